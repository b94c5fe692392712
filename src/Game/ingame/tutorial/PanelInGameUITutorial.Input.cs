using System.Collections;
using System.Numerics;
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

namespace GolfGame.Game.InGame.Tutorial;

// The drag-to-shoot input of the tutorial: press the club, pull it for power and aim, release on the needle.
public partial class PanelInGameUITutorial
{
    public const float ADJUSTED_VALUE = 0.2f;
    public const string SHOTUI_NORMAL_ANINAME = "PowerGauge";
    public const string SHOTUI_PUTTING_ANINAME = "PuttPowerGuide";

    /// <summary>The seconds the club takes back to the pivot once a shot is fired.</summary>
    public const float ShotReturnTime = 0.1f;

    // The gauge clip shows exactly full power at this frame; over-power runs from there to the clip's end.
    private const int FullPowerFrame = 60;
    private const float OverPowerRange = 0.5f;
    private const float ClipFrameRate = 60f;

    public InputUIData? m_activatedUIData;
    public float m_leftSpinFactor;
    public float m_rightSpinFactor;
    public ClipState? m_stateCurrPowerAni;
    public float m_f2tValue;
    public Vector3 m_pressedDiff;
    public bool m_isValidPower;
    public bool m_isValidGauge;
    public float m_PullLength;
    public float m_PullAngle;
    public float m_CurrShotIndicatorAngle;
    public float m_smoothvel;
    public bool m_isTurnStart;
    public bool m_bInputActivated;
    public bool m_isInputStarted;
    public CommonDefine.ShotEffectType m_shotEff;
    public IEnumerator? m_ShotAniRoutine;

    public float CurrShotIndicatorAngle => m_CurrShotIndicatorAngle;

    public float PullPower => m_PullLength;

    public float DirAngle => m_PullAngle;

    /// <summary>A drag may run now: the turn runs, a drag is started and input is allowed.</summary>
    public bool IsUpdateInputUI => m_isTurnStart && m_isInputStarted && m_bInputActivated;

    private static CommonDefine.FollowCameraState CameraState =>
        GolfFollowCamera.Instance_noneCreate?.m_CameraState ?? CommonDefine.FollowCameraState.None;

    private static bool IsPutterView => CameraState == CommonDefine.FollowCameraState.PutterView;

    private static bool IsTeeDragStep(TutorialSingleSteps step) =>
        step is TutorialSingleSteps.TeeShotFullPower or TutorialSingleSteps.TeeShotRelease;

    /// <summary>Each frame of a drag: the club follows the finger, then the gauge and needle follow the club.</summary>
    public override void OnUpdate()
    {
        if (IsUpdateInputUI)
            UpdateInputUI(UpdatePosition());
    }

    /// <summary>The press on (true) or release of (false) a set's click area.</summary>
    public void OnPress(SceneObject? obj, bool pressed)
    {
        if (!m_isTurnStart || m_TutorialSingleStep is TutorialSingleSteps.TeeShotReleaseFail or TutorialSingleSteps.PuttingReleaseFail)
            return;
        if (pressed)
        {
            if (m_bInputActivated && !m_isInputStarted)
                OnPressClub();
        }
        else if (m_isInputStarted)
        {
            PlayShotUI();
        }
    }

    /// <summary>Starts a drag and moves the guide on to its pulling step.</summary>
    public void OnPressClub()
    {
        m_isInputStarted = true;
        StartInput();
        if (m_TutorialSingleStep == TutorialSingleSteps.TeeShotDrag)
            SetTutorialIndicator(TutorialSingleSteps.TeeShotFullPower);
        else if (m_TutorialSingleStep == TutorialSingleSteps.PuttingDrag)
            SetTutorialIndicator(TutorialSingleSteps.PuttingRelease);
    }

    /// <summary>Prepares gauge, guide and press offset for a new drag.</summary>
    public void StartInput()
    {
        var data = m_activatedUIData;
        m_f2tValue = m_stateCurrPowerAni?.Clip is null ? 0f : 1f / ClipFrameRate;
        AudioManager.Instance.PlaySound(CommonDefine.GolfSoundTypes.UISHOTREADY);
        UITools.SetActive(data?.transPowerGuide?.SceneObject, true);
        m_pressedDiff = data is null ? Vector3.Zero : TouchToLocal(data) - data.defaultPos;
        if (data?.aniPowerGuide is { } gauge && m_stateCurrPowerAni is { } state)
        {
            gauge.Play(state.Name);
            state.Speed = 0f;
        }

        m_isValidPower = false;
        m_isValidGauge = false;
        m_PullLength = 0f;
        m_PullAngle = 0f;
        EventManager.ExecuteEvent_StartInput(true);
    }

