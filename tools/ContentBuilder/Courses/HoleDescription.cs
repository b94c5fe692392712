using System.Numerics;
using System.Text.Json;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>
/// A hole as its file in content/courses describes it ("{scene}.hole.json"): the setting, the tee, the routing line
/// with the fairway's width at each of its points, the green's outline with its contour and the cup, the hazards with
/// their depth, the trees scattered from a seed and the relief. Ground positions are [x, z] in metres, the tee near
/// the origin and the hole running along +z.
/// </summary>
public sealed class HoleDescription
{
    /// <summary>The ending of a hole file.</summary>
    public const string FileEnding = ".hole.json";

    /// <summary>The settings a hole may have.</summary>
    public static readonly IReadOnlyList<string> Settings = ["meadow", "links", "canyon"];

    /// <summary>The scene the hole becomes (the map's asset name).</summary>
    public required string Scene { get; init; }

    /// <summary>The setting: meadow, links or canyon.</summary>
    public required string Setting { get; init; }

    /// <summary>The seed of the relief, the colours' grain and the trees.</summary>
    public required int Seed { get; init; }

    /// <summary>The middle of the tee box.</summary>
    public required Vector2 Tee { get; init; }

    /// <summary>The routing line from the tee to the cup, with the fairway's width at each point (0: no fairway there).</summary>
    public required IReadOnlyList<(Vector2 At, float Width)> Route { get; init; }

    /// <summary>The green's outline.</summary>
    public required Outline Green { get; init; }

    /// <summary>The cup.</summary>
    public required Vector2 Cup { get; init; }

    /// <summary>Swells and hollows of the green: each a height at a point, fading over its radius.</summary>
    public required IReadOnlyList<(Vector2 At, float Height, float Radius)> Contour { get; init; }

    /// <summary>The bunkers and ponds.</summary>
    public required IReadOnlyList<(HoleSurface Kind, Outline Outline, float Depth)> Hazards { get; init; }

    /// <summary>How many trees are scattered.</summary>
    public required int Trees { get; init; }

    /// <summary>The height of the rolling relief, in metres from its lowest to its highest.</summary>
    public required float Relief { get; init; }

    /// <summary>Metres of ground past the routing line and the green on each side.</summary>
    public required float Margin { get; init; }

    /// <summary>Heights from a grey picture beside the file, spread over the course (black 0, white <see cref="HeightMapRange"/>), or null.</summary>
    public float[,]? HeightMap { get; init; }

    /// <summary>The metres white stands for in the height map.</summary>
    public float HeightMapRange { get; init; }

    /// <summary>The lower corner of the course's ground.</summary>
    public Vector2 Min { get; private set; }

    /// <summary>The upper corner of the course's ground.</summary>
    public Vector2 Max { get; private set; }

