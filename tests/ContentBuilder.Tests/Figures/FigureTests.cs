using System.Numerics;
using GolfGame.ContentBuilder.Figures;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.ContentBuilder.Tests.Figures;

public sealed class FigureTests : HostedTest
{
    private readonly FiguresBuilder _figures;

    // The bodies are made into a packaged folder of the test's own, where the game's body reads them.
    public FigureTests()
        : base(Path.Combine(Path.GetTempPath(), $"golf-figures-{Guid.NewGuid():N}"))
    {
        var errors = new List<string>();
        _figures = FiguresBuilder.Load(ContentFolder(), errors)!;
        Assert.Empty(errors);
        _figures.WriteBodies(Path.Combine(Host.PackagedDataFolder, AssetDefines.GetOSType().ToString()));
    }

    private static string ContentFolder() => GolfGame.ContentBuilder.Tests.RepositoryContent.Folder();

    private IEnumerable<(string What, Mesh Mesh, string[] Bones)> MadeMeshes()
    {
        foreach (var body in _figures.Bodies.Values)
        {
            foreach (string slot in body.Shapes.Select(s => s.Slot).Distinct())
            {
                var (mesh, bones) = FiguresBuilder.MeshSlot(body, slot);
                yield return ($"{body.Name}/{slot}", mesh, bones);
            }
        }
        foreach (var garment in _figures.Garments)
        {
            var (mesh, bones) = _figures.MeshGarment(garment);
            yield return ($"{garment.Template}/{garment.Variant}", mesh, bones);
        }
    }

