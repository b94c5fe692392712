using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Modes;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Account;

// The kingdom group's requests and the replies that answer them: season entry, top ranking, the pass and lives, and
// the limited-product offers that sell kingdom lives and arena hearts.
public partial class GolfNetworkManager
{
    /// <summary>Asks to be matched in the kingdom league, with the stage's maps present on the device.</summary>
    public void SendJoinKingdomMatchReq(int stageID)
    {
        List<int>? maps = null;
        AssetManager.Instance.GetAvailableMapID(stageID, ref maps, true);
        _Send(new C2GSProtocolData.CJoinKingdomMatchReq { StageID = stageID, AvailableMapIDs = maps ?? [] });
    }

    /// <summary>Enters the kingdom season.</summary>
    public void SendParticipateKingdomSeasonReq() =>
        _SendBlockedAfter(nameof(SendParticipateKingdomSeasonReq), ICON_NOW, new C2GSProtocolData.CParticipateKingdomSeasonReq());

    /// <summary>Asks for the season's top ranking.</summary>
    public void SendSearchKingdomSeasonTopRankingRecordReq() =>
        _SendBlockedAfter(nameof(SendSearchKingdomSeasonTopRankingRecordReq), ICON_NOW, new C2GSProtocolData.CSearchKingdomSeasonTopRankingRecordReq());

    /// <summary>Claims a pass tier's free or premium reward.</summary>
    public void SendRewardKingdomPassTierReq(int tierID, EKingdomPassRewardType type)
    {
        if (m_claims.TryBegin(nameof(SendRewardKingdomPassTierReq), $"{KingdomManager.Instance.kingdomPassInfo?.SeasonNum}:{tierID}:{type}"))
            _SendBlockedAfter(nameof(SendRewardKingdomPassTierReq), ICON_NOW, new C2GSProtocolData.CRewardKingdomPassTierReq { TierID = (byte)tierID, RewardType = type });
    }

    /// <summary>Asks for the pass tiers again.</summary>
    public void SendRefreshKingdomPassTiersReq() => _Send(new C2GSProtocolData.CRefreshKingdomPassTiersReq());

