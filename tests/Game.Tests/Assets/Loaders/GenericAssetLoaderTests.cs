/*
 * Tests two loaders over bundles served by BundleTestBase. BaseAssetLoaderIngames waits for
 * uncached assets and calls its end callback one frame after the last has arrived.
 * BaseAssetLoaderWithScriptData takes a list of field references, loads each named asset from a
 * bundle or from built-in resources, and writes it into the holder's field by reflection. Both
 * report the end through _ends, and bundle loads progress only while Frames or FramesUntil runs.
 */
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;

namespace GolfGame.Game.Tests.Assets.Loaders;

public sealed class GenericAssetLoaderTests : BundleTestBase
{
    private static readonly TextureRef s_Icon = new("icon_a.png", 2, 2);
    private int _ends;

    public GenericAssetLoaderTests()
    {
        // Post-loaded assets fill only the fields of registered types, as bundle script data does.
        AssetIOUtil.Types.Register<Holder>();
        List(1, "icons", "cached", "base", "base@item");
        Serve("icons", ("Icon_A", s_Icon));
        Serve("cached", ("Icon_C", s_Icon));
        Serve("base");
        Serve("base@item", ("Item", s_Icon));
        // Storing the bundle's path with its hash makes "cached" count as already downloaded,
        // unlike the other bundles.
        Bundles.Cache.Stored.Add((Assets.GetBundlePath("cached"), DownloadHash.Parse(Hash)));
    }

    private BaseAssetLoaderIngames Preloader() => new(() => _ends++);

    [Fact]
    public void Ingame_CachedBundle_RequestsAndAwaitsNothing()
    {
        var loader = Preloader();

        // Three requests that must leave nothing to wait for: a cached bundle, an empty name, and
        // a bundle name with no asset after the caret.
        loader.LoadAsset("cached^Icon_C", BaseAssetLoaderIngames.IngameAssetType.Texture, true, SaveFlag.Ingame, false);
        loader.LoadAsset("", BaseAssetLoaderIngames.IngameAssetType.Texture, true, SaveFlag.Ingame, false);
        loader.LoadAsset("icons^", BaseAssetLoaderIngames.IngameAssetType.Texture, true, SaveFlag.Ingame, false);

        Assert.Empty(loader.m_listPreDownload);
        Assert.Empty(loader.m_listCaching);
        // Runs some frames so that a request made late would show up before the check.
        Frames(3);
        Assert.Empty(Bundles.Requests);
    }

    [Fact]
    public void Ingame_SameResourceTwice_AwaitedOnce_EndOneFrameAfterArrival()
    {
        var loader = Preloader();
        var gauge = new List<float>();

        loader.LoadAsset("icons^Icon_A", BaseAssetLoaderIngames.IngameAssetType.Texture, true, SaveFlag.Ingame, false);
        // The repeat is merged with the pending one. If it were listed twice, one arrival might
        // not empty the list and the end would not come.
        loader.LoadAsset("icons^Icon_A", BaseAssetLoaderIngames.IngameAssetType.Texture, true, SaveFlag.Ingame, false);
        loader.AttachProgress(gauge.Add);
        Assert.Equal(["icons^Icon_A"], loader.m_listPreDownload);
        Assert.Single(loader.m_listCaching);

        FramesUntil(() => loader.m_listPreDownload.Count == 0, "the icon");
        // The list is already empty, but the end callback waits for the next frame.
        Assert.Equal(0, _ends);
        Frames();
        Assert.Equal(1, _ends);
        // Further frames show that the end is reported only once.
        Frames(3);

        Assert.Equal(1, _ends);
        Assert.Equal(1f, gauge[^1]);
    }

    [Fact]
    public void Ingame_DependentAsset_BaseNameLeavesWithIt_SoThePreloadEnds()
    {
        var loader = Preloader();

        loader.LoadAsset("Base@Item", BaseAssetLoaderIngames.IngameAssetType.Texture, true, SaveFlag.Ingame, false);
        // A dependent asset also puts its base bundle's name in the list, in lower case, while the
        // asset keeps the spelling it was asked with. Both entries have to leave when the asset
        // arrives, or the preload would never end.
        Assert.Equal(["base", "Base@Item"], loader.m_listPreDownload);
        FramesUntil(() => _ends == 1, "the preload's end");

        Assert.Empty(loader.m_listPreDownload);
    }

    [Fact]
    public void Ingame_Clear_WithdrawsAndNeverEnds()
    {
        var loader = Preloader();
        loader.LoadAsset("icons^Icon_A", BaseAssetLoaderIngames.IngameAssetType.Texture, true, SaveFlag.Ingame, false);

        // Clear empties the waiting list and also takes the loader's callback out of the asset
        // manager, so the bundle arriving in the next frames reaches no one.
        loader.Clear();
        Frames(10);

        Assert.Equal(0, _ends);
        Assert.Empty(loader.m_listPreDownload);
        Assert.Empty(Assets.m_dicCallbackData);
    }

