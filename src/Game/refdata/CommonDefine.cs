using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.RefData;

/// <summary>
/// Program-wide constants, settings with built-in defaults that the game-data load replaces, build properties and
/// small helpers. Split into partial files by concern.
/// </summary>
/// <remarks>Main thread only; nothing here is locked or saved.</remarks>
public static partial class CommonDefine
{
    /// <summary>The kind of build; no part of the client changes it.</summary>
    public static BuildPlatformType BuildType { get; set; } = BuildPlatformType.AOS_Mobile;

    /// <summary>The store of this build: always the Android store.</summary>
    public static EStoreType StoreType => EStoreType.AOS;

    /// <summary>The store of this build as text.</summary>
    public static string StoreTypeString => "AOS";

    /// <summary>True when the client runs on a PC build of the platform's game service; set once at start-up.</summary>
    public static bool IsGooglePlayGamesPC { get; set; }

    /// <summary>True when the client runs on a laptop operating system; set once at start-up.</summary>
    public static bool IsChromeOSPC { get; set; }
}
