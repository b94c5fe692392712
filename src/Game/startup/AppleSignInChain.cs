using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

/// <summary>
/// The Apple link chain the linking popup, the messenger notice and the settings popup share: the maker's sign-in
/// gives an identity token and nonce, the cloud authentication service turns them into a user with a stable id, and
/// that id goes to the caller, which sends the link check.
/// </summary>
/// <remarks>
/// Main thread only. The cloud sign-in may complete on a pool thread: its task is only polled, once a frame, by a
/// routine of the calling popup, so the result reaches popups, account data and requests on the main thread. When the
/// popup goes away first, the chain ends with it. The token and nonce are registered as secrets when they arrive and
/// kept by nobody.
/// </remarks>
public static class AppleSignInChain
{
    private const string LogTag = "AppleSignIn";

    /// <summary>
    /// Starts the chain for <paramref name="owner"/> when the device supports the maker's sign-in (false, and nothing
    /// at all, otherwise); <paramref name="onSignedIn"/> gets the cloud user id on the main thread.
    /// </summary>
    public static bool Start(ScriptComponent owner, Action<string> onSignedIn)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(onSignedIn);
        var apple = GolfAccountManager.Instance.DetailServices.Platform.Apple;
        if (!apple.IsAvailable)
            return false;
        apple.Login(result => OnLogin(owner, apple, result, onSignedIn));
        return true;
    }

    private static void OnLogin(ScriptComponent owner, IAppleSignIn apple, AppleLoginResult result, Action<string> onSignedIn)
    {
        if (result.IdentityToken.Length > 0)
            Log.RegisterSecret(result.IdentityToken);
        if (result.RawNonce.Length > 0)
            Log.RegisterSecret(result.RawNonce);
        if (result.IdentityToken.Length == 0 || result.RawNonce.Length == 0 || result.Error.Length > 0)
        {
            ShowError();
            return;
        }
        if (!owner.IsAlive())
            return;
        Task<CloudUser> signIn;
        try
        {
            signIn = apple.SignInWithCredentialAsync(result.IdentityToken, result.RawNonce);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Log.Warning(LogTag, "the cloud sign-in could not start: " + e.GetType().Name);
            ShowError();
            return;
        }
        owner.StartRoutine(AwaitCloud(signIn, onSignedIn));
    }

    private static IEnumerator AwaitCloud(Task<CloudUser> signIn, Action<string> onSignedIn)
    {
        while (!signIn.IsCompleted)
            yield return null;
        CloudUser? user = null;
        try
        {
            // Already completed: this reads the outcome without waiting.
            user = signIn.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning(LogTag, "the cloud sign-in did not succeed: " + e.GetType().Name);
        }
        if (user is not { UserId.Length: > 0 })
        {
            ShowError();
            yield break;
        }
        onSignedIn(user.UserId);
    }

    private static void ShowError() =>
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.SignInWithAppleLoginError, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
}
