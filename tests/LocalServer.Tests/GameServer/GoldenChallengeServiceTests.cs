/*
 * Tests the golden challenge service through a real local server and one signed-in client peer,
 * over the sample tables and a clock the tests move. StartAsync builds host, store, service and
 * peer and signs the player in; the request helpers each send one message and return the error
 * code of its reply. Assertions then compare two views: what the client was told (LastPush,
 * GoldenTraffic) and what the store holds (Run, Wallet). SetRun writes straight to the store to
 * reach states that would take many matches, and PlayAsync reports a match result without playing
 * it. Everything hangs on m_PID, which has to name the account that is signed in.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.GoldenChallenge;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The golden challenge kept per player over the sample tables: the season on the server clock, the entry (free, then
/// paid at the configured fee), the deal and the choices, matches against the scripted opponent counted into wins and
/// lives, the ladder's claims and the finish; every change pushed before its acknowledgement, every refusal changing nothing.
/// </summary>
public sealed class GoldenChallengeServiceTests : IAsyncLifetime
{
    /// <summary>
    /// The clock's starting moment, which falls inside the running sample season; it is also the
    /// time a claim made without moving the clock must carry.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A new folder name for each test instance, so no test sees another's accounts. It outlives
    /// StopAsync, which lets a restarted server find the same data.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-golden-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// Shared with the service in StartAsync, so setting Now moves the server's idea of time, also
    /// across a restart.
    /// </summary>
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchService m_Match = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    public async Task InitializeAsync() => m_PID = await StartAsync();

    /// <summary>
    /// Starts a server over m_Data and signs a player in: pid 0 creates a new account, any other
    /// pid must already be in the store. The caller has to keep the returned pid in m_PID, because
    /// Run, Wallet and SetRun read that field.
    /// </summary>
    private async Task<long> StartAsync(long pid = 0, bool isInRun = false)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // The two callbacks hand out the service and the match service; both fields must be set
        // before the peer connects with the service's hooks and before a test plays a match.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.SampleGoldenChallengeRun = isInRun;
            service.Clock = m_Clock;
            m_Service = service;
        }, match => m_Match = match);
        if (pid == 0)
            pid = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        // Waiting for the sign-in's push guarantees that LastPush has something to return from the
        // first line of a test.
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyGoldenChallengInfo>(GS2CProtocol.NotifyGoldenChallengInfo);
        await m_Peer.SyncAsync();
        return pid;
    }

    /// <summary>
    /// Shuts down in the reverse order of StartAsync, client first and store last, and leaves the
    /// folder in place so that a test can start again over the same accounts.
    /// </summary>
    private async Task StopAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
    }

    /// <summary>
    /// The folder goes only after the store is disposed, since an open database file can block the
    /// deletion.
    /// </summary>
    public async Task DisposeAsync()
    {
        await StopAsync();
        Directory.Delete(m_Data, true);
    }

    private GoldenChallengeService Golden => m_Service.GoldenChallenge!;

    /// <summary>
    /// Read from the store at each use. The sign-in must already have left a run there, because
    /// some tests edit it before any entry is made.
    /// </summary>
    private StoredGoldenChallenge Run => m_Store.GoldenChallenge.GoldenChallengeOf(m_PID)!;

    /// <summary>
    /// The stored balances, not the ones last told to the client. It is read anew at each use, so a
    /// balance to compare with later has to be copied first.
    /// </summary>
    private (long Coin, long Cash) Wallet => m_Store.Wallets.WalletOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH);

    /// <summary>
    /// The newest state push the peer has received; it throws when there is none. Later requests
    /// replace it, so a test that needs an earlier deal keeps it in a local.
    /// </summary>
    private GS2CProtocolData.CNotifyGoldenChallengInfo LastPush => m_Peer.All<GS2CProtocolData.CNotifyGoldenChallengInfo>(GS2CProtocol.NotifyGoldenChallengInfo).Last();

    /// <summary>
    /// The server pushes the new state before it acknowledges, so once this returns a success
    /// LastPush already shows the entry. The same holds for the choose, claim and finish helpers
    /// below.
    /// </summary>
    private async Task<EErrorCode> JoinAsync()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CJoinGoldenChallengeReq());
        return (await m_Peer.NextAsync<GS2CProtocolData.CJoinGoldenChallengeAck>(GS2CProtocol.JoinGoldenChallengeAck)).ErrorCode;
    }

    /// <summary>
    /// Sends back all four fields that identify an offer, so a test can spoil one of them and see
    /// the whole choice refused.
    /// </summary>
    private async Task<EErrorCode> ChooseAsync(CGoldenChallengeEquipInfo offer)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CChooseGoldenChallengeEquipReq { Index = offer.Index, EquipType = offer.EquipType, EquipID = offer.EquipID, EquipLevel = offer.EquipLevel });
        return (await m_Peer.NextAsync<GS2CProtocolData.CChooseGoldenChallengeEquipAck>(GS2CProtocol.ChooseGoldenChallengeEquipAck)).ErrorCode;
    }

    private async Task<EErrorCode> ClaimAsync(int rewardID)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CRewardGoldenChallengeReq { RewardID = rewardID });
        return (await m_Peer.NextAsync<GS2CProtocolData.CRewardGoldenChallengeAck>(GS2CProtocol.RewardGoldenChallengeAck)).ErrorCode;
    }

    private async Task<EErrorCode> FinishAsync()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CFinishGoldenChallengeReq());
        return (await m_Peer.NextAsync<GS2CProtocolData.CFinishGoldenChallengeAck>(GS2CProtocol.FinishGoldenChallengeAck)).ErrorCode;
    }

    /// <summary>
    /// The request is the mode's own, but its answer is the general JoinMatchAck, so that is the
    /// reply to wait for.
    /// </summary>
    private async Task<EErrorCode> JoinMatchAsync()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CJoinGoldenChallengeMatchReq { StageID = Golden.Tables.StageID, AvailableMapIDs = [1301] });
        return (await m_Peer.NextAsync<GS2CProtocolData.CJoinMatchAck>(GS2CProtocol.JoinMatchAck)).ErrorCode;
    }

    // Plays one match: paired, then ended with the result given; the push the match end sends.
    private async Task<GS2CProtocolData.CNotifyGoldenChallengInfo> PlayAsync(bool isWin)
    {
        Assert.Equal(EErrorCode.SUCCESS, await JoinMatchAsync());
        // The ready request shows that the pairing is done; only then is there a match for the
        // result to count against.
        await m_Peer.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        // Calls the match service's result hook directly in place of a played match. The push is
        // taken from the messages the hook returns, and Single fails the test if there is none or
        // more than one.
        return m_Match.SeatResult!(new object(), m_PID, Golden.Tables.StageID, isWin).OfType<GS2CProtocolData.CNotifyGoldenChallengInfo>().Single();
    }

    /// <summary>
    /// Needs a fresh deal in LastPush. The groups come from the deal as it stood at the start, so
    /// the pushes that each choice brings don't disturb the loop; one offer of each of the nine
    /// kinds is chosen.
    /// </summary>
    private async Task PickAllAsync()
    {
        foreach (var kind in LastPush.EquipInfos!.GroupBy(e => e.EquipType).ToList())
            Assert.Equal(EErrorCode.SUCCESS, await ChooseAsync(kind.Last()));
    }

    /// <summary>
    /// Edits the stored run without telling the client, so LastPush stays as it was until the next
    /// request. The cash changes by a difference: passing 1000 - Wallet.Cash leaves exactly 1000.
    /// </summary>
    private void SetRun(Action<StoredGoldenChallenge> change, long cashDelta = 0)
    {
        var run = Run;
        change(run);
        m_Store.GoldenChallenge.StoreGoldenChallenge(m_PID, run, 0, cashDelta, Wallet);
    }

    /// <summary>
    /// The received message ids in order of arrival, cut down to state pushes, money notices and
    /// the given replies. Sign-in pushes are included, so callers compare only the tail with
    /// TakeLast.
    /// </summary>
    private IEnumerable<EProtocolID> GoldenTraffic(params EProtocolID[] acks) =>
        m_Peer.Received.Where(id => id == GS2CProtocol.NotifyGoldenChallengInfo || id == GS2CProtocol.NotifyMoneyInfo || acks.Contains(id));

    /// <summary>
    /// A player who has never entered already sees three lives and all 13 rungs, none of them
    /// claimed. The first rung's 100 coins mark the first-run column; after a completed run the
    /// same rung shows 150.
    /// </summary>
    [Fact]
    public async Task SignIn_PushesTheRunningSeason_AndTheFullLadderInTheFirstRunColumn()
    {
        var push = LastPush;

        Assert.Equal((1, EGoldenChallengeSeasonState.Running, EGoldenChallengePlayerState.None, 0, 3), (push.SeasonNum, push.SeasonInfo!.State, push.State, push.JoinCount, push.Life));
        Assert.Equal(Enumerable.Range(1, 13), push.RewardInfos!.Select(r => r.RewardID));
        Assert.Equal((EItemType.Coin, 100L), (push.RewardInfos![0].RewardInfo!.ItemType, push.RewardInfos[0].RewardInfo!.ItemValue));
        Assert.All(push.RewardInfos!, r => Assert.Null(r.RewardedTime));
        Assert.Empty(push.EquipInfos!);
    }

    /// <summary>
    /// Covers the free first entry and then two paid ones, checking the order of messages as well
    /// as the price.
    /// </summary>
    [Fact]
    public async Task Join_FreeThenPaid_DealsThreePerKind_PushesBeforeTheAcknowledgement_AndChargesTheConfiguredFee()
    {
        long cash = Wallet.Cash;
        Assert.Equal(EErrorCode.SUCCESS, await JoinAsync());

        Assert.Equal([GS2CProtocol.NotifyGoldenChallengInfo, GS2CProtocol.JoinGoldenChallengeAck], GoldenTraffic(GS2CProtocol.JoinGoldenChallengeAck).TakeLast(2));
        var offers = LastPush.EquipInfos!;
        // Nine kinds in enum order with three offers each make 27 offers, numbered 0 to 26 across
        // the whole deal and not per kind.
        Assert.Equal(Enumerable.Range(1, 9).Select(k => ((EGoldenChallengeEquipType)k, 3)), offers.GroupBy(e => e.EquipType).Select(g => (g.Key, g.Count())));
        Assert.Equal(Enumerable.Range(0, 27), offers.Select(e => e.Index));
        // Slot 0 marks an offer that is dealt but not chosen; choosing gives it a slot from 1 up.
        Assert.All(offers, e => Assert.True(e.Slot == 0 && e.EquipLevel > 0));
        Assert.Equal((EGoldenChallengePlayerState.Join, 1, 3, 0), (LastPush.State, LastPush.JoinCount, LastPush.Life, LastPush.WinCount));
        Assert.Equal(cash, Wallet.Cash);

        // The second entry is the first paid one: the minimum fee (100); the third costs one step more (200).
        SetRun(_ => { }, 1000 - Wallet.Cash);
        foreach (var fee in new[] { 100, 200 })
        {
            // Marking the run as over allows a new entry without playing. The entry count is left
            // alone, which is why the fee climbs: 1000 cash becomes 900, then 700.
            SetRun(run => run.State = (int)EGoldenChallengePlayerState.End);
            cash = Wallet.Cash;
            Assert.Equal(EErrorCode.SUCCESS, await JoinAsync());
            Assert.Equal(cash - fee, Wallet.Cash);
            Assert.Equal(cash - fee, m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo).Last().Cash);
            Assert.Equal([GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifyGoldenChallengInfo, GS2CProtocol.JoinGoldenChallengeAck], GoldenTraffic(GS2CProtocol.JoinGoldenChallengeAck).TakeLast(3));
        }
    }

    /// <summary>
    /// Each name selects a case in the switch of the test below. A name without a case there would
    /// leave the player able to enter, and the test would fail.
    /// </summary>
    public static TheoryData<string, EErrorCode> JoinRefusals => new()
    {
        { "before the season", EErrorCode.GOLDENCHALLENGE_SEASON_IS_NOT_RUNNIG },
        { "after the season", EErrorCode.GOLDENCHALLENGE_SEASON_IS_NOT_RUNNIG },
        { "inside the closing minutes", EErrorCode.GOLDENCHALLENGE_LIMITE_JOIN_TIME },
        { "in a run", EErrorCode.INVALID },
        { "every entry used", EErrorCode.GOLDENCHALLENGE_USED_ALL_ENTRY_COUNT },
        { "too little cash", EErrorCode.GOLDENCHALLENGE_NOT_ENOUGH_ENTRY_FEE },
    };

    [Theory]
    [MemberData(nameof(JoinRefusals))]
    public async Task Join_Refused_ChangesNothing(string situation, EErrorCode expected)
    {
        var season = Golden.Season!;
        switch (situation)
        {
            case "before the season":
                m_Clock.Now = season.StartTime.AddSeconds(-1);
                break;
            case "after the season":
                // The end time itself already lies outside the season.
                m_Clock.Now = season.EndTime;
                break;
            case "inside the closing minutes":
                // The limit is inclusive: exactly OffsetMinute minutes before the end is already
                // too late to enter.
                m_Clock.Now = season.EndTime.AddMinutes(-Golden.Tables.OffsetMinute);
                break;
            case "in a run":
                SetRun(run => run.State = (int)EGoldenChallengePlayerState.Join);
                break;
            case "every entry used":
                // A count equal to the maximum means no entry is left.
                SetRun(run => run.JoinCount = Golden.Tables.MaxEntryCount);
                break;
            case "too little cash":
                // One entry already made turns the next into the first paid one, at 100, and 99
                // cash is one short of it.
                SetRun(run => run.JoinCount = 1, 99 - Wallet.Cash);
                break;
        }
        // Taken after the situation is set up, so that only what the refused request does could
        // make a difference. The values are copied out one by one because Run and Wallet are read
        // anew each time.
        var before = (Run.JoinCount, Run.State, Run.Equips.Count, Wallet);
        int pushes = m_Peer.All<GS2CProtocolData.CNotifyGoldenChallengInfo>(GS2CProtocol.NotifyGoldenChallengInfo).Count;

        Assert.Equal(expected, await JoinAsync());

        Assert.Equal(before, (Run.JoinCount, Run.State, Run.Equips.Count, Wallet));
        Assert.Equal(pushes, m_Peer.All<GS2CProtocolData.CNotifyGoldenChallengInfo>(GS2CProtocol.NotifyGoldenChallengInfo).Count);
    }

    /// <summary>
    /// Covers the order of the checks too: first that the player is in a run, then that the offer
    /// matches the deal, then that its kind is still open.
    /// </summary>
    [Fact]
    public async Task Choose_TakesADealtOfferOncePerKind_InOrder_AndRefusesAnythingElse()
    {
        var notInRun = new CGoldenChallengeEquipInfo { Index = 0, EquipType = EGoldenChallengeEquipType.Driver, EquipID = 102, EquipLevel = 2 };
        Assert.Equal(EErrorCode.GOLDENCHALLENGE_STATE_IS_NOT_JOIN, await ChooseAsync(notInRun));
        Assert.Equal(EErrorCode.SUCCESS, await JoinAsync());
        var offers = LastPush.EquipInfos!;
        var wood = offers.First(e => e.EquipType == EGoldenChallengeEquipType.Wood);

        Assert.Equal(EErrorCode.SUCCESS, await ChooseAsync(wood));
        Assert.Equal([GS2CProtocol.NotifyGoldenChallengInfo, GS2CProtocol.ChooseGoldenChallengeEquipAck], GoldenTraffic(GS2CProtocol.ChooseGoldenChallengeEquipAck).TakeLast(2));
        Assert.Equal(1, LastPush.EquipInfos!.Single(e => e.Index == wood.Index).Slot);
        // A choice's push leaves the ladder out; all the rungs come with the sign-in and after a
        // finish.
        Assert.Empty(LastPush.RewardInfos!);

        var otherWood = offers.Last(e => e.EquipType == EGoldenChallengeEquipType.Wood);
        var driver = offers.First(e => e.EquipType == EGoldenChallengeEquipType.Driver);
        // This offer was really dealt, so the refusal can only come from the kind having been
        // chosen.
        Assert.Equal(EErrorCode.GOLDENCHALLENGE_ALREADY_CHOOSE_EQUIPTYPE, await ChooseAsync(otherWood));
        // Three ways to miss the deal: a level one too high, the wrong kind for the index, and an
        // index beyond 26. The second names Wood, which is already chosen, yet gets the
        // invalid-offer code, so the match with the deal is checked first.
        Assert.Equal(EErrorCode.GOLDENCHALLENGE_INVALID_EQUIPITEM_INFO, await ChooseAsync(new CGoldenChallengeEquipInfo { Index = driver.Index, EquipType = driver.EquipType, EquipID = driver.EquipID, EquipLevel = driver.EquipLevel + 1 }));
        Assert.Equal(EErrorCode.GOLDENCHALLENGE_INVALID_EQUIPITEM_INFO, await ChooseAsync(new CGoldenChallengeEquipInfo { Index = driver.Index, EquipType = EGoldenChallengeEquipType.Wood, EquipID = driver.EquipID, EquipLevel = driver.EquipLevel }));
        Assert.Equal(EErrorCode.GOLDENCHALLENGE_INVALID_EQUIPITEM_INFO, await ChooseAsync(new CGoldenChallengeEquipInfo { Index = 99, EquipType = driver.EquipType, EquipID = driver.EquipID, EquipLevel = driver.EquipLevel }));
        Assert.Equal(EErrorCode.SUCCESS, await ChooseAsync(driver));

        // Slots follow the order of choosing, not the kind: wood has 1 and driver 2. The refused
        // choices in between used up no slot.
        Assert.Equal([(wood.Index, 1), (driver.Index, 2)], Run.Equips.Where(e => e.Slot > 0).OrderBy(e => e.Slot).Select(e => (e.Index, e.Slot)));
    }

    /// <summary>
    /// Follows one run from before its entry to its end by losses.
    /// </summary>
    [Fact]
    public async Task Matches_NeedNinePicks_WinsAddOne_LossesTakeALife_AndTheThirdLossEndsTheRun()
    {
        Assert.Equal(EErrorCode.GOLDENCHALLENGE_STATE_IS_NOT_JOIN, await JoinMatchAsync());
        Assert.Equal(EErrorCode.SUCCESS, await JoinAsync());
        // Being in a run is not enough; with no equipment chosen the match is refused with the
        // equipment code, not the state code.
        Assert.Equal(EErrorCode.GOLDENCHALLENGE_INVALID_EQUIPITEM_INFO, await JoinMatchAsync());
        await PickAllAsync();

        var won = await PlayAsync(true);
        Assert.Equal((1, 3), (won.WinCount, won.Life));
        Assert.Equal(MatchService.SCRIPTED_OPPONENT_PID, m_Match.Matches.Last().FieldPlayerInfos![1].PID);
        Assert.Equal(Golden.Tables.StageID, m_Match.Matches.Last().StageID);
        GS2CProtocolData.CNotifyGoldenChallengInfo lost = won;
        // Three losses take the lives from 3 to 2, 1 and 0.
        for (int lives = 2; lives >= 0; lives--)
        {
            lost = await PlayAsync(false);
            Assert.Equal(lives, lost.Life);
        }

        // The end comes with the last life, and the losses leave the earlier win counted.
        Assert.Equal((EGoldenChallengePlayerState.End, 1), (lost.State, lost.WinCount));
        Assert.Equal(EErrorCode.GOLDENCHALLENGE_STATE_IS_NOT_JOIN, await JoinMatchAsync());
        // A match the mode did not start is not counted.
        Assert.Empty(m_Match.SeatResult!(new object(), m_PID, 1, true).OfType<GS2CProtocolData.CNotifyGoldenChallengInfo>());
    }

    [Fact]
    public async Task Claim_PaysAReachedRungOnce_WithItsNoticesBeforeTheAcknowledgement()
    {
        Assert.Equal(EErrorCode.GOLDENCHALLENGE_NOT_UNLOCKED_REWARD, await ClaimAsync(1));
        Assert.Equal(EErrorCode.SUCCESS, await JoinAsync());
        // Two wins open rungs 1 to 3, as the first rung needs no win, only an entry; rung 4 would
        // need a third.
        SetRun(run => run.WinCount = 2);
        long coin = Wallet.Coin;
        long cash = Wallet.Cash;

        Assert.Equal(EErrorCode.GOLDENCHALLENGE_INVALID_REWARD_ID, await ClaimAsync(99));
        Assert.Equal(EErrorCode.GOLDENCHALLENGE_NOT_UNLOCKED_REWARD, await ClaimAsync(4));
        // Rungs may be claimed in any order, here 2, 3, 1.
        Assert.Equal(EErrorCode.SUCCESS, await ClaimAsync(2));
        Assert.Equal([GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifyGoldenChallengInfo, GS2CProtocol.RewardGoldenChallengeAck], GoldenTraffic(GS2CProtocol.RewardGoldenChallengeAck).TakeLast(3));
        // The push carries just the rung that was claimed, stamped with the server clock's time.
        Assert.Equal((2, Noon), (LastPush.RewardInfos!.Single().RewardID, LastPush.RewardInfos!.Single().RewardedTime));
        Assert.Equal(EErrorCode.GOLDENCHALLENGE_ALREADY_GET_REWARD, await ClaimAsync(2));
        Assert.Equal(EErrorCode.SUCCESS, await ClaimAsync(3));
        Assert.Equal(EErrorCode.SUCCESS, await ClaimAsync(1));

        // Rung 1 gives 100 coins; rungs 2 and 3 together add 200 coins and 10 cash. The repeated
        // claim of rung 2 adds nothing.
        Assert.Equal((coin + 200 + 100, cash + 10), Wallet);
        Assert.Equal([1, 2, 3], Run.Claims.Keys.Order());
    }

    [Fact]
    public async Task Finish_OnlyARunThatIsOver_CountsTwelveWins_AndTheNextLadderPaysTheRepeatColumn()
    {
        Assert.Equal(EErrorCode.SUCCESS, await JoinAsync());
        Assert.Equal(EErrorCode.GOLDENCHALLENGE_CAN_NOT_FINISH, await FinishAsync());
        await PickAllAsync();
        // Set after the choices so the run already has its nine picks; one real result then brings
        // it from 11 wins to 12.
        SetRun(run => run.WinCount = 11);
        var won = await PlayAsync(true);
        // The twelfth win ends the run although all three lives are left.
        Assert.Equal((EGoldenChallengePlayerState.End, 12), (won.State, won.WinCount));
        Assert.Equal(EErrorCode.GOLDENCHALLENGE_STATE_IS_NOT_JOIN, await JoinMatchAsync());

        Assert.Equal(EErrorCode.SUCCESS, await FinishAsync());

        var push = LastPush;
        Assert.Equal((EGoldenChallengePlayerState.None, 1, 1, 13), (push.State, push.CompleteCount, push.SeasonCompleteInfo!.CompleteCount, push.RewardInfos!.Count));
        // The first rung now pays 150 where a first run pays 100, because one run has been
        // completed.
        Assert.Equal(150L, push.RewardInfos![0].RewardInfo!.ItemValue);
        Assert.Empty(push.EquipInfos!);
        Assert.Equal(EErrorCode.GOLDENCHALLENGE_CAN_NOT_FINISH, await FinishAsync());
    }

    /// <summary>
    /// Closing a run pays out whatever rungs the player left unclaimed, so either way of closing
    /// must give the same rewards; a new entry also costs its fee.
    /// </summary>
    [Theory]
    // how the run that is over is closed: the finish, or a new entry
    [InlineData("finish")]
    [InlineData("entry")]
    public async Task ARunClosedWithRungsUnclaimed_PaysEachOfThemOnce_ChestsOpenedIntoTheAccount(string closedBy)
    {
        Assert.Equal(EErrorCode.SUCCESS, await JoinAsync());
        await PickAllAsync();
        SetRun(run => run.WinCount = 11);
        await PlayAsync(true);
        // The first chest rung claimed; left: 3,800 coins, 150 gold bars and three chests.
        Assert.Equal(EErrorCode.SUCCESS, await ClaimAsync(4));
        var chests = m_Service.VictoryChests;
        // Seeded only after rung 4 was claimed, because opening that chest draws too. From here
        // the service and the test's own draw start from the same seed.
        chests.ChestRandom = new Random(11);
        var same = new GolfGame.LocalServer.GameServer.Chests.ChestDraw(chests.Chests, new Random(11));
        // Both draws must open the same chests in the same order, 3, 3, 4, since the three share
        // one random sequence and another order would give other contents.
        var contents = new[] { 3, 3, 4 }.SelectMany(id => same.Draw(chests.Chests.Find(id)!)).ToList();
        // Worked out before the run is closed, while Wallet still shows the balance without the
        // payout.
        long coin = Wallet.Coin + 3800 + contents.Where(static r => r.ItemType == EItemType.Coin).Sum(static r => r.ItemValue);
        long cash = Wallet.Cash + 150 + contents.Where(static r => r.ItemType == EItemType.Cash).Sum(static r => r.ItemValue);
        // The fee depends on the entries made so far, so it is read before the new entry raises
        // the count.
        if (closedBy == "entry")
            cash -= Golden.Tables.PaidEntryFee(Run.JoinCount);

        Assert.Equal(EErrorCode.SUCCESS, closedBy == "finish" ? await FinishAsync() : await JoinAsync());

        Assert.Equal((coin, cash), Wallet);
        Assert.Equal(closedBy == "finish" ? EGoldenChallengePlayerState.None : EGoldenChallengePlayerState.Join, (EGoldenChallengePlayerState)Run.State);
        // Both ways count the 12-win run as completed and start again from zero wins.
        Assert.Equal((1, 0), (Run.CompleteCount, Run.WinCount));
        // Paid once: a second close pays nothing more.
        if (closedBy == "finish")
            Assert.Equal(EErrorCode.GOLDENCHALLENGE_CAN_NOT_FINISH, await FinishAsync());
        Assert.Equal((coin, cash), Wallet);
    }

    [Fact]
    public async Task Finish_WhileTheSeasonPaysOut_EndsARunWithLivesLeft()
    {
        Assert.Equal(EErrorCode.SUCCESS, await JoinAsync());
        // The first moment after the settling time, when the season's state turns to GetReward. A
        // run that could not be finished while the season ran can now be closed, but with no wins
        // it does not count as completed.
        m_Clock.Now = Golden.Season!.EndTime + GoldenChallengeSeason.SettleTime;

        Assert.Equal(EErrorCode.SUCCESS, await FinishAsync());

        Assert.Equal((EGoldenChallengePlayerState.None, EGoldenChallengeSeasonState.GetReward, 0), (LastPush.State, LastPush.SeasonInfo!.State, LastPush.CompleteCount));
    }

    [Fact]
    public async Task Restart_KeepsTheRun_AndTheRunOptionStartsANewPlayerOneWinShort()
    {
        Assert.Equal(EErrorCode.SUCCESS, await JoinAsync());
        var first = LastPush.EquipInfos![0];
        Assert.Equal(EErrorCode.SUCCESS, await ChooseAsync(first));
        await StopAsync();

        // The option is on, yet the stored run wins over it: one offer is chosen, where the
        // option's own run would have nine.
        await StartAsync(m_PID, isInRun: true);
        Assert.Equal((EGoldenChallengePlayerState.Join, 1), (LastPush.State, LastPush.EquipInfos!.Count(e => e.Slot > 0)));
        Assert.Equal(1, LastPush.EquipInfos!.Single(e => e.Index == first.Index).Slot);

        await StopAsync();
        // Pid 0 creates a second account in the same store, and m_PID has to follow it.
        m_PID = await StartAsync(0, isInRun: true);
        var push = LastPush;
        // With 11 wins and one life the next match ends the run whichever way it goes.
        Assert.Equal((EGoldenChallengePlayerState.Join, 11, 1, 9, 1), (push.State, push.WinCount, push.Life, push.EquipInfos!.Count(e => e.Slot > 0), push.JoinCount));
        Assert.Equal(9, push.EquipInfos!.Where(e => e.Slot > 0).Select(e => e.EquipType).Distinct().Count());
    }

    /// <summary>
    /// Names the request to send, because attribute arguments must be constants and can't hold the
    /// message objects themselves.
    /// </summary>
    public enum EGoldenRequest
    {
        Entry,
        Pick,
        Claim,
        Finish,
        Match,
    }

    // Another player's lock is held on a thread of its own: this player's golden challenge request is answered all
    // the same (refused or not).
    [Theory]
    [InlineData(EGoldenRequest.Entry, GS2CProtocol.JoinGoldenChallengeAck)]
    [InlineData(EGoldenRequest.Pick, GS2CProtocol.ChooseGoldenChallengeEquipAck)]
    [InlineData(EGoldenRequest.Claim, GS2CProtocol.RewardGoldenChallengeAck)]
    [InlineData(EGoldenRequest.Finish, GS2CProtocol.FinishGoldenChallengeAck)]
    [InlineData(EGoldenRequest.Match, GS2CProtocol.JoinMatchAck)]
    public async Task Request_WhileAnotherPlayersLockIsHeld_IsAnswered(EGoldenRequest kind, EProtocolID answer)
    {
        // Bounds both taking the lock and waiting for the reply, so a request that did wait for
        // the other player's lock would fail the test and not hang it.
        var guard = TimeSpan.FromSeconds(15);
        long other = m_Store.Create().Account.PID;
        var held = HeldLock.Take(() => m_Service.Hooks.AccountLocks.Of(other), guard);

        await m_Peer.SendAsync(kind switch
        {
            EGoldenRequest.Entry => new C2GSProtocolData.CJoinGoldenChallengeReq(),
            EGoldenRequest.Pick => new C2GSProtocolData.CChooseGoldenChallengeEquipReq { Index = 0 },
            EGoldenRequest.Claim => new C2GSProtocolData.CRewardGoldenChallengeReq { RewardID = 1 },
            EGoldenRequest.Finish => new C2GSProtocolData.CFinishGoldenChallengeReq(),
            _ => new C2GSProtocolData.CJoinGoldenChallengeMatchReq { StageID = 1, AvailableMapIDs = [] },
        });
        bool isAnswered = await m_Peer.GetsWithinAsync(answer, guard);
        // Released before the assertions, so that a failed one doesn't leave the lock held while
        // the server shuts down.
        held.Dispose();

        Assert.True(isAnswered);
        // With the request answered and the other lock released, no player's lock entry may
        // remain.
        Assert.Equal(0, m_Service.Hooks.AccountLocks.KeyCount);
    }
}
