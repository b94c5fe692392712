using System.Collections;
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>
/// The accuracy gauge of a shot: an arc spanning the club's lie angle around the ball with a needle that swings from
/// edge to edge while the handle is pulled, faster with more power and shaking past full power. Where the needle
/// stands at the release sets how straight the ball flies.
/// </summary>
/// <remarks>Main thread only. Angles are degrees about the axis into the screen.</remarks>
public partial class UIObjectDirIndicator : ScriptComponent
{
    /// <summary>One arc of the gauge: its turning frame and its radially filled sprite.</summary>
    [ClonedByValue]
    public class FillRotData
    {
        public Transform? trans;
        public UISprite? spr;

        /// <summary>Spans the arc over <paramref name="full_angle"/> degrees, centred on up.</summary>
        public void SetData(float full_angle)
        {
            if (trans is not null)
                trans.LocalRotation = WithZ(trans.LocalRotation, full_angle / 2f - 90f);
            if (spr is not null)
                spr.FillAmount = full_angle / 180f;
        }
    }

    public Transform? transRoot;
    public Transform? transRotate;
    public Transform? transNeedle;
    public ClipPlayer? aniShow;
    public AnimationClip? clipShow;
    public AnimationClip? clipHide;
    public SceneObject? objBullsEyeEff;
    public Vector3 transInfoMyTurnRot = Vector3.One;
    public Vector3 transInfoMyTurnPos = Vector3.One;
    public Vector3 transInfoOtherTurnRot = Vector3.One;
    public Vector3 transInfoOtherTurnPos = Vector3.One;
    public FillRotData rotCurvedGauge = new();
    public FillRotData[] rotFixedArea = [];
    public Transform? transCurvedLeftArrow;
    public Transform? transCurvedRightArrow;

    public Vector3 m_originPos;
    public bool m_isOverPowerActivated;
    public float m_overPowerRate;
    public bool m_isNeedleForward;
    public bool m_isShowed;
    public float m_minRotValue;
    public float m_maxRotValue;
    public Vector3 m_needleVelocity;
    public Vector2 m_shakeDistance;
    public float m_halfRotationDegree;
    public float m_halfBullsEyeDegree;
    public float m_powerRate;
    public float m_overPowerBase = 0.5f;
    public IEnumerator? m_NeedleRoutine;
    public bool m_bBullsEyeActivated;
    public bool m_isPuttingIndicator;
    public Vector3 m_oriEuler;
    public Vector3 m_putterCharDir = Vector3.UnitZ;
    public float m_putterLoftAngle = 0.1f;
    public Vector3 m_putterBallPos;
    public float m_adjustAngle;

    private IEnumerator? m_ShakeRoutine;

    /// <summary>Shown, with the needle running.</summary>
    public bool IsShow => m_isShowed;

    /// <summary>The needle is lined up with the aim.</summary>
    public bool BullsEyeActivated => m_bBullsEyeActivated;

    /// <summary>The power is beyond full power and the gauge shakes.</summary>
    public bool IsOverPowerActivated => m_isOverPowerActivated;

    public Transform _transform => Transform;

