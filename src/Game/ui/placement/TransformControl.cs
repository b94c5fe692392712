using System.Numerics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Placement;

/// <summary>Remembers its object's placement at wake so that it can be put back.</summary>
public class TransformControl : SceneBehaviourObject
{
    /// <summary>The world position at wake.</summary>
    public Vector3 m_awakePosition;

    /// <summary>The world rotation at wake.</summary>
    public Quaternion m_awakeRotation;

    /// <summary>The local scale at wake.</summary>
    public Vector3 m_awakeScale;

    /// <summary>Puts the object back where it was at wake.</summary>
    public void Reset()
    {
        _position = m_awakePosition;
        _rotation = m_awakeRotation;
        _localScale = m_awakeScale;
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        m_awakePosition = _position;
        m_awakeRotation = _rotation;
        m_awakeScale = _localScale;
    }
}
