namespace GolfGame.Engine.Animation;

/// <summary>What a curve animates on the object its binding's path leads to.</summary>
public enum CurveTarget
{
    /// <summary>The local position's X.</summary>
    PositionX,

    /// <summary>The local position's Y.</summary>
    PositionY,

    /// <summary>The local position's Z.</summary>
    PositionZ,

    /// <summary>The local rotation about X, in degrees (the rotation is made about Z, then X, then Y).</summary>
    RotationX,

    /// <summary>The local rotation about Y, in degrees.</summary>
    RotationY,

    /// <summary>The local rotation about Z, in degrees.</summary>
    RotationZ,

    /// <summary>The local scale's X.</summary>
    ScaleX,

    /// <summary>The local scale's Y.</summary>
    ScaleY,

    /// <summary>The local scale's Z.</summary>
    ScaleZ,

    /// <summary>The object's own active flag: on above 0.5. The curve steps from key to key whatever its interpolation.</summary>
    Active,

    /// <summary>
    /// A field or property of a component, by the component's type name and the member's name; a float, double, int
    /// or bool member, or one float of a struct member ("color.a", "size.x").
    /// </summary>
    Member,
}
