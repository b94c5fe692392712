using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

/// <summary>The title's sign-in and privacy popups: their template layouts and one entry per popup.</summary>
public static class StartupSignInTemplates
{
    /// <summary>The privacy notice's template path.</summary>
    public const string PanelPopupGDPRNoticePath = "UI/PanelPopupGDPRNotice";

    /// <summary>The title sign-in choice's template path.</summary>
    public const string PanelPopupLoginAccountPhaseTitlePath = "UI/PanelPopupLoginAccountPhaseTitle";

    private static readonly Color BoxColor = Color.FromBytes(34, 52, 78);
    private static readonly Color TickColor = Color.FromBytes(46, 160, 67);
    private static readonly Color OffColor = Color.FromBytes(90, 96, 110);
    private static readonly Color Ink = Color.FromBytes(220, 226, 235);
    private static readonly Color GameServicesColor = Color.FromBytes(40, 150, 90);
    private static readonly Color SocialColor = Color.FromBytes(50, 90, 170);
    private static readonly Color GuestColor = Color.FromBytes(120, 120, 130);

    /// <summary>The privacy notice.</summary>
    public static PanelPopupGDPRNotice? panelPopupGDPRNotice => Entry<PanelPopupGDPRNotice>(PanelPopupGDPRNoticePath);

    /// <summary>The title sign-in choice.</summary>
    public static PanelPopupLoginAccountPhaseTitle? panelPopupLoginAccountPhaseTitle => Entry<PanelPopupLoginAccountPhaseTitle>(PanelPopupLoginAccountPhaseTitlePath);

    /// <summary>Registers the popups' templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelPopupGDPRNoticePath, BuildGDPRNotice);
        host.Templates.Register(PanelPopupLoginAccountPhaseTitlePath, BuildLoginChoice);
    }

    private static T? Entry<T>(string path) where T : Component
    {
        var registry = TemplateManager.Instance;
        if (!registry.Host.Templates.IsRegistered(path))
            Register(registry.Host);
        return registry.Read<T>(path);
    }

    private static SceneObject BuildGDPRNotice(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupGDPRNotice>(host, "PanelPopupGDPRNotice", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        popup.objBackground = UITemplateParts.Box(t, "Box", 600, 860, BoxColor, 0).SceneObject;
        UITemplateParts.Label(t, "Title", "Privacy notice", 32, Color.White, 1, new Vector2(0f, 390f), 520, 44);
        popup.labelSample = UITemplateParts.Label(t, "Sample", "", 18, Ink, 1, new Vector2(0f, -2000f), 500, 24);
        popup.labelTerms = UITemplateParts.Label(t, "Text", "", 18, Ink, 1, new Vector2(0f, 120f), 520, 460);
        popup.labelTerms.Overflow = UILabelOverflow.ClampContent;

        popup.objRootPrivacyNoctice = UITemplateParts.Child(t, "PrivacyNotice", new Vector2(0f, -200f));
        (popup.btnPrivacy, popup.objPrivacyOnOff) = Tick(popup.objRootPrivacyNoctice.Transform, "Privacy", "I have read the privacy notice", new Vector2(0f, 40f));
        (popup.btnUnderSixteen, popup.objUnderSixteenOnOff) = Tick(popup.objRootPrivacyNoctice.Transform, "UnderSixteen", "I am 16 or older", new Vector2(0f, -30f));

        popup.objRootAgainSixteen = UITemplateParts.Child(t, "AgainSixteen", new Vector2(0f, -200f));
        (popup.btnAgainSixteen, popup.objAgainSixteenOnOff) = Tick(popup.objRootAgainSixteen.Transform, "AgainSixteen", "I am 16 or older", default);

        popup.objBtnDisable = UITemplateParts.Box(t, "ProceedDisabled", 240, 64, OffColor, 2, new Vector2(0f, -350f)).SceneObject;
        UITemplateParts.Label(popup.objBtnDisable.Transform, "Label", "Proceed", 26, Ink, 3, default, 220, 56);
        popup.btnProceed = UITemplateParts.Button(t, "Proceed", "Proceed", TickColor, 3, new Vector2(0f, -350f), 240, 64);
        return popup.SceneObject;
    }

    private static SceneObject BuildLoginChoice(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupLoginAccountPhaseTitle>(host, "PanelPopupLoginAccountPhaseTitle", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 560, 560, BoxColor, 0);
        UITemplateParts.Label(t, "Title", "Choose how to play", 32, Color.White, 1, new Vector2(0f, 230f), 500, 44);
        var gridObject = UITemplateParts.Child(t, "Grid", new Vector2(0f, 120f));
        var grid = gridObject.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.Pivot = UIPivot.Top;
        grid.CellWidth = 420f;
        grid.CellHeight = 110f;
        popup.grid = grid;
        (popup.goGooglePlayBase, popup.btnGooglePlay) = Choice(gridObject.Transform, "A_GooglePlay", "Game services", GameServicesColor);
        (popup.goFBBase, popup.btnFB) = Choice(gridObject.Transform, "B_Facebook", "Social network", SocialColor);
        (popup.goGuestBase, popup.btnGuest) = Choice(gridObject.Transform, "C_Guest", "Play as guest", GuestColor);
        return popup.SceneObject;
    }

    private static (SceneObject Base, SceneObject Button) Choice(Transform parent, string name, string caption, Color color)
    {
        var holder = UITemplateParts.Child(parent, name);
        var button = UITemplateParts.Button(holder.Transform, "Button", caption, color, 2, default, 400, 84);
        return (holder, button);
    }

    private static (SceneObject Button, SceneObject Tick) Tick(Transform parent, string name, string caption, Vector2 position)
    {
        var button = UITemplateParts.Button(parent, name, "", OffColor, 2, position - new Vector2(220f, 0f), 44, 44);
        var tick = UITemplateParts.Box(button.Transform, "On", 30, 30, TickColor, 4).SceneObject;
        tick.SetActive(false);
        var label = UITemplateParts.Label(parent, name + "Caption", caption, 22, Color.White, 2, position + new Vector2(30f, 0f), 420, 40);
        label.Alignment = UITextAlignment.Left;
        return (button, tick);
    }
}
