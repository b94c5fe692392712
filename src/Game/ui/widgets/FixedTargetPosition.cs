using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Widgets;

/// <summary>Keeps its object at a target's world position plus an offset, every frame.</summary>
public class FixedTargetPosition : ScriptComponent
{
    /// <summary>The target.</summary>
    public Transform? m_Target;

    /// <summary>The offset from the target.</summary>
    public Vector3 m_Offset;

    /// <summary>The own node.</summary>
    public Transform? m_transform;

    /// <inheritdoc />
    protected override void Wake() => m_transform = Transform;

    /// <inheritdoc />
    protected override void Update()
    {
        if (m_Target.IsAlive() && m_transform is not null)
            m_transform.Position = m_Target.Position + m_Offset;
    }
}
