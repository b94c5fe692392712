using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Widgets;

/// <summary>Keeps its object's rotation relative to the parent as it was at wake-up, whatever animations do.</summary>
public class FixedLocalRotation : ScriptComponent
{
    /// <summary>The own node.</summary>
    public Transform? m_transform;

    /// <summary>The stored local rotation.</summary>
    public Quaternion m_fixedWorldRotation = Quaternion.Identity;

    /// <inheritdoc />
    protected override void Wake()
    {
        m_transform = Transform;
        m_fixedWorldRotation = m_transform.LocalRotation;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (m_transform is not null)
            m_transform.LocalRotation = m_fixedWorldRotation;
    }
}
