using System.Collections.Concurrent;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Chests;
using GolfGame.LocalServer.GameServer.Login;
using GolfGame.LocalServer.GameServer.Match;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>
/// The signed-in player's side of the game server: the login and the players' states, over the feature services of
/// their accounts (the wallet, the start pushes, the shop, quests, events, locker…), each of which registers its own
/// requests. Tests can make it give any login outcome, fail a request with an error code, or leave a request unanswered.
/// </summary>
/// <remarks>Handlers run on the sessions' receive threads; the state is guarded by one lock.</remarks>
public sealed partial class AccountService : GameService, IAccountCore, IModeSamples, Social.IFriendAccounts
{
    private readonly LoginService m_Login;
    private readonly StarterAccount m_Starter;
    private readonly ConcurrentDictionary<long, PlayerState> m_Players = new();
    private readonly ConcurrentQueue<GS2CProtocolData.CLoginAck> m_ForcedLogins = new();
    private readonly ConcurrentQueue<CLoginInfo_v4> m_Logins = new();
    private string m_CountryCode = LoginService.COUNTRY_CODE;

    protected override void _ForgetSession(GameSession session)
    {
        m_PaidChests.Forget(session);
        m_AdChests.Forget(session);
    }

    /// <summary>Creates the service over the login service and the starting account, sharing <paramref name="hooks"/> (new ones when null).</summary>
    public AccountService(LoginService login, StarterAccount starter, ServiceHooks? hooks = null)
        : base(hooks ?? new ServiceHooks(), EAccountLocking.PerAccount)
    {
        m_Login = login ?? throw new ArgumentNullException(nameof(login));
        m_Starter = starter ?? throw new ArgumentNullException(nameof(starter));
        Wallet = new Wallet.WalletService(login.Accounts, starter, Hooks.AccountLocks, () => SampleAccount) { CountSpent = inventory => Shop!.CountPayBackCoins(inventory) };
        m_RewardSources = new Rewards.RewardSources
        {
            Accounts = login.Accounts,
            InventoryOf = Wallet.Inventory,
            Now = _Now,
            Equipment = () => Wallet.Tables,
            PieceItems = () => Shop!.RandomBoxTables,
            Gifts = () => Gifts!.GiftTables,
            CostumeShop = () => CostumeShop!.CostumeShopTables,
            Chests = () => VictoryChests!.Chests,
            ChestRandom = () => VictoryChests!.ChestRandom,
            Clubhouse = id => Locker!.Clubhouses.Find(id) is not null,
            OwnsClubhouse = (pid, id) => Locker!.OwnsClubhouse(pid, id, _Now()),
            Caddie = id => Locker!.Caddies.Find(id) is not null,
            OwnsCaddie = (pid, id) => Locker!.OwnsCaddie(pid, id),
            CaddieInUse = pid => Locker!.InUse(pid).Caddie,
        };
        Rewards = new Rewards.RewardTable(m_RewardSources);
        Quests = new Quest.QuestService(this, m_PaidChests);
        Events = new Event.CareerEventService(this, m_PaidChests, m_AdChests);
        CostumeShop = new CostumeShop.CostumeShopService(this);
        Locker = new Locker.LockerService(this, CostumeShop);
        Shop = new Shop.ShopService(this, Quests, CostumeShop, m_AdChests);
        VictoryChests = new ChestService(this);
        Sponsors = new Sponsor.SponsorService(this);
        Profiles = new Profile.ProfileService(this);
        Tutorials = new Tutorial.TutorialService(this);
        Equipment = new Equipment.EquipmentService(this);
        Gifts = new Gifts.GiftService(this);
        Links = new LinkService(this);
        StageUnlocks = new Stage.StageUnlockService(this, Shop);
        StartPushes = new Start.StartPushService(this, new Start.StartPushSources(VictoryChests, Shop, Sponsors, CostumeShop, Locker, Tutorials, Links, Gifts, Events));
    }

    /// <summary>The pushes of the starting account after a login, the sample account's included.</summary>
    public Start.StartPushService StartPushes { get; }

    /// <summary>The stages the players' trophies unlock, with their unlock offers.</summary>
    public Stage.StageUnlockService StageUnlocks { get; }

    /// <summary>The platform accounts linked to the players, and the one-time rewards of linking.</summary>
    public LinkService Links { get; }

    /// <summary>The players' gift inboxes.</summary>
    public Gifts.GiftService Gifts { get; }

