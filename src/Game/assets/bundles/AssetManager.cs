using System.Globalization;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Bundles;

/// <summary>
/// The manager of asset bundles: the attached and downloaded version lists, the lookup table from bare asset names
/// to bundles, the name grammar and the address and cache tests.
/// </summary>
/// <remarks>Main thread only. Lives on a kept scene object for the whole run.</remarks>
public partial class AssetManager : SceneSingleton<AssetManager>
{
    /// <summary>The built-in text that holds the skip list.</summary>
    public const string SKIPLIST_FILENAME = "skipassets";

    /// <summary>The built-in preload list.</summary>
    public const string PRELOADLIST_FILENAME = "preloadasset";

    private const string LogTag = "Assets";

    /// <summary>Base address of the bundle file server.</summary>
    public string m_assetBaseUrl = string.Empty;

    /// <summary>Bundles never served from the attached copy.</summary>
    public List<string> m_listSkipAssets = [];

    /// <summary>The downloaded list.</summary>
    public OrderedDictionary<string, AssetVersionData>? m_dicAssetData;

    /// <summary>The attached list.</summary>
    public OrderedDictionary<string, AssetVersionData>? m_dicAttachedAssetData;

    /// <summary>Asset name to bundle name.</summary>
    public Dictionary<string, string> m_dicLookupTable = new(StringComparer.Ordinal);

    private IBundleSystem? m_bundleSystem;

