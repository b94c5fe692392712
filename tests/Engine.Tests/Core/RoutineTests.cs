/*
 * Pins down when routines start, resume, pause and end, by stepping a host by hand in frames of
 * 0.1 seconds. Each test starts small iterator bodies on a Runner component, calls Tick, and
 * compares what the bodies recorded with the frame count or with the routine's state. A body's
 * first step already runs inside StartRoutine, so expected counts are one higher than the number
 * of ticks. xUnit creates the class anew for each test, so the host, its frame count and its
 * routines start fresh.
 */
using System.Collections;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Core;

public class RoutineTests
{
    private const float Frame = 0.1f;

    private readonly EngineHost _host = new();
    private readonly Runner _runner;

    public RoutineTests()
    {
        // One fixed step per frame lets the fixed-step wait be expected at frame 1, like the
        // others that take a single frame.
        _host.Time.FixedDeltaTime = Frame;
        _runner = new SceneObject(_host, "runner").AddComponent<Runner>();
    }

    [Fact]
    public void StartRoutine_FirstStep_RunsInsideTheCall()
    {
        var steps = new List<int>();

        _runner.StartRoutine(Count(steps, 3));

        // Asserted before any tick, so the 0 can come only from the call itself; the two ticks
        // then add 1 and 2.
        Assert.Equal([0], steps);
        Tick(2);
        Assert.Equal([0, 1, 2], steps);
    }

    /// <summary>
    /// Waits are wrapped in functions so that each is built inside its own test, not when the table
    /// is made. With frames of 0.1, a real wait of 0.25 is still short after two frames (0.2) and
    /// passes in the third (0.3).
    /// </summary>
    public static TheoryData<string, Func<object?>, int> WaitKinds => new()
    {
        // The number of frames after the start frame at which the routine resumes.
        { "next frame", () => null, 1 },
        { "scaled seconds", () => new WaitSeconds(0.3f), 3 },
        { "real seconds", () => new WaitRealSeconds(0.25f), 3 },
        { "end of frame", () => Wait.EndOfFrame, 1 },
        { "fixed step", () => Wait.FixedStep, 1 },
    };

    [Theory]
    [MemberData(nameof(WaitKinds))]
    public void Wait_EachKind_ResumesAtItsFrame(string kind, Func<object?> wait, int frames)
    {
        // The start value is -1 because a routine resumed inside the starting call would record
        // frame 0, which must count as too early.
        var resumedAt = -1;
        _runner.StartRoutine(YieldThen(wait(), () => resumedAt = _host.Time.FrameCount));

        // For waits of one frame this ticks zero times, so the next assertion checks that the
        // starting call did not run past the yield.
        Tick(frames - 1);
        Assert.True(resumedAt < 0, kind);
        Tick(1);
        Assert.Equal(frames, resumedAt);
    }

    [Fact]
    public void WaitSeconds_TimeScaleZero_NeverPassesWhileRealSecondsDo()
    {
        var scaled = false;
        var real = false;
        _runner.StartRoutine(YieldThen(new WaitSeconds(0.1f), () => scaled = true));
        _runner.StartRoutine(YieldThen(new WaitRealSeconds(0.1f), () => real = true));
        // The scale is set after both routines have begun waiting, so it must act on waits in
        // progress. Five frames add 0.5 real seconds but no scaled time.
        _host.Time.TimeScale = 0f;

        Tick(5);

        Assert.False(scaled);
        Assert.True(real);
    }

    /// <summary>
    /// The body yields the same wait again while the end of a frame is being handled. Were it
    /// resumed in that same pass, a frame number would repeat, or the endless loop would never let
    /// the tick finish.
    /// </summary>
    [Fact]
    public void WaitEndOfFrame_YieldedAtTheEndOfAFrame_WaitsForTheNextFramesEnd()
    {
        var frames = new List<int>();
        _runner.StartRoutine(EveryEndOfFrame(frames));

        Tick(3);

        Assert.Equal([1, 2, 3], frames);
    }

    [Fact]
    public void WaitForRoutine_Other_ResumesWhenItEnds()
    {
        var log = new List<string>();
        // The inner body logs at once, then needs two ticks to get past its two yields and log
        // that it is done.
        var inner = _runner.StartRoutine(Delayed(log, "inner", 2));

        _runner.StartRoutine(WaitFor(inner, log));
        Tick(1);
        Assert.Equal(["inner"], log.Take(1));
        Assert.DoesNotContain("outer", log);
        // Three ticks have now run, one more than the inner routine needs. The test fixes the
        // order of the log entries, not whether the outer routine resumes in the very frame the
        // inner one ends.
        Tick(2);

        Assert.Equal(["inner", "inner done", "outer"], log);
    }

