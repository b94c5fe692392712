/*
 * Builds the quit confirmation popup in code and files its builder under a template path. Register
 * hands the host the Build method itself rather than a finished object. Build creates a root
 * carrying the PanelPopupQuit component, hangs boxes, labels and buttons under it, and stores in
 * the component's fields the banner and the buttons it has to work with. It returns the root's
 * object, so whatever the popup shows must sit below that root.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

/// <summary>The quit confirmation's template: a dimmed screen, the question, quit and stay, close and the promotion banner.</summary>
public static class QuitTemplates
{
    /// <summary>The quit confirmation's template path.</summary>
    public const string PanelPopupQuitPath = "UI/PanelPopupQuit";

    private static readonly Color Frame = Color.FromBytes(34, 52, 78);
    private static readonly Color Banner = Color.FromBytes(60, 84, 120);
    private static readonly Color QuitColor = Color.FromBytes(190, 64, 56);
    private static readonly Color StayColor = Color.FromBytes(46, 160, 67);

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelPopupQuitPath, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelPopupQuit>(host, "PanelPopupQuit");
        var t = panel.Transform;
        // The dim takes every press, so that nothing behind the question reacts while it is open.
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 480, 440, Frame, 1);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("NoticeType_GameQuitTitle", "Quit"), 34, Color.White, 2, new Vector2(0f, 175f), 360, 48);
        UITemplateParts.Label(t, "Message", UITemplateParts.Term("NoticeType_GameQuit", "Do you want to quit the game?"), 26, Color.White, 2, new Vector2(0f, 110f), 420, 70);
        panel.uiTextureCrossPromotion = UITemplateParts.Box(t, "Banner", 400, 120, Banner, 2, new Vector2(0f, -10f));
        // The button field holds the banner picture's own object, so hiding either hides both. The
        // collider added next is what gives the picture an area to press.
        panel.btnCrossPromotoin = panel.uiTextureCrossPromotion.SceneObject;
        panel.btnCrossPromotoin.AddComponent<BoxColliderUI>();
        // Quit sits left and stay right, 210 units apart; at 180 wide each, that leaves a gap of
        // 30 between them.
        panel.btnOK = UITemplateParts.Button(t, "OK", UITemplateParts.Term("NoticeType_BtnGameQuit", "Quit"), QuitColor, 3, new Vector2(-105f, -145f), 180, 64);
        panel.btnCancel = UITemplateParts.Button(t, "Cancel", UITemplateParts.Term("Common_Cancel", "Cancel"), StayColor, 3, new Vector2(105f, -145f), 180, 64);
        panel.btnClose = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(160, 60, 60), 3, new Vector2(205f, 185f), 56, 56);
        return panel.SceneObject;
    }
}
