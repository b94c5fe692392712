namespace GolfGame.Game.Platform;

/// <summary>The device managers that must run from the first frame: the token before the login, the notifications before the first pause.</summary>
public static class DeviceStartup
{
    /// <summary>Creates the current host's cloud-messaging and notification managers when missing.</summary>
    public static void Start()
    {
        _ = GCMManager.Instance;
        _ = PushManager.Instance;
    }
}
