using System.Globalization;
using System.Numerics;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>
/// Checks the map table's camera bounds against the generated courses: the top view's camera is held inside its map's
/// bounds, so bounds that reach past the course's ground let it be dragged out over the far hills. A map whose bounds
/// leave its ground is refused, naming the map and how far they reach.
/// </summary>
public static class HoleCameraBounds
{
    /// <summary>The map table's source file in the table folder.</summary>
    public const string MapTable = "RefMap.txt";

    /// <summary>
    /// Adds to <paramref name="errors"/> each row of the map table in <paramref name="refDataFolder"/> whose camera bounds
    /// leave the ground of the course made for its map in <paramref name="courses"/>; rows of other maps, and a folder
    /// without the table, are passed over.
    /// </summary>
    public static void Check(string refDataFolder, IEnumerable<HoleGenerator.Result> courses, List<string> errors)
    {
        ArgumentNullException.ThrowIfNull(courses);
        ArgumentNullException.ThrowIfNull(errors);
        string path = Path.Combine(refDataFolder, MapTable);
        if (!File.Exists(path))
            return;
        var byScene = courses.ToDictionary(c => c.Scene, StringComparer.OrdinalIgnoreCase);
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0)
            return;
        var header = lines[0].Split(';');
        int id = Array.IndexOf(header, "mapID"), asset = Array.IndexOf(header, "mapAssetName"), bounds = Array.IndexOf(header, "CameraBounds");
        if (id < 0 || asset < 0 || bounds < 0)
            return;
        for (int i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split(';');
            if (cells.Length != header.Length || !byScene.TryGetValue(cells[asset], out var course) || !TryBox(cells[bounds], out var low, out var high))
                continue;
            if (Vector2.Clamp(low, course.GroundMin, course.GroundMax) != low || Vector2.Clamp(high, course.GroundMin, course.GroundMax) != high)
            {
                errors.Add(string.Create(CultureInfo.InvariantCulture,
                    $"refdata/{MapTable} line {i + 1}: the camera bounds of map {cells[id]} ({cells[asset]}) reach from ({low.X}, {low.Y}) to ({high.X}, {high.Y}), past its course's ground ({course.GroundMin.X:0.#}, {course.GroundMin.Y:0.#}) to ({course.GroundMax.X:0.#}, {course.GroundMax.Y:0.#})"));
            }
        }
    }

    // The x-z box of a bounds cell as the game reads it: the centre, then the half-extents, six whole numbers.
    private static bool TryBox(string cell, out Vector2 low, out Vector2 high)
    {
        low = high = default;
        var parts = cell.Split(',');
        var values = new int[6];
        if (parts.Length != values.Length)
            return false;
        for (int k = 0; k < values.Length; k++)
        {
            if (!int.TryParse(parts[k], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[k]))
                return false;
        }
        var centre = new Vector2(values[0], values[2]);
        var extents = new Vector2(values[3], values[5]);
        low = centre - extents;
        high = centre + extents;
        return true;
    }
}
