using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Costume;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Account;

// The golden challenge's requests and replies, with the costume shop's emote subscription and daily deal and the
// free-coin refill.
public partial class GolfNetworkManager
{
    /// <summary>Told the golden challenge's state.</summary>
    public delegate void OnNotifyGoldenChallengeInfoDelegate(GS2CProtocolData.CNotifyGoldenChallengInfo? notice);

    /// <summary>Told the golden challenge's entry reply.</summary>
    public delegate void OnJoinGoldenChallengeAckDelegate(GS2CProtocolData.CJoinGoldenChallengeAck? reply);

    /// <summary>Told a golden challenge reward's reply.</summary>
    public delegate void OnRewardGoldenChallengeAckDelegate(GS2CProtocolData.CRewardGoldenChallengeAck? reply);

    /// <summary>Told that the golden challenge was finished.</summary>
    public delegate void OnFinishGoldenChallengeAckDelegate();

    /// <summary>The golden challenge manager's state handler; kept across logins.</summary>
    public OnNotifyGoldenChallengeInfoDelegate? OnNotifyGoldenChallengeInfoCallback;

    /// <summary>The golden challenge manager's entry handler; kept across logins.</summary>
    public OnJoinGoldenChallengeAckDelegate? OnJoinGoldenChallengeAckCallback;

    /// <summary>The golden challenge screens' reward handlers, added and removed as they open and close; kept across logins.</summary>
    public OnRewardGoldenChallengeAckDelegate? OnRewardGoldenChallengeAckCallback;

    /// <summary>The manager's and the screens' finish handlers; kept across logins.</summary>
    public OnFinishGoldenChallengeAckDelegate? OnFinishGoldenChallengeAckCallback;

    /// <summary>Enters the golden challenge.</summary>
    public void SendJoinGoldenChallengeReq() => _SendBlocked(nameof(SendJoinGoldenChallengeReq), ICON_NOW, new C2GSProtocolData.CJoinGoldenChallengeReq());

    /// <summary>Asks to be matched in the golden challenge, with the stage's maps present on the device.</summary>
    public void SendJoinGoldenChallengeMatchReq(int stageID)
    {
        List<int>? maps = null;
        AssetManager.Instance.GetAvailableMapID(stageID, ref maps, true);
        _Send(new C2GSProtocolData.CJoinGoldenChallengeMatchReq { StageID = stageID, AvailableMapIDs = maps ?? [] });
    }

    /// <summary>Sends the caller's equipment choice as it stands; nothing without one.</summary>
    public void SendChooseGoldenChallengeEquipReq(C2GSProtocolData.CChooseGoldenChallengeEquipReq? packet)
    {
        if (packet is null)
            return;
        _SendBlocked(nameof(SendChooseGoldenChallengeEquipReq), ICON_NOW, packet);
    }

    /// <summary>Claims a golden challenge reward.</summary>
    public void SendRewardGoldenChallengeReq(int rewardID) =>
        _SendBlocked(nameof(SendRewardGoldenChallengeReq), ICON_NOW, new C2GSProtocolData.CRewardGoldenChallengeReq { RewardID = rewardID });

    /// <summary>Finishes the golden challenge.</summary>
    public void SendFinishGoldenChallengeReq() => _SendBlocked(nameof(SendFinishGoldenChallengeReq), ICON_NOW, new C2GSProtocolData.CFinishGoldenChallengeReq());

    /// <summary>Collects the costume collection's reward.</summary>
    public void SendCollectedCostumeRewardReq() => _SendBlocked(nameof(SendCollectedCostumeRewardReq), ICON_NOW, new C2GSProtocolData.CCollectedCostumeRewardReq());

    /// <summary>Refreshes the costume daily deals, free or paid.</summary>
    public void SendRefreshCostumeDailyDealReq(bool isPaidChange) =>
        _SendPurchaseBlocked(nameof(SendRefreshCostumeDailyDealReq), ICON_NOW, new C2GSProtocolData.CRefreshCostumeDailyDealReq { IsPaidChange = isPaidChange });

    /// <summary>Claims the free coins of the out-of-coins popup.</summary>
    public void SendRewardFreeCoin() => _SendBlocked(nameof(SendRewardFreeCoin), ICON_NOW, new C2GSProtocolData.CRewardFreeCoinReq());

    /// <summary>The golden challenge's state, for its manager.</summary>
    public void OnNotifyGoldenChallengInfo(GS2CProtocolData.CNotifyGoldenChallengInfo? record)
    {
        if (record is not null)
            OnNotifyGoldenChallengeInfoCallback?.Invoke(record);
    }

    /// <summary>The golden challenge was entered.</summary>
    public void OnJoinGoldenChallengeAck(GS2CProtocolData.CJoinGoldenChallengeAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            OnJoinGoldenChallengeAckCallback?.Invoke(record);
    }

