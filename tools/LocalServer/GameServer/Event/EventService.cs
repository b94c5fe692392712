/*
 * Ties event, lucky-box and sponsor message ids to their request and acknowledgement types in the
 * server's handler table, which game frames are dispatched through. The class keeps no state of
 * its own: Register hands each pairing to helpers inherited from GameService. Only the two
 * sponsorship requests pass a fill step, which works from the request alone. Register has to run
 * before such a message is dispatched for its entry to apply.
 */
using Galloran.Protocol;

namespace GolfGame.LocalServer.GameServer.Event;

/// <summary>
/// The event, lucky-box, sponsor and sponsorship requests, each answered by its acknowledgement; the
/// enter-sponsor report is kept only.
/// </summary>
public sealed class EventService : GameService
{
    /// <summary>Creates the service over the shared hooks.</summary>
    public EventService(ServiceHooks hooks)
        : base(hooks)
    {
    }

    /// <inheritdoc/>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _Answer<C2GSProtocolData.CEventDetailInfoReq, GS2CProtocolData.CEventDetailInfoAck>(handlers, C2GSProtocol.EventDetailInfoReq);
        _Answer<C2GSProtocolData.CRewardFirstPurchaseEventReq, GS2CProtocolData.CRewardFirstPurchaseEventAck>(handlers, C2GSProtocol.RewardFirstPurchaseEventReq);
        _Answer<C2GSProtocolData.CRewardGoldConsumptionEventReq, GS2CProtocolData.CRewardGoldConsumptionEventAck>(handlers, C2GSProtocol.RewardGoldConsumptionEventReq);
        _Answer<C2GSProtocolData.CRewardPlayEventReq, GS2CProtocolData.CRewardPlayEventAck>(handlers, C2GSProtocol.RewardPlayEventReq);
        _Answer<C2GSProtocolData.CRewardBallConsumptionEventReq, GS2CProtocolData.CRewardBallConsumptionEventAck>(handlers, C2GSProtocol.RewardBallConsumptionEventReq);
        _Answer<C2GSProtocolData.CPurchaseLuckyBoxReq, GS2CProtocolData.CPurchaseLuckyBoxAck>(handlers, C2GSProtocol.PurchaseLuckyBoxReq);
        _Answer<C2GSProtocolData.CActiveSponsorReq, GS2CProtocolData.CActiveSponsorAck>(handlers, C2GSProtocol.ActiveSponsorReq);
        _Answer<C2GSProtocolData.CUpgradeSponsorReq, GS2CProtocolData.CUpgradeSponsorAck>(handlers, C2GSProtocol.UpgradeSponsorReq);
        _Answer<C2GSProtocolData.CRewardSponsorReq, GS2CProtocolData.CRewardSponsorAck>(handlers, C2GSProtocol.RewardSponsorReq);
        // Takes no acknowledgement type, since this message is a notification and not a request.
        _Accept<C2GSProtocolData.CNotifyEnterSponsor>(handlers, C2GSProtocol.NotifyEnterSponsor);
        // Echoes the one requested id as a single-element list; a null request gives an empty
        // list, not null.
        _Answer<C2GSProtocolData.CAttachSponsorshipReq, GS2CProtocolData.CAttachSponsorshipAck>(handlers, C2GSProtocol.AttachSponsorshipReq,
            fill: (_, request, ack) => ack.ChangeSponsorshipIDs = request is null ? [] : [request.SponsorshipID]);
        // The new id is the highest combined id plus one: [3, 7] reports both as deleted and 8 as
        // new. DefaultIfEmpty keeps Max from throwing on an empty list, so an empty or absent list
        // gives 1.
        _Answer<C2GSProtocolData.CCombineSponsorshipReq, GS2CProtocolData.CCombineSponsorshipAck>(handlers, C2GSProtocol.CombineSponsorshipReq,
            fill: (_, request, ack) => (ack.DeletedSponsorshipIDs, ack.NewSponsorshipID) = (request?.SponsorshipIDs ?? [], (request?.SponsorshipIDs?.DefaultIfEmpty().Max() ?? 0) + 1));
    }
}
