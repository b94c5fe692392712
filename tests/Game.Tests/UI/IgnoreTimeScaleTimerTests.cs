/*
 * Checks a stopwatch that runs on real time, through play, pause, resume and stop. Tests move the
 * host to absolute real times with RunTo, so an expected reading is the present time less the
 * stopwatch's start.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.UI;

public class IgnoreTimeScaleTimerTests
{
    /// <summary>
    /// The long fixed step keeps ticks of many seconds from running long series of fixed updates.
    /// </summary>
    private readonly EngineHost _host = new(new EngineHostOptions { FixedDeltaTime = 100f });
    private readonly IgnoreTimeScaleTimer _timer;

    public IgnoreTimeScaleTimerTests() => _timer = new SceneObject(_host, "t").AddComponent<IgnoreTimeScaleTimer>();

    [Fact]
    public void Stopwatch_PauseAndResume_MovesTheStartByThePausedSpan()
    {
        // Game time is paused throughout: the stopwatch reads real time only.
        _host.Time.TimeScale = 0f;
        RunTo(100);
        _timer.Play();
        RunTo(110);
        _timer.Pause();
        RunTo(125);
        // Pausing does not freeze the reading: it still counts from 100, so 125 reads 25. The
        // correction comes on resuming, when the 20 s since 110 move the start to 120.
        Assert.Equal(25f, _timer.time, 3);
        RunTo(130);
        _timer.Resume();
        Assert.Equal(10f, _timer.time, 3);
        RunTo(140);
        // A resume without a pause must not move the start again: 140 - 120 = 20.
        _timer.Resume();

        Assert.Equal(20f, _timer.time, 3);
        Assert.True(_timer.IsPlaying);
    }

    [Fact]
    public void Stop_Running_ReadsZero()
    {
        RunTo(5);
        _timer.Play();
        RunTo(8);

        _timer.Stop();

        Assert.False(_timer.IsPlaying);
        Assert.Equal(0f, _timer.time);
    }

    [Fact]
    public void Play_BeforeTheFirstFrame_RunsAndPausesLikeAnyOther()
    {
        _timer.Play();
        _timer.Pause();
        // A paused stopwatch still counts as playing.
        Assert.True(_timer.IsPlaying);

        RunTo(4);
        // Played and paused at time 0, it must not mistake 0 for "not set": the start moves to 4,
        // so 6 reads 2.
        _timer.Resume();

        Assert.Equal(0f, _timer.time, 3);
        RunTo(6);
        Assert.Equal(2f, _timer.time, 3);
    }

    /// <summary>
    /// Ticks by the difference, so the target must not lie before the present real time.
    /// </summary>
    private void RunTo(float realSeconds) => _host.Tick(realSeconds - _host.Time.RealTime);
}
