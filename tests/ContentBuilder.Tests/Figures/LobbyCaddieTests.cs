using System.Numerics;
using System.Text.Json;
using GolfGame.ContentBuilder.Figures;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.TestSupport;

namespace GolfGame.ContentBuilder.Tests.Figures;

// The sample caddie as its bundle's template makes it, standing at the sample clubhouse's caddie point through its
// lobby idle: its bag on the floor there and its right hand on the bag's handle.
public sealed class LobbyCaddieTests : HostedTest
{
    private const float Frame = 1f / 60f;

    private readonly FiguresBuilder _figures;
    private readonly Dictionary<string, List<(string Name, byte[] Bytes)>> _bundles;
    private readonly TypeRegistry _types = new();

    public LobbyCaddieTests()
    {
        var errors = new List<string>();
        _figures = FiguresBuilder.Load(RepositoryContent.Folder(), errors)!;
        Assert.Empty(errors);
        _bundles = _figures.MakeBundleFiles();
        BundleScriptTypes.Register(_types);
    }

    [Fact]
    public void TheBag_RestsOnTheFloorAtTheCaddiePoint_ThroughTheLobbyIdle()
    {
        float worst = 0f;
        var bag = Corners("bag");
        foreach (var (_, posed) in LobbyIdle())
        {
            var lowest = bag.Select(i => posed[i]).MinBy(p => p.Y);
            float off = lowest.Y - FloorUnder(lowest);
            if (MathF.Abs(off) > MathF.Abs(worst))
                worst = off;
        }
        Assert.True(MathF.Abs(worst) < 0.01f, $"the bag's lowest point stands {worst * 100f:0.0} cm off the floor");
    }

    [Fact]
    public void TheRightHand_HoldsTheBagsHandle_ThroughTheLobbyIdle()
    {
        var (handle, hand) = (Corners("handle"), Corners("hand_r"));
        var worst = (By: 0f, At: 0f);
        foreach (var (time, posed) in LobbyIdle())
        {
            float by = Vector3.Distance(Centre(posed, hand), Centre(posed, handle));
            if (by > worst.By)
                worst = (by, time);
        }
        Assert.True(worst.By < 0.02f, $"the right hand is {worst.By * 100f:0.0} cm from the bag's handle at {worst.At:0.00} s");
    }

    // The caddie at the clubhouse's caddie point, its mesh's corners as they stand every sixth of a second through
    // two loops of its lobby idle.
    private IEnumerable<(float Time, Vector3[] Posed)> LobbyIdle()
    {
        var house = Read("clubhouse_01", "ClubHouse_01");
        var stand = house.Transform.Children.Single(c => c.SceneObject.Name == "CaddiePos");
        // The loader answers with a copy of the bundle's model, made whole before any of it wakes.
        var model = Read("caddie_01", "Caddie_01");
        var caddie = model.Clone();
        model.Destroy();
        caddie.Transform.Position = stand.Position;
        caddie.Transform.Rotation = stand.Rotation;
        var body = caddie.GetComponentInChildren<SkinnedMeshRenderer>(true)!;
        for (int frame = 1; frame <= 480; frame++)
        {
            Host.Tick(Frame);
            if (frame % 10 == 0)
                yield return (frame * Frame, body.GetPosedVertices());
        }
    }

    private SceneObject Read(string bundle, string template)
    {
        var bytes = _bundles[bundle].Single(f => f.Name == template + ".template.json").Bytes;
        // The drawing is not looked at: each named material stands in plain.
        return HierarchyFile.Read(Host, bytes, _types, (name, type) => type == typeof(Material) ? new Material(name, Shader.Register(Shader.LitTextureName)) : null);
    }

    // The indices of one shape's corners in the caddie's mesh, which meshes the shapes in their order.
    private int[] Corners(string id)
    {
        var body = _figures.Caddies.Single(c => c.Template == "Caddie_01").Body;
        int first = 0;
        foreach (var shape in body.Shapes)
        {
            var mesher = new FigureMesher(body.Skeleton);
            mesher.Add(shape, 0f, Color.White);
            int count = mesher.Build(shape.Id).Mesh.Vertices.Length;
            if (shape.Id == id)
                return [.. Enumerable.Range(first, count)];
            first += count;
        }
        throw new Xunit.Sdk.XunitException($"the caddie has no shape {id}");
    }

    private static Vector3 Centre(Vector3[] posed, int[] corners) =>
        corners.Aggregate(Vector3.Zero, (sum, i) => sum + posed[i]) / corners.Length;

    // The room's boxes low enough to be its floor (its planks, or the rug on them), as the building description lays them.
    private static readonly Lazy<(Vector3 Min, Vector3 Max)[]> s_floor = new(() =>
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(RepositoryContent.Folder(), "figures", "clubhouse.building.json")));
        static Vector3 V(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());
        return [.. doc.RootElement.GetProperty("boxes").EnumerateArray()
            .Select(b => (Min: V(b.GetProperty("min")), Max: V(b.GetProperty("max")))).Where(b => b.Max.Y < 0.5f)];
    });

    // The top of the floor under a point.
    private static float FloorUnder(Vector3 p) =>
        s_floor.Value.Where(b => p.X >= b.Min.X && p.X <= b.Max.X && p.Z >= b.Min.Z && p.Z <= b.Max.Z).Max(b => b.Max.Y);
}
