using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Results.Review;

namespace GolfGame.Game.Account;

// The review tool's two searches of reported matches: the server answers them for staff accounts only, so a refusal
// closes the tool to Home before its error notice opens (going Home closes every popup).
public partial class GolfNetworkManager
{
    /// <summary>Asks for page <paramref name="page"/> of the players reported from <paramref name="start"/> to <paramref name="end"/> (UTC).</summary>
    public void SendSearchHackingPlayersReq(int page, DateTime start, DateTime end) =>
        _SendBlocked(nameof(SendSearchHackingPlayersReq), ICON_LATER,
            new C2GSProtocolData.CSearchHackingPlayersReq { PageNo = page, StartTime = start, EndTime = end });

    /// <summary>Asks for the reported record of <paramref name="pid"/> in the match <paramref name="fieldId"/>.</summary>
    public void SendSearchReplayRecordReq(long pid, long fieldId) =>
        _SendBlocked(nameof(SendSearchReplayRecordReq), ICON_LATER,
            new C2GSProtocolData.CSearchReplayRecordReq { PID = pid, FieldID = fieldId });

    /// <summary>A page of reported players arrived; a refusal shows the error notice and closes the tool.</summary>
    public void OnSearchHackingPlayersAck(GS2CProtocolData.CSearchHackingPlayersAck? record)
    {
        if (record is null)
            return;
        var tool = PanelPopupReportReplay.Created;
        if (record.ErrorCode != EErrorCode.SUCCESS)
            tool?.OnSearchRefused();
        if (_CloseAndCheck(record.ErrorCode))
            tool?.OnSearchHackingPlayer(record.TotalCount, record.PageNo, record.HackingPlayerInfos);
    }

    /// <summary>A reported record's path arrived; a refusal shows the error notice and closes the tool.</summary>
    public void OnSearchReplayRecordAck(GS2CProtocolData.CSearchReplayRecordAck? record)
    {
        if (record is null)
            return;
        var tool = PanelPopupReportReplay.Created;
        if (record.ErrorCode != EErrorCode.SUCCESS)
            tool?.OnSearchRefused();
        if (_CloseAndCheck(record.ErrorCode))
            tool?.OnSearchReplayRecord(record.PID, record.S3FileURL);
    }
}
