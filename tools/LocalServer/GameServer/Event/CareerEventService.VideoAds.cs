using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Event;

// The match result's video offers: after each match of a player the service may offer a bonus for a watched video
// (after a win doubled coins, a second chest or the won chest opened at once when no slot took it; after a loss half
// the prize back); the offer holds for that result only and is granted once, its reward decided and credited here,
// its notices sent before the acknowledgement and a chest's opening after it.
public sealed partial class CareerEventService
{
    private const byte RESULT_QUICK_OPEN = 1;
    private const byte ONE_PLUS_ONE_BONUS = 2;
    private const byte WIN_COIN_DOUBLE = 3;
    private const byte LOSE_COIN = 4;

    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, ResultVideoOffer> m_ResultVideoOffers = new();

    /// <summary>Every match result carries a video offer (a sample setting; off by default).</summary>
    public bool ResultVideoOffers { get; set; }

    /// <summary>
    /// The kind offered after a win: 3 doubles the coins (the default), 2 gives a second chest of the stage's kind, 1
    /// opens the won chest at once where no slot took it (else the coins are doubled). Other values offer nothing.
    /// </summary>
    public byte WinVideoOfferKind { get; set; } = WIN_COIN_DOUBLE;

    private sealed record ResultVideoOffer(byte ID, long Coins, int ChestID);

    /// <summary>Offers a video after each match of <paramref name="match"/>'s players while <see cref="ResultVideoOffers"/> is on.</summary>
    public void FollowResultVideoOffers(Match.MatchService match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var earlier = match.SeatResult;
        match.SeatResult = (game, pid, stage, isWin) => [.. earlier?.Invoke(game, pid, stage, isWin) ?? [],
            .. _DrawResultVideoOffer(pid, game is Match.MatchGame played ? played.Stage.Prize : 0, isWin, match.Tables.VictoryChestID, !_HasFreeChestSlot(match, pid))];
    }

    // Asked before the won chest is kept: whether a slot is left for it.
    private static bool _HasFreeChestSlot(Match.MatchService match, long pid)
    {
        var filled = match.FilledChestSlotsOf?.Invoke(pid) ?? [];
        return Enumerable.Range(1, match.VictoryChestSlotCount).Any(s => !filled.Contains((byte)s));
    }

    private void _RegisterVideoAds(ServerMessageHandlers handlers) =>
        _Answer<C2GSProtocolData.CCompleteVideoAdsReq, GS2CProtocolData.CCompleteVideoAdsAck>(handlers, C2GSProtocol.CompleteVideoAdsReq, _CompleteVideoAds, after: (session, _, _) => m_AdChests.SendTo(session));

    private IEnumerable<CProtocolData> _DrawResultVideoOffer(long pid, int prize, bool isWin, int chestID, bool chestUnkept)
    {
        using (_Locked(pid))
        {
            // A new result replaces the offer of the last one, taken or not.
            m_ResultVideoOffers.TryRemove(pid, out _);
            if (!ResultVideoOffers || pid <= 0)
                return [];
            ResultVideoOffer? offer = !isWin ? new(LOSE_COIN, prize / 2, 0) : WinVideoOfferKind switch
            {
                ONE_PLUS_ONE_BONUS => new(ONE_PLUS_ONE_BONUS, 0, chestID),
                RESULT_QUICK_OPEN when chestUnkept => new(RESULT_QUICK_OPEN, 0, chestID),
                RESULT_QUICK_OPEN or WIN_COIN_DOUBLE => new(WIN_COIN_DOUBLE, prize, 0),
                _ => null,
            };
            // Coins only where the stage pays a prize; a chest wherever the stage has one.
            if (offer is null || (offer.ChestID == 0 ? offer.Coins <= 0 : Account.Chests.Find(offer.ChestID) is null))
                return [];
            m_ResultVideoOffers[pid] = offer;
            return [new GS2CProtocolData.CNotifyVideoAdsInfos { VideoAdsInfos = [new CVideoAdsInfo { ID = offer.ID, ChestID = offer.ChestID }] }];
        }
    }

    private IEnumerable<CProtocolData> _CompleteVideoAds(GameSession session, C2GSProtocolData.CCompleteVideoAdsReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        using (_Locked(pid))
        {
            // Only the offer of this player's last result, and only once.
            if (!m_ResultVideoOffers.TryGetValue(pid, out var offer) || offer.ID != request.ID)
            {
                code = EErrorCode.REWARD_NOT_EXIST_VIDEO_ADS_ID;
                return [];
            }
            // The offer is this result's own mark, taken under the lock: it goes once the grant is stored.
            var reward = offer.ChestID > 0
                ? new CRewardInfo { ItemType = EItemType.Chest, ItemID = offer.ChestID, ItemValue = 1 }
                : new CRewardInfo { ItemType = EItemType.Coin, ItemValue = offer.Coins };
            if (Rewards.Prepare(pid, [reward], ref code) is not { } grant)
                return [];
            // The quick open opens the chest the result holds for a player with full slots: that chest goes with it,
            // so that it is not opened a second time for gold bars; one opened that way already is not opened again.
            var notices = Rewards.Commit(grant, offer.ID == RESULT_QUICK_OPEN ? ChestStore.ResultChestTaken(pid) : null);
            m_ResultVideoOffers.TryRemove(pid, out _);
            if (notices is null)
            {
                code = EErrorCode.CHEST_NOT_EXIST_CHEST;
                return [];
            }
            m_AdChests.Keep(session, grant.Openings.FirstOrDefault());
            return notices;
        }
    }
}