    /// <summary>The players' club level-ups and the clubs and balls they play with.</summary>
    public Equipment.EquipmentService Equipment { get; }

    /// <summary>The players' nicknames and the profiles they are shown.</summary>
    public Profile.ProfileService Profiles { get; }

    /// <summary>The players' tutorial road and the settings they answered.</summary>
    public Tutorial.TutorialService Tutorials { get; }

    /// <summary>The sponsor contracts and the sponsorship items of these accounts.</summary>
    public Sponsor.SponsorService Sponsors { get; }

    Sponsor.ISponsorContracts Social.IFriendAccounts.SponsorContracts => Sponsors;

    /// <summary>The characters and costumes worn and unlocked, and the clubhouse and caddie in use, of these accounts.</summary>
    public Locker.LockerService Locker { get; }

    /// <summary>The victory chests of these accounts, their openings and the videos that shorten them.</summary>
    public ChestService VictoryChests { get; }

    /// <summary>The shop and the purchases of these accounts.</summary>
    public Shop.ShopService Shop { get; }

    /// <summary>The costume daily deal and the emote subscriptions of these accounts.</summary>
    public CostumeShop.CostumeShopService CostumeShop { get; }

    private readonly PaidChests m_PaidChests = new();
    private readonly PaidChests m_AdChests = new();

    /// <summary>The timed events, the career path and the match result's video offers of these accounts.</summary>
    public Event.CareerEventService Events { get; }

    /// <summary>The quests, daily gifts and quest pass of these accounts.</summary>
    public Quest.QuestService Quests { get; }

    private readonly Rewards.RewardSources m_RewardSources;

    /// <summary>The grant table every reward this service pays goes through.</summary>
    public Rewards.IRewardTable Rewards { get; }

    /// <summary>Receives short tagged log lines; never an access key.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>The login-info record of the latest logins received (at most <see cref="ServiceHooks.HISTORY_LIMIT"/>), in order; the access keys are left out.</summary>
    public IReadOnlyCollection<CLoginInfo_v4> Logins => m_Logins.ToArray();

    /// <summary>Every request id received, in order.</summary>
    public IReadOnlyCollection<EProtocolID> Received => Hooks.Received;

    /// <summary>Every game message received, in order, with its decoded record (absent for an id-only message).</summary>
    public IReadOnlyCollection<(EProtocolID ID, CProtocolData? Record)> Requests => Hooks.Requests;

    /// <summary>The next login is answered with <paramref name="ack"/> as it stands, in place of the account check.</summary>
    public void ForceNextLogin(GS2CProtocolData.CLoginAck ack) => m_ForcedLogins.Enqueue(ack ?? throw new ArgumentNullException(nameof(ack)));

    /// <summary>The next request <paramref name="requestID"/> is answered with <paramref name="errorCode"/> and changes nothing.</summary>
    public void FailNext(EProtocolID requestID, EErrorCode errorCode) => Hooks.FailNext(requestID, errorCode);

