/*
 * Puts a presence byte in front of whatever the underlying codec writes, and on reading calls that
 * codec only when the byte is zero.
 */
namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>A nullable value or enumeration: presence byte (1 absent, 0 present), then the value.</summary>
    private sealed class CNullableCodec<T>(CCodec<T> underlying) : CCodec<T?>
        where T : struct
    {
        public override int MinSize => 1;

        public override void Write(CBuffer buf, T? value, int depth)
        {
            buf.Write(value.HasValue ? (byte)0 : (byte)1);
            // Depth passes unchanged, since the wrapper is no nesting level of its own.
            if (value.HasValue)
                underlying.Write(buf, value.GetValueOrDefault(), depth);
        }

        public override T? Read(CBuffer buf, int depth)
        {
            if (!buf.Read(out byte absent))
                throw _EndOfData(typeof(T?), 1, buf);
            // Any non-zero byte counts as absent.
            return absent != 0 ? null : underlying.Read(buf, depth);
        }
    }
}
