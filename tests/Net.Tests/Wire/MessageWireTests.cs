/*
 * Pins the byte layout of CMessage frames and the rules for their sequence number, option bits and
 * body. Frame takes a record to a message and Parse takes bytes back to one, both with the small
 * table of ProtocolFixtures, which decides ids, flags and record classes. Expected bytes are
 * written as hex, grouped as sequence number, id, option, length and body, with numbers in
 * little-endian order. Later tests cover round trips, missing keys, frames without a record and
 * the bulk message that carries other frames.
 */
using VORN.Engine.NetworkCommon;
using static GolfGame.Net.Tests.Wire.ProtocolFixtures;

namespace GolfGame.Net.Tests.Wire;

public class MessageWireTests
{
    /// <summary>
    /// The little-endian bytes of long.MinValue, the header form of CMessage.NEVER_NUMBERED.
    /// </summary>
    private const string NEVER = "0000000000000080";

    /// <summary>
    /// The key matters only for records that end up encrypted, so plain and system records can
    /// leave it out.
    /// </summary>
    private static CMessage Frame(IProtocolData record, byte[]? key = null)
    {
        var frame = new CMessage(Table);
        frame.FromProtocolData(record, key);
        return frame;
    }

    private static CMessage Parse(byte[] bytes) => new(bytes, Table);

    /// <summary>
    /// Ids 100 to 102 go to the server and 200 to 202 to the client. Each body starts with presence
    /// byte 00, strings and byte arrays carry a 4-byte length, and a DateTime is its 8-byte tick
    /// count. In "auth" that gives 1 + 4 + (4 + 2) + (4 + 2) + 4 = 21 bytes, the 15 in its length
    /// field.
    /// </summary>
    public static TheoryData<string, IProtocolData, string> SystemRecords => new()
    {
        {
            "auth", new CPData_Auth { PrevPeerID = (EPeerID)7, PrevSessionID = "ab", MyPublicKey = [1, 2], KeySize = ECryptographicKeySize.KS256 },
            NEVER + "64000000 00 15000000" + "00 07000000 02000000 6162 02000000 0102 02000000"
        },
        {
            "ack to server", new CPData_RecvedProtocolInfo4C { RecvedSequenceNum = 0x0102 },
            NEVER + "65000000 00 09000000" + "00 0201000000000000"
        },
        {
            "ping", new CPData_Ping { LastLatencyMs = 1, AvgLatencyMs = 2, LatencyStddevMs = 3, PingSendTime = new DateTime(1) },
            NEVER + "66000000 00 15000000" + "00 01000000 02000000 03000000 0100000000000000"
        },
        {
            "auth reply", new CPData_ResultAuth
            {
                ErrorCode = ESystemErrorCode.SUCCESS, IsReConnect = true, SessionID = "s", PeerID = (EPeerID)9, OpponentPublicKey = [0xAA],
                TimeOutReConnectSec = 30, PingIntervalSec = 10, IsUtcServerTime = true, EnableBulkSend = false, MaxProtocolLength = 16,
                ServerTime = new DateTime(2), ReSendCnt = 5,
            },
            NEVER + "C8000000 00 2B000000" + "00 00000000 01 01000000 73 09000000 01000000 AA 1E000000 0A000000 01 00 10 0200000000000000 05000000"
        },
        {
            "ack to client", new CPData_RecvedProtocolInfo4S { RecvedSequenceNum = -2 },
            NEVER + "C9000000 00 09000000" + "00 FEFFFFFFFFFFFFFF"
        },
        {
            "pong", new CPData_Pong { ServerTime = new DateTime(3), PingSentTime = new DateTime(4) },
            NEVER + "CA000000 00 11000000" + "00 0300000000000000 0400000000000000"
        },
    };

    [Theory]
    [MemberData(nameof(SystemRecords))]
    public void FromProtocolData_SystemRecord_IsNeverNumberedPlainAndByteExact(string name, IProtocolData record, string hex)
    {
        // Comparing hex inside Assert.True lets the failure show the case name.
        Assert.True(Hex.Of(hex) == Hex.Of(Frame(record).ToArray()!), name);
    }

    [Theory]
    [MemberData(nameof(SystemRecords))]
    public void ToProtocolData_SystemFrame_DecodesIntoTheReceiveOperationsClass(string name, IProtocolData record, string hex)
    {
        var decoded = Parse(Hex.Bytes(hex)).ToProtocolData(null);

        // Only the id in the header selects the class: 101 and 201 are both acknowledgements but
        // decode into different records.
        Assert.IsType(record.GetType(), decoded);
        // Encoding the decoded record again compares its contents without needing equality on the
        // records.
        Assert.True(Hex.Of(hex) == Hex.Of(Frame(decoded!).ToArray()!), name);
    }

