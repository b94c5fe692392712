using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.Results;
using GolfGame.Game.Sim;
using GolfGame.Game.Social;

namespace GolfGame.Game.Account;

// The match group: matching, re-entry, the match itself and favourite replay shots; requests and their replies.
public partial class GolfNetworkManager
{
    /// <summary>Reports a player suspected of cheating in a match.</summary>
    public void SendReportHackingPlayerReq(long pid, long fieldId) =>
        _SendBlocked(nameof(SendReportHackingPlayerReq), ICON_LATER,
            new C2GSProtocolData.CReportHackingPlayerReq { HackingPlayerPID = pid, FieldID = fieldId });

    /// <summary>Asks to be matched on a stage with the maps present on the device.</summary>
    public void SendJoinMatchReq(int stageID)
    {
        _Send(new C2GSProtocolData.CJoinMatchReq { StageID = stageID, AvailableMapIDs = _AvailableMapIDs(stageID) });
        TEST_readyToStartRoutineCounter = 0;
    }

    /// <summary>Asks to be matched on one map of a stage.</summary>
    public void SendSelectedMapJoinMatchReq(int stageID, int mapID) =>
        _Send(new C2GSProtocolData.CJoinMatchReq { StageID = stageID, AvailableMapIDs = [mapID] });

    /// <summary>Gives up matching for the stage of the match kind being matched.</summary>
    public void SendCancelMatchingReq() =>
        _SendBlocked(nameof(SendCancelMatchingReq), ICON_LATER, new C2GSProtocolData.CCancelMatchingReq { StageID = _MatchingStageID() });

    /// <summary>Answers the re-entry offer.</summary>
    public void SendCompleteReEntryMatchReq(bool isReEntryOK) =>
        _SendBlocked(nameof(SendCompleteReEntryMatchReq), ICON_NOW, new C2GSProtocolData.CCompleteReEntryMatchReq { IsReEntryOK = isReEntryOK });

    /// <summary>Declines the re-entry offer.</summary>
    public void SendCancelCompleteReEntryMatchReq() => SendCompleteReEntryMatchReq(false);

    /// <summary>Confirms the shoot-out start.</summary>
    public void SendReadyToShootOutAck() => _Send(C2GSProtocol.ReadyToShootOutAck);

    /// <summary>Changes club slot and ball during a match.</summary>
    public void SendChangeEquipInMatchReq(EClubSlot clubSlot, int ballID) =>
        _SendBlocked(nameof(SendChangeEquipInMatchReq), ICON_LATER, new C2GSProtocolData.CChangeEquipInMatchReq { ClubSlot = clubSlot, BallID = ballID });

    /// <summary>Shows an emoticon to the opponent.</summary>
    public void SendNotifyEmoticonInfo(int id, float time, long pid) =>
        _Send(new C2GSProtocolData.CNotifyEmoticonInfo { EmoticonInfo = new CEmoticonInfo { EmoticonID = id, Time = time }, PlayerPID = pid });

    /// <summary>Leaves the match.</summary>
    public void SendLeaveMatchReq() => _SendBlocked(nameof(SendLeaveMatchReq), ICON_LATER, C2GSProtocol.LeaveMatchReq);

    /// <summary>Asks the opponent for a rematch; the round is marked first, so the next set-up plays it as one.</summary>
    public void SendRematchReq()
    {
        RoundManager.Instance.m_isRematch = true;
        _Send(C2GSProtocol.RematchReq);
    }

    /// <summary>Renames a favourite shot.</summary>
    public void SendChangeFavoriteMatchReplayTurnNameReq(int favoriteIndex, string? name)
    {
        if (string.IsNullOrEmpty(name))
            return;
        _SendBlocked(nameof(SendChangeFavoriteMatchReplayTurnNameReq), ICON_LATER,
            new C2GSProtocolData.CChangeFavoriteMatchReplayTurnNameReq { Name = name, FavoriteIndex = favoriteIndex });
    }

    /// <summary>Deletes favourite shots.</summary>
    public void SendDeleteFavoriteMatchReplayTurnsReq(List<int>? list)
    {
        if (list is null || list.Count == 0)
            return;
        _SendBlocked(nameof(SendDeleteFavoriteMatchReplayTurnsReq), ICON_LATER,
            new C2GSProtocolData.CDeleteFavoriteMatchReplayTurnsReq { FavoriteIndexes = list });
    }

    /// <summary>Marks or unmarks a shot of a replay as a favourite.</summary>
    public void SendToggleFavoriteMatchReplayTurnReq(byte replayIndex, int turn, bool isToggle) =>
        _SendBlocked(nameof(SendToggleFavoriteMatchReplayTurnReq), ICON_LATER,
            new C2GSProtocolData.CToggleFavoriteMatchReplayTurnReq { ReplayIndex = replayIndex, Turn = turn, IsToggleOn = isToggle });

    /// <summary>The replay list.</summary>
    public void OnNotifyMatchReplayInfos(GS2CProtocolData.CNotifyMatchReplayInfos_V2? record) => ReplayManager.Instance.SetReplayInfos(record);

    /// <summary>The favourite shots.</summary>
    public void OnNotifyFavoriteMatchReplayTurnInfos(GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos_V2? record) => ReplayManager.Instance.SetFavoriteReplayInfo(record);

    /// <summary>A favourite shot was renamed.</summary>
    public void OnChangeFavoriteMatchReplayTurnNameAck(GS2CProtocolData.CChangeFavoriteMatchReplayTurnNameAck? record)
    {
        if (record is not null)
            _CloseAndCheck(record.ErrorCode);
    }

    /// <summary>Favourite shots were deleted.</summary>
    public void OnDeleteFavoriteMatchReplayTurnsAck(GS2CProtocolData.CDeleteFavoriteMatchReplayTurnsAck? record)
    {
        if (record is not null)
            _CloseAndCheck(record.ErrorCode);
    }

    /// <summary>A shot was marked or unmarked as a favourite.</summary>
    public void OnToggleFavoriteMatchReplayTurnAck(GS2CProtocolData.CToggleFavoriteMatchReplayTurnAck? record)
    {
        if (record is not null)
            _CloseAndCheck(record.ErrorCode);
    }

    /// <summary>The maps of a stage whose downloads are complete, so the server picks a map this device can play.</summary>
    private static List<int> _AvailableMapIDs(int stageID)
    {
        List<int>? maps = null;
        AssetManager.Instance.GetAvailableMapID(stageID, ref maps, true);
        return maps ?? [];
    }

    /// <summary>The stage the matching runs for: a tournament round, the golden challenge's or kingdom's stage, else the current stage.</summary>
    private static int _MatchingStageID()
    {
        var players = GolfPlayerManager.Instance;
        if (players.IsTournamentMatch())
            return TournamentManager.Instance.GetRoundID((int)RankingManager.Instance.GetTournamentRoundState());
        if (players.IsGoldenChallengeMatch())
            return GoldenChallengeManager.Instance.StageID();
        if (players.IsKingdomMatch())
            return KingdomManager.Instance.StageID();
        return RoundManager.Instance.CurrStageID;
    }
}
