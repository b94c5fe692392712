using GolfGame.Engine.Assets;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Localization;

/// <summary>
/// Imports a CSV table of terms into a <see cref="LanguageSource"/>. The header is "Key" followed by one column per
/// language, written "English (en)" (name, then the code in brackets). Every row is a term with one cell per column;
/// its translations replace those the source held for the header's languages, an empty cell meaning no translation.
/// </summary>
/// <remarks>
/// Terms are imported without a category. A row whose number of cells differs from the header's is passed over and
/// logged with its line; a header whose first cell is not "Key" imports nothing. Main thread only.
/// </remarks>
public static class CsvImport
{
    private const string LogTag = "Loc";

    /// <summary>Imports <paramref name="csvText"/> into <paramref name="source"/>; raises the source's change once.</summary>
    public static CsvImportResult Import(LanguageSource source, string csvText) => Import(source, csvText, null);

    /// <summary>
    /// As <see cref="Import(LanguageSource, string)"/>, within the budget of the downloaded file the text came from;
    /// the whole table is read before any term changes, so a refused one changes none.
    /// </summary>
    /// <exception cref="InvalidDataException">Reading the table takes more than <paramref name="budget"/>.</exception>
    public static CsvImportResult Import(LanguageSource source, string csvText, ReadBudget? budget)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(csvText);
        var records = CsvReader.Read(csvText, budget);
        if (records.Count == 0 || records[0].Cells.Count == 0 || !string.Equals(records[0].Cells[0].Trim(), "Key", StringComparison.Ordinal))
        {
            Log.Warning(LogTag, $"{source.Name}: the CSV header has no Key column; nothing imported");
            return new CsvImportResult(0, Array.Empty<int>(), false);
        }

        var header = records[0].Cells;
        var columns = new int[header.Count - 1];
        for (int c = 1; c < header.Count; c++)
        {
            var (name, code) = ParseLanguageHeader(header[c]);
            columns[c - 1] = name.Length == 0 ? -1 : source.AddLanguage(name, code);
        }

        var skipped = new List<int>();
        int imported = 0;
        for (int r = 1; r < records.Count; r++)
        {
            var row = records[r];
            string key = row.Cells[0].Trim();
            if (row.Cells.Count != header.Count || key.Length == 0)
            {
                Log.Warning(LogTag, $"{source.Name}: line {row.Line}: {row.Cells.Count} cells where the header has {header.Count}{(key.Length == 0 ? ", or no key" : "")}; row skipped");
                skipped.Add(row.Line);
                continue;
            }
            for (int c = 1; c < header.Count; c++)
            {
                if (columns[c - 1] < 0)
                    continue;
                string cell = row.Cells[c];
                source.SetQuietly(key, columns[c - 1], cell.Length == 0 ? null : cell);
            }
            imported++;
        }
        source.RaiseChanged();
        return new CsvImportResult(imported, skipped, true);
    }

    /// <summary>Splits a language column's header "English (en)" into name and code; without brackets the code is empty.</summary>
    public static (string Name, string Code) ParseLanguageHeader(string header)
    {
        ArgumentNullException.ThrowIfNull(header);
        string text = header.Trim();
        int open = text.LastIndexOf('(');
        if (open > 0 && text.EndsWith(')'))
            return (text[..open].Trim(), text[(open + 1)..^1].Trim());
        return (text, string.Empty);
    }
}
