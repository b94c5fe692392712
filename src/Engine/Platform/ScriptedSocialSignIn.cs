namespace GolfGame.Engine.Platform;

/// <summary>A social sign-in a test controls: outcome, user, friends who play, and the permissions it was asked for.</summary>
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

    /// <summary>Raises every held graph answer, in the order asked, with the replies set now.</summary>
    public void ReleaseGraph()
    {
        while (m_heldGraph.TryDequeue(out var held))
            held.OnAnswer(AnswerGraph(held.Path));
    }

    private SocialGraphReply AnswerGraph(string path) =>
        GraphReplies.TryGetValue(path, out var reply) ? reply : SocialGraphReply.Failed("no such graph path");
}
