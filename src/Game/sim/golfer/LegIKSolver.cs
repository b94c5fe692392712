using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// Stands a "Bip001" skeleton's feet on the ground by its bones alone: finds ground under each foot, moves the
/// skeleton root to a smoothed height and bends each leg with a two-bone solve about the bones' own forward axes.
/// </summary>
/// <remarks>Runs after the other updates each frame; casts at most two rays a frame.</remarks>
public class LegIKSolver : ScriptComponent
{
    /// <summary>How far one foot must stand above the other to count as raised; both count as planted within it.</summary>
    public const float AnimationOffset = 0.01f;

    public Transform? rootBone;
    public Transform? pelvis;
    public Transform? leftThigh;
    public Transform? leftCalf;
    public Transform? leftFoot;
    public Transform? rightThigh;
    public Transform? rightCalf;
    public Transform? rightFoot;

    private float m_leftThighLength;
    private float m_rightThighLength;
    private float m_leftCalfLength;
    private float m_rightCalfLength;
    private float m_leftLegLength;
    private float m_rightLegLength;
    private readonly float m_animationOffset = AnimationOffset;
    private float m_ankleHeightL;
    private float m_ankleHeightR;
    private float m_rootOffset;
    private float m_targetHeight;
    private float m_prevTargetHeight;
    private bool m_leftDown;
    private bool m_rightDown;
    private bool m_isActivated;

    /// <summary>Kept for the content that sets it; the solve does not read it.</summary>
    public float sphereRadius = 1f;

    /// <summary>True when the left foot counted as planted in the last solve.</summary>
    public bool LeftDown => m_leftDown;

    /// <summary>True when the right foot counted as planted in the last solve.</summary>
    public bool RightDown => m_rightDown;

    /// <inheritdoc />
    protected override void Wake()
    {
        rootBone = Transform.Find("Bip001");
        pelvis = rootBone?.Find("Bip001 Pelvis");
        leftThigh = pelvis?.Find("Bip001 Spine/Bip001 L Thigh");
        leftCalf = leftThigh?.Find("Bip001 L Calf");
        leftFoot = leftCalf?.Find("Bip001 L Foot");
        rightThigh = pelvis?.Find("Bip001 Spine/Bip001 R Thigh");
        rightCalf = rightThigh?.Find("Bip001 R Calf");
        rightFoot = rightCalf?.Find("Bip001 R Foot");
        if (rootBone is null || leftThigh is null || leftCalf is null || leftFoot is null || rightThigh is null || rightCalf is null || rightFoot is null)
            return;
        m_leftThighLength = Vector3.Distance(leftThigh.Position, leftCalf.Position);
        m_leftCalfLength = Vector3.Distance(leftCalf.Position, leftFoot.Position);
        m_leftLegLength = m_leftThighLength + m_leftCalfLength;
        m_rightThighLength = Vector3.Distance(rightThigh.Position, rightCalf.Position);
        m_rightCalfLength = Vector3.Distance(rightCalf.Position, rightFoot.Position);
        m_rightLegLength = m_rightThighLength + m_rightCalfLength;
        m_prevTargetHeight = rootBone.Position.Y;
        m_isActivated = true;
    }

    /// <inheritdoc />
    protected override void LateUpdate() => SolveLegIK();

