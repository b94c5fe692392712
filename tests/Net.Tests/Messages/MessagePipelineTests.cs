/*
 * Sends message records through CMessage and checks the bytes on the wire as well as the record
 * that comes back. The round trip fills a record, frames it, then undoes encryption and
 * compression by hand, so each stage is compared with a direct serialization. Small fixed cases
 * pin the exact byte layout, and the registry test checks the names the table gives to ids. The
 * tests share one key and one protocol table, both built once when the class is first used.
 */
using Galloran.Protocol;
using GolfGame.Net.Tests.Catalogue;
using VORN.Engine.NetworkCommon;
using static GolfGame.Net.Tests.Messages.MessageCatalogue;

namespace GolfGame.Net.Tests.Messages;

/// <summary>Every message class through the send path (serializer, compressor, cipher, frame) and back.</summary>
public class MessagePipelineTests
{
    /// <summary>
    /// Gives 24 fixed bytes; the cast keeps the low byte, so 7 gives 91 and 20 gives 260, which
    /// becomes 4.
    /// </summary>
    private static readonly byte[] s_Key = Enumerable.Range(7, 24).Select(i => (byte)(i * 13)).ToArray();

    private static CProtocolTable Table { get; } = BuildTable();

    [Theory]
    [MemberData(nameof(ClassData), MemberType = typeof(MessageCatalogue))]
    public void MessageClass_EveryFieldSet_RoundTripsThroughFrameCompressionAndEncryption(Type type)
    {
        var record = (IProtocolData)new RecordFixture().Filled(type);
        var frame = new CMessage(Table);
        frame.FromProtocolData(record, s_Key);
        frame.SetSequenceNum(41);

        byte[] wire = frame.ToArray()!;
        var received = new CMessage(wire, Table);

        Assert.Equal(record.ProtocolID, received.ProtocolID);
        Assert.Equal(41, received.SequenceNum);
        // The expected option comes from the record's own flags and stays 0 when neither is set.
        var option = (record.IsEncrypt ? CMessage.EOption.Encrypt : 0) | (record.IsCompress ? CMessage.EOption.Compress : 0);
        Assert.Equal(option, received.Option);
        byte[] body = wire[CMessage.WIRE_HEADER_SIZE..];
        // The receiver undoes the send path in reverse: decipher, then inflate.
        if (record.IsEncrypt)
            body = CEncryptor.Decrypt(s_Key, body);
        if (record.IsCompress)
            body = CCompressor.Decompress(body);
        // Serialized apart from the frame, so the body is checked against bytes that never went
        // through CMessage.
        byte[] plain = CBinaryConverter.Serialize(record, type);
        Assert.Equal(plain, body);
        // Guards against a frame that sets the option bits but leaves its body as it was.
        if (option != 0)
            Assert.NotEqual(plain, wire[CMessage.WIRE_HEADER_SIZE..]);
        StructuralAssert.Equal(record, CBinaryConverter.Deserialize(body, type), type.Name);
        // Where the client registers a receiver for the id, the frame's own decoding must agree.
        if (Table.FindProtocolMethodInfo(record.ProtocolID)?.ParameterType == type)
            StructuralAssert.Equal(record, new CMessage(wire, Table).ToProtocolData(s_Key), type.Name);
    }

    [Fact]
    public void IdOnlyMessages_Framed_Are17BytesWithNoDataAndNoBody()
    {
        foreach (int id in IdOnly)
        {
            byte[] wire = new CMessage((EProtocolID)id, Table).ToArray()!;

            // Eight zero bytes, four for the id and five more make 17; on a little-endian machine
            // id 10002 is written 18, 39, 0, 0.
            byte[] expected = [0, 0, 0, 0, 0, 0, 0, 0, .. BitConverter.GetBytes(id), 4, 0, 0, 0, 0];
            Assert.Equal(expected, wire);
        }
    }

    /// <summary>
    /// The cases show the layout: a record opens with 0, an absent optional field is a lone 1, and
    /// a present one is 0 followed by its value, as FriendPID 5 in eight bytes. The dictionary is a
    /// four-byte count, then its key, then the string's length and characters.
    /// </summary>
    public static IEnumerable<object[]> WireForms =>
    [
        [new C2GSProtocolData.CWithdrawReq(), new byte[] { 0 }],
        [new C2GSProtocolData.CSendFriendGiftReq(), new byte[] { 0, 1 }],
        [new C2GSProtocolData.CSendFriendGiftReq { FriendPID = 5 }, new byte[] { 0, 0, 5, 0, 0, 0, 0, 0, 0, 0 }],
        [
            new C2GSProtocolData.CChangeClanSettingReq { DicSetting = new() { [(Galloran.Shared.EClanSettingType)2] = "ab" } },
            new byte[] { 0, 1, 0, 0, 0, 2, 0, 0, 0, 2, 0, 0, 0, (byte)'a', (byte)'b' },
        ],
        [new GS2CProtocolData.CNotifyPrevKingdomSeasonResultInfo { DivisionID = 3 }, new byte[] { 0, 3, 0, 0, 0, 1 }],
    ];

    [Theory]
    [MemberData(nameof(WireForms))]
    public void MessageBody_SmallCases_HasTheExactBytes(IProtocolData record, byte[] expected)
    {
        // The parameter is only known as IProtocolData, so the runtime type is passed to choose
        // the layout.
        Assert.Equal(expected, CBinaryConverter.Serialize(record, record.GetType()));
    }

    [Fact]
    public void Registry_ScanOfTheAssembly_NamesEveryIdAfterItsDefinerAndResendsThemAll()
    {
        foreach (var side in new[] { Client, Server })
        {
            foreach (var (name, id) in Constants(side.Definer))
            {
                Assert.Equal($"{side.Definer.Name}.{name}", Table.FindProtocolName((EProtocolID)id));
                Assert.False(Table.IsUnReSendableProtocol((EProtocolID)id), $"{name} is resent");
            }
        }
        Assert.Equal("C2GSProtocol.OpenChestReq", Table.FindProtocolName((EProtocolID)10025));
        // 10141 is one of the client gaps; an unknown id gives an empty name and does not throw.
        Assert.Equal(string.Empty, Table.FindProtocolName((EProtocolID)10141));
    }

    // The declarations a start-up scan of the network assembly finds, built into a table of this test's own.
    private static CProtocolTable BuildTable()
    {
        // Static classes are abstract in metadata, so the IsAbstract test leaves them out too.
        var declarations = typeof(C2GSProtocol).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && !t.IsNestedPrivate && !t.ContainsGenericParameters);
        // Runs inside the static initializer, so a failed build fails the tests of this class that
        // use it, with the builder's error as the message.
        Assert.True(CProtocolTable.TryBuild(declarations, out var table, out string error), error);
        return table;
    }
}