    // Set through reflection by the post load.
    private sealed class Holder
    {
        /// <summary>
        /// The tests pass these field names as strings, so renaming a field means changing the
        /// strings given to Ref as well.
        /// </summary>
        public TextureRef? first = null;
        public TextureRef? second = null;
        public UIFont? font = null;
    }

    /// <summary>
    /// Maps a resource name to its source. Names in builtIn are read from "Icons/" in the built-in
    /// resources, others from the icons bundle; "skip" yields an empty bundle name, which makes the
    /// loader drop the reference.
    /// </summary>
    private sealed class ScriptLoader(HashSet<string> builtIn) : BaseAssetLoaderWithScriptData
    {
        public override string GetPostAssetFileNameFormat(Type type, string res_name) => res_name == "skip" ? string.Empty : "icons^" + res_name;

        public override bool IsLoadFromResourcesDirectly(Type type, string res_name) => builtIn.Contains(res_name);

        public override string GetPostAssetFilePathInResources(Type type, string res_name) => "Icons/" + res_name;
    }

    /// <summary>
    /// Describes one field to fill: T is the asset type to load, and field must name a field of the
    /// holder.
    /// </summary>
    private static PostLoadingAssetInfo Ref<T>(string name, Holder holder, string field) =>
        new() { asset_type = typeof(T), asset_name = name, variable = holder, variable_name = field };

    [Fact]
    public void ScriptData_OnlyBuiltInReferences_EndWithoutABundleRequest_OneLoadServesBoth()
    {
        var builtInIcon = new TextureRef("built_in.png", 1, 1);
        // The key has to equal what GetPostAssetFilePathInResources returns for Icon_B, or the
        // lookup would miss.
        BuiltInText.Resources.Register("Icons/Icon_B", builtInIcon);
        var holder = new Holder();
        var loader = new ScriptLoader(["Icon_B"]);
        loader.m_listPostAssetInfo.AddRange([Ref<TextureRef>("Icon_B", holder, "first"), Ref<TextureRef>("Icon_B", holder, "second")]);

        loader.LoadPostAsset(() => _ends++, true, SaveFlag.Global, false);

        // No frame has run yet, so the end was reported inside LoadPostAsset itself.
        Assert.Equal(1, _ends);
        Assert.Same(builtInIcon, holder.first);
        Assert.Same(builtInIcon, holder.second);
        Assert.Empty(Bundles.Requests);
    }

    [Fact]
    public void ScriptData_TwoReferencesToOneAsset_OneLoad_FontAndSkippedOnesDropped()
    {
        var holder = new Holder();
        var loader = new ScriptLoader([]);
        // Two of the four references are dropped: the font and the one named "skip". The other two
        // share Icon_A, so one load must fill both fields.
        loader.m_listPostAssetInfo.AddRange(
        [
            Ref<UIFont>("Font_A", holder, "font"), Ref<TextureRef>("skip", holder, "second"),
            Ref<TextureRef>("Icon_A", holder, "first"), Ref<TextureRef>("Icon_A", holder, "second"),
        ]);

        loader.LoadPostAsset(() => _ends++, true, SaveFlag.Global, false);
        FramesUntil(() => _ends > 0, "the post load's end");

        Assert.Equal(1, _ends);
        Assert.Same(s_Icon, holder.first);
        // This field was also named by the dropped "skip" reference; its value comes from the
        // second Icon_A reference.
        Assert.Same(s_Icon, holder.second);
        Assert.Null(holder.font);
        Assert.Equal(1, Bundles.RequestCount("icons"));
        Assert.Empty(loader.m_listPostAssetInfo);
    }

    [Fact]
    public void ScriptData_Clear_WithdrawsTheActiveRequestAndResets()
    {
        var loader = new ScriptLoader([]);
        loader.m_listPostAssetInfo.Add(Ref<TextureRef>("Icon_A", new Holder(), "first"));
        loader.LoadPostAsset(() => _ends++, true, SaveFlag.Global, true);
        // Makes sure a request is really under way, so that Clear has something to withdraw.
        Assert.NotNull(loader.m_activatedPostAssetInfo);

        loader.Clear();
        Frames(10);

        Assert.Equal(0, _ends);
        Assert.Null(loader.m_activatedPostAssetInfo);
        Assert.False(loader.m_bPostLoadFirst);
        Assert.Empty(Assets.m_dicCallbackData);
    }
}
