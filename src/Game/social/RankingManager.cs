using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>
/// The client's store of everything the game server says about rankings: the season of each kind, the last search
/// reply and the player's rank of each ranking, a state per ranking that decides when to search again and what a
/// screen shows, and the queue of ranking popups (first placements, rises, previous-season results).
/// </summary>
/// <remarks>Main thread only: the request hub feeds it from its dispatch, the screens from their handlers and timers.</remarks>
public partial class RankingManager : Singleton<RankingManager>
{
    /// <summary>Minutes between two searches of one ranking, unless forced or its season changed.</summary>
    public const double RANKING_REFRESH_DELAY = 1.0;

    // Inside this manager the clan champions league goes by the last ranking kind.
    private const ERankingType ClanChampions = ERankingType.Max;

    private readonly Dictionary<ERankingType, CRankingSeasonInfo> m_dicSeasons = new();
    private readonly Dictionary<RankingFlag, EErrorCode> m_dicSeasonsSubState = new();
    private readonly Dictionary<RankingFlag, object?> m_dicRankingData = new();
    private readonly Dictionary<RankingFlag, int> m_dicRank = new();
    private readonly Dictionary<RankingFlag, RankingStatusData> m_dicRankingStatus = new();
    private readonly Dictionary<ERankingType, List<RankingEvent>> m_dicRankingEvents = new();
    private int m_nRankingUpdateState;
    // Flags forced while their search was out: searched again once that search's reply is in.
    private int m_nSearchAgainFlags;
    private int m_weeklyLeaguePromotionRankRiseIndex;
    private int m_weeklyLeagueDemotionRankRiseIndex;

    /// <summary>The weekly league's promotion rank of the last rise notice.</summary>
    public int WeeklyLeaguePromotionRankRiseIndex => m_weeklyLeaguePromotionRankRiseIndex;

    /// <summary>The weekly league's demotion rank of the last rise notice.</summary>
    public int WeeklyLeagueDemotionRankRiseIndex => m_weeklyLeagueDemotionRankRiseIndex;

    /// <summary>The update bits of <see cref="RankingFlag"/>: set when a season changed, cleared when its flag refreshes.</summary>
    public int RankingUpdateState => m_nRankingUpdateState;

    /// <summary>The flag of a ranking kind for its data, status and rank; <paramref name="is_local"/> picks the local global ranking.</summary>
    public static RankingFlag ConvertToRankingFlag(ERankingType type, bool is_local) => type switch
    {
        ERankingType.WeeklyLeague => RankingFlag.WeeklyLeague,
        ERankingType.CoinRush => RankingFlag.CoinRush,
        ERankingType.Global => is_local ? RankingFlag.GlobalLocal : RankingFlag.GlobalTotal,
        ERankingType.Tournament => RankingFlag.Tournament,
        ERankingType.ClanLeague => RankingFlag.ClanLeague,
        ClanChampions => RankingFlag.ClanChampionsLeague,
        _ => RankingFlag.None,
    };

    /// <summary>The ranking kind of one flag; combined masks and the kingdom have none.</summary>
    public static ERankingType ConvertToERankingType(RankingFlag flag) => flag switch
    {
        RankingFlag.WeeklyLeague => ERankingType.WeeklyLeague,
        RankingFlag.CoinRush => ERankingType.CoinRush,
        RankingFlag.GlobalTotal or RankingFlag.GlobalLocal => ERankingType.Global,
        RankingFlag.Tournament => ERankingType.Tournament,
        RankingFlag.ClanLeague => ERankingType.ClanLeague,
        RankingFlag.ClanChampionsLeague => ClanChampions,
        _ => ERankingType.None,
    };

    // The update bits a season change of a kind sets: both global flags for the global kind.
    private static RankingFlag UpdateFlagsOf(ERankingType type) => type switch
    {
        ERankingType.Global => RankingFlag.Global,
        ERankingType.Kingdom => RankingFlag.Kingdom,
        _ => ConvertToRankingFlag(type, false),
    };

    /// <summary>The seasons pushed; none or an empty list changes nothing.</summary>
    public void UpdateRankingSeasonInfo(List<CRankingSeasonInfo>? infos)
    {
        if (infos is null)
            return;
        foreach (var info in infos)
        {
            if (info is not null)
                UpdateSeasonData(info);
        }
    }

    /// <summary>The tournament's seasons, with their rounds.</summary>
    public void UpdateRankingSeasonInfo(List<CRankingSeasonInfoEx>? infos) => UpdateRankingSeasonInfo(infos?.Cast<CRankingSeasonInfo>().ToList());

