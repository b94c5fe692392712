using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Chests;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;

namespace GolfGame.Game.Account;

// The reward group: chests, quests, daily gifts, the quest pass, the career path and gifts; requests and their replies.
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
        _SendPurchaseBlocked(nameof(SendChangeQuestReq), ICON_LATER, new C2GSProtocolData.CChangeQuestReq { QuestID = questID, IsFreeChange = isFreeChange });

    /// <summary>Claims a quest's reward.</summary>
    public void SendRewardQuestReq(int questID) =>
        _SendClaim(nameof(SendRewardQuestReq), null, ICON_LATER, new C2GSProtocolData.CRewardQuestReq { QuestID = questID });

    /// <summary>Claims a daily gift.</summary>
    public void SendRecvDailyGiftReq(byte slot) =>
        _SendClaim(nameof(SendRecvDailyGiftReq), null, ICON_LATER, new C2GSProtocolData.CRecvDailyGiftReq { Slot = slot });

    /// <summary>Asks for fresh quest-pass tiers.</summary>
    public void SendRefreshQuestPassTiersReq() =>
        _SendBlocked(nameof(SendRefreshQuestPassTiersReq), ICON_LATER, C2GSProtocol.RefreshQuestPassTiersReq);

    /// <summary>Buys quest-pass tiers.</summary>
    public void SendPurchaseQuestPassTiersReq(byte productID) =>
        _SendPurchaseBlocked(nameof(SendPurchaseQuestPassTiersReq), ICON_LATER, new C2GSProtocolData.CPurchaseQuestPassTiersReq { ProductID = productID });

    /// <summary>Claims the free or the premium reward of a quest-pass tier.</summary>
    public void SendRewardQuestPassTierReq(byte tierID, bool isFree) =>
        _SendClaim(nameof(SendRewardQuestPassTierReq), $"{QuestManager.Instance.QuestPassSeasonNum}:{tierID}:{isFree}", ICON_LATER, new C2GSProtocolData.CRewardQuestPassTierReq
        {
            TierID = tierID,
            RewardType = isFree ? EQuestPassRewardType.Free : EQuestPassRewardType.Premium,
        });

    /// <summary>Claims a career-path reward.</summary>
    public void SendRewardCareerPathReq(short careerID, int clubID, int costumeID) =>
        _Send(new C2GSProtocolData.CRewardCareerPathReq { CareerID = careerID, ClubID = clubID, CostumeID = costumeID });

    /// <summary>Takes a gift from the inbox.</summary>
    public void SendRecvGiftReq(long giftID, int itemID) =>
        _SendClaim(nameof(SendRecvGiftReq), $"{giftID}", ICON_NOW, new C2GSProtocolData.CRecvGiftReq { GiftID = giftID, ItemID = itemID });

    /// <summary>The victory chests.</summary>
    public void OnNotifyVictoryChestInfos(GS2CProtocolData.CNotifyVictoryChestInfos? record) => ChestManager.Instance.SetVictoryChestInfo(record);

    /// <summary>A chest was opened: its rewards go to the chest manager and the chest-information popup closes; a failure's OK ends the opening.</summary>
    public void OnOpenChestAck(GS2CProtocolData.COpenChestAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode, ChestManager.Instance.CloseOpenChest))
            return;
        ChestManager.Instance.OpenChestAck(record.ChestRewardInfo);
        UIPopupPanelManager.Instance.ClosePopupPackInfo();
    }

    /// <summary>A victory chest started unlocking: its information popup refreshes.</summary>
    public void OnUnlockVictoryChestAck(GS2CProtocolData.CUnlockVictoryChestAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        UIPopupPanelManager.Instance.RefreshPackInfo(record.Slot);
    }

    /// <summary>A victory chest was queued for unlocking.</summary>
    public void OnReserveVictoryChesteUnlockAck(GS2CProtocolData.CReserveVictoryChesteUnlockAck? record)
    {
        if (record is not null)
            _CloseAndCheck(record.ErrorCode);
    }

    /// <summary>The victory chests' ad offer; never shows the error notice.</summary>
    public void OnNotifyVictoryChestAdsInfoAck(GS2CProtocolData.CNotifyVictoryChestAdsInfo? record)
    {
        _CloseTouchDefence();
        ChestManager.Instance.OpenPanelPopupReduceOpenTime(record);
    }

    /// <summary>The victory chests' shortened unlock times; the code is not looked at.</summary>
    public void OnCooldownVictoryChestAckEvent(GS2CProtocolData.CCooldownVictoryChestAck? record)
    {
        _CloseTouchDefence();
        ChestManager.Instance.SetCooldownVictoryChestInfo(record);
    }

    /// <summary>Quests in the older format; ignored.</summary>
    public void OnNotifyQuestInfos(GS2CProtocolData.CNotifyQuestInfos? record)
    {
    }

    /// <summary>The quests.</summary>
    public void OnNotifyQuestInfos_V2(GS2CProtocolData.CNotifyQuestInfos_V2? record) => QuestManager.Instance.SetQuestInfos(record);

    /// <summary>The quest chest.</summary>
    public void OnNotifyQuestChestInfo(GS2CProtocolData.CNotifyQuestChestInfo? record) => QuestManager.Instance.SetQuestChestInfo(record);

    /// <summary>The daily gifts.</summary>
    public void OnNotifyDailyGiftInfos(GS2CProtocolData.CNotifyDailyGiftInfos? record) => QuestManager.Instance.SetDailyGiftInfos(record);

    /// <summary>The quest-pass tiers.</summary>
    public void OnNotifyQuestPassTierInfos(GS2CProtocolData.CNotifyQuestPassTierInfos? record) => QuestManager.Instance.SetQuestPassInfo(record);

    /// <summary>The career path.</summary>
    public void OnNotifyCareerPathInfos(GS2CProtocolData.CNotifyCareerPathInfos? record) => RewardManager.Instance.SetCareerPathInfos(record);

    /// <summary>New gifts for the gift inbox.</summary>
    public void OnNotifyGiftInfos(GS2CProtocolData.CNotifyGiftInfos? record) => RewardManager.Instance.AddRewardBoxItem(record?.GiftInfos);

    /// <summary>A quest was swapped; the new quest comes as a quest notice.</summary>
    public void OnChangeQuestAck(GS2CProtocolData.CChangeQuestAck? record)
    {
        if (record is not null)
            _CloseAndCheck(record.ErrorCode);
    }

    /// <summary>A daily gift was received.</summary>
    public void OnRecvDailyGiftAck(GS2CProtocolData.CRecvDailyGiftAck? record)
    {
        if (record is not null)
            _EndClaim(nameof(SendRecvDailyGiftReq), record.ErrorCode);
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        OnRecievDailyGiftAckCallback?.Invoke();
    }

    /// <summary>A quest reward was received.</summary>
    public void OnRewardQuestAck(GS2CProtocolData.CRewardQuestAck? record)
    {
        if (record is not null)
            _EndClaim(nameof(SendRewardQuestReq), record.ErrorCode);
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        OnRewardQuestAckCallback?.Invoke();
    }

    /// <summary>Fresh quest-pass tiers: the quest popup opens.</summary>
    public void OnRefreshQuestPassTiersAck(GS2CProtocolData.CRefreshQuestPassTiersAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupQuestSystem, false, UIPopupLevel.Bottom);
    }

    /// <summary>Quest-pass tiers were bought: the purchase popup refreshes and the follow-up offer opens.</summary>
    public void OnPurchaseQuestPassTiersAck(GS2CProtocolData.CPurchaseQuestPassTiersAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        var buyTier = TemplateManager.panelPopupBuyQuestPassTier;
        if (buyTier is { IsActive: true })
            buyTier.RefreshUI();
        var increase = TemplateManager.panelPopupBuyQuestTierIncrease;
        if (increase is not null)
            increase.m_BuyProductID = record.ProductID;
        UIPopupPanelManager.Instance.PlayPopup(increase, false, UIPopupLevel.Bottom);
    }

    /// <summary>A quest-pass tier reward was claimed: shown in the claim popup.</summary>
    public void OnRewardQuestPassTierAck(GS2CProtocolData.CRewardQuestPassTierAck? record)
    {
        if (record is not null)
            _EndClaim(nameof(SendRewardQuestPassTierReq), record.ErrorCode);
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        TemplateManager.panelPopupCommonClaim?.SetQuestPassReward(record.TierID, record.RewardType);
    }

    /// <summary>A career-path reward claim: the screen hears the outcome first, for success and failure alike.</summary>
    public void OnRewardCareerPathAck(GS2CProtocolData.CRewardCareerPathAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        UIPopupPanelManager.Instance.AcquireRewardCareerPathInfo(record.ErrorCode == Galloran.Shared.EErrorCode.SUCCESS, record.CareerID);
        _IsSuccess(record.ErrorCode);
    }

    /// <summary>A gift receipt: the screen hears the outcome first; on a failure the reward popup closes before the notice.</summary>
    public void OnRecvGiftAck(GS2CProtocolData.CRecvGiftAck? record)
    {
        if (record is null)
            return;
        _EndClaim(nameof(SendRecvGiftReq), record.ErrorCode);
        _CloseTouchDefence();
        OnRecvGiftCallback?.Invoke(record.ErrorCode, record.GiftID);
        if (record.ErrorCode != Galloran.Shared.EErrorCode.SUCCESS)
        {
            var reward = TemplateManager.panelPopupReward;
            if (reward is { IsActive: true })
                reward.OutNow();
        }
        if (!_IsSuccess(record.ErrorCode))
            return;
        RewardManager.Instance.UpdateRewardBoxItemID(record.GiftID, record.ItemID);
        RewardManager.Instance.RemoveGiftInfo(record.GiftID);
    }
}
