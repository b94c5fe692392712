namespace Galloran.Shared;

/// <summary>The ads type values the game server and the client share.</summary>
public enum EAdsType
{
    None = 0,
    AdsResultQuickOpen = 1,
    AdsOneplusOneBonus = 2,
    AdsWinCoinDouble = 3,
    AdsLoseCoin = 4,
    AdsLastChestOpen = 5,
}
