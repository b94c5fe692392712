/*
 * Drives the client's match set-up end to end against the local server, from the join request to
 * the ready report or to the reason that stopped it. Each test gets a logged-in harness and a
 * MatchService from StartAsync, activates the harness, adjusts the service or the course loader,
 * then sends a request through the hub. Pumping runs frames until a condition holds, and the
 * assertions read both ends: the packets the server received and the client's singletons. Those
 * singletons are shared static state, so the harness must be activated before a test touches them
 * and is disposed when the test ends.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Match;
using VORN.ReferenceTable;

namespace GolfGame.EndToEnd.Tests.Match;

// The match start against the local server: join, pairing with the scripted opponent, the set-up and its ready
// report; and the inputs that must stop the set-up before it reports ready.
public sealed class MatchSetUpTests
{
    // The set-up's frames are of fixed length: on a loaded machine its reveal (the rival's entry, the fee) takes long in real time.
    private static readonly TimeSpan ReadyWait = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The join names this stage and map, and StartAsync makes the map the only one on offer, so
    /// the round's map can be compared with a fixed number.
    /// </summary>
    private const int Stage = 1;
    private const int Map = 1101;
    /// <summary>
    /// Matched by equality against a sent message's condition, so the trailing space counts.
    /// </summary>
    private const string MapDiagnostic = "Map ERROR!! : ";

    // A host made in an async method does not flow back: each test activates the harness after the await.
    private static async Task<(HubHarness Harness, MatchService Match)> StartAsync()
    {
        // Login comes before the match handlers are registered and the course loader is set; a
        // test can therefore send its join as soon as it has activated the harness.
        var harness = await HubHarness.StartAsync();
        await harness.LoginAsync();
        // The stage argument is ignored: whatever stage is asked for, the list is just 1101 until
        // a test replaces the delegate.
        var match = new MatchService(harness.Server.Hooks) { UseScriptedOpponent = true, MapsOfStage = _ => [Map] };
        match.Register(harness.Server.Game.Handlers);
        RoundManager.Instance.CourseLoader = new HoleCourseLoader(harness.Host);
        // The stage selection opens the matching screen before it sends the join.
        HubHarness.Popups.PlayPopup(TemplateManager.panelMatching);
        // The harness is handed over undisposed; the caller owns it and releases it with await
        // using.
        return (harness, match);
    }

    [Fact]
    public async Task JoinMatch_ScriptedOpponent_SetsUpTheRoundAndReportsReady()
    {
        var (harness, match) = await StartAsync();
        harness.Activate();
        await using var _ = harness;

        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        // The server's received list is the end condition, so the report has really crossed the
        // connection and was not merely marked as sent by the client.
        await harness.PumpUntilAsync(() => harness.Server.Hooks.Received.Contains(C2GSProtocol.ReadyToStartMatchAck), "ready report", ReadyWait);

        Assert.Equal(MatchSetUpStep.ReadySent, harness.Hub.SetUpStep);
        Assert.True(harness.Hub.IsOpponentShown);
        Assert.True(RoundManager.Instance.IsLoadComplete);
        Assert.Equal(Map, RoundManager.Instance.CurrMapID);
        // Single also fails the test if the join produced no match or more than one.
        Assert.Equal(match.Matches.Single().FieldID, RoundManager.Instance.FieldID);
        Assert.Equal(2, GolfPlayerManager.Instance.Players.Count());
        Assert.Empty(harness.Failures);
    }

    [Fact]
    public async Task JoinMatch_NoPairInTime_ShowsTheExpiryNotice()
    {
        var (harness, match) = await StartAsync();
        harness.Activate();
        await using var _ = harness;
        // With the scripted opponent off nobody else joins, so the player waits alone until the
        // shortened 200 ms matching period runs out.
        match.UseScriptedOpponent = false;
        match.MatchingPeriod = TimeSpan.FromMilliseconds(200);

        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        await harness.PumpUntilAsync(() => HubHarness.Popups.LastNotice?.Type == NoticeType.Match_ExpiredTime, "expiry notice");
    }

    [Fact]
    public async Task ReadyToStart_SecondRequest_RestartsTheSetUpAndReportsOnce()
    {
        // Holding the course loader parks the first set-up at RoundCreated, so the second request
        // arrives in the middle of it; releasing the hold then lets the restarted set-up finish.
        var (harness, _) = await StartAsync();
        harness.Activate();
        await using var h = harness;
        ((HoleCourseLoader)RoundManager.Instance.CourseLoader!).Hold = true;
        CReferenceManager.Instance.FindRefCommonConfig("GoogleAnalyticsLogOnOff")!.value = "1";

        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        await harness.PumpUntilAsync(() => harness.Hub.SetUpStep == MatchSetUpStep.RoundCreated, "first set-up");
        // Nothing may be logged for the first request, which ties the single diagnostic found at
        // the end to the second one.
        Assert.DoesNotContain(ExceptionHandler.SentMessages, m => m.Condition == MapDiagnostic);
        // The handler is called directly with the match info already held, which imitates a
        // repeated request without the server sending one.
        harness.Hub.OnReadyToStartMatchReq(new GS2CProtocolData.CReadyToStartMatchReq { MatchInfo = RoundManager.Instance.NormalMatchInfo });
        ((HoleCourseLoader)RoundManager.Instance.CourseLoader!).Hold = false;
        await harness.PumpUntilAsync(() => harness.Server.Hooks.Received.Contains(C2GSProtocol.ReadyToStartMatchAck), "ready report", ReadyWait);
        // Ten more frames give a duplicate report time to arrive before the count is checked.
        await harness.PumpFramesAsync(10);

        Assert.Single(harness.Server.Hooks.Received, id => id == C2GSProtocol.ReadyToStartMatchAck);
        Assert.Equal(MatchSetUpStep.ReadySent, harness.Hub.SetUpStep);
        var (_, text) = Assert.Single(ExceptionHandler.SentMessages, m => m.Condition == MapDiagnostic);
        // Both IDs are 1101 because the repeated request carries the same match, and the count is
        // 2 at the second request.
        Assert.Equal($"PacketID: {Map}  NormalMatchInfoID: {Map}  Count: 2", text);
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("999999", false)]
    public async Task JoinMatch_ReportUnlockAboveTheHighestStage_CreatesTheRoundWithoutFieldID(string reportUnlock, bool keepsFieldID)
    {
        // With "0" the round keeps the server's FieldID; with "999999", above the account's
        // highest unlocked stage, FieldID is 0. MatchRoomID holds the server's ID in both cases.
        var (harness, match) = await StartAsync();
        harness.Activate();
        await using var _ = harness;
        CReferenceManager.Instance.FindRefCommonConfig("Report_Unlock")!.value = reportUnlock;

        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        await harness.PumpUntilAsync(() => harness.Server.Hooks.Received.Contains(C2GSProtocol.ReadyToStartMatchAck), "ready report", ReadyWait);

        // Guards the premise of the second row: an account unlocked up to 999999 would no longer
        // be below the limit.
        Assert.True(HubHarness.Account.MaxUnlockStageID < 999999);
        Assert.Equal(keepsFieldID ? match.Matches.Single().FieldID : 0, RoundManager.Instance.FieldID);
        Assert.Equal(match.Matches.Single().FieldID, RoundManager.Instance.MatchRoomID);
    }

    // The matching phase is current while the player waits, as the stage selection left it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Cancel_QueuedOrPaired_EndsTheMatchingOrKeepsItGoing(bool paired)
    {
        var (harness, match) = await StartAsync();
        harness.Activate();
        await using var _ = harness;
        // Unpaired, the join stays queued and can be cancelled; paired, the held loader keeps the
        // set-up short of its ready report while the cancel is sent.
        match.UseScriptedOpponent = paired;
        ((HoleCourseLoader)RoundManager.Instance.CourseLoader!).Hold = true;
        RoundManager.Instance.SetGolfStage(Stage, false);
        PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
        var panel = TemplateManager.panelMatching!;
        HubHarness.Popups.PlayPopup(panel);
        // The screen's cancel, counted on its way to the phase's own.
        int cancels = 0;
        // The callback is read after the phase change and the popup, then wrapped, so the count is
        // added and the existing cancel still runs.
        var cancel = panel.m_CallbackCancel;
        panel.SetCancelCallback(() => { cancels++; cancel?.Invoke(); });

        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        // The queued case needs only the join's arrival; the paired one also waits for the round,
        // so that the cancel comes too late.
        await harness.PumpUntilAsync(() => harness.Server.Hooks.Received.Contains(C2GSProtocol.JoinMatchReq)
            && (!paired || harness.Hub.SetUpStep >= MatchSetUpStep.RoundCreated), paired ? "pairing" : "queued");
        harness.Hub.SendCancelMatchingReq();
        await harness.PumpUntilAsync(() => harness.Server.Hooks.Received.Contains(C2GSProtocol.CancelMatchingReq)
            && HubHarness.Popups.InputDefenceName.Length == 0, "cancel reply");
        if (paired)
        {
            // Too late to cancel: the screen stays, without its cancel, and the matching goes on.
            await harness.PumpFramesAsync(10);
            Assert.False(panel.m_isCancelAble);
            Assert.Equal(0, cancels);
        }
        else
        {
            await harness.PumpUntilAsync(() => cancels > 0, "the screen's cancel");
        }
        Assert.Equal(paired ? 1 : 0, match.Matches.Count);
        Assert.DoesNotContain(C2GSProtocol.ReadyToStartMatchAck, harness.Server.Hooks.Received);
    }

    /// <summary>
    /// A cancel without a preceding join must still reach the screen's cancel callback.
    /// </summary>
    [Fact]
    public async Task Cancel_NotQueued_EndsTheMatching()
    {
        var (harness, _) = await StartAsync();
        harness.Activate();
        await using var __ = harness;
        RoundManager.Instance.SetGolfStage(Stage, false);
        PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
        var panel = TemplateManager.panelMatching!;
        HubHarness.Popups.PlayPopup(panel);
        // The screen's cancel, counted on its way to the phase's own.
        int cancels = 0;
        var cancel = panel.m_CallbackCancel;
        panel.SetCancelCallback(() => { cancels++; cancel?.Invoke(); });

        harness.Hub.SendCancelMatchingReq();
        await harness.PumpUntilAsync(() => cancels > 0, "the screen's cancel");
    }

    /// <summary>
    /// Each row pairs an input, which selects a case in the test's switch, with the exact stop
    /// reason expected; the file and http table addresses share one reason.
    /// </summary>
    public static TheoryData<string, string> BadInputs => new()
    {
        { "unknown map", "map" },
        { "file table address", "table address" },
        { "http table address", "table address" },
        { "file record address", "record address" },
        { "course fails", "course: loader failed" },
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public async Task JoinMatch_BadInput_NoticeNoReadyReportNoCourseCoinsKept(string input, string reason)
    {
        var (harness, match) = await StartAsync();
        harness.Activate();
        await using var _ = harness;
        // Read before the join, so an entry fee taken during a stopped set-up would show as a
        // difference.
        var coins = HubHarness.Account.Coin;
        switch (input)
        {
            case "unknown map":
                match.MapsOfStage = _ => [987654];
                break;
            case "file table address":
                match.ShapeNextMatch = m => m.LatestReferenceFileInfo = new CLatestReferenceFileInfo { ResourceVersion = 9, ReferenceFileURL = "file:///tmp/9.refs" };
                break;
            case "http table address":
                match.ShapeNextMatch = m => m.LatestReferenceFileInfo = new CLatestReferenceFileInfo { ResourceVersion = 9, ReferenceFileURL = "http://127.0.0.1/9.refs" };
                break;
            case "file record address":
                match.ShapeNextMatch = m =>
                {
                    m.AIType = EMatchingAIType.BasedOnPlayer;
                    m.AIMatchRecordS3FileURL = "file:///tmp/record.bin";
                };
                break;
            // Takes "course fails"; a new row needs its own case above, or it would test the
            // loader failure instead.
            default:
                ((HoleCourseLoader)RoundManager.Instance.CourseLoader!).Fail = true;
                break;
        }

        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        await harness.PumpUntilAsync(() => harness.Hub.SetUpStopReason.Length > 0, "set-up stop");
        // Twenty further frames after the stop let a late ready report, course or fee show itself
        // before the checks.
        await harness.PumpFramesAsync(20);

        Assert.Equal(reason, harness.Hub.SetUpStopReason);
        Assert.Equal(NoticeType.ResourceErrorCode, HubHarness.Popups.LastNotice?.Type);
        Assert.DoesNotContain(C2GSProtocol.ReadyToStartMatchAck, harness.Server.Hooks.Received);
        Assert.False(RoundManager.Instance.IsLoadComplete);
        Assert.Null(RoundManager.Instance.GetCurrRound());
        Assert.Equal(coins, HubHarness.Account.Coin);
    }
}
