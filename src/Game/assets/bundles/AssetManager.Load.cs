using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Assets.Bundles;

public partial class AssetManager
{
    /// <summary>The file extension under which a bundle stores an object template; an atlas is loaded as one.</summary>
    public const string ObjectTemplateExtension = ".template";

    /// <summary>The loaded set.</summary>
    public Dictionary<string, AssetbundleData> m_dicLoadedAssetBundles = new(StringComparer.Ordinal);

    /// <summary>Base bundles of "@" assets.</summary>
    public Dictionary<string, SourceAssetbundleData> m_dicSourceAssetBundles = new(StringComparer.Ordinal);

    /// <summary>Request records by bundle name.</summary>
    public Dictionary<string, ProcessData> m_dicCallbackData = new(StringComparer.Ordinal);

    /// <summary>The normal load queue.</summary>
    public List<ProcessData> m_listBundlesToLoad = [];

    /// <summary>The first load queue.</summary>
    public List<ProcessData> m_listBundlesToLoadFirst = [];

    /// <summary>The record being loaded.</summary>
    public ProcessData? m_activatedLoadData;

    /// <summary>
    /// Registers the callback in the bundle's request record and queues the bundle. A name that cannot be split, and
    /// a bundle that cannot be queued, are answered at once with no asset.
    /// </summary>
    public void AddToDownload<T>(T? callback, string file_name, int save_type, bool use_async_load, bool load_first, bool parse_attached_script, Action<string, float>? callback_progress)
        where T : Delegate
    {
        if (!GetBundleNames(file_name, out string bundle, out string res_name, out string baseName))
        {
            Log.Warning(LogTag, $"Asset name \"{file_name}\" names no bundle asset");
            AnswerNow(callback, res_name.Length > 0 ? res_name : file_name ?? string.Empty, file_name ?? string.Empty);
            return;
        }
        ProcessData? record = null;
        if (callback is not null)
        {
            if (!m_dicCallbackData.TryGetValue(bundle, out record))
            {
                record = ProcessData.GetEmpty(bundle, baseName, use_async_load);
                m_dicCallbackData[bundle] = record;
            }
            record.AddCallback(callback, res_name, file_name);
        }
        if (ProcessDownLoad(bundle, baseName, save_type, load_first, parse_attached_script, callback_progress))
            return;
        if (record is null && !m_dicCallbackData.TryGetValue(bundle, out record))
            return;
        record.Execute(res_name, null);
        if (!record.IsExistDelegate() && m_dicCallbackData.TryGetValue(bundle, out var still) && still == record)
            m_dicCallbackData.Remove(bundle);
    }

    /// <summary>The asset of a loaded bundle, or none when the bundle is not loaded (a gone bundle's record is dropped).</summary>
    public T? GetLoadedData<T>(string? img_name, int save_flag, bool get_cloned) where T : class
    {
        if (!GetBundleNames(img_name, out string bundle, out string res_name, out string baseName))
            return null;
        if (baseName.Length > 0 && !m_dicSourceAssetBundles.ContainsKey(baseName))
            return null;
        if (!m_dicLoadedAssetBundles.TryGetValue(bundle, out var loaded))
            return null;
        if (!loaded.IsAlive)
        {
            m_dicLoadedAssetBundles.Remove(bundle);
            return null;
        }
        return loaded.GetAsset<T>(res_name, save_flag, get_cloned);
    }

    /// <summary>Withdraws a request: one reference from the queued download, and the callback from the request record.</summary>
    public void CancelReserve<T>(string? data_name, T? callback, Action<string, float>? callback_progress) where T : Delegate
    {
        if (!GetBundleNames(data_name, out string bundle, out string res_name, out string baseName))
            return;
        WithdrawDownload(bundle, callback_progress);
        if (baseName.Length > 0)
        {
            m_dicCallbackData.Remove(baseName);
            WithdrawDownload(baseName, callback_progress);
        }
        if (!m_dicCallbackData.TryGetValue(bundle, out var record))
            return;
        record.CancelCallback(callback, res_name);
        if (record.IsExistDelegate())
            return;
        m_dicCallbackData.Remove(bundle);
        if (m_listBundlesToLoad.Remove(record) | m_listBundlesToLoadFirst.Remove(record))
            record.ClearBundle();
        if (m_activatedLoadData == record)
        {
            record.ClearBundle();
            StopRoutine(nameof(LoadAssetbundle));
            StopRoutine(nameof(LoadAssets));
            m_activatedLoadData = null;
            if (!IsCallScheduled(nameof(IvkSetNextLoad)))
                ScheduleCall(nameof(IvkSetNextLoad), 0f);
        }
    }

