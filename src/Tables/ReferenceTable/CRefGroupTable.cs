/*
 * Collects rows under their key through TryAdd, which appends a repeated key's row to the existing
 * list; keys stay in order of first appearance.
 */
using System.Diagnostics.CodeAnalysis;

namespace VORN.ReferenceTable;

/// <summary>A table whose rows with the same key form one list, in archive order.</summary>
public sealed class CRefGroupTable<TKey, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TRow>(string keyColumn)
    : CRefTable<TKey, TRow, List<TRow>>(keyColumn)
    where TKey : notnull
    where TRow : class, new()
{
    public override bool IsGrouped => true;

    protected override bool TryAdd(OrderedDictionary<TKey, List<TRow>> map, TKey key, TRow row, [NotNullWhen(false)] out string? problem)
    {
        // Keys 5, 7, 5 give two entries: 5 with two rows, then 7 with one.
        if (map.TryGetValue(key, out var list))
            list.Add(row);
        else
            map.Add(key, [row]);
        // A duplicate key is no failure here, so no row is refused.
        problem = null;
        return true;
    }
}
