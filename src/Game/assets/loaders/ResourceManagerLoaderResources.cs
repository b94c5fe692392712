/*
 * Carries the loaders' asset requests to the static ResourceManager, except the on-device check,
 * which asks AssetManager.Instance. Loaders get here through loaderBase.Resources, which reads
 * LoaderResources.Current. Arguments pass through unchanged, callback included, so this class
 * neither wraps nor tracks a pending load. NeedLoadDefaults uses two of these answers in order:
 * IsLoadFromLocal for the real pieces, then GetAssetDefaultID only if one of them is not local.
 */
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>The loaders' assets from the host's resource manager and asset manager.</summary>
/// <remarks>Main thread only; holds no state of its own, so one instance serves any host.</remarks>
public sealed class ResourceManagerLoaderResources : ILoaderResources
{
    /// <summary>The one instance.</summary>
    public static ResourceManagerLoaderResources Shared { get; } = new();

    /// <summary>
    /// Private so that the initializer of Shared is the only place an instance is made.
    /// LoaderResources.Current falls back to that instance while its host has no source set; as its
    /// setter rejects null, assigning Shared is how a host returns to this source after a
    /// replacement.
    /// </summary>
    private ResourceManagerLoaderResources()
    {
    }

    /// <inheritdoc />
    public void AssetBundleLoad(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback, bool is_first, string defaultID) =>
        ResourceManager.AssetBundleLoad(name, type, callback, is_first, defaultID);

    /// <inheritdoc />
    public void LoadVolatileAssetBundle(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback, string defaultID) =>
        ResourceManager.LoadVolatileAssetBundle(name, type, callback, defaultID);

    /// <inheritdoc />
    public void AssetBundleCancelReserve(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback) =>
        ResourceManager.AssetBundleCancelReserve(name, type, callback);

    /// <inheritdoc />
    public bool GetAssetDefaultID(out string default_asset, AssetDefines.AssetObjectEnum type, string asset_name, int flag, int[]? detail_data) =>
        ResourceManager.GetAssetDefaultID(out default_asset, type, asset_name, flag, detail_data);

    /// <inheritdoc />
    public bool IsLoadFromLocal(string asset_name) => AssetManager.Instance.IsLoadFromLocal(asset_name);

    /// <inheritdoc />
    public Material? GetSimpleStandardMaterial() => ResourceManager.GetSimpleStandardMaterial();

    /// <inheritdoc />
    public Material? GetStandardMaterial() => ResourceManager.GetStandardMaterial();

    /// <inheritdoc />
    public Material? GetDefaultBallMaterial() => ResourceManager.GetDefaultBallMaterial();
}
