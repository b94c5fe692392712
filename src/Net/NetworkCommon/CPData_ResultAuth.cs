namespace VORN.Engine.NetworkCommon;

/// <summary>The handshake reply: the session, the server's public key and the connection's settings.</summary>
[ProtocolData(S2CSystemProtocol.AuthAck)]
public sealed class CPData_ResultAuth : CProtocolData
{
    /// <summary>Outcome of the handshake.</summary>
    public ESystemErrorCode ErrorCode;

    /// <summary>True when the previous session was resumed.</summary>
    public bool IsReConnect;

    /// <summary>The session's identity.</summary>
    public string? SessionID;

    /// <summary>The session's peer number.</summary>
    public EPeerID PeerID;

    /// <summary>The server's Diffie-Hellman public key (DER).</summary>
    public byte[]? OpponentPublicKey;

    /// <summary>How long the server keeps a lost session for reconnection, in seconds.</summary>
    public int TimeOutReConnectSec;

    /// <summary>Interval between pings, in seconds.</summary>
    public int PingIntervalSec;

    /// <summary>True when the server clock is UTC.</summary>
    public bool IsUtcServerTime;

    /// <summary>True when small frames may be packed into bulk messages.</summary>
    public bool EnableBulkSend;

    /// <summary>The largest bulk message, in KiB.</summary>
    public byte MaxProtocolLength;

    /// <summary>The server's clock at the reply.</summary>
    public DateTime ServerTime;

    /// <summary>How many times an unacknowledged frame is resent before the connection counts as lost.</summary>
    public int ReSendCnt;
}
