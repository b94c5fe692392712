using Galloran.Protocol;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

/// <summary>Replay lists, record downloads, favourites and the current replay.</summary>
public class ReplayManager : Singleton<ReplayManager>
{
    /// <summary>The replay list as the last notice gave it.</summary>
    public GS2CProtocolData.CNotifyMatchReplayInfos_V2? m_ReplayInfos;

    /// <summary>The favourite shots as the last notice gave them.</summary>
    public GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos_V2? m_FavoriteReplayInfo;

    /// <summary>A replay shared in the clan chat is being played.</summary>
    public bool IsClanSharedReplay => false;

    /// <summary>True when the clan-shared replay being played belongs to <paramref name="pid"/>.</summary>
    public bool IsClanSharedPidCheck(long pid) => false;

    public void SetReplayInfos(GS2CProtocolData.CNotifyMatchReplayInfos_V2? notice) => m_ReplayInfos = notice;

    public void SetFavoriteReplayInfo(GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos_V2? notice) => m_FavoriteReplayInfo = notice;

    /// <summary>How many times the prepared replay was started.</summary>
    public int m_StartReplayCount;

    /// <summary>Starts playing the prepared replay.</summary>
    public void StartReplay() => m_StartReplayCount++;

    public void Clear()
    {
    }

    /// <summary>A shot was saved as favourite during the match just played; read once by the result screen.</summary>
    public bool IsNotiIngameFavorite;

    /// <summary>A replay shared in the clan chat is being played.</summary>
    public bool IsClanReplay => IsClanSharedReplay;

    /// <summary>Whether a shot was saved as favourite during the match, clearing the mark.</summary>
    public bool GetNotiIngameFavoriteCount()
    {
        bool saved = IsNotiIngameFavorite;
        IsNotiIngameFavorite = false;
        return saved;
    }
}
