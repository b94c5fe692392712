using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>
/// Preloads a set of bundle assets for a match (scenes, scene objects, textures), reports download progress and
/// calls its end callback one frame after the last awaited asset has arrived.
/// </summary>
/// <remarks>Main thread only; the end routine runs on the asset manager's object.</remarks>
public class BaseAssetLoaderIngames
{
    /// <summary>The kinds of asset a preload asks for.</summary>
    public enum IngameAssetType
    {
        /// <summary>Nothing is loaded.</summary>
        None = 0,

        /// <summary>A scene.</summary>
        Scene = 1,

        /// <summary>A scene object.</summary>
        SceneObject = 2,

        /// <summary>A texture.</summary>
        Texture = 3,
    }

    /// <summary>Names still awaited: full asset names, and base bundle names of "@" assets.</summary>
    public readonly List<string> m_listPreDownload = new();

    /// <summary>The requests made, for withdrawal.</summary>
    public readonly List<(IngameAssetType Type, string Name)> m_listCaching = new();

    /// <summary>Called one frame after the last awaited name has arrived.</summary>
    public Action? m_callbackEnd;

    /// <summary>The running end routine, or none.</summary>
    public Routine? m_enumDelayed;

    /// <summary>The progress follower of the awaited names.</summary>
    public readonly AssetDownloadChecker m_progress = new();

    private readonly AssetManager.delegateSceneLoading m_onScene;
    private readonly AssetManager.delegateSceneObjectLoading m_onObject;
    private readonly AssetManager.delegateImageLoading m_onImage;

    /// <summary>A preloader that calls <paramref name="callback_end"/> when everything it awaits has arrived.</summary>
    public BaseAssetLoaderIngames(Action? callback_end = null)
    {
        m_callbackEnd = callback_end;
        m_onScene = OnSceneLoaded;
        m_onObject = OnObjectLoaded;
        m_onImage = OnImageLoaded;
    }

    /// <summary>
    /// Requests <paramref name="res_name"/> as <paramref name="type"/> unless it is already cached or awaited; a name
    /// that names no bundle asset does nothing.
    /// </summary>
    public void LoadAsset(string? res_name, IngameAssetType type, bool use_async, int save_type, bool parse_attached_script)
    {
        if (string.IsNullOrEmpty(res_name) || !AssetManager.GetBundleNames(res_name, out string bundle, out _, out string baseName))
            return;
        // Non-short-circuit: both names must be offered to the awaited list.
        if (!(NeedCaching(baseName, string.Empty) | NeedCaching(bundle, res_name)))
            return;
        var assets = AssetManager.Instance;
        switch (type)
        {
            case IngameAssetType.Scene:
                assets.LoadScene(res_name, save_type, m_onScene, use_async, false, parse_attached_script);
                break;
            case IngameAssetType.SceneObject:
                assets.LoadSceneObject(res_name, save_type, m_onObject, parse_attached_script, false, use_async);
                break;
            case IngameAssetType.Texture:
                assets.LoadImage(res_name, save_type, m_onImage, false, use_async);
                break;
            default:
                return;
        }
        m_listCaching.Add((type, res_name));
    }

    /// <summary>Follows the downloads of the awaited names, reporting overall progress from 0 to 1 (1 at once when nothing is awaited).</summary>
    public void AttachProgress(Action<float>? callback_progress) => m_progress.CheckPreloadState([.. m_listPreDownload], callback_progress);

    /// <summary>Withdraws every request, forgets what is awaited, stops the end routine and forgets the end callback.</summary>
    public void Clear()
    {
        m_progress.Clear();
        if (AssetManager.Instance_noneCreate is { } assets)
        {
            foreach (var (type, name) in m_listCaching)
            {
                switch (type)
                {
                    case IngameAssetType.Scene:
                        assets.CancelReserve(name, m_onScene, null);
                        break;
                    case IngameAssetType.SceneObject:
                        assets.CancelReserve(name, m_onObject, null);
                        break;
                    case IngameAssetType.Texture:
                        assets.CancelReserve(name, m_onImage, null);
                        break;
                }
            }
            if (m_enumDelayed is not null)
                assets.StopRoutine(m_enumDelayed);
        }
        m_listCaching.Clear();
        m_listPreDownload.Clear();
        m_enumDelayed = null;
        m_callbackEnd = null;
    }

    /// <summary>Adds the name to await (<paramref name="res_name"/>, or the bundle when it is empty) unless it is already awaited or cached.</summary>
    private bool NeedCaching(string bundle_name, string res_name)
    {
        if (string.IsNullOrEmpty(bundle_name))
            return false;
        string name = res_name.Length > 0 ? res_name : bundle_name;
        if (m_listPreDownload.Contains(name) || AssetManager.Instance.IsPreCached(name))
            return false;
        m_listPreDownload.Add(name);
        return true;
    }

    private void OnSceneLoaded(string name)
    {
        int index = m_listCaching.FindIndex(c => c.Type == IngameAssetType.Scene && c.Name == name);
        if (index >= 0)
            m_listCaching.RemoveAt(index);
        Arrived(name);
    }

    private void OnObjectLoaded(bool is_default, string name, SceneObject? obj)
    {
        if (!is_default)
            Arrived(name);
    }

    private void OnImageLoaded(bool is_default, string name, TextureRef? tex)
    {
        if (!is_default)
            Arrived(name);
    }

    private void Arrived(string name)
    {
        m_listPreDownload.Remove(name);
        // The base bundle of an "@" asset is not answered by itself: it has come once its dependent asset has.
        if (AssetManager.GetBundleNames(name, out _, out _, out string baseName) && baseName.Length > 0)
            m_listPreDownload.Remove(baseName);
        if (m_listPreDownload.Count > 0 || m_enumDelayed is not null)
            return;
        m_enumDelayed = AssetManager.Instance.StartRoutine(EndAfterAFrame());
    }

    private IEnumerator EndAfterAFrame()
    {
        yield return null;
        m_enumDelayed = null;
        m_callbackEnd?.Invoke();
    }
}
