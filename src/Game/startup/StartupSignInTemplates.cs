/*
 * Lays out account, sign-in and privacy popups in code and offers eight of them as typed
 * properties. A property calls the generic Entry, which runs Register if the host does not know
 * the path yet, then reads the popup from TemplateManager. The public Build methods are left out
 * of Register, for callers that register them elsewhere. A builder makes a root with the popup's
 * component, adds boxes, labels and buttons, and stores the parts that change or take presses in
 * the component's fields. Private helpers make the repeated pieces, such as account cards, ticks
 * and platform rows.
 */
using System.Numerics;
using Galloran.Shared;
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

    /// <summary>The sign-out confirmation's template path.</summary>
    public const string PanelPopupSignOutPath = "UI/PanelPopupSignOut";

    /// <summary>The messenger-account notice's template path.</summary>
    public const string PanelPopupRemoveLineAccountNotiPath = "UI/PanelPopupRemoveLineAccountNoti";

    /// <summary>The lobby's social-link invitation's template path.</summary>
    public const string PanelPopupAccountSyncNotiPath = "UI/PanelPopupAccountSyncNoti";

    /// <summary>The targeted-ads consent question's template path.</summary>
    public const string PanelPopupGDPRAdRewardPath = "UI/PanelPopupGDPRAdReward";

    /// <summary>The no-consent message's template path.</summary>
    public const string PanelPopupGDPRMessageOnlyPath = "UI/PanelPopupGDPRMessageOnly";

    /// <summary>The messenger re-login prompt's template path.</summary>
    public const string PanelPopupLineReLoginPath = "UI/PanelPopupLineReLogin";

    /// <summary>
    /// The backdrop of each popup here, placed at depth 0 so that the labels and buttons, at 1 and
    /// above, lie over it.
    /// </summary>
    private static readonly Color BoxColor = Color.FromBytes(34, 52, 78);
    /// <summary>
    /// Used well beyond the ticks: also for confirming buttons, the switch's on face, the selected
    /// card's border and one platform badge. A change here recolours them together.
    /// </summary>
    private static readonly Color TickColor = Color.FromBytes(46, 160, 67);
    /// <summary>
    /// Marks what is off or secondary: disabled faces, cancel and close buttons, and the device
    /// account's buttons.
    /// </summary>
    private static readonly Color OffColor = Color.FromBytes(90, 96, 110);
    /// <summary>
    /// The colour of body text and of captions on disabled faces. It also fills one platform badge
    /// in Card, which is why that badge needs dark lettering.
    /// </summary>
    private static readonly Color Ink = Color.FromBytes(220, 226, 235);
    private static readonly Color GameServicesColor = Color.FromBytes(40, 150, 90);
    private static readonly Color SocialColor = Color.FromBytes(50, 90, 170);
    private static readonly Color GuestColor = Color.FromBytes(120, 120, 130);

    /// <summary>The privacy notice.</summary>
    public static PanelPopupGDPRNotice? panelPopupGDPRNotice => Entry<PanelPopupGDPRNotice>(PanelPopupGDPRNoticePath);

    /// <summary>The title sign-in choice.</summary>
    public static PanelPopupLoginAccountPhaseTitle? panelPopupLoginAccountPhaseTitle => Entry<PanelPopupLoginAccountPhaseTitle>(PanelPopupLoginAccountPhaseTitlePath);

    /// <summary>The sign-out confirmation.</summary>
    public static PanelPopupSignOut? panelPopupSignOut => Entry<PanelPopupSignOut>(PanelPopupSignOutPath);

    /// <summary>The messenger-account notice.</summary>
    public static PanelPopupRemoveLineAccountNoti? panelPopupRemoveLineAccountNoti => Entry<PanelPopupRemoveLineAccountNoti>(PanelPopupRemoveLineAccountNotiPath);

    /// <summary>The lobby's social-link invitation.</summary>
    public static PanelPopupAccountSyncNoti? panelPopupAccountSyncNoti => Entry<PanelPopupAccountSyncNoti>(PanelPopupAccountSyncNotiPath);

    /// <summary>The targeted-ads consent question.</summary>
    public static PanelPopupGDPRAdReward? panelPopupGDPRAdReward => Entry<PanelPopupGDPRAdReward>(PanelPopupGDPRAdRewardPath);

    /// <summary>The no-consent message.</summary>
    public static PanelPopupGDPRMessageOnly? panelPopupGDPRMessageOnly => Entry<PanelPopupGDPRMessageOnly>(PanelPopupGDPRMessageOnlyPath);

    /// <summary>The messenger re-login prompt.</summary>
    public static PanelPopupLineReLogin? panelPopupLineReLogin => Entry<PanelPopupLineReLogin>(PanelPopupLineReLoginPath);

    /// <summary>Registers the popups' templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // The builders are passed as delegates, not called. A popup that has a property above
        // needs its path in this list, because Entry relies on this method to make an unknown path
        // readable.
        host.Templates.Register(PanelPopupGDPRNoticePath, BuildGDPRNotice);
        host.Templates.Register(PanelPopupLoginAccountPhaseTitlePath, BuildLoginChoice);
        host.Templates.Register(PanelPopupSignOutPath, BuildSignOut);
        host.Templates.Register(PanelPopupRemoveLineAccountNotiPath, BuildRemoveLineAccountNoti);
        host.Templates.Register(PanelPopupLineReLoginPath, BuildLineReLogin);
        host.Templates.Register(PanelPopupAccountSyncNotiPath, BuildAccountSyncNoti);
        host.Templates.Register(PanelPopupGDPRAdRewardPath, BuildGDPRAdReward);
        host.Templates.Register(PanelPopupGDPRMessageOnlyPath, BuildGDPRMessageOnly);
    }

    /// <summary>
    /// Builds one popup for three situations. The title and body are shared, and each situation has
    /// its own pair of buttons under its own parent object.
    /// </summary>
    private static SceneObject BuildGDPRAdReward(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupGDPRAdReward>(host, "PanelPopupGDPRAdReward", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 560, 480, BoxColor, 0);
        // The title and body start empty and are kept in fields, so their text has to be set on
        // the opened popup.
        popup.labelTitle = UITemplateParts.Label(t, "Title", "", 30, Color.White, 1, new Vector2(0f, 190f), 500, 44);
        popup.labelBody = UITemplateParts.Label(t, "Body", "", 20, Ink, 1, new Vector2(0f, 60f), 500, 160);
        // The three button parents share the position (0, -160) and leave here active, so just one
        // of them may stay visible. Within a pair the buttons are 250 apart and 220 wide, which
        // leaves a gap of 30.
        popup.rootObjVedioAdNotAllowed = UITemplateParts.Child(t, "Video", new Vector2(0f, -160f));
        popup.btnVedioNotAllow = UITemplateParts.Button(popup.rootObjVedioAdNotAllowed.Transform, "NotAllow", "Not now", OffColor, 2, new Vector2(-125f, 0f), 220, 64);
        popup.btnVedioAllow = UITemplateParts.Button(popup.rootObjVedioAdNotAllowed.Transform, "Allow", "Allow", TickColor, 2, new Vector2(125f, 0f), 220, 64);
        popup.rootObjSettingAllowed = UITemplateParts.Child(t, "SettingAllowed", new Vector2(0f, -160f));
        popup.btnSettingRevoke = UITemplateParts.Button(popup.rootObjSettingAllowed.Transform, "Revoke", "Revoke", Color.FromBytes(170, 60, 50), 2, new Vector2(-125f, 0f), 220, 64);
        popup.btnSettingKeep = UITemplateParts.Button(popup.rootObjSettingAllowed.Transform, "Keep", "Keep", TickColor, 2, new Vector2(125f, 0f), 220, 64);
        popup.rootObjSettingNotAllowed = UITemplateParts.Child(t, "SettingNotAllowed", new Vector2(0f, -160f));
        // The same object names as in the video pair are no clash, since they sit under another
        // parent and are reached through separate fields.
        popup.btnSettingNotAllow = UITemplateParts.Button(popup.rootObjSettingNotAllowed.Transform, "NotAllow", "Not now", OffColor, 2, new Vector2(-125f, 0f), 220, 64);
        popup.btnSettingAllow = UITemplateParts.Button(popup.rootObjSettingNotAllowed.Transform, "Allow", "Allow", TickColor, 2, new Vector2(125f, 0f), 220, 64);
        return popup.SceneObject;
    }

    /// <summary>
    /// The text is fixed here, so the close button is the one part the component has to know.
    /// </summary>
    private static SceneObject BuildGDPRMessageOnly(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupGDPRMessageOnly>(host, "PanelPopupGDPRMessageOnly", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 520, 320, BoxColor, 0);
        UITemplateParts.Label(t, "Body", "This video needs your consent to personalised ads.", 22, Ink, 1, new Vector2(0f, 50f), 460, 100);
        popup.btnClose = UITemplateParts.Button(t, "Close", "OK", TickColor, 2, new Vector2(0f, -90f), 200, 64);
        return popup.SceneObject;
    }

    /// <summary>The layout of the privacy options, registered under the path the game's entries name.</summary>
    public static SceneObject BuildGDPROption(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupGDPROption>(host, "PanelPopupGDPROption", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 560, 520, BoxColor, 0);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("GDPROption_Title", "Privacy"), 30, Color.White, 1, new Vector2(0f, 210f), 460, 44);
        popup.btnClose = UITemplateParts.CloseButton(t, "Close", OffColor, 2, new Vector2(240f, 210f), 56, 56);
        var caption = UITemplateParts.Label(t, "SwitchCaption", UITemplateParts.Term("GDPROption_PersonalisedAds", "Personalised ads"), 22, Ink, 1, new Vector2(-80f, 90f), 300, 40);
        caption.Alignment = UITextAlignment.Left;
        // The switch's parent takes the press, not its two faces. The area to press therefore
        // stays in place when one face is hidden and the other shown. Its 120 by 56 size matches
        // both faces.
        var toggle = UITemplateParts.Child(t, "Switch", new Vector2(170f, 90f));
        toggle.AddComponent<UIWidget>().SetDimensions(120, 56);
        toggle.AddComponent<BoxColliderUI>();
        var onOff = toggle.AddComponent<GolfGame.Game.UI.Widgets.UIOnOffButton>();
        // Both faces occupy the same spot and start active; which one is seen depends on the
        // on/off component that receives them. The labels are children of their face, so they
        // vanish with it.
        onOff.objRootEnable = UITemplateParts.Box(toggle.Transform, "On", 120, 56, TickColor, 2).SceneObject;
        UITemplateParts.Label(onOff.objRootEnable.Transform, "Label", UITemplateParts.Term("Option_On", "On"), 22, Color.White, 3, default, 100, 40);
        onOff.objRootDisable = UITemplateParts.Box(toggle.Transform, "Off", 120, 56, OffColor, 2).SceneObject;
        UITemplateParts.Label(onOff.objRootDisable.Transform, "Label", UITemplateParts.Term("Option_Off", "Off"), 22, Color.White, 3, default, 100, 40);
        // The popup gets the on/off component rather than the bare object, so it can set the state
        // and not just the visibility.
        popup.btnAllowNotAllow = onOff;
        popup.btnPrivacyPolicy = UITemplateParts.Button(t, "PrivacyPolicy", UITemplateParts.Term("Settings_Policy", "Privacy policy"), SocialColor, 2, new Vector2(0f, -40f), 360, 64);
        popup.btnPrivacyNotice = UITemplateParts.Button(t, "PrivacyNotice", UITemplateParts.Term("PrivacyNotice_Title", "Privacy notice"), SocialColor, 2, new Vector2(0f, -130f), 360, 64);
        return popup.SceneObject;
    }

    private static SceneObject BuildAccountSyncNoti(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupAccountSyncNoti>(host, "PanelPopupAccountSyncNoti", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 560, 520, BoxColor, 0);
        UITemplateParts.Label(t, "Title", "Keep your progress", 30, Color.White, 1, new Vector2(0f, 210f), 460, 44);
        popup.btnClose = UITemplateParts.CloseButton(t, "Close", OffColor, 2, new Vector2(240f, 210f), 56, 56);
        // Starts empty and is kept in a field, unlike the title above, whose text is fixed here.
        popup.labelDesc = UITemplateParts.Label(t, "Desc", "", 22, Ink, 1, new Vector2(0f, 110f), 480, 100);
        popup.uiRewardTexture = UITemplateParts.Box(t, "Reward", 96, 96, Color.White, 2, new Vector2(0f, -20f));
        // Shown only once the reward's icon arrives.
        popup.uiRewardTexture.SceneObject.SetActive(false);
        popup.btnFBLogin = UITemplateParts.Button(t, "Link", "Link the social network", SocialColor, 2, new Vector2(0f, -170f), 380, 72);
        return popup.SceneObject;
    }

    /// <summary>The layout of the account linking popup, registered under the path the game's entries name.</summary>
    public static SceneObject BuildLoginAccount(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupLoginAccount>(host, "PanelPopupLoginAccount", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 600, 680, BoxColor, 0);
        popup.labelTitle = UITemplateParts.Label(t, "Title", "Link your account", 32, Color.White, 1, new Vector2(0f, 300f), 480, 44);
        popup.btnClose = UITemplateParts.CloseButton(t, "Close", OffColor, 2, new Vector2(260f, 300f), 56, 56);
        // The two explanations share the position (0, 230) and are both active when built, so one
        // has to be hidden before the popup is seen. Only the first has a label field, because the
        // second one's text is fixed.
        popup.objLoginSecure = UITemplateParts.Child(t, "LoginSecure", new Vector2(0f, 230f));
        popup.labelLoginSecure = UITemplateParts.Label(popup.objLoginSecure.Transform, "Text", "", 20, Ink, 1, default, 540, 50);
        popup.objLoginSession = UITemplateParts.Child(t, "LoginSession", new Vector2(0f, 230f));
        UITemplateParts.Label(popup.objLoginSession.Transform, "Text", "Link an account so your progress is never lost.", 20, Ink, 1, default, 540, 50);

        // The rows are created without positions of their own, because the grid places them.
        // Hiding a row's holder and arranging the grid again can then close the gap it would
        // leave.
        var gridObject = UITemplateParts.Child(t, "Grid", new Vector2(0f, 150f));
        var grid = gridObject.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.Pivot = UIPivot.Top;
        grid.CellWidth = 480f;
        // A row's button is 80 high, so cells of 96 leave 16 units between neighbouring rows.
        grid.CellHeight = 96f;
        popup.uiGrid = grid;
        // Each call does two things: it returns the button for its own field and appends the row
        // to the popup's platform list. The prefixes A_ to D_ make alphabetical order equal
        // creation order, so a new row needs a prefix that fits its place.
        popup.btnGoogleGame = Entry(popup, gridObject.Transform, "A_GooglePlayGames", EPlatform.GooglePlayGames, "Game services", GameServicesColor);
        popup.btnFB = Entry(popup, gridObject.Transform, "B_Facebook", EPlatform.Facebook, "Social network", SocialColor);
        popup.btnGameCenter = Entry(popup, gridObject.Transform, "C_GameCenter", EPlatform.GameCenter, "Other game services", GameServicesColor);
        popup.btnAppleLogin = Entry(popup, gridObject.Transform, "D_Apple", EPlatform.Apple, "Device account", OffColor);

        // Sign-out and guest play share one place at the bottom, each under its own parent, so
        // they are alternatives and must not be visible together.
        popup.objLogOut = UITemplateParts.Child(t, "LogOut", new Vector2(0f, -260f));
        popup.btnLogOut = UITemplateParts.Button(popup.objLogOut.Transform, "Button", UITemplateParts.Term("LoginAccount_SignOut", "Sign out"), Color.FromBytes(170, 60, 50), 2, default, 260, 64);
        popup.objGuest = UITemplateParts.Child(t, "Guest", new Vector2(0f, -260f));
        popup.btnGuest = UITemplateParts.Button(popup.objGuest.Transform, "Button", "Play as guest", GuestColor, 2, default, 260, 64);
        return popup.SceneObject;
    }

    /// <summary>
    /// Makes one platform row of the linking popup and records it in the popup's list. It is
    /// unrelated to the generic Entry, which reads a popup by path. The result is the button alone;
    /// the holder and the linked mark are reached through the list.
    /// </summary>
    private static SceneObject Entry(PanelPopupLoginAccount popup, Transform parent, string name, EPlatform platform, TermText caption, Color color)
    {
        var holder = UITemplateParts.Child(parent, name);
        // The button is shifted left to make room for the mark. With centred parts it ends at -50
        // + 160 = 110, and the 110-wide mark starts at 175 - 55 = 120, which leaves 10 units
        // between them.
        var button = UITemplateParts.Button(holder.Transform, "Button", caption, color, 2, new Vector2(-50f, 0f), 320, 80);
        var connected = LinkedMark(holder.Transform, new Vector2(175f, 0f));
        // The icon field receives the whole holder, so switching it off hides the button and the
        // mark together.
        popup.m_listPlatform.Add(new PanelPopupLoginAccount.PlatformType { ePlatform = platform, objIcon = holder, objConnected = connected });
        return button;
    }

    /// <summary>
    /// Makes the badge that tells a linked platform from an unlinked one, for both the linking
    /// popup and the messenger-account notice. The text is a child of the badge, so a single switch
    /// covers both.
    /// </summary>
    private static SceneObject LinkedMark(Transform parent, Vector2 position)
    {
        var mark = UITemplateParts.Box(parent, "Connected", 110, 40, Color.FromBytes(250, 210, 60), 4, position);
        UITemplateParts.Label(mark.Transform, "Label", "Linked", 20, Color.FromBytes(34, 40, 50), 5, default, 100, 32);
        // A row counts as not linked until something turns the mark on, so an account state that
        // is never applied shows no false link.
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    /// <summary>
    /// The texts are fixed, so only the two answers are handed to the component. The sign-out
    /// answer stands on the right in red, apart from the neutral cancel on the left.
    /// </summary>
    private static SceneObject BuildSignOut(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupSignOut>(host, "PanelPopupSignOut", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 520, 360, BoxColor, 0);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("LoginAccount_SignOut", "Sign out"), 32, Color.White, 1, new Vector2(0f, 130f), 460, 44);
        UITemplateParts.Label(t, "Desc", "Sign out of this account on this device? Sign in with a linked account to play it again.", 20, Ink, 1, new Vector2(0f, 30f), 460, 100);
        popup.btnNo = UITemplateParts.Button(t, "No", "Cancel", OffColor, 2, new Vector2(-120f, -110f), 200, 64);
        popup.btnYes = UITemplateParts.Button(t, "Yes", UITemplateParts.Term("LoginAccount_SignOut", "Sign out"), Color.FromBytes(170, 60, 50), 2, new Vector2(120f, -110f), 200, 64);
        return popup.SceneObject;
    }

    /// <summary>
    /// Holds two platform layouts under one title, description and close button. Each layout has
    /// its own parent, reward picture and rows, so switching parents swaps the whole middle part of
    /// the popup.
    /// </summary>
    private static SceneObject BuildRemoveLineAccountNoti(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupRemoveLineAccountNoti>(host, "PanelPopupRemoveLineAccountNoti", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 600, 860, BoxColor, 0);
        popup.labelTitle = UITemplateParts.Label(t, "Title", "", 30, Color.White, 1, new Vector2(0f, 385f), 500, 44);
        popup.labelDesc = UITemplateParts.Label(t, "Desc", "", 20, Ink, 1, new Vector2(0f, 280f), 540, 140);
        popup.btnClose = UITemplateParts.CloseButton(t, "Close", OffColor, 2, new Vector2(260f, 385f), 56, 56);

        // Both layout parents sit at the popup's origin and cover the same area. This one stays
        // active and is what a freshly built popup shows.
        popup.objRootAOS = UITemplateParts.Child(t, "RootAOS", new Vector2(0f, 0f));
        var aos = popup.objRootAOS.Transform;
        popup.m_texAOSReward = UITemplateParts.Box(aos, "Reward", 72, 72, Color.White, 2, new Vector2(130f, 150f));
        // The caption goes with the icon: without a reward neither shows.
        UITemplateParts.Label(popup.m_texAOSReward.Transform, "Caption", "Reward for linking", 20, Ink, 1, new Vector2(-190f, 0f), 260, 32);
        // The four rows step down by 100 units, from 50 to -250. With buttons 80 high that leaves
        // 20 between rows. No grid is used, so hiding a row leaves its place empty.
        popup.snsAOSFacebook = LineEntry(aos, "Facebook", "Social network", SocialColor, new Vector2(0f, 50f));
        popup.snsApple = LineEntry(aos, "Apple", "Device account", OffColor, new Vector2(0f, -50f));
        popup.snsGooglePlay = LineEntry(aos, "GooglePlay", "Game services", GameServicesColor, new Vector2(0f, -150f));
        popup.snsGameCenter = LineEntry(aos, "GameCenter", "Other game services", GameServicesColor, new Vector2(0f, -250f));

        popup.objRootiOS = UITemplateParts.Child(t, "RootiOS", new Vector2(0f, 0f));
        popup.m_texiOSReward = UITemplateParts.Box(popup.objRootiOS.Transform, "Reward", 72, 72, Color.White, 2, new Vector2(130f, 150f));
        // This layout has a single row, and its linked mark is separate from that of the same
        // network in the other layout. A state set on one does not carry over to the other.
        popup.snsiOSFacebook = LineEntry(popup.objRootiOS.Transform, "Facebook", "Social network", SocialColor, new Vector2(0f, 50f));
        // Switched off because it would otherwise lie over the first layout. Showing it means
        // switching the other parent off as well.
        popup.objRootiOS.SetActive(false);
        return popup.SceneObject;
    }

    /// <summary>
    /// Makes the same button and mark as a linking row, but at a fixed position and without adding
    /// it to a list. The caller stores the returned record in a field. It holds the button and the
    /// mark, not the holder, so hiding the button alone leaves a visible mark standing.
    /// </summary>
    private static PanelPopupRemoveLineAccountNoti.PlatformType LineEntry(Transform parent, string name, TermText caption, Color color, Vector2 position)
    {
        var holder = UITemplateParts.Child(parent, name, position);
        var button = UITemplateParts.Button(holder.Transform, "Button", caption, color, 2, new Vector2(-50f, 0f), 320, 80);
        return new PanelPopupRemoveLineAccountNoti.PlatformType { btnIcon = button, objConnected = LinkedMark(holder.Transform, new Vector2(175f, 0f)) };
    }

    /// <summary>
    /// Cancel is on the left and OK on the right, as the component's field names say, so the
    /// positions and the fields have to be changed together.
    /// </summary>
    private static SceneObject BuildLineReLogin(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupLineReLogin>(host, "PanelPopupLineReLogin", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 520, 320, BoxColor, 0);
        UITemplateParts.Label(t, "Desc", "Sign in to the messenger again?", 22, Ink, 1, new Vector2(0f, 50f), 460, 80);
        popup.m_btnLineLeftCancel = UITemplateParts.Button(t, "Cancel", "Cancel", OffColor, 2, new Vector2(-120f, -90f), 200, 64);
        popup.m_btnLineRightOK = UITemplateParts.Button(t, "Ok", "OK", TickColor, 2, new Vector2(120f, -90f), 200, 64);
        return popup.SceneObject;
    }

    /// <summary>
    /// Reads the popup at a path as its component type, registering the templates first if needed,
    /// so a property works even when nobody called Register before. The type has to be the one the
    /// path's builder puts on the root.
    /// </summary>
    private static T? Entry<T>(string path) where T : Component
    {
        // The host comes from the manager itself, so the templates are registered on the same host
        // the manager reads from.
        var registry = TemplateManager.Instance;
        // Only the requested path is tested, but Register adds the whole set. After one property
        // has done this, the others find their paths registered too.
        if (!registry.Host.Templates.IsRegistered(path))
            Register(registry.Host);
        // Nothing is cached here: each use of a property asks the manager again. The result can be
        // null, so callers have to check it.
        return registry.Read<T>(path);
    }

    /// <summary>
    /// Builds the notice with a long text, two alternative groups of ticks and a proceed button in
    /// an enabled and a disabled form. The component gets the buttons and their ticks separately,
    /// because a press and its visible state are handled on different objects.
    /// </summary>
    private static SceneObject BuildGDPRNotice(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupGDPRNotice>(host, "PanelPopupGDPRNotice", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        popup.objBackground = UITemplateParts.Box(t, "Box", 600, 860, BoxColor, 0).SceneObject;
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("PrivacyNotice_Title", "Privacy notice"), 32, Color.White, 1, new Vector2(0f, 390f), 520, 44);
        // Stays active but sits 2000 units below the centre, far outside the 860-high box, so the
        // player does not see it. It has the same font size, 18, as the notice text that follows.
        popup.labelSample = UITemplateParts.Label(t, "Sample", "", 18, Ink, 1, new Vector2(0f, -2000f), 500, 24);
        popup.labelTerms = UITemplateParts.Label(t, "Text", "", 18, Ink, 1, new Vector2(0f, 120f), 520, 460);
        // The notice can be longer than its 520 by 460 area. Clamping keeps it inside that area
        // instead of letting it run over the ticks below.
        popup.labelTerms.Overflow = UILabelOverflow.ClampContent;

        // Holds the first pair of questions. With the parent at -200, the rows end up at -160 and
        // -230, just below the text area, which reaches down to -110.
        popup.objRootPrivacyNoctice = UITemplateParts.Child(t, "PrivacyNotice", new Vector2(0f, -200f));
        (popup.btnPrivacy, popup.objPrivacyOnOff) = Tick(popup.objRootPrivacyNoctice.Transform, "Privacy", "PrivacyNotice_Read", new Vector2(0f, 40f));
        (popup.btnUnderSixteen, popup.objUnderSixteenOnOff) = Tick(popup.objRootPrivacyNoctice.Transform, "UnderSixteen", "PrivacyNotice_Sixteen", new Vector2(0f, -30f));

        // The repeated question takes the same place as the first pair, so only one of the two
        // parents should be visible. It has its own button and tick, so its answer is kept apart
        // from the first one.
        popup.objRootAgainSixteen = UITemplateParts.Child(t, "AgainSixteen", new Vector2(0f, -200f));
        (popup.btnAgainSixteen, popup.objAgainSixteenOnOff) = Tick(popup.objRootAgainSixteen.Transform, "AgainSixteen", "PrivacyNotice_Sixteen", default);

        popup.objBtnDisable = UITemplateParts.Box(t, "ProceedDisabled", 240, 64, OffColor, 2, new Vector2(0f, -350f)).SceneObject;
        UITemplateParts.Label(popup.objBtnDisable.Transform, "Label", UITemplateParts.Term("PrivacyNotice_Proceed", "Proceed"), 26, Ink, 3, default, 220, 56);
        popup.btnProceed = UITemplateParts.Button(t, "Proceed", UITemplateParts.Term("PrivacyNotice_Proceed", "Proceed"), TickColor, 3, new Vector2(0f, -350f), 240, 64);
        return popup.SceneObject;
    }

    /// <summary>
    /// Builds the choice between two sign-ins and guest play. Each choice is handed over as a
    /// holder and a button: the first to show or hide the row, the second to react to the press.
    /// </summary>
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
        // Buttons 84 high in cells of 110 leave 26 units between the choices.
        grid.CellHeight = 110f;
        // The component keeps the grid so that it can arrange the rows again after hiding a choice
        // that does not apply.
        popup.grid = grid;
        (popup.goGooglePlayBase, popup.btnGooglePlay) = Choice(gridObject.Transform, "A_GooglePlay", "Game services", GameServicesColor);
        (popup.goFBBase, popup.btnFB) = Choice(gridObject.Transform, "B_Facebook", "Social network", SocialColor);
        (popup.goGuestBase, popup.btnGuest) = Choice(gridObject.Transform, "C_Guest", "Play as guest", GuestColor);
        return popup.SceneObject;
    }

    /// <summary>The layout of the account-sync choice, registered under the path the game's entries name.</summary>
    public static SceneObject BuildAccountSync(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupAccountSync>(host, "PanelPopupAccountSync", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 620, 900, BoxColor, 0);
        UITemplateParts.Label(t, "Title", "Choose your account", 32, Color.White, 1, new Vector2(0f, 400f), 520, 44);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", OffColor, 2, new Vector2(270f, 400f), 56, 56);
        // The two cards stand 300 units apart and are 270 wide, which leaves 30 between them. Even
        // with the 280-wide selection borders 20 remain.
        popup.m_CurrentInfo = Card(t, "CurrentInfo", "AccountCard_ThisDevice", new Vector2(-150f, 150f));
        popup.m_OtherInfo = Card(t, "OtherInfo", "AccountCard_OtherAccount", new Vector2(150f, 150f));
        popup.m_objGuest = UITemplateParts.Label(t, "GuestNotice", UITemplateParts.Term("NoticeType_GuestLogin", "You are playing as a guest."), 20, Ink, 1, new Vector2(0f, -60f), 560, 32).SceneObject;

        // The other account has two versions of its select button, in the same place below its
        // card. The parents are alternatives: this one holds a button alone, while the withdrawal
        // version adds the time left above its button.
        popup.nonWithdrawBaseGO = UITemplateParts.Child(t, "NonWithdraw", new Vector2(0f, -150f));
        popup.btnSelectedOtherNonwithdraw = UITemplateParts.Button(popup.nonWithdrawBaseGO.Transform, "SelectOther", "Use other account", SocialColor, 2, new Vector2(150f, 0f), 260, 64);
        popup.withdrawBaseGO = UITemplateParts.Child(t, "Withdraw", new Vector2(0f, -150f));
        popup.labelLeftTime = UITemplateParts.Label(popup.withdrawBaseGO.Transform, "LeftTime", "", 22, Color.FromBytes(250, 210, 60), 2, new Vector2(150f, 60f), 260, 32);
        popup.btnSelectedOtherWithdraw = UITemplateParts.Button(popup.withdrawBaseGO.Transform, "SelectOther", "Restore and use", SocialColor, 2, new Vector2(150f, 0f), 260, 64);
        // Stands below the current account's card at the same height as the other card's button.
        // It has no parent of its own, so switching between the two versions leaves it alone.
        popup.m_btnCurrentInfoSave = UITemplateParts.Button(t, "KeepCurrent", "Keep this account", GameServicesColor, 2, new Vector2(-150f, -150f), 260, 64);

        // Groups the typing field with the texts above and below it, so that the whole step can be
        // shown or hidden at once.
        popup.m_objInput = UITemplateParts.Child(t, "Input", new Vector2(0f, -260f));
        var it = popup.m_objInput.Transform;
        popup.m_labelInputUpperText = UITemplateParts.Label(it, "Upper", "", 20, Ink, 2, new Vector2(0f, 60f), 560, 40);
        popup.m_input = InputField(it, "Field", default);
        popup.m_labelInputLowerText = UITemplateParts.Label(it, "Lower", "", 18, Ink, 2, new Vector2(0f, -50f), 560, 40);
        // The disabled and the real confirm button share one place and are both active when built,
        // so the component has to show one of them. They are children of the popup, not of the
        // input group, and hiding that group does not hide them.
        popup.m_objConfirmDisable = UITemplateParts.Box(t, "ConfirmDisabled", 240, 64, OffColor, 2, new Vector2(0f, -380f)).SceneObject;
        UITemplateParts.Label(popup.m_objConfirmDisable.Transform, "Label", UITemplateParts.Term("Common_Confirm", "Confirm"), 26, Ink, 3, default, 220, 56);
        popup.m_btnConfirm = UITemplateParts.Button(t, "Confirm", UITemplateParts.Term("Common_Confirm", "Confirm"), TickColor, 3, new Vector2(0f, -380f), 240, 64);
        return popup.SceneObject;
    }

    /// <summary>The layout of the dormant-account popup, registered under the path the game's entries name.</summary>
    public static SceneObject BuildDormantNotice(EngineHost host)
    {
        // A plain two-way question: its texts are fixed and the component receives only the leave
        // and wake buttons.
        var popup = UITemplateParts.Root<PanelPopupDormantNotice>(host, "PanelPopupDormantNotice", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 560, 420, BoxColor, 0);
        UITemplateParts.Label(t, "Title", "Dormant account", 32, Color.White, 1, new Vector2(0f, 160f), 500, 44);
        UITemplateParts.Label(t, "Desc", "This account has been resting. Wake it to play again.", 22, Ink, 1, new Vector2(0f, 50f), 500, 100);
        popup.btnExit = UITemplateParts.Button(t, "Exit", UITemplateParts.Term("DormantNotice_Exit", "Leave"), OffColor, 2, new Vector2(-130f, -130f), 220, 64);
        popup.btnReleaseDormant = UITemplateParts.Button(t, "Release", "Wake account", TickColor, 2, new Vector2(130f, -130f), 220, 64);
        return popup.SceneObject;
    }

    /// <summary>The layout of the withdrawal request, registered under the path the game's entries name.</summary>
    public static SceneObject BuildAccountWithdraw(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupAccountWithdraw>(host, "PanelPopupAccountWithdraw", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 560, 820, BoxColor, 0);
        // The title keeps clear of the close button at the top right.
        UITemplateParts.Label(t, "Title", "Delete account", 32, Color.White, 1, new Vector2(-20f, 370f), 400, 44);
        popup.btnX = UITemplateParts.CloseButton(t, "Close", OffColor, 2, new Vector2(240f, 370f), 56, 56);
        // The same card as in the account choice, used once and centred, so a change in Card shows
        // up here as well.
        popup.m_CurrentInfo = Card(t, "CurrentInfo", "AccountCard_ThisAccount", new Vector2(0f, 130f));
        popup.confirmInput = InputField(t, "Input", new Vector2(0f, -120f));
        // Left empty for the component to fill. It sits 60 units below the field, close enough to
        // read as the field's own instruction.
        popup.labelInputDesc = UITemplateParts.Label(t, "Desc", "", 18, Ink, 2, new Vector2(0f, -180f), 500, 48);
        // The disabled delete button lies exactly under the real one. Until the component hides
        // one of them both are active, with the red button one depth higher and therefore on top.
        popup.disableBtn = UITemplateParts.Box(t, "ConfirmDisabled", 240, 64, OffColor, 2, new Vector2(0f, -300f)).SceneObject;
        UITemplateParts.Label(popup.disableBtn.Transform, "Label", UITemplateParts.Term("Common_Delete", "Delete"), 26, Ink, 3, default, 220, 56);
        popup.confirmBtn = UITemplateParts.Button(t, "Confirm", UITemplateParts.Term("Common_Delete", "Delete"), Color.FromBytes(170, 60, 50), 3, new Vector2(0f, -300f), 240, 64);
        return popup.SceneObject;
    }

    /// <summary>The layout of the pending-withdrawal choice, registered under the path the game's entries name.</summary>
    public static SceneObject BuildAccountConfirmWithDraw(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupAccountConfirmWithDraw>(host, "PanelPopupAccountConfirmWithDraw", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.Box(t, "Box", 560, 820, BoxColor, 0);
        UITemplateParts.Label(t, "Title", "Account being deleted", 32, Color.White, 1, new Vector2(0f, 370f), 500, 44);
        popup.withdrawedInfo = Card(t, "WithdrawedInfo", "AccountCard_ThisAccount", new Vector2(0f, 150f));
        // This is the card's own guest mark, not a copy. Switching it through the popup or through
        // the card changes the same object.
        popup.labelGuest = popup.withdrawedInfo.labelGuest;
        popup.labelAbortLeftTime = UITemplateParts.Label(t, "LeftTime", "", 22, Color.FromBytes(250, 210, 60), 2, new Vector2(0f, -40f), 400, 32);
        // The first step's two answers have separate parents, so either can be hidden without the
        // other. They are 260 apart and 230 wide, which leaves a gap of 30.
        popup.guestBase = UITemplateParts.Child(t, "GuestBase", new Vector2(-130f, -200f));
        popup.guestBtn = UITemplateParts.Button(popup.guestBase.Transform, "Guest", "Start as guest", GuestColor, 2, default, 230, 64);
        popup.abortBase = UITemplateParts.Child(t, "AbortBase", new Vector2(130f, -200f));
        popup.abortBtn = UITemplateParts.Button(popup.abortBase.Transform, "Abort", "Keep account", TickColor, 2, default, 230, 64);
        // The second step, where the player types a confirmation. Its description lands at -140 -
        // 60 = -200, the height of the two answers above, so those have to be hidden while this
        // group is shown.
        popup.inputBase = UITemplateParts.Child(t, "InputBase", new Vector2(0f, -140f));
        popup.inputBase.SetActive(false);
        popup.confirmInput = InputField(popup.inputBase.Transform, "Input", default);
        popup.labelInputDesc = UITemplateParts.Label(popup.inputBase.Transform, "Desc", "", 18, Ink, 2, new Vector2(0f, -60f), 500, 48);
        popup.disableBtn = UITemplateParts.Box(popup.inputBase.Transform, "ConfirmDisabled", 240, 64, OffColor, 2, new Vector2(0f, -160f)).SceneObject;
        popup.confirmBtn = UITemplateParts.Button(popup.inputBase.Transform, "Confirm", "Keep account", TickColor, 3, new Vector2(0f, -160f), 240, 64);
        // Off on its own, besides being inside an inactive parent. When the input step opens, the
        // disabled form shows first, and the real button appears only once it is switched on
        // explicitly.
        popup.confirmBtn.SetActive(false);
        popup.btnBackSpace = UITemplateParts.Button(t, "Back", "<", OffColor, 2, new Vector2(-240f, 370f), 56, 56);
        // The back button belongs to the input step but lies outside its parent, in the popup's
        // top left corner. It therefore has to be switched on and off separately, together with
        // that step.
        popup.btnBackSpace.SetActive(false);
        return popup.SceneObject;
    }

    /// <summary>
    /// Makes one account card: a caption, the nickname, seven value rows, the platform badges and a
    /// guest mark. The values start empty and are written through the returned slot component. The
    /// selection border, the dimming and the guest mark leave here active, so their state has to be
    /// set before the card is shown.
    /// </summary>
    private static PanelPopupAccountSyncSlot Card(Transform parent, string name, string captionTerm, Vector2 position)
    {
        var card = UITemplateParts.Child(parent, name, position).AddComponent<PanelPopupAccountSyncSlot>();
        var t = card.Transform;
        UITemplateParts.Box(t, "Back", 270, 320, Color.FromBytes(52, 74, 104), 1);
        // Ten units larger than the card's back in both directions and one depth below it, so only
        // a 5-unit rim shows around the card.
        card.m_objSelect = UITemplateParts.Box(t, "Select", 280, 330, TickColor, 0).SceneObject;
        // Depth 6 is above everything else on the card, whose parts go up to 4, so the
        // half-transparent black dims the whole card.
        card.m_objDisable = UITemplateParts.Box(t, "Disable", 270, 320, new Color(0f, 0f, 0f, 0.5f), 6).SceneObject;
        UITemplateParts.Label(t, "Caption", UITemplateParts.Term(captionTerm, ""), 20, Ink, 2, new Vector2(0f, 135f), 250, 28);
        card.m_labelNickName = UITemplateParts.Label(t, "NickName", "", 24, Color.White, 2, new Vector2(0f, 100f), 250, 32);
        // The rows step down by 30 units, from 65 to -115, and are 26 high, so 4 units stay free
        // between them. A new row has to keep to this step.
        card.m_labelLevel = Row(t, "Level", "AccountCard_Level", 65f);
        // This row gets no caption term, so its left half stays blank and only the value is shown.
        card.m_labelStage = Row(t, "Stage", null, 35f);
        card.m_labelTrophy = Row(t, "Trophy", "AccountCard_Trophies", 5f);
        card.m_labelCoin = Row(t, "Coin", "Coin", -25f);
        card.m_labelCash = Row(t, "Cash", "Cash", -55f);
        card.m_labelCredit = Row(t, "Credit", "Credit", -85f);
        card.m_labelFlag = Row(t, "Flag", "ItemType_Flag", -115f);
        var gridObject = UITemplateParts.Child(t, "Icons", new Vector2(-88f, -140f));
        var grid = gridObject.AddComponent<UIGrid>();
        // Badges of 80 by 26 in cells of 84 by 32 leave 4 units beside and 6 units between lines.
        grid.CellWidth = 84f;
        grid.CellHeight = 32f;
        card.m_grid = grid;
        // Each linked platform's mark names it.
        foreach (var (platform, color) in new[] { (EPlatform.Guest, GuestColor), (EPlatform.Facebook, SocialColor), (EPlatform.GooglePlayGames, GameServicesColor), (EPlatform.Apple, Ink), (EPlatform.Line, TickColor) })
        {
            // A badge is created for each of the five platforms whatever the account has, and
            // leaves here active. Showing just the linked ones is up to the slot component.
            var icon = UITemplateParts.Box(gridObject.Transform, platform.ToString(), 80, 26, color, 3).SceneObject;
            // The term's key is put together from the platform's name, for example
            // AccountCard_Platform_Guest, so renaming an enum member would change the key. White
            // lettering suits the strong colours, while the pale badge gets black.
            UITemplateParts.Label(icon.Transform, "Name", UITemplateParts.Term("AccountCard_Platform_" + platform, ""), 14, platform == EPlatform.Apple ? Color.Black : Color.White, 4, default, 76, 22);
            // Pairs the badge with its platform, so the slot can find it by platform and need not
            // rely on the order in the list.
            card.m_listIcon.Add(new PanelPopupAccountSyncSlot.PlatformType { ePlatform = platform, objIcon = icon });
        }
        // The field takes the label's object, not the label: the mark is only shown or hidden, and
        // its text does not change.
        card.labelGuest = UITemplateParts.Label(t, "Guest", UITemplateParts.Term("AccountCard_Guest", ""), 18, Color.FromBytes(250, 210, 60), 4, new Vector2(90f, 135f), 80, 24).SceneObject;
        return card;
    }

    /// <summary>
    /// Makes a caption and a value side by side at height y and returns only the value, since the
    /// caption stays as built. The value's object carries the plain row name and the caption's has
    /// Caption added.
    /// </summary>
    private static UILabel Row(Transform parent, string name, string? captionTerm, float y)
    {
        // A null term stands for a row without a caption. The caption label is still created, with
        // empty text, so such a row has the same structure as the others.
        var caption = captionTerm is null ? string.Empty : UITemplateParts.Term(captionTerm, "");
        var head = UITemplateParts.Label(parent, name + "Caption", caption, 18, Ink, 2, new Vector2(-60f, y), 130, 26);
        // The two labels are 130 wide but only 120 apart, so their areas share 10 units in the
        // middle. Aligning the caption left and the value right keeps the texts at opposite ends.
        head.Alignment = UITextAlignment.Left;
        var value = UITemplateParts.Label(parent, name, "", 18, Color.White, 2, new Vector2(60f, y), 130, 26);
        value.Alignment = UITextAlignment.Right;
        return value;
    }

    /// <summary>A typing field: a box that takes the press and a label showing the text.</summary>
    public static UIInput InputField(Transform parent, string name, Vector2 position)
    {
        var box = UITemplateParts.Box(parent, name, 360, 56, Color.FromBytes(240, 240, 240), 2, position);
        box.SceneObject.AddComponent<BoxColliderUI>();
        // The input component goes on the same object as the collider, so the box that is pressed
        // is also the one that receives the typing.
        var input = box.SceneObject.AddComponent<UIInput>();
        // The label starts empty and has to be assigned, because it is where the input shows what
        // was typed. At 340 wide in a box of 360 it leaves 10 units at each side.
        input.Label = UITemplateParts.Label(box.Transform, "Text", "", 24, Color.Black, 3, default, 340, 48);
        return input;
    }

    /// <summary>
    /// Makes one row of the title's sign-in choice. The holder carries no position because the grid
    /// sets it, and it is returned first, so callers must take the pair in the order holder,
    /// button.
    /// </summary>
    private static (SceneObject Base, SceneObject Button) Choice(Transform parent, string name, TermText caption, Color color)
    {
        var holder = UITemplateParts.Child(parent, name);
        var button = UITemplateParts.Button(holder.Transform, "Button", caption, color, 2, default, 400, 84);
        return (holder, button);
    }

    /// <summary>
    /// Makes a tick box with a caption and returns the box to press and the mark to show. The
    /// component has to switch the mark itself when the box is pressed.
    /// </summary>
    private static (SceneObject Button, SceneObject Tick) Tick(Transform parent, string name, string captionTerm, Vector2 position)
    {
        // The given position is the middle of the whole row, and the box moves 220 to the left of
        // it. For a row at (0, 40) the box lands at (-220, 40), and the caption, 250 further
        // right, is centred at 30 and starts at -180.
        var button = UITemplateParts.Button(parent, name, "", OffColor, 2, position - new Vector2(220f, 0f), 44, 44);
        var tick = UITemplateParts.Box(button.Transform, "On", 30, 30, TickColor, 4).SceneObject;
        // A question starts unanswered, so the mark is hidden until the player ticks it.
        tick.SetActive(false);
        // The caption belongs to its box: a question the layout leaves out hides with it, never standing alone.
        var label = UITemplateParts.Label(button.Transform, name + "Caption", UITemplateParts.Term(captionTerm, ""), 22, Color.White, 2, new Vector2(250f, 0f), 420, 40);
        label.Alignment = UITextAlignment.Left;
        return (button, tick);
    }
}
