/*
 * Builds the social popup in code and supplies the layout pieces shared by its tabs. Register ties
 * two builders to their paths; BuildPopup then makes the frame, the left columns and the tab
 * buttons, calls the four tab builders, and links each returned tab to its toggle. BuildList gives
 * those tabs the same clipped list, calling BaseRow for the common labels and then the tab's
 * callback for its buttons. Objects reach the runtime components through public fields, so
 * renaming or skipping an assignment here affects the component that reads it. Alternatives for
 * one spot are stacked, and several start hidden.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

/// <summary>
/// The social popup's templates: the popup with its four tabs and count badges, each tab's header and recycling
/// rows, the two option bubbles, the two left columns, send-to-all and the result strip; and the chat-app invitation
/// list.
/// </summary>
public static partial class SocialTemplates
{
    /// <summary>The social popup's path.</summary>
    public const string PanelPopupSocialPath = "UI/PanelPopupSocial";

    /// <summary>The chat-app invitation list's path.</summary>
    public const string PanelLineInviteFriendListPath = "UI/PanelLineInviteFriendList";

    /// <summary>Rows each list keeps.</summary>
    public const int RowCount = 6;

    /// <summary>The height of one row.</summary>
    public const int RowHeight = 96;

    /// <summary>The width of one row.</summary>
    public const int RowWidth = 568;

    /// <summary>The height of a tab's list.</summary>
    public const int ListHeight = 420;

    /// <summary>The list's centre in its tab.</summary>
    public const float ListY = -80f;

    /// <summary>
    /// One palette for both templates. Go, Cool and Red colour the buttons, Grey marks disabled
    /// twins and cool-down covers, and Dim is for secondary text, so changing an entry recolours
    /// that role throughout.
    /// </summary>
    private static readonly Color Back = Color.FromBytes(24, 34, 56);
    private static readonly Color Row = Color.FromBytes(44, 62, 96);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Go = Color.FromBytes(46, 160, 67);
    private static readonly Color Cool = Color.FromBytes(60, 130, 220);
    private static readonly Color Grey = Color.FromBytes(110, 114, 126);
    private static readonly Color Red = Color.FromBytes(170, 60, 60);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);
    private static readonly Color Dim = Color.FromBytes(150, 160, 180);
    private static readonly Color Photo = Color.FromBytes(190, 200, 215);
    private static readonly Color Bubble = Color.FromBytes(236, 240, 248);
    private static readonly Color Strip = Color.FromBytes(30, 110, 70);
    private static readonly Color Column = Color.FromBytes(34, 48, 78);

    /// <summary>Registers both templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        // Checked first, so a null host throws before either path is registered.
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelPopupSocialPath, BuildPopup);
        host.Templates.Register(PanelLineInviteFriendListPath, BuildLineList);
    }

    private static TermText Term(string term, string fallback) => UITemplateParts.Term(term, fallback);

    /// <summary>
    /// The order matters in one place: the toggles are made before the tabs, but a tab can join its
    /// toggle's on-objects only once its builder has returned it.
    /// </summary>
    private static SceneObject BuildPopup(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupSocial>(host, "PanelPopupSocial", 40);
        UITemplateParts.DimmedFrame(popup.Transform, 620, 940, Back, 0.65f);
        var t = popup.Transform;
        UITemplateParts.Label(t, "Title", Term("Social_Title", "Friends"), 32, Gold, 3, new Vector2(-80f, 440f), 360, 44);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", Red, 3, new Vector2(270f, 440f), 56, 56);
        var category = UITemplateParts.Child(t, "CategoryTab", new Vector2(-230f, 440f));
        UITemplateParts.Box(category.Transform, "On", 110, 6, Gold, 4, new Vector2(0f, -24f));
        popup.m_rootCategoryTab = category;

        var friends = UITemplateParts.Child(t, "Friends");
        var panel = friends.AddComponent<PanelSocialFriends>();
        popup.m_Friends = panel;
        var f = friends.Transform;
        // Both columns are 600 by 120 boxes at y 330, so they are alternatives. Connect starts
        // visible and BuildConnected hides its own, which leaves one on screen until the state is
        // known.
        panel.m_FirendLeftConnect = BuildConnect(f);
        panel.m_FirendLeftConnected = BuildConnected(f);

        var tabs = UITemplateParts.Child(f, "Tabs", new Vector2(0f, 222f));
        var controller = tabs.AddComponent<UIObjectToggleController>();
        panel.m_ToggleController = controller;
        // Array position, m_ToggleIndex and the tab linked further down must agree: entry 2, for
        // example, has index 2 and opens the invitations. Centres are 150 apart for buttons 146
        // wide, leaving gaps of 4.
        var toggles = new[]
        {
            Toggle(tabs.Transform, "FriendsTab", Term("Social_TabFriends", "Friends"), 0, -225f),
            Toggle(tabs.Transform, "SuggestedTab", Term("Social_TabSuggested", "Suggested"), 1, -75f),
            Toggle(tabs.Transform, "InvitesTab", Term("Social_TabInvites", "Invitations"), 2, 75f),
            Toggle(tabs.Transform, "GiftBoxTab", Term("Social_TabGiftBox", "Gift box"), 3, 225f),
        };
        controller.m_listToggles.AddRange(toggles);

        panel.m_SocialFriends = BuildFriendsTab(f);
        panel.m_FriendSuggested = BuildSuggestedTab(f);
        panel.m_FriendInvites = BuildInvitesTab(f);
        panel.m_FriendGiftBox = BuildGiftBoxTab(f);
        // Every on-list already holds the toggle's gold underline, so adding the tab root makes
        // underline and content switch together. All four roots are inactive at this point, so no
        // tab shows until a toggle is turned on.
        toggles[0].m_listOnObjects.Add(panel.m_SocialFriends.SceneObject);
        toggles[1].m_listOnObjects.Add(panel.m_FriendSuggested.SceneObject);
        toggles[2].m_listOnObjects.Add(panel.m_FriendInvites.SceneObject);
        toggles[3].m_listOnObjects.Add(panel.m_FriendGiftBox.SceneObject);

        panel.m_btnSendGiftAllFriend = UITemplateParts.Button(f, "SendAll", Term("Social_SendAll", "Send to all"), Go, 6, new Vector2(-150f, -410f), 240, 60);
        // Grey twin in the same rectangle, hidden at first so that the two don't overlap. At x
        // -150 the pair spans -270 to -30, leaving the right half of the bottom line to the gift
        // box's collect-all button at x 150.
        panel.m_objSendGiftAllFriendDisable = UITemplateParts.Button(f, "SendAllDisable", Term("Social_SendAll", "Send to all"), Grey, 6, new Vector2(-150f, -410f), 240, 60);
        panel.m_objSendGiftAllFriendDisable.SetActive(false);
        panel.m_FriendResultMsg = BuildResultMsg(f);
        return popup.SceneObject;
    }

    // A tab toggle with its count badge, hidden at 0.
    private static UINewObjectToggle Toggle(Transform parent, string name, TermText text, int index, float x)
    {
        var button = UITemplateParts.Tab(parent, name, text, 4, new Vector2(x, 0f), 146, 52);
        var toggle = button.AddComponent<UINewObjectToggle>();
        toggle.m_ToggleIndex = index;
        // The underline is the toggle's first on-object; BuildPopup adds the tab's content root
        // after it.
        toggle.m_listOnObjects.Add(UITemplateParts.Box(button.Transform, "On", 146, 6, Gold, 6, new Vector2(0f, -24f)).SceneObject);
        var badge = UITemplateParts.Badge(button.Transform, "New", "", 7, new Vector2(62f, 22f), 32, 28);
        toggle.m_objNew = badge.SceneObject;
        // The count label is taken from the badge's first child, so this relies on
        // UITemplateParts.Badge putting its label there. Another child placed before it would
        // break the lookup.
        toggle.m_labelNewCount = badge.Transform.GetChild(0).SceneObject.GetComponent<UILabel>();
        badge.SceneObject.SetActive(false);
        return toggle;
    }

    private static UIFriendLeftConnect BuildConnect(Transform parent)
    {
        var root = UITemplateParts.Box(parent, "LeftConnect", 600, 120, Column, 2, new Vector2(0f, 330f));
        var column = root.SceneObject.AddComponent<UIFriendLeftConnect>();
        var c = root.Transform;
        column.m_labelConnectTitle = UITemplateParts.Label(c, "Title", "", 20, Text, 4, new Vector2(-5f, 24f), 400, 50);
        column.m_texReward = UITemplateParts.Box(c, "Reward", 64, 64, Gold, 4, new Vector2(-250f, 0f));
        column.m_btnFacebookConnect = UITemplateParts.Button(c, "Connect", Term("Social_Connect", "Connect"), Cool, 4, new Vector2(170f, -28f), 200, 52);
        return column;
    }

    private static UIFriendLeftConnected BuildConnected(Transform parent)
    {
        var root = UITemplateParts.Box(parent, "LeftConnected", 600, 120, Column, 2, new Vector2(0f, 330f));
        var column = root.SceneObject.AddComponent<UIFriendLeftConnected>();
        // The controls hang on this child and not on the column box, so m_rootFacebook can be
        // switched without hiding the box behind them.
        var social = UITemplateParts.Child(root.Transform, "Facebook");
        column.m_rootFacebook = social;
        var c = social.Transform;
        column.m_labelFacebookTitle = UITemplateParts.Label(c, "Title", "", 20, Text, 4, new Vector2(-20f, 28f), 480, 44);
        column.m_texFacebookReward = UITemplateParts.Box(c, "Reward", 56, 56, Gold, 4, new Vector2(-260f, 4f));
        column.m_labelFacebookRewardAmount = UITemplateParts.Label(c, "Amount", "", 18, Gold, 5, new Vector2(-260f, -40f), 80, 24);
        column.m_btnFacebookShare = UITemplateParts.Button(c, "Share", Term("Social_Share", "Share link"), Go, 4, new Vector2(-40f, -28f), 200, 50);
        column.m_btnFacebookInvite = UITemplateParts.Button(c, "Invite", Term("Social_InviteFriends", "Invite friends"), Cool, 4, new Vector2(180f, -28f), 200, 50);
        root.SceneObject.SetActive(false);
        return column;
    }

    private static PanelFriendResultMsg BuildResultMsg(Transform parent)
    {
        var strip = UITemplateParts.Box(parent, "ResultMsg", 560, 60, Strip, 20, new Vector2(0f, -330f));
        // Ranks above the lists at 41 and the option bubbles at 46, so a result stays readable
        // over both.
        strip.SceneObject.AddComponent<UIPanel>().Depth = 47;
        var msg = strip.SceneObject.AddComponent<PanelFriendResultMsg>();
        var icon = UITemplateParts.Child(strip.Transform, "Icon", new Vector2(-240f, 0f)).AddComponent<UISprite>();
        icon.Width = 40;
        icon.Height = 40;
        icon.Depth = 21;
        UICostIconAtlas.Attach(icon);
        msg.m_Icon = icon;
        msg.m_labelMsg = UITemplateParts.Label(strip.Transform, "Msg", "", 24, Color.White, 21, new Vector2(20f, 0f), 460, 40);
        var player = strip.SceneObject.AddComponent<ClipPlayer>();
        // The strip moves from x 640 to 0 in 0.25 seconds and then holds there until 1.2. At 640
        // its left edge is at 360, outside the frame's right edge at 310, so it enters from beyond
        // the popup. The last key repeats 0 to keep it still for the remaining 0.95 seconds.
        player.DefaultClip = new AnimationClip("SocialResultMsg", 1.2f)
            .AddCurve(new CurveBinding(string.Empty, CurveTarget.PositionX), new AnimationCurve([new Keyframe(0f, 640f), new Keyframe(0.25f, 0f), new Keyframe(1.2f, 0f)]));
        // Hidden until there is a result to show; it has to be activated before the slide-in can
        // be seen.
        strip.SceneObject.SetActive(false);
        return msg;
    }

    // A tab's list: the clipped scroll view, the recycling rows and the empty-list message.
    private static void BuildList<TSlot>(UISocialBaseContents tab, Transform parent, string empty, string emptyText, Action<TSlot, Transform> fill)
        where TSlot : UISocialBaseSlot, new()
    {
        var view = UITemplateParts.Child(parent, "List", new Vector2(0f, ListY));
        var clip = view.AddComponent<UIPanel>();
        // One above the popup's 40, and below the option bubbles at 46 and the result strip at 47,
        // which have to cover the rows.
        clip.Depth = 41;
        clip.Clipping = UIClipping.SoftClip;
        // As wide as the rows: a row slid out by its own width (an answered invitation or suggestion) rests wholly
        // past the list's edge while its message plays.
        clip.BaseClipRegion = new Vector4(0f, 0f, RowWidth, ListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        tab.m_ScrollView = scroll;
        tab.m_objRoot = view;
        // The list's top is at 210, so the first row's centre is 210 - 48 - 4 = 158. Its 88-high
        // box ends at 202, 8 below the clip edge.
        var content = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, ListHeight / 2f - RowHeight / 2f - 4f));
        // Six rows at a pitch of 96 span 576 against a visible 420. The surplus is what the wrap
        // component recycles, so a taller ListHeight may need a larger RowCount.
        for (int i = 0; i < RowCount; i++)
        {
            var back = UITemplateParts.Box(content.Transform, "Row" + i, RowWidth, RowHeight - 8, Row, 3);
            back.SceneObject.AddComponent<BoxColliderUI>();
            back.SceneObject.AddComponent<CustomDragScrollView>();
            var slot = back.SceneObject.AddComponent<TSlot>();
            // The shared parts come first, so a tab's callback finds them assigned and can change
            // them.
            BaseRow(slot, back.Transform);
            fill(slot, back.Transform);
        }
        var wrap = content.AddComponent<CustomUIWrapContent>();
        // Must match the spacing the rows are designed for: 96, which is the 88-high box plus a
        // gap of 8. A different value would make rows overlap or drift apart.
        wrap.itemSize = RowHeight;
        tab.m_WrapContent = wrap;
        // Placed beside the list and not inside it, so hiding m_objRoot leaves the message visible
        // and scrolling doesn't move it. It is left active here, and the tab decides when it
        // shows.
        tab.m_objNone = UITemplateParts.Label(parent, "None", Term(empty, emptyText), 24, Dim, 4, new Vector2(0f, ListY), 480, 60).SceneObject;
    }

    /// <summary>
    /// Everything here stays left of x 50: the widest labels are 220 across, centred at -60. The
    /// space to the right belongs to the buttons a tab's callback adds, so widening a label can run
    /// it under them.
    /// </summary>
    private static void BaseRow(UISocialBaseSlot slot, Transform b)
    {
        slot.m_labelNumber = UITemplateParts.Label(b, "Number", "", 18, Dim, 5, new Vector2(-262f, 0f), 32, 26);
        slot.m_texFriend = UITemplateParts.Box(b, "Photo", 64, 64, Photo, 4, new Vector2(-210f, 0f));
        // Alpha 0 keeps the frame invisible until its colour is changed. It extends 6 units past
        // the photo on every side and lies one depth above it.
        slot.m_texKingdomFrame = UITemplateParts.Box(b, "Frame", 76, 76, new Color(1f, 1f, 1f, 0f), 5, new Vector2(-210f, 0f));
        slot.m_labelName = UITemplateParts.Label(b, "Name", "", 22, Text, 5, new Vector2(-60f, 24f), 220, 28);
        slot.m_lableTrophy = UITemplateParts.Label(b, "Trophy", "", 18, Gold, 5, new Vector2(-60f, 0f), 220, 24);
        slot.m_labelState = UITemplateParts.Label(b, "State", "", 16, Dim, 5, new Vector2(-60f, -24f), 220, 24);
    }

    // A row's slide-out clip: its length times the slide; the row's x is moved by the row itself.
    private static void SlideClip(SceneObject row)
    {
        var player = row.AddComponent<ClipPlayer>();
        // Without this the clip could start by itself; the slide is meant to run when
        // SocialRowSlide.Slide calls Play.
        player.PlayAutomatically = false;
        // The curve holds the z scale at 1 from start to end, so playing it changes nothing
        // visible. It gives the clip its 0.25-second length, which Slide reads as the duration: to
        // slow the slide, raise the length and the last key together.
        player.DefaultClip = new AnimationClip("SocialRowSlide", 0.25f)
            .AddCurve(new CurveBinding(string.Empty, CurveTarget.ScaleZ), new AnimationCurve([new Keyframe(0f, 1f), new Keyframe(0.25f, 1f)]));
    }

    /// <summary>
    /// A bare holder at the parent's origin, so positions inside a tab are measured from the same
    /// point as those of the Friends object. The tab button comes from UITemplateParts.Tab, which
    /// Toggle calls.
    /// </summary>
    private static SceneObject Tab(Transform parent, string name) => UITemplateParts.Child(parent, name);
}
