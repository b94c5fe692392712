using System.Globalization;

namespace GolfGame.LocalServer.GameServer.Social;

/// <summary>
/// The reference values friend matches are checked against: which stages allow them, at what fee and prize; how long
/// an invitation waits; and which builds can play together (the compatibility rows' available ranges).
/// </summary>
public sealed class FriendTables
{
    /// <summary>How long an invitation waits when the matching table gives no time.</summary>
    public static readonly TimeSpan DEFAULT_WAIT = TimeSpan.FromSeconds(60);

    private readonly Dictionary<int, (bool IsAllowed, int EntryFee, int Prize)> m_Stages;
    private readonly List<(int Index, string Begin, string End)> m_Builds;

    private FriendTables(Dictionary<int, (bool, int, int)> stages, List<(int, string, string)> builds, TimeSpan wait)
    {
        m_Stages = stages;
        m_Builds = builds;
        WaitTime = wait;
    }

    /// <summary>No tables: no stage allows friend matches and no build is compatible.</summary>
    public static FriendTables Empty { get; } = new([], [], DEFAULT_WAIT);

    /// <summary>How long an invitation waits for the friend's answer ("FriendMatch_MatchMaking_WaitTime_Second", 60 s when 0).</summary>
    public TimeSpan WaitTime { get; }

    /// <summary>The friend-match row of a stage; absent when the stage is unknown.</summary>
    public (bool IsAllowed, int EntryFee, int Prize)? StageOf(int stageID) => m_Stages.TryGetValue(stageID, out var row) ? row : null;

    /// <summary>The compatibility index of a build: the first row whose available range holds it; 0 for none.</summary>
    public int CompatibilityOf(string? buildVersion)
    {
        if (string.IsNullOrEmpty(buildVersion))
            return 0;
        foreach (var (index, begin, end) in m_Builds)
        {
            if (string.CompareOrdinal(buildVersion, begin) >= 0 && string.CompareOrdinal(buildVersion, end) <= 0)
                return index;
        }
        return 0;
    }

    /// <summary>Reads RefStage, RefMatchingConfig and RefReplaysCompatibility in <paramref name="refDataFolder"/>; a missing table leaves its defaults.</summary>
    /// <exception cref="InvalidDataException">A table present lacks a column read here.</exception>
    public static FriendTables Load(string refDataFolder)
    {
        var stages = new Dictionary<int, (bool, int, int)>();
        foreach (var row in _Rows(Path.Combine(refDataFolder, "RefStage.txt"), "stageID", "isAllowFriendMatch", "friendMatchEntryFee", "friendMatchPrize"))
        {
            if (_Int(row[0]) is { } id)
                stages[id] = (_Int(row[1]) is > 0 || row[1].Equals("true", StringComparison.OrdinalIgnoreCase), _Int(row[2]) ?? 0, _Int(row[3]) ?? 0);
        }
        var builds = _Rows(Path.Combine(refDataFolder, "RefReplaysCompatibility.txt"), "index", "availableBeginBuildVersion", "availableEndBuildVersion")
            .Where(r => _Int(r[0]) is > 0)
            .Select(r => (_Int(r[0])!.Value, r[1], r[2]))
            .ToList();
        var wait = DEFAULT_WAIT;
        string config = Path.Combine(refDataFolder, "RefMatchingConfig.txt");
        if (File.Exists(config))
        {
            foreach (string line in File.ReadLines(config))
            {
                var cells = line.Split(';');
                if (cells.Length >= 2 && cells[0] == "FriendMatch_MatchMaking_WaitTime_Second" && _Int(cells[1]) is { } seconds && seconds > 0)
                    wait = TimeSpan.FromSeconds(seconds);
            }
        }
        return new FriendTables(stages, builds, wait);
    }

    private static int? _Int(string cell) => int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

    private static IEnumerable<string[]> _Rows(string path, params string[] columns)
    {
        if (!File.Exists(path))
            yield break;
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0)
            yield break;
        var header = lines[0].Split(';');
        var indexes = columns.Select(c => Array.IndexOf(header, c)).ToArray();
        if (indexes.Any(i => i < 0))
            throw new InvalidDataException($"{Path.GetFileName(path)} lacks a column of {string.Join(",", columns)}");
        foreach (string line in lines.Skip(1))
        {
            var cells = line.Split(';');
            if (cells.Length >= header.Length)
                yield return indexes.Select(i => cells[i]).ToArray();
        }
    }
}
