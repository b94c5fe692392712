using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Chests;
using GolfGame.LocalServer.GameServer.CostumeShop;
using GolfGame.LocalServer.GameServer.Gifts;
using GolfGame.LocalServer.GameServer.Shop;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Rewards;

/// <summary>
/// The grant table over the account database and the reference tables: currencies (coins, gold bars, credits,
/// flags), club cards and club points, balls, character and costume pieces, clubhouses, caddies, emote subscriptions, chests and card
/// packs (opened here, their contents granted by the same table), player experience, and the lives and hearts a
/// mode keeps. Every row is checked before any is applied, so a refused row leaves the grant unmade.
/// </summary>
/// <remarks>The tables are read through the sources each time, so a test's replaced table is the one used.</remarks>
public sealed class RewardTable : IRewardTable
{
    // A chest row of a larger count is a fault in the row, not a reason to open thousands of chests.
    private const int MAX_CHESTS_PER_ROW = 20;

    private readonly RewardSources m_Sources;

    /// <summary>Creates the table over <paramref name="sources"/>.</summary>
    public RewardTable(RewardSources sources) => m_Sources = sources ?? throw new ArgumentNullException(nameof(sources));

    /// <inheritdoc/>
    public RewardGrant? Prepare(long pid, IEnumerable<CRewardInfo> rewards, ref EErrorCode code, int choice = 0, StoredInventory? inventory = null, Action<StoredGrant>? rows = null)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var list = rewards.ToList();
        foreach (var row in list)
        {
            if (_Refusal(pid, row, choice) is var refusal and not EErrorCode.SUCCESS)
            {
                code = refusal;
                return null;
            }
        }
        var grant = new RewardGrant(new StoredGrant(pid, inventory ?? m_Sources.InventoryOf(pid)));
        rows?.Invoke(grant.Stored);
        foreach (var row in list)
            _Apply(grant, row, choice);
        return grant;
    }

    /// <inheritdoc/>
    public EErrorCode Check(long pid, IEnumerable<CRewardInfo> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        // A row that waits for the player's pick in the inbox is checked with one the table accepts.
        foreach (var row in rewards)
        {
            if (_Refusal(pid, row, 0) is var refusal and not EErrorCode.SUCCESS && !_WaitsForPick(row))
                return refusal;
        }
        return EErrorCode.SUCCESS;
    }

    // An emote subscription that covers one costume is picked when its gift is received.
    private bool _WaitsForPick(CRewardInfo row) =>
        row.ItemType == EItemType.CostumeSubscribe && m_Sources.Gifts().Emote(row.ItemID) is { SubscribeType: not 0 } && m_Sources.CostumeShop().Subscription(row.ItemID) is not null;

    /// <inheritdoc/>
    public List<CProtocolData>? Commit(RewardGrant grant, ClaimMark? mark)
    {
        ArgumentNullException.ThrowIfNull(grant);
        if (m_Sources.Accounts.StoreGrant(grant.Stored, mark) is not { } gifts)
            return null;
        var stored = grant.Stored;
        var inventory = stored.Inventory;
        var notices = new List<CProtocolData>();
        if (grant.Money)
            notices.Add(new GS2CProtocolData.CNotifyMoneyInfo { Coin = inventory.Coin, Cash = inventory.Cash, Credit = inventory.Credit });
        if (grant.Flags)
            notices.Add(new GS2CProtocolData.CNotifyFlagInfo { Flag = inventory.Flag });
        if (grant.Clubs.Count > 0)
            notices.Add(new GS2CProtocolData.CNotifyClubInfos { ClubInfos = [.. inventory.Clubs.Where(c => grant.Clubs.Contains(c.ID)).Select(static c => new CClubInfo { ID = c.ID, Slot = (EClubSlot)c.Slot, Level = c.Level, CardAmount = c.CardAmount })] });
        if (grant.Balls.Count > 0)
            notices.Add(new GS2CProtocolData.CNotifyBallInfos { BallInfos = [.. inventory.Balls.Where(b => grant.Balls.Contains(b.ID)).Select(static b => new CBallInfo { ID = b.ID, Amount = b.Amount, IsAttached = b.IsAttached })] });
        if (grant.Exp)
            notices.Add(new GS2CProtocolData.CNotifyExpInfo { Level = inventory.Level, Exp = inventory.Exp });
        if (stored.Characters.Count > 0)
            notices.Add(new GS2CProtocolData.CNotifyCharacterInfos { CharacterInfos = [.. stored.Characters.Values.Select(static c => new CCharacterInfo { CharID = c.ID, PieceAmount = c.PieceAmount, IsUnlocked = c.IsUnlocked, IsAttached = c.IsAttached })] });
        if (stored.Costumes.Count > 0)
        {
            notices.Add(new GS2CProtocolData.CNotifyCostumeInfos
            {
                CostumeInfos = [.. stored.Costumes.Values.Select(static c => new CCostumeInfo { CostumeID = c.ID, Slot = c.IsAttached ? (ECostumeSlot)c.Slot : ECostumeSlot.None, PieceAmount = c.PieceAmount, IsUnlocked = c.IsUnlocked })],
            });
        }
        if (stored.Subscriptions.Count > 0)
        {
            var now = m_Sources.Now();
            notices.Add(new GS2CProtocolData.CNotifyCostumeSubscribeInfos
            {
                CostumeSubscribeInfos = [.. m_Sources.Accounts.CostumeShop.CostumeSubscriptionsOf(stored.PID).Where(s => s.End > now)
                    .Select(s => new CCostumeSubscribeInfo { PID = stored.PID, SubscribeID = s.SubscribeID, CostumeID = s.CostumeID, EndTime = s.End })],
            });
        }
        if (grant.ClubhouseIDs.Count > 0)
            notices.Add(new GS2CProtocolData.CNotifyClubHouseInfos { ClubHouseInfos = [.. grant.ClubhouseIDs.Select(static id => new CClubHouseInfo { ClubHouseID = id })], DeletedClubHouseIDs = [] });
        if (grant.CaddieIDs.Count > 0)
        {
            int inUse = m_Sources.CaddieInUse(stored.PID);
            notices.Add(new GS2CProtocolData.CNotifyCaddieInfos { CaddieInfos = [.. grant.CaddieIDs.Select(id => new CCaddieInfo { CaddieID = id, IsAttached = inUse == id })] });
        }
        notices.AddRange(grant.CounterNotices);
        if (gifts.Count > 0)
            notices.Add(new GS2CProtocolData.CNotifyGiftInfos { GiftInfos = [.. gifts.Select(_GiftInfo)] });
        return notices;
    }

    // SUCCESS when the row can be granted as asked.
    private EErrorCode _Refusal(long pid, CRewardInfo row, int choice)
    {
        if (row.ItemValue < 0 || row.ItemValue > int.MaxValue)
            return EErrorCode.INVALID;
        int key = row.ItemID;
        return row.ItemType switch
        {
            // A row that names no item (a quest paying quest points only) grants nothing.
            EItemType.None or EItemType.Coin or EItemType.Cash or EItemType.Credit or EItemType.Flag or EItemType.PlayerExp => EErrorCode.SUCCESS,
            EItemType.Club or EItemType.ClubPoint => m_Sources.Equipment().Club(key) is null ? EErrorCode.INVALID : EErrorCode.SUCCESS,
            EItemType.RareClubPoint or EItemType.EpicClubPoint or EItemType.LegendaryClubPoint or EItemType.MasterClubPoint =>
                choice == 0 || m_Sources.Equipment().Club(choice) is not null ? EErrorCode.SUCCESS : EErrorCode.INVALID,
            EItemType.Ball => m_Sources.Equipment().Ball(key) is null ? EErrorCode.INVALID : EErrorCode.SUCCESS,
            EItemType.Character => m_Sources.PieceItems().Character(key) is null ? EErrorCode.INVALID : EErrorCode.SUCCESS,
            EItemType.Costume => m_Sources.PieceItems().Costume(key) is null ? EErrorCode.INVALID : EErrorCode.SUCCESS,
            EItemType.CostumeSubscribe => _SubscriptionRefusal(key, choice),
            EItemType.Chest or EItemType.VariationChest => m_Sources.Chests().Find(key) is null ? EErrorCode.CHEST_NOT_EXIST_CHEST : EErrorCode.SUCCESS,
            EItemType.ClubHouse => m_Sources.Clubhouse(key) ? EErrorCode.SUCCESS : EErrorCode.INVALID,
            EItemType.Caddie => m_Sources.Caddie(key) ? EErrorCode.SUCCESS : EErrorCode.INVALID,
            EItemType.KingdomLife => m_Sources.KingdomLives is null ? EErrorCode.INVALID : EErrorCode.SUCCESS,
            EItemType.Arenaheart => m_Sources.ArenaHearts is null ? EErrorCode.INVALID : EErrorCode.SUCCESS,
            _ => EErrorCode.INVALID,
        };
    }

    // An emote subscription goes only with a costume it covers, or with none for one that covers every costume.
    private EErrorCode _SubscriptionRefusal(int subscribeID, int costumeID)
    {
        var tables = m_Sources.Gifts();
        if (tables.Emote(subscribeID) is not { } emote || m_Sources.CostumeShop().Subscription(subscribeID) is null)
            return EErrorCode.INVALID;
        return (emote.SubscribeType == 0 ? costumeID == 0 : tables.Covers(emote, costumeID)) ? EErrorCode.SUCCESS : EErrorCode.INVALID;
    }

    private void _Apply(RewardGrant grant, CRewardInfo row, int choice)
    {
        var stored = grant.Stored;
        var inventory = stored.Inventory;
        int amount = (int)row.ItemValue;
        int key = row.ItemID;
        switch (row.ItemType)
        {
            case EItemType.None:
                return;
            case EItemType.Coin:
                inventory.Coin += amount;
                grant.Money = true;
                break;
            case EItemType.Cash:
                inventory.Cash += amount;
                grant.Money = true;
                break;
            case EItemType.Credit:
                inventory.Credit += amount;
                grant.Money = true;
                break;
            case EItemType.Flag:
                inventory.Flag += amount;
                grant.Flags = true;
                break;
            case EItemType.PlayerExp:
                (inventory.Level, inventory.Exp) = m_Sources.Equipment().AddExp(inventory.Level, inventory.Exp, amount);
                grant.Exp = true;
                break;
            case EItemType.Club or EItemType.ClubPoint:
                _AddCards(grant, key, amount);
                break;
            case EItemType.RareClubPoint or EItemType.EpicClubPoint or EItemType.LegendaryClubPoint or EItemType.MasterClubPoint:
                // Without the player's pick the points wait in the inbox, where the pick is made.
                if (choice == 0)
                    stored.Gifts.Add(new StoredGift(0, (int)EGiftType.ClubPointReward, (int)row.ItemType, key, amount));
                else
                    _AddCards(grant, choice, amount);
                grant.Granted.Add(new CRewardInfo { ItemType = row.ItemType, ItemID = choice == 0 ? key : choice, ItemValue = amount });
                return;
            case EItemType.Ball:
                int at = inventory.Balls.FindIndex(b => b.ID == key);
                if (at < 0)
                    inventory.Balls.Add(new StoredBall(key, amount, false));
                else
                    inventory.Balls[at] = inventory.Balls[at] with { Amount = inventory.Balls[at].Amount + amount };
                grant.Balls.Add(key);
                break;
            case EItemType.Character:
                _AddCharacterPieces(stored, key, amount);
                break;
            case EItemType.Costume:
                _AddCostumePieces(stored, key, amount);
                break;
            case EItemType.CostumeSubscribe:
                _Subscribe(stored, key, choice);
                grant.Granted.Add(new CRewardInfo { ItemType = row.ItemType, ItemID = choice, ItemValue = amount });
                return;
            case EItemType.Chest or EItemType.VariationChest:
                _Open(grant, key, Math.Clamp(amount, 1, MAX_CHESTS_PER_ROW));
                return;
            // One the player owns already stays as it is, and is told as held.
            case EItemType.ClubHouse:
                if (!m_Sources.OwnsClubhouse(stored.PID, key))
                    stored.Clubhouses.Add(key);
                grant.ClubhouseIDs.Add(key);
                break;
            case EItemType.Caddie:
                if (!m_Sources.OwnsCaddie(stored.PID, key))
                    stored.Caddies.Add(key);
                grant.CaddieIDs.Add(key);
                break;
            case EItemType.KingdomLife:
                grant.CounterNotices.Add(m_Sources.KingdomLives!.Add(stored, amount));
                break;
            case EItemType.Arenaheart:
                grant.CounterNotices.Add(m_Sources.ArenaHearts!.Add(stored, amount));
                break;
        }
        grant.Granted.Add(new CRewardInfo { ItemType = row.ItemType, ItemID = key, ItemValue = amount });
    }

    // The cards go to the club, a club not held joining at level 1.
    private static void _AddCards(RewardGrant grant, int clubID, int cards)
    {
        var clubs = grant.Stored.Inventory.Clubs;
        int index = clubs.FindIndex(c => c.ID == clubID);
        if (index >= 0)
            clubs[index] = clubs[index] with { CardAmount = clubs[index].CardAmount + cards };
        else
            clubs.Add(new StoredClub(clubID, 0, 1, cards));
        grant.Clubs.Add(clubID);
    }

    // Pieces up to the count the row asks, unlocking it there; one held complete stays as it is.
    private void _AddCharacterPieces(StoredGrant stored, int id, int amount)
    {
        var row = m_Sources.PieceItems().Character(id)!;
        var held = stored.Characters.GetValueOrDefault(id) ?? m_Sources.Accounts.Wardrobe.CharactersOf(stored.PID).Find(c => c.ID == id) ?? new StoredCharacter(id, 0, false, false);
        if (!held.IsUnlocked)
        {
            int pieces = Math.Min(held.PieceAmount + amount, Math.Max(row.PiecesRequired, 0));
            held = held with { PieceAmount = pieces, IsUnlocked = pieces >= row.PiecesRequired };
        }
        stored.Characters[id] = held;
    }

    private void _AddCostumePieces(StoredGrant stored, int id, int amount)
    {
        var row = m_Sources.PieceItems().Costume(id)!;
        var held = stored.Costumes.GetValueOrDefault(id) ?? m_Sources.Accounts.Wardrobe.CostumesOf(stored.PID).Find(c => c.ID == id) ?? new StoredCostume(id, row.Slot, 0, false);
        if (!held.IsUnlocked)
        {
            int pieces = Math.Min(held.PieceAmount + amount, Math.Max(row.PiecesRequired, 0));
            held = held with { PieceAmount = pieces, IsUnlocked = pieces >= row.PiecesRequired };
        }
        stored.Costumes[id] = held;
    }

    // A subscription runs for its row's days; one of the same row still running is lengthened from its end, with the
    // costume now picked.
    private void _Subscribe(StoredGrant stored, int subscribeID, int costumeID)
    {
        var row = m_Sources.CostumeShop().Subscription(subscribeID)!;
        var now = m_Sources.Now();
        var running = stored.Subscriptions.GetValueOrDefault(subscribeID)
            ?? m_Sources.Accounts.CostumeShop.CostumeSubscriptionsOf(stored.PID).Find(s => s.SubscribeID == subscribeID && s.End > now);
        var from = running is { } r && r.End > now ? r.End : now;
        stored.Subscriptions[subscribeID] = new StoredCostumeSubscription(subscribeID, costumeID, from.AddDays(row.DurationDays));
    }

    // Each chest is drawn by its row and its contents granted by this table; club points wait in the inbox.
    private void _Open(RewardGrant grant, int chestID, int count)
    {
        var chest = m_Sources.Chests().Find(chestID)!;
        for (int i = 0; i < count; i++)
        {
            var contents = new ChestDraw(m_Sources.Chests(), m_Sources.ChestRandom()).Draw(chest);
            foreach (var content in contents)
                _Apply(grant, content, 0);
            grant.Openings.Add(new CChestRewardInfo { ChestID = chestID, RemainRetryCnt = 0, NextRetryCost = 0, RewardInfos = contents });
        }
    }

    private static CGiftInfo _GiftInfo(StoredGift g) => new()
    {
        GiftID = g.GiftID,
        GiftType = (EGiftType)g.GiftType,
        ItemType = (EItemType)g.ItemType,
        ItemID = g.ItemID,
        ItemValue = g.ItemValue,
        Comment = g.Comment,
        ExpirationTime = g.ExpirationTime,
        RetryingChestRewardInfos = [],
    };
}

