/*
 * Gives each notification event an explicit number, leaving 6 and 8 to 12 undefined, so a cast
 * integer may match no member.
 */
namespace GolfGame.Game.Platform;

/// <summary>The event a local-notification row announces.</summary>
public enum EPushConditionType
{
    None = 0,
    VictoryChestUnlockedComplete = 1,
    VictoryChestUnlockPossible = 2,
    DailyGiftPossible = 3,
    QuestRefill = 4,
    WeeklyLeagueStart = 5,
    CoinRushStart = 7,
    TutorialExit = 13,
    Tournament_QualifyingRoundEnd = 14,
    Tournament_OpeningRoundEnd = 15,
    Tournament_FinalRoundEnd = 16,
    Tournament_OpeningRoundStart = 17,
    /// <summary>
    /// One above the highest event, 17.
    /// </summary>
    Max = 18,
}
