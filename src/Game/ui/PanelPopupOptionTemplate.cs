/*
 * Builds the whole widget tree of the settings popup in code and stores the parts that must be
 * reachable later in public members of the PanelPopupOption component. Build creates the root
 * first, hangs each section under its transform, then passes the half-filled component to
 * BuildLanguagePanel, which adds the language overlay and its scrolling list to the same root.
 * Positions are offsets from the parent's centre with y pointing up, and the depth numbers decide
 * what covers what. No click handlers are attached and no section is switched on or off here, so
 * the result is layout only.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>
/// The layout of the settings popup: the sound, push and hand steps, the indicator kinds, the language button, the
/// policy links, the versions, the confirmation text and the language panel with its scrolling list.
/// </summary>
public static class PanelPopupOptionTemplate
{
    /// <summary>Height of one language row.</summary>
    public const int LanguageRowHeight = 64;

    private static readonly Color BoxColor = Color.FromBytes(34, 52, 78);
    private static readonly Color StepColor = Color.FromBytes(30, 90, 160);
    /// <summary>
    /// Serves for the off steps and also as the neutral colour of the policy, indicator and
    /// other-account buttons, so a change reaches well beyond the off state.
    /// </summary>
    private static readonly Color OffColor = Color.FromBytes(90, 96, 110);
    private static readonly Color CloseColor = Color.FromBytes(160, 60, 50);
    private static readonly Color PanelColor = Color.FromBytes(22, 34, 52);
    private static readonly Color RowColor = Color.FromBytes(48, 70, 100);
    /// <summary>
    /// Shared by the connected mark, the two indicator bars and the highlighted language row.
    /// </summary>
    private static readonly Color SelectedColor = Color.FromBytes(46, 160, 67);
    private static readonly Color Ink = Color.FromBytes(220, 226, 235);

    /// <summary>Builds the popup's template object on <paramref name="host"/>.</summary>
    public static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupOption>(host, "PanelPopupOption", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 560, 760, BoxColor, 0);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("SettingsLabel_Title", "Settings"), 32, Color.White, 1, new Vector2(0f, 330f), 400, 48);
        popup.btnExit = UITemplateParts.CloseButton(t, "Exit", CloseColor, 2, new Vector2(240f, 340f), 52, 52);
        popup.labelSecured = UITemplateParts.Label(t, "Secured", "", 22, Ink, 1, new Vector2(0f, 280f), 500, 36);

        popup.objFB = UITemplateParts.Child(t, "Facebook", new Vector2(0f, -200f));
        popup.btnFB = UITemplateParts.Button(popup.objFB.Transform, "Link", UITemplateParts.Term("SettingsLabel_LinkSocial", "Link social account"), StepColor, 2, default, 300, 52);
        // The mark sits just outside the button: half of 300 is 150, and a 24 wide box centred on
        // 170 runs from 158 to 182.
        popup.objConnectedFB = UITemplateParts.Box(popup.objFB.Transform, "Connected", 24, 24, SelectedColor, 4, new Vector2(170f, 0f)).SceneObject;
        // The reward's amount beside its currency picture, the two centred under the link button.
        popup.labelFacebookRewardAmount = UITemplateParts.Label(popup.objFB.Transform, "Reward", string.Empty, 20, Ink, 3, new Vector2(0f, -40f), 160, 28);
        // The amount label's own object acts as the reward root. The icon is added beneath it, so
        // switching this one object hides both together.
        popup.objRootFacebookReward = popup.labelFacebookRewardAmount.SceneObject;
        var rewardIcon = UITemplateParts.Child(popup.objRootFacebookReward.Transform, "Icon", new Vector2(-60f, 0f)).AddComponent<UITexture>();
        rewardIcon.SetDimensions(28, 28);
        rewardIcon.Depth = 4;
        popup.texFacebookReward = rewardIcon;
        // The Apple entry is laid out but never shown on this platform.
        popup.objAppleLogin = UITemplateParts.Child(t, "Apple", new Vector2(0f, -200f));
        popup.btnAppleLogin = UITemplateParts.Button(popup.objAppleLogin.Transform, "Link", "Link Apple account", StepColor, 2, default, 300, 52);
        popup.objAnotherAccount = UITemplateParts.Child(t, "AnotherAccount", new Vector2(0f, -268f));
        popup.btnAnotherAccount = UITemplateParts.Button(popup.objAnotherAccount.Transform, "Link", UITemplateParts.Term("SettingsLabel_OtherAccount", "Other account"), OffColor, 2, default, 300, 36);
        // The banner is its own button: a click anywhere on the image opens its page.
        popup.btnCrossPromotion = UITemplateParts.Button(t, "CrossPromotion", "", OffColor, 2, new Vector2(0f, -160f), 480, 26);
        var banner = UITemplateParts.Child(popup.btnCrossPromotion.Transform, "Banner").AddComponent<UITexture>();
        banner.SetDimensions(480, 26);
        banner.Depth = 3;
        popup.uiTextureCrossPromotion = banner;
        popup.btnWithdraw = UITemplateParts.Button(t, "Withdraw", UITemplateParts.Term("SettingsLabel_Withdraw", "Withdraw"), CloseColor, 2, new Vector2(-210f, -356f), 120, 32);

        popup.objSoundRoot = UITemplateParts.Child(t, "Sound", new Vector2(-140f, 200f));
        UITemplateParts.Label(popup.objSoundRoot.Transform, "Caption", UITemplateParts.Term("SettingsLabel_Sound", "Sound"), 22, Ink, 1, new Vector2(0f, 44f), 240, 32);
        // The three sound steps share one position, size and depth, so they lie exactly on top of
        // each other and can be told apart only while a single one is active. The push steps and
        // the two hand buttons below are stacked the same way.
        popup.btnAllSoundOn = UITemplateParts.Button(popup.objSoundRoot.Transform, "AllOn", UITemplateParts.Term("SettingsLabel_AllOn", "All on"), StepColor, 2, default, 220, 56);
        popup.btnOnlyEffectSound = UITemplateParts.Button(popup.objSoundRoot.Transform, "EffectsOnly", UITemplateParts.Term("SettingsLabel_EffectsOnly", "Effects only"), StepColor, 2, default, 220, 56);
        popup.btnAllSoundOff = UITemplateParts.Button(popup.objSoundRoot.Transform, "AllOff", UITemplateParts.Term("SettingsLabel_Off", "Off"), OffColor, 2, default, 220, 56);

        popup.objNotificationRoot = UITemplateParts.Child(t, "Notification", new Vector2(140f, 200f));
        UITemplateParts.Label(popup.objNotificationRoot.Transform, "Caption", UITemplateParts.Term("SettingsLabel_Push", "Push"), 22, Ink, 1, new Vector2(0f, 44f), 240, 32);
        popup.btnAllNotiOn = UITemplateParts.Button(popup.objNotificationRoot.Transform, "AllOn", UITemplateParts.Term("SettingsLabel_AllOn", "All on"), StepColor, 2, default, 220, 56);
        popup.btnNightNotiOff = UITemplateParts.Button(popup.objNotificationRoot.Transform, "NightOff", UITemplateParts.Term("SettingsLabel_NightOff", "Night off"), StepColor, 2, default, 220, 56);
        popup.btnAllNotiOff = UITemplateParts.Button(popup.objNotificationRoot.Transform, "AllOff", UITemplateParts.Term("SettingsLabel_Off", "Off"), OffColor, 2, default, 220, 56);

        popup.objControlRoot = UITemplateParts.Child(t, "Control", new Vector2(-140f, 80f));
        popup.btnRightHand = UITemplateParts.Button(popup.objControlRoot.Transform, "Right", UITemplateParts.Term("SettingsLabel_RightHand", "Right hand"), StepColor, 2, default, 220, 56);
        popup.btnLeftHand = UITemplateParts.Button(popup.objControlRoot.Transform, "Left", UITemplateParts.Term("SettingsLabel_LeftHand", "Left hand"), StepColor, 2, default, 220, 56);
        // Unlike the sound, push and hand sections, this one has no separate parent: the button
        // itself is stored as the section root, so hiding the root hides the button.
        popup.objLanguageRoot = UITemplateParts.Button(t, "Language", UITemplateParts.Term("SettingsLabel_Language", "Language"), StepColor, 2, new Vector2(140f, 80f), 220, 56);

        popup.btnIndicatorTypeOne = UITemplateParts.Button(t, "IndicatorOne", UITemplateParts.Term("SettingsLabel_Aim", "Aim"), OffColor, 2, new Vector2(-140f, -20f), 220, 56);
        // A bar along the button's lower edge: the button reaches down to -28, and the bar, 8 high
        // and centred on -32, covers -36 to -28. It is a child of the button, so it moves and
        // hides with it.
        popup.objIndicatorOneON = UITemplateParts.Box(popup.btnIndicatorTypeOne.Transform, "On", 220, 8, SelectedColor, 4, new Vector2(0f, -32f)).SceneObject;
        popup.btnIndicatorTypeTwo = UITemplateParts.Button(t, "IndicatorTwo", UITemplateParts.Term("SettingsLabel_Wind", "Wind"), OffColor, 2, new Vector2(140f, -20f), 220, 56);
        popup.objIndicatorTwoON = UITemplateParts.Box(popup.btnIndicatorTypeTwo.Transform, "On", 220, 8, SelectedColor, 4, new Vector2(0f, -32f)).SceneObject;

        popup.btnTermofUse = UITemplateParts.Button(t, "TermsOfUse", UITemplateParts.Term("SettingsLabel_Terms", "Terms"), OffColor, 2, new Vector2(-180f, -120f), 150, 48);
        popup.btnPrivacyPolicy = UITemplateParts.Button(t, "PrivacyPolicy", "", OffColor, 2, new Vector2(0f, -120f), 150, 48);
        // The caption is fetched as the button's first child, so this relies on
        // UITemplateParts.Button creating its label before any other child. The caption starts
        // empty and is kept in a field so that its text can be set later. The service policy
        // button depends on the same order.
        popup.labelPrivacyPolicy = popup.btnPrivacyPolicy.Transform.GetChild(0).SceneObject.GetComponent<UILabel>();
        popup.btnServicePolicy = UITemplateParts.Button(t, "ServicePolicy", "", OffColor, 2, new Vector2(180f, -120f), 150, 48);
        popup.labelServicePolicy = popup.btnServicePolicy.Transform.GetChild(0).SceneObject.GetComponent<UILabel>();

        popup.labelServer = UITemplateParts.Label(t, "Server", "", 18, Ink, 1, new Vector2(0f, -300f), 500, 28);
        popup.labelVersion = UITemplateParts.Label(t, "Version", "", 18, Ink, 1, new Vector2(0f, -330f), 500, 28);

        // The message strip covers -244 to -196 and so lies across the account link area. Depth 5
        // puts it over the connected mark and reward icon at 4, and the text at 6 stays over the
        // strip.
        var back = UITemplateParts.Child(t, "MessageBack", new Vector2(0f, -220f)).AddComponent<UISprite>();
        back.SetDimensions(480, 48);
        back.Color = Color.Black;
        back.Depth = 5;
        popup.spriteMessageBack = back;
        popup.labelMessage = UITemplateParts.Label(t, "Message", "", 22, Color.White, 6, new Vector2(0f, -220f), 460, 40);

        BuildLanguagePanel(popup);
        return popup.SceneObject;
    }

    /// <summary>
    /// Adds the language overlay and fills the popup's language members. Its backdrop has the same
    /// 560 by 760 size as the main box and starts at depth 10, above the highest depth of 6 set in
    /// Build, so it hides the settings beneath while active. Keep new main widgets below 10 and
    /// overlay widgets above it.
    /// </summary>
    private static void BuildLanguagePanel(PanelPopupOption popup)
    {
        var panel = UITemplateParts.Child(popup.Transform, "LanguagePanel");
        popup.objRootLanguage = panel;
        var p = panel.Transform;
        UITemplateParts.Box(p, "Back", 560, 760, PanelColor, 10);
        UITemplateParts.Label(p, "Title", UITemplateParts.Term("SettingsLabel_Language", "Language"), 30, Color.White, 11, new Vector2(0f, 300f), 400, 44);
        popup.btnExitLang = UITemplateParts.CloseButton(p, "Exit", CloseColor, 11, new Vector2(220f, 310f), 52, 52);

        var view = UITemplateParts.Child(p, "Scroll", new Vector2(0f, 250f));
        var clip = view.AddComponent<UIPanel>();
        // Above the popup's own panel, which draws the language panel's backdrop.
        clip.Depth = GameTemplates.PopupCommonDepth + 1;
        clip.Clipping = UIClipping.HardClip;
        // Centre and size of the visible window. A centre of -290 with a height of 580 puts the
        // top edge at the Scroll object's origin, so in panel coordinates the window runs from 250
        // down to -330, about nine rows of 64.
        clip.BaseClipRegion = new Vector4(0f, -290f, 480f, 580f);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        popup.scroll = scroll;

        // Cells are placed by their centres, so the list starts half a row down, at -32. The first
        // 64 high cell then spans 0 to -64 and its top meets the clip edge instead of being cut in
        // half.
        var list = UITemplateParts.Child(view.Transform, "List", new Vector2(0f, -LanguageRowHeight / 2f));
        var grid = list.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = 480f;
        grid.CellHeight = LanguageRowHeight;
        popup.transScrollRoot = list.Transform;

        // The row template sits outside the list so that it never counts as a row.
        var item = UITemplateParts.Button(p, "LanguageItem", "", RowColor, 12, default, 460, LanguageRowHeight - 6);
        var row = item.AddComponent<UIObjectLanguage>();
        row.btnSelf = item;
        var normal = UITemplateParts.Child(item.Transform, "Normal");
        row.objNormal = normal;
        row.labelLanguage = UITemplateParts.Label(normal.Transform, "Name", "", 26, Color.White, 14, default, 440, 48);
        // The highlight has the row's full size and sits at 13, over the row background at 12 and
        // under the names at 14. Both name labels share place and depth, so Normal and Selected
        // are meant to be shown alternately, and each label needs the language name.
        var selected = UITemplateParts.Box(item.Transform, "Selected", 460, LanguageRowHeight - 6, SelectedColor, 13).SceneObject;
        row.objSelected = selected;
        row.labelSelectedLanguage = UITemplateParts.Label(selected.Transform, "Name", "", 26, Color.White, 14, default, 440, 48);
        popup.objLanguageItem = item;
    }
}
