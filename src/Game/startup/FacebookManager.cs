using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// The one place the game talks to the social SDK: start-up, sign-in or token check, the signed-in user's names (the
/// first name kept in a one-file cache), the friends who play reported to the game server, the link check after a
/// link sign-in, app requests and the data-use and ad-consent switches.
/// </summary>
/// <remarks>
/// A scene component kept across loads; main thread only, the SDK answers there. User-name requests run one at a time
/// in queue order; every other kind of request has one callback slot, a second request replacing the first's caller.
/// The access token stays inside the SDK; its user id is registered as a secret-free id only.
/// </remarks>
public class FacebookManager : SceneSingleton<FacebookManager>
{
    /// <summary>The member of the name cache file.</summary>
    public const string json_name = "name";

    /// <summary>A token that expires later than this from now is refreshed by a token check.</summary>
    public static readonly TimeSpan RefreshWindow = TimeSpan.FromDays(10);

    /// <summary>The permissions the token check's sign-in asks for.</summary>
    public static readonly IReadOnlyList<string> CheckPermissions = ["public_profile", "email", "user_friends"];

    /// <summary>The permissions the link sign-in asks for.</summary>
    public static readonly IReadOnlyList<string> LinkPermissions = ["email", "user_friends", "public_profile"];

    private const string LogTag = "Social";
    private const string FriendListPath = "/me/friends?fields=installed,first_name,id&limit=5000";

    /// <summary>How a dialog's raw answer ended.</summary>
    public enum RESULT_STATE
    {
        /// <summary>The player cancelled.</summary>
        CANCEL = 0,

        /// <summary>It succeeded.</summary>
        SUCCESS = 1,

        /// <summary>It failed.</summary>
        ERROR = 2,
    }

    /// <summary>The markers of a dialog's raw answer.</summary>
    public static class FaceBookApiDefine
    {
        /// <summary>Present when the player cancelled.</summary>
        public const string stCancel = "cancelled";

        /// <summary>Present on an error.</summary>
        public const string stError = "error";

        /// <summary>The error's code.</summary>
        public const string stErrorCode = "error_code";
    }

    /// <summary>Told when the SDK is ready.</summary>
    public delegate void InitCompleteDelegate();

    /// <summary>Told how a sign-in ended.</summary>
    public delegate void LoginCompleteDelegate(bool success);

    /// <summary>Told a user's first name.</summary>
    public delegate void GetUserNameCompleteDelegate(bool success, string name);

    /// <summary>Told how the friend list ended.</summary>
    public delegate void GetFriendListDelegate(bool success);

    /// <summary>Told who was invited.</summary>
    public delegate void InviteFriendCompleteDelegate(bool success, string[] inviteIds);

    /// <summary>Told who got the request.</summary>
    public delegate void SendRequestFriendCompleteDelegate(bool success, string[] sendrequestIds);

    /// <summary>Told who got the message.</summary>
    public delegate void SendMsgToFriendCompleteDelegate(bool success, string[] FriendIds);

    /// <summary>Told how a share ended.</summary>
    public delegate void FeedCompleteDelegate(bool success);

    /// <summary>Told the names of a batch lookup.</summary>
    public delegate void GetUsersName(bool success, List<string> strNames);

    /// <summary>A queued user-name request.</summary>
    public sealed class UserNameLoadInfo
    {
        /// <summary>The user's social id.</summary>
        public string facebookId = string.Empty;

        /// <summary>Told the name, or none.</summary>
        public GetUserNameCompleteDelegate? getUserNameCompleteDelegate;
    }

