using System.Runtime.InteropServices;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Account;

// The login sequence: join, country-code check, the login request and every outcome of its acknowledgement.
public partial class GolfNetworkManager
{
    private static readonly int[] s_ABTestKeys = [1000, 1001, 1002, 1003];

    /// <summary>
    /// The handshake completed: a known player logs in at once, a new one is asked for consent first. When the stored
    /// settings were damaged the player is told first: restored settings before the login, an account that cannot be
    /// read before anything that would make a new one.
    /// </summary>
    public void OnJoinServerComplete()
    {
        switch (GolfAccountManager.Instance.TakeSettingsNotice())
        {
            case SettingsNotice.Recovered:
                UIPopupPanelManager.Instance.SetNoticePopup(LocalizeUtility.Localize("SettingsRestored_Msg"), LocalizeUtility.Localize("SettingsRestored_Title"),
                    NoticeType.None, NoticeButtonType.Ok, _JoinAsStored, null, LocalizeUtility.Localize("Button_OK"), UIPopupLevel.Top);
                return;
            case SettingsNotice.AccountLost:
                _ShowAccountLost();
                return;
        }
        _JoinAsStored();
    }

    private void _JoinAsStored()
    {
        if (GolfAccountManager.Instance.PID != 0)
            SendLogin();
        else
            SendCheckCountryCodeReq();
    }

    // The account of this device cannot be read. Support can find it again; an account linked to a platform comes
    // back through the platform sign-in the start-up offers once the player goes on. Going on is the player's choice.
    private void _ShowAccountLost()
    {
        var popups = UIPopupPanelManager.Instance;
        popups.SetNoticePopup(LocalizeUtility.Localize("AccountLost_Msg"), LocalizeUtility.Localize("AccountLost_Title"),
            NoticeType.None, NoticeButtonType.CancelOk, _GoOnWithoutLostAccount, _OpenSupportForLostAccount, "OK", UIPopupLevel.Top);
        popups.panelPopupCommon?.SetChoiceButtons(LocalizeUtility.Localize("Lobby_Menu_Support"), LocalizeUtility.Localize("AccountLost_Continue"));
    }

    private void _GoOnWithoutLostAccount()
    {
        GolfAccountManager.Instance.GoOnWithoutUnreadableAccount();
        SendCheckCountryCodeReq();
    }

    private void _OpenSupportForLostAccount()
    {
        // The id, when this device still has it, is what support finds the account by.
        string address = Lobby.PanelMainRight.SupportAddress(CommonDefine.GetServicePageURL((int)CommonDefine.ServicePageURLType.Support),
            CommonDefine.StoreType.ToString(), ClientVersion.BuildVersionDetailString, GolfAccountManager.Instance.PID, "PC", RuntimeInformation.OSDescription,
            LocalizeUtility.Localize("Cs_Caution"), string.Empty);
        ApplicationUtil.OpenURL(address);
        // The choice stays until the player goes on.
        _ShowAccountLost();
    }

    /// <summary>Asks the server for the player's country, which decides the consent popup shown before the first login.</summary>
    public void SendCheckCountryCodeReq()
    {
        _RaiseInputDefence(nameof(SendCheckCountryCodeReq), ICON_LATER);
        CNetworkManager.Instance.SendProtocol(new C2GSProtocolData.CCheckCountryCodeReq());
    }

    /// <summary>
    /// The player's country: stored, then the terms popup that applies there opens (the targeted-ads consent where its
    /// rules apply, else the push agreement); its confirmation sends the first login, so no account is made before.
    /// </summary>
    public void OnCheckCountryCodeAckEvent(GS2CProtocolData.CCheckCountryCodeAck? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        var account = GolfAccountManager.Instance;
        string countryCode = record.CountryCode ?? string.Empty;
        account.SetCountryCode(countryCode);
        var popup = account.GetEnableTargetedAds(countryCode) ? UIPopupPanelManager.AgreePopupType.GDPRAgreeTerm : UIPopupPanelManager.AgreePopupType.AgreePush;
        UIPopupPanelManager.Instance.PlayAgreePopup(popup, SendLogin, true, UIPopupLevel.Bottom);
    }

