/*
 * Checks the golfer's animation against the sample graph and figure: the names it addresses, the
 * timing of a swing, the club blend, and the reaction and match entry states. Most tests build a
 * golfer with Golfer, activate a club, set the animator's power rate where the pull matters, and
 * then read a delay or the current state. ActivateClub comes before the reads because it selects
 * the club and sets the blend. State changes asked of the animator are read after Host.Tick has
 * run.
 */
using System.Numerics;
using System.Reflection;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Golfer;

public sealed class GolferAnimationTests : HostedTest
{
    private const float Frame = 1f / 30f;

    /// <summary>
    /// The two distances of each club are its reach and drive the blend cases: the long iron spans
    /// 100 to 160, while the wedge has 50 at both ends and so a width of zero.
    /// </summary>
    private GolfPlayer Golfer() => Golfers.Register(1, 0, Golfers.Set(
        Golfers.Club(EClubType.Driver, 1, 150, 230), Golfers.Club(EClubType.LongIron, 1, 100, 160), Golfers.Club(EClubType.Putter, 1, 1, 20),
        Golfers.Club(EClubType.Wedge, 1, 50, 50)));

    /// <summary>
    /// Reflection gathers the hash fields, so a newly added one is checked without editing the
    /// loop. The prefix decides where a hash is looked up: HashID_State_ among the states, the rest
    /// among the parameters. The fixed count of 35 stops the test passing on an empty or shortened
    /// list, and must change when a field is added or removed.
    /// </summary>
    [Fact]
    public void SampleGraph_HasEveryStateAndParameterTheGolferAddresses()
    {
        var graph = SampleGolferAnimation.Build(SampleGolferAnimation.MaleName);
        var fields = typeof(GolfPlayer).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.Name.StartsWith("HashID_", StringComparison.Ordinal)).ToList();
        Assert.Equal(35, fields.Count);
        foreach (var field in fields)
        {
            var hash = (int)field.GetValue(null)!;
            var found = field.Name.StartsWith("HashID_State_", StringComparison.Ordinal)
                ? graph.FindState(hash) is not null
                : graph.Parameters.Any(p => p.NameHash == hash);
            Assert.True(found, field.Name);
        }

