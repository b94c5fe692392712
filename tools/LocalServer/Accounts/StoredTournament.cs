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
}
