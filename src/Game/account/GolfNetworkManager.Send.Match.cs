using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// Requests of matching and of the match itself that need nothing of the running round.
public partial class GolfNetworkManager
{
    /// <summary>Asks to be matched on a stage with the maps present on the device.</summary>
    public void SendJoinMatchReq(int stageID)
    {
        _Send(new C2GSProtocolData.CJoinMatchReq { StageID = stageID, AvailableMapIDs = new List<int>() });
        TEST_readyToStartRoutineCounter = 0;
    }

    /// <summary>Asks to be matched on one map of a stage.</summary>
    public void SendSelectedMapJoinMatchReq(int stageID, int mapID) =>
        _Send(new C2GSProtocolData.CJoinMatchReq { StageID = stageID, AvailableMapIDs = [mapID] });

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

    /// <summary>Asks the opponent for a rematch.</summary>
    public void SendRematchReq() => _Send(C2GSProtocol.RematchReq);
}