    private string m_facebookName = string.Empty;
    private string m_facebookLastName = string.Empty;
    private string m_facebookEmail = string.Empty;
    private bool m_isFacebookCheck;
    private bool m_isFriendListLoaded;
    private readonly List<string> m_appFriend = [];
    private readonly List<string> m_ListUserNameIDs = [];
    private bool m_isUserNameLoading;
    private readonly Queue<UserNameLoadInfo> m_qUserNameLoadInfo = new();
    private InitCompleteDelegate? m_initCompleteDelegate;
    private LoginCompleteDelegate? m_loginCompleteDelegate;
    private FeedCompleteDelegate? m_feedCompleteDelegate;
    private InviteFriendCompleteDelegate? m_inviteFriendCompleteDelegate;
    private SendRequestFriendCompleteDelegate? m_sendrequesFriendCompleteDelegate;
    private SendMsgToFriendCompleteDelegate? m_SendMsgToFriendCompleteDelegate;
    private GetFriendListDelegate? m_getFriendListDelegate;
    private GetUsersName? m_getUsersNameDelegate;

    private static ISocialSignIn Sdk => GolfAccountManager.Instance.DetailServices.Platform.Social;

    /// <summary>True once the SDK was started.</summary>
    public bool IsInitialized => Sdk.IsInitialized;

    /// <summary>True while a social user is signed in.</summary>
    public bool IsLoggedIn => Sdk.IsSignedIn;

    /// <summary>The access token's user id; empty without one.</summary>
    public string FacebookID => Sdk.CurrentUser?.Id ?? string.Empty;

    /// <summary>The signed-in social user's id; the same as <see cref="FacebookID"/>.</summary>
    public string UserId => FacebookID;

    /// <summary>The signed-in user's first name.</summary>
    public string FacebookName => m_facebookName;

    /// <summary>The signed-in user's last name.</summary>
    public string FacebookLastName => m_facebookLastName;

    /// <summary>The signed-in user's e-mail.</summary>
    public string FacebookEmail => m_facebookEmail;

    /// <summary>True once a friend list arrived without an error since the last reset.</summary>
    public bool IsFriendListLoaded => m_isFriendListLoaded;

    /// <summary>The social ids of the friends chosen for the game server.</summary>
    public List<string> AppFriendList => m_appFriend;

