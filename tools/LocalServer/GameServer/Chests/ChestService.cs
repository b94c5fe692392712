using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Chests;

/// <summary>
/// The victory chests of these accounts, their unlocks, openings and redraws, and the video offers that shorten them.
/// </summary>
/// <remarks>
/// Victory chests kept per player in the account store: one chest unlocks at a time, on the server clock; a chest
/// opens free once its time ran out, or at once for gold bars at the open-now price of the time left. The opening
/// itself, its redraws and its take are the chest opening's. The chest and money notices go before the acknowledgement.
/// </remarks>
public sealed partial class ChestService : AccountFeatureService, Start.IStartChests
{
    /// <summary>Creates the victory chests of <paramref name="account"/>'s players.</summary>
    public ChestService(IAccountCore account)
        : base(account)
    {
    }

    /// <summary>Makes <paramref name="handlers"/> answer the victory-chest requests; the chests won need <see cref="FollowMatches"/> besides.</summary>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _Answer<C2GSProtocolData.CUnlockVictoryChestReq, GS2CProtocolData.CUnlockVictoryChestAck>(handlers, C2GSProtocol.UnlockVictoryChestReq, _UnlockVictoryChest);
        _Answer<C2GSProtocolData.CReserveVictoryChesteUnlockReq, GS2CProtocolData.CReserveVictoryChesteUnlockAck>(handlers, C2GSProtocol.ReserveVictoryChestUnlockReq, _ReserveVictoryChest);
        _Answer<C2GSProtocolData.CCooldownVictoryChestReq, GS2CProtocolData.CCooldownVictoryChestAck>(handlers, C2GSProtocol.CooldownVictoryChestReq, _CooldownVictoryChest, _FillCooldown);
        _Answer<C2GSProtocolData.COpenChestReq, GS2CProtocolData.COpenChestAck>(handlers, C2GSProtocol.OpenChestReq, _OpenVictoryChest, _FillOpenedChest);
    }

    protected override void _ForgetSession(GameSession session)
    {
        m_OpenedChests.TryRemove(session, out _);
        m_CooledChests.TryRemove(session, out _);
    }

    private StoredInventory _Inventory(long pid) => Account.Wallet.Inventory(pid);

    private List<CProtocolData> _PaidNotices(List<CProtocolData> notices, StoredInventory inventory, bool flags) => Account.Wallet.PaidNotices(notices, inventory, flags);

    private ChestTable? m_Chests;
    private Random m_ChestRandom = new();

    /// <summary>The chest rows; read from the sample tables on first use unless a test sets them.</summary>
    public ChestTable Chests
    {
        get => m_Chests ??= StarterAccount.FindRefDataFolder(Environment.CurrentDirectory) is { } folder ? ChestTable.Load(folder) : ChestTable.Empty;
        set => m_Chests = value;
    }

    /// <summary>The random source of chest draws; tests give a seeded one.</summary>
    public Random ChestRandom
    {
        get => m_ChestRandom;
        set => m_ChestRandom = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The victory chests <paramref name="pid"/> holds as stored, by slot.</summary>
    /// <remarks>Read from the store, which guards itself: the match service asks it under its own lock.</remarks>
    public List<StoredVictoryChest> VictoryChestsOf(long pid) => Store.Chests.VictoryChestsOf(pid);

    /// <summary>Keeps the chests <paramref name="match"/>'s matches award in the players' free slots.</summary>
    public void FollowMatches(MatchService match)
    {
        ArgumentNullException.ThrowIfNull(match);
        // Slots past the ones the account may use are not free for a won chest.
        match.FilledChestSlotsOf = pid => [.. VictoryChestsOf(pid).Select(c => c.Slot),
            .. Enumerable.Range(_UsableChestSlots() + 1, Math.Max(0, match.VictoryChestSlotCount - _UsableChestSlots())).Select(s => (byte)s)];
        match.VictoryChestWon = _KeepWonChest;
    }

    private int _UsableChestSlots() => Account.SampleAccount ? AccountService.SAMPLE_CHEST_SLOTS : byte.MaxValue;

    // Called under the match service's lock; the account lock is not taken, so that the two are never held the other way round.
    // A chest won with every slot full is held apart, openable for gold bars from the result the player sees now; it
    // is in no slot, so the lobby's slots are not told of it. Any chest won after it replaces it.
    private CProtocolData? _KeepWonChest(long pid, CVictoryChestInfo chest)
    {
        Store.Chests.DropResultChest(pid);
        Store.Chests.StoreVictoryChest(pid, new StoredVictoryChest(chest.Slot, chest.ChestID, null, false));
        return chest.Slot == ChestStore.RESULT_CHEST_SLOT ? null : _ChestNotice([new CVictoryChestInfo { ChestID = chest.ChestID, Slot = chest.Slot }]);
    }

    // The chest a request names: in one of the slots, or the one won with every slot full.
    private StoredVictoryChest? _ChestIn(long pid, byte slot) =>
        slot == ChestStore.RESULT_CHEST_SLOT ? Store.Chests.ResultChestOf(pid) : Store.Chests.VictoryChestsOf(pid).Find(c => c.Slot == slot);

    /// <summary>Seeds the sample account's slots once: 1 locked, 2 unlocking for an hour, 3 unlocked, and one in slot 4, past the usable three.</summary>
    public void SeedSampleChests(long pid)
    {
        var now = _Now();
        Store.Chests.SeedVictoryChests(pid,
        [
            new StoredVictoryChest(1, 1, null, false),
            new StoredVictoryChest(2, 2, now.AddHours(1), false),
            new StoredVictoryChest(3, 1, now.AddMinutes(-1), false),
            new StoredVictoryChest(4, 3, null, false),
        ]);
    }

    /// <summary>The push of the victory chests <paramref name="pid"/> holds as stored.</summary>
    public GS2CProtocolData.CNotifyVictoryChestInfos StoredChestNotice(long pid) =>
        _ChestNotice([.. Store.Chests.VictoryChestsOf(pid).Select(c => new CVictoryChestInfo { ChestID = c.ChestID, Slot = c.Slot, OpenTime = c.OpenTime, IsReduction = c.IsReduction })]);

    // No unlock is ever reserved: the local server keeps no premium quest pass.
    private static GS2CProtocolData.CNotifyVictoryChestInfos _ChestNotice(List<CVictoryChestInfo> chests) =>
        new() { VictoryChestInfos = chests, UnlockReservedVictoryChestSlots = [] };

    private IEnumerable<CProtocolData> _UnlockVictoryChest(GameSession session, C2GSProtocolData.CUnlockVictoryChestReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var now = _Now();
        var chests = Store.Chests.VictoryChestsOf(pid);
        var chest = chests.Find(c => c.Slot == request.Slot);
        if (chest is null || chest.ChestID <= 0)
        {
            code = EErrorCode.CHEST_EMPTY_VICTORY_CHEST_SLOT;
            return [];
        }
        if (chest.OpenTime is not null)
        {
            code = EErrorCode.CHEST_ALREADY_UNLOCKED_VICTORY_CHEST;
            return [];
        }
        if (chests.Any(c => c.OpenTime is { } open && open > now))
        {
            code = EErrorCode.CHEST_ALREADY_EXIST_UNLOCKING_VICTORY_CHEST;
            return [];
        }
        if (Chests.Find(chest.ChestID) is not { } row)
        {
            code = EErrorCode.CHEST_NOT_EXIST_CHEST;
            return [];
        }
        var unlocking = chest with { OpenTime = now.AddSeconds(Math.Max(0, row.TotalOpenTime)) };
        Store.Chests.StoreVictoryChest(pid, unlocking);
        var notice = _ChestNotice([new CVictoryChestInfo { ChestID = unlocking.ChestID, Slot = unlocking.Slot, OpenTime = unlocking.OpenTime, IsReduction = unlocking.IsReduction }]);
        return _VideoOffer(pid) is { } offer ? [notice, offer] : [notice];
    }

    private IEnumerable<CProtocolData> _ReserveVictoryChest(GameSession session, C2GSProtocolData.CReserveVictoryChesteUnlockReq? request, ref EErrorCode code)
    {
        code = _PlayerOf(session) == 0 || request is null ? EErrorCode.INVALID : EErrorCode.QUEST_PASS_NOT_VICTORY_CHEST_UNLOCK_RESERVABLE_PERIOD;
        return [];
    }

    /// <summary>
    /// The gold bars that open <paramref name="chest"/> at <paramref name="now"/>: unlocking, by the time left;
    /// locked, the whole open cost; unlocked, nothing. A row without open time costs nothing.
    /// </summary>
    public static int OpenNowPrice(ChestTable.Row row, StoredVictoryChest chest, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(chest);
        if (row.TotalOpenTime <= 0)
            return 0;
        if (chest.OpenTime is not { } open)
            return row.TotalOpenCost;
        double left = (open - now).TotalSeconds;
        return left <= 0 ? 0 : Math.Min(row.TotalOpenCost, (int)Math.Ceiling(row.TotalOpenCost * left / row.TotalOpenTime));
    }
}