    /// <summary>Sends the login request with the account's identity and the device's values.</summary>
    public void SendLogin()
    {
        m_isSendPushPacket = false;
        var account = GolfAccountManager.Instance;
        bool isNewPlayer = account.PID == 0;
        CNetworkManager.Instance.Login_v4(
            _ABTestGroups(),
            GCMManager.Instance.SaveRegisterId,
            account.PID,
            account.AccessKey,
            EPlatform.Guest,
            string.Empty,
            DeepLinkManager.Instance.GetTag(CommonDefine.DeepLinkModeType.GameFriend),
            DeepLinkManager.Instance.GetToken(CommonDefine.DeepLinkModeType.GameFriend),
            CommonDefine.ConvertToLanguageCode(SystemLanguage),
            Environment.MachineName,
            RuntimeInformation.OSDescription,
            string.Empty,
            isNewPlayer && account.IsUnderSixteen,
            isNewPlayer && CommonDefine.GetLocalConfig(EPlayerConfigType.NightTimePush),
            false);
    }

    /// <summary>Applies the login acknowledgement; the relay has already reset the change-server kind.</summary>
    public void OnRequestLogin(GS2CProtocolData.CLoginAck? ack)
    {
        if (ack is null)
            return;
        if (ack.ErrorCode == EErrorCode.UNKNOWN && _RetryLoginLater())
            return;
        _StopLoginRetry();
        switch (ack.ErrorCode)
        {
            case EErrorCode.SUCCESS:
            case EErrorCode.REGIST_WITHDRAW_PLAYER:
                m_isChangeServer = false;
                m_claims.Clear();
                GolfAccountManager.Instance.Login(ack);
                if (CommonDefine.IsAdRewardInfoRefW)
                    AdsManager.Instance.CheckRestoreRewardGift();
                break;
            case EErrorCode.BLOCKED_IP:
            case EErrorCode.BLOCKED_PLAYER:
                _ShowBlockNotice(ack);
                break;
            case EErrorCode.WITHDREW_PLAYER:
                _WipeLocalAccount();
                break;
            case EErrorCode.DORMANCY_PLAYER:
                var dormant = TemplateManager.panelPopupDormantNotice;
                dormant?.SetCallback(DormantNoticeCallback, ack.PID, true);
                UIPopupPanelManager.Instance.PlayPopup(dormant, false, UIPopupLevel.Bottom);
                break;
            case EErrorCode.EXPAIRED_DORMANCY_PLAYER:
                UIPopupPanelManager.Instance.SetNoticeError((int)ack.ErrorCode, NoticeButtonType.Ok, _WipeLocalAccount, null, UIPopupLevel.Top);
                break;
            case EErrorCode.MATCH_EXIST_PROGRESSING_MATCH:
                // The relay reconnects to the acknowledgement's address after this returns; that close is expected.
                m_isChangeServer = true;
                break;
            default:
                UIPopupPanelManager.Instance.SetNoticeError((int)ack.ErrorCode, NoticeButtonType.Ok, OnDisconnectOk, null, UIPopupLevel.Top);
                break;
        }
    }

    // A login the server answers busy (its sign-in queue is full) is sent again after a pause that doubles each time,
    // from half a second up to eight, counted in the game's frames; the title keeps showing that it connects. Once a
    // minute of pauses has passed the busy answer shows as the error notice it is.
    internal const int LOGIN_RETRY_FIRST_FRAMES = 30;
    internal const int LOGIN_RETRY_LONGEST_FRAMES = 480;
    internal const int LOGIN_RETRY_BOUND_FRAMES = 3600;

    private int m_loginRetryIn;
    private int m_loginRetryPause;
    private int m_loginRetryWaited;

    /// <summary>True while a login answered busy waits to be sent again.</summary>
    public bool IsLoginRetryWaiting => m_loginRetryIn > 0;

