/*
 * Builds expression trees that read text and fixed-size values by working directly on the buffer's
 * private fields. A take comes first: it checks the unread length, saves the start index and moves
 * the read index on. The loads then use the saved index and move nothing themselves, so they
 * depend on an earlier take that covers their bytes. The layouts have to match those of the codecs
 * and CBuffer.Read, since both decode the same wire form.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace VORN.Engine.NetworkCommon;

// The record reader's own reads, written into its compiled body: a length check and loads from the buffer's store,
// with no call in between, since a call per field was most of the cost of decoding a record.
public static partial class CBinaryConverter
{
    /// <summary>
    /// These lookups go by name, so renaming a field in CBuffer still compiles but leaves null
    /// here, which fails only once an expression is built from it.
    /// </summary>
    private static readonly FieldInfo s_Store = typeof(CBuffer).GetField("m_Buf", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly FieldInfo s_ReadIndex = typeof(CBuffer).GetField("m_ReadCurIdx", BindingFlags.Instance | BindingFlags.NonPublic)!;
    /// <summary>
    /// End of the written data. With it at 20 and the read index at 17, 3 bytes are unread and a
    /// take of 4 throws.
    /// </summary>
    private static readonly FieldInfo s_WriteIndex = typeof(CBuffer).GetField("m_WriteCurIdx", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly MethodInfo s_EndOfRun = typeof(CBinaryConverter).GetMethod(nameof(_EndOfRun), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>Takes <paramref name="size"/> unread bytes, leaving the index of the first in <paramref name="at"/>; fails when fewer remain.</summary>
    private static Expression _InlineTake(ParameterExpression buf, ParameterExpression at, int size) =>
        Expression.Block(
            Expression.Assign(at, Expression.Field(buf, s_ReadIndex)),
            Expression.IfThen(
                Expression.LessThan(Expression.Subtract(Expression.Field(buf, s_WriteIndex), at), Expression.Constant(size)),
                Expression.Throw(Expression.Call(s_EndOfRun, buf, Expression.Constant(size)))),
            Expression.Assign(Expression.Field(buf, s_ReadIndex), Expression.Add(at, Expression.Constant(size))));

    /// <summary>
    /// Yields a field access evaluated on the buffer passed at run time, not an array captured
    /// while building.
    /// </summary>
    private static Expression _InlineStore(ParameterExpression buf) => Expression.Field(buf, s_Store);

    /// <summary>Text: its byte count, then its bytes; a count of 0 or less is absent text.</summary>
    private static Expression _InlineTextRead(ParameterExpression buf, ParameterExpression at)
    {
        // The take has already moved the read index past the count, which is where _TextAt starts.
        // A count at index 10 with value 5 puts the text at 14 to 18 and leaves the read index at
        // 19.
        var count = Expression.Variable(typeof(int), "count");
        var textAt = typeof(CBinaryConverter).GetMethod(nameof(_TextAt), BindingFlags.Static | BindingFlags.NonPublic)!;
        return Expression.Block(
            typeof(string),
            [count],
            _InlineTake(buf, at, 4),
            Expression.Assign(count, _InlineReadAt(typeof(int), _InlineStore(buf), at)),
            Expression.Condition(
                Expression.LessThanOrEqual(count, Expression.Constant(0)),
                Expression.Constant(null, typeof(string)),
                Expression.Call(textAt, buf, count)));
    }

    /// <summary>The little-endian value of fixed-size <paramref name="type"/> at <paramref name="index"/> of <paramref name="store"/>.</summary>
    private static Expression _InlineReadAt(Type type, Expression store, Expression index)
    {
        // BitConverter checks the index only against the array's length, not against the end of
        // the written data, so the take has to come before it. The result type serves only to
        // decide on the byte swap.
        Expression Load(string name, Type result)
        {
            Expression value = Expression.Call(typeof(BitConverter).GetMethod(name, [typeof(byte[]), typeof(int)])!, store, index);
            // The converter reads in the machine's order; the wire is little-endian.
            if (!BitConverter.IsLittleEndian && result != typeof(byte))
                value = Expression.Call(typeof(System.Buffers.Binary.BinaryPrimitives).GetMethod(nameof(System.Buffers.Binary.BinaryPrimitives.ReverseEndianness), [value.Type])!, value);
            return value;
        }

        // Floats load as an integer of the same width, so that any byte swap happens on the raw
        // bits before they are reinterpreted: bytes 00 00 80 3F load as 0x3F800000, which is 1.0f.
        Expression Bits(string name, Type bits, Type result) =>
            Expression.Call(typeof(BitConverter).GetMethod(name, [bits])!, Load(bits == typeof(int) ? nameof(BitConverter.ToInt32) : nameof(BitConverter.ToInt64), bits));

        // Covers the same type codes as _CreatePrimitive; a type added to one needs the other,
        // with the same width. The sbyte conversion is unchecked, so 0xFF becomes -1. The
        // date-time constructor throws on ticks out of range, as CBuffer.Read does.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => Expression.NotEqual(Expression.ArrayIndex(store, index), Expression.Constant((byte)0)),
            TypeCode.Byte => Expression.ArrayIndex(store, index),
            TypeCode.SByte => Expression.Convert(Expression.ArrayIndex(store, index), typeof(sbyte)),
            TypeCode.Char => Expression.Convert(Load(nameof(BitConverter.ToUInt16), typeof(ushort)), typeof(char)),
            TypeCode.Int16 => Load(nameof(BitConverter.ToInt16), typeof(short)),
            TypeCode.UInt16 => Load(nameof(BitConverter.ToUInt16), typeof(ushort)),
            TypeCode.Int32 => Load(nameof(BitConverter.ToInt32), typeof(int)),
            TypeCode.UInt32 => Load(nameof(BitConverter.ToUInt32), typeof(uint)),
            TypeCode.Int64 => Load(nameof(BitConverter.ToInt64), typeof(long)),
            TypeCode.UInt64 => Load(nameof(BitConverter.ToUInt64), typeof(ulong)),
            TypeCode.Single => Bits(nameof(BitConverter.Int32BitsToSingle), typeof(int), typeof(float)),
            TypeCode.Double => Bits(nameof(BitConverter.Int64BitsToDouble), typeof(long), typeof(double)),
            TypeCode.DateTime => Expression.New(typeof(DateTime).GetConstructor([typeof(long)])!, Load(nameof(BitConverter.ToInt64), typeof(long))),
            TypeCode.Decimal => Expression.Call(typeof(CBuffer).GetMethod(nameof(CBuffer._DecimalAt), BindingFlags.Static | BindingFlags.NonPublic)!, store, index),
            _ => throw new NotSupportedException($"Type : {type}"),
        };
    }

    /// <summary>
    /// Returns the exception for the compiled code to throw. It is called before the read index
    /// moves, so the size it reports is what was left ahead of the failed take.
    /// </summary>
    private static InvalidDataException _EndOfRun(CBuffer buf, int size) =>
        new($"Data ends early: fixed-size fields need {size} bytes, {buf.Size} remain");
}
