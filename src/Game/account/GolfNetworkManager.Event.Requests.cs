using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.Platform;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Account;

// The pushed events, the result screen's video ads, the lucky box, the previous-login notice for attribution, the
// sponsor and the sponsorship items; requests and the replies that answer them.
public partial class GolfNetworkManager
{
    /// <summary>Asks for an event's details.</summary>
    public void SendEventDetailInfoReq(int eventID) =>
        _SendBlocked(nameof(SendEventDetailInfoReq), ICON_NOW, new C2GSProtocolData.CEventDetailInfoReq { EventID = eventID });

    /// <summary>Claims the first-purchase event's reward.</summary>
    public void SendRewardFirstPurchaseEventReq(int eventID) =>
        _SendClaim(nameof(SendRewardFirstPurchaseEventReq), $"{eventID}", ICON_NOW, new C2GSProtocolData.CRewardFirstPurchaseEventReq { EventID = eventID });

    /// <summary>Claims a gold-consumption event reward at its threshold.</summary>
    public void SendRewardGoldConsumptionEventReq(int eventID, int goldStandization) =>
        _SendClaim(nameof(SendRewardGoldConsumptionEventReq), $"{eventID}:{goldStandization}", ICON_NOW, new C2GSProtocolData.CRewardGoldConsumptionEventReq { EventID = eventID, GoldStandization = goldStandization });

    /// <summary>Claims a play-points event reward at its threshold.</summary>
    public void SendRewardPlayEventReq(int eventID, int playPointStandization) =>
        _SendClaim(nameof(SendRewardPlayEventReq), $"{eventID}:{playPointStandization}", ICON_NOW, new C2GSProtocolData.CRewardPlayEventReq { EventID = eventID, PlayPointStandization = playPointStandization });

    /// <summary>Claims a ball-consumption event reward at its threshold.</summary>
    public void SendRewardBallConsumptionEventReq(int eventID, int ballUsePointStandization) =>
        _SendClaim(nameof(SendRewardBallConsumptionEventReq), $"{eventID}:{ballUsePointStandization}", ICON_NOW, new C2GSProtocolData.CRewardBallConsumptionEventReq { EventID = eventID, BallUsePointStandization = ballUsePointStandization });

    /// <summary>Reports a rewarded video watched to the end.</summary>
    public void SendCompleteVideoAdsAckEventReq(uint id) => _Send(new C2GSProtocolData.CCompleteVideoAdsReq { ID = (byte)id });

    /// <summary>Buys the lucky box.</summary>
    public void SendPurchaseLuckyBoxReq(int rewardID) =>
        _SendPurchaseBlocked(nameof(SendPurchaseLuckyBoxReq), ICON_NOW, new C2GSProtocolData.CPurchaseLuckyBoxReq { RewardID = rewardID });

    /// <summary>Activates the sponsor, with a free chance or paid.</summary>
    public void SendActiveSponsorAckEventReq(bool isFreeChance) =>
        _SendBlocked(nameof(SendActiveSponsorAckEventReq), ICON_NOW, new C2GSProtocolData.CActiveSponsorReq { IsFreeChance = isFreeChance });

    /// <summary>Upgrades the sponsor's level.</summary>
    public void SendUpgradeSponsorAckEventReq() => _SendBlocked(nameof(SendUpgradeSponsorAckEventReq), ICON_NOW, new C2GSProtocolData.CUpgradeSponsorReq());

    /// <summary>Claims the sponsor's reward.</summary>
    public void SendRewardSponsorAckEventReq() => _SendBlocked(nameof(SendRewardSponsorAckEventReq), ICON_NOW, new C2GSProtocolData.CRewardSponsorReq());

    /// <summary>Reports where the sponsor popup was opened from.</summary>
    public void SendNotifyEnterSponsor(ESponsorEnterType type) => _Send(new C2GSProtocolData.CNotifyEnterSponsor { EnterType = type });

    /// <summary>Attaches a sponsorship item to a slot.</summary>
    public void SendAttachSponsorshipReq(ESponsorshipSlot slotType, long id) =>
        _SendBlocked(nameof(SendAttachSponsorshipReq), ICON_NOW, new C2GSProtocolData.CAttachSponsorshipReq { SponsorshipSlot = slotType, SponsorshipID = id });

    /// <summary>Combines sponsorship items into a new one.</summary>
    public void SendCombineSponsorshipReq(List<long>? sponsorshipIDs) =>
        _SendBlocked(nameof(SendCombineSponsorshipReq), ICON_NOW, new C2GSProtocolData.CCombineSponsorshipReq { SponsorshipIDs = sponsorshipIDs });

    /// <summary>The running events.</summary>
    public void OnNotifyEventInfoEvent(GS2CProtocolData.CNotifyEventInfo? record)
    {
        if (record is null)
            return;
        MultiEventManager.Instance.SetEventInfos(record.EventInfos);
        // The top bar laid out before the list came shows the button now.
        _IfShown(() => TemplateManager.panelMainTop)?.RefreshEventButton();
    }