    public Transform? _parent => Transform.Parent;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (transRoot is not null)
            m_originPos = transRoot.LocalPosition;
        m_isOverPowerActivated = false;
        m_isShowed = false;
        m_overPowerRate = 0f;
        m_overPowerBase = 0.5f;
        m_oriEuler = MathUtil.GetEulerAngles(Transform.LocalRotation);
    }

    /// <summary>Marks the indicator as the putting set's and hides the bull's-eye effect.</summary>
    public void Init(bool is_for_putting)
    {
        m_isPuttingIndicator = is_for_putting;
        HideBullsEye();
    }

    /// <summary>Full reset: needle, aim, power, putting data and the show clip's first frame.</summary>
    public void Clear()
    {
        HideBullsEye();
        if (clipShow is not null)
            UIUtility.InitAnimation(aniShow, clipShow, 0f);
        m_putterCharDir = Vector3.UnitZ;
        m_putterLoftAngle = 0.1f;
        m_putterBallPos = Vector3.Zero;
        m_adjustAngle = 0f;
        SetPower(0f, false);
        ClearOverPower();
        m_isShowed = false;
        Stop();
        if (transNeedle is not null)
            transNeedle.LocalRotation = Quaternion.Identity;
        if (transRotate is not null)
            transRotate.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Power to 0, over-power off, hidden and stopped.</summary>
    public void ClearValues()
    {
        SetPower(0f, false);
        ClearOverPower();
        m_isShowed = false;
        Stop();
    }

    /// <summary>The span of the over-power range above full power: <paramref name="max_power_rate"/> − 1, or 0 when that is below 0.001.</summary>
    public void SetMaxRate(float max_power_rate)
    {
        var span = max_power_rate - 1f;
        m_overPowerBase = span < 0.001f ? 0f : span;
    }

    /// <summary>Takes the club's needle speeds, shake, perfect angle and zones; nothing without both.</summary>
    public void SetData(ClubEquipment? club, GolfPlayer? player)
    {
        if (club is null || player is null)
            return;
        m_needleVelocity = player.GetNeedleSpeed(club);
        m_shakeDistance = player.GetShakeDistance(club);
        m_adjustAngle = club.GetPerfectAngle();
        var lie = player.GetLieAngle(club);
        var accuracy = player.GetAccuracyAngle(club);
        var sweet = player.GetSweetspotAngle(club);
        rotCurvedGauge.SetData(lie);
        if (rotFixedArea.Length >= 5)
        {
            var k = (accuracy - sweet) * 0.5f / 3f;
            rotFixedArea[0].SetData(accuracy + 2f);
            rotFixedArea[1].SetData(accuracy);
            rotFixedArea[2].SetData(accuracy - 2f * k);
            rotFixedArea[3].SetData(accuracy - 4f * k);
            rotFixedArea[4].SetData(sweet);
            PlaceRightArrow(lie);
        }

        m_halfRotationDegree = lie / 2f;
        m_halfBullsEyeDegree = sweet / 2f;
        m_minRotValue = -lie / 2f;
        m_maxRotValue = lie / 2f;
    }

    /// <summary>Places the gauge over a world position; for a putt it also takes the golfer's facing and loft and turns to the turn's look.</summary>
    public void SetPos(Vector3 pos, bool isPutter, bool isMyturn)
    {
        var ui = UIUtility.Get3DPostoWorldPoint(TemplateManager.Instance_noneCreate?.UI2DCamera ?? UIUtility.UICamera, pos);
        var local = _parent is { } parent ? parent.InverseTransformPoint(ui) : ui;
        Transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
        if (!(isPutter && !isMyturn))
        {
            Transform.LocalRotation = MathUtil.FromEulerAngles(m_oriEuler);
        }
        else
        {
            var camera = UIUtility.UICamera;
            var ball = GolfBallController.Instance.GetCurrBall();
            var from = UIUtility.Get3DPostoWorldPoint(camera, ball.IsAlive() ? ball!._position : pos);
            var to = UIUtility.Get3DPostoWorldPoint(camera, RoundManager.Instance.m_HoleCheckPos);
            var angle = Utility.CalculateAngle(Vector3.UnitY, to - from, -Vector3.UnitZ);
            Transform.LocalRotation = WithZ(Transform.LocalRotation, -angle);
        }

        if (!isPutter)
            return;
        if (GolfPlayerManager.Instance.GetCurrentPlayer() is { } golfer)
        {
            m_putterCharDir = golfer.GetDirection();
            m_putterLoftAngle = golfer.GetLoftAngle(0f);
            var ball = GolfBallController.Instance.GetCurrBall();
            m_putterBallPos = ball.IsAlive() ? ball!._position : golfer.GetBallPosition();
        }

        if (transRoot is not null)
        {
            transRoot.LocalRotation = MathUtil.FromEulerAngles(isMyturn ? transInfoMyTurnRot : transInfoOtherTurnRot);
            transRoot.LocalScale = isMyturn ? transInfoMyTurnPos : transInfoOtherTurnPos;
        }
    }

    /// <summary>Shows the gauge and starts the needle.</summary>
    public void Show()
    {
        ShowTarget();
        if (clipShow is not null)
            AniUtility.ResetPlay(aniShow, clipShow.Name);
        SetPower(0f, true);
        UtilRoutine.PlayRoutine(ref m_NeedleRoutine, RotateNeedle(), this);
        m_isShowed = true;
    }

    /// <summary>Hides the gauge and stops the needle.</summary>
    public void Hide()
    {
        if (clipHide is not null)
            AniUtility.ResetPlay(aniShow, clipHide.Name);
        SetPower(0f, false);
        ClearOverPower();
        m_isShowed = false;
        Stop();
        HideBullsEye();
    }

    /// <summary>Freezes the needle where it is and stops the shake.</summary>
    public void Stop()
    {
        UtilRoutine.ClearRoutine(ref m_ShakeRoutine, this);
        UtilRoutine.ClearRoutine(ref m_NeedleRoutine, this);
    }

    public void ShowTarget() => UITools.SetActive(transRoot?.SceneObject, true);

    public void HideTarget() => UITools.SetActive(transRoot?.SceneObject, false);

    /// <summary>Sets the power that drives the needle's speed; crossing into or out of over-power starts or stops the shake.</summary>
    public void SetPower(float power_rate, bool force)
    {
        m_powerRate = power_rate;
        var over = power_rate > 1f || (power_rate == 1f && m_overPowerBase <= 0f);
        if (!over)
            m_overPowerRate = 0f;
        else if (m_overPowerBase < float.Epsilon)
            m_overPowerRate = 1f;
        else
            m_overPowerRate = (power_rate - 1f) / m_overPowerBase;
        if (!force && over == m_isOverPowerActivated)
            return;
        m_isOverPowerActivated = over;
        if (over)
        {
            if (transRoot is not null)
                UtilRoutine.PlayRoutine(ref m_ShakeRoutine, Shake(transRoot), this);
        }
        else
        {
            if (transRoot is not null)
                transRoot.LocalPosition = m_originPos;
            UtilRoutine.ClearRoutine(ref m_ShakeRoutine, this);
        }
    }

    /// <summary>Turns the gauge with the aim; the needle's swing follows it.</summary>
    public void SetRotate(float rotate)
    {
        if (transRotate is not null)
            transRotate.LocalRotation = WithZ(transRotate.LocalRotation, rotate);
        m_minRotValue = rotate - m_halfRotationDegree;
        m_maxRotValue = rotate + m_halfRotationDegree;
        var reference = m_isPuttingIndicator ? GetRotateDir() : Vector3.UnitY;
        if (MathF.Abs(Vector3.Dot(GetDirection(), reference) - 1f) < 0.001f)
        {
            if (!m_bBullsEyeActivated)
            {
                UITools.SetActive(objBullsEyeEff, false);
                UITools.SetActive(objBullsEyeEff, true);
                m_bBullsEyeActivated = true;
            }
        }
        else
        {
            m_bBullsEyeActivated = false;
        }
    }

    /// <summary>The needle angle in (−180, 180]; with <paramref name="check_perfect"/>, 0 inside the club's perfect angle.</summary>
    public float GetNeedleAngle(bool check_perfect)
    {
        var angle = NeedleAngle;
        if (check_perfect && NeedAdjust(angle))
            return 0f;
        return angle;
    }

    /// <summary>True when the club has a perfect angle and <paramref name="angle"/> lies within it.</summary>
    public bool NeedAdjust(float angle) => m_adjustAngle != 0f && MathF.Abs(angle) <= MathF.Abs(m_adjustAngle);

    /// <summary>Puts the needle at <paramref name="angle"/>.</summary>
    public void SetNeedleAngle(float angle)
    {
        if (transNeedle is not null)
            transNeedle.LocalRotation = WithZ(transNeedle.LocalRotation, angle);
    }

    /// <summary>Up turned by the raw needle angle.</summary>
    public Vector3 GetDirection() => Turn(Vector3.UnitY, NeedleAngle);

    /// <summary>Up turned by the gauge's aim.</summary>
    public Vector3 GetRotateDir() => Turn(Vector3.UnitY, transRotate is null ? 0f : Reduced(ZOf(transRotate.LocalRotation)));

    /// <summary>
    /// The accuracy: 1 inside the bull's-eye band, falling linearly to 0 at the swing's edge on the needle's side. A
    /// swing of no width has no fall to measure and counts as dead straight.
    /// </summary>
    public float GetCoveredRate(float center_angle)
    {
        var d = NeedleAngle - center_angle;
        if (MathF.Abs(d) <= m_halfBullsEyeDegree)
            d = 0f;
        var edge = d < 0f ? m_minRotValue : m_maxRotValue;
        var span = edge - center_angle;
        if (span == 0f)
            return 1f;
        return 1f - d / span;
    }

    private float NeedleAngle => transNeedle is null ? 0f : Reduced(ZOf(transNeedle.LocalRotation));

    private void ClearOverPower()
    {
        m_isOverPowerActivated = false;
        m_overPowerRate = 0f;
    }

    private void HideBullsEye()
    {
        UITools.SetActive(objBullsEyeEff, false);
        m_bBullsEyeActivated = false;
    }

    private void PlaceRightArrow(float lie)
    {
        if (transCurvedLeftArrow is null || transCurvedRightArrow is null)
            return;
        var centre = Transform.Position;
        var v = transCurvedLeftArrow.Position - centre;
        var length = v.Length();
        if (length <= 0f)
            return;
        var turned = Vector3.Transform(v / length, Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, (lie - 5f) * MathF.PI / 180f));
        var position = centre + turned * length;
        transCurvedRightArrow.Position = position;
        var parent = transCurvedRightArrow.Parent;
        var right = parent?.Right ?? Vector3.UnitX;
        var forward = parent?.Forward ?? Vector3.UnitZ;
        var toArrow = VectorMath.SafeNormalize(position - centre);
        var w = SignedAngle(right, Vector3.Cross(toArrow, forward), forward);
        transCurvedRightArrow.LocalRotation = MathUtil.FromEulerAngles(new Vector3(0f, 0f, w - 180f));
    }

    /// <summary>The needle swing, one step a frame until stopped.</summary>
    public IEnumerator RotateNeedle()
    {
        // Both draws come from the match's shared list, so the two clients start the needle alike.
        SetNeedleAngle(Utility.RandomRange(m_minRotValue, m_maxRotValue));
        m_isNeedleForward = Utility.RandomRange(0f, 1f) > 0.5f;
        while (true)
        {
            StepNeedle(TimeHelper.updateDeltaTime);
            yield return null;
        }
    }

    /// <summary>One step of the swing over <paramref name="deltaTime"/> seconds.</summary>
    public void StepNeedle(float deltaTime)
    {
        var a = NeedleAngle;
        var speed = m_isOverPowerActivated
            ? Lerp(m_needleVelocity.Y, m_needleVelocity.Z, m_overPowerRate)
            : Lerp(m_needleVelocity.X, m_needleVelocity.Y, m_powerRate);
        if (m_isNeedleForward)
        {
            a += speed * deltaTime;
            if (a >= m_maxRotValue)
            {
                a = m_maxRotValue - (a - m_maxRotValue);
                m_isNeedleForward = false;
            }
        }
        else
        {
            a -= speed * deltaTime;
            if (a <= m_minRotValue)
            {
                a = m_minRotValue + (m_minRotValue - a);
                m_isNeedleForward = true;
            }
        }

        SetNeedleAngle(Math.Clamp(a, MathF.Min(m_minRotValue, m_maxRotValue), MathF.Max(m_minRotValue, m_maxRotValue)));
    }

    /// <summary>Shakes <paramref name="trans"/> about its rest position for ever, harder deeper into over-power.</summary>
    public IEnumerator Shake(Transform trans)
    {
        var random = Host.Random;
        while (true)
        {
            var direction = Turn(Vector3.UnitY, -random.Range(0f, 360f));
            var radius = Lerp(m_shakeDistance.X, m_shakeDistance.Y, m_overPowerRate);
            trans.LocalPosition = m_originPos + direction * radius;
            yield return new WaitSeconds(random.Range(0f, 0.01f));
        }
    }

    internal static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary><paramref name="v"/> turned by <paramref name="degrees"/> about the axis into the screen.</summary>
    internal static Vector3 Turn(Vector3 v, float degrees) =>
        Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f));

    /// <summary>The signed angle in degrees from <paramref name="from"/> to <paramref name="to"/> about <paramref name="axis"/>.</summary>
    internal static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = VectorMath.Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary>An Euler angle in [0, 360) brought into (−180, 180].</summary>
    internal static float Reduced(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0f)
            a += 360f;
        return a > 180f ? a - 360f : a;
    }

    internal static float ZOf(Quaternion rotation) => MathUtil.GetEulerAngles(rotation).Z;

    internal static Quaternion WithZ(Quaternion rotation, float z)
    {
        var e = MathUtil.GetEulerAngles(rotation);
        return MathUtil.FromEulerAngles(new Vector3(e.X, e.Y, z));
    }
}
