/*
 * Checks the Diffie-Hellman agreement: the DER form of the public key, the cut of the agreed value
 * down to a cipher key, and the rejection of bad peer keys and group sizes. NewKey builds the own
 * side from the TestGroups numbers, while PeerKey hand-encodes a peer's key so that a test can put
 * any number or modulus into it. The tests cross two sides, each deriving from the other's
 * PublicKey, or feed one side a bad key and read the exception. CCryptographicKey is checked at
 * the end against CDiffieHellman as its peer.
 */
using System.Formats.Asn1;
using System.Numerics;
using System.Security.Cryptography;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Wire;

public class DiffieHellmanTests
{
    /// <summary>
    /// A fixed privateExponent makes the public key and the agreed value reproducible, so a test
    /// can work them out with BigInteger.ModPow. With null the exponent is left to CDiffieHellman.
    /// </summary>
    private static CDiffieHellman NewKey(int bits, BigInteger? privateExponent = null) =>
        new(bits, TestGroups.Prime(bits), TestGroups.Generator(bits), privateExponent);

    // The peer's public key in the same DER form, with any public value, for values the own side would never make.
    private static byte[] PeerKey(BigInteger value, int bits = 256, BigInteger? prime = null)
    {
        // Nesting from the outside in: a sequence of the algorithm (the PKCS #3 key agreement
        // identifier with p and g) and a bit string. Disposing each PushSequence scope closes that
        // sequence, so the order of the using blocks is the layout.
        var writer = new AsnWriter(AsnEncodingRules.DER);
        using (writer.PushSequence())
        {
            using (writer.PushSequence())
            {
                writer.WriteObjectIdentifier("1.2.840.113549.1.3.1");
                using (writer.PushSequence())
                {
                    writer.WriteInteger(prime ?? TestGroups.Prime(bits));
                    writer.WriteInteger(TestGroups.Generator(bits));
                }
            }
            // The public value is an INTEGER encoded on its own first, because the bit string
            // holds its finished DER bytes.
            var inner = new AsnWriter(AsnEncodingRules.DER);
            inner.WriteInteger(value);
            writer.WriteBitString(inner.Encode());
        }
        return writer.Encode();
    }

    /// <summary>
    /// The 256-bit group agrees on at most 32 bytes and keeps 24 of them as the key; the two larger
    /// groups give 32-byte keys.
    /// </summary>
    [Theory]
    [InlineData(256, 24)]
    [InlineData(512, 32)]
    [InlineData(1024, 32)]
    public void DeriveSharedKey_BothSides_AgreeOnAKeyOfTheGroupsLength(int bits, int keyLength)
    {
        var client = NewKey(bits);
        var server = NewKey(bits);

        client._DeriveSharedKey(server.PublicKey);
        server._DeriveSharedKey(client.PublicKey);

        Assert.Equal(keyLength, client.SharedKey!.Length);
        Assert.Equal(client.SharedKey, server.SharedKey);
    }

    [Fact]
    public void PublicKey_Is_DerSubjectPublicKeyInfoWithGroupParameters()
    {
        // With exponent 2 the public value must be g^2 mod p, which the next line computes
        // independently.
        var key = NewKey(256, privateExponent: 2);
        var y = BigInteger.ModPow(TestGroups.Generator(256), 2, TestGroups.Prime(256));

        // p has its top bit set, so its INTEGER takes a leading 00; g does not.
        string algorithm = "30 52 06 09 2A 86 48 86 F7 0D 01 03 01 30 45 02 21 00" + TestGroups.P_256 + "02 20" + TestGroups.G_256;
        Assert.Equal(Hex.Of(PeerKey(y)), Hex.Of(key.PublicKey));
        // The slice skips 4 hex digits, the outer tag and its one length byte. The lengths add up
        // as 0x45 = 35 bytes for p plus 34 for g, and 0x52 = 11 for the identifier plus 2 + 69 for
        // the parameters.
        Assert.Equal(Hex.Of(algorithm), Hex.Of(key.PublicKey)[4..(4 + Hex.Of(algorithm).Length)]);
    }

    [Fact]
    public void DeriveSharedKey_AgreedValueWithLeadingZeroByte_TakesTheFirst24BytesOfTheShortForm()
    {
        // The server's exponent is fixed, so its public value is known here and a matching client
        // exponent can be searched for.
        var server = NewKey(256, privateExponent: 0x1234567);
        var peerValue = BigInteger.ModPow(TestGroups.Generator(256), 0x1234567, TestGroups.Prime(256));
        BigInteger x = 2;
        // Tries exponents from 2 upwards until the agreed value fits in 31 bytes, which a 32-byte
        // form would pad with a leading 00.
        while (BigInteger.ModPow(peerValue, x, TestGroups.Prime(256)).GetByteCount(isUnsigned: true) != 31)
            x++;
        var client = NewKey(256, x);

        client._DeriveSharedKey(server.PublicKey);
        server._DeriveSharedKey(client.PublicKey);

        byte[] agreed = BigInteger.ModPow(peerValue, x, TestGroups.Prime(256)).ToByteArray(isUnsigned: true, isBigEndian: true);
        // The key starts at the first non-zero byte of the agreed value. Padding to 32 bytes
        // before the cut would put 00 in front and shift the other bytes by one.
        Assert.Equal(agreed[..24], client.SharedKey);
        Assert.Equal(client.SharedKey, server.SharedKey);
    }

