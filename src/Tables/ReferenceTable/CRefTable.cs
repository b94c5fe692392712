using System.Diagnostics.CodeAnalysis;
using GolfGame.Tables;

namespace VORN.ReferenceTable;

/// <summary>
/// A registered table: the map from key to <typeparamref name="TValue"/> (one row, or the list of rows sharing the
/// key), enumerated in the order in which keys first occur.
/// </summary>
/// <remarks>Main thread only. The map is replaced as a whole by each successful registration, never changed in place.</remarks>
public abstract class CRefTable<TKey, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TRow, TValue> : IRefTable
    where TKey : notnull
    where TRow : class, new()
    where TValue : class
{
    private const string RowSeparator = "##";
    private const char CellSeparator = ';';
    // Often enough that a table stops a few megabytes past its budget at most.
    private const int BUDGET_CHECK_ROWS = 1024;

    private readonly Func<TRow, TKey> m_KeyOf;
    private OrderedDictionary<TKey, TValue> m_Map = new();

    /// <param name="keyColumn">The name of the key column (a property of <typeparamref name="TRow"/> of type <typeparamref name="TKey"/>).</param>
    protected CRefTable(string keyColumn)
    {
        // Every row class is named "C" followed by its table's name.
        Name = typeof(TRow).Name[1..];
        KeyColumnIndex = CRefRowSchema<TRow>.IndexOf(keyColumn);
        var getter = typeof(TRow).GetProperty(keyColumn)!.GetMethod!;
        m_KeyOf = getter.CreateDelegate<Func<TRow, TKey>>();
    }

    public string Name { get; }

    public abstract bool IsGrouped { get; }

    public IReadOnlyList<IRefColumn> Columns => CRefRowSchema<TRow>.Columns;

    public int KeyColumnIndex { get; }

    public int Count => m_Map.Count;

    /// <summary>The registered map; shared with every reader, who only reads it.</summary>
    public IReadOnlyDictionary<TKey, TValue> Map => m_Map;

    /// <summary>The row or rows under <paramref name="key"/>; null when the key is absent.</summary>
    public TValue? Find(TKey key) => m_Map.GetValueOrDefault(key);

    /// <summary>Replaces the table by <paramref name="listObjData"/>; false, keeping the previous rows, when the list is empty or a row does not fit.</summary>
    public bool Regist(List<object>? listObjData)
    {
        if (listObjData is null || listObjData.Count == 0)
            return false;
        var map = new OrderedDictionary<TKey, TValue>();
        foreach (var item in listObjData)
        {
            if (item is not TRow row || !_TryAdd(map, row, out _))
                return false;
        }
        m_Map = map;
        return true;
    }

    public bool TryParse(string text, [NotNullWhen(true)] out IRefTableUpdate? update, [NotNullWhen(false)] out CRefLoadError? error) =>
        TryParse(text, ArchiveReadBudget.Start(), out update, out error);

    public bool TryParse(string text, ArchiveReadBudget budget, [NotNullWhen(true)] out IRefTableUpdate? update, [NotNullWhen(false)] out CRefLoadError? error)
    {
        ArgumentNullException.ThrowIfNull(text);
        var columns = CRefRowSchema<TRow>.Columns;
        var map = new OrderedDictionary<TKey, TValue>();
        ReadOnlySpan<char> rest = text;
        int rowNumber = 0;
        int rowCount = 0;
        while (true)
        {
            int end = rest.IndexOf(RowSeparator, StringComparison.Ordinal);
            var rowText = end < 0 ? rest : rest[..end];
            rowNumber++;
            // Rows cost many times their text (objects, strings, the map): a table of millions of short rows must
            // stop near the budget, not after it.
            if (rowNumber % BUDGET_CHECK_ROWS == 0 && !budget.Fits())
            {
                error = new CRefLoadError(Name, rowNumber, 0, string.Empty, $"the table needs more than the {budget.Bytes} bytes its archive may take to read");
                update = null;
                return false;
            }
            var row = new TRow();
            if (!_FillRow(row, rowText, columns, rowNumber, out error))
            {
                update = null;
                return false;
            }
            if (!_TryAdd(map, row, out string? keyProblem))
            {
                error = new CRefLoadError(Name, rowNumber, KeyColumnIndex + 1, columns[KeyColumnIndex].Name, keyProblem);
                update = null;
                return false;
            }
            rowCount++;
            if (end < 0)
                break;
            rest = rest[(end + RowSeparator.Length)..];
        }
        update = new Update(this, map, rowCount);
        error = null;
        return true;
    }

    /// <summary>Adds <paramref name="row"/> to <paramref name="map"/>; false with the reason when its key does not fit.</summary>
    protected abstract bool TryAdd(OrderedDictionary<TKey, TValue> map, TKey key, TRow row, [NotNullWhen(false)] out string? problem);

    private bool _TryAdd(OrderedDictionary<TKey, TValue> map, TRow row, [NotNullWhen(false)] out string? problem)
    {
        var key = m_KeyOf(row);
        // A string key column that got no cell has no key at all.
        if (key is null)
        {
            problem = "the key column has no value";
            return false;
        }
        return TryAdd(map, key, row, out problem);
    }

    private bool _FillRow(TRow row, ReadOnlySpan<char> rowText, CRefColumn<TRow>[] columns, int rowNumber, [NotNullWhen(false)] out CRefLoadError? error)
    {
        var rest = rowText;
        for (int i = 0; i < columns.Length; i++)
        {
            int end = rest.IndexOf(CellSeparator);
            var cell = end < 0 ? rest : rest[..end];
            if (!columns[i].TrySet(row, cell))
            {
                error = new CRefLoadError(Name, rowNumber, i + 1, columns[i].Name, $"'{cell}' is not a {columns[i].ColumnType}");
                return false;
            }
            // Cells beyond the last column are ignored; columns beyond the last cell keep their initial value.
            if (end < 0)
                break;
            rest = rest[(end + 1)..];
        }
        error = null;
        return true;
    }

    private sealed class Update(CRefTable<TKey, TRow, TValue> table, OrderedDictionary<TKey, TValue> map, int rowCount) : IRefTableUpdate
    {
        public IRefTable Table => table;

        public int RowCount => rowCount;

        public void Commit() => table.m_Map = map;
    }
}