    /// <summary>Moves the club picture for this frame; answers whether the drag was snapped to full power.</summary>
    public bool UpdatePosition()
    {
        var snapped = CalcInputPosition(out var target);
        if (m_activatedUIData?.transClub is not { } club)
            return snapped;
        var current = club.LocalPosition;
        var y = target.Y >= current.Y
            ? target.Y
            : SmoothDamp(current.Y, target.Y, ref m_smoothvel, 0.15f, TimeHelper.updateDeltaTime);
        club.LocalPosition = new Vector3(target.X, y, target.Z);
        return snapped;
    }

    /// <summary>Where the club wants to be for the finger; answers whether the drag was snapped.</summary>
    public bool CalcInputPosition(out Vector3 position)
    {
        var data = m_activatedUIData;
        if (data?.transClub is null || data.transCenter is null || !data.HasPower)
        {
            position = data?.transClub?.LocalPosition ?? Vector3.Zero;
            return false;
        }

        var wanted = TouchToLocal(data) - m_pressedDiff;
        var pivot = data.transCenter.LocalPosition;
        var angle = UIObjectDirIndicator.SignedAngle(VectorMath.SafeNormalize(wanted - pivot), -Vector3.UnitY, -Vector3.UnitZ);
        angle = angle < 0f ? MathF.Max(angle, -m_rightSpinFactor) : MathF.Min(angle, m_leftSpinFactor);
        var length = MathF.Min(Vector3.Distance(wanted, data.defaultPos), GetMaxPullPower());
        var snapped = AdjustPower(ref length);
        position = pivot + UIObjectDirIndicator.Turn(-Vector3.UnitY, angle) * length;
        m_PullAngle = angle;
        m_PullLength = length;
        return snapped;
    }

    /// <summary>The longest pull the active club allows: its maximum power rate plus the snap band.</summary>
    public float GetMaxPullPower()
    {
        var data = m_activatedUIData;
        if (data is null)
            return 0f;
        return (GolfPlayerManager.Instance.GetActivatedClubPowerRate(false) + ADJUSTED_VALUE) * data.powerLength + data.cancelLength;
    }

    /// <summary>Pulls a length within the snap band onto full power; answers whether it did.</summary>
    public bool AdjustPower(ref float length)
    {
        var data = m_activatedUIData;
        if (data is null || !data.HasPower)
            return false;
        var x = MathF.Max(0f, length - data.cancelLength) / data.powerLength - 1f;
        if (!(MathF.Abs(x) <= ADJUSTED_VALUE))
            return false;
        // 625 = 0.2^-4: the band's edges stay where they are and its middle flattens onto full power.
        length = (float)((Math.Pow(x, 5) * 625.0 + 1.0) * data.powerLength + data.cancelLength);
        return true;
    }

    /// <summary>The power rate of the club's distance from its rest: a ramp to 1 at 80 %, a plateau to 120 %, then over-power.</summary>
    public float GetPulledPowerRate()
    {
        var data = m_activatedUIData;
        if (data?.transClub is null || !data.HasPower)
            return 0f;
        var pulled = MathF.Max(0f, Vector3.Distance(data.transClub.LocalPosition, data.defaultPos) - data.cancelLength) / data.powerLength;
        return PowerRateOf(pulled);
    }

    /// <summary>The tutorial's power curve of a pulled fraction, to 4 places with halves to even.</summary>
    public static float PowerRateOf(float a)
    {
        float rate;
        if (a > 0f && a < 0.8f)
            rate = a / 0.8f;
        else if (a > 1.2f)
            rate = a - 0.2f;
        else if (a > 0f)
            rate = 1f;
        else
            rate = 0f;
        return RoundRate(rate);
    }

    /// <summary>Rounds a rate to 4 decimal places, halves to even, on its shortest decimal form.</summary>
    public static float RoundRate(float rate) =>
        float.IsFinite(rate) ? (float)Math.Round((decimal)rate, 4, MidpointRounding.ToEven) : 0f;

    /// <summary>The aim from the club to the power guide, within the curl limits.</summary>
    public float GetInputAngle()
    {
        var data = m_activatedUIData;
        if (data?.transPowerGuide is null || data.transClub is null)
            return 0f;
        var v = VectorMath.SafeNormalize(data.transPowerGuide.LocalPosition - data.transClub.LocalPosition);
        var angle = UIObjectDirIndicator.SignedAngle(v, Vector3.UnitY, Vector3.UnitZ);
        return angle > 0f ? MathF.Min(angle, m_rightSpinFactor) : MathF.Max(angle, -m_leftSpinFactor);
    }

