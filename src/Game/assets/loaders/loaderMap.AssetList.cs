using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Assets.Loaders;

#pragma warning disable IDE1006 // The course loader keeps the name the asset code knows it by.
public partial class loaderMap
#pragma warning restore IDE1006
{
    /// <summary>
    /// The bundles a course needs: its own, its companion ("_abs") and those of its textures and objects, in that order
    /// without repeats; none when the reference data has no map-asset row for <paramref name="map_asset"/>.
    /// </summary>
    public static List<string>? GetAssetListToLoad(string? map_asset)
    {
        if (string.IsNullOrEmpty(map_asset) || DataManager.Instance.RefManager.FindRefMapAsset(map_asset) is not { } row)
            return null;
        var bundles = new List<string>();
        Add(bundles, map_asset.ToLowerInvariant());
        Add(bundles, map_asset.ToLowerInvariant() + "_abs");
        var assets = AssetManager.Instance;
        foreach (string? cell in new[] { row.BaseTerrainTex, row.ObjectLists })
        {
            if (string.IsNullOrEmpty(cell))
                continue;
            foreach (string name in cell.Split(AssetIOUtil.SEPERATOR_LOOKUPTABLE))
            {
                string full = assets.FindFullAssetNameFromLookup(name);
                int caret = full.IndexOf(AssetIOUtil.SEPERATOR_ONEPIECE, StringComparison.Ordinal);
                if (caret > 0)
                    Add(bundles, full[..caret]);
            }
        }
        return bundles;
    }

    private static void Add(List<string> bundles, string name)
    {
        if (!bundles.Contains(name))
            bundles.Add(name);
    }
}
