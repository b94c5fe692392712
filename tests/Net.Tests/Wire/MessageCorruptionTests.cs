/*
 * Checks how CMessage fails on bad frames, in the two stages where it can. The constructor reads
 * only the 17-byte header and compares its length with the bytes present, so the Unparsable cases
 * fail there. The Undecodable cases get past it and fail in ToProtocolData, which decrypts,
 * inflates and deserializes the body. Each case names the exact exception type and the start of
 * its message.
 */
using System.Runtime.Serialization;
using System.Security.Cryptography;
using VORN.Engine.NetworkCommon;
using static GolfGame.Net.Tests.Wire.ProtocolFixtures;

namespace GolfGame.Net.Tests.Wire;

public class MessageCorruptionTests
{
    /// <summary>
    /// Sequence number (8 bytes), id (4), option (1) and body length (4) make 17 bytes. The length
    /// is a free parameter so that it can disagree with the body.
    /// </summary>
    private static byte[] Header(int id, CMessage.EOption option, int length) =>
        [.. BitConverter.GetBytes(1L), .. BitConverter.GetBytes(id), (byte)option, .. BitConverter.GetBytes(length)];

    public static TheoryData<string, byte[]?, Type, string> Unparsable => new()
    {
        { "absent", null, typeof(ArgumentException), "data is null or empty" },
        { "empty", [], typeof(ArgumentException), "data is null or empty" },
        { "shorter than its header", new byte[16], typeof(InvalidDataException), "Frame of 16 bytes is shorter than its 17-byte header" },
        { "length beyond the bytes", [.. Header(5000, 0, 10), 1, 2, 3, 4, 5], typeof(InvalidDataException), "Frame body length 10 exceeds the 5 bytes that follow its header" },
        { "huge length", Header(5000, 0, int.MaxValue), typeof(InvalidDataException), "Frame body length 2147483647 exceeds" },
    };

    [Theory]
    [MemberData(nameof(Unparsable))]
    public void Parse_FrameThatCannotBeRead_FailsWithItsReason(string name, byte[]? data, Type failure, string message)
    {
        // Record.Exception accepts any outcome, so the assertion can compare the exact type and
        // name the failing case.
        var ex = Record.Exception(() => new CMessage(data, Table));

        Assert.True(ex?.GetType() == failure, $"{name}: {ex}");
        Assert.StartsWith(message, ex!.Message);
    }

    public static TheoryData<string, byte[], Type, string> Undecodable()
    {
        // The record takes 45 bytes (presence byte, 4-byte length, 40 letters) and 48 once
        // encrypted, so it can be cut both inside a block and between blocks.
        byte[] secret = CEncryptor.Encrypt(Key, CBinaryConverter.Serialize(new CSecret { Token = new string('a', 40) }, typeof(CSecret)));
        byte[] packed = CCompressor.Compress(CBinaryConverter.Serialize(new CPacked { Values = [1, 2, 3] }, typeof(CPacked)));
        // Zeros compress to very little, so this body is small on the wire and passes the cap only
        // when inflated.
        byte[] bomb = CCompressor.Compress(new byte[CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE + 1]);
        return new()
        {
            { "not whole blocks", [.. Header(5001, CMessage.EOption.Encrypt, 15), .. secret[..15]], typeof(CryptographicException), "Failed to Decrypt Data: msg=" },
            { "damaged padding", [.. Header(5001, CMessage.EOption.Encrypt, 16), .. secret[..16]], typeof(CryptographicException), "Failed to Decrypt Data: msg=" },
            { "not zlib", [.. Header(5002, CMessage.EOption.Compress, 5), 1, 2, 3, 4, 5], typeof(InvalidDataException), "A zlib stream of 5 bytes is too short" },
            { "zlib damaged", [.. Header(5002, CMessage.EOption.Compress, 8), 1, 2, 3, 4, 5, 6, 7, 8], typeof(InvalidDataException), "The zlib stream is damaged: " },
            { "zlib cut short", [.. Header(5002, CMessage.EOption.Compress, packed.Length - 5), .. packed[..^5]], typeof(InvalidDataException), "The zlib stream is cut short" },
            { "inflates past the cap", [.. Header(5002, CMessage.EOption.Compress, bomb.Length), .. bomb], typeof(InvalidDataException), $"Inflated data exceeds {CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE} bytes" },
            { "plain body past the cap", [.. Header(5000, 0, CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE + 1), .. new byte[CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE + 1]], typeof(InvalidDataException), $"Frame body of {CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE + 1} bytes exceeds {CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE} bytes" },
            { "record cut short", [.. Header(5000, 0, 3), 0, 1, 0], typeof(SerializationException), "Failed to deserialize: CPlain." },
        };
    }

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void ToProtocolData_BodyThatDoesNotDecode_FailsWithItsReason(string name, byte[] data, Type failure, string message)
    {
        // Stays outside Record.Exception: an exception while parsing would fail the test and not
        // count as the expected one.
        var frame = new CMessage(data, Table);

        var ex = Record.Exception(() => frame.ToProtocolData(Key));

        Assert.True(ex?.GetType() == failure, $"{name}: {ex}");
        Assert.StartsWith(message, ex!.Message);
    }
}
