using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.RefData;

namespace GolfGame.Game.UI;

/// <summary>Stand-in of the account sync choice: records what it is filled with and keeps the choice callback.</summary>
public class PanelPopupAccountSync : UIPopupPanelStandIn
{
    /// <summary>Told the player's choice between the current and the other account.</summary>
    public Action<CommonDefine.OverWriteLoginTypes>? ChoiceCallback { get; private set; }

    /// <summary>Records the reply the popup describes.</summary>
    public void SetAccountSyncType(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck? reply) =>
        Record($"SetAccountSyncType({reply?.ErrorCode})");

    /// <summary>Records the other account's figures and keeps <paramref name="callback"/>.</summary>
    public void SetOtherInfo(EPlatform platform, int level, string? nickname, int maxUnlockStageID, int trophy, long coin, long cash, long credit, long pid, Action<CommonDefine.OverWriteLoginTypes>? callback)
    {
        ChoiceCallback = callback;
        Record($"SetOtherInfo({platform},{level},{nickname},{maxUnlockStageID},{trophy},{coin},{cash},{credit},{pid})");
    }

    /// <summary>The withdrawal was cancelled: reports the chosen login type through the callback.</summary>
    public void OnCancelWithdraw() => Record("OnCancelWithdraw()");
}