    /// <summary>The stored season of <paramref name="type"/>; with <paramref name="check_valid"/> only a running one whose ranking runs.</summary>
    public CRankingSeasonInfo? GetRankingSeasonInfo(ERankingType type, bool check_valid)
    {
        if (!m_dicSeasons.TryGetValue(type, out var season))
            return null;
        if (!check_valid)
            return season;
        if (season.State != ERankingSeasonState.Running || !m_dicRankingStatus.TryGetValue(ConvertToRankingFlag(type, false), out var status))
            return null;
        return status.state is RankingState.Running or RankingState.Running_WaitingReply ? season : null;
    }

    /// <summary>The round of the stored tournament season; None without one.</summary>
    public ETournamentRoundType GetTournamentRoundState() =>
        m_dicSeasons.GetValueOrDefault(ERankingType.Tournament) is CRankingSeasonInfoEx { RoundType: { } round } ? round : ETournamentRoundType.None;

    /// <summary>The state of the ranking; None before its first refresh.</summary>
    public RankingState GetRankingState(ERankingType type, bool is_local) =>
        m_dicRankingStatus.TryGetValue(ConvertToRankingFlag(type, is_local), out var status) ? status.state : RankingState.None;

    /// <summary>Whether the ranking runs: by its stored season when there is one, else by its state.</summary>
    public bool IsRunning(ERankingType type, bool is_local)
    {
        if (m_dicSeasons.TryGetValue(type, out var season))
            return season.State == ERankingSeasonState.Running;
        return GetRankingState(type, is_local) is RankingState.Running or RankingState.Running_WaitingReply or RankingState.Running_NoEntry;
    }

    /// <summary>The player's rank (for the clan rankings, the clan's); 0 when not in the list.</summary>
    public int GetMyRank(ERankingType type, bool is_local) => m_dicRank.GetValueOrDefault(ConvertToRankingFlag(type, is_local));

    /// <summary>The record of the ranking's status, when it is exactly of <typeparamref name="T"/>; null otherwise.</summary>
    public T? GetRankingData<T>(ERankingType type, bool is_local) where T : class
    {
        if (!m_dicRankingStatus.TryGetValue(ConvertToRankingFlag(type, is_local), out var status))
            return null;
        object? slot = type switch
        {
            ERankingType.Tournament => status.rankingTournamentRecord,
            ERankingType.ClanLeague => status.rankingClanLeagueRecord,
            ERankingType.Kingdom => status.kingdomSeasonRankingRecordInfos,
            ClanChampions => status.rankingClanChampionsLeague,
            _ => status.rankingRecord,
        };
        return slot is not null && slot.GetType() == typeof(T) ? (T)slot : null;
    }

    /// <summary>For the weekly league only: the promotion and demotion ranks of the last rise notice.</summary>
    public void UpdateWeeklyRankPromoDemoInfo(ERankingType type, int proRank, int demoRank)
    {
        if (type != ERankingType.WeeklyLeague)
            return;
        m_weeklyLeaguePromotionRankRiseIndex = proRank;
        m_weeklyLeagueDemotionRankRiseIndex = demoRank;
    }

    /// <summary>A ranking search's reply.</summary>
    public void UpdateRankingData(EErrorCode code, ERankingType type, bool isLocal, CRankingSeasonRankingRecordInfo_V4? info)
    {
        var flag = ConvertToRankingFlag(type, isLocal);
        m_dicRankingData[flag] = info;
        UpdateRankData(code, flag, info?.RankingRecordInfos?.Find(r => r?.PID == MyPID)?.Rank ?? 0);
    }

    /// <summary>A tournament ranking search's reply.</summary>
    public void UpdateRankingData(EErrorCode code, ERankingType type, CTournamentSeasonRankingRecordInfo_V4? info)
    {
        var flag = ConvertToRankingFlag(type, false);
        m_dicRankingData[flag] = info;
        UpdateRankData(code, flag, info?.RankingRecordInfos?.Find(r => r?.PID == MyPID)?.Rank ?? 0);
    }

    /// <summary>A clan league ranking search's reply; the rank is the player's clan's.</summary>
    public void UpdateRankingData(EErrorCode errorCode, ERankingType type, CClanLeagueSeasonRankingRecordInfo? records)
    {
        var flag = ConvertToRankingFlag(type, false);
        m_dicRankingData[flag] = records;
        int clan = ClanManager.Instance.ActivatedClan?.ClanID ?? 0;
        int rank = clan == 0 ? 0 : records?.RankingRecordInfos?.Find(r => r?.ClanID == clan)?.Rank ?? 0;
        UpdateRankData(errorCode, flag, rank);
    }

