using System.Collections;

namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>A dictionary: signed 32-bit entry count (0 when absent), then each key followed by its value, in enumeration order.</summary>
    private sealed class CDictionaryCodec : CCodec
    {
        private readonly Type m_Type;
        private readonly CCodec m_Key;
        private readonly CCodec m_Value;

        public CDictionaryCodec(Type dictionaryType)
        {
            m_Type = dictionaryType;
            var arguments = dictionaryType.GetGenericArguments();
            m_Key = _GetCodec(arguments[0]);
            m_Value = _GetCodec(arguments[1]);
        }

        public override int MinSize => 4;

        public override void Write(CBuffer buf, object? value, int depth)
        {
            var dictionary = (IDictionary?)value;
            buf.Write(dictionary?.Count ?? 0);
            if (dictionary is null || dictionary.Count == 0)
                return;
            int inner = _Deeper(depth);
            var entry = dictionary.GetEnumerator();
            while (entry.MoveNext())
            {
                m_Key.Write(buf, entry.Key, inner);
                m_Value.Write(buf, entry.Value, inner);
            }
        }

        public override object? Read(CBuffer buf, int depth)
        {
            int count = _ReadCount(buf, m_Type, m_Key.MinSize + m_Value.MinSize);
            var dictionary = (IDictionary)Activator.CreateInstance(m_Type, count)!;
            if (count == 0)
                return dictionary;
            int inner = _Deeper(depth);
            for (int i = 0; i < count; i++)
            {
                object key = m_Key.Read(buf, inner)
                    ?? throw new InvalidDataException($"Absent key in {m_Type.Name}");
                dictionary.Add(key, m_Value.Read(buf, inner));
            }
            return dictionary;
        }
    }
}
