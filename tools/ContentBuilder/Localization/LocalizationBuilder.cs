using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using GolfGame.ContentBuilder.Data;
using GolfGame.Engine.Localization;

namespace GolfGame.ContentBuilder.Localization;

/// <summary>
/// Checks a terms file and packs it as the localization file the client downloads: a zip (no password) with one
/// entry, the CSV in UTF-8, named "{version}.loc".
/// </summary>
public static partial class LocalizationBuilder
{
    /// <summary>The name of the one entry inside the packed file.</summary>
    public const string EntryName = "terms.csv";

    private const string EnglishName = "English";

    /// <summary>The file name of the packed file of <paramref name="version"/>.</summary>
    public static string FileNameFor(int version) => version.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".loc";

    /// <summary>
    /// The problems of a terms file: a header without "Key" or without an English column, a row with the wrong number
    /// of cells, a repeated key, a missing English cell, or a translation whose "{n}" placeholders differ from the English.
    /// </summary>
    public static List<LocalizationError> Check(string fileName, string csvText)
    {
        var errors = new List<LocalizationError>();
        var records = CsvReader.Read(csvText);
        if (records.Count == 0 || records[0].Cells.Count == 0 || records[0].Cells[0].Trim() != "Key")
        {
            errors.Add(new LocalizationError(fileName, 1, 1, "the header must start with Key"));
            return errors;
        }
        var header = records[0].Cells;
        int english = -1;
        for (int c = 1; c < header.Count; c++)
        {
            if (CsvImport.ParseLanguageHeader(header[c]).Name == EnglishName)
                english = c;
        }
        if (english < 0)
        {
            errors.Add(new LocalizationError(fileName, 1, 0, "the header has no English column"));
            return errors;
        }

        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int r = 1; r < records.Count; r++)
        {
            var row = records[r];
            if (row.Cells.Count != header.Count)
            {
                errors.Add(new LocalizationError(fileName, row.Line, 0, row.Cells.Count > header.Count
                    ? $"{row.Cells.Count} cells where the header has {header.Count}: a text with a comma must stand in double quotes"
                    : $"{row.Cells.Count} cells where the header has {header.Count}"));
                continue;
            }
            string key = row.Cells[0].Trim();
            if (key.Length == 0)
            {
                errors.Add(new LocalizationError(fileName, row.Line, 1, "the key is empty"));
                continue;
            }
            if (seen.TryGetValue(key, out int firstLine))
                errors.Add(new LocalizationError(fileName, row.Line, 1, $"the key {key} is repeated (first on line {firstLine})"));
            else
                seen.Add(key, row.Line);

            string englishText = row.Cells[english];
            if (englishText.Length == 0)
            {
                errors.Add(new LocalizationError(fileName, row.Line, english + 1, $"{key} has no English text"));
                continue;
            }
            var expected = Placeholders(englishText);
            for (int c = 1; c < header.Count; c++)
            {
                if (c == english || row.Cells[c].Length == 0)
                    continue;
                var actual = Placeholders(row.Cells[c]);
                if (!actual.SetEquals(expected))
                    errors.Add(new LocalizationError(fileName, row.Line, c + 1,
                        $"{key}: placeholders {Describe(actual)} differ from the English {Describe(expected)}"));
            }
        }
        return errors;
    }

    /// <summary>Packs <paramref name="csvText"/> into the zip bytes of the localization file.</summary>
    public static byte[] Pack(string csvText)
    {
        // No byte-order mark: the client's import ignores one, other readers may not.
        return DataFilesBuilder.PackOneEntry(EntryName, new UTF8Encoding(false).GetBytes(csvText.TrimStart('\uFEFF')));
    }

    /// <summary>The CSV text of a packed localization file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a zip with one entry.</exception>
    public static string Unpack(byte[] packed)
    {
        using var zip = new ZipArchive(new MemoryStream(packed), ZipArchiveMode.Read);
        if (zip.Entries.Count != 1)
            throw new InvalidDataException($"a localization file holds one entry, not {zip.Entries.Count}");
        using var reader = new StreamReader(zip.Entries[0].Open(), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    private static HashSet<int> Placeholders(string text)
    {
        var set = new HashSet<int>();
        // "{{" is a literal brace in composite formatting, not a placeholder.
        foreach (Match m in PlaceholderPattern().Matches(text.Replace("{{", string.Empty, StringComparison.Ordinal)))
            set.Add(int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        return set;
    }

    private static string Describe(HashSet<int> set) =>
        set.Count == 0 ? "none" : string.Join(", ", set.Order().Select(n => "{" + n + "}"));

    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex PlaceholderPattern();
}
