using System.IO.Compression;
using BenchmarkDotNet.Attributes;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.ContentBuilder.Data;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.RefData;

namespace GolfGame.Benchmarks;

/// <summary>
/// The sample course from a warm bundle cache: the course loader's whole load (scene, description, every piece
/// placed) with frames ticked as fast as possible, against opening the course's cached bundle files with the zip
/// library and reading every entry's bytes.
/// </summary>
[MemoryDiagnoser]
public class CourseLoadBenchmark
{
    private const string Map = "map_test01";

    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-bench-course-" + Guid.NewGuid().ToString("N"));
    private EngineHost m_Host = null!;
    private string[] m_CachedFiles = [];

    /// <summary>Frames the last load took.</summary>
    public int Frames { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        m_Host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = Path.Combine(m_Root, "settings"),
            TemporaryCacheFolder = Path.Combine(m_Root, "cache"),
            PackagedDataFolder = Path.Combine(m_Root, "packaged"),
        });
        m_Host.Activate();
        GameLayers.Register();
        // The files sit in the temporary cache, the one place besides the packaged data that "file://" reaches.
        string files = Path.Combine(m_Root, "cache", "files");
        string content = ContentFolder();
        Check(DataFilesBuilder.Build(content, files, Path.Combine(m_Root, "packaged")));
        Check(BundlesBuilder.Build(content, files, Path.Combine(m_Root, "packaged")));

        var types = m_Host.Services.GetOrAdd(() => new TypeRegistry());
        CourseTypes.Register(types);
        var system = new BundleSystem(m_Host, Path.Combine(m_Root, "cache", "bundles"), types);
        m_Host.Services.Set<IBundleSystem>(system);
        var assets = AssetManager.Instance;
        assets.BundleSystem = system;
        assets.SetBaseUrl(new Uri(files).AbsoluteUri.TrimEnd('/'));
        if (!assets.LoadAssetList(false, File.ReadAllBytes(Path.Combine(files, "1.av"))))
            throw new InvalidOperationException("the version list was refused");
        assets.LoadLookupTable();
        // The first load downloads into the cache; every measured one opens the cached copies.
        CourseFromCache();
        m_CachedFiles = Directory.GetFiles(Path.Combine(m_Root, "cache", "bundles"), "*" + BundleFormat.CacheFileExtension, SearchOption.AllDirectories);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_Host.Shutdown();
        Directory.Delete(m_Root, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public long ZipLibraryEntries()
    {
        long total = 0;
        var buffer = new byte[81920];
        foreach (string file in m_CachedFiles)
        {
            using var zip = ZipFile.OpenRead(file);
            foreach (var entry in zip.Entries)
            {
                using var stream = entry.Open();
                int read;
                while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
                    total += read;
            }
        }
        return total;
    }

    [Benchmark]
    public int CourseFromCache()
    {
        m_Host.Activate();
        var loader = new loaderMap();
        loader.LoadAsync(Map, false, null);
        int frames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!loader.IsLoadComplete())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30))
                throw new InvalidOperationException("the course load did not end");
            m_Host.Tick(1f / 60f);
            frames++;
        }
        int placed = loader.m_objRoots.Length;
        loader.Clear();
        // The course goes, and with it the opened bundles, so that the next load opens the cached files again.
        if (m_Host.Scenes.GetLoaded(Map) is { } scene)
            m_Host.Scenes.Unload(scene);
        AssetManager.Instance.ClearAssets(null);
        Frames = frames;
        return placed;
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
