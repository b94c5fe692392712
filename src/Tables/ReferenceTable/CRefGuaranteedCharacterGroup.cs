namespace VORN.ReferenceTable;

/// <summary>A row of RefGuaranteedCharacterGroup: a character that a chest guarantees besides its cards.</summary>
public class CRefGuaranteedCharacterGroup
{
    /// <summary>Guaranteed group (key), named by a chest.</summary>
    public int guaranteedCharacterGroupID { get; set; }

    /// <summary>Draw category of the row; a group with rows of more than one category gives its items by chance.</summary>
    public int categoryGroup { get; set; }

    /// <summary>Character (a RefCharacter id).</summary>
    public int characterID { get; set; }

    /// <summary>Amount of the item.</summary>
    public int characterAmount { get; set; }

    /// <summary>Draw chance; no client reader.</summary>
    public int proc { get; set; }
}