    [Fact]
    public void IdOnlyFrame_ContentId_Is17BytesWithNoDataOption()
    {
        var frame = new CMessage(Plain, Table);

        // Id 5000 is 0x1388. Option 04 marks a frame without data, and the sequence number is 0
        // because this id can still be numbered later.
        Assert.Equal(Hex.Of("0000000000000000 88130000 04 00000000"), Hex.Of(frame.ToArray()!));
        Assert.Equal(17, frame.Size);
        Assert.Null(frame.ToProtocolData(null));
    }

    [Theory]
    [InlineData(102)]
    [InlineData(500)]
    [InlineData(5005)]
    public void IdOnlyFrame_UnresendableId_IsNeverNumbered(int id)
    {
        Assert.Equal(CMessage.NEVER_NUMBERED, new CMessage((EProtocolID)id, Table).SequenceNum);
    }

    [Theory]
    [InlineData(102, CMessage.NEVER_NUMBERED)]
    [InlineData(5005, CMessage.NEVER_NUMBERED)]
    [InlineData(5000, 5L)]
    public void SetSequenceNum_KeepsTheNeverNumberedValueForUnresendableIds(int id, long expected)
    {
        var frame = new CMessage((EProtocolID)id, Table);

        frame.SetSequenceNum(5);

        Assert.Equal(expected, frame.SequenceNum);
        // The header bytes are checked as well as the property, since these are what the receiver
        // sees.
        Assert.Equal(expected, BitConverter.ToInt64(frame.ToArray()!, 0));
    }

    [Fact]
    public void FromProtocolData_RecordWithoutFields_IsPresenceByteBody()
    {
        // Even a record without fields has a 1-byte body, which sets it apart from an id-only
        // frame with length 0.
        Assert.Equal(Hex.Of("0000000000000000 8C130000 00 01000000 00"), Hex.Of(Frame(new CEmpty()).ToArray()!));
    }

    [Fact]
    public void FromProtocolData_SystemIdDeclaredSecret_TravelsPlain()
    {
        // A key is passed on purpose: the record must stay plain because of its system id and not
        // for want of a key.
        var frame = Frame(new CSystemDeclaredSecret { Value = 1 }, Key);

        Assert.Equal(CMessage.EOption.None, frame.Option);
        Assert.Equal(CMessage.NEVER_NUMBERED, frame.SequenceNum);
        Assert.Equal(Hex.Of(NEVER + "65000000 00 09000000 00 0100000000000000"), Hex.Of(frame.ToArray()!));
    }

    [Fact]
    public void FromProtocolData_EncryptedAndCompressed_CompressesBeforeEncrypting()
    {
        var record = new CBoth { Text = new string('z', 200) };

        byte[] bytes = Frame(record, Key).ToArray()!;

        // Builds the expected body by hand as serialize, compress, encrypt. The order matters
        // because encrypted bytes hardly compress, and a receiver must undo the steps in reverse.
        byte[] body = CEncryptor.Encrypt(Key, CCompressor.Compress(CBinaryConverter.Serialize(record, typeof(CBoth))));
        Assert.Equal(Hex.Of("0000000000000000 8B130000 03") + Hex.Of(BitConverter.GetBytes(body.Length)) + Hex.Of(body), Hex.Of(bytes));
        // 78 9C is a zlib header; finding it right after decryption shows that compression was the
        // inner step.
        Assert.Equal("789C", Hex.Of(CEncryptor.Decrypt(Key, body)[..2]));
        Assert.Equal(record.Text, ((CBoth)Parse(bytes).ToProtocolData(Key)!).Text);
    }

    public static TheoryData<string, IProtocolData, CMessage.EOption> ContentRecords => new()
    {
        { "plain", new CPlain { Number = 3, Text = "t" }, CMessage.EOption.None },
        { "encrypted", new CSecret { Token = "tok" }, CMessage.EOption.Encrypt },
        { "compressed", new CPacked { Values = [.. Enumerable.Range(0, 100)] }, CMessage.EOption.Compress },
    };

