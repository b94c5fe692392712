using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using GolfGame.Engine.Rendering;

namespace GolfGame.ContentBuilder.Figures;

/// <summary>A figure's body: its skeleton, colours and shapes, each shape in one body slot.</summary>
public sealed record FigureBody(string Name, FigureSkeleton Skeleton, IReadOnlyDictionary<string, Color> Palette, IReadOnlyList<FigureShape> Shapes);

/// <summary>
/// A costume part made over a body: copies of the body's shapes grown by a layer's thickness (or shapes of its own),
/// in the part's colours, written into its bundle as a skinned template; or, for a part carried on the head, a
/// stiff mesh in the head's space under the variant nodes the part shows.
/// </summary>
public sealed record FigureGarment(string Bundle, string Template, string Body, string Material, string Variant,
    IReadOnlyDictionary<string, Color> Palette, IReadOnlyList<(FigureShape Shape, float Inflate)> Pieces, string HeadBone, string ExtraComponents = "");

/// <summary>
/// The figure descriptions of content/figures: the golfer bodies (written to the packaged folder as
/// "Character/{body}_figure.bytes"), the costume parts made over them, the caddies and the clubhouse rooms (written
/// into their bundles).
/// </summary>
public sealed class FiguresBuilder
{
    /// <summary>The folder of the descriptions under the content folder.</summary>
    public const string FolderName = "figures";

    /// <summary>The ending of a packaged body's file after its name, under "Character/".</summary>
    public const string BodyFileSuffix = "_figure";

    /// <summary>The bodies by name.</summary>
    public Dictionary<string, FigureBody> Bodies { get; } = new(StringComparer.Ordinal);

    /// <summary>The costume parts.</summary>
    public List<FigureGarment> Garments { get; } = [];

    // The clubhouse rooms, made when the descriptions are read.
    private readonly Dictionary<string, List<(string Name, byte[] Bytes)>> _rooms = new(StringComparer.Ordinal);

    /// <summary>The caddie figures: bundle, template name (its bundle holds the material "{template}_Mat"), body.</summary>
    public List<(string Bundle, string Template, FigureBody Body)> Caddies { get; } = [];

    /// <summary>Reads the descriptions; null with the problems in <paramref name="errors"/> when one is wrong.</summary>
    public static FiguresBuilder? Load(string contentFolder, List<string> errors)
    {
        string folder = Path.Combine(contentFolder, FolderName);
        var set = new FiguresBuilder();
        if (!Directory.Exists(folder))
            return set;
        string current = "";
        try
        {
            var skeletons = new Dictionary<string, FigureSkeleton>(StringComparer.Ordinal);
            foreach (string file in Directory.GetFiles(folder, "*.skeleton.json").Order(StringComparer.Ordinal))
            {
                current = file;
                using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
                skeletons[Path.GetFileName(file)[..^".skeleton.json".Length]] = FigureJson.Skeleton(doc.RootElement);
            }
            foreach (string file in Directory.GetFiles(folder, "*.body.json").Order(StringComparer.Ordinal))
            {
                current = file;
                using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
                var root = doc.RootElement;
                string skeleton = FigureJson.Text(root, "skeleton");
                if (!skeletons.TryGetValue(skeleton, out var bones))
                    throw new InvalidDataException($"no skeleton {skeleton}");
                var shapes = new List<FigureShape>();
                foreach (var slot in root.GetProperty("slots").EnumerateObject())
                    shapes.AddRange(FigureJson.Shapes(slot.Value, slot.Name));
                var body = new FigureBody(FigureJson.Text(root, "name"), bones, FigureJson.Palette(root), shapes);
                Check(body);
                set.Bodies.Add(body.Name, body);
                if (root.TryGetProperty("caddies", out var caddies))
                {
                    foreach (var caddie in caddies.EnumerateArray())
                    {
                        set.Caddies.Add((FigureJson.Text(caddie, "bundle"), FigureJson.Text(caddie, "template"),
                            body with { Palette = FigureJson.Palette(caddie, body.Palette) }));
                    }
                }
            }
            foreach (string file in Directory.GetFiles(folder, "*.garments.json").Order(StringComparer.Ordinal))
            {
                current = file;
                using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
                foreach (var item in doc.RootElement.EnumerateArray())
                    set.Garments.Add(Garment(item, set.Bodies));
            }
            current = "*.building.json";
            BuildingMesher.Make(folder, set._rooms);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            errors.Add($"{FolderName}/{Path.GetFileName(current)}: {e.Message}");
            return null;
        }
        return set;
    }