    /// <summary>An event's details; only the events popup, when shown, cares.</summary>
    public void OnEventDetailInfoAck(GS2CProtocolData.CEventDetailInfoAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            _IfShown(() => TemplateManager.panelPopupMultiEvent)?.OnEventDetailInfoAck(record.EventID);
    }

    /// <summary>The first-purchase event.</summary>
    public void OnNotifyFirstPurchaseEventInfoEvent(GS2CProtocolData.CNotifyFirstPurchaseEventInfo? record)
    {
        if (record is not null)
            MultiEventManager.Instance.SetFirstPurchaseEventInfo(record.EventInfo, record.RewardInfo, record.IsAchieve);
    }

    /// <summary>The gold-consumption event.</summary>
    public void OnNotifyGoldConsumptionEventInfoEvent(GS2CProtocolData.CNotifyGoldConsumptionEventInfo? record)
    {
        if (record is not null)
            MultiEventManager.Instance.SetGoldConsumptionEventInfo(record.EventInfo, record.ConsumeAmount, record.RewardInfos);
    }

    /// <summary>The play-points event.</summary>
    public void OnNotifyPlayEventInfoEvent(GS2CProtocolData.CNotifyPlayEventInfo? record)
    {
        if (record is not null)
            MultiEventManager.Instance.SetPlayEventInfo(record.EventInfo, record.PlayPointAmount, record.RewardInfos);
    }

    /// <summary>The ball-consumption event.</summary>
    public void OnNotifyBallConsumptionEventInfoEvent(GS2CProtocolData.CNotifyBallConsumptionEventInfo? record)
    {
        if (record is not null)
            MultiEventManager.Instance.SetBallConsumptionEvent(record.EventInfo, record.ConsumeAmount, record.RewardInfos);
    }

    /// <summary>The first-purchase reward was claimed: the reward box follows.</summary>
    public void OnRewardFirstPurchaseEventAck(GS2CProtocolData.CRewardFirstPurchaseEventAck? record) => _OnEventReward(nameof(SendRewardFirstPurchaseEventReq), record?.ErrorCode);

    /// <summary>A gold-consumption reward was claimed: the reward box follows.</summary>
    public void OnRewardGoldConsumptionEventAck(GS2CProtocolData.CRewardGoldConsumptionEventAck? record) => _OnEventReward(nameof(SendRewardGoldConsumptionEventReq), record?.ErrorCode);

    /// <summary>A play-points reward was claimed: the reward box follows.</summary>
    public void OnRewardPlayEventAck(GS2CProtocolData.CRewardPlayEventAck? record) => _OnEventReward(nameof(SendRewardPlayEventReq), record?.ErrorCode);

    /// <summary>A ball-consumption reward was claimed: the reward box follows.</summary>
    public void OnRewardBallConsumptionEventAck(GS2CProtocolData.CRewardBallConsumptionEventAck? record) => _OnEventReward(nameof(SendRewardBallConsumptionEventReq), record?.ErrorCode);

    /// <summary>The videos on offer.</summary>
    public void OnNotifyVideoAdsInfosEvent(GS2CProtocolData.CNotifyVideoAdsInfos? record)
    {
        if (record is not null)
            VideoAdsManager.Instance.SetVideoAdsInfo(record);
    }

    /// <summary>
    /// A watched video's completion. The video-ad manager hears every answer with its code, so that a refused
    /// completion is not shown as a granted reward; the request raised no blocker.
    /// </summary>
    public void OnCompleteVideoAdsAckEvent(GS2CProtocolData.CCompleteVideoAdsAck? record)
    {
        if (record is not null)
            VideoAdsManager.Instance.OnCompleteVideo(record.ErrorCode);
    }

    /// <summary>The lucky box on offer and until when.</summary>
    public void OnNotifyLuckyBoxInfoEvent(GS2CProtocolData.CNotifyLuckyBoxInfo? record)
    {
        if (record is not null)
            LuckyBoxManager.Instance.OnNotifyLuckyBoxInfoEvent(record.RewardID, record.ExpirationTime);
    }

    /// <summary>The lucky box was bought; its popup, when shown, opens it.</summary>
    public void OnPurchaseLuckyBoxAckEvent(GS2CProtocolData.CPurchaseLuckyBoxAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            _IfShown(() => TemplateManager.panelPopupLuckyBox)?.OnPurchaseLuckyBox(record.RewardID);
    }

    /// <summary>
    /// The previous login: a re-targeting campaign user who stayed away longer than the configured period is reported
    /// to the attribution service as opening the app.
    /// </summary>
    public void OnNotifyPrevLoginInfoEvent(GS2CProtocolData.CNotifyPrevLoginInfo? record)
    {
        if (record is null)
            return;
        int periodMinutes = DataManager.Instance.GetCommonConfig<int>("AdjustCheckPeriodMinute");
        if (!GolfAccountManager.Instance.IsRetargetCampaign)
            return;
        if ((CNetworkManager.Instance.ServerTime - record.PrevLoginTime).TotalMinutes > periodMinutes)
            AdjustManager.Instance.AppOpen();
    }

