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
        return _Decompress(data, maxInflatedSize);
    }

    // A received body is inflated where it lies, in its frame or in a pooled buffer.
    internal static byte[] _Decompress(ArraySegment<byte> data, int maxInflatedSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxInflatedSize);
        // Header (2), the smallest deflate block (1), the Adler-32 trailer (4).
        if (data.Count < 7)
            throw new InvalidDataException($"A zlib stream of {data.Count} bytes is too short");
        // The inflater would stop at the dictionary request with an I/O error; no peer shares a dictionary with us.
        if ((data[1] & PRESET_DICTIONARY_FLAG) != 0)
            throw new InvalidDataException("The zlib stream asks for a preset dictionary");

        var input = new CInput(data);
        var output = new COutput(maxInflatedSize);
        // Pieces as large as most bodies inflate to, so that most bodies arrive in one piece, copied once.
        int pieceSize = (int)Math.Clamp(Math.Min(data.Count * 4L, maxInflatedSize + 1L), 81920, Array.MaxLength);
        try
        {
            using (var zlib = new ZLibStream(input, CompressionMode.Decompress))
            {
                try
                {
                    // Copying hands the inflater all of its input at once; reading would feed it 8 KiB at a time, and
                    // zlib brings its window up to date after every piece it is fed.
                    zlib.CopyTo(output, pieceSize);
                    // An unfinished stream asks its input for more, and so shows that it was cut short.
                    Span<byte> probe = stackalloc byte[1];
                    if (zlib.Read(probe) > 0)
                        throw new InvalidDataException("The zlib stream is damaged: it inflates on after its end");
                }
                catch (Exception e) when (output.IsOverCap)
                {
                    throw new InvalidDataException($"Inflated data exceeds {maxInflatedSize} bytes", e);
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
            // zlib checks the Adler-32 trailer itself once it reaches it, but the framework hands back what it has
            // when its input simply stops, so a stream cut short would pass as a shorter body.
            if (input.IsReadPastEnd)
                throw new InvalidDataException("The zlib stream is cut short: it ends before its checksum");
            return output.ToArray();
        }
        finally
        {
            output.Dispose();
        }
    }

    /// <summary>The compressed bytes, noting whether the inflater asked for more after the last of them.</summary>
    /// <remarks>
    /// The inflater reads again only while its stream is unfinished, so a read at the end means the stream was cut short.
    /// </remarks>
    private sealed class CInput : MemoryStream
    {
        private readonly ArraySegment<byte> m_Data;

        public CInput(ArraySegment<byte> data)
            : base(data.Array!, data.Offset, data.Count, writable: false)
        {
            m_Data = data;
        }

        public bool IsReadPastEnd { get; private set; }

        // In one piece, as the framework's own memory stream does, and without the read at the end that would mark
        // a whole stream as cut short.
        public override void CopyTo(Stream destination, int bufferSize)
        {
            int position = (int)Position;
            int remaining = (int)Length - position;
            Position = Length;
            if (remaining > 0)
                destination.Write(m_Data.Array!, m_Data.Offset + position, remaining);
        }

        public override int Read(byte[] buffer, int offset, int count) => _Noted(base.Read(buffer, offset, count), count);

        public override int Read(Span<byte> buffer) => _Noted(base.Read(buffer), buffer.Length);

        private int _Noted(int read, int asked)
        {
            if (read == 0 && asked > 0)
                IsReadPastEnd = true;
            return read;
        }
    }

    /// <summary>Inflated bytes: a first piece kept as it is, further ones gathered in a pooled buffer that grows to the cap and no further.</summary>
    private sealed class COutput(int maxSize) : Stream
    {
        private byte[]? m_First;
        private byte[]? m_Pooled;
        private int m_Length;

        public bool IsOverCap { get; private set; }

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => m_Length;

        public override long Position
        {
            get => m_Length;
            set => throw new NotSupportedException();
        }

        public byte[] ToArray()
        {
            if (m_Pooled is null)
                return m_First ?? [];
            // Every byte is written at once: clearing the array first would only cost time.
            byte[] result = GC.AllocateUninitializedArray<byte>(m_Length);
            m_Pooled.AsSpan(0, m_Length).CopyTo(result);
            return result;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (buffer.Length > maxSize - m_Length)
            {
                IsOverCap = true;
                throw new InvalidDataException($"Inflated data exceeds {maxSize} bytes");
            }
            if (buffer.IsEmpty)
                return;
            if (m_Length == 0)
            {
                // Most bodies are one piece: that piece is the result.
                m_First = GC.AllocateUninitializedArray<byte>(buffer.Length);
                buffer.CopyTo(m_First);
                m_Length = buffer.Length;
                return;
            }
            if (m_Pooled is null)
            {
                m_Pooled = ArrayPool<byte>.Shared.Rent((int)Math.Min(Math.Max(m_Length * 2L, (long)m_Length + buffer.Length), maxSize));
                m_First.AsSpan().CopyTo(m_Pooled);
                m_First = null;
            }
            else if (buffer.Length > m_Pooled.Length - m_Length)
            {
                // In 64-bit, so that doubling a large buffer can neither overflow nor pass the cap.
                long size = Math.Min(Math.Max(m_Pooled.Length * 2L, (long)m_Length + buffer.Length), maxSize);
                byte[] grown = ArrayPool<byte>.Shared.Rent((int)size);
                m_Pooled.AsSpan(0, m_Length).CopyTo(grown);
                ArrayPool<byte>.Shared.Return(m_Pooled);
                m_Pooled = grown;
            }
            buffer.CopyTo(m_Pooled.AsSpan(m_Length));
            m_Length += buffer.Length;
        }

        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing && m_Pooled is not null)
            {
                ArrayPool<byte>.Shared.Return(m_Pooled);
                m_Pooled = null;
            }
            base.Dispose(disposing);
        }
    }
}
