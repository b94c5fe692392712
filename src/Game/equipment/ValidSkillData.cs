using GolfGame.Game.RefData;

namespace GolfGame.Game.Equipment;

/// <summary>One skill of a ball or club that is unlocked at the item's current level.</summary>
/// <remarks>Immutable, so copies of an item may share their entries.</remarks>
public sealed class ValidSkillData
{
    public ValidSkillData(CommonDefine.eSkillTypes skill_type, int activated_level, int activated_value, bool is_global)
    {
        this.skill_type = skill_type;
        this.activated_level = activated_level;
        this.activated_value = activated_value;
        this.is_global = is_global;
    }

    /// <summary>What the skill does.</summary>
    public CommonDefine.eSkillTypes skill_type { get; }

    /// <summary>The highest unlock step reached, 1 to 6.</summary>
    public int activated_level { get; }

    /// <summary>The value of that step.</summary>
    public int activated_value { get; }

    /// <summary>The skill row's global flag.</summary>
    public bool is_global { get; }
}
