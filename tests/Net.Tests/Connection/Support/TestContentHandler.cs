using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.Support;

/// <summary>Receive operations that tell the registry which class each test message decodes into.</summary>
public sealed class TestContentHandler : IContentsProtocolHandler
{
    [ProtocolMethod(TestProtocol.EchoAck)]
    private void _OnEchoAck(CTestEchoAck data)
    {
    }

    [ProtocolMethod(TestProtocol.Number)]
    private void _OnNumber(CTestNumber data)
    {
    }
}
