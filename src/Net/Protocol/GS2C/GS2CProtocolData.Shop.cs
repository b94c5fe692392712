/*
 * Declares the shop messages the game server sends: offers, daily deals, purchases, random and
 * lucky boxes, and advert rewards. Pushes carry the lists and times to display, while answers
 * carry an ErrorCode and at most a few ids. A refresh or purchase answer therefore reports only
 * the outcome, and the goods or deals themselves appear in separate pushes. The classes have no
 * behaviour, and their protocol ids come from the ProtocolData attributes. Object, list and string
 * fields are nullable, so handlers must test them before use.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class GS2CProtocolData
{
    /// <summary>Answers <see cref="C2GSProtocolData.CBuyClubHouseReq"/>.</summary>
    [ProtocolData(GS2CProtocol.BuyClubHouseAck)]
    public sealed class CBuyClubHouseAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// The only field that names the purchase; the answer holds no price or balance, so take
        /// neither from here.
        /// </summary>
        public int ClubHouseID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CBuyCaddieReq"/>.</summary>
    [ProtocolData(GS2CProtocol.BuyCaddieAck)]
    public sealed class CBuyCaddieAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int CaddieID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyDailyDealInfos)]
    public sealed class CNotifyDailyDealInfos : CProtocolData
    {
        public byte VideoCnt;
        /// <summary>
        /// One time covers the whole deal list, so all entries lapse together. It is not nullable,
        /// and an unassigned value reads as DateTime.MinValue, which looks expired.
        /// </summary>
        public DateTime ExpirationTime;
        public List<CDailyDealInfo>? DailyDealInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyUnlockOfferInfos)]
    public sealed class CNotifyUnlockOfferInfos : CProtocolData
    {
        public List<CUnlockOfferInfo>? UnlockOfferInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyNormalOfferInfos)]
    public sealed class CNotifyNormalOfferInfos : CProtocolData
    {
        /// <summary>
        /// Removals are listed by id, separately from the offers. For example, if a client holds
        /// offers 1, 2 and 3 and this contains 2, then 1 and 3 are not named for removal. Either
        /// list may be null without the other.
        /// </summary>
        public List<int>? DeletedProductIDs;
        public List<CNormalOfferInfo>? NormalOfferInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRefreshDailyDealReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RefreshDailyDealAck)]
    public sealed class CRefreshDailyDealAck : CProtocolData
    {
        /// <summary>
        /// No deals are included, so a success here does not supply the new list;
        /// CNotifyDailyDealInfos is the payload that has it.
        /// </summary>
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCheckPurchaseProductReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CheckPurchaseProductAck)]
    public sealed class CCheckPurchaseProductAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int ShopTabID;
        public int ProductID;
        /// <summary>
        /// Declared in this answer but not in CPurchaseProductAck, so save it here if a later
        /// purchase step needs it. It is text and may be null; do not parse it as a number.
        /// </summary>
        public string? SteamOrderID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CPurchaseProductReq"/>.</summary>
    [ProtocolData(GS2CProtocol.PurchaseProductAck)]
    public sealed class CPurchaseProductAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Sent with ProductID, as in CCheckPurchaseProductAck, so the two answers can be matched
        /// by comparing both values.
        /// </summary>
        public int ShopTabID;
        public int ProductID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyRandomBoxRewardInfos)]
    public sealed class CNotifyRandomBoxRewardInfos : CProtocolData
    {
        /// <summary>
        /// Describes rewards, with a different element type from the list in CNotifyRandomBoxInfos.
        /// The similar names make the two pushes easy to mix up.
        /// </summary>
        public List<CRandomBoxRewardInfo>? RandomBoxRewardInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyAdsRewardInfo)]
    public sealed class CNotifyAdsRewardInfo : CProtocolData
    {
        public List<CAdsRewardInfo>? AdsRewardInfos;
        /// <summary>
        /// Applies to the list as a whole and is present even when AdsRewardInfos is null.
        /// </summary>
        public DateTime ExpirationTime;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRewardAdsReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RewardAdsAck)]
    public sealed class CRewardAdsAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// A small number from 0 to 255, unrelated in type to the SteamOrderID string despite the
        /// similar name.
        /// </summary>
        public byte OrderID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyCostumeSubscribeInfos)]
    public sealed class CNotifyCostumeSubscribeInfos : CProtocolData
    {
        public List<CCostumeSubscribeInfo>? CostumeSubscribeInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyPurchaseConditionOfferInfos)]
    public sealed class CNotifyPurchaseConditionOfferInfos : CProtocolData
    {
        public List<CPurchaseConditionOfferInfo>? PurchaseConditionOfferInfos;
    }

    /// <summary>
    /// A push from the game server. A later layout of <see cref="GS2CProtocolData.CNotifyUnlockOfferInfos"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyUnlockOfferInfos_V2)]
    public sealed class CNotifyUnlockOfferInfos_V2 : CProtocolData
    {
        /// <summary>
        /// The field name is the same as in CNotifyUnlockOfferInfos but the element type is not, so
        /// each layout needs its own handling.
        /// </summary>
        public List<CUnlockOfferInfo_V2>? UnlockOfferInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyCostumeDailyDealManagingInfo)]
    public sealed class CNotifyCostumeDailyDealManagingInfo : CProtocolData
    {
        /// <summary>
        /// A single object, while the deals come as a list in CNotifyCostumeDailyDealInfos. They
        /// are separate messages, so do not assume one has arrived when handling the other.
        /// </summary>
        public CCostumeDailyDealManagingInfo? CostumeDailyDealManagingInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyCostumeDailyDealInfos)]
    public sealed class CNotifyCostumeDailyDealInfos : CProtocolData
    {
        public List<CCostumeDailyDealInfo>? CostumeDailyDealInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRefreshCostumeDailyDealReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RefreshCostumeDailyDealAck)]
    public sealed class CRefreshCostumeDailyDealAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyObtainFreeCoinInfo)]
    public sealed class CNotifyObtainFreeCoinInfo : CProtocolData
    {
        public int ObtainCnt;
        /// <summary>
        /// Store this together with ObtainCnt; pairing a new count with an older time would
        /// describe a state the server never sent.
        /// </summary>
        public DateTime UpdateTime;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRewardFreeCoinReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RewardFreeCoinAck)]
    public sealed class CRewardFreeCoinAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCollectedCostumeRewardReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CollectedCostumeRewardAck)]
    public sealed class CCollectedCostumeRewardAck : CProtocolData
    {
        /// <summary>
        /// Nothing here says which reward was collected, so that has to come from the pending
        /// request.
        /// </summary>
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCompleteVideoAdsReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CompleteVideoAdsAck)]
    public sealed class CCompleteVideoAdsAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyVideoAdsInfos)]
    public sealed class CNotifyVideoAdsInfos : CProtocolData
    {
        public List<CVideoAdsInfo>? VideoAdsInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyLuckyBoxInfo)]
    public sealed class CNotifyLuckyBoxInfo : CProtocolData
    {
        public int RewardID;
        /// <summary>
        /// Null is allowed, unlike the expiry of daily deals. Subtracting a clock time from a null
        /// value yields null rather than throwing, so a countdown must handle that result.
        /// </summary>
        public DateTime? ExpirationTime;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CPurchaseLuckyBoxReq"/>.</summary>
    [ProtocolData(GS2CProtocol.PurchaseLuckyBoxAck)]
    public sealed class CPurchaseLuckyBoxAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Has the name and type of RewardID in CNotifyLuckyBoxInfo, which lets a handler compare
        /// the bought box with the one last announced.
        /// </summary>
        public int RewardID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyRandomBoxInfos)]
    public sealed class CNotifyRandomBoxInfos : CProtocolData
    {
        public List<CRandomBoxInfo>? RandomBoxInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyLimitedProductOfferInfos)]
    public sealed class CNotifyLimitedProductOfferInfos : CProtocolData
    {
        public List<int>? DeletedProductIDs;
        /// <summary>
        /// The message is shaped like CNotifyNormalOfferInfos, but the element type differs, so
        /// apply its removals to the limited offers and not to the normal ones.
        /// </summary>
        public List<CLimitedProductOfferInfo>? LimitedProductOfferInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyPayBackPackInfo)]
    public sealed class CNotifyPayBackPackInfo : CProtocolData
    {
        /// <summary>
        /// Test for null before reading; the push has no other field to fall back on.
        /// </summary>
        public CPayBackPackInfo? PayBackPackInfo;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CBuyPayBackPackReq"/>.</summary>
    [ProtocolData(GS2CProtocol.BuyPayBackPackAck)]
    public sealed class CBuyPayBackPackAck : CProtocolData
    {
        /// <summary>
        /// Reports the outcome alone; pack details are in CNotifyPayBackPackInfo.
        /// </summary>
        public EErrorCode ErrorCode;
    }
}
