namespace Galloran.Shared;

/// <summary>The matching rule type values the game server and the client share.</summary>
public enum EMatchingRuleType
{
    None = 0,
    GapWithMaxUnlockStage = 1,
    NotExceedingTotalTrophy = 2,
    NotExceedingTrophy = 3,
    TotalStreakCnt = 4,
    StreakCnt = 5,
    UnderPlayCnt = 6,
    UnderDailyPlayCnt = 7,
    BankruptMaster = 8,
    ElapsedRecentPlayTime = 9,
    StageLatestWinRate = 10,
    VipStreakCnt = 11,
    StreakCntAndMaxUnlockStage = 12,
    KingdomNormalMatching = 13,
    KingdomUpgradeMatching = 14,
    KingdomDowngradeMatching = 15,
}
