using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>The messenger sign-in where the messenger cannot be reached: every sign-in is unavailable.</summary>
[StandIn("LineSignInSdk", "the messenger's own sign-in service; none exists on the desktop")]
public sealed class OfflineLineSignIn : OfflineSignIn, ILineSignIn
{
    /// <inheritdoc />
    public void SignIn(Action<SignInResult> onAnswer) => AnswerUnavailable(onAnswer);
}
