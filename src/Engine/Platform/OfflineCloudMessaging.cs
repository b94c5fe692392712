using System.Security.Cryptography;
using System.Text;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The desktop's cloud messaging: always available, and its token is one per settings folder (drawn from the
/// folder's full path), so that each player folder on the machine registers as its own device.
/// </summary>
[StandIn("CloudMessagingSdk", "the cloud-messaging service; none exists on the desktop")]
public sealed class OfflineCloudMessaging : ScriptedCloudMessaging
{
    /// <summary>The service of the device whose settings live in <paramref name="settingsFolder"/>.</summary>
    public OfflineCloudMessaging(string settingsFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(settingsFolder);
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(settingsFolder)));
        Token = "desktop-" + Convert.ToHexStringLower(hash.AsSpan(0, 16));
    }
}
