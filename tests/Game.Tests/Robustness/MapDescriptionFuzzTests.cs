using System.Text;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Reflection;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Tests.RefData2;
using GolfGame.TestSupport;
using GolfGame.TestSupport.Fuzz;

namespace GolfGame.Game.Tests.Robustness;

/// <summary>
/// Damaged course map descriptions, started from the sample course's, read by the map loader in the sample course
/// scene as a match reads them: the description is read or left out (logged), its pieces are requested, and the
/// reading ends whatever the description holds, within the unpacking cap and the loader's piece bound.
/// </summary>
public sealed class MapDescriptionFuzzTests : HostedTest
{
    private const string CourseName = "map_test01";

    private static readonly FuzzBounds s_Bounds = new(TimeSpan.FromMinutes(2), TimeSpan.FromSeconds(20), DownloadBudgetTests.Bound, 8);

    private readonly AssetBundle _course;

    public MapDescriptionFuzzTests()
    {
        Host.Activate();
        Host.Services.Set(GameDataArchives.Loaded(GameDataArchives.Sample));
        var types = Host.Services.GetOrAdd(() => new TypeRegistry());
        BundleScriptTypes.Register(types);
        CourseTypes.Register(types);
        var system = new BundleSystem(Host, Path.Combine(Host.TemporaryCacheFolder, "bundles"), types);
        Host.Services.Set<IBundleSystem>(system);
        var assets = AssetManager.Instance;
        assets.BundleSystem = system;
        Assert.True(assets.LoadAssetList(false, File.ReadAllBytes(Directory.GetFiles(SampleDownloads.Folder, "*.av").Single())));
        assets.LoadLookupTable();
        var (name, bytes) = SampleDownloads.Bundles.First(b => b.Name.StartsWith(CourseName, StringComparison.Ordinal) && !b.Name.Contains("_abs", StringComparison.Ordinal));
        _course = system.OpenFromBytes(name, bytes);
        Assert.Contains(_course.ScenePaths, p => BundleScenes.SceneNameOf(p) == CourseName);
    }

    private static string SampleDescription =>
        File.ReadAllText(Path.Combine(SampleDownloads.ContentFolder, "courses", CourseName, CourseName + CoursePacker.DescriptionEnding));

    [Fact]
    [Trait("Category", "Fuzz")]
    public void DamagedDescriptions_ReadInTheCourseScene_EndAndFailOnlyAsLeftOut()
    {
        string sound = SampleDescription;
        FuzzPass.Run("map descriptions", 150, mutator => mutator.Random.Next(12) switch
            {
                0 => Convert.ToBase64String(mutator.MutateBytes(Convert.FromBase64String(CoursePacker.Pack(sound)))),
                1 => Convert.ToBase64String(FuzzMutator.ZipBomb("mapdesc.json", Encryption.MaxEntryBytes + 2)),
                2 => CoursePacker.Pack(ManyPieces(mutator.Random.Next(1, 20_000))),
                3 => CoursePacker.Pack(mutator.EscapedLoneSurrogate(sound)),
                _ => CoursePacker.Pack(mutator.MutateText(sound)),
            },
            packed => packed.Length, packed => ReadInTheScene(packed), _ => false, s_Bounds);
    }

    // A name or a text of the description that is an escaped lone surrogate left the map waiting for ever: its
    // reading stopped half-way with pieces asked for and the load never checked again. It is left out whole now.
    [Theory]
    [InlineData("\"basetex\"")]
    [InlineData("\"mapobjs\"")]
    [InlineData("\"bgm\"")]
    public void DescriptionWithALoneSurrogate_IsLeftOutAndTheMapCompletes(string near)
    {
        string sound = SampleDescription;
        int at = sound.IndexOf('"', sound.IndexOf(near, StringComparison.Ordinal) + near.Length) + 1;
        Assert.True(at > near.Length, $"the sample description has no {near}");
        string damaged = sound.Insert(at, "\\ud800");

        int pieces = FuzzPass.EndsWithinAnswer(FuzzPass.FoundCaseBound, () => ReadInTheScene(CoursePacker.Pack(damaged)));

        Assert.Equal(0, pieces);
    }

