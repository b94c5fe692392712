using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Platform.TestScenes;

/// <summary>
/// The prototype's drag input: the first touch pulls a club knob away from a centre point for power while the
/// launcher sweeps; letting go above 30 % power hands the pull, the launcher's direction and the power to the shot.
/// </summary>
/// <remarks>The mouse is touch 0 on the desktop, so the knob is dragged by mouse there.</remarks>
public class testInGameUI : ScriptComponent
{
    /// <summary>The lowest power rate that fires.</summary>
    public const float MinShootRate = 0.3f;

    /// <summary>The UI camera.</summary>
    public UI2DCamera? uicam;

    /// <summary>The launcher.</summary>
    public UIObjectLauncher? scriptShooterUI;

    /// <summary>The press area.</summary>
    public SceneObject? objClick;

    /// <summary>The dragged knob.</summary>
    public Transform? transClub;

    /// <summary>The power animation, stopped when the input ends.</summary>
    public ClipPlayer? aniPower;

    /// <summary>The power guide group.</summary>
    public SceneObject? objPowerGuide;

    /// <summary>The power guide's sprites.</summary>
    public UIWidget[] sprPowerGuide = [];

    /// <summary>The pull arrow.</summary>
    public Transform? transShootStartArrow;

    /// <summary>The centre point.</summary>
    public Transform? transCenter;

    private bool m_isInputActivated;
    private Vector3 m_defaultPos;
    private Vector3 m_currInputPos;
    private float m_powerLength;
    private Color m_defaultColor;
    private Action<Vector3, Vector3, float>? m_callbackShoot;

    /// <summary>True while the knob is held.</summary>
    public bool IsInputActivated => m_isInputActivated;

    /// <summary>The guide's length: a pull of this length is power 1.</summary>
    public float PowerLength => m_powerLength;

    /// <summary>The knob's distance from the centre over the guide's length.</summary>
    public float PowerRate => transClub is null || transCenter is null || m_powerLength <= 0f ? 0f
        : Flat(transClub.LocalPosition - transCenter.LocalPosition).Length() / m_powerLength;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (objClick is not null)
            UIEventListener.Get(objClick).Press = OnPress;
        if (transClub is not null)
            m_defaultPos = transClub.LocalPosition;
        objPowerGuide?.SetActive(false);
        if (objPowerGuide is not null && transCenter is not null)
            m_powerLength = Vector3.Distance(objPowerGuide.Transform.LocalPosition, transCenter.LocalPosition);
        m_defaultColor = sprPowerGuide.Length > 0 ? sprPowerGuide[0].Color : Color.White;
    }

    /// <summary>Replaces the shoot callback.</summary>
    public void SetCallback(Action<Vector3, Vector3, float>? callback) => m_callbackShoot = callback;

    /// <summary>A press on the press area starts the input; its release fires above the lowest rate and ends it.</summary>
    public void OnPress(SceneObject obj, bool pressed)
    {
        if (obj != objClick)
            return;
        if (pressed)
        {
            if (!m_isInputActivated)
                StartInput();
            return;
        }
        if (!m_isInputActivated)
            return;
        float rate = PowerRate;
        if (rate > MinShootRate && scriptShooterUI is not null && transClub is not null && transShootStartArrow is not null)
        {
            var launch = scriptShooterUI.Execute();
            var pull = VectorMath.SafeNormalize(transShootStartArrow.LocalPosition - transClub.LocalPosition);
            m_callbackShoot?.Invoke(pull, launch, rate);
        }
        StopInput();
    }

    /// <summary>The guide's colour at <paramref name="rate"/>: towards yellow above 1, fully yellow from 1.25.</summary>
    public static Color GuideColor(float rate, Color normal)
    {
        if (rate <= 1f)
            return normal;
        float t = MathF.Min((MathF.Min(rate, 2f) - 1f) * 4f, 1f);
        var yellow = Color.Yellow;
        return new Color(normal.R + (yellow.R - normal.R) * t, normal.G + (yellow.G - normal.G) * t, normal.B + (yellow.B - normal.B) * t,
            normal.A + (yellow.A - normal.A) * t);
    }

    /// <summary>True when the knob may stand at <paramref name="position"/> (its parent's space).</summary>
    public bool IsValidPosition(Vector3 position)
    {
        var tuning = testDefine.Instance;
        float maxRate = tuning?.ClubMaxPowerRate ?? 1.5f;
        float maxYaw = tuning?.ClubMaxYawDegree ?? 45f;
        var center = transCenter?.LocalPosition ?? Vector3.Zero;
        if (Flat(position - center).Length() > m_powerLength * maxRate)
            return false;
        return VectorMath.Angle(-Vector3.UnitY, position) <= maxYaw;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!m_isInputActivated || transClub is null || InputPosition() is not { } input)
            return;
        var step = input - m_currInputPos;
        var knob = transClub.LocalPosition;
        if (!IsValidPosition(knob + step))
        {
            if (IsValidPosition(knob + step with { X = 0f }))
                step.X = 0f;
            else if (IsValidPosition(knob + step with { Y = 0f }))
                step.Y = 0f;
            else
                return;
        }
        transClub.LocalPosition = new Vector3(knob.X + step.X, MathF.Min(knob.Y + step.Y, 0f), knob.Z);
        m_currInputPos = input;
        UpdateGuide();
    }

    private void UpdateGuide()
    {
        float rate = PowerRate;
        scriptShooterUI?.SetOverPower(rate > 1f, false);
        var color = GuideColor(rate, m_defaultColor);
        foreach (var sprite in sprPowerGuide)
            sprite.Color = color;
        if (transShootStartArrow is null || transClub is null)
            return;
        var direction = transClub.LocalPosition - transShootStartArrow.LocalPosition;
        var down = -Vector3.UnitY;
        float angle = VectorMath.Angle(down, direction);
        if (Vector3.Cross(down, direction).Z < 0f)
            angle = -angle;
        transShootStartArrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathUtil.ToRadians(angle));
        int height = transShootStartArrow.SceneObject.GetComponentInChildren<UIWidget>()?.Height ?? 0;
        if (height > 0)
        {
            var scale = transShootStartArrow.LocalScale;
            transShootStartArrow.LocalScale = scale with { Y = Flat(direction).Length() / height * 1.2f };
        }
    }

    private void StartInput()
    {
        if (InputPosition() is not { } input)
            return;
        m_currInputPos = input;
        m_isInputActivated = true;
        objPowerGuide?.SetActive(true);
        scriptShooterUI?.Show();
        transShootStartArrow?.SceneObject.SetActive(true);
    }

    private void StopInput()
    {
        m_isInputActivated = false;
        aniPower?.Stop();
        objPowerGuide?.SetActive(false);
        transShootStartArrow?.SceneObject.SetActive(false);
        if (transClub is not null)
            transClub.LocalPosition = m_defaultPos;
        scriptShooterUI?.Clear();
    }

    // The first touch in the knob's parent's space; none without a touch.
    private Vector3? InputPosition()
    {
        if (Host.Input.TouchCount == 0 || uicam is null || transClub?.Parent is not { } parent)
            return null;
        var screen = Host.Input.GetTouch(0).Position;
        var world = uicam.ScreenToWorldPoint(screen);
        return parent.InverseTransformPoint(world);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, v.Y, 0f);
}
