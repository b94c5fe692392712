using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.App;

// The moments of a match that a scripted run photographs and that change no screen: the own turn's start in its
// first view, its address, pull, release, flight, result, the ball and spin popup, the pause pane, the emoticons, the
// other player's turn and the hole's end. Each is taken once, when it has lasted a few frames: "[Checkpoint] NAME",
// the clickable widgets and the places of the match screen's own widgets as "[Widget]" lines, then the picture
// NAME.png (a frame later when another picture is due).
public sealed partial class StartupWatch
{
    private readonly Dictionary<string, int> m_MomentFrames = [];
    private readonly HashSet<string> m_MomentsTaken = [];
    private int m_PulledTurn;

    private void WatchMatchMoments()
    {
        if (PhaseManager.Instance_noneCreate?.CurrentPhase is not (CommonDefine.Phase.Golf or CommonDefine.Phase.GolfShootout)
            || TemplateManager.panelInGameUI is not { IsActive: true } screen || GolfPlayerManager.Instance_noneCreate is not { } players
            || GolfFollowCamera.Instance_noneCreate is not { } follow)
        {
            m_MomentFrames.Clear();
            return;
        }
        int turn = players.m_CurrTurn;
        bool mine = players.m_isMyTurn;
        var view = follow.CameraState;
        bool resting = !follow.IsCameraViewMove;
        var spinPopup = TemplateManager.panelPopupBallSpin;
        bool spinOpen = spinPopup is { IsActive: true };
        var pause = TemplateManager.panelPause;
        var pauseStep = pause is { IsActive: true } ? pause.m_step : PanelPopupGolfPause.Step.None;
        var emoticons = TemplateManager.panelEmoticon is { IsActive: true } overlay ? overlay : null;
        var balls = GolfBallController.Instance_noneCreate;
        bool flying = balls is { m_isBallThrow: true, m_isBallStop: false } && view is CommonDefine.FollowCameraState.ChaseBallStep1
            or CommonDefine.FollowCameraState.ChaseBallZoomIn or CommonDefine.FollowCameraState.ChaseBallStep2 or CommonDefine.FollowCameraState.ChaseBallPutter;
        bool taking = screen is { m_isTurnStart: true, m_bInputActivated: true } && !spinOpen && pauseStep == PanelPopupGolfPause.Step.None;
        if (mine && screen.IsUpdateInputUI && screen.m_isValidPower)
            m_PulledTurn = turn;

        Moment($"turn-start-{turn}", mine && taking && !screen.m_isInputStarted && resting, 30,
            () => PrintHud(("Lie", screen.scriptInStage?.SceneObject), ("Wind", screen.m_objWind), ("Card0", Card(screen, 0)), ("Card1", Card(screen, 1))));
        Moment($"address-{turn}", mine && taking && !screen.m_isInputStarted && resting
            && view is CommonDefine.FollowCameraState.NomalView or CommonDefine.FollowCameraState.PutterView, 30);
        // Held short of the club's minimum, once the view has closed in on the ball.
        Moment($"pull-short-{turn}", mine && screen.IsUpdateInputUI && !screen.m_isValidPower, 36);
        Moment($"pull-{turn}", mine && screen.IsUpdateInputUI && screen.m_isValidPower, 20,
            () => PrintPoint("FanPivot", screen.m_activatedUIData?.GetActivatedIndicator()?.transRotate), () => PrintHud(("Fan", screen.m_activatedUIData?.GetActivatedIndicator()?.rotCurvedGauge?.spr?.SceneObject), ("Gauge", screen.m_activatedUIData?.aniPowerGuide?.SceneObject)));
        // A release short of the club's minimum, with its notice up.
        Moment($"too-short-{turn}", mine && screen.m_objPullTooShort is { ActiveInHierarchy: true }, 10);
        // Long enough after the release for the handle to have sprung back (a tenth of a second), before the chase.
        Moment($"release-{turn}", mine && m_PulledTurn == turn && !screen.m_isInputStarted, 12, () => Console.WriteLine($"[Camera] {view}"));
        Moment($"flight-{turn}", mine && flying, 30, () =>
        {
            PrintHud(("Distance", screen.m_labelMoveDistance?.SceneObject));
            PrintFlight(turn, balls, follow);
        });
        Moment($"flight-{turn}-later", mine && flying, 75, () => PrintHud(("Distance", screen.m_labelMoveDistance?.SceneObject)));
        Moment($"shot-result-{turn}", mine && (screen.m_aniResult?.SceneObject.ActiveInHierarchy == true || screen.m_aniShotResultOB?.SceneObject.ActiveInHierarchy == true), 30,
            () => PrintHud(("Result", screen.m_aniResult?.SceneObject), ("Result", screen.m_aniShotResultOB?.SceneObject)));

        Moment($"ball-popup-{turn}", mine && spinPopup is { IsActive: true, IsOnReady: true } && resting, 30);
        Moment($"ball-spin-{turn}", mine && spinPopup is { IsActive: true, m_isBallSpinDrag: true } && !InputHelper.IsPress, 20);
        Moment($"spin-set-{turn}", mine && taking && m_MomentsTaken.Contains($"ball-spin-{turn}") && resting, 30);

        Moment($"emoticon-button-{turn}", mine && emoticons?.m_btnEmoticon is { ActiveInHierarchy: true }, 10);
        Moment($"emoticon-picker-{turn}", mine && emoticons?.m_objEmoticonList is { ActiveInHierarchy: true }, 20,
            () => PrintHud(("Picker", emoticons?.m_scEmoticon?.Transform.Parent?.SceneObject)));
        Moment($"emoticon-sent-{turn}", mine && (emoticons?.m_EmoticonP1?.SceneObject.ActiveInHierarchy == true || emoticons?.m_TexticonP1?.SceneObject.ActiveInHierarchy == true), 15,
            () => PrintHud(("MyEmoticon", emoticons?.m_EmoticonP1?.SceneObject), ("MyEmoticon", emoticons?.m_TexticonP1?.SceneObject)));
        Moment($"rival-{turn}", !mine && turn >= 1 && screen.m_CurrPID != 0 && balls is not { m_isBallThrow: true } && !screen.IsUpdateInputUI, 30);
        Moment($"rival-emoticon-{turn}", !mine && (emoticons?.m_EmoticonP2?.SceneObject.ActiveInHierarchy == true || emoticons?.m_TexticonP2?.SceneObject.ActiveInHierarchy == true), 15,
            () => PrintHud(("RivalEmoticon", emoticons?.m_EmoticonP2?.SceneObject), ("RivalEmoticon", emoticons?.m_TexticonP2?.SceneObject)));

        // The pause pane's first opening, its confirmation and its closing, whichever turn they fall in.
        Moment("pause", pauseStep == PanelPopupGolfPause.Step.Setting, 20);
        Moment("forfeit", pauseStep == PanelPopupGolfPause.Step.ConfirmExit, 20);
        Moment("pause-closed", pauseStep == PanelPopupGolfPause.Step.None && m_MomentsTaken.Contains("pause"), 20);

        Moment($"hole-result-{turn}", screen.scriptPlayerResult?.SceneObject is { ActiveInHierarchy: true }, 10,
            () => PrintHud(("HoleResult", screen.scriptPlayerResult?.SceneObject)));
        Moment("finish", screen.m_aniFinish?.SceneObject is { ActiveInHierarchy: true }, 10, () => PrintHud(("Finish", screen.m_aniFinish?.SceneObject)));
    }