    /// <summary>Hands an arrived or already loaded bundle to the load queue of its request record.</summary>
    public void AddLoadData(IAssetBundle bundle, string bundle_name, int save_flag, bool load_first)
    {
        if (m_dicCallbackData.TryGetValue(bundle_name, out var record))
        {
            if (record != m_activatedLoadData)
            {
                record.SetData(bundle);
                List<ProcessData> target;
                if (load_first)
                {
                    m_listBundlesToLoad.Remove(record);
                    target = m_listBundlesToLoadFirst;
                }
                else if (m_listBundlesToLoadFirst.Contains(record))
                {
                    SetNextLoad();
                    return;
                }
                else
                {
                    target = m_listBundlesToLoad;
                }
                if (!target.Contains(record))
                    target.Add(record);
            }
        }
        else if (!m_dicLoadedAssetBundles.ContainsKey(bundle_name) && !m_dicSourceAssetBundles.ContainsKey(bundle_name))
        {
            bundle.Unload(false);
        }
        SetNextLoad();
    }

    /// <summary>Starts the load queue unless a record is being loaded; records that load at once are served first.</summary>
    public void SetNextLoad()
    {
        if (m_activatedLoadData is not null || (m_listBundlesToLoad.Count == 0 && m_listBundlesToLoadFirst.Count == 0))
            return;
        CheckSyncLoad();
        if (m_listBundlesToLoad.Count > 0 || m_listBundlesToLoadFirst.Count > 0)
            StartRoutine(nameof(LoadAssets));
    }

    /// <summary><see cref="SetNextLoad"/>, for a deferred call.</summary>
    public void IvkSetNextLoad() => SetNextLoad();

    /// <summary>Serves every waiting record that does not load in the background.</summary>
    public void CheckSyncLoad()
    {
        foreach (var queue in new[] { m_listBundlesToLoadFirst, m_listBundlesToLoad })
        {
            foreach (var record in queue.ToArray())
            {
                if (queue.Contains(record) && !record.useAsyncLoad && LoadAssetsDirect(record))
                    queue.Remove(record);
            }
        }
    }

    /// <summary>Loads every asset of a record at once and answers its callbacks; false for no bundle or a scene bundle.</summary>
    public bool LoadAssetsDirect(ProcessData process_data)
    {
        var bundle = process_data.assetBundle;
        if (bundle is null || bundle.HoldsScenes)
            return false;
        bool kept = m_dicLoadedAssetBundles.ContainsKey(process_data.bundleName);
        bool ended = false;
        try
        {
            for (int i = 0; i < process_data.listResNames.Count; i++)
            {
                var pair = process_data.listResNames[i];
                GetFileInfoToLoad(pair, out string res_name, out string res_file_name, out Type? target_type);
                object? asset = target_type is null ? null : LoadNow(bundle, res_file_name, target_type);
                process_data.Execute(res_name, asset, pair.Kind);
            }
            ended = true;
        }
        finally
        {
            if (!ended)
                Abandon(process_data, kept);
        }
        if (!kept)
            process_data.ClearBundle();
        DropRecord(process_data);
        return true;
    }

