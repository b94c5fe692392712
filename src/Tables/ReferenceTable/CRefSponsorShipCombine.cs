namespace VORN.ReferenceTable;

/// <summary>A row of RefSponsorShipCombine: terms of combining sponsorships of a grade.</summary>
public class CRefSponsorShipCombine
{
    /// <summary>Grade of the sponsorships combined (key).</summary>
    public short Grade { get; set; }

    /// <summary>Chance in percent that the combine yields the next grade, before the bonus of attached Compose stats; at grade 3 the screen shows "-" instead.</summary>
    public short DefaultGradeUpRate { get; set; }

    /// <summary>Coins paid for a combine; 0 makes the combine free.</summary>
    public int UpgradeCoinCost { get; set; }

    /// <summary>Lowest sponsor experience gained by a combine.</summary>
    public int GainSponsorEXPMin { get; set; }

    /// <summary>Highest sponsor experience gained by a combine.</summary>
    public int GainSponsorEXPMax { get; set; }
}
