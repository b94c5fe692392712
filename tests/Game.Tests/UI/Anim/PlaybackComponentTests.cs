/*
 * Checks the components that start, chain, time or react to animation clips, along with the clip
 * override list and the fed timeline. Tests set up players with AnimFixture, then drive them by
 * ticking the host or, for the timeline, by passing times in directly. Where a component works
 * through routines, the running count shows whether it has finished. Components that begin on
 * enabling are switched off and on again, which is also how a restart is tested. The nested
 * CallLog records which named methods were sent to it, in order.
 */
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Anim;
using GolfGame.TestSupport;
using static GolfGame.Game.Tests.UI.Anim.AnimFixture;

namespace GolfGame.Game.Tests.UI.Anim;

public class PlaybackComponentTests : HostedTest
{
    [Fact]
    public void AnimationUnscaled_TimeScaleZero_ReachesTheEndAfterAboutItsLengthOfRealTime()
    {
        var player = PlayerWith(Host, false, MoveX("reward", 1f, 0f, 10f));
        var unscaled = player.SceneObject.AddComponent<AnimationUnscaled>();
        // With game time stopped, the pose can advance by real time alone.
        Host.Time.TimeScale = 0f;

        unscaled.Play("reward");
        Run(Host, 5, 0.1f);
        // Five ticks of 0.1 s make half the length, so X is half of 10.
        Assert.Equal(5f, X(player), 3);
        Run(Host, 5, 0.1f);

        Assert.Equal(10f, X(player), 3);
        // The extra frames give the routine room to end after the last pose, without depending on
        // how ten float steps of 0.1 add up.
        Run(Host, 2, 0.1f);
        Assert.Equal(0, unscaled.RunningRoutineCount);
    }

    [Fact]
    public void AnimationUnscaled_ZeroLengthClip_PosesItsEndAndFinishes()
    {
        // The single key at time 0 is both start and end of the clip, so the pose must be 4
        // although no time can pass in it.
        var clip = new AnimationClip("flash", 0f).AddCurve(new CurveBinding("", CurveTarget.PositionX), new AnimationCurve([new Keyframe(0f, 4f)]));
        var player = PlayerWith(Host, false, clip);
        var unscaled = player.SceneObject.AddComponent<AnimationUnscaled>();

        unscaled.Play("flash");
        Host.Tick(0.1f);

        Assert.Equal(4f, X(player), 3);
        Assert.Equal(0, unscaled.RunningRoutineCount);
    }

    [Fact]
    public void AnimationQueue_EachEnabling_PlaysTheClipsBackToBack()
    {
        var player = PlayerWith(Host, false, MoveX("a", 0.5f), MoveX("b", 0.5f), MoveX("c", 0.5f));
        var queue = player.SceneObject.AddComponent<AnimationQueue>();
        queue.animations = ["a", "b", "c"];

        for (var round = 0; round < 2; round++)
        {
            // The queue starts on enabling, so going off and on begins a round; the second round
            // shows that it starts again from "a".
            queue.SceneObject.SetActive(false);
            queue.SceneObject.SetActive(true);
            var seen = new List<string>();
            for (var i = 0; i < 7; i++)
            {
                // The name is read before the tick, so the samples fall at 0, 0.25 and so on up to
                // 1.5 s. Each half second clip gives two samples, and the seventh finds the queue
                // finished and the name empty.
                seen.Add(AniUtility.GetPlayingAniClipName(player));
                Host.Tick(0.25f);
            }

            Assert.Equal(["a", "a", "b", "b", "c", "c", ""], seen);
        }
    }

    [Fact]
    public void AnimationObject_HidesInTheFirstFrameNothingPlays()
    {
        var player = PlayerWith(Host, false, MoveX("pop", 0.5f));
        var effect = player.SceneObject.AddComponent<AnimationObject>();
        effect.deactiveWhenAnimationEnd = true;
        // Hidden first, so PlayAnimation has to show the object as well as start the clip.
        effect.SetActive(false);

        effect.PlayAnimation();
        Assert.True(effect.IsPlaying);
        Host.Tick(0.25f);
        Assert.True(effect._activeSelf);
        // This tick brings the clip to its 0.5 s end, and the object must be hidden within the
        // same frame, not one later.
        Host.Tick(0.25f);

        Assert.False(effect._activeSelf);
    }

