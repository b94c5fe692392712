using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Root;
using GolfGame.Game.Startup;
using GolfGame.TestSupport;

namespace GolfGame.App.Tests;

public class WindowOpeningTests
{
    // The window goes on showing frames on its own thread while the game is put together on another.
    [Fact]
    public void Run_BuildsOnAWorker_WhileFramesRunOnTheCallingThread()
    {
        int caller = Environment.CurrentManagedThreadId;
        var frameThreads = new List<int>();
        using var thirdFrame = new ManualResetEventSlim();

        int builder = WindowOpening.Run(
            () =>
            {
                // A bound on the wait, not a judgement of speed: the frames go on until the build ends.
                Assert.True(thirdFrame.Wait(TimeSpan.FromSeconds(30)), "the frames stopped while the game was being built");
                return Environment.CurrentManagedThreadId;
            },
            () =>
            {
                frameThreads.Add(Environment.CurrentManagedThreadId);
                if (frameThreads.Count == 3)
                    thirdFrame.Set();
                Thread.Yield();
            });

        Assert.NotEqual(caller, builder);
        Assert.True(frameThreads.Count >= 3);
        Assert.All(frameThreads, t => Assert.Equal(caller, t));
    }

    [Fact]
    public void Run_BuildFails_ThrowsItsOwnException()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => WindowOpening.Run<int>(() => throw new InvalidOperationException("no tables"), () => Thread.Yield()));
        Assert.Equal("no tables", failure.Message);
    }

    // The program's start scene put together on a worker is played on the thread that draws: its phases start there
    // and the title comes, as when the same thread built it.
    [Fact]
    public void Run_StartSceneBuiltOnAWorker_ReachesTheTitleOnTheCallingThread()
    {
        using var settings = new TempFolder("window-opening");
        var (host, game) = WindowOpening.Run(
            () =>
            {
                var made = new EngineHost(new EngineHostOptions
                {
                    Graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) },
                    SettingsFolder = settings.Path,
                    TemporaryCacheFolder = Path.Combine(settings.Path, "cache"),
                });
                made.UI.DefaultFont = TestFonts.Mono();
                return (made, GameRoot.Start(made, new GameRootOptions { StartScene = h => GolfMainScene.Load(h) }));
            },
            () => Thread.Yield());

        using (game)
        {
            for (int frame = 0; frame < 10 && PhaseManager.Instance_noneCreate?.CurrentPhase != CommonDefine.Phase.GolfTitle; frame++)
                host.Tick(1f / 60f);

            Assert.Equal(CommonDefine.Phase.GolfTitle, PhaseManager.Instance_noneCreate?.CurrentPhase);
        }
    }
}
