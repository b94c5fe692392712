using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Arena;

// The sample league of a division: a few sample players with a best game on some of the division's maps, the
// signed-in player's own bests beside them, and the best of each map holding it for now.
public sealed partial class ArenaService
{
    /// <summary>The league every player joining a division is placed in.</summary>
    public const int SAMPLE_LEAGUE = 1;

    // (player, nickname, the map's position in the division, score in hundredths of a yard, strokes, holed)
    private static readonly (long PID, string Nickname, int MapIndex, int Score, int Round, bool IsHoleIn)[] s_LeagueRecords =
    [
        (9001, "Albatross", 0, 120, 1, false),
        (9002, "Eagle", 0, 340, 1, false),
        (9002, "Eagle", 1, SampleCourseRecord, 3, false),
        (9003, "Birdie", 2, 0, 2, true),
    ];

    // Called under the lock: the records search of a signed-in player; its division's maps, none before it joined.
    private CArenaSeasonRankingRecordInfo _StoredRanking(long pid) => _LeagueRanking(pid, _Arena(pid));

    private static List<CArenaRecordInfo> _Records(CArenaSeasonRankingRecordInfo ranking, int mapID)
    {
        if (!ranking.RankingRecordInfos!.TryGetValue(mapID, out var records))
            ranking.RankingRecordInfos[mapID] = records = [];
        return records;
    }
}
