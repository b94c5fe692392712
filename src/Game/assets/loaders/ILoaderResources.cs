using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>
/// What the loaders ask of the resource and asset managers: asset requests and their answers, withdrawing a
/// callback, the default-part look-up, whether an asset is on the device, and the built-in materials.
/// </summary>
/// <remarks>Main thread only. Answers may come inside the request call (asset already loaded) or on a later frame.</remarks>
public interface ILoaderResources
{
    /// <summary>Requests asset <paramref name="name"/> of <paramref name="type"/>; <paramref name="is_first"/> puts its download at the head of the queue.</summary>
    void AssetBundleLoad(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback, bool is_first, string defaultID);

    /// <summary>Requests an asset that lives only for the current match.</summary>
    void LoadVolatileAssetBundle(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback, string defaultID);

    /// <summary>Withdraws <paramref name="callback"/> from a pending request.</summary>
    void AssetBundleCancelReserve(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback);

    /// <summary>
    /// The default part of <paramref name="asset_name"/>: true with an empty name when the asset is its own default
    /// part; otherwise its default's name, and true exactly when that default is on the device.
    /// </summary>
    bool GetAssetDefaultID(out string default_asset, AssetDefines.AssetObjectEnum type, string asset_name, int flag, int[]? detail_data);

    /// <summary>Whether the bundle of <paramref name="asset_name"/> is downloaded or ships with the application at its listed version.</summary>
    bool IsLoadFromLocal(string asset_name);

    /// <summary>The built-in simple standard material; null when the program has none.</summary>
    Material? GetSimpleStandardMaterial();

    /// <summary>The built-in standard material; null when the program has none.</summary>
    Material? GetStandardMaterial();

    /// <summary>The built-in default ball material; null when the program has none.</summary>
    Material? GetDefaultBallMaterial();
}
