using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>The desktop's vibrator: it has none, so every call is logged and kept, in order.</summary>
[StandIn("DeviceVibrator", "the device's own vibrator; none exists on the desktop")]
public sealed class OfflineVibration : IVibration
{
    private const string LogTag = "Vibration";

    private readonly List<VibrationCall> _calls = [];

    /// <summary>Every vibration asked for, in order.</summary>
    public IReadOnlyList<VibrationCall> Calls => _calls;

    /// <inheritdoc />
    public void Vibrate(long milliseconds)
    {
        _calls.Add(new VibrationCall([milliseconds], -1, IsPattern: false));
        Log.Debug(LogTag, $"pulse {milliseconds} ms");
    }

    /// <inheritdoc />
    public void Vibrate(IReadOnlyList<long> pattern, int repeat)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        _calls.Add(new VibrationCall([.. pattern], repeat, IsPattern: true));
        Log.Debug(LogTag, $"pattern {string.Join(",", pattern)} repeat {repeat}");
    }
}