    [Fact]
    public void KeyBytes_AgreedValueShorterThanAKey_FailsTheAgreement()
    {
        // 2^180 needs 181 bits, so 23 bytes, one fewer than the 24 asked for. The agreement must
        // fail instead of returning a short key.
        var ex = Assert.Throws<CryptographicException>(() => CDiffieHellman._KeyBytes(BigInteger.Pow(2, 180), 24));

        Assert.Contains("has 23 bytes", ex.Message);
    }

    /// <summary>
    /// Accepted public values run from 2 to p-2. These are the nearest ones outside that range on
    /// both ends, plus p+1. They are names and not numbers because the switch below turns them into
    /// values.
    /// </summary>
    public static TheoryData<string> OutOfRangeValues => new() { "0", "1", "p-1", "p", "p+1" };

    [Theory]
    [MemberData(nameof(OutOfRangeValues))]
    public void DeriveSharedKey_PeerValueOutsideTheGroup_FailsAsInvalidPublicKey(string which)
    {
        var p = TestGroups.Prime(256);
        var value = which switch { "0" => BigInteger.Zero, "1" => BigInteger.One, "p-1" => p - 1, "p" => p, _ => p + 1 };
        byte[] peer = PeerKey(value);
        var key = NewKey(256);

        var ex = Assert.Throws<CryptographicException>(() => key._DeriveSharedKey(peer));

        // The text quotes the whole peer key as dashed hex followed by its length in brackets.
        Assert.StartsWith($"Invalid public key: {BitConverter.ToString(peer)}({peer.Length}). Exception: ", ex.Message);
        // A failed derivation leaves no key behind.
        Assert.Null(key.SharedKey);
    }

    public static TheoryData<string, byte[]> UndecodableKeys => new()
    {
        { "garbage", [0x01, 0x02, 0x03] },
        { "other group", PeerKey(5, prime: TestGroups.Prime(256) + 2) },
        { "trailing bytes", [.. PeerKey(5), 0x00] },
    };

    [Theory]
    [MemberData(nameof(UndecodableKeys))]
    public void DeriveSharedKey_UndecodableOrForeignKey_FailsAsInvalidPublicKey(string name, byte[] peer)
    {
        var ex = Assert.Throws<CryptographicException>(() => NewKey(256)._DeriveSharedKey(peer));

        Assert.True(ex.Message.StartsWith("Invalid public key: ", StringComparison.Ordinal), name);
    }

    [Fact]
    public void DeriveSharedKey_KeyOfAMegabyte_FailsWithAShortTextThatStillNamesItsStartAndLength()
    {
        byte[] peer = new byte[1 << 20];
        // The fixed seed gives the same bytes on each run.
        new Random(7).NextBytes(peer);

        var ex = Assert.Throws<CryptographicException>(() => NewKey(256)._DeriveSharedKey(peer));

        // Only the first 1024 bytes are quoted, 3071 characters of dashed hex, which leaves about
        // 1000 characters for the rest under the 4096 limit.
        Assert.StartsWith($"Invalid public key: {BitConverter.ToString(peer, 0, 1024)}... (1048576 bytes)(1048576). Exception: ", ex.Message);
        Assert.True(ex.Message.Length < 4 * 1024, $"{ex.Message.Length} characters");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[0])]
    public void DeriveSharedKey_NoKey_Fails(byte[]? peer)
    {
        // Assert.Throws wants exactly ArgumentException, so a derived type such as
        // ArgumentNullException would fail the test for null.
        var ex = Assert.Throws<ArgumentException>(() => NewKey(256)._DeriveSharedKey(peer));

        Assert.StartsWith("Public key is null or empty", ex.Message);
    }

    [Fact]
    public void Constructor_UnsupportedSize_FailsWithTheSize()
    {
        Assert.StartsWith("Invalid key size: 2048", Assert.Throws<ArgumentException>(() => new CDiffieHellman(2048, TestGroups.Prime(1024), 2)).Message);
        // A cast lets an undefined number into the enum, so CCryptographicKey has to check the
        // value itself.
        Assert.StartsWith("Invalid key size: 7", Assert.Throws<ArgumentException>(() => new CCryptographicKey((ECryptographicKeySize)7, TestGroups.Prime(256), 2)).Message);
    }

    [Fact]
    public void Constructor_GroupOfAnotherSize_Fails()
    {
        // The size is a supported one, but the prime has 256 bits and not 512.
        Assert.Throws<ArgumentException>(() => new CCryptographicKey(ECryptographicKeySize.KS512, TestGroups.Prime(256), TestGroups.Generator(256)));
    }

    [Fact]
    public void CryptographicKey_WithDeploymentGroups_AgreesWithAPeerInTheSameGroup()
    {
        // The doubled dollar sign makes double braces the interpolation marks, so the single
        // braces of the JSON stay literal.
        var settings = CDeploymentSettings.Parse($$"""
            { "DiffieHellman": { "P_256": "{{TestGroups.P_256}}", "G_256": "{{TestGroups.G_256}}", "P_512": "{{TestGroups.P_512}}",
              "G_512": "{{TestGroups.G_512}}", "P_1024": "{{TestGroups.P_1024}}", "G_1024": "{{TestGroups.G_1024}}" },
              "ResourceServerKeyText": "0123456789abcdef" }
            """);
        var client = new CCryptographicKey(ECryptographicKeySize.KS256, settings);
        var server = NewKey(256);

        // Each side goes through a different class, so equal keys show that the settings' hex
        // numbers were read as the same group TestGroups supplies.
        client.GenerateSharedKey(server.PublicKey);
        server._DeriveSharedKey(client.PublicKey);

        Assert.Equal(server.SharedKey, client.SharedKey);
    }
}
