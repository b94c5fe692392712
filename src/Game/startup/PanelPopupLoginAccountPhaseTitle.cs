using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// A new player's first sign-in choice on the title: the platform's game services, the social network (when the
/// configuration shows it) or playing as a guest. A platform account that nobody owns is linked and the title goes on;
/// one that belongs to another player signs in to that player.
/// </summary>
public class PanelPopupLoginAccountPhaseTitle : UIPopupPanel
{
    /// <summary>How long a silent game-services sign-in may hold the screen.</summary>
    public const float GameCenterTimeout = 10f;

    /// <summary>The game-services choice.</summary>
    public SceneObject? btnGooglePlay;

    /// <summary>The social-network choice.</summary>
    public SceneObject? btnFB;

    /// <summary>The guest choice.</summary>
    public SceneObject? btnGuest;

    /// <summary>The object holding the game-services choice.</summary>
    public SceneObject? goGooglePlayBase;

    /// <summary>The object holding the social-network choice.</summary>
    public SceneObject? goFBBase;

    /// <summary>The object holding the guest choice.</summary>
    public SceneObject? goGuestBase;

    /// <summary>Lays the choices out.</summary>
    public UIGrid? grid;

    /// <summary>Run when the choice is settled and the title may go on.</summary>
    public Action? callback;

    private bool m_isBound;
    private bool m_isGameCenterLogining;
    private Routine? m_coGameCenterLogining;

    /// <summary>Sets the callback run when the choice is settled.</summary>
    public void SetCallback(Action? callback) => this.callback = callback;

