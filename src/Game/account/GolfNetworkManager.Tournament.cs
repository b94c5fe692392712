using Galloran.Protocol;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Account;

// The tournament group: levels, rounds, round rankings and medals; requests and their replies.
public partial class GolfNetworkManager
{
    /// <summary>Chooses a tournament level.</summary>
    public void SendSelectTournamentLevelReq(int levelID)
    {
        _SendBlocked(nameof(SendSelectTournamentLevelReq), ICON_LATER, new C2GSProtocolData.CSelectTournamentLevelReq { LevelID = levelID });
        TEST_readyToStartRoutineCounter = 0;
    }

    /// <summary>Asks to be matched in a tournament round, with the maps of the round's map group present on the device.</summary>
    public void SendJoinTournamentMatchReq(int roundID)
    {
        // A round without a row names its map group by its own id.
        int mapGroupID = DataManager.Instance.GetTournamentRound(roundID)?.tournamentMapGroupID ?? roundID;
        List<int>? maps = null;
        AssetManager.Instance.GetTournamentAvailableMapID(mapGroupID, ref maps, true);
        _Send(new C2GSProtocolData.CJoinTournamentMatchReq { StageID = roundID, AvailableMapIDs = maps ?? [] });
    }

    /// <summary>Asks for a player's hole scores of the tournament round.</summary>
    public void SendTournamentRoundHoleScoreReq(long pid) =>
        _SendBlocked(nameof(SendTournamentRoundHoleScoreReq), ICON_LATER, new C2GSProtocolData.CTournamentRoundHoleScoreReq { TargetPID = pid });

    /// <summary>Asks for the tournament rounds played.</summary>
    public void SendTournamentRoundsHistoryReq() => _Send(new C2GSProtocolData.CTournamentRoundsHistoryReq());

    /// <summary>Asks for the previous tournament round's ranking.</summary>
    public void SendTournamentPrevRoundRankingRecordReq() => _Send(new C2GSProtocolData.CSearchTournamentPrevRoundRankingRecordReq());

    /// <summary>The player's tournament medals.</summary>
    public void OnNotifyTournamentMedalInfosAck(GS2CProtocolData.CNotifyTournamentMedalInfos? record) =>
        GolfAccountManager.Instance.SetTournamentMedal(record?.Medals);
}
