/*
 * Builds the rating prompt in code and files its builder under a template path. Register passes
 * Build to the host, and Build creates a root with the PanelPopupRate component and fills its
 * fields with the parts that change or take presses. The three layouts are separate child objects
 * lying over the same area of one frame, so they are alternatives: a layout is shown or hidden
 * through its parent object, while the title, the frame and the close button stay outside and are
 * shared.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

/// <summary>
/// The rating prompt's template: a dimmed screen and one frame holding the three layouts (the question with yes and
/// no, the feedback or store text with its action button, the first review's reward) and the close button.
/// </summary>
public static class RateTemplates
{
    /// <summary>The rating prompt's template path.</summary>
    public const string PanelPopupRatePath = "UI/PanelPopupRate";

    private static readonly Color Frame = Color.FromBytes(34, 52, 78);
    private static readonly Color YesColor = Color.FromBytes(46, 160, 67);
    private static readonly Color NoColor = Color.FromBytes(90, 100, 115);
    private static readonly Color ActionColor = Color.FromBytes(40, 110, 190);

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelPopupRatePath, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelPopupRate>(host, "PanelPopupRate", GameTemplates.PopupCommonDepth);
        var t = panel.Transform;
        // The dim takes every press, so that nothing behind the question reacts while it is open.
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 480, 400, Frame, 1);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("StoreRatePopup_Title", "Rate the game"), 32, Color.White, 2, new Vector2(0f, 150f), 380, 48);
        panel.BtnClose = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(160, 60, 60), 3, new Vector2(205f, 165f), 56, 56);

        // None of the three layout parents is switched off here, and their buttons share the
        // height -110. The popup therefore has to pick one layout before it is seen, or the texts
        // and buttons would lie over each other.
        panel.objBase = UITemplateParts.Child(t, "Base");
        panel.labelBase = UITemplateParts.Label(panel.objBase.Transform, "Text", "", 26, Color.White, 2, new Vector2(0f, 50f), 420, 90);
        panel.BtnYes = UITemplateParts.Button(panel.objBase.Transform, "Yes", UITemplateParts.Term("Common_Yes", "Yes"), YesColor, 3, new Vector2(105f, -110f), 180, 64);
        panel.BtnNo = UITemplateParts.Button(panel.objBase.Transform, "No", UITemplateParts.Term("Common_No", "No"), NoColor, 3, new Vector2(-105f, -110f), 180, 64);

        panel.objForum_Rate = UITemplateParts.Child(t, "ForumRate");
        panel.labelForum_Rate = UITemplateParts.Label(panel.objForum_Rate.Transform, "Text", "", 26, Color.White, 2, new Vector2(0f, 50f), 420, 90);
        panel.BtnForum_Rate = UITemplateParts.Button(panel.objForum_Rate.Transform, "Action", "", ActionColor, 3, new Vector2(0f, -110f), 300, 64);
        // The action button's caption also changes at run time, but Button returns only the
        // button's object. The label is fetched as its first child, so this line depends on Button
        // creating the caption before any other child.
        panel.labelBtnForum_Rate = panel.BtnForum_Rate.Transform.GetChild(0).SceneObject.GetComponent<UILabel>();

        panel.objRateReward = UITemplateParts.Child(t, "Reward");
        panel.labelRateReward = UITemplateParts.Label(panel.objRateReward.Transform, "Text",
            UITemplateParts.Term("StoreRatePopup_Reward", "Rate the game and take your reward."), 24, Color.White, 2, new Vector2(0f, 80f), 420, 60);
        panel.textureReward = UITemplateParts.Box(panel.objRateReward.Transform, "Icon", 72, 72, Color.White, 2, new Vector2(-90f, 0f));
        // The name and the count are two 36-high lines at 16 and -18, to the right of the icon at
        // -90. Both start empty because they depend on the reward.
        panel.labelItemName = UITemplateParts.Label(panel.objRateReward.Transform, "Name", "", 24, Color.White, 2, new Vector2(40f, 16f), 200, 36);
        panel.labelItemNum = UITemplateParts.Label(panel.objRateReward.Transform, "Count", "", 24, Color.White, 2, new Vector2(40f, -18f), 200, 36);
        panel.BtnRateReward = UITemplateParts.Button(panel.objRateReward.Transform, "Rate", UITemplateParts.Term("StoreRatePopup3_Btn", "Rate now"), YesColor, 3,
            new Vector2(0f, -110f), 300, 64);
        return panel.SceneObject;
    }
}
