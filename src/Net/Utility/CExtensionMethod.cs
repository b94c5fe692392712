namespace VORN.Engine.Utility;

/// <summary>Type classification for <see cref="JsonConvert"/>.</summary>
public static class CExtensionMethod
{
    /// <summary>
    /// Classifies a declared type as the body serializer does, except that a value type is
    /// <see cref="EDataType.Enum"/> only when it is itself an enumeration (a nullable one is a
    /// <see cref="EDataType.Value"/>), and the generic key/value pair is <see cref="EDataType.KeyValuePair"/>.
    /// </summary>
    /// <exception cref="ArgumentNullException"><paramref name="type"/> is null.</exception>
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
        // For every other type both classifications agree, and their members None to Dictionary share numbers.
        return (EDataType)(int)VORN.Engine.NetworkCommon.CExtensionMethod.GetDataType(type);
    }

    /// <summary>True for a nullable value type.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="type"/> is null.</exception>
    public static bool IsNullable(Type type) => VORN.Engine.NetworkCommon.CExtensionMethod.IsNullable(type);
}
