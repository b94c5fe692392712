namespace VORN.Engine.NetworkCommon;

/// <summary>Message-id helpers and the type classification of the body serializer.</summary>
public static class CExtensionMethod
{
    /// <summary>True for a system id: below 999.</summary>
    public static bool IsSystemProtocol(this EProtocolID id) => id < EProtocolID.MaxSystemProtocolID;

    /// <summary>True for every system id and for content ids marked <see cref="UnReSendableAttribute"/>.</summary>
    public static bool IsUnReSendableProtocol(this EProtocolID id) => CProtocolMethodManager.IsUnReSendableProtocol(id);

    /// <summary>The id's registered name; the empty text when it has none.</summary>
    public static string ToName(this EProtocolID id) => CProtocolMethodManager.FindProtocolName(id);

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
