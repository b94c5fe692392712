/*
 * Builds the content under each tab button, plus the separate chat-app list, as object trees whose
 * parts are wired into public component fields. A tab builder makes its root and component, then
 * calls BuildList with a callback that adds the tab's own controls to every row after the shared
 * ones. It hides the root and returns the component, which BuildPopup stores and links to a
 * toggle. BuildLineList stands apart: it is registered under its own path and makes its scroll
 * view and rows itself.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

// The four tabs' contents and rows, the option bubbles and the chat-app invitation list.
public static partial class SocialTemplates
{
    private static UISocialFriends BuildFriendsTab(Transform parent)
    {
        var root = Tab(parent, "FriendsContents");
        var tab = root.AddComponent<UISocialFriends>();
        var t = root.Transform;
        UITemplateParts.Label(t, "CountCaption", Term("Social_FriendCount", "Friends"), 20, Dim, 4, new Vector2(-230f, 160f), 120, 30);
        tab.m_labelFriendNum = UITemplateParts.Label(t, "Count", "0", 24, Text, 4, new Vector2(-150f, 160f), 60, 30);
        var icon = UITemplateParts.Child(t, "GiftIcon", new Vector2(170f, 160f)).AddComponent<UISprite>();
        icon.Width = 30;
        icon.Height = 30;
        icon.Depth = 5;
        UICostIconAtlas.Attach(icon);
        tab.m_sprGiftIcon = icon;
        tab.m_labelGiftNum = UITemplateParts.Label(t, "GiftNum", "0", 24, Gold, 4, new Vector2(230f, 160f), 80, 30);
        // The callback runs once for each of the RowCount rows, while BuildList is still working,
        // so it may use the tab component but not the scroll view's later parts, such as
        // m_WrapContent. Here it needs the tab itself, since every slot keeps it as m_Parent.
        BuildList<UISocialFriendSlot>(tab, t, "Social_NoFriends", "No friends yet.", (slot, b) =>
        {
            slot.m_Parent = tab;
            slot.m_btnSendGift = UITemplateParts.Button(b, "SendGift", Term("Social_Send", "Send"), Go, 6, new Vector2(215f, 0f), 120, 56);
            // Covers the Send button exactly: both are 120 by 56 at x 215 and depth 6. Neither is
            // hidden here, so the row's state has to choose between them.
            var cool = UITemplateParts.Box(b, "Cooling", 120, 56, Grey, 6, new Vector2(215f, 0f));
            slot.m_objDisable = cool.SceneObject;
            slot.m_lableTime = UITemplateParts.Label(cool.Transform, "Time", "", 18, Text, 7, default, 116, 40);
            slot.m_fbFriendBack = UITemplateParts.Box(b, "SocialMark", 16, 16, Cool, 6, new Vector2(-238f, 30f)).SceneObject;
            slot.m_fbFriendBack.SetActive(false);
        });
        // Shares the list's centre, ListY, because it takes the list's place when shown. It is a
        // sibling of the list, so the scroll view neither clips nor moves it.
        var reconnect = UITemplateParts.Child(t, "Reconnect", new Vector2(0f, ListY));
        tab.m_objFacebookReconnect = reconnect;
        UITemplateParts.Label(reconnect.Transform, "Text", Term("Social_Reconnect", "Log in again to see your friends."), 22, Text, 4, new Vector2(0f, 50f), 480, 60);
        tab.m_btnFacebookReconnect = UITemplateParts.Button(reconnect.Transform, "ReconnectBtn", Term("Social_ReconnectBtn", "Log in"), Cool, 4, new Vector2(0f, -30f), 200, 56);
        reconnect.SetActive(false);
        tab.m_GameFriendOption = BuildOption(t, tab, UISocialFriendOption.SocialFriendOptionTypes.None, true);
        tab.m_FacebookFriendOption = BuildOption(t, tab, UISocialFriendOption.SocialFriendOptionTypes.FacebookFriend, false);
        // Hidden once all is wired. BuildPopup adds this root to the first toggle's on-objects,
        // which is what ties its visibility to the tab button.
        root.SetActive(false);
        return tab;
    }

    // The bubble sits in the tab's space, right of the rows' names; game friends can be removed, social friends not.
    private static UISocialFriendOption BuildOption(Transform parent, UISocialFriends tab, UISocialFriendOption.SocialFriendOptionTypes type, bool canRemove)
    {
        // Two 52-high buttons at y 34 and -34 reach from 60 to -60 with a gap of 16 between them,
        // which fits a height of 150. Profile alone sits at 0 and needs just 80.
        int height = canRemove ? 150 : 80;
        var back = UITemplateParts.Box(parent, type == UISocialFriendOption.SocialFriendOptionTypes.None ? "GameFriendOption" : "FacebookFriendOption", 170, height, Bubble, 30, new Vector2(100f, ListY));
        back.SceneObject.AddComponent<BoxColliderUI>();
        // Over the list's own panel, so that it draws and takes taps above the rows.
        back.SceneObject.AddComponent<UIPanel>().Depth = 46;
        var option = back.SceneObject.AddComponent<UISocialFriendOption>();
        option.m_OptionType = type;
        option.m_Parent = tab;
        var b = back.Transform;
        option.m_btnProfile = UITemplateParts.Button(b, "Profile", Term("Social_Profile", "Profile"), Cool, 31, new Vector2(0f, canRemove ? 34f : 0f), 140, 52);
        // For the social friends' bubble this field is not assigned here, so code that uses
        // m_btnRemove must cope with a bubble that has no such button.
        if (canRemove)
            option.m_btnRemove = UITemplateParts.Button(b, "Remove", Term("Social_Remove", "Remove"), Red, 31, new Vector2(0f, -34f), 140, 52);
        // The box is 170 wide, so its left edge is at -85. A tail 20 wide centred at -95 spans
        // -105 to -85 and meets that edge, and the shared colour joins both into one shape.
        var tail = UITemplateParts.Child(b, "Tail", new Vector2(-95f, 0f)).AddComponent<UISprite>();
        tail.Width = 20;
        tail.Height = 32;
        tail.Depth = 30;
        tail.Color = Bubble;
        option.m_trTail = tail.Transform;
        back.SceneObject.SetActive(false);
        return option;
    }

    private static UIFriendSuggested BuildSuggestedTab(Transform parent)
    {
        var root = Tab(parent, "SuggestedContents");
        var tab = root.AddComponent<UIFriendSuggested>();
        BuildList<UIFriendSuggestedSlot>(tab, root.Transform, "Social_NoSuggested", "No suggestions right now.", (slot, b) =>
        {
            slot.m_btnSendInvite = UITemplateParts.Button(b, "SendInvite", Term("Social_Invite", "Invite"), Go, 6, new Vector2(215f, 0f), 120, 56);
            // SocialRowSlide needs a default clip on the row for its duration. Without this call
            // both its reset and its slide would return at once, leaving the row where it is.
            SlideClip(slot.SceneObject);
        });
        root.SetActive(false);
        return tab;
    }

    private static UIFriendInvites BuildInvitesTab(Transform parent)
    {
        var root = Tab(parent, "InvitesContents");
        var tab = root.AddComponent<UIFriendInvites>();
        BuildList<UIFriendInvitesSlot>(tab, root.Transform, "Social_NoInvites", "No invitations.", (slot, b) =>
        {
            // Accept spans x 70 to 170 and Decline 180 to 280. That keeps both clear of the name
            // labels, which end at 50, and inside the row's right edge at 284.
            slot.m_btnAccept = UITemplateParts.Button(b, "Accept", Term("Social_Accept", "Accept"), Go, 6, new Vector2(120f, 0f), 100, 56);
            slot.m_btnDecline = UITemplateParts.Button(b, "Decline", Term("Social_Decline", "Decline"), Red, 6, new Vector2(230f, 0f), 100, 56);
            SlideClip(slot.SceneObject);
        });
        root.SetActive(false);
        return tab;
    }

    private static UIFriendGiftBox BuildGiftBoxTab(Transform parent)
    {
        var root = Tab(parent, "GiftBoxContents");
        var tab = root.AddComponent<UIFriendGiftBox>();
        var t = root.Transform;
        // Starts empty because the text holds a number from the social config: the tab's OnIn
        // divides the cool-down minutes by 60 and formats the result into it.
        tab.m_labelGiftBoxInfo = UITemplateParts.Label(t, "Info", "", 18, Dim, 4, new Vector2(0f, 160f), 560, 30);
        BuildList<UIFriendGiftBoxSlot>(tab, t, "Social_NoGifts", "Your gift box is empty.", (slot, b) =>
        {
            var icon = UITemplateParts.Child(b, "GiftIcon", new Vector2(100f, 0f)).AddComponent<UISprite>();
            icon.Width = 30;
            icon.Height = 30;
            icon.Depth = 6;
            UICostIconAtlas.Attach(icon);
            slot.m_sprGiftIcon = icon;
            slot.m_labelGiftNum = UITemplateParts.Label(b, "GiftNum", "", 20, Gold, 6, new Vector2(130f, -30f), 60, 24);
            // Three controls share this spot: Accept, AcceptReturn and the cooling box. The slot's
            // UpdateItem shows one of them: the box while the gift can't be collected,
            // AcceptReturn for a collectable gift from a sender with a social id, Accept for other
            // collectable gifts. A new control placed here has to join that choice.
            slot.m_btnAccept = UITemplateParts.Button(b, "Accept", Term("Social_Collect", "Collect"), Go, 6, new Vector2(215f, 0f), 120, 56);
            slot.m_btnAcceptReturn = UITemplateParts.Button(b, "AcceptReturn", Term("Social_CollectReturn", "Collect + send"), Cool, 6, new Vector2(215f, 0f), 120, 56);
            var cool = UITemplateParts.Box(b, "Cooling", 120, 56, Grey, 6, new Vector2(215f, 0f));
            slot.m_objDisable = cool.SceneObject;
            slot.m_labelTime = UITemplateParts.Label(cool.Transform, "Time", "", 18, Text, 7, default, 116, 40);
        });
        tab.m_btnBanner = UITemplateParts.Button(t, "Banner", Term("Social_FanPage", "Visit our fan page"), Cool, 6, new Vector2(0f, -330f), 300, 44);
        tab.m_btnAcceptReturnAll = UITemplateParts.Button(t, "AcceptAll", Term("Social_CollectAll", "Collect all"), Go, 6, new Vector2(150f, -410f), 240, 60);
        // Grey twin of the button above, in the same place. SetAcceptReturnAll turns one on and
        // the other off, and RefreshUI calls it. OnAwake gives this one no click handler, so a tap
        // on it collects nothing.
        tab.m_btnAcceptReturnAllDisable = UITemplateParts.Button(t, "AcceptAllDisable", Term("Social_CollectAll", "Collect all"), Grey, 6, new Vector2(150f, -410f), 240, 60);
        root.SetActive(false);
        return tab;
    }

    private static SceneObject BuildLineList(EngineHost host)
    {
        var popup = UITemplateParts.Root<UIPopupPanel>(host, "PanelLineInviteFriendList", 40);
        UITemplateParts.DimmedFrame(popup.Transform, 600, 860, Back, 0.65f);
        // The list component goes on this child and not on the popup root, so code that starts
        // from the returned object has to look below it for PanelLineInviteFriendList.
        var listRoot = UITemplateParts.Child(popup.Transform, "List");
        var list = listRoot.AddComponent<PanelLineInviteFriendList>();
        var t = listRoot.Transform;
        list.m_labelTitle = UITemplateParts.Label(t, "Title", Term("Social_LineInviteTitle", "Invite your chat friends"), 28, Gold, 3, new Vector2(0f, 390f), 520, 44);
        list.m_texTitle = UITemplateParts.Box(t, "TitlePicture", 80, 80, Gold, 3, new Vector2(-240f, 390f));
        list.m_texTitle.SceneObject.SetActive(false);
        var view = UITemplateParts.Child(t, "Rows", new Vector2(0f, -20f));
        var clip = view.AddComponent<UIPanel>();
        // One above the popup's own 40, so the rows draw over the frame.
        clip.Depth = 41;
        clip.Clipping = UIClipping.SoftClip;
        // The clip region is a centre followed by a size: 580 wide, which leaves 6 units on either
        // side of a 568-wide row, and 680 high.
        clip.BaseClipRegion = new Vector4(0f, 0f, RowWidth + 12f, 680f);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        list.uiScrollView = scroll;
        list.rootFriendList = view;
        // The view's top is at 340, so the first row's centre lands at 340 - 48 - 4 = 288. Its
        // 88-high box then ends at 332, 8 below the clip edge. Changing the clip height means
        // changing the 340 too, which is half of it.
        var content = UITemplateParts.Child(view.Transform, "Content", new Vector2(0f, 340f - RowHeight / 2f - 4f));
        // Nine rows at a pitch of 96 span 864 against a visible 680, so there is spare height for
        // the wrap component to recycle rows during a scroll. Fewer rows could leave a gap at the
        // edge.
        for (int i = 0; i < 9; i++)
        {
            var back = UITemplateParts.Box(content.Transform, "Row" + i, RowWidth, RowHeight - 8, Row, 3);
            back.SceneObject.AddComponent<BoxColliderUI>();
            back.SceneObject.AddComponent<CustomDragScrollView>();
            var slot = back.SceneObject.AddComponent<UILineInviteFriendSlot>();
            var b = back.Transform;
            slot.m_texPicture = UITemplateParts.Box(b, "Picture", 64, 64, Photo, 4, new Vector2(-230f, 0f));
            slot.m_labelDisPlayName = UITemplateParts.Label(b, "Name", "", 22, Text, 5, new Vector2(-40f, 0f), 280, 30);
            slot.m_btnInvite = UITemplateParts.Button(b, "Invite", Term("Social_Invite", "Invite"), Go, 6, new Vector2(215f, 0f), 120, 56);
            var overlay = UITemplateParts.Box(b, "Invited", 120, 56, Grey, 6, new Vector2(215f, 0f));
            UITemplateParts.Label(overlay.Transform, "Text", Term("Social_Invited", "Invited"), 18, Text, 7, default, 116, 40);
            // One state at a time where the button stands: a row not yet filled shows the button alone.
            overlay.SceneObject.SetActive(false);
            slot.m_objDisable = overlay.SceneObject;
        }
        var wrap = content.AddComponent<CustomUIWrapContent>();
        // The pitch between rows, not the box height: boxes are 88 high, and the other 8 is the
        // gap between them.
        wrap.itemSize = RowHeight;
        list.uiWrapContent = wrap;
        list.objEmptFriendList = UITemplateParts.Label(t, "Empty", Term("Social_LineNoFriends", "No chat friends to invite."), 24, Dim, 4, default, 480, 60).SceneObject;
        return popup.SceneObject;
    }
}
