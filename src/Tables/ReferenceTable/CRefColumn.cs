namespace VORN.ReferenceTable;

/// <summary>A column of the row class <typeparamref name="TRow"/>: converts a cell and stores it in a new row.</summary>
public abstract class CRefColumn<TRow> : IRefColumn
{
    protected CRefColumn(int index, string name, ERefColumnType columnType)
    {
        Index = index;
        Name = name;
        ColumnType = columnType;
    }

    public int Index { get; }

    public string Name { get; }

    public ERefColumnType ColumnType { get; }

    public abstract bool CanConvert(ReadOnlySpan<char> cell);

    /// <summary>Converts <paramref name="cell"/> and stores it in <paramref name="row"/>; false, leaving the row as it was, when it does not convert.</summary>
    public abstract bool TrySet(TRow row, ReadOnlySpan<char> cell);
}
