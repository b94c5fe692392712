/*
 * Defines the messages the game server sends about clubs, balls, characters, costumes, club
 * houses, caddies and sponsors. Every nested class is plain data without methods: the ProtocolData
 * attribute ties it to one GS2CProtocol id, and CProtocolData is the common base. Replies open
 * with an ErrorCode and add at most a few ids or numbers, while the full records travel in the
 * pushes, which have no ErrorCode here. A client that wants the new state after a successful
 * request therefore has to look at the matching push as well as the reply.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class GS2CProtocolData
{
    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClubInfos)]
    public sealed class CNotifyClubInfos : CProtocolData
    {
        /// <summary>
        /// Starts as null, so null and an empty list are two distinct states and a reader has to
        /// cope with both.
        /// </summary>
        public List<CClubInfo>? ClubInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyBallInfos)]
    public sealed class CNotifyBallInfos : CProtocolData
    {
        public List<CBallInfo>? BallInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CAttachClubReq"/>.</summary>
    [ProtocolData(GS2CProtocol.AttachClubAck)]
    public sealed class CAttachClubAck : CProtocolData
    {
        /// <summary>
        /// If nothing assigns it, this holds the enum's zero value, so code that builds the reply
        /// must set it whenever another result is meant.
        /// </summary>
        public EErrorCode ErrorCode;
        /// <summary>
        /// A list, so one reply can name several clubs, where CAttachBallAck has room for a single
        /// ball. It can be null when just ErrorCode was filled in.
        /// </summary>
        public List<int>? ChangeClubIDs;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CAttachBallReq"/>.</summary>
    [ProtocolData(GS2CProtocol.AttachBallAck)]
    public sealed class CAttachBallAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// A plain int cannot say "absent": unset, it reads 0. ErrorCode is what tells a failed
        /// reply from a real id.
        /// </summary>
        public int BallID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CLevelUpClubReq"/>.</summary>
    [ProtocolData(GS2CProtocol.LevelUpClubAck)]
    public sealed class CLevelUpClubAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Names the club but brings neither its new level nor a cost; CClubInfo records travel in
        /// CNotifyClubInfos.
        /// </summary>
        public int ClubID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyCharacterInfos)]
    public sealed class CNotifyCharacterInfos : CProtocolData
    {
        public List<CCharacterInfo>? CharacterInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyCostumeInfos)]
    public sealed class CNotifyCostumeInfos : CProtocolData
    {
        public List<CCostumeInfo>? CostumeInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CChangeCharacterReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ChangeCharacterAck)]
    public sealed class CChangeCharacterAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int CharID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CChangeCostumeReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ChangeCostumeAck)]
    public sealed class CChangeCostumeAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int CostumeID;
        /// <summary>
        /// Goes together with CostumeID, and CUnlockCostumeAck returns the same pair, so code that
        /// handles one reply can share its lookup with the other.
        /// </summary>
        public int SetID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CUnlockCharacterReq"/>.</summary>
    [ProtocolData(GS2CProtocol.UnlockCharacterAck)]
    public sealed class CUnlockCharacterAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Same fields as CChangeCharacterAck, so the message type alone tells an unlock from a
        /// change.
        /// </summary>
        public int CharID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CUnlockCostumeReq"/>.</summary>
    [ProtocolData(GS2CProtocol.UnlockCostumeAck)]
    public sealed class CUnlockCostumeAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int CostumeID;
        public int SetID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CChangeClubHouseReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ChangeClubHouseAck)]
    public sealed class CChangeClubHouseAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int ClubHouseID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CChangeCaddieReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ChangeCaddieAck)]
    public sealed class CChangeCaddieAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int CaddieID;
    }

    /// <summary>
    /// A push from the game server. An earlier layout, replaced by
    /// <see cref="GS2CProtocolData.CNotifyClubHouseInfos"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyClubHouseInfosOld)]
    public sealed class CNotifyClubHouseInfosOld : CProtocolData
    {
        /// <summary>
        /// Uses CClubHouseInfoOld, not CClubHouseInfo, and has no list of deleted ids, so this
        /// layout cannot report a removal explicitly.
        /// </summary>
        public List<CClubHouseInfoOld>? ClubHouseInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyCaddieInfos)]
    public sealed class CNotifyCaddieInfos : CProtocolData
    {
        public List<CCaddieInfo>? CaddieInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyCaddieBenefitInfo)]
    public sealed class CNotifyCaddieBenefitInfo : CProtocolData
    {
        /// <summary>
        /// The whole payload. An unset value reads 0 and cannot be told from a real count of zero.
        /// </summary>
        public int DailyChanceCnt;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClubHouseInfos)]
    public sealed class CNotifyClubHouseInfos : CProtocolData
    {
        public List<CClubHouseInfo>? ClubHouseInfos;
        /// <summary>
        /// Removals are given by id, apart from the records in ClubHouseInfos. Either list may be
        /// null while the other is filled.
        /// </summary>
        public List<int>? DeletedClubHouseIDs;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifySponsorInfo)]
    public sealed class CNotifySponsorInfo : CProtocolData
    {
        /// <summary>
        /// The sponsor state is flat fields without an id, unlike the list-based pushes, so there
        /// is a single sponsor state per message.
        /// </summary>
        public int SponsorLevel;
        public int SponsorExp;
        public ESponsorAciveState ActiveState;
        public int DailyActiveCount;
        public int SponsorPoint;
        public int WinCount;
        public int LoseCount;
        /// <summary>
        /// This and the two times below are nullable one by one: null means no time was given,
        /// which a plain DateTime could express only through a reserved value.
        /// </summary>
        public DateTime? ExpirationTime;
        public DateTime? RewardedTime;
        public DateTime? CoolExpirationTime;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CActiveSponsorReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ActiveSponsorAck)]
    public sealed class CActiveSponsorAck : CProtocolData
    {
        /// <summary>
        /// The result code is the entire reply. Level, state and times are in CNotifySponsorInfo,
        /// so success here does not tell the client any new values.
        /// </summary>
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CUpgradeSponsorReq"/>.</summary>
    [ProtocolData(GS2CProtocol.UpgradeSponsorAck)]
    public sealed class CUpgradeSponsorAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRewardSponsorReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RewardSponsorAck)]
    public sealed class CRewardSponsorAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifySponsorshipInfos)]
    public sealed class CNotifySponsorshipInfos : CProtocolData
    {
        /// <summary>
        /// Sponsorship ids are long, unlike the int ids of clubs and balls. Storing one in an int
        /// would corrupt ids above 2,147,483,647.
        /// </summary>
        public List<long>? DeletedSponsorshipIDs;
        public List<CSponsorshipInfo>? SponsorshipInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CAttachSponsorshipReq"/>.</summary>
    [ProtocolData(GS2CProtocol.AttachSponsorshipAck)]
    public sealed class CAttachSponsorshipAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// One ErrorCode covers the whole list; there is no result per sponsorship.
        /// </summary>
        public List<long>? ChangeSponsorshipIDs;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCombineSponsorshipReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CombineSponsorshipAck)]
    public sealed class CCombineSponsorshipAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public List<long>? DeletedSponsorshipIDs;
        /// <summary>
        /// A combine removes several sponsorships and yields one: if 11 and 12 are used up to make
        /// 30, DeletedSponsorshipIDs holds 11 and 12 and this holds 30. Only the id is given; the
        /// record type is carried by CNotifySponsorshipInfos.
        /// </summary>
        public long NewSponsorshipID;
        public int SponsorExp;
    }
}
