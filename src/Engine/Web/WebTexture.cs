using System.Buffers.Binary;

namespace GolfGame.Engine.Web;

/// <summary>A downloaded picture: its encoded bytes and the size its header gives. Drawing backends decode the pixels.</summary>
public sealed class WebTexture
{
    private WebTexture(byte[] encoded, int width, int height, string format)
    {
        Encoded = encoded;
        Width = width;
        Height = height;
        Format = format;
    }

    /// <summary>The file's bytes as downloaded.</summary>
    public byte[] Encoded { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>"png" or "jpg".</summary>
    public string Format { get; }

    /// <summary>Reads a PNG or JPEG header; null for anything else or a damaged header.</summary>
    public static WebTexture? TryDecode(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ReadOnlySpan<byte> data = bytes;
        ReadOnlySpan<byte> png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (data.Length >= 24 && data[..8].SequenceEqual(png) && data.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            int width = BinaryPrimitives.ReadInt32BigEndian(data.Slice(16, 4));
            int height = BinaryPrimitives.ReadInt32BigEndian(data.Slice(20, 4));
            return width > 0 && height > 0 ? new WebTexture(bytes, width, height, "png") : null;
        }
        if (data.Length >= 4 && data[0] == 0xFF && data[1] == 0xD8)
            return TryJpeg(bytes);
        return null;
    }

    private static WebTexture? TryJpeg(byte[] bytes)
    {
        int at = 2;
        while (at + 4 <= bytes.Length)
        {
            if (bytes[at] != 0xFF)
                return null;
            byte marker = bytes[at + 1];
            int length = (bytes[at + 2] << 8) | bytes[at + 3];
            if (length < 2)
                return null;
            // Start-of-frame markers carry the size; C4, C8 and CC are other tables.
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (at + 9 > bytes.Length)
                    return null;
                int height = (bytes[at + 5] << 8) | bytes[at + 6];
                int width = (bytes[at + 7] << 8) | bytes[at + 8];
                return width > 0 && height > 0 ? new WebTexture(bytes, width, height, "jpg") : null;
            }
            at += 2 + length;
        }
        return null;
    }
}
