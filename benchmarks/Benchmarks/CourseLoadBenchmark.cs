using System.IO.Compression;
using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;

namespace GolfGame.Benchmarks;

/// <summary>
/// The sample course from a warm bundle cache: the course loader's whole load (scene, description, every piece
/// placed) with frames ticked as fast as possible, against opening the course's cached bundle files with the zip
/// library and reading every entry's bytes.
/// </summary>
/// <remarks>
/// Both sides warm up for the same thirty iterations (about seven seconds each) in whatever job runs them: on a
/// loaded machine the load's compiled code took some 3,000 loads (twelve iterations) to settle, so three warm-up
/// iterations measured a load still getting faster and widened the spread.
/// </remarks>
[MemoryDiagnoser]
[WarmupCount(30)]
[IterationCount(15)]
public class CourseLoadBenchmark
{
    private const string Map = SampleCourseHost.Map;

    private SampleCourseHost m_Course = null!;
    private EngineHost m_Host = null!;
    private string[] m_CachedFiles = [];

    /// <summary>Frames the last load took.</summary>
    public int Frames { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        m_Course = new SampleCourseHost("golf-bench-course-");
        m_Host = m_Course.Host;
        // The first load downloads into the cache; every measured one opens the cached copies.
        CourseFromCache();
        m_CachedFiles = Directory.GetFiles(m_Course.BundleCacheFolder, "*" + BundleFormat.CacheFileExtension, SearchOption.AllDirectories);
    }

    [GlobalCleanup]
    public void Cleanup() => m_Course.Dispose();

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

}
