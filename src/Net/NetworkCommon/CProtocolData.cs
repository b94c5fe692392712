using System.Collections.Concurrent;
using System.Reflection;

namespace VORN.Engine.NetworkCommon;

/// <summary>
/// Base of every message record. Its id and flags come from the <see cref="ProtocolDataAttribute"/> on the record's own
/// class (not inherited); they are properties, so they never travel in the body.
/// </summary>
public abstract class CProtocolData : IProtocolData
{
    private static readonly ConcurrentDictionary<Type, ProtocolDataAttribute?> s_Declarations = new();

    /// <summary>Reads the declaration of the record's class; a class without one keeps id 0 and both flags false.</summary>
    protected CProtocolData()
    {
        var declaration = s_Declarations.GetOrAdd(GetType(), static type => type.GetCustomAttribute<ProtocolDataAttribute>(inherit: false));
        if (declaration is null)
            return;
        ProtocolID = declaration.ProtocolID;
        IsEncrypt = declaration.IsEncrypt;
        IsCompress = declaration.IsCompress;
    }

    /// <inheritdoc/>
    public EProtocolID ProtocolID { get; }

    /// <inheritdoc/>
    public bool IsEncrypt { get; }

    /// <inheritdoc/>
    public bool IsCompress { get; }
}
