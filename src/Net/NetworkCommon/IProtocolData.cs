namespace VORN.Engine.NetworkCommon;

/// <summary>A message record: its id and how its body travels.</summary>
public interface IProtocolData
{
    /// <summary>The message id.</summary>
    EProtocolID ProtocolID { get; }

    /// <summary>True when the body travels AES-encrypted under the connection's shared key.</summary>
    bool IsEncrypt { get; }

    /// <summary>True when the body travels zlib-compressed.</summary>
    bool IsCompress { get; }
}
