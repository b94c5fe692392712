/*
 * Defines the messages sent to the game server when a player equips clubs, balls, characters,
 * costumes, a club house or a caddie, unlocks or levels something up, or deals with sponsors. The
 * nested classes hold data and no logic: the ProtocolData attribute ties a class to one
 * C2GSProtocol value, and its public fields are the payload. A sender fills the fields before
 * sending, since unset ones keep their C# defaults. The enclosing class is partial, so a nested
 * class name must be unique across all its parts.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class C2GSProtocolData
{
    /// <summary>Answered by <see cref="GS2CProtocolData.CAttachClubAck"/>.</summary>
    [ProtocolData(C2GSProtocol.AttachClubReq)]
    public sealed class CAttachClubReq : CProtocolData
    {
        /// <summary>
        /// Slot and club travel as a pair, so one request changes one slot; refitting three slots
        /// takes three requests.
        /// </summary>
        public EClubSlot ClubSlot;
        public int ClubID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CAttachBallAck"/>.</summary>
    [ProtocolData(C2GSProtocol.AttachBallReq)]
    public sealed class CAttachBallReq : CProtocolData
    {
        /// <summary>
        /// No slot goes with the ball, unlike CAttachClubReq, so the ID alone must be enough to
        /// apply the change.
        /// </summary>
        public int BallID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CLevelUpClubAck"/>.</summary>
    [ProtocolData(C2GSProtocol.LevelUpClubReq)]
    public sealed class CLevelUpClubReq : CProtocolData
    {
        /// <summary>
        /// Neither a target level nor a price is carried, so the receiver has to derive both from
        /// its own data.
        /// </summary>
        public int ClubID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CChangeCharacterAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ChangeCharacterReq)]
    public sealed class CChangeCharacterReq : CProtocolData
    {
        public int CharID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CChangeCostumeAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ChangeCostumeReq)]
    public sealed class CChangeCostumeReq : CProtocolData
    {
        /// <summary>
        /// No character ID is carried; the costume is named by this ID together with SetID, the
        /// same pair that CUnlockCostumeReq uses.
        /// </summary>
        public int CostumeID;
        public int SetID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CUnlockCharacterAck"/>.</summary>
    [ProtocolData(C2GSProtocol.UnlockCharacterReq)]
    public sealed class CUnlockCharacterReq : CProtocolData
    {
        public int CharID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CUnlockCostumeAck"/>.</summary>
    [ProtocolData(C2GSProtocol.UnlockCostumeReq)]
    public sealed class CUnlockCostumeReq : CProtocolData
    {
        public int CostumeID;
        public int SetID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CChangeClubHouseAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ChangeClubHouseReq)]
    public sealed class CChangeClubHouseReq : CProtocolData
    {
        public int ClubHouseID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CChangeCaddieAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ChangeCaddieReq)]
    public sealed class CChangeCaddieReq : CProtocolData
    {
        public int CaddieID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CActiveSponsorAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ActiveSponsorReq)]
    public sealed class CActiveSponsorReq : CProtocolData
    {
        /// <summary>
        /// False until set, so a sender that wants the free chance must set it explicitly.
        /// </summary>
        public bool IsFreeChance;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CUpgradeSponsorAck"/>.</summary>
    [ProtocolData(C2GSProtocol.UpgradeSponsorReq)]
    public sealed class CUpgradeSponsorReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRewardSponsorAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RewardSponsorReq)]
    public sealed class CRewardSponsorReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CAttachSponsorshipAck"/>.</summary>
    [ProtocolData(C2GSProtocol.AttachSponsorshipReq)]
    public sealed class CAttachSponsorshipReq : CProtocolData
    {
        public ESponsorshipSlot SponsorshipSlot;
        /// <summary>
        /// A long, unlike the int IDs of clubs and balls; narrowing it to int would cut off large
        /// values.
        /// </summary>
        public long SponsorshipID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCombineSponsorshipAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CombineSponsorshipReq)]
    public sealed class CCombineSponsorshipReq : CProtocolData
    {
        /// <summary>
        /// Null until a list is assigned, so a reader must handle null as well as an empty list.
        /// The elements are long to match CAttachSponsorshipReq.SponsorshipID.
        /// </summary>
        public List<long>? SponsorshipIDs;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyEnterSponsor)]
    public sealed class CNotifyEnterSponsor : CProtocolData
    {
        public ESponsorEnterType EnterType;
    }
}