    /// <summary>The flag the last link sign-in was given.</summary>
    public bool IsFacebookCheck => m_isFacebookCheck;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        SceneObject.KeepAcrossLoads();
    }

    /// <inheritdoc />
    protected override void Update() => RunUserNameQueue();

    /// <summary>
    /// Starts the SDK; false (and <paramref name="callback"/> never called) when it is already started with nobody signed
    /// in. With a signed-in user the callback runs after the name and friend-list replies, whatever they were.
    /// </summary>
    public bool Init(InitCompleteDelegate? callback)
    {
        var sdk = Sdk;
        if (sdk.IsInitialized)
        {
            if (!sdk.IsSignedIn)
                return false;
            m_initCompleteDelegate = callback;
            LoadUserChain();
            return true;
        }
        m_initCompleteDelegate = callback;
        sdk.Init(OnInitComplete, OnHideUnity);
        return true;
    }

    private void OnInitComplete()
    {
        if (Sdk.IsSignedIn)
            LoadUserChain();
        else
            InvokeInitComplete();
    }

    private void LoadUserChain()
    {
        Load_UserId();
        GetUserName(FacebookID, (_, _) => GetFriendList(_ => InvokeInitComplete()));
    }

    private void InvokeInitComplete()
    {
        var callback = m_initCompleteDelegate;
        m_initCompleteDelegate = null;
        callback?.Invoke();
    }

    private static void OnHideUnity(bool isGameShown)
    {
        if (isGameShown)
            TimeHelper.Resume();
        else
            TimeHelper.Pause();
    }

    /// <summary>
    /// With a callback: the token check of the title (a live token expiring more than 10 days out is refreshed; one
    /// expiring sooner answers true at once; an expired one, or none, signs in). Without: the link sign-in, whose
    /// success runs the link check.
    /// </summary>
    public void Login(LoginCompleteDelegate? callback, bool iname_login)
    {
        if (callback is not null)
        {
            LoginWithCallback(callback);
            return;
        }
        m_loginCompleteDelegate = null;
        m_isFacebookCheck = iname_login;
        m_isFriendListLoaded = false;
        m_appFriend.Clear();
        Sdk.SignIn(LinkPermissions, OnLinkLogin);
    }

    private void LoginWithCallback(LoginCompleteDelegate callback)
    {
        m_loginCompleteDelegate = callback;
        var sdk = Sdk;
        var now = DateTime.UtcNow;
        // A token that has already expired proves nothing: it signs in again, as having no token does.
        if (sdk.IsSignedIn && FacebookID.Length > 0 && sdk.TokenExpiryUtc is { } expiry && expiry > now)
        {
            if (expiry > now + RefreshWindow)
                sdk.RefreshToken(() => AnswerLogin(Sdk.IsSignedIn));
            else
                AnswerLogin(true);
            return;
        }
        sdk.SignIn(CheckPermissions, _ => AnswerLogin(Sdk.IsSignedIn));
    }

    private void AnswerLogin(bool success)
    {
        var callback = m_loginCompleteDelegate;
        m_loginCompleteDelegate = null;
        callback?.Invoke(success);
    }

    private void OnLinkLogin(SignInResult result)
    {
        if (!Sdk.IsSignedIn)
        {
            CancelLogin(false);
            return;
        }
        Load_UserId();
        GetUserName(FacebookID, (_, _) => SendCheckInterlockFacebookPlayerInfo());
    }

    /// <summary>Resets the manager's sign-in state, then signs the SDK out.</summary>
    public void CancelLogin(bool isChangeAccount)
    {
        Initialize(isChangeAccount);
        Sdk.SignOut();
    }

    /// <summary>
    /// Forgets the first name, e-mail, selected friends and the loaded mark; a pending sign-in caller hears false
    /// unless the account changes; the signed-in user's name cache file is deleted.
    /// </summary>
    public void Initialize(bool isChangeAccount)
    {
        m_facebookName = string.Empty;
        m_facebookEmail = string.Empty;
        m_isFacebookCheck = false;
        m_isFriendListLoaded = false;
        m_appFriend.Clear();
        var pending = m_loginCompleteDelegate;
        m_loginCompleteDelegate = null;
        if (!isChangeAccount)
            pending?.Invoke(false);
        if (NameCachePath() is { } path)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning(LogTag, "the name cache could not be deleted: " + e.GetType().Name);
            }
        }
    }

    /// <summary>Ends a pending sign-in as a success.</summary>
    public void OkLogin()
    {
        m_isFacebookCheck = false;
        AnswerLogin(true);
    }

    /// <summary>Loads the name cache.</summary>
    public void Load() => Load_UserId();

    /// <summary>Queues a user-name request for <paramref name="id"/>.</summary>
    public void GetUserName(string id, GetUserNameCompleteDelegate? callback)
    {
        m_qUserNameLoadInfo.Enqueue(new UserNameLoadInfo { facebookId = id ?? string.Empty, getUserNameCompleteDelegate = callback });
        RunUserNameQueue();
    }

    private void RunUserNameQueue()
    {
        if (m_isUserNameLoading || !m_qUserNameLoadInfo.TryPeek(out var head))
            return;
        m_isUserNameLoading = true;
        // Only digits go into the path: an id is the SDK's, but it names a graph path.
        if (!PhotoManager.IsSocialId(head.facebookId))
        {
            OnUserName(SocialGraphReply.Failed("not a social id"));
            return;
        }
        Sdk.GraphGet("/" + head.facebookId + "?fields=id,first_name,email,last_name", OnUserName);
    }

    private void OnUserName(SocialGraphReply reply)
    {
        m_isUserNameLoading = false;
        string name = string.Empty;
        bool success = false;
        if (!reply.IsError && ParseObject(reply.RawText) is { } json
            && json["first_name"] is JsonValue first && json["id"] is JsonValue id)
        {
            name = first.ToString();
            string lastName = json["last_name"]?.ToString() ?? string.Empty;
            if (FacebookID.Length > 0 && id.ToString() == FacebookID)
            {
                m_facebookName = name;
                m_facebookEmail = json["email"]?.ToString() ?? string.Empty;
                m_facebookLastName = lastName;
                SaveNameCache();
            }
            success = true;
        }
        if (m_qUserNameLoadInfo.TryDequeue(out var head))
            head.getUserNameCompleteDelegate?.Invoke(success, name);
        RunUserNameQueue();
    }

    /// <summary>Loads the friends who play; answered at once while a list is loaded.</summary>
    public void GetFriendList(GetFriendListDelegate? callback)
    {
        if (m_isFriendListLoaded)
        {
            callback?.Invoke(true);
            return;
        }
        m_getFriendListDelegate = callback;
        Sdk.GraphGet(FriendListPath, OnFriendList);
    }

    private void OnFriendList(SocialGraphReply reply)
    {
        m_appFriend.Clear();
        bool success = !reply.IsError;
        if (success)
        {
            m_isFriendListLoaded = true;
            if (ParseObject(reply.RawText)?["data"] is JsonArray data)
                SelectFriends(data);
        }
        m_getFriendListDelegate?.Invoke(success);
    }

    private void SelectFriends(JsonArray data)
    {
        var left = data.OfType<JsonObject>().ToList();
        var shuffled = new List<JsonObject>(left.Count);
        while (left.Count > 0)
        {
            int pick = Random.Shared.Next(left.Count);
            shuffled.Add(left[pick]);
            left.RemoveAt(pick);
        }
        var data2 = DataManager.Instance;
        int processType = data2.GetCommonConfig<int>("FaceBookFriendListProcessType");
        int bound = data2.GetCommonConfig<int>("FBFriendsIsInstallSendingToServerCountMax");
        foreach (var entry in shuffled)
        {
            if (entry["id"] is not JsonValue id || entry["first_name"] is null)
                continue;
            bool installed = entry["installed"] is JsonValue flag && flag.TryGetValue(out bool value) && value;
            if ((processType == 1 || installed) && m_appFriend.Count < bound)
                m_appFriend.Add(id.ToString());
        }
    }

    /// <summary>When signed in: the cached name, the own name, then the friends reported to the game server.</summary>
    public void GetNameAndFriendList()
    {
        if (!IsLoggedIn)
            return;
        Load_UserId();
        GetUserName(FacebookID, SendFriendList);
    }

    /// <summary>Loads the friend list and reports the selected friends, also after a failed list (then none).</summary>
    public void SendFriendList() => GetFriendList(SendFriendInfos);

    /// <summary>As <see cref="SendFriendList()"/>, in the shape of a name callback.</summary>
    public void SendFriendList(bool success, string name) => SendFriendList();

    /// <summary>Reports the selected friends to the game server.</summary>
    public void SendFriendInfos(bool success) =>
        GolfNetworkManager.Instance.SendNotifyFacebookFriendInfos(m_appFriend.Select(static id => (string?)id).ToList());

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

    /// <summary>Invites friends who do not play yet.</summary>
    public void InviteFriend(string message, InviteFriendCompleteDelegate? callback)
    {
        m_inviteFriendCompleteDelegate = callback;
        Sdk.AppRequest(message ?? string.Empty, null, ["app_non_users"], null, string.Empty, string.Empty, reply =>
        {
            var answer = m_inviteFriendCompleteDelegate;
            m_inviteFriendCompleteDelegate = null;
            var (success, ids) = RecipientsOf(reply);
            answer?.Invoke(success, ids);
        });
    }

    /// <summary>As <see cref="InviteFriend(string, InviteFriendCompleteDelegate?)"/>; the given ids are not used.</summary>
    public void InviteFriend(string message, IReadOnlyList<string>? to, InviteFriendCompleteDelegate? callback) => InviteFriend(message, callback);

    /// <summary>Sends an app request to <paramref name="to"/>; nothing (and no callback) without recipients.</summary>
    public void SendRequestFriend(string message, IReadOnlyList<string>? to, SendRequestFriendCompleteDelegate? callback)
    {
        if (to is null || to.Count == 0)
            return;
        m_sendrequesFriendCompleteDelegate = callback;
        Sdk.AppRequest(message ?? string.Empty, to, null, to.Count, string.Empty, string.Empty, reply =>
        {
            var answer = m_sendrequesFriendCompleteDelegate;
            m_sendrequesFriendCompleteDelegate = null;
            var (success, ids) = RecipientsOf(reply);
            answer?.Invoke(success, ids);
        });
    }

    /// <summary>Sends a titled message request to <paramref name="to"/>; a cancelled one fails too.</summary>
    public void SendMsgToFriend(string title, string message, IReadOnlyList<string> to, SendMsgToFriendCompleteDelegate? callback)
    {
        ArgumentNullException.ThrowIfNull(to);
        m_SendMsgToFriendCompleteDelegate = callback;
        Sdk.AppRequest(message ?? string.Empty, to, null, null, string.Empty, title ?? string.Empty, reply =>
        {
            var answer = m_SendMsgToFriendCompleteDelegate;
            m_SendMsgToFriendCompleteDelegate = null;
            var (success, ids) = RecipientsOf(reply);
            answer?.Invoke(success, ids);
        });
    }

    /// <summary>Shares <paramref name="link"/> to <paramref name="toFacebookId"/>'s feed.</summary>
    public void Feed(string link, string linkName, string description, string picture, string toFacebookId, FeedCompleteDelegate? callback)
    {
        m_feedCompleteDelegate = callback;
        Sdk.FeedShare(toFacebookId ?? string.Empty, link ?? string.Empty, linkName ?? string.Empty, "Puttmere", description ?? string.Empty, picture ?? string.Empty, reply =>
        {
            var answer = m_feedCompleteDelegate;
            m_feedCompleteDelegate = null;
            bool success = !reply.IsError && IsSuccess(reply.RawText) == RESULT_STATE.SUCCESS && ParseObject(reply.RawText) is { } json
                && (json.ContainsKey("callback_id") || json.ContainsKey("postId") || json.ContainsKey("id") || json.ContainsKey("post_id"));
            answer?.Invoke(success);
        });
    }

    /// <summary>Looks up the names of <paramref name="ids"/> in one request.</summary>
    public void GetListUserName(IReadOnlyList<string> ids, GetUsersName? callback)
    {
        ArgumentNullException.ThrowIfNull(ids);
        if (ids.Count == 0 || !ids.All(PhotoManager.IsSocialId))
            return;
        m_getUsersNameDelegate = callback;
        m_ListUserNameIDs.Clear();
        m_ListUserNameIDs.AddRange(ids);
        Sdk.GraphGet("/?ids=" + string.Join(",", ids), reply =>
        {
            var answer = m_getUsersNameDelegate;
            m_getUsersNameDelegate = null;
            if (reply.IsError)
            {
                answer?.Invoke(false, []);
                return;
            }
            var names = new List<string>();
            var json = ParseObject(reply.RawText);
            foreach (string id in m_ListUserNameIDs)
            {
                if (json?[id] is JsonObject user && user["name"] is JsonValue name)
                    names.Add(name.ToString());
            }
            answer?.Invoke(true, names);
        });
    }

    /// <summary>How a dialog's raw answer ended.</summary>
    public static RESULT_STATE IsSuccess(string? rawText)
    {
        if (ParseObject(rawText) is not { } json)
            return RESULT_STATE.ERROR;
        if (json.ContainsKey(FaceBookApiDefine.stError))
            return rawText!.Contains("facebookErrorCode: 4201,", StringComparison.Ordinal) ? RESULT_STATE.CANCEL : RESULT_STATE.ERROR;
        if (json.ContainsKey(FaceBookApiDefine.stErrorCode))
            return json[FaceBookApiDefine.stErrorCode]?.ToString() == "4201" ? RESULT_STATE.CANCEL : RESULT_STATE.ERROR;
        return json.ContainsKey(FaceBookApiDefine.stCancel) ? RESULT_STATE.CANCEL : RESULT_STATE.SUCCESS;
    }

    /// <summary>Sends the activate-app event, then applies the configured limited-data-use option.</summary>
    public void SetLDU(bool isServerLDUApply)
    {
        var sdk = Sdk;
        try
        {
            sdk.ActivateApp();
            switch (DataManager.Instance.GetCommonConfig<int>("LDUFlagType"))
            {
                case 0:
                    sdk.SetDataProcessingOptions([], 0, 0);
                    break;
                case 1:
                    sdk.SetDataProcessingOptions(["LDU"], 1, 1000);
                    break;
                case 2:
                    sdk.SetDataProcessingOptions(["LDU"], 0, 0);
                    break;
                case 3:
                    if (isServerLDUApply)
                        sdk.SetDataProcessingOptions(["LDU"], 1, 1000);
                    else
                        sdk.SetDataProcessingOptions([], 0, 0);
                    break;
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            Log.Warning(LogTag, "the data-use option was not applied: " + e.GetType().Name);
        }
    }

    /// <summary>Switches the SDK's automatic event logging and advertising-id collection to the targeted-ads consent.</summary>
    public void SetGDPR(bool isAllowTargetedAds)
    {
        var sdk = Sdk;
        sdk.AutoLogAppEvents = isAllowTargetedAds;
        sdk.AdvertiserIdCollection = isAllowTargetedAds;
    }

    /// <summary>Passes the value to the SDK's advertiser-tracking switch.</summary>
    public void SetAdvertiserTrackingEnabled(bool isEnable) => Sdk.AdvertiserTracking = isEnable;

    /// <summary>
    /// The name cache of the signed-in user: loads the first name, or asks for it when there is no file. A file that
    /// exists but is empty does neither.
    /// </summary>
    public void Load_UserId()
    {
        if (NameCachePath() is not { } path)
            return;
        if (!File.Exists(path))
        {
            if (FacebookID.Length > 0)
                GetUserName(FacebookID, null);
            return;
        }
        try
        {
            string text = File.ReadAllText(path, Encoding.UTF8);
            if (text.Length > 0 && ParseObject(text)?[json_name] is JsonValue name)
                m_facebookName = name.ToString();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, "the name cache could not be read: " + e.GetType().Name);
        }
    }

    private void SaveNameCache()
    {
        if (!IsLoggedIn || NameCachePath() is not { } path)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The writer escapes everything outside printable ASCII, so the file is plain ASCII.
            File.WriteAllText(path, JsonSerializer.Serialize(new Dictionary<string, string> { [json_name] = m_facebookName }), Encoding.ASCII);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, "the name cache could not be written: " + e.GetType().Name);
        }
    }

    /// <summary>Deletes every user's name cache file, also those of users signed out since (the account reset).</summary>
    public static void ClearNameCaches()
    {
        string folder = Path.Combine(GameServices.Host.TemporaryCacheFolder, "social");
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, "the name caches could not be deleted: " + e.GetType().Name);
        }
    }

    /// <summary>
    /// The signed-in user's name cache file, or null while nobody is signed in. Named by a hash of the social id, so
    /// the id is neither in the clear on disk nor able to steer the path.
    /// </summary>
    public string? NameCachePath()
    {
        string id = IsLoggedIn ? FacebookID : string.Empty;
        if (id.Length == 0)
            return null;
        string hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..32];
        return Path.Combine(GameServices.Host.TemporaryCacheFolder, "social", hash);
    }

    private static (bool Success, string[] Ids) RecipientsOf(SocialGraphReply reply)
    {
        if (reply.IsError || IsSuccess(reply.RawText) != RESULT_STATE.SUCCESS || ParseObject(reply.RawText)?["to"] is not JsonValue to)
            return (false, []);
        return (true, to.ToString().Split(',', StringSplitOptions.RemoveEmptyEntries));
    }

    private static JsonObject? ParseObject(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
