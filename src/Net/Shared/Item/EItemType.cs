namespace Galloran.Shared;

// Member names double as localization terms and asset names, so their spelling is the server's.
/// <summary>Every price, reward and gift names an item as this type, an id in that type's table and an amount.
/// There is no 18; the values after it keep the numbers the server uses.</summary>
public enum EItemType
{
    None = 0,
    Coin = 1,
    Cash = 2,
    Credit = 3,
    Club = 4,
    Ball = 5,
    Character = 6,
    Costume = 7,
    ClubHouse = 8,
    Caddie = 9,
    Chest = 10,
    VariationChest = 11,
    ClubPoint = 12,
    PlayerExp = 13,
    RandomBox = 14,
    PremiumPass = 15,
    ShootOutChallengePaidChance = 16,
    CostumeSubscribe = 17,
    SponsorLevelUpExp = 19,
    Sponsorship = 20,
    Arenaheart = 21,
    Flag = 22,
    KingdomPass = 23,
    RareClubPoint = 24,
    EpicClubPoint = 25,
    LegendaryClubPoint = 26,
    MasterClubPoint = 27,
    KingdomLife = 28,
}