    /// <summary>Gauge, step, needle and the inputting event for this frame of a drag.</summary>
    public void UpdateInputUI(bool adjusted)
    {
        var data = m_activatedUIData;
        if (data?.transClub is null)
            return;
        var rate = GetPulledPowerRate();
        var clubMin = GolfPlayerManager.Instance.GetActivatedClubPowerRate(true);
        var power = adjusted ? 1f : rate;
        var indicator = data.GetActivatedIndicator();
        var putter = IsPutterView;

        if (IsTeeDragStep(m_TutorialSingleStep))
        {
            var wanted = adjusted || rate >= 1f ? TutorialSingleSteps.TeeShotRelease : TutorialSingleSteps.TeeShotFullPower;
            if (wanted != m_TutorialSingleStep)
                SetTutorialIndicator(wanted);
            if (m_isValidPower && power < 1f)
            {
                m_isValidPower = false;
                indicator?.Hide();
            }
            else if (!m_isValidPower && power >= 1f)
            {
                m_isValidPower = true;
                indicator?.Show();
            }
        }
        else
        {
            m_isValidPower = ShotGaugeParts.SwitchValidPower(m_isValidPower, power, clubMin, putter, indicator, m_isMyTurn);
        }

        if (m_isValidGauge && power < clubMin)
        {
            m_isValidGauge = false;
            if (aniGaugeCircle is not null && clipHideGaugeCircle is not null)
                UI.Anim.AniUtility.ResetPlay(aniGaugeCircle, clipHideGaugeCircle.Name);
        }
        else if (!m_isValidGauge && power >= clubMin)
        {
            m_isValidGauge = true;
            if (aniGaugeCircle is not null && clipShowGaugeCircle is not null)
                UI.Anim.AniUtility.ResetPlay(aniGaugeCircle, clipShowGaugeCircle.Name);
        }

        var over = power >= 1f ? (power - 1f) / OverPowerRange : 0f;
        if (m_stateCurrPowerAni is { } gauge && data.aniPowerGuide is { } player)
        {
            var full = FullPowerFrame * m_f2tValue;
            gauge.Time = power < 1f ? power * full : full + over * (gauge.Length - full);
            player.Sample();
        }

        data.PlayPower100Eff(adjusted, power >= 1f, over);
        var angle = GetInputAngle();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * MathF.PI / 180f);
        if (data.transPowerGuide is not null)
            data.transPowerGuide.LocalRotation = turn;
        if (data.transClubRot is not null)
            data.transClubRot.LocalRotation = turn;
        if (indicator is { IsShow: true })
        {
            indicator.SetPower(power, false);
            indicator.SetRotate(-angle);
        }

