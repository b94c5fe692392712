/*
 * Builds a complete PNG in memory: Encode asks a callback for each pixel, row by row from the top,
 * compresses the rows, and has Chunk frame each part of the file.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using GolfGame.Engine.Assets;

namespace GolfGame.ContentBuilder.Bundles;

/// <summary>Writes small RGBA pictures as PNG files, for the generated stand-in pictures.</summary>
public static class TinyPng
{
    /// <summary>A <paramref name="width"/> × <paramref name="height"/> PNG whose pixels <paramref name="pixel"/> gives as RGBA.</summary>
    public static byte[] Encode(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        using var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Each PNG row opens with a filter type; 0 means its pixels are stored as they are.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                raw.Write([r, g, b, a]);
            }
        }
        using var packed = new MemoryStream();
        // The compressor must be closed before packed is read, as closing writes the last block
        // and the checksum; leaveOpen keeps packed usable afterwards.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            zlib.Write(raw.ToArray());

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay zero: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        output.Write(head);
        output.Write(data);
        var crc = new byte[4];
        // The checksum covers the type and the data but not the length, hence the slice from byte
        // 4.
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32.Of([.. head.AsSpan(4), .. data]));
        output.Write(crc);
    }
}
