using System.Numerics;
using System.Text.Json;
using GolfGame.Engine.Rendering;

namespace GolfGame.ContentBuilder.Figures;

/// <summary>The two kinds of smooth shape a figure is made of.</summary>
public enum FigureShapeKind
{
    /// <summary>A tapered capsule lofted from one point to another.</summary>
    Capsule,

    /// <summary>An ellipsoid around a point.</summary>
    Ellipsoid,
}

/// <summary>
/// One shape of a figure, in the figure's rest space (feet at 0, front toward −z): a capsule from
/// <see cref="From"/> to <see cref="To"/> with radii <c>Radii.X</c> and <c>Radii.Y</c> at its ends, or an ellipsoid
/// around <see cref="From"/> with <see cref="Radii"/> (down to the share <see cref="Cut"/> of the way from its top pole to
/// its bottom one, for a crown or a dome); the bones its corners may follow.
/// A small or flat part may give its own <see cref="Sides"/> (around its axis) and <see cref="Rings"/> (along it) in place
/// of the mesher's, 0 for the mesher's own.
/// A capsule's cross-section is <see cref="Depth"/> as deep as it is wide at its start and <see cref="DepthTo"/> at its
/// end (NaN: the same); <see cref="Square"/> above 2 squares its round toward a rounded box (a chest and a back rather
/// than a cylinder); its <see cref="Swell"/> is fullest at the share <see cref="Peak"/> of the way along (a calf's or a
/// forearm's muscle sits high).
/// </summary>
public sealed record FigureShape(string Id, string Slot, FigureShapeKind Kind, Vector3 From, Vector3 To, Vector3 Radii,
    float Depth, float Swell, string Color, IReadOnlyList<string> Bones, float Cut = 1f, int Sides = 0, int Rings = 0,
    float DepthTo = float.NaN, float Square = 2f, float Peak = 0.5f)
{
    /// <summary>The cross-section's depth at the end, as a share of its width.</summary>
    public float EndDepth => float.IsNaN(DepthTo) ? Depth : DepthTo;
}

/// <summary>
/// A skeleton at rest: each bone's parent and offset from it, the segments along which it pulls corners, and where a
/// bone has one, the band across which it takes over from its parent.
/// </summary>
public sealed class FigureSkeleton
{
    private readonly Dictionary<string, (string Parent, Vector3 Offset)> _bones = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<(Vector3 From, Vector3 To)>> _segments = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Vector3 From, Vector3 To)> _bands = new(StringComparer.Ordinal);

    /// <summary>The bones in the order given, parents first.</summary>
    public List<string> Order { get; } = [];

    /// <summary>Adds a bone under <paramref name="parent"/> ("" for the figure's root) at <paramref name="offset"/> from it.</summary>
    public void Add(string name, string parent, Vector3 offset)
    {
        if (parent.Length > 0 && !_bones.ContainsKey(parent))
            throw new InvalidDataException($"bone {name}: its parent {parent} is not given before it");
        if (!_bones.TryAdd(name, (parent, offset)))
            throw new InvalidDataException($"bone {name} is given twice");
        Order.Add(name);
    }

    /// <summary>Replaces the default segments of <paramref name="bone"/>.</summary>
    public void SetSegments(string bone, IEnumerable<(Vector3, Vector3)> segments)
    {
        Check(bone);
        _segments[bone] = [.. segments];
    }

    /// <summary>
    /// Gives <paramref name="bone"/> a band from <paramref name="from"/> to <paramref name="to"/>: short of the band's
    /// start it pulls none of the corners its parent shares with it; past its end the parent pulls none of them.
    /// </summary>
    public void SetBand(string bone, Vector3 from, Vector3 to)
    {
        if (Parent(bone).Length == 0)
            throw new InvalidDataException($"bone {bone}: a band needs a parent to take over from");
        if (Vector3.DistanceSquared(from, to) < 1e-8f)
            throw new InvalidDataException($"bone {bone}: its band has no length");
        _bands[bone] = (from, to);
    }

    /// <summary>The band of <paramref name="bone"/>, if it has one.</summary>
    public (Vector3 From, Vector3 To)? Band(string bone) => _bands.TryGetValue(Check(bone), out var band) ? band : null;

    /// <summary>The parent of <paramref name="bone"/>, "" for a bone on the root.</summary>
    public string Parent(string bone) => _bones[Check(bone)].Parent;

    /// <summary>The local offset of <paramref name="bone"/> from its parent.</summary>
    public Vector3 Offset(string bone) => _bones[Check(bone)].Offset;

    /// <summary>Where <paramref name="bone"/> is at rest, in the figure's space.</summary>
    public Vector3 RestPosition(string bone)
    {
        var (parent, offset) = _bones[Check(bone)];
        return parent.Length == 0 ? offset : RestPosition(parent) + offset;
    }

    /// <summary>The path of <paramref name="bone"/> from the figure's root ("Bip001/Bip001 Spine2").</summary>
    public string Path(string bone) => Parent(bone) is { Length: > 0 } parent ? Path(parent) + "/" + bone : bone;

    /// <summary>
    /// The segments along which <paramref name="bone"/> pulls corners: those given, else from the bone to each child
    /// (a bone without children pulls from its own point).
    /// </summary>
    public IReadOnlyList<(Vector3 From, Vector3 To)> Segments(string bone)
    {
        if (_segments.TryGetValue(Check(bone), out var given))
            return given;
        var at = RestPosition(bone);
        var children = Order.Where(b => _bones[b].Parent == bone).Select(b => (at, RestPosition(b))).ToList();
        return children.Count > 0 ? children : [(at, at)];
    }

    private string Check(string bone) =>
        _bones.ContainsKey(bone) ? bone : throw new InvalidDataException($"no bone {bone} in the skeleton");
}

