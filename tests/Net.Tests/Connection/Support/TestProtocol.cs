using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.Support;

/// <summary>Message ids of the connection tests, clear of the game catalogue's ranges.</summary>
public sealed class TestProtocol : IProtocolDefiner
{
    /// <summary>Client to server, encrypted and compressed: <see cref="CTestEchoReq"/>.</summary>
    public const EProtocolID EchoReq = (EProtocolID)30001;

    /// <summary>Server to client, encrypted and compressed: <see cref="CTestEchoAck"/>.</summary>
    public const EProtocolID EchoAck = (EProtocolID)30002;

    /// <summary>Either way, plain: <see cref="CTestNumber"/>.</summary>
    public const EProtocolID Number = (EProtocolID)30003;

    /// <summary>A content id that is never numbered.</summary>
    [UnReSendable]
    public const EProtocolID Unnumbered = (EProtocolID)30009;
}
