using System.Diagnostics;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Raylib;

namespace GolfGame.App;

/// <summary>
/// The program's own frame log: a line per frame with the frame's work (all of it but the wait for the frame rate),
/// the window's drawing within it, the time since the frame before, and the screen shown; a line a second about memory.
/// A scripted run's own costs (its screenshots' picture read within the frame and file written after it, its watch's looks
/// at the game) are left out.
/// </summary>
/// <remarks>
/// Main thread. Lines, times in milliseconds and sizes in megabytes:
/// <c>frame N WORK DRAW INTERVAL WORLD CORNERS MESHES TEXTS GLYPHS CLIPS TEXTURES KIND SCREEN WORLDDRAWS OFFSCREEN UPDATE LAYOUT OFFSCREENDRAW CPU</c>
/// (the counts are the window's <see cref="WindowDrawCounts"/>; the phases are the tick's update and layout, the part of
/// the drawing spent on offscreen views, and the main thread's own time on the processor over the frame, -1 where it
/// cannot be read) and
/// <c>memory SECONDS MANAGED WORKINGSET GC0 GC1 GC2</c>, the collections counted since the start.
/// <see cref="FrameLogReport"/> reads them.
/// </remarks>
public sealed class FrameLog : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly long _start = Stopwatch.GetTimestamp();
    private long _last;
    private long _lastMemory = long.MinValue;
    private int _frame;
    private double? _lastCpu = ThreadCpuClock.Seconds();

    /// <summary>Starts a log at <paramref name="path"/>, replacing any file there.</summary>
    public FrameLog(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        _writer = new StreamWriter(path, append: false) { AutoFlush = false };
        _writer.WriteLine("# frame N work-ms draw-ms interval-ms world-items world-corners meshes text-runs glyphs clip-changes texture-changes kind screen world-draws offscreen-views"
            + " update-ms layout-ms offscreen-ms cpu-ms | memory seconds managed-MB working-set-MB gc0 gc1 gc2");
        _last = _start;
    }

    /// <summary>
    /// Logs the frame just run: the window's figures for it, and the screen it showed. A scripted run's own time inside
    /// the frame (<paramref name="scriptSeconds"/>, of which <paramref name="scriptCpuSeconds"/> on the processor) is
    /// left out of its work, of its update and of its processor time.
    /// </summary>
    public void Frame(WindowFrameTimes window, WindowDrawCounts counts, FramePhaseTimes phases, string kind, string screen,
        double scriptSeconds = 0.0, double scriptCpuSeconds = 0.0)
    {
        long now = Stopwatch.GetTimestamp();
        double? cpuNow = ThreadCpuClock.Seconds();
        double cpu = cpuNow is { } c && _lastCpu is { } l ? Math.Max(0.0, (c - l - scriptCpuSeconds) * 1000.0) : -1.0;
        _lastCpu = cpuNow;
        double interval = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
        _last = now;
        // A screenshot's read of the frame's picture is the script's cost, as its file write after the frame is.
        double work = Math.Max(0.0, interval - (window.WaitSeconds + window.PictureSeconds + scriptSeconds) * 1000.0);
        phases = phases with { UpdateSeconds = Math.Max(0.0, phases.UpdateSeconds - scriptSeconds) };
        _writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame {++_frame} {work:F3} {window.DrawSeconds * 1000.0:F3} {interval:F3} {counts.WorldItems} {counts.WorldCorners} {counts.Meshes} {counts.TextRuns} "
            + $"{counts.Glyphs} {counts.ClipChanges} {counts.TextureChanges} {Token(kind)} {Token(screen)} {counts.WorldDraws} {counts.OffscreenViews} "
            + $"{phases.UpdateSeconds * 1000.0:F3} {phases.LayoutSeconds * 1000.0:F3} {window.OffscreenSeconds * 1000.0:F3} {cpu:F3}"));
        if (_lastMemory == long.MinValue || Stopwatch.GetElapsedTime(_lastMemory, now).TotalSeconds >= 1.0)
        {
            _lastMemory = now;
            const double mb = 1024.0 * 1024.0;
            _writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"memory {Stopwatch.GetElapsedTime(_start, now).TotalSeconds:F1} {GC.GetTotalMemory(false) / mb:F1} {Environment.WorkingSet / mb:F1} "
                + $"{GC.CollectionCount(0)} {GC.CollectionCount(1)} {GC.CollectionCount(2)}"));
            // Once a second, so a run that is killed loses at most a second of lines.
            _writer.Flush();
        }
    }

    /// <summary>
    /// Leaves the time since the last frame out of the next one: a scripted run's screenshot, taken between two frames,
    /// is the script's cost, not the game's.
    /// </summary>
    public void LeaveOut()
    {
        _last = Stopwatch.GetTimestamp();
        _lastCpu = ThreadCpuClock.Seconds();
    }

    /// <summary>Writes what is left and closes the file.</summary>
    public void Dispose() => _writer.Dispose();

    private static string Token(string text) => text.Length == 0 ? "-" : text.Replace(' ', '_');
}
