using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace GolfGame.Engine.Assets;

/// <summary>The version hash of a bundle file: the first 128 bits of the SHA-256 of its bytes, written as 32 hexadecimal digits.</summary>
public static class BundleHash
{
    /// <summary>The hash of <paramref name="bytes"/>.</summary>
    public static UInt128 Of(ReadOnlySpan<byte> bytes)
    {
        Span<byte> digest = stackalloc byte[32];
        SHA256.HashData(bytes, digest);
        return BinaryPrimitives.ReadUInt128BigEndian(digest[..16]);
    }

    /// <summary>The hash of a file's contents, read as a stream.</summary>
    public static UInt128 OfFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 81920, FileOptions.SequentialScan);
        Span<byte> digest = stackalloc byte[32];
        SHA256.HashData(stream, digest);
        return BinaryPrimitives.ReadUInt128BigEndian(digest[..16]);
    }

    /// <summary>The 32 lower-case hexadecimal digits of <paramref name="hash"/>.</summary>
    public static string ToText(UInt128 hash) => hash.ToString("x32", CultureInfo.InvariantCulture);

    /// <summary>Reads 32 hexadecimal digits; false for anything else.</summary>
    public static bool TryParse(string? text, out UInt128 hash)
    {
        hash = UInt128.Zero;
        return text is { Length: 32 } && UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out hash);
    }
}
