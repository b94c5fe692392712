using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>The desktop's permission requests: the desktop asks nobody, so every permission is granted on a later frame.</summary>
[StandIn("DevicePermissions", "the device's own permission dialog; none exists on the desktop")]
public sealed class OfflinePermissions : ScriptedPermissions
{
    /// <summary>A device that grants every request.</summary>
    public OfflinePermissions() => AutoAnswer = true;
}