    /// <summary>
    /// Yielding a plain iterator runs it as a child: it adds 0 inside the call and 1 in the first
    /// tick. Stopping the parent must end the child as well, and the parent's own -1 must not
    /// appear, since its body is not resumed.
    /// </summary>
    [Fact]
    public void YieldIterator_Nested_RunsAsChildAndStopsWithItsParent()
    {
        var steps = new List<int>();
        var parent = _runner.StartRoutine(Nest(steps));

        Tick(1);
        _runner.StopRoutine(parent);
        Tick(5);

        Assert.Equal([0, 1], steps);
        Assert.Equal(0, _runner.RunningRoutineCount);
    }

    [Fact]
    public void WaitAsyncOperation_PolledEachFrame_ResumesOnceDone()
    {
        var operation = new ManualOperation();
        var resumed = false;
        _runner.StartRoutine(YieldThen(operation, () => resumed = true));

        Tick(3);
        Assert.False(resumed);
        // Completion is noticed by reading the flag during a tick; setting it resumes nothing by
        // itself.
        operation.IsDone = true;
        Tick(1);

        Assert.True(resumed);
    }

    /// <summary>
    /// Deactivating the object ends its routines, unlike disabling the component, which merely
    /// pauses them. Activating it again therefore adds no step after the first.
    /// </summary>
    [Fact]
    public void Deactivate_Object_StopsItsRoutinesForGood()
    {
        var steps = new List<int>();
        var routine = _runner.StartRoutine(Count(steps, 10));

        _runner.SceneObject.SetActive(false);
        Tick(1);
        _runner.SceneObject.SetActive(true);
        Tick(3);

        Assert.Equal([0], steps);
        Assert.Equal(RoutineState.Stopped, routine.State);
    }

    [Fact]
    public void DisableComponent_RoutinePausesAndGoesOnWhenEnabled()
    {
        var steps = new List<int>();
        _runner.StartRoutine(Count(steps, 10));

        _runner.Enabled = false;
        Tick(2);
        _runner.Enabled = true;
        // The two ticks spent disabled are not caught up: one enabled tick adds one step.
        Tick(1);

        Assert.Equal([0, 1], steps);
    }

