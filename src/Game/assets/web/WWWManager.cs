using System.Collections;
using GolfGame.Engine.Web;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Web;

/// <summary>
/// Every plain download that is not an asset bundle. Requests wait in two queues by priority (the normal queue and
/// the title queue), at most one runs per queue, and each queue delivers at most one completion callback and starts
/// at most one download per frame, always on the main thread.
/// </summary>
/// <remarks>
/// Main thread only; the transfers run on the web layer's threads and are polled once per frame. A cached copy is
/// read by its path, never through an address built from the key, so a key holding "?", "#" or "%" still finds it.
/// </remarks>
public partial class WWWManager : SceneSingleton<WWWManager>
{
    /// <summary>The time limit of a time-limited title download, in real seconds.</summary>
    public static readonly float _cfTimeOutMaxTime = 30f;

    /// <summary>The normal queue's stall threshold, in real seconds.</summary>
    public float timeout_time = 10f;

    /// <summary>Finished downloads kept by key.</summary>
    public WWWMemory m_wwwMemory = new();

    /// <summary>The disk cache.</summary>
    public WWWCache m_wwwCache = new();

    /// <summary>The normal queue.</summary>
    public WWWLoading m_wwwLoading = new();

    /// <summary>The shared request builder.</summary>
    public WWWRequest m_wwwRequest = new();

    /// <summary>The title queue.</summary>
    public WWWLoading m_wwwTitleLoading = new();

    /// <summary>Finished title downloads waiting for their callback.</summary>
    public Queue<WWWObject> m_qTitleCallback = new();

    /// <summary>Finished normal downloads waiting for their callback.</summary>
    public Queue<WWWObject> m_qCallback = new();

    /// <summary>Put before a path without a scheme; never set by the game.</summary>
    public string m_baseWebPath = string.Empty;

    /// <summary>The normal queue's start count at the end of the previous frame.</summary>
    public int m_lastTotalLoadinCount;

    /// <summary>The stall watch.</summary>
    public IgnoreTimeScaleTimer? m_ignoreTimeScaleTimer;

    /// <summary>The shared request builder.</summary>
    public WWWRequest WWWRequest => m_wwwRequest;

    /// <summary>The normal queue has a running download.</summary>
    public bool IsWWWLoading => m_wwwLoading.IsLoading;

