namespace GolfGame.Engine.Platform;

/// <summary>The device's small services: vibration, permissions, local notifications and cloud messaging; each one left unset is its offline stand-in.</summary>
/// <remarks>Main thread only. The program uses the offline ones; a test builds its own with scripted ones.</remarks>
public sealed class DeviceServices
{
    /// <summary>The services of the device whose settings live in <paramref name="settingsFolder"/>.</summary>
    public DeviceServices(string settingsFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(settingsFolder);
        CloudMessaging = new OfflineCloudMessaging(settingsFolder);
    }

    /// <summary>The vibrator.</summary>
    public IVibration Vibration { get; init; } = new OfflineVibration();

    /// <summary>The runtime permission requests.</summary>
    public IPermissions Permissions { get; init; } = new OfflinePermissions();

    /// <summary>The local notifications.</summary>
    public ILocalNotifications LocalNotifications { get; init; } = new OfflineLocalNotifications();

    /// <summary>The cloud messaging.</summary>
    public ICloudMessaging CloudMessaging { get; init; }
}
