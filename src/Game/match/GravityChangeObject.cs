using System.Numerics;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// Changes the physics gravity while the course that carries it is loaded. With several such objects the first one
/// made keeps the gravity that was in force before, and the last one gone puts it back, whatever order they go in.
/// </summary>
public class GravityChangeObject : SceneBehaviourObject
{
    /// <summary>The gravity to use while the object lives; set in the course content.</summary>
    public Vector3 changeGravity;

    /// <summary>The gravity found when the object was made.</summary>
    public Vector3 m_awakeGravity;

    private bool m_counted;

    /// <inheritdoc />
    protected override void Wake()
    {
        var world = SimPhysics.World;
        var changes = GameServices.Get<LiveChanges>();
        m_awakeGravity = world.Gravity;
        if (changes.Count == 0)
            changes.Before = world.Gravity;
        changes.Count++;
        m_counted = true;
        world.Gravity = changeGravity;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (!m_counted)
            return;
        m_counted = false;
        var changes = GameServices.Get<LiveChanges>();
        // Restoring each object's own first gravity would leave an earlier object's change in force for later courses.
        if (--changes.Count == 0)
            SimPhysics.World.Gravity = changes.Before;
    }

    private sealed class LiveChanges
    {
        public int Count;
        public Vector3 Before;
    }
}
