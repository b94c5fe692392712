namespace GolfGame.Game.RefData;

/// <summary>Where the bytes of the table archive to load come from: the downloaded table file of the current data version, or the built-in copy.</summary>
/// <remarks>The asset subsystem provides it; main thread only.</remarks>
public interface IReferenceArchiveSource
{
    /// <summary>The archive bytes to load; null when there is neither a downloaded nor a built-in archive.</summary>
    byte[]? GetCacheData();
}
