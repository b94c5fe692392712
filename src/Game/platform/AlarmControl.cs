using GolfGame.Engine.Platform;

namespace GolfGame.Game.Platform;

/// <summary>Hands local notifications to the device's scheduler.</summary>
/// <remarks>Main thread only; each call goes to the current host's device.</remarks>
public static class AlarmControl
{
    private static ILocalNotifications Notifications => Device.Services.LocalNotifications;

    /// <summary>Schedules a notification <paramref name="iSecond"/> seconds from now.</summary>
    public static void LocalNotification(long iSecond, string strTitle, string strContent, int iAlarmId) =>
        Notifications.Schedule(iSecond, strTitle ?? string.Empty, strContent ?? string.Empty, iAlarmId);

    /// <summary>Removes every notification the game scheduled.</summary>
    public static void CancelLocalNotification() => Notifications.CancelAll();
}
