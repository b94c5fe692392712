using GolfGame.Engine.Assets;

namespace GolfGame.TestSupport;

/// <summary>
/// A bundle system whose cache holds exactly the addresses a test names, at any hash; it fetches nothing. For tests
/// that only ask which bundles are on the device.
/// </summary>
public sealed class CachedBundleSystem : IBundleSystem, IBundleCache, IBundleScenes
{
    /// <summary>The addresses counted as cached.</summary>
    public HashSet<string> CachedUrls { get; } = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public IBundleCache Cache => this;

    /// <inheritdoc />
    public IBundleScenes Scenes => this;

    /// <inheritdoc />
    public bool Ready => true;

    /// <inheritdoc />
    public bool Compress { get; set; }

    /// <inheritdoc />
    public long MaximumBytes { get; set; } = IBundleCache.DefaultMaximumBytes;

    /// <inheritdoc />
    public Func<bool>? LoadsInFlight { get; set; }

    /// <inheritdoc />
    public bool IsCached(string url, UInt128 hash) => CachedUrls.Contains(url);

    /// <inheritdoc />
    public void MarkUsed(string url, UInt128 hash)
    {
    }

    /// <inheritdoc />
    public void DropOtherVersions(string name)
    {
    }

    /// <inheritdoc />
    public IBundleRequest Fetch(string url, UInt128 hash, uint crc) => throw new NotSupportedException("This bundle system only answers cache questions.");

    /// <inheritdoc />
    public Engine.Core.Scene? LoadAdditive(string sceneName) => null;

    /// <inheritdoc />
    public ISceneLoad? LoadAdditiveInBackground(string sceneName) => null;

    /// <inheritdoc />
    public Engine.Core.Scene? GetLoaded(string sceneName) => null;

    /// <inheritdoc />
    public Engine.Core.IAsyncOperation UnloadInBackground(Engine.Core.Scene scene) => throw new NotSupportedException("This bundle system loads no scenes.");
}
