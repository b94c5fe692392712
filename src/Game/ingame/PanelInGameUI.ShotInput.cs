using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

// The pull of the club handle: press, drag for power and aim, release to shoot; and its replay from sampled values.
public partial class PanelInGameUI
{
    public const float ADJUSTED_VALUE = 0.2f;
    public const string SHOTUI_NORMAL_ANINAME = "PowerGauge";
    public const string SHOTUI_PUTTING_ANINAME = "PuttPowerGuide";

    /// <summary>The gauge clip's frame that shows exactly full power.</summary>
    public const int FullPowerFrame = 60;

    /// <summary>How long the notice of a release short of the club's minimum stays, in game seconds.</summary>
    public const float PullTooShortSeconds = 1.5f;

    public bool m_isTurnStart;
    public bool m_bInputActivated;
    public bool m_isInputStarted;
    public float m_leftSpinFactor;
    public float m_rightSpinFactor;
    public ClipState? m_stateCurrPowerAni;
    public float m_f2tValue;
    public Vector3 m_pressedDiff;
    public IEnumerator? m_ShotAniRoutine;
    public bool m_isValidPower;
    public float m_PullLength;
    public float m_PullAngle;
    public float m_PullPowerRate;
    public float m_CurrShotIndicatorAngle;
    public CommonDefine.ShotEffectType m_shotEff;
    public InputUIData? m_activatedUIData;
    public bool m_isAI;

    /// <summary>The notice that a release fell short of the club's minimum and shot nothing.</summary>
    public SceneObject? m_objPullTooShort;

    private IEnumerator? m_PullTooShortRoutine;

    public float PullPower => m_PullLength;

    public float DirAngle => m_PullAngle;

    public float PullPowerRate => m_PullPowerRate;

    public float CurrShotIndicatorAngle => m_CurrShotIndicatorAngle;

    public CommonDefine.ShotEffectType GetShotEffectType => m_shotEff;

    public bool IsInputStarted => m_isInputStarted;

    /// <summary>A pull may run now: the turn runs, a pull is started and input is allowed.</summary>
    public bool IsUpdateInputUI => m_isTurnStart && m_isInputStarted && m_bInputActivated;

    private static CommonDefine.FollowCameraState CameraState =>
        GolfFollowCamera.Instance_noneCreate?.m_CameraState ?? CommonDefine.FollowCameraState.None;

    private static bool IsPutterView => CameraState == CommonDefine.FollowCameraState.PutterView;

    private static float ClubMinRate => GolfPlayerManager.Instance.GetActivatedClubPowerRate(true);

    /// <summary>Each frame of a pull: the handle follows, then the gauge, needle and progress follow the handle.</summary>
    public override void OnUpdate()
    {
        if (IsUpdateInputUI)
            UpdateInputUI(UpdatePosition());
    }

    /// <summary>The press on (true) or release of (false) a set's click area.</summary>
    public void OnPress(SceneObject? obj, bool state)
    {
        if (!m_isTurnStart || obj is null)
            return;
        // The right button turns the camera on the desktop; it never pulls.
        if (IsPC && InputHelper.IsPressRight)
            return;
        if (state)
        {
            if (m_bInputActivated && !m_isInputStarted)
                OnPressClub();
        }
        else if (m_isInputStarted)
        {
            PlayShotUI(false);
        }
    }

    /// <summary>Starts a pull and tells the opponent of the catch.</summary>
    public void OnPressClub()
    {
        HidePullTooShort();
        m_isInputStarted = true;
        StartInput();
        AIManager.Instance.SendPlayEventType(EActionEventType.IndicatorCatch);
        PlayTutorialRelease(IsPutterView);
    }

    /// <summary>Prepares gauge, guide and press offset for a new pull.</summary>
    public void StartInput()
    {
        var data = m_activatedUIData;
        var clip = m_stateCurrPowerAni?.Clip;
        m_f2tValue = clip is null ? 0f : 1f / ClipFrameRate;
        AudioManager.Instance.PlaySound(CommonDefine.GolfSoundTypes.UISHOTREADY);
        UITools.SetActive(data?.transPowerGuide?.SceneObject, true);
        HideClubDragTutorial();
        HideTopAndNomalViewButton();
        if (m_stateCurrPowerAni is not null)
            m_stateCurrPowerAni.Speed = 0f;
        var touch = TouchToLocal(data);
        scriptSpinHide?.Play();
        scriptClubBallHide?.Play();
        scriptArenaInfoHide?.Play();
        if (IsPutterView)
            scriptPutterClubHide?.Play();
        m_pressedDiff = data is null ? Vector3.Zero : touch - data.defaultPos;
        if (data?.aniPowerGuide is { } gauge && m_stateCurrPowerAni is { } state)
        {
            gauge.Play(state.Name);
            state.Speed = 0f;
        }

        SetVisibleProfile(true);
        SetPlayProfile(true);
        m_isValidPower = false;
        m_PullLength = 0f;
        m_PullAngle = 0f;
        m_PullPowerRate = 0f;
        EventManager.ExecuteEvent_StartInput(true);
    }

