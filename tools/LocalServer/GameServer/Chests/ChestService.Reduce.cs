using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Chests;

// The video offer that shortens an unlocking chest's open time. While offers are on, a chest whose unlock starts is
// offered one (20204, with the share of the time left it leaves); a cooldown request (10126) after the video takes
// the offer: the chest opens after that share of its time left, is marked reduced, and is offered nothing more.
public sealed partial class ChestService
{
    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, GS2CProtocolData.CNotifyVictoryChestAdsInfo> m_ChestVideoOffers = new();
    private readonly System.Collections.Concurrent.ConcurrentDictionary<GameSession, List<CVictoryChestInfo>> m_CooledChests = new();
    private int m_ChestVideoPercent;

    /// <summary>The share, in percent, of the time left that a watched video leaves; 0 (the default) makes no offers.</summary>
    public int ChestVideoPercent
    {
        get => Volatile.Read(ref m_ChestVideoPercent);
        set => Volatile.Write(ref m_ChestVideoPercent, value is >= 0 and <= 100 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a share from 0 to 100"));
    }

    /// <summary>
    /// Offers <paramref name="pid"/> a video for its unlocking chest and pushes the offer; false, with nothing sent,
    /// when offers are off, no chest unlocks or the one unlocking was reduced already.
    /// </summary>
    public bool OfferChestVideo(long pid)
    {
        GS2CProtocolData.CNotifyVictoryChestAdsInfo? offer;
        using (_Locked(pid))
            offer = _VideoOffer(pid);
        return offer is not null && Hooks.Push(pid, offer);
    }

    // The offer for the chest of pid that unlocks now, kept for its cooldown request; none when there is nothing to offer.
    private GS2CProtocolData.CNotifyVictoryChestAdsInfo? _VideoOffer(long pid)
    {
        int percent = ChestVideoPercent;
        var now = _Now();
        if (percent <= 0 || Store.Chests.VictoryChestsOf(pid).Find(c => c.OpenTime is { } open && open > now) is not { IsReduction: false } chest)
            return null;
        var offer = new GS2CProtocolData.CNotifyVictoryChestAdsInfo { Slot = chest.Slot, Percent = percent };
        m_ChestVideoOffers[pid] = offer;
        return offer;
    }

    // Nothing unlocking: 4013; unlocking without an offer for it: 4016. The answer carries the chest as it now is;
    // no chest notice goes before it, so that the client shows the cut before it applies it.
    private IEnumerable<CProtocolData> _CooldownVictoryChest(GameSession session, C2GSProtocolData.CCooldownVictoryChestReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var now = _Now();
        if (Store.Chests.VictoryChestsOf(pid).Find(c => c.OpenTime is { } open && open > now) is not { } chest)
        {
            code = EErrorCode.CHEST_NOT_EXIST_UNLOCKING_VICTORY_CHEST;
            return [];
        }
        if (!m_ChestVideoOffers.TryGetValue(pid, out var offer) || offer.Slot != chest.Slot || chest.IsReduction)
        {
            code = EErrorCode.CHEST_NOT_EXIST_VICTORY_CHEST_ADS_COOLDOWN;
            return [];
        }
        m_ChestVideoOffers.TryRemove(pid, out _);
        double left = (chest.OpenTime!.Value - now).TotalSeconds;
        var cooled = chest with { OpenTime = now.AddSeconds(Math.Ceiling(left * offer.Percent / 100d)), IsReduction = true };
        Store.Chests.StoreVictoryChest(pid, cooled);
        m_CooledChests[session] = [new CVictoryChestInfo { ChestID = cooled.ChestID, Slot = cooled.Slot, OpenTime = cooled.OpenTime, IsReduction = true }];
        return [];
    }

    private void _FillCooldown(GameSession session, C2GSProtocolData.CCooldownVictoryChestReq? request, GS2CProtocolData.CCooldownVictoryChestAck ack)
    {
        lock (m_Lock)
            ack.VictoryChestInfos = m_CooledChests.TryRemove(session, out var chests) ? chests : [];
        // No unlock is ever reserved: the local server keeps no premium quest pass.
        ack.UnlockReservedVictoryChestSlots = [];
    }
}
