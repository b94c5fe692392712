using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>Cloud messaging.</summary>
[StandIn("CloudMessagingSdk", "the cloud-messaging service; none exists on the desktop")]
public class GCMManager : Singleton<GCMManager>
{
    /// <summary>The stored registration id; empty when none.</summary>
    public string SaveRegisterId { get; set; } = string.Empty;
}