    [Fact]
    public void EveryMadeMesh_HasWeightsSummingToOne_OnBonesItNames_AndUnitNormals()
    {
        int weighted = 0;
        foreach (var (what, mesh, bones) in MadeMeshes())
        {
            Assert.All(mesh.Normals!, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
            if (bones.Length == 0)
                continue;
            weighted++;
            Assert.Equal(bones.Length, mesh.BindPoses!.Length);
            foreach (var w in mesh.BoneWeights!)
            {
                Assert.True(MathF.Abs(w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3 - 1f) < 1e-4f, what);
                for (int i = 0; i < 4; i++)
                {
                    Assert.InRange(w[i].Weight, 0f, 1f);
                    Assert.InRange(w[i].Bone, 0, bones.Length - 1);
                }
            }
        }
        Assert.True(weighted > 10);

        // Corners between two bones share them: the knee follows both the thigh and the calf.
        var legs = MadeMeshes().Single(m => m.What == "base_Male_new/LowerBody");
        int thigh = Array.IndexOf(legs.Bones, "Bip001 R Thigh"), calf = Array.IndexOf(legs.Bones, "Bip001 R Calf");
        Assert.Contains(legs.Mesh.BoneWeights!, w => Share(w, thigh) is > 0.3f and < 0.7f && Share(w, calf) is > 0.3f and < 0.7f);
        // So does each elbow: its corners follow both the upper arm and the forearm, on each body and in each sleeve.
        foreach (var (what, mesh, bones) in MadeMeshes().Where(m => m.What.EndsWith("/UpperBody", StringComparison.Ordinal) || m.What.StartsWith("Costume_Top_", StringComparison.Ordinal)))
        {
            foreach (var (upperArm, forearm) in new[] { (SampleGolferBody.LeadUpperArmName, SampleGolferBody.LeadForearmName), (SampleGolferBody.TrailUpperArmName, SampleGolferBody.TrailForearmName) })
            {
                int upper = Array.IndexOf(bones, upperArm), fore = Array.IndexOf(bones, forearm);
                Assert.True(upper >= 0 && fore >= 0, $"{what}: {upperArm}, {forearm}");
                Assert.Contains(mesh.BoneWeights!, w => Share(w, upper) is > 0.3f and < 0.7f && Share(w, fore) is > 0.3f and < 0.7f);
            }
        }
    }

    private static float Share(BoneWeight4 w, int bone) => Enumerable.Range(0, 4).Where(i => w[i].Bone == bone).Sum(i => w[i].Weight);

    [Fact]
    public void EachFigure_StaysWithinItsTriangleBudget()
    {
        foreach (var body in _figures.Bodies.Values)
        {
            int triangles = body.Shapes.Select(s => s.Slot).Distinct().Sum(slot => FiguresBuilder.MeshSlot(body, slot).Mesh.SubMeshes[0].Length / 3);
            Assert.InRange(triangles, 2000, 5500);
        }
    }

    [Theory]
    [InlineData(SampleGolferBody.MaleName)]
    [InlineData(SampleGolferBody.FemaleName)]
    public void TheDescribedSkeleton_IsTheOneTheGameBuilds(string name)
    {
        var body = Body(name);
        var skeleton = _figures.Bodies[name].Skeleton;
        foreach (string bone in skeleton.Order)
        {
            var node = Bone(body, bone);
            Assert.True(Vector3.Distance(skeleton.RestPosition(bone), node.Position) < 1e-4f, bone);
            Assert.Equal(skeleton.Parent(bone), node.Parent == body.Transform ? "" : node.Parent!.SceneObject.Name);
        }
    }

    [Fact]
    public void BodiesReadAhead_AreBuiltWithoutTheirFiles_AsTheFilesBuildThem()
    {
        string[] names = [SampleGolferBody.MaleName, SampleGolferBody.FemaleName];
        var fromFiles = names.ToDictionary(n => n, n => SampleGolferBody.ReadFigureFile(SampleGolferBody.FigurePath(Host, n)));
        FigureReadAhead.Start(Host);
        Assert.True(SpinWait.SpinUntil(() => !FigureReadAhead.IsReading(Host), TimeSpan.FromMinutes(1)), "the reading never ended");
        // The frame that builds a body reads no file: the files are gone by then.
        foreach (string name in names)
            File.Delete(SampleGolferBody.FigurePath(Host, name));

        foreach (string name in names)
        {
            var body = Body(name);
            foreach (var (slot, (mesh, bones)) in fromFiles[name])
            {
                var renderer = Slot(body, Enum.Parse<GolfPlayer.ShapePartsType>(slot));
                Assert.Equal(mesh.Vertices, renderer.SharedMesh!.Vertices);
                Assert.Equal(bones, renderer.Bones.Select(b => b!.SceneObject.Name));
            }
        }
    }

    // The body the game builds, with its made meshes read from the packaged folder.
    private SceneObject Body(string name)
    {
        SampleGolferBody.EnsureRegistered(Host);
        var body = Host.Templates.Instantiate("Character/" + name)!;
        // The made meshes, not the box stand-ins.
        Assert.All(body.GetComponentsInChildren<SkinnedMeshRenderer>(true), r => Assert.NotNull(r.SharedMesh!.BoneWeights));
        return body;
    }

    // The body at the end of one of its golfer's clips, its hands held on the grip.
    private SceneObject PosedAtTheEnd(string name, string clipName)
    {
        var body = Body(name);
        var clip = SampleGolferAnimation.Build(name == SampleGolferBody.MaleName ? SampleGolferAnimation.MaleName : SampleGolferAnimation.FemaleName)
            .AnimationClips.Single(c => c.Name == clipName);
        clip.Sample(body, clip.Length);
        body.GetComponent<CharArmIK>()!.Solve();
        return body;
    }

    // A body's own slot, meshed, then each of its garments whose template starts so.
    private IEnumerable<(string What, (Mesh Mesh, string[] Bones) Made)> SlotAndGarments(string name, string slot, string templatePrefix) =>
        _figures.Garments.Where(g => g.Body == name && g.Template.StartsWith(templatePrefix, StringComparison.Ordinal))
            .Select(g => (g.Template, _figures.MeshGarment(g))).Prepend((slot, FiguresBuilder.MeshSlot(_figures.Bodies[name], slot)));

    private static Transform Bone(SceneObject body, string name) =>
        body.GetComponentsInChildren<Transform>(true).Single(t => t.SceneObject.Name == name);

    private static SkinnedMeshRenderer Slot(SceneObject body, GolfPlayer.ShapePartsType slot) =>
        body.Transform.Children.Single(c => c.SceneObject.Name == slot.ToString()).GetComponent<SkinnedMeshRenderer>()!;

    [Theory]
    [InlineData(SampleGolferBody.MaleName)]
    [InlineData(SampleGolferBody.FemaleName)]
    public void TheClub_StaysInBothHands_AtEveryFrameOfTheSwingClips(string name)
    {
        var body = Body(name);
        var graph = SampleGolferAnimation.Build(name == SampleGolferBody.MaleName ? SampleGolferAnimation.MaleName : SampleGolferAnimation.FemaleName);
        var swings = SampleGolferAnimation.Swings.SelectMany(s => new[] { s.Ing, s.Shot }).ToHashSet();
        var clips = graph.AnimationClips.Where(c => swings.Contains(c.Name)).ToList();
        Assert.Equal(10, clips.Count);
        var grip = Bone(body, GolfPlayer.DRIVER_ROOT_NAME);
        var gloves = Slot(body, GolfPlayer.ShapePartsType.Glove);
        // Each hand's corners, and where each sits on the grip at rest.
        var rest = gloves.SharedMesh!.Vertices;
        var gripAtRest = grip.Position;
        var hands = new[] { SampleGolferBody.LeadHandName, SampleGolferBody.TrailHandName }.Select(hand =>
        {
            int bone = Array.FindIndex(gloves.Bones, b => b?.SceneObject.Name == hand);
            int[] corners = [.. Enumerable.Range(0, rest.Length).Where(i => Share(gloves.SharedMesh.BoneWeights![i], bone) > 0.99f)];
            Assert.NotEmpty(corners);
            return (Hand: hand, Corners: corners, OnGrip: corners.Aggregate(Vector3.Zero, (a, i) => a + rest[i]) / corners.Length - gripAtRest);
        }).ToList();
        var ik = body.GetComponent<CharArmIK>()!;
        foreach (var clip in clips)
        {
            for (float t = 0f; t <= clip.Length + 1e-4f; t += 1f / 30f)
            {
                clip.Sample(body, t);
                ik.Solve();
                var posed = gloves.GetPosedVertices();
                foreach (var (hand, corners, onGrip) in hands)
                {
                    // Each hand holds its own place on the grip, turned with it: neither slides off nor lets go.
                    var centre = corners.Aggregate(Vector3.Zero, (a, i) => a + posed[i]) / corners.Length;
                    var held = grip.Position + Vector3.Transform(onGrip, grip.Rotation);
                    Assert.True(Vector3.Distance(centre, held) < 0.01f, $"{clip.Name} at {t:0.00}: {hand} is {Vector3.Distance(centre, held):0.000} m off its place on the grip");
                    Assert.True(corners.Min(i => Vector3.Distance(posed[i], grip.Position)) < 0.06f, $"{clip.Name} at {t:0.00}: {hand}");
                }
                AssertElbowsBendAsAnArmCan(body, $"{clip.Name} at {t:0.00}");
            }
        }
    }

    // An elbow is a hinge: the forearm folds toward the front of the upper arm, from straight to about 150 degrees,
    // never backward past straight.
    private static void AssertElbowsBendAsAnArmCan(SceneObject body, string when)
    {
        foreach (var (upperArm, forearm, hand) in new[]
        {
            (SampleGolferBody.LeadUpperArmName, SampleGolferBody.LeadForearmName, SampleGolferBody.LeadHandName),
            (SampleGolferBody.TrailUpperArmName, SampleGolferBody.TrailForearmName, SampleGolferBody.TrailHandName),
        })
        {
            var (bend, folding) = Elbow(body, upperArm, forearm, hand);
            Assert.InRange(bend, 0f, 150f);
            Assert.True(bend < 2f || folding, $"{when}: {forearm} bends backward by {bend:0} degrees");
        }
    }

    // The elbow's bend in degrees, and whether it folds the way it folds at rest (about the upper arm's own hinge).
    private static (float Bend, bool Folding) Elbow(SceneObject body, string upperArm, string forearm, string hand)
    {
        var (shoulder, elbow, wrist) = (Bone(body, upperArm), Bone(body, forearm), Bone(body, hand));
        var upper = Vector3.Normalize(elbow.Position - shoulder.Position);
        var fore = Vector3.Normalize(wrist.Position - elbow.Position);
        float bend = MathF.Acos(Math.Clamp(Vector3.Dot(upper, fore), -1f, 1f)) * 180f / MathF.PI;
        var restHinge = Vector3.Cross(elbow.LocalPosition, wrist.LocalPosition);
        var hinge = Vector3.Transform(restHinge, shoulder.Rotation);
        return (bend, Vector3.Dot(Vector3.Cross(upper, fore), hinge) > 0f);
    }

    // The golfer's arms at the four moments a player looks at: at address and at impact the lead arm is near straight
    // and the trail elbow soft; at the top of the backswing the lead arm is long and the trail elbow folded under the
    // hands; at the finish the other way round.
    [Theory]
    [InlineData(SampleGolferBody.MaleName, "Drive Ing", 0f, 0f, 60f, 0f, 35f)]
    [InlineData(SampleGolferBody.MaleName, "Drive Ing", 1f, 0f, 30f, 80f, 140f)]
    [InlineData(SampleGolferBody.MaleName, "Drive Shot", -1f, 0f, 60f, 0f, 35f)]
    [InlineData(SampleGolferBody.MaleName, "Drive Shot", 1f, 60f, 150f, 0f, 35f)]
    [InlineData(SampleGolferBody.FemaleName, "Iron Ing", 1f, 0f, 30f, 80f, 140f)]
    [InlineData(SampleGolferBody.FemaleName, "Iron Shot", 1f, 60f, 150f, 0f, 35f)]
    public void TheElbows_BendAsAGolfersDo_AtAddressTheTopImpactAndTheFinish(string name, string clipName, float at, float leadFrom, float leadTo, float trailFrom, float trailTo)
    {
        var body = Body(name);
        var graph = SampleGolferAnimation.Build(name == SampleGolferBody.MaleName ? SampleGolferAnimation.MaleName : SampleGolferAnimation.FemaleName);
        var clip = graph.AnimationClips.Single(c => c.Name == clipName);
        // -1 stands for the impact time, 0 and 1 for the clip's start and end.
        float time = at < 0f ? SampleGolferAnimation.Swings.Single(s => s.Shot == clipName).Impact : at * clip.Length;
        clip.Sample(body, time);
        body.GetComponent<CharArmIK>()!.Solve();
        var (lead, _) = Elbow(body, SampleGolferBody.LeadUpperArmName, SampleGolferBody.LeadForearmName, SampleGolferBody.LeadHandName);
        var (trail, _) = Elbow(body, SampleGolferBody.TrailUpperArmName, SampleGolferBody.TrailForearmName, SampleGolferBody.TrailHandName);
        Assert.True(lead >= leadFrom && lead <= leadTo && trail >= trailFrom && trail <= trailTo, $"{clipName} at {time:0.00}: lead {lead:0} degrees, trail {trail:0} degrees");
    }

    // A full swing's finish: the hips and the chest turned round to face the target, the hands high over the lead
    // shoulder, the lead foot where it stood at address and the trail foot up on its toe.
    [Theory]
    [InlineData(SampleGolferBody.MaleName, "Drive Shot")]
    [InlineData(SampleGolferBody.FemaleName, "Iron Shot")]
    [InlineData(SampleGolferBody.MaleName, "Chip Shot")]
    public void TheFinish_FacesTheTarget_WithTheHandsHighAndTheTrailHeelUp(string name, string clipName)
    {
        var body = Body(name);
        var clips = SampleGolferAnimation.Build(name == SampleGolferBody.MaleName ? SampleGolferAnimation.MaleName : SampleGolferAnimation.FemaleName).AnimationClips;
        var ik = body.GetComponent<CharArmIK>()!;
        clips.Single(c => c.Name == "Address").Sample(body, 0f);
        ik.Solve();
        var (leadFoot, trailFoot, trailToe) = (Bone(body, SampleGolferBody.RightFootName), Bone(body, SampleGolferBody.LeftFootName), Bone(body, SampleGolferBody.LeftToesName));
        var (leadAt, trailAt, toeAt) = (leadFoot.Position, trailFoot.Position, trailToe.Position);
        // The target lies along the stance, from the trail foot to the lead foot.
        var target = Vector3.Normalize(Level(leadAt - trailAt));
        var clip = clips.Single(c => c.Name == clipName);
        clip.Sample(body, clip.Length);
        ik.Solve();
        float Facing(string bone) => MathF.Acos(Vector3.Dot(Vector3.Normalize(Level(Vector3.Transform(-Vector3.UnitZ, Bone(body, bone).Rotation))), target)) * 180f / MathF.PI;
        Assert.True(Facing("Bip001") < 25f, $"the hips are {Facing("Bip001"):0} degrees from the target");
        Assert.True(Facing("Bip001 Spine2") < 25f, $"the chest is {Facing("Bip001 Spine2"):0} degrees from the target");
        var grip = Bone(body, SampleGolferBody.HandsName).Position;
        var shoulder = Bone(body, SampleGolferBody.LeadUpperArmName).Position;
        Assert.True(grip.Y > Bone(body, GolfPlayer.HEAD_ROOT_NAME).Position.Y + 0.05f, $"the hands {grip} are not over the head");
        Assert.True(Level(grip - shoulder).Length() < 0.2f, $"the hands {grip} are not over the lead shoulder {shoulder}");
        Assert.True(Vector3.Distance(leadFoot.Position, leadAt) < 0.01f, $"the lead foot slid from {leadAt} to {leadFoot.Position}");
        Assert.True(trailFoot.Position.Y > trailAt.Y + 0.03f, $"the trail heel stays down: {trailFoot.Position}");
        Assert.True(MathF.Abs(trailToe.Position.Y - toeAt.Y) < 0.01f, $"the trail toe left the ground: {trailToe.Position}");
    }

    // At address the spine tilts away from the target, the trail shoulder lower than the lead; at the top the chest
    // turns away from the target while the head stays over the ball.
    [Theory]
    [InlineData(SampleGolferBody.MaleName, "Address", 0.03f)]
    [InlineData(SampleGolferBody.FemaleName, "Address", 0.03f)]
    [InlineData(SampleGolferBody.MaleName, "Putting Address", 0.01f)]
    public void TheAddress_TiltsTheTrailShoulderLower_AndTheTopTurnsTheChestAway(string name, string pose, float lower)
    {
        var body = Body(name);
        var clips = SampleGolferAnimation.Build(name == SampleGolferBody.MaleName ? SampleGolferAnimation.MaleName : SampleGolferAnimation.FemaleName).AnimationClips;
        clips.Single(c => c.Name == pose).Sample(body, 0f);
        var (lead, trail) = (Bone(body, SampleGolferBody.LeadUpperArmName).Position, Bone(body, SampleGolferBody.TrailUpperArmName).Position);
        Assert.True(lead.Y - trail.Y > lower, $"the trail shoulder {trail} is not lower than the lead {lead}");
        if (pose != "Address")
            return;
        var target = Vector3.Normalize(Level(lead - trail));
        var head = Bone(body, GolfPlayer.HEAD_ROOT_NAME).Position;
        var top = clips.Single(c => c.Name == "Drive Ing");
        top.Sample(body, top.Length);
        var chest = Level(Vector3.Transform(-Vector3.UnitZ, Bone(body, "Bip001 Spine2").Rotation));
        Assert.True(Vector3.Dot(Vector3.Normalize(chest), target) < -0.5f, $"the chest {chest} turns toward the target at the top");
        Assert.True(Vector3.Distance(Bone(body, GolfPlayer.HEAD_ROOT_NAME).Position, head) < 0.12f, "the head leaves the ball at the top");
    }

    private static Vector3 Level(Vector3 v) => new(v.X, 0f, v.Z);

    private static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    // At the top of a full swing the wrists have laid the club back over the shoulders: the shaft about level, its
    // head pointing along the shot line at the target. A shorter club's top and a wind-up stopped half-way hold the
    // club up, its head still away from the target.
    [Theory]
    [InlineData(SampleGolferBody.MaleName, "Drive Ing", 1f, true)]
    [InlineData(SampleGolferBody.FemaleName, "Drive Ing", 1f, true)]
    [InlineData(SampleGolferBody.FemaleName, "Iron Ing", 1f, true)]
    [InlineData(SampleGolferBody.MaleName, "Chip Ing", 1f, false)]
    [InlineData(SampleGolferBody.MaleName, "Drive Ing", 0.5f, false)]
    public void TheTopOfTheSwing_LaysTheClubLevelTowardTheTarget_AndShorterSwingsHoldItUp(string name, string clipName, float at, bool full)
    {
        var body = Body(name);
        var clips = SampleGolferAnimation.Build(name == SampleGolferBody.MaleName ? SampleGolferAnimation.MaleName : SampleGolferAnimation.FemaleName).AnimationClips;
        clips.Single(c => c.Name == "Address").Sample(body, 0f);
        var target = Level(Bone(body, SampleGolferBody.RightFootName).Position - Bone(body, SampleGolferBody.LeftFootName).Position);
        var clip = clips.Single(c => c.Name == clipName);
        clip.Sample(body, at * clip.Length);
        body.GetComponent<CharArmIK>()!.Solve();
        // The club hangs from its root along −y: from the grip to the head.
        var shaft = Vector3.Transform(-Vector3.UnitY, Bone(body, GolfPlayer.DRIVER_ROOT_NAME).Rotation);
        float up = MathF.Asin(shaft.Y) * 180f / MathF.PI, fromTarget = Degrees(Level(shaft), target);
        if (full)
            Assert.True(MathF.Abs(up) < 25f && fromTarget < 30f, $"{clipName} at {at}: the shaft is {up:0} degrees up, {fromTarget:0} degrees from the target");
        else
            Assert.True(up > 25f && fromTarget > 90f, $"{clipName} at {at}: the shaft is {up:0} degrees up, {fromTarget:0} degrees from the target");
    }

    // A golfer keeps his eyes on the ball from address through the backswing and down to impact: the head's facing
    // turns no farther from the ball than the nod of its own clip, however far the shoulders turn away.
    [Theory]
    [InlineData(SampleGolferBody.MaleName, "Drive")]
    [InlineData(SampleGolferBody.FemaleName, "Iron")]
    [InlineData(SampleGolferBody.MaleName, "Chip")]
    public void TheEyes_StayOnTheBall_FromAddressToImpact(string name, string swing)
    {
        var body = Body(name);
        var clips = SampleGolferAnimation.Build(name == SampleGolferBody.MaleName ? SampleGolferAnimation.MaleName : SampleGolferAnimation.FemaleName).AnimationClips;
        var ball = -(swing == "Drive" ? GolfGame.Game.Sim.GolfPlayerTemplate.DriverStance : GolfGame.Game.Sim.GolfPlayerTemplate.IronStance);
        var head = Bone(body, GolfPlayer.HEAD_ROOT_NAME);
        var (back, down) = (clips.Single(c => c.Name == swing + " Ing"), clips.Single(c => c.Name == swing + " Shot"));
        back.Sample(body, 0f);
        var atAddress = Vector3.Transform(-Vector3.UnitZ, head.Rotation);
        var frames = Enumerable.Range(0, (int)(back.Length * 30f) + 1).Select(f => (Clip: back, At: MathF.Min(f / 30f, back.Length)))
            .Concat(Enumerable.Range(0, (int)(down.Events[0].Time * 30f) + 1).Select(f => (Clip: down, At: MathF.Min(f / 30f, down.Events[0].Time))));
        foreach (var (clip, at) in frames)
        {
            clip.Sample(body, at);
            var facing = Vector3.Transform(-Vector3.UnitZ, head.Rotation);
            float off = Degrees(facing, atAddress), fromBall = Degrees(Level(facing), Level(ball - head.Position));
            Assert.True(off < 12f && fromBall < 20f, $"{clip.Name} at {at:0.00}: the head faces {off:0} degrees from address, {fromBall:0} degrees beside the ball");
        }
    }

    // Standing in the lobby, the locker room or at a draw, the golfer holds his hands in front of him, not back at the
    // hips; cheering, he raises them above his head, where they leave his face in view.
    [Theory]
    [InlineData(SampleGolferBody.MaleName, "LobbyIdle1", false)]
    [InlineData(SampleGolferBody.FemaleName, "CostumeIdle1", false)]
    [InlineData(SampleGolferBody.MaleName, "Draw01", false)]
    [InlineData(SampleGolferBody.FemaleName, GolfPlayer.RESULT_ANINAME_LOOP, true)]
    [InlineData(SampleGolferBody.MaleName, GolfPlayer.RESULT_ANINAME_LOOP, true)]
    public void TheHands_RestInFrontOfTheBody_AndCheerAboveTheHead(string name, string pose, bool cheer)
    {
        var body = Body(name);
        var clips = SampleGolferAnimation.Build(name == SampleGolferBody.MaleName ? SampleGolferAnimation.MaleName : SampleGolferAnimation.FemaleName).AnimationClips;
        clips.Single(c => c.Name == pose).Sample(body, 0f);
        body.GetComponent<CharArmIK>()!.Solve();
        var hands = 0.5f * (Bone(body, SampleGolferBody.LeadHandName).Position + Bone(body, SampleGolferBody.TrailHandName).Position);
        var hips = Bone(body, GolfPlayer.CHARACTER_CENTER);
        var head = Bone(body, GolfPlayer.HEAD_ROOT_NAME).Position;
        if (cheer)
        {
            Assert.True(hands.Y > head.Y + 0.15f, $"{pose}: the hands at {hands.Y:0.00} m are not above the head at {head.Y:0.00} m");
            return;
        }
        var ahead = Vector3.Dot(hands - hips.Position, Vector3.Normalize(Level(Vector3.Transform(-Vector3.UnitZ, hips.Rotation))));
        Assert.True(ahead > 0.12f, $"{pose}: the hands are {ahead:0.00} m in front of the hips");
    }

    // A knee and an elbow read as one limb bending: the upper limb ends on the joint in the section the lower one
    // starts with there, so their round ends make one round about the joint, with no step where they meet, bare or
    // in a garment.
    [Theory]
    [InlineData(SampleGolferBody.MaleName, "thigh_r", "calf_r")]
    [InlineData(SampleGolferBody.MaleName, "thigh_l", "calf_l")]
    [InlineData(SampleGolferBody.MaleName, "upperarm_r", "forearm_r")]
    [InlineData(SampleGolferBody.MaleName, "upperarm_l", "forearm_l")]
    [InlineData(SampleGolferBody.FemaleName, "thigh_r", "calf_r")]
    [InlineData(SampleGolferBody.FemaleName, "upperarm_r", "forearm_r")]
    [InlineData(SampleGolferBody.FemaleName, "upperarm_l", "forearm_l")]
    public void TheKneesAndElbows_JoinInOneSection(string name, string upper, string lower)
    {
        var shapes = _figures.Bodies[name].Shapes;
        var (above, below) = (shapes.Single(s => s.Id == upper), shapes.Single(s => s.Id == lower));
        Assert.True(Vector3.Distance(above.To, below.From) < 0.001f, $"{upper} ends at {above.To}, {lower} starts at {below.From}");
        Assert.True(MathF.Abs(above.Radii.Y - below.Radii.X) < 0.001f, $"{upper} ends {above.Radii.Y * 1000f:0} mm round, {lower} starts {below.Radii.X * 1000f:0} mm");
        Assert.Equal((above.EndDepth, above.Square), (below.Depth, below.Square));
        // A sleeve or a trouser leg over the joint is as thick above it as below.
        foreach (var garment in _figures.Garments.Where(g => g.Body == name))
        {
            var layers = garment.Pieces.Where(p => p.Shape.Id == upper || p.Shape.Id == lower).Select(p => p.Inflate).ToList();
            if (layers.Count == 2)
                Assert.True(MathF.Abs(layers[0] - layers[1]) < 0.0005f, $"{garment.Template}: {layers[0] * 1000f:0} mm over {upper}, {layers[1] * 1000f:0} mm over {lower}");
        }
    }

    // With the arms swung up (at the top) or high over the lead shoulder (at the finish), the chest beside the
    // shoulders keeps its shape on the chest, bare or in a top, and the trousers' waist keeps its round on the hips
    // however the thighs turn under it, with the top's hem over it.
    [Theory]
    [InlineData(SampleGolferBody.MaleName, "Drive Ing")]
    [InlineData(SampleGolferBody.MaleName, "Drive Shot")]
    [InlineData(SampleGolferBody.FemaleName, "Iron Ing")]
    [InlineData(SampleGolferBody.FemaleName, "Iron Shot")]
    public void TheChestAndTheWaist_HoldTheirShape_AtTheTopAndTheFinish(string name, string clipName)
    {
        var body = PosedAtTheEnd(name, clipName);
        var figure = _figures.Bodies[name];
        var chests = SlotAndGarments(name, "UpperBody", "Costume_Top_");
        var waists = SlotAndGarments(name, "LowerBody", "Costume_Pants_");
        // The chest within 12 cm of the middle above the waist; the waist 8 cm over the hip joints and up.
        AssertStaysOn(body, figure, "Bip001 Spine2", chests, p => MathF.Abs(p.X) < 0.12f && p.Y > 1.2f, 0.015f, clipName);
        AssertStaysOn(body, figure, "Bip001", waists, p => p.Y > SampleGolferBody.PelvisRest.Y + SampleGolferBody.LeadHip.Y + 0.08f, 0.003f, clipName);
        // The top's hem, below the waistband's top, stays a ring on the hips with the waistband, however the chest
        // turns and leans over it: dragged with the chest it would dip to a V over the trousers.
        var hems = _figures.Garments.Where(g => g.Body == name && g.Template.StartsWith("Costume_Top_", StringComparison.Ordinal)).Select(g =>
        {
            var mesher = new FigureMesher(figure.Skeleton);
            foreach (var (shape, inflate) in g.Pieces.Where(p => p.Shape.Id == "torso"))
                mesher.Add(shape, inflate, Color.White);
            return (g.Template, mesher.Build(g.Template));
        });
        AssertStaysOn(body, figure, "Bip001", hems, p => p.Y < SampleGolferBody.PelvisRest.Y + 0.08f, 0.003f, clipName);
    }

    // A chest, not a cylinder: across the ribs the body is half again as wide as it is deep, its section fills more of
    // its bounding box than a round would (a flatter front, back and sides), and the waist below it is narrower.
    [Theory]
    [InlineData(SampleGolferBody.MaleName, 1.05f, 1.25f)]
    [InlineData(SampleGolferBody.FemaleName, 1.05f, 1.25f)]
    public void TheChest_IsWiderThanDeepAndSquarerThanARound_OverANarrowerWaist(string name, float waistHeight, float chestHeight)
    {
        var body = _figures.Bodies[name];
        var mesher = new FigureMesher(body.Skeleton);
        mesher.Add(body.Shapes.Single(s => s.Id == "torso"), 0f, Color.White);
        var torso = mesher.Build("torso").Mesh;
        var (chestWidth, chestDepth, chestFill) = Section(torso, chestHeight);
        var (waistWidth, _, _) = Section(torso, waistHeight);
        Assert.InRange(chestWidth / chestDepth, 1.35f, 1.9f);
        // A twelve-sided round fills three quarters of its box.
        Assert.True(chestFill > 0.78f, $"the chest's section fills {chestFill:0.000} of its box");
        Assert.True(waistWidth < 0.9f * chestWidth, $"waist {waistWidth * 100f:0.0} cm, chest {chestWidth * 100f:0.0} cm");
    }

    // The mesh cut level at the height: the cut's width (across), depth (front to back) and the share of that box its
    // outline fills.
    private static (float Width, float Depth, float Fill) Section(Mesh mesh, float height)
    {
        var v = mesh.Vertices;
        var t = mesh.SubMeshes[0];
        var cut = new List<Vector2>();
        for (int i = 0; i < t.Length; i += 3)
        {
            for (int e = 0; e < 3; e++)
            {
                var (a, b) = (v[t[i + e]], v[t[i + (e + 1) % 3]]);
                if ((a.Y - height) * (b.Y - height) >= 0f)
                    continue;
                var p = Vector3.Lerp(a, b, (height - a.Y) / (b.Y - a.Y));
                cut.Add(new Vector2(p.X, p.Z));
            }
        }
        Assert.NotEmpty(cut);
        var centre = cut.Aggregate(Vector2.Zero, (s, p) => s + p) / cut.Count;
        var outline = cut.OrderBy(p => MathF.Atan2(p.Y - centre.Y, p.X - centre.X)).ToList();
        float area = 0f;
        for (int i = 0; i < outline.Count; i++)
        {
            var (p, q) = (outline[i] - centre, outline[(i + 1) % outline.Count] - centre);
            area += (p.X * q.Y - q.X * p.Y) / 2f;
        }
        float width = cut.Max(p => p.X) - cut.Min(p => p.X), depth = cut.Max(p => p.Y) - cut.Min(p => p.Y);
        return (width, depth, MathF.Abs(area) / (width * depth));
    }

    // With the arms swung up (at the top) or over the lead shoulder (at the finish), the shoulder is one smooth round
    // from the chest into the arm: on rings round each upper arm near its joint, on the side away from the chest, the
    // surface's distance from the arm's axis turns smoothly, with no round end of a shape standing out of it, bare or
    // in a top.
    [Theory]
    [InlineData(SampleGolferBody.MaleName, "Drive Ing")]
    [InlineData(SampleGolferBody.MaleName, "Drive Shot")]
    [InlineData(SampleGolferBody.FemaleName, "Iron Ing")]
    [InlineData(SampleGolferBody.FemaleName, "Iron Shot")]
    public void TheShoulders_RoundSmoothlyIntoTheArms_AtTheTopAndTheFinish(string name, string clipName)
    {
        var body = PosedAtTheEnd(name, clipName);
        var figure = _figures.Bodies[name];
        var chests = SlotAndGarments(name, "UpperBody", "Costume_Top_");
        var spine = Bone(body, "Bip001 Spine2");
        var middle = spine.TransformPoint(new Vector3(0f, 1.385f, 0f) - figure.Skeleton.RestPosition("Bip001 Spine2"));
        var worst = (By: 0f, Where: "");
        foreach (var (what, (mesh, bones)) in chests)
        {
            var posed = Skinned(body, figure, mesh, bones);
            var triangles = mesh.SubMeshes[0];
            foreach (var (upper, fore) in new[] { ("Bip001 R UpperArm", "Bip001 R Forearm"), ("Bip001 L UpperArm", "Bip001 L Forearm") })
            {
                var joint = Bone(body, upper).Position;
                var axis = Vector3.Normalize(Bone(body, fore).Position - joint);
                var outward = Vector3.Normalize(joint - middle - axis * Vector3.Dot(joint - middle, axis));
                var aside = Vector3.Cross(axis, outward);
                const int Steps = 15;
                for (float along = 0.02f; along <= 0.081f; along += 0.02f)
                {
                    var centre = joint + axis * along;
                    // Half a ring from beside the chest over the outside of the arm, every 12 degrees.
                    var reach = new float[Steps + 1];
                    for (int k = 0; k <= Steps; k++)
                    {
                        float angle = MathF.PI * (k / (float)Steps - 0.5f);
                        reach[k] = Farthest(posed, triangles, centre, outward * MathF.Cos(angle) + aside * MathF.Sin(angle), 0.15f);
                    }
                    for (int k = 1; k < Steps; k++)
                    {
                        float standsOut = reach[k] - (reach[k - 1] + reach[k + 1]) / 2f;
                        if (standsOut > worst.By)
                            worst = (standsOut, $"{what} by {upper} {along * 100f:0} cm out, at {k * 12 - 90} degrees ({string.Join(" ", reach.Select(r => (r * 1000f).ToString("0")))} mm)");
                    }
                }
            }
        }
        // A ring of twelve-sided shapes stands a millimetre or two out at its corners; a shape's round end, a centimetre.
        Assert.True(worst.By < 0.004f, $"{clipName}: the surface stands {worst.By * 1000f:0.0} mm out of its ring: {worst.Where}");
    }

    // The farthest crossing of a ray from the point along the direction with the triangles, within the reach.
    private static float Farthest(Vector3[] corners, int[] triangles, Vector3 from, Vector3 direction, float reach)
    {
        float best = 0f;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]);
            var e1 = b - a;
            var e2 = c - a;
            var p = Vector3.Cross(direction, e2);
            float det = Vector3.Dot(e1, p);
            if (MathF.Abs(det) < 1e-12f)
                continue;
            var s = from - a;
            float u = Vector3.Dot(s, p) / det;
            if (u < 0f || u > 1f)
                continue;
            var q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(direction, q) / det;
            if (v < 0f || u + v > 1f)
                continue;
            float t = Vector3.Dot(e2, q) / det;
            if (t > best && t <= reach)
                best = t;
        }
        return best;
    }

    // Each corner the filter picks lies within the distance of its place at rest on the bone, as the bone stands now.
    private static void AssertStaysOn(SceneObject body, FigureBody figure, string boneName, IEnumerable<(string What, (Mesh Mesh, string[] Bones) Made)> meshes,
        Func<Vector3, bool> picked, float within, string when)
    {
        var bone = Bone(body, boneName);
        var rest = figure.Skeleton.RestPosition(boneName);
        foreach (var (what, (mesh, bones)) in meshes)
        {
            var posed = Skinned(body, figure, mesh, bones);
            var corners = Enumerable.Range(0, posed.Length).Where(i => picked(mesh.Vertices[i])).ToList();
            Assert.NotEmpty(corners);
            int worst = corners.MaxBy(i => Vector3.Distance(bone.InverseTransformPoint(posed[i]), mesh.Vertices[i] - rest));
            float moved = Vector3.Distance(bone.InverseTransformPoint(posed[worst]), mesh.Vertices[worst] - rest);
            Assert.True(moved < within, $"{when}: {what} at {mesh.Vertices[worst]} moves {moved * 100f:0.0} cm on {boneName}");
        }
    }

    // A made mesh's corners as its weights carry them over the posed body's bones.
    private static Vector3[] Skinned(SceneObject body, FigureBody figure, Mesh mesh, string[] bones)
    {
        var posed = new Vector3[mesh.Vertices.Length];
        var nodes = bones.Select(b => Bone(body, b)).ToArray();
        var rests = bones.Select(figure.Skeleton.RestPosition).ToArray();
        for (int i = 0; i < posed.Length; i++)
        {
            for (int k = 0; k < 4; k++)
            {
                var (b, w) = mesh.BoneWeights![i][k];
                posed[i] += w * nodes[b].TransformPoint(mesh.Vertices[i] - rests[b]);
            }
        }
        return posed;
    }

    // A face reads from the lobby's distance: each eye a white round a dark pupil set in front of it, the brows and the
    // mouth, each standing out of the head over a patch wide enough to see, on both golfers and the caddie.
    [Theory]
    [InlineData(SampleGolferBody.MaleName)]
    [InlineData(SampleGolferBody.FemaleName)]
    [InlineData("Caddie")]
    public void TheFace_ShowsEyesWithWhitesBrowsAndAMouth_OutOfTheHead(string name)
    {
        var body = _figures.Bodies[name];
        var head = body.Shapes.Single(s => s.Id == "head");
        // How far a point lies out of the head's ellipsoid, roughly in metres near its surface.
        float Out(Vector3 p)
        {
            var q = (p - head.From) / head.Radii;
            return (q.Length() - 1f) * head.Radii.Z;
        }
        float Front(FigureShape shape) => Points(body, shape, 0f).Min(p => p.Z);
        foreach (var (id, width) in new[] { ("eyewhite_r", 0.025f), ("eye_r", 0.015f), ("brow_r", 0.04f), ("mouth", 0.045f) })
        {
            var feature = body.Shapes.SingleOrDefault(s => s.Id == id);
            Assert.True(feature is not null, $"{name} has no {id}");
            var shown = Points(body, feature, 0f).Where(p => Out(p) > 0.002f).ToList();
            float across = shown.Count == 0 ? 0f : shown.Max(p => p.X) - shown.Min(p => p.X);
            Assert.True(across >= width, $"{name}: {id} shows {across * 100f:0.0} cm wide out of the head");
        }
        Assert.True(Front(body.Shapes.Single(s => s.Id == "eye_r")) < Front(body.Shapes.Single(s => s.Id == "eyewhite_r")) - 0.001f, $"{name}: the pupil is behind the eye's white");
    }

    // The hands close round the club's grip, which runs up and down through the hands bone at rest (the club hangs
    // from it unturned): four fingers and a thumb a hand, each lying on the grip's surface and carried by its own hand
    // alone, so that no finger lags behind the grip in a swing.
    [Theory]
    [InlineData(SampleGolferBody.MaleName)]
    [InlineData(SampleGolferBody.FemaleName)]
    public void TheFingersAndThumbs_LieOnTheGrip_AndFollowTheHandsAlone(string name)
    {
        const float gripRadius = 0.0175f;
        var body = _figures.Bodies[name];
        var grip = body.Skeleton.RestPosition(SampleGolferBody.HandsName);
        var digits = body.Shapes.Where(s => s.Slot == "Glove" && (s.Id.StartsWith("finger_", StringComparison.Ordinal) || s.Id.StartsWith("thumb_", StringComparison.Ordinal))).ToList();
        Assert.Equal(10, digits.Count);
        // Each finger's tip curls on round the grip from where the finger crosses its front.
        var tips = body.Shapes.Where(s => s.Slot == "Glove" && s.Id.StartsWith("tip_", StringComparison.Ordinal)).ToList();
        Assert.Equal(8, tips.Count);
        foreach (var digit in digits.Concat(tips))
        {
            var mesher = new FigureMesher(body.Skeleton);
            mesher.Add(digit, 0f, Color.White);
            var (mesh, bones) = mesher.Build(digit.Id);
            int hand = Array.IndexOf(bones, digit.Id.Contains("_lead", StringComparison.Ordinal) ? SampleGolferBody.LeadHandName : SampleGolferBody.TrailHandName);
            Assert.All(mesh.BoneWeights!, w => Assert.Equal(1f, Share(w, hand), 4));
            // The nearest point of the digit's core to the grip's axis: on the grip, not floating off it nor buried in it.
            float nearest = Enumerable.Range(0, 21).Select(i => Vector3.Lerp(digit.From, digit.To, i / 20f))
                .Min(p => new Vector2(p.X - grip.X, p.Z - grip.Z).Length());
            float radius = MathF.Max(digit.Radii.X, digit.Radii.Y);
            Assert.InRange(nearest, gripRadius + radius - 0.015f, gripRadius + radius + 0.004f);
        }
    }

    // Every club of the sample content as the golfer holds it at address: its grip in the hands, its head on the
    // ground at the ball, which lies at the golfer's origin while the model stands at the club's stance beside it.
    [Theory]
    [InlineData("dr")]
    [InlineData("wd")]
    [InlineData("li")]
    [InlineData("sw")]
    [InlineData("pt")]
    public void EveryClub_HasItsGripInTheHands_AndItsHeadAtTheBall_AtAddress(string kind)
    {
        var body = Body(SampleGolferBody.MaleName);
        var graph = SampleGolferAnimation.Build(SampleGolferAnimation.MaleName);
        bool putter = kind == "pt";
        graph.AnimationClips.Single(c => c.Name == (putter ? "Putting Address" : "Address")).Sample(body, 0f);
        body.GetComponent<CharArmIK>()!.Solve();
        var stance = kind is "dr" or "wd" ? GolfGame.Game.Sim.GolfPlayerTemplate.DriverStance
            : putter ? GolfGame.Game.Sim.GolfPlayerTemplate.PutterStance : GolfGame.Game.Sim.GolfPlayerTemplate.IronStance;
        // The rotate node looks from the target to the golfer; the model stands to its +x, the ball at its origin.
        var ball = -stance;
        var root = Bone(body, putter ? GolfPlayer.PUTTER_ROOT_NAME : GolfPlayer.DRIVER_ROOT_NAME);
        var corners = Slot(body, GolfPlayer.ShapePartsType.Glove).GetPosedVertices();
        var hands = corners.Aggregate(Vector3.Zero, (a, b) => a + b) / corners.Length;
        var folders = Directory.GetDirectories(Path.Combine(ContentFolder(), "bundles"), $"club_{kind}_*");
        Assert.NotEmpty(folders);
        foreach (string folder in folders)
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Directory.GetFiles(folder, "*.template.json").Single()));
            Vector3 Piece(string name)
            {
                var at = doc.RootElement.GetProperty("children").EnumerateArray().Single(c => c.GetProperty("name").GetString() == name)
                    .GetProperty("transform").GetProperty("position");
                return root.TransformPoint(new Vector3(at[0].GetSingle(), at[1].GetSingle(), at[2].GetSingle()));
            }
            var grip = Piece("Grip");
            var head = Piece("Head");
            string club = Path.GetFileName(folder);
            Assert.True(Vector3.Distance(grip, hands) < 0.08f, $"{club}: the grip {grip} is {Vector3.Distance(grip, hands):0.000} m from the hands {hands}");
            Assert.True(new Vector2(head.X - ball.X, head.Z - ball.Z).Length() < 0.06f, $"{club}: the head {head} is not at the ball {ball}");
            Assert.InRange(head.Y, 0f, 0.06f);
        }
    }

    // A whole shot as the golfer plays it: address, the wind-up to the top, the swing through impact to the finish,
    // then the result reaction. From one frame to the next the club's grip moves no farther than the fastest part of
    // the swing takes it: a clip that cuts into the next instead of blending shows as a jump.
    [Theory]
    [InlineData(SampleGolferBody.MaleName, "Driver")]
    [InlineData(SampleGolferBody.FemaleName, "Iron")]
    public void TheGrip_MovesWithoutAJump_FromAddressThroughTheSwingToTheReaction(string name, string group)
    {
        var body = Body(name);
        var animator = body.GetComponent<Animator>()!;
        animator.RuntimeAnimatorController = SampleGolferAnimation.Build(name == SampleGolferBody.MaleName ? SampleGolferAnimation.MaleName : SampleGolferAnimation.FemaleName);
        var grip = Bone(body, GolfPlayer.DRIVER_ROOT_NAME);
        const float frame = 1f / 60f;
        var path = new List<(string When, Vector3 At)>();
        void Run(string when, float seconds)
        {
            for (float t = 0f; t < seconds; t += frame)
            {
                animator.StepAnimator(frame);
                path.Add((when, grip.Position));
            }
        }
        animator.Play(Animator.StringToHash($"Ingame Layer.{group}.Start Pose"), 0);
        Run("address", 0.5f);
        animator.Play(Animator.StringToHash($"Ingame Layer.{group}.Start Shot"), 0, 0f);
        Run("swing", 3f);
        animator.SetBool(Animator.StringToHash("InGamePose"), true);
        animator.SetTrigger(Animator.StringToHash("PoseRestart"));
        Run("reaction", 2f);

        var steps = path.Zip(path.Skip(1), (a, b) => (b.When, Step: Vector3.Distance(a.At, b.At))).ToList();
        float swingFastest = steps.Where(s => s.When == "swing").Max(s => s.Step);
        Assert.True(swingFastest > 0.02f, $"the swing barely moves the grip: {swingFastest:0.000} m a frame");
        foreach (var (when, step) in steps)
            Assert.True(step <= swingFastest * 1.05f + 1e-4f, $"{when}: the grip jumps {step:0.000} m in a frame (the swing's fastest is {swingFastest:0.000} m)");
        Assert.Equal(Animator.StringToHash("Ingame Layer.Result.Success Loop"), animator.GetCurrentAnimatorStateInfo(0).FullPathHash);
    }

    [Theory]
    [InlineData(SampleGolferBody.MaleName, "Address")]
    [InlineData(SampleGolferBody.FemaleName, "Address")]
    [InlineData(SampleGolferBody.MaleName, "Putting Address")]
    public void TheFeet_StandOnTheGround_AtAddress(string name, string pose)
    {
        var body = Body(name);
        var graph = SampleGolferAnimation.Build(name == SampleGolferBody.MaleName ? SampleGolferAnimation.MaleName : SampleGolferAnimation.FemaleName);
        graph.AnimationClips.Single(c => c.Name == pose).Sample(body, 0f);
        body.GetComponent<CharArmIK>()!.Solve();
        var soles = Slot(body, GolfPlayer.ShapePartsType.Shoes).GetPosedVertices();
        foreach (float side in new[] { -1f, 1f })
        {
            var foot = soles.Where(c => MathF.Sign(Vector3.Dot(c - body.Transform.Position, Bone(body, SampleGolferBody.RightFootName).Position - Bone(body, SampleGolferBody.LeftFootName).Position)) == side).ToList();
            Assert.InRange(foot.Min(c => c.Y), -0.005f, 0.005f);
        }
        // Nothing of the body sinks below the ground.
        foreach (var renderer in body.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            Assert.True(renderer.GetPosedVertices().Min(c => c.Y) > -0.005f, renderer.SceneObject.Name);
    }

    // Every sample costume combination: each garment holds the body shape it is cut from, the neck (drawn by the face)
    // goes into the top below the collar, and a cap holds the head and the bare hair above its rim.
    [Theory]
    [InlineData(SampleGolferBody.MaleName)]
    [InlineData(SampleGolferBody.FemaleName)]
    public void NoBodyPart_PokesThroughAGarment_InAnySampleCombination(string name)
    {
        var body = _figures.Bodies[name];
        var own = _figures.Garments.Where(g => g.Body == name).ToList();
        var tops = Options(own, "Costume_Top_"); var caps = Options(own, "Costume_Cap_"); var hairs = Options(own, "Hair_", bare: true); var faces = Options(own, "Face_");
        int combinations = 0;
        foreach (var top in tops)
        foreach (var cap in caps)
        foreach (var hair in hairs)
        foreach (var face in faces)
        {
            combinations++;
            foreach (var garment in new[] { top, cap, hair, face }.OfType<FigureGarment>())
                AssertHoldsItsBody(body, garment);
            // The face slot's neck: below the collar it must be inside the top (or the plain shirt).
            var neck = (face is null ? body.Shapes : face.Pieces.Select(p => p.Shape)).Where(s => s.Id == "neck");
            var torsoPieces = top is null ? body.Shapes.Where(s => s.Slot == "UpperBody").Select(s => (s, 0f)) : top.Pieces;
            var collarTop = torsoPieces.Where(p => p.Item1.Id is "collar").Select(p => p.Item1.From.Y).DefaultIfEmpty(1.4f).First();
            foreach (var point in neck.SelectMany(s => Points(body, s, 0f)).Where(p => p.Y < collarTop - 0.02f))
                Assert.True(InsideAny(body, torsoPieces, point), $"{top?.Template ?? "shirt"}: neck at {point}");
            // Bare hair holds the top of the head above its hairline.
            if (hair?.Pieces.FirstOrDefault(p => p.Shape.Id == "top") is { Shape: not null } hairTop)
            {
                foreach (var point in body.Shapes.Where(s => s.Id == "head").SelectMany(s => Points(body, s, 0f)).Where(p => p.Y > hairTop.Shape.From.Y + 0.02f))
                    Assert.True(InsideAny(body, [hairTop], point), $"{hair.Template}: the head at {point}");
            }
            if (cap is null)
                continue;
            var crown = cap.Pieces.Single(p => p.Shape.Id == "crown");
            float rim = crown.Shape.From.Y + 0.005f;
            var under = body.Shapes.Where(s => s.Id == "head").Select(s => (s, 0f));
            if (hair is not null)
                under = under.Concat(hair.Variant == "Bare" ? hair.Pieces : []);
            foreach (var (shape, inflate) in under)
            {
                foreach (var point in Points(body, shape, inflate).Where(p => p.Y > rim))
                    Assert.True(InsideAny(body, [crown], point), $"{cap.Template} over {shape.Id}: {point}");
            }
        }
        Assert.True(combinations >= 8, $"{combinations}");
    }

    private static List<FigureGarment?> Options(List<FigureGarment> garments, string prefix, bool bare = false) =>
        [null, .. garments.Where(g => g.Template.StartsWith(prefix, StringComparison.Ordinal) && (!bare || g.Variant == "Bare"))];

    // A piece grown over a body shape holds every corner of that shape, up to its end where it is cut shorter (a
    // short sleeve).
    private static void AssertHoldsItsBody(FigureBody body, FigureGarment garment)
    {
        foreach (var (shape, inflate) in garment.Pieces.Where(p => p.Inflate > 0f))
        {
            if (body.Shapes.FirstOrDefault(s => s.Id == shape.Id) is not { } under)
                continue;
            var axis = shape.To - shape.From;
            bool shorter = Vector3.Distance(shape.To, under.To) > 1e-4f && axis.LengthSquared() > 1e-8f;
            foreach (var point in Points(body, under, 0f).Where(p => !shorter || Vector3.Dot(p - shape.From, axis) / axis.LengthSquared() <= 1f))
                Assert.True(InsideAny(body, [(shape, inflate)], point), $"{garment.Template}: {under.Id} pokes through at {point}");
        }
    }

    private static Vector3[] Points(FigureBody body, FigureShape shape, float inflate)
    {
        var mesher = new FigureMesher(body.Skeleton);
        mesher.Add(shape, inflate, Color.White);
        return mesher.Build("probe").Mesh.Vertices;
    }

    private static readonly Dictionary<(FigureShape, float), Mesh> s_pieces = [];

    // Each made piece is convex: a point is inside when it is behind every face of one of them.
    private static bool InsideAny(FigureBody body, IEnumerable<(FigureShape Shape, float Inflate)> pieces, Vector3 point)
    {
        foreach (var (shape, inflate) in pieces)
        {
            Mesh mesh;
            lock (s_pieces)
            {
                if (!s_pieces.TryGetValue((shape, inflate), out mesh!))
                {
                    var mesher = new FigureMesher(body.Skeleton);
                    mesher.Add(shape, inflate, Color.White);
                    s_pieces[(shape, inflate)] = mesh = mesher.Build("piece").Mesh;
                }
            }
            var v = mesh.Vertices;
            var t = mesh.SubMeshes[0];
            bool inside = true;
            for (int i = 0; i < t.Length && inside; i += 3)
            {
                var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
                if (n.LengthSquared() < 1e-14f)
                    continue;
                inside = Vector3.Dot(Vector3.Normalize(n), point - v[t[i]]) <= 1e-4f;
            }
            if (inside)
                return true;
        }
        return false;
    }

    protected override void Dispose(bool disposing)
    {
        string folder = Host.PackagedDataFolder;
        base.Dispose(disposing);
        if (disposing && Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
