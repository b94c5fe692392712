namespace VORN.ReferenceTable;

/// <summary>A row of RefGoldenChallengeEquipmentOrder: read by nothing.</summary>
public class CRefGoldenChallengeEquipmentOrder
{
    /// <summary>Equipment kind (key).</summary>
    public int EquipmentType { get; set; }

    /// <summary>Display order of the kind.</summary>
    public int Order { get; set; }
}