    /// <summary>Places the handle for this frame; returns whether the pull was snapped to full power.</summary>
    public bool UpdatePosition()
    {
        var snapped = m_isAI ? CalcInputPositionAI(out var result) : CalcInputPosition(out result);
        if (m_activatedUIData?.transClub is { } club)
            club.LocalPosition = result;
        return snapped;
    }

    /// <summary>The handle position for the finger; returns whether the pull was snapped.</summary>
    public bool CalcInputPosition(out Vector3 result)
    {
        var data = m_activatedUIData;
        if (data?.transClub is null || data.transCenter is null)
        {
            result = Vector3.Zero;
            return false;
        }

        // With the button already up (a release the screen did not take) there is no finger to follow: the handle
        // stays where it was instead of being thrown to the longest pull by a zero position.
        if (!InputHelper.IsPress)
        {
            result = data.transClub.LocalPosition;
            return false;
        }

        var p = TouchToLocal(data) - m_pressedDiff;
        var centre = data.transCenter.LocalPosition;
        var d = VectorMath.SafeNormalize(p - centre);
        var angle = UIObjectDirIndicator.SignedAngle(d, -Vector3.UnitY, -Vector3.UnitZ);
        angle = angle < 0f ? MathF.Max(angle, -m_rightSpinFactor) : MathF.Min(angle, m_leftSpinFactor);
        var length = MathF.Min(Vector3.Distance(data.defaultPos, p), GetMaxPullPower());
        var snapped = AdjustPower(ref length);
        result = centre + UIObjectDirIndicator.Turn(-Vector3.UnitY, angle) * length;
        m_PullAngle = angle;
        m_PullLength = length;
        return snapped;
    }

    /// <summary>The handle position for the replayed pull; the replayed values are not changed.</summary>
    public bool CalcInputPositionAI(out Vector3 result)
    {
        var data = m_activatedUIData;
        var length = MathF.Min(m_PullLength, GetMaxPullPower());
        var snapped = AdjustPower(ref length);
        var centre = data?.transCenter?.LocalPosition ?? Vector3.Zero;
        result = centre + UIObjectDirIndicator.Turn(-Vector3.UnitY, m_PullAngle) * length;
        return snapped;
    }

    /// <summary>The longest pull the active club allows: its over-power plus the snap zone beyond it.</summary>
    public float GetMaxPullPower()
    {
        var data = m_activatedUIData;
        if (data is null)
            return 0f;
        var max = GolfPlayerManager.Instance.GetActivatedClubPowerRate(false);
        return (max + ADJUSTED_VALUE) * data.powerLength + data.cancelLength;
    }

    /// <summary>Pulls a length within 0.2 of full power magnetically onto it; returns whether it did.</summary>
    public bool AdjustPower(ref float _length)
    {
        var data = m_activatedUIData;
        if (data is null)
            return false;
        var a = data.Fraction(_length) - 1f;
        if (!(MathF.Abs(a) <= ADJUSTED_VALUE))
            return false;
        // 625 = 0.2^-4: the zone's edges stay where they are and its middle flattens onto full power.
        _length = (float)((625.0 * Math.Pow(a, 5) + 1.0) * data.powerLength + data.cancelLength);
        return true;
    }

    /// <summary>The power curve: a ramp to full power at 0.8, a plateau to 1.2, over-power beyond; putts ease out below full.</summary>
    public float GetPulledPowerRate(bool is_putter, float length)
    {
        var a = m_activatedUIData?.Fraction(length) ?? 0f;
        return PowerRateOf(is_putter, a);
    }

    /// <summary>The power rate of a pulled fraction.</summary>
    public static float PowerRateOf(bool is_putter, float a)
    {
        if (is_putter && a < 1f)
            a = 1f - (1f - a) * (1f - a) * (1f - a);
        if (a > 0f && a < 0.8f)
            a = Math.Clamp(a / 0.8f, 0f, 1f);
        else if (a > 1.2f)
            a -= 0.2f;
        else if (a > 0f)
            a = 1f;
        if (float.IsNaN(a) || float.IsInfinity(a))
            return a;
        return (float)Math.Round((decimal)a, 4, MidpointRounding.ToEven);
    }

