namespace GolfGame.Engine.Assets;

/// <summary>
/// The hash-versioned store of downloaded bundles, one file per bundle name and hash in the temporary-cache folder.
/// </summary>
public interface IBundleCache
{
    /// <summary>The default cap on the stored bytes: 2 GiB.</summary>
    const long DefaultMaximumBytes = 2L * 1024 * 1024 * 1024;

    /// <summary>True once the cache can be read and written.</summary>
    bool Ready { get; }

    /// <summary>Store bundles compressed.</summary>
    bool Compress { get; set; }

    /// <summary>The most bytes kept; the least recently used bundles that are not open go first.</summary>
    long MaximumBytes { get; set; }

    /// <summary>True when the bundle fetched from <paramref name="url"/> is stored at <paramref name="hash"/> and opens.</summary>
    bool IsCached(string url, UInt128 hash);

    /// <summary>Marks the stored copy as just used, so that the cap removes it last.</summary>
    void MarkUsed(string url, UInt128 hash);

    /// <summary>
    /// Answers whether bundle loads are in flight; while it answers true, what the loads teach the index waits in
    /// memory, so that a load of many bundles writes the index once, after its last bundle. Quit writes regardless.
    /// </summary>
    Func<bool>? LoadsInFlight { get; set; }

    /// <summary>Deletes every stored version of the bundle <paramref name="name"/> but the most recently used one.</summary>
    void DropOtherVersions(string name);

    /// <summary>Deletes every stored copy that is not open now; a cache that keeps nothing has nothing to do.</summary>
    void ClearAll()
    {
    }
}
