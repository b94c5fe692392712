/*
 * Answers each callback request inside the call itself, so the callback has finished before the
 * method returns. Availability, the signed-in state and the reply to SignIn come from the
 * OfflineSignIn base. SignInWithCredentialAsync has no callback and returns an already faulted
 * task, so its exception surfaces on await, not at the call.
 */
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>The device maker's sign-in where the device has none: unsupported, every sign-in fails.</summary>
[StandIn("AppleSignInSdk", "the device maker's own sign-in service; none exists on the desktop")]
public sealed class OfflineAppleSignIn : OfflineSignIn, IAppleSignIn
{
    /// <inheritdoc />
    public void SignIn(Action<SignInResult> onAnswer) => AnswerUnavailable(onAnswer);

    /// <inheritdoc />
    public void Login(Action<AppleLoginResult> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        onAnswer(AppleLoginResult.Failed("unsupported"));
    }

    /// <inheritdoc />
    public void GetCredentialState(string userId, Action<AppleCredentialState> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        // The user id is never read, so even a null one gets NotFound.
        onAnswer(AppleCredentialState.NotFound);
    }

    /// <inheritdoc />
    public Task<CloudUser> SignInWithCredentialAsync(string identityToken, string rawNonce) =>
        Task.FromException<CloudUser>(new InvalidOperationException("the cloud authentication service is not on this device"));
}
