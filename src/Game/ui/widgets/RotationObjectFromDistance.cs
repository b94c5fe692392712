using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// Tilts and drops an item of a horizontal carousel as it moves away from the centre: between
/// <see cref="minDistance"/> and <see cref="maxDistance"/> the drop and tilt grow from none to full.
/// </summary>
public class RotationObjectFromDistance : SceneBehaviourObject
{
    /// <summary>The carousel's moving container.</summary>
    public Transform? targetTransform;

    /// <summary>The object dropped and tilted.</summary>
    public Transform? m_MoveObject;

    /// <summary>The distance of no effect.</summary>
    public float minDistance;

    /// <summary>The distance of full effect; the screen width plus 150 once woken.</summary>
    public float maxDistance = 100f;

    /// <summary>The full drop.</summary>
    public float m_yPos;

    /// <summary>The full tilt in degrees.</summary>
    public float m_zRotate;

    /// <inheritdoc />
    protected override void Wake() => maxDistance = Host.Screen.Size.X + 150f;

    /// <inheritdoc />
    protected override void Update()
    {
        if (!targetTransform.IsAlive() || !m_MoveObject.IsAlive())
            return;
        var target = targetTransform.LocalPosition;
        var own = _localPosition;
        float d = Vector2.Distance(new Vector2(-target.X, -target.Z), new Vector2(own.X, own.Z));
        float span = maxDistance - minDistance;
        // Equal bounds leave no range to grow over: the effect is off before the distance and full from it on.
        float t = span == 0f ? (d >= maxDistance ? 1f : 0f) : Math.Clamp((d - minDistance) / span, 0f, 1f);
        var p = m_MoveObject.LocalPosition;
        m_MoveObject.LocalPosition = new Vector3(p.X, t * m_yPos, p.Z);
        var euler = FollowerMath.ToEuler(m_MoveObject.LocalRotation);
        euler.Z = m_MoveObject.Position.X < 0f ? t * m_zRotate : -t * m_zRotate;
        m_MoveObject.LocalRotation = FollowerMath.FromEuler(euler);
    }
}
