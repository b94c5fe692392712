using Galloran.Shared;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.Account;

// Linked sign-in platforms: the server's list of links, the link request for the platform just signed into, the
// link reply (which may move the device to the account that owns the platform), and the game-services sign-in.
public sealed partial class GolfAccountManager
{
    private const EErrorCode PlatformAlreadyInterlocked = (EErrorCode)10003;

    private readonly List<CInterlockedPlaformInfo> m_listPlatformInfos = [];
    private List<ERewardConditionType> m_PlatformRewardID = [];
    private string m_appleUserID = string.Empty;
    private string m_gameCenterID = string.Empty;
    private string m_gameCenterUserName = string.Empty;
    private Action<bool, string>? m_callBack;
    private EPlatform m_MainPlatform = EPlatform.Facebook;

    public List<EPlatform> GetPlatformList => m_listPlatformInfos.Select(p => p.PlatformType).ToList();

    public EPlatform GetMainPlatform => m_MainPlatform;

    public string AppleLoginID
    {
        get => m_appleUserID;
        set => m_appleUserID = value ?? string.Empty;
    }

    public string GetGameCenterID => m_gameCenterID;

    public string GetGameCenterUserName => m_gameCenterUserName;

    /// <summary>Platform rewards the server has already granted.</summary>
    public List<ERewardConditionType> ListPlatformRewardInfo
    {
        get => m_PlatformRewardID;
        set => m_PlatformRewardID = value ?? [];
    }

    /// <summary>The device's local player is signed in to the game services.</summary>
    public bool IsGameCenterLogin => DetailServices.Platform.GameServices.IsSignedIn;

    public bool IsPlatformLogin(EPlatform platform) => m_listPlatformInfos.Exists(p => p.PlatformType == platform);

    /// <summary>More than one link (the guest entry and at least one other).</summary>
    public bool IsPlatformLogin() => m_listPlatformInfos.Count > 1;

    public string GetPlatformID(EPlatform platform) =>
        m_listPlatformInfos.Find(p => p.PlatformType == platform)?.PlatformID ?? string.Empty;

    /// <summary>Linked to a platform other than guest, none and the messenger, which alone does not secure an account.</summary>
    public bool IsPlatformSecured() => m_listPlatformInfos.Exists(p => !IsUnsecuredKind(p.PlatformType));

    /// <summary>Linked to the messenger and to nothing that secures the account.</summary>
    public bool IsOnlyLineLoginSecured() =>
        m_listPlatformInfos.Exists(p => p.PlatformType == EPlatform.Line) && m_listPlatformInfos.TrueForAll(p => IsUnsecuredKind(p.PlatformType));

    /// <summary>Whether a friend row shows the social picture: the id is one of the social friends who play, and the social account is linked.</summary>
    public bool IsFacebookBackView(string? facebookId) =>
        !string.IsNullOrEmpty(facebookId) && IsPlatformLogin(EPlatform.Facebook) && DetailServices.IsFacebookAppFriend(facebookId);

    public void SetMainPlatform() => m_MainPlatform = EPlatform.Facebook;

    public EPlatform CheckMainPlatform() => EPlatform.Facebook;

    /// <summary>The linked-platform notice: the first since login fills the list, later ones update or add by kind.</summary>
    public void SetPlatformInfos(List<CInterlockedPlaformInfo>? infos)
    {
        if (!m_isPlatformInfo)
        {
            m_isPlatformInfo = true;
            if (infos is not null)
                m_listPlatformInfos.AddRange(infos.Where(p => p is not null));
            return;
        }
        foreach (var info in infos ?? [])
        {
            if (info is null)
                continue;
            var held = m_listPlatformInfos.Find(p => p.PlatformType == info.PlatformType);
            if (held is null)
                m_listPlatformInfos.Add(info);
            else
                held.PlatformID = info.PlatformID;
        }
    }

    public void SetPlatformID(EPlatform platform, string? id)
    {
        var held = m_listPlatformInfos.Find(p => p.PlatformType == platform);
        if (held is null)
            m_listPlatformInfos.Add(new CInterlockedPlaformInfo { PlatformType = platform, PlatformID = id });
        else
            held.PlatformID = id;
    }

    public void RemovePlatform(EPlatform type)
    {
        int index = m_listPlatformInfos.FindIndex(p => p.PlatformType == type);
        if (index >= 0)
            m_listPlatformInfos.RemoveAt(index);
    }

