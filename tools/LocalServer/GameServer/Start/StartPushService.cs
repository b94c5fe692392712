using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Equipment;
using GolfGame.LocalServer.GameServer.Locker;

namespace GolfGame.LocalServer.GameServer.Start;

/// <summary>
/// The pushes of the starting account a client waits for after its login: the wallet, clubs and balls, the stage
/// records, the owned characters, costumes, clubhouses and caddies, the linked platforms, victory chests, gifts,
/// career path and settings. The sample account is a player some way into the game, so that the lobby has something
/// to show: coins, gold bars and credits, a level, trophies spread over the sample stages, four victory chests
/// (locked, unlocking, unlocked, and one past the three usable slots), the first clubhouse and caddie worn, a
/// nickname, and the sample news.
/// </summary>
/// <remarks>Sent under the player's lock where they read a wallet, and in the order the client reads them.</remarks>
public sealed class StartPushService
{
    private readonly IAccountCore m_Account;
    private readonly StartPushSources m_Features;
    private readonly AccountStore m_Store;
    private readonly StarterAccount m_Starter;

    /// <summary>Creates the pushes of <paramref name="account"/>'s players, with those of <paramref name="features"/>.</summary>
    internal StartPushService(IAccountCore account, StartPushSources features)
    {
        m_Account = account ?? throw new ArgumentNullException(nameof(account));
        m_Features = features ?? throw new ArgumentNullException(nameof(features));
        m_Store = account.Store;
        m_Starter = account.Starter;
    }

    /// <summary>The highest stage the sample account has reached; below its second stage it stays at its second.</summary>
    public int SampleStage { get; set; }

    /// <summary>
    /// The sample account's first sponsor contract has just ended with <see cref="SAMPLE_SPONSOR_POINTS"/> points and
    /// waits to be claimed, so that a window run sees the claim, the cool-down and a paid activation without waiting.
    /// </summary>
    public bool SampleSponsorEnded { get; set; }

    /// <summary>The points of the sample account's ended contract.</summary>
    public const int SAMPLE_SPONSOR_POINTS = 40;

    /// <summary>The address of the highlight item's picture, normally on the file endpoint; none sends no picture.</summary>
    public string? NewsImageURL { get; set; }


    private DateTime _Now() => m_Account.Clock.GetUtcNow().UtcDateTime;