    /// <summary>The aim from the handle to the guide, rounded to a tenth of a degree and held within the curl limits.</summary>
    public float GetInputAngle()
    {
        var data = m_activatedUIData;
        if (data?.transPowerGuide is null || data.transClub is null)
            return 0f;
        var v = VectorMath.SafeNormalize(data.transPowerGuide.LocalPosition - data.transClub.LocalPosition);
        var angle = UIObjectDirIndicator.SignedAngle(v, Vector3.UnitY, Vector3.UnitZ);
        angle = MathF.Round(angle, 1, MidpointRounding.AwayFromZero);
        return angle > 0f ? MathF.Min(angle, m_rightSpinFactor) : MathF.Max(angle, -m_leftSpinFactor);
    }

    /// <summary>Gauge, validity, effects, needle and the progress event for this frame of a pull.</summary>
    public void UpdateInputUI(bool is_adjusted)
    {
        var data = m_activatedUIData;
        if (data?.transClub is null)
            return;
        var putter = IsPutterView;
        var length = Vector3.Distance(data.defaultPos, data.transClub.LocalPosition);
        var rate = GetPulledPowerRate(putter, length);
        var min = ClubMinRate;
        if (is_adjusted)
            rate = 1f;
        var indicator = data.GetActivatedIndicator();

        var wasValid = m_isValidPower;
        m_isValidPower = ShotGaugeParts.SwitchValidPower(wasValid, rate, min, putter, indicator, m_isMyTurn);
        if (m_isValidPower != wasValid)
            PlayGaugeCircle(m_isValidPower ? clipShowGaugeCircle : clipHideGaugeCircle);

        var angle = GetInputAngle();
        var over = 0f;
        if (m_stateCurrPowerAni is { } gauge && data.aniPowerGuide is { } player)
        {
            var full = FullPowerFrame * m_f2tValue;
            var clipLength = gauge.Length;
            float time;
            if (rate >= 1f)
            {
                over = (rate - 1f) / 0.5f;
                time = full + over * (clipLength - full);
            }
            else
            {
                time = rate * full;
            }

            gauge.Time = time;
            player.Sample();
        }
        else if (rate >= 1f)
        {
            over = (rate - 1f) / 0.5f;
        }

        data.PlayPower100Eff(is_adjusted, rate >= 1f, over);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * MathF.PI / 180f);
        if (data.transPowerGuide is not null)
            data.transPowerGuide.LocalRotation = turn;
        if (data.transClubRot is not null)
            data.transClubRot.LocalRotation = turn;

        if (indicator is not null)
        {
            if (putter && !m_isMyTurn)
                angle *= 0.2181f;
            if (indicator.IsShow)
            {
                indicator.SetPower(rate, false);
                indicator.SetRotate(-angle);
            }

            if (putter && m_isMyTurn)
                angle = indicator.GetAdjustedPuttingNeedle(-angle);
        }

