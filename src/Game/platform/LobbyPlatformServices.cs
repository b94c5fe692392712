using GolfGame.Engine.Platform;

namespace GolfGame.Game.Platform;

/// <summary>The platform services the lobby's screens talk to; each one left unset is its offline stand-in.</summary>
/// <remarks>Main thread only. The program uses the offline ones; a test builds its own.</remarks>
public sealed class LobbyPlatformServices
{
    /// <summary>The installed-app check.</summary>
    public IInstalledApps InstalledApps { get; set; } = new OfflineInstalledApps();

    /// <summary>The word filter for names; null until the game gives it its word lists.</summary>
    public IProfanityFilter? ProfanityFilter { get; set; }
}
