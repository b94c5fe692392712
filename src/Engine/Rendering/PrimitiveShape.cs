namespace GolfGame.Engine.Rendering;

/// <summary>Shapes a backend draws without a mesh file. Each is unit sized and centred on its origin.</summary>
public enum PrimitiveShape
{
    /// <summary>A cube with sides of 1.</summary>
    Cube,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>A cylinder of diameter 1 and height 2 along y.</summary>
    Cylinder,

    /// <summary>A flat square of side 10 in the x-z plane, facing up.</summary>
    Plane,

    /// <summary>A capsule of diameter 1 and height 2 along y, caps included.</summary>
    Capsule,
}
