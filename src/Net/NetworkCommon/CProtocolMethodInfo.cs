using System.Reflection;

namespace VORN.Engine.NetworkCommon;

/// <summary>A registered receive operation: the id it takes, the method, and the record class its body decodes into.</summary>
/// <remarks>Immutable; safe to share between threads.</remarks>
public sealed class CProtocolMethodInfo
{
    internal CProtocolMethodInfo(EProtocolID protocolID, MethodInfo method)
    {
        ProtocolID = protocolID;
        Method = method;
        var parameters = method.GetParameters();
        ParameterType = parameters.Length == 1 ? parameters[0].ParameterType : null;
    }

    /// <summary>The id the operation receives.</summary>
    public EProtocolID ProtocolID { get; }

    /// <summary>The receive operation.</summary>
    public MethodInfo Method { get; }

    /// <summary>The record class the operation takes; null when it takes nothing.</summary>
    public Type? ParameterType { get; }

    /// <summary>Calls the operation on <paramref name="handler"/>, with <paramref name="record"/> when it takes one.</summary>
    /// <exception cref="ArgumentException"><paramref name="handler"/> is not of the class that declares the operation.</exception>
    /// <remarks>A failure inside the operation reaches the caller as it was thrown, not wrapped.</remarks>
    public void Invoke(object handler, IProtocolData? record)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!Method.DeclaringType!.IsInstanceOfType(handler))
            throw new ArgumentException($"{handler.GetType().Name} does not declare {Method.Name}", nameof(handler));
        object?[]? arguments = ParameterType is null ? null : [record];
        Method.Invoke(handler, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }
}
