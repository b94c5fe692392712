using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The social network where the desktop has none: one user of the desktop's own signs in at once (no dialog), the
/// graph answers that user's names and friend list, the request dialogs reach the friends they name (an invitation
/// the friends who do not play yet), and a share is posted. No picture is ever answered.
/// </summary>
/// <remarks>
/// Main thread only; every answer is raised before the call that asked returns. The sign-in is kept in the state file
/// (the user and the token's expiry, never a token), so that a later start is still signed in, as a device keeps it.
/// </remarks>
[StandIn("SocialSignInSdk", "the platform's own social sign-in service; none exists on the desktop")]
public sealed class DesktopSocialSignIn : ISocialSignIn
{
    /// <summary>The state file's usual name in the settings folder.</summary>
    public const string StateFileName = "social-signin.json";

    private const string LogTag = "Social";
    private readonly DesktopSocialOptions m_Options;
    private readonly PlatformUser m_User;
    private DateTime? m_Expiry;
    private int m_Requests;

    /// <summary>A network set up by <paramref name="options"/>; the defaults keep nothing past the run.</summary>
    public DesktopSocialSignIn(DesktopSocialOptions? options = null)
    {
        m_Options = options ?? new DesktopSocialOptions();
        var kept = _Load();
        m_User = m_Options.User ?? kept.User ?? new PlatformUser(_NewId(), "Desktop Player", "Desktop", "Player");
        m_Expiry = kept.User is { } user && user.Id == m_User.Id ? kept.Expiry : null;
    }

    /// <inheritdoc />
    public bool IsAvailable => true;

    /// <inheritdoc />
    public bool IsSignedIn => m_Expiry is { } expiry && expiry > _Now();

    /// <inheritdoc />
    public PlatformUser? CurrentUser => IsSignedIn ? m_User : null;

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public DateTime? TokenExpiryUtc => IsSignedIn ? m_Expiry : null;

    /// <inheritdoc />
    public bool LimitedDataUse { get; set; }

    /// <inheritdoc />
    public bool AutoLogAppEvents { get; set; }

    /// <inheritdoc />
    public bool AdvertiserIdCollection { get; set; }

    /// <inheritdoc />
    public bool AdvertiserTracking { get; set; }

