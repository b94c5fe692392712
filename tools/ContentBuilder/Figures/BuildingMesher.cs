/*
 * Turns room descriptions in JSON into vertex-coloured meshes and stores them as template text in
 * the bundle lists the caller passes in. Make walks the files and their clubhouses; for each it
 * has Mesh cut the boxes into a grid of corners, with Lit giving the colour of each corner, and
 * Renderer turn the result into JSON fields. Geometry, lamps and stand points belong to the whole
 * description, while a clubhouse brings its own palette, id, material, template name and bundle.
 * No state is kept between calls; the bundle dictionary is the only output of Make.
 */
using System.Numerics;
using System.Text.Json;
using System.Text;
using System.Text.Json.Nodes;
using GolfGame.Engine.Rendering;

namespace GolfGame.ContentBuilder.Figures;

/// <summary>
/// Makes the clubhouse rooms of content/figures/*.building.json: boxes (floor, walls, lockers, shelves, a door, window
/// panes) cut into patches and lit once here, so the light is carried in the corners' colours: a sky light, the
/// room's lamps and window light falling off with distance and angle, and corners and the foot of the walls darkened
/// as light reaches them less. Each clubhouse is written into its bundle as a template with its stand points.
/// </summary>
public static class BuildingMesher
{
    /// <summary>
    /// In each row U × V gives the normal (Y × Z = X, Z × Y = -X), and the winding in Mesh relies
    /// on it: swapping U and V turns that face inside out. U and V are positive axes, so a box's
    /// size along them is not negative as long as its max is not below its min.
    /// </summary>
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] s_faces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    /// <summary>Each bundle's clubhouse template, from the building descriptions; added to <paramref name="bundles"/>.</summary>
    public static void Make(string folder, Dictionary<string, List<(string Name, byte[] Bytes)>> bundles)
    {
        // Ordinal order keeps the order of the templates within a bundle independent of the file
        // system and the culture.
        foreach (string file in Directory.GetFiles(folder, "*.building.json").Order(StringComparer.Ordinal))
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            var root = doc.RootElement;
            foreach (var house in root.GetProperty("clubhouses").EnumerateArray())
            {
                var palette = FigureJson.Palette(house, FigureJson.Palette(root));
                var mesh = Mesh(root, palette, FigureJson.Text(house, "template"));
                string name = FigureJson.Text(house, "template");
                var stands = root.GetProperty("stands");
                // The two position fields refer to child objects by name, so these names must stay
                // equal to those given to the Stand calls below.
                var template = new JsonObject
                {
                    ["name"] = name,
                    ["components"] = new JsonArray(new JsonObject
                    {
                        ["type"] = "Clubhouse",
                        ["fields"] = new JsonObject
                        {
                            ["m_ClubhouseID"] = house.GetProperty("id").GetInt32(),
                            ["m_CharacterPos"] = new JsonObject { ["object"] = "CharacterPos" },
                            ["m_CaddiePos"] = new JsonObject { ["object"] = "CaddiePos" },
                        },
                    }),
                    ["children"] = new JsonArray(
                        new JsonObject { ["name"] = "Room", ["components"] = new JsonArray(Renderer(mesh, FigureJson.Text(house, "material"))) },
                        Stand("CharacterPos", FigureJson.Vector(stands.GetProperty("character"))),
                        Stand("CaddiePos", FigureJson.Vector(stands.GetProperty("caddie")))),
                };
                string bundle = FigureJson.Text(house, "bundle");
                // The bundle may already hold files from elsewhere, so the template is appended
                // and a list is made only for a new bundle.
                if (!bundles.TryGetValue(bundle, out var files))
                    bundles[bundle] = files = [];
                files.Add((name + ".template.json", Encoding.UTF8.GetBytes(template.ToJsonString())));
            }
        }
    }

    private static JsonObject Stand(string name, Vector3 at) =>
        new() { ["name"] = name, ["transform"] = new JsonObject { ["position"] = new JsonArray(at.X, at.Y, at.Z) } };

    /// <summary>The room's mesh in <paramref name="palette"/>'s colours, lit.</summary>
    public static Mesh Mesh(JsonElement root, IReadOnlyDictionary<string, Color> palette, string name)
    {
        // The room's bounds only steer the darkening in Lit; boxes are not clipped to them and may
        // reach outside.
        var room = root.GetProperty("room");
        var low = FigureJson.Vector(room.GetProperty("min"));
        var high = FigureJson.Vector(room.GetProperty("max"));
        var sky = FigureJson.Colour(root.GetProperty("ambient"));
        var lights = root.GetProperty("lights").EnumerateArray()
            .Select(l => (At: FigureJson.Vector(l.GetProperty("at")), Colour: FigureJson.Colour(l.GetProperty("color")), Range: FigureJson.Number(l, "range", 4f))).ToList();
        // Corners and colours grow in step, one colour per corner, and triangles index both.
        var corners = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        foreach (var box in root.GetProperty("boxes").EnumerateArray())
        {
            var min = FigureJson.Vector(box.GetProperty("min"));
            var max = FigureJson.Vector(box.GetProperty("max"));
            var colour = palette[FigureJson.Text(box, "color")];
            bool glows = box.TryGetProperty("glow", out var g) && g.GetBoolean();
            float step = FigureJson.Number(box, "step", 0.5f);
            var size = max - min;
            var centre = (min + max) / 2f;
            foreach (var (normal, u, v) in s_faces)
            {
                float lu = Vector3.Dot(size, u), lv = Vector3.Dot(size, v);
                // Patches are never longer than the step: 1.2 along U at step 0.5 gives 3 patches
                // of 0.4. The minimum of 1 keeps a box of no thickness from dividing by zero
                // below.
                int nu = Math.Max(1, (int)MathF.Ceiling(lu / step)), nv = Math.Max(1, (int)MathF.Ceiling(lv / step));
                // Faces share no corners, even along a common edge, because light depends on the
                // normal and the edge has to stay sharp.
                int first = corners.Count;
                for (int i = 0; i <= nu; i++)
                {
                    for (int j = 0; j <= nv; j++)
                    {
                        // The normal may point down an axis, hence the absolute value for the half
                        // thickness. The fractions run from -0.5 to 0.5, so a side of 2 in 4
                        // patches has corners at -1, -0.5, 0, 0.5 and 1 from the centre.
                        var p = centre + normal * (MathF.Abs(Vector3.Dot(size, normal)) / 2f)
                            + u * (lu * ((float)i / nu - 0.5f)) + v * (lv * ((float)j / nv - 0.5f));
                        corners.Add(p);
                        // A glowing box keeps its palette colour unlit; it casts no light itself,
                        // only the entries of "lights" do.
                        colors.Add(glows ? colour : Lit(colour, p, normal, sky, lights, low, high));
                    }
                }
                for (int i = 0; i < nu; i++)
                {
                    for (int j = 0; j < nv; j++)
                    {
                        // A row along V holds nv + 1 corners, so b is a's neighbour one step along
                        // U. With nv = 2, i = 1 and j = 0, a is first + 3 and b is first + 6.
                        int a = first + i * (nv + 1) + j, b = a + nv + 1;
                        triangles.AddRange([a, b, a + 1, a + 1, b, b + 1]);
                    }
                }
            }
        }
        return new Mesh(name, [.. corners], [.. triangles]) { Colors = [.. colors], Uv = [.. Enumerable.Repeat(new Vector2(0.5f, 0.5f), corners.Count)], Closed = true };
    }

    // Sky light dimmed near the floor and the room's walls and corners, plus each light by angle and distance.
    private static Color Lit(Color colour, Vector3 p, Vector3 n, Color sky, IReadOnlyList<(Vector3 At, Color Colour, float Range)> lights, Vector3 low, Vector3 high)
    {
        // Distance to the nearest of the floor, the two X walls and the high-Z wall; it is
        // negative for corners outside them.
        float near = MathF.Min(MathF.Min(p.X - low.X, high.X - p.X), MathF.Min(p.Y - low.Y, high.Z - p.Z));
        // Sky light falls to 0.55 at the surface, is about 0.83 at 0.35 away and nears 1 further
        // in. Clamping at 0 holds corners outside the bounds at 0.55.
        float occlusion = 1f - 0.45f * MathF.Exp(-MathF.Max(near, 0f) / 0.35f);
        // Full sky light for faces looking up, 0.75 for upright ones, 0.5 for those looking down.
        float up = 0.75f + 0.25f * n.Y;
        var light = new Vector3(sky.R, sky.G, sky.B) * occlusion * up;
        foreach (var (at, c, range) in lights)
        {
            var to = at - p;
            float d = to.Length();
            // A lamp behind the face adds nothing, and the lower limit on the distance avoids
            // dividing by zero when a lamp sits on the corner. Boxes in between are not tested, so
            // lamps cast no shadows.
            float facing = MathF.Max(0f, Vector3.Dot(n, to / MathF.Max(d, 1e-4f)));
            // At a distance equal to its range a lamp gives half its strength, at twice the range
            // a fifth; it has no hard cut-off.
            light += new Vector3(c.R, c.G, c.B) * facing / (1f + d * d / (range * range));
        }
        // Light can add up to more than 1, so each channel is capped after multiplying.
        return new Color(MathF.Min(1f, colour.R * light.X), MathF.Min(1f, colour.G * light.Y), MathF.Min(1f, colour.B * light.Z), 1f);
    }

    /// <summary>
    /// Writes the mesh as component fields, taking the triangles from the first submesh, where Mesh
    /// puts them all.
    /// </summary>
    private static JsonObject Renderer(Mesh mesh, string material)
    {
        // Three decimals shorten the text; equal corner positions still round to equal values, so
        // faces that meet stay joined.
        static float R(float f) => MathF.Round(f, 3);
        return new JsonObject
        {
            ["type"] = "SkinnedMeshRenderer",
            ["fields"] = new JsonObject
            {
                ["m_Vertices"] = new JsonArray([.. mesh.Vertices.Select(v => (JsonNode)new JsonArray(R(v.X), R(v.Y), R(v.Z)))]),
                ["m_Triangles"] = new JsonArray([.. mesh.SubMeshes[0].Select(i => (JsonNode)i)]),
                ["m_Colors"] = new JsonArray([.. mesh.Colors!.Select(c => (JsonNode)new JsonArray(R(c.R), R(c.G), R(c.B), 1))]),
                ["m_Uv"] = new JsonArray([.. mesh.Uv!.Select(_ => (JsonNode)new JsonArray(0.5f, 0.5f))]),
                ["m_Material"] = material,
                // Every box is closed and wound counter-clockwise from outside, and the camera stands in the room
                // between them: the faces turned from it need not be drawn.
                ["m_Closed"] = mesh.Closed,
            },
        };
    }
}
