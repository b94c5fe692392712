using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>
/// Loads the assets that a bundle's script data refers to: some from the built-in resources at once, the rest from
/// bundles one at a time, then calls the end callback.
/// </summary>
/// <remarks>Main thread only.</remarks>
public abstract class BaseAssetLoaderWithScriptData : BaseAssetLoader
{
    private const string LogTag = "Loader";

    /// <summary>References still to load.</summary>
    public readonly List<PostLoadingAssetInfo> m_listPostAssetInfo = new();

    /// <summary>The reference being loaded from a bundle, or none.</summary>
    public PostLoadingAssetInfo? m_activatedPostAssetInfo;

    /// <summary>The bundle asset name of the active reference.</summary>
    public string m_post_asset_filename = string.Empty;

    /// <summary>Bundle loads of the current post load go to the head of the queue.</summary>
    public bool m_bPostLoadFirst;

    /// <summary>Texture loads of the current post load run in the background.</summary>
    public bool m_bPostAsyncLoad;

    /// <summary>The save flag of the current post load.</summary>
    public int m_nPostSaveFlag;

    /// <summary>Called when every reference is done.</summary>
    public Action? m_callbackPostLoadEnd;

    private readonly AssetManager.delegateSoundLoading m_onSound;
    private readonly AssetManager.delegateAniLoading m_onAni;
    private readonly AssetManager.delegateImageLoading m_onImage;

    /// <summary>A loader with no references.</summary>
    protected BaseAssetLoaderWithScriptData()
    {
        m_onSound = (name, clip) => OnPostAsset(clip);
        m_onAni = (name, clip) => OnPostAsset(clip);
        m_onImage = OnImage;
    }

    /// <summary>The bundle asset name to load for a reference; empty to skip it.</summary>
    public abstract string GetPostAssetFileNameFormat(Type type, string res_name);

    /// <summary>Whether the reference comes from the built-in resources.</summary>
    public abstract bool IsLoadFromResourcesDirectly(Type type, string res_name);

    /// <summary>The reference's built-in resource path; empty to skip it.</summary>
    public abstract string GetPostAssetFilePathInResources(Type type, string res_name);

    /// <summary>Fills the reference list from the script data of the first root that carries it; true when references were found.</summary>
    public bool CheckScriptData(SceneObject?[]? roots) => AssetIOUtil.CheckScriptData(m_listPostAssetInfo, roots);

    /// <summary>Loads every reference, built-in ones first, then calls <paramref name="callback"/>.</summary>
    public void LoadPostAsset(Action? callback, bool load_async, int save_flag, bool load_first)
    {
        m_callbackPostLoadEnd = callback;
        m_bPostAsyncLoad = load_async;
        m_nPostSaveFlag = save_flag;
        m_bPostLoadFirst = load_first;

        var builtIn = m_listPostAssetInfo.FindAll(r => IsLoadFromResourcesDirectly(r.asset_type, r.asset_name));
        m_listPostAssetInfo.RemoveAll(builtIn.Contains);
        while (builtIn.Count > 0)
        {
            var reference = builtIn[0];
            builtIn.RemoveAt(0);
            string path = GetPostAssetFilePathInResources(reference.asset_type, reference.asset_name);
            if (path.Length == 0)
                continue;
            var asset = BuiltInText.Resources.Load(path);
            AssetIOUtil.ApplyLoadedAsset(reference, asset);
            foreach (var same in builtIn.FindAll(r => IsSame(r, reference)))
            {
                AssetIOUtil.ApplyLoadedAsset(same, asset);
                builtIn.Remove(same);
            }
        }
        SetNextPostBundleLoad();
    }

    /// <summary>Withdraws the active request, forgets every reference and the end callback, and resets the options.</summary>
    public virtual void Clear()
    {
        if (m_activatedPostAssetInfo is { } active && AssetManager.Instance_noneCreate is { } assets)
        {
            if (active.asset_type == typeof(AnimationClip))
                assets.CancelReserve(m_post_asset_filename, m_onAni, null);
            else if (active.asset_type == typeof(AudioClip))
                assets.CancelReserve(m_post_asset_filename, m_onSound, null);
            else if (active.asset_type == typeof(TextureRef))
                assets.CancelReserve(m_post_asset_filename, m_onImage, null);
        }
        m_activatedPostAssetInfo = null;
        m_listPostAssetInfo.Clear();
        m_callbackPostLoadEnd = null;
        m_bPostLoadFirst = false;
        m_bPostAsyncLoad = false;
        m_nPostSaveFlag = 0;
    }

    private static bool IsSame(PostLoadingAssetInfo a, PostLoadingAssetInfo b) => a.asset_name == b.asset_name && a.asset_type == b.asset_type;

    private void SetNextPostBundleLoad()
    {
        m_activatedPostAssetInfo = null;
        while (m_listPostAssetInfo.Count > 0)
        {
            var reference = m_listPostAssetInfo[0];
            m_listPostAssetInfo.RemoveAt(0);
            string file = GetPostAssetFileNameFormat(reference.asset_type, reference.asset_name);
            if (file.Length == 0 || !AssetIOUtil.IsPostLoadingType(reference.asset_type, null, null))
                continue;
            if (reference.asset_type == typeof(UIFont))
            {
                // No bundle load serves a font: waiting for one would stop every reference after it.
                Log.Warning(LogTag, $"Font reference {reference.asset_name} dropped: fonts are not loaded from bundles");
                continue;
            }
            m_activatedPostAssetInfo = reference;
            m_post_asset_filename = file;
            break;
        }

        if (m_activatedPostAssetInfo is not { } active)
        {
            m_callbackPostLoadEnd?.Invoke();
            return;
        }
        var assets = AssetManager.Instance;
        if (active.asset_type == typeof(AudioClip))
            assets.LoadSound(m_post_asset_filename, m_nPostSaveFlag, m_onSound, m_bPostLoadFirst);
        else if (active.asset_type == typeof(AnimationClip))
            assets.LoadAni(m_post_asset_filename, m_nPostSaveFlag, m_onAni, m_bPostLoadFirst);
        else
            assets.LoadImage(m_post_asset_filename, m_nPostSaveFlag, m_onImage, m_bPostLoadFirst, m_bPostAsyncLoad);
    }

    private void OnImage(bool is_default, string name, TextureRef? tex)
    {
        // A placeholder is not the answer; the real one follows and moves on.
        if (!is_default)
            OnPostAsset(tex);
    }

    private void OnPostAsset(object? asset)
    {
        if (m_activatedPostAssetInfo is { } active)
        {
            AssetIOUtil.ApplyLoadedAsset(active, asset);
            foreach (var same in m_listPostAssetInfo.FindAll(r => IsSame(r, active)))
            {
                AssetIOUtil.ApplyLoadedAsset(same, asset);
                m_listPostAssetInfo.Remove(same);
            }
            m_activatedPostAssetInfo = null;
        }
        SetNextPostBundleLoad();
    }
}
