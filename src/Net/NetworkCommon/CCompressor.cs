using System.Buffers;
using System.IO.Compression;

namespace VORN.Engine.NetworkCommon;

/// <summary>zlib (RFC 1950) compression of frame bodies and stored records.</summary>
/// <remarks>Thread-safe: keeps no state.</remarks>
public static class CCompressor
{
    // What zlib itself writes for no input at the default level: header, one empty final block, Adler-32 of nothing.
    private static readonly byte[] s_EmptyStream = [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];

    // The FDICT bit of the header's flag byte: the stream was made against a preset dictionary.
    private const byte PRESET_DICTIONARY_FLAG = 0x20;

    /// <summary>The zlib stream of <paramref name="data"/> at the default level.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="data"/> is null.</exception>
    public static byte[] Compress(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The framework's stream writes nothing at all for no input; a peer expects a whole, empty zlib stream.
        if (data.Length == 0)
            return [.. s_EmptyStream];
        using var output = new MemoryStream(data.Length / 2 + 64);
        using (var zlib = new ZLibStream(output, new ZLibCompressionOptions { CompressionLevel = 6 }, leaveOpen: true))
            zlib.Write(data);
        return output.ToArray();
    }

    /// <summary>
    /// All bytes inflated from the zlib stream <paramref name="data"/>, up to
    /// <see cref="CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE"/>.
    /// </summary>
    /// <exception cref="ArgumentNullException"><paramref name="data"/> is null.</exception>
    /// <exception cref="InvalidDataException">Not a zlib stream, one cut short or damaged, or one that inflates past the cap.</exception>
    public static byte[] Decompress(byte[] data) => Decompress(data, CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE);

    /// <summary>
    /// All bytes inflated from the zlib stream <paramref name="data"/>: inflating stops with an error past
    /// <paramref name="maxInflatedSize"/> bytes, so that a small stream cannot claim a large part of memory.
    /// </summary>
    /// <remarks>Memory taken while inflating stays within about four times the cap, whatever the stream holds.</remarks>
    /// <exception cref="ArgumentNullException"><paramref name="data"/> is null.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="maxInflatedSize"/> is negative.</exception>
    /// <exception cref="InvalidDataException">
    /// Not a zlib stream, one that needs a preset dictionary, one cut short or damaged, or one that inflates past the cap.
    /// </exception>
    public static byte[] Decompress(byte[] data, int maxInflatedSize)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfNegative(maxInflatedSize);
        // Header (2), the smallest deflate block (1), the Adler-32 trailer (4).
        if (data.Length < 7)
            throw new InvalidDataException($"A zlib stream of {data.Length} bytes is too short");
        // The inflater would stop at the dictionary request with an I/O error; no peer shares a dictionary with us.
        if ((data[1] & PRESET_DICTIONARY_FLAG) != 0)
            throw new InvalidDataException("The zlib stream asks for a preset dictionary");

        Span<byte> probe = stackalloc byte[1];
        // Inflated bodies are often large: grow in a pooled buffer and allocate only the exact result.
        byte[] pooled = ArrayPool<byte>.Shared.Rent((int)Math.Min(Math.Max(data.Length * 4L, 4096), maxInflatedSize));
        try
        {
            int length = 0;
            var input = new CInput(data);
            using (var zlib = new ZLibStream(input, CompressionMode.Decompress))
            {
                while (true)
                {
                    if (length == pooled.Length)
                    {
                        if (length >= maxInflatedSize)
                        {
                            // Full at the cap: one more byte, and the stream is too large.
                            if (_Inflate(zlib, probe) > 0)
                                throw _Exceeds(maxInflatedSize);
                            break;
                        }
                        // In 64-bit, so that doubling a large buffer can neither overflow nor pass the cap.
                        byte[] grown = ArrayPool<byte>.Shared.Rent((int)Math.Min(pooled.Length * 2L, maxInflatedSize));
                        Buffer.BlockCopy(pooled, 0, grown, 0, length);
                        ArrayPool<byte>.Shared.Return(pooled);
                        pooled = grown;
                    }
                    int read = _Inflate(zlib, pooled.AsSpan(length));
                    if (read == 0)
                        break;
                    length += read;
                    if (length > maxInflatedSize)
                        throw _Exceeds(maxInflatedSize);
                }
            }
            // zlib checks the Adler-32 trailer itself once it reaches it, but the framework hands back what it has
            // when its input simply stops, so a stream cut short would pass as a shorter body.
            if (input.IsReadPastEnd)
                throw new InvalidDataException("The zlib stream is cut short: it ends before its checksum");
            return pooled.AsSpan(0, length).ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(pooled);
        }
    }

    private static int _Inflate(ZLibStream zlib, Span<byte> buffer)
    {
        try
        {
            return zlib.Read(buffer);
        }
        catch (InvalidDataException e)
        {
            // The framework names a damaged stream or a wrong checksum "an unsupported compression method".
            throw new InvalidDataException($"The zlib stream is damaged: {e.Message}", e);
        }
        catch (IOException e)
        {
            // The inflater's own errors (a dictionary request, an internal fault) are I/O errors.
            throw new InvalidDataException($"The zlib stream does not inflate: {e.Message}", e);
        }
    }

    private static InvalidDataException _Exceeds(int maxInflatedSize) => new($"Inflated data exceeds {maxInflatedSize} bytes");

    /// <summary>The compressed bytes, noting whether the inflater asked for more after the last of them.</summary>
    /// <remarks>
    /// The inflater reads again only while its stream is unfinished, so a read at the end means the stream was cut short.
    /// </remarks>
    private sealed class CInput(byte[] data) : MemoryStream(data, writable: false)
    {
        public bool IsReadPastEnd { get; private set; }

        public override int Read(byte[] buffer, int offset, int count) => _Noted(base.Read(buffer, offset, count), count);

        public override int Read(Span<byte> buffer) => _Noted(base.Read(buffer), buffer.Length);

        private int _Noted(int read, int asked)
        {
            if (read == 0 && asked > 0)
                IsReadPastEnd = true;
            return read;
        }
    }
}
