using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Placement;

/// <summary>
/// Grows or shrinks its object (never in depth) by its distance to a target, as a list item that grows near a
/// carousel's centre; can counter-scale the touch collider so touch areas stay about the same.
/// </summary>
public class ScaleObjectFromDistance : SceneBehaviourObject
{
    /// <summary>The reference point, usually a scroll view's panel.</summary>
    public Transform? targetTransform;

    /// <summary>Measure in local space against the target as a moving parent.</summary>
    public bool isParentTarget;

    /// <summary>The distance at which the factor is <see cref="targetScale"/>.</summary>
    public float minDistance;

    /// <summary>The distance from which the factor is <see cref="farScale"/>.</summary>
    public float maxDistance = 100f;

    /// <summary>The factor when near.</summary>
    public float targetScale = 1f;

    /// <summary>The factor when far.</summary>
    public float farScale = 1f;

    /// <summary>The object's touch collider.</summary>
    public BoxColliderUI? boxCollider;

    /// <summary>Counter-scale the collider while scaling.</summary>
    public bool autoColliderKeep;

    /// <summary>Take the measuring axis from the target's scroll view at wake.</summary>
    public bool checkDistanceDirection = true;

    /// <summary>Which distance is measured.</summary>
    public DistanceMovement movement = DistanceMovement.Custom;

    /// <summary>The local scale at first use; zero until captured.</summary>
    public Vector3 m_defaultScale;

    /// <summary>The scale the factor multiplies, set at wake.</summary>
    public Vector3 m_fixedScale;

    /// <summary>The collider's size at wake.</summary>
    public Vector3 m_ColliderSize;

    /// <summary>The local scale at first use.</summary>
    public Vector3 DefaultScale
    {
        get
        {
            if (m_defaultScale == Vector3.Zero)
                m_defaultScale = _localScale;
            return m_defaultScale;
        }
    }

    /// <summary>The factor at <paramref name="distance"/>.</summary>
    public float FactorAt(float distance)
    {
        float t;
        if (maxDistance == minDistance)
        {
            // No range to run over: the far factor from the distance on, the near one before it.
            t = distance >= maxDistance ? 1f : 0f;
        }
        else
        {
            t = Math.Clamp((distance - minDistance) / (maxDistance - minDistance), 0f, 1f);
        }
        return targetScale + t * (farScale - targetScale);
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        m_fixedScale = DefaultScale;
        if (boxCollider.IsAlive())
            m_ColliderSize = boxCollider.Size;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _localScale = new Vector3(farScale, farScale, farScale);
        if (boxCollider.IsAlive())
            boxCollider.Size = m_ColliderSize;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!targetTransform.IsAlive())
            return;
        Vector3 target, own;
        if (isParentTarget)
        {
            target = -targetTransform.LocalPosition;
            own = _localPosition;
        }
        else
        {
            target = targetTransform.Position;
            own = _position;
        }

        var distance = movement switch
        {
            DistanceMovement.Horizontal => MathF.Abs(target.X - own.X),
            DistanceMovement.Vertical => MathF.Abs(target.Y - own.Y),
            _ => Vector3.Distance(target, own),
        };
        var factor = FactorAt(distance);
        _localScale = new Vector3(m_fixedScale.X * factor, m_fixedScale.Y * factor, m_fixedScale.Z);
        if (autoColliderKeep && boxCollider.IsAlive())
            boxCollider.Size = new Vector3((2f - factor) * m_ColliderSize.X, (2f - factor) * m_ColliderSize.Y, m_ColliderSize.Z);
    }
}
