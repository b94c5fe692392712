/*
 * Checks both forms of CEncryptor: bytes under a byte key, and text under a text key with Base64
 * output. The byte form is pinned to published AES vectors first, then to its padding and its
 * failures. The text form is then checked by opening its output with the byte form. Encryption
 * gives the same output for the same input, which the fixed vectors and the search for a plus sign
 * rely on.
 */
using System.Security.Cryptography;
using System.Text;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Wire;

public class EncryptorTests
{
    /// <summary>
    /// 16 characters, so 32 bytes once taken as UTF-16: an AES-256 key.
    /// </summary>
    private const string KEY_TEXT = "0123456789abcdef";

    /// <summary>
    /// Counts up from zero (00 01 02 ...), the key pattern of the vectors below; the length selects
    /// AES-128, AES-192 or AES-256.
    /// </summary>
    private static byte[] Key(int length) => Enumerable.Range(0, length).Select(i => (byte)i).ToArray();

    // The first block of CBC under a zero IV is the block cipher itself: the standard's published vectors.
    [Theory]
    [InlineData(16, "69C4E0D86A7B0430D8CDB78070B4C55A")]
    [InlineData(24, "DDA97CA4864CDFE06EAF70A0EC0D7191")]
    [InlineData(32, "8EA2B7CA516745BFEAFC49904B496089")]
    public void Encrypt_KnownBlock_MatchesTheStandardVector(int keyLength, string firstBlock)
    {
        byte[] encrypted = CEncryptor.Encrypt(Key(keyLength), Hex.Bytes("00112233445566778899AABBCCDDEEFF"));

        // One full block of input gives two blocks, because padding adds at least one byte. Only
        // the first block belongs to the vector.
        Assert.Equal(32, encrypted.Length);
        Assert.Equal(firstBlock, Hex.Of(encrypted[..16]));
    }

    /// <summary>
    /// The encrypted length is (length / 16 + 1) * 16: 15 bytes fit in 16 with one byte of padding,
    /// 16 bytes grow to 32, and 1000 grow to 1008.
    /// </summary>
    [Theory]
    [InlineData(0, 16)]
    [InlineData(15, 16)]
    [InlineData(16, 32)]
    [InlineData(17, 32)]
    [InlineData(1000, 1008)]
    public void Encrypt_AnyLength_PadsToTheNextWholeBlockAndDecryptsBack(int length, int encryptedLength)
    {
        byte[] data = Enumerable.Range(0, length).Select(i => (byte)(i * 7)).ToArray();

        byte[] encrypted = CEncryptor.Encrypt(Key(24), data);

        Assert.Equal(encryptedLength, encrypted.Length);
        Assert.Equal(data, CEncryptor.Decrypt(Key(24), encrypted));
    }

    public static TheoryData<string, byte[]> Undecryptable()
    {
        // 20 bytes encrypt to 32, so dropping one leaves 31, which is no multiple of the block
        // size.
        byte[] good = CEncryptor.Encrypt(Key(24), new byte[20]);
        return new()
        {
            { "not whole blocks", good[..^1] },
            { "wrong key", CEncryptor.Encrypt(Key(32)[8..], new byte[20]) },
            { "last block damaged", [.. good[..^1], (byte)(good[^1] ^ 0x55)] },
        };
    }

    [Theory]
    [MemberData(nameof(Undecryptable))]
    public void Decrypt_DataThatDoesNotDecrypt_FailsWithTheDataButNeverTheKey(string name, byte[] data)
    {
        var ex = Assert.Throws<CryptographicException>(() => CEncryptor.Decrypt(Key(24), data));

        Assert.True(ex.Message.StartsWith("Failed to Decrypt Data: msg=", StringComparison.Ordinal), name);
        // The first 8 bytes of the data must be readable in the message so that a failure can be
        // traced to its packet.
        Assert.Contains(BitConverter.ToString(data[..8]), ex.Message);
        Assert.DoesNotContain(BitConverter.ToString(Key(24)), ex.Message);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void TextForm_NullOrEmpty_ComesBackUnchanged(string? text)
    {
        Assert.Equal(text, CEncryptor.Encrypt(text, KEY_TEXT));
        Assert.Equal(text, CEncryptor.Decrypt(text, KEY_TEXT));
    }

    [Fact]
    public void TextForm_UsesTheKeyTextAsUtf16BytesForAes256()
    {
        string encrypted = CEncryptor.Encrypt("{\"a\":\"é\"}", KEY_TEXT)!;

        // Opening the text form by hand shows its layers: Base64 outside, AES under the UTF-16 key
        // bytes, UTF-8 text inside. The é would reveal another text encoding.
        byte[] raw = CEncryptor.Decrypt(Encoding.Unicode.GetBytes(KEY_TEXT), Convert.FromBase64String(encrypted));
        Assert.Equal("{\"a\":\"é\"}", Encoding.UTF8.GetString(raw));
        Assert.Equal("{\"a\":\"é\"}", CEncryptor.Decrypt(encrypted, KEY_TEXT));
    }

    [Fact]
    public void Decrypt_TextWhosePlusSignsBecameSpaces_GivesTheSameText()
    {
        string text = "x";
        string encrypted = CEncryptor.Encrypt(text, KEY_TEXT)!;
        // Not every Base64 text has a plus sign, so the text grows until one appears; otherwise
        // the replacement below would change nothing.
        while (!encrypted.Contains('+'))
        {
            text += "x";
            encrypted = CEncryptor.Encrypt(text, KEY_TEXT)!;
        }

        Assert.Equal(text, CEncryptor.Decrypt(encrypted.Replace('+', ' '), KEY_TEXT));
    }
}
