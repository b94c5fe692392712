using System.Numerics;
using GolfGame.ContentBuilder.Courses;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

/// <summary>
/// The holes of the map table, built from their hole files and loaded as a match loads them: a ball dropped anywhere
/// comes to rest on the ground that is drawn, and a ball dropped in a drawn bunker or pond meets that hazard.
/// </summary>
public sealed class GeneratedHoleTests : HostedTest
{
    private const float Step = 0.03f;

    public static TheoryData<int, string> Holes => new()
    {
        { 1101, "Map_Meadow_01" }, { 1102, "Map_Meadow_02" }, { 1103, "Map_Meadow_03" },
        { 1201, "Map_Links_01" }, { 1202, "Map_Links_02" }, { 1203, "Map_Links_03" },
        { 1301, "Map_Canyon_01" }, { 1302, "Map_Canyon_02" }, { 1303, "Map_Canyon_03" },
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public async Task Ball_DroppedOnTheHole_RestsOnTheDrawnGroundAndMeetsTheDrawnHazards(int mapId, string scene)
    {
        var hole = ReadHole(scene);
        await LoadedSampleCourse.LoadAsync(Host, mapId);
        var world = PhysicsWorld.Of(Host);
        world.AutoStep = false;
        var drawn = DrawnGround();
        Assert.InRange(drawn.Sum(m => m.Triangles.Length / 3), 5_000, 60_000);

        // Points along the routing line and across it, out to the rough on both sides.
        var random = new Random(mapId);
        int checkedPoints = 0;
        for (int i = 0; i < 12; i++)
        {
            var (a, width) = hole.Route[random.Next(hole.Route.Count - 1)];
            var across = new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * new Vector2(width + 30f, 20f);
            var at = a + across;
            var ball = Drop(at, drawn);
            var contact = ball.SceneObject.AddComponent<FirstContact>();
            Settle(world, ball);
            // A ball that fell into a tree's crown rests on the tree, not the ground.
            if (contact.First?.Tag is CommonDefine.tag_Obstacle or CommonDefine.tag_TriggerObstacle)
            {
                ball.SceneObject.Destroy();
                continue;
            }
            AssertOnDrawnGround(ball, drawn, $"{scene} at {at}");
            checkedPoints++;
        }
        Assert.InRange(checkedPoints, 8, 12);

        // The middle of every hazard: sand in a bunker, water in a pond; and the green round the cup.
        foreach (var (kind, outline, _) in hole.Hazards)
        {
            string expected = kind == HoleSurface.Sand ? CommonDefine.tag_Sand : CommonDefine.tag_Water;
            var ball = Drop(outline.Centre, drawn);
            var log = ball.SceneObject.AddComponent<FirstContact>();
            Settle(world, ball);
            Assert.True(log.First is not null, $"{scene}: the ball dropped in the {kind} met nothing");
            Assert.Equal(expected, log.First!.Tag);
        }
        var onGreen = Drop(hole.Cup + new Vector2(1.5f, 1.5f), drawn);
        var greenLog = onGreen.SceneObject.AddComponent<FirstContact>();
        Settle(world, onGreen);
        Assert.Equal(CommonDefine.tag_Green, greenLog.First?.Tag);
        AssertOnDrawnGround(onGreen, drawn, $"{scene} on the green");
    }

    [Fact]
    public async Task Pond_AsTheMatchRuns_IsDrawnWithItsWavesMoving()
    {
        await LoadedSampleCourse.LoadAsync(Host, 1102);
        var pond = Assert.Single(Host.FindAll<CourseMesh>(), m => m.SceneObject.Layer == Layers.NameToLayer(CommonDefine.Layer_Water) && m.m_Draw);
        var eye = new SceneObject(Host, "eye over the pond");
        eye.Transform.Position = new Vector3(0f, 40f, 120f);
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        eye.AddComponent<Camera>();

        var first = PondWaves(pond);
        for (int i = 0; i < 30; i++)
            Host.Tick(1f / 30f);
        var second = PondWaves(pond);

        Assert.NotEqual(first, second);
        Assert.InRange(second.X, 0f, 0.9999f);
        // The ground round it draws no waves.
        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);
        Assert.All(frame.Views.SelectMany(v => v.Items).OfType<MeshItem>().Where(i => i.Source != pond.GetComponent<MeshFilter>()!.Mesh), i => Assert.Null(i.Waves));
    }

