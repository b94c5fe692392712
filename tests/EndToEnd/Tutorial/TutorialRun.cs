using System.Globalization;
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.ContentBuilder.Data;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Game.InGame;
using GolfGame.Game.InGame.Tutorial;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Match;
using Step = GolfGame.Game.InGame.Tutorial.PanelInGameUITutorial.TutorialSingleSteps;

namespace GolfGame.EndToEnd.Tests.Tutorial;

/// <summary>
/// A new guest's first road over a <see cref="RoadRun"/>: the tutorial course with its terms panel, the shot
/// tutorial played by drags through the hit path, the closing panel, and the first match against the recorded
/// tutorial opponent. What it does and sees goes into the road's step log.
/// </summary>
public sealed class TutorialRun : IAsyncDisposable
{
    /// <summary>The recorded tutorial opponent, the sample record's player.</summary>
    public const long OpponentPID = 700000007;

    private const int MaxTries = 6;

    private const int TutorialSeed = 39;

    private TutorialRun(RoadRun road) => Road = road;

    public RoadRun Road { get; }

    public List<string> Steps => Road.Steps;

    private static PanelInGameUITutorial Screen => TemplateManager.panelInGameTutorial!;

    /// <summary>The road's server with a new account at no step, the sample record as the tutorial opponent.</summary>
    public static async Task<TutorialRun> StartAsync(string name)
    {
        var road = await RoadRun.StartAsync(name);
        var errors = RecordsBuilder.Build(Path.GetDirectoryName(HubServer.RefDataFolder)!, road.Server.ContentFolder);
        if (errors.Count > 0)
            throw new InvalidOperationException("the sample records did not build: " + string.Join("; ", errors));
        Configure(road);
        return new TutorialRun(road);
    }

    // The road's server as a new player meets it: no sample account, no start past the tutorial, the recorded opponent.
    private static void Configure(RoadRun road)
    {
        var server = road.Server;
        server.Game.Service.SampleAccount = false;
        server.Game.Service.Tutorials.StartPastTutorial = false;
        var match = road.Match;
        match.UseScriptedOpponent = false;
        match.ReadyPeriod = TimeSpan.FromMinutes(5);
        match.TurnTime = TimeSpan.FromSeconds(30);
        match.TutorialOpponent = new RecordedOpponent(OpponentPID, EMatchingAIType.Tutorial, RoadContent.Course,
            new Uri(server.Resources.FilesAddress, "records/full-match.bytes"));
    }

    private int? m_PutterNoticeTurn;
    private int? m_PutterViewTurn;

    /// <summary>The shot tutorial's round, whose moment log and processing count the test reads.</summary>
    public static PhaseTutorial? Phase => PhaseManager.Instance_noneCreate?.GetPhaseBase(CommonDefine.Phase.Tutorial) as PhaseTutorial;

    /// <summary>The tutorial round's moments the client logged, oldest first.</summary>
    public List<string> Moments => [.. Road.Client.Logged.Where(static l => l.StartsWith(MomentLine, StringComparison.Ordinal)).Select(static l => l[MomentTag.Length..])];

    private const string MomentTag = "[Tutorial] ";
    private const string MomentLine = MomentTag + "Tutorial ";

    /// <summary>The server's stored step of the signed-in player.</summary>
    public int ServerStep => Road.Server.Game.Service.FindPlayer(RoadRun.Pid)?.TutorialStep ?? -1;