    // The flown shot's start, first landing and rest, and the aim marker it was played at, as
    // "[Flight] TURN start X Z landing X Z rest X Z marker X Z" (course units on the ground plane).
    private static void PrintFlight(int turn, GolfBallController? balls, GolfFollowCamera follow)
    {
        if (balls is not { m_listSimulateResult.Count: > 1 } controller)
            return;
        var path = controller.m_listSimulateResult;
        var flight = controller.m_listSimulateResultUntilFirstBounce.Count;
        var start = path[0].Pos;
        var landing = path[Math.Min(flight + 1, path.Count - 1)].Pos;
        var rest = path[^1].Pos;
        var marker = follow.GetTargetProjectorPosition();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"[Flight] {turn} start {start.X:F2} {start.Z:F2} landing {landing.X:F2} {landing.Z:F2} rest {rest.X:F2} {rest.Z:F2} marker {marker.X:F2} {marker.Z:F2}"));
    }

    private static SceneObject? Card(PanelInGameUI screen, int index) => index < screen.m_listProfile.Count ? screen.m_listProfile[index]?.SceneObject : null;

    // Counts the frames the moment has lasted; once it has lasted FRAMES, it is taken.
    private void Moment(string name, bool lasts, int frames, Action? print = null, Action? printMore = null) =>
        Moment(m_MomentFrames, name, lasts, frames, print, printMore);

    // As above, counting the frames in <paramref name="counts"/>: the match's moments forget theirs outside a match.
    private void Moment(Dictionary<string, int> counts, string name, bool lasts, int frames, Action? print = null, Action? printMore = null)
    {
        if (!lasts)
        {
            counts.Remove(name);
            return;
        }
        if (m_MomentsTaken.Contains(name))
            return;
        int lasted = counts.GetValueOrDefault(name) + 1;
        counts[name] = lasted;
        if (lasted < frames || PendingScreenshot is not null)
            return;
        m_MomentsTaken.Add(name);
        Console.WriteLine($"[Checkpoint] {name}");
        if (PrintWidgets)
        {
            PrintClickable(m_Screen);
            print?.Invoke();
            printMore?.Invoke();
        }
        PendingScreenshot = name + ".png";
    }

    // Where a transform's origin stands on the screen, as a rectangle 2 pixels square around it.
    private void PrintPoint(string name, Transform? at)
    {
        var camera = TemplateManager.Instance_noneCreate?.UI2DCamera;
        if (!camera.IsAlive() || at is null)
            return;
        var p = camera.WorldToScreenPoint(at.Position);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Widget] {m_Screen} Hud/{name} {p.X - 1f:F0},{p.Y - 1f:F0},2,2"));
    }

    // The screen rectangle around the shown widgets under each root, as "[Widget] SCREEN Hud/NAME X,Y,W,H"; a root
    // that shows nothing prints no line.
    private void PrintHud(params (string Name, SceneObject? Root)[] parts)
    {
        var camera = TemplateManager.Instance_noneCreate?.UI2DCamera;
        if (!camera.IsAlive())
            return;
        foreach (var (name, root) in parts)
        {
            if (root is not { ActiveInHierarchy: true })
                continue;
            float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
            foreach (var widget in root.GetComponentsInChildren<UIWidget>())
            {
                if (!widget.SceneObject.ActiveInHierarchy)
                    continue;
                // All four corners: a turned widget's box is not spanned by two of them.
                var corners = widget.WorldCorners.Select(c => camera.WorldToScreenPoint(c)).ToArray();
                float wl = corners.Min(c => c.X), wr = corners.Max(c => c.X), wt = corners.Min(c => c.Y), wb = corners.Max(c => c.Y);
                if (wr - wl < 1f || wb - wt < 1f)
                    continue;
                (left, top, right, bottom) = (MathF.Min(left, wl), MathF.Min(top, wt), MathF.Max(right, wr), MathF.Max(bottom, wb));
            }
            if (left < right && top < bottom)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Widget] {m_Screen} Hud/{name} {left:F0},{top:F0},{right - left:F0},{bottom - top:F0}"));
        }
    }
}
