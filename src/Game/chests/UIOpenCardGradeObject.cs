using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>The grade effect on an opened card's face: one effect per grade, and one for currencies.</summary>
public class UIOpenCardGradeObject : SceneBehaviourObject
{
    /// <summary>One effect per grade, index 0 for grade 1.</summary>
    public List<EffectLifeTime?> m_listEffectGradeObjects = [];

    /// <summary>The effect of currency cards.</summary>
    public EffectLifeTime? m_CurrencyEffect;

    /// <summary>Shows the effect of <paramref name="grade"/>, clamped to the effects there are, and hides every other.</summary>
    public void SetGrade(int grade)
    {
        int shown = m_listEffectGradeObjects.Count == 0 ? -1 : Math.Clamp(grade - 1, 0, m_listEffectGradeObjects.Count - 1);
        for (int i = 0; i < m_listEffectGradeObjects.Count; i++)
            SafeUtility.SafeSetActive(m_listEffectGradeObjects[i]?.SceneObject, i == shown);
        SafeUtility.SafeSetActive(m_CurrencyEffect?.SceneObject, false);
    }

    /// <summary>Shows the currency effect and hides every grade effect.</summary>
    public void SetCurrency()
    {
        foreach (var effect in m_listEffectGradeObjects)
            SafeUtility.SafeSetActive(effect?.SceneObject, false);
        SafeUtility.SafeSetActive(m_CurrencyEffect?.SceneObject, true);
    }
}
