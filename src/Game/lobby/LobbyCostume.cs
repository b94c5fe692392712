using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Lobby;

/// <summary>
/// The locker room's camera rig: the costume camera aimed at the body region of the part being browsed, zoomed by
/// pinching, tilted by vertical drags with a spring after release, and eased back; the rig's shadow and character node.
/// </summary>
public class LobbyCostume : SceneBehaviourObject
{
    /// <summary>The locker room's shadow, following the costume golfer's body.</summary>
    public FollowObject? m_Shadow;

    /// <summary>The rig's character position node.</summary>
    public Transform? m_CharacterPos;

    /// <summary>The costume camera; without it every operation does nothing.</summary>
    public Camera? m_CostumeCamera;

    /// <summary>The zoomed-in field of view and the lower pinch limit, in degrees.</summary>
    public float m_ZoominFOV = 20f;

    /// <summary>Kept for the rig's content; no effect here.</summary>
    public float m_ZoominSpeed = 10f;

    /// <summary>The field of view while the clubhouse is shown.</summary>
    public float m_ClubHouseFOV = 55f;

    /// <summary>The camera's starting world rotation.</summary>
    public Quaternion m_oriRot = Quaternion.Identity;

    /// <summary>The camera's starting world position.</summary>
    public Vector3 m_oriPos;

    /// <summary>The camera's starting field of view.</summary>
    public float m_oriFOV = 44f;

    /// <summary>The eased move running, if any.</summary>
    public IEnumerator? m_CameraMoveRoutine;

    /// <summary>Pinch and drag work only while set.</summary>
    public bool m_isTouchAble;

    /// <summary>The largest tilt step per drag call, in degrees.</summary>
    public float m_DragMaxSpeed = 1f;

    /// <summary>The pinch dead zone: finger distance change per frame, in pixels.</summary>
    public float m_TouchZoomPosGap = 15f;

    /// <summary>Spring tilt per pixel of the last drag step, in degrees.</summary>
    public float DRAGSPRING = 0.3f;

    /// <summary>The camera's starting pitch, from -180 to 180.</summary>
    public float m_OriRotX = 3f;

    /// <summary>Extra pitch range per degree of zoom.</summary>
    public float m_RotXAddGap = 0.1875f;

    /// <summary>Degrees of field of view per degree of base pitch range.</summary>
    public float m_FOVDivisionValue = 2f;

    /// <summary>A drag is in progress.</summary>
    public bool m_isDragCamera;

    /// <summary>The smallest last drag step, in pixels, that starts the spring.</summary>
    public float DRAGSPRINGSTARTVALUE = 10f;

    /// <summary>The spring's easing rate, per second.</summary>
    public float DRAGSPRINGSPEED = 6f;

    /// <summary>The older of the drag's last two touch positions.</summary>
    public Vector3 m_PrevPos;

    /// <summary>The newer of the drag's last two touch positions.</summary>
    public Vector3 m_PrevPos2;

    /// <summary>The release spring running, if any.</summary>
    public IEnumerator? m_DragSpringRoutine;

