using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Root;

/// <summary>What differs between the window's client and a test's: where the data comes from and which scene starts.</summary>
public sealed record GameRootOptions
{
    /// <summary>Where the game-data load reads the table archive; none until the start-up downloads one.</summary>
    public IReferenceArchiveSource? ArchiveSource { get; init; }

    /// <summary>The resource server's client-check address; null keeps the build's.</summary>
    public string? ResourceServerCheckURL { get; init; }

    /// <summary>
    /// The extra root certificate the web layer trusts beside the system's (a deployment's own authority); null takes
    /// the deployment settings' one.
    /// </summary>
    public string? ExtraTrustedRootCertificatePath { get; init; }

    /// <summary>The deployment settings (handshake primes, shared key, trusted root); null reads the settings file beside the program.</summary>
    public CDeploymentSettings? DeploymentSettings { get; init; }

    /// <summary>
    /// The term table built into the program (the localization package's first source, in its comma-separated form),
    /// so that the screens before the localization download have their texts; null starts with no terms.
    /// </summary>
    public string? BuiltInTermsFile { get; init; }

    /// <summary>
    /// The clock the server time runs on between the connection's pongs; null runs it on the device clock. A world
    /// whose server keeps a clock of its own (a test that moves it) hands the same clock here.
    /// </summary>
    public TimeProvider? ServerTimeClock { get; init; }

    /// <summary>
    /// Where the promotion and analytics services listen; null puts them at the resource server's address (the local
    /// server answers them all), or keeps the build's when that is not given either.
    /// </summary>
    public GolfGame.Game.Platform.PlatformEndpoints? PlatformEndpoints { get; init; }

    /// <summary>Builds the first scene on the host; null leaves the host's scenes as they are.</summary>
    public Action<EngineHost>? StartScene { get; init; }
}
