using Galloran.Protocol;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>Victory chests and their unlock timers, and chest openings.</summary>
[StandIn("ChestManager", "the chests, card packs, rewards and the gift inbox")]
public partial class ChestManager : Singleton<ChestManager>
{
    /// <summary>The victory-chest notice has arrived since login.</summary>
    public bool m_isVictoryChestInfo;

    /// <summary>The victory chests as the last notice gave them.</summary>
    public GS2CProtocolData.CNotifyVictoryChestInfos? m_VictoryChestInfo;

    /// <summary>The last answer to a cool-down request.</summary>
    public GS2CProtocolData.CCooldownVictoryChestAck? m_CooldownVictoryChestInfo;

    /// <summary>The last ad offer to shorten the unlock times.</summary>
    public GS2CProtocolData.CNotifyVictoryChestAdsInfo? m_VictoryChestAdsInfo;

    public void SetVictoryChestInfo(GS2CProtocolData.CNotifyVictoryChestInfos? notice)
    {
        m_VictoryChestInfo = notice;
        m_isVictoryChestInfo = true;
    }

    /// <summary>Keeps the cool-down answer; its error code is not read.</summary>
    public void SetCooldownVictoryChestInfo(GS2CProtocolData.CCooldownVictoryChestAck? ack) => m_CooldownVictoryChestInfo = ack;

    public void OpenPanelPopupReduceOpenTime(GS2CProtocolData.CNotifyVictoryChestAdsInfo? notice) => m_VictoryChestAdsInfo = notice;

    public void Clear()
    {
        EndChestOpen();
    }

    /// <summary>The chests whose information popup was asked for, and whether in its result-screen form.</summary>
    public List<(VictoryChestInfo Chest, bool IsResult)> OpenedInfoPopups { get; } = [];

    /// <summary>Opens the chest information popup; the result-screen form offers opening for gold bars.</summary>
    public void OpenChestInfoPopup(VictoryChestInfo info, bool isResult) => OpenedInfoPopups.Add((info, isResult));

    /// <summary>The gold bars that open <paramref name="info"/> now: its chest row's full opening cost.</summary>
    public long CalculateCash(VictoryChestInfo? info, bool isResult)
    {
        if (info is null)
            return 0;
        var row = VORN.ReferenceTable.CReferenceManager.Instance.FindRefChest(info.ChestID);
        return row?.totalOpenCost ?? 0;
    }
}