    /// <summary>The engine's bundle system: the host's unless one was set; none answers "not cached" and downloads nothing.</summary>
    public IBundleSystem? BundleSystem
    {
        get => m_bundleSystem ?? Host.Services.Get<IBundleSystem>();
        set => m_bundleSystem = value;
    }

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        SceneObject.KeepAcrossLoads();
        Initialize();
    }

    /// <summary>Start-up work: the cache settings, the default objects and the skip list.</summary>
    public void Initialize()
    {
        InitDownloadEnvs();
        InitDefaultAssets();
        LoadSkipAssetsList();
    }

    /// <summary>The list in force: the downloaded one when loaded, else the attached one; null when neither.</summary>
    public OrderedDictionary<string, AssetVersionData>? GetActivatedAssetData() => m_dicAssetData ?? m_dicAttachedAssetData;

    /// <summary>
    /// Parses <paramref name="data"/> and stores it as the attached or downloaded list, replacing the one held;
    /// null data makes that list absent. A list that does not parse leaves the held one in force.
    /// </summary>
    /// <returns>False when the list did not parse.</returns>
    public bool LoadAssetList(bool is_attached, byte[]? data)
    {
        if (!AssetVersions.TryLoad(data, out var list, out string error))
        {
            Log.Warning(LogTag, $"The {(is_attached ? "attached" : "downloaded")} version list was refused: {error}");
            return false;
        }
        if (is_attached)
            m_dicAttachedAssetData = list;
        else
            m_dicAssetData = list;
        return true;
    }

    /// <summary>Rebuilds the lookup table from the active list: the higher bundle version wins, on equal versions the later line.</summary>
    public void LoadLookupTable()
    {
        m_dicLookupTable.Clear();
        var active = GetActivatedAssetData();
        if (active is null)
            return;
        var records = new Dictionary<string, (int Version, string Bundle)>(StringComparer.Ordinal);
        foreach (var (bundle, entry) in active)
        {
            if (string.IsNullOrEmpty(entry.lookuptable))
                continue;
            foreach (string asset in entry.lookuptable.Split(AssetIOUtil.SEPERATOR_LOOKUPTABLE))
            {
                if (!records.TryGetValue(asset, out var recorded) || entry.version >= recorded.Version)
                    records[asset] = (entry.version, bundle);
            }
        }
        foreach (var (asset, record) in records)
            m_dicLookupTable[asset] = record.Bundle;
    }

    /// <summary>The bundle's version in the active list; -1 without one or when it is not listed.</summary>
    public int GetAssetVersion(string bundle_name) =>
        GetActivatedAssetData() is { } active && active.TryGetValue(bundle_name, out var entry) ? entry.version : -1;

    /// <summary>The bundle's hash in the active list; empty when it is not listed.</summary>
    public string GetAssetHash(string bundle_name) =>
        GetActivatedAssetData() is { } active && active.TryGetValue(bundle_name, out var entry) ? entry.hash : string.Empty;

    /// <summary>The bundle's entry in the active list, or null.</summary>
    public AssetVersionData? GetVersionData(string bundle_name) =>
        GetAssetVersion(bundle_name) < 0 ? null : GetActivatedAssetData()![bundle_name];

    /// <summary>Sets the base address of the bundle file server.</summary>
    public void SetBaseUrl(string path) => m_assetBaseUrl = path ?? string.Empty;

    /// <summary>The attached bundle folder as an address, ending in the directory separator.</summary>
    public static string GetStreamingAssetResourceFolder()
    {
        string path = GameServices.Host.PackagedDataFolder;
        if (!path.Contains("://", StringComparison.Ordinal))
            path = "file://" + path;
        return path + Path.DirectorySeparatorChar + AssetDefines.GetOSType() + Path.DirectorySeparatorChar;
    }

    /// <summary>True when the attached copy may be used: not skipped, and its attached version is the version in force.</summary>
    public bool IsLoadFromAttached(string bundle_name)
    {
        if (m_listSkipAssets.Contains(bundle_name))
            return false;
        return m_dicAttachedAssetData is { } attached
            && attached.TryGetValue(bundle_name, out var entry)
            && entry.version == GetAssetVersion(bundle_name);
    }

    /// <summary>The address the bundle is fetched from; empty when it is not listed.</summary>
    public string GetBundlePath(string bundle_name)
    {
        AssetVersionData? data = GetVersionData(bundle_name);
        if (data is null)
            return string.Empty;
        if (IsLoadFromAttached(bundle_name))
            return GetStreamingAssetResourceFolder() + data.filename;
        // The resource server announces its base with the closing "/" that an address of a folder has; a second one
        // would name another path, which the file server does not know.
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", m_assetBaseUrl.TrimEnd('/'), data.version, data.filename);
    }

    /// <summary>The lower-cased bundle name of any asset name; empty for an empty name.</summary>
    public static string GetBundleFileName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return string.Empty;
        int caret = name.IndexOf(AssetIOUtil.SEPERATOR_ONEPIECE, StringComparison.Ordinal);
        return (caret >= 0 ? name[..caret] : name).ToLowerInvariant();
    }

    /// <summary>Splits a full name into bundle, asset and base bundle names.</summary>
    /// <returns>True when both the bundle name and the asset name are non-empty.</returns>
    public static bool GetBundleNames(string? name, out string bundle_name, out string res_name, out string base_bundle_name)
    {
        bundle_name = res_name = base_bundle_name = string.Empty;
        if (string.IsNullOrEmpty(name))
            return false;
        if (name.Contains(AssetIOUtil.SEPERATOR_BASEASSET, StringComparison.Ordinal))
        {
            string[] parts = name.Split(AssetIOUtil.SEPERATOR_BASEASSET);
            bundle_name = name.ToLowerInvariant();
            base_bundle_name = parts[0].ToLowerInvariant();
            res_name = parts[1];
        }
        else if (name.Contains(AssetIOUtil.SEPERATOR_ONEPIECE, StringComparison.Ordinal))
        {
            string[] parts = name.Split(AssetIOUtil.SEPERATOR_ONEPIECE);
            bundle_name = parts[0].ToLowerInvariant();
            res_name = parts[1];
        }
        else
        {
            bundle_name = name.ToLowerInvariant();
            res_name = name;
        }
        return bundle_name.Length > 0 && res_name.Length > 0;
    }

    /// <summary>True when the bundle of <paramref name="name"/> is in the bundle cache at its listed hash.</summary>
    public bool IsPreCached(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return false;
        string bundle = GetBundleFileName(name);
        string hash = GetAssetHash(bundle);
        if (hash.Length == 0 || BundleSystem is not { } bundles)
            return false;
        return bundles.Cache.IsCached(GetBundlePath(bundle), DownloadHash.Parse(hash));
    }

    /// <summary>True when the bundle of <paramref name="asset_name"/> needs no download.</summary>
    public bool IsLoadFromLocal(string? asset_name)
    {
        if (string.IsNullOrEmpty(asset_name))
            return false;
        string bundle = GetBundleFileName(asset_name);
        return IsPreCached(bundle) || IsLoadFromAttached(bundle);
    }

    /// <summary>True when every name is pre-cached; false for none or an empty array.</summary>
    public bool IsCached(string[]? names) => names is { Length: > 0 } && names.All(IsPreCached);

    /// <summary>A "^" name unchanged; a name in the lookup table as bundle^name; empty otherwise.</summary>
    public string FindFullAssetNameFromLookup(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return string.Empty;
        if (name.Contains(AssetIOUtil.SEPERATOR_ONEPIECE, StringComparison.Ordinal))
            return name;
        return m_dicLookupTable.TryGetValue(name, out string? bundle)
            ? string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", bundle, AssetIOUtil.SEPERATOR_ONEPIECE, name)
            : string.Empty;
    }

    /// <summary><see cref="FindFullAssetNameFromLookup"/>, or the name itself when that finds nothing.</summary>
    public string GetFullAssetNameFromLookup(string? name)
    {
        string found = FindFullAssetNameFromLookup(name);
        return found.Length > 0 ? found : name ?? string.Empty;
    }

    /// <summary>Refills the skip list from the built-in text "skipassets"; a missing text leaves it empty.</summary>
    public void LoadSkipAssetsList()
    {
        m_listSkipAssets.Clear();
        string? text = BuiltInText.Load(SKIPLIST_FILENAME);
        if (text is null)
            return;
        foreach (string line in text.Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n'))
        {
            if (line.Length > 0)
                m_listSkipAssets.Add(line);
        }
    }
}