    /// <summary>The load queue: one record at a time, first queue first.</summary>
    public IEnumerator LoadAssets()
    {
        bool ended = false;
        try
        {
            while (true)
            {
                var queue = m_listBundlesToLoadFirst.Count > 0 ? m_listBundlesToLoadFirst : m_listBundlesToLoad;
                if (queue.Count == 0)
                {
                    m_activatedLoadData = null;
                    ended = true;
                    yield break;
                }
                m_activatedLoadData = queue[0];
                queue.RemoveAt(0);
                yield return StartRoutine(nameof(LoadAssetbundle));
                CheckSyncLoad();
            }
        }
        finally
        {
            // A queue that broke must not hold its slot: the records still waiting start again on a later frame.
            if (!ended)
            {
                m_activatedLoadData = null;
                if (!IsCallScheduled(nameof(IvkSetNextLoad)))
                    ScheduleCall(nameof(IvkSetNextLoad), 0f);
            }
        }
    }

    /// <summary>Loads the active record's assets (or its scene) in the background and answers its callbacks.</summary>
    public IEnumerator LoadAssetbundle()
    {
        var record = m_activatedLoadData;
        if (record?.assetBundle is not { } bundle)
            yield break;
        bool kept = m_dicLoadedAssetBundles.ContainsKey(record.bundleName);
        bool ended = false;
        try
        {
            var body = LoadRecord(record, bundle, kept);
            while (body.MoveNext())
                yield return body.Current;
            ended = true;
        }
        finally
        {
            // Whatever broke the load (a callback, a loader, the data), no request on the record is left waiting:
            // the ones not yet answered hear "none", and the queue goes on with the next record.
            if (!ended)
            {
                Log.Error(LogTag, $"Loading {record.bundleName} failed; its requests are answered with none");
                Abandon(record, kept);
            }
        }
    }

    private IEnumerator LoadRecord(ProcessData record, IAssetBundle bundle, bool kept)
    {
        if (bundle.HoldsScenes)
        {
            var scenes = BundleSystem?.Scenes;
            string sceneName = bundle.ScenePaths.Count > 0 ? Path.GetFileNameWithoutExtension(bundle.ScenePaths[0]) : string.Empty;
            Scene? scene = null;
            if (scenes is not null && record.useAsyncLoad)
            {
                var load = scenes.LoadAdditiveInBackground(sceneName);
                if (load is not null)
                    yield return load;
                scene = scenes.GetLoaded(sceneName);
                yield return null;
            }
            else if (scenes is not null)
            {
                scene = scenes.LoadAdditive(sceneName);
                while (scene is { IsLoaded: false })
                    yield return null;
            }
            record.Execute(sceneName, null, null);
            // Asked after the answer: a bundle released meanwhile takes its scene with it.
            if (!m_dicLoadedAssetBundles.ContainsKey(record.bundleName) && scene is not null && scenes is not null)
                yield return scenes.UnloadInBackground(scene);
            DropRecord(record);
            yield break;
        }

        string loadedName = Path.GetFileNameWithoutExtension(bundle.Name);
        // Every asset of the record is asked for at once, so that they arrive together on the next frame instead of
        // one a frame; they are still answered one by one in the record's order.
        var asked = new Dictionary<(string, Type), IAssetLoad<object>>();
        foreach (var pair in record.listResNames)
        {
            GetFileInfoToLoad(pair, out _, out string res_file_name, out Type? target_type);
            if (target_type is not null)
                asked.TryAdd((res_file_name, target_type), LoadLater(bundle, res_file_name, target_type));
        }
        for (int i = 0; i < record.listResNames.Count; i++)
        {
            var pair = record.listResNames[i];
            GetFileInfoToLoad(pair, out string res_name, out string res_file_name, out Type? target_type);
            object? asset = null;
            if (target_type is not null)
            {
                // A name added to the record while its first ones load is asked for when its turn comes; a load
                // already done is taken without waiting another frame for it.
                var load = asked.Remove((res_file_name, target_type), out var early) ? early : LoadLater(bundle, res_file_name, target_type);
                if (!load.IsDone)
                    yield return load;
                asset = load.Asset;
            }
            object? result = asset;
            if (asset is not null && m_dicLoadedAssetBundles.TryGetValue(loadedName, out var loaded))
            {
                try
                {
                    result = loaded.CheckParsingScript(res_name, asset, Transform);
                }
                catch (FormatException ex)
                {
                    // Bad data in one bundle must not stop the queue: its requests hear "none" and the next record loads.
                    Log.Error(LogTag, $"Script data of {record.bundleName}^{res_name} is malformed: {ex.Message}");
                    Abandon(record, kept);
                    yield break;
                }
                if (result != asset)
                    yield return null;
            }
            record.Execute(res_name, result, pair.Kind);
        }
        if (!kept)
            record.ClearBundle();
        DropRecord(record);
    }

