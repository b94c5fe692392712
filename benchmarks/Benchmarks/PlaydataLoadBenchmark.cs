using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using GolfGame.Game.Match;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace GolfGame.Benchmarks;

/// <summary>
/// Reading the full-match sample play record as the client does (inflate, decode, read the JSON, check it), against
/// only inflating its bytes: how much of the load is the record reading above the inflation.
/// </summary>
[MemoryDiagnoser]
public class PlaydataLoadBenchmark
{
    private byte[] _bytes = null!;

    [GlobalSetup]
    public void Setup() => _bytes = CCompressor.Compress(File.ReadAllBytes(Path.Combine(ContentFolder(), "records", "full-match.json")));

    [Benchmark(Baseline = true)]
    public int Inflate() => CCompressor.Decompress(_bytes, CCompressedJsonReader.MaxInflatedSize).Length;

    [Benchmark]
    public int PlaydataLoad() => AIManager.ReadPlaydata(_bytes)?.TurnPlayInfos?.Count ?? -1;

    private static string ContentFolder([CallerFilePath] string thisFile = "")
    {
        var dir = new DirectoryInfo(Path.GetDirectoryName(thisFile)!);
        while (!File.Exists(Path.Combine(dir!.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir.FullName, "content");
    }
}
