using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;

namespace GolfGame.Game.Tests.Assets.Loaders;

/// <summary>Loader resources for tests: assets on the device by name, default parts by name, requests recorded.</summary>
internal sealed class ScriptedLoaderResources : ILoaderResources
{
    public HashSet<string> Local { get; } = new(StringComparer.Ordinal);

    /// <summary>Asset name to its default part's name ("" when the asset is its own default).</summary>
    public Dictionary<string, string> Defaults { get; } = new(StringComparer.Ordinal);

    public List<(string Name, bool IsFirst)> Requests { get; } = new();

    public List<(string Name, int Flag)> DefaultQueries { get; } = new();

    public void AssetBundleLoad(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback, bool is_first, string defaultID) =>
        Requests.Add((name, is_first));

    public void LoadVolatileAssetBundle(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback, string defaultID) =>
        Requests.Add((name, true));

    public void AssetBundleCancelReserve(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback)
    {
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
}
