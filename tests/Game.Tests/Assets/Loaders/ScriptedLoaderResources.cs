using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;

namespace GolfGame.Game.Tests.Assets.Loaders;

/// <summary>
/// Loader resources for tests: assets on the device by name, default parts by name, requests recorded with their
/// callbacks so that a test answers them when it likes; assets listed in <see cref="Loaded"/> answer inside the request.
/// </summary>
internal sealed class ScriptedLoaderResources : ILoaderResources
{
    public HashSet<string> Local { get; } = new(StringComparer.Ordinal);

    /// <summary>Asset name to its default part's name ("" when the asset is its own default).</summary>
    public Dictionary<string, string> Defaults { get; } = new(StringComparer.Ordinal);

    /// <summary>Assets answered at once, inside the request.</summary>
    public Dictionary<string, object?> Loaded { get; } = new(StringComparer.Ordinal);

    public List<(string Name, bool IsFirst)> Requests { get; } = new();

    public List<(string Name, AssetDefines.AssetObjectEnum Type, AssetbundleInfos.ResourceCallback Callback)> Pending { get; } = new();

    public List<(string Name, int Flag)> DefaultQueries { get; } = new();

    public List<string> Cancels { get; } = new();

    public Material? SimpleStandard { get; set; } = new("SimpleStandard", null);

    public Material? Standard { get; set; } = new("Standard", null);

    public Material? DefaultBall { get; set; } = new("defaultBall", null);

    public void AssetBundleLoad(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback, bool is_first, string defaultID)
    {
        Requests.Add((name, is_first));
        if (Loaded.TryGetValue(name, out var obj))
        {
            callback(false, name, type, obj);
            return;
        }
        Pending.Add((name, type, callback));
    }

    public void LoadVolatileAssetBundle(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback, string defaultID) =>
        AssetBundleLoad(name, type, callback, true, defaultID);

    public void AssetBundleCancelReserve(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback) =>
        Cancels.Add(name);

    /// <summary>Answers every pending request for <paramref name="name"/>: a placeholder first when asked, then the final answer.</summary>
    public void Answer(string name, object? obj, bool placeholderFirst = false)
    {
        var due = Pending.Where(p => p.Name == name).ToList();
        Pending.RemoveAll(p => p.Name == name);
        foreach (var (n, type, callback) in due)
        {
            if (placeholderFirst)
                callback(true, n, type, new object());
            callback(false, n, type, obj);
        }
    }

    public bool GetAssetDefaultID(out string default_asset, AssetDefines.AssetObjectEnum type, string asset_name, int flag, int[]? detail_data)
    {
        DefaultQueries.Add((asset_name, flag));
        default_asset = Defaults.GetValueOrDefault(asset_name, string.Empty);
        if (default_asset == asset_name)
        {
            default_asset = string.Empty;
            return true;
        }

        return default_asset.Length > 0 && Local.Contains(default_asset);
    }

    public bool IsLoadFromLocal(string asset_name) => Local.Contains(asset_name);

    public Material? GetSimpleStandardMaterial() => SimpleStandard;

    public Material? GetStandardMaterial() => Standard;

    public Material? GetDefaultBallMaterial() => DefaultBall;
}
