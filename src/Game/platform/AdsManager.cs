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

    private List<Galloran.Shared.CAdsRewardInfo>? m_adsRewardInfos;

    /// <summary>The ad rewards on offer and when they expire.</summary>
    public void SetAdsRewardInfo(DateTime expirationTime, List<Galloran.Shared.CAdsRewardInfo>? infos)
    {
        m_calls.Add($"SetAdsRewardInfo({expirationTime:O},{infos?.Count ?? 0})");
        m_adsRewardInfos = infos;
    }

    /// <summary>The first ad reward not yet rewarded, or null.</summary>
    public Galloran.Shared.CAdsRewardInfo? GetAdsRewardInfo() => m_adsRewardInfos?.Find(static r => r is not null && !r.IsRewarded);

    /// <summary>The ad rewards not yet rewarded.</summary>
    public int LeftAdsRewardCount => m_adsRewardInfos?.Count(static r => r is not null && !r.IsRewarded) ?? 0;

    /// <summary>The placements of a rewarded video.</summary>
    public enum eRewardedPos
    {
        Main = 0,
        Result = 1,
        ReducePack = 2,
    }

    /// <summary>The action a shown rewarded video runs once watched; a test finishes the video with <see cref="FinishRewardedVideo"/>.</summary>
    public Action? PendingRewardedVideo { get; private set; }

    /// <summary>Shows a rewarded video at <paramref name="pos"/>; <paramref name="action"/> runs once it was watched. Nothing shows while ads are forbidden.</summary>
    public void ShowRewardedVideo(eRewardedPos pos, Action? action)
    {
        if (IsAdsForbidden())
            return;
        m_calls.Add($"ShowRewardedVideo({pos})");
        PendingRewardedVideo = action;
    }

    /// <summary>The shown video was watched to its end: its action runs once.</summary>
    public void FinishRewardedVideo()
    {
        var action = PendingRewardedVideo;
        PendingRewardedVideo = null;
        action?.Invoke();
    }

    /// <summary>Ads are never shown on this device; the desktop build shows none.</summary>
    public bool AdsForbidden { get; set; } = true;

    /// <summary>Ads are never shown on this device.</summary>
    public bool IsAdsForbidden() => AdsForbidden;
}
