/*
 * Blends the four points given to Set by weights that sum to 1, 0.125, 0.375, 0.375 and 0.125 at t
 * = 0.5; GetVec3 stores nothing, so calls don't affect each other.
 */
using System.Numerics;

namespace GolfGame.Game.Sim.Ball;

/// <summary>A cubic Bézier curve in space.</summary>
public class Bezier4
{
    public Vector3 m_vStart;
    public Vector3 m_vCtrl1;
    public Vector3 m_vCtrl2;
    public Vector3 m_vEnd;

    public void Set(Vector3 vStart, Vector3 vCtrl1, Vector3 vCtrl2, Vector3 vEnd)
    {
        m_vStart = vStart;
        m_vCtrl1 = vCtrl1;
        m_vCtrl2 = vCtrl2;
        m_vEnd = vEnd;
    }

    public Vector3 GetVec3(float fRate)
    {
        var t = fRate;
        var u = 1 - t;
        return u * u * u * m_vStart + 3 * u * u * t * m_vCtrl1 + 3 * u * t * t * m_vCtrl2 + t * t * t * m_vEnd;
    }
}
