using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using static GolfGame.Game.Assets.Bundles.AssetbundleInfos;

namespace GolfGame.Game.Assets.Web;

/// <summary>
/// The front door for game assets by name and category: built-in resources (at once, cached) and bundle assets
/// (answered when they arrive, with a built-in default standing in). Repeated requests for one name share a record.
/// </summary>
/// <remarks>Main thread only; the state is the current host's.</remarks>
public static partial class ResourceManager
{
    private const string LogTag = "Resources";

    private static ResourceManagerState State => GameServices.Get<ResourceManagerState>();

    /// <summary>Built-in resources by path.</summary>
    public static Dictionary<string, object> m_LoadObjects => State.m_LoadObjects;

    /// <summary>Ordinary request records by asset name.</summary>
    public static Dictionary<string, AssetbundleInfos> m_AssetBundleLoadObject => State.m_AssetBundleLoadObject;

    /// <summary>In-match request records by asset name.</summary>
    public static Dictionary<string, AssetbundleInfos> m_VolatileAssetBundleLoadObject => State.m_VolatileAssetBundleLoadObject;

    /// <summary>The table archive's source for the reference data: <see cref="GetCacheData"/>.</summary>
    public static IReferenceArchiveSource ArchiveSource { get; } = new ResourceArchiveSource();