    /// <summary>The season was entered: the popup opens and the season-start notice queues on top of it.</summary>
    public void OnParticipateKingdomSeasonAckEvent(GS2CProtocolData.CParticipateKingdomSeasonAck? record)
    {
        if (record is null)
            return;
        if (_IsSuccess(record.ErrorCode))
        {
            var kingdom = KingdomManager.Instance;
            kingdom.SetPrevSeasonWinCount(record.PrevSeasonWinCount);
            kingdom.SetParticipationInfo(record.ParticipationInfo);
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupKingdom, false, UIPopupLevel.Bottom);
            kingdom.PlayKingdomNoticePopup(PanelPopupKingdomNotice.KingdomNoticeType.SeasonStart);
        }
        _CloseTouchDefence();
    }

    /// <summary>The season's top ranking.</summary>
    public void OnSearchKingdomSeasonTopRankingRecordAckEvent(GS2CProtocolData.CSearchKingdomSeasonTopRankingRecordAck? record)
    {
        if (record is null)
            return;
        if (_IsSuccess(record.ErrorCode))
        {
            KingdomManager.Instance.SetSeasonRankingInfo(record.SeasonRankingRecordInfos);
            _IfShown(() => TemplateManager.panelPopupKingdom)?.RefreshKingdomRank();
        }
        _CloseTouchDefence();
    }

    /// <summary>The previous season's result: accepted, and nothing is done with it.</summary>
    public void OnNotifyPrevKingdomSeasonResultInfoEvent(GS2CProtocolData.CNotifyPrevKingdomSeasonResultInfo? record)
    {
    }

    /// <summary>The player's kingdom participation.</summary>
    public void OnNotifyKingdomParticipationEvent(GS2CProtocolData.CNotifyKingdomParticipation? record)
    {
        if (record is not null)
            KingdomManager.Instance.SetParticipationInfo(record.ParticipationInfo);
    }

    /// <summary>The kingdom offers: the shop's offer tab and the offer views redraw.</summary>
    public void OnNotifyKingdomOfferInfosEvent(GS2CProtocolData.CNotifyKingdomOfferInfos? record)
    {
        if (record is null)
            return;
        KingdomManager.Instance.SetKingdomOfferInfo(record.KingdomOfferInfos);
        UIPopupPanelManager.Instance.RefreshShop(EShopTabType.Offer);
        UIPopupPanelManager.Instance.RefreshOffer();
    }

    /// <summary>The previous season's history, kept whole.</summary>
    public void OnNotifyKingdomPrevSeasonHistoryInfoEvent(GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo? record)
    {
        if (record is not null)
            KingdomManager.Instance.OnNotifyKingdomPrevSeasonHistoryInfo(record);
    }

    /// <summary>The pass tiers; the notice closes the blocker even when no request raised it.</summary>
    public void OnNotifyKingdomPassTierInfosEvent(GS2CProtocolData.CNotifyKingdomPassTierInfos? record)
    {
        if (record is not null)
        {
            KingdomManager.Instance.SetKingdomPassInfo(record);
            _IfShown(() => TemplateManager.panelPopupKingdom)?.RefreshKingdomPass();
        }
        _CloseTouchDefence();
    }

    /// <summary>A pass tier was claimed: its claim popup shows and the pass redraws.</summary>
    public void OnRewardKingdomPassTierAckEvent(GS2CProtocolData.CRewardKingdomPassTierAck? record)
    {
        if (record is null)
            return;
        _EndClaim(nameof(SendRewardKingdomPassTierReq), record.ErrorCode);
        if (_IsSuccess(record.ErrorCode))
        {
            KingdomManager.Instance.UpdateKingdomPassRewardInfo(record);
            TemplateManager.panelPopupCommonClaim?.SetKingdomPassReward(record.TierID, record.RewardType);
            _IfShown(() => TemplateManager.panelPopupKingdom)?.RefreshKingdomPass();
        }
        _CloseTouchDefence();
    }

    /// <summary>The pass tiers were asked for again; the request raised no blocker.</summary>
    public void OnRefreshKingdomPassTiersAckEvent(GS2CProtocolData.CRefreshKingdomPassTiersAck? record)
    {
        if (record is not null && _IsSuccess(record.ErrorCode))
            _IfShown(() => TemplateManager.panelPopupKingdom)?.RefreshKingdomPass();
    }

    /// <summary>The limited products: the three shop tabs that sell them redraw, then the offers.</summary>
    public void OnNotifyLimitedProductOfferInfosEvent(GS2CProtocolData.CNotifyLimitedProductOfferInfos? record)
    {
        if (record is null)
            return;
        ShopManager.Instance.SetLimitedProductOfferInfos(record);
        var popups = UIPopupPanelManager.Instance;
        popups.RefreshShop(EShopTabType.LimitedProduct);
        popups.RefreshShop(EShopTabType.KingdomLife);
        popups.RefreshShop(EShopTabType.ArenaHeart);
        popups.RefreshOffer();
    }

    /// <summary>The player's kingdom lives.</summary>
    public void OnNotifyKingdomLifeInfoEvent(GS2CProtocolData.CNotifyKingdomLifeInfo? record)
    {
        if (record is not null)
            KingdomManager.Instance.SetLifeInfo(record.KingdomLifeInfo);
    }

    /// <summary>Sends, then raises the blocker: these requests block once the message is handed over.</summary>
    private static void _SendBlockedAfter(string requestName, float iconDelay, CProtocolData request)
    {
        _Send(request);
        _RaiseInputDefence(requestName, iconDelay);
    }

    private void _BindKingdomRequests(CNetworkManager network)
    {
        network.ParticipateKingdomSeasonAckEvent = OnParticipateKingdomSeasonAckEvent;
        network.SearchKingdomSeasonTopRankingRecordAckEvent = OnSearchKingdomSeasonTopRankingRecordAckEvent;
        network.NotifyPrevKingdomSeasonResultInfoEvent = OnNotifyPrevKingdomSeasonResultInfoEvent;
        network.NotifyKingdomParticipationEvent = OnNotifyKingdomParticipationEvent;
        network.NotifyKingdomOfferInfosEvent = OnNotifyKingdomOfferInfosEvent;
        network.NotifyKingdomPrevSeasonHistoryInfoEvent = OnNotifyKingdomPrevSeasonHistoryInfoEvent;
        network.NotifyKingdomPassTierInfosEvent = OnNotifyKingdomPassTierInfosEvent;
        network.RewardKingdomPassTierAckEvent = OnRewardKingdomPassTierAckEvent;
        network.RefreshKingdomPassTiersAckEvent = OnRefreshKingdomPassTiersAckEvent;
        network.NotifyLimitedProductOfferInfosEvent = OnNotifyLimitedProductOfferInfosEvent;
        network.NotifyKingdomLifeInfoEvent = OnNotifyKingdomLifeInfoEvent;
    }
}