    /// <summary>Terms, guest sign-in, then the tutorial course behind the terms panel.</summary>
    public async Task SignInAsync()
    {
        Road.Client.Frame();
        PhaseManager.Instance.PhaseChanged += (_, to) => Steps.Add("phase " + to);
        await Road.TapAsync("PanelPopupAgreePush/AgreeAll");
        await Road.TapAsync("PanelPopupAgreePush/Confirm", 2);
        await Road.TapAsync("C_Guest/Button");
        await Road.TapAsync("PanelPopupCommon/RightOk");
        await Road.UntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.TutorialReady, "the tutorial course");
    }

    /// <summary>
    /// The side menu's shot-tutorial button from the lobby, into the tutorial course behind its terms panel; the
    /// requests the server got so far are kept, so that the training can be shown to add none of its own.
    /// </summary>
    public async Task OpenTrainingAsync()
    {
        await Road.TapAsync("PanelMainTop/MenuButton");
        await Road.TapAsync("Menu/ShotTutorial");
        await Road.UntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.TutorialReady, "the training's tutorial course" + Describe());
        RequestsBeforeTraining = Road.Server.Game.Hooks.Received.Count;
        m_StepBeforeTraining = ServerStep;
    }

    private int m_StepBeforeTraining;

    /// <summary>How many requests the server had got when the training opened.</summary>
    public int RequestsBeforeTraining { get; private set; }

    /// <summary>The closing panel's tap of a training, back to the lobby.</summary>
    public async Task ClosingTapToTheLobbyAsync()
    {
        await Road.TapAsync(Screen.m_objNextAIMatching!.GetComponent<UIWidget>()!, "closing panel");
        await Road.UntilAsync(() => Road.Client.InLobby && TemplateManager.panelMain is { IsActive: true }, "the lobby after the training" + Describe());
        await Road.FramesAsync(30);
        var requests = Road.Server.Game.Hooks.Received.Skip(RequestsBeforeTraining).ToList();
        Steps.Add(string.Create(CultureInfo.InvariantCulture,
            $"lobby after the training, completion sent {requests.Contains(C2GSProtocol.CompleteTutorialReq)} join sent {requests.Contains(C2GSProtocol.JoinMatchReq)} server step {m_StepBeforeTraining} then {ServerStep}"));
    }

    /// <summary>The terms panel's continue area, into the tutorial's first step.</summary>
    public async Task StartTutorialAsync()
    {
        // The needle starts each swing at a random angle and side; a fixed seed from here on replays the same swings.
        Road.Client.Host.Random.InitState(TutorialSeed);
        await Road.TapAsync("PanelTerms/Continue");
        await Road.UntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Tutorial && Screen.m_isTurnStart && Screen.m_bInputActivated,
            "the tutorial's first stroke" + Describe());
        Log("start");
        // The course's ground marker waits switched off; once on it stands its gap above the ground below it.
        var marker = Road.Client.Host.FindAll<TerrainTutorialProjector>(includeInactive: true).Single();
        var before = marker.Transform.Position;
        marker.SetActive(true);
        await Road.FramesAsync(2);
        Steps.Add(string.Create(CultureInfo.InvariantCulture,
            $"ground marker projector {marker.m_Projector is not null} over {marker.m_HitInfo.Collider?.SceneObject.Name} gap {marker.Transform.Position.Y - marker.m_HitInfo.Point.Y:F2} moved {marker.Transform.Position.X != before.X || marker.Transform.Position.Z != before.Z}"));
        marker.SetActive(false);
    }

    /// <summary>
    /// The tee shot: one release off the sweet spot (its failure animation, then the drag again), then a full pull
    /// released as the needle stands in the perfect window, to the result intro and the first putt.
    /// </summary>
    public async Task TeeShotAsync()
    {
        await WaitForStepAsync(Step.TeeShotDrag, "the tee shot's drag");
        await PullAsync(1f, () => !IsPerfect() && Screen.TutorialSingleStep == Step.TeeShotRelease, "off the sweet spot");
        await Road.UntilAsync(() => Screen.TutorialSingleStep == Step.TeeShotReleaseFail, "the tee failure" + Describe());
        Log("released off the sweet spot");
        await WaitForStepAsync(Step.TeeShotDrag, "the tee shot's drag again");
        for (var i = 0; i < MaxTries && Screen.TutorialSingleStep == Step.TeeShotDrag; i++)
        {
            await PullAsync(1f, () => IsPerfect() && Screen.TutorialSingleStep == Step.TeeShotRelease, "perfect");
            if (Screen.TutorialSingleStep == Step.TeeShotReleaseFail)
                await WaitForStepAsync(Step.TeeShotDrag, "the tee shot's drag after a miss");
        }
        await Road.UntilAsync(() => Screen.TutorialSingleStep == Step.TeeShotComplete, "the perfect tee shot" + Describe());
        Log("perfect tee shot");
        await Road.UntilAsync(() => Moments.Any(m => m.EndsWith("result intro", StringComparison.Ordinal)), "the tee shot's rest" + Describe(), 60);
        Steps.Add(string.Create(CultureInfo.InvariantCulture, $"tee shot at rest at {GolfBallController.Instance.GetGolfBall(RoadRun.Pid)?._position}"));
    }

    /// <summary>
    /// The putts: one released outside the bulls-eye (its failure animation), then putts released inside it at rising
    /// power until one is holed; a missed one waits for the tap on its panel.
    /// </summary>
    public async Task PuttsAsync()
    {
        await WaitForStepAsync(Step.PuttingDrag, "the first putt");
        await PullAsync(PuttFractions[^1], () => !IsBullsEye() && IsValidPutt(), "outside the bulls-eye");
        await Road.UntilAsync(() => Screen.TutorialSingleStep == Step.PuttingReleaseFail, "the putt failure" + Describe());
        Log("putt outside the bulls-eye");
        foreach (var fraction in PuttFractions)
        {
            await WaitForStepAsync(Step.PuttingDrag, "the putt's drag");
            await PullAsync(fraction, () => IsBullsEye() && IsValidPutt(), string.Create(CultureInfo.InvariantCulture, $"bulls-eye {fraction:F2}"));
            if (Screen.TutorialSingleStep is Step.PuttingReleaseFail)
                continue;
            await Road.UntilAsync(() => Screen.TutorialSingleStep is Step.PuttingFail or Step.NextAIMAtching, "the putt's end" + Describe(), 60);
            if (Screen.TutorialSingleStep == Step.NextAIMAtching)
            {
                Log("holed");
                return;
            }
            Log(string.Create(CultureInfo.InvariantCulture, $"missed at {GolfBallController.Instance.GetGolfBall(RoadRun.Pid)?._position}"));
            await Road.TapAsync(Screen.m_objPuttingFail!.GetComponent<UIWidget>()!, "missed putt");
        }
        throw new InvalidOperationException("no putt was holed" + Describe() + " steps " + string.Join(" | ", Steps.Where(l => !l.StartsWith("pulled", StringComparison.Ordinal)).TakeLast(14)));
    }

    /// <summary>The closing panel's tap, the step's report and the first match's stage, through its matching screen.</summary>
    public async Task ClosingTapAsync()
    {
        await Road.TapAsync(Screen.m_objNextAIMatching!.GetComponent<UIWidget>()!, "closing panel");
        await Road.UntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfReady, "the first match's matching" + Describe());
        Steps.Add(string.Create(CultureInfo.InvariantCulture, $"matching stage {RoundManager.Instance.CurrStageID} server step {ServerStep}"));
    }

    /// <summary>
    /// Closes the client and restarts the server between the tutorial and the first match, then starts the client
    /// again on the same device: the title goes straight to the first match's matching.
    /// </summary>
    public async Task RestartBeforeTheMatchAsync()
    {
        await Road.RestartAsync();
        Configure(Road);
        Road.Client.Host.Activate();
        Road.Client.Frame();
        PhaseManager.Instance.PhaseChanged += (_, to) => Steps.Add("phase " + to);
        Steps.Add("restart");
        await Road.UntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfReady, "the first match's matching after the restart" + Describe());
    }

    /// <summary>The first match against the recorded opponent up to its first own turn and the guides that show there; its entry has reported the step.</summary>
    public async Task FirstOwnTurnAsync()
    {
        await Road.UntilAsync(() => GolfNetworkManager.Instance.IsOpponentShown, "the opponent's card", 60);
        var game = Road.Match.Matches.Single();
        Steps.Add(string.Create(CultureInfo.InvariantCulture, $"matched stage {game.StageID} map {game.MapID} kind {game.AIType} opponent {game.FieldPlayerInfos![1].PID}"));
        await Road.UntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf && GolfPlayerManager.Instance.m_isMyTurn
            && AIManager.Instance.m_isStartSendPacket && !GolfBallController.Instance.m_isBallThrow
            && TemplateManager.panelInGameUI is { m_isTurnStart: true, m_bInputActivated: true, m_isInputStarted: false, m_activatedUIData.clickArea: not null },
            "the first own turn" + Describe(), 60);
        await Road.FramesAsync(10);
        var checker = TemplateManager.panelInGameUI!.scriptTutorial!;
        Steps.Add($"first own turn guides shown [{string.Join(",", Shown(checker))}]");
        // Read as the regular match ends, before a shoot-out sets the guides up afresh.
        PhaseManager.Instance.PhaseChanged += (from, _) =>
        {
            if (from == CommonDefine.Phase.Golf && m_PutterNoticeTurn is null)
            {
                m_PutterNoticeTurn = checker.GetTutoData(UIObjectTutorialChecker.TutoType.PutterView_ReleaseNoti)?.StartTurn;
                // The putter view's own guide shows when the view first comes: no putt in the match leaves both at 0.
                m_PutterViewTurn = checker.GetTutoData(UIObjectTutorialChecker.TutoType.PutterView_DragClub)?.StartTurn;
            }
        };
        await Road.UntilAsync(() => ServerStep == (int)EFTUEStep.FirstStageWithAI, "the match entry's step" + Describe(), 30);
        Steps.Add(string.Create(CultureInfo.InvariantCulture, $"in the match server step {ServerStep}"));
    }

    /// <summary>
    /// The rest of the first match, every own turn pulled at the handle, to the result screen and back to the lobby;
    /// the turn in which the putter's release notice first showed goes into the step log.
    /// </summary>
    public async Task RestOfTheMatchToTheLobbyAsync()
    {
        await Road.PlayMatchAsync();
        Steps.Add(string.Create(CultureInfo.InvariantCulture, $"putter release notice first shown in turn {m_PutterNoticeTurn}, the putter view first in turn {m_PutterViewTurn}"));
        await Road.LeaveResultAsync();
        var settings = Road.Client.Host.Settings;
        Steps.Add(string.Create(CultureInfo.InvariantCulture,
            $"guide matches counted {settings.GetInt(UIObjectTutorialChecker.ShotGuideKey)} {settings.GetInt(UIObjectTutorialChecker.ShotReleaseGuideKey)} {settings.GetInt(UIObjectTutorialChecker.PuttingGuideKey)}"));
    }

    private static IEnumerable<UIObjectTutorialChecker.TutoType> Shown(UIObjectTutorialChecker checker) =>
        checker.tutoData.Where(d => d.listTarget.Any(t => t is { ActiveInHierarchy: true })).Select(d => d.type);

    // Putt strengths, weakest first: the first may stop short, a later one drops into the cup (a harder one rolls
    // over it).
    private static readonly float[] PuttFractions = [0.28f, 0.3f, 0.32f, 0.34f, 0.36f, 0.4f];

    private static bool IsPerfect() => Screen.CalcShotEff(Screen.GetInputAngle()) == CommonDefine.ShotEffectType.Perfect;

    private static bool IsBullsEye() => Screen.m_activatedUIData?.GetActivatedIndicator() is { BullsEyeActivated: true };

    private static bool IsValidPutt() => Screen.m_isValidPower;

    private Task WaitForStepAsync(Step step, string what) =>
        Road.UntilAsync(() => Screen.TutorialSingleStep == step && Screen.m_isTurnStart && Screen.m_bInputActivated && !Screen.m_isInputStarted, what + Describe(), 60);

    /// <summary>
    /// Presses the active set's handle, pulls it straight down by <paramref name="fraction"/> of full power past the
    /// dead zone, holds until <paramref name="releaseWhen"/> (bounded), and lets go.
    /// </summary>
    private async Task PullAsync(float fraction, Func<bool> releaseWhen, string label)
    {
        var set = Screen.m_activatedUIData!;
        var handle = set.clickArea!.GetComponent<UIWidget>()!;
        var input = Road.Input;
        var start = input.MoveTo(handle).PointerPosition;
        var length = set.cancelLength + fraction * set.powerLength;
        input.Press();
        await Road.FramesAsync(2);
        const int moves = 6;
        for (var i = 1; i <= moves; i++)
        {
            var to = start + new Vector2(0f, length * i / moves);
            input.MoveTo(to.X, to.Y);
            await Road.FramesAsync(1);
        }
        // The club eases back towards a shorter pull: a few frames let it stand where the finger holds it.
        await Road.FramesAsync(10);
        var held = 10;
        while (!releaseWhen() && held++ < 600)
            await Road.FramesAsync(1);
        input.Release();
        await Road.FramesAsync(2);
        Steps.Add(string.Create(CultureInfo.InvariantCulture, $"release {label} after {held} frames: step {Screen.TutorialSingleStep}"));
    }

    private void Log(string what) => Steps.Add(string.Create(CultureInfo.InvariantCulture, $"tutorial {what}: step {Screen.TutorialSingleStep}"));

    public string Describe() =>
        $" tutorial step {TemplateManager.panelInGameTutorial?.TutorialSingleStep} turn start {TemplateManager.panelInGameTutorial?.m_isTurnStart} input {TemplateManager.panelInGameTutorial?.m_bInputActivated} server step {ServerStep} moments [{string.Join(" | ", Moments)}] ball {GolfPlayerManager.Instance_noneCreate?.GetCurrentPlayer()?.GetBallPosition()} thrown {GolfBallController.Instance_noneCreate?.m_isBallThrow} stop {GolfBallController.Instance_noneCreate?.m_isBallStop} samples {GolfBallController.Instance_noneCreate?.m_listSimulateResult.Count} simulating {GolfBallController.Instance_noneCreate?.m_SimulateRoutine is not null} putting {GolfPlayerManager.Instance_noneCreate?.GetCurrentPlayer()?.m_PuttingRoutine is not null} flight {GolfBallController.Instance_noneCreate?.GetGolfBall(RoadRun.Pid)?.m_FlightUpdate is not null} shot {GolfPlayerManager.Instance_noneCreate?.GetCurrentPlayer()?.m_ShotRoutine is not null}";

    public ValueTask DisposeAsync() => Road.DisposeAsync();
}
