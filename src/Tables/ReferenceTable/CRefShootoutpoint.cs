namespace VORN.ReferenceTable;

/// <summary>A row of RefShootoutpoint: challenge position on a map.</summary>
public class CRefShootoutpoint
{
    /// <summary>Course map (a CRefMap mapID) (key).</summary>
    public int mapID { get; set; }

    /// <summary>World X of the challenge's hole position on the map.</summary>
    public float holeCupPosX { get; set; }

    /// <summary>World Z of the challenge's hole position on the map.</summary>
    public float holeCupPosZ { get; set; }
}
