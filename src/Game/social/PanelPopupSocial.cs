using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

/// <summary>
/// The social popup the lobby opens for friends: the friends panel with its four tabs, the category bar and the
/// close button. It forwards the friend manager's refreshes and results to the panel and switches the left column
/// when a social account is linked or unlinked.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PanelPopupSocial : UIPopupPanel
{
    /// <summary>Closes the popup.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The friends panel.</summary>
    public PanelSocialFriends? m_Friends;

    /// <summary>The category tab bar.</summary>
    public SceneObject? m_rootCategoryTab;

    /// <summary>The category shown; always friends.</summary>
    public CommonDefine.SocialTypes m_CurrTab = CommonDefine.SocialTypes.Friends;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
    }

    /// <summary>The close button.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnClose)
            OnBackButton();
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        var network = GolfNetworkManager.Instance;
        network.OnInterlockPlatformCallBack -= OnInterlockPlatform;
        network.OnInterlockPlatformCallBack += OnInterlockPlatform;
        network.OnInterlockedPlatformLogoutCallback -= OnInterlockedPlatformLogoutCallback;
        network.OnInterlockedPlatformLogoutCallback += OnInterlockedPlatformLogoutCallback;
        SetCategoryTab(true);
        if (m_Friends is not null)
        {
            m_Friends.SetActive(true);
            m_Friends.OnIn();
        }
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_Friends?.OnOut();
        var network = GolfNetworkManager.Instance;
        network.OnInterlockPlatformCallBack -= OnInterlockPlatform;
        network.OnInterlockedPlatformLogoutCallback -= OnInterlockedPlatformLogoutCallback;
        TemplateManager.panelMainRight?.SetNoti();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>Refreshes the badges and, when it is shown, the tab <paramref name="type"/>.</summary>
    public void RefreshFriend(CommonDefine.SocialFriendTabTypes type) => m_Friends?.RefreshUI(type);

    /// <summary>Refreshes the chat-app invitation column.</summary>
    public void RefreshFriendInvite() => m_Friends?.RefreshLineInvite();

    /// <summary>Gifts went to <paramref name="count"/> friends.</summary>
    public void PlaySendGift(int count)
    {
        if (m_CurrTab == CommonDefine.SocialTypes.Friends)
            m_Friends?.PlaySendGift(count);
    }

    /// <summary>The server answered an invitation to a suggested player.</summary>
    public void PlaySendSuggested(long pid, bool isSuccess)
    {
        if (m_CurrTab == CommonDefine.SocialTypes.Friends)
            m_Friends?.PlaySendSuggested(pid, isSuccess);
    }

    /// <summary>The server confirmed an accepted (or, with <paramref name="isRemove"/>, a declined) invitation.</summary>
    public void PlaySendInvites(long pid, bool isRemove)
    {
        if (m_CurrTab == CommonDefine.SocialTypes.Friends)
            m_Friends?.PlaySendInvites(pid, isRemove);
    }

    /// <summary>Shows or hides the category tab bar.</summary>
    public void SetCategoryTab(bool isActive) => UITools.SetActive(m_rootCategoryTab, isActive);

    /// <summary>A link reply for the chat app or the social network, whatever its outcome, switches the left column.</summary>
    public void OnInterlockPlatform(EErrorCode error, long pid, string? accesskey, bool isCanReward, EPlatform platform, string? platform_id)
    {
        if (platform is EPlatform.Line or EPlatform.Facebook)
            m_Friends?.RefreshLeftBtns();
    }

    /// <summary>A successful unlink of the chat app or the social network switches the left column back.</summary>
    public void OnInterlockedPlatformLogoutCallback(EErrorCode errorCode, EPlatform platformType)
    {
        if (errorCode == EErrorCode.SUCCESS && platformType is EPlatform.Line or EPlatform.Facebook)
            m_Friends?.RefreshLeftBtns();
    }
}
