using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Shop;

// The pay-back pack: while it is active and the switch is on, every coin the player spends goes into it. When its
// coins reach the level's need, its sale opens for the level's minutes, and if it is not bought then, it can be
// bought again once the cool-down after the sale is over. Buying pays gold bars, opens the level's chest here and
// closes the pack; after the cool-down from the purchase the next level starts empty. The pack is told at login and
// after every change, before the acknowledgement of the request that changed it.
public sealed partial class ShopService
{
    /// <summary>The coins the sample account's pack starts with, of the first level's 1000.</summary>
    public const long SAMPLE_PAYBACK_COINS = 800;

    private PayBackTables? m_PayBackTables;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<GameSession, GS2CProtocolData.COpenChestAck> m_OpenedPayBackChests = new();

    /// <summary>The pay-back and lucky-box rows; the sample tables' when not set.</summary>
    public PayBackTables PayBackTables
    {
        get => m_PayBackTables ??= StarterAccount.FindRefDataFolder(Environment.CurrentDirectory) is { } folder ? PayBackTables.Load(folder) : PayBackTables.Empty;
        set => m_PayBackTables = value;
    }

    /// <summary>The pay-back pack of <paramref name="pid"/> as it stands now (started when it never was).</summary>
    public StoredPayBackPack PayBackPackOf(long pid)
    {
        using (_Locked(pid))
            return _PayBackPack(pid);
    }

    /// <summary>
    /// Adds <paramref name="coins"/> to the pack of <paramref name="pid"/> as spending them would, and tells every
    /// session of the player; the pack as it then stands.
    /// </summary>
    public StoredPayBackPack AddPayBackCoins(long pid, long coins)
    {
        using (_Locked(pid))
        {
            var pack = _AddPayBackCoins(pid, coins);
            Hooks.Push(pid, _PayBackNotice(pack));
            return pack;
        }
    }

    /// <summary>
    /// Answers the pay-back pack's and the lucky box's purchases of <paramref name="gameServer"/> on its clock, and
    /// makes lucky-box offers at login from then on; for hosts that put the services together themselves.
    /// </summary>
    public void RegisterPayBack(GameServer gameServer)
    {
        ArgumentNullException.ThrowIfNull(gameServer);
        Clock = new ServerClock(gameServer);
        _RegisterPayBack(gameServer.Handlers);
        _RegisterLuckyBox(gameServer.Handlers);
    }

    private void _RegisterPayBack(ServerMessageHandlers handlers) =>
        _Answer<C2GSProtocolData.CBuyPayBackPackReq, GS2CProtocolData.CBuyPayBackPackAck>(handlers, C2GSProtocol.BuyPayBackPackReq, _BuyPayBackPack, after: _SendOpenedPayBackChest);

    private void _SendPayBackPack(GameSession session, long pid)
    {
        using (_Locked(pid))
            session.Send(_PayBackNotice(_PayBackPack(pid)));
    }

    /// <summary>Called whenever a change's money notice is made: the coins the change spent go into the pack, once.</summary>
    public void CountPayBackCoins(StoredInventory inventory)
    {
        long spent = inventory.CoinSpent;
        if (spent <= 0 || inventory.PID == 0)
            return;
        inventory.CoinSpent = 0;
        var before = _PayBackPack(inventory.PID);
        var after = _AddPayBackCoins(inventory.PID, spent);
        if (after != before)
            Hooks.Push(inventory.PID, _PayBackNotice(after));
    }

    private StoredPayBackPack _AddPayBackCoins(long pid, long coins)
    {
        var pack = _PayBackPack(pid);
        if (!PayBackTables.IsPayBackOn || !pack.IsActive || coins <= 0)
            return pack;
        pack = pack with { CoinAccumulated = pack.CoinAccumulated + coins };
        // The sale opens once, when the gauge first fills.
        if (PayBackTables.Pack(pack.Level) is { } row && pack.CoinAccumulated >= row.CoinNeedAmount && pack.SaleEndTime is null)
        {
            var saleEnd = _Now().AddMinutes(row.SellDuration);
            pack = pack with { SaleEndTime = saleEnd, ReActiveStartTime = saleEnd.AddMinutes(row.ReActiveCooltime) };
        }
        Store.Shop.StorePayBackPack(pid, pack);
        return pack;
    }

