using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace VORN.ReferenceTable;

/// <summary>The columns of the row class <typeparamref name="TRow"/>: its public read-write properties in declaration order.</summary>
/// <remarks>
/// Built once per row class from the statically known type (the annotation keeps its properties under trimming), so
/// no class is ever looked up by name. Setters become typed delegates, so filling a cell neither boxes nor goes
/// through reflection.
/// </remarks>
public static class CRefRowSchema<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TRow>
    where TRow : class
{
    /// <summary>The columns in cell order.</summary>
    public static readonly CRefColumn<TRow>[] Columns = _Build();

    /// <summary>The position of the column named <paramref name="name"/>.</summary>
    /// <exception cref="ArgumentException">The row class has no such column.</exception>
    public static int IndexOf(string name)
    {
        foreach (var column in Columns)
        {
            if (column.Name == name)
                return column.Index;
        }
        throw new ArgumentException($"{typeof(TRow).Name} has no column {name}", nameof(name));
    }

    private static CRefColumn<TRow>[] _Build()
    {
        var properties = typeof(TRow).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanRead && p.SetMethod is { IsPublic: true })
            .ToArray();
        // Reflection does not promise declaration order; metadata tokens of one class's properties follow it.
        if (_HasMetadataTokens(properties))
            Array.Sort(properties, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));

        var columns = new CRefColumn<TRow>[properties.Length];
        for (int i = 0; i < properties.Length; i++)
            columns[i] = _Column(i, properties[i]);
        return columns;
    }

    private static bool _HasMetadataTokens(PropertyInfo[] properties)
    {
        try
        {
            return properties.Length == 0 || properties[0].MetadataToken != 0;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static CRefColumn<TRow> _Column(int index, PropertyInfo property)
    {
        var setter = property.SetMethod!;
        string name = property.Name;
        var type = property.PropertyType;
        if (type == typeof(bool))
            return new CRefTypedColumn<TRow, bool>(index, name, ERefColumnType.Bool, CRefCellConverter.TryBool, setter.CreateDelegate<Action<TRow, bool>>());
        if (type == typeof(byte))
            return new CRefTypedColumn<TRow, byte>(index, name, ERefColumnType.Byte, CRefCellConverter.TryByte, setter.CreateDelegate<Action<TRow, byte>>());
        if (type == typeof(short))
            return new CRefTypedColumn<TRow, short>(index, name, ERefColumnType.Short, CRefCellConverter.TryShort, setter.CreateDelegate<Action<TRow, short>>());
        if (type == typeof(int))
            return new CRefTypedColumn<TRow, int>(index, name, ERefColumnType.Int, CRefCellConverter.TryInt, setter.CreateDelegate<Action<TRow, int>>());
        if (type == typeof(long))
            return new CRefTypedColumn<TRow, long>(index, name, ERefColumnType.Long, CRefCellConverter.TryLong, setter.CreateDelegate<Action<TRow, long>>());
        if (type == typeof(float))
            return new CRefTypedColumn<TRow, float>(index, name, ERefColumnType.Float, CRefCellConverter.TryFloat, setter.CreateDelegate<Action<TRow, float>>());
        if (type == typeof(string))
            return new CRefTypedColumn<TRow, string?>(index, name, ERefColumnType.String, CRefCellConverter.TryString, setter.CreateDelegate<Action<TRow, string?>>());
        if (type == typeof(DateTime))
            return new CRefTypedColumn<TRow, DateTime>(index, name, ERefColumnType.DateTime, CRefCellConverter.TryDateTime, setter.CreateDelegate<Action<TRow, DateTime>>());
        throw new NotSupportedException($"{typeof(TRow).Name}.{name}: no table cell converts to {type.Name}");
    }
}
