namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>An array: signed 32-bit element count (0 when absent), then each element by the element type.</summary>
    private sealed class CArrayCodec(Type elementType) : CCodec
    {
        private readonly CCodec m_Element = _GetCodec(elementType);

        public override int MinSize => 4;

        public override void Write(CBuffer buf, object? value, int depth)
        {
            var array = (Array?)value;
            buf.Write(array?.Length ?? 0);
            if (array is null || array.Length == 0)
                return;
            int inner = _Deeper(depth);
            foreach (object? element in array)
                m_Element.Write(buf, element, inner);
        }

        public override object? Read(CBuffer buf, int depth)
        {
            int count = _ReadCount(buf, elementType.MakeArrayType(), m_Element.MinSize);
            var array = Array.CreateInstance(elementType, count);
            if (count == 0)
                return array;
            int inner = _Deeper(depth);
            for (int i = 0; i < count; i++)
                array.SetValue(m_Element.Read(buf, inner), i);
            return array;
        }
    }
}