    private bool _RetryLoginLater()
    {
        int pause = m_loginRetryPause == 0 ? LOGIN_RETRY_FIRST_FRAMES : Math.Min(m_loginRetryPause * 2, LOGIN_RETRY_LONGEST_FRAMES);
        if (m_loginRetryWaited + pause > LOGIN_RETRY_BOUND_FRAMES)
            return false;
        m_loginRetryPause = pause;
        m_loginRetryWaited += pause;
        // A quarter more at random, so devices turned away together do not all come back in the same frame.
        m_loginRetryIn = pause + Random.Shared.Next(pause / 4 + 1);
        Log.Info(LOG_TAG, $"login answered busy, sent again in {m_loginRetryIn} frames");
        return true;
    }

    private void _StopLoginRetry()
    {
        m_loginRetryIn = 0;
        m_loginRetryPause = 0;
        m_loginRetryWaited = 0;
    }

    private void _TickLoginRetry()
    {
        if (m_loginRetryIn <= 0 || --m_loginRetryIn > 0)
            return;
        switch (CNetworkManager.Instance.NetClientState)
        {
            case CNetClient.EState.Connected:
                SendLogin();
                break;
            case CNetClient.EState.Offline or CNetClient.EState.ReConnecting:
                // The session is being resumed: the login goes once it is back.
                m_loginRetryIn = 1;
                break;
        }
    }

    /// <summary>The dormant-account popup closed: a released account starts the login again from the title phase.</summary>
    public void DormantNoticeCallback(bool isSuccess)
    {
        if (isSuccess)
            PhaseManager.Instance.ChangePhase(CommonDefine.Phase.GolfTitle, true, true, true);
    }

    private static Dictionary<int, int> _ABTestGroups()
    {
        var groups = new Dictionary<int, int>();
        foreach (int key in s_ABTestKeys)
        {
            if (CReferenceManager.Instance.FindRefABTestConfig(key) is not null)
                groups[key] = (int)Math.Clamp(FirebaseManager.Instance.GetABTest(key), int.MinValue, int.MaxValue);
        }
        return groups;
    }

    private void _ShowBlockNotice(GS2CProtocolData.CLoginAck ack)
    {
        int reason = (int)ack.BlockReason;
        string message = LocalizeUtility.Localize($"Block_Desc_Reason{reason}");
        if (ack.BlockExpirationTime is DateTime expiry && expiry != DateTime.MaxValue)
        {
            var left = expiry - CNetworkManager.Instance.ServerTime;
            message += "\n\n" + Utility.SafeStringFormat(LocalizeUtility.Localize("Block_Left_Time"), UIUtility.GetTimeString(left));
        }
        string title = LocalizeUtility.Localize($"Block_Title_Reason{reason}");
        UIPopupPanelManager.Instance.SetNoticePopup(message, title, NoticeType.None, NoticeButtonType.Ok, OnDisconnectOk, null, "OK", UIPopupLevel.Top);
    }

    private void _WipeLocalAccount() => ResetAccount();

    /// <summary>
    /// Forgets the signed-in account on this device, so the next title pass creates a new guest: every stored setting
    /// and protected entry, the data versions, the derived reference data and the social sign-in, then player id 0 with
    /// an empty access key and a log-out to the title.
    /// </summary>
    public void ResetAccount()
    {
        var settings = EngineHost.CurrentInFlow?.Settings;
        settings?.DeleteAll();
        // The plain settings alone would leave the access key of the forgotten account behind.
        GolfAccountManager.Instance.DeleteProtectedEntries();
        ClientVersion.Clear();
        DataManager.Instance.Clear();
        FacebookManager.Instance.CancelLogin(false);
        // The sign-out above deletes only the signed-in user's name cache; earlier users' go too.
        FacebookManager.ClearNameCaches();
        var account = GolfAccountManager.Instance;
        account.Save(0, string.Empty);
        account.Logout(false);
    }
}
