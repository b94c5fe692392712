using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Localization;
using GolfGame.Game.Clan;
using GolfGame.LocalServer.GameServer.Account;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

/// <summary>
/// The location picker's list over the sample locations repeated to 200 rows, with the sample terms in every language:
/// a search through every language source against the unfiltered fill.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(iterationCount: 20, warmupCount: 3)]
public class ClanLocationSearchBenchmark
{
    /// <summary>Rows on offer.</summary>
    public const int Rows = 200;

    private List<CRefClanLocation> _rows = null!;
    private List<LanguageSource> _sources = null!;

    [GlobalSetup]
    public void Setup()
    {
        string refData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        var source = new LanguageSource("Main");
        CsvImport.Import(source, File.ReadAllText(Path.Combine(refData, "..", "localization", "terms.csv")));
        _sources = [source];
        var sample = File.ReadAllLines(Path.Combine(refData, "RefClanLocation.txt")).Skip(1).Where(l => l.Length > 0).Select(l => l.Split(';')).ToList();
        _rows = [.. Enumerable.Range(0, Rows).Select(i => new CRefClanLocation { ClanLocationCode = (short)i, ClanLocationKey = sample[i % sample.Count][1], ClanLocationFlag = sample[i % sample.Count][2] })];
    }

    [Benchmark(Baseline = true, Description = "200 locations, unfiltered fill")]
    public int Unfiltered() => PanelPopupSelectClanLocation.FilterRows(_rows, string.Empty, _sources).Count;

    [Benchmark(Description = "200 locations, searched in every language")]
    public int Searched() => PanelPopupSelectClanLocation.FilterRows(_rows, "türkei", _sources).Count;
}