    /// <summary>The built-in resource at <paramref name="path"/>, cached when <paramref name="save"/>; none for an empty or missing path.</summary>
    public static object? Load(string? path, bool save)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (m_LoadObjects.TryGetValue(path, out var cached))
            return cached;
        var loaded = BuiltInText.Resources.Load(path);
        if (loaded is not null && save)
            m_LoadObjects[path] = loaded;
        return loaded;
    }

    /// <summary>The table archive: the saved one of the current data version when there is one, else the built-in copy, else none.</summary>
    public static byte[]? GetCacheData()
    {
        if (ClientVersion.ResVersion > ClientVersion.BuiltInResVersion && PlainFileName.IsPlain(ClientVersion.ResFileName))
        {
            string path = BaseVersionManager.GetVersionFilePath() + ClientVersion.ResFileName + BaseVersionManager.REFSFILE_EXTENTION;
            try
            {
                if (File.Exists(path))
                    return File.ReadAllBytes(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning(LogTag, $"Saved table archive unreadable: {ex.Message}");
            }
        }
        return BuiltInText.Resources.LoadBytes("Data/table");
    }

    /// <summary>
    /// An ordinary request: the first for a name starts the load; later ones share its record, answered at once with
    /// what it holds (flag true) and again with the final answer, or at once with the final answer when it came.
    /// </summary>
    public static void AssetBundleLoad(string? name, AssetDefines.AssetObjectEnum type, ResourceCallback? callback, bool is_first, string? defaultID)
    {
        name ??= string.Empty;
        if (name.Length == 0)
        {
            if (callback is not null && !string.IsNullOrEmpty(defaultID))
                callback(true, name, type, Load(defaultID, true));
            return;
        }
        if (!HasLoader(type))
        {
            // Nothing would ever load this category, so the answer is final now and no record waits for it.
            callback?.Invoke(false, name, type, Fallback(name, defaultID));
            return;
        }
        if (!m_AssetBundleLoadObject.TryGetValue(name, out var record))
        {
            record = NewRecord(name, type, defaultID, callback);
            m_AssetBundleLoadObject[name] = record;
            LoadAssetData(name, type, SaveFlag.Global, is_first);
            return;
        }
        if (callback is not null)
            record.m_CallBack.Add(callback);
        if (!record.m_isDefault)
        {
            foreach (var waiting in TakeCallbacks(record))
                waiting(false, name, record.m_AssetBundleType, record.m_Obj);
        }
        else
        {
            callback?.Invoke(true, name, record.m_AssetBundleType, record.m_Obj);
        }
    }

    /// <summary>An in-match request: its record is dropped as soon as the final answer is given.</summary>
    public static void LoadVolatileAssetBundle(string? name, AssetDefines.AssetObjectEnum type, ResourceCallback? callback, string? defaultID)
    {
        name ??= string.Empty;
        if (!HasLoader(type))
        {
            callback?.Invoke(false, name, type, Fallback(name, defaultID));
            return;
        }
        if (!m_VolatileAssetBundleLoadObject.TryGetValue(name, out var record))
        {
            record = NewRecord(name, type, defaultID, callback);
            m_VolatileAssetBundleLoadObject[name] = record;
            LoadAssetData(name, type, SaveFlag.Ingame, true);
            return;
        }
        if (callback is not null && !record.m_CallBack.Contains(callback))
            record.m_CallBack.Add(callback);
        if (record.m_isDefault)
            callback?.Invoke(true, name, record.m_AssetBundleType, record.m_Obj);
    }

    /// <summary>Starts the asset manager's load that fits the category; categories without one start nothing.</summary>
    public static void LoadAssetData(string name, AssetDefines.AssetObjectEnum type, int save_flag, bool load_first)
    {
        var assets = AssetManager.Instance;
        switch (LoaderOf(type))
        {
            case Loader.SceneObject:
                assets.GetSceneObject(name, OnCompleteAssetBundleLoad, save_flag, type, false, load_first);
                break;
            case Loader.Image:
                assets.GetImage(name, OnCompleteAssetBundleLoad, save_flag, type, load_first);
                break;
            case Loader.Ani:
                assets.LoadAni(name, save_flag, OnCompleteAssetLoadAni, load_first);
                break;
            case Loader.Sound:
                assets.LoadSound(name, save_flag, OnCompleteAssetLoadSound, load_first);
                break;
            case Loader.Scene:
                assets.LoadScene(name, save_flag, OnCompleteSceneLoad, true, load_first, false);
                break;
            case Loader.Material:
                assets.LoadMaterial(name, save_flag, OnCompleteMaterialLoad, load_first, true);
                break;
        }
    }

    /// <summary>
    /// Withdraws a callback from the name's records. The asset manager's reservation is withdrawn only once no
    /// callback waits on either record: the manager holds one reservation for all of them.
    /// </summary>
    public static void AssetBundleCancelReserve(string? name, AssetDefines.AssetObjectEnum type, ResourceCallback? callback)
    {
        if (string.IsNullOrEmpty(name))
            return;
        bool waiting = false;
        if (m_AssetBundleLoadObject.TryGetValue(name, out var record))
        {
            if (callback is not null)
                record.m_CallBack.Remove(callback);
            waiting |= record.m_CallBack.Count > 0;
        }
        if (m_VolatileAssetBundleLoadObject.TryGetValue(name, out var volatileRecord))
        {
            if (callback is not null)
                volatileRecord.m_CallBack.Remove(callback);
            if (volatileRecord.m_CallBack.Count == 0)
                m_VolatileAssetBundleLoadObject.Remove(name);
            waiting |= volatileRecord.m_CallBack.Count > 0;
        }
        if (waiting || AssetManager.Instance_noneCreate is not { } assets)
            return;
        switch (LoaderOf(type))
        {
            case Loader.SceneObject:
                assets.CancelReserve<AssetManager.delegateSceneObjectLoading>(name, OnCompleteAssetBundleLoad, null);
                break;
            case Loader.Image:
                assets.CancelReserve<AssetManager.delegateImageLoading>(name, OnCompleteAssetBundleLoad, null);
                break;
            case Loader.Ani:
                assets.CancelReserve<AssetManager.delegateAniLoading>(name, OnCompleteAssetLoadAni, null);
                break;
            case Loader.Sound:
                assets.CancelReserve<AssetManager.delegateSoundLoading>(name, OnCompleteAssetLoadSound, null);
                break;
            case Loader.Scene:
                assets.CancelReserve<AssetManager.delegateSceneLoading>(name, OnCompleteSceneLoad, null);
                break;
            case Loader.Material:
                assets.CancelReserve<AssetManager.delegateMaterialLoading>(name, OnCompleteMaterialLoad, null);
                break;
        }
    }

    /// <summary>An answer from the asset manager, given to both records of the name; a missing object falls back to the record's default.</summary>
    public static void OnCompleteAssetBundleLoad(bool is_default, string name, object? obj)
    {
        if (m_VolatileAssetBundleLoadObject.TryGetValue(name, out var volatileRecord))
        {
            var answer = Answer(volatileRecord, is_default, obj);
            if (!is_default)
                m_VolatileAssetBundleLoadObject.Remove(name);
            var due = is_default ? [.. volatileRecord.m_CallBack] : TakeCallbacks(volatileRecord);
            foreach (var callback in due)
                callback(is_default, name, volatileRecord.m_AssetBundleType, answer);
        }
        if (m_AssetBundleLoadObject.TryGetValue(name, out var record))
        {
            var answer = Answer(record, is_default, obj);
            if (is_default)
            {
                foreach (var callback in record.m_CallBack.ToArray())
                    callback(true, name, record.m_AssetBundleType, answer);
                return;
            }
            // Taken out and, for a miss, forgotten before anyone hears: a callback that asks again gets the final
            // answer at once, or starts a new load.
            var due = TakeCallbacks(record);
            if (answer is null)
                m_AssetBundleLoadObject.Remove(name);
            foreach (var callback in due)
                callback(false, name, record.m_AssetBundleType, answer);
        }
    }

    /// <summary>A sound clip's final answer.</summary>
    public static void OnCompleteAssetLoadSound(string name, AudioClip? clip) => OnCompleteAssetBundleLoad(false, name, clip);

    /// <summary>An animation clip's final answer.</summary>
    public static void OnCompleteAssetLoadAni(string name, AnimationClip? clip) => OnCompleteAssetBundleLoad(false, name, clip);

    /// <summary>A scene's final answer, which carries no object.</summary>
    public static void OnCompleteSceneLoad(string name) => OnCompleteAssetBundleLoad(false, name, null);

    /// <summary>A material's final answer; the flag it receives is not used.</summary>
    public static void OnCompleteMaterialLoad(bool is_default, string name, Material? material) => OnCompleteAssetBundleLoad(false, name, material);

    /// <summary>Forgets every record and cached built-in resource.</summary>
    public static void Clear()
    {
        m_LoadObjects.Clear();
        m_AssetBundleLoadObject.Clear();
        m_VolatileAssetBundleLoadObject.Clear();
    }

    /// <summary>Drops every ordinary record whose bundle is not in <paramref name="list_using_bundles"/>; in-match records stay.</summary>
    public static void ClearAssets(List<string>? list_using_bundles)
    {
        foreach (var name in m_AssetBundleLoadObject.Keys.ToArray())
        {
            if (list_using_bundles is null || !list_using_bundles.Contains(AssetManager.GetBundleFileName(name)))
                m_AssetBundleLoadObject.Remove(name);
        }
    }

    /// <summary>When a course is built: keeps what the list, the default parts and the preload list need, and releases the rest.</summary>
    public static void ClearOutgameAssets(List<string>? list_assets)
    {
        list_assets ??= [];
        foreach (var part in DataManager.Instance.GetDefaultPartsAssets())
        {
            if (!list_assets.Contains(part))
                list_assets.Add(part);
        }
        var assets = AssetManager.Instance;
        var keep = assets.GetBundleListsToPass(list_assets) ?? [];
        ClearAssets(keep);
        assets.ClearAssets(keep);
    }

    private static AssetbundleInfos NewRecord(string name, AssetDefines.AssetObjectEnum type, string? defaultID, ResourceCallback? callback)
    {
        var record = new AssetbundleInfos { m_Name = name, m_DefaultName = defaultID ?? string.Empty, m_AssetBundleType = type };
        if (callback is not null)
            record.m_CallBack.Add(callback);
        return record;
    }

    private static object? Answer(AssetbundleInfos record, bool is_default, object? obj)
    {
        record.m_isDefault = is_default;
        if (obj is null && record.m_DefaultName.Length > 0)
            obj = is_default ? Load(record.m_DefaultName, true) : Fallback(record.m_Name, record.m_DefaultName);
        record.m_Obj = obj;
        return obj;
    }

    // The final answer for a name that has no asset of its own: its default, said once per name so that a run's log
    // lists every picture the content lacks without repeating the ones a screen asks for each frame. Said as
    // information, not as a warning: a client whose file server holds no bundles falls back by design, and whether a
    // name is one the content must have is for the reader of the log (the window runs) to judge.
    private static object? Fallback(string name, string? defaultID)
    {
        var fallback = Load(defaultID, true);
        if (fallback is TextureRef picture)
            State.m_FallbackPicturePaths.Add(picture.Path);
        if (string.IsNullOrEmpty(defaultID) || !State.m_FallbackNames.Add(name))
            return fallback;
        Log.Info(LogTag, fallback is null
            ? $"Fallback: \"{name}\" has no picture, nor its default \"{defaultID}\""
            : $"Fallback: \"{name}\" has no picture; showing \"{defaultID}\"");
        return fallback;
    }

    /// <summary>
    /// True when <paramref name="picture"/> is a default that stood in for a picture the content lacks: what a
    /// player sees there is a stand-in.
    /// </summary>
    public static bool IsFallbackPicture(TextureRef? picture) => picture is not null && State.m_FallbackPicturePaths.Contains(picture.Path);

    private static List<ResourceCallback> TakeCallbacks(AssetbundleInfos record)
    {
        var due = record.m_CallBack;
        record.m_CallBack = [];
        return due;
    }
}
