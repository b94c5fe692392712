/*
 * Checks the golfer's lobby poses at two levels. ChangeSMB is tested first by itself, with fixed
 * numbers in place of its random draw, and then through OnStateEnter, where its pick lands in a
 * real animator's parameter. The other tests call the golfer's idle and pose methods, tick the
 * host and read which animator state is playing.
 */
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Golfer;

public sealed class LobbyPoseTests : HostedTest
{
    private const float Frame = 1f / 30f;

    private GolfPlayer Golfer()
    {
        var golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Club(EClubType.Driver, 1, 150, 230)));
        golfer.SetActive(true);
        Host.Tick(Frame);
        return golfer;
    }

    /// <summary>
    /// The pick is the number of thresholds at or below the draw. With 4,8,10 a draw of 3 passes
    /// none and gives 0, 4 gives 1, 9 gives 2 and 10 gives 3. An empty or null list gives 0.
    /// </summary>
    [Theory]
    // thresholds | max seed | the index each draw from 0 up gives
    [InlineData("4,8,10", 11, "0,0,0,0,1,1,1,1,2,2,3")]
    [InlineData("", 11, "0,0,0,0,0,0,0,0,0,0,0")]
    [InlineData(null, 11, "0")]
    [InlineData("4,8,10", 0, "0")]
    public void ChangeSMB_PlacesTheDrawAmongTheThresholds(string? thresholds, int maxSeed, string expected)
    {
        var smb = new ChangeSMB
        {
            MaxSeed = maxSeed,
            listRandomValuePick = thresholds?.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(static t => int.Parse(t, System.Globalization.CultureInfo.InvariantCulture)).ToList(),
        };
        // A maximum seed of 0 still gets one draw, so that row checks a pick too.
        int draws = Math.Max(maxSeed, 1);

        var picks = Enumerable.Range(0, draws).Select(r => smb.Pick(seed => Math.Min(r, seed - 1))).ToList();

        Assert.Equal(expected, string.Join(",", picks.Take(expected.Split(',').Length)));
    }

    [Fact]
    public void ChangeSMB_OnEnteringItsState_WritesThePickToItsParameter()
    {
        var golfer = Golfer();
        // A draw of 9 passes 4 and 8 but not 10, hence the 2 expected below.
        var smb = new ChangeSMB { NextAnimationKey = "ClubType", listRandomValuePick = [4, 8, 10], Draw = static _ => 9 };

        smb.OnStateEnter(golfer.m_anim!, default, 0);

        Assert.Equal(2, golfer.m_anim!.GetInteger(Animator.StringToHash("ClubType")));
    }

    [Fact]
    public void CostumePose_NeedsTheEmotesClips_ThenPlaysTheWinPoseFromTheLobbyIdle()
    {
        var golfer = Golfer();
        golfer.PlayCostumeIdleAnimation();
        Host.Tick(Frame);

        golfer.PlayCostumePoseAnimaton();
        Host.Tick(Frame);
        Host.Tick(Frame);
        // No emote clips yet: the idle goes on.
        Assert.True(golfer.m_anim!.GetCurrentAnimatorStateInfo(0).IsHash(GolfPlayer.HashID_State_CostumeIdle));

        golfer.SetWinPoseClip(new AnimationClip("Wave", 2f), null, null, null);
        golfer.PlayCostumePoseAnimaton();
        for (int i = 0; i < 6; i++)
            Host.Tick(Frame);

        Assert.False(golfer.m_anim.GetBool(GolfPlayer.HashID_Param_InGamePose));
        Assert.StartsWith("Ingame Layer.Result.Success", golfer.m_anim.GetCurrentAnimatorStateInfo(0).FullPath, StringComparison.Ordinal);
    }

    [Fact]
    public void IdleAnimation_RandomStart_StartsBothLayersPartWayAtOneTime()
    {
        var golfer = Golfer();

        golfer.PlayIdleAnimation(true);
        Host.Tick(Frame);

        var body = golfer.m_anim!.GetCurrentAnimatorStateInfo(0);
        var face = golfer.m_anim.GetCurrentAnimatorStateInfo(1);
        Assert.True(body.IsHash(GolfPlayer.HashID_State_CostumeIdle));
        Assert.True(face.IsHash(GolfPlayer.HashID_State_CostumeIdleFace));
        // The upper bound leaves room for the tick that has already moved the clip on from its
        // starting point.
        Assert.InRange(body.NormalizedTime, 0f, 0.9f + 2 * Frame);
        Assert.Equal(body.NormalizedTime, face.NormalizedTime, 3);
    }
}
