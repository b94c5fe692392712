namespace GolfGame.Engine.Platform;

/// <summary>The device's local notifications, shown by the system at their time while the game is away.</summary>
/// <remarks>Main thread only.</remarks>
public interface ILocalNotifications
{
    /// <summary>Schedules a notification <paramref name="delaySeconds"/> from now with <paramref name="title"/>, <paramref name="text"/> and <paramref name="id"/>.</summary>
    void Schedule(long delaySeconds, string title, string text, int id);

    /// <summary>Removes every notification this game scheduled.</summary>
    void CancelAll();
}
