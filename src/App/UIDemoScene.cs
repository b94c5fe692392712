using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// The panel framework on screen: the lobby home at <see cref="UIPopupLevel.Bottom"/>, the shop at
/// <see cref="UIPopupLevel.Middle"/>, the input blocker's black backdrop over both, and an error notice at
/// <see cref="UIPopupLevel.Top"/> above it.
/// </summary>
public static class UIDemoScene
{
    /// <summary>The scene's name, as the command line gives it.</summary>
    public const string Name = "ui-demo";

    /// <summary>The error code the notice shows.</summary>
    public const int ErrorCode = 1004;

    private static readonly Color Grass = Color.FromBytes(58, 140, 62);
    private static readonly Color Card = Color.FromBytes(236, 228, 204);
    private static readonly Color Ink = Color.FromBytes(40, 40, 40);

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        var manager = UIPopupPanelManager.Instance;
        var root = TemplateManager.Instance.SceneObject.GetComponent<UIRoot>()!;

        var main = TemplateManager.panelMain!;
        UITemplateParts.Box(main.Transform, "Lawn", root.ActiveWidth, UIRoot.DesignHeight, Grass, 0);
        UITemplateParts.Label(main.Transform, "Heading", GameRunner.GameName, 48, Color.White, 1, new Vector2(0f, 400f), 600, 64);
        for (int i = 0; i < 2; i++)
            UITemplateParts.Button(main.Transform, "Mode" + i, "Play " + (i + 1), Color.FromBytes(30, 90, 160), 2, new Vector2(0f, 300f - i * 80f), 300, 60);

        var shop = TemplateManager.panelShop!;
        UITemplateParts.Box(shop.Transform, "Card", 560, 300, Card, 0, new Vector2(0f, -320f));
        UITemplateParts.Label(shop.Transform, "Heading", "Shop", 40, Ink, 1, new Vector2(0f, -230f), 500, 56);
        UITemplateParts.Label(shop.Transform, "Offer", "Golden putter  1,200", 28, Ink, 1, new Vector2(0f, -330f), 500, 40);
        UITemplateParts.Button(shop.Transform, "Buy", "Buy", Color.FromBytes(200, 120, 30), 2, new Vector2(0f, -410f), 200, 56);

        manager.Play(main, UIPopupLevel.Bottom);
        LobbyLawn.LayOutColumn(main);
        manager.Play(shop, UIPopupLevel.Middle);
        manager.SetInputDefenceBlackBack();
        manager.SetNoticeError(ErrorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }
}