    /// <summary>The sponsor's state: every sponsor screen that is shown redraws, and the level-up animation's start is kept.</summary>
    public void OnNotifySponsorInfoEvent(GS2CProtocolData.CNotifySponsorInfo? record)
    {
        if (record is null)
            return;
        var sponsor = SponsorSystemManager.Instance;
        sponsor.SetSponsorInfo(record);
        sponsor.CloseFriendMatchNoti();
        _IfShown(() => TemplateManager.panelSelectStage)?.RefreshSponsorSlot();
        _IfShown(() => TemplateManager.panelMainTop)?.SetSponsorBaseType();
        TemplateManager.panelPopupSponsorPackLvUp?.SetInitialData();
        _IfShown(() => TemplateManager.panelPopupSponsor)?.RefreshSponsorSystem();
        _IfShown(() => TemplateManager.panelMain)?.UpdateSponsor();
    }

    /// <summary>The sponsor was activated.</summary>
    public void OnActiveSponsorAckEvent(GS2CProtocolData.CActiveSponsorAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            TemplateManager.panelPopupSponsor?.RefreshSponsorSystem();
    }

    /// <summary>The sponsor's level went up.</summary>
    public void OnUpgradeSponsorAckEvent(GS2CProtocolData.CUpgradeSponsorAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            _IfShown(() => TemplateManager.panelPopupSponsor)?.UpgradeSponsorLevel();
    }

    /// <summary>The sponsor's reward was claimed.</summary>
    public void OnRewardSponsorAckEvent(GS2CProtocolData.CRewardSponsorAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            _IfShown(() => TemplateManager.panelPopupSponsor)?.RefreshSponsorSystem();
    }

    /// <summary>The sponsorship items.</summary>
    public void OnNotifySponsorshipInfosEvent(GS2CProtocolData.CNotifySponsorshipInfos? record)
    {
        if (record is not null)
            SponsorShipManager.Instance.OnNotifySponsorshipInfos(record.SponsorshipInfos, record.DeletedSponsorshipIDs);
    }

    /// <summary>A sponsorship item was attached; the slots redraw.</summary>
    public void OnAttachSponsorshipAckEvent(GS2CProtocolData.CAttachSponsorshipAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            SponsorShipManager.Instance.RefreshSlot();
    }

    /// <summary>Sponsorship items were combined into a new one.</summary>
    public void OnCombineSponsorshipAckEvent(GS2CProtocolData.CCombineSponsorshipAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            SponsorShipManager.Instance.OnCombineSponsorshipAck(record.NewSponsorshipID, record.SponsorExp);
    }

    private void _OnEventReward(string requestName, EErrorCode? errorCode)
    {
        if (errorCode is not { } code)
            return;
        _EndClaim(requestName, code);
        if (_CloseAndCheck(code))
            TemplateManager.panelPopupMultiEvent?.GoRewardBox();
    }

    private void _BindEventRequests(CNetworkManager network)
    {
        network.NotifyEventInfoEvent = OnNotifyEventInfoEvent;
        network.EventDetailInfoAckEvent = OnEventDetailInfoAck;
        network.NotifyFirstPurchaseEventInfoEvent = OnNotifyFirstPurchaseEventInfoEvent;
        network.NotifyGoldConsumptionEventInfoEvent = OnNotifyGoldConsumptionEventInfoEvent;
        network.RewardFirstPurchaseEventAckEvent = OnRewardFirstPurchaseEventAck;
        network.RewardGoldConsumptionEventAckEvent = OnRewardGoldConsumptionEventAck;
        network.NotifyPlayEventInfoEvent = OnNotifyPlayEventInfoEvent;
        network.NotifyBallConsumptionEventInfoEvent = OnNotifyBallConsumptionEventInfoEvent;
        network.RewardPlayEventAckEvent = OnRewardPlayEventAck;
        network.RewardBallConsumptionEventAckEvent = OnRewardBallConsumptionEventAck;
        network.CompleteVideoAdsAckEvent = OnCompleteVideoAdsAckEvent;
        network.NotifyVideoAdsInfosEvent = OnNotifyVideoAdsInfosEvent;
        network.NotifyLuckyBoxInfoEvent = OnNotifyLuckyBoxInfoEvent;
        network.PurchaseLuckyBoxAckEvent = OnPurchaseLuckyBoxAckEvent;
        network.NotifyPrevLoginInfoEvent = OnNotifyPrevLoginInfoEvent;
        network.NotifySponsorInfoEvent = OnNotifySponsorInfoEvent;
        network.ActiveSponsorAckEvent = OnActiveSponsorAckEvent;
        network.UpgradeSponsorAckEvent = OnUpgradeSponsorAckEvent;
        network.RewardSponsorAckEvent = OnRewardSponsorAckEvent;
        network.NotifySponsorshipInfosEvent = OnNotifySponsorshipInfosEvent;
        network.AttachSponsorshipAckEvent = OnAttachSponsorshipAckEvent;
        network.CombineSponsorshipAckEvent = OnCombineSponsorshipAckEvent;
    }
}
