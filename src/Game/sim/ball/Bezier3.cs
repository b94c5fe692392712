/*
 * Evaluates a curve set up by Set: m_IsCurve picks the three-point blend or a straight one that
 * leaves out m_vCtrl, and the last point stays in m_vResult.
 */
using System.Numerics;

namespace GolfGame.Game.Sim.Ball;

/// <summary>A quadratic Bézier curve in space, or the straight line from start to end.</summary>
public class Bezier3
{
    public Vector3 m_vStart;
    public Vector3 m_vCtrl;
    public Vector3 m_vEnd;
    public bool m_IsCurve = true;
    public Vector3 m_vResult;

    public void Set(Vector3 vStart, Vector3 vCtrl, Vector3 vEnd, bool isCurve)
    {
        m_vStart = vStart;
        m_vCtrl = vCtrl;
        m_vEnd = vEnd;
        m_IsCurve = isCurve;
    }

    public Vector3 GetVec3(float fRate)
    {
        var t = fRate;
        m_vResult = m_IsCurve
            ? (1 - t) * (1 - t) * m_vStart + 2 * (1 - t) * t * m_vCtrl + t * t * m_vEnd
            : (1 - t) * m_vStart + t * m_vEnd;
        return m_vResult;
    }

    /// <summary>
    /// Takes the straight line whatever m_IsCurve says and returns nothing, so the caller reads
    /// m_vResult.
    /// </summary>
    public void BezierCurve(float t) => m_vResult = (1 - t) * m_vStart + t * m_vEnd;
}
