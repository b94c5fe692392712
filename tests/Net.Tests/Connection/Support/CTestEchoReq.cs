/*
 * Carries the client's text request to the server, encrypted and compressed.
 */
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.Support;

[ProtocolData(TestProtocol.EchoReq, IsEncrypt: true, IsCompress: true)]
public sealed class CTestEchoReq : CProtocolData
{
    public string? Text;
}
