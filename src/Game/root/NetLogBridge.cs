using GolfGame.Engine.Diagnostics;
using GolfGame.Net.Diagnostics;

namespace GolfGame.Game.Root;

/// <summary>Sends the network library's log lines to the engine's log, where the game's sinks and secret masking apply.</summary>
/// <remarks>Thread-safe. Logging is the process's: attached once however many clients run.</remarks>
public static class NetLogBridge
{
    private static int s_attached;

    /// <summary>Attaches the bridge unless it already is.</summary>
    public static void Attach()
    {
        if (Interlocked.Exchange(ref s_attached, 1) == 0)
            NetLog.AddSink(static (level, tag, text) => Log.Write(ToEngine(level), tag, text, null));
    }

    /// <summary>The engine's level for a network library level.</summary>
    public static LogLevel ToEngine(NetLogLevel level) => level switch
    {
        NetLogLevel.Trace => LogLevel.Trace,
        NetLogLevel.Debug => LogLevel.Debug,
        NetLogLevel.Info => LogLevel.Info,
        NetLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Error,
    };
}
