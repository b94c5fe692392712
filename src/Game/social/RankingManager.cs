using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>Ranking kinds, the weekly league, divisions and seasons.</summary>
public partial class RankingManager : Singleton<RankingManager>
{
    private readonly List<string> m_calls = new();
    private readonly Dictionary<ERankingType, CRankingSeasonInfo> m_seasonInfos = new();

    /// <summary>The calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The round type of the tournament season record (1 to 3 qualifying, 4 opening, 5 final); 0 without one.</summary>
    public int m_TournamentRoundType;

    /// <summary>The current tournament round type; 0 without season information.</summary>
    public int GetTournamentRoundState() => m_TournamentRoundType;

    /// <summary>Keeps the season information of its ranking kind.</summary>
    public void SetRankingSeasonInfo(CRankingSeasonInfo info) => m_seasonInfos[(info ?? throw new ArgumentNullException(nameof(info))).RankingType] = info;

    /// <summary>The season information of <paramref name="type"/>, or null when none arrived.</summary>
    public CRankingSeasonInfo? GetRankingSeasonInfo(ERankingType type, bool isLocal) => m_seasonInfos.GetValueOrDefault(type);

    /// <summary>Marks the rankings of <paramref name="flags"/> for a refresh.</summary>
    public void UpdateRankingStates(RankingFlag flags, bool isForce) => m_calls.Add($"UpdateRankingStates({flags},{isForce})");

    /// <summary>Keeps a clan league season ranking page.</summary>
    public void UpdateRankingData(EErrorCode errorCode, ERankingType type, CClanLeagueSeasonRankingRecordInfo? records) =>
        m_calls.Add($"UpdateRankingData({errorCode},{type},{records?.RankingRecordInfos?.Count ?? -1})");

    /// <summary>Keeps the clan league champions' ranking page.</summary>
    public void UpdateRankingData(EErrorCode errorCode, List<CClanLeagueChampionsRankingRecordInfo>? records) =>
        m_calls.Add($"UpdateRankingData({errorCode},{records?.Count ?? -1})");

    /// <summary>Keeps the previous clan league season's result.</summary>
    public void UpdatePrevSeasonResult(GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo notice) =>
        m_calls.Add($"UpdatePrevSeasonResult({notice.RankingType},{notice.DivisionID})");

    /// <summary>Keeps the clan league champions' season result.</summary>
    public void UpdatePrevSeasonResult(GS2CProtocolData.CNotifyClanLeagueChampionsSeasonResultInfo notice) =>
        m_calls.Add($"UpdatePrevSeasonResult(Champions,{notice.SeasonNum})");

    public void Clear()
    {
    }
}
