using System.Text;
using BenchmarkDotNet.Attributes;
using GolfGame.Tables;
using VORN.Engine.Utility;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

/// <summary>
/// Loading a table archive of 138 tables of 1,000 rows each. The client registers fewer tables so far, so the
/// archive's tables take the shapes of the registered ones in turn; one figure loads it through the registry (the
/// extra tables are read and skipped), the other reads and parses every one of the 138 tables.
/// </summary>
[MemoryDiagnoser]
public class RefDataLoadBenchmark
{
    private const int TableCount = 138;
    private const int RowCount = 1000;

    private byte[] m_Archive = [];
    private IRefTable[] m_Shapes = [];

    [GlobalSetup]
    public void Setup()
    {
        var refs = new CReferenceManager();
        // A unique table keyed by a byte cannot hold 1,000 rows.
        m_Shapes = refs.Tables.Where(t => t.IsGrouped || t.Columns[t.KeyColumnIndex].ColumnType != ERefColumnType.Byte).ToArray();
        var entries = new List<CFileCompressor.Entry>(TableCount);
        for (int i = 0; i < TableCount; i++)
        {
            var shape = m_Shapes[i % m_Shapes.Length];
            string name = i < m_Shapes.Length ? shape.Name : $"{shape.Name}_{i:D3}";
            entries.Add(new CFileCompressor.Entry(name + ".ref", Encoding.UTF8.GetBytes(Synthesize(shape, i)), new DateTime(2024, 1, 1)));
        }
        using var output = new MemoryStream();
        CFileCompressor.CompressEntries(output, entries, RefArchiveSettings.ArchivePassword);
        m_Archive = output.ToArray();
        if (!LoadThroughRegistry())
            throw new InvalidOperationException("the synthesized archive does not load");
    }

    [Benchmark(Description = "CReferenceManager.Load (registered tables parsed, others skipped)")]
    public bool LoadThroughRegistry() => new CReferenceManager().Load(m_Archive);

    [Benchmark(Description = "extract + parse all 138 tables")]
    public int ExtractAndParseAll()
    {
        CFileCompressor.ExtractToDataStrings(m_Archive, out var tables);
        int rows = 0;
        int i = 0;
        foreach (var text in tables!.Values)
        {
            if (!m_Shapes[i++ % m_Shapes.Length].TryParse(text, out var update, out var error))
                throw new InvalidOperationException(error.ToString());
            rows += update.RowCount;
        }
        return rows;
    }

    private static string Synthesize(IRefTable table, int seed)
    {
        var text = new StringBuilder();
        for (int row = 0; row < RowCount; row++)
        {
            if (row > 0)
                text.Append("##");
            for (int c = 0; c < table.Columns.Count; c++)
            {
                if (c > 0)
                    text.Append(';');
                bool key = c == table.KeyColumnIndex;
                // Grouped tables keyed by a byte repeat their keys.
                int value = key ? (table.Columns[c].ColumnType == ERefColumnType.Byte ? row % 250 : row) + 1 : (row * 31 + c * 7 + seed) % 100;
                text.Append(table.Columns[c].ColumnType switch
                {
                    ERefColumnType.Bool => (value % 2).ToString(),
                    ERefColumnType.Float => $"{value}.25",
                    ERefColumnType.String => key ? $"Key_{value}" : $"Text_{value}_{seed}",
                    ERefColumnType.DateTime => "2024-01-01 12:00:00",
                    _ => value.ToString(),
                });
            }
        }
        return text.ToString();
    }
}
