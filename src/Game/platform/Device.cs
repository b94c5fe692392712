using GolfGame.Engine.Platform;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>The current host's device services; the offline ones on the host's settings folder unless a test set its own.</summary>
public static class Device
{
    /// <summary>The current host's device services, made on first use.</summary>
    public static DeviceServices Services => GameServices.Get(static () => new DeviceServices(GameServices.Host.Settings.Folder));
}
