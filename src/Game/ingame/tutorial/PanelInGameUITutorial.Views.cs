/*
 * Turns the camera's view changes and the flight of the ball into what the tutorial screen shows.
 * A view request reaches OnEvent_ViewChange, where ChangeView picks the active gauge set and hides
 * the input groups before the camera is told; OnEvent_ViewChangeState then prepares the gauge as
 * the camera sets off and shows the groups once it arrives. A hit reaches OnEvent_Shoot, which
 * starts the distance readout, the quality effect and the sounds. These paths share
 * m_activatedUIData, so ChangeView must have run before the later handlers read it. OnIn and Clear
 * use InitEffect and ClearEffects to take the readout and effects down again.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame.Tutorial;

// The camera views, the flight distance, shot effects and sounds of the tutorial screen.
public partial class PanelInGameUITutorial
{
    /// <summary>
    /// The readout's current ticker, or null when no distance is shown. It may refer to a ticker
    /// that has already ended with its flight; stopping that one again does nothing.
    /// </summary>
    private DistanceTicker? m_distanceTimer;

    /// <summary>Shows what a view shows: the gauge set, the markers and the top-view objects.</summary>
    public void ChangeView(CommonDefine.FollowCameraState state)
    {
        // The result focus changes nothing here, so the gauge set, markers and top-view objects
        // stay as the previous view left them.
        if (state == CommonDefine.FollowCameraState.ResultFocusCharacter)
            return;
        // Every state but PutterView selects the clubs set, the top view and RoundStart included,
        // so the putter set becomes active again with the next PutterView.
        var next = state == CommonDefine.FollowCameraState.PutterView ? inputDataPutters : inputDataClubs;
        if (m_activatedUIData is not null && m_activatedUIData != next)
            UITools.SetActive(m_activatedUIData.objRoot, false);
        m_activatedUIData = next;
        UITools.SetActive(next.objRoot, true);
        // The needle, markers and input groups are reset on every change, even when the set stays
        // the same. The groups stay hidden until OnEvent_ViewChangeState reports that the camera
        // has arrived.
        next.GetActivatedIndicator()?.Clear();
        scriptHole?.Clear();
        scriptShotCenter?.Clear();
        HideInputUI();
        var top = state is CommonDefine.FollowCameraState.TurnStartTopView or CommonDefine.FollowCameraState.TopView;
        foreach (var obj in m_objTopView)
            UITools.SetActive(obj, top);
        if (!top)
            return;
        // The markers come back in the top views alone; for any other view the clearing above is
        // what removes them.
        scriptHole?.Activate(RoundManager.Instance.m_HoleCheckPos);
        scriptShotCenter?.Activate(GolfFollowCamera.Instance_noneCreate?.GetTargetProjectorPosition() ?? Vector3.Zero);
    }

    /// <summary>A view change was asked for: this screen follows it and passes it on to the camera.</summary>
    public void OnEvent_ViewChange(CommonDefine.FollowCameraState state)
    {
        // The set is switched before the camera hears of the view, so handlers that follow the
        // camera's move find the new set in m_activatedUIData.
        ChangeView(state);
        GolfFollowCamera.Instance_noneCreate?.OnEvent_ViewChange(state);
    }

    /// <summary>The camera started (true) or reached (false) a view.</summary>
    public void OnEvent_ViewChangeState(CommonDefine.FollowCameraState state, bool isStart)
    {
        var golfer = GolfPlayerManager.Instance.GetCurrentPlayer();
        var club = golfer?.m_activatedClub;
        var shotView = state is CommonDefine.FollowCameraState.PutterView or CommonDefine.FollowCameraState.NomalView;
        if (state == CommonDefine.FollowCameraState.TopView && !isStart)
        {
            ShowInputUI();
            UITools.SetActive(m_scriptHoleArrow?.SceneObject, true);
            m_scriptHoleArrow?.Activate(RoundManager.Instance.m_HoleCheckPos);
            SetVisibleBallSpin(false);
        }
        else if (shotView && !isStart)
        {
            ShowInputUI();
            SetVisibleBallSpin(false);
            ShotGaugeParts.EnterShotView(m_activatedUIData, state, golfer, club, m_isMyTurn, ref m_leftSpinFactor, ref m_rightSpinFactor);
        }
        else if (shotView)
        {
            // Start of a move to a shot view: the gauge is loaded while its input groups are still
            // hidden. The local keeps the icon callback tied to the set that asked, even if
            // another view becomes active before the icon arrives.
            var data = m_activatedUIData;
            if (data is not null && golfer is not null && club is not null)
            {
                // The old picture goes first, so the previous club is not seen while the new icon
                // loads. The counter is raised per request and handed to the callback, which lets
                // a late answer be told from the latest one.
                UITools.SetActive(data.texClub?.SceneObject, false);
                var request = ++data.m_iconRequest;
                Assets.Web.ResourceManager.GetClubIcon(Assets.Bundles.AssetManager.Instance.GetFullAssetNameFromLookup(club.GetAssetIconID()), club.GetClubType(), true,
                    (_, _, _, obj) => PanelInGameUI.OnCallbackClubIcon(data, request, obj));
            }

            m_stateCurrPowerAni = data?.aniPowerGuide?.GetState(state == CommonDefine.FollowCameraState.PutterView
                ? SHOTUI_PUTTING_ANINAME
                : SHOTUI_NORMAL_ANINAME);
            data?.GetActivatedIndicator()?.SetData(golfer is null ? null : club, golfer);
            UITools.SetActive(m_scriptHoleArrow?.SceneObject, false);
        }
        else
        {
            UITools.SetActive(m_scriptHoleArrow?.SceneObject, false);
        }
    }

    /// <summary>The shot left the club: the ball and club pictures leave.</summary>
    public void OnEvent_StartShot(float inputAngle, float indicatorAngle, float power, float coveredRate, int tutorialStep) =>
        m_activatedUIData?.PlayOutro();

    /// <summary>The ball was hit: its flight distance, the quality effect (not for putts) and the shot sounds.</summary>
    public void OnEvent_Shoot(int clubType, GolfBall? ball, float powerRate)
    {
        ShowDrivingDistance(ball);
        if (clubType != (int)EClubType.Putter)
            PlayShotEff(true, m_shotEff, ball);
        PlayShotSound(m_shotEff, ball, clubType);
    }

    public void OnEvent_UpdateProjectorPos(Vector3 pos, Vector3 pointerPos, bool byInput, bool moving) => scriptShotCenter?.Activate(pos, pointerPos);

    public void OnEvent_UpdateProjectorClick(bool isClick) => scriptShotCenter?.SetClick(isClick);

    /// <summary>Shows the distance of <paramref name="ball"/>'s flight while it flies; none hides it.</summary>
    public void ShowDrivingDistance(GolfBall? ball)
    {
        // Stopping the old ticker keeps two of them from writing to the same label. Its flag is
        // its own, so the ticker started below is unaffected.
        m_distanceTimer?.Stop();
        m_distanceTimer = null;
        m_targetGolfBall = ball;
        UITools.SetActive(m_labelMoveDistance?.SceneObject, ball is not null);
        if (ball is null || m_labelMoveDistance is null)
            return;
        m_labelMoveDistance.Text = 0f.ToString("F1", System.Globalization.CultureInfo.InvariantCulture);
        var timer = new DistanceTicker();
        m_distanceTimer = timer;
        StartRoutine(timer.Run(0.05f, () =>
        {
            // Ends the ticker once the ball is no longer in flight. The label keeps its last text
            // and stays visible until ShowDrivingDistance(null) hides it.
            if (!ball.IsInFlight)
                return false;
            m_labelMoveDistance.Text = DataManager.Instance.ChangeToYard(DrivingDistanceOf(ball))
                .ToString("F1", System.Globalization.CultureInfo.InvariantCulture);
            return true;
        }));
    }

    /// <summary>The quality effect of a shot; hidden for no quality or <paramref name="show"/> false.</summary>
    public void PlayShotEff(bool show, CommonDefine.ShotEffectType type, GolfBall? ball)
    {
        // None and any unlisted quality give a null pair, which takes the hiding branch below just
        // as show = false does.
        var (effect, label) = type switch
        {
            CommonDefine.ShotEffectType.Perfect => (objShotEffPerfect, objShotEffPerfectLabel),
            CommonDefine.ShotEffectType.Good => (objShotEffGood, objShotEffGoodLabel),
            CommonDefine.ShotEffectType.Hook => (objShotEffHook, objShotEffHookLabel),
            CommonDefine.ShotEffectType.Slice => (objShotEffSlice, objShotEffSliceLabel),
            _ => (null, null),
        };
        if (!show || effect is null)
        {
            // A cleared routine no longer reaches its own hiding step, so all eight objects are
            // hidden here, whichever quality was playing.
            UtilRoutine.ClearRoutine(ref m_ShotEffRoutine, this);
            foreach (var obj in new[] { objShotEffPerfect, objShotEffGood, objShotEffHook, objShotEffSlice, objShotEffPerfectLabel, objShotEffGoodLabel, objShotEffHookLabel, objShotEffSliceLabel })
                UITools.SetActive(obj, false);
            return;
        }

        if (m_objShotEffParent is not null)
        {
            var t = m_objShotEffParent.Transform;
            // The parent is shared by all the effects and may still stand where a rival's ball put
            // it, so the player's own shot restores the place and scale stored in Wake. For
            // another player's shot it moves to the ball's position, converted for the 2D camera.
            if (m_isMyTurn || ball is null)
            {
                t.LocalPosition = m_OriPosShotEff;
                t.LocalScale = m_OriScaleShotEff;
            }
            else
            {
                t.Position = UIUtility.Get3DPostoWorldPoint(TemplateManager.Instance.UI2DCamera, ball.Transform.Position);
                t.LocalScale = new Vector3(m_RivalScale, m_RivalScale, 1f);
            }
        }

        // The two scene objects select the coroutine overload, which ends at once without showing
        // anything if the label is missing.
        UtilRoutine.PlayRoutine(ref m_ShotEffRoutine, PlayShotEff(effect, label), this);
    }

    /// <summary>The voice or putt sound of a shot; nothing without a ball.</summary>
    public void PlayShotSound(CommonDefine.ShotEffectType type, GolfBall? ball, int clubType)
    {
        if (ball is null)
            return;
        var audio = AudioManager.Instance;
        if (clubType == (int)EClubType.Putter)
        {
            audio.PlaySound(CommonDefine.GolfSoundTypes.PUTT_GREEN_GOOD);
            return;
        }

        // One draw picks between the two recordings, whichever quality is voiced. Hook, Slice and
        // None all fall to the hook voice.
        var second = Host.Random.Range(0, 2) == 1;
        audio.PlaySound(type switch
        {
            CommonDefine.ShotEffectType.Good => second ? CommonDefine.GolfSoundTypes.VOICE_GOOD_02 : CommonDefine.GolfSoundTypes.VOICE_GOOD_01,
            CommonDefine.ShotEffectType.Perfect => second ? CommonDefine.GolfSoundTypes.VOICE_PERPECT_02 : CommonDefine.GolfSoundTypes.VOICE_PERPECT_01,
            _ => second ? CommonDefine.GolfSoundTypes.VOICE_HOOK_02 : CommonDefine.GolfSoundTypes.VOICE_HOOK_01,
        });
        // A driver shot adds this sound to the voice, whatever its quality.
        if (clubType == (int)EClubType.Driver)
            audio.PlaySound(CommonDefine.GolfSoundTypes.PUTT_DRIVER_PERPECT);
    }

    /// <summary>
    /// The result intro after the tee shot: lie, distance covered and left in yards; answers how long the phase waits
    /// (the intro clip's length plus <paramref name="waiting"/>).
    /// </summary>
    public float SetResultIntro(float restDistance, float drivingDistance, EBallState state, float waiting)
    {
        ShowDrivingDistance(null);
        // Both distances are stored unconverted in world metres; yards are made for the labels
        // alone. PuttingResult later overwrites them with the putt's values, which the missed-putt
        // explanation compares in metres.
        m_RestHoleDistance = restDistance;
        m_DrivingDistance = drivingDistance;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (m_labelInStageType is not null)
            m_labelInStageType.Text = UIUtility.GetInStageType(state);
        if (m_labelDrivingDistance is not null)
            m_labelDrivingDistance.Text = DataManager.Instance.ChangeToYard(drivingDistance).ToString("F1", culture);
        if (m_labelRestDistance is not null)
            m_labelRestDistance.Text = DataManager.Instance.ChangeToYard(restDistance).ToString("F1", culture);
        StartRoutine(ResultIntroRoutine(waiting));
        var clip = m_aniResult?.DefaultClip;
        // Computed apart from the routine but from the same clip and wait, so the two must change
        // together: a 1.5 second clip with waiting 2 answers 3.5. Without a clip the answer is
        // waiting alone.
        return clip is null ? waiting : waiting + clip.Length;
    }

    /// <summary>How far <paramref name="ball"/> has gone from where its stroke started, in world metres.</summary>
    public static float DrivingDistanceOf(GolfBall ball) => Vector3.Distance(ball.m_StartPosition, ball.Transform.Position);

    /// <summary>Stops the shot routine.</summary>
    public void StopShotRoutine() => UtilRoutine.ClearRoutine(ref m_ShotAniRoutine, this);

    private void InitEffect()
    {
        UITools.SetActive(m_aniResult?.SceneObject, false);
        ShowDrivingDistance(null);
        PlayShotEff(false, CommonDefine.ShotEffectType.None, null);
        scriptPlayerResult?.Clear();
    }

    /// <summary>
    /// Runs from Clear, at the end of a stroke and when the screen closes. The result intro is not
    /// touched here; ResultIntroRoutine hides it when it finishes.
    /// </summary>
    private void ClearEffects()
    {
        scriptPlayerResult?.Clear();
        scriptInStage?.Clear();
        ShowDrivingDistance(null);
        PlayShotEff(false, CommonDefine.ShotEffectType.None, null);
    }

    /// <summary>Shows the group of the camera's current view, hides the others, and plays the pictures' intros.</summary>
    public void ShowInputUI() => ShotGaugeParts.ShowGroupOf(inputUI, CameraState, m_activatedUIData);

    /// <summary>Hides every input group.</summary>
    public void HideInputUI()
    {
        foreach (var group in inputUI)
            group.Clear();
    }

    // A repeating check every few hundredths of a second that can be stopped from outside.
    private sealed class DistanceTicker
    {
        private bool m_stopped;

        public void Stop() => m_stopped = true;

        public System.Collections.IEnumerator Run(float every, Func<bool> step)
        {
            // The flag is tested before each step, so a stopped ticker does not write again when
            // its wait ends. The step runs before the first wait, and a false answer ends the
            // loop.
            while (!m_stopped && step())
                yield return Wait.Seconds(every);
        }
    }
}