        // This parameter is looked up by its name, apart from the hash fields above.
        Assert.Contains(graph.Parameters, p => p.Name == "StopAniSpeed");
        // Each swing clip carries its one impact event.
        foreach (var (_, shot) in GolfPlayer.ANI_STATE_NAME)
            Assert.Single(graph.AnimationClips.Single(c => c.Name == shot).Events);
    }

    [Fact]
    public void SampleFigure_HasEveryNodeTheGolferAndEveryGraphClipName()
    {
        var figure = SampleGolferFigure.Build(new SceneObject(Host, "stand").Transform).Transform;
        string[] nodes =
        [
            GolfPlayer.CHARACTER_CENTER, GolfPlayer.HEAD_ROOT_NAME, GolfPlayer.DRIVER_ROOT_NAME, GolfPlayer.IRON_ROOT_NAME,
            GolfPlayer.PUTTER_ROOT_NAME, GolfPlayer.CHARACTER_CAM, GolfPlayer.CHARACTER_CAM_TARGET, GolfPlayer.CHARACTER_NECK,
            GolfPlayer.CHARACTER_SPINE2, GolfPlayer.CHARACTER_CALF,
        ];
        // Passing true takes inactive nodes into the search as well.
        var all = figure.SceneObject.GetComponentsInChildren<Transform>(true).Select(t => t.SceneObject.Name).ToHashSet();
        foreach (var node in nodes)
            Assert.Contains(node, all);

        // A clip bound to a path the figure lacks would pose nothing: the swing would never move the club.
        foreach (var name in new[] { SampleGolferAnimation.MaleName, SampleGolferAnimation.FemaleName })
        {
            // Both graphs must fit the one figure. An empty path is accepted without a lookup, and
            // any other must resolve from the figure's root.
            foreach (var curve in SampleGolferAnimation.Build(name).AnimationClips.SelectMany(c => c.Curves))
                Assert.True(curve.Binding.Path.Length == 0 || figure.Find(curve.Binding.Path) is not null, curve.Binding.Path);
        }

        Assert.NotNull(figure.SceneObject.GetComponent<Animator>());
    }

    /// <summary>
    /// The delay is the time from the shot to the impact event. A pulled club needs only its share
    /// of the way down, so the driver at 0.5 gives 0.5 * 0.4 = 0.2. An unpulled putter first
    /// finishes its wind-up: 0.15 * 0.6 = 0.09, plus 0.3 to the event, makes 0.39.
    /// </summary>
    [Theory]
    [InlineData(EClubType.Driver, 0f, 0.4f)]          // unpulled, t = clamp(1.2): the swing state alone
    [InlineData(EClubType.Putter, 0f, 0.3f + 0.15f * 0.6f)] // unpulled, t = 0.85: event + the rest of the wind-up
    [InlineData(EClubType.Driver, 1f, 0.4f)]          // pulled to the top: the whole way down to the event
    [InlineData(EClubType.Driver, 0.5f, 0.2f)]        // pulled half-way: down from half-way
    [InlineData(EClubType.Putter, 1f, 0.3f)]
    public void ShootAniDelay_FollowsTheWindUp(EClubType type, float rate, float expected)
    {
        var golfer = Golfer();
        golfer.ActivateClub(golfer.GetClubItemSlot(type, 1), GolfPlayer.AniState.Stand, 10f);
        golfer.m_anim!.SetFloat(GolfPlayer.HashID_Param_AvailablePowerRate, rate);

        Assert.Equal(expected, golfer.GetShootAniDelay(10f), 4);
    }

    [Fact]
    public void ShootAniDelay_SwingWithoutEvent_LeavesItsMotionOut()
    {
        var golfer = Golfer();
        // Drops the event time that the driver's swing would use. The unpulled driver has no
        // wind-up left either, so the whole delay is zero.
        golfer.m_dicShootTime.Remove(0);
        golfer.ActivateClub(golfer.GetClubItemSlot(EClubType.Driver, 1), GolfPlayer.AniState.Stand, 10f);

        Assert.Equal(0f, golfer.GetShootAniDelay(10f));
    }

    /// <summary>
    /// The blend falls from 1 at the shortest reach to 0 at the longest: for 130 within 100 to 160
    /// it is (160 - 130) / 60 = 0.5. The wedge would divide by zero, so it must answer 1 at its
    /// distance and 0 beyond it.
    /// </summary>
    [Theory]
    [InlineData(EClubType.LongIron, 100f, 1f)]
    [InlineData(EClubType.LongIron, 160f, 0f)]
    [InlineData(EClubType.LongIron, 130f, 0.5f)]
    [InlineData(EClubType.Wedge, 50f, 1f)]   // a reach without width: short swing at its one distance
    [InlineData(EClubType.Wedge, 60f, 0f)]
    public void ActivateClub_Iron_BlendsByReach(EClubType type, float distance, float blend)
    {
        var golfer = Golfer();
        golfer.ActivateClub(golfer.GetClubItemSlot(type, 1), GolfPlayer.AniState.Stand, distance);

        var value = golfer.m_anim!.GetFloat(GolfPlayer.HashID_Param_BlendValue);
        Assert.Equal(blend, value, 4);
        // A NaN blend would spread into the delay, which is why finiteness is checked too.
        Assert.True(float.IsFinite(golfer.GetShootAniDelay(distance)));
        // The limit is strict: a blend of exactly 0.5 is not a short shot.
        Assert.Equal(blend > 0.5f, golfer.IsShortShot());
    }

    /// <summary>
    /// The range above the minimum is stretched to 0 to 1: (0.6 - 0.2) / (1 - 0.2) = 0.5. Power
    /// below the minimum gives 0, and a minimum of 1 leaves no range to divide by.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.2f, 0.5f)]
    [InlineData(0.1f, 0.2f, 0f)]
    [InlineData(1f, 1f, 1f)]     // minimum rate 1: full once reached
    [InlineData(0.99f, 1f, 0f)]
    public void WindUpRate_IsTheShareAboveTheMinimum(float power, float min, float rate) =>
        Assert.Equal(rate, GolfPlayer.WindUpRate(power, min), 5);

    [Fact]
    public void ExecuteAdjustIK_AfterABodyDrop_LeavesTheClubInTheHands_AndTheModelAtItsStance()
    {
        var golfer = Golfer();
        var club = golfer.GetClubItemSlot(EClubType.LongIron, 1)!;
        var clubObject = new SceneObject(Host, "club");
        golfer.m_dicEquipObjects[club.ItemID] = clubObject;
        golfer.m_CharLegIK = golfer.SceneObject.AddComponent<CharLegIK>();
        golfer.m_CharLegIK.DiffHeight = 0.3f;
        golfer.ActivateClub(club, GolfPlayer.AniState.Stand, 120f);
        var stance = golfer.m_trShape!.LocalPosition;

        // Run twice, so that an offset added on each call would show up as drift from the stance.
        golfer.ExecuteAdjustIK();
        golfer.ExecuteAdjustIK();

        Assert.Equal(Vector3.Zero, clubObject.Transform.LocalPosition);
        Assert.Equal(stance, golfer.m_trShape.LocalPosition);
    }

    /// <summary>
    /// The driver's event lies 0.4 seconds into a 1.2 second swing. With 0.7 pulled, 0.3 of that
    /// way is left out of the backswing, so the swing starts at 0.4 * 0.3 / 1.2 = 0.1 of its
    /// length.
    /// </summary>
    [Theory]
    [InlineData(0.7f, false, 0.4f * 0.3f / 1.2f)] // pulled: down from where 0.7 of the backswing passes
    [InlineData(0f, true, 0.85f)]                  // unpulled putter: the rest of the wind-up, t = 1 − 0 − 0.15
    public void Shot_StartsFromThePulledShare_AndSwingsThrough(float rate, bool putter, float normalized)
    {
        var golfer = Golfer();
        golfer.SetActive(true);
        golfer.ActivateClub(golfer.GetClubItemSlot(putter ? EClubType.Putter : EClubType.Driver, 1), GolfPlayer.AniState.Stand, 200f);
        golfer.m_anim!.SetFloat(GolfPlayer.HashID_Param_AvailablePowerRate, rate);

        golfer.SetAniState(GolfPlayer.AniState.Shot, false);
        // One frame enters the state without advancing it, so the normalized time read next is
        // still the exact starting point.
        Host.Tick(Frame);

        var info = golfer.m_anim.GetCurrentAnimatorStateInfo(0);
        var (startShot, shot) = putter
            ? (GolfPlayer.HashID_State_Putter_StartShot, GolfPlayer.HashID_State_Putter_Shot)
            : (GolfPlayer.HashID_State_Driver_StartShot, GolfPlayer.HashID_State_Driver_Shot);
        // A pulled club goes straight to the shot state, while an unpulled one passes through
        // StartShot first.
        Assert.True(info.IsHash(rate > 0f ? shot : startShot));
        Assert.Equal(normalized, info.NormalizedTime, 4);
        Assert.True(golfer.IsShoted());
        // Thirty frames are one second, long enough for the putter to finish its wind-up and move
        // on to the shot state.
        for (var i = 0; i < 30; i++)
            Host.Tick(Frame);
        Assert.True(golfer.m_anim.GetCurrentAnimatorStateInfo(0).IsHash(shot));
    }

    [Fact]
    public void PlayResultReaction_AnswersTheOverriddenClipLength()
    {
        var golfer = Golfer();
        // With no clip set the answer is 1.5 seconds; after the override it is the new clip's own
        // length.
        Assert.Equal(1.5f, golfer.PlayResultReaction(out _));

        golfer.SetWinPoseClip(new AnimationClip("Win", 3f), null, null, null);
        Assert.Equal(3f, golfer.PlayResultReaction(out _));
        Assert.Equal(GolfPlayer.AniState.Reaction, golfer.m_stateShot);
    }

    [Fact]
    public void MatchingEntry_NeverPlayedCountsAsPlaying_PlayedRunsUntilTheLoop_NoAnimatorNever()
    {
        var golfer = Golfer();
        golfer.SetActive(true);
        Host.Tick(Frame);
        // Any state but the loop counts: a rival that never started its entry is still "entering".
        Assert.True(golfer.IsMatchingEntryPlaying());

        golfer.PlayMatchingEntryAnimation();
        Host.Tick(Frame);
        Assert.True(golfer.m_anim!.GetCurrentAnimatorStateInfo(0).IsHash(GolfPlayer.HashID_State_MatchEntry));
        Assert.True(golfer.IsMatchingEntryPlaying());
        Assert.True(golfer.m_anim.GetCurrentAnimatorStateInfo(1).IsHash(GolfPlayer.HashID_State_FaceIdle));
        var ticks = 0;
        // The limit of 120 frames, four seconds, keeps a stuck entry from hanging the test. Ticks
        // counts the frames run when the entry ends in time, and the lower bound of 2 rules out an
        // entry that is skipped at once.
        while (golfer.IsMatchingEntryPlaying() && ticks++ < 120)
            Host.Tick(Frame);
        Assert.True(golfer.m_anim.GetCurrentAnimatorStateInfo(0).IsHash(GolfPlayer.HashID_State_MatchLoop));
        Assert.InRange(ticks, 2, 119);

        // Without an animator the answer must be false, or code waiting for the entry to end would
        // wait forever.
        golfer.m_anim = null;
        Assert.False(golfer.IsMatchingEntryPlaying());
    }
}
