using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Clan;
using GolfGame.Game.Social;

namespace GolfGame.Game.Account;

// The ranking group's replies and notices: seasons, rises, previous results and ranking pages.
public partial class GolfNetworkManager
{
    /// <summary>Told the ranking seasons.</summary>
    public Action<List<CRankingSeasonInfo>?>? OnRankSeasonUpdateCallback;

    /// <summary>
    /// The ranking seasons. Each ended clan-league season resets the league points and tells both clan screens, once
    /// per such season.
    /// </summary>
    public void OnNotifyRankingSeasonInfos(GS2CProtocolData.CNotifyRankingSeasonInfos? record)
    {
        if (record is null)
            return;
        RankingManager.Instance.UpdateRankingSeasonInfo(record.RankingSeasonInfos);
        OnRankSeasonUpdateCallback?.Invoke(record.RankingSeasonInfos);
        if (record.RankingSeasonInfos is not { } seasons)
            return;
        foreach (var season in seasons)
        {
            if (season is not { RankingType: ERankingType.ClanLeague, State: ERankingSeasonState.End })
                continue;
            ClanManager.Instance.ResetLeaguePoints();
            OnNotifyClanLeagueInfoCallback?.Invoke();
            OnNotifyClanMemberInfosCallback?.Invoke();
        }
    }

    /// <summary>The player's ranking rose, with the weekly ranking's promotion and demotion lines.</summary>
    public void OnNotifyRankingSeasonRankingRiseInfo_V4Event(GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4? record)
    {
        if (record is null)
            return;
        var ranking = RankingManager.Instance;
        ranking.UpdateRankingRiseInfo(record.RankingSeasonRankingRecordInfo);
        ranking.UpdateWeeklyRankPromoDemoInfo(record.RankingSeasonRankingRecordInfo?.RankingType ?? ERankingType.None, record.PromotionRank, record.DemotionRank);
    }

    /// <summary>The previous season's result of a ranking.</summary>
    public void OnNotifyPrevRankingSeasonResultInfo(GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2? record)
    {
        if (record is null)
            return;
        RankingManager.Instance.UpdatePrevSeasonResult(record);
        OnRankResultUpdatedCallback?.Invoke(record.RankingType);
    }

    /// <summary>A ranking page; the ranking manager keeps its code.</summary>
    public void OnSearchRankingSeasonRankingRecordAck_V4Event(GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V4? record)
    {
        if (record is null)
            return;
        RankingManager.Instance.UpdateRankingData(record.ErrorCode, record.RankingType, record.IsLocal, record.RankingSeasonRankingRecordInfo);
        OnRankDataUpdatedCallback?.Invoke(record.RankingType, record.IsLocal);
    }
}
