using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// Requests of rankings and the tournament.
public partial class GolfNetworkManager
{
    /// <summary>Asks for a ranking; the kind decides the message.</summary>
    public void SendSearchRankingSeasonRankingRecordReq(ERankingType type, bool isLocal)
    {
        switch (type)
        {
            case ERankingType.Tournament:
                _Send(new C2GSProtocolData.CSearchTournamentSeasonRankingRecordReq());
                break;
            case ERankingType.ClanLeague:
                _Send(new C2GSProtocolData.CSearchClanLeagueSeasonRankingRecordReq());
                break;
            case ERankingType.Kingdom:
                // The kingdom ranking has no local variant.
                _Send(new C2GSProtocolData.CSearchRankingSeasonRankingRecordReq { RankingType = type, IsLocalRanking = false });
                break;
            case ERankingType.Max:
                _Send(new C2GSProtocolData.CSearchClanLeagueChampionsSeasonRecordReq());
                break;
            default:
                _Send(new C2GSProtocolData.CSearchRankingSeasonRankingRecordReq { RankingType = type, IsLocalRanking = isLocal });
                break;
        }
    }

    /// <summary>Asks for the previous season's result.</summary>
    public void SendNotifyRequestPrevRankingSeasonResultInfo() => _Send(C2GSProtocol.NotifyRequestPrevRankingSeasonResultInfo);

    /// <summary>Chooses a tournament level.</summary>
    public void SendSelectTournamentLevelReq(int levelID)
    {
        _SendBlocked(nameof(SendSelectTournamentLevelReq), ICON_LATER, new C2GSProtocolData.CSelectTournamentLevelReq { LevelID = levelID });
        TEST_readyToStartRoutineCounter = 0;
    }

    /// <summary>Asks for a player's hole scores of the tournament round.</summary>
    public void SendTournamentRoundHoleScoreReq(long pid) =>
        _SendBlocked(nameof(SendTournamentRoundHoleScoreReq), ICON_LATER, new C2GSProtocolData.CTournamentRoundHoleScoreReq { TargetPID = pid });

    /// <summary>Asks for the tournament rounds played.</summary>
    public void SendTournamentRoundsHistoryReq() => _Send(new C2GSProtocolData.CTournamentRoundsHistoryReq());

    /// <summary>Asks for the previous tournament round's ranking.</summary>
    public void SendTournamentPrevRoundRankingRecordReq() => _Send(new C2GSProtocolData.CSearchTournamentPrevRoundRankingRecordReq());
}