    /// <summary>Sends <paramref name="player"/>'s starting pushes to <paramref name="session"/>, the sample account's when the service gives every login the sample's.</summary>
    public void Send(GameSession session, PlayerState player)
    {
        var features = m_Features;
        CChestRewardInfo? granted;
        using (m_Account.Hooks.AccountLocks.Of(player.PID))
            granted = features.Chests.GrantLeftOpening(player.PID);
        features.Shop.SendOffers(session, player.PID);
        if (m_Account.SampleAccount)
        {
            using (m_Account.Hooks.AccountLocks.Of(player.PID))
            {
                // Kept in the name store too, where the rankings, profiles and records look a player's name up.
                if (player.NicknameChangeCount == 0)
                {
                    player.Nickname = AccountService.SAMPLE_NICKNAME;
                    m_Store.Names.StoreNickname(player.PID, AccountService.SAMPLE_NICKNAME, 0);
                }
            }
            _SendSamplePushes(session, player);
            _SendPolicyPushes(session, player);
            session.Send(new GS2CProtocolData.CNotifyNewsInfo { LastNewsID = 3, NewsInfos = SampleNews(_Now()) });
            _SeedSampleSponsor(player.PID);
        }
        else
        {
            _SendEquipment(session, _SendWallet(session, player.PID));
            session.Send(_StageRecords(player.PID));
            _SendEmptyStartGroups(session, player);
            _SendPolicyPushes(session, player);
        }
        session.Send(features.Sponsors.SponsorNotice(player.PID));
        features.Sponsors.SendSponsorships(session, player.PID);
        features.CostumeShop.SendAtSignIn(session, player.PID);
        // The draw granted at this sign-in, last, once the pushes have told the holdings it changed: the client shows it.
        if (granted is not null)
            session.Send(new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = granted });
    }

    /// <summary>The sample news, as of <paramref name="now"/>: one highlight item leading to the stage selection, and two normal items, one leading to the shop, one to a web page.</summary>
    public List<CNewsInfo> SampleNews(DateTime now) =>
    [
        new CNewsInfo
        {
            ID = 3, OS = EOSType.All, StartTime = now.AddHours(-2), EndTime = now.AddDays(30),
            ImageCheck = !string.IsNullOrEmpty(NewsImageURL), ImageURL = NewsImageURL,
            DisplayType = ENewsDisplayType.Highlight, Type = ENewsType.StageSelect, TypeValue = string.Empty,
            MessageLocalID = 1, ButtonLocalID = "News_Button_Play",
        },
        new CNewsInfo
        {
            ID = 2, OS = EOSType.All, StartTime = now.AddHours(-36), EndTime = now.AddDays(30),
            DisplayType = ENewsDisplayType.Normal, Type = ENewsType.Shop, TypeValue = "Coin",
            MessageLocalID = 3, ButtonLocalID = "News_Button_Shop",
        },
        new CNewsInfo
        {
            ID = 1, OS = EOSType.All, StartTime = now.AddHours(-100), EndTime = now.AddDays(30),
            DisplayType = ENewsDisplayType.Normal, Type = ENewsType.Web, TypeValue = "https://example.org/golf-news",
            MessageLocalID = 2, ButtonLocalID = string.Empty,
        },
    ];

    private StoredInventory _SendWallet(GameSession session, long pid)
    {
        StoredInventory inventory;
        using (m_Account.Hooks.AccountLocks.Of(pid))
            inventory = m_Account.Wallet.Inventory(pid);
        session.Send(m_Account.Wallet.Money(inventory));
        return inventory;
    }

    private void _SendEquipment(GameSession session, StoredInventory inventory)
    {
        session.Send(EquipmentNotices.Clubs(inventory.Clubs));
        session.Send(EquipmentNotices.Balls(inventory.Balls));
        session.Send(new GS2CProtocolData.CNotifyExpInfo { Level = inventory.Level, Exp = inventory.Exp });
    }

    // The characters and costumes owned, and the clubhouses and caddies with the ones worn.
    private void _SendWardrobe(GameSession session, long pid)
    {
        session.Send(WardrobeNotices.Characters(m_Store.Wardrobe.CharactersOf(pid)));
        session.Send(WardrobeNotices.Costumes(m_Store.Wardrobe.CostumesOf(pid)));
        session.Send(new GS2CProtocolData.CNotifyClubHouseInfos { ClubHouseInfos = m_Features.Locker.ClubhouseInfos(pid), DeletedClubHouseIDs = [] });
        session.Send(new GS2CProtocolData.CNotifyCaddieInfos { CaddieInfos = m_Features.Locker.CaddieInfos(pid) });
    }

    private void _SendPolicyPushes(GameSession session, PlayerState player)
    {
        var tutorials = m_Features.Policies;
        using (m_Account.Hooks.AccountLocks.Of(player.PID))
        {
            session.Send(Profile.ProfileService.NicknameNotice(player));
            session.Send(Tutorial.TutorialService.TutorialNotice(player));
            session.Send(tutorials.PushPolicyNotice(player));
            if (tutorials.AskReagree && !player.Reagreed)
                session.Send(new GS2CProtocolData.CNotifyReagreePolicy { IsPopUpReagree = true });
            session.Send(tutorials.PrivacyNotice(player));
        }
    }

    // A starting account has played nothing: one empty record for the one unlocked stage. Matches played add theirs.
    private GS2CProtocolData.CNotifyStageRecordInfos _StageRecords(long pid)
    {
        var records = m_Store.Stages.StageRecordsOf(pid)
            .Select(r => new CStageRecordInfo { StageID = r.StageID, Trophy = r.Trophy, BestTrophy = r.BestTrophy, WinCnt = r.WinCnt, LoseCnt = r.LoseCnt })
            .ToList();
        if (records.All(r => r.StageID != m_Starter.FirstStageID))
            records.Insert(0, new CStageRecordInfo { StageID = m_Starter.FirstStageID });
        return new() { MaxUnlockStageID = m_Starter.FirstStageID, StageRecordInfos = records };
    }

    private void _SendSamplePushes(GameSession session, PlayerState player)
    {
        var inventory = _SendWallet(session, player.PID);
        session.Send(new GS2CProtocolData.CNotifyFlagInfo { Flag = inventory.Flag });
        _SendEquipment(session, inventory);
        // 1,250 trophies over two stages: 800 on the first, 450 on the next; stored once, so that matches add to them.
        int first = m_Starter.FirstStageID;
        var accounts = m_Store;
        accounts.Stages.SeedStageRecords(player.PID,
        [
            new StageRecord(first, 800, 800, 30, 12),
            new StageRecord(first + 1, AccountService.SAMPLE_TROPHY - 800, AccountService.SAMPLE_TROPHY - 800, 14, 9),
        ]);
        // Further stages reached, not yet played.
        accounts.Stages.SeedStageRecords(player.PID, Enumerable.Range(first + 2, Math.Max(0, SampleStage - first - 1)).Select(stage => new StageRecord(stage, 0, 0, 0, 0)));
        var records = accounts.Stages.StageRecordsOf(player.PID);
        session.Send(new GS2CProtocolData.CNotifyStageRecordInfos
        {
            MaxUnlockStageID = Math.Max(first + 1, records.Max(r => r.StageID)),
            StageRecordInfos = [.. records.Select(r => new CStageRecordInfo { StageID = r.StageID, Trophy = r.Trophy, BestTrophy = r.BestTrophy, WinCnt = r.WinCnt, LoseCnt = r.LoseCnt })],
        });
        m_Features.Shop.SeedSampleCharacters(player.PID);
        m_Features.Locker.SeedSampleWardrobe(player.PID);
        // The first clubhouse and caddie, worn, so that the lobby has its 3D view.
        _SendWardrobe(session, player.PID);
        session.Send(m_Features.Links.SamplePlatformInfos(player.PID));
        m_Features.Chests.SeedSampleChests(player.PID);
        session.Send(m_Features.Chests.StoredChestNotice(player.PID));
        m_Features.Gifts.SeedSampleGifts(player.PID);
        m_Features.Gifts.SendStoredGifts(session, player.PID);
        session.Send(m_Features.Gifts.SampleClanMails());
        // The slots the account may use, as collected steps; then the steps its trophies reached.
        session.Send(new GS2CProtocolData.CNotifyCareerPathInfos
        {
            CareerPathInfos =
            [
                new CCareerPathInfo { CareerID = 0, IsRewarded = true, UnlockContentType = EUnlockContentType.VictoryChestSlot, UnlockContentValue = AccountService.SAMPLE_CHEST_SLOTS },
                .. _OpenedEquipSlots(player.PID),
                new CCareerPathInfo { CareerID = 0, IsRewarded = true, UnlockContentType = EUnlockContentType.DailyDealSlot, UnlockContentValue = (byte)m_Features.Shop.OpenedDealSlots(player.PID) },
                .. m_Features.Career.SampleCareerPath(player.PID),
            ],
        });
        session.Send(new GS2CProtocolData.CNotifyLDUSubDivisionInfo { IsLDUSubDivision = false });
    }

    // The equipment slots the account's trophies have opened, as collected career steps.
    private IEnumerable<CCareerPathInfo> _OpenedEquipSlots(long pid) =>
        new[] { 2, 3 }.Where(slot => m_Account.Wallet.SlotTrophies(slot) is not null && m_Account.Wallet.IsSlotOpen(pid, slot))
            .Select(slot => new CCareerPathInfo { CareerID = 0, IsRewarded = true, UnlockContentType = EUnlockContentType.EquipSlot, UnlockContentValue = (byte)slot });

    // Only a contract never switched on is replaced, so that what the player does with it afterwards stays.
    private void _SeedSampleSponsor(long pid)
    {
        if (!SampleSponsorEnded)
            return;
        using (m_Account.Hooks.AccountLocks.Of(pid))
        {
            var now = _Now();
            if (m_Store.Sponsors.SponsorOf(pid).State != 0)
                return;
            m_Store.Sponsors.StoreSponsor(pid, StoredSponsor.Initial with
            {
                State = Sponsor.SponsorService.SPONSOR_ACTIVE,
                DailyActiveCount = 1,
                CountDay = now.Date,
                Point = SAMPLE_SPONSOR_POINTS,
                ExpirationTime = now.AddMinutes(-1),
            });
        }
    }

    // The starting account has nothing in these groups but its first character, its clubhouse and caddie, worn (the
    // platforms hold the guest link), so a new player's login completes and the lobby shows its dressed golfer in its 3D view.
    private void _SendEmptyStartGroups(GameSession session, PlayerState player)
    {
        // Flags earned in the arena or bought are the player's after a restart too.
        session.Send(new GS2CProtocolData.CNotifyFlagInfo { Flag = m_Store.Wallets.CurrenciesOf(player.PID, 0, 0).Flag });
        m_Features.Locker.SeedStartCharacter(player.PID);
        _SendWardrobe(session, player.PID);
        session.Send(m_Features.Links.PlatformInfos(player.PID));
        session.Send(m_Features.Chests.StoredChestNotice(player.PID));
        m_Features.Gifts.SendStoredGifts(session, player.PID);
        // The deal slots the player's trophies have opened, so that the client locks the same slots the server does.
        session.Send(new GS2CProtocolData.CNotifyCareerPathInfos
        {
            CareerPathInfos = [new CCareerPathInfo { CareerID = 0, IsRewarded = true, UnlockContentType = EUnlockContentType.DailyDealSlot, UnlockContentValue = (byte)m_Features.Shop.OpenedDealSlots(player.PID) }, .. m_Features.Career.CareerPathOf(player.PID)],
        });
        session.Send(new GS2CProtocolData.CNotifyLDUSubDivisionInfo { IsLDUSubDivision = false });
    }
}
