/*
 * Both directions go through the key and value codecs handed to the constructor, one nesting level
 * deeper than the dictionary itself. Null and empty encode alike, so null comes back as an empty
 * dictionary.
 */
namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>A dictionary: signed 32-bit entry count (0 when absent), then each key followed by its value, in enumeration order.</summary>
    private sealed class CDictionaryCodec<TKey, TValue>(CCodec<TKey> key, CCodec<TValue> value) : CCodec<Dictionary<TKey, TValue>?>
        where TKey : notnull
    {
        public override int MinSize => 4;

        public override void Write(CBuffer buf, Dictionary<TKey, TValue>? dictionary, int depth)
        {
            buf.Write(dictionary?.Count ?? 0);
            if (dictionary is null || dictionary.Count == 0)
                return;
            // Taken only once there are entries, so an empty dictionary passes even at MAX_DEPTH.
            int inner = _Deeper(depth);
            foreach (var entry in dictionary)
            {
                key.Write(buf, entry.Key, inner);
                value.Write(buf, entry.Value, inner);
            }
        }

        public override Dictionary<TKey, TValue>? Read(CBuffer buf, int depth)
        {
            // The smallest entry is both minimums together: int keys with text values take at
            // least 4 + 4 bytes, so a count of 100 needs 800 bytes left.
            int count = _ReadCount(buf, typeof(Dictionary<TKey, TValue>), key.MinSize + value.MinSize);
            var dictionary = new Dictionary<TKey, TValue>(count);
            if (count == 0)
                return dictionary;
            int inner = _Deeper(depth);
            for (int i = 0; i < count; i++)
            {
                var entryKey = key.Read(buf, inner);
                if (entryKey is null)
                    throw new InvalidDataException($"Absent key in {typeof(Dictionary<TKey, TValue>).Name}");
                // Add throws on a repeated key instead of overwriting the earlier entry.
                dictionary.Add(entryKey, value.Read(buf, inner));
            }
            return dictionary;
        }
    }
}
