namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A player's kingdom as the server keeps it: the season joined with division, points and wins, the lives (a count and
/// the time at which they are full again), and the history of the seasons played.
/// </summary>
public sealed class StoredKingdom
{
    /// <summary>The season joined; 0 before the first join.</summary>
    public int SeasonNum { get; set; }

    /// <summary>Whether the player joined <see cref="SeasonNum"/>.</summary>
    public bool Joined { get; set; }

    /// <summary>The division of the season joined.</summary>
    public int DivisionID { get; set; }

    /// <summary>The points in that division.</summary>
    public int Point { get; set; }

    /// <summary>The wins of the season joined.</summary>
    public int WinCount { get; set; }

    /// <summary>The lives stored with <see cref="RefillTime"/>.</summary>
    public int LifeCount { get; set; }

    /// <summary>When the lives are full again.</summary>
    public DateTime RefillTime { get; set; }

    /// <summary>The division the last season ended in; 0 before any.</summary>
    public int PrevDivisionID { get; set; }

    /// <summary>The division the next season starts in; 0 for the first.</summary>
    public int NextStartingGrade { get; set; }

    /// <summary>The points the next season starts with.</summary>
    public int NextStartingPoint { get; set; }

    /// <summary>The wins of the last season ended.</summary>
    public int PrevSeasonWinCount { get; set; }

    /// <summary>The highest division ever reached.</summary>
    public int HighestDivision { get; set; }

    /// <summary>The best final rank; null before any.</summary>
    public int? HighestRank { get; set; }

    /// <summary>Kingdom games played.</summary>
    public int TotalGames { get; set; }

    /// <summary>Kingdom games won.</summary>
    public int GamesWon { get; set; }

    /// <summary>The seasons ended, oldest first.</summary>
    public List<StoredKingdomSeason> Seasons { get; set; } = [];

    /// <summary>The season the pass below belongs to; 0 before the first join.</summary>
    public int PassSeason { get; set; }

    /// <summary>The highest pass tier unlocked: the highest division reached in <see cref="PassSeason"/>.</summary>
    public int PassMaxTier { get; set; }

    /// <summary>Whether the premium pass of <see cref="PassSeason"/> was bought.</summary>
    public bool PassPremium { get; set; }

    /// <summary>The tiers whose free reward was taken.</summary>
    public List<int> PassFreeTaken { get; set; } = [];

    /// <summary>The tiers whose premium reward was taken.</summary>
    public List<int> PassPremiumTaken { get; set; } = [];
}

/// <summary>One ended kingdom season of a player: its number, the final division and the rank in the top division.</summary>
public sealed record StoredKingdomSeason(int SeasonNum, int DivisionID, int? Rank);
