using System.Buffers.Binary;
using System.Text;

namespace VORN.Engine.NetworkCommon;

public sealed partial class CBuffer
{
    /// <summary>Writes 1 for true, 0 for false.</summary>
    public void Write(bool value) => _Reserve(1)[0] = value ? (byte)1 : (byte)0;

    /// <summary>Writes the UTF-16 code unit (2 bytes).</summary>
    public void Write(char value) => BinaryPrimitives.WriteUInt16LittleEndian(_Reserve(2), value);

    /// <summary>Writes 1 byte.</summary>
    public void Write(sbyte value) => _Reserve(1)[0] = unchecked((byte)value);

    /// <summary>Writes 1 byte.</summary>
    public void Write(byte value) => _Reserve(1)[0] = value;

    /// <summary>Writes 2 bytes.</summary>
    public void Write(short value) => BinaryPrimitives.WriteInt16LittleEndian(_Reserve(2), value);

    /// <summary>Writes 2 bytes.</summary>
    public void Write(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(_Reserve(2), value);

    /// <summary>Writes 4 bytes.</summary>
    public void Write(int value) => BinaryPrimitives.WriteInt32LittleEndian(_Reserve(4), value);

    /// <summary>Writes 4 bytes.</summary>
    public void Write(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(_Reserve(4), value);

    /// <summary>Writes 8 bytes.</summary>
    public void Write(long value) => BinaryPrimitives.WriteInt64LittleEndian(_Reserve(8), value);

    /// <summary>Writes 8 bytes.</summary>
    public void Write(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(_Reserve(8), value);

    /// <summary>Writes the IEEE 754 single (4 bytes).</summary>
    public void Write(float value) => BinaryPrimitives.WriteSingleLittleEndian(_Reserve(4), value);

    /// <summary>Writes the IEEE 754 double (8 bytes).</summary>
    public void Write(double value) => BinaryPrimitives.WriteDoubleLittleEndian(_Reserve(8), value);

    /// <summary>Writes the decimal's four 32-bit parts: low, middle, high, flags (16 bytes).</summary>
    public void Write(decimal value)
    {
        Span<int> parts = stackalloc int[4];
        decimal.GetBits(value, parts);
        var target = _Reserve(16);
        for (int i = 0; i < 4; i++)
            BinaryPrimitives.WriteInt32LittleEndian(target[(i * 4)..], parts[i]);
    }

    /// <summary>Writes the tick count as a signed 64-bit number; the kind is not carried.</summary>
    public void Write(DateTime value) => Write(value.Ticks);

    /// <summary>Writes a 32-bit UTF-8 byte count, then the bytes; null and empty text both write count 0.</summary>
    public void Write(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            Write(0);
            return;
        }
        int count = Encoding.UTF8.GetByteCount(value);
        Write(count);
        Encoding.UTF8.GetBytes(value, _Reserve(count));
    }

    /// <summary>Writes all of <paramref name="bytes"/> as they are, with no count.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="bytes"/> is null.</exception>
    public void Write(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Write(bytes.AsSpan());
    }

    /// <summary>Writes the first <paramref name="length"/> bytes of <paramref name="bytes"/> as they are.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="bytes"/> is null.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="length"/> is negative or beyond the array.</exception>
    public void Write(byte[] bytes, int length)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, bytes.Length);
        Write(bytes.AsSpan(0, length));
    }

    /// <summary>Writes <paramref name="bytes"/> as they are, with no count.</summary>
    public void Write(ReadOnlySpan<byte> bytes) => bytes.CopyTo(_Reserve(bytes.Length));

    private Span<byte> _Reserve(int n)
    {
        Resize(n);
        var span = new Span<byte>(m_Buf, m_WriteCurIdx, n);
        m_WriteCurIdx += n;
        return span;
    }
}
