using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;

namespace GolfGame.Game.Platform.TestScenes;

// The test component's own name, kept though it is all lower case.
#pragma warning disable CS8981
/// <summary>
/// Puts the golfer's feet on uneven ground in the animator's IK pass: each foot's heel and toe are cast down onto the
/// ground layer, the foot goal follows them, and the body is lowered by the larger of the two feet's drops.
/// </summary>
public class test : ScriptComponent, IAnimatorIK
#pragma warning restore CS8981
{
    /// <summary>The hash of the right foot's rotation weight.</summary>
    public static readonly int HASH_ID = Animator.StringToHash("RightFootRotWeight");

    /// <summary>The physics layer of the ground.</summary>
    public string fieldLayerName = "GroundObject";

    /// <summary>Draws the casts in the editor view; nothing reads it here.</summary>
    public bool isDrawDebug;

    /// <summary>The heel's height over the foot bone.</summary>
    public float heelOffsetZ = -0.08f;

    /// <summary>The toe's height over the toe bone.</summary>
    public float toeOffsetZ = 0.12f;

    /// <summary>How far above and below the heel the ground is looked for.</summary>
    public float rayLength = 0.5f;

    /// <summary>The animator whose feet are placed.</summary>
    public Animator? animator;

    /// <summary>The left foot bone.</summary>
    public Transform? leftFoot => animator?.BoneMap?.LeftFoot;

    /// <summary>The right foot bone.</summary>
    public Transform? rightFoot => animator?.BoneMap?.RightFoot;

    /// <summary>The left toe bone.</summary>
    public Transform? leftToe => animator?.BoneMap?.LeftToes;

    /// <summary>The right toe bone.</summary>
    public Transform? rightToe => animator?.BoneMap?.RightToes;

    /// <summary>The last pass's drop of each foot (left, right).</summary>
    public (float Left, float Right) LastOffsets { get; private set; }

    /// <inheritdoc />
    public void OnAnimatorIK(int layerIndex)
    {
        if (animator is null || leftFoot is null || rightFoot is null)
            return;
        var up = Vector3.UnitY;
        float left = UpdateFootIK(AvatarIKGoal.LeftFoot, leftFoot.Position + up * heelOffsetZ, (leftToe ?? leftFoot).Position + up * toeOffsetZ, 1f, 1f);
        float right = UpdateFootIK(AvatarIKGoal.RightFoot, rightFoot.Position + up * heelOffsetZ, (rightToe ?? rightFoot).Position + up * toeOffsetZ, 1f,
            animator.GetFloat(HASH_ID));
        LastOffsets = (left, right);
        animator.BodyPosition -= up * MathF.Max(left, right);
    }

    /// <summary>Places one foot goal on the ground under its heel; answers the foot's drop, 0 without ground within the ray.</summary>
    public float UpdateFootIK(AvatarIKGoal goal, Vector3 heel, Vector3 toe, float positionWeight, float rotationWeight)
    {
        if (animator is null)
            return 0f;
        var world = PhysicsWorld.Of(Host);
        int mask = Layers.MaskOf(Layers.NameToLayer(fieldLayerName));
        var up = Vector3.UnitY;
        if (!world.Raycast(heel + up * rayLength, -up, out var hit, 2f * rayLength, mask))
            return 0f;
        var targetHeel = hit.Point - up * heelOffsetZ;
        if (world.Raycast(toe, -up, out var toeHit, 2f * rayLength, mask))
            toe = toeHit.Point + up * toeOffsetZ;
        animator.SetIKPosition(goal, animator.GetIKPosition(goal) + (targetHeel - heel));
        animator.SetIKPositionWeight(goal, positionWeight);
        var forward = toe - targetHeel;
        if (forward.LengthSquared() > 1e-10f)
            animator.SetIKRotation(goal, MathUtil.LookRotation(Vector3.Normalize(forward), hit.Normal));
        animator.SetIKRotationWeight(goal, rotationWeight);
        return (targetHeel - heel).Length();
    }
}
