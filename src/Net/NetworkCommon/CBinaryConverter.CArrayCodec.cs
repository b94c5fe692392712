/*
 * Writes and reads arrays by handing each element to the codec of its type, one nesting level
 * below the array itself.
 */
namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>An array: signed 32-bit element count (0 when absent), then each element by the element type.</summary>
    private sealed class CArrayCodec<T>(CCodec<T> element) : CCodec<T[]?>
    {
        public override int MinSize => 4;

        public override void Write(CBuffer buf, T[]? value, int depth)
        {
            // Absent and empty both go out as count 0, which Read answers with an empty array, so
            // null does not survive a round trip.
            buf.Write(value?.Length ?? 0);
            if (value is null || value.Length == 0)
                return;
            int inner = _Deeper(depth);
            foreach (var item in value)
                element.Write(buf, item, inner);
        }

        public override T[]? Read(CBuffer buf, int depth)
        {
            int count = _ReadCount(buf, typeof(T[]), element.MinSize);
            var array = new T[count];
            if (count == 0)
                return array;
            int inner = _Deeper(depth);
            // Fetched once before the loop, the delegate spares each element a virtual Read call.
            if (element.DirectReader is { } read)
            {
                for (int i = 0; i < count; i++)
                    array[i] = read(buf, inner);
                return array;
            }
            for (int i = 0; i < count; i++)
                array[i] = element.Read(buf, inner);
            return array;
        }
    }
}
