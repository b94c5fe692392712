namespace GolfGame.Game.UI;

/// <summary>What a buy confirmation is for; chosen by its caller.</summary>
public enum CommonBuyType
{
    None = 0,
    ChangeQuest = 1,
    CostumeShopDailyDealReset = 2,
}
