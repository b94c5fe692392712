using GolfGame.Game.RefData;

namespace GolfGame.Game.Assets.Web;

/// <summary>The reference data's table archive, as the resource manager finds it: saved, else built in.</summary>
public sealed class ResourceArchiveSource : IReferenceArchiveSource
{
    /// <inheritdoc />
    public byte[]? GetCacheData() => ResourceManager.GetCacheData();
}
