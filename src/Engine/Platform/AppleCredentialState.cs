namespace GolfGame.Engine.Platform;

/// <summary>What the device maker's sign-in says of a user id it issued earlier.</summary>
public enum AppleCredentialState
{
    /// <summary>The user is unknown to the service.</summary>
    NotFound,

    /// <summary>The user's sign-in is still valid.</summary>
    Authorized,

    /// <summary>The user withdrew this application's sign-in.</summary>
    Revoked,
}
