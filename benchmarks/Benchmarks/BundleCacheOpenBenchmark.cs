using System.Text;
using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Assets;

namespace GolfGame.Benchmarks;

/// <summary>
/// A fresh client's open of the bundle cache and its lookup of one stored copy, checked before, against the number
/// of copies stored: the time should not grow with it.
/// </summary>
[MemoryDiagnoser]
public class BundleCacheOpenBenchmark
{
    private string _folder = null!;
    private string _url = null!;
    private UInt128 _hash;

    /// <summary>Copies stored in the cache.</summary>
    [Params(100, 1_000, 10_000)]
    public int Copies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "golf-cache-open-" + Guid.NewGuid().ToString("N"));
        var cache = new BundleCache(_folder, static (_, _) => false);
        for (int i = 0; i < Copies; i++)
        {
            byte[] bytes = new BundleWriter().AddAsset("t", BundleAssetKind.Text, "t.txt", Encoding.UTF8.GetBytes("copy " + i)).ToBytes();
            var hash = BundleHash.Of(bytes);
            cache.Store("b" + i, hash, bytes);
            if (i == Copies / 2)
                (_url, _hash) = ($"http://h/1/b{i}.bundle", hash);
        }
        cache.WriteIndexAtFrameEnd(quitting: true);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    /// <summary>Opens the cache and looks one copy up.</summary>
    [Benchmark]
    public bool OpenAndLookUp() => new BundleCache(_folder, static (_, _) => false).IsCached(_url, _hash);
}
