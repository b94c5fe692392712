using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>Rewarded and interstitial ads and the restore-reward check.</summary>
public class AdsManager : Singleton<AdsManager>
{
    /// <summary>True while a rewarded ad is showing.</summary>
    public bool IsShowAds { get; set; }

    /// <summary>Times the restore-reward check was started.</summary>
    public int RestoreRewardCheckCount { get; private set; }

    /// <summary>(Re)starts the background check for pending reward gifts.</summary>
    public void CheckRestoreRewardGift() => RestoreRewardCheckCount++;
}
