namespace VORN.Engine.NetworkCommon;

/// <summary>The handshake request: the client's public key, and the session to resume when reconnecting.</summary>
[ProtocolData(C2SSystemProtocol.AuthReq)]
public sealed class CPData_Auth : CProtocolData
{
    /// <summary>The peer number of the session to resume; 0 on a first connection.</summary>
    public EPeerID PrevPeerID;

    /// <summary>The session to resume; null on a first connection.</summary>
    public string? PrevSessionID;

    /// <summary>The client's Diffie-Hellman public key (DER).</summary>
    public byte[]? MyPublicKey;

    /// <summary>The group the key belongs to.</summary>
    public ECryptographicKeySize KeySize;
}
