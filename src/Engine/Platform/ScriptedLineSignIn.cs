namespace GolfGame.Engine.Platform;

/// <summary>The messenger sign-in as a test controls it.</summary>
public sealed class ScriptedLineSignIn : ScriptedSignIn, ILineSignIn
{
    /// <inheritdoc />
    public void SignIn(Action<SignInResult> onAnswer) => BeginSignIn(onAnswer);
}
