namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A player's arena: the season entered with its division and league (division 0: not entered), the hearts held and
/// when refilling makes them full, the best game of each map this season, and the counters of every season.
/// </summary>
public sealed class StoredArena
{
    /// <summary>The season the entry and records belong to; a later season starts them again.</summary>
    public int SeasonNum { get; set; }

    /// <summary>The division entered; 0 when the player has not joined the season.</summary>
    public int DivisionID { get; set; }

    /// <summary>The league entered in the division.</summary>
    public int LeagueID { get; set; }

    /// <summary>The hearts at <see cref="RefillTime"/>'s last change, bought hearts above the maximum included.</summary>
    public int HeartCount { get; set; }

    /// <summary>When refilling brings the hearts to the maximum; the past when they are full.</summary>
    public DateTime RefillTime { get; set; }

    /// <summary>The best game of each map this season, by map id.</summary>
    public Dictionary<int, StoredArenaRecord> Records { get; set; } = [];

    /// <summary>Arena games played over every season.</summary>
    public int TotalGames { get; set; }

    /// <summary>Games that took a hole over every season.</summary>
    public int HolesWon { get; set; }

    /// <summary>Games holed over every season.</summary>
    public int HoleOuts { get; set; }

    /// <summary>The league table of the last season that ended for this player, kept until it is told at a sign-in.</summary>
    public List<StoredArenaStanding>? UntoldSeasonResult { get; set; }

    /// <summary>The season whose end was tallied for this player (its flags paid); 0 before any.</summary>
    public int TalliedSeason { get; set; }
}

/// <summary>
/// A player's best game of an arena map: its score in hundredths of a yard, its strokes, whether it was holed, the
/// play record's path under the replay folder (none when it was not written) and when it was played.
/// </summary>
public sealed record StoredArenaRecord(int Score, int Round, bool IsHoleIn, string? Url = null, DateTime CreateTime = default);

/// <summary>One player of a league table at a season's end: its rank, the holes it held and which.</summary>
public sealed record StoredArenaStanding(long PID, string Nickname, int Rank, int HolesTaken, string MapIDs);
