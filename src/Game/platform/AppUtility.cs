using System.Numerics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>The device's installed-app check and its fixed answers.</summary>
/// <remarks>Main thread only.</remarks>
public static class AppUtility
{
    /// <summary>True when the application <paramref name="checkAppString"/> is installed; false for an empty name, without asking the device.</summary>
    public static bool IsAppInstalled(string? checkAppString)
    {
        if (string.IsNullOrEmpty(checkAppString))
            return false;
        return GameServices.Get<LobbyPlatformServices>().InstalledApps.IsAppInstalled(checkAppString);
    }

    /// <summary>The system language as the device reports it: always "English".</summary>
    public static string GetSystemLanguage() => "English";

    /// <summary>The screen's safe-area insets (left, top, right, bottom): always none.</summary>
    public static Vector4 GetEdgeInsets() => Vector4.Zero;
}
