using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// Keeps a two-legged model's feet on the ground in the animator's IK pass: each foot goes onto the ground under its
/// heel, turned to the slope, and the body is lowered by the larger foot drop. Nothing happens while the lobby flag is set.
/// </summary>
/// <remarks>Lives on the object of the model's animator; the bones come from the animator's bone map when it wakes.</remarks>
public class CharLegIK : ScriptComponent, IAnimatorIK
{
    /// <summary>Which IK weight a parameter gives.</summary>
    public enum WeightType
    {
        RightRot = 0,
        RightPos = 1,
        LeftRot = 2,
        LeftPos = 3,
        Max = 4,
    }

    /// <summary>Draws nothing here; kept for the content that sets it.</summary>
    public bool isDrawDebug;

    /// <summary>Vertical offset of the heel sample point from the foot bone, and of the placed heel from the ground.</summary>
    public float heelOffsetZ = -0.06f;

    /// <summary>Vertical offset of the toe sample point from the toe bone, and of the placed toe above the ground.</summary>
    public float toeOffsetZ = 0.06f;

    /// <summary>Rays start this far above a sample point and reach twice as far down.</summary>
    public float rayLength = 0.6f;

    private Animator? m_anim;
    private Transform? m_transLeftFoot;
    private Transform? m_transRightFoot;
    private Transform? m_transLeftToe;
    private Transform? m_transRightToe;
    private int s_layerCollision;
    private int s_hashID_RightRotWeight;
    private int s_hashID_RightPosWeight;
    private int s_hashID_LeftRotWeight;
    private int s_hashID_LeftPosWeight;
    private float m_diffHeight;
    private bool m_isLobby;

    /// <summary>The last body drop; 0 on level ground, on ground higher than the feet, or while nothing was placed.</summary>
    public float DiffHeight
    {
        get => m_diffHeight;
        internal set => m_diffHeight = value;
    }

    /// <summary>The lobby flag: set, the IK changes nothing.</summary>
    public bool IsLobby
    {
        set => m_isLobby = value;
    }

    /// <inheritdoc />
    protected override void Wake() => TakeBones();

    /// <summary>The ground becomes the one named layer; each weight name gives its parameter (empty: a fixed weight of 1).</summary>
    public void SetData(string collision_layer_name, string weightname_rightrot, string weightname_rightpos, string weightname_leftrot, string weightname_leftpos)
    {
        s_layerCollision = Layers.GetMask(collision_layer_name);
        s_hashID_RightRotWeight = Hash(weightname_rightrot);
        s_hashID_RightPosWeight = Hash(weightname_rightpos);
        s_hashID_LeftRotWeight = Hash(weightname_leftrot);
        s_hashID_LeftPosWeight = Hash(weightname_leftpos);
    }

    /// <summary>The weight of a type: its float parameter, or 1 for a type without one.</summary>
    public float GetWeight(WeightType type)
    {
        int hash = type switch
        {
            WeightType.RightRot => s_hashID_RightRotWeight,
            WeightType.RightPos => s_hashID_RightPosWeight,
            WeightType.LeftRot => s_hashID_LeftRotWeight,
            WeightType.LeftPos => s_hashID_LeftPosWeight,
            _ => 0,
        };
        if (hash == 0 || m_anim is null)
            return 1f;
        return m_anim.GetFloat(hash);
    }