    [Fact]
    public void GuaranteedAnimation_DisabledMidClip_RestartsFromZeroAndEndsOnTheLastPoseAtSpeedOne()
    {
        var player = PlayerWith(Host, true, MoveX("show", 1f, 0f, 10f));
        var guaranteed = player.SceneObject.AddComponent<GuaranteedAnimation>();
        // The component was added to an object already active, so this switch gives it an enabling
        // with player and default clip in place.
        player.SceneObject.SetActive(false);
        player.SceneObject.SetActive(true);
        Run(Host, 2, 0.25f);
        Assert.Equal(5f, X(player), 3);

        player.SceneObject.SetActive(false);
        player.SceneObject.SetActive(true);
        // One tick after the restart X is 2.5; had the clip carried on from where it was cut off,
        // it would be 7.5.
        Host.Tick(0.25f);
        Assert.Equal(2.5f, X(player), 3);
        // These ticks run to 1.5 s, past the one second length, so the clip must hold its last
        // pose and not rewind.
        Run(Host, 5, 0.25f);

        var state = player["show"]!;
        Assert.Equal(10f, X(player), 3);
        Assert.Equal(1f, state.NormalizedTime);
        Assert.Equal(1f, state.Speed);
        Assert.Equal(0, guaranteed.RunningRoutineCount);
    }

    [Fact]
    public void GuaranteedAnimation_CoPlayCallbackAtDoubleSpeed_EndsAfterHalfTheLengthAtTheEndWithSpeedOne()
    {
        var player = PlayerWith(Host, false, MoveX("show", 1f, 0f, 10f), MoveX("idle", 1f));
        // CallLog is used here merely as a script component that can run the routine.
        var host = player.SceneObject.AddComponent<CallLog>();
        player.Play("idle");

        var routine = host.StartRoutine(GuaranteedAnimation.CoPlayCallback(player, "show", 2f));
        // No tick has passed yet, so the routine's first part must run inside StartRoutine and
        // stop "idle" there.
        Assert.False(player.IsStatePlaying("idle"));
        // At speed 2, 0.25 s covers half of the one second clip, hence X = 5. The end comes at 0.5
        // s, and the further tick lets the routine finish and leave the speed at 1.
        Host.Tick(0.25f);
        Assert.Equal(5f, X(player), 3);
        Run(Host, 2, 0.25f);

        var state = player["show"]!;
        Assert.False(routine.IsRunning);
        Assert.Equal(10f, X(player), 3);
        Assert.Equal(1f, state.NormalizedTime);
        Assert.Equal(1f, state.Speed);
    }

    [Fact]
    public void GuaranteedAnimation_PlayerWithoutAutomaticPlay_DoesNothing()
    {
        // Automatic playing is off, and that is the condition under which the component must leave
        // the player alone.
        var player = PlayerWith(Host, false, MoveX("show", 1f));
        var guaranteed = player.SceneObject.AddComponent<GuaranteedAnimation>();

        Host.Tick(0.25f);

        Assert.False(player.IsPlaying);
        Assert.Equal(0, guaranteed.RunningRoutineCount);
    }

    [Fact]
    public void AnimationEventListener_IndexMode_SendsOneNamePerEventAndStartsOverOnEachEnabling()
    {
        var target = new SceneObject(Host, "target").AddComponent<CallLog>();
        var listener = new SceneObject(Host, "listener").AddComponent<AnimationEventListener>();
        listener.m_Target = target.SceneObject;
        listener.m_Functions = ["First", "Second"];
        listener.m_isUseIndex = true;

        listener.DoEvent();
        listener.DoEvent();
        // Two names are listed, so this third event finds none left and sends nothing. The
        // enabling below sets the index back, and the next event sends "First" again.
        listener.DoEvent();
        listener.SceneObject.SetActive(false);
        listener.SceneObject.SetActive(true);
        listener.DoEvent();

        Assert.Equal(["First", "Second", "First"], target.Calls);
    }

