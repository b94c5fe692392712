using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

// The events and relays of the server's messages about equipment.
public sealed partial class CNetworkManager
{
    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClubInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClubInfos?>? NotifyClubInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClubInfos)]
    private void _OnNotifyClubInfos(GS2CProtocolData.CNotifyClubInfos? data) => NotifyClubInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyBallInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyBallInfos?>? NotifyBallInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyBallInfos)]
    private void _OnNotifyBallInfos(GS2CProtocolData.CNotifyBallInfos? data) => NotifyBallInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CAttachClubAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CAttachClubAck?>? AttachClubAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.AttachClubAck)]
    private void _OnAttachClubAck(GS2CProtocolData.CAttachClubAck? data) => AttachClubAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CAttachBallAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CAttachBallAck?>? AttachBallAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.AttachBallAck)]
    private void _OnAttachBallAck(GS2CProtocolData.CAttachBallAck? data) => AttachBallAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CLevelUpClubAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CLevelUpClubAck?>? LevelUpClubAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.LevelUpClubAck)]
    private void _OnLevelUpClubAck(GS2CProtocolData.CLevelUpClubAck? data) => LevelUpClubAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyCharacterInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyCharacterInfos?>? NotifyCharacterInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCharacterInfos)]
    private void _OnNotifyCharacterInfos(GS2CProtocolData.CNotifyCharacterInfos? data) => NotifyCharacterInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyCostumeInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyCostumeInfos?>? NotifyCostumeInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCostumeInfos)]
    private void _OnNotifyCostumeInfos(GS2CProtocolData.CNotifyCostumeInfos? data) => NotifyCostumeInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CChangeCharacterAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CChangeCharacterAck?>? ChangeCharacterAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChangeCharacterAck)]
    private void _OnChangeCharacterAck(GS2CProtocolData.CChangeCharacterAck? data) => ChangeCharacterAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CChangeCostumeAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CChangeCostumeAck?>? ChangeCostumeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChangeCostumeAck)]
    private void _OnChangeCostumeAck(GS2CProtocolData.CChangeCostumeAck? data) => ChangeCostumeAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CUnlockCharacterAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CUnlockCharacterAck?>? UnlockCharacterAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.UnlockCharacterAck)]
    private void _OnUnlockCharacterAck(GS2CProtocolData.CUnlockCharacterAck? data) => UnlockCharacterAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CUnlockCostumeAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CUnlockCostumeAck?>? UnlockCostumeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.UnlockCostumeAck)]
    private void _OnUnlockCostumeAck(GS2CProtocolData.CUnlockCostumeAck? data) => UnlockCostumeAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CChangeClubHouseAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CChangeClubHouseAck?>? ChangeClubHouseEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChangeClubHouseAck)]
    private void _OnChangeClubHouseAck(GS2CProtocolData.CChangeClubHouseAck? data) => ChangeClubHouseEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CChangeCaddieAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CChangeCaddieAck?>? ChangeCaddieAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChangeCaddieAck)]
    private void _OnChangeCaddieAck(GS2CProtocolData.CChangeCaddieAck? data) => ChangeCaddieAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClubHouseInfosOld"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClubHouseInfosOld?>? NotifyClubHouseInfosOldEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClubHouseInfosOld)]
    private void _OnNotifyClubHouseInfosOld(GS2CProtocolData.CNotifyClubHouseInfosOld? data) => NotifyClubHouseInfosOldEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyCaddieInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyCaddieInfos?>? NotifyCaddieInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCaddieInfos)]
    private void _OnNotifyCaddieInfos(GS2CProtocolData.CNotifyCaddieInfos? data) => NotifyCaddieInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyCaddieBenefitInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyCaddieBenefitInfo?>? NotifyCaddieBenefitInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCaddieBenefitInfo)]
    private void _OnNotifyCaddieBenefitInfo(GS2CProtocolData.CNotifyCaddieBenefitInfo? data) => NotifyCaddieBenefitInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClubHouseInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClubHouseInfos?>? NotifyClubHouseInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClubHouseInfos)]
    private void _OnNotifyClubHouseInfos(GS2CProtocolData.CNotifyClubHouseInfos? data) => NotifyClubHouseInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifySponsorInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifySponsorInfo?>? NotifySponsorInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifySponsorInfo)]
    private void _OnNotifySponsorInfo(GS2CProtocolData.CNotifySponsorInfo? data) => NotifySponsorInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CActiveSponsorAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CActiveSponsorAck?>? ActiveSponsorAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ActiveSponsorAck)]
    private void _OnActiveSponsorAck(GS2CProtocolData.CActiveSponsorAck? data) => ActiveSponsorAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CUpgradeSponsorAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CUpgradeSponsorAck?>? UpgradeSponsorAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.UpgradeSponsorAck)]
    private void _OnUpgradeSponsorAck(GS2CProtocolData.CUpgradeSponsorAck? data) => UpgradeSponsorAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRewardSponsorAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRewardSponsorAck?>? RewardSponsorAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardSponsorAck)]
    private void _OnRewardSponsorAck(GS2CProtocolData.CRewardSponsorAck? data) => RewardSponsorAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifySponsorshipInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifySponsorshipInfos?>? NotifySponsorshipInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifySponsorshipInfos)]
    private void _OnNotifySponsorshipInfos(GS2CProtocolData.CNotifySponsorshipInfos? data) => NotifySponsorshipInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CAttachSponsorshipAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CAttachSponsorshipAck?>? AttachSponsorshipAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.AttachSponsorshipAck)]
    private void _OnAttachSponsorshipAck(GS2CProtocolData.CAttachSponsorshipAck? data) => AttachSponsorshipAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCombineSponsorshipAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCombineSponsorshipAck?>? CombineSponsorshipAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CombineSponsorshipAck)]
    private void _OnCombineSponsorshipAck(GS2CProtocolData.CCombineSponsorshipAck? data) => CombineSponsorshipAckEvent?.Invoke(data);
}