    private static void Check(FigureBody body)
    {
        foreach (var shape in body.Shapes)
        {
            if (shape.Bones.Count == 0)
                throw new InvalidDataException($"shape {shape.Id}: no bones");
            foreach (string bone in shape.Bones)
                body.Skeleton.RestPosition(bone);
            if (!body.Palette.ContainsKey(shape.Color))
                throw new InvalidDataException($"shape {shape.Id}: no colour {shape.Color} in the palette");
        }
    }

    private static FigureGarment Garment(JsonElement item, Dictionary<string, FigureBody> bodies)
    {
        string bodyName = FigureJson.Text(item, "body");
        if (!bodies.TryGetValue(bodyName, out var body))
            throw new InvalidDataException($"{FigureJson.Text(item, "template")}: no body {bodyName}");
        var palette = FigureJson.Palette(item, body.Palette);
        var pieces = new List<(FigureShape, float)>();
        foreach (var piece in item.GetProperty("pieces").EnumerateArray())
        {
            float inflate = FigureJson.Number(piece, "inflate", 0f);
            string color = FigureJson.Text(piece, "color", "skin");
            if (piece.TryGetProperty("of", out var of))
            {
                // A copy of the body's shape (both sides of a mirrored one), grown by the layer and recoloured.
                string id = of.GetString()!;
                var matches = body.Shapes.Where(s => s.Id == id || s.Id == id + "_r" || s.Id == id + "_l").ToList();
                if (matches.Count == 0)
                    throw new InvalidDataException($"{FigureJson.Text(item, "template")}: the body has no shape {id}");
                float grow = FigureJson.Number(piece, "lengthen", 0f);
                pieces.AddRange(matches.Select(s => (Lengthen(s, grow) with { Color = color }, inflate)));
            }
            else
            {
                var wrapper = JsonDocument.Parse("[" + piece.GetRawText() + "]");
                pieces.AddRange(FigureJson.Shapes(wrapper.RootElement).Select(s => (s, inflate)));
            }
        }
        foreach (var (shape, _) in pieces)
        {
            if (!palette.ContainsKey(shape.Color))
                throw new InvalidDataException($"{FigureJson.Text(item, "template")}: no colour {shape.Color}");
        }
        return new FigureGarment(FigureJson.Text(item, "bundle"), FigureJson.Text(item, "template"), bodyName,
            FigureJson.Text(item, "material"), FigureJson.Text(item, "variant"), palette, pieces, FigureJson.Text(item, "head"),
            item.TryGetProperty("components", out var extra) ? extra.GetRawText() : "");
    }

    // A sleeve or trouser leg reaches a little past the limb's end (toward "to").
    private static FigureShape Lengthen(FigureShape shape, float by)
    {
        if (by == 0f || shape.Kind != FigureShapeKind.Capsule)
            return shape;
        var axis = Vector3.Normalize(shape.To - shape.From);
        return shape with { To = shape.To + axis * by };
    }

    /// <summary>The mesh of <paramref name="body"/>'s slot <paramref name="slot"/> and the bones its weights name.</summary>
    public static (Mesh Mesh, string[] Bones) MeshSlot(FigureBody body, string slot)
    {
        var mesher = new FigureMesher(body.Skeleton);
        foreach (var shape in body.Shapes.Where(s => s.Slot == slot))
            mesher.Add(shape, 0f, body.Palette[shape.Color]);
        return mesher.Build(slot);
    }

