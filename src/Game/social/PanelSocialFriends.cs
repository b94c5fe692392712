using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

/// <summary>
/// The friends panel of the social popup: four tabs with count badges (friends, suggestions, invitations, gift box),
/// send-to-all, the shared result strip and the left column before or after linking the social account.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PanelSocialFriends : SceneBehaviourObject
{
    /// <summary>The result strip's kinds.</summary>
    public enum ContentMsgType
    {
        /// <summary>Gifts sent.</summary>
        SocialFriend = 0,

        /// <summary>An invitation to a suggested player sent.</summary>
        Suggested = 1,

        /// <summary>An invitation accepted.</summary>
        Invites = 2,

        /// <summary>A share invitation accepted.</summary>
        ShareInvite = 3,
    }

    /// <summary>The four tab toggles; toggle index = tab kind.</summary>
    public UIObjectToggleController? m_ToggleController;

    /// <summary>The friends tab.</summary>
    public UISocialFriends? m_SocialFriends;

    /// <summary>The suggestions tab.</summary>
    public UIFriendSuggested? m_FriendSuggested;

    /// <summary>The invitations tab.</summary>
    public UIFriendInvites? m_FriendInvites;

    /// <summary>The gift box tab.</summary>
    public UIFriendGiftBox? m_FriendGiftBox;

    /// <summary>The greyed send-to-all button.</summary>
    public SceneObject? m_objSendGiftAllFriendDisable;

    /// <summary>The send-to-all button.</summary>
    public SceneObject? m_btnSendGiftAllFriend;

    /// <summary>The left column before linking.</summary>
    public UIFriendLeftConnect? m_FirendLeftConnect;

    /// <summary>The left column after linking.</summary>
    public UIFriendLeftConnected? m_FirendLeftConnected;

    /// <summary>The shared result strip.</summary>
    public PanelFriendResultMsg? m_FriendResultMsg;

    /// <summary>The tab shown.</summary>
    public CommonDefine.SocialFriendTabTypes m_CurrTab = CommonDefine.SocialFriendTabTypes.Friends;

    /// <summary>The share-invitation announcement.</summary>
    public IEnumerator? m_CheckShareInviteRoutine;

    /// <summary>The account's main platform is linked.</summary>
    public bool m_isMainPlatformConnected;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        m_ToggleController?.SetCallback(OnToggle);
        ButtonEventUtility.SetSafeClickEvent(m_btnSendGiftAllFriend, OnClickFunction);
    }

    /// <summary>Opens on the fitting tab, picks the left column, sets the badges and announces a share invitation.</summary>
    public void OnIn()
    {
        m_FriendResultMsg?.SetActive(false);
        var friends = FriendManager.Instance;
        var first = friends.IsSocialPopupExposed ? CommonDefine.SocialFriendTabTypes.Suggested
            : friends.GetFriendActiveRecvGiftBox() >= 1 ? CommonDefine.SocialFriendTabTypes.GiftBox
            : CommonDefine.SocialFriendTabTypes.Friends;
        m_ToggleController?.ResetToggle((int)first, true);
        _ShowLeftColumn();
        RefreshUI(CommonDefine.SocialFriendTabTypes.Max);
        UtilRoutine.PlayRoutine(ref m_CheckShareInviteRoutine, CheckShareInviteRoutine(), this);
    }

    /// <summary>Closes every tab; the next opening is no longer one from a match result.</summary>
    public void OnOut()
    {
        m_SocialFriends?.OnOut();
        m_FriendSuggested?.OnOut();
        m_FriendInvites?.OnOut();
        m_FriendGiftBox?.OnOut();
        FriendManager.Instance.IsSocialPopupExposed = false;
    }

    private void _ShowLeftColumn()
    {
        var account = GolfAccountManager.Instance;
        var platform = account.GetMainPlatform == EPlatform.Line ? EPlatform.Line : EPlatform.Facebook;
        m_isMainPlatformConnected = account.IsPlatformLogin(platform);
        m_FirendLeftConnected?.SetActive(m_isMainPlatformConnected);
        m_FirendLeftConnect?.SetActive(!m_isMainPlatformConnected);
        if (m_isMainPlatformConnected)
            m_FirendLeftConnected?.OnIn();
        else
            m_FirendLeftConnect?.OnIn();
    }

    /// <summary>The badges and send-to-all; then, when <paramref name="type"/> is the tab shown, that tab keeping its position.</summary>
    public void RefreshUI(CommonDefine.SocialFriendTabTypes type)
    {
        var friends = FriendManager.Instance;
        int sendable = friends.GetFriendActiveSendGift();
        UITools.SetActive(m_btnSendGiftAllFriend, sendable > 0);
        UITools.SetActive(m_objSendGiftAllFriendDisable, sendable < 1);
        if (m_ToggleController is { } toggles)
        {
            toggles.SetDataIndex((int)CommonDefine.SocialFriendTabTypes.Friends, [sendable]);
            toggles.SetDataIndex((int)CommonDefine.SocialFriendTabTypes.Suggested, [friends.GetNewFriendSuggestedCount()]);
            toggles.SetDataIndex((int)CommonDefine.SocialFriendTabTypes.Invites, [friends.GetFriendInvitesCount()]);
            toggles.SetDataIndex((int)CommonDefine.SocialFriendTabTypes.GiftBox, [friends.GetFriendActiveRecvGiftBox()]);
        }
        if (type == CommonDefine.SocialFriendTabTypes.Max || type != m_CurrTab)
            return;
        TabOf(type)?.RefreshUI(false);
    }

    /// <summary>The content of tab <paramref name="type"/>.</summary>
    public UISocialBaseContents? TabOf(CommonDefine.SocialFriendTabTypes type) => type switch
    {
        CommonDefine.SocialFriendTabTypes.Friends => m_SocialFriends,
        CommonDefine.SocialFriendTabTypes.Suggested => m_FriendSuggested,
        CommonDefine.SocialFriendTabTypes.Invites => m_FriendInvites,
        CommonDefine.SocialFriendTabTypes.GiftBox => m_FriendGiftBox,
        _ => null,
    };

    /// <summary>A tab was chosen: it opens; the suggestions tab marks every suggestion seen.</summary>
    public void OnToggle(UIObjectToggle toggle)
    {
        m_CurrTab = (CommonDefine.SocialFriendTabTypes)toggle.ToggleIndex;
        switch (m_CurrTab)
        {
            case CommonDefine.SocialFriendTabTypes.Suggested:
                m_FriendSuggested?.OnIn();
                FriendManager.Instance.RefreshNewFriendSuggest();
                m_ToggleController?.SetDataIndex((int)CommonDefine.SocialFriendTabTypes.Suggested, [FriendManager.Instance.GetNewFriendSuggestedCount()]);
                break;
            default:
                TabOf(m_CurrTab)?.OnIn();
                break;
        }
    }

    /// <summary>Send-to-all gifts every friend whose cool-down allows it.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnSendGiftAllFriend)
            GolfNetworkManager.Instance.SendFriendGift(null);
    }

    /// <summary>Gifts went to <paramref name="count"/> friends: the friends tab shows it when it is the one shown.</summary>
    public void PlaySendGift(int count)
    {
        if (m_CurrTab == CommonDefine.SocialFriendTabTypes.Friends)
            m_SocialFriends?.PlaySendGift(count, m_FriendResultMsg);
    }

    /// <summary>An invitation to a suggested player was answered: the suggestions tab shows it when shown.</summary>
    public void PlaySendSuggested(long pid, bool isSuccess)
    {
        if (m_CurrTab == CommonDefine.SocialFriendTabTypes.Suggested)
            m_FriendSuggested?.PlaySendSuggested(pid, isSuccess, m_FriendResultMsg);
    }

    /// <summary>An invitation was accepted or declined: the invitations tab shows it when shown; its badge follows.</summary>
    public void PlaySendInvites(long pid, bool isRemove)
    {
        if (m_CurrTab != CommonDefine.SocialFriendTabTypes.Invites)
            return;
        m_FriendInvites?.PlaySendInvites(pid, isRemove, m_FriendResultMsg);
        m_ToggleController?.SetDataIndex((int)CommonDefine.SocialFriendTabTypes.Invites, [FriendManager.Instance.GetFriendInvitesCount()]);
    }

    /// <summary>The left column after a link or unlink, then the badges and the shown tab.</summary>
    public void RefreshLeftBtns()
    {
        _ShowLeftColumn();
        RefreshUI(m_CurrTab);
    }

    /// <summary>Refreshes the connected column when the main platform is the linked chat app.</summary>
    public void RefreshLineInvite()
    {
        if (m_isMainPlatformConnected && GolfAccountManager.Instance.GetMainPlatform == EPlatform.Line)
            m_FirendLeftConnected?.RefreshUI();
    }

    /// <summary>Announces a friend made by a share invitation, when still on the list; the waiting id is then cleared.</summary>
    public IEnumerator CheckShareInviteRoutine()
    {
        var friends = FriendManager.Instance;
        if (!friends.IsShareInvite || m_FriendResultMsg is null || friends.GetFriendInfo(friends.ShareInviteFriendPID) is not { } friend)
        {
            friends.ShareInviteFriendPID = 0;
            m_CheckShareInviteRoutine = null;
            yield break;
        }
        string name = string.IsNullOrEmpty(friend.FacebookName) ? friend.PID.ToString(CultureInfo.InvariantCulture) : friend.FacebookName;
        m_FriendResultMsg.SetResultMsg(ContentMsgType.ShareInvite, LocalizeUtility.LocalizeFormat("Social_ShareInviteFriend", name));
        // The strip shows for at least the frame it was set on; one without a clip is hidden on the next.
        yield return null;
        while (m_FriendResultMsg.IsPlay())
            yield return null;
        m_FriendResultMsg.SetActive(false);
        friends.ShareInviteFriendPID = 0;
        m_CheckShareInviteRoutine = null;
    }
}
