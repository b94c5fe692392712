using System.Collections;
using System.Globalization;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Web;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.UI.Common;
using VORN.Engine.Utility;

namespace GolfGame.Game.Assets.Web;

/// <summary>
/// Decides for the table archive and the bundle version list which copy to load (packaged, saved or fresh), fetches
/// them one after the other with one retry each, saves downloaded versions, and reports progress, each file's bytes
/// and the end of the run. A copy is delivered only once it proves whole: an archive whose every entry checks out,
/// a list that parses. A saved copy found whole is marked so (<see cref="WholeFileMark"/>), and later starts know
/// the same bytes whole by their length and hash. A damaged saved copy is deleted and the file fetched again from
/// the server.
/// </summary>
/// <remarks>Main thread only; the events run from the web download manager's per-frame pump.</remarks>
public abstract class BaseVersionManager<T> : Singleton<T> where T : BaseVersionManager<T>, new()
{
    /// <summary>Attempts per file.</summary>
    public const int TRY_MAX_COUNT = 2;

    private const string LogTag = "Versions";

    /// <summary>The table archive's versions.</summary>
    public BaseVersionManager.VersionData m_RefsData = new();

    /// <summary>The bundle list's versions.</summary>
    public BaseVersionManager.VersionData m_AssetData = new();

    /// <summary>Files still to fetch, first to last.</summary>
    public List<BaseVersionManager.DownloadData> m_listDownload = [];

    /// <summary>The file being fetched.</summary>
    public BaseVersionManager.DownloadData? m_activatedDownload;

    /// <summary>Progress (kind, rate 0 to 1).</summary>
    public Action<BaseVersionManager.VersionType, float>? m_eventProcessing;

    /// <summary>End of the run (success).</summary>
    public Action<bool>? m_eventEnd;

    /// <summary>Receives a table archive's bytes.</summary>
    public Action<byte[]>? m_eventLoadTables;

    /// <summary>Receives a bundle version list (is-packaged flag, bytes).</summary>
    public Action<bool, byte[]>? m_eventLoadAssetLists;

    /// <summary>The base fetch routine, when one runs.</summary>
    public IEnumerator? m_wwwEnum;

    /// <summary>Runs <see cref="LoadVersion"/>.</summary>
    protected BaseVersionManager()
    {
        LoadVersion();
    }

    /// <summary>Sets the extensions and reads the packaged versions.</summary>
    public virtual void LoadVersion()
    {
        m_RefsData.Init(BaseVersionManager.REFSFILE_EXTENTION);
        m_AssetData.Init(AssetVersions.FILE_EXTENTION);
        ReadAttachedVersion(AssetDefines.GetOSType(), out m_RefsData.attached, out m_AssetData.attached);
    }

    /// <summary>One run over both kinds.</summary>
    public void LoadResourceData(int revision, string? fileURL, string? avURL, Action<byte[]>? eventTables, Action<bool, byte[]>? eventAssetLists, Action<bool>? eventEnd)
    {
        m_eventLoadTables = eventTables;
        m_eventLoadAssetLists = eventAssetLists;
        m_eventEnd = eventEnd;
        CheckDownloadData(BaseVersionManager.VersionType.Resource, fileURL, revision, m_RefsData, 0);
        CheckDownloadData(BaseVersionManager.VersionType.Asset, avURL, 0, m_AssetData, string.IsNullOrEmpty(avURL) ? m_AssetData.attached : 0);
        SetNextDownload(true);
    }

    /// <summary>One run over the table archive alone.</summary>
    public void LoadResultTableData(int revision, string? fileURL, Action<byte[]>? eventTables, Action<bool>? eventEnd)
    {
        m_eventLoadTables = eventTables;
        m_eventLoadAssetLists = null;
        m_eventEnd = eventEnd;
        CheckDownloadData(BaseVersionManager.VersionType.Resource, fileURL, revision, m_RefsData, 0);
        SetNextDownload(true);
    }

    /// <summary>Sets the progress event.</summary>
    public void SetCallback(Action<BaseVersionManager.VersionType, float>? callbackProcess) => m_eventProcessing = callbackProcess;

    /// <summary>Empties the queue, forgets the active file and the events, and stops the base fetch routine.</summary>
    public void Clear()
    {
        m_listDownload.Clear();
        m_activatedDownload = null;
        m_eventProcessing = null;
        m_eventEnd = null;
        m_eventLoadTables = null;
        m_eventLoadAssetLists = null;
        _StopBaseRoutine();
    }

    /// <summary>The attached table version when asked or when no download version is set, else the download version.</summary>
    public int GetResourceFileVersion(bool get_attached) =>
        get_attached || m_RefsData.download <= 0 ? m_RefsData.attached : m_RefsData.download;

    /// <summary>The attached list version when asked or when no download version is set, else the download version.</summary>
    public int GetAssetFileVersion(bool get_attached) =>
        get_attached || m_AssetData.download <= 0 ? m_AssetData.attached : m_AssetData.download;

