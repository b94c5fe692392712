namespace VORN.ReferenceTable;

/// <summary>A row of RefMapHoleCup: position of the hole cup of a map; no client feature reads the table.</summary>
public class CRefMapHoleCup
{
    /// <summary>Map (key).</summary>
    public int mapID { get; set; }

    /// <summary>X of the hole cup.</summary>
    public float holeCupPosX { get; set; }

    /// <summary>Y of the hole cup.</summary>
    public float holeCupPosY { get; set; }

    /// <summary>Z of the hole cup.</summary>
    public float holeCupPosZ { get; set; }

    /// <summary>Range around the position.</summary>
    public float holeCupPosRange { get; set; }
}
