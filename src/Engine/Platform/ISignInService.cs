namespace GolfGame.Engine.Platform;

/// <summary>What every sign-in service answers: whether it is there, who is signed in, and signing out.</summary>
/// <remarks>Main thread only. Sign-in answers are raised on the main thread, possibly before the call that asked returns.</remarks>
public interface ISignInService
{
    /// <summary>True when the service exists on this device and can be asked to sign in.</summary>
    bool IsAvailable { get; }

    /// <summary>True while a user is signed in.</summary>
    bool IsSignedIn { get; }

    /// <summary>The signed-in user, or null.</summary>
    PlatformUser? CurrentUser { get; }

    /// <summary>Signs the current user out; nothing happens when nobody is signed in.</summary>
    void SignOut();
}
