namespace Galloran.Shared;

/// <summary>The offer type values the game server and the client share.</summary>
public enum EOfferType
{
    None = 0,
    Chest = 1,
    Money = 2,
    UnlockStage = 3,
    ThreeTimesEntryFee = 4,
    Normal = 5,
    QuestPass = 6,
    Tournament = 7,
    ShootOut = 8,
    PurchaseCondition = 9,
    Arena = 10,
    FlagShop = 11,
    Kingdom = 12,
    WeeklySales = 13,
    MonthlySales = 14,
    KingdomPass = 15,
    DailySales = 16,
    ArenaHeart = 17,
}
