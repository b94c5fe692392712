using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>The messenger sign-in as a test controls it.</summary>
[StandIn("LineSignInSdk", "the messenger's own sign-in service; none exists on the desktop")]
public sealed class ScriptedLineSignIn : ScriptedSignIn, ILineSignIn
{
    /// <inheritdoc />
    public void SignIn(Action<SignInResult> onAnswer) => BeginSignIn(onAnswer);
}
