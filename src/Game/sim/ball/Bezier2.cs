/*
 * Blends the three points that Set stores by the weights (1-t)², 2(1-t)t and t², 0.25, 0.5 and
 * 0.25 at t = 0.5; m_vResult keeps the last point worked out.
 */
using System.Numerics;

namespace GolfGame.Game.Sim.Ball;

/// <summary>A quadratic Bézier curve in the plane.</summary>
public class Bezier2
{
    public Vector2 m_vStart;
    public Vector2 m_vCtrl;
    public Vector2 m_vEnd;
    public Vector2 m_vResult;

    public void Set(Vector2 start, Vector2 ctrl, Vector2 end)
    {
        m_vStart = start;
        m_vCtrl = ctrl;
        m_vEnd = end;
    }

    public Vector3 GetVec2(float fRate)
    {
        var t = fRate;
        m_vResult = (1 - t) * (1 - t) * m_vStart + 2 * (1 - t) * t * m_vCtrl + t * t * m_vEnd;
        return new Vector3(m_vResult.X, m_vResult.Y, 0f);
    }
}
