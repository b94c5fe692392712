/*
 * Drives a host by hand in steps of 0.1 s and counts how often methods called by name have run.
 * The first tests cover ScheduleCall, with its delay, repetition, cancelling and dependence on the
 * scaled clock. The later ones cover SendMessage and BroadcastMessage, which call a named method
 * at once instead of waiting for a tick. Caller is the target in both groups, and its counters are
 * the evidence.
 */
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Core;

public class DelayedCallTests
{
    private const float Frame = 0.1f;

    private readonly EngineHost _host = new();
    private readonly Caller _caller;

    public DelayedCallTests() => _caller = new SceneObject(_host, "caller").AddComponent<Caller>();

    [Fact]
    public void ScheduleCall_AfterDelay_RunsOnceOnTheScaledClock()
    {
        // Two frames bring the clock to 0.2 s, short of the delay, and the third passes it at 0.3
        // s. The three further frames show that the call does not repeat.
        _caller.ScheduleCall(nameof(Caller.Ring), 0.25f);

        Tick(2);
        Assert.Equal(0, _caller.Rings);
        Assert.True(_caller.IsCallScheduled(nameof(Caller.Ring)));
        Tick(1);
        Tick(3);

        Assert.Equal(1, _caller.Rings);
        Assert.False(_caller.IsCallScheduled(nameof(Caller.Ring)));
    }

    [Fact]
    public void ScheduleCall_TimeScaleZero_WaitsWhilePaused()
    {
        _caller.ScheduleCall(nameof(Caller.Ring), 0.1f);
        _host.Time.TimeScale = 0f;

        // Five frames would cover the 0.1 s delay several times over, but at scale zero they add
        // nothing to the clock. One normal frame afterwards is enough.
        Tick(5);
        Assert.Equal(0, _caller.Rings);
        _host.Time.TimeScale = 1f;
        Tick(1);

        Assert.Equal(1, _caller.Rings);
    }

    [Fact]
    public void CancelCall_ByName_CancelsOnlyThatName()
    {
        _caller.ScheduleCall(nameof(Caller.Ring), 0.1f);
        _caller.ScheduleCall(nameof(Caller.Ring), 0.2f);
        // Knock is private, hence the literal name; it also shows that scheduling finds private
        // methods.
        _caller.ScheduleCall("Knock", 0.1f);

        _caller.CancelCall(nameof(Caller.Ring));
        Tick(3);

        Assert.Equal(0, _caller.Rings);
        Assert.Equal(1, _caller.Knocks);
        Assert.False(_caller.IsAnyCallScheduled());
    }

    [Fact]
    public void ScheduleCall_Repeating_RunsEveryIntervalUntilCancelled()
    {
        // The first ring comes in the first frame because the delay is zero. Five frames span 0.5
        // s, which leaves room for two more at 0.2 s apart, so three in all.
        _caller.ScheduleCall(nameof(Caller.Ring), 0f, 0.2f);

        Tick(5);
        Assert.Equal(3, _caller.Rings);
        _caller.CancelCall(nameof(Caller.Ring));
        Tick(5);

        Assert.Equal(3, _caller.Rings);
    }

    /// <summary>
    /// Scheduled calls run after the updates of a frame, so one with no delay made in Update is
    /// still in time for that frame.
    /// </summary>
    [Fact]
    public void ScheduleCall_ZeroDelayDuringUpdate_RunsInTheSameFrameAfterTheUpdates()
    {
        _caller.ScheduleFromUpdate = true;

        Tick(1);

        Assert.Equal(1, _caller.Rings);
    }

    [Fact]
    public void DestroyedOwner_PendingCalls_AreDropped()
    {
        _caller.ScheduleCall(nameof(Caller.Ring), 0.1f);

        _caller.SceneObject.DestroyImmediate();
        Tick(3);

        Assert.Equal(0, _caller.Rings);
    }

    [Fact]
    public void ScheduleCall_UnknownMethod_Throws()
    {
        // The name is checked when the call is scheduled, so a misspelt one fails at the caller
        // and not a second later inside a tick.
        Assert.Throws<ArgumentException>(() => _caller.ScheduleCall("Missing", 1f));
    }

    /// <summary>
    /// The result tells whether some component had the method, and finding one does not stop the
    /// search: both callers on the object receive the message.
    /// </summary>
    [Fact]
    public void SendMessage_ObjectComponents_ReachEveryComponentWithTheMethod()
    {
        var second = _caller.SceneObject.AddComponent<Caller>();

        Assert.True(_caller.SceneObject.SendMessage(nameof(Caller.Ring)));
        Assert.True(_caller.SceneObject.SendMessage(nameof(Caller.Add), 5));
        Assert.False(_caller.SceneObject.SendMessage("Nobody"));

        Assert.Equal((1, 1), (_caller.Rings, second.Rings));
        Assert.Equal((5, 5), (_caller.Total, second.Total));
    }

    [Fact]
    public void SendMessage_ArgumentForParameterlessMethod_CallsItWithout()
    {
        Assert.True(_caller.SceneObject.SendMessage(nameof(Caller.Ring), "ignored"));

        Assert.Equal(1, _caller.Rings);
    }

    [Fact]
    public void BroadcastMessage_Subtree_ReachesActiveDescendantsOnly()
    {
        var child = new SceneObject(_host, "child");
        child.Transform.SetParent(_caller.Transform);
        var childCaller = child.AddComponent<Caller>();
        var hidden = new SceneObject(_host, "hidden");
        hidden.Transform.SetParent(_caller.Transform);
        var hiddenCaller = hidden.AddComponent<Caller>();
        hidden.SetActive(false);

        _caller.SceneObject.BroadcastMessage(nameof(Caller.Add), 2);
        _caller.SceneObject.SendMessage(nameof(Caller.Add), 1);

        // The caller gets 2 from the broadcast and 1 from the message. The child gets the
        // broadcast alone, since SendMessage stays on its object, and the inactive child gets
        // neither.
        Assert.Equal((3, 2, 0), (_caller.Total, childCaller.Total, hiddenCaller.Total));
    }

    private void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Tick(Frame);
        }
    }

    private sealed class Caller : ScriptComponent
    {
        public int Rings { get; private set; }

        public int Knocks { get; private set; }

        public int Total { get; private set; }

        public bool ScheduleFromUpdate { get; set; }

        public void Ring() => Rings++;

        public void Add(int amount) => Total += amount;

        protected override void Update()
        {
            if (ScheduleFromUpdate)
            {
                // Cleared before scheduling, so later frames do not queue further calls.
                ScheduleFromUpdate = false;
                ScheduleCall(nameof(Ring), 0f);
            }
        }

        private void Knock() => Knocks++;
    }
}
