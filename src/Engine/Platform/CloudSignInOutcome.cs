namespace GolfGame.Engine.Platform;

/// <summary>How a scripted cloud sign-in ends.</summary>
public enum CloudSignInOutcome
{
    /// <summary>The user is signed in.</summary>
    Success,

    /// <summary>The service refuses the credential.</summary>
    Failure,

    /// <summary>The sign-in is cancelled.</summary>
    Cancel,
}
