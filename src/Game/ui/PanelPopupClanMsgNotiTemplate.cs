using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.UI;

/// <summary>The general toast's template: one dark strip with its text, low on the screen, above every popup.</summary>
public static class PanelPopupClanMsgNotiTemplate
{
    /// <summary>The toast's path.</summary>
    public const string Path = "UI/PanelPopupClanMsgNoti";

    // Above the popups' depths, so that a toast over an open popup is read, not covered.
    private const int Depth = 90;

    private static readonly Color Strip = new(0.08f, 0.1f, 0.16f, 0.88f);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the plain root at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupClanMsgNoti>(host, "PanelPopupClanMsgNoti", Depth);
        var toast = UITemplateParts.Child(popup.Transform, "Toast", new Vector2(0f, -300f));
        UITemplateParts.Box(toast.Transform, "Back", 560, 72, Strip, 0);
        popup.labelMsg = UITemplateParts.Label(toast.Transform, "Msg", "", 24, Color.White, 1, default, 530, 64);
        return popup.SceneObject;
    }
}
