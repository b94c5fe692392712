using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;

namespace GolfGame.Game.Tests.Sim.FollowCamera;

// The golfer at address beside a ball whose ground is higher or lower than the ground under his feet: the club head
// stays at the ball, the hands on the grip and the feet on their ground.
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

    // Puts the golfer at a ball resting on ground of height ballGround and lets the address settle.
    private void Address(float ballGround)
    {
        m_Golfer.InitData(new Vector3(0f, ballGround, 0f), true, true);
        m_Golfer.Activates();
        Camera.InitFollowCamera(Round, false);
        Camera.NextPlayRound(m_Golfer, m_Golfer.m_targetBall!._transform, true, false, false);
        TickUntil(() => !Camera.IsCameraViewMove);
        Tick(30);
    }

    [Theory]
    // The ball below the feet: the feet stand on a bank 12 cm higher than the ball's ground.
    [InlineData(0.12f, 0f)]
    // The ball above the feet: it lies on a hump 12 cm over the ground under them.
    [InlineData(0f, 0.12f)]
    public void AtAddress_OnASlopedLie_TheClubHeadMeetsTheBall_TheHandsHoldTheGrip_AndTheFeetStandOnTheGround(float feetGround, float ballGround)
    {
        // On level ground first: the point of the club that meets the ball, in the grip's own space.
        Address(0f);
        var grip = Bone(SampleGolferBody.HandsName);
        var head = grip.InverseTransformPoint(m_Golfer.GetBallPosition());

        // The ball goes out to x = 0, the golfer stands to its left at x ≈ −0.8 (the hole lies along +z).
        if (feetGround > 0f)
            Box("Bank", new Vector3(-1.35f, feetGround - 0.5f, 0f), new Vector3(1.7f, 1f, 3f));
        if (ballGround > 0f)
            Box("Hump", new Vector3(0f, ballGround - 0.5f, 0f), new Vector3(0.5f, 1f, 0.5f));
        Address(ballGround);

        var ball = m_Golfer.GetBallPosition();
        var met = grip.TransformPoint(head);
        Assert.True(Vector3.Distance(met, ball) < 0.02f, $"the club head {met} is {Vector3.Distance(met, ball):0.000} m from the ball {ball}");
        var arms = m_Golfer.m_objShape!.GetComponent<CharArmIK>()!;
        foreach (var arm in new[] { arms.lead, arms.trail })
        {
            var held = grip.TransformPoint(arm.wristOnGrip);
            var hand = Bone(arm.hand).Position;
            Assert.True(Vector3.Distance(hand, held) < 0.01f, $"{arm.hand} is {Vector3.Distance(hand, held):0.000} m off its place on the grip");
        }
        foreach (var foot in new[] { SampleGolferBody.LeftFootName, SampleGolferBody.RightFootName })
            Assert.True(MathF.Abs(feetGround + SampleGolferBody.AnkleHeight - Bone(foot).Position.Y) < 0.01f, $"{foot} at {Bone(foot).Position}, shape {m_Golfer.m_trShape!.Position}");
    }
}
