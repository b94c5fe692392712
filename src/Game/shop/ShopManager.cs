using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

/// <summary>The shop's tabs, offers and daily deals.</summary>
[StandIn("ShopManager", "the shop: its screen, offers, lucky box, pay-back pack and purchases")]
public partial class ShopManager : Singleton<ShopManager>
{
    /// <summary>The normal offers have been set up since login.</summary>
    public bool m_isInitNormalOffer;

    /// <summary>A store (real-money) purchase is in progress; a long pause must not log the player out meanwhile.</summary>
    public bool m_isPurchasingIAPItem;

    /// <summary>The purchase waiting for the server's answer, while <see cref="IsPurchase"/>.</summary>
    public PurchaseProductInfo? m_PurchaseInfo;

    /// <summary>The item whose purchase-information popup was opened last.</summary>
    public (EItemType Type, int ID)? m_InfoPurchaseItem;

    /// <summary>A purchase is in progress.</summary>
    public bool IsPurchase { get; set; }

    public void LoadData()
    {
    }

    /// <summary>Opens the claim popup of a bought item.</summary>
    public void OpenInfoPurchaseItem(EItemType itemType, int itemID) => m_InfoPurchaseItem = (itemType, itemID);

    private readonly List<string> m_calls = [];

    /// <summary>The calls the replies made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The daily deals.</summary>
    public void SetDailyDealInfos(GS2CProtocolData.CNotifyDailyDealInfos record) => m_calls.Add($"SetDailyDealInfos({record.DailyDealInfos?.Count ?? 0})");

    /// <summary>The unlock offers.</summary>
    public void SetUnlockOfferInfos(GS2CProtocolData.CNotifyUnlockOfferInfos record) => m_calls.Add($"SetUnlockOfferInfos({record.UnlockOfferInfos?.Count ?? 0})");

    /// <summary>The unlock offers, in their newer form.</summary>
    public void SetUnlockOfferInfos(GS2CProtocolData.CNotifyUnlockOfferInfos_V2 record) => m_calls.Add($"SetUnlockOfferInfos_V2({record.UnlockOfferInfos?.Count ?? 0})");

    /// <summary>The offers that a purchase unlocks.</summary>
    public void SetPurchaseConditionOfferInfos(GS2CProtocolData.CNotifyPurchaseConditionOfferInfos record) =>
        m_calls.Add($"SetPurchaseConditionOfferInfos({record.PurchaseConditionOfferInfos?.Count ?? 0})");

    /// <summary>The normal offers.</summary>
    public void SetNormalOfferInfos(GS2CProtocolData.CNotifyNormalOfferInfos record) => m_calls.Add($"SetNormalOfferInfos({record.NormalOfferInfos?.Count ?? 0})");

    /// <summary>The server allowed the pending purchase: the purchase request or the store purchase follows.</summary>
    public void SendPurchaseProductReq(GS2CProtocolData.CCheckPurchaseProductAck ack) => m_calls.Add($"SendPurchaseProductReq({ack.ShopTabID},{ack.ProductID})");

    /// <summary>Forgets the pending purchase.</summary>
    public void InitPurchaseInfo()
    {
        m_calls.Add("InitPurchaseInfo()");
        m_PurchaseInfo = null;
        IsPurchase = false;
    }

    /// <summary>A purchase ended, with its code.</summary>
    public void CompletePurchaseProduct(GS2CProtocolData.CPurchaseProductAck ack) => m_calls.Add($"CompletePurchaseProduct({ack.ErrorCode},{ack.ShopTabID},{ack.ProductID})");

    /// <summary>Opens the shop, or refreshes its daily deals first when they are due.</summary>
    public void OpenShopOrSendRefreshDailyDeal(bool isOpen) => m_calls.Add($"OpenShopOrSendRefreshDailyDeal({isOpen})");

    public void Clear()
    {
    }
}
