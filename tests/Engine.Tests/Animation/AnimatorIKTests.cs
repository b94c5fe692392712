/*
 * Tests the animator's inverse kinematics pass, in which components on the animated object may
 * move the body, feet and bones after the clip is sampled, and the two-bone solver by itself. Rig
 * builds a two-legged skeleton with one animator layer and an IKReceiver. Each host tick samples
 * the clip and, if the layer is marked, calls the receiver, which records what it sees and then
 * runs the test's Place action. Tests therefore set Place before ticking and read the transforms
 * afterwards.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using static GolfGame.Engine.Tests.Animation.AnimationFixture;

namespace GolfGame.Engine.Tests.Animation;

public class AnimatorIKTests
{
    private const float Frame = 1f / 30f;
    private readonly EngineHost _host = new();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void IKPass_OnlyAMarkedLayer_CallsTheObjectsComponentsAfterSampling(bool marked, int calls)
    {
        var rig = Rig(marked);
        _host.Tick(Frame);
        _host.Tick(Frame);

        // One call per tick over two ticks: two entries for the marked layer, none for the other.
        Assert.Equal(calls * 2, rig.Receiver.Layers.Count);
        Assert.All(rig.Receiver.Layers, layer => Assert.Equal(0, layer));
        // The clip holds the root at x = 2: the pass sees the sampled pose.
        if (calls > 0)
            Assert.Equal(2f, rig.Receiver.SeenRootX, 4);
    }

    [Fact]
    public void FootGoal_WithFullWeight_PutsTheFootOnTheGoal_AndTurnsIt_EachFrameFromTheAnimatedPose()
    {
        var rig = Rig(true);
        // The left thigh stands at (1.9, 1, 0) once the clip is sampled, so this goal is about
        // 0.74 away, within the leg's length of 1.
        var goal = new Vector3(2.05f, 0.3f, 0.2f);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        rig.Receiver.Place = a =>
        {
            a.SetIKPosition(AvatarIKGoal.LeftFoot, goal);
            a.SetIKPositionWeight(AvatarIKGoal.LeftFoot, 1f);
            a.SetIKRotation(AvatarIKGoal.LeftFoot, turned);
            a.SetIKRotationWeight(AvatarIKGoal.LeftFoot, 1f);
        };
        _host.Tick(Frame);
        // Kept from the first frame to show below that a second solve gives the same thigh
        // rotation.
        var thighAfterFirst = rig.LeftThigh.LocalRotation;
        _host.Tick(Frame);

        AssertNear(goal, rig.LeftFoot.Position);
        Assert.True(Quaternion.Dot(turned, rig.LeftFoot.Rotation) > 0.9999f);
        // The solve starts from the animated pose every frame, so a goal held still leaves the leg still.
        Assert.True(Quaternion.Dot(thighAfterFirst, rig.LeftThigh.LocalRotation) > 0.9999f);
        // The right foot had no weight: as animated.
        AssertNear(new Vector3(2.1f, 0f, 0f), rig.RightFoot.Position);
    }

    [Fact]
    public void FootGoal_OutOfReach_IsSolvedJustInsideTheLegsLength()
    {
        var rig = Rig(true);
        rig.Receiver.Place = a =>
        {
            // The right thigh is at (2.1, 1, 0), so the goal lies 4 below it while the leg is only
            // 1 long.
            a.SetIKPosition(AvatarIKGoal.RightFoot, new Vector3(2.1f, -3f, 0f));
            a.SetIKPositionWeight(AvatarIKGoal.RightFoot, 1f);
        };
        _host.Tick(Frame);

        Assert.Equal(1f - TwoBoneIK.ReachMargin, Vector3.Distance(rig.RightThigh.Position, rig.RightFoot.Position), 3);
    }

    [Fact]
    public void BodyPosition_SetInThePass_MovesTheHips_AndGoalsWithoutWeightKeepTheAnimatedFeet()
    {
        var rig = Rig(true);
        rig.Receiver.Place = a => a.BodyPosition -= new Vector3(0f, 0.2f, 0f);
        _host.Tick(Frame);

        // The hips drop from 1 to 0.8, and the feet, having no goal weight, are carried down with
        // them from 0 to -0.2.
        Assert.Equal(0.8f, rig.Hips.Position.Y, 4);
        Assert.Equal(-0.2f, rig.LeftFoot.Position.Y, 4);
        // Outside a pass the goals and the body cannot be moved.
        rig.Animator.SetIKPosition(AvatarIKGoal.LeftFoot, Vector3.One);
        rig.Animator.BodyPosition = Vector3.One;
        Assert.NotEqual(Vector3.One, rig.Animator.GetIKPosition(AvatarIKGoal.LeftFoot));
        Assert.Equal(0.8f, rig.Hips.Position.Y, 4);
    }

    [Fact]
    public void BoneMovedInThePass_HoldsForTheFrame_AndStartsTheNextPassFromItsAnimatedPlace()
    {
        var rig = Rig(true);
        // The clip has a curve only for the root's X, so sampling does not rewrite the spine; its
        // place must be restored before each pass or the changes would add up.
        var spine = Child(rig.Hips, "spine", new Vector3(0f, 0.5f, 0f));
        var bend = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
        var seen = new List<(Vector3 Position, Quaternion Rotation)>();
        rig.Receiver.Place = a =>
        {
            // Recorded before the bone is moved, so the second entry shows what the first frame
            // left behind.
            seen.Add((spine.LocalPosition, spine.LocalRotation));
            // Both calls take world values; the hips are not turned, so the local rotation ends as
            // the bend and the local position gains 0.1 in X.
            a.SetBoneRotationInPass(spine, bend * spine.Rotation);
            a.SetBonePositionInPass(spine, spine.Position + new Vector3(0.1f, 0f, 0f));
        };
        _host.Tick(Frame);
        _host.Tick(Frame);

        // Each pass moves the bone once from where the clip left it: nothing builds up from frame to frame.
        Assert.All(seen, s => Assert.Equal((new Vector3(0f, 0.5f, 0f), Quaternion.Identity), s));
        Assert.True(Quaternion.Dot(bend, spine.LocalRotation) > 0.9999f);
        AssertNear(new Vector3(0.1f, 0.5f, 0f), spine.LocalPosition);
        // Outside a pass the bone cannot be moved so.
        rig.Animator.SetBoneRotationInPass(spine, Quaternion.Identity);
        rig.Animator.SetBonePositionInPass(spine, Vector3.Zero);
        Assert.True(Quaternion.Dot(bend, spine.LocalRotation) > 0.9999f);
        AssertNear(new Vector3(0.1f, 0.5f, 0f), spine.LocalPosition);
    }

    [Theory]
    [InlineData(0.3f, -0.6f, 0.2f)]
    [InlineData(0f, -0.4f, 0.1f)]
    [InlineData(-0.2f, -0.9f, 0f)]
    public void TwoBoneSolve_ReachableTarget_IsReached_AndTheBonesKeepTheirLengths(float x, float y, float z)
    {
        var start = new SceneObject(_host, "thigh").Transform;
        // The small Z offset bends the chain slightly at the calf; each bone is about 0.5004 long,
        // so the farthest target, about 0.92 away, is within reach.
        var mid = Child(start, "calf", new Vector3(0f, -0.5f, 0.02f));
        var end = Child(mid, "foot", new Vector3(0f, -0.5f, -0.02f));
        var target = new Vector3(x, y, z);

        Assert.True(TwoBoneIK.Solve(start, mid, end, target, Vector3.UnitX));

        AssertNear(target, end.Position);
        // The solver may only turn the bones, so the distance from thigh to calf must stay as
        // built.
        Assert.Equal(Vector3.Distance(Vector3.Zero, new Vector3(0f, -0.5f, 0.02f)), Vector3.Distance(start.Position, mid.Position), 4);
    }

    [Fact]
    public void TwoBoneSolve_ChainWithoutLength_OrTargetNotANumber_TurnsNothing()
    {
        // The calf sits on the thigh, which makes the first bone zero long, and the solver must
        // refuse.
        var start = new SceneObject(_host, "thigh").Transform;
        var mid = Child(start, "calf", Vector3.Zero);
        var end = Child(mid, "foot", new Vector3(0f, -0.5f, 0f));
        Assert.False(TwoBoneIK.Solve(start, mid, end, new Vector3(0f, -0.2f, 0f), Vector3.UnitX));
        // Gives the first bone a length, so that only the NaN target can be the reason for the
        // second refusal.
        mid.LocalPosition = new Vector3(0f, -0.5f, 0f);
        Assert.False(TwoBoneIK.Solve(start, mid, end, new Vector3(float.NaN, 0f, 0f), Vector3.UnitX));
        Assert.Equal(Quaternion.Identity, start.Rotation);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Builds hips 1 above the root with two straight legs, each of two bones 0.5 long, so the
    /// animated feet rest at height 0. The receiver shares the root object with the animator, which
    /// is where the pass looks for components to call.
    /// </summary>
    private Legs Rig(bool ikPass)
    {
        var root = new SceneObject(_host, "body");
        var hips = Child(root.Transform, "hips", new Vector3(0f, 1f, 0f));
        var lt = Child(hips, "L thigh", new Vector3(-0.1f, 0f, 0f));
        var lc = Child(lt, "L calf", new Vector3(0f, -0.5f, 0f));
        var lf = Child(lc, "L foot", new Vector3(0f, -0.5f, 0f));
        var rt = Child(hips, "R thigh", new Vector3(0.1f, 0f, 0f));
        var rc = Child(rt, "R calf", new Vector3(0f, -0.5f, 0f));
        var rf = Child(rc, "R foot", new Vector3(0f, -0.5f, 0f));
        var controller = new AnimatorController("Legs");
        var layer = controller.AddLayer("Base");
        layer.IKPass = ikPass;
        // The curve runs from 2 to 2, so the root stays at X = 2 at whatever time it is sampled.
        layer.AddState(new AnimatorState("Base.Stand", MoveX("Stand", 1f, 2f, 2f, WrapMode.Loop)));
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        animator.BoneMap = new AnimatorBoneMap { Hips = hips, LeftThigh = lt, LeftCalf = lc, LeftFoot = lf, RightThigh = rt, RightCalf = rc, RightFoot = rf };
        var receiver = root.AddComponent<IKReceiver>();
        return new Legs(animator, receiver, hips, lt, lf, rt, rf);
    }

    private static Transform Child(Transform parent, string name, Vector3 local)
    {
        var obj = new SceneObject(parent.Host, name);
        // Parented first, so that the position set next is an offset from the parent.
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = local;
        return obj.Transform;
    }

    private sealed record Legs(Animator Animator, IKReceiver Receiver, Transform Hips, Transform LeftThigh, Transform LeftFoot, Transform RightThigh, Transform RightFoot);

    private sealed class IKReceiver : ScriptComponent, IAnimatorIK
    {
        public List<int> Layers { get; } = [];

        public float SeenRootX { get; private set; }

        public Action<Animator>? Place { get; set; }

        public void OnAnimatorIK(int layerIndex)
        {
            Layers.Add(layerIndex);
            // Read before Place runs, so it shows the sampled pose and not the test's own changes;
            // with no Place set, the pass only records.
            SeenRootX = Transform.Position.X;
            Place?.Invoke(SceneObject.GetComponent<Animator>()!);
        }
    }
}
