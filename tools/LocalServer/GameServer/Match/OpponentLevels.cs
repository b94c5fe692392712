using System.Globalization;

namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>
/// How well the scripted opponent plays each stage: the weights of its score on a hole, from two under par to three
/// over, per stage, with a row for every stage not listed. A draw from a seeded sequence gives the same scores again.
/// </summary>
public sealed class OpponentLevels
{
    /// <summary>The file beside the opponent's scripts in content/match.</summary>
    public const string FILE_NAME = "scripted_opponent_levels.txt";

    /// <summary>The score the first weight stands for, against par.</summary>
    public const int LOWEST = -2;

    /// <summary>The row of a stage the table does not list.</summary>
    public const int ANY_STAGE = 0;

    private readonly Dictionary<int, int[]> m_Weights;

    /// <summary>The levels of <paramref name="weights"/>: per stage, the weights from <see cref="LOWEST"/> up, one per stroke.</summary>
    /// <exception cref="ArgumentException">A row has no positive weight or a negative one.</exception>
    public OpponentLevels(Dictionary<int, int[]> weights)
    {
        foreach (var (stage, row) in weights)
        {
            if (row.Length == 0 || row.Any(w => w < 0) || row.Sum() <= 0)
                throw new ArgumentException($"stage {stage}: its weights give no score", nameof(weights));
        }
        m_Weights = weights;
    }

    /// <summary>Reads the table at <paramref name="path"/>: a header line, then "stageID;w-2;w-1;w0;w+1;…" per line.</summary>
    /// <exception cref="InvalidDataException">A line does not read, or a row gives no score.</exception>
    public static OpponentLevels Load(string path)
    {
        var weights = new Dictionary<int, int[]>();
        foreach (string line in File.ReadLines(path).Skip(1))
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
                continue;
            var cells = line.Split(';');
            var values = new int[cells.Length];
            for (int i = 0; i < cells.Length; i++)
            {
                if (!int.TryParse(cells[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i]))
                    throw new InvalidDataException($"{Path.GetFileName(path)}: unreadable line \"{line}\"");
            }
            if (values.Length < 2)
                throw new InvalidDataException($"{Path.GetFileName(path)}: unreadable line \"{line}\"");
            weights[values[0]] = values[1..];
        }
        try
        {
            return new OpponentLevels(weights);
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)}: {e.Message}", e);
        }
    }

    /// <summary>The table found upwards from <paramref name="start"/> in content/match; null when there is none.</summary>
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

    /// <summary>
    /// The strokes the opponent takes on a hole of <paramref name="par"/> on <paramref name="stageID"/>: its score drawn
    /// from the stage's weights, at least one stroke. Null when neither the stage nor the table's catch-all row is listed.
    /// </summary>
    public int? Draw(int stageID, int par, Random random)
    {
        if (!m_Weights.TryGetValue(stageID, out var row) && !m_Weights.TryGetValue(ANY_STAGE, out row))
            return null;
        int pick = random.Next(row.Sum());
        int score = LOWEST;
        foreach (int weight in row)
        {
            if (pick < weight)
                break;
            pick -= weight;
            score++;
        }
        return Math.Max(1, par + score);
    }
}
