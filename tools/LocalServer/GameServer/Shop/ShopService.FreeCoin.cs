using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;


namespace GolfGame.LocalServer.GameServer.Shop;

// The lobby's out-of-coins help: the free coin refill, a few a day, granted only while no ad reward is left to take,
// and the ladder of ad rewards, one per order a day. The desktop shows no ads, so the ladder is offered only when a
// test asks for it. Counts are per day of the server clock; each grant stores its reward and its count at once and
// sends its notices before the acknowledgement.
public sealed partial class ShopService
{
    /// <summary>The ad-reward ladder is offered; off by default, as the desktop client shows no ads.</summary>
    public bool OffersAdRewards { get; set; }

    /// <summary>The sample account's ladder starts each day with its first two rungs taken (and the ladder is offered).</summary>
    public bool SampleAds { get; set; }

    private readonly System.Collections.Concurrent.ConcurrentDictionary<(long Pid, int Day), bool> m_SampleAdsSeeded = new();

    private void _RegisterFreeCoins(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CRewardFreeCoinReq, GS2CProtocolData.CRewardFreeCoinAck>(handlers, C2GSProtocol.RewardFreeCoinReq, _RewardFreeCoin);
        _Answer<C2GSProtocolData.CRewardAdsReq, GS2CProtocolData.CRewardAdsAck>(handlers, C2GSProtocol.RewardAdsReq, _RewardAds, after: (session, _, _) => m_AdChests.SendTo(session));
    }

    private void _SendFreeCoinInfos(GameSession session, long pid)
    {
        using (_Locked(pid))
        {
            _SeedSampleAds(pid);
            session.Send(_FreeCoinNotice(pid));
            session.Send(_AdRewardNotice(pid));
        }
    }

    private IEnumerable<CProtocolData> _RewardFreeCoin(GameSession session, C2GSProtocolData.CRewardFreeCoinReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var tables = DailyDealTables;
        int? coins = tables.CoinStandard(_MaxUnlockStage(pid));
        if (!tables.FreeCoinOn)
            code = EErrorCode.FREECOIN_SWITCH_IS_OFF;
        else if (Store.Shop.FreeCoinRefillsOf(pid, _Day()) >= tables.FreeCoinDayCount)
            code = EErrorCode.FREECOIN_ALREADY_REWARED_MAX_COUNT;
        else if (_AdRewardsLeft(pid).Any())
            code = EErrorCode.FREECOIN_REMAIN_ADS_REWARD;
        else if (coins is null)
            code = EErrorCode.FREECOIN_NO_EXIST_REFERENCEDATA;
        if (code != EErrorCode.SUCCESS)
            return [];
        var inventory = _Inventory(pid);
        inventory.Coin += coins!.Value;
        Store.Shop.StoreFreeCoinRefill(pid, _Day(), inventory);
        return [_Money(inventory), _FreeCoinNotice(pid)];
    }

    private IEnumerable<CProtocolData> _RewardAds(GameSession session, C2GSProtocolData.CRewardAdsReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        // Only the ladder's next rung may be taken: a rung taken or further up is refused, and nothing is credited.
        if (_AdRewardsLeft(pid).FirstOrDefault() is not { } row || row.Order != request.OrderID)
        {
            code = EErrorCode.REWARD_EXCEED_ADS_ORDER_ID;
            return [];
        }
        // The rung's reward of any kind the grant table knows, stored with the rung's mark; a chest's opening follows
        // the reply. A kind the table cannot grant is refused before the rung is taken.
        var reward = new CRewardInfo { ItemType = (EItemType)row.RewardType, ItemID = row.RewardKey, ItemValue = row.RewardAmount };
        if (Rewards.Prepare(pid, [reward], ref code) is not { } grant)
            return [];
        if (Rewards.Commit(grant, ShopStore.AdRewardTaken(pid, _Day(), row.Order)) is not { } notices)
        {
            code = EErrorCode.REWARD_EXCEED_ADS_ORDER_ID;
            return [];
        }
        m_AdChests.Keep(session, grant.Openings.FirstOrDefault());
        return [.. notices, _AdRewardNotice(pid)];
    }

    private void _SeedSampleAds(long pid)
    {
        if (!SampleAds || !SampleAccount || !m_SampleAdsSeeded.TryAdd((pid, _Day()), true))
            return;
        var accounts = Store;
        if (accounts.Shop.AdRewardsTakenOf(pid, _Day()).Count > 0)
            return;
        // Taken with nothing granted: the sample's rungs stand as if taken earlier that day.
        foreach (var row in DailyDealTables.AdRewards(_MaxUnlockStage(pid)).Take(2))
            accounts.StoreGrant(new StoredGrant(pid, _Inventory(pid)), ShopStore.AdRewardTaken(pid, _Day(), row.Order));
    }

    private IEnumerable<Shop.DailyDealTables.AdRewardRow> _AdRewardsLeft(long pid)
    {
        if (!OffersAdRewards && !SampleAds)
            return [];
        var taken = Store.Shop.AdRewardsTakenOf(pid, _Day());
        return DailyDealTables.AdRewards(_MaxUnlockStage(pid)).Where(r => !taken.Contains(r.Order));
    }

    private GS2CProtocolData.CNotifyObtainFreeCoinInfo _FreeCoinNotice(long pid) =>
        new() { ObtainCnt = Store.Shop.FreeCoinRefillsOf(pid, _Day()), UpdateTime = _NextMidnight() };

    private GS2CProtocolData.CNotifyAdsRewardInfo _AdRewardNotice(long pid)
    {
        var taken = Store.Shop.AdRewardsTakenOf(pid, _Day());
        var ladder = OffersAdRewards || SampleAds ? DailyDealTables.AdRewards(_MaxUnlockStage(pid)) : [];
        return new()
        {
            ExpirationTime = _NextMidnight(),
            AdsRewardInfos = [.. ladder.Select(r => new CAdsRewardInfo { OrderID = r.Order, RewardID = r.ID, IsRewarded = taken.Contains(r.Order) })],
        };
    }

    // Days since the epoch on the server clock: the refill and ad counts start again each day.
    private int _Day() => (int)(Clock.GetUtcNow().UtcDateTime.Date - DateTime.UnixEpoch).TotalDays;
}
