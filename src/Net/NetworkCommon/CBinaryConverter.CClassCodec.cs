using System.Reflection;

namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>
    /// A record: presence byte (1 absent, 0 present), then every public instance field, the class's own
    /// in declaration order first, then its base's, up to the root.
    /// </summary>
    private sealed class CClassCodec(Type type) : CCodec
    {
        private (FieldInfo Field, CCodec Codec)[]? m_Fields;

        public override int MinSize => 1;

        public override void Write(CBuffer buf, object? value, int depth)
        {
            if (value is null)
            {
                buf.Write((byte)1);
                return;
            }
            int inner = _Deeper(depth);
            buf.Write((byte)0);
            foreach (var (field, codec) in _Fields())
                codec.Write(buf, field.GetValue(value), inner);
        }

        public override object? Read(CBuffer buf, int depth)
        {
            if (!buf.Read(out byte absent))
                throw _EndOfData(type, 1, buf);
            if (absent != 0)
                return null;
            int inner = _Deeper(depth);
            var fields = _Fields();
            object record = Activator.CreateInstance(type, nonPublic: true)
                ?? throw new NotSupportedException($"Type : {type}");
            foreach (var (field, codec) in fields)
                field.SetValue(record, codec.Read(buf, inner));
            return record;
        }

        // Resolved on first use rather than at construction, so a record may contain itself.
        private (FieldInfo, CCodec)[] _Fields()
        {
            var fields = Volatile.Read(ref m_Fields);
            if (fields is not null)
                return fields;
            var list = new List<(FieldInfo, CCodec)>();
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (var field in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                    list.Add((field, _GetCodec(field.FieldType)));
            }
            fields = [.. list];
            Volatile.Write(ref m_Fields, fields);
            return fields;
        }
    }
}
