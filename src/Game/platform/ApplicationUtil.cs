using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>Opens links with the system's handler.</summary>
/// <remarks>Main thread only.</remarks>
public static class ApplicationUtil
{
    private const string LogTag = "OpenURL";

    /// <summary>
    /// Opens <paramref name="url"/> in the system's browser. An empty text opens nothing; a text that is not an
    /// absolute address opens nothing and is logged, since the system has nothing to open it with.
    /// </summary>
    public static void OpenURL(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        if (!Uri.TryCreate(url, UriKind.Absolute, out _))
        {
            Log.Warning(LogTag, $"not an absolute address, not opened: \"{url}\"");
            return;
        }
        GameServices.Host.OpenUrl(url);
    }
}
