/*
 * Drives a host through log writes and a single Tick to check when LogMessageReceived is raised,
 * on which thread and with which kind of line. Each test shuts its host down in a finally block,
 * so a failed assertion does not leave it running.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Tests.Diagnostics;

// The host's log-message event: lines of its own flow, any thread, handed over on the main thread at the next frame.
public sealed class LogMessageEventTests
{
    [Fact]
    public async Task LinesOfTheFlow_ReachListenersAtTheNextFrame_FromAnyThread_WithTheirKinds()
    {
        var host = new EngineHost();
        try
        {
            var seen = new List<(string, string, LogType, int)>();
            // Stack text differs between runs, so only its presence is recorded, next to the id of
            // the thread that ran the handler.
            host.LogMessageReceived += (message, stack, type) => seen.Add((message, stack.Length > 0 ? "stack" : "", type, Environment.CurrentManagedThreadId));
            Log.Debug("T", "too chatty");
            Log.Info("T", "info");
            Log.Warning("T", "warn");
            Log.Error("T", "error");
            await Task.Run(() => Log.Error("T", "thrown", new InvalidOperationException("x")));
            Assert.Empty(seen);

            host.Tick(0.016f);

            Assert.Equal([("[T] info", "", LogType.Log), ("[T] warn", "", LogType.Warning), ("[T] error", "", LogType.Error), ("[T] thrown", "stack", LogType.Exception)],
                seen.Select(s => (s.Item1, s.Item2, s.Item3)));
            // No await lies between Tick and this check, so the current thread is still the one
            // that called Tick.
            Assert.All(seen, s => Assert.Equal(Environment.CurrentManagedThreadId, s.Item4));
        }
        finally
        {
            host.Shutdown();
        }
    }

    [Fact]
    public void WithoutListeners_NothingWaits()
    {
        var host = new EngineHost();
        try
        {
            Log.Info("T", "before anyone listens");
            // The listener joins after the line was written; a line logged while nobody listens
            // must not be kept for it.
            var seen = new List<string>();
            host.LogMessageReceived += (message, _, _) => seen.Add(message);
            host.Tick(0.016f);
            Assert.Empty(seen);
        }
        finally
        {
            host.Shutdown();
        }
    }
}
