namespace VORN.Engine.NetworkCommon;

/// <summary>The library's server-to-client system message ids.</summary>
public sealed class S2CSystemProtocol : IProtocolDefiner
{
    /// <summary>The handshake reply, <see cref="CPData_ResultAuth"/>.</summary>
    public const EProtocolID AuthAck = (EProtocolID)200;

    /// <summary>Acknowledges a numbered client frame, <see cref="CPData_RecvedProtocolInfo4S"/>.</summary>
    public const EProtocolID NotifyRecvedProtocolInfo = (EProtocolID)201;

    /// <summary>The answer to a ping with the server clock, <see cref="CPData_Pong"/>.</summary>
    [UnReSendable]
    public const EProtocolID NotifyPong = (EProtocolID)202;

    /// <summary>The server rejects the connection; any body is ignored.</summary>
    public const EProtocolID NotifyReject = (EProtocolID)203;
}
