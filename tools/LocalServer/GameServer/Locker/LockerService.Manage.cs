/*
 * Answers three client requests: use another clubhouse, use another caddie, and buy a caddie. It
 * also builds the lists of owned clubhouses and caddies sent at login. RegisterManage binds each
 * request to a handler that finds the player, checks the request, stores the change and returns
 * the pushes. A refusal travels through the code passed by reference, together with an empty
 * result. Ownership is the account's starting item plus what the store holds, and InUse gives
 * handlers and login lists the same view of the current pair.
 */
using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Locker;

// The clubhouse and caddie in use, and buying a caddie. A change goes only to one the player owns and does not use
// already; a caddie is bought only while on sale, when not owned, in the row's currency at the row's price of the
// moment. The changed records (and the wallet after a payment) are pushed before the acknowledgement; a refusal
// stores and pushes nothing.
public sealed partial class LockerService
{
    /// <summary>
    /// Null until the first read or set; caddie rows share the clubhouse row type, so both shops
    /// use the same sale and price checks.
    /// </summary>
    private ClubhouseTable? m_Caddies;

    /// <summary>The caddie shop rows; read from the sample tables on first use unless a test sets them.</summary>
    public ClubhouseTable Caddies
    {
        // When no folder is found the empty table is kept too, so later reads do not search again
        // and every caddie purchase is answered INVALID until a table is set.
        get => m_Caddies ??= StarterAccount.FindRefDataFolder(Environment.CurrentDirectory) is { } folder ? ClubhouseTable.Load(folder, "RefCaddie.txt") : ClubhouseTable.Empty;
        set => m_Caddies = value;
    }

    /// <summary>
    /// Register does not call this; these three requests reach the handlers here only after a
    /// separate call.
    /// </summary>
    internal void RegisterManage(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CChangeClubHouseReq, GS2CProtocolData.CChangeClubHouseAck>(handlers, C2GSProtocol.ChangeClubHouseReq, _ChangeClubhouse);
        _Answer<C2GSProtocolData.CChangeCaddieReq, GS2CProtocolData.CChangeCaddieAck>(handlers, C2GSProtocol.ChangeCaddieReq, _ChangeCaddie);
        _Answer<C2GSProtocolData.CBuyCaddieReq, GS2CProtocolData.CBuyCaddieAck>(handlers, C2GSProtocol.BuyCaddieReq, _BuyCaddie);
    }

    /// <summary>
    /// Worked out on each read from the kind of account, so ownership checks and login lists have
    /// to add it to what the store returns.
    /// </summary>
    private int _StartClubhouse => Account.SampleAccount ? AccountService.SAMPLE_CLUBHOUSE : Account.Starter.ClubhouseID;

    private int _StartCaddie => Account.SampleAccount ? AccountService.SAMPLE_CADDIE : Account.Starter.CaddieID;

    /// <summary>
    /// The id &gt; 0 test keeps a request for 0 from matching an account whose starting id is 0. A
    /// null expiration never ends, and a rental ending at 12:00 is no longer owned at exactly
    /// 12:00.
    /// </summary>
    internal bool OwnsClubhouse(long pid, int id, DateTime now) => id > 0 && (id == _StartClubhouse
        || Store.Locker.ClubhousesOf(pid).Any(c => c.ID == id && (c.Expiration is not { } end || end > now)));

    /// <summary>
    /// Takes no time because stored caddies are bare ids without an expiration.
    /// </summary>
    internal bool OwnsCaddie(long pid, int id) => id > 0 && (id == _StartCaddie || Store.Locker.CaddiesOf(pid).Contains(id));

    // What is in use; a clubhouse whose rental ended gives way to the starting one.
    internal (int Clubhouse, int Caddie) InUse(long pid)
    {
        var (clubhouse, caddie) = Store.Locker.InUseOf(pid, _StartClubhouse, _StartCaddie);
        // Only the returned value falls back; the stored choice is left as it is until a change is
        // stored.
        return (OwnsClubhouse(pid, clubhouse, _Now()) ? clubhouse : _StartClubhouse, caddie);
    }

    /// <summary>The owned clubhouses at login, the one in use marked.</summary>
    public List<CClubHouseInfo> ClubhouseInfos(long pid)
    {
        int inUse = InUse(pid).Clubhouse;
        var list = new List<CClubHouseInfo>();
        if (_StartClubhouse > 0)
            list.Add(new CClubHouseInfo { ClubHouseID = _StartClubhouse, IsAttached = _StartClubhouse == inUse });
        // Ended rentals are already filtered out by _BoughtClubhouses; skipping the starting id
        // keeps it from being listed twice.
        foreach (var bought in _BoughtClubhouses(pid).Where(c => c.ClubHouseID != _StartClubhouse))
        {
            bought.IsAttached = bought.ClubHouseID == inUse;
            list.Add(bought);
        }
        return list;
    }