    /// <summary>The mesh of <paramref name="garment"/> and the bones its weights name (none for a part carried stiff on the head).</summary>
    public (Mesh Mesh, string[] Bones) MeshGarment(FigureGarment garment)
    {
        var body = Bodies[garment.Body];
        var mesher = new FigureMesher(body.Skeleton);
        foreach (var (shape, inflate) in garment.Pieces)
            mesher.Add(shape, inflate, garment.Palette[shape.Color]);
        var (mesh, bones) = mesher.Build(garment.Template);
        if (garment.HeadBone.Length == 0)
            return (mesh, bones);
        // Carried on the head: its corners are given in the head's space and follow it whole.
        var head = body.Skeleton.RestPosition(garment.HeadBone);
        var stiff = new Mesh(mesh.Name, [.. mesh.Vertices.Select(v => v - head)], [.. mesh.SubMeshes[0]])
        {
            Normals = mesh.Normals, Colors = mesh.Colors, Uv = mesh.Uv,
        };
        return (stiff, []);
    }

    /// <summary>Writes the packaged bodies under <paramref name="platformFolder"/>.</summary>
    public void WriteBodies(string platformFolder)
    {
        string character = Path.Combine(platformFolder, "Character");
        Directory.CreateDirectory(character);
        foreach (var body in Bodies.Values.Where(b => Caddies.All(c => c.Body.Name != b.Name)))
        {
            var slots = new JsonArray();
            foreach (string slot in body.Shapes.Select(s => s.Slot).Distinct())
            {
                var (mesh, bones) = MeshSlot(body, slot);
                slots.Add(Part(slot, body.Skeleton.Order[0], bones, mesh, material: null));
            }
            var root = new JsonObject { ["name"] = body.Name, ["children"] = slots };
            File.WriteAllBytes(Path.Combine(character, body.Name + BodyFileSuffix + ".bytes"), Encoding.UTF8.GetBytes(root.ToJsonString()));
        }
    }

    /// <summary>Each bundle's made templates (file name and bytes), for the bundle builder to add.</summary>
    public Dictionary<string, List<(string Name, byte[] Bytes)>> MakeBundleFiles()
    {

        var bundles = new Dictionary<string, List<(string, byte[])>>(StringComparer.Ordinal);
        foreach (var (bundle, files) in _rooms)
            bundles[bundle] = [.. files];
        foreach (var group in Garments.GroupBy(g => (g.Bundle, g.Template)))
        {
            JsonObject template;
            if (group.First().HeadBone.Length == 0)
            {
                var garment = group.Single();
                var (mesh, bones) = MeshGarment(garment);
                var part = Part(garment.Template, Bodies[garment.Body].Skeleton.Order[0], bones, mesh, garment.Material);
                var components = part["components"]!.AsArray();
                template = new JsonObject
                {
                    ["name"] = garment.Template,
                    ["components"] = new JsonArray([components[0]!.DeepClone(), .. Extra(garment)]),
                    ["children"] = new JsonArray(new JsonObject { ["name"] = "Mesh", ["components"] = new JsonArray(components[1]!.DeepClone()) }),
                };
            }
            else
            {
                // Head parts: one stiff mesh per variant ("Bare", "Capped") under "Variants", or the mesh itself.
                var variants = new JsonArray();
                var children = new JsonArray();
                foreach (var garment in group)
                {
                    var (mesh, _) = MeshGarment(garment);
                    var node = new JsonObject { ["name"] = garment.Variant.Length > 0 ? garment.Variant : "Mesh", ["components"] = new JsonArray(Renderer(mesh, [], garment.Material)) };
                    (garment.Variant.Length > 0 ? variants : children).Add(node);
                }
                if (variants.Count > 0)
                    children.Add(new JsonObject { ["name"] = "Variants", ["children"] = variants });
                template = new JsonObject { ["name"] = group.Key.Template, ["children"] = children };
            }
            Add(bundles, group.Key.Bundle, group.Key.Template, template);
        }

        foreach (var (bundle, name, body) in Caddies)
        {
            // The caddie's bones nest as its skeleton gives them, each at its offset from its parent, unturned at rest
            // (as the mesh's rest matrices take them), so that its idles sway the body and its arm IK turns the arm.
            var children = new JsonArray();
            var nodes = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
            foreach (string bone in body.Skeleton.Order)
            {
                var node = new JsonObject { ["name"] = bone, ["transform"] = new JsonObject { ["position"] = Array(body.Skeleton.Offset(bone)) } };
                nodes[bone] = node;
                string parent = body.Skeleton.Parent(bone);
                if (parent.Length == 0)
                {
                    children.Add(node);
                    continue;
                }
                if (nodes[parent]["children"] is not JsonArray under)
                    nodes[parent]["children"] = under = [];
                under.Add(node);
            }
            var mesher = new FigureMesher(body.Skeleton);
            foreach (var shape in body.Shapes)
                mesher.Add(shape, 0f, body.Palette[shape.Color]);
            var (mesh, bones) = mesher.Build(name);
            var renderer = Renderer(mesh, bones, name + "_Mat");
            renderer["fields"]!["m_Bones"] = new JsonArray([.. bones.Select(b => (JsonNode)new JsonObject { ["object"] = body.Skeleton.Path(b) })]);
            children.Add(new JsonObject { ["name"] = "Body", ["components"] = new JsonArray(renderer) });
            var template = new JsonObject
            {
                ["name"] = name,
                ["components"] = new JsonArray(new JsonObject { ["type"] = "SampleCaddieRig", ["fields"] = new JsonObject() }),
                ["children"] = children,
            };
            Add(bundles, bundle, name, template);
        }
        return bundles;
    }

