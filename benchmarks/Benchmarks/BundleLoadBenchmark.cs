/*
 * Times three ways of reading the same entries of one cached bundle: raw bytes through the zip
 * library, typed assets loaded at once, and loads requested together and collected after one tick.
 * Setup writes the bundle to a packaged folder, fetches it once so that a copy lands in the cache,
 * and finds that copy on disk for the baseline. The two bundle benchmarks fetch by the same URL
 * and hash and unload at the end of each call, so that the next call opens the bundle anew.
 */
using System.IO.Compression;
using System.Text;
using BenchmarkDotNet.Attributes;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;

namespace GolfGame.Benchmarks;

/// <summary>
/// 200 assets (100 texts of 1 KiB, 100 small pictures) from one cached bundle: opened through the bundle system's
/// cache and loaded at once or on the next frame, against opening the cached file with the zip library and reading
/// the same entries' bytes.
/// </summary>
[MemoryDiagnoser]
public class BundleLoadBenchmark
{
    private const int Count = 200;

    /// <summary>
    /// The new GUID keeps runs from sharing a cache and lets Cleanup delete the whole tree.
    /// </summary>
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-bench-bundles-" + Guid.NewGuid().ToString("N"));
    private EngineHost m_Host = null!;
    private BundleSystem m_System = null!;
    private string m_Url = string.Empty;
    private UInt128 m_Hash;
    private string m_CachedFile = string.Empty;
    private string[] m_Names = [];
    private string[] m_Files = [];

    [GlobalSetup]
    public void Setup()
    {
        var writer = new BundleWriter();
        var names = new List<string>();
        var files = new List<string>();
        byte[] text = Encoding.UTF8.GetBytes(new string('x', 1024));
        byte[] picture = TinyPng.Encode(16, 16, (x, y) => ((byte)x, (byte)y, 0, 255));
        for (int i = 0; i < Count; i++)
        {
            // Even indexes are texts and odd ones pictures: asset_000.txt, asset_001.png and so
            // on. BundleAtOnce picks the type to load by the same parity, so the two must change
            // together.
            bool isText = i % 2 == 0;
            string name = $"asset_{i:000}";
            string file = name + (isText ? ".txt" : ".png");
            writer.AddAsset(name, isText ? BundleAssetKind.Text : BundleAssetKind.Texture, file, isText ? text : picture);
            names.Add(name);
            files.Add(file);
        }
        byte[] bytes = writer.ToBytes();
        m_Names = [.. names];
        m_Files = [.. files];
        m_Hash = BundleHash.Of(bytes);

        string packaged = Path.Combine(m_Root, "packaged");
        Directory.CreateDirectory(packaged);
        m_Url = Path.Combine(packaged, "bench.bundle");
        File.WriteAllBytes(m_Url, bytes);
        m_Host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = Path.Combine(m_Root, "settings"),
            TemporaryCacheFolder = Path.Combine(m_Root, "cache"),
            PackagedDataFolder = packaged,
        });
        m_System = new BundleSystem(m_Host, Path.Combine(m_Root, "cache", "bundles"), new TypeRegistry());
        var first = m_System.Fetch(m_Url, m_Hash, 0);
        var deadline = System.Diagnostics.Stopwatch.StartNew();
        // Waits for the fetch by polling, for 30 seconds at most. The host is not ticked
        // meanwhile, so the fetch has to finish without a frame.
        while (!first.IsDone && deadline.Elapsed < TimeSpan.FromSeconds(30))
            Task.Delay(1).GetAwaiter().GetResult();
        if (first.Error.Length > 0)
            throw new InvalidOperationException(first.Error);
        // The pictures are written out once, as any first load of a cached bundle does.
        foreach (string name in m_Names)
            first.Bundle!.Load<object>(name);
        // Lets go of the warm-up's bundle, so that the benchmarks begin with a cached file and not
        // with an open bundle.
        first.Bundle!.Unload(true);
        // Single throws unless exactly one cached file is found, which ties the baseline to the
        // bundle stored above.
        m_CachedFile = Directory.GetFiles(Path.Combine(m_Root, "cache", "bundles"), "*" + BundleFormat.CacheFileExtension).Single();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_Host.Shutdown();
        Directory.Delete(m_Root, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int ZipLibraryDirect()
    {
        int total = 0;
        using var zip = ZipFile.OpenRead(m_CachedFile);
        foreach (string file in m_Files)
        {
            var entry = zip.GetEntry(file)!;
            using var stream = entry.Open();
            var buffer = new byte[entry.Length];
            // One Read on a decompressing stream may return fewer bytes than asked for;
            // ReadExactly fills the buffer, sized to the uncompressed length, or throws.
            stream.ReadExactly(buffer);
            total += buffer.Length;
        }
        return total;
    }

    [Benchmark]
    public int BundleAtOnce()
    {
        // Takes the bundle straight from the fetch without waiting, which relies on setup having
        // cached this hash.
        var bundle = m_System.Fetch(m_Url, m_Hash, 0).Bundle!;
        int found = 0;
        for (int i = 0; i < m_Names.Length; i++)
        {
            object? asset = i % 2 == 0 ? bundle.Load<TextResource>(m_Names[i]) : bundle.Load<TextureRef>(m_Names[i]);
            if (asset is not null)
                found++;
        }
        bundle.Unload(true);
        return found;
    }

    [Benchmark]
    public int BundleInBackground()
    {
        var bundle = m_System.Fetch(m_Url, m_Hash, 0).Bundle!;
        var loads = new IAssetLoad<object>[m_Names.Length];
        for (int i = 0; i < m_Names.Length; i++)
            loads[i] = bundle.LoadLater<object>(m_Names[i]);
        // Gives the pending loads their one frame, with no game time passing. A load that is still
        // unfinished afterwards is not counted, so a result below 200 shows that one frame was not
        // enough or that an asset was missing.
        m_Host.Tick(0f);
        int found = 0;
        foreach (var load in loads)
        {
            if (load.IsDone && load.Asset is not null)
                found++;
        }
        bundle.Unload(true);
        return found;
    }
}
