using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>Victory chests and their unlock timers, and chest openings.</summary>
[StandIn("ChestManager", "the chests, card packs, rewards and the gift inbox")]
public partial class ChestManager : Singleton<ChestManager>
{
    /// <summary>A chest opening is under way: its rewards arrived and the card-pack popup shows them.</summary>
    public bool m_isOpenChest;

    /// <summary>The rewards of the chest being opened.</summary>
    public CChestRewardInfo? m_OpenChestRewardInfo;

    /// <summary>The rewards of the last random box opened.</summary>
    public GS2CProtocolData.CNotifyRandomBoxRewardInfos? m_RandomBoxRewardInfos;

    public void OpenRandomBoxAck(GS2CProtocolData.CNotifyRandomBoxRewardInfos? notice) => m_RandomBoxRewardInfos = notice;

    /// <summary>Keeps the rewards of the opened chest for the card-pack popup.</summary>
    public void OpenChestAck(CChestRewardInfo? rewardInfo)
    {
        m_OpenChestRewardInfo = rewardInfo;
        m_isOpenChest = true;
    }

    /// <summary>Ends a chest opening.</summary>
    public void CloseOpenChest()
    {
        m_isOpenChest = false;
        m_OpenChestRewardInfo = null;
    }
}
