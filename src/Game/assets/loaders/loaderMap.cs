using GolfGame.Engine.Assets;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>
/// Loads a course: its scene bundle, then every piece its map description names (textures, sky, water, props,
/// music and ambience), each placed as it arrives. The round manager polls <see cref="IsLoadComplete"/> once a frame.
/// </summary>
/// <remarks>Main thread only. Answers may come inside a request call or on a later frame.</remarks>
#pragma warning disable IDE1006 // The course loader keeps the name the asset code knows it by.
public partial class loaderMap
#pragma warning restore IDE1006
{
    /// <summary>The model of a piece is missing.</summary>
    public const int FLAG_OBJ = 1;

    /// <summary>The sky's material is missing.</summary>
    public const int FLAG_MATOBJ = 2;

    /// <summary>A texture is missing.</summary>
    public const int FLAG_TEX = 4;

    /// <summary>A sound clip is missing.</summary>
    public const int FLAG_SND = 8;

    private const string LogTag = "Map";

    /// <summary>Where a course load stands.</summary>
    public enum LoadState
    {
        /// <summary>Idle, or the scene is still coming.</summary>
        Null = 0,

        /// <summary>The scene is in; pieces are still coming.</summary>
        WaitLoading = 1,

        /// <summary>Everything is placed.</summary>
        Complete = 2,
    }

    /// <summary>Where the load stands.</summary>
    public LoadState m_LoadState;

    /// <summary>The map asset being loaded; empty when idle.</summary>
    public string m_assetname = string.Empty;

    /// <summary>The scene load of a direct load.</summary>
    public ISceneLoad? m_op;

    /// <summary>The caller's list that receives the scene's directional lights.</summary>
    public List<Light>? m_listLight;

    /// <summary>The course music, once loaded.</summary>
    public AudioClip? m_clipBGM;

    /// <summary>The course ambience, once loaded.</summary>
    public AudioClip? m_clipAmb;

    /// <summary>Pending pieces.</summary>
    public List<loadData> m_listLoadingData = [];

    private static int s_MaxPieces = DEFAULT_MAX_PIECES;

    private bool m_piecesCut;

    /// <summary>Default of <see cref="MaxPieces"/>: many times the pieces of any course.</summary>
    public const int DEFAULT_MAX_PIECES = 4096;

    /// <summary>
    /// The most pieces one map description may name; those past it are left out and logged once, so that the work a
    /// description makes has an end whatever it holds.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is below 1.</exception>
    public static int MaxPieces
    {
        get => Volatile.Read(ref s_MaxPieces);
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            Volatile.Write(ref s_MaxPieces, value);
        }
    }

    /// <summary>Every piece that arrived in this load, by full asset name; the first answer stays.</summary>
    public Dictionary<string, object?> m_dicObjects = new(StringComparer.Ordinal);

    /// <summary>The loaded course scene.</summary>
    public Scene? m_loadedScene;

    /// <summary>The root objects of the course scene.</summary>
    public SceneObject[] m_objRoots = [];

    /// <summary>Every distinct shared material of the scene's renderers.</summary>
    public List<Material> m_listbaseMapRenderers = [];

    private bool m_directActivated;

    /// <summary>Starts loading <paramref name="map_asset"/>; a direct load builds the scene from an open bundle.</summary>
    public void LoadAsync(string map_asset, bool is_direct_load, List<Light>? list)
    {
        ArgumentNullException.ThrowIfNull(map_asset);
        m_LoadState = LoadState.Null;
        m_assetname = map_asset;
        m_listLight = list;
        if (is_direct_load)
        {
            m_op = GameServices.Host.Services.Get<IBundleSystem>()?.Scenes.LoadAdditiveInBackground(map_asset);
            m_directActivated = false;
            if (m_op is null)
                OnSceneLoadComplete(false, map_asset, GolfAssetEnum.Map, null);
            else
                m_op.AllowActivation = false;
            return;
        }
        ResourceManager.LoadVolatileAssetBundle(map_asset, GolfAssetEnum.Map, OnSceneLoadComplete, null);
    }

    /// <summary>True once every piece is placed; moves a direct load on.</summary>
    public bool IsLoadComplete()
    {
        if (m_op is { } op)
        {
            if (!m_directActivated && op.Progress >= 0.9f)
            {
                op.AllowActivation = true;
                m_directActivated = true;
            }
            else if (m_directActivated && op.IsDone)
            {
                m_op = null;
                OnSceneLoadComplete(false, m_assetname, GolfAssetEnum.Map, null);
            }
        }
        return m_LoadState == LoadState.Complete;
    }

    /// <summary>The direct load's progress: 0 without one, 1 when done.</summary>
    public float GetProgress() => m_op is null ? 0f : m_op.IsDone ? 1f : m_op.Progress;

    /// <summary>The music clip when <paramref name="is_bgm"/>, else the ambience clip; null when none loaded.</summary>
    public AudioClip? GetLoadedBGMClip(bool is_bgm) => is_bgm ? m_clipBGM : m_clipAmb;

    /// <summary>The course scene arrived (or did not): reads its description and requests the pieces.</summary>
    public void OnSceneLoadComplete(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (is_default || m_assetname.Length == 0)
            return;
        var scene = GameServices.Host.Scenes.GetLoaded(name);
        if (scene is null || !scene.IsLoaded)
        {
            Log.Warning(LogTag, $"The course scene \"{name}\" did not load; the course is empty.");
            m_LoadState = LoadState.Complete;
            return;
        }
        m_loadedScene = scene;
        m_listbaseMapRenderers.Clear();
        m_objRoots = [.. scene.GetRootObjects()];
        AssetBundleStringData? description = null;
        foreach (var root in m_objRoots)
        {
            description ??= root.GetComponent<AssetBundleStringData>();
            if (m_listLight is not null)
            {
                foreach (var light in root.GetComponentsInChildren<Light>())
                {
                    if (light.Type == LightType.Directional)
                        m_listLight.Add(light);
                }
            }
            foreach (var renderer in root.GetComponentsInChildren<Renderer>())
            {
                foreach (var material in renderer.SharedMaterials)
                {
                    if (material is not null && !m_listbaseMapRenderers.Contains(material))
                        m_listbaseMapRenderers.Add(material);
                }
            }
        }
        // The state moves on before any piece is requested: a piece already loaded answers inside its request.
        m_LoadState = LoadState.WaitLoading;
        if (description is not null)
        {
            m_listLoadingData.Clear();
            m_piecesCut = false;
            using (var document = UnpackDescription(description.m_stringData))
            {
                if (document is not null)
                    ReadDescription(document.RootElement);
            }
            description.Destroy();
        }
        CheckCompleted();
    }

    /// <summary>A piece arrived: stored, and every record waiting for it updated.</summary>
    public void OnLoadedMapObject(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (is_default)
            return;
        m_dicObjects.TryAdd(name, obj);
        foreach (var data in m_listLoadingData)
        {
            if (type == GolfAssetEnum.MapObjMat)
            {
                if (data is loadSkyData sky && sky.mat_name == name)
                    data.state &= ~FLAG_MATOBJ;
            }
            else if (type == GolfAssetEnum.MapObjs)
            {
                if (data is loadTransData && data.name == name)
                    data.state &= ~FLAG_OBJ;
            }
            else if (type == GolfAssetEnum.MapTex)
            {
                if (data is loadMapTexData && data.name == name)
                    data.state &= ~FLAG_TEX;
            }
            else if (type == GolfAssetEnum.MapAmbientSnd)
            {
                if ((data is loadObjectData o && o.ambsnd_name == name) || (data is loadMapBGMData && data.name == name))
                    data.state &= ~FLAG_SND;
            }
        }
        CheckCompleted();
    }

    /// <summary>Forgets the load and withdraws every outstanding request; the scene and the placed copies stay.</summary>
    public void Clear()
    {
        if (m_assetname.Length > 0)
            ResourceManager.AssetBundleCancelReserve(m_assetname, GolfAssetEnum.Map, OnSceneLoadComplete);
        foreach (var data in m_listLoadingData)
        {
            if ((data.state & FLAG_TEX) != 0)
                ResourceManager.AssetBundleCancelReserve(data.name, GolfAssetEnum.MapTex, OnLoadedMapObject);
            if (data is loadMapBGMData && (data.state & FLAG_SND) != 0)
                ResourceManager.AssetBundleCancelReserve(data.name, GolfAssetEnum.MapAmbientSnd, OnLoadedMapObject);
            if (data is loadSkyData sky && (data.state & FLAG_MATOBJ) != 0)
                ResourceManager.AssetBundleCancelReserve(sky.mat_name, GolfAssetEnum.MapObjMat, OnLoadedMapObject);
            if (data is loadObjectData obj && (data.state & FLAG_SND) != 0)
                ResourceManager.AssetBundleCancelReserve(obj.ambsnd_name, GolfAssetEnum.MapAmbientSnd, OnLoadedMapObject);
            if (data is loadTransData && (data.state & FLAG_OBJ) != 0)
                ResourceManager.AssetBundleCancelReserve(data.name, GolfAssetEnum.MapObjs, OnLoadedMapObject);
        }
        m_assetname = string.Empty;
        m_objRoots = [];
        m_loadedScene = null;
        m_listbaseMapRenderers.Clear();
        m_listLight = null;
        m_clipBGM = null;
        m_clipAmb = null;
        m_listLoadingData.Clear();
        m_dicObjects.Clear();
        m_op = null;
        m_LoadState = LoadState.Null;
    }

    private void CheckCompleted()
    {
        // Applying a record changes no other record's state, so one pass in list order applies what a search from the
        // head after each record would, without the search.
        while (m_listLoadingData.Any(d => d.state == 0))
        {
            var done = m_listLoadingData.Where(d => d.state == 0).ToList();
            m_listLoadingData.RemoveAll(d => d.state == 0);
            foreach (var data in done)
                ApplyLoadedObjectData(data);
        }
        if (m_listLoadingData.Count == 0 && m_LoadState == LoadState.WaitLoading)
            m_LoadState = LoadState.Complete;
    }
}
