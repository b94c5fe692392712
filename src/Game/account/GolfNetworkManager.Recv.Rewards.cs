using Galloran.Protocol;

namespace GolfGame.Game.Account;

// Replies of chests, quests, daily gifts, the quest pass, the career path and gifts.
public partial class GolfNetworkManager
{
    /// <summary>A chest was opened: the chest-information popup closes.</summary>
    public void OnOpenChestAck(GS2CProtocolData.COpenChestAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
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
    public void OnNotifyVictoryChestAdsInfoAck(GS2CProtocolData.CNotifyVictoryChestAdsInfo? record) => _CloseTouchDefence();

    /// <summary>The victory chests' shortened unlock times; the code is not looked at.</summary>
    public void OnCooldownVictoryChestAckEvent(GS2CProtocolData.CCooldownVictoryChestAck? record) => _CloseTouchDefence();

    /// <summary>A quest was swapped; the new quest comes as a quest notice.</summary>
    public void OnChangeQuestAck(GS2CProtocolData.CChangeQuestAck? record)
    {
        if (record is not null)
            _CloseAndCheck(record.ErrorCode);
    }

    /// <summary>A daily gift was received.</summary>
    public void OnRecvDailyGiftAck(GS2CProtocolData.CRecvDailyGiftAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        OnRecievDailyGiftAckCallback?.Invoke();
    }

    /// <summary>A quest reward was received.</summary>
    public void OnRewardQuestAck(GS2CProtocolData.CRewardQuestAck? record)
    {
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
        if (buyTier.IsActive)
            buyTier.RefreshUI();
        var increase = TemplateManager.panelPopupBuyQuestTierIncrease;
        increase.m_BuyProductID = record.ProductID;
        UIPopupPanelManager.Instance.PlayPopup(increase, false, UIPopupLevel.Bottom);
    }

    /// <summary>A quest-pass tier reward was claimed: shown in the claim popup.</summary>
    public void OnRewardQuestPassTierAck(GS2CProtocolData.CRewardQuestPassTierAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        TemplateManager.panelPopupCommonClaim.SetQuestPassReward(record.TierID, record.RewardType);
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
        _CloseTouchDefence();
        OnRecvGiftCallback?.Invoke(record.ErrorCode, record.GiftID);
        if (record.ErrorCode != Galloran.Shared.EErrorCode.SUCCESS)
        {
            var reward = TemplateManager.panelPopupReward;
            if (reward.IsActive)
                reward.OutNow();
        }
        _IsSuccess(record.ErrorCode);
    }
}