    [Theory]
    [MemberData(nameof(ContentRecords))]
    public void RoundTrip_ContentRecord_KeepsTheBodyAndClearsTheBitsOnceDecoded(string name, IProtocolData record, CMessage.EOption option)
    {
        var frame = Frame(record, Key);
        Assert.Equal(option, frame.Option);
        // 0 means not yet numbered, unlike NEVER_NUMBERED: content frames can still get a number.
        Assert.Equal(0, frame.SequenceNum);

        var received = Parse(frame.ToArray()!);
        var decoded = received.ToProtocolData(Key);

        Assert.True(Hex.Of(CBinaryConverter.Serialize(record, record.GetType())) == Hex.Of(CBinaryConverter.Serialize(decoded, record.GetType())), name);
        Assert.Equal(CMessage.EOption.None, received.Option);
        // Decoding leaves the plain body in the frame and clears its bits, so a second call works
        // without the key, even for the encrypted record.
        Assert.NotNull(received.ToProtocolData(null));
    }

    [Fact]
    public void Parse_BytesAfterTheBody_AreIgnored()
    {
        byte[] bytes = [.. Frame(new CPlain { Number = 1 }).ToArray()!, 0xDE, 0xAD];

        var frame = Parse(bytes);

        // Size is the header plus the declared body, so the two extra bytes do not count.
        Assert.Equal(bytes.Length - 2, frame.Size);
        Assert.Equal(1, ((CPlain)frame.ToProtocolData(null)!).Number);
    }

    [Theory]
    [InlineData("00000000")]
    [InlineData("FFFFFFFF")]
    public void Parse_LengthZeroOrLess_HasNoBodyAndNoRecord(string length)
    {
        var frame = Parse(Hex.Bytes("0100000000000000 88130000 00" + length));

        Assert.Equal(17, frame.Size);
        Assert.Null(frame.ToProtocolData(null));
    }

    [Fact]
    public void FromProtocolData_EncryptedWithoutKey_Fails()
    {
        // An empty key must stop the sender, so that a record declared encrypted does not go out
        // in the clear.
        var ex = Assert.Throws<InvalidOperationException>(() => Frame(new CSecret(), key: []));

        Assert.Equal("Failed ProtocolData to Message - Invalid SharedKey", ex.Message);
    }

    [Fact]
    public void ToProtocolData_EncryptedWithoutKey_Fails()
    {
        // Parsing needs no key; its absence shows only when the body is decoded.
        var received = Parse(Frame(new CSecret { Token = "x" }, Key).ToArray()!);

        var ex = Assert.Throws<InvalidOperationException>(() => received.ToProtocolData(null));

        Assert.Equal("Failed Message to ProtocolData - Invalid SecretKey", ex.Message);
    }

    [Fact]
    public void ToProtocolData_IdWithoutReceiveOperation_IsNoRecord()
    {
        // 0x3039 is 12345, an id with no receive method. The result is null without an exception,
        // although a body is present.
        Assert.Null(Parse(Hex.Bytes("0100000000000000 39300000 00 01000000 00")).ToProtocolData(null));
    }

    [Fact]
    public void ProtocolName_IsTheRegisteredNameOrEmpty()
    {
        Assert.Equal("S2CSystemProtocol.NotifyPong", new CMessage(S2CSystemProtocol.NotifyPong, Table).ProtocolName);
        Assert.Equal(string.Empty, new CMessage((EProtocolID)12345, Table).ProtocolName);
    }

    [Fact]
    public void EmptyFrame_HasZeroHeaderAndNoBody()
    {
        var frame = new CMessage(Table);

        // Without an id the option stays 00, whereas the constructor that takes an id sets 04.
        Assert.Equal(Hex.Of("0000000000000000 00000000 00 00000000"), Hex.Of(frame.ToArray()!));
    }

    [Fact]
    public void BulkMessage_IsCompressedNotEncryptedWithEachFrameCounted()
    {
        byte[] first = new CMessage(Plain, Table).ToArray()!;
        byte[] second = Frame(new CEmpty()).ToArray()!;

        var frame = Frame(new CPData_NotifyMessages { Datas = [first, second] }, Key);

        Assert.Equal(CMessage.EOption.Compress, frame.Option);
        // 26 hex digits are the first 13 bytes, up to the option. The length is left out because
        // it depends on the compressor's output. The id 0x000F4240 is 1000000.
        Assert.Equal("0000000000000000" + "40420F00" + "02", Hex.Of(frame.ToArray()!)[..26]);
        byte[] body = CCompressor.Decompress(frame.ToArray()![17..]);
        // Presence byte, count 2, then each frame behind its own length: 0x11 = 17 for the bare
        // header, 0x12 = 18 for the header plus a presence byte.
        Assert.Equal("00" + "02000000" + "11000000" + Hex.Of(first) + "12000000" + Hex.Of(second), Hex.Of(body));
    }
}
