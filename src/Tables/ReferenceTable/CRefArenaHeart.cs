namespace VORN.ReferenceTable;

/// <summary>A row of RefArenaHeart: price of one arena heart by how many are missing.</summary>
public class CRefArenaHeart
{
    /// <summary>Number of hearts missing from the maximum (maximum minus current, never below 0) when the heart is bought.</summary>
    public byte HeartPurchaseCount { get; set; }

    /// <summary>Price of the heart in gold bars.</summary>
    public int HeartPriceGoldBar { get; set; }

    /// <summary>Price charged instead to the players of the alternative price group: those whose account number's last decimal digit is listed in the comma list of the arena configuration key "ArenaTicketPriceOldMethodNewPrice_IDCheck"; an empty or missing key means nobody.</summary>
    public int HeartPriceGoldBarNew { get; set; }
}
