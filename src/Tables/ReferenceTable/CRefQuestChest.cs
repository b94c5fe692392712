namespace VORN.ReferenceTable;

/// <summary>A row of RefQuestChest: a quest chest by grade; read by nothing.</summary>
public class CRefQuestChest
{
    /// <summary>Chest grade (key).</summary>
    public byte grade { get; set; }

    /// <summary>Chest variation group that the chest draws from.</summary>
    public int chestVariationGroupID { get; set; }

    /// <summary>Quest points needed for the chest.</summary>
    public int questPointRequired { get; set; }
}
