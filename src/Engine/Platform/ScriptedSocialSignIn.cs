using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// A social SDK a test controls: sign-in outcome and user, the token's expiry, graph and dialog replies (at once or
/// held), and a log of what it was asked.
/// </summary>
[StandIn("SocialSignInSdk", "the platform's own social sign-in service; none exists on the desktop")]
public sealed class ScriptedSocialSignIn : ScriptedSignIn, ISocialSignIn
{
    /// <summary>The friend ids answered while someone is signed in.</summary>
    public List<string> AppFriendIds { get; } = [];

    /// <summary>The read permissions of the last sign-in, or null before any.</summary>
    public IReadOnlyList<string>? LastReadPermissions { get; private set; }

    /// <inheritdoc />
    public bool LimitedDataUse { get; set; }

    /// <inheritdoc />
    public void SignIn(IReadOnlyList<string> readPermissions, Action<SignInResult> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(readPermissions);
        LastReadPermissions = readPermissions.ToArray();
        BeginSignIn(onAnswer);
    }

    /// <inheritdoc />
    public void RequestAppFriendIds(Action<IReadOnlyList<string>> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        onAnswer(IsSignedIn ? AppFriendIds.ToArray() : []);
    }

    /// <summary>The answers by graph path; a path missing here fails.</summary>
    public Dictionary<string, SocialGraphReply> GraphReplies { get; } = new(StringComparer.Ordinal);

    /// <summary>Every graph path asked for, in order.</summary>
    public List<string> GraphRequests { get; } = [];

    /// <summary>When true, graph answers wait for <see cref="ReleaseGraph"/>.</summary>
    public bool HoldGraph { get; set; }

    private readonly Queue<(string Path, Action<SocialGraphReply> OnAnswer)> m_heldGraph = new();

    /// <summary>How many graph answers are held.</summary>
    public int PendingGraphCount => m_heldGraph.Count;

    /// <inheritdoc />
    public void GraphGet(string path, Action<SocialGraphReply> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(onAnswer);
        GraphRequests.Add(path);
        if (HoldGraph)
            m_heldGraph.Enqueue((path, onAnswer));
        else
            onAnswer(AnswerGraph(path));
    }

    /// <summary>
    /// Raises the graph answers held when called, in the order asked, with the replies set now; requests sent while
    /// answering stay held.
    /// </summary>
    public void ReleaseGraph()
    {
        for (int count = m_heldGraph.Count; count > 0 && m_heldGraph.TryDequeue(out var held); count--)
            held.OnAnswer(AnswerGraph(held.Path));
    }

    private SocialGraphReply AnswerGraph(string path) =>
        GraphReplies.TryGetValue(path, out var reply) ? reply : SocialGraphReply.Failed("no such graph path");

    /// <summary>Every call that changes nothing but the SDK's own state, in order, as "Name(arguments)".</summary>
    public List<string> Calls { get; } = [];

    /// <inheritdoc />
    public bool IsInitialized { get; set; }

    /// <summary>When true, <see cref="Init"/> waits for <see cref="CompleteInit"/>.</summary>
    public bool HoldInit { get; set; }

    /// <summary>When the signed-in user's token expires; set for a signed-in user.</summary>
    public DateTime? TokenExpiry { get; set; }

    /// <inheritdoc />
    public DateTime? TokenExpiryUtc => IsSignedIn ? TokenExpiry : null;

    /// <summary>How many token refreshes were asked.</summary>
    public int RefreshCount { get; private set; }

    /// <summary>The reply the next app-request dialogs give.</summary>
    public SocialGraphReply AppRequestReply { get; set; } = SocialGraphReply.Failed("cancelled");

    /// <summary>The reply the next share dialogs give.</summary>
    public SocialGraphReply FeedReply { get; set; } = SocialGraphReply.Failed("cancelled");

    /// <summary>The hide handler given to <see cref="Init"/>, or null.</summary>
    public Action<bool>? HideHandler { get; private set; }

    private Action? m_pendingInit;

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
        Calls.Add("Init");
        HideHandler = onHideUnity;
        if (HoldInit)
        {
            m_pendingInit = onInitComplete;
            return;
        }
        IsInitialized = true;
        onInitComplete();
    }

    /// <summary>Completes a held start-up.</summary>
    public void CompleteInit()
    {
        var pending = m_pendingInit;
        m_pendingInit = null;
        IsInitialized = true;
        pending?.Invoke();
    }

    /// <inheritdoc />
    public void RefreshToken(Action onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        RefreshCount++;
        onAnswer();
    }

    /// <inheritdoc />
    public void AppRequest(string message, IReadOnlyList<string>? to, IReadOnlyList<string>? filters, int? maxRecipients, string data, string title, Action<SocialGraphReply> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        Calls.Add($"AppRequest({message},{(to is null ? "-" : string.Join("+", to))},{(filters is null ? "-" : string.Join("+", filters))},{maxRecipients?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"})");
        onAnswer(AppRequestReply);
    }

    /// <inheritdoc />
    public void FeedShare(string toId, string link, string linkName, string caption, string description, string picture, Action<SocialGraphReply> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        Calls.Add($"Feed({toId},{link},{caption})");
        onAnswer(FeedReply);
    }

    /// <inheritdoc />
    public void ActivateApp() => Calls.Add("ActivateApp");

    /// <inheritdoc />
    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state)
    {
        ArgumentNullException.ThrowIfNull(options);
        Calls.Add($"DataProcessing([{string.Join(",", options)}],{country},{state})");
    }
}
