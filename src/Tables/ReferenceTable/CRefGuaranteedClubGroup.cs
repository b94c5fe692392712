namespace VORN.ReferenceTable;

/// <summary>A row of RefGuaranteedClubGroup: a club that a chest guarantees besides its cards.</summary>
public class CRefGuaranteedClubGroup
{
    /// <summary>Guaranteed group (key), named by a chest.</summary>
    public int guaranteedClubGroupID { get; set; }

    /// <summary>Draw category of the row; a group with rows of more than one category gives its items by chance.</summary>
    public int categoryGroupID { get; set; }

    /// <summary>Club (a RefClub id).</summary>
    public int clubID { get; set; }

    /// <summary>Cards of the club.</summary>
    public int cardAmount { get; set; }

    /// <summary>Draw chance; no client reader.</summary>
    public int proc { get; set; }
}
