namespace VORN.ReferenceTable;

/// <summary>One column of a reference table: its position, name and cell type.</summary>
public interface IRefColumn
{
    /// <summary>Position of the column in a row, from 0.</summary>
    int Index { get; }

    /// <summary>The column's name, as the row class names its property.</summary>
    string Name { get; }

    ERefColumnType ColumnType { get; }

    /// <summary>True when <paramref name="cell"/> converts to the column's type.</summary>
    bool CanConvert(ReadOnlySpan<char> cell);
}
