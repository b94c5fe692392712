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

    /// <summary>Where a rewarded video is shown from.</summary>
    public enum eRewardedPos
    {
        /// <summary>The home screen.</summary>
        Main = 0,

        /// <summary>The match result.</summary>
        Result = 1,

        /// <summary>The offer to shorten a chest's open time.</summary>
        ReducePack = 2,
    }

    private Action? m_PendingReward;

    /// <summary>The placement of the video showing, or none.</summary>
    public eRewardedPos? ShowingVideo { get; private set; }

    /// <summary>
    /// Shows a rewarded video at <paramref name="pos"/>; <paramref name="action"/> runs once it is watched to its end.
    /// Nothing is shown, and nothing runs, while ads are forbidden.
    /// </summary>
    public void ShowRewardedVideo(eRewardedPos pos, Action? action)
    {
        if (IsAdsForbidden())
            return;
        ShowingVideo = pos;
        m_PendingReward = action;
    }

    /// <summary>The video showing ends; a watched one (<paramref name="isCompleted"/>) earns its reward.</summary>
    public void FinishRewardedVideo(bool isCompleted)
    {
        var reward = m_PendingReward;
        m_PendingReward = null;
        ShowingVideo = null;
        if (isCompleted)
            reward?.Invoke();
    }
}
