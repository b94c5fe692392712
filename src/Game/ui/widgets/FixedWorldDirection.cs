using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Widgets;

/// <summary>Points its object's forward axis along a world direction after every update.</summary>
public class FixedWorldDirection : ScriptComponent
{
    /// <summary>The world direction to face.</summary>
    public Vector3 m_vec3Direction;

    /// <summary>The own node.</summary>
    public Transform? m_transform;

    /// <inheritdoc />
    protected override void Wake() => m_transform = Transform;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        // A zero direction faces nowhere: the object keeps the rotation it has.
        if (m_transform is null || m_vec3Direction.LengthSquared() < 1e-12f)
            return;
        m_transform.Rotation = FollowerMath.LookRotation(m_vec3Direction);
    }
}
