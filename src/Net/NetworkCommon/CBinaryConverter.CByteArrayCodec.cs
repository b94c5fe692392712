namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>A byte array: the array wire form (count, then one byte per element), copied as a block.</summary>
    private sealed class CByteArrayCodec : CCodec
    {
        public override int MinSize => 4;

        public override void Write(CBuffer buf, object? value, int depth)
        {
            var bytes = (byte[]?)value;
            buf.Write(bytes?.Length ?? 0);
            if (bytes is not null)
                buf.Write(bytes);
        }

        public override object? Read(CBuffer buf, int depth)
        {
            int count = _ReadCount(buf, typeof(byte[]), 1);
            buf._TryTake(count, out var bytes);
            return bytes.ToArray();
        }
    }
}
