using System.Globalization;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

// Maps, holes, stars and flags. The hole list is the arena map rows of the player's division, in table order; a
// hole's number is its 1-based position in it. Lists are built anew on each call.
public partial class ArenaManager
{
    /// <summary>Every arena map row, group by group in table order.</summary>
    public List<CRefArenaMap> GetAllArenaMapList() => [.. CReferenceManager.Instance.GetRefArenaMaps().Values.SelectMany(g => g)];

    /// <summary>The player's hole list: the rows of its division (-1 reads as 255).</summary>
    public List<CRefArenaMap> GetCurrentArenaMapList()
    {
        var division = unchecked((byte)DivisionID());
        return [.. GetAllArenaMapList().Where(r => r.DivisionID == division)];
    }

    /// <summary>The size of the player's hole list.</summary>
    public int GetCurrentArenaMapCount() => GetCurrentArenaMapList().Count;

    /// <summary>The first arena row of <paramref name="mapID"/> among every division's; null when none.</summary>
    public CRefArenaMap? GetRefArenaMap(int mapID) => GetAllArenaMapList().Find(r => r.MapID == mapID);

    /// <summary>The row of the chosen hole in the player's list.</summary>
    public CRefArenaMap? GetSelectedRefArenaMap() => GetCurrentArenaMapList().Find(r => r.MapID == selectedMapID);

    /// <summary>The 1-based position of <paramref name="mapID"/> in the player's hole list; 0 when absent.</summary>
    public int GetHoleNumber(int mapID) => GetCurrentArenaMapList().FindIndex(r => r.MapID == mapID) + 1;

    /// <summary>The strokes the map allows; 0 without a row.</summary>
    public int GetMapMaxShotNumber(int mapID) => GetRefArenaMap(mapID)?.ShotCountLimit ?? 0;

    /// <summary>The course's par; 0 without a course row.</summary>
    public int GetMapParShotNumber(int mapID) => GetRefMap(mapID)?.parRound ?? 0;

    /// <summary>The course row of the map.</summary>
    public CRefMap? GetRefMap(int mapID) => DataManager.Instance.GetGolfMapData(mapID);

    /// <summary>The stage the map is played as.</summary>
    public CRefStage? GetRefStage(int mapID) => DataManager.Instance.FindArenaGolfStageData(mapID);

    /// <summary>The division's row.</summary>
    public CRefArenaDivision? GetRefArenaDivision(int divisionID) =>
        divisionID is >= 0 and <= byte.MaxValue ? CReferenceManager.Instance.FindRefArenaDivision((byte)divisionID) : null;

    /// <summary>The map chosen for play or replay.</summary>
    public int CurrentMapID() => selectedMapID;

    /// <summary>Chooses the map for play or replay.</summary>
    public void SetMapID(int id) => selectedMapID = id;

    /// <summary>Sets the chosen hole's number.</summary>
    public void SetHoleNumber(int num) => selectedHoleNumber = num;

    /// <summary>The chosen hole's number.</summary>
    public int GetSelectedHoleNumber() => selectedHoleNumber;

    /// <summary>The stars a score in yards earns: as many as remain walking the thresholds from the smallest while the score is at or below one; 0 without a row.</summary>
    public int GetArenaMapScoreToStarNumber(int mapID, double score)
    {
        if (GetRefArenaMap(mapID) is not { } row)
            return 0;
        var thresholds = Numbers(row.FlagGainDistanceYard);
        thresholds.Reverse();
        for (int i = 0; i < thresholds.Count; i++)
        {
            if (score <= thresholds[i])
                return thresholds.Count - i;
        }
        return 0;
    }

    /// <summary>The flags a score in yards earns: the reward of its star count; 0 without stars or a reward for them.</summary>
    public int GetArenaMapScoreToFlagNumber(int mapID, double score)
    {
        if (GetRefArenaMap(mapID) is not { } row)
            return 0;
        int stars = GetArenaMapScoreToStarNumber(mapID, score);
        var rewards = Numbers(row.FlagGain);
        return stars == 0 || rewards.Count < stars ? 0 : rewards[stars - 1];
    }

    /// <summary>The number of the map's star thresholds; 0 without a row.</summary>
    public int GetArenaMapMaxStarNumber(int mapID) => GetRefArenaMap(mapID) is { } row ? Numbers(row.FlagGainDistanceYard).Count : 0;

    /// <summary>A server score (hundredths of a yard) in yards.</summary>
    public static float GetArenaScore(long serverScore) => serverScore == 0 ? 0f : serverScore / 100f;

    /// <summary>The arena's turn length in seconds: "ArenaTurnDurationSecond" when above 0, else the default turn length.</summary>
    public float GetArenaMatchTurnTime()
    {
        var seconds = DataManager.Instance.GetArenaConfig<float>("ArenaTurnDurationSecond");
        return seconds > 0 ? seconds : CommonDefine.DefaultPlayerTurnTime;
    }

    // The integers of a comma-separated text, pieces that do not parse skipped.
    private static List<int> Numbers(string? text) =>
        text is null ? [] : [.. text.Split(',').Select(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? (int?)v : null).OfType<int>()];
}
