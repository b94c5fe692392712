namespace GolfGame.Engine.Animation;

/// <summary>The limb ends an animator's IK pass can place.</summary>
public enum AvatarIKGoal
{
    /// <summary>The left foot, at the end of the left thigh and calf.</summary>
    LeftFoot = 0,

    /// <summary>The right foot, at the end of the right thigh and calf.</summary>
    RightFoot = 1,
}
