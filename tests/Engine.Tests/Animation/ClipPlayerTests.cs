/*
 * Checks how a ClipPlayer advances, poses, queues, blends and stops its clips, and what it does
 * when its object is activated or cloned. Most clips are straight lines in X, so the position
 * gives away the clip's time: with 0 to 10 over one second, X 5 means 0.5 s. A test sets up states
 * through the player's indexer, starts playback, ticks the host and reads position and state. Play
 * and Stop leave the pose alone; it changes in a tick or in Sample, so a check made before either
 * still sees the old pose.
 */
using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using static GolfGame.Engine.Tests.Animation.AnimationFixture;

namespace GolfGame.Engine.Tests.Animation;

public class ClipPlayerTests
{
    private readonly EngineHost _host = new();

    /// <summary>
    /// Frames last 0.25 s and the clip 1 s. Five frames make 1.25 s: Loop wraps to 0.25 (X 2.5),
    /// PingPong turns back to 0.75 (X 7.5). Nine make 2.25 s, which is 0.25 for both. After six,
    /// Once and ClampForever both stand at 10, but only Once has stopped.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 2, 5f, true)]
    [InlineData(WrapMode.Once, 6, 10f, false)]
    [InlineData(WrapMode.Loop, 5, 2.5f, true)]
    [InlineData(WrapMode.Loop, 9, 2.5f, true)]
    [InlineData(WrapMode.PingPong, 5, 7.5f, true)]
    [InlineData(WrapMode.PingPong, 9, 2.5f, true)]
    [InlineData(WrapMode.ClampForever, 6, 10f, true)]
    public void Advance_EachWrapMode_PosesAndPlaysAsTheModeSays(WrapMode wrap, int frames, float expectedX, bool expectedPlaying)
    {
        var player = PlayerWith(_host, MoveX("move", 1f, 0f, 10f, wrap));
        player.Play("move");

        Run(_host, frames, 0.25f);

        Assert.Equal(expectedX, player.Transform.LocalPosition.X, 4);
        Assert.Equal(expectedPlaying, player.IsPlaying);
    }

    [Fact]
    public void Advance_OnceClipEnds_RoutinesOfThatFrameSeeItStoppedOnItsLastPose()
    {
        var player = PlayerWith(_host, MoveX("open", 0.5f, 0f, 10f));
        var watcher = player.SceneObject.AddComponent<PlaybackWatcher>();
        player.Play("open");
        // Comes after Play, because the routine ends as soon as it finds the player stopped.
        watcher.Watch(player);

        Run(_host, 6, 0.125f);

        // 0.5 s in steps of 0.125 s ends in frame 4. The routine sees the stop in that same frame,
        // so the player advances before routines resume.
        Assert.Equal(4, watcher.StoppedAtFrame);
        Assert.Equal(10f, watcher.XWhenStopped);
        // The end of a Once clip rewinds its time, though the object keeps the last pose.
        Assert.Equal(0f, player["open"]!.Time);
    }

