using System.Diagnostics.CodeAnalysis;

namespace VORN.ReferenceTable;

/// <summary>A table with one row per key; a second row with the same key fails the registration.</summary>
public sealed class CRefUniqueTable<TKey, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TRow>(string keyColumn)
    : CRefTable<TKey, TRow, TRow>(keyColumn)
    where TKey : notnull
    where TRow : class, new()
{
    public override bool IsGrouped => false;

    protected override bool TryAdd(OrderedDictionary<TKey, TRow> map, TKey key, TRow row, [NotNullWhen(false)] out string? problem)
    {
        if (!map.TryAdd(key, row))
        {
            problem = $"the key {key} is repeated";
            return false;
        }
        problem = null;
        return true;
    }
}
