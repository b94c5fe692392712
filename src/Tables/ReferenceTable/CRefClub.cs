namespace VORN.ReferenceTable;

/// <summary>A row of RefClub: one row per club; the item id of a club item is its ID.</summary>
public class CRefClub
{
    /// <summary>Club id (key).</summary>
    public int ID { get; set; }

    /// <summary>Localization key of the club name.</summary>
    public string? name { get; set; }

    /// <summary>Rarity, an ERarity value (1 Common to 4 Legendary); the grade shown for the club.</summary>
    public byte rarity { get; set; }

    /// <summary>Tier of the club within its rarity; third sort key of the club lists.</summary>
    public byte tier { get; set; }

    /// <summary>Club kind, an EClubType value (1 Driver, 2 Wood, 3 LongIron, 4 ShortIron, 5 Wedge, 6 RoughIron, 7 SandWedge, 8 Putter); the club lists are grouped by it.</summary>
    public byte type { get; set; }

    /// <summary>Model of the club: the asset of that name in the bundle of the same name (the two joined with "^"); the same text is the key of the club's CRefMaterialData_Club row.</summary>
    public string? assetID { get; set; }

    /// <summary>Asset name of the club icon.</summary>
    public string? assetIconID { get; set; }

    /// <summary>Group of RefClubLevelUpGroup rows that price the club's level-ups.</summary>
    public int levelUpGroupID { get; set; }

    /// <summary>Group of RefClubStatGroup rows with the club's values per level.</summary>
    public int statGroupID { get; set; }

    /// <summary>First skill of the club: a RefEquipSkill id; an id without a skill row is ignored.</summary>
    public int skill1ID { get; set; }

    /// <summary>Second skill, as skill1ID.</summary>
    public int skill2ID { get; set; }

    /// <summary>Third skill, as skill1ID.</summary>
    public int skill3ID { get; set; }

    /// <summary>Stage from which the club drops (a RefStage id); the locked-club notice names it, and a negative value selects the notice for a club that no stage drops. First sort key of the club lists.</summary>
    public int dropStageID { get; set; }
}
