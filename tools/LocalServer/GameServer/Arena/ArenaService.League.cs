using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Arena;

// The sample league of a division: a few sample players with a best game on some of the division's maps, the
// signed-in player's own bests beside them, and the best of each map holding it for now. Every row of a league player
// carries the kingdom division it finished its last kingdom season in, whose frame the rows show.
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

    // The kingdom division each sample player finished its last kingdom season in (the others never played one).
    private static readonly Dictionary<long, int> s_SampleKingdomDivisions = new() { [9001] = 4, [9002] = 2 };

    // Called under the lock: the kingdom division of each player asked for, read once per player: the one a stored
    // player finished its last kingdom season in, as its kingdom history keeps it, or a sample player's own; 0 for none.
    private Func<long, int> _KingdomDivisions()
    {
        var known = new Dictionary<long, int>(s_SampleKingdomDivisions);
        return pid =>
        {
            if (!known.TryGetValue(pid, out int division))
                known[pid] = division = m_Accounts?.Kingdom.KingdomOf(pid)?.PrevDivisionID ?? 0;
            return division;
        };
    }

    // Called under the lock: the records search of a signed-in player; its division's maps, none before it joined.
    private CArenaSeasonRankingRecordInfo _StoredRanking(long pid) => _LeagueRanking(pid, _Arena(pid));

    private static List<CArenaRecordInfo> _Records(CArenaSeasonRankingRecordInfo ranking, int mapID)
    {
        if (!ranking.RankingRecordInfos!.TryGetValue(mapID, out var records))
            ranking.RankingRecordInfos[mapID] = records = [];
        return records;
    }
}
