/*
 * Builds the customer-centre privacy popup in code and registers the builder under its path. Build
 * makes the root panel first, hangs each part below it and stores the parts that change or react
 * in the panel's fields. It neither handles presses nor fills in the downloaded text; that is left
 * to the code using those fields. Register has to run on a host before the path can be read there.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

/// <summary>
/// The customer-centre privacy agreement's template: a dimmed screen, the downloaded text, the agree tick, confirm
/// with its disabled look, and close.
/// </summary>
public static class SupportPrivacyTemplates
{
    /// <summary>The agreement's template path.</summary>
    public const string PanelPopupISMSPrivacyPath = "UI/PanelPopupISMSPrivacy";

    private static readonly Color Frame = Color.FromBytes(34, 52, 78);
    private static readonly Color TickColor = Color.FromBytes(46, 160, 67);
    private static readonly Color OffColor = Color.FromBytes(90, 96, 110);
    private static readonly Color Ink = Color.FromBytes(220, 226, 235);

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelPopupISMSPrivacyPath, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelPopupISMSPrivacy>(host, "PanelPopupISMSPrivacy", GameTemplates.PopupCommonDepth);
        var t = panel.Transform;
        // The dim takes every press, so that nothing behind the agreement reacts while it is open.
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 580, 760, Frame, 1);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("CSCenter_PrivacyTitle", "Privacy agreement"), 32, Color.White, 2, new Vector2(0f, 330f), 480, 44);
        // Its right and top edges lie at 283 and 373, just inside the frame's corner at 290 and
        // 380.
        panel.btnClose = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(160, 60, 60), 3, new Vector2(255f, 345f), 56, 56);
        panel.labelSample = UITemplateParts.Label(t, "Sample", "", 18, Ink, 2, new Vector2(0f, -2000f), 480, 24);
        panel.labelPP = UITemplateParts.Label(t, "Text", "", 18, Ink, 2, new Vector2(0f, 50f), 500, 420);
        // Holds the text to y 260 down to -160, whatever its length, so it stays clear of the
        // agree row, whose box starts at -198.
        panel.labelPP.Overflow = UILabelOverflow.ClampContent;
        panel.btnAgree = UITemplateParts.Button(t, "Agree", "", OffColor, 3, new Vector2(-200f, -220f), 44, 44);
        panel.objAgree = UITemplateParts.Box(panel.btnAgree.Transform, "On", 30, 30, TickColor, 4).SceneObject;
        // The agreement opens unticked; the tick is a child of the button, so it moves and hides
        // with it.
        panel.objAgree.SetActive(false);
        var caption = UITemplateParts.Label(t, "AgreeCaption", UITemplateParts.Term("CSCenter_PrivacyAgree", "I agree"), 24, Color.White, 2,
            new Vector2(50f, -220f), 400, 40);
        caption.Alignment = UITextAlignment.Left;
        // Lies exactly under the confirm button, one depth lower. Both are built active, so this
        // look appears only after btnConfirm is hidden; keep their positions and sizes equal.
        panel.objDisableConfirm = UITemplateParts.Box(t, "ConfirmDisabled", 220, 60, OffColor, 3, new Vector2(0f, -310f)).SceneObject;
        panel.btnConfirm = UITemplateParts.Button(t, "Confirm", UITemplateParts.Term("Common_OK", "OK"), TickColor, 4, new Vector2(0f, -310f), 220, 60);
        return panel.SceneObject;
    }
}
