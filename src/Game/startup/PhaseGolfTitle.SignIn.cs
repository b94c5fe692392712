using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

// States 9 to 14: advertising identifier and cross promotion, privacy notice, social and platform sign-in links,
// and the messenger-only account reminder.
public partial class PhaseGolfTitle
{
    /// <summary>Stored count of the messenger-only reminders shown.</summary>
    public const string LineDisplayCountKey = "playerprefs_iine_user_account_secure_display_cnt";

    /// <summary>Stored time of the last messenger-only reminder.</summary>
    public const string LineCoolTimeKey = "playerprefs_line_user_account_secure_cooltime";

    private const string StoredTimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>State 9: asks for the advertising identifier; a refused request passes at once.</summary>
    public void CrossPromotionInitialize()
    {
        if (!Platform.SystemFeatures.RequestAdvertisingId(CallbackAdsID))
        {
            GolfAccountManager.Instance.ADID = string.Empty;
            NextState();
        }
    }

    /// <summary>
    /// The advertising identifier: with one and a player id the promotion pages are asked for and the title moves on
    /// when they are in (or failed); without either it moves on at once.
    /// </summary>
    public void CallbackAdsID(string advertisingId, bool trackingEnabled, string error)
    {
        var account = GolfAccountManager.Instance;
        account.ADID = advertisingId ?? string.Empty;
        if (account.ADID.Length == 0 || account.PID == 0)
        {
            NextState();
            return;
        }
        CrossPromotionManager.Instance.RequestPromotionInfo(account.PID.ToString(CultureInfo.InvariantCulture), account.ADID, CrossPromotionCallback);
    }

    /// <summary>The promotion pages are in or failed: the title moves on, once, if it still waits for them.</summary>
    public void CrossPromotionCallback()
    {
        if (CurrentState == State.CrossPromotion)
            NextState();
    }

    /// <summary>State 10: the targeted-ads notice when the server asks for it.</summary>
    public void PrivacyPolicy()
    {
        var account = GolfAccountManager.Instance;
        if (account.IsEnableTargetedAds && (account.IsSuggestUnderSixteen || account.IsSuggestAllowTargetedAds))
            OpenGDPRNotice();
        else
            NextState();
    }

    private void OpenGDPRNotice()
    {
        if (StartupSignInTemplates.panelPopupGDPRNotice is not { } notice)
        {
            NextState();
            return;
        }
        notice.SetCallback(SuggestAllowTargetedAdsCallBack);
        UIPopupPanelManager.Instance.PlayPopup(notice, true, UIPopupLevel.Bottom);
    }

    /// <summary>The targeted-ads notice closed.</summary>
    public void SuggestAllowTargetedAdsCallBack() => NextState();

    /// <summary>State 11: checks a social sign-in of the SDK against the server, or passes.</summary>
    public void FacebookLogin()
    {
        m_facebookLoginCheck = false;
        if (FacebookManager.Instance.IsLoggedIn)
            FacebookManager.Instance.Login(FacebookLoginCallback, true);
        else
            m_bNextState = true;
    }

    /// <summary>The SDK's login or token check ended; it does not move the list.</summary>
    public void FacebookLoginCallback(bool _success)
    {
    }

    /// <summary>State 11 per frame.</summary>
    public void FacebookLoginUpdate()
    {
        var facebook = FacebookManager.Instance;
        if (GolfAccountManager.Instance.IsPlatformLogin(EPlatform.Facebook))
        {
            NextState();
        }
        else if (facebook.IsLoggedIn)
        {
            if (m_facebookLoginCheck)
                return;
            m_facebookLoginCheck = true;
            m_ePlatformTarget = EPlatform.Facebook;
            GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback = OnCheckInterlockedPlayerInfo;
            GolfNetworkManager.Instance.SendCheckInterlockedPlatformPlayerReq(EPlatform.Facebook, facebook.UserId);
        }
        else if (m_facebookLoginCheck || m_bNextState)
        {
            // A check was sent and the SDK lost its user since (a failed link signs it out): nothing else will move on.
            m_bNextState = false;
            NextState();
        }
    }

    /// <summary>The server's answer to the social link check.</summary>
    public void OnCheckInterlockedPlayerInfo(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        switch (packet.ErrorCode)
        {
            case EErrorCode.SUCCESS:
                _OpenAccountSync(packet, PlatformCheckLogin);
                break;
            case EErrorCode.SOCIAL_NOT_EXIST_INTERLOCKED_FACEBOOK_PLAYER:
            case EErrorCode.PLATFORM_NOT_EXIST_INTERLOCKED_PLATFORM_PLAYER:
                GolfAccountManager.Instance.SwitchAccount(true, m_ePlatformTarget);
                break;
            default:
                UIPopupPanelManager.Instance.SetNoticeError((int)packet.ErrorCode, NoticeButtonType.Ok, NextState, null, UIPopupLevel.Top);
                break;
        }
        GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback = null;
    }

    /// <summary>The player's choice in the account sync popup.</summary>
    public void PlatformCheckLogin(CommonDefine.OverWriteLoginTypes type)
    {
        if (type == CommonDefine.OverWriteLoginTypes.Other)
            GolfAccountManager.Instance.SwitchAccount(false, m_ePlatformTarget);
        else if (m_ePlatformTarget == EPlatform.Facebook)
            FacebookManager.Instance.CancelLogin(false);
        NextState();
    }