    [Fact]
    public void AnimationEventListener_ListMode_SendsEveryNonEmptyNameAtEachEvent()
    {
        var target = new SceneObject(Host, "target").AddComponent<CallLog>();
        var listener = new SceneObject(Host, "listener").AddComponent<AnimationEventListener>();
        listener.m_Target = target.SceneObject;
        listener.m_Functions = ["First", "", "Second"];

        listener.DoEvent();

        Assert.Equal(["First", "Second"], target.Calls);
    }

    /// <summary>
    /// Index 0 holds a name, 1 holds an empty string, 5 lies past the end and -1 before the start;
    /// the last three must send nothing and not throw.
    /// </summary>
    [Theory]
    [InlineData(0, "First")]
    [InlineData(1, null)]
    [InlineData(5, null)]
    [InlineData(-1, null)]
    public void AnimationEventFunction_Index_CallsTheNameThereOrNothing(int index, string? expected)
    {
        var target = new SceneObject(Host, "target").AddComponent<CallLog>();
        var events = new SceneObject(Host, "events").AddComponent<AnimationEventFunction>();
        events.m_Target = target.SceneObject;
        events.m_Functions = ["First", ""];

        events.DoEvent(index);

        Assert.Equal(expected is null ? [] : [expected], target.Calls);
    }

    [Fact]
    public void AnimationClipOverrides_GetSetAndGetValue_FollowTheBaseClipsName()
    {
        var swing = new AnimationClip("Swing", 1f);
        var custom = new AnimationClip("SwingCustom", 1f);
        // The second pair has no base clip, so a search by name must step over a null key without
        // failing.
        var overrides = new AnimationClipOverrides { new(swing, null), new(null, custom) };

        overrides["Swing"] = custom;
        // No base clip is called "Putt", so the setter must drop this value instead of adding a
        // pair; the count stays at 2.
        overrides["Putt"] = custom;

        // The indexer is not symmetrical: setting stores the replacement, while reading gives back
        // the base clip. GetValue is the way to the replacement.
        Assert.Same(swing, overrides["Swing"]);
        Assert.Same(custom, overrides.GetValue("Swing"));
        Assert.Null(overrides["Putt"]);
        Assert.Null(overrides.GetValue("Putt"));
        Assert.Equal(2, overrides.Count);
        Assert.Null(overrides[1].Key);
    }

    [Fact]
    public void AnimationTimeLine_FedTimes_StartAndEndWindowsInOrder()
    {
        var player = PlayerWith(Host, false, MoveX("idle", 1f), MoveX("swing", 1f));
        var timeline = player.SceneObject.AddComponent<AnimationTimeLine>();
        timeline.defaultAnimationName = "idle";
        var log = new List<string>();
        timeline.SetAnimationStartDelegate((name, s, e) => log.Add($"start {name} {s}-{e}"));
        timeline.SetAnimationEndDelegate((name, _, _) => log.Add($"end {name}"));
        timeline.AddAnimationEvent("swing", 1f, 2f);

        // 0.5 lies before the window from 1 to 2 and starts nothing; a time equal to the start,
        // fed next, opens it.
        timeline.UpdateTime(0.5f);
        timeline.UpdateTime(1f);
        Assert.True(player.IsStatePlaying("swing"));
        timeline.PauseAnimationTimeLine();
        Assert.Equal(0f, player["swing"]!.Speed);
        // This time is past the window but arrives during the pause. After resuming, time 2, equal
        // to the window's end, must leave exactly one end entry and bring "idle" back.
        timeline.UpdateTime(3f);
        timeline.ResumeAnimationTimeLine();
        timeline.UpdateTime(2f);

        Assert.Equal(["start swing 1-2", "end swing"], log);
        Assert.Equal(1f, player["swing"]!.Speed);
        Assert.True(player.IsStatePlaying("idle"));
    }

    /// <summary>
    /// Target for calls sent by method name, so First and Second must keep the names used as
    /// strings in the tests.
    /// </summary>
    private sealed class CallLog : ScriptComponent
    {
        public List<string> Calls { get; } = new();

        public void First() => Calls.Add("First");

        public void Second() => Calls.Add("Second");
    }
}