    /// <summary>The owned caddies at login, the one in use marked.</summary>
    public List<CCaddieInfo> CaddieInfos(long pid)
    {
        int inUse = InUse(pid).Caddie;
        var ids = new List<int>();
        if (_StartCaddie > 0)
            ids.Add(_StartCaddie);
        // The starting caddie comes first and is dropped from the stored ids, so it appears once.
        ids.AddRange(Store.Locker.CaddiesOf(pid).Where(id => id != _StartCaddie));
        return [.. ids.Select(id => new CCaddieInfo { CaddieID = id, IsAttached = id == inUse })];
    }

    private IEnumerable<CProtocolData> _ChangeClubhouse(GameSession session, C2GSProtocolData.CChangeClubHouseReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var now = _Now();
        var (clubhouse, caddie) = InUse(pid);
        if (!OwnsClubhouse(pid, request.ClubHouseID, now))
            code = EErrorCode.EQUIP_NOT_EXIST_CLUBHOUSE;
        else if (request.ClubHouseID == clubhouse)
            code = EErrorCode.EQUIP_ALREADY_ATTACHED_CLUBHOUSE;
        // The passing case assigns nothing, so this relies on code arriving as SUCCESS.
        if (code != EErrorCode.SUCCESS)
            return [];
        // StoreInUse takes the pair, so the current caddie is passed along unchanged.
        Store.Locker.StoreInUse(pid, request.ClubHouseID, caddie);
        // A clubhouse without a stored row, such as a starting one never bought, gets a null
        // expiration. Moving from rented 5 to starting 1 sends 5 detached with its end time and 1
        // attached with none.
        var expirations = Store.Locker.ClubhousesOf(pid).ToDictionary(static c => c.ID, static c => c.Expiration);
        return
        [
            new GS2CProtocolData.CNotifyClubHouseInfos
            {
                ClubHouseInfos =
                [
                    new CClubHouseInfo { ClubHouseID = clubhouse, IsAttached = false, ExpirationTime = expirations.GetValueOrDefault(clubhouse) },
                    new CClubHouseInfo { ClubHouseID = request.ClubHouseID, IsAttached = true, ExpirationTime = expirations.GetValueOrDefault(request.ClubHouseID) },
                ],
                DeletedClubHouseIDs = [],
            },
        ];
    }

    private IEnumerable<CProtocolData> _ChangeCaddie(GameSession session, C2GSProtocolData.CChangeCaddieReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var (clubhouse, caddie) = InUse(pid);
        if (!OwnsCaddie(pid, request.CaddieID))
            code = EErrorCode.EQUIP_NOT_EXIST_CADDIE;
        else if (request.CaddieID == caddie)
            code = EErrorCode.EQUIP_ALREADY_ATTACHED_CADDIE;
        if (code != EErrorCode.SUCCESS)
            return [];
        // If the rental in use has ended, clubhouse is already the starting one here, so this also
        // stores that fallback.
        Store.Locker.StoreInUse(pid, clubhouse, request.CaddieID);
        var changed = new List<CCaddieInfo>();
        // With no caddie in use there is nothing to detach, and only the new one is pushed.
        if (caddie > 0)
            changed.Add(new CCaddieInfo { CaddieID = caddie, IsAttached = false });
        changed.Add(new CCaddieInfo { CaddieID = request.CaddieID, IsAttached = true });
        return [new GS2CProtocolData.CNotifyCaddieInfos { CaddieInfos = changed }];
    }

    private IEnumerable<CProtocolData> _BuyCaddie(GameSession session, C2GSProtocolData.CBuyCaddieReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null || Caddies.Find(request.CaddieID) is not { } row)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var now = _Now();
        // The sale is checked first, so a caddie that is both owned and off sale is refused as
        // deactivated.
        if (!row.IsOnSale(now))
            code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
        else if (OwnsCaddie(pid, row.ID))
            code = EErrorCode.EQUIP_ALREADY_HAVE_CADDIE;
        if (code != EErrorCode.SUCCESS)
            return [];
        var inventory = Account.Wallet.Inventory(pid);
        if (!Payment.Spend(inventory, (ECostType)row.PriceType, row.PriceAt(now), ref code))
            return [];
        // The new caddie and the inventory after payment go to the store in one call, reached only
        // once Spend has succeeded.
        Store.Locker.StoreCaddie(pid, row.ID, inventory);
        // Buying does not put the caddie in use; that takes a separate change request.
        return [new GS2CProtocolData.CNotifyCaddieInfos { CaddieInfos = [new CCaddieInfo { CaddieID = row.ID, IsAttached = false }] }, Account.Wallet.Money(inventory)];
    }
}
