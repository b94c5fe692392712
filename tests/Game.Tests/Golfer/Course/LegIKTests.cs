using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Golfer.Course;

public sealed class LegIKTests : HostedTest
{
    private const float Frame = 1f / 30f;
    private const float Ankle = SampleGolferBody.AnkleHeight;

    // The sample male body with an animator that holds it still and runs the IK pass; its feet stand at x = ±0.1.
    private (SceneObject Body, Animator Animator, CharLegIK IK) Body(bool lobby = false, string rightRot = "", string rightPos = "", float? parameter = null)
    {
        // The feet cast against the ground layer, which must be known before the leg IK is set up.
        GameLayers.Register();
        SampleGolferBody.EnsureRegistered(Host);
        var body = Host.Templates.Instantiate("Character/" + SampleGolferBody.MaleName)!;
        var controller = new AnimatorController("Still");
        if (parameter is { } value)
            controller.AddParameter("Weight", AnimatorParameterType.Float, value);
        var layer = controller.AddLayer("Base");
        layer.IKPass = true;
        layer.AddState(new AnimatorState("Base.Still", new AnimationClip("Still", 1f, WrapMode.Loop)));
        var animator = body.GetComponent<Animator>()!;
        animator.RuntimeAnimatorController = controller;
        var ik = body.GetComponent<CharLegIK>()!;
        ik.SetData(CommonDefine.Layer_GroundObject, rightRot, rightPos, string.Empty, string.Empty);
        ik.IsLobby = lobby;
        // The leg IK alone: the arm IK, which keeps the hands on the grip in the lobby too, turns the arms' bones.
        body.GetComponent<CharArmIK>()!.Enabled = false;
        return (body, animator, ik);
    }

    private Transform Bone(SceneObject body, string name) =>
        body.GetComponentsInChildren<Transform>(true).Single(t => t.SceneObject.Name == name);

    [Theory]
    // Level ground: nothing moves.
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    // The left ground lower: the body sinks by its drop and the left foot reaches it; the right knee bends.
    [InlineData(-0.1f, 0f, 0.1f, -0.1f, 0f)]
    // The right ground higher: the body stays, the right foot rises onto it.
    [InlineData(0f, 0.1f, 0f, 0f, 0.1f)]
    // Both higher: the body stays where it stood, both feet rise onto their ground and both knees bend.
    [InlineData(0.05f, 0.1f, 0f, 0.05f, 0.1f)]
    // Both lower, the right more: the larger drop counts.
    [InlineData(-0.05f, -0.12f, 0.12f, -0.05f, -0.12f)]
    public void FeetOnGround_TheBodySinksByTheLargerDrop_AndEachFootStandsOnItsGround(float leftTop, float rightTop, float drop, float leftY, float rightY)
    {
        var (body, _, ik) = Body();
        Ground.Box(Host, -0.1f, 0f, leftTop);
        Ground.Box(Host, 0.1f, 0f, rightTop);
        var hips = Bone(body, GolfPlayer.CHARACTER_CENTER);
        float standing = hips.Position.Y;
        Host.Tick(Frame);

        Assert.Equal(drop, ik.DiffHeight, 3);
        Assert.Equal(standing - drop, hips.Position.Y, 3);
        Assert.Equal(leftY + Ankle, Bone(body, SampleGolferBody.LeftFootName).Position.Y, 2);
        Assert.Equal(rightY + Ankle, Bone(body, SampleGolferBody.RightFootName).Position.Y, 2);
    }

    // The swing's finish stands the trail foot up on its toe: on level ground that lifted heel is the clip's own, so
    // the body does not sink to put it down and the heel stays up.
    [Fact]
    public void FinishOnTheTrailToe_OnLevelGround_KeepsTheHeelUp_AndTheBodyWhereTheClipPutsIt()
    {
        var (body, animator, ik) = Body();
        animator.RuntimeAnimatorController = SampleGolferAnimation.Build(SampleGolferAnimation.MaleName);
        Ground.Box(Host, 0f, 0f, 0f, width: 2f);
        animator.Play(Animator.StringToHash("Ingame Layer.Driver.Shot"), 0, 1f);
        Host.Tick(Frame);
        Host.Tick(Frame);

        Assert.Equal(0f, ik.DiffHeight, 3);
        Assert.True(Bone(body, SampleGolferBody.LeftFootName).Position.Y > Ankle + 0.03f, $"the trail heel is down: {Bone(body, SampleGolferBody.LeftFootName).Position}");
        Assert.Equal(Ankle, Bone(body, SampleGolferBody.RightFootName).Position.Y, 2);
    }

    [Fact]
    public void FootOverNoGround_KeepsItsAnimatedPlacement_AndCountsNothing()
    {
        var (body, _, ik) = Body();
        Ground.Box(Host, 0.1f, 0f, 0f);
        var left = Bone(body, SampleGolferBody.LeftFootName);
        var before = left.Position;
        Host.Tick(Frame);

        Assert.Equal(0f, ik.DiffHeight, 4);
        Assert.True(Vector3.Distance(before, left.Position) < 1e-4f);
    }

    [Fact]
    public void LobbyFlag_ChangesNothing_TheBodyIncluded()
    {
        var (body, _, ik) = Body(lobby: true);
        Ground.Box(Host, -0.1f, 0f, -0.1f);
        Ground.Box(Host, 0.1f, 0f, 0.1f);
        var bones = body.GetComponentsInChildren<Transform>(true).Select(t => (t, t.Position, t.Rotation)).ToList();
        Host.Tick(Frame);
        Host.Tick(Frame);

        Assert.Equal(0f, ik.DiffHeight);
        Assert.All(bones, b => Assert.True(b.t.Position == b.Position && b.t.Rotation == b.Rotation, b.t.SceneObject.Name));
    }

    [Theory]
    [InlineData("", null, 1f)]
    [InlineData("Weight", 0.25f, 0.25f)]
    // A named parameter the controller lacks reads as a parameter's default, 0.
    [InlineData("Missing", 0.25f, 0f)]
    public void Weight_EmptyNameGivesOne_ANamedParameterItsValue(string name, float? parameter, float weight)
    {
        var (_, _, ik) = Body(rightRot: name, parameter: parameter);
        Host.Tick(Frame);

        Assert.Equal(weight, ik.GetWeight(CharLegIK.WeightType.RightRot));
        Assert.Equal(1f, ik.GetWeight(CharLegIK.WeightType.LeftPos));
        Assert.Equal(1f, ik.GetWeight(CharLegIK.WeightType.Max));
    }

    [Fact]
    public void FootOnASlope_TurnsUpWithTheSlope_AndHeelAndToeAtOnePointKeepTheAnimatedTurn()
    {
        var (body, _, ik) = Body();
        // A slope under both feet: the placed feet tip with it.
        var slope = Ground.Box(Host, 0f, 0f, 0f, width: 2f, depth: 2f);
        slope.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.2f);
        Host.Tick(Frame);

        var foot = Bone(body, SampleGolferBody.LeftFootName);
        var toward = Vector3.Transform(Vector3.UnitZ, foot.Rotation);
        Assert.True(MathF.Abs(toward.Y) > 0.05f, $"foot forward {toward}");

        var animated = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        var noGround = new Vector3(50f, 50f, 50f);
        Assert.Equal(animated, ik.GetFootRotation(noGround, noGround, Vector3.UnitY, animated));
    }
}
