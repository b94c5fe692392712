namespace VORN.Engine.Utility;

/// <summary>Type classification for <see cref="JsonConvert"/>.</summary>
public static class CExtensionMethod
{
    /// <summary>Classifies a declared type.</summary>
    public static EDataType GetDataType(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsValueType)
        {
            if (type.IsEnum)
                return EDataType.Enum;
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
                return EDataType.KeyValuePair;
            return EDataType.Value;
        }
        if (!type.IsClass)
            return EDataType.None;
        if (type == typeof(string))
            return EDataType.String;
        if (type.IsArray)
            return EDataType.Array;
        if (!type.IsGenericType)
            return EDataType.Class;
        Type definition = type.GetGenericTypeDefinition();
        if (definition == typeof(List<>))
            return EDataType.List;
        if (definition == typeof(Dictionary<,>))
            return EDataType.Dictionary;
        return EDataType.None;
    }

    /// <summary>True for a nullable value type.</summary>
    public static bool IsNullable(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Nullable.GetUnderlyingType(type) is not null;
    }
}