    // Where the drawn pond's waves stand in the frame the host would draw now.
    private Vector4 PondWaves(CourseMesh pond)
    {
        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);
        var mesh = pond.GetComponent<MeshFilter>()!.Mesh;
        var item = Assert.Single(frame.Views.SelectMany(v => v.Items).OfType<MeshItem>(), i => i.Source == mesh);
        return Assert.NotNull(item.Waves);
    }

    internal static HoleDescription ReadHole(string scene)
    {
        string content = Path.GetDirectoryName(TestArchives.SampleFolder())!;
        var errors = new List<string>();
        var hole = HoleDescription.Read(Path.Combine(content, "courses", scene.ToLowerInvariant(), scene + HoleDescription.FileEnding), scene, errors);
        Assert.True(hole is not null, string.Join("; ", errors));
        return hole!;
    }

    // The drawn terrain and water: every mesh a course piece draws on the ground or water layer, in world space.
    private List<(Vector3[] Vertices, int[] Triangles)> DrawnGround()
    {
        var meshes = new List<(Vector3[], int[])>();
        foreach (var piece in Host.FindAll<CourseMesh>())
        {
            int layer = piece.SceneObject.Layer;
            if ((layer != Layers.NameToLayer(CommonDefine.Layer_GroundObject) && layer != Layers.NameToLayer(CommonDefine.Layer_Water))
                || piece.GetComponent<MeshFilter>()?.Mesh is not { } mesh || piece.GetComponent<MeshRenderer>() is null)
                continue;
            var world = piece.Transform.LocalToWorldMatrix;
            meshes.Add(([.. mesh.Vertices.Select(v => Vector3.Transform(v, world))], [.. mesh.SubMeshes[0]]));
        }
        return meshes;
    }

    // The height of the highest drawn face under a point (a pond's water over its bed) and the face's normal there.
    private static (float Height, Vector3 Normal)? DrawnAt(List<(Vector3[] Vertices, int[] Triangles)> drawn, Vector2 p)
    {
        (float Height, Vector3 Normal)? best = null;
        foreach (var (v, t) in drawn)
        {
            for (int i = 0; i < t.Length; i += 3)
            {
                Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
                float d = (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z);
                if (MathF.Abs(d) < 1e-9f)
                    continue;
                float wa = ((b.Z - c.Z) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Z)) / d;
                float wb = ((c.Z - a.Z) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Z)) / d;
                float wc = 1f - wa - wb;
                if (wa < -1e-5f || wb < -1e-5f || wc < -1e-5f)
                    continue;
                var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                float height = wa * a.Y + wb * b.Y + wc * c.Y;
                if (best is null || height > best.Value.Height)
                    best = (height, normal.Y < 0f ? -normal : normal);
            }
        }
        return best;
    }

    private PhysicsBody Drop(Vector2 at, List<(Vector3[] Vertices, int[] Triangles)> drawn)
    {
        var ground = DrawnAt(drawn, at) ?? throw new Xunit.Sdk.XunitException($"nothing is drawn at {at}");
        var obj = new SceneObject(Host, "dropped ball") { Layer = Layers.NameToLayer(CommonDefine.Layer_Ball) };
        obj.Transform.Position = new Vector3(at.X, ground.Height + 0.6f, at.Y);
        obj.AddComponent<SphereCollider>().Radius = LoadedSampleCourse.Radius;
        return obj.AddComponent<PhysicsBody>();
    }

    private static void Settle(PhysicsWorld world, PhysicsBody ball)
    {
        for (int i = 0; i < 300 && !ball.IsSleeping; i++)
            world.Step(Step);
    }

    // Resting or still rolling, the ball's centre is one radius off the drawn face under it, to the centimetre.
    private static void AssertOnDrawnGround(PhysicsBody ball, List<(Vector3[] Vertices, int[] Triangles)> drawn, string where)
    {
        var p = ball.Position;
        var ground = DrawnAt(drawn, new Vector2(p.X, p.Z));
        Assert.True(ground is not null, $"{where}: the ball left the drawn ground at {p}");
        float gap = (p.Y - ground!.Value.Height) * ground.Value.Normal.Y;
        Assert.True(MathF.Abs(gap - LoadedSampleCourse.Radius) <= 0.01f, $"{where}: the ball's centre is {gap:0.0000} m off the drawn ground at {p}");
        ball.SceneObject.Destroy();
    }

    private sealed class FirstContact : ScriptComponent
    {
        public Collider? First { get; private set; }

        protected override void OnContactBegin(Contact contact) => First ??= contact.Collider;
    }
}
