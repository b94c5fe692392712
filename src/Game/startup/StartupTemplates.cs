/*
 * Builds the start-up's panels in code: the title, two agreement popups and the terms update, each
 * a tree of boxes, labels and buttons whose working parts are stored in the panel component's
 * fields. Register ties a path to each builder. The panel properties go through Entry, which runs
 * Register when it is first needed and then reads the path from the registry. BuildAgree lays out
 * both agreement popups, using Section for each scrolling text and Tick for each checkbox row.
 * Positions are fixed numbers, so moving or resizing one element means checking its neighbours.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Startup;

/// <summary>
/// The start-up's screens: their template layouts (title, terms popups, terms update, the lobby placeholder) and
/// one entry per screen read through the template registry.
/// </summary>
public static class StartupTemplates
{
    /// <summary>The title panel's template path.</summary>
    public const string PanelGolfTitlePath = "UI/PanelGolfTitle";

    /// <summary>The push agreement's template path.</summary>
    public const string PanelPopupAgreePushPath = "UI/PanelPopupAgreePush";

    /// <summary>The targeted-ads terms' template path.</summary>
    public const string PanelPopupGDPRAgreeTermPath = "UI/PanelPopupGDPRAgreeTerm";

    /// <summary>The terms update's template path.</summary>
    public const string PanelPopupAgreeTermsUpdatePath = "UI/PanelPopupAgreeTermsUpdate";

    /// <summary>
    /// The area the title fills. Positions count from its centre with y upwards, so it spans x -320
    /// to 320 and y -480 to 480.
    /// </summary>
    private const int Width = 640;
    private const int Height = 960;

    private static readonly Color Sky = Color.FromBytes(86, 160, 214);
    private static readonly Color Lawn = Color.FromBytes(64, 140, 62);
    private static readonly Color BoxColor = Color.FromBytes(34, 52, 78);
    /// <summary>
    /// Marks a set tick and also an enabled confirm button; OffColor is the counterpart for an
    /// empty tick box and a disabled confirm.
    /// </summary>
    private static readonly Color TickColor = Color.FromBytes(46, 160, 67);
    private static readonly Color ButtonColor = Color.FromBytes(30, 90, 160);
    private static readonly Color OffColor = Color.FromBytes(90, 96, 110);
    private static readonly Color Ink = Color.FromBytes(220, 226, 235);

    /// <summary>The title panel.</summary>
    public static PanelGolfTitle? panelGolfTitle => Entry<PanelGolfTitle>(PanelGolfTitlePath);

    /// <summary>The push agreement.</summary>
    public static PanelPopupAgreePush? panelPopupAgreePush => Entry<PanelPopupAgreePush>(PanelPopupAgreePushPath);

    /// <summary>The targeted-ads terms.</summary>
    public static PanelPopupGDPRAgreeTerm? panelPopupGDPRAgreeTerm => Entry<PanelPopupGDPRAgreeTerm>(PanelPopupGDPRAgreeTermPath);

    /// <summary>The terms update.</summary>
    public static PanelPopupAgreeTermsUpdate? panelPopupAgreeTermsUpdate => Entry<PanelPopupAgreeTermsUpdate>(PanelPopupAgreeTermsUpdatePath);

    /// <summary>Registers the start-up's templates on <paramref name="host"/>, the lobby placeholder's layout among them.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var templates = host.Templates;
        templates.Register(PanelGolfTitlePath, BuildTitle);
        templates.Register(PanelPopupAgreePushPath, h => BuildAgree<PanelPopupAgreePush>(h, "PanelPopupAgreePush"));
        templates.Register(PanelPopupGDPRAgreeTermPath, h => BuildAgree<PanelPopupGDPRAgreeTerm>(h, "PanelPopupGDPRAgreeTerm"));
        templates.Register(PanelPopupAgreeTermsUpdatePath, BuildTermsUpdate);
        LobbyTemplates.Register(host);
    }

    /// <summary>
    /// Returns the panel at the path, or null when the registry's read yields none. Callers need
    /// not call Register before: the first read does it, and brings in the lobby placeholder as
    /// well.
    /// </summary>
    private static T? Entry<T>(string path) where T : Component
    {
        var registry = TemplateManager.Instance;
        // The title's path stands for the whole group, because Register adds them together. A
        // panel added to this class therefore belongs in Register too, or its read finds no
        // builder.
        if (!registry.Host.Templates.IsRegistered(PanelGolfTitlePath))
            Register(registry.Host);
        return registry.Read<T>(path);
    }

    private static SceneObject BuildTitle(EngineHost host)
    {
        // The panel component comes first because the bar's sizes below are read from its
        // m_LoadingResourceWidth.
        var panel = UITemplateParts.Root<PanelGolfTitle>(host, "PanelGolfTitle");
        var t = panel.Transform;
        UITemplateParts.Box(t, "Sky", Width, Height, Sky, 0);
        // A third of 960 is 320; centred at y -320, the box covers y -480 to -160, the bottom
        // third of the sky.
        UITemplateParts.Box(t, "Lawn", Width, Height / 3, Lawn, 1, new Vector2(0f, -Height / 3f));
        var logo = UITemplateParts.Box(t, "Logo", 520, 160, BoxColor, 2, new Vector2(0f, 240f));
        panel.uiTextureLogo = logo;
        var loading = UITemplateParts.Label(t, "Loading", PanelGolfTitle.strConnecting, 48, Color.White, 3, new Vector2(0f, 0f), 300, 60);
        panel.m_objLoading = loading.SceneObject;
        // Larger than the bar by 8 in width and height, which leaves a rim of 4 on each side.
        UITemplateParts.Box(t, "BarBack", panel.m_LoadingResourceWidth + 8, 30, BoxColor, 2, new Vector2(0f, -200f));
        // Placed at the left end of its backing and pivoted there, so a change of width moves only
        // the right edge.
        var bar = UITemplateParts.Box(t, "Bar", panel.m_LoadingResourceWidth, 22, Color.FromBytes(250, 210, 60), 3, new Vector2(-panel.m_LoadingResourceWidth / 2f, -200f));
        bar.Pivot = UIPivot.Left;
        // The bar starts hidden; the code that shows progress has to activate it through
        // m_LoadingResource.
        bar.SceneObject.SetActive(false);
        panel.m_LoadingResource = bar;
        panel.m_btnTouchStart = UITemplateParts.Button(t, "TouchStart", "Touch to start", ButtonColor, 3, new Vector2(0f, -300f), 300, 64);
        return panel.SceneObject;
    }

    /// <summary>
    /// Height of a section's text view. BuildAgree sets its sections 210 apart, and a tick row with
    /// its view takes 202 of that, so a view more than 8 taller would run into the next section.
    /// </summary>
    private const float TextHeight = 160f;
    private const int TextRowHeight = 24;
    /// <summary>
    /// The sample labels in BuildAgree repeat this width, the row height and the font size 18 as
    /// plain numbers. Change them together, or lines wrapped to a sample no longer fit the rows.
    /// </summary>
    private const int TextRowWidth = 440;
    // One row more than the view holds, so a row is always ready to wrap in at the edge being scrolled towards.
    private const int TextRowCount = (int)(TextHeight / TextRowHeight) + 2;

    /// <summary>
    /// Lays out both agreement popups, with T choosing the component on the root. Everything is
    /// shared except the age row, which is added only when the popup is the GDPR type.
    /// </summary>
    private static SceneObject BuildAgree<T>(EngineHost host, string name) where T : PanelPopupAgreePush, new()
    {
        var popup = UITemplateParts.Root<T>(host, name, GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 600, 900, BoxColor, 0);
        // The popup's own title: the terms of use are its first section, named once there.
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("Title_AgreeTitle", "Before you play"), 32, Color.White, 1, new Vector2(0f, 410f), 520, 44);
        // Parked at y -2000, far below the visible area, because it serves to wrap text and is not
        // meant to be read.
        popup.labelSample = UITemplateParts.Label(t, "Sample", "", 18, Ink, 1, new Vector2(0f, -2000f), 440, 24);
        popup.labelNightPushSample = UITemplateParts.Label(t, "NightPushSample", "", 18, Ink, 1, new Vector2(0f, -2000f), 440, 24);
        (popup.btnAgreeTOU, popup.objOnTOU, popup.wrapContentsTOU) = Section(t, "TOU", "Terms of use", 300f);
        (popup.btnAgreePP, popup.objOnPP, popup.wrapContentsPP) = Section(t, "PP", "Privacy policy", 90f);
        (popup.btnAgreeNightPush, popup.objOnNightPush, popup.wrapContentsNightPush) = Section(t, "NightPush", "Night-time push", -120f);
        if (popup is PanelPopupGDPRAgreeTerm gdpr)
        {
            // The age row has its own parent, so tick and caption can be shown or hidden together.
            // At y -250 it fits between the last text view, which ends at -220, and the
            // agree-to-all box, which starts at -298.
            gdpr.objRootAgainSixteen = UITemplateParts.Child(t, "AgainSixteen", new Vector2(0f, -250f));
            (gdpr.btnAgainSixteen, gdpr.objOnAgainSixteen) = Tick(gdpr.objRootAgainSixteen.Transform, "Sixteen", "I am 16 or older", default);
        }
        (popup.btnAgreeAll, popup.objAgreeAll) = Tick(t, "AgreeAll", "Agree to all", new Vector2(0f, -320f));
        var confirm = UITemplateParts.Child(t, "Confirm", new Vector2(0f, -400f));
        confirm.AddComponent<UIWidget>().SetDimensions(240, 64);
        // The collider sits on the parent, so the press area does not depend on which of the two
        // looks is showing.
        confirm.AddComponent<BoxColliderUI>();
        var onOff = confirm.AddComponent<UIOnOffButton>();
        // Each look is a complete box with its own label, so switching one root changes colour and
        // text together.
        onOff.objRootEnable = UITemplateParts.Box(confirm.Transform, "Enable", 240, 64, TickColor, 2).SceneObject;
        UITemplateParts.Label(onOff.objRootEnable.Transform, "Label", UITemplateParts.Term("Common_Confirm", "Confirm"), 26, Color.White, 3, default, 220, 56);
        onOff.objRootDisable = UITemplateParts.Box(confirm.Transform, "Disable", 240, 64, OffColor, 2).SceneObject;
        UITemplateParts.Label(onOff.objRootDisable.Transform, "Label", UITemplateParts.Term("Common_Confirm", "Confirm"), 26, Ink, 3, default, 220, 56);
        popup.btnConfirm = onOff;
        return popup.SceneObject;
    }

    /// <summary>
    /// Builds a tick row 80 above y and a text view centred 20 below it. For y 300 the row is at
    /// 380 and the view covers 360 down to 200; the next section's tick box starts at 192.
    /// </summary>
    private static (SceneObject Button, SceneObject Tick, CustomUIWrapContent Lines) Section(Transform parent, string name, TermText caption, float y)
    {
        var (button, tick) = Tick(parent, name, caption, new Vector2(0f, y + 80f));
        // All the room down to the next section's caption, scrolled line by line; the rows are as wide as the sample
        // label the lines were wrapped to.
        var view = UITemplateParts.Child(parent, name + "Text", new Vector2(0f, y - 20f));
        var clip = view.AddComponent<UIPanel>();
        // The view is a panel of its own, one depth above the popup's, so the text is drawn over
        // the popup's box.
        clip.Depth = GameTemplates.PopupCommonDepth + 1;
        clip.Clipping = UIClipping.SoftClip;
        // Centre x and y, then width and height. The 520 leaves 40 free on each side of the
        // 440-wide rows.
        clip.BaseClipRegion = new Vector4(0f, 0f, 520f, TextHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        // (160 - 24) / 2 puts the first row's centre 68 above the view's centre, so its top edge
        // meets the view's top at 80.
        var rows = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, (TextHeight - TextRowHeight) / 2f));
        // 160 / 24 is cut to 6, and 2 more make 8 rows, stacked downwards from 0 to -168.
        for (int i = 0; i < TextRowCount; i++)
        {
            var row = UITemplateParts.Child(rows.Transform, "Row" + i, new Vector2(0f, -i * TextRowHeight));
            row.AddComponent<UIWidget>().SetDimensions(TextRowWidth, TextRowHeight);
            // The view gets no collider here, so a press on the text lands on a row.
            row.AddComponent<BoxColliderUI>();
            var line = UITemplateParts.Label(row.Transform, "Line", "", 18, Ink, 1, default, TextRowWidth, TextRowHeight);
            line.Alignment = UITextAlignment.Left;
        }
        var lines = rows.AddComponent<CustomUIWrapContent>();
        // Has to equal the row spacing used in the loop, or wrapped rows would overlap or leave
        // gaps.
        lines.itemSize = TextRowHeight;
        return (button, tick, lines);
    }

    /// <summary>
    /// The position is the middle of the row: at x 0 the box is centred on -220 and the caption
    /// spans -170 to 230. The caption is a sibling of the button, so hiding the button alone leaves
    /// it standing.
    /// </summary>
    private static (SceneObject Button, SceneObject Tick) Tick(Transform parent, string name, TermText caption, Vector2 position)
    {
        var button = UITemplateParts.Button(parent, name, "", OffColor, 2, position - new Vector2(220f, 0f), 44, 44);
        var tick = UITemplateParts.Box(button.Transform, "On", 30, 30, TickColor, 4).SceneObject;
        // Every tick starts off, so nothing looks agreed until the popup's own code turns one on.
        tick.SetActive(false);
        var label = UITemplateParts.Label(parent, name + "Caption", caption, 24, Color.White, 2, position + new Vector2(30f, 0f), 400, 40);
        label.Alignment = UITextAlignment.Left;
        return (button, tick);
    }

    private static SceneObject BuildTermsUpdate(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupAgreeTermsUpdate>(host, "PanelPopupAgreeTermsUpdate", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 580, 760, BoxColor, 0);
        popup.labelTitle = UITemplateParts.Label(t, "Title", "Updated terms", 32, Color.White, 1, new Vector2(0f, 330f), 520, 44);
        popup.labelDesc = UITemplateParts.Label(t, "Desc", "Please read and agree to the updated terms.", 22, Ink, 1, new Vector2(0f, 280f), 520, 40);
        popup.labelSample = UITemplateParts.Label(t, "Sample", "", 18, Ink, 1, new Vector2(0f, -2000f), 480, 24);
        popup.labelPP = UITemplateParts.Label(t, "Text", "", 18, Ink, 1, new Vector2(0f, 40f), 500, 380);
        // Holds the text to its 500 by 380 box, y 230 to -150; a label growing with its text could
        // run over the agree row at -220.
        popup.labelPP.Overflow = UILabelOverflow.ClampContent;
        (popup.btnAgreeAll, popup.agreeCheckGO) = Tick(t, "Agree", "I agree", new Vector2(0f, -220f));
        // Same place and size as the OK button but one depth lower, so it shows only once that
        // button is hidden.
        popup.btnDisabled = UITemplateParts.Box(t, "OkDisabled", 220, 60, OffColor, 2, new Vector2(0f, -310f)).SceneObject;
        popup.btnOk = UITemplateParts.Button(t, "Ok", "OK", TickColor, 3, new Vector2(0f, -310f), 220, 60);
        return popup.SceneObject;
    }
}
