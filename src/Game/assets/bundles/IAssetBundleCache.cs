namespace GolfGame.Game.Assets.Bundles;

/// <summary>The bundle cache's answer to "is this bundle stored at this hash"; the bundle system provides it.</summary>
public interface IAssetBundleCache
{
    /// <summary>True when the bundle fetched from <paramref name="url"/> is cached at <paramref name="hash"/>.</summary>
    bool IsVersionCached(string url, UInt128 hash);
}
