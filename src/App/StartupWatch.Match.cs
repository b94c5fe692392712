using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The match's screens for a scripted run: the matching once the opponent is revealed, whose turn it is and whether
// the handle takes a press, the result screen counting and with its buttons; a picture in the middle of the own pull,
// which changes no screen; in the own turn's top view, where the aim marker and the course's water stand on the
// screen; while the own handle is held, the needle entering and leaving the perfect window; and pictures of an own
// ball that came to rest in the water.
public sealed partial class StartupWatch
{
    // Frames into a pull with a valid power before the picture: the needle swings by then.
    private const int PullFrames = 15;

    private int m_PullFrames;
    private bool m_PullShot;

    private static string MatchScreen(CommonDefine.Phase? phase)
    {
        switch (phase)
        {
            case CommonDefine.Phase.GolfReady:
                return GolfNetworkManager.Instance_noneCreate is { IsOpponentShown: true } ? "-Matched" : string.Empty;
            // A draw's shoot-out turns and an arena hole's strokes are the match's turns too.
            case CommonDefine.Phase.Golf or CommonDefine.Phase.GolfShootout or CommonDefine.Phase.Arena:
                var players = GolfPlayerManager.Instance_noneCreate;
                if (players is not { m_isMyTurn: true })
                    return "-Watch";
                return TemplateManager.panelInGameUI is { m_isTurnStart: true, m_bInputActivated: true } ? "-MyTurn" : "-MyTurnWait";
            case CommonDefine.Phase.GolfResult:
                return TemplateManager.panelGolfResult?.m_step switch
                {
                    // Only once the bar stands on the open screen, where its buttons take the click a driver sends; the
                    // result's video offer while it waits for a video, so that the server's reward names a new screen.
                    PanelGolfResult.Step.Btns when TemplateManager.panelGolfResult is { IsButtonBarShown: true } =>
                        TemplateManager.panelGolfResult is { objVideoAdCoinX2Base.ActiveSelf: true } or { panelpopupBonusBase.ActiveSelf: true } ? "-Buttons-VideoOffer" : "-Buttons",
                    PanelGolfResult.Step.Arena => TemplateManager.panelGolfResult.arenaResult is { btnExitBase.ActiveInHierarchy: true } ? "-ArenaDone" : "-Arena",
                    PanelGolfResult.Step.Trophy => "-Trophies",
                    PanelGolfResult.Step.ShowPrize or PanelGolfResult.Step.GainPrize => "-Counting",
                    _ => string.Empty,
                };
            default:
                return string.Empty;
        }
    }

    // One picture while the player holds the handle past the club's minimum.
    private void WatchOwnPull()
    {
        if (m_PullShot || TemplateManager.panelInGameUI is not { IsUpdateInputUI: true, m_isValidPower: true } screen)
        {
            m_PullFrames = 0;
            return;
        }
        if (++m_PullFrames < PullFrames)
            return;
        m_PullShot = true;
        Console.WriteLine($"[Checkpoint] pull turn {GolfPlayerManager.Instance_noneCreate?.m_CurrTurn} power {screen.m_PullLength:F0}");
        PendingScreenshot = "turn-pull.png";
    }

    // Frames after an own ball came to rest in the water before its two pictures: the splash, then a second into the
    // fall-out (which takes 3 s; the turn's result moves on before its end).
    private const int WaterSplashFrames = 6;
    private const int WaterSunkFrames = 60;

    private Vector2? m_AimPrinted;
    private int m_AimStillFrames;
    private int m_AimShots;
    private bool m_AimShot;
    private bool? m_MatchNeedleIn;
    private int m_MatchNeedlePull;
    private int m_WaterFrames;
    private int m_WaterTurn;
    private bool m_WaterSplashShot;

