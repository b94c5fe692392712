/*
 * Supplies the protocol table, key, record classes and handlers that the frame tests share. Build
 * passes the types in Declarations to CProtocolTable.TryBuild, which ties each id to its name, its
 * flags and the record class its receive method takes. The records cover the combinations of
 * encryption and compression. The handlers write what they receive into Calls, except the one for
 * Signal, which throws.
 */
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Wire;

/// <summary>
/// A small registry for the frame tests: the library's system declarations plus a few content records. The
/// definers and handlers are private nested classes, so no scan of this assembly ever registers them.
/// </summary>
internal static class ProtocolFixtures
{
    /// <summary>
    /// The ids are constants because attribute arguments must be. 5000 is 0x1388, seen in the
    /// expected frames as 88130000.
    /// </summary>
    public const EProtocolID Plain = (EProtocolID)5000;
    public const EProtocolID Secret = (EProtocolID)5001;
    public const EProtocolID Packed = (EProtocolID)5002;
    public const EProtocolID Both = (EProtocolID)5003;
    public const EProtocolID Empty = (EProtocolID)5004;
    public const EProtocolID Unresendable = (EProtocolID)5005;
    public const EProtocolID Signal = (EProtocolID)5006;

    /// <summary>
    /// 24 bytes select AES-192, the same key length that the 256-bit Diffie-Hellman group gives.
    /// </summary>
    public static readonly byte[] Key = Enumerable.Range(1, 24).Select(i => (byte)i).ToArray();

    public static IReadOnlyList<Type> Declarations { get; } =
    [
        typeof(CTestDefiner), typeof(CTestContentsHandler), typeof(CTestSystemHandler),
        typeof(C2SSystemProtocol), typeof(S2CSystemProtocol), typeof(BulkProtocol), typeof(CBulkProtocolMethod),
    ];

    // After the declarations: static initializers run in order.
    public static CProtocolTable Table { get; } = Build();

    /// <summary>
    /// Returns the interface because the handler class is private. Each call gives a new handler
    /// with an empty Calls list.
    /// </summary>
    public static IRecordingHandler NewSystemHandler() => new CTestSystemHandler();

    public static IRecordingHandler NewContentsHandler() => new CTestContentsHandler();

    private static CProtocolTable Build()
    {
        // Runs in the static initializer, so a rejected declaration shows up as a
        // TypeInitializationException, with this error inside, in the tests that use this class.
        Assert.True(CProtocolTable.TryBuild(Declarations, out var table, out string error), error);
        return table;
    }

    public interface IRecordingHandler
    {
        /// <summary>
        /// In order of arrival; Record is null when the message carried none.
        /// </summary>
        List<(EProtocolID Id, IProtocolData? Record)> Calls { get; }
    }

    /// <summary>
    /// Neither flag is set, so the tests can write its body bytes by hand.
    /// </summary>
    [ProtocolData(Plain)]
    public sealed class CPlain : CProtocolData
    {
        public int Number;
        public string? Text;
    }

    [ProtocolData(Secret, IsEncrypt: true)]
    public sealed class CSecret : CProtocolData
    {
        public string? Token;
    }

    [ProtocolData(Packed, IsCompress: true)]
    public sealed class CPacked : CProtocolData
    {
        public List<int>? Values;
    }

    [ProtocolData(Both, IsEncrypt: true, IsCompress: true)]
    public sealed class CBoth : CProtocolData
    {
        public string? Text;
    }

    /// <summary>
    /// Without fields it serializes to the presence byte alone, which makes the smallest body a
    /// record can have.
    /// </summary>
    [ProtocolData(Empty)]
    public sealed class CEmpty : CProtocolData
    {
    }

    // A system id declared encrypted and compressed: the declaration drops both flags.
    [ProtocolData(C2SSystemProtocol.NotifyRecvedProtocolInfo, IsEncrypt: true, IsCompress: true)]
    public sealed class CSystemDeclaredSecret : CProtocolData
    {
        /// <summary>
        /// It has the id of the acknowledgement to the server, whose receive method takes
        /// CPData_RecvedProtocolInfo4C, so a frame made from this record would decode into that
        /// class.
        /// </summary>
        public long Value;
    }

