/*
 * Builds 5,000 numbered terms once, as CSV text and as an ordinal dictionary, then measures two
 * categories over them. The lookup pair walks the same 64 keys through the dictionary and through
 * LocalizeUtility, which relies on the host that Setup filled by importing the CSV. The import
 * pair needs only the CSV text and leaves the host's own source untouched.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// Looking a term up through the screens' front end against a plain dictionary lookup of the same text, and
/// importing a terms file of 5,000 terms in two languages against only splitting that file into its lines.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class LocalizationBenchmark
{
    private const int TermCount = 5000;

    private readonly Dictionary<string, string> m_Plain = new(StringComparer.Ordinal);
    private string m_Csv = string.Empty;
    private string[] m_Lookups = [];
    private EngineHost? m_Host;
    private string m_Folder = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        var csv = new StringBuilder("Key,English (en),German (de)\n");
        for (int i = 0; i < TermCount; i++)
        {
            // The German text is quoted because it holds a comma, which would otherwise split the
            // field: term 7 gives "Text Nummer 7, mit {0}".
            csv.Append("Term_").Append(i).Append(",Text number ").Append(i).Append(" with {0},\"Text Nummer ").Append(i).Append(", mit {0}\"\n");
            m_Plain["Term_" + i] = "Text number " + i + " with {0}";
        }
        m_Csv = csv.ToString();
        // Steps of 73 spread the keys over the table without repeats: the last is 63 * 73 = 4599.
        // The count of 64 must match OperationsPerInvoke on both lookup benchmarks, or the time
        // per lookup comes out wrong.
        m_Lookups = Enumerable.Range(0, 64).Select(i => "Term_" + (i * 73 % TermCount)).ToArray();
        m_Folder = Path.Combine(Path.GetTempPath(), "golf-bench-" + Guid.NewGuid().ToString("N"));
        m_Host = new EngineHost(new EngineHostOptions { SettingsFolder = m_Folder });
        var package = LocalizationManager.Of(m_Host);
        package.DeviceLanguageCode = "en";
        CsvImport.Import(package.MainSource, m_Csv);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_Host?.Shutdown();
        if (Directory.Exists(m_Folder))
            Directory.Delete(m_Folder, recursive: true);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = 64)]
    [BenchmarkCategory("Lookup")]
    public int DictionaryLookup()
    {
        int length = 0;
        foreach (var term in m_Lookups)
            length += m_Plain.TryGetValue(term, out var text) ? text.Length : 0;
        return length;
    }

    [Benchmark(OperationsPerInvoke = 64)]
    [BenchmarkCategory("Lookup")]
    public int Localize()
    {
        m_Host!.Activate();
        int length = 0;
        foreach (var term in m_Lookups)
            length += LocalizeUtility.Localize(term).Length;
        return length;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Import")]
    public int SplitLines() => m_Csv.Split('\n').Length;

    /// <summary>
    /// A new source for each call makes every run add the terms to an empty one instead of updating
    /// those of the run before.
    /// </summary>
    [Benchmark]
    [BenchmarkCategory("Import")]
    public int ImportCsv() => CsvImport.Import(new LanguageSource("bench"), m_Csv).ImportedTerms;
}
