using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Root;

namespace GolfGame.App.Tests;

public class CodeWarmUpTests
{
    [Fact]
    public async Task Start_OnTheGamesAssemblies_CompilesTheirMethodsAndComponentCopiesWithoutAFailure()
    {
        // A failure on a warm-up thread would end the whole program; a line at warning or above would say one was caught.
        using var log = TestLogSink.Start(LogLevel.Warning);

        CodeWarmUp.Start(() => [typeof(EngineHost).Assembly, typeof(GameRoot).Assembly], threads: 2);

        // A bound on how long to wait for the end, not a judgement of speed.
        for (int i = 0; i < 1200 && log.CountContaining("methods compiled") == 0; i++)
            await Task.Delay(100);
        var done = Assert.Single(log.Entries, e => e.Message.Contains("methods compiled", StringComparison.Ordinal));
        int compiled = int.Parse(done.Message.Split(' ')[0], CultureInfo.InvariantCulture);
        Assert.True(compiled > 1000, done.Message);
        // Every component type of the game has its field copy made ready: none left to its first clone by a failure.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(" clone: ", StringComparison.Ordinal));
    }
}

public class CodeWarmUpFirstFrameTests
{
    private sealed class HeldPart
    {
        public int Count;

        public int Bump() => ++Count;
    }

    private sealed class SleepingPanel : Component
    {
        public HeldPart Part = new();
        public List<HeldPart> Parts = [];

        public int Wake() => Part.Bump() + Parts.Count;
    }

    // The first frame's code is compiled where the game was put together: a component on an inactive object, and the
    // part its field holds, run on the drawing thread with nothing left to compile there.
    [Fact]
    public async Task PrepareFirstFrame_OnTheBuildingThread_LeavesTheScenesComponentsAndWhatTheyHoldCompiled()
    {
        using var settings = new GolfGame.TestSupport.TempFolder("first-frame");
        using var log = TestLogSink.Start(LogLevel.Warning);
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = settings.Path });
        var root = new SceneObject(host, "Root");
        var hidden = new SceneObject(host, "Hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.SetActive(false);
        var panel = hidden.AddComponent<SleepingPanel>();

        var types = await Task.Factory.StartNew(() => CodeWarmUp.PrepareFirstFrame(host, threads: 2), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

        Assert.Contains(typeof(SleepingPanel), types);
        Assert.Contains(typeof(HeldPart), types);
        Assert.Contains(typeof(EngineHost), types);
        Assert.DoesNotContain(types, t => t.Assembly == typeof(List<>).Assembly);
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        int woken = panel.Wake();
        Assert.Equal(0, System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal(1, woken);
    }
}
