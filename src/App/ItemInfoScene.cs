using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// The club information popup over a lawn, for a sample club the player does not own (shown at level 0), read from
/// the built-in sample tables; its maximum-level switch is clicked in the window. The ball popup's scene shows a
/// sample ball the same way, turning on the lobby's ball stand.
/// </summary>
public static class ItemInfoScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "info-club";

    /// <summary>The ball popup's scene.</summary>
    public const string BallName = "info-ball";

    /// <summary>The club shown.</summary>
    public const int ClubID = 202;

    /// <summary>The ball shown.</summary>
    public const int BallID = 102;

    private static readonly Color Lawn = Color.FromBytes(58, 140, 62);

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host, Galloran.Shared.EItemType.Club, ClubID));
    }

    /// <summary>Loads the ball popup's scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene LoadBall(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(BallName, _ => Build(host, Galloran.Shared.EItemType.Ball, BallID));
    }

    private static void Build(EngineHost host, Galloran.Shared.EItemType type, int id)
    {
        ManageScene.LoadSample(host);
        // The lobby's preview stand draws the item into the picture the popup shows.
        Game.Lobby.LobbyScene.Build(host);
        var manager = UIPopupPanelManager.Instance;
        var root = TemplateManager.Instance.SceneObject.GetComponent<UIRoot>()!;
        var main = TemplateManager.panelMain!;
        UITemplateParts.Box(main.Transform, "Lawn", root.ActiveWidth, UIRoot.DesignHeight, Lawn, 0);
        manager.Play(main, UIPopupLevel.Bottom);
        LobbyLawn.LayOutColumn(main);
        manager.ShowPopupItemInfo(type, id, System.Numerics.Vector3.Zero, UIPopupLevel.Bottom);
    }
}
