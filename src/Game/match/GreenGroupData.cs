using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;

namespace GolfGame.Game.Match;

/// <summary>A green's objects and its two colliders, as course content may group them.</summary>
public class GreenGroupData
{
    /// <summary>The green's objects.</summary>
    public SceneObject? ObjectGroup;

    /// <summary>The hole cup's collider.</summary>
    public Collider? CollHoleCup;

    /// <summary>The green's collider.</summary>
    public Collider? CollGreen;
}
