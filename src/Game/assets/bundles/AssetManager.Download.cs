using System.Collections;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Assets.Web;

namespace GolfGame.Game.Assets.Bundles;

public partial class AssetManager
{
    /// <summary>How many times a failed download is tried again before its requests are answered with no asset.</summary>
    public const int MaxDownloadRetries = 3;

    /// <summary>The normal queue.</summary>
    public List<DownloadData> m_listBundlesToDownload = [];

    /// <summary>The first queue: a screen waits for these now.</summary>
    public List<DownloadData> m_listBundlesToDownloadFirst = [];

    /// <summary>The late queue: background caching.</summary>
    public List<DownloadData> m_listBundlesToDownloadLate = [];

    /// <summary>The download in progress.</summary>
    public DownloadData? m_activatedDownloadData;

    /// <summary>The late queue is paused.</summary>
    public bool m_bPauseLateQueue;

    // The fetch of the active download; a clear that stops the routine mid-way disposes it.
    private IBundleRequest? m_activeBundleRequest;

    // Set while the picker starts a download: one that ends inside its first step leaves the next pick to the picker.
    private bool m_bPicking;

    /// <summary>Seconds of real time before the retry that follows the given number of failures: 1, 2, 4.</summary>
    public static float RetryDelay(int failures) => 1 << Math.Clamp(failures - 1, 0, 30);

    /// <summary>The cache settings: compressed storage capped at 2 GiB.</summary>
    public void InitDownloadEnvs()
    {
        if (BundleSystem is not { } bundles)
            return;
        bundles.Cache.Compress = true;
        bundles.Cache.MaximumBytes = IBundleCache.DefaultMaximumBytes;
    }

    /// <summary>
    /// The one way in for anything that wants a bundle: an already loaded bundle goes to the load queue, any other is
    /// queued for download or joins its queued record.
    /// </summary>
    /// <returns>False for an empty name or a bundle that cannot be queued (not listed, no address).</returns>
    public bool ProcessDownLoad(string bundle_name, string? base_bundle_name, int save_type, bool load_first, bool parse_attached_script, Action<string, float>? callback_progress)
    {
        if (string.IsNullOrEmpty(bundle_name))
            return false;
        if (!string.IsNullOrEmpty(base_bundle_name))
        {
            int baseVersion = GetAssetVersion(base_bundle_name);
            if (m_dicSourceAssetBundles.TryGetValue(base_bundle_name, out var source) && source.version != baseVersion)
            {
                source.Clear();
                m_dicSourceAssetBundles.Remove(base_bundle_name);
            }
            if (AddDownloadList(base_bundle_name, save_type, load_first, false, callback_progress) && !m_dicSourceAssetBundles.ContainsKey(base_bundle_name))
                m_dicSourceAssetBundles[base_bundle_name] = new SourceAssetbundleData { version = baseVersion };
        }
        if (m_dicLoadedAssetBundles.TryGetValue(bundle_name, out var loaded))
        {
            if (loaded.version == GetAssetVersion(bundle_name) && loaded.IsAlive)
            {
                if (parse_attached_script)
                    loaded.ReadyToParseScript();
                AddLoadData(loaded.bundle!, bundle_name, save_type, load_first);
                return true;
            }
            loaded.Clear();
            m_dicLoadedAssetBundles.Remove(bundle_name);
        }
        if (!AddDownloadList(bundle_name, save_type, load_first, parse_attached_script, callback_progress))
            return false;
        RestartPicker();
        return true;
    }

