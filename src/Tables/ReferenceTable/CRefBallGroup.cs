namespace VORN.ReferenceTable;

/// <summary>A row of RefBallGroup: balls of a ball group; no client feature reads the table.</summary>
public class CRefBallGroup
{
    /// <summary>Ball group (key).</summary>
    public int BallGroupID { get; set; }

    /// <summary>A ball of the group (a RefBall id).</summary>
    public int BallID { get; set; }

    /// <summary>Weight of the ball within the group.</summary>
    public int proc { get; set; }
}
