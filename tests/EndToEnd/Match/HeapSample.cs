using System.Runtime;

namespace GolfGame.EndToEnd.Tests.Match;

/// <summary>The managed heap as a long run compares it from match to match: what the process keeps once the collector has settled.</summary>
public static class HeapSample
{
    // Two collections in a row that leave the heap within this of each other: the server's sockets and timers still
    // allocate a little between them.
    private const long SettledWithin = 64 * 1024;

    /// <summary>The bytes in use after full, blocking, compacting collections (large objects too) until the figure settles.</summary>
    public static long Settled()
    {
        // A pool trimmed by one collection, or a buffer a finalizer let go, is garbage only for the next one.
        var last = long.MaxValue;
        for (var i = 0; i < 10; i++)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            var now = GC.GetTotalMemory(false);
            if (Math.Abs(now - last) <= SettledWithin)
                return now;
            last = now;
        }

        return last;
    }
}
