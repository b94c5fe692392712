using System.Buffers.Binary;
using System.Text;

namespace VORN.Engine.NetworkCommon;

public sealed partial class CBuffer
{
    /// <summary>Reads one byte; any non-zero byte is true.</summary>
    /// <returns>False, with <paramref name="value"/> false, when no byte remains.</returns>
    public bool Read(out bool value)
    {
        bool ok = _TryTake(1, out var bytes);
        value = ok && bytes[0] != 0;
        return ok;
    }

    /// <summary>Reads a UTF-16 code unit (2 bytes).</summary>
    /// <returns>False, with <paramref name="value"/> 0, when too few bytes remain.</returns>
    public bool Read(out char value)
    {
        bool ok = _TryTake(2, out var bytes);
        value = ok ? (char)BinaryPrimitives.ReadUInt16LittleEndian(bytes) : '\0';
        return ok;
    }

    /// <summary>Reads 1 byte.</summary>
    /// <returns>False, with <paramref name="value"/> 0, when no byte remains.</returns>
    public bool Read(out sbyte value)
    {
        bool ok = _TryTake(1, out var bytes);
        value = ok ? unchecked((sbyte)bytes[0]) : (sbyte)0;
        return ok;
    }

    /// <summary>Reads 1 byte.</summary>
    /// <returns>False, with <paramref name="value"/> 0, when no byte remains.</returns>
    public bool Read(out byte value)
    {
        bool ok = _TryTake(1, out var bytes);
        value = ok ? bytes[0] : (byte)0;
        return ok;
    }

    /// <summary>Reads 2 bytes.</summary>
    /// <returns>False, with <paramref name="value"/> 0, when too few bytes remain.</returns>
    public bool Read(out short value)
    {
        bool ok = _TryTake(2, out var bytes);
        value = ok ? BinaryPrimitives.ReadInt16LittleEndian(bytes) : (short)0;
        return ok;
    }

    /// <summary>Reads 2 bytes.</summary>
    /// <returns>False, with <paramref name="value"/> 0, when too few bytes remain.</returns>
    public bool Read(out ushort value)
    {
        bool ok = _TryTake(2, out var bytes);
        value = ok ? BinaryPrimitives.ReadUInt16LittleEndian(bytes) : (ushort)0;
        return ok;
    }

    /// <summary>Reads 4 bytes.</summary>
    /// <returns>False, with <paramref name="value"/> 0, when too few bytes remain.</returns>
    public bool Read(out int value)
    {
        bool ok = _TryTake(4, out var bytes);
        value = ok ? BinaryPrimitives.ReadInt32LittleEndian(bytes) : 0;
        return ok;
    }

    /// <summary>Reads 4 bytes.</summary>
    /// <returns>False, with <paramref name="value"/> 0, when too few bytes remain.</returns>
    public bool Read(out uint value)
    {
        bool ok = _TryTake(4, out var bytes);
        value = ok ? BinaryPrimitives.ReadUInt32LittleEndian(bytes) : 0;
        return ok;
    }

    /// <summary>Reads 8 bytes.</summary>
    /// <returns>False, with <paramref name="value"/> 0, when too few bytes remain.</returns>
    public bool Read(out long value)
    {
        bool ok = _TryTake(8, out var bytes);
        value = ok ? BinaryPrimitives.ReadInt64LittleEndian(bytes) : 0;
        return ok;
    }

    /// <summary>Reads 8 bytes.</summary>
    /// <returns>False, with <paramref name="value"/> 0, when too few bytes remain.</returns>
    public bool Read(out ulong value)
    {
        bool ok = _TryTake(8, out var bytes);
        value = ok ? BinaryPrimitives.ReadUInt64LittleEndian(bytes) : 0;
        return ok;
    }

    /// <summary>Reads an IEEE 754 single (4 bytes).</summary>
    /// <returns>False, with <paramref name="value"/> 0, when too few bytes remain.</returns>
    public bool Read(out float value)
    {
        bool ok = _TryTake(4, out var bytes);
        value = ok ? BinaryPrimitives.ReadSingleLittleEndian(bytes) : 0f;
        return ok;
    }

    /// <summary>Reads an IEEE 754 double (8 bytes).</summary>
    /// <returns>False, with <paramref name="value"/> 0, when too few bytes remain.</returns>
    public bool Read(out double value)
    {
        bool ok = _TryTake(8, out var bytes);
        value = ok ? BinaryPrimitives.ReadDoubleLittleEndian(bytes) : 0d;
        return ok;
    }

    /// <summary>Reads a decimal from its four 32-bit parts (16 bytes).</summary>
    /// <returns>False, with <paramref name="value"/> 0, when too few bytes remain.</returns>
    /// <exception cref="ArgumentException">The flags part is not a valid scale and sign.</exception>
    public bool Read(out decimal value)
    {
        bool ok = _TryTake(16, out var bytes);
        value = ok ? ToDecimal(bytes) : 0m;
        return ok;
    }

    /// <summary>Reads a tick count (8 bytes) as a date-time without kind.</summary>
    /// <returns>False, with <paramref name="value"/> the minimum date-time, when too few bytes remain.</returns>
    /// <exception cref="ArgumentOutOfRangeException">The tick count is outside the date-time range.</exception>
    public bool Read(out DateTime value)
    {
        bool ok = Read(out long ticks);
        value = ok ? new DateTime(ticks) : default;
        return ok;
    }

    /// <summary>Reads a 32-bit UTF-8 byte count and that many bytes; a count of 0 or less is null text.</summary>
    /// <returns>False, with <paramref name="value"/> null, when the count or its bytes are missing.</returns>
    public bool Read(out string? value)
    {
        value = null;
        int start = m_ReadCurIdx;
        if (!Read(out int count))
            return false;
        if (count <= 0)
            return true;
        if (!_TryTake(count, out var bytes))
        {
            m_ReadCurIdx = start;
            return false;
        }
        value = Encoding.UTF8.GetString(bytes);
        return true;
    }

    /// <summary>Reads <paramref name="length"/> raw bytes.</summary>
    /// <returns>False, with <paramref name="bytes"/> empty, when too few bytes remain.</returns>
    public bool Read(out byte[] bytes, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        bool ok = _TryTake(length, out var span);
        bytes = ok ? span.ToArray() : [];
        return ok;
    }

    /// <summary>A decimal from its 16-byte wire form (low, middle, high, flags).</summary>
    /// <exception cref="ArgumentException">Not exactly 16 bytes, or invalid flags.</exception>
    public static decimal ToDecimal(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length != 16)
            throw new ArgumentException("A decimal must be created from exactly 16 bytes");
        Span<int> parts = stackalloc int[4];
        for (int i = 0; i < 4; i++)
            parts[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes[(i * 4)..]);
        return new decimal(parts);
    }

    // The serializer reads counted text and byte arrays straight from the store, without a copy.
    internal bool _TryTake(int n, out ReadOnlySpan<byte> bytes)
    {
        if (Size < n)
        {
            bytes = default;
            return false;
        }
        bytes = new ReadOnlySpan<byte>(m_Buf, m_ReadCurIdx, n);
        m_ReadCurIdx += n;
        return true;
    }
}
