namespace VORN.ReferenceTable;

/// <summary>A row of RefGuaranteedBallGroup: a ball that a chest guarantees besides its cards.</summary>
public class CRefGuaranteedBallGroup
{
    /// <summary>Guaranteed group (key), named by a chest.</summary>
    public int guaranteedBallGroupID { get; set; }

    /// <summary>Draw category of the row; a group with rows of more than one category gives its items by chance.</summary>
    public int categoryGroup { get; set; }

    /// <summary>Ball (a RefBall id).</summary>
    public int ballID { get; set; }

    /// <summary>Amount of the item.</summary>
    public int ballAmount { get; set; }

    /// <summary>Draw chance; no client reader.</summary>
    public int proc { get; set; }
}
