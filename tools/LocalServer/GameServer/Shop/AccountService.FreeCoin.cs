using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Account;

// The lobby's out-of-coins help: the free coin refill, a few a day, granted only while no ad reward is left to take,
// and the ladder of ad rewards, one per order a day. The desktop shows no ads, so the ladder is offered only when a
// test asks for it. Counts are per day of the server clock; each grant stores its coins and its count at once and
// sends its notices before the acknowledgement.
public sealed partial class AccountService
{
    /// <summary>The ad-reward ladder is offered; off by default, as the desktop client shows no ads.</summary>
    public bool OffersAdRewards { get; set; }

    /// <summary>The sample account's ladder starts each day with its first two rungs taken (and the ladder is offered).</summary>
    public bool SampleAds { get; set; }

    private readonly HashSet<(long Pid, int Day)> m_SampleAdsSeeded = [];

    private void _RegisterFreeCoins(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CRewardFreeCoinReq, GS2CProtocolData.CRewardFreeCoinAck>(handlers, C2GSProtocol.RewardFreeCoinReq, _RewardFreeCoin);
        _Answer<C2GSProtocolData.CRewardAdsReq, GS2CProtocolData.CRewardAdsAck>(handlers, C2GSProtocol.RewardAdsReq, _RewardAds, after: _SendAdChest);
    }

    private void _SendFreeCoinInfos(GameSession session, long pid)
    {
        lock (m_Lock)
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
        else if (m_Login.Accounts.FreeCoinRefillsOf(pid, _Day()) >= tables.FreeCoinDayCount)
            code = EErrorCode.FREECOIN_ALREADY_REWARED_MAX_COUNT;
        else if (_AdRewardsLeft(pid).Any())
            code = EErrorCode.FREECOIN_REMAIN_ADS_REWARD;
        else if (coins is null)
            code = EErrorCode.FREECOIN_NO_EXIST_REFERENCEDATA;
        if (code != EErrorCode.SUCCESS)
            return [];
        var inventory = _Inventory(pid);
        inventory.Coin += coins!.Value;
        m_Login.Accounts.StoreFreeCoinRefill(pid, _Day(), inventory);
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
        var inventory = _Inventory(pid);
        if ((EItemType)row.RewardType is EItemType.Chest or EItemType.VariationChest)
        {
            // The rung's chest is drawn and credited with the rung; its opening follows the reply.
            if (_DrawAdChest(session, inventory, row.RewardKey) is not { } drawn)
            {
                code = EErrorCode.CHEST_NOT_EXIST_CHEST;
                return [];
            }
            m_Login.Accounts.StoreAdRewardTaken(pid, _Day(), row.Order, inventory);
            return [.. _AdChestNotices(pid, inventory, drawn.Opening, drawn.Gifts), _AdRewardNotice(pid)];
        }
        if (_GrantAdReward(pid, inventory, row) is not { } granted)
        {
            // A reward kind no rung gives, or an item the tables do not hold: nothing is taken.
            code = EErrorCode.INVALID;
            return [];
        }
        m_Login.Accounts.StoreAdRewardTaken(pid, _Day(), row.Order, inventory, granted.Items);
        return [.. granted.Notices, _AdRewardNotice(pid)];
    }

