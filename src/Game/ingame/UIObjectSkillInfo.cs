using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>A skill badge of the match screen: the skill's value and level, hidden when cleared.</summary>
public class UIObjectSkillInfo : SceneBehaviourObject
{
    public UILabel? labelValue;
    public UILabel? labelLevel;

    /// <summary>The skill shown, its value and level.</summary>
    public (CommonDefine.eSkillTypes Type, float Value, int Level)? Shown { get; private set; }

    /// <summary>Shows a skill with its value and level.</summary>
    public void SetData(CommonDefine.eSkillTypes type, float value, int level)
    {
        Shown = (type, value, level);
        UITools.SetActive(_sceneObject, true);
        if (labelValue is not null)
            labelValue.Text = Utility.SafeStringFormat("{0:0.##}", value);
        if (labelLevel is not null)
            labelLevel.Text = level > 0 ? Utility.SafeStringFormat("Lv.{0}", level) : "";
    }

    /// <summary>Hides the badge.</summary>
    public void Clear()
    {
        Shown = null;
        UITools.SetActive(_sceneObject, false);
    }
}