    /// <summary>Joins the bundle's record where it waits, or makes a new record in the queue its flags call for.</summary>
    /// <returns>False when the bundle is not listed or has no address.</returns>
    public bool AddDownloadList(string bundle_name, int save_type, bool load_first, bool parse_attached_script, Action<string, float>? callback_progress)
    {
        if (Find(m_listBundlesToDownloadLate, bundle_name) is { } late)
        {
            late.UpdateData(save_type, callback_progress);
            if (load_first)
                MoveTo(late, m_listBundlesToDownloadLate, m_listBundlesToDownloadFirst, immediately: true);
            else if (late.saveFlag != SaveFlag.Caching)
                MoveTo(late, m_listBundlesToDownloadLate, m_listBundlesToDownload, immediately: false);
            return true;
        }
        if (Find(m_listBundlesToDownload, bundle_name) is { } normal)
        {
            normal.UpdateData(save_type, callback_progress);
            if (load_first)
                MoveTo(normal, m_listBundlesToDownload, m_listBundlesToDownloadFirst, immediately: true);
            return true;
        }
        if (Find(m_listBundlesToDownloadFirst, bundle_name) is { } first)
        {
            first.UpdateData(save_type, callback_progress);
            return true;
        }
        if (m_activatedDownloadData is { } active && active.bundleName == bundle_name)
        {
            active.UpdateData(save_type, callback_progress);
            return true;
        }
        if (IsInLoadQueue(bundle_name))
            return true;

        string path = GetBundlePath(bundle_name);
        int version = GetAssetVersion(bundle_name);
        if (path.Length == 0 || version < 0)
            return false;
        var data = DownloadData.GetEmpty(bundle_name, path, save_type, version, GetAssetHash(bundle_name), parse_attached_script, load_first, callback_progress);
        if (load_first)
            m_listBundlesToDownloadFirst.Add(data);
        else if (save_type == SaveFlag.Caching)
            m_listBundlesToDownloadLate.Add(data);
        else
            m_listBundlesToDownload.Add(data);
        return true;
    }

    /// <summary>
    /// The picker: at the end of the frame, makes the next due record the active download and starts it; a record
    /// served from the cache ends at once, and the next due one is taken in the same frame.
    /// </summary>
    public IEnumerator GetNextDownload()
    {
        yield return Wait.EndOfFrame;
        while (m_activatedDownloadData is null)
        {
            var next = TakeNextDue(out float wait);
            if (next is not null)
            {
                m_activatedDownloadData = next;
                m_bPicking = true;
                try
                {
                    StartRoutine(nameof(DownloadAssetbundle));
                }
                finally
                {
                    m_bPicking = false;
                }
                // Still active: a transfer is under way, and its end starts the picker again.
                continue;
            }
            if (wait < 0f)
                yield break;
            // Only records waiting out a retry delay are left ahead of the late queue.
            yield return Wait.RealSeconds(wait);
        }
    }

    /// <summary>The download routine of the active record.</summary>
    public IEnumerator DownloadAssetbundle()
    {
        while (BundleSystem is not { Cache.Ready: true })
            yield return null;
        var data = m_activatedDownloadData;
        if (data is null)
            yield break;
        var bundles = BundleSystem!;
        bundles.Cache.LoadsInFlight = HasLoadInFlight;
        var request = bundles.Fetch(data.bundlePath, data.hash, 0);
        m_activeBundleRequest = request;
        try
        {
            while (!request.IsDone)
            {
                Report(data, request.Progress);
                yield return null;
            }
            Complete(bundles, data, request);
        }
        finally
        {
            request.Dispose();
            if (m_activeBundleRequest == request)
                m_activeBundleRequest = null;
        }
        if (m_activatedDownloadData == data)
            m_activatedDownloadData = null;
        if (!m_bPicking)
            RestartPicker();
    }

    /// <summary>Pauses or resumes the late queue; resuming with late records waiting and nothing downloading starts the picker.</summary>
    public void SetPauseCaching(bool set_pause)
    {
        m_bPauseLateQueue = set_pause;
        if (!set_pause && m_listBundlesToDownloadLate.Count > 0 && m_activatedDownloadData is null)
            StartRoutine(nameof(GetNextDownload));
    }

