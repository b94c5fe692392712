namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>The encoder and decoder of one declared type, seen without its type.</summary>
    private abstract class CCodec
    {
        /// <summary>The fewest bytes any value of the type takes on the wire; bounds counts read from data.</summary>
        public abstract int MinSize { get; }

        public abstract void WriteObject(CBuffer buf, object? value, int depth);

        public abstract object? ReadObject(CBuffer buf, int depth);
    }

    /// <summary>
    /// The encoder and decoder of the declared type <typeparamref name="T"/>. Records call their fields' codecs through
    /// the typed pair, so no field value is boxed on its way.
    /// </summary>
    private abstract class CCodec<T> : CCodec
    {
        public abstract void Write(CBuffer buf, T value, int depth);

        public abstract T Read(CBuffer buf, int depth);

        /// <summary>A reader that collections call once per element, bypassing this codec; absent when there is none.</summary>
        public virtual Func<CBuffer, int, T>? DirectReader => null;

        // A declared value type given no value (only possible at the top level) encodes as its zero.
        public sealed override void WriteObject(CBuffer buf, object? value, int depth) => Write(buf, value is null ? default! : (T)value, depth);

        public sealed override object? ReadObject(CBuffer buf, int depth) => Read(buf, depth);
    }

    private delegate bool CTryRead<T>(CBuffer buf, out T value);
}
