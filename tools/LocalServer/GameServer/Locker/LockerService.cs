using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Locker;

/// <summary>
/// The locker room's changes and unlocks, checked against the stored characters and costumes and the server's own
/// rows: what is worn changes only to what the account holds unlocked and its golfer can wear, and an unlock is
/// priced here from the rows and the stored pieces, whatever the client believes. A success stores everything it
/// changed at once and pushes the changed characters or costumes (and the wallet after a payment) before the
/// acknowledgement; a refusal stores and pushes nothing.
/// </summary>
public sealed partial class LockerService : AccountFeatureService, Start.IStartLocker
{
    private readonly CostumeShop.CostumeShopService m_CostumeShop;

    /// <summary>Creates the locker room of <paramref name="account"/>'s players; an emote that a subscription of <paramref name="costumeShop"/> covers can be worn.</summary>
    public LockerService(IAccountCore account, CostumeShop.CostumeShopService costumeShop)
        : base(account) => m_CostumeShop = costumeShop ?? throw new ArgumentNullException(nameof(costumeShop));

    /// <summary>Makes <paramref name="handlers"/> answer the locker room's changes and unlocks; the clubhouse and caddie requests answer once attached over the plain ones.</summary>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _RegisterLocker(handlers);
    }

    private LockerTables? m_LockerTables;

    /// <summary>The locker room's rows; read from the sample tables on first use unless set.</summary>
    public LockerTables LockerTables
    {
        get => m_LockerTables ??= StarterAccount.FindRefDataFolder(Environment.CurrentDirectory) is { } folder ? LockerTables.Load(folder) : LockerTables.Empty;
        set => m_LockerTables = value;
    }

    private void _RegisterLocker(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CChangeCharacterReq, GS2CProtocolData.CChangeCharacterAck>(handlers, C2GSProtocol.ChangeCharacterReq, _ChangeCharacter);
        _Answer<C2GSProtocolData.CUnlockCharacterReq, GS2CProtocolData.CUnlockCharacterAck>(handlers, C2GSProtocol.UnlockCharacterReq, _UnlockCharacter);
        _Answer<C2GSProtocolData.CChangeCostumeReq, GS2CProtocolData.CChangeCostumeAck>(handlers, C2GSProtocol.ChangeCostumeReq, _ChangeCostume);
        _Answer<C2GSProtocolData.CUnlockCostumeReq, GS2CProtocolData.CUnlockCostumeAck>(handlers, C2GSProtocol.UnlockCostumeReq, _UnlockCostume);
    }

    // The golfer wears one character: every other worn one comes off, whatever its gender, so that the match and the
    // lobby never find two.
    private IEnumerable<CProtocolData> _ChangeCharacter(GameSession session, C2GSProtocolData.CChangeCharacterReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var characters = Store.Wardrobe.CharactersOf(pid);
        var held = characters.FirstOrDefault(c => c.ID == request.CharID);
        code = held switch
        {
            null => EErrorCode.EQUIP_NOT_EXIST_CHARACTER,
            { IsUnlocked: false } => EErrorCode.EQUIP_LOCKED_CHARACTER,
            { IsAttached: true } => EErrorCode.EQUIP_ALREADY_ATTACHED_CHARACTER,
            _ => EErrorCode.SUCCESS,
        };
        if (code != EErrorCode.SUCCESS)
            return [];
        var changed = characters.Where(c => c.IsAttached).Select(static c => c with { IsAttached = false }).Append(held! with { IsAttached = true }).ToList();
        Store.Wardrobe.StoreWardrobe(pid, changed, []);
        return [WardrobeNotices.Characters(changed)];
    }

    private IEnumerable<CProtocolData> _ChangeCostume(GameSession session, C2GSProtocolData.CChangeCostumeReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var tables = LockerTables;
        var costumes = Store.Wardrobe.CostumesOf(pid).ToDictionary(static c => c.ID);
        int gender = Store.Wardrobe.CharactersOf(pid).FirstOrDefault(static c => c.IsAttached) is { } worn ? tables.Character(worn.ID)?.Gender ?? 0 : 0;
        List<StoredCostume> wearing;
        if (request.CostumeID > 0)
        {
            var held = costumes.GetValueOrDefault(request.CostumeID);
            var row = tables.Costume(request.CostumeID);
            // An emote a running subscription covers is worn without being owned; it stays locked.
            bool covered = row is not null && m_CostumeShop.IsCoveredBySubscription(pid, row.ID);
            if (covered)
                held ??= new StoredCostume(row!.ID, row.Part, 0, false);
            code = (held, row) switch
            {
                (null, _) or (_, null) => EErrorCode.EQUIP_NOT_EXIST_COSTUME,
                ({ IsUnlocked: false }, _) when !covered => EErrorCode.EQUIP_LOCKED_COSTUME,
                (_, { } r) when r.Gender != gender => EErrorCode.EQUIP_COSTUME_WITH_DIFFERENT_GENDER,
                ({ IsAttached: true }, _) => EErrorCode.EQUIP_ALREADY_ATTACHED_COSTUME,
                _ => EErrorCode.SUCCESS,
            };
            if (code != EErrorCode.SUCCESS)
                return [];
            wearing = [held!];
        }
        else
        {
            var set = tables.Set(request.SetID);
            var parts = set is null ? [] : tables.PartsOf(set.ID);
            if (parts.Count == 0 || parts.Any(p => costumes.GetValueOrDefault(p.ID) is not { IsUnlocked: true }))
                code = EErrorCode.EQUIP_NO_COSTUME_TO_CHANGE;
            else if (set!.Gender != gender || parts.Any(p => p.Gender != gender))
                code = EErrorCode.EQUIP_COSTUME_WITH_DIFFERENT_GENDER;
            else if (parts.All(p => costumes[p.ID].IsAttached))
                code = EErrorCode.EQUIP_ALREADY_ATTACHED_COSTUME;
            if (code != EErrorCode.SUCCESS)
                return [];
            wearing = [.. parts.Select(p => costumes[p.ID])];
        }
        // What the golfer wore of the same gender in a part now put on comes off.
        var partsOn = wearing.Select(c => tables.Costume(c.ID)?.Part ?? c.Slot).ToHashSet();
        var changed = costumes.Values
            .Where(c => c.IsAttached && !wearing.Contains(c) && tables.Costume(c.ID) is { } r && r.Gender == gender && partsOn.Contains(r.Part))
            .Select(static c => c with { IsAttached = false })
            .Concat(wearing.Where(static c => !c.IsAttached).Select(static c => c with { IsAttached = true }))
            .ToList();
        Store.Wardrobe.StoreWardrobe(pid, [], changed);
        return [WardrobeNotices.Costumes(changed)];
    }

    private IEnumerable<CProtocolData> _UnlockCharacter(GameSession session, C2GSProtocolData.CUnlockCharacterReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var row = LockerTables.Character(request.CharID);
        var held = Store.Wardrobe.CharactersOf(pid).FirstOrDefault(c => c.ID == request.CharID);
        if (row is null)
            code = EErrorCode.EQUIP_NOT_EXIST_CHARACTER;
        else if (held is { IsUnlocked: true })
            code = EErrorCode.EQUIP_ALREADY_UNLOCKED_CHARACTER;
        else if (!row.Sale.IsOnSale(_Now()))
            code = EErrorCode.EQUIP_CHARACTER_THAT_CAN_NOT_BE_UNLOCKED;
        if (code != EErrorCode.SUCCESS)
            return [];
        int price = row!.Sale.PriceAt(LockerTables.Price(row.PriceBase, row.PricePiece, row.PiecesRequired, held?.PieceAmount ?? 0), _Now());
        var inventory = Account.Wallet.Inventory(pid);
        if (!Payment.Spend(inventory, (ECostType)row.Sale.PriceType, price, ref code))
            return [];
        var unlocked = new StoredCharacter(row.ID, held?.PieceAmount ?? 0, true, false);
        Store.Wardrobe.StoreRandomBox(pid, inventory, [unlocked], [], false);
        return [WardrobeNotices.Characters([unlocked]), Account.Wallet.Money(inventory)];
    }

    // A set unlocks its displayed parts not unlocked yet, each at its own price, paid in the set's currency.
    private IEnumerable<CProtocolData> _UnlockCostume(GameSession session, C2GSProtocolData.CUnlockCostumeReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var tables = LockerTables;
        var costumes = Store.Wardrobe.CostumesOf(pid).ToDictionary(static c => c.ID);
        var now = _Now();
        List<LockerTables.CostumeRow> missing;
        LockerTables.Sale sale;
        if (request.CostumeID > 0)
        {
            var row = tables.Costume(request.CostumeID);
            if (row is null)
                code = EErrorCode.EQUIP_NOT_EXIST_COSTUME;
            else if (costumes.GetValueOrDefault(row.ID) is { IsUnlocked: true })
                code = EErrorCode.EQUIP_ALREADY_UNLOCKED_COSTUME;
            else if (!row.Sale.IsOnSale(now))
                code = EErrorCode.EQUIP_COSTUME_THAT_CAN_NOT_BE_UNLOCKED;
            if (code != EErrorCode.SUCCESS)
                return [];
            (missing, sale) = ([row!], row!.Sale);
        }
        else
        {
            var set = tables.Set(request.SetID);
            missing = set is null ? [] : [.. tables.PartsOf(set.ID).Where(p => costumes.GetValueOrDefault(p.ID) is not { IsUnlocked: true })];
            if (set is null)
                code = EErrorCode.EQUIP_NOT_EXIST_COSTUME;
            else if (missing.Count == 0)
                code = EErrorCode.EQUIP_NO_COSTUME_TO_UNLOCK;
            else if (!set.Sale.IsOnSale(now))
                code = EErrorCode.EQUIP_COSTUME_THAT_CAN_NOT_BE_UNLOCKED;
            if (code != EErrorCode.SUCCESS)
                return [];
            sale = set!.Sale;
        }
        int full = missing.Sum(p => LockerTables.Price(p.PriceBase, p.PricePiece, p.PiecesRequired, costumes.GetValueOrDefault(p.ID)?.PieceAmount ?? 0));
        var inventory = Account.Wallet.Inventory(pid);
        if (!Payment.Spend(inventory, (ECostType)sale.PriceType, sale.PriceAt(full, now), ref code))
            return [];
        var unlocked = missing.Select(p => costumes.GetValueOrDefault(p.ID) is { } c ? c with { IsUnlocked = true } : new StoredCostume(p.ID, p.Part, 0, true)).ToList();
        Store.Wardrobe.StoreRandomBox(pid, inventory, [], unlocked, false);
        return [WardrobeNotices.Costumes(unlocked), Account.Wallet.Money(inventory)];
    }
}
