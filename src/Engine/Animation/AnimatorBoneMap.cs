using GolfGame.Engine.Core;

namespace GolfGame.Engine.Animation;

/// <summary>
/// The bones of a two-legged skeleton that an animator's IK pass moves: the body (hips) and, per leg, the thigh, calf,
/// foot and toes. A bone left null leaves that leg as animated.
/// </summary>
/// <remarks>Copied with its animator when a template is cloned, the bones mapped onto the clone's own.</remarks>
[ClonedByValue]
public sealed class AnimatorBoneMap
{
    /// <summary>The node the body position moves: the hips, parent of both thighs.</summary>
    public Transform? Hips;

    /// <summary>The left upper leg.</summary>
    public Transform? LeftThigh;

    /// <summary>The left lower leg, child of the thigh.</summary>
    public Transform? LeftCalf;

    /// <summary>The left foot, child of the calf; its position is the left foot goal's.</summary>
    public Transform? LeftFoot;

    /// <summary>The left toes, child of the foot.</summary>
    public Transform? LeftToes;

    /// <summary>The right upper leg.</summary>
    public Transform? RightThigh;

    /// <summary>The right lower leg, child of the thigh.</summary>
    public Transform? RightCalf;

    /// <summary>The right foot, child of the calf; its position is the right foot goal's.</summary>
    public Transform? RightFoot;

    /// <summary>The right toes, child of the foot.</summary>
    public Transform? RightToes;

    /// <summary>The bones of one leg: thigh, calf, foot.</summary>
    public (Transform? Thigh, Transform? Calf, Transform? Foot) Leg(AvatarIKGoal goal) =>
        goal == AvatarIKGoal.LeftFoot ? (LeftThigh, LeftCalf, LeftFoot) : (RightThigh, RightCalf, RightFoot);
}
