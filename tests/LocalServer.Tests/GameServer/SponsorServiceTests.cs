/*
 * Plays the sponsor contract through a connected peer while the test moves the server's clock by
 * hand, so half-hour runs and midnight need no waiting. Each test case gets its own server, store,
 * account and clock from InitializeAsync. A test usually writes a contract straight into the store
 * with Seed, sets the clock or the gold bars, sends a request, and then compares the reply, the
 * stored contract and the order of the notices. State 1 is a contract activated and not yet
 * claimed, and state 2 is one claimed and cooling down.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The sponsor contract on the server's own clock: activation and each refusal, the day's count at midnight UTC, the
/// price during the cool-down, points from a match begun while active, the claim paid once and the upgrade.
/// </summary>
public sealed class SponsorServiceTests : IAsyncLifetime
{
    // Sample rows: level 1 runs 30 minutes, cools 60, 3 a day, needs 100 exp; level 3 is the last. Stage 1: +10 win, +2 loss.
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-sponsor-server-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// Shared with the server, which reads the time from it; setting Now in a test takes effect at
    /// the server's next reading.
    /// </summary>
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchService m_Match = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // Two callbacks hand over the account service and the match service. Both have to run
        // before Attach returns, since the lines below use the two fields.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.Clock = m_Clock;
            // The sample opens the sponsor at stage 3; these accounts start at the first stage.
            service.Sponsors.SponsorTables = service.Sponsors.SponsorTables.WithConfig("MaxUnlockStageMin", 0);
            m_Service = service;
        }, match => m_Match = match);
        // With both delays at zero, the scripted match test doesn't have to sit through them.
        m_Match.ScriptedResultDelay = TimeSpan.Zero;
        m_Match.ScriptedOpeningDelay = TimeSpan.Zero;
        m_Match.TurnTime = TimeSpan.FromSeconds(30);
        m_PID = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, m_PID);
    }

    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Reading goes through the service, which applies the day change: after midnight it reports a
    /// daily count of 0 before any request is made.
    /// </summary>
    private StoredSponsor Stored => m_Service.Sponsors.SponsorOf(m_PID);

    private long Cash => m_Store.Wallets.WalletOf(m_PID, StarterAccount.START_COIN, StarterAccount.START_CASH).Cash;

    /// <summary>
    /// Stamps the contract with the clock's current day; with another day its DailyActiveCount
    /// would be taken as out of date and read as 0. Call it before moving the clock past midnight.
    /// </summary>
    private void Seed(StoredSponsor sponsor) => m_Store.Sponsors.StoreSponsor(m_PID, sponsor with { CountDay = m_Clock.GetUtcNow().UtcDateTime.Date });

    /// <summary>
    /// Saves the wallet together with the contract as it stands, so a call to Seed has to come
    /// first. It also puts the coins back to the starting amount.
    /// </summary>
    private void SetCash(long cash) => m_Store.Sponsors.StoreSponsor(m_PID, Stored, (StarterAccount.START_COIN, cash));

    private async Task<EErrorCode> ActivateAsync(bool free)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CActiveSponsorReq { IsFreeChance = free });
        return (await m_Peer.NextAsync<GS2CProtocolData.CActiveSponsorAck>(GS2CProtocol.ActiveSponsorAck)).ErrorCode;
    }

    private async Task<EErrorCode> ClaimAsync()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CRewardSponsorReq());
        return (await m_Peer.NextAsync<GS2CProtocolData.CRewardSponsorAck>(GS2CProtocol.RewardSponsorAck)).ErrorCode;
    }

    // Claimed at 11:00: the cool-down runs to 12:00 + minutes.
    private static StoredSponsor CoolingFor(int minutes, int count = 1) => StoredSponsor.Initial with
    {
        State = 2,
        DailyActiveCount = count,
        ExpirationTime = Noon.AddHours(-1),
        RewardedTime = Noon.AddHours(-1),
        CoolExpirationTime = Noon.AddMinutes(minutes),
    };

    /// <summary>
    /// A new account has a free chance. Level 1 runs 30 minutes, so a start at 12:00 ends at 12:30,
    /// in the store and in the notice alike.
    /// </summary>
    [Fact]
    public async Task Activate_FirstFree_RunsForTheLevelsMinutes_CountsOne_AndPushesBeforeTheReply()
    {
        Assert.Equal(EErrorCode.SUCCESS, await ActivateAsync(free: true));

        Assert.Equal((1, 1, 0, (DateTime?)Noon.AddMinutes(30)), (Stored.State, Stored.DailyActiveCount, Stored.Point, Stored.ExpirationTime));
        var order = m_Peer.Received.Where(id => id is GS2CProtocol.NotifySponsorInfo or GS2CProtocol.ActiveSponsorAck).ToList();
        Assert.Equal([GS2CProtocol.NotifySponsorInfo, GS2CProtocol.ActiveSponsorAck], order);
        var notice = m_Peer.All<GS2CProtocolData.CNotifySponsorInfo>(GS2CProtocol.NotifySponsorInfo).Single();
        Assert.Equal((ESponsorAciveState.Active, 1, Noon.AddMinutes(30)), (notice.ActiveState, notice.DailyActiveCount, notice.ExpirationTime));
    }

    /// <summary>
    /// Columns are description, stored contract, free or paid, gold bars and expected code. A
    /// contract that ran out stays in state 1 until claimed and still blocks activation.
    /// CoolingFor(-1) ended at 11:59, so only the three uses can refuse it. CoolingFor(0) ends
    /// exactly now and already counts as over, which makes a free chance available. CoolingFor(20)
    /// costs 20, so 19 is one short.
    /// </summary>
    public static TheoryData<string, StoredSponsor, bool, long, EErrorCode> Refusals => new()
    {
        { "already running", StoredSponsor.Initial with { State = 1, ExpirationTime = Noon.AddMinutes(5) }, true, 50, EErrorCode.SPONSOR_ALREADY_ACTIVE },
        { "ran out, pack unclaimed", StoredSponsor.Initial with { State = 1, ExpirationTime = Noon.AddMinutes(-5) }, true, 50, EErrorCode.SPONSOR_ALREADY_ACTIVE },
        { "today's three used", CoolingFor(-1, count: 3), true, 50, EErrorCode.SPONSOR_ACTIVECOUNT_IS_OVER },
        { "free asked during the cool-down", CoolingFor(20), true, 50, EErrorCode.SPONSOR_REMAIN_COOLTIME },
        { "paid asked while a free chance exists", StoredSponsor.Initial, false, 50, EErrorCode.SPONSOR_EXIST_FREECHANCE },
        { "paid after the cool-down ended", CoolingFor(0), false, 50, EErrorCode.SPONSOR_EXIST_FREECHANCE },
        { "gold bars short of the 20 asked", CoolingFor(20), false, 19, EErrorCode.NOT_ENOUGH_CASH },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Activate_Refused_AnswersItsCode_ChangesAndPushesNothing(string because, StoredSponsor seeded, bool free, long cash, EErrorCode expected)
    {
        // The seed comes before the cash, because SetCash saves the stored contract again.
        Seed(seeded);
        SetCash(cash);
        var before = Stored;

        Assert.True(expected == await ActivateAsync(free), because);
        Assert.Equal(before, Stored);
        Assert.Equal(cash, Cash);
        Assert.DoesNotContain(GS2CProtocol.NotifySponsorInfo, m_Peer.Received);
    }

    /// <summary>
    /// Setup lowers the minimum to 0; raising it to 99 here puts it out of reach of a new account,
    /// and the changed tables apply to the next request.
    /// </summary>
    [Fact]
    public async Task Activate_BelowTheStageMinimum_Refused23008()
    {
        m_Service.Sponsors.SponsorTables = m_Service.Sponsors.SponsorTables.WithConfig("MaxUnlockStageMin", 99);
        Assert.Equal(EErrorCode.SPONSOR_NOT_ENOUGH_MAXSTAGE_CONDITION, await ActivateAsync(free: true));
        Assert.Equal(0, Stored.State);
    }

    /// <summary>
    /// With a minimum of 3, a record for stage 2 is not enough, and records for 2 and 3 are. No
    /// records at all is refused too.
    /// </summary>
    [Theory]
    // stages with a record | the activation's answer at the sample's minimum of stage 3
    [InlineData(new int[0], false)]
    [InlineData(new[] { 2 }, false)]
    [InlineData(new[] { 2, 3 }, true)]
    public async Task Activate_AtTheStageMinimum_CountsTheHighestStageWithARecord(int[] stages, bool accepted)
    {
        m_Service.Sponsors.SponsorTables = m_Service.Sponsors.SponsorTables.WithConfig("MaxUnlockStageMin", 3);
        // The other values of each record are zero: having a record is enough, whatever it
        // contains.
        m_Store.Stages.SeedStageRecords(m_PID, stages.Select(s => new StageRecord(s, 0, 0, 0, 0)));

        var code = await ActivateAsync(free: true);

        Assert.Equal(accepted ? EErrorCode.SUCCESS : EErrorCode.SPONSOR_NOT_ENOUGH_MAXSTAGE_CONDITION, code);
        Assert.Equal(accepted ? 1 : 0, Stored.State);
    }

    /// <summary>
    /// The price is one gold bar per minute left, rounded up, at most 50: 19.5 minutes cost 20,
    /// 0.01 costs 1, and 59 costs 50.
    /// </summary>
    [Theory]
    [InlineData(20.0, 20)]
    [InlineData(19.5, 20)]
    [InlineData(0.01, 1)]
    [InlineData(59.0, 50)]
    public async Task Activate_PaidDuringTheCoolDown_CostsTheRemainingMinutesRoundedUp_CappedAt50(double minutesLeft, int price)
    {
        Seed(CoolingFor(60));
        // The cool-down ends at 13:00, so the clock is set back from there: 19.5 minutes left
        // means 12:40:30.
        m_Clock.Now = Noon.AddMinutes(60 - minutesLeft);
        SetCash(100);

        Assert.Equal(EErrorCode.SUCCESS, await ActivateAsync(free: false));

        Assert.Equal(100 - price, Cash);
        // The seeded contract had one use today, and a paid start counts towards the daily three
        // like a free one.
        Assert.Equal((1, 2), (Stored.State, Stored.DailyActiveCount));
        var order = m_Peer.Received.Where(id => id is GS2CProtocol.NotifyMoneyInfo or GS2CProtocol.NotifySponsorInfo or GS2CProtocol.ActiveSponsorAck).ToList();
        Assert.Equal([GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifySponsorInfo, GS2CProtocol.ActiveSponsorAck], order);
    }

    /// <summary>
    /// The cool-down ended at 11:59, so the count of three is the only obstacle. It still holds at
    /// 23:59:59 and is gone at 00:00:00, where the next activation counts as the first.
    /// </summary>
    [Fact]
    public async Task DayCount_ResetsAtMidnightUtcOfTheServerClock()
    {
        Seed(CoolingFor(-1, count: 3));
        m_Clock.Now = Noon.Date.AddDays(1).AddSeconds(-1);
        Assert.Equal(EErrorCode.SPONSOR_ACTIVECOUNT_IS_OVER, await ActivateAsync(free: true));

        m_Clock.Now = Noon.Date.AddDays(1);
        // Checked before the new activation, to show that the date change alone clears the count.
        Assert.Equal(0, Stored.DailyActiveCount);
        Assert.Equal(EErrorCode.SUCCESS, await ActivateAsync(free: true));
        Assert.Equal(1, Stored.DailyActiveCount);
    }

    /// <summary>
    /// The contract ends at 12:01. A claim at 12:00 is too early, one at exactly 12:01 is paid, and
    /// a repeat is refused because the state has moved on to 2.
    /// </summary>
    [Fact]
    public async Task Claim_OnlyAfterTheEnd_PaysTheReachedBracketOnce_ThenCoolsDown()
    {
        Seed(StoredSponsor.Initial with { State = 1, ExpirationTime = Noon.AddMinutes(1), Point = 120 });
        // Taken before the claims, so the 300 coins below are measured as a difference and a
        // double payment would show.
        long coin = m_Store.Wallets.WalletOf(m_PID, StarterAccount.START_COIN, StarterAccount.START_CASH).Coin;
        Assert.Equal(EErrorCode.SPONSOR_STATE_IS_NOT_ACTIVE, await ClaimAsync());

        m_Clock.Now = Noon.AddMinutes(1);
        Assert.Equal(EErrorCode.SUCCESS, await ClaimAsync());
        Assert.Equal(EErrorCode.SPONSOR_STATE_IS_NOT_ACTIVE, await ClaimAsync());

        // 120 points are in the 100..199 bracket of group 1: 300 coins.
        Assert.Equal(coin + 300, m_Store.Wallets.WalletOf(m_PID, 0, 0).Coin);
        // The cool-down counts from the claim at 12:01 and lasts 60 minutes, to 13:01.
        Assert.Equal((2, (DateTime?)Noon.AddMinutes(1), (DateTime?)Noon.AddMinutes(61)), (Stored.State, Stored.RewardedTime, Stored.CoolExpirationTime));
        // Three claims were sent but one notice is expected: the two refusals push none.
        Assert.Single(m_Peer.All<GS2CProtocolData.CNotifySponsorInfo>(GS2CProtocol.NotifySponsorInfo));
    }

    /// <summary>
    /// Level 1 needs 100 points of experience: 99 fails and 100 passes. At level 3 even 5000
    /// doesn't help, as no further row exists.
    /// </summary>
    [Theory]
    [InlineData(1, 99, EErrorCode.SPONSOR_NOT_ENOUGH_EXP, 1)]
    [InlineData(1, 100, EErrorCode.SUCCESS, 2)]
    [InlineData(3, 5000, EErrorCode.SPONSOR_NO_EXIST_REFERENCEDATA, 3)]
    public async Task Upgrade_NeedsTheLevelsExpAndANextRow(int level, int exp, EErrorCode expected, int levelAfter)
    {
        Seed(StoredSponsor.Initial with { Level = level, Exp = exp });
        await m_Peer.SendAsync(new C2GSProtocolData.CUpgradeSponsorReq());
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CUpgradeSponsorAck>(GS2CProtocol.UpgradeSponsorAck);

        Assert.Equal(expected, ack.ErrorCode);
        Assert.Equal(levelAfter, Stored.Level);
        // A notice is expected exactly when the upgrade succeeds. It must arrive before the reply,
        // since nothing waits for it after the reply has been read.
        Assert.Equal(expected == EErrorCode.SUCCESS, m_Peer.Received.Contains(GS2CProtocol.NotifySponsorInfo));
    }

    /// <summary>
    /// The player never holes out and loses at stage 1, worth 2 points if the contract was active
    /// when the match began, else 0.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public async Task ScriptedMatch_LostAfterBeginningWhileActive_AddsTheStagesLossPoints(bool activeAtStart, int points)
    {
        // Seeded before joining, because what counts is whether the contract runs when the match
        // begins. It lasts until 12:30 and the clock stands still, so it can't run out midway.
        if (activeAtStart)
            Seed(StoredSponsor.Initial with { State = 1, ExpirationTime = Noon.AddMinutes(30), Point = 0 });
        m_Match.UseScriptedOpponent = true;
        await m_Peer.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = 1, AvailableMapIDs = [1001] });
        await m_Peer.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        await m_Peer.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        // Each round is two turns: the player's odd one, 2 * round - 1, then the scripted
        // opponent's even one, 2 * round. Three rounds cover turns 1 to 6. The messages must be
        // awaited in this order, as the next turn depends on the answer to the one before.
        for (int round = 1; round <= 3; round++)
        {
            await m_Peer.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
            await m_Peer.SendAsync(new C2GSProtocolData.CNotifyMatchTurnResultInfo
            {
                TurnResultInfo = new CTurnResultInfo { BallState = EBallState.Rough, Pos = new CVector { X = 1f, Y = 0.02f, Z = 40f * round }, RandomValueIndex = 7, TotalTurn = round * 2 - 1 },
            });
            await m_Peer.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
            await m_Peer.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
            // Confirms the opponent's turn under its even number, such as 4 in round 2.
            await m_Peer.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = round * 2 });
        }
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);
        // Waiting for the stage records lets the server finish booking the result before the
        // stored contract is read.
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyStageRecordInfos>(GS2CProtocol.NotifyStageRecordInfos);

        Assert.Equal(points, Stored.Point);
        Assert.Equal(activeAtStart ? 1 : 0, Stored.LoseCount);
        if (activeAtStart)
        {
            var notice = await m_Peer.NextAsync<GS2CProtocolData.CNotifySponsorInfo>(GS2CProtocol.NotifySponsorInfo);
            Assert.Equal(points, notice.SponsorPoint);
        }
    }

    /// <summary>
    /// Now can be set by a test at any point, and time passes only when it is.
    /// </summary>
    private sealed class MovableClock(DateTime now) : TimeProvider
    {
        public DateTime Now { get; set; } = now;

        /// <summary>
        /// The conversion takes the offset from the DateTime's kind. Noon is marked UTC, and the
        /// date arithmetic in the tests keeps that mark; an unmarked value would be read as the
        /// machine's local time and shift the results.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(Now);
    }
}
