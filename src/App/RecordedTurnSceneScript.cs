using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.App;

/// <summary>
/// Plays a recorded opponent's turn from a record made here: the turn start, the catch with its pull samples and the
/// shot at a needle angle the swing reaches late, so the needle is seen swinging. At "[Checkpoint] recorded-needle"
/// and "[Checkpoint] shoot-out" (the ball moved to the shoot-out tee, the shoot-out banner showing) it asks for a
/// screenshot.
/// </summary>
public sealed class RecordedTurnSceneScript : GolferSceneScript
{
    private const long Rival = 2;
    private const float CatchTime = 0.6f;
    private const float ShotTime = 1.8f;

    private PanelInGameUI? m_Screen;
    private int m_Frame;
    private int m_Held;
    private Step m_Step;

    private enum Step
    {
        TurnStart,
        ShotView,
        Playing,
        NeedleShown,
        ShootOut,
        Done,
    }

    protected override void Update()
    {
        if (!IsSetUp)
            return;
        m_Frame++;
        var ai = AIManager.Instance;
        switch (m_Step)
        {
            case Step.TurnStart when m_Frame == 1:
                m_Animator?.Play(GolfPlayer.HashID_State_Driver_ShotIdle, 0);
                var players = GolfPlayerManager.Instance;
                players.SetStageType(CommonDefine.StageTypes.Multi);
                players.m_isMyTurn = false;
                players.m_PlayerTurnTime = 40f;
                players.ServerTime = () => DateTime.UnixEpoch.AddSeconds(TimeHelper.time);
                players.SetRemainTime(40f);
                players.RegisterPlayer(Rival, "Recorded", 5, 0, null, "KR", 1, [], null, false, CommonDefine.AITypes.UserData);
                GolfAccountManager.Instance.IsRightHanded = true;
                m_Screen = TemplateManager.panelInGameUI;
                UIPopupPanelManager.Instance.Play(m_Screen);
                m_Camera!.InitFollowCamera(m_Round!, false);
                m_Camera.NextPlayRound(m_Golfer!, m_Ball!._transform, false, false, false);
                m_Camera.SetActiveCamera(true);
                break;
            case Step.TurnStart when m_Frame > 2 && !m_Camera!.IsCameraViewMove:
                m_Screen?.Activate(false, 1, Rival, false, false);
                m_Screen?.SetPlayTurn(EBallState.Tee, 1, GolfPlayerManager.Instance.GetPlayer(Rival), false, false);
                EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.NomalView);
                m_Step = Step.ShotView;
                Console.WriteLine($"[Progress] shot view asked at frame {m_Frame}");
                break;
            case Step.ShotView when !m_Camera!.IsCameraViewMove && m_Camera.m_CameraState == CommonDefine.FollowCameraState.NomalView:
                SampleNeedle(m_Screen, new Vector3(12f, 12f, 12f));
                m_Screen?.PlayAnimationContentUI(true);
                ai.m_CurrPID = Rival;
                ai.m_CurrTurnInfo = RecordedTurn();
                ai.TurnTime = 0f;
                UtilRoutine.PlayRoutine(ref ai.m_AIUpdateRoutine, ai.UpdateUserDataRoutine(null), ai);
                m_Step = Step.Playing;
                Console.WriteLine($"[Progress] record playing from frame {m_Frame}");
                break;
            // Any frame past the record's shot moment while the needle still swings towards the recorded angle: a later
            // moment left a window a slow machine's frames could step over, and the run then waited for ever.
            case Step.Playing when m_Screen?.m_activatedUIData?.GetActivatedIndicator() is { IsShow: true } && ai.TurnTime >= ShotTime:
                Checkpoint("recorded-needle");
                m_Step = Step.NeedleShown;
                break;
            case Step.NeedleShown when ai.IsOpponentPlayEnd() && ++m_Held > 30:
                ai.StopAI();
                var tee = m_Round!.GetShootoutPoint();
                m_Ball!._position = tee + new Vector3(0f, 0.025f, 0f);
                RoundManager.Instance.m_isShootOut = true;
                m_Camera!.NextPlayRound(m_Golfer!, m_Ball._transform, false, false, true);
                m_Screen?.Activate(false, 1, Rival, false, false);
                m_Screen?.SetPlayTurn(EBallState.Tee, 1, GolfPlayerManager.Instance.GetPlayer(Rival), true, false);
                m_Held = 0;
                m_Step = Step.ShootOut;
                break;
            case Step.ShootOut when ++m_Held == 45:
                Checkpoint("shoot-out");
                m_Step = Step.Done;
                break;
        }
    }

    // The record's pull grows over the catch; its shot angle lies near the swing's end, so the needle swings a while.
    private static PlayTurnInfo RecordedTurn()
    {
        var turn = new PlayTurnInfo { ShotIndicatorAngle = 22f, BallState = EBallState.Fairway };
        turn.AddPlayEventType(EActionEventType.TurnStart, 0f, 0f);
        turn.AddPlayEventType(EActionEventType.IndicatorCatch, CatchTime, 0f);
        for (var i = 1; i <= 8; i++)
            turn.AddIndicatorAction(0.12f * i, 2f, CatchTime + 0.1f * i);
        turn.AddIndicatorAction(0.96f, 2f, -1f);
        turn.AddPlayEventType(EActionEventType.Shot, ShotTime, 22f);
        return turn;
    }

    private void Checkpoint(string name)
    {
        Console.WriteLine($"[Checkpoint] {name}");
        if (Host.FindFirst<StartupWatch>() is { } watch)
            watch.PendingScreenshot = $"recorded-turn-{name}.png";
    }
}
