using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Assets.Web;

/// <summary>One queued asset-bundle download and the requests waiting for it.</summary>
public sealed class DownloadData
{
    /// <summary>The bundle.</summary>
    public string bundleName = string.Empty;

    /// <summary>Full address or path to fetch.</summary>
    public string bundlePath = string.Empty;

    /// <summary>The bundle's version.</summary>
    public int version;

    /// <summary>The bundle's 128-bit content hash; zero when none is listed.</summary>
    public UInt128 hash;

    /// <summary>Union of every request's save flags.</summary>
    public int saveFlag;

    /// <summary>Progress listeners (bundle name, rate).</summary>
    public List<Action<string, float>> callbackProgress = [];

    /// <summary>How many requests wait for this download.</summary>
    public int referenceCount;

    /// <summary>Load the bundle right after its download.</summary>
    public bool load_immediately;

    /// <summary>Parse the bundle's script data after loading.</summary>
    public bool parse_script;

    /// <summary>Downloads of this record that failed so far.</summary>
    public int failedAttempts;

    /// <summary>Real time before which a failed download is not tried again.</summary>
    public float retryAt;

    /// <summary>A record with one request.</summary>
    public static DownloadData GetEmpty(string asset_name, string full_path, int save_flag, int target_version, string? hash, bool parse_script, bool load_first, Action<string, float>? progress)
    {
        var data = new DownloadData
        {
            bundleName = asset_name,
            bundlePath = full_path,
            version = target_version,
            hash = string.IsNullOrEmpty(hash) ? UInt128.Zero : DownloadHash.Parse(hash),
            saveFlag = save_flag,
            referenceCount = 1,
            load_immediately = load_first,
            parse_script = parse_script,
        };
        if (progress is not null)
            data.callbackProgress.Add(progress);
        return data;
    }

    /// <summary>Adds a request.</summary>
    public void UpdateData(int save_flag, Action<string, float>? progress)
    {
        saveFlag |= save_flag;
        referenceCount++;
        if (progress is not null)
            callbackProgress.Add(progress);
    }

    /// <summary>Drops a request.</summary>
    public void ClearData(Action<string, float>? progress)
    {
        referenceCount--;
        if (progress is not null)
            callbackProgress.Remove(progress);
    }
}
