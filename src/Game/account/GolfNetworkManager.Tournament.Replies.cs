using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Modes;
using GolfGame.Game.Social;

namespace GolfGame.Game.Account;

// The tournament group's replies and notices: offers, seasons, participation, levels, rounds and round rankings.
public partial class GolfNetworkManager
{
    /// <summary>Told that the tournament's shop offers changed.</summary>
    public Action? OnNotifyTournamentOfferInfosCallback;

    /// <summary>Told the tournament's seasons.</summary>
    public Action<List<CRankingSeasonInfoEx>?>? OnRankTournamentSeasonUpdateCallback;

    /// <summary>Told a level choice's error code and the participation it gave.</summary>
    public Action<EErrorCode, CTournamentParticipationInfo?>? OnSelectTournamentLevelCallback;

    /// <summary>Told a player's hole scores: error code and scores.</summary>
    public Action<EErrorCode, List<CTournamentRoundHoleScoreInfo>?>? OnTournamentRoundHoleScoreCallback;

    /// <summary>Told the tournament rounds played.</summary>
    public Action<List<CTournamentRoundInfo>?>? OnTournamentRoundInfoCallback;

    /// <summary>Told the previous round's ranking.</summary>
    public Action<CTournamentSeasonRankingRecordInfo_V4?>? OnSearchTournamentPrevRoundRankingRecordCallback;

    /// <summary>The tournament's shop offers.</summary>
    public void OnNotifyTournamentOfferInfosEvent(GS2CProtocolData.CNotifyTournamentOfferInfos? record)
    {
        if (record is null)
            return;
        TournamentManager.Instance.SetNotifyTournamentOfferInfosEvent(record.TournamentOfferInfos);
        _RefreshOffers();
        OnNotifyTournamentOfferInfosCallback?.Invoke();
    }

    /// <summary>The tournament's seasons.</summary>
    public void OnNotifyTournamentSeasonInfosEvent(GS2CProtocolData.CNotifyTournamentSeasonInfos? record)
    {
        if (record is null)
            return;
        var ranking = RankingManager.Instance;
        ranking.UpdateRankingSeasonInfo(record.RankingSeasonInfos);
        ranking.UpdateRankingStates(RankingFlag.Tournament, false);
        TournamentManager.Instance.SetTournamentInfo();
        OnRankTournamentSeasonUpdateCallback?.Invoke(record.RankingSeasonInfos);
    }

    /// <summary>The player's tournament participation.</summary>
    public void OnNotifyTournamentParticipationEvent(GS2CProtocolData.CNotifyTournamentParticipation? record)
    {
        if (record is not null)
            TournamentManager.Instance.SetNotifyTournamentParticipationEvent(record.ParticipationInfo);
    }

    /// <summary>The previous tournament season's result.</summary>
    public void OnNotifyPrevTournamentSeasonResultInfoEvent(GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2? record)
    {
        if (record is null)
            return;
        RankingManager.Instance.UpdatePrevSeasonResult(record);
        OnRankResultUpdatedCallback?.Invoke(record.RankingType);
    }

    /// <summary>The player's tournament ranking changed: a new or higher place is kept; the state refreshes in every case.</summary>
    public void OnNotifyTournamentSeasonRankingRiseInfo_V4Event(GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo_V4? record)
    {
        if (record is null)
            return;
        var ranking = RankingManager.Instance;
        if (record.RankingChangeType is ERankingChangeType.New or ERankingChangeType.Up)
            ranking.UpdateTournamentRankingRiseInfo(record.RankingSeasonRankingRecordInfo, record.CutLineRank);
        ranking.UpdateRankingStates(RankingFlag.Tournament, true);
    }

    /// <summary>A tournament level was chosen; the waiting screen hears every outcome, after the notice of a failure.</summary>
    public void OnSelectTournamentLevelAck(GS2CProtocolData.CSelectTournamentLevelAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        if (record.ErrorCode != EErrorCode.SUCCESS)
        {
            TEST_readyToStartRoutineCounter = 0;
            _IsSuccess(record.ErrorCode);
        }
        else
        {
            var tournament = TournamentManager.Instance;
            tournament.SetNotifyTournamentParticipationEvent(record.ParticipationInfo);
            tournament.SetTournamentInfo();
        }
        OnSelectTournamentLevelCallback?.Invoke(record.ErrorCode, record.ParticipationInfo);
    }

    /// <summary>A player's hole scores; the code is the screen's.</summary>
    public void OnTournamentRoundHoleScoreAck(GS2CProtocolData.CTournamentRoundHoleScoreAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        OnTournamentRoundHoleScoreCallback?.Invoke(record.ErrorCode, record.RoundHoleScoreInfos);
    }

    /// <summary>A tournament ranking page; the ranking manager keeps its code.</summary>
    public void OnSearchTournamentSeasonRankingRecordAck_V4Event(GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V4? record)
    {
        if (record is null)
            return;
        RankingManager.Instance.UpdateRankingData(record.ErrorCode, record.RankingType, record.RankingSeasonRankingRecordInfo);
        OnRankDataUpdatedCallback?.Invoke(record.RankingType, false);
    }

    /// <summary>The tournament rounds played; the request raised no blocker.</summary>
    public void OnTournamentRoundInfoAck(GS2CProtocolData.CTournamentRoundInfoAck? record)
    {
        if (record is not null && _IsSuccess(record.ErrorCode))
            OnTournamentRoundInfoCallback?.Invoke(record.Rounds);
    }

    /// <summary>The previous round's ranking.</summary>
    public void OnSearchTournamentPrevRoundRankingRecordAck(GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck_V4? record)
    {
        if (record is not null)
            OnSearchTournamentPrevRoundRankingRecordCallback?.Invoke(record.RankingSeasonRankingRecordInfo);
    }
}
