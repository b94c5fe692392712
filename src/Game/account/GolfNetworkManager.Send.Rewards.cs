using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// Requests of chests, quests, daily gifts, the quest pass, the career path, gifts and ad rewards.
public partial class GolfNetworkManager
{
    /// <summary>Opens a chest.</summary>
    public void SendOpenChestReq(EChestType chestType, EChestOpenOption option, byte slot) =>
        _SendBlocked(nameof(SendOpenChestReq), ICON_NOW,
            new C2GSProtocolData.COpenChestReq { ChestType = chestType, Option = option, Slot = slot });

    /// <summary>Starts unlocking a victory chest.</summary>
    public void SendUnlockVictoryChestReq(byte slot) =>
        _SendBlocked(nameof(SendUnlockVictoryChestReq), ICON_LATER, new C2GSProtocolData.CUnlockVictoryChestReq { Slot = slot });

    /// <summary>Queues a victory chest for unlocking.</summary>
    public void SendReserveVictoryChestUnlockReq(byte slot) =>
        _SendBlocked(nameof(SendReserveVictoryChestUnlockReq), ICON_LATER, new C2GSProtocolData.CReserveVictoryChesteUnlockReq { Slot = slot });

    /// <summary>Asks to shorten the victory chests' unlock time.</summary>
    public void SendCooldownVictoryChestReq() =>
        _SendBlocked(nameof(SendCooldownVictoryChestReq), ICON_LATER, new C2GSProtocolData.CCooldownVictoryChestReq());

    /// <summary>Swaps a quest for another.</summary>
    public void SendChangeQuestReq(int questID, bool isFreeChange) =>
        _SendBlocked(nameof(SendChangeQuestReq), ICON_LATER, new C2GSProtocolData.CChangeQuestReq { QuestID = questID, IsFreeChange = isFreeChange });

    /// <summary>Claims a quest's reward.</summary>
    public void SendRewardQuestReq(int questID) =>
        _SendBlocked(nameof(SendRewardQuestReq), ICON_LATER, new C2GSProtocolData.CRewardQuestReq { QuestID = questID });

    /// <summary>Claims a daily gift.</summary>
    public void SendRecvDailyGiftReq(byte slot) =>
        _SendBlocked(nameof(SendRecvDailyGiftReq), ICON_LATER, new C2GSProtocolData.CRecvDailyGiftReq { Slot = slot });

    /// <summary>Asks for fresh quest-pass tiers.</summary>
    public void SendRefreshQuestPassTiersReq() =>
        _SendBlocked(nameof(SendRefreshQuestPassTiersReq), ICON_LATER, C2GSProtocol.RefreshQuestPassTiersReq);

    /// <summary>Buys quest-pass tiers.</summary>
    public void SendPurchaseQuestPassTiersReq(byte productID) =>
        _SendBlocked(nameof(SendPurchaseQuestPassTiersReq), ICON_LATER, new C2GSProtocolData.CPurchaseQuestPassTiersReq { ProductID = productID });

    /// <summary>Claims the free or the premium reward of a quest-pass tier.</summary>
    public void SendRewardQuestPassTierReq(byte tierID, bool isFree) =>
        _SendBlocked(nameof(SendRewardQuestPassTierReq), ICON_LATER, new C2GSProtocolData.CRewardQuestPassTierReq
        {
            TierID = tierID,
            RewardType = isFree ? EQuestPassRewardType.Free : EQuestPassRewardType.Premium,
        });

    /// <summary>Claims a career-path reward.</summary>
    public void SendRewardCareerPathReq(short careerID, int clubID, int costumeID) =>
        _Send(new C2GSProtocolData.CRewardCareerPathReq { CareerID = careerID, ClubID = clubID, CostumeID = costumeID });

    /// <summary>Takes a gift from the inbox.</summary>
    public void SendRecvGiftReq(long giftID, int itemID) =>
        _SendBlocked(nameof(SendRecvGiftReq), ICON_NOW, new C2GSProtocolData.CRecvGiftReq { GiftID = giftID, ItemID = itemID });

    /// <summary>Claims the reward of a watched ad.</summary>
    public void SendRewardAdsReq(byte orderID) =>
        _SendBlocked(nameof(SendRewardAdsReq), ICON_LATER, new C2GSProtocolData.CRewardAdsReq { OrderID = orderID });
}
