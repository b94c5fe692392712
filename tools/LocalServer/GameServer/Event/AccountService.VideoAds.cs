using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Account;

// The match result's video offers: after each match of a player the service may offer a bonus for a watched video
// (doubled coins after a win, half the prize back after a loss); the offer holds for that result only and is granted
// once, its reward decided and credited here and its notices sent before the acknowledgement.
public sealed partial class AccountService
{
    private const byte WIN_COIN_DOUBLE = 3;
    private const byte LOSE_COIN = 4;

    private readonly Dictionary<long, ResultVideoOffer> m_ResultVideoOffers = new();

    /// <summary>Every match result carries a video offer (a sample setting; off by default).</summary>
    public bool ResultVideoOffers { get; set; }

    private sealed record ResultVideoOffer(byte ID, long Coins);

    /// <summary>Offers a video after each match of <paramref name="match"/>'s players while <see cref="ResultVideoOffers"/> is on.</summary>
    public void FollowResultVideoOffers(Match.MatchService match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var earlier = match.SeatResult;
        match.SeatResult = (game, pid, stage, isWin) => [.. earlier?.Invoke(game, pid, stage, isWin) ?? [], .. _DrawResultVideoOffer(pid, game is Match.MatchGame played ? played.Stage.Prize : 0, isWin)];
    }

    private void _RegisterVideoAds(ServerMessageHandlers handlers) =>
        _Answer<C2GSProtocolData.CCompleteVideoAdsReq, GS2CProtocolData.CCompleteVideoAdsAck>(handlers, C2GSProtocol.CompleteVideoAdsReq, _CompleteVideoAds);

    private IEnumerable<CProtocolData> _DrawResultVideoOffer(long pid, int prize, bool isWin)
    {
        lock (m_Lock)
        {
            // A new result replaces the offer of the last one, taken or not.
            m_ResultVideoOffers.Remove(pid);
            if (!ResultVideoOffers || pid <= 0 || prize <= 0)
                return [];
            var offer = isWin ? new ResultVideoOffer(WIN_COIN_DOUBLE, prize) : new ResultVideoOffer(LOSE_COIN, prize / 2);
            m_ResultVideoOffers[pid] = offer;
            return [new GS2CProtocolData.CNotifyVideoAdsInfos { VideoAdsInfos = [new CVideoAdsInfo { ID = offer.ID, ChestID = 0 }] }];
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
        lock (m_Lock)
        {
            // Only the offer of this player's last result, and only once.
            if (!m_ResultVideoOffers.TryGetValue(pid, out var offer) || offer.ID != request.ID)
            {
                code = EErrorCode.REWARD_NOT_EXIST_VIDEO_ADS_ID;
                return [];
            }
            m_ResultVideoOffers.Remove(pid);
            var (coin, cash) = m_Login.Accounts.AddCoin(pid, offer.Coins, SampleAccount ? SAMPLE_COIN : StarterAccount.START_COIN, SampleAccount ? SAMPLE_CASH : StarterAccount.START_CASH);
            return [new GS2CProtocolData.CNotifyMoneyInfo { Coin = coin, Cash = cash, Credit = CreditOf(pid) }];
        }
    }
}