    // The template's other components (a face's attached head and clips), as the description gives them.
    private static JsonNode[] Extra(FigureGarment garment) =>
        garment.ExtraComponents.Length == 0 ? [] : [.. JsonNode.Parse(garment.ExtraComponents)!.AsArray().Select(c => c!.DeepClone())];

    private static void Add(Dictionary<string, List<(string, byte[])>> bundles, string bundle, string name, JsonObject template)
    {
        if (!bundles.TryGetValue(bundle, out var files))
            bundles[bundle] = files = [];
        files.Add((name + ".template.json", Encoding.UTF8.GetBytes(template.ToJsonString())));
    }

    // A body slot or a costume part as the bundles store one: the bone data ("{name}#{root}@{bones}") and the renderer.
    private static JsonObject Part(string name, string rootBone, string[] bones, Mesh mesh, string? material) => new()
    {
        ["name"] = name,
        ["components"] = new JsonArray(
            new JsonObject { ["type"] = "AssetBundleStringData", ["fields"] = new JsonObject { ["m_stringData"] = $"{name}#{rootBone}@{string.Join(',', bones)}" } },
            Renderer(mesh, bones, material)),
    };

    private static JsonObject Renderer(Mesh mesh, string[] bones, string? material)
    {
        var fields = new JsonObject
        {
            ["m_Vertices"] = new JsonArray([.. mesh.Vertices.Select(v => (JsonNode)Array(v))]),
            ["m_Triangles"] = new JsonArray([.. mesh.SubMeshes[0].Select(i => (JsonNode)i)]),
            ["m_Normals"] = new JsonArray([.. mesh.Normals!.Select(v => (JsonNode)Array(v))]),
            ["m_Colors"] = new JsonArray([.. mesh.Colors!.Select(c => (JsonNode)new JsonArray(Round(c.R), Round(c.G), Round(c.B), Round(c.A)))]),
            ["m_Uv"] = new JsonArray([.. mesh.Uv!.Select(_ => (JsonNode)new JsonArray(0.5f, 0.5f))]),
        };
        if (bones.Length > 0 && mesh.BoneWeights is { } weights)
        {
            fields["m_BoneWeights"] = new JsonArray([.. weights.SelectMany(Stored).Select(f => (JsonNode)f)]);
            fields["m_BindPoses"] = new JsonArray([.. mesh.BindPoses!.SelectMany(Flat).Select(f => (JsonNode)f)]);
        }
        if (!string.IsNullOrEmpty(material))
            fields["m_Material"] = material;
        return new JsonObject { ["type"] = "SkinnedMeshRenderer", ["fields"] = fields };
    }

    // Rounded for the file, the first share takes up the rest, so that the stored shares still sum to one.
    private static float[] Stored(BoneWeight4 w)
    {
        float w1 = Round(w.Weight1), w2 = Round(w.Weight2), w3 = Round(w.Weight3);
        return [w.Bone0, w.Bone1, w.Bone2, w.Bone3, 1f - w1 - w2 - w3, w1, w2, w3];
    }

    private static float[] Flat(Matrix4x4 m) => [m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44];

    private static JsonArray Array(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));

    private static float Round(float value) => MathF.Round(value, 4);
}
