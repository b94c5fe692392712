namespace VORN.Engine.NetworkCommon;

/// <summary>The library's client-to-server system message ids.</summary>
public sealed class C2SSystemProtocol : IProtocolDefiner
{
    /// <summary>The handshake request, <see cref="CPData_Auth"/>.</summary>
    public const EProtocolID AuthReq = (EProtocolID)100;

    /// <summary>Acknowledges a numbered server frame, <see cref="CPData_RecvedProtocolInfo4C"/>.</summary>
    public const EProtocolID NotifyRecvedProtocolInfo = (EProtocolID)101;

    /// <summary>A ping with the client's latency figures, <see cref="CPData_Ping"/>.</summary>
    [UnReSendable]
    public const EProtocolID NotifyPing = (EProtocolID)102;
}
