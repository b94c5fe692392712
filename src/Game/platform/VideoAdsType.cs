namespace GolfGame.Game.Platform;

/// <summary>The kinds of video-ad offer a match result may carry.</summary>
public enum VideoAdsType
{
    /// <summary>No offer.</summary>
    None = 0,

    /// <summary>Open the won chest at once.</summary>
    ResultQuickOpen = 1,

    /// <summary>A second chest beside the won one.</summary>
    OneplusOneBonus = 2,

    /// <summary>Double the coins won.</summary>
    WinCoinDouble = 3,

    /// <summary>Win back half the prize after a loss.</summary>
    LoseCoin = 4,

    /// <summary>Open the last chest.</summary>
    LastChestOpen = 5,
}