    /// <summary>Asks the server to link the platform the player just signed into; nothing for the social network while it is signed out.</summary>
    public void SwitchAccount(bool isOverWrite, EPlatform ePlatform)
    {
        switch (ePlatform)
        {
            case EPlatform.Facebook:
                if (!DetailServices.IsFacebookLoggedIn)
                    return;
                DetailServices.SendInterlockPlatformReq(EPlatform.Facebook, DetailServices.FacebookID, DetailServices.FacebookFirstName, DetailServices.FacebookLastName, isOverWrite);
                break;
            case EPlatform.Apple:
                DetailServices.SendInterlockPlatformReq(EPlatform.Apple, m_appleUserID, string.Empty, string.Empty, isOverWrite);
                break;
            default:
                DetailServices.SendInterlockPlatformReq(ePlatform, m_gameCenterID, m_gameCenterUserName, string.Empty, isOverWrite);
                break;
        }
    }

    /// <summary>
    /// The link reply. A platform that belongs to another player moves the device to that account; its access key
    /// goes straight to protected storage and is never logged or shown.
    /// </summary>
    public void InterlockPlatformCallback(EErrorCode error, long pid, string? accesskey, bool isCanReward, EPlatform platform, string? platform_id)
    {
        if (!string.IsNullOrEmpty(accesskey))
            Log.RegisterSecret(accesskey);
        if (error == EErrorCode.SUCCESS)
        {
            if (pid != m_PID)
            {
                Log.Info(LogTag, $"platform {platform} belongs to another account; switching");
                ChangeAccount(pid, accesskey ?? string.Empty);
                return;
            }
            if (platform == EPlatform.Facebook)
            {
                DetailServices.SendFacebookFriendList();
                DetailServices.SendPlatformRewardReq(ERewardConditionType.FirstFacebookLogin);
            }
            SetPlatformID(platform, platform_id);
            return;
        }

        if (error != PlatformAlreadyInterlocked)
            DetailServices.SetNoticeError((int)error, null);
        if (platform != EPlatform.Facebook)
            return;
        if (error != PlatformAlreadyInterlocked)
            DetailServices.CancelFacebookLogin();
        else
            DetailServices.ShowDifferentAccountNotice(DetailServices.CancelFacebookLogin);
    }

    /// <summary>Starts the game services: authentication (its answer is not awaited), their debug lines off, and them as the active social platform.</summary>
    public void GameCenterInit()
    {
        var services = DetailServices.Platform.GameServices;
        services.Authenticate(static _ => { });
        services.DebugLogEnabled = false;
        services.Activate();
    }

    /// <summary>Signs in to the game services and tells <paramref name="callback"/> (success, user id); a later call replaces a pending callback.</summary>
    public void GameCenterLogin(Action<bool, string>? callback)
    {
        m_callBack = callback;
        var services = DetailServices.Platform.GameServices;
        if (services.IsSignedIn)
        {
            TakeGameCenterUser(true);
            AnswerGameCenterLogin(true);
            return;
        }
        services.Authenticate(result =>
        {
            TakeGameCenterUser(result);
            AnswerGameCenterLogin(result);
        });
    }

    /// <summary>Forgets a pending sign-in answer; the answer, when it comes, calls nothing.</summary>
    public void GameCenterLoginCallbackClear() => m_callBack = null;

    partial void RegisterInterlockPlatformCallback() => DetailServices.SetInterlockPlatformCallback(InterlockPlatformCallback);

    private void TakeGameCenterUser(bool signedIn)
    {
        var user = signedIn ? DetailServices.Platform.GameServices.CurrentUser : null;
        m_gameCenterID = user?.Id ?? string.Empty;
        m_gameCenterUserName = user?.DisplayName ?? string.Empty;
    }

    private void AnswerGameCenterLogin(bool result)
    {
        var callback = m_callBack;
        m_callBack = null;
        callback?.Invoke(result, m_gameCenterID);
    }

    private void ResetPlatformsOnLogout()
    {
        m_PlatformRewardID = [];
        m_listPlatformInfos.Clear();
    }

    private static bool IsUnsecuredKind(EPlatform kind) => kind is EPlatform.Guest or EPlatform.None or EPlatform.Line;
}
