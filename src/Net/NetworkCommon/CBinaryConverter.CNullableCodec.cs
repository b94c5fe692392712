namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>A nullable value or enumeration: presence byte (1 absent, 0 present), then the value.</summary>
    private sealed class CNullableCodec(Type type, CCodec underlying) : CCodec
    {
        public override int MinSize => 1;

        public override void Write(CBuffer buf, object? value, int depth)
        {
            buf.Write(value is null ? (byte)1 : (byte)0);
            if (value is not null)
                underlying.Write(buf, value, depth);
        }

        public override object? Read(CBuffer buf, int depth)
        {
            if (!buf.Read(out byte absent))
                throw _EndOfData(type, 1, buf);
            return absent != 0 ? null : underlying.Read(buf, depth);
        }
    }
}
