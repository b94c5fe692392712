using System.Numerics;

namespace VORN.Engine.NetworkCommon;

/// <summary>The handshake's key pair, built from an <see cref="ECryptographicKeySize"/> rather than a bit count.</summary>
/// <remarks>Not thread-safe; the shared key is a secret.</remarks>
public class CCryptographicKey : CDiffieHellman
{
    /// <summary>A new key pair in the deployment's group of <paramref name="keySize"/>.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="settings"/> is null.</exception>
    /// <exception cref="ArgumentException"><paramref name="keySize"/> is not a member, or the group does not fit it.</exception>
    public CCryptographicKey(ECryptographicKeySize keySize, CDeploymentSettings settings)
        : this(keySize, _Group(keySize, settings))
    {
    }

    /// <summary>A new key pair in the given group of <paramref name="keySize"/>.</summary>
    /// <exception cref="ArgumentException"><paramref name="keySize"/> is not a member, or the group does not fit it.</exception>
    public CCryptographicKey(ECryptographicKeySize keySize, BigInteger prime, BigInteger generator)
        : base(ToBits(keySize), prime, generator)
    {
    }

    private CCryptographicKey(ECryptographicKeySize keySize, (BigInteger P, BigInteger G) group)
        : this(keySize, group.P, group.G)
    {
    }

    /// <summary>Derives <see cref="CDiffieHellman.SharedKey"/> from the peer's public key.</summary>
    /// <exception cref="ArgumentException">The key is null or empty.</exception>
    /// <exception cref="System.Security.Cryptography.CryptographicException">The key cannot be decoded or agreed.</exception>
    public void GenerateSharedKey(byte[]? otherPartyPublicKey) => _DeriveSharedKey(otherPartyPublicKey);

    /// <summary>The group size in bits of a key size: the member's name without "KS".</summary>
    /// <exception cref="ArgumentException">Not a member.</exception>
    public static int ToBits(ECryptographicKeySize keySize) => keySize switch
    {
        ECryptographicKeySize.KS256 => 256,
        ECryptographicKeySize.KS512 => 512,
        ECryptographicKeySize.KS1024 => 1024,
        _ => throw new ArgumentException($"Invalid key size: {keySize}", nameof(keySize)),
    };

    private static (BigInteger, BigInteger) _Group(ECryptographicKeySize keySize, CDeploymentSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        int bits = ToBits(keySize);
        return (settings.GetPrime(bits), settings.GetGenerator(bits));
    }
}
