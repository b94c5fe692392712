namespace GolfGame.Engine.Platform;

/// <summary>
/// The shared behaviour of the offline sign-in services: the service is not on this device, nobody is ever signed
/// in, and every sign-in is answered at once as unavailable.
/// </summary>
public abstract class OfflineSignIn : ISignInService
{
    /// <inheritdoc />
    public bool IsAvailable => false;

    /// <inheritdoc />
    public bool IsSignedIn => false;

    /// <inheritdoc />
    public PlatformUser? CurrentUser => null;

    /// <inheritdoc />
    public void SignOut()
    {
    }

    /// <summary>Answers a sign-in as unavailable.</summary>
    protected static void AnswerUnavailable(Action<SignInResult> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        onAnswer(SignInResult.Unavailable);
    }
}