    // In the own turn's top view, once the camera rests: the aim marker's ground point and the screen bounds of each
    // solid water surface, as "[Widget]" lines a driver can press at and drag between; again whenever the marker moves,
    // and a picture "aim-N.png" once it has come to rest.
    private void WatchOwnAim()
    {
        if (!PrintWidgets || GolfPlayerManager.Instance_noneCreate is not { m_isMyTurn: true } || TemplateManager.panelInGameUI is not { m_isTurnStart: true }
            || GolfFollowCamera.Instance_noneCreate is not { CameraState: CommonDefine.FollowCameraState.TopView, IsCameraViewMove: false } follow
            || follow.m_TargetProjector is not { } marker || follow.SceneObject.GetComponent<Camera>() is not { } camera)
        {
            m_AimPrinted = null;
            return;
        }
        var at = camera.WorldToScreenPoint(marker.GetTargetProjectorPosition());
        var point = new Vector2(at.X, at.Y);
        if (m_AimPrinted is { } last && Vector2.Distance(last, point) < 2f)
        {
            // A picture of each aim once the marker has stood still for a moment (a frame later when another is due).
            if (++m_AimStillFrames >= SettleFrames && !m_AimShot && PendingScreenshot is null)
            {
                m_AimShot = true;
                PendingScreenshot = string.Create(CultureInfo.InvariantCulture, $"aim-{++m_AimShots}.png");
            }
            return;
        }
        m_AimPrinted = point;
        (m_AimStillFrames, m_AimShot) = (0, false);
        var (aim, land) = (marker.GetTargetProjectorPosition(), marker.GetShootLandPosition());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Widget] {m_Screen} Course/AimMarker {at.X - 5f:F0},{at.Y - 5f:F0},10,10"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Aim] marker {aim.X:F2} {aim.Z:F2} landing {land.X:F2} {land.Z:F2}"));
        foreach (var water in Host.FindAll<BoxCollider>())
        {
            if (water.IsTrigger || !water.IsActive || water.SceneObject.Tag != CommonDefine.tag_Water)
                continue;
            float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
            foreach (var (x, z) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f) })
            {
                var corner = camera.WorldToScreenPoint(water.Transform.TransformPoint(water.Center + new Vector3(x, 0.5f, z) * water.Size));
                (left, top, right, bottom) = (MathF.Min(left, corner.X), MathF.Min(top, corner.Y), MathF.Max(right, corner.X), MathF.Max(bottom, corner.Y));
            }
            string path = water.Transform.Parent is { } parent ? $"{parent.SceneObject.Name}/{water.SceneObject.Name}" : water.SceneObject.Name;
            var (low, high) = (water.Transform.TransformPoint(water.Center - water.Size / 2f), water.Transform.TransformPoint(water.Center + water.Size / 2f));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Widget] {m_Screen} {path} {left:F0},{top:F0},{right - left:F0},{bottom - top:F0}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Aim] {path} {MathF.Min(low.X, high.X):F2} {MathF.Min(low.Z, high.Z):F2} {MathF.Max(low.X, high.X):F2} {MathF.Max(low.Z, high.Z):F2}"));
        }
    }

    // While the own club handle is held past the club's minimum: the needle's entering and leaving the perfect window
    // and the pull's length as it grows, so that a driver can release on those lines.
    private void WatchOwnNeedle()
    {
        if (GolfPlayerManager.Instance_noneCreate is not { m_isMyTurn: true } || TemplateManager.panelInGameUI is not { IsUpdateInputUI: true, m_isValidPower: true } screen
            || screen.m_activatedUIData == screen.inputDataPutters)
        {
            if (m_MatchNeedleIn is not null && TemplateManager.panelInGameUI is { } released)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[MatchNeedle] released power {released.m_PullPowerRate:F3} club {GolfPlayerManager.Instance_noneCreate?.GetCurrentPlayer()?.m_activatedClub?.ItemID}"));
            m_MatchNeedleIn = null;
            return;
        }
        var inside = screen.CalcShotEff(screen.GetInputAngle()) == CommonDefine.ShotEffectType.Perfect;
        // The pull in steps of ten, so that a line says when the handle has reached where the driver drags it.
        var pull = (int)MathF.Round(screen.m_PullLength / 10f);
        if (inside == m_MatchNeedleIn && pull == m_MatchNeedlePull)
            return;
        (m_MatchNeedleIn, m_MatchNeedlePull) = (inside, pull);
        // The power the handle gives where it stands, read as the release reads it: a driver lets go at full power by
        // this, whatever pull length the club's curve puts full power at.
        var data = screen.m_activatedUIData;
        var power = data?.transClub is { } handle ? screen.GetPulledPowerRate(false, Vector3.Distance(data.defaultPos, handle.LocalPosition)) : 0f;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[MatchNeedle] perfect {(inside ? "in" : "out")} pull {screen.m_PullLength:F0} power {power:F3}"));
    }

    // An own ball at rest in the water: a line with its place, then a picture of the splash and one of the ball falling out,
    // counted in frames from the stop whatever the turn does meanwhile; a picture waits a frame when another is due.
    private void WatchOwnWater()
    {
        var players = GolfPlayerManager.Instance_noneCreate;
        if (m_WaterFrames == 0)
        {
            if (PhaseManager.Instance_noneCreate?.CurrentPhase != CommonDefine.Phase.Golf || players is not { m_isMyTurn: true } || players.m_CurrTurn == m_WaterTurn
                || GolfBallController.Instance_noneCreate is not { m_isBallThrow: true, m_isBallStop: true } balls
                || balls.GetGolfBall(players.GetCurrentPlayerPID(players.m_CurrTurn)) is not { m_InStageType: EBallState.Water } ball)
                return;
            m_WaterTurn = players.m_CurrTurn;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Checkpoint] own ball in the water turn {m_WaterTurn} at {ball._position}"));
        }
        if (++m_WaterFrames >= WaterSplashFrames && !m_WaterSplashShot && PendingScreenshot is null)
        {
            m_WaterSplashShot = true;
            PendingScreenshot = "water-splash.png";
        }
        else if (m_WaterFrames >= WaterSunkFrames && PendingScreenshot is null)
        {
            PendingScreenshot = "water-falling.png";
            (m_WaterFrames, m_WaterSplashShot) = (0, false);
        }
    }
}
