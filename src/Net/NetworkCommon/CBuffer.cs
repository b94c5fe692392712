namespace VORN.Engine.NetworkCommon;

/// <summary>
/// A growable byte store with a write end and a read end: the serializer writes a body into it and reads one back.
/// All multi-byte values are little-endian.
/// </summary>
/// <remarks>
/// Not thread-safe: one buffer belongs to one encode or decode at a time. Readers never throw on short data;
/// they report failure and leave both indices where they were, so the caller decides how to fail.
/// </remarks>
public sealed partial class CBuffer
{
    /// <summary>Capacity of a new empty buffer.</summary>
    public const int FIXED_SIZE = 128;

    private byte[] m_Buf;
    private int m_WriteCurIdx;
    private int m_ReadCurIdx;
    private int m_Max;

    /// <summary>An empty buffer of capacity <see cref="FIXED_SIZE"/>.</summary>
    public CBuffer()
    {
        m_Max = FIXED_SIZE;
        m_Buf = new byte[m_Max];
    }

    /// <summary>A buffer holding a copy of <paramref name="data"/> as unread data.</summary>
    /// <param name="data">The bytes to read from.</param>
    /// <exception cref="ArgumentNullException"><paramref name="data"/> is null.</exception>
    public CBuffer(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // A buffer made from data has always grown at least once: it starts at 192, not 128.
        m_Max = _GrownCapacity(FIXED_SIZE + FIXED_SIZE / 2, data.Length);
        m_Buf = new byte[m_Max];
        Buffer.BlockCopy(data, 0, m_Buf, 0, data.Length);
        m_WriteCurIdx = data.Length;
    }

    // The decoder reads a received body in place: it never writes, so the caller's array needs no copy.
    internal CBuffer(ArraySegment<byte> data)
    {
        m_Buf = data.Array ?? [];
        m_ReadCurIdx = data.Offset;
        m_WriteCurIdx = data.Offset + data.Count;
        m_Max = m_WriteCurIdx;
    }

    /// <summary>A copy of the unread data.</summary>
    public byte[] Data => AsSpan().ToArray();

    /// <summary>Number of unread bytes.</summary>
    public int Size => m_WriteCurIdx - m_ReadCurIdx;

    /// <summary>Free bytes after the write index.</summary>
    public int Capacity => m_Max - m_WriteCurIdx;

    /// <summary>True when no unread data remains.</summary>
    public bool IsEmpty => Size == 0;

    /// <summary>The unread data, without copying; valid until the next write.</summary>
    public ReadOnlySpan<byte> AsSpan() => new(m_Buf, m_ReadCurIdx, Size);

    /// <summary>Forgets all data; the store is kept.</summary>
    public void Clear()
    {
        m_WriteCurIdx = 0;
        m_ReadCurIdx = 0;
    }

    /// <summary>Moves the unread data to the start of the store.</summary>
    public void LTrim()
    {
        if (m_ReadCurIdx <= 0)
            return;
        int size = Size;
        Buffer.BlockCopy(m_Buf, m_ReadCurIdx, m_Buf, 0, size);
        m_ReadCurIdx = 0;
        m_WriteCurIdx = size;
    }

    /// <summary>Makes room for <paramref name="n"/> more bytes after the write index, compacting first and growing only when that is not enough.</summary>
    /// <param name="n">Bytes about to be written.</param>
    public void Resize(int n)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        if (Capacity >= n)
            return;
        LTrim();
        if (Capacity >= n)
            return;

        long needed = (long)n + m_WriteCurIdx;
        if (needed > Array.MaxLength)
            throw new InsufficientMemoryException($"Buffer cannot hold {needed} bytes");
        int capacity = _GrownCapacity(m_Max, (int)needed);
        var store = new byte[capacity];
        Buffer.BlockCopy(m_Buf, 0, store, 0, m_WriteCurIdx);
        m_Buf = store;
        m_Max = capacity;
    }

    // Grows by half of itself, rounded down, until the capacity is at least the need; the
    // sequence 128, 192, 288, 432, ... is part of how the buffer is specified to behave.
    private static int _GrownCapacity(int capacity, int needed)
    {
        long grown = capacity;
        while (grown < needed)
            grown += Math.Max(grown / 2, 1);
        return (int)Math.Min(grown, Array.MaxLength);
    }
}
