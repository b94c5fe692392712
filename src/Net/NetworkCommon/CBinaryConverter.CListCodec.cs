using System.Runtime.InteropServices;

namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>A list: as an array, the element type being the list's type argument; absent reads back empty.</summary>
    private sealed class CListCodec<T>(CCodec<T> element) : CCodec<List<T>?>
    {
        public override int MinSize => 4;

        public override void Write(CBuffer buf, List<T>? value, int depth)
        {
            buf.Write(value?.Count ?? 0);
            if (value is null || value.Count == 0)
                return;
            int inner = _Deeper(depth);
            foreach (var item in value)
                element.Write(buf, item, inner);
        }

        public override List<T>? Read(CBuffer buf, int depth)
        {
            int count = _ReadCount(buf, typeof(List<T>), element.MinSize);
            var list = new List<T>(count);
            if (count == 0)
                return list;
            int inner = _Deeper(depth);
            if (element.DirectReader is { } read)
            {
                // Filled in place: the count is known and checked, so the list needs no growth and no per-item checks.
                CollectionsMarshal.SetCount(list, count);
                var items = CollectionsMarshal.AsSpan(list);
                for (int i = 0; i < items.Length; i++)
                    items[i] = read(buf, inner);
                return list;
            }
            for (int i = 0; i < count; i++)
                list.Add(element.Read(buf, inner));
            return list;
        }
    }
}