    /// <summary>
    /// On an inactive object even the first step is skipped. The caller still gets a handle,
    /// already done, so it can be queried without a null check.
    /// </summary>
    [Fact]
    public void StartRoutine_InactiveObject_ReturnsAStoppedRoutineThatNeverRuns()
    {
        var steps = new List<int>();
        _runner.SceneObject.SetActive(false);

        var routine = _runner.StartRoutine(Count(steps, 3));
        _runner.SceneObject.SetActive(true);
        Tick(3);

        Assert.Empty(steps);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void StopRoutine_ByNameHandleOrAll_StopsOnlyWhatWasAsked()
    {
        // Four routines run the same method, but two are started by name and two from an iterator.
        // Stopping by name must reach just the first two, which is why the one under "d" survives
        // although its body is also Ticker.
        var byName1 = _runner.StartRoutine(nameof(Runner.Ticker), "a");
        var byName2 = _runner.StartRoutine(nameof(Runner.Ticker), "b");
        var other = _runner.StartRoutine(_runner.Ticker("c"));
        var kept = _runner.StartRoutine(_runner.Ticker("d"));
        Tick(1);

        _runner.StopRoutine(nameof(Runner.Ticker));
        _runner.StopRoutine(other);
        Tick(1);

        Assert.True(byName1.IsDone && byName2.IsDone && other.IsDone);
        Assert.True(kept.IsRunning);
        // "a" counts once at its start and once in the first tick, then stops at 2; "d" also runs
        // in the second tick and reaches 3.
        Assert.Equal(2, _runner.Ticks["a"]);
        Assert.Equal(3, _runner.Ticks["d"]);

        _runner.StopAllRoutines();
        Assert.False(kept.IsRunning);
    }

    [Fact]
    public void StopRoutine_OfAnotherComponentOrFinished_HasNoEffect()
    {
        var other = new SceneObject(_host, "other").AddComponent<Runner>();
        var routine = other.StartRoutine(other.Ticker("x"));
        // With a count of 0 the body ends in its first step, so this routine is finished before
        // the call returns. A later stop must leave that state alone and not turn it into Stopped.
        var finished = _runner.StartRoutine(Count(new List<int>(), 0));

        // The routine belongs to the other component, so a stop through this runner must not touch
        // it.
        _runner.StopRoutine(routine);
        _runner.StopRoutine(finished);
        Tick(1);

        Assert.True(routine.IsRunning);
        Assert.Equal(RoutineState.Finished, finished.State);
    }

    [Fact]
    public void StartRoutine_SameBodyMethodTwice_RunsOverlap()
    {
        _runner.StartRoutine(nameof(Runner.Ticker), "same");
        _runner.StartRoutine(nameof(Runner.Ticker), "same");

        Tick(2);

        // Both routines add to one key: two counts at the start and two in each of two ticks make
        // 6. A second start that replaced the first would give less.
        Assert.Equal(6, _runner.Ticks["same"]);
    }

    [Fact]
    public void StartRoutine_UnknownMethodName_Throws()
    {
        Assert.Throws<ArgumentException>(() => _runner.StartRoutine("Missing"));
    }

    /// <summary>
    /// The body yields once before it throws, so the failure happens during a tick and not inside
    /// StartRoutine. It must reach the host's event exactly once and must not escape from the tick,
    /// or the test would end there.
    /// </summary>
    [Fact]
    public void Routine_BodyThrows_IsFaultedAndRoutedToTheHandler()
    {
        var failures = new List<Exception>();
        _host.ScriptFailed += (e, _) => failures.Add(e);

        var routine = _runner.StartRoutine(Failing());
        Tick(1);

        Assert.Equal(RoutineState.Faulted, routine.State);
        Assert.IsType<InvalidOperationException>(Assert.Single(failures));
    }

    /// <summary>
    /// Covers the pattern of stopping and restarting a routine very often within one frame, both
    /// from outside the tick and from a routine the host is stepping at that moment. The second
    /// case changes the host's set of routines while it is being worked through.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StartRoutine_RestartedThousandsOfTimesInOneFrame_KeepsOnlyTheLiveOnesAndEachStillRuns(bool fromAFramesRoutine)
    {
        const int restarts = 10_000;
        var kept = _runner.StartRoutine(_runner.Ticker("kept"));
        int most = 0;
        void RestartMany()
        {
            // Empty on the first pass, so stopping a null iterator has to be harmless. Afterwards
            // the iterator itself, not the returned handle, identifies the routine to stop.
            IEnumerator? slot = null;
            for (var i = 0; i < restarts; i++)
            {
                _runner.StopRoutine(slot);
                slot = _runner.Ticker("restarted");
                _runner.StartRoutine(slot);
                // Sampled after each start, because a peak inside the loop would be gone by the
                // time the final counts are checked.
                most = Math.Max(most, _host.RoutineCount);
            }
        }

        if (fromAFramesRoutine)
        {
            _runner.StartRoutine(YieldThen(null, RestartMany));
        }
        else
        {
            RestartMany();
        }

        // When a routine does the restarting, the first tick is spent running it, so a second is
        // needed to step the last restarted routine.
        Tick(fromAFramesRoutine ? 2 : 1);

        // The stopped ones are let go as they pile up, not held until the frame's end.
        Assert.InRange(most, 2, 200);
        Assert.True(kept.IsRunning);
        Assert.Equal((2, 2), (_runner.RunningRoutineCount, _host.RoutineCount));
        // Each of the 10,000 starts runs a first step and the one survivor runs once more, giving
        // 10,001. The kept routine counts its start plus one per tick: 3 after two ticks, 2 after
        // one.
        Assert.Equal((fromAFramesRoutine ? 3 : 2, restarts + 1), (_runner.Ticks["kept"], _runner.Ticks["restarted"]));
    }

    private void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Tick(Frame);
        }
    }

    /// <summary>
    /// Adds one number per step and ends in the step after the last one, or in the first step when
    /// the count is 0.
    /// </summary>
    private static IEnumerator Count(List<int> steps, int count)
    {
        for (var i = 0; i < count; i++)
        {
            steps.Add(i);
            yield return null;
        }
    }

    /// <summary>
    /// Runs the action when the given wait is over; a null wait means the next frame.
    /// </summary>
    private static IEnumerator YieldThen(object? wait, Action after)
    {
        yield return wait;
        after();
    }

    private IEnumerator EveryEndOfFrame(List<int> frames)
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            frames.Add(_host.Time.FrameCount);
        }
    }

    private static IEnumerator Delayed(List<string> log, string name, int frames)
    {
        log.Add(name);
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }

        log.Add(name + " done");
    }

    private static IEnumerator WaitFor(Routine other, List<string> log)
    {
        yield return other;
        log.Add("outer");
    }

    private static IEnumerator Nest(List<int> steps)
    {
        yield return Count(steps, 10);
        steps.Add(-1);
    }

    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    private sealed class ManualOperation : IAsyncOperation
    {
        public bool IsDone { get; set; }
    }

    private sealed class Runner : ScriptComponent
    {
        public Dictionary<string, int> Ticks { get; } = new();

        /// <summary>
        /// Never ends by itself, so any halt in its count comes from outside. Routines given the
        /// same key add to the same number.
        /// </summary>
        public IEnumerator Ticker(string key)
        {
            while (true)
            {
                Ticks[key] = Ticks.GetValueOrDefault(key) + 1;
                yield return null;
            }
        }
    }
}
