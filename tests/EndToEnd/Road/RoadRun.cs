using System.Globalization;
using System.Numerics;
using GolfGame.EndToEnd.Tests.Assets;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Road;

/// <summary>
/// The main road on one fresh client against a local server with the scripted opponent, played only by taps and
/// drags through the UI's hit path: the terms, the guest sign-in, the lobby's play button, the mode and stage
/// carousels, a whole match, the result screen and the way back to the lobby. Each step it takes and sees goes into
/// <see cref="Steps"/>, free of timing, so that two runs can be compared line by line.
/// </summary>
/// <remarks>Made in sync code so its host is current in the test's flow.</remarks>
public sealed class RoadRun : IAsyncDisposable
{
    // The pull of a shot, as a fraction of full power past the dead zone, held for a fixed number of frames so the needle stands the same each run.
    private const float PullFraction = 0.4f;
    private const int HoldFrames = 24;

    private readonly TempFolder m_Folder;
    private readonly ScriptedInputSource m_Input = new();

    private RoadRun(StartupServer server, TempFolder folder)
    {
        Server = server;
        m_Folder = folder;
        Client = new StartupClient(server, folder.Path, m_Input);
    }

    public StartupServer Server { get; }

    public StartupClient Client { get; private set; }

    /// <summary>
    /// Closes the client and restarts the game server over the same accounts, then starts the client again on the
    /// same device folder; call from sync code or the test method itself, so the new host is current there.
    /// </summary>
    public async Task RestartAsync()
    {
        Client.Dispose();
        await Server.StopGameAsync();
        await Server.RestartGameAsync();
        Server.Game.Service.SampleAccount = true;
        Client = new StartupClient(Server, m_Folder.Path, m_Input);
    }

    public MatchService Match => Server.Game.Match;

    /// <summary>The pointer the run plays with, for a driver that drags by its own rule.</summary>
    public ScriptedInputSource Input => m_Input;

    /// <summary>What the road did and saw, in order.</summary>
    public List<string> Steps { get; } = [];

    /// <summary>The own result the server sent, kept from the result screen.</summary>
    public Galloran.Shared.CMatchResultInfo? Result { get; private set; }

    /// <summary>The played stage's entry fee.</summary>
    public long EntryFee { get; private set; }

    /// <summary>Game seconds the client ran.</summary>
    public double GameSeconds { get; private set; }

    /// <summary>
    /// A server with the road's course and a new client on a device folder named <paramref name="name"/>; with
    /// <paramref name="atlases"/> the client has the program's packaged UI atlases, as a run that reads its screens needs.
    /// </summary>
    public static async Task<RoadRun> StartAsync(string name, bool atlases = false)
    {
        var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        var match = server.Game.Match;
        match.UseScriptedOpponent = true;
        match.MapsOfStage = _ => [RoadContent.Course];
        match.ReadyPeriod = TimeSpan.FromMinutes(5);
        // A turn whose result never comes ends on the server's clock, which the client's frames move: a minute is a
        // minute of frames, however fast the machine runs them.
        match.TurnTime = TimeSpan.FromSeconds(60);
        match.TurnGrace = TimeSpan.FromSeconds(1);
        // The client opens the opponent's turn within two seconds of frames.
        match.ScriptedOpeningDelay = TimeSpan.FromSeconds(2);
        RoadContent.Serve(server);
        var folder = new TempFolder(name);
        if (atlases)
            SampleContent.BuildAtlases(Path.Combine(folder.Path, "packaged"));
        return new RoadRun(server, folder);
    }

    /// <summary>The signed-in player's id on the current host.</summary>
    public static long Pid => GolfAccountManager.Instance.PID;

    public long ServerCoin => Match.Accounts!.Wallets.WalletOf(Pid, Match.StartCoin, Match.StartCash).Coin;

