namespace VORN.Engine.NetworkCommon;

/// <summary>
/// Marks a receive operation: an instance method, public or not, of a handler class, taking nothing or one message record.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class ProtocolMethodAttribute(EProtocolID ProtocolID) : Attribute
{
    /// <summary>The id the operation receives.</summary>
    public EProtocolID ProtocolID { get; } = ProtocolID;
}
