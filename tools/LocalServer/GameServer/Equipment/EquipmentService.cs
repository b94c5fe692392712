using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Equipment;

/// <summary>
/// Club level-up and the club and ball attach, checked against the stored inventory and the reference rows. A success
/// stores the whole change at once and sends its notices (clubs, balls, money, experience) before the
/// acknowledgement; a refusal stores and sends nothing.
/// </summary>
public sealed class EquipmentService : AccountFeatureService
{
    /// <summary>Creates the equipment of <paramref name="account"/>'s players.</summary>
    public EquipmentService(IAccountCore account)
        : base(account)
    {
    }

    /// <summary>Makes <paramref name="handlers"/> answer the level-up and the attach requests; replaces earlier handlers of the same ids.</summary>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _Answer<C2GSProtocolData.CAttachBallReq, GS2CProtocolData.CAttachBallAck>(handlers, C2GSProtocol.AttachBallReq, _AttachBall);
        _Answer<C2GSProtocolData.CAttachClubReq, GS2CProtocolData.CAttachClubAck>(handlers, C2GSProtocol.AttachClubReq, _AttachClubRecorded, _FillAttachClub);
        _Answer<C2GSProtocolData.CLevelUpClubReq, GS2CProtocolData.CLevelUpClubAck>(handlers, C2GSProtocol.LevelUpClubReq, _LevelUpClub);
    }

    // The signed-in player, their inventory and the stored club a request names with its row; null (and the code set)
    // when the request or the player is missing, or the club is not held or has no row.
    private (long Pid, StoredInventory Inventory, int Index, EquipmentTables.ClubRow Row)? _OwnedClub(GameSession session, int? clubId, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || clubId is not { } id)
        {
            code = EErrorCode.INVALID;
            return null;
        }
        var inventory = Account.Wallet.Inventory(pid);
        int index = inventory.Clubs.FindIndex(c => c.ID == id);
        if (index < 0 || Account.Wallet.Tables.Club(id) is not { } row)
        {
            code = EErrorCode.EQUIP_NOT_EXIST_CLUB;
            return null;
        }
        return (pid, inventory, index, row);
    }

    private IEnumerable<CProtocolData> _LevelUpClub(GameSession session, C2GSProtocolData.CLevelUpClubReq? request, ref EErrorCode code)
    {
        if (_OwnedClub(session, request?.ClubID, ref code) is not var (pid, inventory, index, row))
            return [];
        var club = inventory.Clubs[index];
        if (Account.Wallet.Tables.LevelUp(row.LevelUpGroupID, club.Level + 1) is not { } next)
        {
            code = EErrorCode.EQUIP_ALREADY_MAX_LEVEL_CLUB;
            return [];
        }
        if (club.CardAmount < next.CardAmount)
        {
            code = EErrorCode.EQUIP_NOT_EOUGH_CLUB_CARD_AMOUNT;
            return [];
        }
        if (!Payment.Spend(inventory, (ECostType)next.CostType, next.CostAmount, ref code))
            return [];
        club = club with { Level = club.Level + 1, CardAmount = club.CardAmount - next.CardAmount };
        inventory.Clubs[index] = club;
        (inventory.Level, inventory.Exp) = Account.Wallet.Tables.AddExp(inventory.Level, inventory.Exp, next.PlayerExp);
        Store.Wallets.StoreInventory(pid, inventory);
        return [EquipmentNotices.Clubs([club]), Account.Wallet.Money(inventory), new GS2CProtocolData.CNotifyExpInfo { Level = inventory.Level, Exp = inventory.Exp }];
    }

    private IEnumerable<CProtocolData> _AttachClub(GameSession session, C2GSProtocolData.CAttachClubReq? request, ref EErrorCode code, List<int> changed)
    {
        // The club is found only for a request, so the second test just tells the compiler so.
        if (_OwnedClub(session, request?.ClubID, ref code) is not var (pid, inventory, index, row) || request is null)
            return [];
        var club = inventory.Clubs[index];
        if (club.Level < 1)
        {
            code = EErrorCode.EQUIP_LOCKED_CLUB;
            return [];
        }
        var (type, position) = Wallet.WalletService.SlotPosition((int)request.ClubSlot);
        if (type == EClubType.None || (int)type != row.Type)
        {
            code = EErrorCode.EQUIP_UNATTACHABLE_CLUB_SLOT;
            return [];
        }
        if (!Account.Wallet.IsSlotOpen(pid, position))
        {
            code = EErrorCode.EQUIP_LOCKED_CLUB_SLOT;
            return [];
        }
        int slot = (int)request.ClubSlot;
        if (club.Slot == slot)
        {
            code = EErrorCode.EQUIP_ALREADY_ATTACHED_CLUB;
            return [];
        }
        // The club in the slot asked for takes the moved club's former slot (none when it had none).
        var moved = new List<StoredClub> { club with { Slot = slot } };
        inventory.Clubs[index] = moved[0];
        int occupant = inventory.Clubs.FindIndex(c => c.ID != club.ID && c.Slot == slot);
        if (occupant >= 0)
        {
            inventory.Clubs[occupant] = inventory.Clubs[occupant] with { Slot = club.Slot };
            moved.Add(inventory.Clubs[occupant]);
        }
        Store.Wallets.StoreInventory(pid, inventory);
        changed.AddRange(moved.Select(static c => c.ID));
        return [EquipmentNotices.Clubs(moved)];
    }

    private void _FillAttachClub(GameSession session, C2GSProtocolData.CAttachClubReq? request, GS2CProtocolData.CAttachClubAck ack)
    {
        lock (m_Lock)
            ack.ChangeClubIDs = m_LastChanged.TryGetValue(_PlayerOf(session), out var ids) ? ids : [];
    }

    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, List<int>> m_LastChanged = new();

    private IEnumerable<CProtocolData> _AttachClubRecorded(GameSession session, C2GSProtocolData.CAttachClubReq? request, ref EErrorCode code)
    {
        var changed = new List<int>();
        var notices = _AttachClub(session, request, ref code, changed).ToList();
        m_LastChanged[_PlayerOf(session)] = changed;
        return notices;
    }

    private IEnumerable<CProtocolData> _AttachBall(GameSession session, C2GSProtocolData.CAttachBallReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var inventory = Account.Wallet.Inventory(pid);
        int index = inventory.Balls.FindIndex(b => b.ID == request.BallID);
        var row = Account.Wallet.Tables.Ball(request.BallID);
        if (index < 0 || row is null)
        {
            code = EErrorCode.EQUIP_NOT_EXIST_BALL;
            return [];
        }
        var ball = inventory.Balls[index];
        if (!row.IsUnlimited && ball.Amount < 1)
        {
            code = EErrorCode.EQUIP_UNUSABLE_BALL;
            return [];
        }
        if (ball.IsAttached)
        {
            code = EErrorCode.EQUIP_ALREADY_ATTACHED_BALL;
            return [];
        }
        var changed = new List<StoredBall>();
        for (int i = 0; i < inventory.Balls.Count; i++)
        {
            bool attach = i == index;
            if (inventory.Balls[i].IsAttached == attach)
                continue;
            inventory.Balls[i] = inventory.Balls[i] with { IsAttached = attach };
            changed.Add(inventory.Balls[i]);
        }
        Store.Wallets.StoreInventory(pid, inventory);
        return [EquipmentNotices.Balls(changed)];
    }
}
