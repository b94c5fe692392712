using System.Text;
using System.Text.Unicode;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.Utility;

/// <summary>
/// Reads records stored as zlib-compressed UTF-8 JSON, the form of recorded plays.
/// </summary>
/// <remarks>
/// Recorded plays come from other players, so inflation stops at <see cref="MaxInflatedSize"/> and the JSON
/// nesting at <see cref="JsonConvert.MaxDepth"/>; data past either cap fails like corrupt data.
/// </remarks>
public static class CCompressedJsonReader
{
    /// <summary>The most bytes one file may inflate to: far above any recorded play.</summary>
    public const int MaxInflatedSize = 16 * 1024 * 1024;

    /// <summary>Inflates, decodes and reads one record; empty data gives no value.</summary>
    /// <exception cref="InvalidDataException">Data that is not a zlib stream or inflates past <see cref="MaxInflatedSize"/>.</exception>
    /// <exception cref="System.Text.Json.JsonException">Text that <see cref="JsonConvert.Deserialize{T}(ReadOnlySpan{byte})"/> rejects.</exception>
    public static T? Read<T>(byte[] data) => Read<T>(data, MaxInflatedSize);

    internal static T? Read<T>(byte[] data, int maxInflatedSize)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfNegative(maxInflatedSize);
        if (data.Length == 0)
            return default;
        byte[] text = CCompressor.Decompress(data, maxInflatedSize);
        // Bytes that are not UTF-8 read as their decoding does, each bad sequence a replacement character.
        return Utf8.IsValid(text) ? JsonConvert.Deserialize<T>(text) : JsonConvert.Deserialize<T>(Encoding.UTF8.GetString(text));
    }
}
