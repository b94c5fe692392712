using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Golfer.Course;

public sealed class LegIKSolverTests : HostedTest
{
    private const float Frame = 1f / 30f;

    // A "Bip001" skeleton standing on its node at the origin: root at 1, legs of about 0.46 + 0.46 bent a little at the
    // knee, ankles at 0.08 (the right one raised by rightLift). The leg bones' forward axes are the knees' bend axis.
    private (LegIKSolver Solver, Transform Root, Transform LeftFoot, Transform RightFoot) Skeleton(float rightLift = 0f)
    {
        var node = new SceneObject(Host, "model");
        var root = Node(node.Transform, "Bip001", new Vector3(0f, 1f, 0f));
        var pelvis = Node(root, "Bip001 Pelvis", new Vector3(0f, 1f, 0f));
        var spine = Node(pelvis, "Bip001 Spine", new Vector3(0f, 1f, 0f));
        var lt = Node(spine, "Bip001 L Thigh", new Vector3(-0.1f, 1f, 0f), leg: true);
        var lc = Node(lt, "Bip001 L Calf", new Vector3(-0.1f, 0.54f, -0.03f), leg: true);
        var lf = Node(lc, "Bip001 L Foot", new Vector3(-0.1f, 0.08f, 0f));
        var rt = Node(spine, "Bip001 R Thigh", new Vector3(0.1f, 1f, 0f), leg: true);
        var rc = Node(rt, "Bip001 R Calf", new Vector3(0.1f, 0.54f + rightLift / 2f, -0.03f), leg: true);
        var rf = Node(rc, "Bip001 R Foot", new Vector3(0.1f, 0.08f + rightLift, 0f));
        var solver = node.AddComponent<LegIKSolver>();
        return (solver, root, lf, rf);
    }

    private static Transform Node(Transform parent, string name, Vector3 world, bool leg = false)
    {
        var obj = new SceneObject(parent.Host, name);
        obj.Transform.SetParent(parent, false);
        if (leg)
            obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, BendTurn);
        obj.Transform.Position = world;
        return obj.Transform;
    }

    private const float BendTurn = -MathF.PI / 2f;

    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(0.009f, true, true)]
    [InlineData(0.05f, true, false)]
    public void Feet_WithinTheAnimationOffsetBothPlanted_OtherwiseTheLowerOne(float rightLift, bool leftDown, bool rightDown)
    {
        var (solver, _, _, _) = Skeleton(rightLift);
        Ground.Box(Host, 0f, 0f, 0f, width: 2f);
        Host.Tick(Frame);

        Assert.Equal((leftDown, rightDown), (solver.LeftDown, solver.RightDown));
    }

    [Fact]
    public void LowerGround_TheRootEasesDownByFrameTimeTimesEight_AndThePlantedFeetFollowTheGround()
    {
        var (solver, root, left, right) = Skeleton();
        Ground.Box(Host, 0f, 0f, -0.2f, width: 2f);
        // The clips pose the skeleton anew every frame before the solve; here the pose is put back by hand.
        var pose = solver.SceneObject.GetComponentsInChildren<Transform>(true).Select(t => (t, t.LocalPosition, t.LocalRotation)).ToList();
        void Animate()
        {
            foreach (var (t, position, rotation) in pose)
                (t.LocalPosition, t.LocalRotation) = (position, rotation);
        }
        Host.Tick(Frame);

        // Target 0.8 (ground − 0.2 less the ankle's 0.08, plus the root's 1 above the node), eased from 1 by 8/30.
        float eased = 1f + (0.8f - 1f) * Frame * 8f;
        Assert.Equal(eased, root.Position.Y, 3);
        for (int i = 0; i < 60; i++)
        {
            Animate();
            Host.Tick(Frame);
        }
        Assert.Equal(0.8f, root.Position.Y, 2);
        Assert.Equal(-0.12f, left.Position.Y, 2);
        Assert.Equal(-0.12f, right.Position.Y, 2);
    }

    [Fact]
    public void IKSolve_TargetOutOfReach_IsSolvedJustInsideTheChainsLength_AndAnUndefinedAngleLeavesTheChain()
    {
        var (_, root, left, _) = Skeleton();
        var thigh = left.Parent!.Parent!;
        var calf = left.Parent!;
        LegIKSolver.IKSolve(thigh, calf, left, thigh.Position + new Vector3(0f, 0f, -5f));
        float reach = Vector3.Distance(thigh.Position, calf.Position) + Vector3.Distance(calf.Position, left.Position);
        Assert.Equal(reach - 0.01f, Vector3.Distance(thigh.Position, left.Position), 3);

        // The chain folded onto itself: no angle to solve from, nothing turned.
        var folded = Skeleton();
        var fThigh = folded.LeftFoot.Parent!.Parent!;
        var fCalf = folded.LeftFoot.Parent!;
        folded.LeftFoot.LocalPosition = new Vector3(0f, 0f, 0f);
        var before = fThigh.Rotation;
        LegIKSolver.IKSolve(fThigh, fCalf, folded.LeftFoot, fThigh.Position + Vector3.UnitY);
        Assert.Equal(before, fThigh.Rotation);
        _ = root;
    }
}