    /// <summary>The address's file name without extension as a decimal number; 0 for none or a name that is not one.</summary>
    public static int GetVersionFromUrl(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return 0;
        string name = Path.GetFileNameWithoutExtension(WWWManager.MakePrivateKey(url));
        return int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int version) ? version : 0;
    }

    /// <summary>Reads "table,list" from the built-in text named after the platform; true only when the list version was read.</summary>
    public static bool ReadAttachedVersion(AssetDefines.eOSType os_type, out int resource_version, out int asset_version)
    {
        resource_version = 0;
        asset_version = 0;
        string? text = BuiltInText.Load(os_type.ToString());
        if (text is null)
            return false;
        string[] parts = text.Trim().Split(',');
        if (!int.TryParse(parts[0].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out resource_version))
            resource_version = 0;
        if (parts.Length < 2)
            return false;
        if (!int.TryParse(parts[1].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out asset_version))
        {
            asset_version = 0;
            return false;
        }
        return true;
    }

    /// <summary>Fetches one file through <paramref name="callback"/> and <paramref name="progress"/>; the base form runs its own routine on the asset manager.</summary>
    public virtual void SendWWW(string url, Action<WebRequest?> callback, Action<float> progress)
    {
        _StopBaseRoutine();
        m_wwwEnum = _FetchRoutine(url, callback, progress);
        AssetManager.Instance.StartRoutine(m_wwwEnum);
    }

    /// <summary>Records a finished file's version; the base form does nothing.</summary>
    public virtual void CompleteDownload(BaseVersionManager.VersionType type, int target_version, string file_name)
    {
    }

    /// <summary>Handles a failed fetch; sends again when <paramref name="retry"/> is set and answers it.</summary>
    public virtual bool DownloadError(string url, bool retry, Action<WebRequest?> callback, Action<float> progress)
    {
        _StopBaseRoutine();
        if (retry)
            SendWWW(url, callback, progress);
        return retry;
    }

    /// <summary>Plans one kind: the packaged copy, a saved copy or the server's file.</summary>
    protected void CheckDownloadData(BaseVersionManager.VersionType type, string? url, int revision, BaseVersionManager.VersionData data, int target_version)
    {
        if (target_version == 0)
            target_version = GetVersionFromUrl(url);
        if (target_version == 0)
            return;
        data.download = target_version;
        data.revision = revision != 0 ? revision : target_version;

        if (type == BaseVersionManager.VersionType.Resource)
        {
            if (target_version == data.attached)
            {
                _QueuePackaged(type, data);
                return;
            }
            _QueueTarget(type, url, data, target_version);
            return;
        }

        if (data.attached > 0)
            _QueuePackaged(type, data);
        if (target_version == data.attached)
            return;
        _QueueTarget(type, url, data, target_version);
    }

    /// <summary>Starts the next file, or ends the run.</summary>
    protected void SetNextDownload(bool is_success)
    {
        if (m_activatedDownload is not null)
            return;
        if (is_success && m_listDownload.Count > 0)
        {
            m_activatedDownload = m_listDownload[0];
            m_listDownload.RemoveAt(0);
            SendWWW(m_activatedDownload.target_url, OnCallbackDownload, UpdateProcessing);
            return;
        }
        // The run is over, downloaded or not: a full report takes the title's bar away.
        m_eventProcessing?.Invoke(BaseVersionManager.VersionType.None, 1f);
        m_eventEnd?.Invoke(is_success);
    }

    /// <summary>Reports the active file's progress.</summary>
    protected void UpdateProcessing(float rate)
    {
        if (m_activatedDownload is { } active)
            m_eventProcessing?.Invoke(active.type, rate);
    }

    /// <summary>A fetch ended: deliver a whole file, or retry once, or end the run with failure.</summary>
    protected void OnCallbackDownload(WebRequest? request)
    {
        BaseVersionManager.DownloadData? active = m_activatedDownload;
        if (active is null)
            return;
        byte[]? body = request is { IsDone: true, Error.Length: 0 } ? request.Bytes : null;
        if (body is { Length: > 0 } && !_IsWhole(active, body, _Data(active.type).extension))
        {
            _ForgetDamagedCopy(active);
            body = null;
        }

        if (body is { Length: > 0 })
        {
            string extension = _Data(active.type).extension;
            if (active.target_version > 0 && WriteData(body, active.target_version.ToString(CultureInfo.InvariantCulture) + extension)
                && !_IsSavedCopy(active, extension, out _))
                WholeFileMark.Write(_SavedPath(active.target_version, extension), body);
            if (active.type == BaseVersionManager.VersionType.Resource)
            {
                CompleteDownload(active.type, m_RefsData.revision, active.target_version.ToString(CultureInfo.InvariantCulture));
                m_eventLoadTables?.Invoke(body);
            }
            else
            {
                bool packaged = active.target_version < 1;
                if (!packaged)
                    CompleteDownload(active.type, active.target_version, active.target_version.ToString(CultureInfo.InvariantCulture));
                m_eventLoadAssetLists?.Invoke(packaged, body);
            }
            m_activatedDownload = null;
            SetNextDownload(true);
            return;
        }

        active.try_count++;
        // Why a file did not come is kept: the notice the player sees says only that it did not.
        string reason = request is null ? "no answer" : request.Error is { Length: > 0 } error ? error : !request.IsDone ? "not finished" : "an empty or damaged file";
        Log.Warning(LogTag, $"The {active.type} file {active.target_version} did not come ({reason}), try {active.try_count} of {TRY_MAX_COUNT}");
        if (DownloadError(active.target_url, active.try_count < TRY_MAX_COUNT, OnCallbackDownload, UpdateProcessing))
            return;
        m_activatedDownload = null;
        SetNextDownload(false);
    }

    /// <summary>Saves a version file whole unless one of that name exists; false on a write failure.</summary>
    protected static bool WriteData(byte[] body, string name)
    {
        string path = BaseVersionManager.GetVersionFilePath() + name;
        if (File.Exists(path))
            return true;
        return AtomicFile.Write(path, body, overwrite: false) || File.Exists(path);
    }

    private BaseVersionManager.VersionData _Data(BaseVersionManager.VersionType type) =>
        type == BaseVersionManager.VersionType.Resource ? m_RefsData : m_AssetData;

    private void _QueuePackaged(BaseVersionManager.VersionType type, BaseVersionManager.VersionData data) =>
        _Queue(new BaseVersionManager.DownloadData
        {
            type = type,
            target_version = 0,
            target_url = AssetManager.GetStreamingAssetResourceFolder() + data.GetAttachedFileName(),
        });

    private void _QueueTarget(BaseVersionManager.VersionType type, string? url, BaseVersionManager.VersionData data, int target_version)
    {
        string saved = _SavedPath(target_version, data.extension);
        _Queue(new BaseVersionManager.DownloadData
        {
            type = type,
            target_version = target_version,
            target_url = File.Exists(saved) ? "file://" + saved : url ?? string.Empty,
            server_url = url ?? string.Empty,
        });
    }

    private void _Queue(BaseVersionManager.DownloadData entry)
    {
        if (!string.IsNullOrEmpty(entry.target_url))
            m_listDownload.Add(entry);
    }

    private static string _SavedPath(int version, string extension) =>
        BaseVersionManager.GetVersionFilePath() + version.ToString(CultureInfo.InvariantCulture) + extension;

    private static bool _IsWhole(BaseVersionManager.DownloadData entry, byte[] body, string extension)
    {
        bool saved = _IsSavedCopy(entry, extension, out string path);
        if (saved && WholeFileMark.Matches(path, body))
            return true;
        bool whole = entry.type == BaseVersionManager.VersionType.Resource
            ? CFileCompressor.ExtractToDataStrings(body, out _)
            : AssetVersions.TryLoad(body, out _, out _);
        // A saved copy from before marks were kept, or whose mark was lost, is marked once it proves whole.
        if (saved && whole)
            WholeFileMark.Write(path, body);
        return whole;
    }

    private static bool _IsSavedCopy(BaseVersionManager.DownloadData entry, string extension, out string path)
    {
        path = entry.target_version > 0 ? _SavedPath(entry.target_version, extension) : string.Empty;
        return path.Length > 0 && entry.target_url == "file://" + path;
    }

    private void _ForgetDamagedCopy(BaseVersionManager.DownloadData entry)
    {
        string saved = entry.target_version > 0 ? _SavedPath(entry.target_version, _Data(entry.type).extension) : string.Empty;
        if (saved.Length > 0 && entry.target_url == "file://" + saved)
        {
            Log.Warning(LogTag, $"The saved {entry.type} file {entry.target_version} is damaged; fetching it again");
            AtomicFile.TryDelete(saved);
            WholeFileMark.Delete(saved);
            if (entry.server_url.Length > 0)
                entry.target_url = entry.server_url;
        }
        else
        {
            Log.Warning(LogTag, $"A {entry.type} file that is not whole was refused");
        }
    }

    private void _StopBaseRoutine()
    {
        if (m_wwwEnum is not null && AssetManager.Instance_noneCreate is { } assets)
            assets.StopRoutine(m_wwwEnum);
        m_wwwEnum = null;
    }

    private IEnumerator _FetchRoutine(string url, Action<WebRequest?> callback, Action<float> progress)
    {
        WebRequest request = GameServices.Host.Web.Get(url);
        while (!request.IsDone)
        {
            progress(request.Progress);
            yield return null;
        }
        progress(1f);
        m_wwwEnum = null;
        callback(request);
        request.Dispose();
    }
}
