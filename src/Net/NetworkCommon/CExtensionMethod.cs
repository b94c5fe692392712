namespace VORN.Engine.NetworkCommon;

/// <summary>Type classification for the body serializer.</summary>
public static class CExtensionMethod
{
    /// <summary>Classifies a declared type for <see cref="CBinaryConverter"/>.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="type"/> is null.</exception>
    public static EDataType GetDataType(this Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsValueType)
        {
            var underlying = Nullable.GetUnderlyingType(type) ?? type;
            return underlying.IsEnum ? EDataType.Enum : EDataType.Value;
        }
        if (!type.IsClass)
            return EDataType.None;
        if (type == typeof(string))
            return EDataType.String;
        if (type.IsArray)
            return EDataType.Array;
        if (!type.IsGenericType)
            return EDataType.Class;
        var definition = type.GetGenericTypeDefinition();
        if (definition == typeof(List<>))
            return EDataType.List;
        if (definition == typeof(Dictionary<,>))
            return EDataType.Dictionary;
        return EDataType.None;
    }

    /// <summary>True for a nullable value type.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="type"/> is null.</exception>
    public static bool IsNullable(this Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Nullable.GetUnderlyingType(type) is not null;
    }
}
