namespace GolfGame.Game.Social;

/// <summary>The state of one ranking.</summary>
public enum RankingState
{
    /// <summary>No ranking.</summary>
    None = 0,

    /// <summary>Under maintenance.</summary>
    Maintenance = 1,

    /// <summary>The rewards are being worked out.</summary>
    CalcRewards = 2,

    /// <summary>Between seasons.</summary>
    Dormancy = 3,

    /// <summary>The season runs.</summary>
    Running = 4,

    /// <summary>The season runs; a reply is awaited.</summary>
    Running_WaitingReply = 5,

    /// <summary>The season runs without the player.</summary>
    Running_NoEntry = 6,

    /// <summary>A tournament round has ended.</summary>
    TournamentRoundEnd = 7,
}
