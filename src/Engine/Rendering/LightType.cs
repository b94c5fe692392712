namespace GolfGame.Engine.Rendering;

/// <summary>The kinds of scene light.</summary>
public enum LightType
{
    /// <summary>Parallel light from one direction, the object's forward axis.</summary>
    Directional,

    /// <summary>Light spreading from the object's position.</summary>
    Point,
}
