using GolfGame.ContentBuilder.Bundles;
using GolfGame.ContentBuilder.Data;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.RefData;

namespace GolfGame.Benchmarks;

/// <summary>
/// A headless host in a temporary folder whose asset manager serves the sample content's data files and bundles,
/// built into its temporary cache (the one place besides the packaged data that "file://" reaches), with the
/// course types registered: the set-up the course benchmarks share.
/// </summary>
internal sealed class SampleCourseHost : IDisposable
{
    /// <summary>The sample course's map asset.</summary>
    public const string Map = "map_test01";

    /// <summary>Builds the content and the host under a new folder named from <paramref name="prefix"/>.</summary>
    public SampleCourseHost(string prefix)
    {
        Root = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        Host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = Path.Combine(Root, "settings"),
            TemporaryCacheFolder = Path.Combine(Root, "cache"),
            PackagedDataFolder = Path.Combine(Root, "packaged"),
        });
        Host.Activate();
        GameLayers.Register();
        string files = Path.Combine(Root, "cache", "files");
        string content = ContentFolder();
        Check(DataFilesBuilder.Build(content, files, Path.Combine(Root, "packaged")));
        Check(BundlesBuilder.Build(content, files, Path.Combine(Root, "packaged")));
        var types = Host.Services.GetOrAdd(() => new TypeRegistry());
        CourseTypes.Register(types);
        var system = new BundleSystem(Host, BundleCacheFolder, types);
        Host.Services.Set<IBundleSystem>(system);
        var assets = AssetManager.Instance;
        assets.BundleSystem = system;
        assets.SetBaseUrl(new Uri(files).AbsoluteUri.TrimEnd('/'));
        // The served version list, whatever its number.
        if (!assets.LoadAssetList(false, File.ReadAllBytes(Directory.GetFiles(files, "*.av").Single())))
            throw new InvalidOperationException("the version list was refused");
        assets.LoadLookupTable();
    }

    public EngineHost Host { get; }

    public string Root { get; }

    /// <summary>Where the downloaded bundles are cached.</summary>
    public string BundleCacheFolder => Path.Combine(Root, "cache", "bundles");

    public void Dispose()
    {
        Host.Shutdown();
        Directory.Delete(Root, recursive: true);
    }

    private static void Check(IReadOnlyList<string> errors)
    {
        if (errors.Count > 0)
            throw new InvalidOperationException(string.Join("; ", errors));
    }

    private static string ContentFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir!.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir.FullName, "content");
    }
}
