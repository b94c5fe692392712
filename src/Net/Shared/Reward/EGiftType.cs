namespace Galloran.Shared;

// Member names double as localization terms and asset names, so their spelling is the server's.
/// <summary>The gift type values the game server and the client share.</summary>
public enum EGiftType
{
    None = 0,
    System = 1,
    RestorePurchase = 2,
    WeeklyLeagueRanking = 3,
    CoinRushRanking = 4,
    RefundEntryFee = 5,
    ClubHouse = 6,
    RetryingChestReward = 7,
    ReturnPushReward = 8,
    CrossPromotionReward = 9,
    QuestPassSeasonPremiumBonus = 10,
    TapJoyOfferwallReward = 11,
    ShootOutChallengeReward = 12,
    RefundShootOutChallengePaidChance = 13,
    TournamentSeasonReward = 14,
    IronsourceOfferwallReward = 15,
    LineFriendInvitationReward = 16,
    GoldenChallengeReward = 17,
    EventReward = 18,
    FirstPurchaseEvent = 19,
    GoldConsumptionEvent = 20,
    CouponReward = 21,
    ArenaReward = 22,
    KingdomSeasonReward = 23,
    KingdomRankingReward = 24,
    ClubPointReward = 25,
    PlayEvent = 26,
    BallConsumptionEvent = 27,
    RefundArenaHaert = 28,
    KingdomLife = 29,
}
