using System.Globalization;
using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>
/// The strokes the scripted opponent plays on one map: where its ball starts, then per stroke where it comes to rest
/// and its lie there; the last stroke holes out.
/// </summary>
/// <param name="Start">Where the ball lies before the first stroke, and its lie there (the tee).</param>
/// <param name="Strokes">The rest point and lie of each stroke, in order.</param>
public sealed record ShotScript(ScriptedShot Start, IReadOnlyList<ScriptedShot> Strokes)
{
    /// <summary>The file beside the sample content that holds the scripts of every map.</summary>
    public const string FILE_NAME = "scripted_opponent.txt";

    /// <summary>
    /// Reads the scripts from <paramref name="path"/>: a header line, then "mapID;stroke;posX;posY;posZ;lie" per
    /// line, stroke 0 being the start. A map whose strokes do not end in a hole-out is left out.
    /// </summary>
    /// <exception cref="InvalidDataException">A line does not read.</exception>
    public static Dictionary<int, ShotScript> Load(string path)
    {
        var rows = new Dictionary<int, SortedDictionary<int, ScriptedShot>>();
        foreach (string line in File.ReadLines(path).Skip(1))
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
                continue;
            var cells = line.Split(';');
            if (cells.Length < 6
                || !int.TryParse(cells[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int map)
                || !int.TryParse(cells[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int stroke)
                || !_TryFloat(cells[2], out float x) || !_TryFloat(cells[3], out float y) || !_TryFloat(cells[4], out float z)
                || !Enum.TryParse(cells[5], ignoreCase: false, out EBallState lie) || !Enum.IsDefined(lie))
                throw new InvalidDataException($"{Path.GetFileName(path)}: unreadable line \"{line}\"");
            if (!rows.TryGetValue(map, out var strokes))
                rows[map] = strokes = [];
            strokes[stroke] = new ScriptedShot(x, y, z, lie);
        }
        var scripts = new Dictionary<int, ShotScript>();
        foreach (var (map, strokes) in rows)
        {
            if (!strokes.TryGetValue(0, out var start))
                continue;
            var played = strokes.Where(s => s.Key > 0).Select(s => s.Value).ToList();
            if (played.Count > 0 && played[^1].Lie == EBallState.HoleIn)
                scripts[map] = new ShotScript(start, played);
        }
        return scripts;
    }

    /// <summary>
    /// The script played in <paramref name="strokes"/> strokes, the last holing out. Fewer strokes than written first hole
    /// a longer putt (the rests on the green after the first one go), then keep the last rests (a longer first stroke);
    /// more add putts that close on the hole from the last rest, in its lie, before the hole-out.
    /// </summary>
    public IReadOnlyList<ScriptedShot> Play(int strokes)
    {
        var hole = Strokes[^1];
        var rests = Strokes.Take(Strokes.Count - 1).ToList();
        int wanted = Math.Max(1, strokes) - 1;
        if (wanted <= rests.Count)
        {
            int onGreen = rests.FindIndex(s => s.Lie == EBallState.Green);
            while (rests.Count > wanted && onGreen >= 0 && rests.Count - 1 > onGreen)
                rests.RemoveAt(rests.Count - 1);
            return [.. rests.Skip(rests.Count - wanted), hole];
        }
        var from = rests.Count > 0 ? rests[^1] : Start;
        var lie = rests.Count > 0 ? from.Lie : EBallState.Fairway;
        int extra = wanted - rests.Count;
        var played = new List<ScriptedShot>(rests);
        for (int i = 1; i <= extra; i++)
        {
            // Each extra stroke leaves the ball nearer the hole: half the way left, then half again.
            float t = 1f - MathF.Pow(0.5f, i);
            played.Add(new ScriptedShot(from.X + (hole.X - from.X) * t, from.Y, from.Z + (hole.Z - from.Z) * t, lie));
        }
        played.Add(hole);
        return played;
    }

    /// <summary>The script file found upwards from <paramref name="start"/> in content/match; null when there is none.</summary>
    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "match", FILE_NAME);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    private static bool _TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
