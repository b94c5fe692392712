using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Assets.Web;

/// <summary>The resource manager's maps of one host.</summary>
public sealed class ResourceManagerState
{
    /// <summary>Built-in resources by path.</summary>
    public Dictionary<string, object> m_LoadObjects = new(StringComparer.Ordinal);

    /// <summary>Ordinary request records by asset name; they stay after their final answer.</summary>
    public Dictionary<string, AssetbundleInfos> m_AssetBundleLoadObject = new(StringComparer.Ordinal);

    /// <summary>In-match request records by asset name; dropped at their final answer.</summary>
    public Dictionary<string, AssetbundleInfos> m_VolatileAssetBundleLoadObject = new(StringComparer.Ordinal);

    /// <summary>The asset names whose final answer was their default picture, each logged once.</summary>
    public HashSet<string> m_FallbackNames = new(StringComparer.Ordinal);

    /// <summary>The paths of the default pictures that were a final answer for a name without a picture of its own.</summary>
    public HashSet<string> m_FallbackPicturePaths = new(StringComparer.Ordinal);
}
