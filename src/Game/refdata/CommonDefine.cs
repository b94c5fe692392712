using GolfGame.Game.UI.Common;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.RefData;

/// <summary>
/// Program-wide constants, settings with built-in defaults that the game-data load replaces, build properties and
/// small helpers. Split into partial files by concern.
/// </summary>
/// <remarks>
/// Main thread only; nothing here is locked or saved. The settings and build properties belong to the engine host of
/// the current flow (see <see cref="GameServices"/>), so two clients in one process never share them.
/// </remarks>
public static partial class CommonDefine
{
    /// <summary>The kind of build; no part of the client changes it.</summary>
    public static BuildPlatformType BuildType { get => Values.BuildType; set => Values.BuildType = value; }

    /// <summary>The store of this build: always the Android store.</summary>
    public static EStoreType StoreType => EStoreType.AOS;

    /// <summary>The store of this build as text.</summary>
    public static string StoreTypeString => "AOS";

    /// <summary>True when the client runs on a PC build of the platform's game service; set once at start-up.</summary>
    public static bool IsGooglePlayGamesPC { get => Values.IsGooglePlayGamesPC; set => Values.IsGooglePlayGamesPC = value; }

    /// <summary>True when the client runs on a laptop operating system; set once at start-up.</summary>
    public static bool IsChromeOSPC { get => Values.IsChromeOSPC; set => Values.IsChromeOSPC = value; }

    /// <summary>This host's settings.</summary>
    internal static CommonDefineValues Values => GameServices.Get<CommonDefineValues>();
}
