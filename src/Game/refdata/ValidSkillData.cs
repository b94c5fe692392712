namespace GolfGame.Game.RefData;

/// <summary>One skill that an item has unlocked at its level: its kind, whether it acts for the whole team, and the level and value it acts at.</summary>
public sealed class ValidSkillData
{
    public int skill_type { get; set; }

    public bool is_global { get; set; }

    public int activated_level { get; set; }

    public int activated_value { get; set; }
}
