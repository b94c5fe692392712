namespace VORN.ReferenceTable;

/// <summary>A row of RefShopNotice: one notice line of a shop tab.</summary>
public class CRefShopNotice
{
    /// <summary>The tab whose notice list holds the line (key).</summary>
    public int tabID { get; set; }

    /// <summary>Order of the line.</summary>
    public int viewOrder { get; set; }

    /// <summary>Localization key of the text.</summary>
    public string? description { get; set; }

    /// <summary>Link opened when the line is tapped.</summary>
    public string? externalURL { get; set; }
}
