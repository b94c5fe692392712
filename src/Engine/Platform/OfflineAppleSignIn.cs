namespace GolfGame.Engine.Platform;

/// <summary>The device maker's sign-in where the device has none: every sign-in is unavailable.</summary>
public sealed class OfflineAppleSignIn : OfflineSignIn, IAppleSignIn
{
    /// <inheritdoc />
    public void SignIn(Action<SignInResult> onAnswer) => AnswerUnavailable(onAnswer);
}
