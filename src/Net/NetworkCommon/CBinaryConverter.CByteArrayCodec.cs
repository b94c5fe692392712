namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>A byte array: the array wire form (count, then one byte per element), copied as a block.</summary>
    private sealed class CByteArrayCodec : CCodec<byte[]?>
    {
        public override int MinSize => 4;

        public override void Write(CBuffer buf, byte[]? value, int depth)
        {
            buf.Write(value?.Length ?? 0);
            if (value is not null)
                buf.Write(value);
        }

        public override byte[]? Read(CBuffer buf, int depth)
        {
            int count = _ReadCount(buf, typeof(byte[]), 1);
            buf._TryTake(count, out var bytes);
            return bytes.ToArray();
        }
    }
}
