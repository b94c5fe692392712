/*
 * Carries an index that shows loss, repetition and order.
 */
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.Support;

[ProtocolData(TestProtocol.Number)]
public sealed class CTestNumber : CProtocolData
{
    public int Index;
    public string? Payload;
}
