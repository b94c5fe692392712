using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Chests;

// Opening a victory chest. The opening empties the slot and draws; while the row allows redraws the draw is held in
// the store with its redraws left and the price of the next one, and nothing of it is the player's yet. The same
// request with option None on the held slot pays for a redraw; option Open takes the held draw. A draw with no redraw
// left is granted with its answer. The granted opening is kept until the next one, so that a redraw past the last is
// refused and a repeated take grants nothing. Graded club points go to the gift inbox, never to the clubs.
// A held draw lives in the store, not the session: after a reconnection the client's take finds it; a new sign-in
// grants it as drawn, since the opening that would have taken it is gone with the old client.
public sealed partial class ChestService
{
    private readonly System.Collections.Concurrent.ConcurrentDictionary<GameSession, CChestRewardInfo> m_OpenedChests = new();

    /// <summary>The last chest opening of <paramref name="pid"/> as stored, its draw held or granted; null when none.</summary>
    public StoredChestOpening? ChestOpeningOf(long pid) => Store.Chests.ChestOpeningOf(pid);

    private IEnumerable<CProtocolData> _OpenVictoryChest(GameSession session, C2GSProtocolData.COpenChestReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null || request.ChestType != EChestType.Victory)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var last = Store.Chests.ChestOpeningOf(pid);
        bool isLastChest = last is not null && last.Slot == request.Slot && last.ChestType == (byte)request.ChestType;
        if (request.Option == EChestOpenOption.Open)
        {
            if (!isLastChest)
            {
                code = EErrorCode.CHEST_NOT_EXIST_CHEST;
                return [];
            }
            // A take of a draw granted already answers with it and grants nothing more.
            return last!.IsGranted ? _AnswerOpening(session, last) : _SettleOpening(session, pid, _Inventory(pid), 0, last with { RemainRetryCount = 0 }, ref code);
        }
        if (last is { IsGranted: false })
        {
            if (request.Option == EChestOpenOption.None && isLastChest)
                return _RedrawChest(session, pid, last, ref code);
            // One opening at a time: another chest waits until the held draw is taken.
            code = EErrorCode.CHEST_ALREADY_EXIST_RETRYING_CHEST;
            return [];
        }
        // A redraw of the granted draw, as long as its slot holds no new chest, is one past the redraws it had.
        if (request.Option == EChestOpenOption.None && isLastChest && _ChestIn(pid, request.Slot) is null)
        {
            code = EErrorCode.CHEST_EXCEED_RETRY_CNT;
            return [];
        }
        return _StartOpening(session, pid, request, ref code);
    }

    private IEnumerable<CProtocolData> _StartOpening(GameSession session, long pid, C2GSProtocolData.COpenChestReq request, ref EErrorCode code)
    {
        var now = _Now();
        var chest = _ChestIn(pid, request.Slot);
        if (chest is null || Chests.Find(chest.ChestID) is not { } row)
        {
            code = chest is null ? EErrorCode.CHEST_EMPTY_VICTORY_CHEST_SLOT : EErrorCode.CHEST_NOT_EXIST_CHEST;
            return [];
        }
        var inventory = _Inventory(pid);
        switch (request.Option)
        {
            case EChestOpenOption.None when chest.OpenTime is null:
                code = EErrorCode.CHEST_LOCKED_VICTORY_CHEST;
                return [];
            case EChestOpenOption.None when chest.OpenTime > now:
                code = EErrorCode.CHEST_REMAIN_VICTORY_OPEN_TIME;
                return [];
            case EChestOpenOption.None:
                break;
            case EChestOpenOption.RemoveOpenTime:
                int price = OpenNowPrice(row, chest, now);
                if (inventory.Cash < price)
                {
                    code = EErrorCode.NOT_ENOUGH_CASH;
                    return [];
                }
                inventory.Cash -= price;
                break;
            default:
                code = EErrorCode.INVALID;
                return [];
        }
        var opening = new StoredChestOpening((byte)request.ChestType, chest.Slot, chest.ChestID, Math.Max(0, row.RetryMaxCount), row.RetryPriceInitial,
            _Stored(new ChestDraw(Chests, m_ChestRandom).Draw(row)));
        return _SettleOpening(session, pid, inventory, chest.Slot, opening, ref code);
    }

    // A redraw replaces the whole draw for the held price, which then grows by the row's step.
    private IEnumerable<CProtocolData> _RedrawChest(GameSession session, long pid, StoredChestOpening held, ref EErrorCode code)
    {
        if (held.RemainRetryCount < 1)
        {
            code = EErrorCode.CHEST_EXCEED_RETRY_CNT;
            return [];
        }
        if (Chests.Find(held.ChestID) is not { } row)
        {
            code = EErrorCode.CHEST_NOT_EXIST_CHEST;
            return [];
        }
        var inventory = _Inventory(pid);
        if (inventory.Cash < held.NextRetryCost)
        {
            code = EErrorCode.NOT_ENOUGH_CASH;
            return [];
        }
        inventory.Cash -= Math.Max(0, held.NextRetryCost);
        var redrawn = held with
        {
            RemainRetryCount = held.RemainRetryCount - 1,
            NextRetryCost = held.NextRetryCost + row.RetryPriceIncrement,
            Rewards = _Stored(new ChestDraw(Chests, m_ChestRandom).Draw(row)),
        };
        return _SettleOpening(session, pid, inventory, 0, redrawn, ref code);
    }

    // Holds the draw while redraws remain, else grants it through the grant table; one store transaction either way,
    // with the slot emptied and the opening stored as its mark. The answer carries the draw with its redraws and price;
    // the money, clubs, gifts and the emptied slot are told before it.
    private List<CProtocolData> _SettleOpening(GameSession session, long pid, StoredInventory inventory, byte emptiedSlot, StoredChestOpening opening, ref EErrorCode code)
    {
        bool grants = opening.RemainRetryCount <= 0;
        if (grants)
            opening = opening with { IsGranted = true };
        if (Rewards.Prepare(pid, grants ? _Rewards(opening.Rewards) : [], ref code, inventory: inventory) is not { } grant)
            return [];
        if (Rewards.Commit(grant, ChestStore.ChestOpeningStored(pid, emptiedSlot, opening)) is not { } notices)
        {
            // The slot was emptied or the draw taken meanwhile: nothing is paid or granted.
            code = EErrorCode.CHEST_NOT_EXIST_CHEST;
            return [];
        }
        notices = _PaidNotices(notices, grant.Stored.Inventory, flags: false);
        if (emptiedSlot > 0 && emptiedSlot != ChestStore.RESULT_CHEST_SLOT)
            notices.Add(_ChestNotice([new CVictoryChestInfo { ChestID = 0, Slot = emptiedSlot }]));
        _AnswerOpening(session, opening);
        return notices;
    }

    private List<CProtocolData> _AnswerOpening(GameSession session, StoredChestOpening opening)
    {
        m_OpenedChests[session] = new CChestRewardInfo
        {
            ChestID = opening.ChestID,
            RemainRetryCnt = opening.RemainRetryCount,
            NextRetryCost = opening.NextRetryCost,
            RewardInfos = _Rewards(opening.Rewards),
        };
        return [];
    }

    private void _FillOpenedChest(GameSession session, C2GSProtocolData.COpenChestReq? request, GS2CProtocolData.COpenChestAck ack)
    {
        lock (m_Lock)
            ack.ChestRewardInfo = m_OpenedChests.TryRemove(session, out var opened) ? opened : null;
    }

    /// <summary>Called under the lock at sign-in, before the start pushes read the inventory and the inbox: grants a draw left held.</summary>
    /// <returns>The opening granted now, with no redraw left, for the client to show; null when none was held.</returns>
    public CChestRewardInfo? GrantLeftOpening(long pid)
    {
        if (Store.Chests.ChestOpeningOf(pid) is not { IsGranted: false } held)
            return null;
        var code = EErrorCode.SUCCESS;
        if (Rewards.Prepare(pid, _Rewards(held.Rewards), ref code) is not { } grant || Rewards.Commit(grant, ChestStore.ChestOpeningStored(pid, 0, null)) is null)
            return null;
        return new CChestRewardInfo { ChestID = held.ChestID, RemainRetryCnt = 0, NextRetryCost = 0, RewardInfos = _Rewards(held.Rewards) };
    }

    private static List<StoredReward> _Stored(IEnumerable<CRewardInfo> rewards) =>
        [.. rewards.Select(r => new StoredReward((int)r.ItemType, r.ItemID, r.ItemValue))];

    private static List<CRewardInfo> _Rewards(IEnumerable<StoredReward> rewards) =>
        [.. rewards.Select(r => new CRewardInfo { ItemType = (EItemType)r.ItemType, ItemID = r.ItemID, ItemValue = r.Amount })];
}
