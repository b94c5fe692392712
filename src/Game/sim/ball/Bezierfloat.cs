/*
 * Blends three numbers from Set as a quadratic curve: 0, 10, 0 gives 5 at rate 0.5, and m_Result
 * keeps the last value.
 */
namespace GolfGame.Game.Sim.Ball;

/// <summary>A quadratic Bézier curve of one value.</summary>
public class Bezierfloat
{
    public float m_Start;
    public float m_Ctrl;
    public float m_End;
    public float m_Result;

    public void Set(float start, float ctrl, float end)
    {
        m_Start = start;
        m_Ctrl = ctrl;
        m_End = end;
    }

    public float GetResult(float fRate)
    {
        var r = fRate;
        m_Result = (1 - r) * (1 - r) * m_Start + 2 * (1 - r) * r * m_Ctrl + r * r * m_End;
        return m_Result;
    }
}
