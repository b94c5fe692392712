/*
 * Adapts the buffer's typed Write and Read overloads to the codec interface, so that one class
 * serves every fixed-size type. The factory pairs each type code with its byte size and two
 * delegates. A failed read, which the buffer reports as false, becomes an exception here.
 */
namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>A fixed-size value: bool, char, an integer, a float, decimal or date-time.</summary>
    private sealed class CPrimitiveCodec<T>(int size, Action<CBuffer, T> write, CTryRead<T> read) : CCodec<T>
    {
        /// <summary>
        /// Must equal what the read delegate takes, because collections multiply it by their count
        /// before allocating: 3 longs need 3 * 8 = 24 bytes left.
        /// </summary>
        public override int MinSize => size;

        /// <summary>
        /// Depth is ignored, as a fixed-size value has nothing nested in it.
        /// </summary>
        public override void Write(CBuffer buf, T value, int depth) => write(buf, value);

        public override T Read(CBuffer buf, int depth) =>
            read(buf, out T value) ? value : throw _EndOfData(typeof(T), size, buf);
    }

    /// <summary>
    /// Expects a non-nullable type that is not an enumeration: GetTypeCode reports an enumeration's
    /// underlying type, and _CreateCodec sends both kinds elsewhere first. Value types without a
    /// type code of their own, such as Guid, end in the exception, which Prepare catches.
    /// </summary>
    private static CCodec _CreatePrimitive(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => new CPrimitiveCodec<bool>(1, (b, v) => b.Write(v), (CBuffer b, out bool v) => b.Read(out v)),
        TypeCode.Char => new CPrimitiveCodec<char>(2, (b, v) => b.Write(v), (CBuffer b, out char v) => b.Read(out v)),
        TypeCode.SByte => new CPrimitiveCodec<sbyte>(1, (b, v) => b.Write(v), (CBuffer b, out sbyte v) => b.Read(out v)),
        TypeCode.Byte => new CPrimitiveCodec<byte>(1, (b, v) => b.Write(v), (CBuffer b, out byte v) => b.Read(out v)),
        TypeCode.Int16 => new CPrimitiveCodec<short>(2, (b, v) => b.Write(v), (CBuffer b, out short v) => b.Read(out v)),
        TypeCode.UInt16 => new CPrimitiveCodec<ushort>(2, (b, v) => b.Write(v), (CBuffer b, out ushort v) => b.Read(out v)),
        TypeCode.Int32 => new CPrimitiveCodec<int>(4, (b, v) => b.Write(v), (CBuffer b, out int v) => b.Read(out v)),
        TypeCode.UInt32 => new CPrimitiveCodec<uint>(4, (b, v) => b.Write(v), (CBuffer b, out uint v) => b.Read(out v)),
        TypeCode.Int64 => new CPrimitiveCodec<long>(8, (b, v) => b.Write(v), (CBuffer b, out long v) => b.Read(out v)),
        TypeCode.UInt64 => new CPrimitiveCodec<ulong>(8, (b, v) => b.Write(v), (CBuffer b, out ulong v) => b.Read(out v)),
        TypeCode.Single => new CPrimitiveCodec<float>(4, (b, v) => b.Write(v), (CBuffer b, out float v) => b.Read(out v)),
        TypeCode.Double => new CPrimitiveCodec<double>(8, (b, v) => b.Write(v), (CBuffer b, out double v) => b.Read(out v)),
        TypeCode.Decimal => new CPrimitiveCodec<decimal>(16, (b, v) => b.Write(v), (CBuffer b, out decimal v) => b.Read(out v)),
        TypeCode.DateTime => new CPrimitiveCodec<DateTime>(8, (b, v) => b.Write(v), (CBuffer b, out DateTime v) => b.Read(out v)),
        _ => throw new NotSupportedException($"Type : {type}"),
    };
}