    /// <summary>The country the country-code check answers; read when each check arrives.</summary>
    public string CountryCode
    {
        get => Volatile.Read(ref m_CountryCode);
        set => Volatile.Write(ref m_CountryCode, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>Requests <paramref name="requestID"/> are received and never answered.</summary>
    public void Ignore(EProtocolID requestID) => Hooks.Ignore(requestID);

    /// <summary>The stored state of <paramref name="pid"/>, or null; a copy of the moment.</summary>
    public PlayerState? FindPlayer(long pid)
    {
        lock (m_Lock)
            return m_Players.GetValueOrDefault(pid);
    }

    /// <inheritdoc cref="AccountServices.Attach"/>
    public static AccountStore Attach(GameServer gameServer, string dataFolder, Action<string>? log, string? refDataFolder = null, Action<AccountService>? configure = null, Action<MatchService>? configureMatch = null) =>
        AccountServices.Attach(gameServer, dataFolder, log, refDataFolder, configure, configureMatch);

    /// <summary>Makes <paramref name="handlers"/> answer the login and the requests of this service; replaces earlier handlers of the same ids.</summary>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _UseClockOf(handlers);
        handlers.Unhandled = Hooks.ReceiveUnhandled;
        handlers.Register<C2GSProtocolData.CLoginReq_v4>(C2GSProtocol.LoginReq_v4, _OnLogin);
        _RegisterAccount(handlers);
        _RegisterRewards(handlers);
        _RegisterEquipment(handlers);
        Tutorials.RegisterPolicy(handlers);
        Links.Register(handlers);
        Gifts.Register(handlers);
        Events.Register(handlers);
    }

    private void _OnLogin(GameSession session, C2GSProtocolData.CLoginReq_v4? request)
    {
        Hooks.Receive(C2GSProtocol.LoginReq_v4, request);
        if (request?.LoginInfo is { } info)
            ServiceHooks.KeepLatest(m_Logins, new CLoginInfo_v4 { PID = info.PID, ChangeServerType = info.ChangeServerType, PlatformType = info.PlatformType, LanguageCode = info.LanguageCode });
        PlayerState? created = null;
        GS2CProtocolData.CLoginAck ack;
        if (m_ForcedLogins.TryDequeue(out var forced))
            ack = forced;
        else if (request?.LoginInfo is { PID: 0 } guest)
            (ack, created) = _CreateAccount(guest);
        else
            ack = m_Login.Answer(request?.LoginInfo);
        // The login tells the same country as the country check did.
        if (forced is null && ack.ErrorCode is EErrorCode.SUCCESS or EErrorCode.REGIST_WITHDRAW_PLAYER)
            ack.CountryCode = CountryCode;
        if (forced is null && ack.ErrorCode == EErrorCode.SUCCESS && Hooks.ProgressingMatchOf is { } progressing)
            ack.ProgressingMatchMode = progressing(session, ack.PID);
        bool signedIn = ack.ErrorCode is EErrorCode.SUCCESS or EErrorCode.REGIST_WITHDRAW_PLAYER;
        // The login's A/B groups are stored before its answer, so that whoever reads them after the answer finds them.
        if (signedIn && created is null)
            _KeepABTestGroups(ack.PID, request?.LoginInfo?.ABTestKeys);
        session.Send(ack);
        if (!signedIn)
        {
            Log?.Invoke($"[Account] login answered {(int)ack.ErrorCode}");
            return;
        }
        Hooks.SignIn(session, ack.PID);
        PlayerState player;
        using (_Locked(ack.PID))
        {
            if (!m_Players.TryGetValue(ack.PID, out player!))
                m_Players[ack.PID] = player = _LoadPlayer(ack.PID);
            player.BuildVersion = request?.LoginInfo?.BuildVersion;
        }
        StartPushes.Send(session, player);
        Shop.SendAtSignIn(session, ack.PID);
        Quests.SendAtSignIn(session, ack.PID);
        // The one-time rewards taken, so that the client offers none of them again; a player who took none is told nothing.
        if (m_Login.Accounts.PlatformRewardsOf(ack.PID).Count > 0)
            session.Send(Links.PlatformRewardNotice(ack.PID));
        Hooks.RaiseSignedIn(session, ack.PID, request?.LoginInfo);
    }

    // A new guest's account and the rows its first login starts it with (its push id and test groups, its tutorial
    // steps, its starting inventory), in one unit: a server killed on the way keeps no account without them, and the
    // client is answered only once they are all stored. The unit's write lock keeps two logins of one device from
    // making two accounts; the new account's lock is taken inside it, as nobody else can know the account before.
    private (GS2CProtocolData.CLoginAck Ack, PlayerState? Player) _CreateAccount(CLoginInfo_v4 info)
    {
        using var unit = m_Login.Accounts.BeginUnit();
        var ack = m_Login.Answer(info);
        if (ack.ErrorCode != EErrorCode.SUCCESS)
            return (ack, null);
        using var locked = Hooks.AccountLocks.OfNewAccount(ack.PID);
        _KeepABTestGroups(ack.PID, info.ABTestKeys);
        var player = _LoadPlayer(ack.PID);
        Wallet.Inventory(ack.PID);
        unit.Complete();
        m_Players[ack.PID] = player;
        return (ack, player);
    }

    /// <summary>The player of the session's last successful login; 0 when none.</summary>
    private long _PlayerOf(GameSession session) => Hooks.PlayerOf(session);

    private PlayerState? _StateOf(GameSession session)
    {
        long pid = _PlayerOf(session);
        return pid == 0 ? null : m_Players.GetValueOrDefault(pid);
    }

    // Under the lock: the stored nickname, settings and steps, or the starting ones of a first login (the steps stored at once).
    private PlayerState _LoadPlayer(long pid)
    {
        var player = new PlayerState { PID = pid, Nickname = NameStore.DefaultNickname(pid) };
        if (m_Login.Accounts.Names.NicknameOf(pid) is { } name)
            (player.Nickname, player.NicknameChangeCount) = name;
        Tutorials.Load(player);
        return player;
    }
}
