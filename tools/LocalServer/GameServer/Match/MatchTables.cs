using System.Globalization;

namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>
/// The reference values a match on the local server is played by: the stage rows (fees, prize, trophies, rematch),
/// each map's stroke limit, the turn length, the victory chest and the genders of characters and costumes. Read from the sample tables; a missing table or
/// row leaves the defaults.
/// </summary>
public sealed class MatchTables
{
    /// <summary>The turn length when the common table gives none.</summary>
    public static readonly TimeSpan DEFAULT_TURN_TIME = TimeSpan.FromSeconds(40);

    /// <summary>Strokes per player when a map's row gives none.</summary>
    public const int DEFAULT_MAX_ROUND = 9;

    private readonly Dictionary<int, StageRow> m_Stages;
    private readonly Dictionary<int, int> m_MaxRounds;
    private HashSet<int>? m_HiddenStages;
    private Dictionary<int, int> m_CharacterGenders = [];
    private Dictionary<int, int> m_CostumeGenders = [];
    private Dictionary<int, int> m_Pars = [];

    private MatchTables(Dictionary<int, StageRow> stages, Dictionary<int, int> maxRounds, TimeSpan turnTime, int victoryChestID)
    {
        m_Stages = stages;
        m_MaxRounds = maxRounds;
        TurnTime = turnTime;
        VictoryChestID = victoryChestID;
    }

    /// <summary>No tables: unknown stages, the default stroke limit and turn length.</summary>
    public static MatchTables Empty { get; } = new([], [], DEFAULT_TURN_TIME, 0);

    /// <summary>The length of a turn ("defaultTurnTime" of the common table when above 0).</summary>
    public TimeSpan TurnTime { get; }

    /// <summary>The chest a win puts in a victory-chest slot (the chest table's first row).</summary>
    public int VictoryChestID { get; }

    /// <summary>The stage's row, or a free stage without rewards when the table lacks it.</summary>
    public StageRow StageOf(int stageID) => m_Stages.GetValueOrDefault(stageID) ?? StageRow.Unknown(stageID);

    /// <summary>
    /// Whether <paramref name="stageID"/> is one of the stages the stage carousel shows: not the tutorial's stage nor a
    /// stage only a mode plays (their rows are hidden). Only such a stage counts as unlocked by being played.
    /// </summary>
    public bool IsShownStage(int stageID) => m_HiddenStages is null || !m_HiddenStages.Contains(stageID);

    /// <summary>The strokes each player has on <paramref name="mapID"/> before a match without a hole-out ends level.</summary>
    public int MaxRoundOf(int mapID) => m_MaxRounds.TryGetValue(mapID, out int max) && max > 0 ? max : DEFAULT_MAX_ROUND;

    /// <summary>The strokes a good player takes on <paramref name="mapID"/> ("parRound"); 0 when the table lacks the map.</summary>
    public int ParOf(int mapID) => m_Pars.GetValueOrDefault(mapID);

    /// <summary>
    /// Whether a costume of <paramref name="costumeID"/> is worn by the character <paramref name="characterID"/>: of its
    /// gender, or either of them not in the tables.
    /// </summary>
    public bool IsSameGender(int characterID, int costumeID) =>
        !m_CharacterGenders.TryGetValue(characterID, out int character) || !m_CostumeGenders.TryGetValue(costumeID, out int costume) || character == costume;

    /// <summary>Reads RefStage, RefMap, RefCommonConfig, RefChest, RefCharacter and RefCostume in <paramref name="refDataFolder"/>.</summary>
    /// <exception cref="InvalidDataException">A table present lacks a column read here.</exception>
    public static MatchTables Load(string refDataFolder)
    {
        var stages = new Dictionary<int, StageRow>();
        foreach (var row in _Rows(Path.Combine(refDataFolder, "RefStage.txt"), "stageID", "entryFee", "prize", "winTrophy", "loseTrophy", "rematchType", "rematchCnt", "incrementalRematchFee", "rematchFeeMax"))
            stages[row[0]] = new StageRow(row[0], row[1], row[2], row[3], row[4], row[5], row[6], row[7], row[8]);
        var maxRounds = _Rows(Path.Combine(refDataFolder, "RefMap.txt"), "mapID", "maxRound").ToDictionary(r => r[0], r => r[1]);
        var turnTime = DEFAULT_TURN_TIME;
        string common = Path.Combine(refDataFolder, "RefCommonConfig.txt");
        if (File.Exists(common))
        {
            foreach (string line in File.ReadLines(common))
            {
                var cells = line.Split(';');
                if (cells.Length >= 2 && cells[0] == "defaultTurnTime"
                    && int.TryParse(cells[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int seconds) && seconds > 0)
                    turnTime = TimeSpan.FromSeconds(seconds);
            }
        }
        int chest = _Rows(Path.Combine(refDataFolder, "RefChest.txt"), "chestID").Select(r => r[0]).FirstOrDefault();
        return new MatchTables(stages, maxRounds, turnTime, chest)
        {
            m_Pars = _HasColumn(Path.Combine(refDataFolder, "RefMap.txt"), "parRound")
                ? _Rows(Path.Combine(refDataFolder, "RefMap.txt"), "mapID", "parRound").ToDictionary(r => r[0], r => r[1])
                : [],
            m_CharacterGenders = _Rows(Path.Combine(refDataFolder, "RefCharacter.txt"), "ID", "gender").ToDictionary(r => r[0], r => r[1]),
            m_CostumeGenders = _Rows(Path.Combine(refDataFolder, "RefCostume.txt"), "ID", "gender").ToDictionary(r => r[0], r => r[1]),
            m_HiddenStages = _HasColumn(Path.Combine(refDataFolder, "RefStage.txt"), "isVisible")
                ? [.. _Rows(Path.Combine(refDataFolder, "RefStage.txt"), "stageID", "isVisible").Where(r => r[1] == 0).Select(r => r[0])]
                : null,
        };
    }

    private static bool _HasColumn(string path, string column) =>
        File.Exists(path) && File.ReadLines(path).FirstOrDefault() is { } header && header.Split(';').Contains(column);

    private static IEnumerable<int[]> _Rows(string path, params string[] columns)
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
            if (cells.Length < header.Length)
                continue;
            var values = new int[indexes.Length];
            bool ok = true;
            for (int i = 0; i < indexes.Length && ok; i++)
                ok = int.TryParse(cells[indexes[i]], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i]);
            if (ok)
                yield return values;
        }
    }
}
