namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>The encoder and decoder of one declared type.</summary>
    private abstract class CCodec
    {
        /// <summary>The fewest bytes any value of the type takes on the wire; bounds counts read from data.</summary>
        public abstract int MinSize { get; }

        public abstract void Write(CBuffer buf, object? value, int depth);

        public abstract object? Read(CBuffer buf, int depth);
    }
}
