namespace GolfGame.Engine.Platform;

/// <summary>
/// The shared behaviour of the scripted sign-in services for tests and local play: the test says how the next
/// sign-ins end and whether their answers come at once or when released.
/// </summary>
/// <remarks>Main thread only. A held answer is decided when it is released, so a test may change the outcome in between.</remarks>
public abstract class ScriptedSignIn : ISignInService
{
    private readonly Queue<Action<SignInResult>> _pending = new();

    /// <summary>How the next sign-ins end; <see cref="SignInStatus.SignedIn"/> by default.</summary>
    public SignInStatus Outcome { get; set; } = SignInStatus.SignedIn;

    /// <summary>Who a successful sign-in signs in.</summary>
    public PlatformUser User { get; set; } = new("scripted-user", "Scripted User", "Scripted", "User");

    /// <summary>When true, answers wait for <see cref="ReleaseAnswers"/> instead of being raised during the call.</summary>
    public bool HoldAnswers { get; set; }

    /// <summary>How many sign-ins were asked for.</summary>
    public int SignInCount { get; private set; }

    /// <summary>How many answers are held.</summary>
    public int PendingCount => _pending.Count;

    /// <inheritdoc />
    public bool IsAvailable { get; set; } = true;

    /// <inheritdoc />
    public bool IsSignedIn => CurrentUser is not null;

    /// <inheritdoc />
    public PlatformUser? CurrentUser { get; private set; }

    /// <summary>Makes <see cref="User"/> the signed-in user without a sign-in, as a service that remembers an earlier session.</summary>
    public void SignInSilently() => CurrentUser = User;

    /// <inheritdoc />
    public void SignOut() => CurrentUser = null;

    /// <summary>Raises every held answer, in the order asked, with the outcome set now.</summary>
    public void ReleaseAnswers()
    {
        while (_pending.TryDequeue(out var onAnswer))
            onAnswer(Decide());
    }

    /// <summary>Records a sign-in and answers it now or holds it.</summary>
    protected void BeginSignIn(Action<SignInResult> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        SignInCount++;
        if (HoldAnswers)
            _pending.Enqueue(onAnswer);
        else
            onAnswer(Decide());
    }

    private SignInResult Decide()
    {
        var result = IsAvailable ? SignInResult.For(Outcome, User) : SignInResult.Unavailable;
        if (result.IsSignedIn)
            CurrentUser = result.User;
        return result;
    }
}
