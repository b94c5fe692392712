/*
 * Trails a target smoothly: SetTarget jumps onto the new target, so the smoothing starts with no
 * distance to close, and LateUpdate then eases toward it, carrying m_CurrentVelocity from frame to
 * frame. After Clear the object stays where it is.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>The object the follow camera watches: it follows the ball with critically damped smoothing.</summary>
public class ChaseBall : SceneBehaviourObject
{
    /// <summary>
    /// Roughly the seconds SmoothDamp needs to catch up; smaller values follow more tightly.
    /// </summary>
    public float m_SmothDamp = 0.2f;
    public Transform? m_Target;
    public Vector3 m_CurrentVelocity;

    public void SetTarget(Transform? target)
    {
        m_Target = target;
        if (target is not null)
            _position = target.Position;
    }

    public void Clear() => m_Target = null;

    protected override void LateUpdate()
    {
        if (m_Target is null)
            return;
        _position = MathUtil.SmoothDamp(_position, m_Target.Position, ref m_CurrentVelocity, m_SmothDamp, float.PositiveInfinity,
            TimeHelper.CheckDeltaTime);
    }
}
