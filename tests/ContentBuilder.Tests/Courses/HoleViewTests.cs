using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using GolfGame.ContentBuilder.Courses;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.Sim;

namespace GolfGame.ContentBuilder.Tests.Courses;

/// <summary>
/// What the match camera sees of a generated hole, as the client draws it: the scene's drawn meshes and the sky the map
/// description places, met by rays through the corners and middle of the camera's widest view.
/// </summary>
public sealed class HoleViewTests
{
    public static TheoryData<string, string> Holes => new()
    {
        { "map_meadow_01", "Map_Meadow_01" }, { "map_meadow_02", "Map_Meadow_02" }, { "map_meadow_03", "Map_Meadow_03" },
        { "map_links_01", "Map_Links_01" }, { "map_links_02", "Map_Links_02" }, { "map_links_03", "Map_Links_03" },
        { "map_canyon_01", "Map_Canyon_01" }, { "map_canyon_02", "Map_Canyon_02" }, { "map_canyon_03", "Map_Canyon_03" },
    };

    // From the tee at the golfer's eye (the strike's view) and over the ground's corners and middle, low and as high as
    // the top view stands, turned every way: every ray of the widest view meets something drawn within the camera's reach.
    [Theory]
    [MemberData(nameof(Holes))]
    public void EveryViewTheCameraTakes_MeetsLandOrSkyWithinItsReach(string map, string scene)
    {
        string path = Path.Combine(RepositoryContent.Folder(), "courses", map, scene + HoleDescription.FileEnding);
        var hole = HoleDescription.Read(path, map, [])!;
        var course = HoleGenerator.Generate(path, map, [])!;
        var drawn = Drawn(course);
        var places = new List<Vector3> { new(hole.Tee.X, 1.6f, hole.Tee.Y - 3f) };
        foreach (float height in (float[])[1.6f, 150f])
        {
            foreach (var at in (Vector2[])[hole.Min, hole.Max, new(hole.Min.X, hole.Max.Y), new(hole.Max.X, hole.Min.Y), (hole.Min + hole.Max) / 2f])
                places.Add(new Vector3(at.X, height, at.Y));
        }

        var missed = Missed(places, drawn);

        Assert.True(missed.Count == 0, $"{missed.Count} rays meet nothing, first {string.Join("; ", missed.Take(3))}");
    }

    // The test hole and the tutorial are written by hand: their sky, the shared sky model posed by the description,
    // fills every view from over their ground (a flat panel behind the green showed its edge in the wide views).
    [Theory]
    [InlineData("map_test01")]
    [InlineData("map_tutorial")]
    public void EveryViewTheCameraTakes_OnAWrittenHole_MeetsItsSkyWithinItsReach(string map)
    {
        string path = Path.Combine(RepositoryContent.Folder(), "courses", map, map + ".mapdesc.json");
        var drawn = SkyBox(JsonNode.Parse(File.ReadAllText(path))!);
        // The tee and the corners and middle of the ground's pieces (the fairway and the out-of-bounds strips).
        var places = new List<Vector3> { new(0f, 1.6f, -3f) };
        foreach (float height in (float[])[1.6f, 150f])
        {
            foreach (var at in (Vector2[])[new(-81f, -40f), new(81f, 260f), new(-81f, 260f), new(81f, -40f), new(0f, 110f)])
                places.Add(new Vector3(at.X, height, at.Y));
        }

        var missed = Missed(places, drawn);

        Assert.True(missed.Count == 0, $"{missed.Count} rays meet nothing, first {string.Join("; ", missed.Take(3))}");
    }

    // The rays of the widest view from each place, turned every way, that meet nothing drawn within the camera's reach.
    private static List<string> Missed(List<Vector3> places, List<Triangle> drawn)
    {
        var missed = new List<string>();
        foreach (var eye in places)
        {
            for (int yaw = 0; yaw < 360; yaw += 45)
            {
                foreach (int pitch in (int[])[-60, -20, 0, 20, 60])
                {
                    foreach (var ray in ViewRays(yaw, pitch))
                    {
                        if (!drawn.Any(t => t.Meets(eye, ray, MatchCameraFactory.FarClip)))
                            missed.Add(string.Create(CultureInfo.InvariantCulture, $"from {eye} at yaw {yaw} pitch {pitch} along {ray}"));
                    }
                }
            }
        }

        return missed;
    }

