namespace VORN.ReferenceTable;

/// <summary>A row of RefSponsorCombine: same columns as CRefSponsorShipCombine; no client feature reads the table.</summary>
public class CRefSponsorCombine
{
    /// <summary>Grade (key).</summary>
    public short Grade { get; set; }

    /// <summary>Chance in percent of the next grade.</summary>
    public short DefaultGradeUpRate { get; set; }

    /// <summary>Coin cost.</summary>
    public int UpgradeCoinCost { get; set; }

    /// <summary>Lowest sponsor experience gained.</summary>
    public int GainSponsorEXPMin { get; set; }

    /// <summary>Highest sponsor experience gained.</summary>
    public int GainSponsorEXPMax { get; set; }
}