    /// <inheritdoc />
    public void OnAnimatorIK(int layerIndex)
    {
        if (m_isLobby)
            return;
        m_anim ??= SceneObject.GetComponent<Animator>();
        if (m_anim is null || m_transLeftFoot is null || m_transRightFoot is null)
            TakeBones();
        if (m_anim is null || m_transLeftFoot is null || m_transRightFoot is null)
            return;
        var up = Vector3.UnitY;
        var leftHeel = m_transLeftFoot.Position + up * heelOffsetZ;
        var rightHeel = m_transRightFoot.Position + up * heelOffsetZ;
        var leftToe = (m_transLeftToe ?? m_transLeftFoot).Position + up * toeOffsetZ;
        var rightToe = (m_transRightToe ?? m_transRightFoot).Position + up * toeOffsetZ;
        // A foot's drop is how far its heel goes down to the ground; the body sinks by the larger one, so the foot on
        // the lower ground is reached with the leg as animated and the other knee bends. Ground higher than the animated
        // feet under both of them bends both knees: the legs never raise the body, so what its hands hold stays where
        // the golfer's stance put it (a golfer's arm IK raises it where the knees would bend past a stance, and bends
        // the body further at the hips to keep the hands where they were).
        float a = -UpdateFootIK(AvatarIKGoal.LeftFoot, leftHeel, leftToe, GetWeight(WeightType.LeftPos), GetWeight(WeightType.LeftRot), HeelLift(m_transLeftFoot, m_transLeftToe));
        a = MathF.Max(a, -UpdateFootIK(AvatarIKGoal.RightFoot, rightHeel, rightToe, GetWeight(WeightType.RightPos), GetWeight(WeightType.RightRot), HeelLift(m_transRightFoot, m_transRightToe)));
        a = MathF.Max(a, 0f);
        m_anim.BodyPosition += -up * a;
        m_diffHeight = a;
    }

    /// <summary>
    /// Puts one foot goal on the ground under its heel, turned to the slope; answers the heel's vertical move (0, the
    /// goal left alone, over no ground).
    /// </summary>
    /// <remarks>A heel the clip lifts off its toe (a finish up on the trail toe) is placed that far above the ground.</remarks>
    public float UpdateFootIK(AvatarIKGoal goal, Vector3 heel_pos, Vector3 toe_pos, float pos_weight, float rot_weight, float heel_lift = 0f)
    {
        if (m_anim is null)
            return 0f;
        var up = Vector3.UnitY;
        if (!World().Raycast(heel_pos + up * rayLength, -up, out var hit, 2f * rayLength, s_layerCollision))
            return 0f;
        var placed = hit.Point - up * (heelOffsetZ - heel_lift);
        var delta = placed - heel_pos;
        m_anim.SetIKPosition(goal, m_anim.GetAnimatedIKPosition(goal) + delta);
        m_anim.SetIKPositionWeight(goal, pos_weight);
        m_anim.SetIKRotation(goal, GetFootRotation(placed, toe_pos, hit.Normal, m_anim.GetAnimatedIKRotation(goal)));
        m_anim.SetIKRotationWeight(goal, rot_weight);
        return delta.Y;
    }

    /// <summary>
    /// The rotation that looks from the heel to the toe (put on the ground under it when there is ground) with the
    /// slope's normal as up; <paramref name="animated"/> when heel and toe meet, which gives no direction to look in.
    /// </summary>
    public Quaternion GetFootRotation(Vector3 heel_pos, Vector3 toe_pos, Vector3 slope_normal, Quaternion animated)
    {
        var up = Vector3.UnitY;
        if (World().Raycast(toe_pos, -up, out var hit, 2f * rayLength, s_layerCollision))
            toe_pos = hit.Point + up * toeOffsetZ;
        var look = toe_pos - heel_pos;
        if (look.LengthSquared() < 1e-12f || !float.IsFinite(look.X + look.Y + look.Z))
            return animated;
        return MathUtil.LookRotation(look, slope_normal);
    }

    // How far the clip raises a heel above its toe beyond where it stands at rest (the heel sample level with the toe
    // bone when the foot is flat): the foot is then on its toe, and that height is the clip's, not a drop to undo.
    private float HeelLift(Transform foot, Transform? toe) =>
        toe is null ? 0f : MathF.Max(0f, foot.Position.Y + heelOffsetZ - toe.Position.Y - (heelOffsetZ - toe.LocalPosition.Y));

    private void TakeBones()
    {
        m_anim = SceneObject.GetComponent<Animator>();
        var map = m_anim?.BoneMap;
        m_transLeftFoot = map?.LeftFoot;
        m_transRightFoot = map?.RightFoot;
        m_transLeftToe = map?.LeftToes;
        m_transRightToe = map?.RightToes;
    }

    private PhysicsWorld World() => PhysicsWorld.Of(Host);

    private static int Hash(string? name) => string.IsNullOrEmpty(name) ? 0 : Animator.StringToHash(name);
}
