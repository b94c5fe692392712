using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>The result screen's rewarded videos.</summary>
[StandIn("VideoAdsManager", "rewarded and interstitial ads and the offer wall; no ads service exists on the desktop")]
public class VideoAdsManager : Singleton<VideoAdsManager>
{
    private readonly List<string> m_calls = new();

    /// <summary>The calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Keeps the videos on offer.</summary>
    public void SetVideoAdsInfo(GS2CProtocolData.CNotifyVideoAdsInfos notice) => m_calls.Add($"SetVideoAdsInfo({notice.VideoAdsInfos?.Count ?? -1})");

    /// <summary>The server answered a watched video's completion with <paramref name="errorCode"/>; 0 grants the reward.</summary>
    public void OnCompleteVideo(EErrorCode errorCode)
    {
        m_calls.Add($"OnCompleteVideo({errorCode})");
        if (errorCode == EErrorCode.SUCCESS)
            OnCompleteVideoCallback?.Invoke();
    }

    /// <summary>The offer chosen for the current result; None when the server sent none.</summary>
    public VideoAdsType currentVideoAdsType { get; set; }

    /// <summary>The chest of the current one-plus-one offer.</summary>
    public int CurrentChestID { get; set; }

    /// <summary>How many times the result screen asked for the rewarded video.</summary>
    public int ClickCount { get; private set; }

    /// <summary>Told when the server confirmed a watched video; the result screen listens while it is in.</summary>
    public Action? OnCompleteVideoCallback;

    /// <summary>The server attached a video-ad offer to the current result.</summary>
    public bool IsVideoAdsExisting() => currentVideoAdsType != VideoAdsType.None;

    /// <summary>The chest of the current one-plus-one offer.</summary>
    public int GetCurrentChestID() => CurrentChestID;

    /// <summary>Shows the rewarded video for the result placement.</summary>
    public void ClickVideoAdsBtn()
    {
        ClickCount++;
        m_calls.Add("ClickVideoAdsBtn()");
    }

    /// <summary>Drops the offers of the result just left.</summary>
    public void Clear()
    {
        currentVideoAdsType = VideoAdsType.None;
        CurrentChestID = 0;
    }
}