    /// <summary>True when the normal queue has run its current download for longer than <see cref="timeout_time"/>.</summary>
    public bool IsTimeOut
    {
        get
        {
            float elapsed = m_ignoreTimeScaleTimer?.time ?? 0f;
            return elapsed > 0f && m_wwwLoading.IsLoading && elapsed > timeout_time;
        }
    }

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        m_ignoreTimeScaleTimer = SceneObject.GetComponent<IgnoreTimeScaleTimer>() ?? SceneObject.AddComponent<IgnoreTimeScaleTimer>();
        SceneObject.KeepAcrossLoads();
    }

    /// <summary>Queues a download on the normal queue (full form).</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, string key, bool isSaveFile, bool isMemory, bool isRequest, int priority, CallbackLoadComplete? callback, bool isTimeCheck, Action<float>? progress)
    {
        WWWObject obj = _Build(type, path, key, isSaveFile, isMemory, isRequest, priority, callback, isTimeCheck, progress);
        if (isMemory && m_wwwMemory.IsExistPrivateKey(obj.privateKey))
            m_wwwLoading.AddWWWObjectFirstPriority(obj);
        else
            m_wwwLoading.AddWWWObject(obj);
        return true;
    }

    /// <summary>Queues a download on the title queue (full form): no memory or cache lookup.</summary>
    public bool LoadTitleWWWAsync(DownLoadTypes type, string path, string key, bool isSaveFile, bool isMemory, bool isRequest, int priority, CallbackLoadComplete? callback, bool isTimeCheck, Action<float>? progress)
    {
        m_wwwTitleLoading.AddWWWObject(_Build(type, path, key, isSaveFile, isMemory, isRequest, priority, callback, isTimeCheck, progress));
        return true;
    }

    /// <summary>Queues a download on the title queue with the key from the path.</summary>
    public bool LoadTitleWWWAsync(DownLoadTypes type, string path, bool isRequest, CallbackLoadComplete? callback, bool isTimeCheck) =>
        LoadTitleWWWAsync(type, path, MakePrivateKey(path), false, false, isRequest, 0, callback, isTimeCheck, null);

    /// <summary>Stops the normal-queue download with exactly this key (case-sensitive); its callback is not called.</summary>
    public void StopWWW(string key) => m_wwwLoading.StopWWW(key);

    /// <summary>Stops everything in both queues and drops the waiting callbacks; the memory store stays.</summary>
    public void StopAllLoadWWW(bool dispose)
    {
        StopAllRoutines();
        m_wwwLoading.ClearWWWObject(dispose);
        m_wwwTitleLoading.ClearWWWObject(dispose);
        foreach (var obj in m_qCallback.Concat(m_qTitleCallback))
        {
            obj.onCallback = null;
            obj.Release(dispose);
        }
        m_qCallback.Clear();
        m_qTitleCallback.Clear();
    }

    /// <summary>Drops a finished memory entry.</summary>
    public bool DeleteWWW(string key) => m_wwwMemory.DeleteWWWObject(key);

    /// <summary>Drops a finished memory entry.</summary>
    public bool DeleteWWWObject(string key) => m_wwwMemory.DeleteWWWObject(key);

    /// <summary>Drops every finished memory entry.</summary>
    public bool ClearWWW() => m_wwwMemory.ClearWWW();

    /// <summary>The memory entry, or null.</summary>
    public WWWObject? GetWWWObject(string key) => m_wwwMemory.GetWWWObjectWithPrivateKey(key);

    /// <summary>The memory entry's transfer, or null.</summary>
    public WebRequest? LoadMemoryObject(string key) => GetWWWObject(key)?.www;

    /// <summary>True when the key is in the memory store.</summary>
    public bool IsExistMemory(string key) => m_wwwMemory.IsExistPrivateKey(key);

    /// <summary>True when the disk cache holds a file for the key.</summary>
    public bool IsExistCacheFile(string key) => m_wwwCache.IsExistFile(key);

    /// <summary>The disk cache's folder.</summary>
    public string GetCahchPath() => m_wwwCache.MakeStringCacheDirectoryPath();

    /// <summary>The progress of the running normal download with exactly this address; 1 when none.</summary>
    public float GetProgressWithPath(string url) => m_wwwLoading.GetProgressWithPath(url);

    /// <summary>Sets the prefix of paths without a scheme.</summary>
    public void SetBaseWebPath(string path) => m_baseWebPath = path ?? string.Empty;

    /// <summary>The prefix of paths without a scheme.</summary>
    public string GetBaseWebPath() => m_baseWebPath;

    /// <summary>The path itself when it holds a scheme, else the base path and the path.</summary>
    public string MakeWebPath(string path) => IsProtocolPath(path) ? path : m_baseWebPath + path;

    /// <summary>True when the text holds "http://", "https://" or "file://".</summary>
    public static bool IsProtocolPath(string? path) =>
        path is not null && (path.Contains("http://", StringComparison.Ordinal) || path.Contains("https://", StringComparison.Ordinal)
            || path.Contains("file://", StringComparison.Ordinal));

    /// <summary>The file-name part of a path: the text after the last "/" or "\", query included.</summary>
    public static string MakePrivateKey(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return string.Empty;
        int last = path.LastIndexOfAny(['/', '\\']);
        return last < 0 ? path : path[(last + 1)..];
    }

    /// <summary>True when the record and its transfer exist and the transfer has no error.</summary>
    public static bool IsSuccessWWWObject(WWWObject? obj) => obj?.www is { IsDone: true } www && www.Error.Length == 0;

    /// <inheritdoc />
    protected override void Update()
    {
        if (m_qTitleCallback.Count > 0)
        {
            WWWObject done = m_qTitleCallback.Dequeue();
            done.onCallback?.Invoke(done);
            if (done.isTimeCheck || !done.isMemory)
                done.Release(true);
            else if (IsSuccessWWWObject(done))
                m_wwwMemory.AddWWWObject(done);
        }
        if (m_wwwTitleLoading.NextWWWObject() is { } title)
            StartRoutine(_TitleRoutine(title));

        if (m_qCallback.Count > 0)
        {
            WWWObject done = m_qCallback.Dequeue();
            done.onCallback?.Invoke(done);
            if (!done.isMemory)
                done.Release(true);
            else if (IsSuccessWWWObject(done))
                m_wwwMemory.AddWWWObject(done);
        }
        if (m_wwwLoading.NextWWWObject() is { } next)
            StartRoutine(_LoadRoutine(next));

        _WatchStall();
    }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (m_ignoreTimeScaleTimer is not { IsPlaying: true } timer)
            return;
        if (paused)
            timer.Pause();
        else
            timer.Resume();
    }

    private WWWObject _Build(DownLoadTypes type, string path, string? key, bool isSaveFile, bool isMemory, bool isRequest, int priority, CallbackLoadComplete? callback, bool isTimeCheck, Action<float>? progress)
    {
        var obj = new WWWObject(type, path, key ?? MakePrivateKey(path), callback, isSaveFile, isMemory, isRequest, priority, progress)
        {
            isTimeCheck = isTimeCheck,
        };
        if (isRequest)
        {
            foreach (var (name, value) in m_wwwRequest.Headers)
                obj.headers[name] = value;
            m_wwwRequest.ClearPostData();
            m_wwwRequest.ClearHeaders();
        }
        return obj;
    }

    private WebRequest _Send(WWWObject obj)
    {
        string url = MakeWebPath(obj.wwwPath);
        return obj.isRequest ? Host.Web.PostForm(url, obj.headers) : Host.Web.Get(url);
    }

    private IEnumerator _LoadRoutine(WWWObject obj)
    {
        bool borrowed = false;
        if (m_wwwMemory.GetWWWObjectWithPrivateKey(obj.privateKey) is { www: { } stored })
        {
            obj.www = stored;
            borrowed = true;
        }
        else
        {
            obj.www = m_wwwCache.IsExistFile(obj.privateKey)
                ? Host.Web.ReadFile(m_wwwCache.MakeStringCachePath(obj.privateKey))
                : _Send(obj);
            while (!obj.www.IsDone)
            {
                obj.progressCallBack?.Invoke(obj.www.Progress);
                yield return null;
            }
            obj.progressCallBack?.Invoke(1f);
            obj.progressCallBack = null;
        }

        if (obj.isSaveFile && !borrowed && IsSuccessWWWObject(obj) && obj.www!.Bytes is { Length: > 0 } body
            && !m_wwwCache.IsExistFile(obj.privateKey))
            m_wwwCache.SaveCache(obj.privateKey, body, true);

        m_wwwLoading.DeleteWWWObject(obj);
        if (!obj.isStop && obj.onCallback is not null)
            m_qCallback.Enqueue(obj);
        else
            obj.Release(!borrowed);
    }

    private IEnumerator _TitleRoutine(WWWObject obj)
    {
        obj.isTimeOut = false;
        obj.www = _Send(obj);
        float start = TimeHelper.realtimeSinceStartup;
        while (!obj.www.IsDone)
        {
            if (obj.isTimeCheck && TimeHelper.realtimeSinceStartup - start >= _cfTimeOutMaxTime)
            {
                obj.isTimeOut = true;
                obj.Release(true);
                break;
            }
            yield return null;
        }
        m_wwwTitleLoading.DeleteWWWObject(obj);
        if (!obj.isStop && obj.onCallback is not null)
            m_qTitleCallback.Enqueue(obj);
        else
            obj.Release(true);
    }

    private void _WatchStall()
    {
        int total = m_wwwLoading.TotalLoadingCount;
        if (m_ignoreTimeScaleTimer is { } timer)
        {
            if (total != m_lastTotalLoadinCount)
            {
                timer.Stop();
                timer.Play();
            }
            else if (!m_wwwLoading.IsLoading)
            {
                timer.Stop();
            }
        }
        m_lastTotalLoadinCount = total;
    }
}