    /// <summary>One frame's solve: ground under the feet, the root's smoothed height, then both legs.</summary>
    public void SolveLegIK()
    {
        if (!m_isActivated || rootBone is null || leftThigh is null || leftCalf is null || leftFoot is null || rightThigh is null || rightCalf is null || rightFoot is null)
        {
            if (rootBone is not null)
                m_prevTargetHeight = rootBone.Position.Y;
            return;
        }

        float baseY = Transform.Position.Y;
        m_rootOffset = rootBone.Position.Y - baseY;
        m_ankleHeightL = leftFoot.Position.Y - baseY;
        m_ankleHeightR = rightFoot.Position.Y - baseY;
        var left = leftFoot.Position;
        var right = rightFoot.Position;
        float diff = left.Y - right.Y;
        (m_leftDown, m_rightDown) = diff < -m_animationOffset ? (true, false) : diff > m_animationOffset ? (false, true) : (true, true);

        var world = PhysicsWorld.Of(Host);
        bool leftMoved = false, rightMoved = false;
        float leftLength = m_leftCalfLength + (m_leftDown ? m_leftLegLength : m_ankleHeightL);
        if (leftLength > 0f && world.Raycast(leftFoot.Position + Vector3.UnitY * m_leftCalfLength, -Vector3.UnitY, out var hitL, leftLength)
            && leftFoot.Position.Y > hitL.Point.Y + m_ankleHeightL)
        {
            left = new Vector3(hitL.Point.X, hitL.Point.Y + m_ankleHeightL, hitL.Point.Z);
            leftMoved = true;
        }
        float rightLength = m_rightCalfLength + (m_leftDown && !m_rightDown ? m_ankleHeightR : m_rightLegLength);
        if (rightLength > 0f && world.Raycast(rightFoot.Position + Vector3.UnitY * m_rightCalfLength, -Vector3.UnitY, out var hitR, rightLength)
            && rightFoot.Position.Y > hitR.Point.Y + m_ankleHeightR)
        {
            right = new Vector3(hitR.Point.X, hitR.Point.Y + m_ankleHeightR, hitR.Point.Z);
            rightMoved = true;
        }

        bool baseLeft = m_leftDown && (!m_rightDown || left.Y < right.Y);
        float baseTarget = baseLeft ? left.Y : right.Y;
        float baseAnkle = baseLeft ? m_ankleHeightL : m_ankleHeightR;
        m_targetHeight = baseTarget - baseAnkle + m_rootOffset;
        m_targetHeight = m_prevTargetHeight + (m_targetHeight - m_prevTargetHeight) * Math.Clamp(Host.Time.DeltaTime * 8f, 0f, 1f);
        var root = rootBone.Position;
        float oldHeight = root.Y;
        rootBone.Position = new Vector3(root.X, m_targetHeight, root.Z);
        float drop = m_targetHeight - oldHeight;
        m_prevTargetHeight = m_targetHeight;

        // A raised foot that no ground moved follows the root.
        if (!m_leftDown && m_rightDown && !leftMoved)
            left.Y += drop;
        else if (!m_rightDown && m_leftDown && !rightMoved)
            right.Y += drop;

        IKSolve(leftThigh, leftCalf, leftFoot, left);
        IKSolve(rightThigh, rightCalf, rightFoot, right);
    }

    /// <summary>
    /// Bends a two-bone chain towards <paramref name="target"/> by turning both joints about their own forward axes; a
    /// target out of reach is solved 0.01 inside the chain's length, and an angle without a value leaves the chain as it is.
    /// </summary>
    public static void IKSolve(Transform start, Transform mid, Transform end, Vector3 target)
    {
        float a = Vector3.Distance(start.Position, mid.Position);
        float b = Vector3.Distance(mid.Position, end.Position);
        float c = Vector3.Distance(start.Position, end.Position);
        float t = Vector3.Distance(start.Position, target);
        if (t > a + b)
            t = a + b - 0.01f;
        const float RadToDeg = 57.29578f;
        float current = MathF.Acos((a * a + b * b - c * c) / (2f * a * b)) * RadToDeg;
        float wanted = MathF.Acos((a * a + b * b - t * t) / (2f * a * b)) * RadToDeg;
        float h = (wanted - current) * 0.5f;
        if (float.IsNaN(h))
            return;
        Turn(start, h);
        Turn(mid, -2f * h);
    }

    private static void Turn(Transform bone, float degrees) =>
        bone.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(bone.Forward), degrees * MathF.PI / 180f) * bone.Rotation);
}
