using System.Formats.Asn1;
using System.Numerics;
using System.Security.Cryptography;
using GolfGame.Net.Diagnostics;

namespace VORN.Engine.NetworkCommon;

/// <summary>
/// One side of the handshake's Diffie-Hellman key agreement over a fixed group: a fresh key pair, the own public key
/// in its DER form, and the shared AES key derived from the peer's public key.
/// </summary>
/// <remarks>
/// The group (prime and generator of each size) is a deployment value that must equal the server's. Not thread-safe;
/// <see cref="SharedKey"/> is a secret and is never part of a failure text.
/// </remarks>
public class CDiffieHellman
{
    private const string DH_KEY_AGREEMENT_OID = "1.2.840.113549.1.3.1";

    // Every key of the largest group is quoted whole (under 300 bytes in its DER form); a peer's key of a megabyte is not.
    private const int MAX_QUOTED_KEY_BYTES = 1024;

    private readonly BigInteger m_Prime;
    private readonly BigInteger m_Generator;
    private readonly BigInteger m_PrivateExponent;
    private readonly BigInteger m_PublicValue;
    private readonly int m_KeySize;

    /// <summary>A new key pair in the group of <paramref name="keySize"/> bits, from a cryptographic random source.</summary>
    /// <param name="keySize">256, 512 or 1024.</param>
    /// <param name="prime">The group's prime modulus p, of exactly <paramref name="keySize"/> bits.</param>
    /// <param name="generator">The group's generator g, with 1 &lt; g &lt; p − 1.</param>
    /// <exception cref="ArgumentException">Another size, or a group that does not fit it.</exception>
    public CDiffieHellman(int keySize, BigInteger prime, BigInteger generator)
        : this(keySize, prime, generator, null)
    {
    }

    // The private exponent is given only by tests that need a known agreed value.
    internal CDiffieHellman(int keySize, BigInteger prime, BigInteger generator, BigInteger? privateExponent)
    {
        if (keySize is not (256 or 512 or 1024))
            throw new ArgumentException($"Invalid key size: {keySize}", nameof(keySize));
        if (prime.Sign <= 0 || prime.GetBitLength() != keySize || prime.IsEven)
            throw new ArgumentException($"The prime of the {keySize}-bit group is not an odd {keySize}-bit number", nameof(prime));
        if (generator <= BigInteger.One || generator >= prime - BigInteger.One)
            throw new ArgumentException("The generator is outside 1 < g < p - 1", nameof(generator));

        m_KeySize = keySize;
        m_Prime = prime;
        m_Generator = generator;
        m_PrivateExponent = privateExponent ?? _NewPrivateExponent(prime);
        m_PublicValue = BigInteger.ModPow(generator, m_PrivateExponent, prime);
    }

    /// <summary>The group size in bits: 256, 512 or 1024.</summary>
    public int KeySize => m_KeySize;

    /// <summary>Length of the AES key that the agreement yields: 24 bytes for the 256-bit group, 32 otherwise.</summary>
    public int SharedKeyLength => m_KeySize == 256 ? 24 : 32;

    /// <summary>The agreed AES key; null until <see cref="_DeriveSharedKey"/> has succeeded.</summary>
    public byte[]? SharedKey { get; private set; }

    /// <summary>
    /// The own public key: DER of an X.509 SubjectPublicKeyInfo for a Diffie-Hellman public value with the group
    /// parameters p and g (the PKCS #3 key-agreement form).
    /// </summary>
    public byte[] PublicKey
    {
        get
        {
            var writer = new AsnWriter(AsnEncodingRules.DER);
            using (writer.PushSequence())
            {
                using (writer.PushSequence())
                {
                    writer.WriteObjectIdentifier(DH_KEY_AGREEMENT_OID);
                    using (writer.PushSequence())
                    {
                        writer.WriteInteger(m_Prime);
                        writer.WriteInteger(m_Generator);
                    }
                }
                var value = new AsnWriter(AsnEncodingRules.DER);
                value.WriteInteger(m_PublicValue);
                writer.WriteBitString(value.Encode());
            }
            return writer.Encode();
        }
    }

