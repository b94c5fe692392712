namespace GolfGame.Game.RefData;

/// <summary>
/// Program-wide constants, settings with built-in defaults that the game-data load replaces, build properties and
/// small helpers. Split into partial files by concern.
/// </summary>
public static partial class CommonDefine
{
    /// <summary>True when the client runs on a PC build of the platform's game service; set once at start-up.</summary>
    public static bool IsGooglePlayGamesPC { get; set; }

    /// <summary>True when the client runs on a laptop operating system; set once at start-up.</summary>
    public static bool IsChromeOSPC { get; set; }
}
