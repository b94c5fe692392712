/*
 * Converts enumerations of four-byte underlying type by reinterpreting their bits without boxing,
 * and the others through a 64-bit number cut to its low 32 bits.
 */
using System.Runtime.CompilerServices;

namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>An enumeration: its value as a signed 32-bit number, whatever its underlying type.</summary>
    private sealed class CEnumCodec<T> : CCodec<T>
        where T : struct, Enum
    {
        /// <summary>
        /// Also true for uint enumerations, whose bits pass through the signed number unchanged.
        /// </summary>
        private static readonly bool s_IsInt32 = Unsafe.SizeOf<T>() == 4;

        public override int MinSize => 4;

        public override void Write(CBuffer buf, T value, int depth) =>
            buf.Write(s_IsInt32 ? Unsafe.As<T, int>(ref value) : unchecked((int)Convert.ToInt64(value)));

        public override T Read(CBuffer buf, int depth)
        {
            if (!buf.Read(out int number))
                throw _EndOfData(typeof(T), 4, buf);
            // ToObject narrows the number to the underlying type.
            return s_IsInt32 ? Unsafe.As<int, T>(ref number) : (T)Enum.ToObject(typeof(T), number);
        }
    }
}