    /// <summary>
    /// Reads and checks the hole file at <paramref name="path"/>; null with a line naming <paramref name="label"/> and
    /// the fault added to <paramref name="errors"/> when it cannot be built.
    /// </summary>
    public static HoleDescription? Read(string path, string label, List<string> errors)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(errors);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var hole = Parse(document.RootElement, Path.GetDirectoryName(path) ?? ".");
            hole.Check();
            return hole;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or IOException)
        {
            errors.Add($"{label}: {e.Message}");
            return null;
        }
    }

    private static HoleDescription Parse(JsonElement root, string folder)
    {
        var green = Required(root, "green");
        var route = new List<(Vector2, float)>();
        foreach (var point in Required(root, "route").EnumerateArray())
            route.Add((Point(Required(point, "at"), "a route point"), Number(point, "width", 0f)));
        var contour = new List<(Vector2, float, float)>();
        if (green.TryGetProperty("contour", out var swells))
        {
            foreach (var swell in swells.EnumerateArray())
                contour.Add((Point(Required(swell, "at"), "a contour point"), Number(swell, "height", 0f), Number(swell, "radius", 6f)));
        }
        var hazards = new List<(HoleSurface, Outline, float)>();
        if (root.TryGetProperty("hazards", out var list))
        {
            foreach (var hazard in list.EnumerateArray())
            {
                string kind = Text(hazard, "kind");
                var surface = kind switch
                {
                    "bunker" => HoleSurface.Sand,
                    "pond" => HoleSurface.Water,
                    _ => throw new FormatException($"the hazard kind \"{kind}\" is neither bunker nor pond"),
                };
                hazards.Add((surface, Shape(Required(hazard, "outline"), $"the {kind}'s outline"), Number(hazard, "depth", surface == HoleSurface.Sand ? 0.6f : 1.2f)));
            }
        }
        float[,]? heights = null;
        if (root.TryGetProperty("heightMap", out var map))
            heights = HeightMapFile.Read(Path.Combine(folder, map.GetString() ?? string.Empty));
        if (!green.TryGetProperty("cup", out var cup))
            throw new FormatException("the green has no cup");
        string setting = Text(root, "setting");
        if (!Settings.Contains(setting))
            throw new FormatException($"the setting \"{setting}\" is none of {string.Join(", ", Settings)}");
        return new HoleDescription
        {
            Scene = Text(root, "scene"),
            Setting = setting,
            Seed = (int)Number(root, "seed", 1f),
            Tee = Point(Required(root, "tee"), "the tee"),
            Route = route,
            Green = Shape(Required(green, "outline"), "the green's outline"),
            Cup = Point(cup, "the cup"),
            Contour = contour,
            Hazards = hazards,
            Trees = (int)Number(root, "trees", 0f),
            Relief = Number(root, "relief", 1.5f),
            Margin = Number(root, "margin", 40f),
            HeightMap = heights,
            HeightMapRange = Number(root, "heightMapRange", 2f),
        };
    }

    // The course's ground is the box of the routing line and the green, widened by the margin; what lies outside it
    // has no ground to stand on.
    private void Check()
    {
        if (Route.Count < 2)
            throw new FormatException("the routing line needs at least the tee and one more point");
        if (Green.Points.Count < 3)
            throw new FormatException("the green's outline needs at least three points");
        if (!Green.Contains(Cup))
            throw new FormatException($"the cup ({Cup.X}, {Cup.Y}) is not on the green");
        var min = Vector2.Min(Green.Min, Tee);
        var max = Vector2.Max(Green.Max, Tee);
        foreach (var (at, _) in Route)
        {
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }
        Min = min - new Vector2(Margin);
        Max = max + new Vector2(Margin);
        for (int i = 0; i < Hazards.Count; i++)
        {
            var (kind, outline, depth) = Hazards[i];
            string name = kind == HoleSurface.Sand ? "bunker" : "pond";
            if (outline.Points.Count < 3)
                throw new FormatException($"the {name} {i + 1} needs at least three points");
            if (Vector2.Min(outline.Min, Min) != Min || Vector2.Max(outline.Max, Max) != Max)
                throw new FormatException($"the {name} {i + 1} lies outside the course ({Min.X}, {Min.Y}) to ({Max.X}, {Max.Y})");
            if (depth <= 0f)
                throw new FormatException($"the {name} {i + 1} has no depth");
        }
    }

    private static JsonElement Required(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) ? value : throw new FormatException($"\"{name}\" is missing");

    private static string Text(JsonElement element, string name) =>
        Required(element, name).GetString() is { Length: > 0 } text ? text : throw new FormatException($"\"{name}\" is empty");

    private static float Number(JsonElement element, string name, float fallback) =>
        element.TryGetProperty(name, out var value) ? value.GetSingle() : fallback;

    private static Vector2 Point(JsonElement element, string what)
    {
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != 2)
            throw new FormatException($"{what} is not [x, z]");
        return new Vector2(element[0].GetSingle(), element[1].GetSingle());
    }

    private static Outline Shape(JsonElement element, string what) =>
        new([.. element.EnumerateArray().Select(p => Point(p, $"a point of {what}"))]);
}
