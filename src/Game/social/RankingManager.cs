using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>Ranking kinds, the weekly league, divisions and seasons.</summary>
[StandIn("RankingManager", "the rankings, their seasons and their result popups")]
public partial class RankingManager : Singleton<RankingManager>
{
    private readonly List<string> m_calls = new();
    private readonly Dictionary<ERankingType, CRankingSeasonInfo> m_seasonInfos = new();

    /// <summary>The round type of the tournament season record (1 to 3 qualifying, 4 opening, 5 final); 0 without one.</summary>
    public int m_TournamentRoundType;

    /// <summary>The calls the replies made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The current tournament round type; 0 without season information.</summary>
    public int GetTournamentRoundState() => m_TournamentRoundType;

    /// <summary>The seasons of every ranking kind.</summary>
    public void UpdateRankingSeasonInfo(List<CRankingSeasonInfo>? infos) => m_calls.Add($"UpdateRankingSeasonInfo({infos?.Count ?? 0})");

    /// <summary>The tournament's seasons, with their extended values.</summary>
    public void UpdateRankingSeasonInfo(List<CRankingSeasonInfoEx>? infos) => m_calls.Add($"UpdateRankingSeasonInfoEx({infos?.Count ?? 0})");

    /// <summary>The player's own ranking record rose.</summary>
    public void UpdateRankingRiseInfo(CRankingSeasonRankingRecordInfo_V4? info) => m_calls.Add($"UpdateRankingRiseInfo({info is not null})");

    /// <summary>The promotion and demotion lines of a weekly ranking.</summary>
    public void UpdateWeeklyRankPromoDemoInfo(ERankingType type, int promotionRank, int demotionRank) =>
        m_calls.Add($"UpdateWeeklyRankPromoDemoInfo({type},{promotionRank},{demotionRank})");

    /// <summary>The previous season's result of a ranking.</summary>
    public void UpdatePrevSeasonResult(GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2 record) => m_calls.Add($"UpdatePrevSeasonResult({record.RankingType})");

    /// <summary>The previous tournament season's result.</summary>
    public void UpdatePrevSeasonResult(GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2 record) => m_calls.Add($"UpdatePrevSeasonResult({record.RankingType},{record.RoundType})");

    /// <summary>A ranking page, with the code of its search.</summary>
    public void UpdateRankingData(EErrorCode code, ERankingType type, bool isLocal, CRankingSeasonRankingRecordInfo_V4? info) =>
        m_calls.Add($"UpdateRankingData({code},{type},{isLocal},{info is not null})");

    /// <summary>A tournament ranking page, with the code of its search.</summary>
    public void UpdateRankingData(EErrorCode code, ERankingType type, CTournamentSeasonRankingRecordInfo_V4? info) =>
        m_calls.Add($"UpdateRankingData({code},{type},{info is not null})");

    /// <summary>Refreshes the state of the flagged rankings.</summary>
    public void UpdateRankingStates(RankingFlag flag, bool isRise) => m_calls.Add($"UpdateRankingStates({flag},{isRise})");

    /// <summary>The player's tournament record rose.</summary>
    public void UpdateTournamentRankingRiseInfo(CTournamentSeasonRankingRecordInfo_V4? info, int cutLineRank) =>
        m_calls.Add($"UpdateTournamentRankingRiseInfo({info is not null},{cutLineRank})");

    /// <summary>Keeps the season information of its ranking kind.</summary>
    public void SetRankingSeasonInfo(CRankingSeasonInfo info) => m_seasonInfos[(info ?? throw new ArgumentNullException(nameof(info))).RankingType] = info;

    /// <summary>The season information of <paramref name="type"/>, or null when none arrived.</summary>
    public CRankingSeasonInfo? GetRankingSeasonInfo(ERankingType type, bool isLocal) => m_seasonInfos.GetValueOrDefault(type);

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

    /// <summary>The ranking refreshes asked for, as (flag mask, forced), in order.</summary>
    public List<(int Flags, bool IsForce)> RankingStateUpdates { get; } = [];

    /// <summary>Refreshes the ranking states named by <paramref name="flags"/>.</summary>
    public void UpdateRankingStates(int flags, bool isForce) => RankingStateUpdates.Add((flags, isForce));
}
