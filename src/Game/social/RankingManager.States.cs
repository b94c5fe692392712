using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Social;

// The state of each ranking and when it searches again: at most once a minute on the device clock, unless forced or
// its season changed; once a season runs, every refresh that passes re-sends the search and the reply completes it.
// A refresh forced while the search is out is not lost: the search goes again once the reply is in.
public partial class RankingManager
{
    private static readonly RankingFlag[] s_RefreshOrder =
    [
        RankingFlag.WeeklyLeague, RankingFlag.CoinRush, RankingFlag.GlobalLocal, RankingFlag.GlobalTotal,
        RankingFlag.Tournament, RankingFlag.ClanLeague, RankingFlag.ClanChampionsLeague, RankingFlag.Kingdom,
    ];

    /// <summary>Refreshes every flag of <paramref name="mask"/> in a fixed order; <paramref name="set_force"/> passes the throttle.</summary>
    public void UpdateRankingStates(RankingFlag mask, bool set_force)
    {
        foreach (var flag in s_RefreshOrder)
        {
            if (EnumBitUtility.IsValidFlag(mask, flag))
                UpdateRankingStatus(flag, set_force, false);
        }
    }

    /// <summary>Refreshes every flag of the mask <paramref name="flags"/> (a <see cref="RankingFlag"/> bit set).</summary>
    public void UpdateRankingStates(int flags, bool set_force) => UpdateRankingStates((RankingFlag)flags, set_force);

    /// <summary>
    /// The screens' call: refreshes the kind's flag (forced before its first refresh) and answers the state. Both the
    /// force and the answer read the total ranking, so the local global ranking answers the total one's state.
    /// </summary>
    public RankingState UpdateAndGetRankingStates(ERankingType type, bool is_local)
    {
        var flag = ConvertToRankingFlag(type, is_local);
        bool forced = GetRankingState(type, false) == RankingState.None;
        UpdateRankingStates(flag, forced);
        return GetRankingState(type, false);
    }

    /// <summary>True when the flag's search found no group and its entries close soon, so that it is worth searching again.</summary>
    public bool CheckNoEntryState(RankingFlag flag) =>
        m_dicSeasonsSubState.GetValueOrDefault(flag) == EErrorCode.RANKING_NOT_EXIST_PLAYER_LEAGUE && NeedCheckNoEntry(flag);

    private void UpdateRankingStatus(RankingFlag flag, bool set_force, bool skip_recordreq, bool is_reply = false)
    {
        // The search out may have been answered before what forces this refresh: it goes again after that reply.
        if (set_force && !is_reply && m_dicRankingStatus.GetValueOrDefault(flag)?.state == RankingState.Running_WaitingReply)
            m_nSearchAgainFlags |= (int)flag;
        bool isDirty = (m_nRankingUpdateState & (int)flag) != 0;
        var now = GolfAccountManager.Instance.DetailServices.LocalNow;
        if (!set_force && !isDirty)
        {
            if (!m_dicRankingStatus.TryGetValue(flag, out var existing))
                return;
            // A clock set back gives a negative time, which counts as elapsed: the flag would otherwise wait for the
            // old time to come round again.
            var elapsed = now - existing.updateTime;
            if (elapsed >= TimeSpan.Zero && elapsed.TotalMinutes < RANKING_REFRESH_DELAY)
                return;
        }
        m_nRankingUpdateState &= ~(int)flag;
        if (!m_dicRankingStatus.TryGetValue(flag, out var status))
            m_dicRankingStatus[flag] = status = RankingStatusData.GetEmtpy();
        status.updateTime = now;

        var kind = ConvertToERankingType(flag);
        if (!m_dicSeasons.TryGetValue(kind, out var season))
        {
            status.state = RankingState.Maintenance;
            ClearRecords(status);
            return;
        }
        bool hasData = m_dicRankingData.TryGetValue(flag, out var data);
        if (set_force && !hasData)
        {
            if (status.state == RankingState.Running_WaitingReply)
                return;
            status.state = RankingState.Running_WaitingReply;
            SendSearchRank(flag);
            return;
        }
        if (hasData)
            CopyData(flag, status, data);

        switch (season.State)
        {
            case ERankingSeasonState.Running:
                var error = m_dicSeasonsSubState.GetValueOrDefault(flag);
                if (error == EErrorCode.RANKING_ENTRY_CLOSED_DIVISION)
                {
                    status.state = RankingState.Running_NoEntry;
                    return;
                }
                if (error == EErrorCode.RANKING_NOT_EXIST_PLAYER_LEAGUE)
                {
                    if (!NeedCheckNoEntry(flag))
                    {
                        status.state = RankingState.Running;
                        return;
                    }
                    ClearSubState(kind);
                }
                if (skip_recordreq || status.state == RankingState.Running_WaitingReply)
                {
                    status.state = RankingState.Running;
                }
                else
                {
                    status.state = RankingState.Running_WaitingReply;
                    SendSearchRank(flag);
                }
                break;
            case ERankingSeasonState.End:
                status.state = RankingState.CalcRewards;
                if (kind == ERankingType.Tournament)
                    SendSearchRank(flag);
                break;
            case ERankingSeasonState.Dormancy:
                status.state = RankingState.Dormancy;
                break;
            case ERankingSeasonState.RoundEnd:
                status.state = RankingState.TournamentRoundEnd;
                break;
            default:
                status.state = RankingState.Maintenance;
                ClearRecords(status);
                break;
        }
    }