    /// <summary>Withdraws one request from a queued record; a record nobody wants leaves the queues. The active download stays until it completes.</summary>
    public void ClearDownloadData(DownloadData? data, Action<string, float>? callback_progress)
    {
        if (data is null)
            return;
        data.ClearData(callback_progress);
        if (data.referenceCount > 0)
            return;
        m_listBundlesToDownload.Remove(data);
        m_listBundlesToDownloadFirst.Remove(data);
        m_listBundlesToDownloadLate.Remove(data);
    }

    /// <summary>Adds a progress watcher to the bundle's queued records (with a reference) or its active download (without).</summary>
    /// <returns>False when the bundle is neither queued nor downloading, or, with <paramref name="isPreCached"/>, already cached.</returns>
    public bool AttachProgressState(bool isPreCached, string bundle_name, Action<string, float> progress)
    {
        if (isPreCached && IsPreCached(bundle_name))
            return false;
        string bundle = GetBundleFileName(bundle_name);
        bool result = false;
        foreach (var queue in Queues())
        {
            foreach (var data in queue)
            {
                if (data.bundleName != bundle)
                    continue;
                data.UpdateData(SaveFlag.None, progress);
                result = true;
            }
        }
        if (m_activatedDownloadData is { } active && active.bundleName == bundle)
        {
            active.callbackProgress.Add(progress);
            result = true;
        }
        return result;
    }

    /// <summary>Removes a progress watcher from the bundle's records; reference counts stay.</summary>
    public void DetachProgressState(string bundle_name, Action<string, float> progress)
    {
        string bundle = GetBundleFileName(bundle_name);
        foreach (var queue in Queues())
        {
            foreach (var data in queue)
            {
                if (data.bundleName == bundle)
                    data.callbackProgress.Remove(progress);
            }
        }
        if (m_activatedDownloadData is { } active && active.bundleName == bundle)
            active.callbackProgress.Remove(progress);
    }

    /// <summary>True when <paramref name="target"/> shares a bit with at least one of <paramref name="flags"/>.</summary>
    public static bool IsExistFlag(int target, params int[] flags) => flags.Any(flag => (target & flag) != 0);

    /// <summary><paramref name="target"/> without the bits of <paramref name="flag"/>.</summary>
    public static int DeleteFlag(int target, int flag) => target & ~flag;

    // A download active or due, or a bundle's assets being loaded: the cache's index waits for the end of them. Late
    // records count only while the late queue runs; a gone manager holds nothing.
    private bool HasLoadInFlight() =>
        !IsDestroyed && (m_activatedDownloadData is not null || m_listBundlesToDownloadFirst.Count > 0 || m_listBundlesToDownload.Count > 0
            || (!m_bPauseLateQueue && m_listBundlesToDownloadLate.Count > 0)
            || m_activatedLoadData is not null || m_listBundlesToLoadFirst.Count > 0 || m_listBundlesToLoad.Count > 0);

