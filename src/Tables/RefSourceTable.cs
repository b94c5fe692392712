using System.Diagnostics.CodeAnalysis;
using VORN.ReferenceTable;

namespace GolfGame.Tables;

/// <summary>
/// The typed rows of a table's source file, as the content builder reads it before packing it: the column names on
/// the first line, then one row a line with cells separated by ';', each cell converted as the client converts it.
/// </summary>
/// <remarks>
/// The file of row class "C&lt;Table&gt;" is "&lt;Table&gt;.txt". Rows come in file order, empty lines skipped. The
/// header names the cells' columns: every name must be a column of the row class, once; a column it leaves out keeps
/// its initial value in every row (a small table written for one purpose names only what it needs). Every row has one
/// cell a named column, and each cell converts.
/// </remarks>
public static class RefSourceTable
{
    private const char CellSeparator = ';';

    /// <summary>The source file name of the table whose rows are <typeparamref name="TRow"/>.</summary>
    public static string FileName<TRow>() where TRow : class => typeof(TRow).Name[1..] + ".txt";

    /// <summary>
    /// The rows of <typeparamref name="TRow"/>'s table in <paramref name="folder"/>. A table its reader cannot run
    /// without is <paramref name="required"/>: its absence fails as a missing file; any other missing table has no rows.
    /// </summary>
    /// <exception cref="FileNotFoundException">A required table's file is missing.</exception>
    /// <exception cref="InvalidDataException">The header names a column the row class lacks, or a row does not fit the header.</exception>
    public static List<TRow> Read<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TRow>(string folder, bool required = false)
        where TRow : class, new()
    {
        ArgumentNullException.ThrowIfNull(folder);
        string file = FileName<TRow>();
        string path = Path.Combine(folder, file);
        if (!required && !File.Exists(path))
            return [];
        string[] lines = File.ReadAllText(path).Split('\n');
        var columns = CRefRowSchema<TRow>.Columns;
        var rows = new List<TRow>();
        if (lines.Length == 0 || lines[0].TrimEnd('\r').Length == 0)
            return rows;
        string[] header = lines[0].TrimEnd('\r').Split(CellSeparator);
        var named = new CRefColumn<TRow>[header.Length];
        for (int c = 0; c < header.Length; c++)
        {
            named[c] = Array.Find(columns, column => column.Name == header[c])
                ?? throw new InvalidDataException($"{file}: the table has no column {header[c]}");
            if (Array.IndexOf(named, named[c], 0, c) >= 0)
                throw new InvalidDataException($"{file}: the header names column {header[c]} twice");
        }
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            if (line.Length == 0)
                continue;
            string[] cells = line.Split(CellSeparator);
            if (cells.Length != named.Length)
                throw new InvalidDataException($"{file} line {i + 1}: {cells.Length} cells for {named.Length} columns");
            var row = new TRow();
            for (int c = 0; c < named.Length; c++)
            {
                if (!named[c].TrySet(row, cells[c]))
                    throw new InvalidDataException($"{file} line {i + 1}: '{cells[c]}' is not a {named[c].ColumnType} ({named[c].Name})");
            }
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// The values of a configuration table in <paramref name="folder"/> by name: the first row of each name, rows
    /// without a name or value skipped; a missing table has none.
    /// </summary>
    /// <exception cref="InvalidDataException">The header names a column the row class lacks, or a row does not fit the header.</exception>
    public static Dictionary<string, string> Values<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TRow>(string folder,
        Func<TRow, string?> name, Func<TRow, string?> value)
        where TRow : class, new()
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(value);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in Read<TRow>(folder))
        {
            if (name(row) is { } key && value(row) is { } text)
                values.TryAdd(key, text);
        }
        return values;
    }
}