    /// <inheritdoc />
    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        IsInitialized = true;
        onInitComplete();
    }

    /// <inheritdoc />
    public void SignIn(IReadOnlyList<string> readPermissions, Action<SignInResult> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(readPermissions);
        ArgumentNullException.ThrowIfNull(onAnswer);
        m_Expiry = _Now() + m_Options.TokenLifetime;
        _Save();
        Log.Info(LogTag, "signed in on the desktop's network");
        onAnswer(SignInResult.SignedIn(m_User));
    }

    /// <inheritdoc />
    public void SignOut()
    {
        if (m_Expiry is null)
            return;
        m_Expiry = null;
        _Save();
    }

    /// <inheritdoc />
    public void RefreshToken(Action onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        if (IsSignedIn)
        {
            m_Expiry = _Now() + m_Options.TokenLifetime;
            _Save();
        }
        onAnswer();
    }

    /// <inheritdoc />
    public void RequestAppFriendIds(Action<IReadOnlyList<string>> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        onAnswer(IsSignedIn ? m_Options.Friends.Where(f => f.Installed).Select(f => f.Id).ToArray() : []);
    }

    /// <inheritdoc />
    public void GraphGet(string path, Action<SocialGraphReply> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(onAnswer);
        onAnswer(IsSignedIn ? _Graph(path) : SocialGraphReply.Failed("nobody is signed in"));
    }

    /// <inheritdoc />
    public void AppRequest(string message, IReadOnlyList<string>? to, IReadOnlyList<string>? filters, int? maxRecipients, string data, string title, Action<SocialGraphReply> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        if (!IsSignedIn)
        {
            onAnswer(SocialGraphReply.Failed("nobody is signed in"));
            return;
        }
        // Without named recipients the player would pick in the dialog: here every friend the filters let through.
        IEnumerable<string> recipients = to ?? m_Options.Friends
            .Where(f => filters is null || !filters.Contains("app_non_users") || !f.Installed)
            .Where(f => filters is null || !filters.Contains("app_users") || f.Installed)
            .Select(f => f.Id);
        var chosen = recipients.Where(id => !string.IsNullOrEmpty(id)).Take(maxRecipients ?? int.MaxValue).ToList();
        if (chosen.Count == 0)
        {
            onAnswer(new SocialGraphReply(string.Empty, """{"cancelled":true}"""));
            return;
        }
        var reply = new JsonObject { ["request"] = _NextRequestId(), ["to"] = string.Join(",", chosen) };
        onAnswer(new SocialGraphReply(string.Empty, reply.ToJsonString()));
    }

    /// <inheritdoc />
    public void FeedShare(string toId, string link, string linkName, string caption, string description, string picture, Action<SocialGraphReply> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        if (!IsSignedIn)
        {
            onAnswer(SocialGraphReply.Failed("nobody is signed in"));
            return;
        }
        var reply = new JsonObject { ["post_id"] = m_User.Id + "_" + _NextRequestId() };
        onAnswer(new SocialGraphReply(string.Empty, reply.ToJsonString()));
    }

    /// <inheritdoc />
    public void ActivateApp()
    {
    }

    /// <inheritdoc />
    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state) => ArgumentNullException.ThrowIfNull(options);

    // The graph paths the game asks: a user's names, the friend list, several users' names at once. A picture, or
    // anything else, is not on this network.
    private SocialGraphReply _Graph(string path)
    {
        string route = path.Split('?', 2)[0];
        string query = path.Contains('?', StringComparison.Ordinal) ? path.Split('?', 2)[1] : string.Empty;
        if (route == "/me/friends")
        {
            var data = new JsonArray([.. m_Options.Friends.Select(f => (JsonNode)new JsonObject { ["id"] = f.Id, ["first_name"] = f.FirstName, ["installed"] = f.Installed })]);
            return new SocialGraphReply(string.Empty, new JsonObject { ["data"] = data }.ToJsonString());
        }
        if (route == "/" && query.StartsWith("ids=", StringComparison.Ordinal))
        {
            var users = new JsonObject();
            foreach (string id in query["ids=".Length..].Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                if (_NameOf(id) is { } name)
                    users[id] = new JsonObject { ["id"] = id, ["name"] = name };
            }
            return new SocialGraphReply(string.Empty, users.ToJsonString());
        }
        string user = route.TrimStart('/');
        if (user == m_User.Id && query.StartsWith("fields=", StringComparison.Ordinal))
        {
            var me = new JsonObject { ["id"] = m_User.Id, ["first_name"] = m_User.FirstName, ["last_name"] = m_User.LastName, ["email"] = string.Empty };
            return new SocialGraphReply(string.Empty, me.ToJsonString());
        }
        if (m_Options.Friends.FirstOrDefault(f => f.Id == user) is { } friend && query.StartsWith("fields=", StringComparison.Ordinal))
            return new SocialGraphReply(string.Empty, new JsonObject { ["id"] = friend.Id, ["first_name"] = friend.FirstName }.ToJsonString());
        return SocialGraphReply.Failed("no such graph path");
    }

    private string? _NameOf(string id) =>
        id == m_User.Id ? m_User.DisplayName : m_Options.Friends.FirstOrDefault(f => f.Id == id)?.FirstName;

    private string _NextRequestId() => (++m_Requests).ToString(CultureInfo.InvariantCulture);

    private DateTime _Now() => m_Options.Clock.GetUtcNow().UtcDateTime;

    // An id of digits, as the network's are: fifteen of them, not starting with 0.
    private static string _NewId() =>
        string.Create(CultureInfo.InvariantCulture, $"{RandomNumberGenerator.GetInt32(1, 10)}{RandomNumberGenerator.GetInt32(0, 100_000_000):D8}{RandomNumberGenerator.GetInt32(0, 1_000_000):D6}");

    private sealed record State(string Id, string DisplayName, string FirstName, string LastName, DateTime? Expiry);

    private (PlatformUser? User, DateTime? Expiry) _Load()
    {
        if (m_Options.StateFile is not { } file || !File.Exists(file))
            return (null, null);
        try
        {
            if (JsonSerializer.Deserialize<State>(File.ReadAllText(file)) is { Id.Length: > 0 } state && state.Id.All(char.IsAsciiDigit))
                return (new PlatformUser(state.Id, state.DisplayName ?? string.Empty, state.FirstName ?? string.Empty, state.LastName ?? string.Empty), state.Expiry);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning(LogTag, "the kept sign-in was not read: " + e.GetType().Name);
        }
        return (null, null);
    }

    private void _Save()
    {
        if (m_Options.StateFile is not { } file)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            string temporary = file + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(new State(m_User.Id, m_User.DisplayName, m_User.FirstName, m_User.LastName, m_Expiry)));
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, "the sign-in was not kept: " + e.GetType().Name);
        }
    }
}
