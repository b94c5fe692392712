using GolfGame.LocalServer.GameServer.Chests;
using GolfGame.LocalServer.GameServer.Clan;
using GolfGame.LocalServer.GameServer.CostumeShop;
using GolfGame.LocalServer.GameServer.Locker;
using GolfGame.LocalServer.GameServer.Ranking;
using GolfGame.LocalServer.GameServer.Replay;
using GolfGame.LocalServer.GameServer.Shop;

namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>
/// The features of the accounts, in the order the server puts them together: a new feature is one entry here.
/// </summary>
/// <remarks>
/// The order is the order of the matches' hooks: the sponsor takes the seat result's slot whole and the rankings the
/// slot before it, so they come before the features that chain onto those slots, and a match's end runs the chained
/// steps in this order.
/// </remarks>
public static class AccountFeatures
{
    /// <summary>The sponsor: its levels and rewards, its requests and its points for every match played.</summary>
    public static readonly AccountFeature Sponsor = new(nameof(Sponsor),
        Tables: c => c.Service.Sponsors.SponsorTables = SponsorTables.Load(c.RefDataFolder),
        Subscriptions: c => c.Service.Sponsors.RegisterSponsor(c.Handlers, c.Match));

    /// <summary>The victory chests: their table, their requests and the chests matches award.</summary>
    public static readonly AccountFeature VictoryChests = new(nameof(VictoryChests),
        Tables: c => c.Service.VictoryChests.Chests = ChestTable.Load(c.RefDataFolder),
        Handlers: c => c.Service.VictoryChests.Register(c.Handlers),
        Subscriptions: c => c.Service.VictoryChests.FollowMatches(c.Match));

    /// <summary>The career path's trophy events after a match.</summary>
    public static readonly AccountFeature CareerPath = new(nameof(CareerPath),
        Subscriptions: c => c.Service.Events.FollowTrophies(c.Match));

    /// <summary>The quests a match counts.</summary>
    public static readonly AccountFeature Quests = new(nameof(Quests),
        Subscriptions: c => c.Service.Quests.FollowQuests(c.Match, c.RefDataFolder));

    /// <summary>The video offers of a match's result.</summary>
    public static readonly AccountFeature ResultVideoOffers = new(nameof(ResultVideoOffers),
        Subscriptions: c => c.Service.Events.FollowResultVideoOffers(c.Match));

    /// <summary>The pay-back packs and the lucky box.</summary>
    public static readonly AccountFeature PayBackPacks = new(nameof(PayBackPacks),
        Tables: c => c.Service.Shop.PayBackTables = PayBackTables.Load(c.RefDataFolder),
        Handlers: c => c.Service.Shop.RegisterPacks(c.Handlers));

    /// <summary>The locker room: caddies, clubhouses and their shop, the costumes' sales and the manage screen.</summary>
    public static readonly AccountFeature Locker = new(nameof(Locker),
        Tables: c =>
        {
            c.Service.Locker.Caddies = ClubhouseTable.Load(c.RefDataFolder, "RefCaddie.txt");
            c.Service.Locker.Clubhouses = ClubhouseTable.Load(c.RefDataFolder);
            c.Service.Locker.LockerTables = LockerTables.Load(c.RefDataFolder);
        },
        Handlers: c =>
        {
            c.Service.Locker.RegisterClubhouseShop(c.Handlers);
            c.Service.Locker.RegisterManage(c.Handlers);
        });

    /// <summary>The costume shop's daily deal and emote subscriptions.</summary>
    public static readonly AccountFeature CostumeShop = new(nameof(CostumeShop),
        Tables: c => c.Service.CostumeShop.CostumeShopTables = CostumeShopTables.Load(c.RefDataFolder),
        Handlers: c => c.Service.CostumeShop.Register(c.Handlers));

    /// <summary>The sponsorship items: attaching and combining them.</summary>
    public static readonly AccountFeature Sponsorship = new(nameof(Sponsorship),
        Tables: c => c.Service.Sponsors.SponsorshipTables = SponsorshipTables.Load(c.RefDataFolder),
        Handlers: c => c.Service.Sponsors.Register(c.Handlers));

