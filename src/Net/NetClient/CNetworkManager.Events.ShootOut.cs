using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

// The events and relays of the server's messages about the shoot-out challenge.
public sealed partial class CNetworkManager
{
    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyShootOutChallengeInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyShootOutChallengeInfo?>? NotifyShootOutChallengeInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyShootOutChallengeInfo)]
    private void _OnNotifyShootOutChallengeInfo(GS2CProtocolData.CNotifyShootOutChallengeInfo? data) => NotifyShootOutChallengeInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CJoinShootOutChallengeAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CJoinShootOutChallengeAck?>? JoinShootOutChallengeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.JoinShootOutChallengeAck)]
    private void _OnJoinShootOutChallengeAck(GS2CProtocolData.CJoinShootOutChallengeAck? data) => JoinShootOutChallengeAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CPlayShootOutChallengeAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CPlayShootOutChallengeAck?>? PlayShootOutChallengeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.PlayShootOutChallengeAck)]
    private void _OnPlayShootOutChallengeAck(GS2CProtocolData.CPlayShootOutChallengeAck? data) => PlayShootOutChallengeAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCancelShootOutChallengeAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCancelShootOutChallengeAck?>? CancelShootOutChallengeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CancelShootOutChallengeAck)]
    private void _OnCancelShootOutChallengeAck(GS2CProtocolData.CCancelShootOutChallengeAck? data) => CancelShootOutChallengeAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CEndShootOutChallengeAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CEndShootOutChallengeAck?>? EndShootOutChallengeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.EndShootOutChallengeAck)]
    private void _OnEndShootOutChallengeAck(GS2CProtocolData.CEndShootOutChallengeAck? data) => EndShootOutChallengeAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRewardShootOutChallengeAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRewardShootOutChallengeAck?>? RewardShootOutChallengeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardShootOutChallengeAck)]
    private void _OnRewardShootOutChallengeAck(GS2CProtocolData.CRewardShootOutChallengeAck? data) => RewardShootOutChallengeAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CLeaveShootOutChallengeAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CLeaveShootOutChallengeAck?>? LeaveShootOutChallengeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.LeaveShootOutChallengeAck)]
    private void _OnLeaveShootOutChallengeAck(GS2CProtocolData.CLeaveShootOutChallengeAck? data) => LeaveShootOutChallengeAckEvent?.Invoke(data);
}
