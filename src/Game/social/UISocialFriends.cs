using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>
/// The Friends tab: the player's friends with a gift button or the send cool-down per row, the gift's currency and
/// amount, and an option bubble (profile, remove) beside a tapped row, one kind for game friends and one for social
/// friends.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UISocialFriends : UISocialBaseContents
{
    /// <summary>The reconnect view, shown instead of the list when the social login lapsed.</summary>
    public SceneObject? m_objFacebookReconnect;

    /// <summary>The reconnect button.</summary>
    public SceneObject? m_btnFacebookReconnect;

    /// <summary>The number of friends.</summary>
    public UILabel? m_labelFriendNum;

    /// <summary>The amount of one gift.</summary>
    public UILabel? m_labelGiftNum;

    /// <summary>The gift currency's icon.</summary>
    public UISprite? m_sprGiftIcon;

    /// <summary>The bubble for social friends.</summary>
    public UISocialFriendOption? m_FacebookFriendOption;

    /// <summary>The bubble for game friends.</summary>
    public UISocialFriendOption? m_GameFriendOption;

    /// <summary>The friend of the last tapped row; 0 when none.</summary>
    public long m_ClickFriendPID;

    /// <summary>The running gift-sent routine.</summary>
    public IEnumerator? m_PlaySendGiftRoutine;

    /// <summary>The band bubbles are kept in when the list has no clipped scroll view.</summary>
    public const float DefaultTop = 116f, DefaultBottom = -196f;

    /// <inheritdoc />
    public override void OnAwake()
    {
        float top = DefaultTop, bottom = DefaultBottom;
        if (m_ScrollView.IsAlive() && m_ScrollView.Panel is { } panel)
        {
            float centre = panel.ClipOffset.Y + m_ScrollView.Transform.LocalPosition.Y;
            float half = panel.BaseClipRegion.W * 0.5f;
            (top, bottom) = (centre + half, centre - half);
        }
        m_FacebookFriendOption?.SetInitData(top, bottom);
        m_GameFriendOption?.SetInitData(top, bottom);
        ButtonEventUtility.SetSafeClickEvent(m_btnFacebookReconnect, OnClickFunction);
    }

    /// <summary>The reconnect button logs in to the social network again.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnFacebookReconnect)
            FacebookManager.Instance.Login(null, true);
    }

    /// <inheritdoc />
    public override void OnIn()
    {
        FriendManager.Instance.SortFriendList(true);
        m_ClickFriendPID = 0;
        HideFriendOption();
        var data = DataManager.Instance;
        if (m_sprGiftIcon.IsAlive())
            m_sprGiftIcon.SpriteName = UIUtility.GetCostIconName((ECostType)data.GetSocialConfig<int>("FriendGiftType"));
        if (m_labelGiftNum.IsAlive())
            m_labelGiftNum.Text = UIUtility.GetNumberChange(data.GetSocialConfig<int>("FriendGiftAmount"));
        RefreshUI(true);
    }

    /// <inheritdoc />
    public override void RefreshUI(bool isResetPos)
    {
        int count = FriendManager.Instance.GetFriendCount();
        _RefreshCount(count, isResetPos);
        if (m_labelFriendNum.IsAlive())
            m_labelFriendNum.Text = UIUtility.GetNumberChange(count);
    }

    /// <summary>A social-linked account whose social login lapsed shows the reconnect view; otherwise the list or its empty message.</summary>
    public override void ActiveSlot(int maxCount, bool isResetPosition, bool isRemoveSlot)
    {
        if (GolfAccountManager.Instance.IsPlatformLogin(EPlatform.Facebook) && !FacebookManager.Instance.IsLoggedIn)
        {
            SetFacebookReConnectVisibleRoot();
        }
        else
        {
            UITools.SetActive(m_objFacebookReconnect, false);
            SetVisibleRoot(maxCount > 0);
        }
        _FillList(maxCount, isResetPosition, isRemoveSlot);
    }

    /// <summary>Hides the list and its empty message and shows the reconnect view.</summary>
    public void SetFacebookReConnectVisibleRoot()
    {
        UITools.SetActive(m_objRoot, false);
        UITools.SetActive(m_objNone, false);
        UITools.SetActive(m_objFacebookReconnect, true);
    }

    /// <inheritdoc />
    public override void UpdateItem(SceneObject go, int index, int realIndex)
    {
        if (go.GetComponent<UISocialFriendSlot>() is { } slot)
            slot.UpdateItem(Math.Abs(realIndex));
    }

    /// <inheritdoc />
    public override void MoveItem() => HideFriendOption();

    /// <summary>Hides both bubbles.</summary>
    public void HideFriendOption()
    {
        m_FacebookFriendOption?.SetActive(false);
        m_GameFriendOption?.SetActive(false);
    }

    /// <summary>A row was tapped: the bubble of the friend's kind moves beside it.</summary>
    public void OnClickSlot(UISocialBaseSlot _slot)
    {
        if (FriendManager.Instance.GetFriendInfo(_slot.RealIndex) is not { } friend)
            return;
        bool isSocial = friend.FriendType is EFriendType.Facebook or EFriendType.Line;
        var (shown, hidden) = isSocial ? (m_FacebookFriendOption, m_GameFriendOption) : (m_GameFriendOption, m_FacebookFriendOption);
        shown?.MoveRemoveOption(_slot);
        hidden?.SetActive(false);
        m_ClickFriendPID = friend.PID;
    }

    /// <summary>Asks for the remembered friend's profile while still a friend.</summary>
    public void OnClickFirendProfile()
    {
        if (m_ClickFriendPID >= 1 && FriendManager.Instance.IsFriend(m_ClickFriendPID))
            GolfNetworkManager.Instance.SendProfileInfoReq(m_ClickFriendPID, EProfileSceneType.OutGame);
    }

    /// <summary>Asks to confirm the remembered friend's removal.</summary>
    public void OnClickRemoveFriend()
    {
        if (m_ClickFriendPID < 1 || FriendManager.Instance.GetFriendInfo(m_ClickFriendPID) is not { } friend)
            return;
        UIPopupPanelManager.Instance.SetNoticePopup(
            LocalizeUtility.LocalizeFormat("NoticeType_FriendRemove", friend.Nickname ?? string.Empty),
            LocalizeUtility.Localize("NoticeType_FriendRemoveTitle"), NoticeType.FriendRemove, NoticeButtonType.CancelOk,
            RemoveFriend, null, LocalizeUtility.Localize("NoticeType_BtnFriendRemove"), UIPopupLevel.Top);
    }

    /// <summary>Asks the server to remove the remembered friend.</summary>
    public void RemoveFriend()
    {
        if (m_ClickFriendPID > 0)
            GolfNetworkManager.Instance.SendRemoveGameFriendReq(m_ClickFriendPID);
    }

    /// <summary>Plays the gifts-sent message for <paramref name="count"/> friends, then refreshes the cool-downs.</summary>
    public void PlaySendGift(int count, PanelFriendResultMsg? _resultMsg) =>
        UtilRoutine.PlayRoutine(ref m_PlaySendGiftRoutine, PlaySendGiftRoutine(count, _resultMsg), this);

    /// <summary>The gifts-sent message, then a refresh that keeps the scroll position.</summary>
    public IEnumerator PlaySendGiftRoutine(int count, PanelFriendResultMsg? _resultMsg)
    {
        if (_resultMsg is null)
        {
            yield return null;
            RefreshUI(false);
            yield break;
        }
        string text = count < 2 ? LocalizeUtility.Localize("Social_GiftSend1") : LocalizeUtility.LocalizeFormat("Social_GiftSend2", count);
        _resultMsg.SetResultMsg(PanelSocialFriends.ContentMsgType.SocialFriend, text);
        // The strip shows for at least the frame it was set on; one without a clip is hidden on the next.
        yield return null;
        while (_resultMsg.IsPlay())
            yield return null;
        _resultMsg.SetActive(false);
        yield return null;
        RefreshUI(false);
        m_PlaySendGiftRoutine = null;
    }
}