    // The corners and middle of the widest chase view on the portrait screen, turned to the yaw and pitch.
    private static IEnumerable<Vector3> ViewRays(int yaw, int pitch)
    {
        float up = MathF.Tan(GolfFollowCamera.ChaseWidestFov / 2f * MathF.PI / 180f);
        float across = up * 640f / 960f;
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, -pitch * MathF.PI / 180f, 0f);
        foreach (var (x, y) in ((float, float)[])[(0f, 0f), (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
            yield return Vector3.Normalize(Vector3.Transform(new Vector3(x * across, y * up, 1f), turn));
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        // Either face: a ray from inside a closed dome meets it as surely as one from above meets the ground.
        public bool Meets(Vector3 from, Vector3 along, float reach)
        {
            var ab = B - A;
            var ac = C - A;
            var p = Vector3.Cross(along, ac);
            float det = Vector3.Dot(ab, p);
            if (MathF.Abs(det) < 1e-9f)
                return false;
            var s = from - A;
            float u = Vector3.Dot(s, p) / det;
            if (u < 0f || u > 1f)
                return false;
            var q = Vector3.Cross(s, ab);
            float v = Vector3.Dot(along, q) / det;
            if (v < 0f || u + v > 1f)
                return false;
            float t = Vector3.Dot(ac, q) / det;
            return t > 0f && t <= reach;
        }
    }

    // The drawn meshes of the scene's ground, water, far land and sky (their corners are in world space), and the sky
    // model the description places: a unit box posed and scaled by its record. The sky first: most rays end there.
    private static List<Triangle> Drawn(HoleGenerator.Result course)
    {
        var triangles = new List<Triangle>();
        var description = JsonNode.Parse(course.DescriptionJson)!;
        triangles.AddRange(SkyBox(description));

        var roots = JsonNode.Parse(course.SceneJson)!["roots"]!.AsArray();
        foreach (var root in roots.Where(r => (string)r!["name"]! is "Backdrop" or "Terrain" or "Pond").OrderBy(r => (string)r!["name"]! == "Backdrop" ? 0 : 1))
        {
            foreach (var piece in root!["children"]?.AsArray() ?? [])
            {
                var fields = piece!["components"]!.AsArray().First(c => (string)c!["type"]! == nameof(CourseMesh))!["fields"]!;
                if (fields["m_Draw"] is { } draw && !(bool)draw)
                    continue;
                var vertices = CourseMesh.ReadVertices((string)fields["m_Vertices"]!);
                var corners = CourseMesh.ReadTriangles((string)fields["m_Triangles"]!, vertices.Length);
                for (int i = 0; i < corners.Length; i += 3)
                    triangles.Add(new Triangle(vertices[corners[i]], vertices[corners[i + 1]], vertices[corners[i + 2]]));
            }
        }

        return triangles;
    }

    // The sky model the description places: a unit box posed and scaled by its record.
    private static List<Triangle> SkyBox(JsonNode description)
    {
        var triangles = new List<Triangle>();
        if (description["mapobjs"]?["root_sky"] is { } sky)
        {
            var at = Vector((string)sky["opos"]!);
            var size = Vector((string)sky["oscale"]!);
            var corners = Enumerable.Range(0, 8).Select(i => at + size * new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f)).ToArray();
            foreach (var (a, b, c, d) in ((int, int, int, int)[])[(0, 1, 3, 2), (4, 5, 7, 6), (0, 1, 5, 4), (2, 3, 7, 6), (0, 2, 6, 4), (1, 3, 7, 5)])
            {
                triangles.Add(new Triangle(corners[a], corners[b], corners[c]));
                triangles.Add(new Triangle(corners[a], corners[c], corners[d]));
            }
        }
        return triangles;
    }

    private static Vector3 Vector(string text)
    {
        var parts = text.Trim('(', ')').Split(',').Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return new Vector3(parts[0], parts[1], parts[2]);
    }
}
