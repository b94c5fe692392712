namespace VORN.ReferenceTable;

/// <summary>A row of RefEquipSkill: one row per skill; a skill has up to six tiers, tier N with its unlock level and value.</summary>
public class CRefEquipSkill
{
    /// <summary>Skill id (key).</summary>
    public int ID { get; set; }

    /// <summary>Localization key of the skill name.</summary>
    public string? name { get; set; }

    /// <summary>Localization key of a format text: {0} is the active tier (at least 1) and {1} that tier's value.</summary>
    public string? description { get; set; }

    /// <summary>Asset name of the skill icon.</summary>
    public string? assetID { get; set; }

    /// <summary>Effect of the skill, a CommonDefine.eSkillTypes value (1 ResistWind to 31 LeafPass).</summary>
    public int skillType { get; set; }

    /// <summary>Equipment level from which tier 1 is active; 0 means never.</summary>
    public int unlockLevel1 { get; set; }

    /// <summary>Skill value at tier 1.</summary>
    public int value1 { get; set; }

    /// <summary>Equipment level from which tier 2 is active; 0 or less means no tier 2.</summary>
    public int unlockLevel2 { get; set; }

    /// <summary>Skill value at tier 2.</summary>
    public int value2 { get; set; }

    /// <summary>As unlockLevel2, for tier 3.</summary>
    public int unlockLevel3 { get; set; }

    /// <summary>Skill value at tier 3.</summary>
    public int value3 { get; set; }

    /// <summary>The skill is global: its tier counts as 0, and screens show it with the global labels instead of a level.</summary>
    public bool isGlobal { get; set; }

    /// <summary>As unlockLevel2, for tier 4.</summary>
    public int unlockLevel4 { get; set; }

    /// <summary>Skill value at tier 4.</summary>
    public int value4 { get; set; }

    /// <summary>As unlockLevel2, for tier 5.</summary>
    public int unlockLevel5 { get; set; }

    /// <summary>Skill value at tier 5.</summary>
    public int value5 { get; set; }

    /// <summary>As unlockLevel2, for tier 6.</summary>
    public int unlockLevel6 { get; set; }

    /// <summary>Skill value at tier 6.</summary>
    public int value6 { get; set; }
}
