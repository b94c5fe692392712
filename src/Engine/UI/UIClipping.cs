namespace GolfGame.Engine.UI;

/// <summary>How a panel cuts what it holds to its clip region.</summary>
public enum UIClipping
{
    /// <summary>No cut: the panel's region is the whole screen.</summary>
    None = 0,
    /// <summary>A hard cut at the region's edges.</summary>
    HardClip = 1,
    /// <summary>A cut that fades over the softness at the edges; backends may draw it as a hard cut.</summary>
    SoftClip = 2,
}
