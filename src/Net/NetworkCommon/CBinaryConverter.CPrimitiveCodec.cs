namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>The fixed-size values: bool, char, the integers, the floats, decimal and date-time.</summary>
    private sealed class CPrimitiveCodec : CCodec
    {
        private readonly Type m_Type;
        private readonly int m_Size;
        private readonly Action<CBuffer, object> m_Write;
        private readonly Func<CBuffer, (bool Ok, object Value)> m_Read;

        private CPrimitiveCodec(Type type, int size, Action<CBuffer, object> write, Func<CBuffer, (bool, object)> read)
        {
            m_Type = type;
            m_Size = size;
            m_Write = write;
            m_Read = read;
        }

        public override int MinSize => m_Size;

        public static CPrimitiveCodec Create(Type type) => Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => new(type, 1, (b, v) => b.Write((bool)v), b => (b.Read(out bool x), x)),
            TypeCode.Char => new(type, 2, (b, v) => b.Write((char)v), b => (b.Read(out char x), x)),
            TypeCode.SByte => new(type, 1, (b, v) => b.Write((sbyte)v), b => (b.Read(out sbyte x), x)),
            TypeCode.Byte => new(type, 1, (b, v) => b.Write((byte)v), b => (b.Read(out byte x), x)),
            TypeCode.Int16 => new(type, 2, (b, v) => b.Write((short)v), b => (b.Read(out short x), x)),
            TypeCode.UInt16 => new(type, 2, (b, v) => b.Write((ushort)v), b => (b.Read(out ushort x), x)),
            TypeCode.Int32 => new(type, 4, (b, v) => b.Write((int)v), b => (b.Read(out int x), x)),
            TypeCode.UInt32 => new(type, 4, (b, v) => b.Write((uint)v), b => (b.Read(out uint x), x)),
            TypeCode.Int64 => new(type, 8, (b, v) => b.Write((long)v), b => (b.Read(out long x), x)),
            TypeCode.UInt64 => new(type, 8, (b, v) => b.Write((ulong)v), b => (b.Read(out ulong x), x)),
            TypeCode.Single => new(type, 4, (b, v) => b.Write((float)v), b => (b.Read(out float x), x)),
            TypeCode.Double => new(type, 8, (b, v) => b.Write((double)v), b => (b.Read(out double x), x)),
            TypeCode.Decimal => new(type, 16, (b, v) => b.Write((decimal)v), b => (b.Read(out decimal x), x)),
            TypeCode.DateTime => new(type, 8, (b, v) => b.Write((DateTime)v), b => (b.Read(out DateTime x), x)),
            _ => throw new NotSupportedException($"Type : {type}"),
        };

        // A field of a value type always holds a value; null here means a caller passed none for a
        // top-level value, which encodes as the type's zero.
        public override void Write(CBuffer buf, object? value, int depth) =>
            m_Write(buf, value ?? Activator.CreateInstance(m_Type)!);

        public override object? Read(CBuffer buf, int depth)
        {
            var (ok, value) = m_Read(buf);
            return ok ? value : throw _EndOfData(m_Type, m_Size, buf);
        }
    }
}
