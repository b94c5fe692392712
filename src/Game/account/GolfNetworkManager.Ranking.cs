using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// The ranking group: ranking searches, the previous season and the limited-data-use flag; requests and their replies.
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

    /// <summary>Whether the player's region falls under limited data use.</summary>
    public void NotifyLDUSubDivisionInfoAck(GS2CProtocolData.CNotifyLDUSubDivisionInfo? record)
    {
        if (record is not null)
            GolfAccountManager.Instance.SetLDU(record.IsLDUSubDivision);
    }
}
