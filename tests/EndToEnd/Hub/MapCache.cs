using System.Text;
using GolfGame.Game.Assets.Bundles;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Hub;

/// <summary>Puts the course bundles of some sample maps on the device: a version list of every sample course and a cache holding the named ones.</summary>
internal static class MapCache
{
    private static readonly string[] s_Maps =
    [
        "Map_Meadow_01", "Map_Meadow_02", "Map_Meadow_03", "Map_Links_01", "Map_Links_02", "Map_Links_03",
        "Map_Canyon_01", "Map_Canyon_02", "Map_Canyon_03",
    ];

    public static void Mark(AssetManager assets, params string[] cachedMaps)
    {
        var lines = s_Maps.SelectMany(map => new[] { map.ToLowerInvariant(), map.ToLowerInvariant() + "_abs" })
            .Select(bundle => $"1,{bundle}.bundle,0,000102030405060708090a0b0c0d0e0f");
        Assert.True(assets.LoadAssetList(false, Encoding.UTF8.GetBytes(string.Join("\n", lines))));
        var cache = new CachedBundleSystem();
        foreach (string map in cachedMaps)
        {
            cache.CachedUrls.Add(assets.GetBundlePath(map.ToLowerInvariant()));
            cache.CachedUrls.Add(assets.GetBundlePath(map.ToLowerInvariant() + "_abs"));
        }
        assets.BundleSystem = cache;
    }
}
