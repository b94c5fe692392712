/*
 * Drives a real client against an in-process game server and checks both ends after each challenge
 * try. `StartAsync` first brings up the server on a private copy of the reference tables; the test
 * then signs a client in, adjusts client state where it needs to, and hands server, client and
 * input to `Try`. `Try` does the player's part: open the tab, tap, play, return. The client
 * advances only while a pump runs, so a tap is followed by frames and an expected change by a wait
 * with a condition. The expected values come from the server's service, its request hooks and the
 * panels on screen.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Match;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.InGame;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Match;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.LocalServer.GameServer.Challenge;
using GolfGame.TestSupport;
using VORN.ReferenceTable;
using Step = GolfGame.Game.Modes.Shootout.PanelChallenge.Step;

namespace GolfGame.EndToEnd.Tests.Modes;

// A shoot-out challenge try against the local server by the UI's hit path: the carousel's card, the challenge tab,
// Normal's detail, the free try joined with the free chance, one shot, the overlay following the ball, the reward
// claimed (by a tap, or by the timer when nothing is tapped) and the way back to the tab, as the server holds it.
public sealed class ShootoutChallengeTests
{
    // Normal's first reward reaches a kilometre out, so that any shot on the course wins it.
    private const long WIDE_TENTHS = 10_000_000;

    /// <summary>
    /// Wraps one running server and client pair for a test. The panels are looked up again at each
    /// access rather than kept in fields, so a phase change between two calls does not leave the
    /// helper holding an earlier lookup.
    /// </summary>
    private sealed class Try(StartupServer server, StartupClient client, ScriptedInputSource input, ShootOutChallengeService challenge)
    {
        public long Pid => GolfAccountManager.Instance.PID;

        public ShootOutChallengeService Challenge { get; set; } = challenge;

        public static PanelChallenge Screen => TemplateManager.panelChallenge!;

        /// <summary>
        /// `Single` makes a missing or doubled challenge card in the carousel fail the test here,
        /// before a tap could land on the wrong one.
        /// </summary>
        public static PanelSelectStageChallengeSlot Card => TemplateManager.panelSelectStage!.m_uiSelectMode!.m_listSlots.OfType<PanelSelectStageChallengeSlot>().Single();

        /// <summary>
        /// Taps through scripted input, not by calling a handler, so the press has to find its
        /// target by position. The target must be non-null and carry a `UIWidget`; the wait covers
        /// a target that exists but is not active yet.
        /// </summary>
        public async Task Click(SceneObject? target, string what, bool waitsForTheBlocker = true)
        {
            Assert.NotNull(target);
            // With `waitsForTheBlocker` both the named and the unnamed input defence must be gone
            // before the press. Without it only the target's own activity counts, which lets a
            // caller tap while input is still blocked elsewhere.
            await client.PumpUntilAsync(() => (!waitsForTheBlocker || (UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && !UIPopupPanelManager.Instance.IsInputDefence)) && target.ActiveInHierarchy, what);
            input.MoveTo(target.GetComponent<UIWidget>()!).Press();
            // A frame has to run between press and release so that the client sees the button held
            // down; both in one frame would leave no press to observe. The three frames afterwards
            // let the click take effect before the caller looks.
            client.Frame();
            input.Release();
            await client.PumpFramesAsync(3);
        }

        // Home's shoot-out button: the carousel centred on the shoot-out card; then its entry, into the challenge tab.
        public async Task OpenTabAsync()
        {
            await Click(TemplateManager.panelMain!.m_btnShootOutChallenge, "home's shoot-out button");
            await client.PumpUntilAsync(() => Card.m_isCenter, "the shoot-out card centred");
            // The card reports itself as centred before this tap is aimed; the extra frames keep
            // the press, which goes to a position on screen, away from the moment the carousel
            // changes its centre.
            await client.PumpFramesAsync(30);
            await Click(Card.btnEntry, "the card's entry");
            await client.PumpUntilAsync(() => Screen.IsActive && Screen.m_step == Step.SelectMode, "the challenge tab");
        }

        // The detail's play button, the ready phase's join, and one shot; answers the overlay once it is judged.
        public async Task<UIObjectIngameChallenge> PlayAsync(SceneObject? play, bool shoots)
        {
            // A course not yet on the device downloads first, its gauge on the card; the player taps again once it is done.
            for (int tap = 0; tap < 5 && PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain; tap++)
            {
                await Click(play, "the play button");
                // Ends in one of two ways: the phase has left the lobby, which also ends the loop,
                // or the asset check is idle again, in which case the loop taps once more. After
                // five taps without a phase change the next wait reports the failure.
                await client.PumpUntilAsync(() => PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.GolfMain || !Screen.m_assetChekcer.IsProcessing(), "the course cached");
            }
            await client.PumpUntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.ShootoutChallenge, "the try's match");
            var screen = TemplateManager.panelInGameUI!;
            var overlay = screen.scriptChallengeUI!;
            int step = 0;
            // `shot` means that no more pulling is needed. With `shoots` false it starts out true,
            // so the loop below never touches the ball and the turn has to run out by itself.
            var shot = !shoots;
            // Sets keep distinct values only: a distance label that stays at one text through a
            // hundred frames counts once, and a button covered in many frames is named once in the
            // failure.
            var distances = new HashSet<string>();
            var covered = new HashSet<string>();
            await Pump.UntilAsync(() =>
            {
                client.Frame();
                // Makes this client's host the current one on each pass, before the overlay's
                // objects are read below.
                client.Host.Activate();
                if (overlay.labelMoveDist!.SceneObject.ActiveInHierarchy)
                    distances.Add(overlay.labelMoveDist.Text);
                // The reward rows shown in flight leave the ball, club and spin buttons free.
                if (overlay.objRootRewardList!.ActiveInHierarchy)
                {
                    foreach (var button in new[] { screen.m_btnBall?.GetComponent<UIWidget>(), screen.m_btnClub?.GetComponent<UIWidget>(), screen.scriptSpin?.m_texBall })
                    {
                        // Only pairs visible in the same frame count. A missing button gives null
                        // and fails the pattern, and an inactive reward row is skipped, so hidden
                        // widgets that share a place raise no false alarm.
                        if (button is { SceneObject.ActiveInHierarchy: true } && overlay.rewards.Any(r => r is { SceneObject.ActiveInHierarchy: true } && Overlap(r.SceneObject.GetComponent<UIWidget>()!, button)))
                            covered.Add(button.SceneObject.Name);
                    }
                }
                // The turn and input flags are checked for the first step only. Once the pull has
                // begun it goes on even if a flag drops, since a pull left half done would never
                // release the ball.
                if (shot || (step == 0 && !(screen.m_isTurnStart && screen.m_bInputActivated)))
                    return;
                step++;
                // The step number starts at 1 and rises by one per pass; `ScreenPull.Step` answers
                // true when the pull is complete, and from then on the loop only watches the
                // overlay.
                shot = ScreenPull.Step(screen, step);
            }, () => overlay.objRootFail!.ActiveSelf || overlay.scriptReward!.SceneObject.ActiveSelf,
                () => $"{PhaseManager.Instance.CurrentPhase} step {step} shot {shot} failures [{string.Join(" | ", client.Failures)}]",
                TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));
            // Two different texts are the least that proves movement: a label showing only its
            // first value leaves one entry in the set. A try without a shot has no flight to
            // check.
            if (shoots)
                Assert.True(distances.Count >= 2, $"the distance followed the ball: {string.Join(",", distances)}");
            Assert.Empty(covered);
            return overlay;
        }

        /// <summary>
        /// Compares axis-aligned rectangles, with corner 0 as the low and corner 2 as the high end
        /// of both axes. The comparisons are strict, so touching edges do not overlap: for x ranges
        /// 0 to 10 and 10 to 20 the test 10 &lt; 10 fails.
        /// </summary>
        private static bool Overlap(UIWidget a, UIWidget b)
        {
            var p = a.WorldCorners;
            var q = b.WorldCorners;
            return p[0].X < q[2].X && q[0].X < p[2].X && p[0].Y < q[2].Y && q[0].Y < p[2].Y;
        }

        /// <summary>
        /// Call it after the claim. The pack popup has to appear and be dismissed first; only then
        /// is the return to the lobby phase with the challenge panel active awaited.
        /// </summary>
        public async Task BackOnTheTabAsync()
        {
            var pack = DisplayPopupManager.Instance.Popup<PanelPopupOpenPack>();
            await client.PumpUntilAsync(() => pack.IsActive, "the pack popup of the claimed chest");
            pack.OutNow();
            await client.PumpUntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain && Screen.IsActive, "back on the challenge tab");
            await client.PumpFramesAsync(10);
        }

        /// <summary>
        /// Counts the claim requests the server has received since its hooks began recording, so a
        /// claim sent twice shows up as 2 even if the second one changed nothing.
        /// </summary>
        public int Claims => server.Game.Hooks.Received.Count(id => id == C2GSProtocol.RewardShootOutChallengeReq);
    }

    /// <summary>
    /// The caller owns the returned server and folder and must dispose of both. The tables are
    /// copied because one row is rewritten, and the shared reference folder must stay as it is for
    /// other tests.
    /// </summary>
    private static async Task<(StartupServer, ShootOutChallengeService, TempFolder)> StartAsync()
    {
        var server = await StartupServer.StartAsync();
        var refs = new TempFolder("golf-shootout-refs");
        Directory.CreateDirectory(refs.Path);
        foreach (var file in Directory.GetFiles(HubServerRefData))
            File.Copy(file, Path.Combine(refs.Path, Path.GetFileName(file)));
        var rewards = Path.Combine(refs.Path, "RefShootoutReward.txt");
        // The prefix includes the second semicolon, so only the wanted row changes: "1;1;..." is
        // replaced, while "1;10;..." and "2;1;..." pass through untouched.
        File.WriteAllLines(rewards, File.ReadAllLines(rewards).Select(l => l.StartsWith("1;1;", StringComparison.Ordinal) ? $"1;1;1;0;{WIDE_TENTHS};1" : l));
        var challenge = server.Game.UseShootOutChallenge();
        // The service gets the altered tables before a client connects, so that a try is judged by
        // the widened row from the start.
        challenge.Tables = ModeTables.Load(refs.Path);
        return (server, challenge, refs);
    }

    private static string HubServerRefData => GolfGame.EndToEnd.Tests.Hub.HubServer.RefDataFolder;

    /// <summary>
    /// The client reads its own reference tables, so the distance widened on the server has to be
    /// widened here too, or the two ends would judge the same ball differently. It is called after
    /// the lobby is reached and before the tab opens.
    /// </summary>
    private static void WidenOnTheClient()
    {
        // The test's file server holds no course bundles: every course counts as on the device.
        SelectStageServices.Instance.CachingMapAssets = _ => null;
        CReferenceManager.Instance.FindRefShootoutReward(1)!.maxDistance = WIDE_TENTHS;
        CReferenceManager.Instance.FindRefShootoutConfig("ChallengeRoundCancelSecond")!.value = "0";
    }

    [Fact]
    public async Task FreeTry_OnTheSampleCourse_IsSeenThroughTheMatchCamera()
    {
        var (server, challenge, refs) = await StartAsync();
        // Disposal runs in reverse order of declaration: the client goes first, then its settings
        // folder, the table copy and last the server, so the client never outlives the server it
        // talks to.
        await using var _ = server;
        using var __ = refs;
        // The sample bundles served: the try's hole stands on the real sample course, seen through the match camera rig.
        Road.RoadContent.Serve(server);
        using var settings = new TempFolder("golf-shootout-course");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        var run = new Try(server, client, input, challenge);

        await run.OpenTabAsync();
        await run.Click(Try.Screen.btnNormal, "Normal's card");
        for (int tap = 0; tap < 5 && PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain; tap++)
        {
            await run.Click(Try.Screen.btnFreePlay, "the play button");
            await client.PumpUntilAsync(() => PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.GolfMain || !Try.Screen.m_assetChekcer.IsProcessing(), "the course cached");
        }
        var screen = TemplateManager.panelInGameUI!;
        // Waits for the turn and not just the phase, so that the camera is looked up once the try
        // is ready to be played.
        await client.PumpUntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.ShootoutChallenge && screen.m_isTurnStart, "the try's turn");
        var camera = GolfFollowCamera.Instance_noneCreate?.SceneObject.GetComponent<GolfGame.Engine.Rendering.Camera>();
        Assert.NotNull(camera);
        Assert.True(camera.Enabled && camera.SceneObject.ActiveInHierarchy, "the match camera draws the course");
        Assert.Empty(client.Failures);
    }

    /// <summary>
    /// Follows one free try through the screen, the requests and the stored state. The flat course
    /// and the missing camera rig keep it independent of real course content.
    /// </summary>
    [Fact]
    public async Task FreeTry_FromTheCard_ClaimedByATap_BackOnTheTab_WithTheRewardClaimedAndTheFreeChanceGone_AsTheServerKeepsIt()
    {
        var (server, challenge, refs) = await StartAsync();
        await using var _ = server;
        using var __ = refs;
        using var settings = new TempFolder("golf-shootout-try");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        WidenOnTheClient();
        RoundManager.Instance.CourseLoader = new FlatCourseLoader(client.Host);
        ((PhaseGolfReady)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady)!).BuildsCameraRig = false;
        var run = new Try(server, client, input, challenge);
        // Guards the setup: without the free chance the play button checked further on would be
        // hidden, and the failure would point at the wrong place.
        Assert.True(ChallengeManager.Instance.IsFreeChance);

        await run.OpenTabAsync();
        await run.Click(Try.Screen.btnNormal, "Normal's card");
        Assert.True(Try.Screen.btnFreePlay!.ActiveInHierarchy);
        var overlay = await run.PlayAsync(Try.Screen.btnFreePlay, shoots: true);

        var join = Assert.Single(server.Game.Hooks.RequestsOf<C2GSProtocolData.CJoinShootOutChallengeReq>());
        // The join must carry the free-chance flag; a try that used a paid chance would look the
        // same on screen.
        Assert.Equal((EShootOutChallengeDifficulty.Normal, true), (join.Difficulty, join.IsUseFreeChance));
        Assert.True(overlay.scriptReward!.SceneObject.ActiveSelf, "the reward view");
        // The row the ball came to rest in is lit: its light bar drawn at full width.
        Assert.Contains(overlay.rewards, r => r!.SceneObject.Transform.Find("Light")!.LocalScale.X > 0.5f);
        await run.Click(overlay.btnClaim, "the claim");
        await run.BackOnTheTabAsync();

        Assert.Equal((Step.Detail, EShootOutChallengeDifficulty.Normal), (Try.Screen.m_step, Try.Screen.m_difficulty));
        // No chance left: the bundles are offered.
        Assert.Equal((false, false, true), (Try.Screen.btnFreePlay.ActiveInHierarchy, Try.Screen.btnCantPlay!.ActiveInHierarchy, Try.Screen.btnBuySmallBundle!.ActiveInHierarchy));
        Assert.True(Try.Screen.scriptRewards!.scriptRewards[0]!.objCover!.ActiveSelf, "the claimed cover on the won reward");
        Assert.Equal(1, run.Claims);

        long pid = run.Pid;
        // The restart replaces the running game, and the state is then read through a newly
        // obtained service. What the assertions see was therefore kept by the server and is not
        // left over in the `challenge` object.
        await server.StopGameAsync();
        await server.RestartGameAsync();
        var kept = server.Game.UseShootOutChallenge().StateOf(pid)!;
        Assert.True(kept.IsFreeChanceUsed);
        Assert.Equal([1], kept.Claimed);
    }

    [Fact]
    public async Task PaidTry_AfterTheSmallBundleBoughtByTap_AtTheServersPrice_IsClaimedByTheTimer_WhenNothingIsTapped()
    {
        var (server, challenge, refs) = await StartAsync();
        await using var _ = server;
        using var __ = refs;
        using var settings = new TempFolder("golf-shootout-paid");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        WidenOnTheClient();
        RoundManager.Instance.CourseLoader = new FlatCourseLoader(client.Host);
        ((PhaseGolfReady)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady)!).BuildsCameraRig = false;
        // Shortens the turn on the client so that the time-out, which this test needs in place of
        // a shot, comes quickly.
        CReferenceManager.Instance.FindRefShootoutConfig("shootOutTurnTime")!.value = "1";
        var run = new Try(server, client, input, challenge);
        var state = challenge.StateOf(run.Pid)!;
        // The free chance is taken away on both sides: in the server's stored state, which decides
        // the join, and in the client's data, which decides the buttons. Changing one alone would
        // make screen and server disagree.
        state.IsFreeChanceUsed = true;
        server.Game.Accounts.ShootOut.StoreShootOutChallenge(run.Pid, state);
        ChallengeManager.Instance.m_data!.IsFreeChance = false;
        long cash = server.Game.Service.Wallet.InventoryOf(run.Pid).Cash;

        // No chance left: the detail offers the two bundles of the shoot-out tab; the small one is bought by a tap,
        // through the shop's check and purchase, at the row's price.
        await run.OpenTabAsync();
        await run.Click(Try.Screen.btnNormal, "Normal's card");
        Assert.Equal((true, true, false), (Try.Screen.btnBuySmallBundle!.ActiveInHierarchy, Try.Screen.btnBuyLargeBundle!.ActiveInHierarchy, Try.Screen.btnPlay!.ActiveInHierarchy));
        Assert.Equal((GolfGame.Game.UI.LocalizeUtility.LocalizeFormat("Challenge_TryShot", 3), "30"), (Try.Screen.labelBuySmallCount!.Text, Try.Screen.labelBuySmallCost!.Text));
        await run.Click(Try.Screen.btnBuySmallBundle, "the small bundle");
        await client.PumpUntilAsync(() => ChallengeManager.Instance.GetTryCount(false) == 3 && Try.Screen.btnPlay.ActiveInHierarchy, "the bought chances");
        // The wallet and the chances are read from the server, and the next line compares the
        // client's balance with the same figure: starting with 100, both must show 70 after the
        // bundle at 30.
        Assert.Equal((cash - 30, 3), (server.Game.Service.Wallet.InventoryOf(run.Pid).Cash, challenge.StateOf(run.Pid)!.PaidChanceCnt));
        Assert.Equal(cash - 30, GolfAccountManager.Instance.Goldbar);
        Assert.Equal(GolfGame.Game.UI.LocalizeUtility.LocalizeFormat("Challenge_TryShot", 3), Try.Screen.labelPlayCount!.Text);
        // The time runs out on the tee: the ball rests where it lies, inside the wide reward; the judgement waits for
        // the end's answer, which comes after the time-out rather than during a flight.
        var overlay = await run.PlayAsync(Try.Screen.btnPlay, shoots: false);
        // Read only for the failure text below; if no end request arrived it is null, and the
        // null-conditional reads leave those places blank.
        var end = server.Game.Hooks.RequestsOf<C2GSProtocolData.CEndShootOutChallengeReq>().LastOrDefault();
        Assert.True(overlay.scriptReward!.SceneObject.ActiveSelf,
            $"the reward view: reward {RoundManager.Instance.m_activatedReward}, end at {end?.BallPos?.X},{end?.BallPos?.Y},{end?.BallPos?.Z} {end?.BallState}, map {RoundManager.Instance.CurrMapID}");
        Assert.False(Assert.Single(server.Game.Hooks.RequestsOf<C2GSProtocolData.CJoinShootOutChallengeReq>()).IsUseFreeChance);

        // Nothing taps the claim button here, so the count can reach 1 only through the overlay's
        // own timer. The limit of 120 seconds leaves room beyond the 30 the timer takes.
        await client.PumpUntilAsync(() => run.Claims == 1, "the claim after 30 seconds", TimeSpan.FromSeconds(120));
        await run.BackOnTheTabAsync();
        Assert.Equal(1, run.Claims);
        // Three chances were bought and one was spent by the join, so two remain; a chance charged
        // twice would leave 1.
        Assert.Equal((2, true), (challenge.StateOf(run.Pid)!.PaidChanceCnt, challenge.StateOf(run.Pid)!.Claimed.Contains(1)));
    }

    [Fact]
    public async Task AJoinWithoutChances_ShowsItsError_AndTheReadyPhaseReturnsToTheChallengeTab()
    {
        var (server, challenge, refs) = await StartAsync();
        await using var _ = server;
        using var __ = refs;
        using var settings = new TempFolder("golf-shootout-refused");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        var state = challenge.StateOf(GolfAccountManager.Instance.PID)!;
        // As the free chance is gone and none has been bought, the server must refuse the join.
        // The client's copy is changed as well, so that it asks for a paid chance and not the free
        // one.
        state.IsFreeChanceUsed = true;
        server.Game.Accounts.ShootOut.StoreShootOutChallenge(GolfAccountManager.Instance.PID, state);
        ChallengeManager.Instance.m_data!.IsFreeChance = false;

        // Forced past the tab, which would offer no play: the ready phase asks for a paid chance there is none of.
        RoundManager.Instance.ChallengeDifficulty = EShootOutChallengeDifficulty.Normal;
        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.ShootoutChallengeReady, true, true, false);
        var notice = TemplateManager.panelPopupCommon!;
        await client.PumpUntilAsync(() => notice.IsActive && (UIPopupPanelManager.Instance.LastNotice is { } n && (n.Term == "Error_17002")), "the error notice");
        var run = new Try(server, client, input, challenge);
        // The notice may show either OK button, so the active one is picked. The blocker is not
        // waited for, as the tap itself is what clears the notice.
        await run.Click(new[] { notice.m_CenterOkBtn, notice.m_RightOkBtn }.First(b => b!.ActiveInHierarchy), "the notice's OK", waitsForTheBlocker: false);
        await client.PumpUntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain && Try.Screen.IsActive,
            $"back on the challenge tab ({GolfGame.Game.Lobby.PanelMainLeft.MainStateType}, {TemplateManager.FindCachedPanelChallenge()?.IsActive})");
        // The refused join must not lose the difficulty chosen before the phase change, because
        // the tab reopens on it.
        Assert.Equal(EShootOutChallengeDifficulty.Normal, Try.Screen.m_difficulty);
    }
}
