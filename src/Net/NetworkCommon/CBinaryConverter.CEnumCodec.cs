namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>An enumeration: its value as a signed 32-bit number, whatever its underlying type.</summary>
    private sealed class CEnumCodec(Type enumType) : CCodec
    {
        public override int MinSize => 4;

        public override void Write(CBuffer buf, object? value, int depth) =>
            buf.Write(value is null ? 0 : unchecked((int)Convert.ToInt64(value)));

        public override object? Read(CBuffer buf, int depth) =>
            buf.Read(out int number) ? Enum.ToObject(enumType, number) : throw _EndOfData(enumType, 4, buf);
    }
}
