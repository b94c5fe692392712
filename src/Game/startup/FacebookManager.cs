using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>The social sign-in.</summary>
public class FacebookManager : Singleton<FacebookManager>
{
    /// <summary>True while a social user is signed in.</summary>
    public bool IsLoggedIn { get; set; }

    /// <summary>Times the sign-in was cancelled.</summary>
    public int CancelCount { get; private set; }

    /// <summary>Signs the social user out.</summary>
    public void CancelLogin(bool flag)
    {
        IsLoggedIn = false;
        CancelCount++;
    }

    /// <summary>Sign-ins started, with whether each was for linking from the settings.</summary>
    public List<bool> LoginRequests { get; } = new();

    /// <summary>Starts the social sign-in; <paramref name="callback"/> hears its end.</summary>
    public void Login(Action<bool>? callback, bool iname_login) => LoginRequests.Add(iname_login);

    /// <summary>The signed-in social user's id; empty without one.</summary>
    public string UserId { get; set; } = string.Empty;

    /// <summary>Times the SDK was started.</summary>
    public int InitCount { get; private set; }

    /// <summary>
    /// Starts the SDK; false when it is already started and nobody is signed in to it, so <paramref name="callback"/>
    /// will not run. The desktop's SDK is always started.
    /// </summary>
    public bool Init(Action? callback)
    {
        InitCount++;
        if (!IsLoggedIn)
            return false;
        callback?.Invoke();
        return true;
    }

    /// <summary>The signed-in social user's id (the access token's user id); empty without one.</summary>
    public string FacebookID => IsLoggedIn ? UserId : string.Empty;

    /// <summary>
    /// Asks the game server who owns the signed-in social account. The title's sign-in choice hears the reply while it
    /// is open; otherwise this manager's own table does.
    /// </summary>
    public void SendCheckInterlockFacebookPlayerInfo()
    {
        if (!GolfAccountManager.Instance.IsLoggedIn || !IsLoggedIn)
            return;
        var network = GolfNetworkManager.Instance;
        var choice = StartupSignInTemplates.panelPopupLoginAccountPhaseTitle;
        network.OnCheckInterlockPlayerCallback = choice is { IsActive: true }
            ? choice.OnCheckInterlockedFacebookPlayerInfo
            : OnCheckInterlockedFacebookPlayerInfo;
        network.SendCheckInterlockedPlatformPlayerReq(EPlatform.Facebook, FacebookID);
    }

    /// <summary>The server's answer to the social link check, by its code; the reply slot is emptied after it.</summary>
    public void OnCheckInterlockedFacebookPlayerInfo(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var popups = UIPopupPanelManager.Instance;
        switch (reply.ErrorCode)
        {
            case EErrorCode.SUCCESS:
            case EErrorCode.REGIST_WITHDRAW_PLAYER:
                if (TemplateManager.panelPopupAccountSync is { } sync)
                {
                    sync.SetAccountSyncType(reply);
                    sync.SetOtherInfo(EPlatform.Facebook, reply.Level, reply.Nickname, reply.MaxUnlockStageID, reply.Trophy, reply.Coin, reply.Cash, reply.Credit, reply.PID, type =>
                    {
                        if (type == CommonDefine.OverWriteLoginTypes.Other)
                            GolfAccountManager.Instance.SwitchAccount(false, EPlatform.Facebook);
                        else
                            CancelLogin(false);
                    });
                    popups.PlayPopup(sync, true, UIPopupLevel.Bottom);
                }
                break;
            case EErrorCode.DORMANCY_PLAYER:
                if (TemplateManager.panelPopupDormantNotice is { } dormant)
                {
                    dormant.SetCallback(released =>
                    {
                        if (released)
                            SendCheckInterlockFacebookPlayerInfo();
                        else
                            CancelLogin(false);
                    }, reply.PID, false);
                    popups.PlayPopup(dormant, false, UIPopupLevel.Bottom);
                }
                break;
            case EErrorCode.SOCIAL_NOT_EXIST_INTERLOCKED_FACEBOOK_PLAYER:
            case EErrorCode.PLATFORM_NOT_EXIST_INTERLOCKED_PLATFORM_PLAYER:
                GolfAccountManager.Instance.SwitchAccount(true, EPlatform.Facebook);
                break;
            case EErrorCode.PLATFORM_ALREADY_INTERLOCKED_PLATFROM:
                popups.SetNoticePopup(
                    reply.PID == GolfAccountManager.Instance.PID ? NoticeType.LoginError_NewAccount : NoticeType.LoginError_DiffAccount,
                    NoticeButtonType.Ok,
                    () => CancelLogin(false),
                    null,
                    UIPopupLevel.Top);
                break;
            default:
                CancelLogin(false);
                popups.SetNoticeError((int)reply.ErrorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
                break;
        }
        GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback = null;
    }

    /// <summary>The social ids of the friends chosen for the game server.</summary>
    public List<string> AppFriendList { get; } = [];

    /// <summary>
    /// Loads the friends who play and reports them to the game server, also when the list could not be loaded (then
    /// empty). When more qualify than the configured bound, a random draw decides which are reported.
    /// </summary>
    public void SendFriendList()
    {
        var social = GolfAccountManager.Instance.DetailServices.Platform.Social;
        social.RequestAppFriendIds(ids =>
        {
            int bound = DataManager.Instance.GetCommonConfig<int>("FBFriendsIsInstallSendingToServerCountMax");
            AppFriendList.Clear();
            foreach (string id in ids.OrderBy(_ => Random.Shared.Next()))
            {
                if (AppFriendList.Count >= bound)
                    break;
                AppFriendList.Add(id);
            }
            GolfNetworkManager.Instance.SendNotifyFacebookFriendInfos(AppFriendList.Select(static id => (string?)id).ToList());
        });
    }
}
