using System.Collections;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;

namespace GolfGame.Game.Platform.TestScenes;

/// <summary>
/// Loads a course map by its asset name from the bundles stored with the application, to look at a map outside a
/// match: a box with the name's field and "Load Scene"; another map unloads the one before.
/// </summary>
public class TestSceneLoad : ScriptComponent, IImmediateGuiClient
{
    private const string LogTag = "TestScene";

    /// <summary>The box's caption.</summary>
    public const string Caption = "Input Scene Asset Name In Streaming Folder..";

    /// <summary>The button's text.</summary>
    public const string LoadButton = "Load Scene";

    /// <summary>The typed map name.</summary>
    public string m_szTargetAssetname = string.Empty;

    private bool m_isLoading;
    private readonly loaderMap m_loaderMap = new();
    private readonly loaderMapAmbient m_loaderAmbient = new();
    private readonly List<Light> m_listDirectionalLight = [];
    private bool m_isInitialize;
    private Scene? m_addedScene;

    /// <summary>The folder of the application's stored files; the host's packaged data when not set.</summary>
    public string? StreamingAssetsFolder { get; set; }

    /// <summary>True while a map loads.</summary>
    public bool IsLoading => m_isLoading;

    /// <summary>The scene the last load added, or null.</summary>
    public Scene? AddedScene => m_addedScene;

    /// <summary>Maps loaded so far, in order, and maps unloaded, as "load NAME" and "unload NAME".</summary>
    public List<string> History { get; } = [];

    /// <summary>True while the button may be pressed: a name typed and no load running.</summary>
    public bool IsLoadEnabled => m_szTargetAssetname.Length > 0 && !m_isLoading;

    /// <summary>The platform folder of the stored files.</summary>
    public string PlatformFolder => Path.Combine(StreamingAssetsFolder ?? Host.PackagedDataFolder, AssetDefines.GetOSType().ToString());

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Host.Gui.Add(this);
        if (m_isInitialize)
            return;
        m_isInitialize = true;
        var assets = AssetManager.Instance;
        assets.InitDownloadEnvs();
        LoadAssetVersionFile();
        StartRoutine(IvkClearSkipList());
    }

    /// <inheritdoc />
    protected override void OnDisable() => Host.Gui.Remove(this);

    private void LoadAssetVersionFile()
    {
        string folder = PlatformFolder;
        string? list = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.av").Order(StringComparer.Ordinal).FirstOrDefault() : null;
        if (list is null)
            return;
        var assets = AssetManager.Instance;
        assets.LoadAssetList(true, File.ReadAllBytes(list));
        assets.LoadLookupTable();
    }

    private IEnumerator IvkClearSkipList()
    {
        yield return null;
        AssetManager.Instance.m_listSkipAssets.Clear();
    }

    /// <inheritdoc />
    public void OnImmediateGui(ImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.Window(7, new Rect(20f, 20f, 460f, 170f), _ =>
        {
            gui.Label(new Rect(10f, 20f, 440f, 24f), Caption);
            m_szTargetAssetname = gui.TextField(new Rect(10f, 50f, 440f, 36f), m_szTargetAssetname, 64);
            bool enabled = IsLoadEnabled;
            // A disabled button is drawn dimmed and does nothing.
            if (!enabled)
                gui.Color = new Color(0.5f, 0.5f, 0.5f, 0.6f);
            if (gui.Button(new Rect(10f, 100f, 200f, 44f), LoadButton) && enabled)
                TryLoad(m_szTargetAssetname);
            gui.Color = Color.White;
        }, "Scene load");
    }

    /// <summary>The button's press: loads <paramref name="name"/> when it is another map whose ".ab" file opens as a scene bundle.</summary>
    public bool TryLoad(string name)
    {
        if (string.IsNullOrEmpty(name) || m_isLoading)
            return false;
        if (m_addedScene is { } added && string.Equals(added.Name, name, StringComparison.OrdinalIgnoreCase))
            return false;
        if (!IsSceneBundle(Path.Combine(PlatformFolder, name + ".ab")))
            return false;
        StartRoutine(LoadMap(name));
        return true;
    }

    private bool IsSceneBundle(string path)
    {
        if (!File.Exists(path) || Host.Services.Get<IBundleSystem>() is not BundleSystem bundles)
            return false;
        try
        {
            var bundle = bundles.OpenFromBytes("probe:" + Path.GetFileName(path), File.ReadAllBytes(path));
            bool scenes = bundle.HoldsScenes;
            bundle.Unload(true);
            return scenes;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or InvalidOperationException)
        {
            Log.Warning(LogTag, $"{Path.GetFileName(path)} does not open as a bundle: {e.Message}");
            return false;
        }
    }

    private IEnumerator LoadMap(string map_asset_name)
    {
        m_isLoading = true;
        if (m_addedScene is { } previous)
        {
            var unload = Host.Services.Get<IBundleSystem>()?.Scenes.UnloadInBackground(previous);
            while (unload is { IsDone: false })
                yield return null;
            History.Add("unload " + previous.Name);
            m_addedScene = null;
            AssetManager.Instance.ClearIngameAssets();
        }
        m_listDirectionalLight.Clear();
        GC.Collect();
        yield return null;
        m_loaderMap.LoadAsync(map_asset_name, false, m_listDirectionalLight);
        while (!m_loaderMap.IsLoadComplete())
            yield return null;
        m_addedScene = Host.Scenes.GetLoaded(map_asset_name);
        if (m_addedScene is not null)
            History.Add("load " + map_asset_name);
        var added = m_addedScene;
        m_loaderAmbient.GetAmbientSoundData((_, _, obj) =>
        {
            if (obj is not null && added is not null)
                obj.MoveToSceneRoot(added);
        }, map_asset_name + "_ABS");
        while (!m_loaderAmbient.IsLoadComplete())
            yield return null;
        foreach (var light in m_listDirectionalLight)
        {
            if (light.IsAlive())
                light.SceneObject.SetActive(true);
        }
        m_loaderMap.Clear();
        m_isLoading = false;
        m_szTargetAssetname = string.Empty;
    }
}
