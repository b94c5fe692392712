using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Kingdom;

// The sample kingdom's players: the lives they start with, their first season's history and the sample pass.
public sealed partial class KingdomService
{
    /// <summary>The lives the sample kingdom's player holds at its first sign-in.</summary>
    public const int SAMPLE_KINGDOM_LIVES = 2;

    /// <summary>The lives the sample kingdom pass's player holds at its first sign-in.</summary>
    public const int SAMPLE_KINGDOM_PASS_LIVES = 3;

    /// <summary>The sample pass: the history of <see cref="SampleHistory"/>, joined in <paramref name="season"/> in division 2 at <paramref name="cap"/> points, tiers 1 and 2 unlocked, their free rewards taken.</summary>
    public static void SamplePass(StoredKingdom kingdom, int season, int cap)
    {
        ArgumentNullException.ThrowIfNull(kingdom);
        SampleHistory(kingdom);
        (kingdom.SeasonNum, kingdom.Joined, kingdom.DivisionID, kingdom.Point) = (season, true, 2, cap);
        (kingdom.PassSeason, kingdom.PassMaxTier, kingdom.PassFreeTaken) = (season, 2, [1, 2]);
    }

    /// <summary>The sample player's first season: finished in the top division at rank 3, 3 of 7 games won; the next starts there.</summary>
    public static void SampleHistory(StoredKingdom kingdom)
    {
        ArgumentNullException.ThrowIfNull(kingdom);
        (kingdom.PrevDivisionID, kingdom.HighestDivision, kingdom.HighestRank) = (4, 4, 3);
        (kingdom.TotalGames, kingdom.GamesWon, kingdom.PrevSeasonWinCount) = (7, 3, 3);
        (kingdom.NextStartingGrade, kingdom.NextStartingPoint) = (4, 150);
        kingdom.Seasons.Add(new StoredKingdomSeason(1, 4, 3));
    }
}
