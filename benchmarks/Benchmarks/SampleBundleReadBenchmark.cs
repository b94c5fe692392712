/*
 * Measures reading bundles from memory, apart from building them and reading them from disk. Setup
 * packs the repository's content into a temporary folder, reads each bundle into a byte array and
 * creates one host and bundle system, which all iterations share. The benchmark opens, loads and
 * unloads one bundle at a time, so each iteration must leave the system as it found it. Cleanup
 * shuts the host down and then deletes the folder.
 */
using BenchmarkDotNet.Attributes;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.ContentBuilder.Data;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Course;

namespace GolfGame.Benchmarks;

/// <summary>
/// Every sample bundle as the content builder packs it, the courses' included: opened from its bytes and every asset
/// and scene of it loaded, then unloaded. The sound path of the bundle reader, for comparing one reader with another.
/// </summary>
[MemoryDiagnoser]
public class SampleBundleReadBenchmark
{
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-bench-sample-bundles-" + Guid.NewGuid().ToString("N"));
    private EngineHost m_Host = null!;
    private BundleSystem m_System = null!;
    private (string Name, byte[] Bytes)[] m_Bundles = [];

    [GlobalSetup]
    public void Setup()
    {
        string content = Path.Combine(FindRepository(), "content");
        string files = Path.Combine(m_Root, "files");
        // The data files are built before the bundles, into the same folder. Both builds run even
        // if the first reports errors, so the exception lists the errors of both.
        var errors = DataFilesBuilder.Build(content, files, Path.Combine(m_Root, "packaged"))
            .Concat(BundlesBuilder.Build(content, files, Path.Combine(m_Root, "packaged"))).ToList();
        if (errors.Count > 0)
            throw new InvalidOperationException(string.Join("; ", errors));
        // Only folders whose whole name parses as an integer count as bundle folders. The ordinal
        // sort on full paths fixes the order between runs, though not numerically: folder "10"
        // comes before "9".
        m_Bundles = [.. Directory.EnumerateDirectories(files).Where(d => int.TryParse(Path.GetFileName(d), out _))
            .SelectMany(Directory.EnumerateFiles).Order(StringComparer.Ordinal).Select(f => (Path.GetFileName(f), File.ReadAllBytes(f)))];
        m_Host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = Path.Combine(m_Root, "settings"),
            TemporaryCacheFolder = Path.Combine(m_Root, "cache"),
        });
        // The script and course types are registered before any bundle is opened, so that the
        // loads can resolve them.
        var types = new TypeRegistry();
        BundleScriptTypes.Register(types);
        CourseTypes.Register(types);
        m_System = new BundleSystem(m_Host, Path.Combine(m_Root, "cache", "bundles"), types);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_Host.Shutdown();
        Directory.Delete(m_Root, recursive: true);
    }

    /// <summary>
    /// Returns the number of assets and scenes that loaded; returning it also keeps the work from
    /// being optimised away.
    /// </summary>
    [Benchmark]
    public int OpenAndLoadEverySampleBundle()
    {
        int loaded = 0;
        foreach (var (name, bytes) in m_Bundles)
        {
            var bundle = m_System.OpenFromBytes(name, bytes);
            foreach (string asset in bundle.AssetNames)
            {
                if (bundle.Load<object>(asset) is not null)
                    loaded++;
            }
            foreach (string path in bundle.ScenePaths)
            {
                // A scene that does not load gives null and is not counted; a loaded one is
                // unloaded here, while its bundle is still open.
                if (m_System.Scenes.LoadAdditive(BundleScenes.SceneNameOf(path)) is { } scene)
                {
                    m_Host.Scenes.Unload(scene);
                    loaded++;
                }
            }
            bundle.Unload(true);
        }
        return loaded;
    }

    private static string FindRepository()
    {
        // Climbs from the binaries' folder to the first one holding the solution file; the root's
        // Parent is null, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "GolfGame.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("the repository is not above the benchmark");
    }
}
