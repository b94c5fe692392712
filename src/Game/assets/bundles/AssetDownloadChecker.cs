namespace GolfGame.Game.Assets.Bundles;

/// <summary>Follows the downloads of a set of bundles and turns them into one fraction for a loading gauge.</summary>
/// <remarks>Main thread only; owned by the screen or loader that shows the gauge.</remarks>
public sealed class AssetDownloadChecker
{
    /// <summary>The fraction of each bundle followed.</summary>
    public Dictionary<string, float> m_dicBundleNamesToLoad = new(StringComparer.Ordinal);

    /// <summary>Receives the overall fraction.</summary>
    public Action<float>? m_callbackProgress;

    /// <summary>Bundles are being followed.</summary>
    public bool m_isProcessing;

    private readonly Action<string, float> m_handler;

    /// <summary>A checker following nothing.</summary>
    public AssetDownloadChecker() => m_handler = OnAssetProgress;

    /// <summary>Follows every bundle of <paramref name="listToLoad"/> that is still queued or downloading; with none, reports 1 at once.</summary>
    public void CheckPreloadState(List<string>? listToLoad, Action<float>? progress)
    {
        m_callbackProgress = progress;
        var assets = AssetManager.Instance;
        foreach (string name in listToLoad ?? [])
        {
            string bundle = AssetManager.GetBundleFileName(name);
            if (!m_dicBundleNamesToLoad.ContainsKey(bundle) && assets.AttachProgressState(true, bundle, m_handler))
                m_dicBundleNamesToLoad[bundle] = 0f;
        }
        m_isProcessing = m_dicBundleNamesToLoad.Count > 0;
        if (!m_isProcessing)
            progress?.Invoke(1f);
    }

    /// <summary>True while bundles are followed.</summary>
    public bool IsProcessing() => m_isProcessing;

    /// <summary>One bundle's progress: the gauge gets the mean of all followed bundles and ends at 1.</summary>
    public void OnAssetProgress(string bundle_name, float rate)
    {
        float overall = 1f;
        if (m_dicBundleNamesToLoad.Count > 0)
        {
            if (m_dicBundleNamesToLoad.ContainsKey(bundle_name))
                m_dicBundleNamesToLoad[bundle_name] = rate;
            overall = m_dicBundleNamesToLoad.Values.Average();
        }
        m_callbackProgress?.Invoke(overall);
        if (overall >= 1f)
            Clear();
    }

    /// <summary>Stops following: the watcher leaves every bundle and the gauge callback is dropped.</summary>
    public void Clear()
    {
        m_callbackProgress = null;
        if (AssetManager.Instance_noneCreate is { } assets)
        {
            foreach (string bundle in m_dicBundleNamesToLoad.Keys)
                assets.DetachProgressState(bundle, m_handler);
        }
        m_dicBundleNamesToLoad.Clear();
        m_isProcessing = false;
    }
}
