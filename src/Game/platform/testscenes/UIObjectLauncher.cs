using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Platform.TestScenes;

/// <summary>
/// The prototype's launcher: an arrow sweeping left and right between two angles while the knob is held, faster and
/// shaking at over-power; its angle when the knob is let go gives the shot's direction.
/// </summary>
public class UIObjectLauncher : ScriptComponent
{
    /// <summary>The rotating part.</summary>
    public Transform? transRotate;

    /// <summary>The whole launcher.</summary>
    public SceneObject? objRoot;

    /// <summary>The arrow.</summary>
    public UIWidget? sprArrow;

    /// <summary>The sweep's smallest angle, degrees.</summary>
    public float min_angle = -45f;

    /// <summary>The sweep's largest angle, degrees.</summary>
    public float max_angle = 45f;

    /// <summary>The sweep's step, degrees per frame.</summary>
    public float speed;

    private Vector3 m_originPos;
    private bool m_isOverPowerActivated;
    private Routine? m_Sweep;
    private Routine? m_Shake;
    private float m_Angle;

    /// <summary>True at over-power.</summary>
    public bool IsOverPower => m_isOverPowerActivated;

    /// <summary>The sweep's current angle, degrees.</summary>
    public float Angle => m_Angle;

    /// <summary>True while the arrow sweeps.</summary>
    public bool IsSweeping => m_Sweep is { IsRunning: true };

    /// <summary>True while the launcher shakes.</summary>
    public bool IsShaking => m_Shake is { IsRunning: true };

    /// <summary>Where the launcher rests.</summary>
    public Vector3 OriginPos => m_originPos;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (objRoot is not null)
        {
            m_originPos = objRoot.Transform.LocalPosition;
            objRoot.SetActive(false);
        }
        m_isOverPowerActivated = false;
    }

    /// <summary>Shows the launcher and starts its sweep at a random angle.</summary>
    public void Show()
    {
        objRoot?.SetActive(true);
        SetOverPower(false, true);
        StopRoutine(m_Sweep);
        m_Sweep = StartRoutine(UpdateRotate());
    }

    /// <summary>Turns over-power on (red, faster, shaking) or off; unless forced, an unchanged state does nothing.</summary>
    public void SetOverPower(bool is_set, bool force)
    {
        if (!force && is_set == m_isOverPowerActivated)
            return;
        m_isOverPowerActivated = is_set;
        var tuning = testDefine.Instance;
        float rotate = tuning?.ClubRotateSpeed ?? 0.5f;
        if (is_set)
        {
            if (sprArrow is not null)
                sprArrow.Color = new Color(1f, 0f, 0f);
            speed = rotate * (tuning?.ClubOverSpeedRate ?? 3f);
            StopRoutine(m_Shake);
            if (objRoot is not null)
                m_Shake = StartRoutine(Shake(objRoot));
        }
        else
        {
            if (sprArrow is not null)
                sprArrow.Color = Color.White;
            speed = rotate;
            if (objRoot is not null)
                objRoot.Transform.LocalPosition = m_originPos;
            StopRoutine(m_Shake);
            m_Shake = null;
        }
    }

    /// <summary>The next angle of a sweep at <paramref name="angle"/> moving in <paramref name="direction"/> (±1), flipping at the range's ends.</summary>
    public static float NextAngle(float angle, ref float direction, float step, float min, float max)
    {
        float next = angle + step * direction;
        if (next < min || next > max)
        {
            direction = -direction;
            next = angle + step * direction;
        }

        return next;
    }

    private IEnumerator UpdateRotate()
    {
        m_Angle = Host.Random.Range(min_angle, max_angle);
        float direction = 1f;
        while (true)
        {
            m_Angle = NextAngle(m_Angle, ref direction, speed, min_angle, max_angle);
            if (transRotate is not null)
                transRotate.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathUtil.ToRadians(m_Angle));
            yield return null;
        }
    }

    private IEnumerator Shake(SceneObject obj)
    {
        while (true)
        {
            obj.Transform.LocalPosition = m_originPos + new Vector3(Host.Random.Range(-10f, 10f), Host.Random.Range(-5f, 5f), 0f);
            yield return Wait.Seconds(Host.Random.Range(0f, 0.1f));
        }
    }

    /// <summary>Stops the sweep and gives the launch direction: up turned about the forward axis by the arrow's angle.</summary>
    public Vector3 Execute()
    {
        StopRoutine(m_Sweep);
        m_Sweep = null;
        float angle = transRotate is not null ? MathUtil.GetEulerAngles(transRotate.Rotation).Z : m_Angle;
        return Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathUtil.ToRadians(angle)));
    }

    /// <summary>Stops sweep and shake and hides the launcher.</summary>
    public void Clear()
    {
        StopRoutine(m_Sweep);
        m_Sweep = null;
        StopRoutine(m_Shake);
        m_Shake = null;
        objRoot?.SetActive(false);
        if (m_isOverPowerActivated)
            SetOverPower(false, false);
    }
}
