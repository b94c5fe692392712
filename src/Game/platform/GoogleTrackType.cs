namespace GolfGame.Game.Platform;

/// <summary>The kinds of analytics hit.</summary>
public enum GoogleTrackType
{
    /// <summary>A page view.</summary>
    GALevel = 0,

    /// <summary>An event.</summary>
    GAEvent = 1,

    /// <summary>A purchase item.</summary>
    GAPurchaseItem = 2,

    /// <summary>A timing.</summary>
    GATiming = 3,
}