/// <summary>What the grant table reads: the account database, the holdings, the clock, the reference tables and the modes' counters.</summary>
public sealed class RewardSources
{
    /// <summary>The account database.</summary>
    public required AccountStore Accounts { get; init; }

    /// <summary>The inventory of a player as stored, with its credits and flags.</summary>
    public required Func<long, StoredInventory> InventoryOf { get; init; }

    /// <summary>The server's time now.</summary>
    public required Func<DateTime> Now { get; init; }

    /// <summary>The club, ball and level rows.</summary>
    public required Func<EquipmentTables> Equipment { get; init; }

    /// <summary>The character and costume rows, with the pieces each asks.</summary>
    public required Func<RandomBoxTables> PieceItems { get; init; }

    /// <summary>The emote rows a subscription covers.</summary>
    public required Func<GiftTables> Gifts { get; init; }

    /// <summary>The subscription rows, with their days.</summary>
    public required Func<CostumeShopTables> CostumeShop { get; init; }

    /// <summary>The chest rows.</summary>
    public required Func<ChestTable> Chests { get; init; }

    /// <summary>The random source chests are drawn with.</summary>
    public required Func<Random> ChestRandom { get; init; }

    /// <summary>Whether the tables hold a clubhouse row.</summary>
    public Func<int, bool> Clubhouse { get; init; } = static _ => false;

    /// <summary>Whether a player owns a clubhouse for good or in a running rental.</summary>
    public Func<long, int, bool> OwnsClubhouse { get; init; } = static (_, _) => false;

    /// <summary>Whether the tables hold a caddie row.</summary>
    public Func<int, bool> Caddie { get; init; } = static _ => false;

    /// <summary>Whether a player owns a caddie.</summary>
    public Func<long, int, bool> OwnsCaddie { get; init; } = static (_, _) => false;

    /// <summary>The caddie a player has in use.</summary>
    public Func<long, int> CaddieInUse { get; init; } = static _ => 0;

    /// <summary>The kingdom's lives; none while the kingdom is off, and a life row is then refused.</summary>
    public IRewardCounter? KingdomLives { get; set; }

    /// <summary>The arena's hearts; none while the arena is off, and a heart row is then refused.</summary>
    public IRewardCounter? ArenaHearts { get; set; }
}
