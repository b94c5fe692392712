using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>
/// Loads a course's ambience setting object ("{map}_ABS"): a copy of it, with the sound clips its script data names
/// loaded one after the other and put in place before the caller hears.
/// </summary>
/// <remarks>Main thread only.</remarks>
#pragma warning disable IDE1006 // The loader keeps the name the asset code knows it by.
public class loaderMapAmbient : loaderBase
#pragma warning restore IDE1006
{
    private const string LogTag = "MapAmbient";

    /// <summary>The answer: whether it is a placeholder, the requested name, and the loader's copy (the receiver owns it).</summary>
    public delegate void delegateMapAmbientCallback(bool is_default, string name, SceneObject? result_obj);

    /// <summary>The waiting caller; none when idle.</summary>
    public delegateMapAmbientCallback? m_callback;

    /// <summary>The requested asset name.</summary>
    public string m_target = string.Empty;

    /// <summary>The loader's copy of the setting object, until it is handed over.</summary>
    public SceneObject? m_objResult;

    /// <summary>References still to load.</summary>
    public List<PostLoadingAssetInfo> m_listPostAsset = [];

    /// <summary>The reference being loaded.</summary>
    public PostLoadingAssetInfo? m_activatedPostAssetInfo;

    /// <summary>Its full asset name.</summary>
    public string m_post_asset_filename = string.Empty;

    /// <summary>A reference name as it stands: this loader resolves names through the lookup table itself.</summary>
    public static string GetPostAssetFileNameFormat(int type, string res_name) => res_name;

    /// <summary>Requests the ambience setting <paramref name="asset_id"/>.</summary>
    public void GetAmbientSoundData(delegateMapAmbientCallback? callback, string asset_id)
    {
        ArgumentNullException.ThrowIfNull(asset_id);
        m_callback = callback;
        m_target = asset_id;
        ResourceManager.LoadVolatileAssetBundle(asset_id, GolfAssetEnum.MapAmbSetting, OnLoadedSetting, null);
    }

    /// <inheritdoc />
    public override bool IsLoadComplete() => m_callback is null;

    /// <inheritdoc />
    public override void Clear()
    {
        m_listPostAsset.Clear();
        if (m_activatedPostAssetInfo is not null && m_post_asset_filename.Length > 0)
            AssetManager.Instance.CancelReserve<AssetManager.delegateSoundLoading>(m_post_asset_filename, OnLoadedSound, null);
        m_activatedPostAssetInfo = null;
        m_post_asset_filename = string.Empty;
        m_callback = null;
        m_target = string.Empty;
        if (m_objResult is { IsDestroyed: false } copy)
            copy.Destroy();
        m_objResult = null;
    }

    private void OnLoadedSetting(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (is_default || name != m_target || m_callback is null)
            return;
        m_objResult = obj is SceneObject setting ? setting.Clone() : null;
        m_listPostAsset.Clear();
        if (m_objResult is null || !AssetIOUtil.CheckScriptData(m_listPostAsset, m_objResult))
        {
            Answer();
            return;
        }
        LoadNext();
    }

    private void LoadNext()
    {
        while (m_activatedPostAssetInfo is null && m_listPostAsset.Count > 0)
        {
            var next = m_listPostAsset[0];
            m_listPostAsset.RemoveAt(0);
            // Only sound clips are loaded here; a texture, animation or font reference of a setting is dropped.
            if (next.asset_name.Length == 0 || next.asset_type != typeof(AudioClip))
            {
                if (next.asset_name.Length > 0)
                    Log.Warning(LogTag, $"{m_target}: the {next.asset_type.Name} reference \"{next.asset_name}\" is not loaded for an ambience setting.");
                continue;
            }
            m_activatedPostAssetInfo = next;
            m_post_asset_filename = AssetManager.Instance.GetFullAssetNameFromLookup(next.asset_name);
            AssetManager.Instance.LoadSound(m_post_asset_filename, SaveFlag.Ingame, OnLoadedSound, true);
            return;
        }
        if (m_activatedPostAssetInfo is null)
            Answer();
    }

    private void OnLoadedSound(string name, AudioClip? clip)
    {
        if (m_activatedPostAssetInfo is not { } active || name != m_post_asset_filename)
            return;
        AssetIOUtil.ApplyLoadedAsset(active, clip);
        foreach (var same in m_listPostAsset.Where(p => p.asset_name == active.asset_name && p.asset_type == active.asset_type).ToArray())
        {
            AssetIOUtil.ApplyLoadedAsset(same, clip);
            m_listPostAsset.Remove(same);
        }
        m_activatedPostAssetInfo = null;
        m_post_asset_filename = string.Empty;
        LoadNext();
    }

    private void Answer()
    {
        var callback = m_callback;
        var result = m_objResult;
        string target = m_target;
        // The receiver owns the copy from here on.
        m_callback = null;
        m_objResult = null;
        callback?.Invoke(false, target, result);
    }
}