    private static void ClearRecords(RankingStatusData status)
    {
        status.rankingRecord = null;
        status.rankingTournamentRecord = null;
        status.rankingClanLeagueRecord = null;
        status.rankingClanChampionsLeague = null;
    }

    // An object of another class than the slot's is stored as null.
    private static void CopyData(RankingFlag flag, RankingStatusData status, object? data)
    {
        switch (flag)
        {
            case RankingFlag.WeeklyLeague:
                status.rankingRecord = data as CRankingSeasonRankingRecordInfo_V4;
                if (status.rankingRecord is { } record)
                    GolfAccountManager.Instance.DivisionID = record.DivisionID;
                break;
            case RankingFlag.Tournament:
                status.rankingTournamentRecord = data as CTournamentSeasonRankingRecordInfo_V4;
                break;
            case RankingFlag.ClanLeague:
                status.rankingClanLeagueRecord = data as CClanLeagueSeasonRankingRecordInfo;
                break;
            case RankingFlag.ClanChampionsLeague:
                status.rankingClanChampionsLeague = data as List<CClanLeagueChampionsRankingRecordInfo>;
                break;
            case RankingFlag.Kingdom:
                status.kingdomSeasonRankingRecordInfos = data as CKingdomSeasonRankingRecordInfo;
                break;
            default:
                status.rankingRecord = data as CRankingSeasonRankingRecordInfo_V4;
                break;
        }
    }

    // A search sent now answers every force before it.
    private void SendSearchRank(RankingFlag flag)
    {
        m_nSearchAgainFlags &= ~(int)flag;
        GolfNetworkManager.Instance.SendSearchRankingSeasonRankingRecordReq(ConvertToERankingType(flag), flag == RankingFlag.GlobalLocal);
    }

    private bool NeedCheckNoEntry(RankingFlag flag)
    {
        var kind = ConvertToERankingType(flag);
        if (m_dicSeasons.GetValueOrDefault(kind)?.EndTime is not { } end || m_dicRankingData.GetValueOrDefault(flag) is not { } data)
            return false;
        var data_manager = DataManager.Instance;
        int? offset = flag switch
        {
            RankingFlag.WeeklyLeague when data is CRankingSeasonRankingRecordInfo_V4 r => data_manager.GetDivisionInfo(r.DivisionID)?.endGroupCreationOffsetMinute,
            RankingFlag.CoinRush when data is CRankingSeasonRankingRecordInfo_V4 r => data_manager.RefManager.FindRefLeagueDivision(r.DivisionID)?.endGroupCreationOffsetMinute,
            RankingFlag.ClanLeague when data is CClanLeagueSeasonRankingRecordInfo r => data_manager.GetClanDivision(r.DivisionID)?.endGroupCreationOffsetMinute,
            _ => null,
        };
        return offset is { } minutes && (end - CNetworkManager.Instance.ServerTime).TotalMinutes < minutes;
    }
}
