using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>A rarity badge: one prepared object per grade, optionally with a label in the grade's colour.</summary>
public class UIEquipGradeObject : SceneBehaviourObject
{
    /// <summary>The grade label, or null.</summary>
    public UILabel? m_labelGrade;

    /// <summary>One object per grade, index 0 for grade 1.</summary>
    public List<SceneObject?> m_listGradeObjects = new();

    /// <summary>The index of the object shown last; -1 before any.</summary>
    public int ShownIndex { get; private set; } = -1;

    /// <summary>Shows the object of grade <paramref name="index"/> (clamped to the objects there are) and hides the others.</summary>
    public void SetGrade(int index)
    {
        if (m_listGradeObjects.Count == 0)
            return;
        int k = Math.Clamp(index - 1, 0, m_listGradeObjects.Count - 1);
        for (int i = 0; i < m_listGradeObjects.Count; i++)
            UITools.SetActive(m_listGradeObjects[i], i == k);
        ShownIndex = k;
    }

    /// <summary>Shows the grade and its label text, in the grade's colour when <paramref name="isColor"/>.</summary>
    public void SetGrade(int index, string label, bool isColor)
    {
        SetGrade(index);
        if (isColor)
            UIUtility.SetGradeColorAndText(m_labelGrade, index, label);
        else
            SafeUtility.SafeSetData(m_labelGrade, label);
    }

    /// <summary>Shows grade object <paramref name="index"/> and sets its sprite's name.</summary>
    public void SetGradeSpriteName(int index, string spriteName)
    {
        SetGrade(index);
        if (ShownIndex >= 0 && m_listGradeObjects[ShownIndex]?.GetComponent<UISprite>() is { } sprite)
            sprite.SpriteName = spriteName;
    }
}
