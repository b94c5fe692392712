namespace VORN.Engine.NetworkCommon;

/// <summary>Declares a record class's message id and how its body travels.</summary>
/// <remarks>System ids (below 999) never travel encrypted or compressed, whatever is declared.</remarks>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ProtocolDataAttribute : Attribute
{
    /// <summary>Declares the id and the two flags.</summary>
    public ProtocolDataAttribute(EProtocolID ProtocolID, bool IsEncrypt = false, bool IsCompress = false)
    {
        this.ProtocolID = ProtocolID;
        bool content = ProtocolID >= EProtocolID.MaxSystemProtocolID;
        this.IsEncrypt = content && IsEncrypt;
        this.IsCompress = content && IsCompress;
    }

    /// <summary>The message id.</summary>
    public EProtocolID ProtocolID { get; }

    /// <summary>True when the body is encrypted.</summary>
    public bool IsEncrypt { get; }

    /// <summary>True when the body is compressed.</summary>
    public bool IsCompress { get; }
}
