using GolfGame.Engine.Diagnostics;
using GolfGame.Tables;

namespace GolfGame.Game.Root;

/// <summary>
/// Sends the table library's warnings to the engine's log, where the game's sinks apply, and its archive password to
/// the engine's secret masking.
/// </summary>
/// <remarks>Thread-safe. Logging is the process's: attached once however many clients run.</remarks>
public static class TableLogBridge
{
    private static int s_attached;

    /// <summary>Attaches the bridge unless it already is.</summary>
    public static void Attach()
    {
        if (Interlocked.Exchange(ref s_attached, 1) == 0)
            TableLog.Sink = new EngineSink();
    }

    private sealed class EngineSink : ITableLogSink
    {
        public void Warning(string tag, string message) => Log.Warning(tag, message);

        public void RegisterSecret(string secret) => Log.RegisterSecret(secret);
    }
}