    /// <summary>Computes and stores <see cref="SharedKey"/> from the peer's public key in the same DER form.</summary>
    /// <param name="otherPartyPublicKey">The peer's public key.</param>
    /// <exception cref="ArgumentException">The key is null or empty.</exception>
    /// <exception cref="CryptographicException">
    /// The key does not decode, carries another group, holds a value outside 1 &lt; y &lt; p − 1, or the agreed value is too short for a key.
    /// </exception>
    public void _DeriveSharedKey(byte[]? otherPartyPublicKey)
    {
        if (otherPartyPublicKey is null || otherPartyPublicKey.Length == 0)
            throw new ArgumentException("Public key is null or empty", nameof(otherPartyPublicKey));

        BigInteger agreed;
        try
        {
            var peerValue = _DecodePublicValue(otherPartyPublicKey);
            // A value of 0, 1 or p - 1 (or beyond p) would pin the agreed value to a few known numbers.
            if (peerValue <= BigInteger.One || peerValue >= m_Prime - BigInteger.One)
                throw new CryptographicException("the public value is outside 1 < y < p - 1");
            agreed = BigInteger.ModPow(peerValue, m_PrivateExponent, m_Prime);
            SharedKey = _KeyBytes(agreed, SharedKeyLength);
        }
        catch (Exception ex) when (ex is CryptographicException or AsnContentException)
        {
            throw new CryptographicException(
                $"Invalid public key: {NetLog.Quote(otherPartyPublicKey, MAX_QUOTED_KEY_BYTES)}({otherPartyPublicKey.Length}). Exception: {ex.Message}", ex);
        }
    }

    // The agreed number is taken as unsigned big-endian bytes without leading zeros, and the key is its first bytes:
    // this is what a peer following the same rule computes, so the number is never padded. A number too short to
    // give a whole key (about one agreement in 2^64 for the 256-bit group) fails the handshake instead.
    internal static byte[] _KeyBytes(BigInteger agreed, int keyLength)
    {
        byte[] bytes = agreed.ToByteArray(isUnsigned: true, isBigEndian: true);
        if (bytes.Length < keyLength)
            throw new CryptographicException($"the agreed value has {bytes.Length} bytes, a key needs {keyLength}");
        return bytes[..keyLength];
    }

    private BigInteger _DecodePublicValue(byte[] der)
    {
        var reader = new AsnReader(der, AsnEncodingRules.DER);
        var info = reader.ReadSequence();
        reader.ThrowIfNotEmpty();

        var algorithm = info.ReadSequence();
        if (algorithm.ReadObjectIdentifier() != DH_KEY_AGREEMENT_OID)
            throw new CryptographicException("not a Diffie-Hellman key");
        var parameters = algorithm.ReadSequence();
        algorithm.ThrowIfNotEmpty();
        var prime = parameters.ReadInteger();
        var generator = parameters.ReadInteger();
        // PKCS #3 allows an optional private-value length after p and g.
        if (parameters.HasData)
            parameters.ReadInteger();
        parameters.ThrowIfNotEmpty();
        if (prime != m_Prime || generator != m_Generator)
            throw new CryptographicException("the key belongs to another group");

        byte[] valueBytes = info.ReadBitString(out int unusedBits);
        info.ThrowIfNotEmpty();
        if (unusedBits != 0)
            throw new CryptographicException("the public value is not a whole number of bytes");
        var value = new AsnReader(valueBytes, AsnEncodingRules.DER);
        var publicValue = value.ReadInteger();
        value.ThrowIfNotEmpty();
        return publicValue;
    }

    private static BigInteger _NewPrivateExponent(BigInteger prime)
    {
        int bits = (int)prime.GetBitLength();
        byte[] bytes = new byte[(bits + 7) / 8];
        var maximum = prime - 2;
        while (true)
        {
            RandomNumberGenerator.Fill(bytes);
            var candidate = new BigInteger(bytes, isUnsigned: true, isBigEndian: true);
            candidate &= (BigInteger.One << bits) - 1;
            if (candidate >= 2 && candidate <= maximum)
                return candidate;
        }
    }
}
