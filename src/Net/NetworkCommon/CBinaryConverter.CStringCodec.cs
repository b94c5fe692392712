using System.Text;

namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>Text: signed 32-bit UTF-8 byte count, then the bytes; count 0 or less is absent text.</summary>
    private sealed class CStringCodec : CCodec<string?>
    {
        public override int MinSize => 4;

        public override void Write(CBuffer buf, string? value, int depth) => buf.Write(value);

        public override string? Read(CBuffer buf, int depth) => _ReadText(buf);
    }

    private static string? _ReadText(CBuffer buf)
    {
        if (!buf.Read(out int count))
            throw _EndOfData(typeof(string), 4, buf);
        return count <= 0 ? null : _TextAt(buf, count);
    }

    /// <summary>The text in the next <paramref name="count"/> bytes, taken.</summary>
    private static string _TextAt(CBuffer buf, int count)
    {
        if (!buf._TryTake(count, out var bytes))
            throw new InvalidDataException($"Text of {count} bytes exceeds the {buf.Size} bytes that remain");
        // Most texts are names and keys in ASCII, which widens byte for byte faster than it decodes as UTF-8.
        return Ascii.IsValid(bytes) ? Encoding.Latin1.GetString(bytes) : Encoding.UTF8.GetString(bytes);
    }
}
