using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;

namespace GolfGame.Game.Tests.Sim.FollowCamera;

// The golfer beside a ball whose ground is higher or lower than the ground under his feet: at address the club head
// stays at the ball, the hands on the grip, the feet on their ground and the knees in a stance's flex; through the
// swing the hands hold the grip and the club head comes back to the ball at impact.
public sealed class SlopedStanceTests : FollowCameraTest
{
    private readonly GolfPlayer m_Golfer;

    public SlopedStanceTests()
    {
        Golfers.UsableClubs(EClubType.Driver, EClubType.Putter);
        GolfAccountManager.Instance.m_PID = 1;
        m_Golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Club(EClubType.Driver, 1, 20, 200), Golfers.Club(EClubType.Putter, 1, 1, 30)));
        GolfPlayerManager.Instance.InitEvent();
        GolfPlayerManager.Instance.SetNextTurn();
    }

    private Transform Bone(string name) =>
        m_Golfer.m_objShape!.GetComponentsInChildren<Transform>(true).Single(t => t.SceneObject.Name == name);

    // Puts the golfer at a ball resting on ground of height ballGround in the address pose, the club's head at the
    // ball, as the shot view's start does, and lets it settle.
    private void Address(float ballGround)
    {
        m_Golfer.InitData(new Vector3(0f, ballGround, 0f), true, true);
        m_Golfer.Activates();
        Camera.InitFollowCamera(Round, false);
        Camera.NextPlayRound(m_Golfer, m_Golfer.m_targetBall!._transform, true, false, false);
        TickUntil(() => !Camera.IsCameraViewMove);
        m_Golfer.ActivateClub(m_Golfer.m_activatedClub, GolfPlayer.AniState.Idle, 200f);
        Tick(30);
    }

    // Lays the ground of a lie: a bank under the feet (the ball below them) or a hump under the ball (above them).
    private void Lie(float feetGround, float ballGround)
    {
        // The ball goes out to x = 0, the golfer stands to its left at x ≈ −0.8 (the hole lies along +z).
        if (feetGround > 0f)
            Box("Bank", new Vector3(-1.35f, feetGround - 0.5f, 0f), new Vector3(1.7f, 1f, 3f));
        if (ballGround > 0f)
            Box("Hump", new Vector3(0f, ballGround - 0.5f, 0f), new Vector3(0.5f, 1f, 0.5f));
    }

    // The point of the club that meets the ball, in the grip's own space, at address on level ground.
    private Vector3 HeadOnLevelGround()
    {
        Address(0f);
        return Bone(SampleGolferBody.HandsName).InverseTransformPoint(m_Golfer.GetBallPosition());
    }

    private void AssertHandsOnTheGrip(string when)
    {
        var grip = Bone(SampleGolferBody.HandsName);
        var arms = m_Golfer.m_objShape!.GetComponent<CharArmIK>()!;
        foreach (var arm in new[] { arms.lead, arms.trail })
        {
            var held = grip.TransformPoint(arm.wristOnGrip);
            var hand = Bone(arm.hand).Position;
            Assert.True(Vector3.Distance(hand, held) < 0.01f, $"{when}: {arm.hand} is {Vector3.Distance(hand, held):0.000} m off its place on the grip");
        }
    }

    private void AssertClubHeadAtTheBall(Vector3 head, string when)
    {
        var ball = m_Golfer.GetBallPosition();
        var met = Bone(SampleGolferBody.HandsName).TransformPoint(head);
        Assert.True(Vector3.Distance(met, ball) < 0.02f, $"{when}: the club head {met} is {Vector3.Distance(met, ball):0.000} m from the ball {ball}");
    }

    // The angle each knee closes to, in degrees: 180 for a straight leg.
    private float[] KneeAngles() =>
    [
        .. new[] { (SampleGolferBody.LeftThighName, SampleGolferBody.LeftCalfName, SampleGolferBody.LeftFootName), (SampleGolferBody.RightThighName, GolfPlayer.CHARACTER_CALF, SampleGolferBody.RightFootName) }
            .Select(leg =>
            {
                var knee = Bone(leg.Item2).Position;
                var cosine = Vector3.Dot(Vector3.Normalize(Bone(leg.Item1).Position - knee), Vector3.Normalize(Bone(leg.Item3).Position - knee));
                return MathF.Acos(Math.Clamp(cosine, -1f, 1f)) * 180f / MathF.PI;
            }),
    ];

    [Theory]
    // The ball below the feet: the feet stand on a bank 12 cm higher than the ball's ground (a pond's bank).
    [InlineData(0.12f, 0f)]
    // A steeper bank still: 20 cm.
    [InlineData(0.2f, 0f)]
    // The ball above the feet: it lies on a hump 12 cm over the ground under them.
    [InlineData(0f, 0.12f)]
    public void AtAddress_OnASlopedLie_TheClubHeadMeetsTheBall_TheHandsHoldTheGrip_TheFeetStandOnTheGround_AndTheKneesFlexAsInAStance(float feetGround, float ballGround)
    {
        var head = HeadOnLevelGround();
        Lie(feetGround, ballGround);
        Address(ballGround);

        AssertClubHeadAtTheBall(head, "at address");
        AssertHandsOnTheGrip("at address");
        foreach (var foot in new[] { SampleGolferBody.LeftFootName, SampleGolferBody.RightFootName })
            Assert.True(MathF.Abs(feetGround + SampleGolferBody.AnkleHeight - Bone(foot).Position.Y) < 0.01f, $"{foot} at {Bone(foot).Position}, shape {m_Golfer.m_trShape!.Position}");
        // A golf stance flexes the knees a little; a bank under the feet is taken up at the hips, not in a squat.
        Assert.All(KneeAngles(), angle => Assert.InRange(angle, 140f, 180f));
    }

    [Theory]
    // Level ground, as the clips are made for.
    [InlineData(0f, 0f)]
    [InlineData(0.12f, 0f)]
    [InlineData(0.2f, 0f)]
    [InlineData(0f, 0.12f)]
    public void ThroughTheSwing_OnASlopedLie_TheHandsHoldTheGrip_AtEveryFrame_AndTheClubHeadMeetsTheBallAtImpact(float feetGround, float ballGround)
    {
        var head = HeadOnLevelGround();
        Lie(feetGround, ballGround);
        Address(ballGround);

        var animator = m_Golfer.m_anim!;
        animator.Play(GolfPlayer.HashID_State_Driver_StartShot, 0, 0f);
        int frames = 0;
        while (frames++ < 600)
        {
            Tick();
            var state = animator.GetCurrentAnimatorStateInfo(0);
            AssertHandsOnTheGrip($"frame {frames} of the swing, {state.NormalizedTime * state.Length:0.000} s into its clip");
            if (state.IsHash(GolfPlayer.HashID_State_Driver_Shot) && state.NormalizedTime >= 1f)
                break;
        }
        Assert.InRange(frames, 2, 599);

        // The swing clip at its impact, where the club head comes back to the ball.
        var impact = SampleGolferAnimation.Swings[0];
        animator.Play(GolfPlayer.HashID_State_Driver_Shot, 0, impact.Impact / impact.ShotLength);
        Tick();
        AssertClubHeadAtTheBall(head, "at impact");
        AssertHandsOnTheGrip("at impact");
    }
}
