using System.Security.Cryptography;
using System.Text;
using GolfGame.Net.Diagnostics;

namespace VORN.Engine.NetworkCommon;

/// <summary>
/// AES-CBC with PKCS #7 padding and a zero initialization vector: frame bodies under the connection's shared key,
/// and the Base64 text form of the resource-server query under its key text.
/// </summary>
/// <remarks>
/// Thread-safe. Each thread keeps the cipher of the last key it deciphered frames with, since setting a cipher up costs
/// as much as deciphering a small body; nothing else is kept. No failure text ever holds key material.
/// </remarks>
public static class CEncryptor
{
    // Longest stretch of data quoted in a failure text; bodies can be tens of kilobytes.
    private const int MAX_QUOTED_BYTES = 256;

    private static readonly byte[] s_ZeroIV = new byte[16];

    [ThreadStatic]
    private static Aes? t_Cipher;

    [ThreadStatic]
    private static byte[]? t_CipherKey;

    /// <summary>Encrypts <paramref name="data"/>; the result is its length rounded up to the next multiple of 16.</summary>
    /// <exception cref="ArgumentNullException">An argument is null.</exception>
    /// <exception cref="CryptographicException">The key is not 16, 24 or 32 bytes.</exception>
    public static byte[] Encrypt(byte[] sharedKey, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(sharedKey);
        ArgumentNullException.ThrowIfNull(data);
        using var aes = _Create(sharedKey);
        return aes.EncryptCbc(data, s_ZeroIV, PaddingMode.PKCS7);
    }

    /// <summary>Decrypts <paramref name="data"/> and removes its padding.</summary>
    /// <exception cref="ArgumentNullException">An argument is null.</exception>
    /// <exception cref="CryptographicException">
    /// The key is not 16, 24 or 32 bytes; or the data is not whole blocks or its padding is wrong ("Failed to Decrypt Data: ...").
    /// </exception>
    public static byte[] Decrypt(byte[] sharedKey, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return _Decrypt(sharedKey, data);
    }

    // A received body is deciphered where it lies in its frame.
    internal static byte[] _Decrypt(byte[] sharedKey, ArraySegment<byte> data)
    {
        ArgumentNullException.ThrowIfNull(sharedKey);
        var aes = _CipherFor(sharedKey);
        try
        {
            return aes.DecryptCbc(data, s_ZeroIV, PaddingMode.PKCS7);
        }
        catch (CryptographicException ex)
        {
            throw new CryptographicException($"Failed to Decrypt Data: msg={ex.Message}, data={_Quote(data)}", ex);
        }
    }

    /// <summary>Deciphers <paramref name="data"/> into <paramref name="destination"/>, which must hold as many bytes; the length deciphered.</summary>
    internal static int _DecryptInto(byte[] sharedKey, ArraySegment<byte> data, Span<byte> destination)
    {
        ArgumentNullException.ThrowIfNull(sharedKey);
        var aes = _CipherFor(sharedKey);
        try
        {
            return aes.DecryptCbc(data, s_ZeroIV, destination, PaddingMode.PKCS7);
        }
        catch (CryptographicException ex)
        {
            throw new CryptographicException($"Failed to Decrypt Data: msg={ex.Message}, data={_Quote(data)}", ex);
        }
    }

    /// <summary>The Base64 text of the UTF-8 bytes of <paramref name="dataString"/> encrypted under the key text; null or empty text comes back as it is.</summary>
    /// <param name="dataString">The text to encrypt.</param>
    /// <param name="keyText">The resource-server key text (a deployment setting), taken as UTF-16 little-endian bytes.</param>
    /// <exception cref="ArgumentNullException"><paramref name="keyText"/> is null.</exception>
    public static string? Encrypt(string? dataString, string keyText)
    {
        ArgumentNullException.ThrowIfNull(keyText);
        if (string.IsNullOrEmpty(dataString))
            return dataString;
        return Convert.ToBase64String(Encrypt(Encoding.Unicode.GetBytes(keyText), Encoding.UTF8.GetBytes(dataString)));
    }

    /// <summary>The text encrypted by <see cref="Encrypt(string, string)"/>; null or empty text comes back as it is.</summary>
    /// <param name="encrytString">Base64 text; spaces count as "+", which a form transport may have turned into spaces.</param>
    /// <param name="keyText">The resource-server key text.</param>
    /// <exception cref="ArgumentNullException"><paramref name="keyText"/> is null.</exception>
    /// <exception cref="FormatException">Not Base64.</exception>
    /// <exception cref="CryptographicException">The data does not decrypt.</exception>
    public static string? Decrypt(string? encrytString, string keyText)
    {
        ArgumentNullException.ThrowIfNull(keyText);
        if (string.IsNullOrEmpty(encrytString))
            return encrytString;
        byte[] data = Convert.FromBase64String(encrytString.Replace(' ', '+'));
        return Encoding.UTF8.GetString(Decrypt(Encoding.Unicode.GetBytes(keyText), data));
    }

    // The thread's cipher, set up again only when the key changes; compared by value, as a caller may reuse an array.
    private static Aes _CipherFor(byte[] key)
    {
        if (t_Cipher is { } cached && key.AsSpan().SequenceEqual(t_CipherKey))
            return cached;
        var cipher = _Create(key);
        t_Cipher?.Dispose();
        if (t_CipherKey is not null)
            CryptographicOperations.ZeroMemory(t_CipherKey);
        t_Cipher = cipher;
        t_CipherKey = [.. key];
        return cipher;
    }

    private static Aes _Create(byte[] key)
    {
        var aes = Aes.Create();
        try
        {
            aes.Key = key;
            return aes;
        }
        catch
        {
            aes.Dispose();
            throw;
        }
    }

    private static string _Quote(ArraySegment<byte> data) => NetLog.Quote(data, MAX_QUOTED_BYTES);
}
