/*
 * Checks which events a ClipPlayer calls as a clip's time moves, in which frame and in which
 * order, for one-shot, looping, ping-pong and backward playback. A test puts a player and a
 * receiver on one object, plays a clip, ticks the host with chosen frame lengths and, in most
 * cases, compares the receiver's log, whose entries start with the frame number. Most tests use
 * the one-second clip from Build, with A at 0.2 s, B at 0.5 s and C at 0.8 s.
 */
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using static GolfGame.Engine.Tests.Animation.AnimationFixture;

namespace GolfGame.Engine.Tests.Animation;

public class ClipEventTests
{
    private readonly EngineHost _host = new();

    [Fact]
    public void Advance_LongFrame_CallsEveryPassedEventOnceInOrder()
    {
        var (player, receiver) = Build(WrapMode.Once);
        player.Play("clip");

        _host.Tick(0.9f);
        // These frames run past the end at 1 s; a finished clip must not call its events again.
        Run(_host, 3, 0.5f);

        Assert.Equal(["1:A", "1:B", "1:C"], receiver.Calls);
    }

    [Fact]
    public void Advance_ShortFrames_CallEachEventInTheFrameThatReachesIt()
    {
        var (player, receiver) = Build(WrapMode.Once);
        player.Play("clip");

        // 0.25, 0.5 (B sits exactly on a frame's end), 0.75, 1.
        Run(_host, 5, 0.25f);

        Assert.Equal(["1:A", "2:B", "4:C"], receiver.Calls);
    }

    [Fact]
    public void Advance_LoopWrap_CallsTheEventsPassedOnBothSidesOfTheWrap()
    {
        var (player, receiver) = Build(WrapMode.Loop);
        player["clip"]!.Time = 0.7f;
        player.Play("clip");

        // 0.7 + 0.6 = 1.3 wraps to 0.3: C lies before the wrap, A after it, and B at 0.5 is not
        // reached.
        _host.Tick(0.6f);

        Assert.Equal(["1:C", "1:A"], receiver.Calls);
    }

    [Fact]
    public void Advance_LoopFrameLongerThanTheClip_CallsEachEventOnceStartingWhereItWas()
    {
        var (player, receiver) = Build(WrapMode.Loop);
        player["clip"]!.Time = 0.6f;
        player.Play("clip");

        // More than three laps pass in this frame, yet an event is called once and not once per
        // lap.
        _host.Tick(3.5f);

        Assert.Equal(["1:C", "1:A", "1:B"], receiver.Calls);
    }

    [Fact]
    public void Advance_Backwards_CallsTheEventsInReverseOrder()
    {
        var (player, receiver) = Build(WrapMode.Once);
        player["clip"]!.Speed = -1f;
        player["clip"]!.NormalizedTime = 1f;
        player.Play("clip");

        // Time goes 0.7, 0.4, 0.1 and then stops at 0, so the first three frames pass one event
        // each.
        Run(_host, 4, 0.3f);

        Assert.Equal(["1:C", "2:B", "3:A"], receiver.Calls);
    }

    [Fact]
    public void Advance_PingPong_CallsAnEventOnTheWayOutAndOnTheWayBack()
    {
        var (player, receiver) = Build(WrapMode.PingPong);
        player.Play("clip");

        // Time goes 0.5, 1, back to 0.5, then 0. B lies on a frame's end both ways and is called
        // once per pass.
        Run(_host, 4, 0.5f);

        Assert.Equal(["1:A", "1:B", "2:C", "3:C", "3:B", "4:A"], receiver.Calls);
    }

    [Fact]
    public void Advance_EventAtTheStartOfALoop_IsCalledOncePerLap()
    {
        var clip = new AnimationClip("lap", 1f, WrapMode.Loop).AddEvent(new ClipEvent(0f, "Mark"));
        var player = PlayerWith(_host, clip);
        var receiver = player.SceneObject.AddComponent<EventReceiver>();
        player.Play("lap");

        // Laps end with frames 4 and 8, but the event at 0 is called in the frame that moves on
        // from there: 5 and 9.
        Run(_host, 9, 0.25f);

        Assert.Equal(["1:Mark", "5:Mark", "9:Mark"], receiver.Calls);
    }

    [Fact]
    public void Advance_EventsWithArguments_PassTheirIntFloatOrText()
    {
        var clip = new AnimationClip("args", 1f)
            .AddEvent(new ClipEvent(0.1f, "WithInt", 7))
            .AddEvent(new ClipEvent(0.2f, "WithFloat", 0.5f))
            .AddEvent(new ClipEvent(0.3f, "WithText", "go"));
        var player = PlayerWith(_host, clip);
        var receiver = player.SceneObject.AddComponent<EventReceiver>();
        player.Play("args");

        _host.Tick(0.5f);

        Assert.Equal(["1:WithInt:7", "1:WithFloat:0.5", "1:WithText:go"], receiver.Calls);
    }

    [Fact]
    public void Advance_EventAtTheEndOfAOnceClip_SeesTheLastPoseAndTheClipStopped()
    {
        var clip = MoveX("close", 0.5f, 0f, 10f).AddEvent(new ClipEvent(0.5f, "Mark"));
        var player = PlayerWith(_host, clip);
        var receiver = player.SceneObject.AddComponent<EventReceiver>();
        // Starting values that differ from the expected ones, so the test fails if the event is
        // not called.
        var seen = (X: float.NaN, Playing: true);
        receiver.OnCall = _ => seen = (player.Transform.LocalPosition.X, player.IsPlaying);
        player.Play("close");

        _host.Tick(1f);

        // The last pose is written and the clip stopped before the handler runs.
        Assert.Equal((10f, false), seen);
    }

    [Fact]
    public void Advance_EventThatDeactivatesTheObject_StopsTheRestOfTheFrame()
    {
        var (player, receiver) = Build(WrapMode.Once);
        receiver.OnCall = call =>
        {
            if (call == "A")
            {
                player.SceneObject.SetActive(false);
            }
        };
        player.Play("clip");

        _host.Tick(0.9f);

        // B and C were due in the same 0.9 s frame and are dropped.
        Assert.Equal(["1:A"], receiver.Calls);
        Assert.False(player.IsPlaying);
    }

    private (ClipPlayer Player, EventReceiver Receiver) Build(WrapMode wrap)
    {
        // The events are added as C, A, B, so the expected orders also depend on their being
        // sorted by time.
        var clip = new AnimationClip("clip", 1f, wrap)
            .AddEvent(new ClipEvent(0.8f, "C"))
            .AddEvent(new ClipEvent(0.2f, "A"))
            .AddEvent(new ClipEvent(0.5f, "B"));
        var player = PlayerWith(_host, clip);
        return (player, player.SceneObject.AddComponent<EventReceiver>());
    }
}
