using System.Diagnostics;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Core;

/// <summary>
/// Drives a host on real time, as a window needs it: one tick per frame with the real time that passed, paced to the
/// clock's target frame rate, slower while the window is minimised, until the window is closed or the game quits.
/// </summary>
/// <remarks>Main thread only. The host's pause notices follow the window's background state inside each tick.</remarks>
public sealed class RealTimeRunner
{
    private const string LogTag = "Runner";

    private readonly EngineHost _host;
    private readonly Func<double> _seconds;

    /// <summary>A runner of <paramref name="host"/> on the stopwatch, or on <paramref name="seconds"/> (a test's clock).</summary>
    public RealTimeRunner(EngineHost host, Func<double>? seconds = null)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        if (seconds is null)
        {
            var watch = Stopwatch.StartNew();
            seconds = () => watch.Elapsed.TotalSeconds;
        }

        _seconds = seconds;
    }

    /// <summary>
    /// The longest frame a tick is given: a stall (a debugger, a dragged window, a slow disk) is not replayed as one
    /// huge step of the game's motion.
    /// </summary>
    public float MaxFrameSeconds { get; init; } = 0.25f;

    /// <summary>
    /// When set, every tick advances the game by exactly this many seconds whatever real time passed, so that a
    /// scripted run in the window plays the same every time.
    /// </summary>
    public float? LockedFrameSeconds { get; init; }

    /// <summary>Called after every tick with the number of frames run so far, on the main thread.</summary>
    public Action<int>? FrameDone { get; init; }

    /// <summary>The frame rate while the window is minimised: the connection stays pumped, the processor idles.</summary>
    public int BackgroundFrameRate { get; init; } = 10;

    /// <summary>
    /// Runs frames until the window asks to close (the host is then told to quit), the game quits, or
    /// <paramref name="maxFrames"/> have run. Answers the number of frames run.
    /// </summary>
    public int Run(int? maxFrames = null)
    {
        var graphics = _host.Graphics;
        double last = _seconds();
        int frames = 0;
        int pacedTo = int.MinValue;
        while (!_host.IsQuitting && (maxFrames is not { } max || frames < max))
        {
            if (graphics.CloseRequested)
            {
                _host.Quit();
                break;
            }

            // The game sets its frame rate on the clock; the window paces itself to it.
            int rate = graphics.IsInBackground ? BackgroundFrameRate : _host.Time.TargetFrameRate;
            if (rate != pacedTo)
            {
                pacedTo = rate;
                graphics.SetTargetFrameRate(rate);
            }

            double now = _seconds();
            double elapsed = Math.Clamp(now - last, 0, MaxFrameSeconds);
            last = now;
            _host.Tick(LockedFrameSeconds ?? (float)elapsed);
            frames++;
            FrameDone?.Invoke(frames);
        }

        Log.Info(LogTag, $"ran {frames} frames");
        return frames;
    }
}
