namespace VORN.ReferenceTable;

/// <summary>A row of RefChestClubGroup: a club that a chest can hold; no client reader.</summary>
public class CRefChestClubGroup
{
    /// <summary>Club group (key).</summary>
    public int clubGroupID { get; set; }

    /// <summary>A club of the group (a RefClub id).</summary>
    public int clubID { get; set; }

    /// <summary>Draw chance of the club.</summary>
    public int proc { get; set; }
}
