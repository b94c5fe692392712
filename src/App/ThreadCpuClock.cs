using System.Runtime.InteropServices;

namespace GolfGame.App;

/// <summary>
/// The calling thread's own time on the processor, where the system can tell it (Linux); elsewhere none. Beside a
/// frame's wall-clock time it tells the game's own cost from the time a busy machine kept the thread waiting.
/// </summary>
internal static class ThreadCpuClock
{
    private const int ClockThreadCpuTime = 3;

    /// <summary>The seconds the calling thread has run, or null where they cannot be read.</summary>
    public static double? Seconds()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            return ClockGetTime(ClockThreadCpuTime, out var time) == 0 ? time.Seconds + time.Nanoseconds / 1e9 : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
