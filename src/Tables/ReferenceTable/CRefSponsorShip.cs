namespace VORN.ReferenceTable;

/// <summary>A row of RefSponsorShip: one row per sponsorship kind; a sponsorship item's reference id is the key.</summary>
public class CRefSponsorShip
{
    /// <summary>Sponsorship reference id (key).</summary>
    public short ID { get; set; }

    /// <summary>Slot of the sponsorship, an ESponsorshipSlot value (1 Badge, 2 Fame, 3 Cheer); not read by the client, which takes the type from the item record.</summary>
    public short SponsorShipType { get; set; }

    /// <summary>Grade: 1 normal, 2 rare, 3 epic; shown on card packs.</summary>
    public short Grade { get; set; }

    /// <summary>Picture of the sponsorship.</summary>
    public string? AssetID { get; set; }

    /// <summary>RefSponsorShipStat group of the possible amounts of the item's first stat.</summary>
    public int StatGroupID1 { get; set; }

    /// <summary>Group of the second stat.</summary>
    public int StatGroupID2 { get; set; }

    /// <summary>Group of the third stat.</summary>
    public int StatGroupID3 { get; set; }
}
