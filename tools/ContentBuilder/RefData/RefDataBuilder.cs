using System.Text;
using GolfGame.Tables;
using VORN.Engine.Utility;
using VORN.ReferenceTable;

namespace GolfGame.ContentBuilder.RefData;

/// <summary>Checks table source files against the client's table schemas and packs them into the table archive.</summary>
/// <remarks>
/// Each table becomes the entry "&lt;Table&gt;.ref" whose rows are joined by "##" and cells by ";". A source row is
/// refused unless it has exactly one cell per column and every cell converts as the client converts it; a unique
/// table must not repeat a key. Entries carry a fixed date; the bytes still differ between builds because the
/// zip encryption header of each entry is random.
/// </remarks>
public static class RefDataBuilder
{
    private const string RowSeparator = "##";
    private const char CellSeparator = ';';
    private static readonly DateTime s_EntryTime = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Checks <paramref name="sources"/> and, when none has a problem, writes their archive to <paramref name="output"/>.</summary>
    /// <returns>Every problem found; empty when the archive was written.</returns>
    public static List<RefSourceError> Build(IEnumerable<RefSourceFile> sources, Stream output, string? password = null)
    {
        var errors = new List<RefSourceError>();
        var entries = new List<CFileCompressor.Entry>();
        var registry = new CReferenceManager();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var source in sources)
        {
            if (!seen.Add(source.TableName))
            {
                errors.Add(new RefSourceError(source.FileName, 0, 0, $"a second source of table {source.TableName}"));
                continue;
            }
            var table = registry.FindTable(source.TableName);
            if (table is null)
            {
                errors.Add(new RefSourceError(source.FileName, 0, 0, $"the client has no table named {source.TableName}"));
                continue;
            }
            if (_TryTableText(source, table, errors, out string? text))
                entries.Add(new CFileCompressor.Entry(source.TableName + ".ref", Encoding.UTF8.GetBytes(text), s_EntryTime));
        }
        if (errors.Count == 0)
            CFileCompressor.CompressEntries(output, entries, password ?? RefArchiveSettings.ArchivePassword);
        return errors;
    }

    /// <summary>Builds the archive of <paramref name="sources"/> in memory.</summary>
    /// <exception cref="InvalidDataException">A source has a problem; the message lists every one.</exception>
    public static byte[] BuildBytes(IEnumerable<RefSourceFile> sources, string? password = null)
    {
        using var output = new MemoryStream();
        var errors = Build(sources, output, password);
        if (errors.Count > 0)
            throw new InvalidDataException(string.Join(Environment.NewLine, errors));
        return output.ToArray();
    }

    private static bool _TryTableText(RefSourceFile source, IRefTable table, List<RefSourceError> errors, out string text)
    {
        int errorCount = errors.Count;
        string[] lines = source.Text.Split('\n');
        var columns = table.Columns;
        _CheckHeader(source, columns, lines[0].TrimEnd('\r'), errors);

        var rows = new List<string>();
        var rowLines = new List<int>();
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            if (line.Length == 0)
                continue;
            if (_CheckRow(source, columns, line, i + 1, errors))
            {
                rows.Add(line);
                rowLines.Add(i + 1);
            }
        }
        text = string.Join(RowSeparator, rows);
        if (errors.Count > errorCount)
            return false;
        if (rows.Count == 0)
        {
            errors.Add(new RefSourceError(source.FileName, 0, 0, "the table has no rows"));
            return false;
        }
        // The client's own parse finds what single rows cannot show, such as a repeated key.
        if (!table.TryParse(text, out _, out var loadError))
        {
            errors.Add(new RefSourceError(source.FileName, rowLines[loadError.Row - 1], loadError.Column, loadError.Message));
            return false;
        }
        return true;
    }

    private static void _CheckHeader(RefSourceFile source, IReadOnlyList<IRefColumn> columns, string header, List<RefSourceError> errors)
    {
        string[] names = header.Split(CellSeparator);
        for (int i = 0; i < Math.Max(names.Length, columns.Count); i++)
        {
            string? expected = i < columns.Count ? columns[i].Name : null;
            string? actual = i < names.Length ? names[i] : null;
            if (expected != actual)
            {
                errors.Add(new RefSourceError(source.FileName, 1, i + 1,
                    expected is null ? $"the table has no column {actual}" : $"column {i + 1} is {expected}, not {actual ?? "missing"}"));
                return;
            }
        }
    }

    private static bool _CheckRow(RefSourceFile source, IReadOnlyList<IRefColumn> columns, string line, int lineNumber, List<RefSourceError> errors)
    {
        if (line.Contains(RowSeparator, StringComparison.Ordinal))
        {
            errors.Add(new RefSourceError(source.FileName, lineNumber, 0, $"a row must not contain \"{RowSeparator}\""));
            return false;
        }
        string[] cells = line.Split(CellSeparator);
        if (cells.Length != columns.Count)
        {
            errors.Add(new RefSourceError(source.FileName, lineNumber, Math.Min(cells.Length, columns.Count) + 1,
                $"{cells.Length} cells for {columns.Count} columns"));
            return false;
        }
        bool ok = true;
        for (int i = 0; i < cells.Length; i++)
        {
            if (!columns[i].CanConvert(cells[i]))
            {
                errors.Add(new RefSourceError(source.FileName, lineNumber, i + 1, $"'{cells[i]}' is not a {columns[i].ColumnType} ({columns[i].Name})"));
                ok = false;
            }
        }
        return ok;
    }
}
