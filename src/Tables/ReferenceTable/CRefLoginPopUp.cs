namespace VORN.ReferenceTable;

/// <summary>A row of RefLoginPopUp: offer products that may open as popups at login and on the home screen.</summary>
public class CRefLoginPopUp
{
    /// <summary>Display order (not read by the client; popups are ordered by the viewOrder of the product's sales banner).</summary>
    public int viewOrder { get; set; }

    /// <summary>The offer may open by itself once per login: the once-per-login popup list is emptied unless at least one of its offers has this flag.</summary>
    public bool isPopup { get; set; }

    /// <summary>Product id of the offer (key), matched against the ids of the active offers sent by the server.</summary>
    public int productID { get; set; }

    /// <summary>Picture of the popup (not read by the client).</summary>
    public string? assetID { get; set; }

    /// <summary>Seconds per page of a rolling popup (not read by the client).</summary>
    public float rollingTime { get; set; }
}
