namespace GolfGame.Engine.Platform;

/// <summary>Sign-in with the messenger account.</summary>
/// <remarks>Main thread only; answers are raised on the main thread.</remarks>
public interface ILineSignIn : ISignInService
{
    /// <summary>Asks the player to sign in; <paramref name="onAnswer"/> gets the outcome once.</summary>
    void SignIn(Action<SignInResult> onAnswer);
}