    // The stored pack, started at the first level when there is none, and moved to the next level once the
    // cool-down after its purchase is over.
    private StoredPayBackPack _PayBackPack(long pid)
    {
        var pack = Store.Shop.PayBackPackOf(pid);
        var now = _Now();
        if (pack is null)
        {
            pack = new StoredPayBackPack(1, SampleAccount ? SAMPLE_PAYBACK_COINS : 0, true, null, null, null);
            Store.Shop.StorePayBackPack(pid, pack);
        }
        else if (!pack.IsActive && pack.RewardedTime is { } rewarded && PayBackTables.Pack(pack.Level) is { } row && rewarded.AddMinutes(row.ReActiveCooltime) <= now)
        {
            short next = PayBackTables.Pack((short)(pack.Level + 1)) is not null ? (short)(pack.Level + 1) : pack.Level;
            pack = new StoredPayBackPack(next, 0, true, null, null, null);
            Store.Shop.StorePayBackPack(pid, pack);
        }
        return pack;
    }

    /// <summary>Whether <paramref name="pack"/> can be bought at <paramref name="now"/>, by the client's own rule on the server clock.</summary>
    public static bool IsPayBackBuyable(StoredPayBackPack pack, PayBackTables.PackRow? row, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(pack);
        if (!pack.IsActive || pack.RewardedTime is not null)
            return false;
        if (row is not null && pack.CoinAccumulated < row.CoinNeedAmount)
            return false;
        if (pack.SaleEndTime is { } saleEnd && saleEnd > now)
            return true;
        return pack.ReActiveStartTime is { } reActive && reActive < now;
    }

    private IEnumerable<CProtocolData> _BuyPayBackPack(GameSession session, C2GSProtocolData.CBuyPayBackPackReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var pack = _PayBackPack(pid);
        var row = PayBackTables.Pack(pack.Level);
        if (request.Level != pack.Level || row is null)
        {
            code = EErrorCode.REWARD_INVALID_PAYBACKPACK_LEVEL;
            return [];
        }
        var now = _Now();
        if (!IsPayBackBuyable(pack, row, now) || Chests.Find(row.ChestID) is not { } chest)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var inventory = _Inventory(pid);
        if (!Payment.Spend(inventory, ECostType.Cash, row.Price, ref code))
            return [];
        var bought = pack with { IsActive = false, RewardedTime = now };
        if (Rewards.Prepare(pid, [new CRewardInfo { ItemType = EItemType.Chest, ItemID = chest.ID, ItemValue = 1 }], ref code, inventory: inventory) is not { } grant)
            return [];
        var notices = _PaidNotices(Rewards.Commit(grant, ShopStore.PayBackPackBought(pid, bought))!, inventory, flags: false);
        m_OpenedPayBackChests[session] = new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = grant.Openings[0] };
        notices.Add(_PayBackNotice(bought));
        return notices;
    }

    // After the purchase's acknowledgement: the opening of the chest it bought, as for any chest the server opens.
    private void _SendOpenedPayBackChest(GameSession session, C2GSProtocolData.CBuyPayBackPackReq? request, GS2CProtocolData.CBuyPayBackPackAck ack)
    {
        GS2CProtocolData.COpenChestAck? opened;
        lock (m_Lock)
        {
            if (!m_OpenedPayBackChests.TryRemove(session, out opened))
                return;
        }
        session.Send(opened);
    }

    private static GS2CProtocolData.CNotifyPayBackPackInfo _PayBackNotice(StoredPayBackPack pack) => new()
    {
        PayBackPackInfo = new CPayBackPackInfo
        {
            Level = pack.Level,
            CoinAccumulated = pack.CoinAccumulated,
            IsActive = pack.IsActive,
            SaleEndTime = pack.SaleEndTime,
            ReActiveStartTime = pack.ReActiveStartTime,
            RewardedTime = pack.RewardedTime,
        },
    };
}