        var passed = putter && indicator is not null ? indicator.GetAdjustedPuttingNeedle(-angle) : angle;
        EventManager.ExecuteEvent_Inputting(power, passed, power >= clubMin, GolfPlayerManager.Instance.GetCurrentPlayer(), clubMin);
    }

    /// <summary>The release, judged against the step: a cancel, a failure step, or the shot.</summary>
    public void PlayShotUI()
    {
        m_isInputStarted = false;
        m_shotEff = CommonDefine.ShotEffectType.None;
        var rate = GetPulledPowerRate();
        var clubMin = GolfPlayerManager.Instance.GetActivatedClubPowerRate(true);
        var indicator = m_activatedUIData?.GetActivatedIndicator();
        float inputAngle;
        float indicatorAngle;
        float coveredRate;
        if (IsTeeDragStep(m_TutorialSingleStep))
        {
            inputAngle = GetInputAngle();
            m_shotEff = CalcShotEff(inputAngle);
            if (rate < 1f)
            {
                CancelInput(false);
                return;
            }

            if (m_shotEff != CommonDefine.ShotEffectType.Perfect)
            {
                SetTutorialIndicator(TutorialSingleSteps.TeeShotReleaseFail);
                return;
            }

            indicatorAngle = indicator?.GetNeedleAngle(true) ?? 0f;
            coveredRate = indicator?.GetCoveredRate(0f) ?? 0.5f;
        }
        else
        {
            if (rate < clubMin)
            {
                CancelInput(false);
                return;
            }

            if (indicator is not { BullsEyeActivated: true })
            {
                if (m_TutorialSingleStep <= TutorialSingleSteps.PuttingFail)
                    SetTutorialIndicator(TutorialSingleSteps.PuttingReleaseFail);
                return;
            }

            GetShotInputAngle(out inputAngle, out var centerAngle);
            coveredRate = indicator.GetCoveredRate(centerAngle);
            indicatorAngle = EventManager.PuttIndicatorAngle;
        }

        var data = m_activatedUIData;
        m_PullAngle = -inputAngle;
        m_PullLength = data?.transCenter is { } pivot && data.transClub is { } club ? Vector3.Distance(pivot.LocalPosition, club.LocalPosition) : 0f;
        PlayShotInputUI(ShotReturnTime, inputAngle, indicatorAngle, rate, coveredRate);
    }

    /// <summary>The quality of a release by the needle: perfect and good by its deviation, else hook or slice by its side.</summary>
    public CommonDefine.ShotEffectType CalcShotEff(float inputAngle) => ShotGaugeParts.ShotEffectOf(m_activatedUIData, inputAngle);

    /// <summary>A putt's input angle from the needle, and the angle of the indicator's turn in (−180, 180].</summary>
    public void GetShotInputAngle(out float inputAngle, out float centerAngle)
    {
        var indicator = m_activatedUIData?.GetActivatedIndicator();
        inputAngle = indicator?.GetPuttingNeedleDiff(GetInputAngle()) ?? 0f;
        var reference = indicator?.GetRotateDir() ?? Vector3.UnitY;
        var centre = UIObjectDirIndicator.SignedAngle(Vector3.UnitY, reference, Vector3.UnitZ);
        centerAngle = centre > 180f ? centre - 360f : centre <= -180f ? centre + 360f : centre;
    }

    /// <summary>Fires the shot: the step moves on, then the club returns and the shot-start event follows.</summary>
    public void PlayShotInputUI(float playTime, float inputAngle, float indicatorAngle, float powerRate, float coveredRate)
    {
        if (m_TutorialSingleStep < TutorialSingleSteps.TeeShotComplete)
            SetTutorialIndicator(TutorialSingleSteps.TeeShotComplete);
        else if (m_TutorialSingleStep <= TutorialSingleSteps.PuttingFail)
            SetTutorialIndicator(TutorialSingleSteps.PuttingComplete);
        UtilRoutine.PlayRoutine(ref m_ShotAniRoutine, PlayShotInputReverse(playTime, inputAngle, indicatorAngle, powerRate, coveredRate), this);
    }

    /// <summary>Abandons a drag; <paramref name="isClear"/> quietly, else with the empty input and input-start events.</summary>
    public void CancelInput(bool isClear)
    {
        m_isInputStarted = false;
        if (isClear)
        {
            StopInput();
        }
        else
        {
            EventManager.ExecuteEvent_Inputting(0f, 0f, false, GolfPlayerManager.Instance.GetCurrentPlayer(),
                GolfPlayerManager.Instance.GetActivatedClubPowerRate(true));
            StopInput();
            EventManager.ExecuteEvent_StartInput(false);
        }

        if (m_TutorialSingleStep is >= TutorialSingleSteps.TeeShotDrag and <= TutorialSingleSteps.TeeShotReleaseFail)
            SetTutorialIndicator(TutorialSingleSteps.TeeShotDrag);
        else if (m_TutorialSingleStep is >= TutorialSingleSteps.TeeShotComplete and <= TutorialSingleSteps.PuttingFail)
            SetTutorialIndicator(TutorialSingleSteps.PuttingDrag);
    }

    /// <summary>Resets the gesture: sound, offset, gauge circle, flags and the active set.</summary>
    public void StopInput()
    {
        AudioManager.Instance.StopPlaySound(CommonDefine.GolfSoundTypes.UISHOTREADY);
        m_pressedDiff = Vector3.Zero;
        if (aniGaugeCircle is not null && clipShowGaugeCircle is not null)
        {
            UIUtility.InitAnimation(aniGaugeCircle, clipShowGaugeCircle, 0f);
            aniGaugeCircle.Stop();
        }

        m_isValidPower = false;
        m_isValidGauge = false;
        m_PullLength = 0f;
        m_PullAngle = 0f;
        m_activatedUIData?.StopInput();
    }

    /// <summary>Allows or forbids pressing the club; every input group is hidden either way.</summary>
    public void ActivateInput(bool enable)
    {
        m_bInputActivated = enable;
        HideInputUI();
    }

    /// <summary>The finger in the local space of the club picture's parent.</summary>
    private Vector3 TouchToLocal(InputUIData data)
    {
        var camera = TemplateManager.Instance_noneCreate?.UI2DCamera;
        if (!camera.IsAlive())
            return Vector3.Zero;
        var touch = InputHelper.TouchPos;
        var world = camera!.ScreenToWorldPoint(new Vector2(touch.X, Host.Screen.Height - touch.Y));
        // The set's own space, where its rest, pivot and marks stand: the handle's parent is the rail, which the
        // address's intro grows from nothing, and a press read in it while it grows stood far off the handle.
        var parent = data.transCenter?.Parent ?? data.transClub?.Parent;
        return parent is null ? world : parent.InverseTransformPoint(world);
    }

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - target) / MathF.Max(deltaTime, 0.0001f);
        }

        return output;
    }
}
