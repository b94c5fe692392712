using System.Collections;

namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>A list: as an array, the element type being the list's type argument; absent reads back empty.</summary>
    private sealed class CListCodec(Type listType) : CCodec
    {
        private readonly CCodec m_Element = _GetCodec(listType.GetGenericArguments()[0]);

        public override int MinSize => 4;

        public override void Write(CBuffer buf, object? value, int depth)
        {
            var list = (IList?)value;
            buf.Write(list?.Count ?? 0);
            if (list is null || list.Count == 0)
                return;
            int inner = _Deeper(depth);
            foreach (object? element in list)
                m_Element.Write(buf, element, inner);
        }

        public override object? Read(CBuffer buf, int depth)
        {
            int count = _ReadCount(buf, listType, m_Element.MinSize);
            var list = (IList)Activator.CreateInstance(listType, count)!;
            if (count == 0)
                return list;
            int inner = _Deeper(depth);
            for (int i = 0; i < count; i++)
                list.Add(m_Element.Read(buf, inner));
            return list;
        }
    }
}
