/*
 * Covers the waiting routine and the helper that starts a routine on a scene object, adding the
 * component that hosts it when needed. Time moves only through Tick on the test's own host, so a
 * wait is measured in the frame lengths passed there. The coWait tests add the hosting component
 * themselves, while the StartRoutine tests leave that to the helper and check when it does so.
 */
using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.UI;

public class UtilityRoutinesTests
{
    private readonly EngineHost _host = new();

    [Fact]
    public void CoWait_ZeroSeconds_CallsBackOnTheNextFrameNotInsideTheStart()
    {
        var calls = 0;
        var owner = new SceneObject(_host, "o").AddComponent<Utility.CoSceneBehaviour>();

        owner.StartRoutine(Utility.coWait(0f, () => calls++));
        // The start runs the routine up to its first yield, so even a wait of zero has to yield
        // once before calling back. A tick of zero length is then enough: the frame counts, not
        // the time.
        Assert.Equal(0, calls);
        _host.Tick(0f);

        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Each frame is 0.1 long, so half a second is still short after 4 frames (0.4) and reached on
    /// the 5th. A full second is reached on the 10th.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4, false)]
    [InlineData(0.5f, 5, true)]
    [InlineData(1f, 9, false)]
    [InlineData(1f, 10, true)]
    public void CoWait_Seconds_CallsBackOnceGameTimeHasPassed(float seconds, int frames, bool called)
    {
        var calls = 0;
        var owner = new SceneObject(_host, "o").AddComponent<Utility.CoSceneBehaviour>();

        owner.StartRoutine(Utility.coWait(seconds, () => calls++));
        for (var i = 0; i < frames; i++)
        {
            _host.Tick(0.1f);
        }

        Assert.Equal(called ? 1 : 0, calls);
    }

    [Fact]
    public void CoWait_TimeScaleZero_NoCallback()
    {
        var calls = 0;
        var owner = new SceneObject(_host, "o").AddComponent<Utility.CoSceneBehaviour>();
        TimeHelper.Pause();

        var routine = owner.StartRoutine(Utility.coWait(0.1f, () => calls++));
        // Twenty frames of 0.1 would cover the 0.1 wait many times over, so only the pause holds
        // it back. The routine must stay running and not end silently.
        for (var i = 0; i < 20; i++)
        {
            _host.Tick(0.1f);
        }

        Assert.Equal(0, calls);
        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void CoWait_NoCallback_OnlyWaits()
    {
        var owner = new SceneObject(_host, "o").AddComponent<Utility.CoSceneBehaviour>();

        var routine = owner.StartRoutine(Utility.coWait(0f, null));
        _host.Tick(0.1f);

        Assert.Equal(RoutineState.Finished, routine.State);
    }

    [Fact]
    public void StartRoutine_InactiveOrMissingObject_ReturnsNullAndAddsNothing()
    {
        var obj = new SceneObject(_host, "o");
        obj.SetActive(false);

        Assert.Null(Utility.StartRoutine(obj, Forever()));
        Assert.Null(Utility.StartRoutine(null, Forever()));
        // The refusal comes before the hosting component is added, so a failed start leaves the
        // object unchanged.
        Assert.Null(obj.GetComponent<Utility.CoSceneBehaviour>());
    }

    [Fact]
    public void StartRoutine_TwiceOnOneObject_AddsOneHost()
    {
        var obj = new SceneObject(_host, "o");

        var first = Utility.StartRoutine(obj, Forever());
        var second = Utility.StartRoutine(obj, Forever());

        Assert.NotNull(first);
        Assert.NotNull(second);
        // The second call finds the component added by the first and reuses it; both routines
        // share one host.
        Assert.Single(obj.GetComponents<Utility.CoSceneBehaviour>());
    }

    [Fact]
    public void StartRoutine_UnderInactiveParent_PassesTheTestButDoesNotRun()
    {
        var parent = new SceneObject(_host, "p");
        var child = new SceneObject(_host, "c");
        child.Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        var ran = false;

        var routine = Utility.StartRoutine(child, Mark(() => ran = true));

        // The child's own active flag is still on and only its parent is off, which StartRoutine
        // does not reject. A non-null result is therefore no proof that the routine took its first
        // step.
        Assert.NotNull(routine);
        Assert.False(ran);
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator Mark(Action action)
    {
        action();
        yield break;
    }
}