    // The shapes that kept a load busy: many records answering one by one, many textures, many groups (twice and a half
    // the piece bound is enough to show the cut, and small enough to stay far inside the watchdog in a loaded suite).
    [Theory]
    [InlineData(10_000, 1)]
    [InlineData(10_000, 10_000)]
    public void DescriptionOfManyPieces_EndsWithinThePieceBound(int records, int names)
    {
        var pieces = FuzzPass.EndsWithinAnswer(FuzzPass.FoundCaseBound, () => ReadInTheScene(CoursePacker.Pack(ManyPieces(records, names))));
        Assert.InRange(pieces, 1, loaderMap.MaxPieces);
    }

    // A packed description of a few megabytes naming far more pieces than any course: read within the budget, and no
    // more of it built than the piece bound.
    [Theory]
    [InlineData(145_000)]
    [InlineData(291_000)]
    public void DescriptionOfHundredsOfThousandsOfPieces_ReadWithinTheBudget(int records)
    {
        string packed = CoursePacker.Pack(ManyPieces(records, 1000));
        Assert.InRange(packed.Length, 1, 8 << 20);

        long allocated = 0;
        var pieces = FuzzPass.EndsWithinAnswer(FuzzPass.FoundCaseBound, () =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            int read = ReadInTheScene(packed);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            return read;
        });

        Assert.InRange(pieces, 0, loaderMap.MaxPieces);
        Assert.InRange(allocated, 0, DownloadBudgetTests.Bound);
    }

    [Fact]
    public void SoundDescription_RequestsItsPieces()
    {
        Assert.True(ReadInTheScene(CoursePacker.Pack(SampleDescription)) >= 5);
    }

    // The pieces the description made the loader ask for: those answered at once and those still waiting.
    private int ReadInTheScene(string packed)
    {
        // The case may run on the pass's worker thread: the loader finds its scene through the current host.
        Host.Activate();
        var scene = Host.Services.Get<IBundleSystem>()!.Scenes.LoadAdditive(CourseName)!;
        var loader = new loaderMap();
        try
        {
            var description = scene.GetRootObjects().Select(r => r.GetComponent<AssetBundleStringData>()).First(d => d is not null)!;
            description.m_stringData = packed;
            loader.m_assetname = CourseName;
            loader.OnSceneLoadComplete(false, CourseName, GolfAssetEnum.Map, null);
            Assert.NotEqual(loaderMap.LoadState.Null, loader.m_LoadState);
            int pieces = loader.m_dicObjects.Count + loader.m_listLoadingData.Count(d => d.state != 0);
            // Every piece then arrives as none, one answer at a time as downloads end; the load must complete.
            foreach (var (name, type) in Awaited(loader).Distinct().ToList())
                loader.OnLoadedMapObject(false, name, type, null);
            Assert.Equal(loaderMap.LoadState.Complete, loader.m_LoadState);
            return pieces;
        }
        finally
        {
            loader.Clear();
            Host.Scenes.Unload(scene);
        }
    }

    private static IEnumerable<(string Name, AssetDefines.AssetObjectEnum Type)> Awaited(loaderMap loader)
    {
        foreach (var data in loader.m_listLoadingData)
        {
            if ((data.state & loaderMap.FLAG_OBJ) != 0)
                yield return (data.name, GolfAssetEnum.MapObjs);
            if ((data.state & loaderMap.FLAG_TEX) != 0)
                yield return (data.name, GolfAssetEnum.MapTex);
            if ((data.state & loaderMap.FLAG_MATOBJ) != 0 && data is loaderMap.loadSkyData sky)
                yield return (sky.mat_name, GolfAssetEnum.MapObjMat);
            if ((data.state & loaderMap.FLAG_SND) != 0)
                yield return (data is loaderMap.loadObjectData obj ? obj.ambsnd_name : data.name, GolfAssetEnum.MapAmbientSnd);
        }
    }

    // One group of many records, over the sample's rock or many models of its bundle (full names, so none is left out).
    private static string ManyPieces(int records, int names = 0)
    {
        var text = new StringBuilder("""{ "basetex": {}, "mapobjs": { "0/0:Props": [""");
        for (int i = 0; i < records; i++)
        {
            if (i > 0)
                text.Append(',');
            text.Append($$"""{ "obj_name": "{{(names <= 1 ? "obj_rock" : "map_objs^obj_rock_" + (i % names))}}", "opos": "(1,0,{{i}})", "orot": "(0,0,0)", "oscale": "(1,1,1)" }""");
        }
        return text.Append("] } }").ToString();
    }
}
