using System.Globalization;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Tournament;

/// <summary>What the tournament needs of the reference tables: its configuration, its levels and their rounds.</summary>
/// <remarks>Immutable once loaded.</remarks>
public sealed class TournamentTables
{
    /// <summary>A level: whether it is offered, who may enter it, its admission fee, its fee and prize per game.</summary>
    public sealed record Level(int LevelID, int OnOff, int RestrictionType, int DivisionMin, int DivisionMax, int TrophyMin, int TrophyMax, int AdmissionFee, int EntryFee, int Prize);

    /// <summary>A round of a level: its games, group size, share that passes and map group.</summary>
    public sealed record Round(int RoundID, int RoundType, int LevelID, int MaxGames, int GroupMemberCount, int QualificationRange, int MapGroupID);

    private readonly Dictionary<string, int> m_Config;

    /// <summary>Tables as given.</summary>
    public TournamentTables(Dictionary<string, int> config, IReadOnlyList<Level> levels, IReadOnlyList<Round> rounds)
    {
        m_Config = config ?? throw new ArgumentNullException(nameof(config));
        Levels = levels ?? throw new ArgumentNullException(nameof(levels));
        Rounds = rounds ?? throw new ArgumentNullException(nameof(rounds));
    }

    /// <summary>The levels, in table order.</summary>
    public IReadOnlyList<Level> Levels { get; }

    /// <summary>The rounds, in table order.</summary>
    public IReadOnlyList<Round> Rounds { get; }

    /// <summary>A configuration value; 0 when missing, as the client reads it.</summary>
    public int Config(string key) => m_Config.GetValueOrDefault(key);

    /// <summary>The level offered with <paramref name="levelID"/>; null when there is none or it is not offered.</summary>
    public Level? OfferedLevel(int levelID) => Levels.FirstOrDefault(l => l.LevelID == levelID && l.OnOff == 1);

    /// <summary>The round of <paramref name="levelID"/> and <paramref name="roundType"/>; null without its row.</summary>
    public Round? RoundOf(int levelID, int roundType) => Rounds.FirstOrDefault(r => r.RoundID == RoundID(levelID, roundType));

    /// <summary>The round id: "1", the level in two digits and the round type in two digits.</summary>
    public static int RoundID(int levelID, int roundType) => 10000 + (levelID * 100) + roundType;

    /// <summary>The tournament's tables in <paramref name="folder"/>; missing tables have no rows.</summary>
    public static TournamentTables Load(string folder)
    {
        var config = RefSourceTable.Read<CRefTournamentConfig>(folder)
            .Where(row => row.ConfigName is not null && int.TryParse(row.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            .ToDictionary(row => row.ConfigName!, row => _Int(row.Value!), StringComparer.Ordinal);
        var levels = RefSourceTable.Read<CRefTournamentLevel>(folder)
            .Select(row => new Level(row.levelID, row.levelOnOff, row.entryRestrictionType, row.entryRestrictionDivisionMin,
                row.entryRestrictionDivisionMax, row.entryRestrictionTrophyMin, row.entryRestrictionTrophyMax, row.admissionFee,
                row.entryFee, row.prize))
            .ToList();
        var rounds = RefSourceTable.Read<CRefTournamentRound_New>(folder)
            .Select(row => new Round(row.roundID, row.roundType, row.levelID, row.maxGames, row.groupMemberCount,
                row.qualificationRange, row.tournamentMapGroupID))
            .ToList();
        return new TournamentTables(config, levels, rounds);
    }

    private static int _Int(string cell) => int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