    private const float MOVE_TIME = 0.3f;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (m_CostumeCamera is not { } camera)
            return;
        m_oriRot = camera.Transform.Rotation;
        m_oriPos = camera.Transform.Position;
        m_oriFOV = camera.FieldOfView;
        m_OriRotX = Pitch(camera.Transform.LocalRotation);
        // Equal fields of view leave no zoom range to spread the extra pitch over: no extra pitch then.
        float range = (m_oriFOV - m_ZoominFOV) / m_FOVDivisionValue;
        m_RotXAddGap = range == 0f ? 0f : m_OriRotX * 0.5f / range;
    }

    /// <summary>The rig's character position node.</summary>
    public Transform? GetCharacterPos() => m_CharacterPos;

    /// <summary>The shadow follows <paramref name="target"/>; nothing without a shadow.</summary>
    public void SetShadowTarget(Transform? target)
    {
        if (m_Shadow.IsAlive())
            m_Shadow!.followObject = target;
    }

    /// <summary>Back to the starting view, eased or at once (the position only at once).</summary>
    public void InitCamera(bool isMove)
    {
        if (m_CostumeCamera is not { } camera)
            return;
        if (isMove)
        {
            StartCameraMoveRoutine(m_oriRot, m_oriFOV, MOVE_TIME);
            return;
        }
        StopCameraMoveRoutine();
        camera.Transform.Rotation = m_oriRot;
        camera.Transform.Position = m_oriPos;
        camera.FieldOfView = m_oriFOV;
    }

    /// <summary>Aims at the body region of <paramref name="_type"/>; parts outside Cap to Shoes ease back.</summary>
    public void SetCamera(ECostumePart _type)
    {
        if (m_CostumeCamera is not { } camera)
            return;
        if (GolfPlayerManager.Instance.CostumePlayer is not { } golfer || !golfer.IsAlive())
        {
            InitCamera(false);
            return;
        }
        (GolfPlayer.OriginalPosType point, float extra) aim;
        switch (_type)
        {
            case ECostumePart.Cap or ECostumePart.Accessories:
                aim = (GolfPlayer.OriginalPosType.Head, 0.2f);
                break;
            case ECostumePart.Top:
                aim = (GolfPlayer.OriginalPosType.Head, 0f);
                break;
            case ECostumePart.Pants or ECostumePart.Shoes:
                aim = (GolfPlayer.OriginalPosType.Knee, 0f);
                break;
            case ECostumePart.Gloves:
                aim = (GolfPlayer.OriginalPosType.Center, 0f);
                break;
            default:
                InitCamera(true);
                return;
        }
        var look = golfer.Transform.Position + new Vector3(0f, golfer.GetOriginalPos(aim.point).Y + aim.extra, 0f);
        var forward = look - camera.Transform.Position;
        if (forward.LengthSquared() < 1e-8f)
            return;
        StartCameraMoveRoutine(MathUtil.LookRotation(Vector3.Normalize(forward)), m_ZoominFOV, MOVE_TIME);
    }

    /// <summary>Eases back to the starting rotation and field of view when the field of view differs from it.</summary>
    public void SetCharacterFOV()
    {
        if (m_CostumeCamera is { } camera && camera.FieldOfView != m_oriFOV)
            StartCameraMoveRoutine(m_oriRot, m_oriFOV, MOVE_TIME);
    }

    /// <summary>Eases to the starting rotation with the clubhouse's field of view.</summary>
    public void SetClubHouseCameraFOV()
    {
        if (m_CostumeCamera is not null)
            StartCameraMoveRoutine(m_oriRot, m_ClubHouseFOV, MOVE_TIME);
    }

    /// <summary>Starts the eased move, replacing a running one.</summary>
    public void StartCameraMoveRoutine(Quaternion dest_rot, float dest_fov, float time)
    {
        StopCameraMoveRoutine();
        m_CameraMoveRoutine = CameraMoveRoutine(dest_rot, dest_fov, time);
        StartRoutine(m_CameraMoveRoutine);
    }

    /// <summary>Stops the eased move.</summary>
    public void StopCameraMoveRoutine() => UtilRoutine.ClearRoutine(ref m_CameraMoveRoutine, this);

    /// <summary>The eased move; a time of zero or less arrives at once.</summary>
    public IEnumerator CameraMoveRoutine(Quaternion dest_rot, float dest_fov, float time)
    {
        if (m_CostumeCamera is not { } camera)
            yield break;
        var startRot = camera.Transform.Rotation;
        float startFov = camera.FieldOfView;
        if (time > 0f)
        {
            float speed = 1f / time;
            float t = 0f;
            while (t <= 1f)
            {
                t += TimeHelper.updateDeltaTime * speed;
                float k = Math.Clamp(t, 0f, 1f);
                camera.Transform.Rotation = Quaternion.Slerp(startRot, dest_rot, k);
                camera.FieldOfView = startFov + (dest_fov - startFov) * k;
                if (t <= 1f)
                    yield return null;
            }
        }
        camera.Transform.Rotation = dest_rot;
        camera.FieldOfView = dest_fov;
        m_CameraMoveRoutine = null;
    }

    /// <summary>Enables or disables pinch and drag.</summary>
    public void SetCostumeCameraTouchAble(bool isAble) => m_isTouchAble = isAble;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        ZoomInOut();
        if (!m_isDragCamera)
            return;
        if (InputHelper.IsPressUp)
        {
            if (m_DragSpringRoutine is null && Vector3.Distance(m_PrevPos, m_PrevPos2) >= DRAGSPRINGSTARTVALUE)
                UtilRoutine.PlayRoutine(ref m_DragSpringRoutine, DragSpringRoutine(), this);
            m_isDragCamera = false;
        }
        else if (Input.TouchCount > 1)
        {
            StopDragSpringRoutine();
        }
    }

    /// <summary>The pinch step: the finger distance's change moves the field of view by at most 1.5 degrees a frame.</summary>
    public void ZoomInOut()
    {
        if (!m_isTouchAble || m_CostumeCamera is not { } camera || Input.TouchCount <= 1)
            return;
        var a = Input.GetTouch(0);
        var b = Input.GetTouch(1);
        if (a.Phase != TouchPhase.Moved && b.Phase != TouchPhase.Moved)
            return;
        StopDragSpringRoutine();
        float now = Vector2.Distance(a.Position, b.Position);
        float before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        float change = now - before;
        if (MathF.Abs(change) <= m_TouchZoomPosGap)
            return;
        camera.FieldOfView = Math.Clamp(camera.FieldOfView - Math.Clamp(change, -1.5f, 1.5f), m_ZoominFOV, m_oriFOV);
        SetLocalEulerAngle(0f);
    }

    /// <summary>One vertical drag step of <paramref name="drag"/> pixels.</summary>
    public void DragCamera(float drag)
    {
        if (m_CostumeCamera is null || !m_isTouchAble)
            return;
        if (!m_isDragCamera)
        {
            StopDragSpringRoutine();
            m_PrevPos = m_PrevPos2 = InputHelper.TouchPos;
        }
        else
        {
            m_PrevPos = m_PrevPos2;
            m_PrevPos2 = InputHelper.TouchPos;
        }
        m_isDragCamera = true;
        SetLocalEulerAngle(Math.Clamp(drag, -m_DragMaxSpeed, m_DragMaxSpeed));
    }

    /// <summary>The release spring: the last drag step carries the pitch on, eased, within the limits.</summary>
    public IEnumerator DragSpringRoutine()
    {
        float dy = m_PrevPos2.Y - m_PrevPos.Y;
        if (m_CostumeCamera is { } camera && dy != 0f)
        {
            var local = camera.Transform.LocalRotation;
            float x = Pitch(local);
            GetEulerMinMax(out float min, out float max);
            float target = Math.Clamp(x + MathF.Sign(dy) * DRAGSPRING * Vector3.Distance(m_PrevPos, m_PrevPos2), min, max);
            while (target != x)
            {
                if (Input.TouchCount == 0 && !InputHelper.IsPress)
                    x += (target - x) * Math.Clamp(TimeHelper.updateDeltaTime * DRAGSPRINGSPEED, 0f, 1f);
                if (MathF.Abs(x - target) > 0.01f && Input.TouchCount == 0 && !InputHelper.IsPress)
                {
                    camera.Transform.LocalRotation = WithPitch(local, x);
                    yield return null;
                    continue;
                }
                camera.Transform.LocalRotation = WithPitch(local, target);
                break;
            }
        }
        m_DragSpringRoutine = null;
        m_isDragCamera = false;
        yield return null;
    }

    /// <summary>Stops the spring and ends the drag.</summary>
    public void StopDragSpringRoutine()
    {
        UtilRoutine.ClearRoutine(ref m_DragSpringRoutine, this);
        m_isDragCamera = false;
    }

    /// <summary>The pitch limits at the current field of view: the starting pitch alone at the starting field of view.</summary>
    public void GetEulerMinMax(out float min, out float max)
    {
        float fov = m_CostumeCamera?.FieldOfView ?? m_oriFOV;
        float k = (m_oriFOV - fov) / m_FOVDivisionValue;
        min = m_OriRotX - k - m_RotXAddGap * k;
        max = m_OriRotX + k + m_RotXAddGap * k;
    }

    /// <summary>Tilts by <paramref name="addX"/> degrees within the current limits.</summary>
    public void SetLocalEulerAngle(float addX)
    {
        GetEulerMinMax(out float min, out float max);
        SetLocalEulerAngle(addX, min, max);
    }

    /// <summary>Tilts by <paramref name="addX"/> degrees within <paramref name="min"/> and <paramref name="max"/>; yaw and roll kept.</summary>
    public void SetLocalEulerAngle(float addX, float min, float max)
    {
        if (m_CostumeCamera is not { } camera)
            return;
        var local = camera.Transform.LocalRotation;
        camera.Transform.LocalRotation = WithPitch(local, Math.Clamp(Pitch(local) + addX, min, max));
    }

    /// <summary>The camera's local pitch, mapped to -180..180.</summary>
    public float CameraPitch => m_CostumeCamera is { } camera ? Pitch(camera.Transform.LocalRotation) : 0f;

    private static InputState Input => GameServices.Host.Input;

    private static float Pitch(Quaternion rotation)
    {
        float x = MathUtil.GetEulerAngles(rotation).X;
        return x > 180f ? x - 360f : x;
    }

    private static Quaternion WithPitch(Quaternion rotation, float pitch)
    {
        var euler = MathUtil.GetEulerAngles(rotation);
        return MathUtil.FromEulerAngles(new Vector3(pitch, euler.Y, euler.Z));
    }
}