    /// <summary>State 12: the automatic platform sign-in, tried at most once per application run.</summary>
    public void PlatformLogin()
    {
        var account = GolfAccountManager.Instance;
        if (DataManager.Instance.GetCommonConfig<int>("GPG_GC_AutoLoginFirstSession_Switch") == 0 || m_isGameCenterLoginTry)
        {
            NextState();
            return;
        }
        m_ePlatformTarget = EPlatform.GooglePlayGames;
        if (account.GameConnectCount > 1 && !account.IsPlatformLogin(EPlatform.GooglePlayGames))
        {
            NextState();
            return;
        }
        account.GameCenterInit();
        account.GameCenterLogin(OnPlatformLoginAnswer);
    }

    /// <summary>State 12 per frame: nothing; the sign-in answer moves the list.</summary>
    public void PlatformLoginUpdate()
    {
    }

    private void OnPlatformLoginAnswer(bool isLogin, string id)
    {
        bool tried = m_isGameCenterLoginTry;
        m_isGameCenterLoginTry = true;
        var account = GolfAccountManager.Instance;
        if (!isLogin)
        {
            NextState();
            return;
        }
        if (account.IsPlatformLogin(EPlatform.GooglePlayGames))
        {
            if (account.GetPlatformID(EPlatform.GooglePlayGames) == id)
            {
                NextState();
                return;
            }
        }
        else if (account.GameConnectCount != 1 || tried)
        {
            NextState();
            return;
        }
        GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback = OnGameCenterLoginCheckInterlockedPlayerInfo;
        GolfNetworkManager.Instance.SendCheckInterlockedPlatformPlayerReq(EPlatform.GooglePlayGames, id);
    }

    /// <summary>The server's answer to the platform link check.</summary>
    public void OnGameCenterLoginCheckInterlockedPlayerInfo(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        switch (packet.ErrorCode)
        {
            case EErrorCode.SUCCESS:
            case EErrorCode.REGIST_WITHDRAW_PLAYER:
                _OpenAccountSync(packet, choice =>
                {
                    if (choice == CommonDefine.OverWriteLoginTypes.Other)
                        GolfAccountManager.Instance.SwitchAccount(false, EPlatform.GooglePlayGames);
                    NextState();
                });
                break;
            case EErrorCode.PLATFORM_NOT_EXIST_INTERLOCKED_PLATFORM_PLAYER:
                GolfAccountManager.Instance.SwitchAccount(true, EPlatform.GooglePlayGames);
                NextState();
                break;
            default:
                UIPopupPanelManager.Instance.SetNoticeError((int)packet.ErrorCode, NoticeButtonType.Ok, NextState, null, UIPopupLevel.Top);
                break;
        }
        GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback = null;
    }

    private void _OpenAccountSync(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck packet, Action<CommonDefine.OverWriteLoginTypes> choice)
    {
        var popup = TemplateManager.panelPopupAccountSync;
        if (popup is null)
        {
            choice(CommonDefine.OverWriteLoginTypes.Current);
            return;
        }
        popup.SetAccountSyncType(packet);
        popup.SetOtherInfo(m_ePlatformTarget, packet.Level, packet.Nickname, packet.MaxUnlockStageID, packet.Trophy, packet.Coin, packet.Cash, packet.Credit, packet.PID, choice);
        UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }

    /// <summary>State 13: the device maker's sign-in is not offered at start-up here.</summary>
    public void ApplePlatformLogin() => NextState();

    /// <summary>State 14: reminds a player secured only by the messenger sign-in to add another, within count and cool time.</summary>
    public void LineLoginDelete()
    {
        if (!GolfAccountManager.Instance.IsOnlyLineLoginSecured())
        {
            NextState();
            return;
        }
        var settings = Host.Settings;
        int shown = settings.GetInt(LineDisplayCountKey, 0);
        if (shown > DataManager.Instance.GetCommonConfig<int>("LineUserAccountSecure_DisplayCnt"))
        {
            NextState();
            return;
        }
        string stored = settings.GetString(LineCoolTimeKey);
        if (stored.Length == 0)
        {
            LineLoginDeletePopup(shown);
            return;
        }
        var now = TimeProvider.System.GetLocalNow().DateTime;
        if (!DateTime.TryParseExact(stored, StoredTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last))
        {
            settings.SetString(LineCoolTimeKey, now.ToString(StoredTimeFormat, CultureInfo.InvariantCulture));
            NextState();
            return;
        }
        if (last.AddMinutes(DataManager.Instance.GetCommonConfig<int>("LineUserAccountSecure_CoolTime")) <= now)
            LineLoginDeletePopup(shown);
        else
            NextState();
    }

    /// <summary>Shows the messenger-only reminder and counts it.</summary>
    public void LineLoginDeletePopup(int disPlayCnt)
    {
        var settings = Host.Settings;
        settings.SetInt(LineDisplayCountKey, disPlayCnt + 1);
        settings.SetString(LineCoolTimeKey, TimeProvider.System.GetLocalNow().DateTime.ToString(StoredTimeFormat, CultureInfo.InvariantCulture));
        if (StartupSignInTemplates.panelPopupRemoveLineAccountNoti is not { } notice)
        {
            NextState();
            return;
        }
        notice.SetCallback(NextState);
        UIPopupPanelManager.Instance.PlayPopup(notice, true, UIPopupLevel.Bottom);
    }
}
