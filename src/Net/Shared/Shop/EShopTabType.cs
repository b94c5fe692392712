namespace Galloran.Shared;

/// <summary>The shop tab type values the game server and the client share.</summary>
public enum EShopTabType
{
    None = 0,
    DailyDeal = 1,
    Offer = 2,
    Ball = 3,
    Chest = 4,
    RandomBox = 5,
    Money = 6,
    Notice = 7,
    CoinPopUp = 8,
    CashPopUp = 9,
    CreditPopUp = 10,
    QuestPass = 11,
    ShootOutChallenge = 12,
    CostumeDailyDeal = 13,
    CostumeSubscribe = 14,
    KingdomPass = 15,
    LimitedProduct = 16,
    KingdomLife = 17,
    KingdomLifePopUp = 18,
    ArenaHeart = 19,
    ArenaHeartPopUp = 20,
}