    /// <summary>The replays and reports of the matches played on these accounts.</summary>
    public static readonly AccountFeature Replays = new(nameof(Replays),
        Handlers: c =>
        {
            var service = c.Service;
            var replays = c.Match.Replays = ReplayService.Attach(service.Hooks, c.Handlers, c.DataFolder, c.RefDataFolder, pid => service.FindPlayer(pid)?.BuildVersion);
            replays.SampleRecordOf = pid => service.SampleAccount ? SampleReplay.Build(c.RefDataFolder, pid, service.FindPlayer(pid)?.Nickname) : null;
        },
        Subscriptions: c => c.Match.Replays!.Reports!.PlayersOfField = c.Match.PlayersOfField);

    /// <summary>The league and rush rankings a match scores.</summary>
    public static readonly AccountFeature Rankings = new(nameof(Rankings),
        Tables: c => c.Service.Rankings = new RankingService(c.Service.Hooks, c.Accounts, RankingTables.Load(c.RefDataFolder)),
        Subscriptions: c => AccountServices.AttachRankings(c.Service, c.Handlers, c.Match));

    /// <summary>The clans: their requests, words and gifts, their shared replays and the league points of a won match.</summary>
    public static readonly AccountFeature Clans = new(nameof(Clans),
        Handlers: c =>
        {
            c.Service.UseClans(c.Single<ClanService>(), c.Accounts, c.Handlers);
            c.Service.Clans!.BannedWords = ReplayService.LoadWords(c.RefDataFolder);
            c.Service.Clans.UseGiftTables(c.RefDataFolder);
        },
        Subscriptions: c =>
        {
            c.Service.Clans!.SharedReplayOf = c.Match.Replays!.SharedReplayOf;
            c.Service.Clans.FollowMatchWins(c.Match, c.RefDataFolder);
        });

    /// <summary>The golden challenge.</summary>
    public static readonly AccountFeature GoldenChallenge = new(nameof(GoldenChallenge),
        Subscriptions: c => AccountServices.AttachGoldenChallenge(c.Service, c.Services, c.Accounts, c.Match, c.RefDataFolder));

    /// <summary>The arena and its records.</summary>
    public static readonly AccountFeature Arena = new(nameof(Arena),
        Subscriptions: c =>
        {
            AccountServices.AttachArena(c.Service, c.Services, c.Accounts, c.RefDataFolder);
            c.Service.Arena?.UseRecords(c.Match.Replays!.ReplayFolder, c.Match.FieldRecordOf);
        });

    /// <summary>The kingdom.</summary>
    public static readonly AccountFeature Kingdom = new(nameof(Kingdom),
        Subscriptions: c => AccountServices.AttachKingdom(c.Service, c.Services, c.Accounts, c.Match, c.RefDataFolder));

    /// <summary>The shoot-out challenge.</summary>
    public static readonly AccountFeature ShootOutChallenge = new(nameof(ShootOutChallenge),
        Subscriptions: c => AccountServices.AttachShootOutChallenge(c.Service, c.Services, c.RefDataFolder));

    /// <summary>The tournament.</summary>
    public static readonly AccountFeature Tournament = new(nameof(Tournament),
        Subscriptions: c => AccountServices.AttachTournament(c.Service, c.Services, c.Accounts, c.Match, c.RefDataFolder));

    /// <summary>The timed events and what a match counts for them.</summary>
    public static readonly AccountFeature Events = new(nameof(Events),
        Subscriptions: c => c.Service.Events.AttachEvents(c.Handlers, c.Match, c.RefDataFolder));

    /// <summary>Every feature, in the order the server puts them together.</summary>
    public static readonly IReadOnlyList<AccountFeature> All =
    [
        Sponsor,
        VictoryChests,
        CareerPath,
        Quests,
        ResultVideoOffers,
        PayBackPacks,
        Locker,
        CostumeShop,
        Sponsorship,
        Replays,
        Rankings,
        Clans,
        GoldenChallenge,
        Arena,
        Kingdom,
        ShootOutChallenge,
        Tournament,
        Events,
    ];
}
