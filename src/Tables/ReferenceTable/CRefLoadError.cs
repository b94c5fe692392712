namespace VORN.ReferenceTable;

/// <summary>Why a table archive, or one table of it, was not loaded.</summary>
/// <param name="Table">The table's name; empty when the archive itself could not be read.</param>
/// <param name="Row">The row, counted from 1; 0 when the failure is not one row's.</param>
/// <param name="Column">The column, counted from 1; 0 when the failure is not one cell's.</param>
/// <param name="ColumnName">The column's name; empty when <paramref name="Column"/> is 0.</param>
/// <param name="Message">What was wrong.</param>
public sealed record CRefLoadError(string Table, int Row, int Column, string ColumnName, string Message)
{
    public static CRefLoadError Archive(string message) => new(string.Empty, 0, 0, string.Empty, message);

    public override string ToString()
    {
        if (Table.Length == 0)
            return Message;
        if (Row == 0)
            return $"{Table}: {Message}";
        if (Column == 0)
            return $"{Table} row {Row}: {Message}";
        return $"{Table} row {Row} column {Column} ({ColumnName}): {Message}";
    }
}
