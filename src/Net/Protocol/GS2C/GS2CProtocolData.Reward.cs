/*
 * Declares the payloads the game server sends about gifts, chests, quests, career paths, the quest
 * pass and reward events. Each nested class is bound to one GS2CProtocol id by its ProtocolData
 * attribute and holds public fields with no logic or checks, so handlers must validate what they
 * read. Pushes deliver state unasked and have no ErrorCode; answers to a request carry one, often
 * with the id or slot concerned. Apart from the chest answers that include rewards or chest lists,
 * answers bring little new state, which travels in the pushes instead. A changed layout has its
 * own class and id beside the older one.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class GS2CProtocolData
{
    /// <summary>Answers <see cref="C2GSProtocolData.CRecvGiftReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RecvGiftAck)]
    public sealed class CRecvGiftAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Keep this in a long: narrowing it to int would drop the high bits of a large id. ItemID
        /// is a separate, 32-bit id.
        /// </summary>
        public long GiftID;
        public int ItemID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyGiftInfos)]
    public sealed class CNotifyGiftInfos : CProtocolData
    {
        /// <summary>
        /// Null and an empty list are both possible values, so test for null before looping.
        /// </summary>
        public List<CGiftInfo>? GiftInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyQuestChestInfo)]
    public sealed class CNotifyQuestChestInfo : CProtocolData
    {
        public int ChestID;
        public int TargetPoint;
        /// <summary>
        /// Nothing here keeps Point at or below TargetPoint, or the target above zero. A progress
        /// ratio also needs a floating-point cast: 30 / 40 is 0 in int arithmetic, not 0.75.
        /// </summary>
        public int Point;
        public int StageID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyVictoryChestInfos)]
    public sealed class CNotifyVictoryChestInfos : CProtocolData
    {
        public List<CVictoryChestInfo>? VictoryChestInfos;
        /// <summary>
        /// Holds slot numbers as bytes, the type Slot has in the chest answers. It can be null
        /// independently of VictoryChestInfos, so check each list separately.
        /// </summary>
        public List<byte>? UnlockReservedVictoryChestSlots;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.COpenChestReq"/>.</summary>
    [ProtocolData(GS2CProtocol.OpenChestAck)]
    public sealed class COpenChestAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Nullable, so an answer can arrive without a reward object; look at ErrorCode and test
        /// for null before showing rewards.
        /// </summary>
        public CChestRewardInfo? ChestRewardInfo;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CUnlockVictoryChestReq"/>.</summary>
    [ProtocolData(GS2CProtocol.UnlockVictoryChestAck)]
    public sealed class CUnlockVictoryChestAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Tells which slot the result is for. Updated chest data is not included;
        /// CNotifyVictoryChestInfos and CCooldownVictoryChestAck are the payloads that carry it.
        /// </summary>
        public byte Slot;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyDailyGiftInfos)]
    public sealed class CNotifyDailyGiftInfos : CProtocolData
    {
        /// <summary>
        /// A value type, so it cannot signal "no time": left unassigned, it reads as
        /// DateTime.MinValue and would look long past to a countdown.
        /// </summary>
        public DateTime NextRefillTime;
        public List<CDailyGiftInfo>? DailyGiftInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRecvDailyGiftReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RecvDailyGiftAck)]
    public sealed class CRecvDailyGiftAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public byte Slot;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyQuestInfos)]
    public sealed class CNotifyQuestInfos : CProtocolData
    {
        /// <summary>
        /// Test for zero before counting down a local copy: in unchecked code, casting 0 - 1 back
        /// to byte gives 255.
        /// </summary>
        public byte DailyFreeChangeCnt;
        public DateTime NextNormalRefillTime;
        /// <summary>
        /// Unlike the normal refill time this may be null, so a countdown needs a HasValue test
        /// first.
        /// </summary>
        public DateTime? NextTimedRefillTime;
        public List<CQuestInfo>? QuestInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CChangeQuestReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ChangeQuestAck)]
    public sealed class CChangeQuestAck : CProtocolData
    {
        /// <summary>
        /// No quest id is declared here, unlike in CRewardQuestAck, so a handler that needs the
        /// quest must remember it from its own request.
        /// </summary>
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRewardQuestReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RewardQuestAck)]
    public sealed class CRewardQuestAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int QuestID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyCareerPathInfos)]
    public sealed class CNotifyCareerPathInfos : CProtocolData
    {
        public List<CCareerPathInfo>? CareerPathInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRewardCareerPathReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RewardCareerPathAck)]
    public sealed class CRewardCareerPathAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// A short tops out at 32,767. Widening to int is implicit, but storing an int id back here
        /// needs a cast that can truncate.
        /// </summary>
        public short CareerID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CReduceVictoryChestOpenTimeByCaddieReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ReduceVictoryChestOpenTimeByCaddieAck)]
    public sealed class CReduceVictoryChestOpenTimeByCaddieAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// These are the same two fields as in CUnlockVictoryChestAck. The classes stay separate
        /// because the protocol id sits on the class, and that id tells which request was answered.
        /// </summary>
        public byte Slot;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyQuestPassTierInfos)]
    public sealed class CNotifyQuestPassTierInfos : CProtocolData
    {
        public int SeasonNum;
        public int QuestPoint;
        /// <summary>
        /// Has the same type as TierID in CRewardQuestPassTierAck, so the two compare without a
        /// cast; neither can exceed 255.
        /// </summary>
        public byte MaxUnlockTierID;
        public bool IsPremium;
        public List<CQuestPassTierInfo>? QuestPassTierInfos;
        /// <summary>
        /// May be null while SeasonNum still holds a number, so read the season number from the
        /// field above rather than through this object.
        /// </summary>
        public CQuestPassSeasonInfo? QuestPassSeasonInfo;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRewardQuestPassTierReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RewardQuestPassTierAck)]
    public sealed class CRewardQuestPassTierAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public byte TierID;
        /// <summary>
        /// Read this together with TierID: two answers for tier 5 with different reward types are
        /// different results, so the tier alone is not a sufficient key.
        /// </summary>
        public EQuestPassRewardType RewardType;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CPurchaseQuestPassTiersReq"/>.</summary>
    [ProtocolData(GS2CProtocol.PurchaseQuestPassTiersAck)]
    public sealed class CPurchaseQuestPassTiersAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// A byte, whereas ProductID in the shop answers is an int. Do not look one up as the other
        /// on the strength of the shared name.
        /// </summary>
        public byte ProductID;
    }

    /// <summary>Answers the id-only <see cref="C2GSProtocol.RefreshQuestPassTiersReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RefreshQuestPassTiersAck)]
    public sealed class CRefreshQuestPassTiersAck : CProtocolData
    {
        /// <summary>
        /// The result is the only field. Tier data has its own payload, CNotifyQuestPassTierInfos.
        /// </summary>
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CReserveVictoryChesteUnlockReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ReserveVictoryChestUnlockAck)]
    public sealed class CReserveVictoryChesteUnlockAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public byte Slot;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyVictoryChestAdsInfo)]
    public sealed class CNotifyVictoryChestAdsInfo : CProtocolData
    {
        public byte Slot;
        /// <summary>
        /// No range is enforced here, so clamp the value before using it to size or fill anything.
        /// </summary>
        public int Percent;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCooldownVictoryChestReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CooldownVictoryChestAck)]
    public sealed class CCooldownVictoryChestAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Both lists match those of CNotifyVictoryChestInfos, so one update routine can serve both
        /// messages, provided ErrorCode is checked first and null lists are tolerated.
        /// </summary>
        public List<CVictoryChestInfo>? VictoryChestInfos;
        public List<byte>? UnlockReservedVictoryChestSlots;
    }

    /// <summary>
    /// A push from the game server. A later layout of <see cref="GS2CProtocolData.CNotifyQuestInfos"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyQuestInfos_V2)]
    public sealed class CNotifyQuestInfos_V2 : CProtocolData
    {
        public byte DailyFreeChangeCnt;
        public DateTime NextNormalRefillTime;
        public DateTime? NextTimedRefillTime;
        /// <summary>
        /// Only this element type differs from CNotifyQuestInfos. Because List is invariant, code
        /// taking a List of CQuestInfo cannot accept this one without converting it.
        /// </summary>
        public List<CQuestInfo_V2>? QuestInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyEventInfo)]
    public sealed class CNotifyEventInfo : CProtocolData
    {
        public List<CEventInfo>? EventInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyFirstPurchaseEventInfo)]
    public sealed class CNotifyFirstPurchaseEventInfo : CProtocolData
    {
        public CEventInfo? EventInfo;
        public bool IsAchieve;
        /// <summary>
        /// A single reward object, where the gold, play and ball events have lists. It and
        /// EventInfo can each be null while IsAchieve still has a value.
        /// </summary>
        public CEventFirstPurchaseRewardInfo? RewardInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyGoldConsumptionEventInfo)]
    public sealed class CNotifyGoldConsumptionEventInfo : CProtocolData
    {
        public CEventInfo? EventInfo;
        public int ConsumeAmount;
        /// <summary>
        /// One ConsumeAmount is sent for the whole list, so every entry is measured against the
        /// same total.
        /// </summary>
        public List<CEventGoldConsumptionRewardInfo>? RewardInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRewardFirstPurchaseEventReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RewardFirstPurchaseEventAck)]
    public sealed class CRewardFirstPurchaseEventAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int EventID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRewardGoldConsumptionEventReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RewardGoldConsumptionEventAck)]
    public sealed class CRewardGoldConsumptionEventAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int EventID;
        /// <summary>
        /// Accompanies EventID because a gold event has a list of rewards and the event id alone
        /// does not single one out. CRewardFirstPurchaseEventAck, with one reward, has no such
        /// field.
        /// </summary>
        public int GoldStandization;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CEventDetailInfoReq"/>.</summary>
    [ProtocolData(GS2CProtocol.EventDetailInfoAck)]
    public sealed class CEventDetailInfoAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Despite the class name, no detail is declared beyond the event id, so event contents
        /// must be read from the event pushes.
        /// </summary>
        public int EventID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyPlayEventInfo)]
    public sealed class CNotifyPlayEventInfo : CProtocolData
    {
        public CEventInfo? EventInfo;
        public int PlayPointAmount;
        public List<CEventPlayRewardInfo>? RewardInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyBallConsumptionEventInfo)]
    public sealed class CNotifyBallConsumptionEventInfo : CProtocolData
    {
        public CEventInfo? EventInfo;
        public int ConsumeAmount;
        public List<CEventBallConsumptionRewardInfo>? RewardInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRewardPlayEventReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RewardPlayEventAck)]
    public sealed class CRewardPlayEventAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int EventID;
        /// <summary>
        /// Plays the part that GoldStandization plays in the gold answer. The name differs for each
        /// event kind, so a shared handler has to map it.
        /// </summary>
        public int PlayPointStandization;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRewardBallConsumptionEventReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RewardBallConsumptionEventAck)]
    public sealed class CRewardBallConsumptionEventAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int EventID;
        public int BallUsePointStandization;
    }
}
