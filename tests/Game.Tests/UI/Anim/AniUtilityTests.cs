/*
 * Pins down the helpers that play, reset and pose clips, and the one that calls back when a clip
 * ends. Most tests build a player from short clips that move an object along X, so a pose can be
 * read as a number: position is start plus elapsed share times distance. Time moves only through
 * host ticks, mostly of 0.25 s, which makes every expected value exact. Missing clips, missing
 * players and inactive objects are covered because callers rely on a returned length or a callback
 * even then.
 */
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;
using static GolfGame.Game.Tests.UI.Anim.AnimFixture;

namespace GolfGame.Game.Tests.UI.Anim;

public class AniUtilityTests : HostedTest
{
    /// <summary>
    /// Two ticks reach 0.5 s of a 1 s move from 5 to 15, hence 10. The reset must show 5 without
    /// waiting for a tick, and the next quarter second adds 2.5.
    /// </summary>
    [Fact]
    public void ResetPlay_MidwayClip_ShowsTheFirstPoseInTheSameFrameAndPlaysOn()
    {
        var player = PlayerWith(Host, false, MoveX("open", 1f, 5f, 15f));
        player.Play("open");
        Run(Host, 2, 0.25f);
        Assert.Equal(10f, X(player), 3);

        AniUtility.ResetPlay(player, "open");

        Assert.Equal(5f, X(player), 3);
        Assert.True(player.IsStatePlaying("open"));
        Assert.Equal(AnimationCulling.Always, player.Culling);
        Host.Tick(0.25f);
        Assert.Equal(7.5f, X(player), 3);
    }

    /// <summary>
    /// An unknown or null name falls back to the player's default, here the first clip.
    /// </summary>
    [Theory]
    [InlineData("banner", 2f)]
    [InlineData("unknown", 1f)]
    [InlineData(null, 1f)]
    public void SafePlay_KnownOrUnknownName_PlaysThatStateOrTheDefaultAndReturnsItsLength(string? name, float expected)
    {
        var player = PlayerWith(Host, false, MoveX("idle", 1f), MoveX("banner", 2f));
        // The returned length must stay 2 in spite of the tripled speed: it is the clip's length,
        // not the time the play will take.
        player["banner"]!.Speed = 3f;

        var length = AniUtility.SafePlay(player, name);

        Assert.Equal(expected, length);
        Assert.Equal(name == "banner" ? "banner" : "idle", AniUtility.GetPlayingAniClipName(player));
    }

    [Fact]
    public void SafePlay_NoStateAndNoDefault_ReturnsZeroAndPlaysNothing()
    {
        var player = new SceneObject(Host, "bare").AddComponent<ClipPlayer>();

        Assert.Equal(0f, AniUtility.SafePlay(player, "banner"));
        Assert.Equal(0f, AniUtility.SafePlay(null, "banner"));
        // The cast picks the overload that takes a clip; a bare null would not say which one is
        // meant.
        Assert.Equal(0f, AniUtility.SafePlay(player, (AnimationClip?)null));
        Assert.False(player.IsPlaying);
        Assert.Equal("", AniUtility.GetPlayingAniClipName(player));
    }

    [Fact]
    public void ResetAtTime_PosesThatMomentAndLeavesThePlayerStill()
    {
        var player = PlayerWith(Host, false, MoveX("card", 2f, 0f, 10f));

        // 1.5 s of a 2 s clip is three quarters of the way to 10, so 7.5. The tick after it would
        // move the object if the player were still running.
        AniUtility.Reset(player, "card", 1.5f);
        Host.Tick(0.25f);

        Assert.Equal(7.5f, X(player), 3);
        Assert.False(player.IsPlaying);
        // An unknown clip leaves the present pose alone.
        AniUtility.Reset(player, "missing", 1f);
        Assert.Equal(7.5f, X(player), 3);
    }

