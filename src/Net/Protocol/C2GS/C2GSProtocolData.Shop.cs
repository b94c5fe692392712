/*
 * Defines the messages sent to the game server for the shop: buying club houses, caddies,
 * products, lucky boxes and packs, refreshing daily deals, and collecting ad, coin and costume
 * rewards. Product purchases have two messages, CCheckPurchaseProductReq and CPurchaseProductReq,
 * which describe the product with the same four fields. No price is carried in any request, so the
 * receiver has to look it up. The classes hold no logic.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class C2GSProtocolData
{
    /// <summary>Answered by <see cref="GS2CProtocolData.CBuyClubHouseAck"/>.</summary>
    [ProtocolData(C2GSProtocol.BuyClubHouseReq)]
    public sealed class CBuyClubHouseReq : CProtocolData
    {
        public int ClubHouseID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CBuyCaddieAck"/>.</summary>
    [ProtocolData(C2GSProtocol.BuyCaddieReq)]
    public sealed class CBuyCaddieReq : CProtocolData
    {
        public int CaddieID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRefreshDailyDealAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RefreshDailyDealReq)]
    public sealed class CRefreshDailyDealReq : CProtocolData
    {
        /// <summary>
        /// Separates a refresh through a video from any other kind; false until set.
        /// </summary>
        public bool IsVideo;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCheckPurchaseProductAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CheckPurchaseProductReq)]
    public sealed class CCheckPurchaseProductReq : CProtocolData
    {
        /// <summary>
        /// The four fields here are repeated in CPurchaseProductReq, so a change to how a product
        /// is identified must be made in both classes.
        /// </summary>
        public int ShopTabID;
        public int ProductID;
        public ECostType CostType;
        public int UnlockStageID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CPurchaseProductAck"/>.</summary>
    [ProtocolData(C2GSProtocol.PurchaseProductReq)]
    public sealed class CPurchaseProductReq : CProtocolData
    {
        /// <summary>
        /// Repeats the product fields in full and holds no reference to an earlier check, so this
        /// request can be read without the CCheckPurchaseProductReq before it.
        /// </summary>
        public int ShopTabID;
        public int ProductID;
        public ECostType CostType;
        public int UnlockStageID;
        /// <summary>
        /// Null when no in-app purchase data is attached, so a reader must test it before use,
        /// whatever CostType says.
        /// </summary>
        public CInAppPurchaseInfo? InAppPurchaseInfo;
        /// <summary>
        /// False until set, so a restored purchase must be flagged by the sender.
        /// </summary>
        public bool IsRestore;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRewardAdsAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RewardAdsReq)]
    public sealed class CRewardAdsReq : CProtocolData
    {
        public byte OrderID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRefreshCostumeDailyDealAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RefreshCostumeDailyDealReq)]
    public sealed class CRefreshCostumeDailyDealReq : CProtocolData
    {
        /// <summary>
        /// The flag marks the paid case, the reverse of IsFreeChange in CChangeQuestReq; left
        /// unset, it asks for an unpaid refresh.
        /// </summary>
        public bool IsPaidChange;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRewardFreeCoinAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RewardFreeCoinReq)]
    public sealed class CRewardFreeCoinReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCollectedCostumeRewardAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CollectedCostumeRewardReq)]
    public sealed class CCollectedCostumeRewardReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCompleteVideoAdsAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CompleteVideoAdsReq)]
    public sealed class CCompleteVideoAdsReq : CProtocolData
    {
        /// <summary>
        /// A byte like OrderID in CRewardAdsReq, but under another name, so don't assume that the
        /// two number the same things.
        /// </summary>
        public byte ID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CPurchaseLuckyBoxAck"/>.</summary>
    [ProtocolData(C2GSProtocol.PurchaseLuckyBoxReq)]
    public sealed class CPurchaseLuckyBoxReq : CProtocolData
    {
        public int RewardID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CBuyPayBackPackAck"/>.</summary>
    [ProtocolData(C2GSProtocol.BuyPayBackPackReq)]
    public sealed class CBuyPayBackPackReq : CProtocolData
    {
        /// <summary>
        /// The pack is chosen by level and not by a product ID, and a short holds at most 32767.
        /// </summary>
        public short Level;
    }
}