    /// <summary>What to load for one pair: the name and its type, except that an atlas is loaded as its stored template object.</summary>
    public static void GetFileInfoToLoad((string Name, Type? Kind) data, out string res_name, out string res_file_name, out Type? target_type)
    {
        res_name = data.Name;
        if (data.Kind == typeof(UIAtlas))
        {
            res_file_name = data.Name + ObjectTemplateExtension;
            target_type = typeof(SceneObject);
            return;
        }
        res_file_name = data.Name;
        target_type = data.Kind;
    }

    /// <summary>The source record of the request's base bundle, if any; changes nothing.</summary>
    public SourceAssetbundleData? CheckBaseAssetBundleExist(ProcessData data) =>
        data.sourceBundleName.Length > 0 && m_dicSourceAssetBundles.TryGetValue(data.sourceBundleName, out var source) ? source : null;

    private void Abandon(ProcessData record, bool kept)
    {
        m_listBundlesToLoad.Remove(record);
        m_listBundlesToLoadFirst.Remove(record);
        if (!kept)
            record.ClearBundle();
        DropRecord(record);
        record.ExecuteAllWithNone();
    }

    private void DropRecord(ProcessData record)
    {
        if (m_dicCallbackData.TryGetValue(record.bundleName, out var stored) && stored == record)
            m_dicCallbackData.Remove(record.bundleName);
    }

    private void WithdrawDownload(string bundle, Action<string, float>? callback_progress)
    {
        foreach (var queue in Queues())
        {
            if (Find(queue, bundle) is { } data)
                ClearDownloadData(data, callback_progress);
        }
        if (m_activatedDownloadData is { } active && active.bundleName == bundle)
            active.ClearData(callback_progress);
    }

    private bool IsInLoadQueue(string bundle_name) =>
        m_activatedLoadData?.bundleName == bundle_name
        || m_listBundlesToLoad.Exists(record => record.bundleName == bundle_name)
        || m_listBundlesToLoadFirst.Exists(record => record.bundleName == bundle_name);

    private static void AnswerNow<T>(T? callback, string res_name, string file_name) where T : Delegate
    {
        if (callback is null)
            return;
        var once = ProcessData.GetEmpty(string.Empty, string.Empty, false);
        once.AddCallback(callback, res_name, file_name);
        once.ExecuteAllWithNone();
    }

    private static object? LoadNow(IAssetBundle bundle, string name, Type type) =>
        type == typeof(SceneObject) ? bundle.Load<SceneObject>(name)
        : type == typeof(TextureRef) ? bundle.Load<TextureRef>(name)
        : type == typeof(AudioClip) ? bundle.Load<AudioClip>(name)
        : type == typeof(AnimationClip) ? bundle.Load<AnimationClip>(name)
        : type == typeof(TextResource) ? bundle.Load<TextResource>(name)
        : type == typeof(Material) ? bundle.Load<Material>(name)
        : bundle.Load<object>(name);

    private static IAssetLoad<object> LoadLater(IAssetBundle bundle, string name, Type type) =>
        type == typeof(SceneObject) ? bundle.LoadLater<SceneObject>(name)
        : type == typeof(TextureRef) ? bundle.LoadLater<TextureRef>(name)
        : type == typeof(AudioClip) ? bundle.LoadLater<AudioClip>(name)
        : type == typeof(AnimationClip) ? bundle.LoadLater<AnimationClip>(name)
        : type == typeof(TextResource) ? bundle.LoadLater<TextResource>(name)
        : type == typeof(Material) ? bundle.LoadLater<Material>(name)
        : bundle.LoadLater<object>(name);
}