    [Fact]
    public void Advance_ScaledTime_ClipFollowsTheTimeScale()
    {
        var player = PlayerWith(_host, MoveX("move", 1f, 0f, 10f));
        player.Play("move");
        _host.Time.TimeScale = 0.5f;

        // Two frames of 0.25 s at half speed move the clip 0.25 s, hence X 2.5.
        Run(_host, 2, 0.25f);

        Assert.Equal(2.5f, player.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Play_BackwardsFromNearTheEnd_RunsDownAndStopsOnTheFirstPose()
    {
        var player = PlayerWith(_host, MoveX("card", 1f, 0f, 10f));
        var state = player["card"]!;
        state.Speed = -1f;
        state.NormalizedTime = 0.99f;
        player.Play("card");

        // 0.99 - 0.49 = 0.5 s, the middle of the clip.
        _host.Tick(0.49f);
        Assert.Equal(5f, player.Transform.LocalPosition.X, 3);
        Assert.True(player.IsPlaying);

        // The first of these frames reaches 0.01 s; the second would go below 0 and is held there,
        // which ends the clip.
        Run(_host, 2, 0.49f);
        Assert.Equal(0f, player.Transform.LocalPosition.X, 4);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Play_OneState_StopsAndRewindsTheOthersAndGoesOnFromItsOwnTime()
    {
        var player = PlayerWith(_host, MoveX("a", 1f, 0f, 10f), MoveX("b", 1f, 0f, 10f));
        player.Play("a");
        Run(_host, 2, 0.25f);
        // Play keeps this time instead of starting b at 0, so the tick below brings it to 0.875 s.
        player["b"]!.Time = 0.75f;

        Assert.True(player.Play("b"));

        Assert.False(player.IsStatePlaying("a"));
        Assert.Equal(0f, player["a"]!.Time);
        // Still the pose that a left at 0.5 s; b's own pose would be 7.5.
        Assert.Equal(5f, player.Transform.LocalPosition.X, 4);
        _host.Tick(0.125f);
        Assert.Equal(8.75f, player.Transform.LocalPosition.X, 4);
        // An unknown name is answered with false, not an exception.
        Assert.False(player.Play("missing"));
    }

    [Fact]
    public void Stop_MidClip_StopsAndRewindsAllWithoutReposing()
    {
        var player = PlayerWith(_host, MoveX("a", 1f, 0f, 10f));
        player.Play("a");
        Run(_host, 2, 0.25f);

        player.Stop();
        _host.Tick(0.25f);

        Assert.False(player.IsPlaying);
        Assert.Equal(0f, player["a"]!.Time);
        // The time went back to 0 but the object did not, and the tick after Stop changed nothing.
        Assert.Equal(5f, player.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void RewindPlaySampleStopPlay_ShowsTheFirstPoseAtOnceAndKeepsPlaying()
    {
        var player = PlayerWith(_host, MoveX("a", 1f, 2f, 10f));
        player.Play("a");
        Run(_host, 2, 0.25f);

        // The restart every screen uses: the first pose shows in the same frame, not after the next update.
        player.Rewind("a");
        player.Play("a");
        // Poses the playing clip at its present time, 0 after the rewind; without this X would
        // stay at 6 until the next tick.
        player.Sample();
        player.Stop();
        player.Play("a");

        Assert.Equal(2f, player.Transform.LocalPosition.X, 4);
        Assert.True(player.IsStatePlaying("a"));
        // Half of the way from 2 to 10 is 6, so the clip runs on from its start.
        _host.Tick(0.5f);
        Assert.Equal(6f, player.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Sample_AtASetTime_PosesWithoutAdvancingOrCallingEvents()
    {
        var player = PlayerWith(_host, MoveX("a", 1f, 0f, 10f).AddEvent(new ClipEvent(0.25f, "Mark")));
        var receiver = player.SceneObject.AddComponent<EventReceiver>();
        player.Play("a");
        // Jumps over the event at 0.25 s, which is not called: neither setting the time nor Sample
        // calls events.
        player["a"]!.Time = 0.5f;

        player.Sample();

        Assert.Equal(5f, player.Transform.LocalPosition.X, 4);
        Assert.Equal(0.5f, player["a"]!.Time);
        Assert.Empty(receiver.Calls);
    }

    [Fact]
    public void PlayQueued_ThreeClips_PlayBackToBackThenStop()
    {
        var player = PlayerWith(_host, MoveX("a", 0.25f, 0f, 1f), MoveX("b", 0.25f, 1f, 2f), MoveX("c", 0.25f, 2f, 3f));
        player.Play("a");
        player.PlayQueued("b");
        player.PlayQueued("c");
        var playing = new List<string>();
        var poses = new List<float>();

        for (var i = 0; i < 7; i++)
        {
            _host.Tick(0.125f);
            playing.Add(string.Concat(player.States.Where(s => s.IsPlaying).Select(s => s.Name)));
            poses.Add(player.Transform.LocalPosition.X);
        }

        // a ends exactly with the second frame, and b takes over in that frame without moving yet,
        // so its first step shows in the third. The empty names are the frames from c's end on.
        Assert.Equal(["a", "b", "b", "c", "c", "", ""], playing);
        Assert.Equal([0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 3f], poses);
    }

    [Fact]
    public void PlayQueued_NothingPlaying_StartsAtOnceFromTheStart()
    {
        var player = PlayerWith(_host, MoveX("a", 1f, 0f, 10f));
        // PlayQueued discards this time, whereas Play would go on from it.
        player["a"]!.Time = 0.5f;

        player.PlayQueued("a");

        Assert.True(player.IsStatePlaying("a"));
        Assert.Equal(0f, player["a"]!.Time);
    }

    [Fact]
    public void Play_WhileClipsWaitInTheQueue_EmptiesTheQueue()
    {
        var player = PlayerWith(_host, MoveX("a", 0.25f, 0f, 1f), MoveX("b", 0.25f, 1f, 2f));
        player.Play("a");
        player.PlayQueued("b");

        player.Play("a");
        // These 0.5 s would be enough for a and b together, so IsPlaying alone could not tell
        // whether b ran. X does: 1 after a alone, 2 after b.
        Run(_host, 4, 0.125f);

        Assert.False(player.IsPlaying);
        Assert.Equal(1f, player.Transform.LocalPosition.X);
    }

    [Fact]
    public void CrossFade_HalfWay_BlendsBothThenLeavesOnlyTheNewState()
    {
        // A single key holds X still for the whole clip, so in this test X depends on the weights
        // alone.
        var still = new AnimationClip("still", 1f, WrapMode.Loop).AddCurve(new CurveBinding("", CurveTarget.PositionX), new AnimationCurve([new Keyframe(0f, 0f)]));
        var away = new AnimationClip("away", 1f, WrapMode.Loop).AddCurve(new CurveBinding("", CurveTarget.PositionX), new AnimationCurve([new Keyframe(0f, 10f)]));
        var player = PlayerWith(_host, still, away);
        player.Play("still");
        _host.Tick(0.25f);

        player.CrossFade("away", 1f);
        // Half of the 1 s fade gives 0.5 * 0 + 0.5 * 10 = 5. The old state keeps playing until the
        // fade is complete.
        _host.Tick(0.5f);
        Assert.Equal(5f, player.Transform.LocalPosition.X, 4);
        Assert.True(player.IsStatePlaying("still"));

        _host.Tick(0.5f);
        Assert.Equal(10f, player.Transform.LocalPosition.X, 4);
        Assert.False(player.IsStatePlaying("still"));
        Assert.Equal(1f, player["away"]!.Weight);
    }

    [Fact]
    public void Activation_DefaultClip_PlaysEachTimeFromTheStartAndDisablingStopsIt()
    {
        var obj = new SceneObject(_host, "panel");
        // Inactive during the setup, so the default clip is in place before the activation that
        // plays it.
        obj.SetActive(false);
        var player = obj.AddComponent<ClipPlayer>();
        player.DefaultClip = MoveX("open", 1f, 0f, 10f);

        obj.SetActive(true);
        Run(_host, 2, 0.25f);
        Assert.True(player.IsStatePlaying("open"));
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 4);

        obj.SetActive(false);
        Assert.False(player.IsPlaying);
        // Deactivation stops playback but leaves the object where it was.
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 4);

        obj.SetActive(true);
        _host.Tick(0.25f);
        // The clip began at 0 again; going on from 0.5 s would show 7.5.
        Assert.Equal(2.5f, obj.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Activation_PlayAutomaticallyOff_PlaysNothing()
    {
        var obj = new SceneObject(_host, "panel");
        obj.SetActive(false);
        var player = obj.AddComponent<ClipPlayer>();
        player.DefaultClip = MoveX("open", 1f, 0f, 10f);
        // Must be set before the activation, which is when the default clip would start.
        player.PlayAutomatically = false;

        obj.SetActive(true);

        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void AddAndRemoveClip_ReplaceByNameAndStopARemovedState()
    {
        var player = PlayerWith(_host, MoveX("a", 1f, 0f, 10f));
        // The second argument names the state, so this clip replaces a although its own name is
        // other.
        var replaced = player.AddClip(MoveX("other", 2f, 0f, 1f), "a");
        player.Play("a");

        Assert.Same(replaced, player["a"]);
        Assert.Equal(1, player.ClipCount);
        Assert.Equal(2f, player["a"]!.Length);
        Assert.True(player.RemoveClip("a"));
        Assert.False(player.IsPlaying);
        Assert.Null(player["a"]);
        Assert.False(player.RemoveClip("a"));
    }

    [Fact]
    public void Clone_Player_GetsItsOwnStatesWithTheSettingsAndNoPlayback()
    {
        var template = new SceneObject(_host, "template");
        template.SetActive(false);
        var original = template.AddComponent<ClipPlayer>();
        original.DefaultClip = MoveX("open", 1f, 0f, 10f);
        original.AddClip(MoveX("spin", 1f, 0f, 1f, WrapMode.Loop));
        original["spin"]!.Speed = 2f;
        original["spin"]!.WrapMode = WrapMode.PingPong;
        // Speed and wrap mode are settings and go to the copy; the time is part of playback and
        // does not.
        original["spin"]!.Time = 0.5f;

        var copy = template.Clone();
        var player = copy.GetComponent<ClipPlayer>()!;
        copy.SetActive(true);

        // Setting DefaultClip is enough to make a state for it, so open is listed before spin.
        Assert.Equal(["open", "spin"], player.States.Select(s => s.Name));
        Assert.NotSame(original["spin"], player["spin"]);
        Assert.Equal(2f, player["spin"]!.Speed);
        Assert.Equal(WrapMode.PingPong, player["spin"]!.WrapMode);
        Assert.Equal(0f, player["spin"]!.Time);
        // Activating the copy plays its own default clip and leaves the template's player idle.
        Assert.True(player.IsStatePlaying("open"));
        Assert.False(original.IsPlaying);
        Assert.IsAssignableFrom<IClipAnimation>(player);
    }

    /// <summary>
    /// Notes the frame and the position at which a routine first finds the player stopped. If that
    /// never happens, -1 and NaN remain, and the test's comparisons fail.
    /// </summary>
    private sealed class PlaybackWatcher : ScriptComponent
    {
        public int StoppedAtFrame { get; private set; } = -1;

        public float XWhenStopped { get; private set; } = float.NaN;

        public void Watch(ClipPlayer player) => StartRoutine(WaitForEnd(player));

        private IEnumerator WaitForEnd(ClipPlayer player)
        {
            // Looks once per frame, so the frame noted below is the first in which the routine
            // could see the stop.
            while (player.IsPlaying)
            {
                yield return null;
            }

            StoppedAtFrame = Host.Time.FrameCount;
            XWhenStopped = player.Transform.LocalPosition.X;
        }
    }
}
