namespace GolfGame.Game.RefData;

public static partial class CommonDefine
{
    /// <summary>Rows of the one-on-one history of the profile screen.</summary>
    public enum ProfileHistory
    {
        None = 0,
        TotalGames = 1,
        TotalEarned = 2,
        GamesWon = 3,
        WinPercent = 4,
        LongestWinStreak = 5,
        CurrWinStreak = 6,
        BallsPutted = 7,
        HoleInOne = 8,
        Albatrosses = 9,
        Eagles = 10,
        Birdies = 11,
    }

    /// <summary>Rows of the kingdom history of the profile screen.</summary>
    public enum ProfileKingdomHistory
    {
        None = 0,
        HighestDivision = 1,
        HighestRank = 2,
        TotalGames = 3,
        GamesWon = 4,
        WinPercentage = 5,
    }

    /// <summary>Rows of the arena history of the profile screen.</summary>
    public enum ProfileArenaHistory
    {
        None = 0,
        TotalGames = 1,
        HolesWon = 2,
        HoleOuts = 3,
    }
}
