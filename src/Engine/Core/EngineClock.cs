namespace GolfGame.Engine.Core;

/// <summary>
/// The host's clocks: scaled game time, real time, this frame's deltas, the fixed step, the frame count and the
/// time scale. Real time is the sum of the deltas given to <see cref="EngineHost.Tick"/>, so a headless run with a
/// fixed delta is deterministic.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class EngineClock
{
    /// <summary>The fixed step a new clock starts with, in seconds.</summary>
    public const float DefaultFixedDeltaTime = 0.03f;

    /// <summary>The largest time scale.</summary>
    public const float MaxTimeScale = 10f;

    private const float SmoothingFactor = 0.2f;

    private float _timeScale = 1f;
    private float _fixedDeltaTime = DefaultFixedDeltaTime;
    private float _frameDeltaTime;
    private double _fixedTime;

    /// <summary>Game time since the host started, in seconds; advances by the scaled delta and stops while the scale is 0.</summary>
    public float Time => (float)TimeExact;

    /// <summary>Real time since the host started, in seconds, whatever the scale.</summary>
    public float RealTime => (float)RealTimeExact;

    /// <summary>The frame's scaled delta; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => IsInFixedStep ? _fixedDeltaTime : _frameDeltaTime;

    /// <summary>The frame's real delta, whatever the scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The scaled delta smoothed over recent frames.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Game time of the last fixed step.</summary>
    public float FixedTime => (float)_fixedTime;

    /// <summary>The number of frames ticked so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while the fixed steps of a frame run.</summary>
    public bool IsInFixedStep { get; private set; }

    /// <summary>The fixed (physics) step in game seconds.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a positive number.</exception>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be a positive number of seconds.");
            }

            _fixedDeltaTime = value;
        }
    }

    /// <summary>How fast game time runs against real time: 0 pauses, 1 is normal, up to 10.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is outside 0 to 10.</exception>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0f && value <= MaxTimeScale))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale runs from 0 to 10.");
            }

            _timeScale = value;
        }
    }

    /// <summary>The frame rate the window backend aims for; -1 means as fast as it can. Headless ticks ignore it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal double TimeExact { get; private set; }

    internal double RealTimeExact { get; private set; }

    internal void BeginFrame(float deltaSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = deltaSeconds;
        RealTimeExact += deltaSeconds;
        _frameDeltaTime = deltaSeconds * _timeScale;
        TimeExact += _frameDeltaTime;
        SmoothDeltaTime = FrameCount == 1 ? _frameDeltaTime : SmoothDeltaTime + (_frameDeltaTime - SmoothDeltaTime) * SmoothingFactor;
    }

    /// <summary>Starts the next fixed step when game time has reached it; false once the fixed steps caught up.</summary>
    internal bool TryBeginFixedStep()
    {
        // A small tolerance keeps a frame of exactly one fixed step from losing it to rounding.
        if (_fixedTime + _fixedDeltaTime > TimeExact + 1e-6)
        {
            IsInFixedStep = false;
            return false;
        }

        _fixedTime += _fixedDeltaTime;
        IsInFixedStep = true;
        return true;
    }

    internal void EndFixedSteps() => IsInFixedStep = false;
}
