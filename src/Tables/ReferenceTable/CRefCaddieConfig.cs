namespace VORN.ReferenceTable;

/// <summary>A row of RefCaddieConfig: where the caddie stands in a match, by the ball's distance to the hole; rows are listed from the largest distanceHole down.</summary>
public class CRefCaddieConfig
{
    /// <summary>Distance bound in world units (key): a row applies to ball-to-hole distances below it and at or above the next row's bound.</summary>
    public int distanceHole { get; set; }

    /// <summary>Angle in degrees by which the caddie's placement direction is turned about the vertical axis.</summary>
    public int CaddiePositionAngle { get; set; }

    /// <summary>Distance in world units at which the caddie stands from its reference point.</summary>
    public int caddiePositionDistance { get; set; }
}