    public void Frame()
    {
        Client.Frame();
        GameSeconds += 1.0 / 60.0;
        // Every frame counts, whichever wait runs it: a flight can fall inside another step's frames.
        if (PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf && !GolfPlayerManager.Instance.m_isMyTurn
            && GolfFollowCamera.Instance_noneCreate is { } camera)
        {
            OpponentTurnViews.Add(camera.CameraState);
            if (GolfBallController.Instance_noneCreate is { m_isBallThrow: true, m_isBallStop: false })
                OpponentFlightViews.Add(camera.CameraState);
        }
    }

    public Task UntilAsync(Func<bool> condition, string what, int seconds = 120) => UntilAsync(condition, () => what, seconds);

    /// <summary>Runs frames until <paramref name="condition"/> holds; a timeout names <paramref name="what"/> as it stands then.</summary>
    public Task UntilAsync(Func<bool> condition, Func<string> what, int seconds = 120) =>
        Pump.UntilAsync(Frame, condition, () => $"{what()}; {Describe()}", TimeSpan.FromSeconds(seconds), TimeSpan.FromMilliseconds(1));

    public async Task FramesAsync(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
            await Task.Delay(1);
        }
    }

    /// <summary>The clickable widget a player sees under "parent/name", as the window run prints it; null when none shows.</summary>
    public UIWidget? Widget(string path) =>
        Client.Host.FindAll<BoxColliderUI>()
            .Where(c => c.Enabled && c.SceneObject.ActiveInHierarchy && PathOf(c) == path)
            .Select(c => c.SceneObject.GetComponent<UIWidget>())
            .LastOrDefault(w => w is not null);

    private static string PathOf(BoxColliderUI collider) =>
        collider.Transform.Parent is { } parent ? $"{parent.SceneObject.Name}/{collider.SceneObject.Name}" : collider.SceneObject.Name;

    /// <summary>Waits for the widget, then presses and releases it on separate frames, as a click is.</summary>
    public async Task TapAsync(string path, int settleFrames = 20)
    {
        await UntilAsync(() => Widget(path) is not null, $"the widget {path}");
        await FramesAsync(settleFrames);
        await TapAsync(Widget(path) ?? throw new InvalidOperationException($"{path} went away"), path);
    }

    public async Task TapAsync(UIWidget widget, string label)
    {
        Steps.Add("tap " + label);
        await PressReleaseAsync(widget);
    }

    private int m_UnloggedTaps;

    /// <summary>The entry-fee taps the stage took: one with the course already cached, two when it had to download it.</summary>
    public int DownloadTaps { get; private set; }

    private async Task TapCountedAsync(UIWidget widget)
    {
        m_UnloggedTaps++;
        await PressReleaseAsync(widget);
    }

    private async Task PressReleaseAsync(UIWidget widget)
    {
        // A request's input blocker takes the touches while it is up, so the tap waits for it to close.
        await UntilAsync(() => !UIPopupPanelManager.Instance.IsInputDefence, "no input blocker over " + widget.SceneObject.Name);
        m_Input.MoveTo(widget).Press();
        Frame();
        await FramesAsync(1);
        m_Input.Release();
        await FramesAsync(2);
    }

    /// <summary>The whole road: sign-in, lobby, stage, matching, match, result, lobby.</summary>
    public async Task PlayAsync()
    {
        await SignInAsync();
        await ChooseStageAsync();
        await PlayMatchAsync();
        await LeaveResultAsync();
    }

    public async Task SignInAsync()
    {
        Client.Frame();
        PhaseManager.Instance.PhaseChanged += (_, to) => Steps.Add("phase " + to);
        await TapAsync("PanelPopupAgreePush/AgreeAll");
        await TapAsync("PanelPopupAgreePush/Confirm", 2);
        await TapAsync("C_Guest/Button");
        await TapAsync("PanelPopupCommon/RightOk");
        await UntilAsync(() => Client.InLobby && TemplateManager.panelMain is { IsActive: true }, "the lobby");
        Steps.Add(string.Create(CultureInfo.InvariantCulture, $"lobby coins {GolfAccountManager.Instance.Coin}"));
    }

    /// <summary>Play, the one-on-one mode, then the centred stage: the first tap downloads its course, the next enters it.</summary>
    public async Task ChooseStageAsync()
    {
        await TapAsync(TemplateManager.panelMain!.m_btnPlayBig!.GetComponent<UIWidget>()!, "play");
        var panel = TemplateManager.panelSelectStage!;
        var modes = panel.m_uiSelectMode!;
        await UntilAsync(() => modes.m_ScrollView!.CenteredObject?.GetComponent<PanelSelectStageStageModeSlot>() is not null && modes.m_ScrollView.isScroll, "the mode carousel");
        await TapAsync(modes.m_listSlots.OfType<PanelSelectStageStageModeSlot>().Single().btnEnter!.GetComponent<UIWidget>()!, "one-on-one");
        var stages = panel.m_uiSelectStage!;
        await UntilAsync(() => stages.m_ScrollView!.CenteredObject is not null && stages.m_ScrollView.isScroll, "the stage carousel");
        var slot = stages.m_ScrollView!.CenteredObject!.GetComponent<PanelSelectStageSlot>()!;
        Steps.Add(string.Create(CultureInfo.InvariantCulture, $"stage {slot.m_StageID}"));
        // A tap while the course is not on the device only downloads it; the start-up's background caching may
        // have fetched it already. The taps' count depends on that race, so only the stage's entry is logged.
        var fee = slot.m_btnEntryFee!.GetComponent<UIWidget>()!;
        Steps.Add("tap entry fee");
        while (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.GolfReady)
        {
            await UntilAsync(() => !slot.m_assetChekcer.IsProcessing(), "the course download", 60);
            await TapCountedAsync(fee);
            await FramesAsync(10);
        }
        DownloadTaps = m_UnloggedTaps;
    }

    /// <summary>The matching, then every own turn pulled and released at the handle until the result screen shows its buttons.</summary>
    public async Task PlayMatchAsync()
    {
        await UntilAsync(() => GolfNetworkManager.Instance.IsOpponentShown, "the opponent's card", 60);
        var game = Match.Matches.Single();
        Steps.Add(string.Create(CultureInfo.InvariantCulture, $"matched map {game.MapID} players {string.Join(",", game.FieldPlayerInfos!.Select(p => p.PID == Pid ? "me" : p.PID.ToString(CultureInfo.InvariantCulture)))}"));
        // Five minutes of the world's time, counted in frames as the server's clock moves.
        var deadline = GameSeconds + 300;
        var lastShot = 0;
        var trophiesLogged = false;
        while (!InResultButtons())
        {
            // The trophies the match's cards show, as the golfers came from the server's field records.
            if (!trophiesLogged && PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf && GolfPlayerManager.Instance.GetPlayer(Pid) is { } me
                && GolfPlayerManager.Instance.GetRivalPlayer(Pid) is { } rival)
            {
                trophiesLogged = true;
                Steps.Add(string.Create(CultureInfo.InvariantCulture, $"match trophies me {me.m_Trophy} rival {rival.m_Trophy}"));
            }
            if (GameSeconds > deadline)
                throw new TimeoutException("the match did not reach the result's buttons; " + Describe());
            if (IsMyShot(lastShot))
            {
                lastShot = GolfPlayerManager.Instance.m_CurrTurn;
                await ShootAsync();
                continue;
            }
            Frame();
            await Task.Delay(1);
        }

        Steps.AddRange(Client.Turns.Of(CommonDefine.Phase.Golf).Select(l => "turn " + l));
    }

    /// <summary>The follow camera's views seen while the opponent's turns played, its relayed flights among them.</summary>
    public HashSet<CommonDefine.FollowCameraState> OpponentTurnViews { get; } = [];

    /// <summary>The follow camera's views seen while the opponent's ball was in flight.</summary>
    public HashSet<CommonDefine.FollowCameraState> OpponentFlightViews { get; } = [];

    public static bool IsMyShot(int doneTurn)
    {
        if (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.Golf)
            return false;
        var players = GolfPlayerManager.Instance;
        var screen = TemplateManager.panelInGameUI;
        return players.m_isMyTurn && players.m_CurrTurn != doneTurn && AIManager.Instance.m_isStartSendPacket
            && !GolfBallController.Instance.m_isBallThrow && screen is { m_isTurnStart: true, m_bInputActivated: true, m_isInputStarted: false };
    }

    /// <summary>
    /// Presses the club handle, drags it down, holds while the needle swings, and lets go. On a loaded machine a press
    /// can land while the turn's view is still settling and the screen ignores it: the pull is then tried again once
    /// the screen takes input, and the step log records the pull that counted.
    /// </summary>
    /// <summary>
    /// The player sets the marker of each full shot where the table's start aim stands (the hole less the default
    /// range, or the reach), before the allowance for the roll draws it back, as the recorded player aimed.
    /// </summary>
    public bool AimsAtTheTablesStart { get; set; }

    /// <summary>Sets the full shot's marker where the tables' start aim puts it, without the tee's allowance for the roll.</summary>
    public static void AimAtTheTablesStart(GolfPlayer golfer)
    {
        var camera = GolfFollowCamera.Instance;
        var distance = 0f;
        var dir = System.Numerics.Vector3.Zero;
        var aim = RoundManager.Instance.GetStartTargetPosition(golfer.GetClubDistanceList(), camera.m_ClubMinRange, camera.m_ClubMaxRange, camera.m_BallPos, true,
            ref distance, ref dir);
        var flat = aim - camera.m_BallPos;
        camera.SetTargetProjector(aim, aim, aim, dir, new System.Numerics.Vector2(flat.X, flat.Z).Length(), false, false, true, true,
            GolfProjector.ProjectTextureTypes.Normal, 0f, false, false);
    }

    public async Task ShootAsync()
    {
        var screen = TemplateManager.panelInGameUI!;
        var turn = GolfPlayerManager.Instance.m_CurrTurn;
        if (AimsAtTheTablesStart && GolfPlayerManager.Instance.GetCurrentPlayer() is { } golfer && !golfer.IsPutterActivated())
        {
            AimAtTheTablesStart(golfer);
            for (var i = 0; i < 600 && GolfBallController.Instance.IsInSimulation(); i++)
                await FramesAsync(1);
        }
        Steps.Add(string.Create(CultureInfo.InvariantCulture, $"pull turn {turn}"));
        var fraction = PullFractionFor(GolfPlayerManager.Instance.GetCurrentPlayer());
        for (var attempt = 0; attempt < 3; attempt++)
        {
            await PullOnceAsync(screen, fraction);
            if (GolfBallController.Instance.m_isBallThrow || GolfPlayerManager.Instance.m_CurrTurn != turn || !GolfPlayerManager.Instance.m_isMyTurn)
                break;
            for (var i = 0; i < 120 && !IsMyShot(turn - 1); i++)
                await FramesAsync(1);
        }
        Steps.Add(string.Create(CultureInfo.InvariantCulture, $"release turn {turn} power {screen.m_PullPowerRate:F2} thrown {GolfBallController.Instance.m_isBallThrow}"));
    }

    // A putt is pulled for the hole's distance, as a player judges it: at full power the putter rolls the ball about
    // as far as the hole is (its shortest reach when the hole is nearer), less half a unit.
    internal static float PullFractionFor(GolfPlayer? golfer)
    {
        if (golfer is null || !golfer.IsPutterActivated() || golfer.m_activatedClub is not { } putter)
            return PullFraction;
        golfer.GetClubPower(out var shortest, out _, putter, false);
        var distance = golfer.m_distHole;
        var power = Math.Clamp((distance + 0.5f) / (1.05f * MathF.Max(shortest, distance)), putter.GetMinPowerRate(), 1f);
        // The putter's gauge: a ramp to full power at 0.8 of the eased pull 1 − (1 − a)³.
        return 1f - MathF.Cbrt(1f - 0.8f * power);
    }

    private async Task PullOnceAsync(PanelInGameUI screen, float fraction)
    {
        var set = screen.m_activatedUIData!;
        var handle = set.clickArea!.GetComponent<UIWidget>()!;
        var start = m_Input.MoveTo(handle).PointerPosition;
        var length = set.cancelLength + fraction * set.powerLength;
        m_Input.Press();
        await FramesAsync(2);
        const int steps = 6;
        for (var i = 1; i <= steps; i++)
        {
            var to = start + new Vector2(0f, length * i / steps);
            m_Input.MoveTo(to.X, to.Y);
            await FramesAsync(1);
        }
        await FramesAsync(HoldFrames);
        // A putt waits, a few seconds at most, for the swinging needle to point into the bulls-eye.
        for (var i = 0; i < 240 && set.GetActivatedIndicator() is { IsShow: true, BullsEyeActivated: false } && IsPutt(); i++)
            await FramesAsync(1);
        m_Input.Release();
        await FramesAsync(2);
    }

    private static bool IsPutt() => GolfPlayerManager.Instance.GetCurrentPlayer() is { } golfer && golfer.IsPutterActivated();

    public static bool InResultButtons() =>
        PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfResult && TemplateManager.panelGolfResult is { IsButtonBarShown: true };

    /// <summary>The result screen's own card once it has counted, then its leave button, back to the lobby.</summary>
    public async Task LeaveResultAsync()
    {
        await FramesAsync(30);
        var screen = TemplateManager.panelGolfResult!;
        var mine = screen.playerData.First(c => c?.PID == Pid)!;
        var result = RoundManager.Instance.GetGameResult(Pid)!;
        Result = result;
        EntryFee = DataManager.Instance.RefManager.FindRefStage(RoundManager.Instance.CurrStageID)!.entryFee;
        Steps.Add(string.Create(CultureInfo.InvariantCulture,
            $"result {(screen.m_isDraw ? "draw" : screen.m_isMyWin ? "win" : "loss")} coin {result.RewardCoin} trophy {result.RewardTrophy} "
            + $"counted coin \"{mine.labelTargetCoin?.Text}\" trophy \"{mine.labelTargetTrophy?.Text}\" name \"{mine.infoProfile?.m_labelName?.Text}\""));
        var exit = screen.btnExit.First(e => e.IsAlive() && e.ActiveInHierarchy)!;
        await TapAsync(exit.GetComponent<UIWidget>()!, "leave");
        await UntilAsync(() => Client.InLobby && TemplateManager.panelMainTop is { IsActive: true } top && top.ShownCoin == GolfAccountManager.Instance.Coin, "the lobby again", 60);
        await FramesAsync(30);
        Steps.Add(string.Create(CultureInfo.InvariantCulture, $"lobby coins {GolfAccountManager.Instance.Coin} shown \"{TemplateManager.panelMainTop!.m_Coin?.Text}\""));
    }

    public string Describe() =>
        $"phase {PhaseManager.Instance_noneCreate?.CurrentPhase} lobby {GolfGame.Game.Lobby.PanelMainLeft.MainStateType} stage panel {TemplateManager.panelSelectStage?.IsActive} {TemplateManager.panelSelectStage?.GetSelectType} turn {GolfPlayerManager.Instance_noneCreate?.m_CurrTurn} mine {GolfPlayerManager.Instance_noneCreate?.m_isMyTurn} "
        + $"result step {TemplateManager.panelGolfResult?.m_step} set-up {GolfNetworkManager.Instance_noneCreate?.SetUpStep} "
        + $"stop {GolfNetworkManager.Instance_noneCreate?.SetUpStopReason} link {VORN.Engine.NetClient.CNetworkManager.Instance.NetClientState} lost '{VORN.Engine.NetClient.CNetworkManager.Instance.LossReason}' steps [{string.Join(" | ", Steps.TakeLast(8))}] "
        + $"popup {UIPopupPanelManager.Instance.CurrentPopup?.SceneObject.Name} notice [{UIPopupPanelManager.Instance.LastNotice?.Term}] failures [{string.Join(" | ", Client.Failures.Take(5))}]";

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        m_Folder.Dispose();
        await Server.DisposeAsync();
    }
}