    // Under the lock: a rung's reward of any kind the ladder shows (currencies, clubs and club points by the row's
    // club, balls, character and costume pieces, clubhouses, caddies, experience) into the inventory, with what to
    // store beside it and the notices of what changed; null for another kind or an item without its row. An item the
    // player holds complete (a clubhouse, a caddie, a finished character or costume) stays as it is.
    private (List<CProtocolData> Notices, AccountStore.AdRewardItems Items)? _GrantAdReward(long pid, StoredInventory inventory, Shop.DailyDealTables.AdRewardRow row)
    {
        int key = row.RewardKey, amount = row.RewardAmount;
        var items = AccountStore.AdRewardItems.None;
        var notices = new List<CProtocolData>();
        switch ((EItemType)row.RewardType)
        {
            case EItemType.Coin or EItemType.Cash or EItemType.Credit:
                _AddCurrency(inventory, (EItemType)row.RewardType, amount);
                break;
            case EItemType.Club or EItemType.ClubPoint when Tables.Club(key) is not null:
                notices.Add(_Clubs([_AddCards(inventory, key, amount)]));
                break;
            case EItemType.Ball when Tables.Ball(key) is not null:
                int at = inventory.Balls.FindIndex(b => b.ID == key);
                var ball = at < 0 ? new StoredBall(key, amount, false) : inventory.Balls[at] with { Amount = inventory.Balls[at].Amount + amount };
                if (at < 0)
                    inventory.Balls.Add(ball);
                else
                    inventory.Balls[at] = ball;
                notices.Add(_Balls([ball]));
                break;
            case EItemType.Character when RandomBoxTables.Character(key) is { } character:
                var held = m_Login.Accounts.CharactersOf(pid).Find(c => c.ID == key) ?? new StoredCharacter(key, 0, false, false);
                if (!held.IsUnlocked)
                {
                    int pieces = Math.Min(held.PieceAmount + amount, Math.Max(character.PiecesRequired, 0));
                    held = held with { PieceAmount = pieces, IsUnlocked = pieces >= character.PiecesRequired };
                    items = items with { Characters = [held] };
                }
                notices.Add(_CharacterNotice([held]));
                break;
            case EItemType.Costume when RandomBoxTables.Costume(key) is { } costume:
                var worn = m_Login.Accounts.CostumesOf(pid).Find(c => c.ID == key) ?? new StoredCostume(key, costume.Slot, 0, false);
                if (!worn.IsUnlocked)
                {
                    int pieces = Math.Min(worn.PieceAmount + amount, Math.Max(costume.PiecesRequired, 0));
                    worn = worn with { PieceAmount = pieces, IsUnlocked = pieces >= costume.PiecesRequired };
                    items = items with { Costumes = [worn] };
                }
                notices.Add(_CostumeNotice([worn]));
                break;
            case EItemType.ClubHouse when Clubhouses.Find(key) is not null:
                if (!_OwnsClubhouse(pid, key, _Now()))
                    items = items with { ClubhouseID = key };
                notices.Add(new GS2CProtocolData.CNotifyClubHouseInfos { ClubHouseInfos = [new CClubHouseInfo { ClubHouseID = key }], DeletedClubHouseIDs = [] });
                break;
            case EItemType.Caddie when Caddies.Find(key) is not null:
                if (!_OwnsCaddie(pid, key))
                    items = items with { CaddieID = key };
                notices.Add(new GS2CProtocolData.CNotifyCaddieInfos { CaddieInfos = [new CCaddieInfo { CaddieID = key, IsAttached = _InUse(pid).Caddie == key }] });
                break;
            case EItemType.PlayerExp:
                (inventory.Level, inventory.Exp) = Tables.AddExp(inventory.Level, inventory.Exp, amount);
                notices.Add(new GS2CProtocolData.CNotifyExpInfo { Level = inventory.Level, Exp = inventory.Exp });
                break;
            default:
                return null;
        }
        if ((EItemType)row.RewardType is EItemType.Coin or EItemType.Cash or EItemType.Credit)
            notices.Insert(0, _Money(inventory));
        return (notices, items);
    }

    private void _SeedSampleAds(long pid)
    {
        if (!SampleAds || !SampleAccount || !m_SampleAdsSeeded.Add((pid, _Day())))
            return;
        var accounts = m_Login.Accounts;
        if (accounts.AdRewardsTakenOf(pid, _Day()).Count > 0)
            return;
        var inventory = _Inventory(pid);
        foreach (var row in DailyDealTables.AdRewards(_MaxUnlockStage(pid)).Take(2))
            accounts.StoreAdRewardTaken(pid, _Day(), row.Order, inventory);
    }

    private IEnumerable<Shop.DailyDealTables.AdRewardRow> _AdRewardsLeft(long pid)
    {
        if (!OffersAdRewards && !SampleAds)
            return [];
        var taken = m_Login.Accounts.AdRewardsTakenOf(pid, _Day());
        return DailyDealTables.AdRewards(_MaxUnlockStage(pid)).Where(r => !taken.Contains(r.Order));
    }

    private GS2CProtocolData.CNotifyObtainFreeCoinInfo _FreeCoinNotice(long pid) =>
        new() { ObtainCnt = m_Login.Accounts.FreeCoinRefillsOf(pid, _Day()), UpdateTime = _NextMidnight() };

    private GS2CProtocolData.CNotifyAdsRewardInfo _AdRewardNotice(long pid)
    {
        var taken = m_Login.Accounts.AdRewardsTakenOf(pid, _Day());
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
