using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The desktop's local notifications: the desktop shows none, so each one scheduled is logged and kept until the
/// next cancel, and every schedule and cancel is kept in order.
/// </summary>
[StandIn("DeviceLocalNotifications", "the device's own notification scheduler; none exists on the desktop")]
public sealed class OfflineLocalNotifications : ILocalNotifications
{
    private const string LogTag = "LocalPush";

    private readonly List<LocalNotification> _scheduled = [];
    private readonly List<string> _history = [];

    /// <summary>The notifications scheduled since the last cancel, in the order they were scheduled.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => _scheduled;

    /// <summary>Every schedule ("schedule {id}") and cancel ("cancel") in order.</summary>
    public IReadOnlyList<string> History => _history;

    /// <summary>How many times every notification was cancelled.</summary>
    public int CancelCount { get; private set; }

    /// <inheritdoc />
    public void Schedule(long delaySeconds, string title, string text, int id)
    {
        var notification = new LocalNotification(delaySeconds, title ?? string.Empty, text ?? string.Empty, id);
        _scheduled.Add(notification);
        _history.Add($"schedule {id}");
        Log.Info(LogTag, $"scheduled {id} in {delaySeconds} s: {notification.Title}");
    }

    /// <inheritdoc />
    public void CancelAll()
    {
        CancelCount++;
        _history.Add("cancel");
        Log.Info(LogTag, $"cancelled {_scheduled.Count}");
        _scheduled.Clear();
    }
}
