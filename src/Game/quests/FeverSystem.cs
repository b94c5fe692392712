using GolfGame.Engine.Core;

namespace GolfGame.Game.Quests;

/// <summary>
/// A gauge of fever points: adds fill it, time drains it, and its points raise the fever level whose score bonus an
/// owner reads. The owner gives it the time through <see cref="UpdateTime"/> and adds on its scoring moments.
/// </summary>
/// <remarks>Main thread only. The four tables hold one entry per level, level 0 first; a missing entry reads as 0.</remarks>
public class FeverSystem : ScriptComponent
{
    /// <summary>Points one add brings at each level; its length sets the number of levels.</summary>
    public List<float> oneAddPoint = new();

    /// <summary>The points at which each level begins, ascending.</summary>
    public List<float> feverTerm = new();

    /// <summary>Points lost per second at each level.</summary>
    public List<float> decreaseGaugeInSecond = new();

    /// <summary>The score bonus of each level.</summary>
    public List<float> feverBonusScore = new();

    private int m_iCurrentFever;
    private float m_fCurrentFeverPoint;
    private float m_fLastAddedFeverPointTime;
    private float m_fLastAddedFeverPoint;
    private float m_fFeverGaugeBonus;
    private float m_fMaxFeverTimeBonus;
    private float m_fCurrentTime;
    private bool m_feverhold;

    /// <summary>The top level.</summary>
    public int MaxFever => oneAddPoint.Count - 1;

    /// <summary>True at the top level.</summary>
    public bool IsMaxFever => m_iCurrentFever == MaxFever;

    /// <summary>The cap of the points: where the top level begins.</summary>
    public float MaxFeverGauge => At(feverTerm, MaxFever);

    /// <summary>The last threshold.</summary>
    public float FeverPointMax => feverTerm.Count > 0 ? feverTerm[^1] : 0f;

    /// <summary>Where the current level begins.</summary>
    public float CurrentPointMax => At(feverTerm, m_iCurrentFever);

    /// <summary>The points as a share of the last threshold; 0 when that threshold is 0.</summary>
    public float FeverGauge => Ratio(m_fCurrentFeverPoint, FeverPointMax);

    /// <summary>Seconds until the points drain away at the current level's rate; 0 when the level does not drain.</summary>
    public float FeverRemainTime => Ratio(m_fCurrentFeverPoint, At(decreaseGaugeInSecond, m_iCurrentFever));

    /// <summary>The score bonus of the current level.</summary>
    public float CurrentScoreBonus => At(feverBonusScore, m_iCurrentFever);

    /// <summary>The current level.</summary>
    public int CurrentFever => m_iCurrentFever;

    /// <summary>The current points.</summary>
    public float CurrentFeverPoint => m_fCurrentFeverPoint;

    /// <summary>The extra share every add brings.</summary>
    public float FeverGaugeBonus => m_fFeverGaugeBonus;

    /// <summary>Seconds the top level lasts longer when reached.</summary>
    public float MaxFeverTimeBonus => m_fMaxFeverTimeBonus;

    /// <summary>True while the drain is held.</summary>
    public bool IsFeverHold => m_feverhold;

    /// <summary>Drains the gauge up to <paramref name="time"/>, then takes it as the current time.</summary>
    public void UpdateTime(float time)
    {
        Decrease(time);
        m_fCurrentTime = time;
    }

    /// <summary>Adds the current level's add.</summary>
    public void AddFeverPoint() => AddFeverPoint(At(oneAddPoint, m_iCurrentFever));

    /// <summary>Adds <paramref name="point"/> points (and the gauge bonus's share); nothing at the top level.</summary>
    public void AddFeverPoint(float point)
    {
        if (IsMaxFever)
            return;
        m_fCurrentFeverPoint = MathF.Min(m_fCurrentFeverPoint + (1f + m_fFeverGaugeBonus) * point, MaxFeverGauge);
        int fever = PointToFever(m_fCurrentFeverPoint);
        if (fever > m_iCurrentFever)
        {
            m_iCurrentFever = fever;
            // The top level lasts the time bonus longer: its drain of that many seconds comes on top of the cap.
            if (IsMaxFever)
                m_fCurrentFeverPoint += At(decreaseGaugeInSecond, m_iCurrentFever) * m_fMaxFeverTimeBonus;
        }
        m_fLastAddedFeverPointTime = m_fCurrentTime;
        m_fLastAddedFeverPoint = m_fCurrentFeverPoint;
    }

    /// <summary>Adds the current level's add <paramref name="count"/> times.</summary>
    public void AddFeverPoints(int count) => AddFeverPoint(At(oneAddPoint, m_iCurrentFever) * count);

    /// <summary>Adds level <paramref name="fever"/>'s add <paramref name="count"/> times.</summary>
    public void AddFeverPoints(int count, int fever) => AddFeverPoint(At(oneAddPoint, fever) * count);

    /// <summary>Sets the level and the points (capped), as added now.</summary>
    public void SetFever(int fever, float point)
    {
        m_iCurrentFever = fever;
        m_fCurrentFeverPoint = MathF.Min(point, MaxFeverGauge);
        m_fLastAddedFeverPoint = m_fCurrentFeverPoint;
        m_fLastAddedFeverPointTime = m_fCurrentTime;
    }

    /// <summary>Empties the gauge; the bonuses and the hold stay.</summary>
    public void ClearFeverGauge() => Reset();

    /// <summary>Ends the fever: the gauge empties; the bonuses and the hold stay.</summary>
    public void EndFever() => Reset();

    /// <summary>Raises the extra share of every add by <paramref name="bonus"/>.</summary>
    public void AddFeverGaugeBonus(float bonus) => m_fFeverGaugeBonus += bonus;

    /// <summary>Raises the seconds the top level lasts longer by <paramref name="time"/>.</summary>
    public void AddMaxFeverTimeUp(float time) => m_fMaxFeverTimeBonus += time;

    /// <summary>Holds the drain (or lets it go); held time is never charged.</summary>
    public void SetFeverGageHold(bool hold) => m_feverhold = hold;

    /// <summary>The highest level whose threshold <paramref name="point"/> reaches; 0 when none.</summary>
    public int PointToFever(float point)
    {
        for (int i = feverTerm.Count - 1; i >= 0; i--)
        {
            if (point >= feverTerm[i])
                return i;
        }

        return 0;
    }

    /// <summary>The score bonus of level <paramref name="fever"/>.</summary>
    public float GetScoreBonus(int fever) => At(feverBonusScore, fever);

    private void Decrease(float time)
    {
        float from = m_fLastAddedFeverPointTime;
        if (m_feverhold)
        {
            from = m_fCurrentTime;
            m_fLastAddedFeverPointTime = from;
        }
        if (time == from)
            return;
        m_fCurrentFeverPoint = MathF.Max(m_fLastAddedFeverPoint - (time - from) * At(decreaseGaugeInSecond, m_iCurrentFever), 0f);
        if (m_fCurrentFeverPoint <= 0f)
            Reset();
    }

    private void Reset()
    {
        m_iCurrentFever = 0;
        m_fCurrentFeverPoint = 0f;
        m_fLastAddedFeverPointTime = 0f;
        m_fLastAddedFeverPoint = 0f;
    }

    private static float At(List<float> table, int index) => index >= 0 && index < table.Count ? table[index] : 0f;

    private static float Ratio(float value, float divisor) => divisor != 0f ? value / divisor : 0f;
}
