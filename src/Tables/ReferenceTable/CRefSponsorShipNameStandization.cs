namespace VORN.ReferenceTable;

/// <summary>A row of RefSponsorShipNameStandization: first word of a sponsorship item's name, by grade and name points.</summary>
public class CRefSponsorShipNameStandization
{
    /// <summary>Grade of the item (key).</summary>
    public short Grade { get; set; }

    /// <summary>Lowest name points of the band.</summary>
    public short SkillPointMin { get; set; }

    /// <summary>Highest name points of the band, inclusive.</summary>
    public short SkillPointMax { get; set; }

    /// <summary>Localization key of the word.</summary>
    public string? NameResult { get; set; }
}