    [Fact]
    public void SetPlay_Backward_StartsAtNinetyNinePercentAndRunsDown()
    {
        var player = PlayerWith(Host, false, MoveX("card", 1f, 0f, 10f), MoveX("other", 1f));
        player.Play("other");

        AniUtility.SetPlay(player, "card", false);
        var state = player["card"]!;

        Assert.Equal(0.99f, state.NormalizedTime, 4);
        Assert.Equal(-1f, state.Speed);
        Assert.False(player.IsStatePlaying("other"));
        // From 0.99 backwards by 0.09 s of a 1 s clip leaves 0.90, which is position 9.
        Host.Tick(0.09f);
        Assert.Equal(9f, X(player), 3);
    }

    /// <summary>
    /// A negative time means the clip's end, so -1 gives 10. The three forms are an object without
    /// a player, a clip by name and a clip by reference.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    public void InitAnimation_EachForm_PosesTheTimeOrTheEndForANegativeTime(float time, float expected)
    {
        var clip = MoveX("fill", 1f, 0f, 10f);
        var player = PlayerWith(Host, false, clip);
        var bare = new SceneObject(Host, "bare");

        UIUtility.InitAnimation(bare, clip, time);
        Assert.Equal(expected, bare.Transform.LocalPosition.X, 3);
        UIUtility.InitAnimation(player, "fill", time);
        Assert.Equal(expected, X(player), 3);
        Assert.False(player.IsPlaying);
        // Clears the pose left by the form before, which would otherwise let the last one pass
        // without doing anything.
        player.Transform.LocalPosition = default;
        UIUtility.InitAnimation(player, clip, time);
        Assert.Equal(expected, X(player), 3);
    }

    /// <summary>
    /// No tick runs between the call and the check, so the callback has to come from inside the
    /// call.
    /// </summary>
    [Fact]
    public void PlayCallback_MissingClip_CallsBackBeforeReturning()
    {
        var player = PlayerWith(Host, false, MoveX("idle", 1f));
        ClipPlayer? calledWith = null;

        Utility.PlayCallback(player, "missing", p => calledWith = p);

        Assert.Same(player, calledWith);
    }

    [Fact]
    public void PlayCallback_ExistingClip_CallsBackOnceInTheFrameItEndsWithSpeedBackAtOne()
    {
        var player = PlayerWith(Host, false, MoveX("open", 0.5f));
        var calls = new List<int>();

        // The frame number is stored to show when the call came: 0.5 s at 0.25 s a tick ends in
        // frame 2. The two further ticks would expose a second call.
        Utility.PlayCallback(player, "open", _ => calls.Add(Host.Time.FrameCount));
        Run(Host, 4, 0.25f);

        Assert.Single(calls);
        Assert.Equal(2, calls[0]);
        Assert.Equal(1f, player["open"]!.Speed);
    }

    /// <summary>
    /// An inactive object can't run the routine that waits for the end, so the callback comes
    /// without one and the returned routine is null.
    /// </summary>
    [Fact]
    public void PlayCallback_ObjectNotActive_CallsBackAtOnceInsteadOfNever()
    {
        var player = PlayerWith(Host, false, MoveX("open", 0.5f));
        player.SceneObject.SetActive(false);
        var calls = 0;

        var routine = Utility.PlayCallback(player, "open", _ => calls++);
        Run(Host, 3, 0.25f);

        Assert.Null(routine);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Unlike an object inactive from the start, one switched off midway loses its callback. The
    /// 1.5 s that follow would have been enough to finish the clip, so callers can't count on the
    /// callback for cleanup in this case.
    /// </summary>
    [Fact]
    public void PlayCallback_ObjectDeactivatedWhileThePlayPlays_NeverCallsBack()
    {
        var player = PlayerWith(Host, false, MoveX("open", 1f));
        var calls = 0;

        Utility.PlayCallback(player, "open", _ => calls++);
        Host.Tick(0.25f);
        player.SceneObject.SetActive(false);
        Run(Host, 6, 0.25f);

        Assert.Equal(0, calls);
    }
}
