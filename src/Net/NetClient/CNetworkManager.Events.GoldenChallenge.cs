using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

// The events and relays of the server's messages about the golden challenge.
public sealed partial class CNetworkManager
{
    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyGoldenChallengInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyGoldenChallengInfo?>? NotifyGoldenChallengInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyGoldenChallengInfo)]
    private void _OnNotifyGoldenChallengInfo(GS2CProtocolData.CNotifyGoldenChallengInfo? data) => NotifyGoldenChallengInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CJoinGoldenChallengeAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CJoinGoldenChallengeAck?>? JoinGoldenChallengeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.JoinGoldenChallengeAck)]
    private void _OnJoinGoldenChallengeAck(GS2CProtocolData.CJoinGoldenChallengeAck? data) => JoinGoldenChallengeAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CChooseGoldenChallengeEquipAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CChooseGoldenChallengeEquipAck?>? ChooseGoldenChallengeEquipAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChooseGoldenChallengeEquipAck)]
    private void _OnChooseGoldenChallengeEquipAck(GS2CProtocolData.CChooseGoldenChallengeEquipAck? data) => ChooseGoldenChallengeEquipAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRewardGoldenChallengeAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRewardGoldenChallengeAck?>? RewardGoldenChallengeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardGoldenChallengeAck)]
    private void _OnRewardGoldenChallengeAck(GS2CProtocolData.CRewardGoldenChallengeAck? data) => RewardGoldenChallengeAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CFinishGoldenChallengeAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CFinishGoldenChallengeAck?>? FinishGoldenChallengeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.FinishGoldenChallengeAck)]
    private void _OnFinishGoldenChallengeAck(GS2CProtocolData.CFinishGoldenChallengeAck? data) => FinishGoldenChallengeAckEvent?.Invoke(data);
}
