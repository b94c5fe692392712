/*
 * Carries the server's text reply to the client, encrypted and compressed.
 */
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.Support;

[ProtocolData(TestProtocol.EchoAck, IsEncrypt: true, IsCompress: true)]
public sealed class CTestEchoAck : CProtocolData
{
    public string? Text;
}