/// <summary>Reading the figure descriptions' common values.</summary>
internal static class FigureJson
{
    public static Vector3 Vector(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != 3)
            throw new InvalidDataException($"expected [x, y, z], found {element}");
        return new Vector3(element[0].GetSingle(), element[1].GetSingle(), element[2].GetSingle());
    }

    public static Color Colour(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() is not (3 or 4))
            throw new InvalidDataException($"expected [r, g, b], found {element}");
        return new Color(element[0].GetSingle(), element[1].GetSingle(), element[2].GetSingle(), element.GetArrayLength() == 4 ? element[3].GetSingle() : 1f);
    }

    public static Dictionary<string, Color> Palette(JsonElement owner, IReadOnlyDictionary<string, Color>? under = null)
    {
        var palette = under is null ? new Dictionary<string, Color>(StringComparer.Ordinal) : new Dictionary<string, Color>(under, StringComparer.Ordinal);
        if (owner.TryGetProperty("palette", out var entries))
        {
            foreach (var entry in entries.EnumerateObject())
                palette[entry.Name] = Colour(entry.Value);
        }
        return palette;
    }

    public static string Text(JsonElement owner, string name, string fallback = "") =>
        owner.TryGetProperty(name, out var value) ? value.GetString() ?? fallback : fallback;

    public static float Number(JsonElement owner, string name, float fallback) =>
        owner.TryGetProperty(name, out var value) ? value.GetSingle() : fallback;

    public static FigureSkeleton Skeleton(JsonElement root)
    {
        var skeleton = new FigureSkeleton();
        foreach (var bone in root.GetProperty("bones").EnumerateArray())
            skeleton.Add(Text(bone, "name"), Text(bone, "parent"), Vector(bone.GetProperty("at")));
        if (root.TryGetProperty("segments", out var segments))
        {
            foreach (var entry in segments.EnumerateObject())
                skeleton.SetSegments(entry.Name, entry.Value.EnumerateArray().Select(s => (Vector(s[0]), Vector(s[1]))));
        }
        if (root.TryGetProperty("bands", out var bands))
        {
            foreach (var entry in bands.EnumerateObject())
                skeleton.SetBand(entry.Name, Vector(entry.Value[0]), Vector(entry.Value[1]));
        }
        return skeleton;
    }

    // A shape marked "mirror" stands for itself on the figure's right ("_r", +x) and its mirror on the left ("_l"),
    // whose bones are the left-hand ones.
    public static IEnumerable<FigureShape> Shapes(JsonElement list, string slot = "")
    {
        foreach (var item in list.EnumerateArray())
        {
            var shape = Shape(item, slot);
            if (item.TryGetProperty("mirror", out var mirror) && mirror.GetBoolean())
            {
                yield return shape with { Id = shape.Id + "_r" };
                var flip = new Vector3(-1f, 1f, 1f);
                yield return shape with
                {
                    Id = shape.Id + "_l", From = shape.From * flip, To = shape.To * flip,
                    Bones = [.. shape.Bones.Select(b => b.Replace(" R ", " L ", StringComparison.Ordinal))],
                };
            }
            else
            {
                yield return shape;
            }
        }
    }

    private static FigureShape Shape(JsonElement item, string slot)
    {
        string id = Text(item, "id");
        var bones = item.TryGetProperty("bones", out var list) ? list.EnumerateArray().Select(b => b.GetString()!).ToArray() : [];
        string color = Text(item, "color", "skin");
        string ownSlot = Text(item, "slot", slot);
        float depth = 1f, depthTo = float.NaN;
        if (item.TryGetProperty("depth", out var depths))
        {
            depth = depths.ValueKind == JsonValueKind.Array ? depths[0].GetSingle() : depths.GetSingle();
            depthTo = depths.ValueKind == JsonValueKind.Array ? depths[1].GetSingle() : float.NaN;
        }
        float swell = Number(item, "swell", 0f);
        float square = Number(item, "square", 2f), peak = Number(item, "peak", 0.5f);
        if (square is < 2f or > 6f || peak is <= 0.05f or >= 0.95f)
            throw new InvalidDataException($"shape {id}: square from 2 to 6, the swell's peak inside the limb");
        int sides = (int)Number(item, "sides", 0f), rings = (int)Number(item, "rings", 0f);
        if (sides is not 0 and < 4 || rings is not 0 and < 2)
            throw new InvalidDataException($"shape {id}: at least 4 sides and 2 rings");
        if (item.TryGetProperty("capsule", out var ends))
        {
            var radius = item.GetProperty("radius");
            float r0 = radius.ValueKind == JsonValueKind.Array ? radius[0].GetSingle() : radius.GetSingle();
            float r1 = radius.ValueKind == JsonValueKind.Array ? radius[1].GetSingle() : r0;
            return new FigureShape(id, ownSlot, FigureShapeKind.Capsule, Vector(ends[0]), Vector(ends[1]), new Vector3(r0, r1, 0f), depth, swell, color, bones, Sides: sides, Rings: rings,
                DepthTo: depthTo, Square: square, Peak: peak);
        }
        if (item.TryGetProperty("ellipsoid", out var centre))
            return new FigureShape(id, ownSlot, FigureShapeKind.Ellipsoid, Vector(centre), Vector(centre), Vector(item.GetProperty("radii")), depth, swell, color, bones, Number(item, "cut", 1f), sides, rings);
        throw new InvalidDataException($"shape {id}: neither a capsule nor an ellipsoid");
    }
}
