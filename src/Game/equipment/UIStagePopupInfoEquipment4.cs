using GolfGame.Engine.UI;

namespace GolfGame.Game.Equipment;

/// <summary>Equipment help page 4: three skill icons.</summary>
public class UIStagePopupInfoEquipment4 : UIStagePopupInfoEquipmentPage
{
    /// <summary>The first picture.</summary>
    public UITexture? m_textSkillIcon_1;

    /// <summary>The second picture.</summary>
    public UITexture? m_textSkillIcon_2;

    /// <summary>The third picture.</summary>
    public UITexture? m_textSkillIcon_3;

    /// <inheritdoc />
    protected override string[] IconNames => ["SkillIcon_25", "SkillIcon_01", "SkillIcon_16"];

    /// <inheritdoc />
    protected override UITexture?[] Textures => [m_textSkillIcon_1, m_textSkillIcon_2, m_textSkillIcon_3];
}
