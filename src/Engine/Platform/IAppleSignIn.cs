namespace GolfGame.Engine.Platform;

/// <summary>
/// Sign-in with the device maker's account, and the cloud authentication service that turns its identity token into a
/// user with a stable id.
/// </summary>
/// <remarks>
/// Main thread only; sign-in answers are raised on the main thread. The cloud sign-in's task may complete on any
/// thread, so its caller must carry the result back to the main thread before touching game state.
/// </remarks>
public interface IAppleSignIn : ISignInService
{
    /// <summary>Asks the player to sign in; <paramref name="onAnswer"/> gets the outcome once.</summary>
    void SignIn(Action<SignInResult> onAnswer);

    /// <summary>Asks the player to sign in; <paramref name="onAnswer"/> gets the maker's credential (or its error) once.</summary>
    void Login(Action<AppleLoginResult> onAnswer);

    /// <summary>Asks what the service says of <paramref name="userId"/>; <paramref name="onAnswer"/> gets it once.</summary>
    void GetCredentialState(string userId, Action<AppleCredentialState> onAnswer);

    /// <summary>
    /// Signs in to the cloud authentication service with a credential built from <paramref name="identityToken"/> and
    /// <paramref name="rawNonce"/>. The task ends with the user, faults on a refusal, or is cancelled.
    /// </summary>
    Task<CloudUser> SignInWithCredentialAsync(string identityToken, string rawNonce);
}