    /// <summary>The equipment choice was answered.</summary>
    public void OnChooseGoldenChallengeEquipAck(GS2CProtocolData.CChooseGoldenChallengeEquipAck? record)
    {
        if (record is null)
            return;
        // A refused choice leaves the draw usable: it offers the same three again.
        if (_CloseAndCheck(record.ErrorCode))
            TemplateManager.panelPopupGoldenChallengeSelectEquip?.OnChooseGoldenChallengeEquip();
        else
            TemplateManager.panelPopupGoldenChallengeSelectEquip?.OnChooseGoldenChallengeEquipFailed();
    }

    /// <summary>A golden challenge reward was claimed.</summary>
    public void OnRewardGoldenChallengeAck(GS2CProtocolData.CRewardGoldenChallengeAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            OnRewardGoldenChallengeAckCallback?.Invoke(record);
    }

    /// <summary>
    /// The golden challenge was finished. A season that has ended or a challenge the server no longer counts as
    /// joined is finished all the same, so the player can leave it without an error.
    /// </summary>
    public void OnFinishGoldenChallengeAck(GS2CProtocolData.CFinishGoldenChallengeAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        if (record.ErrorCode is not (EErrorCode.GOLDENCHALLENGE_SEASON_IS_NOT_RUNNIG or EErrorCode.GOLDENCHALLENGE_STATE_IS_NOT_JOIN) && !_IsSuccess(record.ErrorCode))
            return;
        OnFinishGoldenChallengeAckCallback?.Invoke();
    }

    /// <summary>The emote subscriptions, replaced whole; the locker room redraws them when shown.</summary>
    public void OnNotifyCostumeSubscribeInfos(GS2CProtocolData.CNotifyCostumeSubscribeInfos? record)
    {
        if (record is null)
            return;
        CostumeShopManager.Instance.OnCostumeSubscribeInfos(record.CostumeSubscribeInfos);
        _IfShown(() => TemplateManager.panelCostume)?.RefreshCostumeShopEmote(true);
    }

    /// <summary>The daily deal's refresh state.</summary>
    public void OnNotifyCostumeDailyDealManagingInfo(GS2CProtocolData.CNotifyCostumeDailyDealManagingInfo? record)
    {
        if (record is not null)
            CostumeShopManager.Instance.OnCostumeDailyDealManagingInfo(record.CostumeDailyDealManagingInfo);
    }

    /// <summary>The costume daily deals, replaced whole.</summary>
    public void OnNotifyCostumeDailyDealInfos(GS2CProtocolData.CNotifyCostumeDailyDealInfos? record)
    {
        if (record is not null)
            CostumeShopManager.Instance.OnNotifyCostumeDailyDealInfos(record.CostumeDailyDealInfos);
    }

    /// <summary>The collection's reward was collected; the locker room redraws its deals when shown.</summary>
    public void OnCollectedCostumeRewardAck(GS2CProtocolData.CCollectedCostumeRewardAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            _IfShown(() => TemplateManager.panelCostume)?.RefreshCostumeShopDailyDeal(false);
    }

    /// <summary>The daily deals were refreshed; the new ones arrive in their notice.</summary>
    public void OnRefreshCostumeDailyDealAck(GS2CProtocolData.CRefreshCostumeDailyDealAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            _IfShown(() => TemplateManager.panelCostume)?.RefreshCostumeShopDailyDeal(false);
    }

    /// <summary>How many free-coin refills the player has had.</summary>
    public void OnNotifyObtainFreeCoinInfo(GS2CProtocolData.CNotifyObtainFreeCoinInfo? record)
    {
        if (record is not null)
            GolfAccountManager.Instance.FreeCoinRewardCount = record.ObtainCnt;
    }

    /// <summary>The free coins were granted.</summary>
    public void OnRewardFreeCoinAck(GS2CProtocolData.CRewardFreeCoinAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            TemplateManager.panelPopupNoneCoin?.RewardFreeCoinCallback();
    }

    private void _BindGoldenChallengeRequests(CNetworkManager network)
    {
        network.NotifyGoldenChallengInfoEvent = OnNotifyGoldenChallengInfo;
        network.JoinGoldenChallengeAckEvent = OnJoinGoldenChallengeAck;
        network.ChooseGoldenChallengeEquipAckEvent = OnChooseGoldenChallengeEquipAck;
        network.RewardGoldenChallengeAckEvent = OnRewardGoldenChallengeAck;
        network.FinishGoldenChallengeAckEvent = OnFinishGoldenChallengeAck;
        network.NotifyCostumeSubscribeInfosEvent = OnNotifyCostumeSubscribeInfos;
        network.NotifyCostumeDailyDealManagingInfoEvent = OnNotifyCostumeDailyDealManagingInfo;
        network.NotifyCostumeDailyDealInfosEvent = OnNotifyCostumeDailyDealInfos;
        network.CollectedCostumeRewardAckEvent = OnCollectedCostumeRewardAck;
        network.RefreshCostumeDailyDealAckEvent = OnRefreshCostumeDailyDealAck;
        network.NotifyObtainFreeCoinInfoEvent = OnNotifyObtainFreeCoinInfo;
        network.RewardFreeCoinAckEvent = OnRewardFreeCoinAck;
    }
}
