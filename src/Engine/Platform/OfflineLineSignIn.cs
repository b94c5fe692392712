namespace GolfGame.Engine.Platform;

/// <summary>The messenger sign-in where the messenger cannot be reached: every sign-in is unavailable.</summary>
public sealed class OfflineLineSignIn : OfflineSignIn, ILineSignIn
{
    /// <inheritdoc />
    public void SignIn(Action<SignInResult> onAnswer) => AnswerUnavailable(onAnswer);
}
