namespace GolfGame.Engine.Core;

/// <summary>
/// The run-time settings a game gives its application once at start-up: background running, screen sleep, frame
/// rate, vertical sync and quality preset, with the device's memory size to choose the preset by.
/// </summary>
/// <remarks>Main thread only; one per host. The window backend reads what applies to it; headless runs only keep the values.</remarks>
public sealed class ApplicationSettings
{
    private readonly EngineClock _clock;
    private readonly Func<bool> _isInFrame;
    private bool _collectionDue;

    internal ApplicationSettings(EngineClock clock, int systemMemorySize, Func<bool> isInFrame)
    {
        _clock = clock;
        _isInFrame = isInFrame;
        SystemMemorySize = systemMemorySize;
    }

    /// <summary>Whether the game keeps running while its window is in the background.</summary>
    public bool RunInBackground { get; set; }

    /// <summary>Whether the screen is kept from dimming and sleeping.</summary>
    public bool NeverSleep { get; set; }

    /// <summary>The frame rate the window aims for (the clock's target).</summary>
    public int TargetFrameRate
    {
        get => _clock.TargetFrameRate;
        set => _clock.TargetFrameRate = value;
    }

    /// <summary>Vertical sync intervals per frame; 0 turns vertical sync off.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>The quality preset in use; -1 while the project's default applies.</summary>
    public int QualityLevel { get; private set; } = -1;

    /// <summary>The device's system memory in megabytes.</summary>
    public int SystemMemorySize { get; set; }

    /// <summary>How many full collections ran: one per frame that asked for any, and one per ask outside a frame.</summary>
    public int FullCollectionsRun { get; private set; }

    /// <summary>Selects quality preset <paramref name="level"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The level is negative.</exception>
    public void SetQualityLevel(int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        QualityLevel = level;
    }

    /// <summary>
    /// Reclaims all unused memory: at the end of the frame when asked during one, once however many times the frame
    /// asks; at once when asked outside a frame.
    /// </summary>
    /// <remarks>
    /// The collection takes every generation when the runtime judges it productive (a screen change that freed little
    /// costs nothing), and the runtime walks the old objects beside the main thread where it can, so the frame that
    /// changes screens is not held for the whole heap. A course load collects on its own, unconditionally.
    /// </remarks>
    public void CollectFully()
    {
        // Several parts of one screen change each ask (a match's state cleared, then the change itself); what the
        // last of them left unreferenced is all that one collection at the frame's end has to find.
        if (_isInFrame())
        {
            _collectionDue = true;
            return;
        }

        Collect();
    }

    // At the end of every frame, after its scripts: the collection a frame asked for.
    internal void CollectIfDue()
    {
        if (!_collectionDue)
            return;
        _collectionDue = false;
        Collect();
    }

    private void Collect()
    {
        FullCollectionsRun++;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }

    /// <summary>The memory of the machine the process runs on, in megabytes.</summary>
    public static int DeviceMemoryMegabytes()
    {
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes <= 0 ? 0 : (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
    }
}