    /// <summary>True while a game-services sign-in waits for its answer.</summary>
    public bool IsGameCenterLogining => m_isGameCenterLogining;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        Bind();
    }

    private void Bind()
    {
        if (m_isBound)
            return;
        m_isBound = true;
        ButtonEventUtility.SetSafeClickEvent(btnGooglePlay, OnClickButton);
        ButtonEventUtility.SetSafeClickEvent(btnFB, OnClickButton);
        ButtonEventUtility.SetSafeClickEvent(btnGuest, OnClickButton);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        Bind();
        base.OnIn(isFirstCall);
        SetData();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        StopGameCenterWait();
    }

    /// <summary>Shows the social choice only where the configuration allows it and closes the grid's gaps.</summary>
    public void SetData()
    {
        UITools.SetActive(goFBBase, DataManager.Instance.GetCommonConfig<int>("IsFaceBookVisibleOnFirstChooseAccount") == 1);
        if (grid.IsAlive())
            grid.Reposition();
    }

    /// <summary>One of the three choices was pressed.</summary>
    public void OnClickButton(SceneObject button)
    {
        if (button == btnGooglePlay)
            OnClickGooglePlay();
        else if (button == btnFB)
            OnClickFacebook();
        else if (button == btnGuest)
            OnClickGuest();
    }

    private void OnClickGooglePlay()
    {
        UIPopupPanelManager.Instance.SetInputDefenceLoadingIcon("btnConnectGP", 0f, 1f);
        // A game service that never answers would leave the blocker up for good: the same bound as every other
        // game-services sign-in.
        m_isGameCenterLogining = true;
        m_coGameCenterLogining = StartRoutine(Utility.coWait(GameCenterTimeout, OnGameCenterTimeout));
        var account = GolfAccountManager.Instance;
        account.GameCenterInit();
        account.GameCenterLogin(OnGameCenterLogin);
    }

    private void OnGameCenterLogin(bool isLogin, string id)
    {
        if (!m_isGameCenterLogining)
            return;
        StopGameCenterWait();
        UIPopupPanelManager.Instance.CloseTouchDefence();
        if (!isLogin)
        {
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.GameCenterLoginFailed, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        var network = GolfNetworkManager.Instance;
        network.OnCheckInterlockPlayerCallback = OnGameCenterLoginCheckInterlockedPlayerInfo;
        network.SendCheckInterlockedPlatformPlayerReq(EPlatform.GooglePlayGames, id);
    }

    private void OnGameCenterTimeout()
    {
        m_coGameCenterLogining = null;
        if (!m_isGameCenterLogining)
            return;
        m_isGameCenterLogining = false;
        UIPopupPanelManager.Instance.CloseTouchDefence();
        GolfAccountManager.Instance.GameCenterLoginCallbackClear();
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.GameCenterLoginFailed, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }

    private void StopGameCenterWait()
    {
        m_isGameCenterLogining = false;
        if (m_coGameCenterLogining is { } routine)
            StopRoutine(routine);
        m_coGameCenterLogining = null;
    }

    private void OnClickFacebook()
    {
        AdjustManager.Instance.SNSConnect();
        if (GolfAccountManager.Instance.GetPlatformID(EPlatform.Facebook).Length > 0 || FacebookManager.Instance.IsLoggedIn)
            return;
        FacebookManager.Instance.Login(null, true);
        CountGameLogin();
    }

    private void OnClickGuest()
    {
        UIPopupPanelManager.Instance.SetNoticePopup(
            LocalizeUtility.Localize("ChooseAccount_GuestCaution_Msg"),
            LocalizeUtility.Localize("ChooseAccount_GuestCaution_Title"),
            NoticeType.None,
            NoticeButtonType.CancelOk,
            () =>
            {
                Utility.SafeInvoke(callback);
                OutNow();
                CountGameLogin();
            },
            null,
            "OK",
            UIPopupLevel.Top);
    }

    /// <summary>Counts one more game login, stopping at the largest count.</summary>
    public void CountGameLogin()
    {
        var account = GolfAccountManager.Instance;
        int count = account.GameLoginCount;
        if (count < int.MaxValue)
            account.GameLoginCount = count + 1;
    }

    /// <summary>The server's answer to the social-network link check made from this popup.</summary>
    public void OnCheckInterlockedFacebookPlayerInfo(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var popups = UIPopupPanelManager.Instance;
        switch (reply.ErrorCode)
        {
            case EErrorCode.SUCCESS:
            case EErrorCode.REGIST_WITHDRAW_PLAYER:
                GolfAccountManager.Instance.SwitchAccount(false, EPlatform.Facebook);
                break;
            case EErrorCode.DORMANCY_PLAYER:
                // The owner is dormant: the same release offer as every other link flow; a release checks again.
                if (TemplateManager.panelPopupDormantNotice is { } dormant)
                {
                    dormant.SetCallback(released =>
                    {
                        if (released)
                            FacebookManager.Instance.SendCheckInterlockFacebookPlayerInfo();
                        else
                            FacebookManager.Instance.CancelLogin(false);
                    }, reply.PID, false);
                    popups.PlayPopup(dormant, false, UIPopupLevel.Bottom);
                }
                break;
            case EErrorCode.SOCIAL_NOT_EXIST_INTERLOCKED_FACEBOOK_PLAYER:
            case EErrorCode.PLATFORM_NOT_EXIST_INTERLOCKED_PLATFORM_PLAYER:
                GolfAccountManager.Instance.SwitchAccount(true, EPlatform.Facebook);
                Utility.SafeInvoke(callback);
                OutNow();
                break;
            case EErrorCode.PLATFORM_ALREADY_INTERLOCKED_PLATFROM:
                popups.SetNoticePopup(
                    reply.PID == GolfAccountManager.Instance.PID ? NoticeType.LoginError_NewAccount : NoticeType.LoginError_DiffAccount,
                    NoticeButtonType.Ok,
                    () => FacebookManager.Instance.CancelLogin(false),
                    null,
                    UIPopupLevel.Top);
                break;
            default:
                FacebookManager.Instance.CancelLogin(false);
                popups.SetNoticeError((int)reply.ErrorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
                break;
        }
        GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback = null;
    }

    /// <summary>The server's answer to the game-services link check.</summary>
    public void OnGameCenterLoginCheckInterlockedPlayerInfo(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        CountGameLogin();
        switch (reply.ErrorCode)
        {
            case EErrorCode.SUCCESS:
            case EErrorCode.REGIST_WITHDRAW_PLAYER:
                GolfAccountManager.Instance.SwitchAccount(false, EPlatform.GooglePlayGames);
                break;
            case EErrorCode.PLATFORM_NOT_EXIST_INTERLOCKED_PLATFORM_PLAYER:
                GolfAccountManager.Instance.SwitchAccount(true, EPlatform.GooglePlayGames);
                Utility.SafeInvoke(callback);
                OutNow();
                break;
            default:
                UIPopupPanelManager.Instance.SetNoticeError((int)reply.ErrorCode, NoticeButtonType.Ok, static () => { }, null, UIPopupLevel.Top);
                break;
        }
        GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback = null;
    }
}
