using System.Numerics;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Match;

// One client and the shots its player makes: pressed, pulled over a few frames, released at the needle's centre;
// long on the odd turns (the first player's), short on the even ones; a shoot-out's turns alike. On its idle turn the player does nothing, so
// its clock runs out; on its leave turn it leaves the match. Hole zone: where the course's hole zone starts, if any.
// Rounds: the match's length on this client; 0 keeps the server's. With a pointer the shots are a player's mouse on
// the club handle, through the engine's input: pressed on the handle, dragged down and let go.
internal sealed class LiveSide(StartupClient client, int idleTurn, int viewsOnTurn, int leaveOnTurn = 0, float? holeZone = null, int rounds = LiveSide.Rounds,
    ScriptedInputSource? pointer = null)
{
    // Frames the pointer holds the handle at its pulled length before letting go; steps of the drag.
    private const int PointerHoldFrames = 24;
    private const int PointerDragSteps = 6;

    /// <summary>Strokes each player has in these matches.</summary>
    public const int Rounds = 2;

    /// <summary>The stage the matches are joined on.</summary>
    public const int Stage = 1;

    /// <summary>The server answered this side's leave with success.</summary>
    public bool LeaveAnswered { get; private set; }

    /// <summary>This side switched to the top view and back before its shot.</summary>
    public bool ViewsLooked { get; private set; }

    /// <summary>The samplers still running right after the views, by name; null when none.</summary>
    public string? SamplersAfterViews { get; private set; } = "not looked";

    private int m_ShotTurn;
    private int m_Step;
    private Vector2 m_PressedAt;

    /// <summary>The turns whose pull the pointer let go of; none without a pointer.</summary>
    public List<int> PointerShots { get; } = [];

    public StartupClient Client => client;

    /// <summary>The live opponent's events this side played, seen after each of its frames.</summary>
    public PlaybackWatch Playback { get; } = PlaybackWatch.Live();

    /// <summary>The relays this side took into its turn records.</summary>
    public RelayWatch Relays { get; } = new();

    /// <summary>The turns this side's <paramref name="phase"/> set up so far, as <see cref="TurnWatch"/> saw them.</summary>
    public List<string> TurnsSetUp(CommonDefine.Phase phase = CommonDefine.Phase.Golf) => client.Turns.Of(phase);

    /// <summary>Where the course's hole zone starts in the next match; none makes the match level.</summary>
    public float? HoleZone { get; set; } = holeZone;

    /// <summary>
    /// True: the next match plays the course of the map the server gives, loaded from the served bundles by the game's
    /// own loader and framed by the match camera rig, in place of the flat course (whose hole zone is then unused).
    /// </summary>
    public bool OnTheCourse { get; set; }

    /// <summary>The notice shown last before the matching started: another one later is a notice the match brought.</summary>
    public UIPopupNotice? NoticeAtEntry { get; private set; }

    /// <summary>Forgets what this side and its client kept for checks: the playback and relays seen, the pointer's shots.</summary>
    public void ForgetRecords()
    {
        client.ForgetRecords();
        Playback.Played.Clear();
        Relays.Accepted.Clear();
        PointerShots.Clear();
    }

    public void EnterMatching() => Read(() =>
    {
        PrepareMatch();
        Assert.True(RoundManager.Instance.SetGolfStage(Stage, false));
        PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
        return 0;
    });

    /// <summary>Readies the next match on its course, whoever enters its matching (this side, or a friend match's replies).</summary>
    public void PrepareMatch()
    {
        client.Host.Activate();
        NoticeAtEntry = UIPopupPanelManager.Instance.LastNotice;
        // Turns count from 1 again in every match.
        m_ShotTurn = 0;
        m_Step = 0;
        var ready = (PhaseGolfReady)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady)!;
        if (OnTheCourse)
        {
            if (RoundManager.Instance.CourseLoader is not LoaderMapCourseLoader)
                RoundManager.Instance.CourseLoader = new LoaderMapCourseLoader();
            ready.BuildsCameraRig = true;
            return;
        }

        RoundManager.Instance.CourseLoader = new FlatCourseLoader(client.Host, HoleZone);
        // The flat test course aims by the bare follow camera's default, without the match camera rig.
        ready.BuildsCameraRig = false;
    }

    public void Frame()
    {
        client.Frame();
        client.Host.Activate();
        Playback.Look();
        Relays.Look();
        var players = GolfPlayerManager.Instance;
        // Two rounds are enough for a whole match.
        if (rounds > 0 && PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfReady && players.MaxRound != rounds && RoundManager.Instance.IsLoadComplete)
            players.MaxRound = rounds;
        Shoot(players);
    }

    private void Shoot(GolfPlayerManager players)
    {
        if (PhaseManager.Instance.CurrentPhase is not (CommonDefine.Phase.Golf or CommonDefine.Phase.GolfShootout) || !players.m_isMyTurn || !AIManager.Instance.m_isStartSendPacket
            || m_ShotTurn == players.m_CurrTurn || players.m_CurrTurn == idleTurn || GolfBallController.Instance.m_isBallThrow)
            return;
        var screen = TemplateManager.panelInGameUI!;
        // As for a finger, the handle takes a press only once the screen has opened the turn and allows input.
        if (m_Step == 0 && !(screen.m_isTurnStart && screen.m_bInputActivated))
            return;
        if (players.m_CurrTurn == leaveOnTurn)
        {
            m_ShotTurn = players.m_CurrTurn;
            var hub = GolfGame.Game.Account.GolfNetworkManager.Instance;
            hub.OnSendLeaveMatchReqCallback = ok => LeaveAnswered = ok;
            AIManager.Instance.SendPlayLeaveEvent();
            hub.SendLeaveMatchReq();
            return;
        }

        if (pointer is not null)
        {
            ShootByPointer(players, screen, pointer);
            return;
        }

        m_Step++;
        if (m_Step == 1 && players.m_CurrTurn == viewsOnTurn && !ViewsLooked)
        {
            ViewsLooked = true;
            screen.OnClickTopView();
            screen.OnClickNomalView();
            var ai = AIManager.Instance;
            var running = new[] { ("camera", ai.m_SendCameraActionRoutine), ("aim", ai.m_SendTargetProjectorRoutine), ("pull", ai.m_SendIndicatorRoutine),
                ("ball", ai.m_SendBallSpinActionRoutine), ("list", ai.m_SendSelectBallActionRoutine) }.Where(r => r.Item2 is not null).Select(r => r.Item1).ToList();
            SamplersAfterViews = running.Count == 0 ? null : string.Join(",", running);
            m_Step = 0;
        }
        else if (m_Step == 1)
        {
            // The handle follows the pulled values instead of a pointer.
            screen.SetAIStart(true);
            screen.StartAIPressClub();
        }
        else if (m_Step <= 6)
        {
            var set = screen.m_activatedUIData!;
            screen.UpdateAI(set.cancelLength + (players.m_CurrTurn % 2 == 1 ? 0.12f : 0.07f) * m_Step * set.powerLength, 2f);
        }
        else
        {
            screen.SetIndicatorAngle(0f);
            screen.ShotAI(false);
            m_ShotTurn = players.m_CurrTurn;
            m_Step = 0;
        }
    }

    // One frame of a pull by the pointer: down on the handle, a few frames still, dragged down in steps, held while
    // the needle swings, let go. A press that the screen did not take (its turn view still settling) is tried again.
    private void ShootByPointer(GolfPlayerManager players, PanelInGameUI screen, ScriptedInputSource input)
    {
        var set = screen.m_activatedUIData!;
        m_Step++;
        if (m_Step == 1)
        {
            m_PressedAt = input.MoveTo(set.clickArea!.GetComponent<UIWidget>()!).PointerPosition;
            input.Press();
            return;
        }

        if (m_Step <= 3)
            return;
        if (m_Step == 4 && !screen.m_isInputStarted)
        {
            input.Release();
            m_Step = 0;
            return;
        }

        var drag = m_Step - 3;
        if (drag <= PointerDragSteps)
        {
            var length = set.cancelLength + (players.m_CurrTurn % 2 == 1 ? 0.72f : 0.3f) * set.powerLength;
            input.MoveTo(m_PressedAt.X, m_PressedAt.Y + length * drag / PointerDragSteps);
            return;
        }

        if (drag < PointerDragSteps + PointerHoldFrames)
            return;
        PointerShots.Add(players.m_CurrTurn);
        input.Release();
        m_ShotTurn = players.m_CurrTurn;
        m_Step = 0;
    }

    public T Read<T>(Func<T> read)
    {
        client.Host.Activate();
        return read();
    }

    public string Describe() => Read(() =>
        $"{PhaseManager.Instance.CurrentPhase} net {VORN.Engine.NetClient.CNetworkManager.Instance.NetClientState} turn {GolfPlayerManager.Instance.m_CurrTurn} mine {GolfPlayerManager.Instance.m_isMyTurn} "
        + $"throw {GolfBallController.Instance.m_isBallThrow} stop {GolfBallController.Instance.m_isBallStop} ai-end {AIManager.Instance.IsOpponentPlayEnd()} "
        + $"screen {ScreenState()} "
        + $"set-up {GolfGame.Game.Account.GolfNetworkManager.Instance.SetUpStep} failures [{string.Join(" | ", client.Failures)}]");

    private static string ScreenState()
    {
        var screen = TemplateManager.panelInGameUI!;
        return $"view {GolfFollowCamera.Instance.CameraState} turn-start {screen.m_isTurnStart} input {screen.m_bInputActivated} pulled {screen.m_PullLength} "
            + $"rate {screen.m_PullPowerRate} min {GolfPlayerManager.Instance.GetActivatedClubPowerRate(true)}";
    }
}
