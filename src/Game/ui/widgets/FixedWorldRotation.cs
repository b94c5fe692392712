using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Widgets;

/// <summary>Keeps its object's world rotation as it was at wake-up, whatever its parent does; restored among the frame's updates.</summary>
public class FixedWorldRotation : ScriptComponent
{
    /// <summary>The own node.</summary>
    public Transform? m_transform;

    /// <summary>The stored world rotation.</summary>
    public Quaternion m_fixedWorldRotation = Quaternion.Identity;

    /// <inheritdoc />
    protected override void Wake()
    {
        m_transform = Transform;
        m_fixedWorldRotation = m_transform.Rotation;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (m_transform is not null)
            m_transform.Rotation = m_fixedWorldRotation;
    }
}