        EventManager.ExecuteEvent_Inputting(rate, angle, m_isValidPower, GolfPlayerManager.Instance.GetCurrentPlayer(), min);
    }

    /// <summary>The release: a shot when the pull reaches the club's minimum (always for a replayed pull), else a cancel.</summary>
    public void PlayShotUI(bool isUserAI)
    {
        m_isInputStarted = false;
        m_shotEff = CommonDefine.ShotEffectType.None;
        var data = m_activatedUIData;
        var putter = IsPutterView;
        var handle = data?.transClub?.LocalPosition ?? Vector3.Zero;
        var rate = data is null ? 0f : GetPulledPowerRate(putter, Vector3.Distance(data.defaultPos, handle));
        m_PullPowerRate = rate;
        var indicator = data?.GetActivatedIndicator();
        if (!isUserAI && (!(rate >= ClubMinRate) || float.IsNaN(rate)))
        {
            CancelInput(false, false);
            // The turn's clock runs on: the player is told why nothing was shot, so the next pull goes further.
            ShowPullTooShort();
            return;
        }

        float dir;
        float needle;
        float accuracy;
        var pulled = data?.transCenter is { } centre ? Vector3.Distance(centre.LocalPosition, handle) : 0f;
        if (putter)
        {
            GetPutterShotInputAngle(out dir, out var centreAngle);
            accuracy = indicator?.GetCoveredRate(centreAngle) ?? 0.5f;
            needle = EventManager.PuttIndicatorAngle;
        }
        else
        {
            dir = GetInputAngle();
            m_shotEff = CalcShotEff(dir);
            needle = indicator?.GetNeedleAngle(true) ?? 0f;
            accuracy = indicator?.GetCoveredRate(0f) ?? 0.5f;
        }

        if (!isUserAI)
        {
            m_PullAngle = -dir;
            m_PullLength = pulled;
        }

        PlayShotInputUI(0.1f, dir, needle, rate, accuracy);
        if (!isUserAI)
            AIManager.Instance.SendLastIndicatorAction();
    }

    /// <summary>The accuracy class of a release: perfect and good by the needle's deviation, else hook or slice by its side.</summary>
    public CommonDefine.ShotEffectType CalcShotEff(float _dir_angle) => ShotGaugeParts.ShotEffectOf(m_activatedUIData, _dir_angle);

    /// <summary>The putt's ground direction and the needle's centre: along the gauge's aim on my turn.</summary>
    public void GetPutterShotInputAngle(out float _dir_angle, out float _center_angle)
    {
        _dir_angle = GetInputAngle();
        var reference = Vector3.UnitY;
        if (m_activatedUIData?.GetActivatedIndicator() is { } indicator && m_isMyTurn)
        {
            reference = indicator.GetRotateDir();
            _dir_angle = indicator.GetPuttingNeedleDiff(_dir_angle);
        }

        var centre = UIObjectDirIndicator.SignedAngle(Vector3.UnitY, reference, Vector3.UnitZ);
        _center_angle = centre > 180f ? centre - 360f : centre;
    }

    /// <summary>Hides the hints and starts the release animation (a running one first stopped).</summary>
    public void PlayShotInputUI(float play_time, float input_angle, float indicator_angle, float power_rate, float covered_rate)
    {
        AllHideTutorial();
        UtilRoutine.PlayRoutine(ref m_ShotAniRoutine, PlayShotInputReverse(play_time, input_angle, indicator_angle, power_rate, covered_rate), this);
    }

    /// <summary>Throws the ball, springs the handle back, then raises the shot start.</summary>
    public IEnumerator PlayShotInputReverse(float play_time, float input_angle, float indicator_angle, float power_rate, float covered_rate)
    {
        GolfBallController.Instance.ThrowBall();
        var move = PlayShotClubMove(play_time);
        while (move.MoveNext())
            yield return move.Current;
        m_ShotAniRoutine = null;
        EventManager.ExecuteEvent_StartShot(input_angle, indicator_angle, power_rate, covered_rate, (int)EFTUEStep.None);
    }

    /// <summary>Springs the handle linearly back onto the pivot over <paramref name="play_time"/> seconds.</summary>
    public IEnumerator PlayShotClubMove(float play_time)
    {
        AIManager.Instance.SendPlayEventType(EActionEventType.Shot);
        m_CurrShotIndicatorAngle = GetIndicatorAngle();
        var wasActivated = m_bInputActivated;
        m_bInputActivated = false;
        var data = m_activatedUIData;
        data?.GetActivatedIndicator()?.Stop();
        var start = TimeHelper.time;
        var from = data?.transClub?.LocalPosition ?? Vector3.Zero;
        var to = data?.transCenter?.LocalPosition ?? Vector3.Zero;
        while (TimeHelper.time - start < play_time)
        {
            if (data?.transClub is { } club)
                club.LocalPosition = Vector3.Lerp(from, to, (TimeHelper.time - start) / play_time);
            yield return null;
        }

        if (data?.transClub is { } handle)
            handle.LocalPosition = to;
        m_bInputActivated = wasActivated;
        StopInput(true);
    }

    /// <summary>Resets the gesture; a shot keeps its pull values for the turn report.</summary>
    public void StopInput(bool isShot)
    {
        AudioManager.Instance.StopPlaySound(CommonDefine.GolfSoundTypes.UISHOTREADY);
        m_pressedDiff = Vector3.Zero;
        if (clipShowGaugeCircle is not null && aniGaugeCircle is not null)
        {
            UIUtility.InitAnimation(aniGaugeCircle, clipShowGaugeCircle, 0f);
            aniGaugeCircle.Stop();
        }

        m_isValidPower = false;
        if (!isShot)
        {
            m_PullLength = 0f;
            m_PullAngle = 0f;
            m_PullPowerRate = 0f;
        }

        m_activatedUIData?.StopInput();
    }

    /// <summary>Abandons a pull; a time-out also closes the lie's power info, a quiet clear raises nothing.</summary>
    public void CancelInput(bool isClear, bool isTimeOut)
    {
        m_isInputStarted = false;
        if (!isClear)
            EventManager.ExecuteEvent_Inputting(0f, 0f, false, GolfPlayerManager.Instance.GetCurrentPlayer(), ClubMinRate);
        SetPlayProfile(false);
        if (isTimeOut)
        {
            scriptInStage?.TimeOut();
            StopInput(false);
            if (isClear)
                return;
        }
        else
        {
            scriptSpinHide?.Reset();
            scriptArenaInfoHide?.Reset();
            scriptClubBallHide?.Reset();
            scriptPutterClubHide?.Reset();
            if (CameraState == CommonDefine.FollowCameraState.NomalView && m_isMyTurn && !IsReplay)
                SetTopAndNomalViewButton(false);
            if (isClear)
            {
                StopInput(false);
                return;
            }

            if (GolfFollowCamera.Instance_noneCreate is { IsBallShotState: true })
                AIManager.Instance.SendPlayEventType(EActionEventType.IndicatorCancel);
            StopInput(false);
        }

        EventManager.ExecuteEvent_StartInput(false);
    }

    private void ShowPullTooShort()
    {
        if (m_objPullTooShort is null)
            return;
        m_objPullTooShort.SetActive(true);
        UtilRoutine.PlayRoutine(ref m_PullTooShortRoutine, HidePullTooShortLater(), this);
    }

    private IEnumerator HidePullTooShortLater()
    {
        yield return Wait.Seconds(PullTooShortSeconds);
        m_PullTooShortRoutine = null;
        UITools.SetActive(m_objPullTooShort, false);
    }

    /// <summary>Takes the notice of a too-short release away.</summary>
    public void HidePullTooShort()
    {
        UtilRoutine.ClearRoutine(ref m_PullTooShortRoutine, this);
        UITools.SetActive(m_objPullTooShort, false);
    }

    /// <summary>Allows or forbids pressing the handle; every view button group is hidden either way.</summary>
    public void ActivateInput(bool is_enable)
    {
        m_bInputActivated = is_enable;
        HideInputUI();
    }

    /// <summary>Chooses the replayed pull over the touch.</summary>
    public void SetAIStart(bool is_Start) => m_isAI = is_Start;

    /// <summary>Replays a press.</summary>
    public void StartAIPressClub()
    {
        m_PullLength = 0f;
        OnPressClub();
    }

    /// <summary>Replays one pull sample; returns whether it snapped to full power.</summary>
    public bool UpdateAI(float _power, float angle)
    {
        m_PullAngle = angle;
        m_PullLength = _power;
        return AdjustPower(ref m_PullLength);
    }

    /// <summary>Replays a release.</summary>
    public void ShotAI(bool isUserAI) => PlayShotUI(isUserAI);

    /// <summary>The needle angle without the perfect snap; 0 without a needle.</summary>
    public float GetIndicatorAngle() => m_activatedUIData?.GetActivatedIndicator()?.GetNeedleAngle(false) ?? 0f;

    /// <summary>Puts the needle where the replayed player had it.</summary>
    public void SetIndicatorAngle(float angle) => m_activatedUIData?.GetActivatedIndicator()?.SetNeedleAngle(angle);

    /// <summary>Shows the needle when it is hidden.</summary>
    public void AIShowIndicator()
    {
        if (m_activatedUIData?.GetActivatedIndicator() is { IsShow: false } indicator)
            indicator.Show();
    }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && CommonDefine.IsBackgroundInputCancelOnOff && m_isInputStarted && !GolfPlayerManager.Instance.IsCurrentPlayerAI())
            CancelInput(false, false);
    }

    private void PlayGaugeCircle(AnimationClip? clip)
    {
        if (aniGaugeCircle is not null && clip is not null)
            UI.Anim.AniUtility.ResetPlay(aniGaugeCircle, clip.Name);
    }

    // The gauge clips are authored at 60 frames a second.
    private const float ClipFrameRate = 60f;

    /// <summary>The finger in the local space of the handle's parent.</summary>
    private Vector3 TouchToLocal(InputUIData? data)
    {
        var camera = TemplateManager.Instance_noneCreate?.UI2DCamera;
        if (!camera.IsAlive())
            return Vector3.Zero;
        var touch = InputHelper.TouchPos;
        var world = camera!.ScreenToWorldPoint(new Vector2(touch.X, Host.Screen.Height - touch.Y));
        // The set's own space, where its rest, pivot and marks stand: the handle's parent is the rail, which the
        // address's intro grows from nothing, and a press read in it while it grows stood far off the handle.
        var parent = data?.transCenter?.Parent ?? data?.transClub?.Parent;
        return parent is null ? world : parent.InverseTransformPoint(world);
    }
}