    private void Complete(IBundleSystem bundles, DownloadData data, IBundleRequest request)
    {
        bool failed = request.Error.Length > 0;
        if (data.referenceCount < 1)
        {
            if (!failed)
                request.Bundle?.Unload(true);
            return;
        }
        if (failed)
        {
            data.failedAttempts++;
            if (data.failedAttempts > MaxDownloadRetries)
            {
                GiveUp(data, $"failed {data.failedAttempts} times, last: {request.Error}");
                return;
            }
            data.retryAt = Host.Time.RealTime + RetryDelay(data.failedAttempts);
            (data.load_immediately ? m_listBundlesToDownloadFirst : m_listBundlesToDownload).Add(data);
            Log.Warning(LogTag, $"Bundle {data.bundleName} failed ({request.Error}); retry {data.failedAttempts} of {MaxDownloadRetries} in {RetryDelay(data.failedAttempts)} s");
            return;
        }
        var bundle = request.Bundle;
        if (bundle is null)
        {
            GiveUp(data, "the download gave no bundle");
            return;
        }
        Report(data, 1f);
        bundles.Cache.MarkUsed(data.bundlePath, data.hash);
        bundles.Cache.DropOtherVersions(data.bundleName);
        data.saveFlag = DeleteFlag(data.saveFlag, SaveFlag.Caching);
        if (data.saveFlag == SaveFlag.None)
        {
            AnswerWithNone(data.bundleName);
            bundle.Unload(true);
            return;
        }
        if (m_dicSourceAssetBundles.TryGetValue(data.bundleName, out var source) && source.bundle is null)
            source.bundle = bundle;
        if (m_dicLoadedAssetBundles.TryGetValue(data.bundleName, out var loaded))
        {
            loaded.saveFlag = data.saveFlag;
            if (loaded.bundle != bundle)
            {
                // The record's earlier copy goes, so two open copies of one bundle never share a name.
                loaded.Clear();
                loaded.bundle = bundle;
                loaded.version = data.version;
            }
        }
        else
        {
            loaded = new AssetbundleData { bundle = bundle, version = data.version, saveFlag = data.saveFlag };
            m_dicLoadedAssetBundles[data.bundleName] = loaded;
        }
        if (data.parse_script)
            loaded.ReadyToParseScript();
        AddLoadData(bundle, data.bundleName, data.saveFlag, data.load_immediately);
    }

    // A bundle that cannot be had still answers: its requests get no asset and its watchers hear the end, so no
    // screen waits for it forever.
    private void GiveUp(DownloadData data, string why)
    {
        Log.Error(LogTag, $"Bundle {data.bundleName} given up: {why}");
        AnswerWithNone(data.bundleName);
        Report(data, 1f);
    }

    /// <summary>Answers every waiting request of the bundle with no asset and drops its record when no callback remains.</summary>
    private void AnswerWithNone(string bundle_name)
    {
        if (!m_dicCallbackData.TryGetValue(bundle_name, out var record))
            return;
        record.ExecuteAllWithNone();
        if (!record.IsExistDelegate() && m_dicCallbackData.TryGetValue(bundle_name, out var still) && still == record)
            m_dicCallbackData.Remove(bundle_name);
    }

    private static void Report(DownloadData data, float progress)
    {
        foreach (var watcher in data.callbackProgress.ToArray())
            watcher?.Invoke(data.bundleName, progress);
    }

    private DownloadData? TakeNextDue(out float wait)
    {
        wait = -1f;
        float now = Host.Time.RealTime;
        foreach (var queue in new[] { m_listBundlesToDownloadFirst, m_listBundlesToDownload })
        {
            foreach (var data in queue)
            {
                if (data.retryAt <= now)
                {
                    queue.Remove(data);
                    return data;
                }
                wait = wait < 0f ? data.retryAt - now : Math.Min(wait, data.retryAt - now);
            }
        }
        if (wait >= 0f || m_bPauseLateQueue || m_listBundlesToDownloadLate.Count == 0)
            return null;
        var head = m_listBundlesToDownloadLate[0];
        m_listBundlesToDownloadLate.RemoveAt(0);
        return head;
    }

    private void RestartPicker()
    {
        StopRoutine(nameof(GetNextDownload));
        StartRoutine(nameof(GetNextDownload));
    }

    private IEnumerable<List<DownloadData>> Queues()
    {
        yield return m_listBundlesToDownloadFirst;
        yield return m_listBundlesToDownload;
        yield return m_listBundlesToDownloadLate;
    }

    private static DownloadData? Find(List<DownloadData> queue, string bundle_name) => queue.Find(data => data.bundleName == bundle_name);

    private static void MoveTo(DownloadData data, List<DownloadData> from, List<DownloadData> to, bool immediately)
    {
        from.Remove(data);
        to.Add(data);
        if (immediately)
            data.load_immediately = true;
    }
}
