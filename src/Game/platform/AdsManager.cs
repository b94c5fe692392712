using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>Rewarded and interstitial ads and the restore-reward check.</summary>
[StandIn("AdsManager", "rewarded and interstitial ads and the offer wall; no ads service exists on the desktop")]
public class AdsManager : Singleton<AdsManager>
{
    /// <summary>True while a rewarded ad is showing.</summary>
    public bool IsShowAds { get; set; }

    /// <summary>Times the restore-reward check was started.</summary>
    public int RestoreRewardCheckCount { get; private set; }

    /// <summary>(Re)starts the background check for pending reward gifts.</summary>
    public void CheckRestoreRewardGift() => RestoreRewardCheckCount++;

    private readonly List<string> m_calls = [];

    /// <summary>The calls the replies made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The ad rewards on offer and when they expire.</summary>
    public void SetAdsRewardInfo(DateTime expirationTime, List<Galloran.Shared.CAdsRewardInfo>? infos) =>
        m_calls.Add($"SetAdsRewardInfo({expirationTime:O},{infos?.Count ?? 0})");

    /// <summary>Ads are never shown on this device; the desktop build shows none.</summary>
    public bool AdsForbidden { get; set; } = true;

    /// <summary>Ads are never shown on this device.</summary>
    public bool IsAdsForbidden() => AdsForbidden;

    /// <summary>The shop carries an offer-wall button; the desktop has no offer wall.</summary>
    public bool IsShopOfferWall { get; set; }

    /// <summary>Records the offer wall asked for, for a currency.</summary>
    public void ShowOfferwall(Galloran.Shared.EItemType type) => m_calls.Add($"ShowOfferwall({type})");
}