    /// <summary>
    /// Declares the ids to the table under this class. A new content id needs a constant here, and
    /// a receive method in the contents handler if frames with it are to be decoded.
    /// </summary>
    private sealed class CTestDefiner : IProtocolDefiner
    {
        /// <summary>
        /// The boundary id between system and content ids.
        /// </summary>
        public const EProtocolID First = EProtocolID.MaxSystemProtocolID;
        public const EProtocolID Plain = ProtocolFixtures.Plain;
        public const EProtocolID Secret = ProtocolFixtures.Secret;
        public const EProtocolID Packed = ProtocolFixtures.Packed;
        public const EProtocolID Both = ProtocolFixtures.Both;
        public const EProtocolID Empty = ProtocolFixtures.Empty;
        /// <summary>
        /// Keeps frames with this id unnumbered. No handler method takes it, so it can be sent but
        /// not decoded.
        /// </summary>
        [UnReSendable]
        public const EProtocolID Unresendable = ProtocolFixtures.Unresendable;
        public const EProtocolID Signal = ProtocolFixtures.Signal;
    }

    /// <summary>
    /// Holds the list for both handlers, so they add only their receive methods.
    /// </summary>
    private abstract class CRecording : IRecordingHandler
    {
        public List<(EProtocolID Id, IProtocolData? Record)> Calls { get; } = [];
    }

    /// <summary>
    /// The table finds these methods by their attribute, and the parameter type tells it which
    /// record to decode; none is called by name here.
    /// </summary>
    private sealed class CTestContentsHandler : CRecording, IContentsProtocolHandler
    {
        /// <summary>
        /// Takes CEmpty although that record is declared for another id: on receipt the method's
        /// parameter decides the class.
        /// </summary>
        [ProtocolMethod(CTestDefiner.First)]
        private void _OnFirst(CEmpty? data) => Calls.Add((CTestDefiner.First, data));

        [ProtocolMethod(Plain)]
        private void _OnPlain(CPlain? data) => Calls.Add((Plain, data));

        [ProtocolMethod(Secret)]
        private void _OnSecret(CSecret? data) => Calls.Add((Secret, data));

        [ProtocolMethod(Packed)]
        private void _OnPacked(CPacked? data) => Calls.Add((Packed, data));

        [ProtocolMethod(Both)]
        private void _OnBoth(CBoth? data) => Calls.Add((Both, data));

        [ProtocolMethod(Empty)]
        private void _OnEmpty(CEmpty? data) => Calls.Add((Empty, data));

        /// <summary>
        /// Takes no record and throws on purpose, giving tests a handler that fails in the middle
        /// of dispatch.
        /// </summary>
        [ProtocolMethod(Signal)]
        private void _OnSignal() => throw new TimeoutException("signal handler failed");
    }

    // Both directions, so the tests can decode what the client sends as well as what it receives.
    private sealed class CTestSystemHandler : CRecording, ISystemProtocolHandler
    {
        [ProtocolMethod(C2SSystemProtocol.AuthReq)]
        private void _OnAuth(CPData_Auth? data) => Calls.Add((C2SSystemProtocol.AuthReq, data));

        /// <summary>
        /// Id 101, from client to server. The constant of the same name in S2CSystemProtocol is 201
        /// and has its own record class.
        /// </summary>
        [ProtocolMethod(C2SSystemProtocol.NotifyRecvedProtocolInfo)]
        private void _OnRecved4C(CPData_RecvedProtocolInfo4C? data) => Calls.Add((C2SSystemProtocol.NotifyRecvedProtocolInfo, data));

        [ProtocolMethod(C2SSystemProtocol.NotifyPing)]
        private void _OnPing(CPData_Ping? data) => Calls.Add((C2SSystemProtocol.NotifyPing, data));

        [ProtocolMethod(S2CSystemProtocol.AuthAck)]
        private void _OnAuthAck(CPData_ResultAuth? data) => Calls.Add((S2CSystemProtocol.AuthAck, data));

        [ProtocolMethod(S2CSystemProtocol.NotifyRecvedProtocolInfo)]
        private void _OnRecved4S(CPData_RecvedProtocolInfo4S? data) => Calls.Add((S2CSystemProtocol.NotifyRecvedProtocolInfo, data));

        [ProtocolMethod(S2CSystemProtocol.NotifyPong)]
        private void _OnPong(CPData_Pong? data) => Calls.Add((S2CSystemProtocol.NotifyPong, data));

        /// <summary>
        /// A message without a record: the method has no parameter, and null is recorded so that
        /// the call still shows.
        /// </summary>
        [ProtocolMethod(S2CSystemProtocol.NotifyReject)]
        private void _OnReject() => Calls.Add((S2CSystemProtocol.NotifyReject, null));
    }
}
