using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>The result screen's rewarded videos.</summary>
public class VideoAdsManager : Singleton<VideoAdsManager>
{
    private readonly List<string> m_calls = new();

    /// <summary>The calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Keeps the videos on offer.</summary>
    public void SetVideoAdsInfo(GS2CProtocolData.CNotifyVideoAdsInfos notice) => m_calls.Add($"SetVideoAdsInfo({notice.VideoAdsInfos?.Count ?? -1})");

    /// <summary>The server answered a watched video's completion with <paramref name="errorCode"/>; 0 grants the reward.</summary>
    public void OnCompleteVideo(EErrorCode errorCode) => m_calls.Add($"OnCompleteVideo({errorCode})");
}
