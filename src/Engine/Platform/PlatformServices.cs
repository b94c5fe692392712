namespace GolfGame.Engine.Platform;

/// <summary>The sign-in services one run of the game talks to; each one left unset is its offline stand-in.</summary>
/// <remarks>Main thread only. The program builds one at start-up; a test builds its own with scripted services.</remarks>
public sealed class PlatformServices
{
    /// <summary>The social network's sign-in.</summary>
    public ISocialSignIn Social { get; init; } = new OfflineSocialSignIn();

    /// <summary>The platform's game services.</summary>
    public IGameServices GameServices { get; init; } = new OfflineGameServices();

    /// <summary>The device maker's sign-in.</summary>
    public IAppleSignIn Apple { get; init; } = new OfflineAppleSignIn();

    /// <summary>The messenger sign-in.</summary>
    public ILineSignIn Line { get; init; } = new OfflineLineSignIn();
}
