using GolfGame.Engine.UI;

namespace GolfGame.Game.Equipment;

/// <summary>Equipment help page 5: six skill icons.</summary>
public class UIStagePopupInfoEquipment5 : UIStagePopupInfoEquipmentPage
{
    /// <summary>The first picture.</summary>
    public UITexture? m_textSkillIcon_1;

    /// <summary>The second picture.</summary>
    public UITexture? m_textSkillIcon_2;

    /// <summary>The third picture.</summary>
    public UITexture? m_textSkillIcon_3;

    /// <summary>The fourth picture.</summary>
    public UITexture? m_textSkillIcon_4;

    /// <summary>The fifth picture.</summary>
    public UITexture? m_textSkillIcon_5;

    /// <summary>The sixth picture.</summary>
    public UITexture? m_textSkillIcon_6;

    /// <inheritdoc />
    protected override string[] IconNames => ["SkillIcon_02", "SkillIcon_27", "SkillIcon_16", "SkillIcon_04", "SkillIcon_04", "SkillIcon_04"];

    /// <inheritdoc />
    protected override UITexture?[] Textures => [m_textSkillIcon_1, m_textSkillIcon_2, m_textSkillIcon_3, m_textSkillIcon_4, m_textSkillIcon_5, m_textSkillIcon_6];
}
