namespace GolfGame.Engine.Platform;

/// <summary>The device maker's sign-in as a test controls it.</summary>
public sealed class ScriptedAppleSignIn : ScriptedSignIn, IAppleSignIn
{
    /// <inheritdoc />
    public void SignIn(Action<SignInResult> onAnswer) => BeginSignIn(onAnswer);
}
