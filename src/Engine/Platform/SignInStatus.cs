namespace GolfGame.Engine.Platform;

/// <summary>How a sign-in with a platform service ended.</summary>
public enum SignInStatus
{
    /// <summary>The player is signed in; the answer carries the user.</summary>
    SignedIn,

    /// <summary>The player closed the service's sign-in or refused its permissions.</summary>
    Declined,

    /// <summary>The service is not on this device, not reachable, or failed before it could ask the player.</summary>
    Unavailable,
}
