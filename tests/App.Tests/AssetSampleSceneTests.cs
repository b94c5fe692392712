using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Platform.TestScenes;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.App.Tests;

// The asset-bundle sample over the sample content's packed bundles: the club, the two dressed golfers, the names the
// bundles lack with the sample's parts in their places, and a part nothing holds.
public sealed class AssetSampleSceneTests : IDisposable, IClassFixture<PackedCourseFiles>
{
    private const float Step = 1f / 60f;

    private readonly TempFolder _settings = new("golf-asset-sample");
    private readonly TempFolder _cache = new("golf-asset-sample-cache");
    private readonly EngineHost _host;

    private readonly PackedCourseFiles _files;

    public AssetSampleSceneTests(PackedCourseFiles files)
    {
        _files = files;
        var graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) };
        // A cache of its own: the scene copies the packed files into it, and other classes run at the same time. The
        // built-in copies are the fixture's, written with the same files, whatever the program's own output holds.
        _host = new EngineHost(new EngineHostOptions
        {
            Graphics = graphics, SettingsFolder = _settings.Path, TemporaryCacheFolder = _cache.Path, PackagedDataFolder = files.Packaged,
        });
        AssetSampleScene.Load(_host, files.Files);
        WaitLoaded();
    }

    public void Dispose()
    {
        _host.Shutdown();
        _settings.Dispose();
        _cache.Dispose();
    }

    [Fact]
    public async Task ProgramsSharingOneCache_CopyTheFilesIntoItAtOnce_WithoutMeetingEachOthersFiles()
    {
        // Every copy of the program caches the packed files in the user's one folder; the window runs start several at
        // once, and a copy over a file another held open failed its scene's load.
        using var cache = new TempFolder("golf-asset-sample-shared");
        var files = _files;
        const int programs = 6;
        using var start = new Barrier(programs);
        var loads = Enumerable.Range(0, programs).Select(i => Task.Factory.StartNew(() =>
        {
            using var settings = new TempFolder($"golf-asset-sample-{i}");
            var host = new EngineHost(new EngineHostOptions
            {
                Graphics = new HeadlessGraphics(), SettingsFolder = settings.Path, TemporaryCacheFolder = cache.Path,
                PackagedDataFolder = files.Packaged,
            });
            try
            {
                start.SignalAndWait();
                AssetSampleScene.Load(host, files.Files);
            }
            finally
            {
                host.Shutdown();
            }
        }, TaskCreationOptions.LongRunning)).ToArray();

        await Task.WhenAll(loads);
        foreach (string file in Directory.GetFiles(files.Files, "*", SearchOption.AllDirectories))
            Assert.Equal(File.ReadAllBytes(file), File.ReadAllBytes(Path.Combine(cache.Path, "course-files", Path.GetRelativePath(files.Files, file))));
        Assert.Empty(Directory.GetFiles(cache.Path, "*.part", SearchOption.AllDirectories));
    }

    private sampleAB Sample => _host.FindFirst<sampleAB>()!;

    private void WaitLoaded()
    {
        // Bundles load on worker threads, so a starved machine needs more frames, not a different answer: the limit is
        // a generous time rather than a frame count.
        _host.Tick(Step);
        var limit = DateTime.UtcNow.AddMinutes(1);
        while ((Sample.LoadResult is null || Sample.PendingLoads > 0) && DateTime.UtcNow < limit)
        {
            _host.Tick(Step);
            Thread.Sleep(1);
        }
        Assert.Equal(0, Sample.PendingLoads);
    }

    private static SkinnedMeshRenderer Slot(SceneObject golfer, GolfPlayer.ShapePartsType part) =>
        golfer.Transform.Children.Single(t => t.SceneObject.Name == part.ToString()).SceneObject.GetComponent<SkinnedMeshRenderer>()!;

    [Fact]
    public void DataFilesRead_ShowTheClub_AndDressBothGolfersInTheSamplesParts()
    {
        Assert.True(Sample.LoadResult);
        Assert.Equal(sampleAB.ClubModel, Sample.Club!.Name);
        Assert.True(Sample.Club.ActiveInHierarchy);
        Assert.Equal(2, Sample.Characters.Count);
        foreach (string part in new[] { "Face Face_M_01", "UpperBody Costume_Top_M_01", "LowerBody Costume_Pants_M_01", "Glove Costume_Gloves_M_01",
            "Shoes Costume_Shoes_M_01" })
        {
            Assert.Contains("1 " + part, Sample.Dressed);
            Assert.Contains("2 " + part, Sample.Dressed);
        }
        Assert.Equal(["1 link Costume_Acc_M_01", "1 link Costume_Cap_M_01", "2 link Costume_Cap_M_01"],
            Sample.Dressed.Where(d => d.Contains(" link ", StringComparison.Ordinal)).Order(StringComparer.Ordinal));

        var first = Sample.Characters[0];
        Assert.Equal(new Vector3(0.5f, 0f, 0f), first.Transform.Position);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        Assert.True(MathF.Abs(Quaternion.Dot(turned, first.Transform.Rotation)) > 0.9999f, $"turned by {first.Transform.Rotation}");
        var upper = Slot(first, GolfPlayer.ShapePartsType.UpperBody);
        Assert.Equal("Costume_Top_M_01_Mat", Assert.Single(upper.SharedMaterials)!.Name);
        Assert.NotNull(upper.SharedMesh);
        var head = first.GetComponentsInChildren<Transform>(true).Single(t => t.SceneObject.Name == sampleAB.HeadBone);
        Assert.Equal(["Costume_Acc_M_01", "Costume_Cap_M_01"], head.Children.Select(c => c.SceneObject.Name).Where(n => n.StartsWith("Costume_", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void NamesTheBundlesLack_AreLoggedOnce_InTheOrderAsked()
    {
        Assert.Equal(sampleAB.ClubModel, Sample.Lacked[0]);
        Assert.Contains("M_Polo_001", Sample.Lacked);
        Assert.Contains("M_NewsboyCap_001", Sample.Lacked);
        Assert.Equal(Sample.Lacked.Count, Sample.Lacked.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void APartNothingHolds_LoadsNothing_AndTheSlotKeepsItsMesh()
    {
        var golfer = Sample.Characters[1];
        var upper = Slot(golfer, GolfPlayer.ShapePartsType.UpperBody);
        var before = upper.SharedMesh;
        int dressed = Sample.Dressed.Count;

        Sample.ChangeShape("2", upper, GolfPlayer.ShapePartsType.UpperBody, "No_Such_Part", "No_Such_Mat");
        WaitLoaded();

        Assert.Same(before, upper.SharedMesh);
        Assert.Equal(dressed, Sample.Dressed.Count);
        Assert.Contains("No_Such_Part", Sample.Lacked);
    }
}
