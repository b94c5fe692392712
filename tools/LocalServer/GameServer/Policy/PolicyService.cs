using Galloran.Protocol;

namespace GolfGame.LocalServer.GameServer.Policy;

/// <summary>
/// The account's own requests: withdrawal and its cancellation, the dormant release and the pay-back pack, each
/// answered by its acknowledgement; the cross-promotion and play-minutes logs are kept only.
/// </summary>
public sealed class PolicyService : GameService
{
    /// <summary>Creates the service over the shared hooks.</summary>
    public PolicyService(ServiceHooks hooks)
        : base(hooks)
    {
    }

    /// <inheritdoc/>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _Accept<C2GSProtocolData.CNotifyCrosspromotionPopUpAction>(handlers, C2GSProtocol.NotifyCrosspromotionPopUpAction);
        _Accept<C2GSProtocolData.CNotifyClientMinuteLog>(handlers, C2GSProtocol.NotifyClientMinuteLog);
        _Answer<C2GSProtocolData.CWithdrawReq, GS2CProtocolData.CWithdrawAck>(handlers, C2GSProtocol.WithdrawReq);
        _Answer<C2GSProtocolData.CCancelWithdrawReq, GS2CProtocolData.CCancelWithdrawAck>(handlers, C2GSProtocol.CancelWithdrawReq);
        _Answer<C2GSProtocolData.CBuyPayBackPackReq, GS2CProtocolData.CBuyPayBackPackAck>(handlers, C2GSProtocol.BuyPayBackPackReq);
        _Answer<C2GSProtocolData.CReleaseDormancyPlayerReq, GS2CProtocolData.CReleaseDormancyPlayerAck>(handlers, C2GSProtocol.ReleaseDormancyPlayerReq);
    }
}
