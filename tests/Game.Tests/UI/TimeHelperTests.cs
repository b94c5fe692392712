/*
 * Checks the static TimeHelper against the clock of the host made for each test, which is the
 * current one. Scale changes are read back from the host's TimeScale, and clock values are
 * compared after ticks of a known length.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.UI;

public class TimeHelperTests
{
    private readonly EngineHost _host = new();

    [Theory]
    [InlineData("slow", 1.5f, 1f)]
    [InlineData("slow", -2f, 0f)]
    [InlineData("slow", 0.25f, 0.25f)]
    [InlineData("speed", 0.5f, 0.7f)]
    [InlineData("speed", 25f, 10f)]
    [InlineData("speed", 3f, 3f)]
    public void ScaleChanges_OutOfRange_AreLimited(string operation, float argument, float expected)
    {
        // Starting at 0.7 tells an ignored call from one that sets a limit: a speed-up to 0.5
        // leaves 0.7, while 25 becomes 10. Slowing is held between 0 and 1.
        _host.Time.TimeScale = 0.7f;

        if (operation == "slow")
        {
            TimeHelper.SlowTime(argument);
        }
        else
        {
            TimeHelper.SpeedUpTime(argument);
        }

        Assert.Equal(expected, _host.Time.TimeScale);
    }

    [Fact]
    public void PauseThenResume_FromSlowMotion_ReturnsToNormal()
    {
        TimeHelper.SlowTime(0.3f);

        TimeHelper.Pause();
        Assert.Equal(0f, _host.Time.TimeScale);
        // Resuming gives normal speed, not the 0.3 that was set before the pause.
        TimeHelper.Resume();

        Assert.Equal(1f, _host.Time.TimeScale);
    }

    [Fact]
    public void Resume_NotPaused_LeavesTheScale()
    {
        TimeHelper.SlowTime(0.3f);

        // Without a pause there is nothing to resume, so slow motion must survive the call.
        TimeHelper.Resume();

        Assert.Equal(0.3f, _host.Time.TimeScale);
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(2f, 0.2f)]
    [InlineData(1f, 0.1f)]
    public void CheckDeltaTime_ByScale_RealBelowOneScaledFromOne(float scale, float expected)
    {
        _host.Time.TimeScale = scale;

        // Below scale 1 the real step counts, so at 0.5 the result is 0.1 and not 0.05. From 1
        // upwards the step is scaled, and 2 gives 0.2.
        _host.Tick(0.1f);

        Assert.Equal(expected, TimeHelper.CheckDeltaTime, 5);
    }

    [Fact]
    public void NormalTimeAndReset_AfterPause_GiveOne()
    {
        TimeHelper.Pause();
        TimeHelper.NormalTime();
        Assert.Equal(1f, _host.Time.TimeScale);

        TimeHelper.Pause();
        TimeHelper.Reset();
        Assert.Equal(1f, _host.Time.TimeScale);
    }

    [Fact]
    public void Clock_Ticks_TimeAndDurationFollowGameTime()
    {
        _host.Tick(0.5f);
        var mark = TimeHelper.time;
        TimeHelper.SlowTime(0.5f);
        // At half speed this tick adds 0.5 to game time but 1 to real time. The duration since the
        // mark is therefore 0.5, and the real clock reads 0.5 + 1 = 1.5.
        _host.Tick(1f);

        Assert.Equal(0.5f, TimeHelper.DurationTime(mark), 5);
        Assert.Equal(1.5f, TimeHelper.realtimeSinceStartup, 5);
        Assert.Equal(0.5f, TimeHelper.updateDeltaTime, 5);
        Assert.Equal(0.03f, TimeHelper.fixedDeltaTime);
    }
}
