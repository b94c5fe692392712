namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A player's tournament participation in one season: the level chosen, the round the player is in, the games played
/// and the score in it, and whether the player plays on, has passed, has failed or did not play.
/// </summary>
public sealed class StoredTournament
{
    /// <summary>The season of the participation; a later season does not count it.</summary>
    public int SeasonNum { get; set; }

    /// <summary>The level chosen.</summary>
    public int LevelID { get; set; }

    /// <summary>The round the record is in (1 to 3 qualifying, 4 opening, 5 final).</summary>
    public int RoundType { get; set; }

    /// <summary>Participation 1, Pass 2, Fail 3 or NoPlay 4.</summary>
    public int State { get; set; }

    /// <summary>Games played in <see cref="RoundType"/>.</summary>
    public int PlayCnt { get; set; }

    /// <summary>Score in <see cref="RoundType"/>.</summary>
    public long Score { get; set; }

    /// <summary>What the player did in each round played, by round type.</summary>
    public Dictionary<int, StoredTournamentRound> Played { get; set; } = [];

    /// <summary>The round whose result was last told to the player; 0 for none.</summary>
    public int ResultSent { get; set; }
}

/// <summary>A round the player played: the score, the games and the shots of each game (a game is one hole).</summary>
public sealed class StoredTournamentRound
{
    /// <summary>The round's score.</summary>
    public long Score { get; set; }

    /// <summary>The games played.</summary>
    public int PlayCnt { get; set; }

    /// <summary>The shots of each game, in order.</summary>
    public List<int> Shots { get; set; } = [];
}