    /// <summary>The clan champions league's reply; the rank is the player's clan's.</summary>
    public void UpdateRankingData(EErrorCode errorCode, List<CClanLeagueChampionsRankingRecordInfo>? records)
    {
        m_dicRankingData[RankingFlag.ClanChampionsLeague] = records;
        int clan = ClanManager.Instance.ActivatedClan?.ClanID ?? 0;
        int rank = clan == 0 ? 0 : records?.Find(r => r?.ClanID == clan)?.Rank ?? 0;
        UpdateRankData(errorCode, RankingFlag.ClanChampionsLeague, rank);
    }

    /// <summary>Log-out: everything but the weekly league's rise ranks goes.</summary>
    public void Clear()
    {
        m_nRankingUpdateState = 0;
        m_nSearchAgainFlags = 0;
        m_dicSeasons.Clear();
        m_dicSeasonsSubState.Clear();
        m_dicRankingStatus.Clear();
        m_dicRank.Clear();
        m_dicRankingData.Clear();
        foreach (var list in m_dicRankingEvents.Values)
            list.Clear();
        m_dicRankingEvents.Clear();
    }

    /// <summary>Drops the data, rank and status of the kind's flag (the global kind: the total one only) and its event list.</summary>
    public void ClearRankingData(ERankingType type)
    {
        var flag = ConvertToRankingFlag(type, false);
        m_dicRankingData.Remove(flag);
        m_dicRank.Remove(flag);
        m_dicRankingStatus.Remove(flag);
        m_dicRankingEvents.Remove(type);
        m_nSearchAgainFlags &= ~(int)flag;
    }

    private static long MyPID => GolfAccountManager.Instance.PID;

    // A reply: the rank stored, the no-entry errors kept, and the flag refreshed when it waited for the reply; a flag
    // forced while this search was out searches again, as the reply may tell what was before the force's cause.
    private void UpdateRankData(EErrorCode error, RankingFlag flag, int rank)
    {
        if (rank >= 0)
            m_dicRank[flag] = rank;
        if (error is EErrorCode.RANKING_ENTRY_CLOSED_DIVISION or EErrorCode.RANKING_NOT_EXIST_PLAYER_LEAGUE)
        {
            m_dicSeasonsSubState[flag] = error;
            UpdateRankingStatus(flag, true, false, true);
        }
        else if (m_dicRankingStatus.TryGetValue(flag, out var status) && status.state == RankingState.Running_WaitingReply)
        {
            UpdateRankingStatus(flag, true, false, true);
        }
        if ((m_nSearchAgainFlags & (int)flag) != 0)
        {
            m_nSearchAgainFlags &= ~(int)flag;
            UpdateRankingStatus(flag, true, false);
        }
    }

    private void UpdateSeasonData(CRankingSeasonInfo info)
    {
        var before = m_dicSeasons.GetValueOrDefault(info.RankingType)?.State ?? ERankingSeasonState.None;
        SetSeasonData(info.RankingType, info);
        if (info.RankingType != ERankingType.ClanLeague)
            return;
        SetSeasonData(ClanChampions, info);
        if (info.State == ERankingSeasonState.Running && info.State != before)
            UpdateRankingStates(RankingFlag.ClanLeague, true);
    }

    private void SetSeasonData(ERankingType type, CRankingSeasonInfo info)
    {
        if (!m_dicSeasons.TryGetValue(type, out var stored) || !IsSameData(stored, info))
        {
            AddFlag(type);
            ClearSubState(type);
        }
        m_dicSeasons[type] = info;
        if (type == ERankingType.Global)
        {
            m_dicRank.Remove(RankingFlag.GlobalTotal);
            m_dicRank.Remove(RankingFlag.GlobalLocal);
        }
        else
        {
            m_dicRank.Remove(ConvertToRankingFlag(type, false));
        }
    }

    // A time missing on the stored side matches anything.
    private static bool IsSameData(CRankingSeasonInfo stored, CRankingSeasonInfo info)
    {
        if (stored.SeasonNum != info.SeasonNum || stored.State != info.State)
            return false;
        if (stored.StartTime is { } start && info.StartTime != start)
            return false;
        return stored.EndTime is not { } end || info.EndTime == end;
    }

    private void AddFlag(ERankingType type) => m_nRankingUpdateState |= (int)UpdateFlagsOf(type);

    private void ClearSubState(ERankingType type)
    {
        var flags = UpdateFlagsOf(type);
        foreach (var flag in m_dicSeasonsSubState.Keys.ToList())
        {
            if ((flag & flags) != 0)
                m_dicSeasonsSubState[flag] = EErrorCode.SUCCESS;
        }
    }
}
