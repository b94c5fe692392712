/*
 * Converts a cell's text with a parser delegate and passes the value to a setter delegate, so the
 * same class serves columns of different value types.
 */
namespace VORN.ReferenceTable;

/// <summary>A column whose values have the .NET type <typeparamref name="TValue"/>.</summary>
public sealed class CRefTypedColumn<TRow, TValue> : CRefColumn<TRow>
{
    private readonly CRefCellParser<TValue> m_Parser;
    private readonly Action<TRow, TValue> m_Setter;

    public CRefTypedColumn(int index, string name, ERefColumnType columnType, CRefCellParser<TValue> parser, Action<TRow, TValue> setter)
        : base(index, name, columnType)
    {
        m_Parser = parser;
        m_Setter = setter;
    }

    public override bool CanConvert(ReadOnlySpan<char> cell) => m_Parser(cell, out _);

    public override bool TrySet(TRow row, ReadOnlySpan<char> cell)
    {
        // A failed parse returns before the setter runs, so the row keeps the value it had.
        if (!m_Parser(cell, out var value))
            return false;
        m_Setter(row, value);
        return true;
    }
}
