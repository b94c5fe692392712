/*
 * Gives tests a one-field protocol record marked as both encrypted and compressed.
 */
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.Support;

[ProtocolData(CTestRecord.ID, IsEncrypt: true, IsCompress: true)]
public sealed class CTestRecord : CProtocolData
{
    public const EProtocolID ID = (EProtocolID)30101;

    public int Index;
}
