/*
 * Defines the messages sent to the game server to collect or unlock rewards: gifts, chests,
 * quests, career path, quest pass tiers and event rewards. A request only names what is wanted, by
 * ID, slot or tier; no amount granted is included, so the result has to come from the receiver.
 * Victory chests are handled by several messages that point to a chest by its slot, while
 * CCooldownVictoryChestReq carries no slot at all. The classes hold no logic.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class C2GSProtocolData
{
    /// <summary>Answered by <see cref="GS2CProtocolData.CRecvGiftAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RecvGiftReq)]
    public sealed class CRecvGiftReq : CProtocolData
    {
        /// <summary>
        /// A long, while ItemID beside it is an int, so the two can't share one ID type without
        /// widening or loss.
        /// </summary>
        public long GiftID;
        public int ItemID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.COpenChestAck"/>.</summary>
    [ProtocolData(C2GSProtocol.OpenChestReq)]
    public sealed class COpenChestReq : CProtocolData
    {
        /// <summary>
        /// Type, option and slot are all non-nullable, so the payload has a value for each of them
        /// even if the sender sets only one. A reader can't tell an unset Slot from slot 0.
        /// </summary>
        public EChestType ChestType;
        public EChestOpenOption Option;
        public byte Slot;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CUnlockVictoryChestAck"/>.</summary>
    [ProtocolData(C2GSProtocol.UnlockVictoryChestReq)]
    public sealed class CUnlockVictoryChestReq : CProtocolData
    {
        /// <summary>
        /// Names the chest by position and not by a chest ID, so the request refers to whatever the
        /// slot holds when it is handled.
        /// </summary>
        public byte Slot;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRecvDailyGiftAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RecvDailyGiftReq)]
    public sealed class CRecvDailyGiftReq : CProtocolData
    {
        public byte Slot;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CChangeQuestAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ChangeQuestReq)]
    public sealed class CChangeQuestReq : CProtocolData
    {
        /// <summary>
        /// Names the quest to be replaced; the new quest is not part of the request.
        /// </summary>
        public int QuestID;
        /// <summary>
        /// False until set, so the free change has to be asked for explicitly.
        /// </summary>
        public bool IsFreeChange;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRewardQuestAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RewardQuestReq)]
    public sealed class CRewardQuestReq : CProtocolData
    {
        public int QuestID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRewardCareerPathAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RewardCareerPathReq)]
    public sealed class CRewardCareerPathReq : CProtocolData
    {
        /// <summary>
        /// A short, so the largest career ID that fits is 32767, while the club and costume IDs
        /// below are ints.
        /// </summary>
        public short CareerID;
        /// <summary>
        /// ClubID and CostumeID are both present in each request and hold 0 when unset, as neither
        /// is nullable.
        /// </summary>
        public int ClubID;
        public int CostumeID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CReduceVictoryChestOpenTimeByCaddieAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ReduceVictoryChestOpenTimeByCaddieReq)]
    public sealed class CReduceVictoryChestOpenTimeByCaddieReq : CProtocolData
    {
        /// <summary>
        /// The amount of time taken off is not sent, and neither is the caddie, so the receiver
        /// must work out both.
        /// </summary>
        public byte Slot;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRewardQuestPassTierAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RewardQuestPassTierReq)]
    public sealed class CRewardQuestPassTierReq : CProtocolData
    {
        /// <summary>
        /// A tier can be claimed once for each reward type as far as this message can express, so
        /// use TierID and RewardType together as the key. The byte limits tiers to 0 through 255.
        /// </summary>
        public byte TierID;
        public EQuestPassRewardType RewardType;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CPurchaseQuestPassTiersAck"/>.</summary>
    [ProtocolData(C2GSProtocol.PurchaseQuestPassTiersReq)]
    public sealed class CPurchaseQuestPassTiersReq : CProtocolData
    {
        /// <summary>
        /// Names a product and not a tier or a number of tiers, so the receiver must map it to what
        /// is bought.
        /// </summary>
        public byte ProductID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CReserveVictoryChesteUnlockAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ReserveVictoryChestUnlockReq)]
    public sealed class CReserveVictoryChesteUnlockReq : CProtocolData
    {
        public byte Slot;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCooldownVictoryChestAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CooldownVictoryChestReq)]
    public sealed class CCooldownVictoryChestReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CEventDetailInfoAck"/>.</summary>
    [ProtocolData(C2GSProtocol.EventDetailInfoReq)]
    public sealed class CEventDetailInfoReq : CProtocolData
    {
        public int EventID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRewardFirstPurchaseEventAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RewardFirstPurchaseEventReq)]
    public sealed class CRewardFirstPurchaseEventReq : CProtocolData
    {
        public int EventID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRewardGoldConsumptionEventAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RewardGoldConsumptionEventReq)]
    public sealed class CRewardGoldConsumptionEventReq : CProtocolData
    {
        public int EventID;
        /// <summary>
        /// Sent with EventID to single out one reward of the event. CRewardPlayEventReq and
        /// CRewardBallConsumptionEventReq have the same shape but name this field differently, so
        /// shared handling can't rely on one field name.
        /// </summary>
        public int GoldStandization;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRewardPlayEventAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RewardPlayEventReq)]
    public sealed class CRewardPlayEventReq : CProtocolData
    {
        public int EventID;
        public int PlayPointStandization;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRewardBallConsumptionEventAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RewardBallConsumptionEventReq)]
    public sealed class CRewardBallConsumptionEventReq : CProtocolData
    {
        public int EventID;
        public int BallUsePointStandization;
    }
}
