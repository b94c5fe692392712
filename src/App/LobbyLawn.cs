using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>The plain lawn the popup scenes stand on in place of the lobby's clubhouse.</summary>
internal static class LobbyLawn
{
    private static readonly Color Lawn = Color.FromBytes(58, 140, 62);

    /// <summary>Lays the lawn across the home screen; with <paramref name="play"/> the home screen opens at the bottom level.</summary>
    internal static PanelMain Lay(bool play = true)
    {
        var root = TemplateManager.Instance.SceneObject.GetComponent<UIRoot>()!;
        var main = TemplateManager.panelMain!;
        UITemplateParts.Box(main.Transform, "Lawn", root.ActiveWidth, UIRoot.DesignHeight, Lawn, 0);
        if (play)
        {
            UIPopupPanelManager.Instance.Play(main, UIPopupLevel.Bottom);
            LayOutColumn(main);
        }
        return main;
    }

    /// <summary>
    /// Lays out the home screen's left button column, and the offers stacked under it. The lobby's tab bar does it when
    /// it shows the home tab; the scenes open the home screen without the tab bar, so without this its buttons would
    /// stand on one another, and a random-box banner placed under a shorter column on a button.
    /// </summary>
    internal static void LayOutColumn(PanelMain main)
    {
        if (main.m_gridAnchorBL.IsAlive())
            main.m_gridAnchorBL.Reposition();
        main.PlaceOffersBelowShortcuts();
    }
}
