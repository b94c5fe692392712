using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.Account;

// The result screen's answers from the server: whether leaving the match room was accepted, and the opponent's
// answer to a rematch.
public partial class GolfNetworkManager
{
    /// <summary>
    /// The leave answer: the blocker closes and the listening screen hears success for 0 or for a match that is already
    /// gone; no error notice.
    /// </summary>
    public void OnLeaveMatchAck(GS2CProtocolData.CLeaveMatchAck? record)
    {
        _CloseTouchDefence();
        LastLeaveMatchError = record?.ErrorCode ?? EErrorCode.INVALID;
        // An empty answer is no agreement: the screen stays and may ask again.
        bool isSuccess = record is { ErrorCode: EErrorCode.SUCCESS or EErrorCode.MATCH_NOT_EXIST_FIELD };
        OnSendLeaveMatchReqCallback?.Invoke(isSuccess);
    }

    /// <summary>The opponent's answer to a rematch, shown on the result screen while the result phase runs.</summary>
    public void OnNotifyOpponentRematchStateInfo(GS2CProtocolData.CNotifyOpponentRematchStateInfo? record)
    {
        if (record is null || PhaseManager.Instance_noneCreate?.IsInGameResult() != true)
            return;
        if (TemplateManager.panelGolfResult is { IsActive: true } result)
            result.SetRematchReady(record.IsRematchOK, record.PID, 0f);
    }
}
