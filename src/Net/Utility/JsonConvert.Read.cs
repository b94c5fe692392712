using System.Globalization;
using System.Text.Json;

namespace VORN.Engine.Utility;

// Reading: the text is read once, token by token (JsonTokenReader), straight into the target types. Each type's reader
// is made once (JsonConvert.Readers.cs) and kept, so a read costs no reflection per field and builds no tree of the text first.
public static partial class JsonConvert
{
    /// <summary>Reads a value of <typeparamref name="T"/> from UTF-8 JSON; absent or null text gives no value.</summary>
    /// <exception cref="JsonException">Malformed text, nesting deeper than <see cref="MaxDepth"/>, or a value of the wrong shape.</exception>
    /// <exception cref="OverflowException">A number outside the target field's range.</exception>
    /// <exception cref="NotSupportedException">A target type that cannot be read.</exception>
    public static T? Deserialize<T>(ReadOnlySpan<byte> utf8Json)
    {
        if (utf8Json.IsEmpty)
            return default;
        var reader = new JsonTokenReader(utf8Json, MaxDepth);
        reader.Read();
        T? value = TypeReader<T>.Read(ref reader);
        // Past the value there may be only white space; anything else fails here as malformed text.
        reader.Read();
        return value;
    }

    private static T ReadNumber<T>(ref JsonTokenReader reader)
    {
        // A fraction or an exponent is never a whole number to the reader: it goes straight to the double.
        if (!reader.IsWholeNumber)
            return FromDouble<T>(reader.GetDouble());
        if (reader.TryGetInt64(out long integer))
        {
            // The common cases, converted as Convert converts them (checked, so an overflow fails the same way).
            if (typeof(T) == typeof(int))
                return (T)(object)checked((int)integer);
            if (typeof(T) == typeof(long))
                return (T)(object)integer;
            if (typeof(T) == typeof(float))
                return (T)(object)(float)integer;
            if (typeof(T) == typeof(double))
                return (T)(object)(double)integer;
            if (typeof(T) == typeof(short))
                return (T)(object)checked((short)integer);
            if (typeof(T) == typeof(byte))
                return (T)(object)checked((byte)integer);
            return (T)Convert.ChangeType(integer, typeof(T), CultureInfo.InvariantCulture);
        }
        // Unsigned 64-bit fields above the signed range would lose digits as doubles.
        if (reader.TryGetUInt64(out ulong large))
            return (T)Convert.ChangeType(large, typeof(T), CultureInfo.InvariantCulture);
        return FromDouble<T>(reader.GetDouble());
    }

    private static T FromDouble<T>(double real)
    {
        if (typeof(T) == typeof(float))
            return (T)(object)(float)real;
        if (typeof(T) == typeof(double))
            return (T)(object)real;
        return (T)Convert.ChangeType(real, typeof(T), CultureInfo.InvariantCulture);
    }

    private static T ReadPrimitive<T>(ref JsonTokenReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => ReadNumber<T>(ref reader),
        JsonTokenType.String => (T)Convert.ChangeType(reader.GetString()!, typeof(T), CultureInfo.InvariantCulture),
        JsonTokenType.True => (T)Convert.ChangeType(true, typeof(T), CultureInfo.InvariantCulture),
        JsonTokenType.False => (T)Convert.ChangeType(false, typeof(T), CultureInfo.InvariantCulture),
        _ => throw new JsonException($"Expected a JSON value for {typeof(T)}"),
    };

    /// <summary>A value read as text: strings as they are, bools and numbers in their invariant form.</summary>
    private static string ReadText(ref JsonTokenReader reader, Type type)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return reader.GetString()!;
            case JsonTokenType.True:
                return "true";
            case JsonTokenType.False:
                return "false";
            case JsonTokenType.Number:
                if (reader.TryGetInt64(out long integer))
                    return integer.ToString(CultureInfo.InvariantCulture);
                if (reader.TryGetUInt64(out ulong large))
                    return large.ToString(CultureInfo.InvariantCulture);
                return reader.GetDouble().ToString(CultureInfo.InvariantCulture);
            default:
                throw new JsonException($"Expected a JSON value for {type}");
        }
    }

    // A value that names none of the type's members is no value of it, whether written as a number or as text.
    private static T ReadEnum<T>(ref JsonTokenReader reader)
        where T : struct, Enum
    {
        T value = ReadEnumValue<T>(ref reader);
        // A set of flags names its members together, so it is taken as it stands.
        if (!EnumUnderlying<T>.IsFlags && !Enum.IsDefined(value))
            throw new JsonException($"{value} names no member of {typeof(T)}");
        return value;
    }

    private static T ReadEnumValue<T>(ref JsonTokenReader reader)
        where T : struct, Enum
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out long integer))
        {
            Type underlying = EnumUnderlying<T>.Type;
            if (underlying == typeof(int))
                return (T)(object)checked((int)integer);
            // Checked against the underlying type's range, as parsing the number's text would be.
            return (T)Enum.ToObject(typeof(T), Convert.ChangeType(integer, underlying, CultureInfo.InvariantCulture));
        }
        return (T)Enum.Parse(typeof(T), ReadText(ref reader, typeof(T)));
    }

    private static class EnumUnderlying<T>
        where T : struct, Enum
    {
        public static readonly Type Type = Enum.GetUnderlyingType(typeof(T));

        public static readonly bool IsFlags = typeof(T).IsDefined(typeof(FlagsAttribute), inherit: false);
    }

    private static DateTime ReadDateTime(ref JsonTokenReader reader) =>
        DateTime.Parse(ReadText(ref reader, typeof(DateTime)), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    private static T?[] ReadArray<T>(ref JsonTokenReader reader)
    {
        Expect(ref reader, JsonTokenType.StartArray, typeof(T[]));
        var items = new List<T?>();
        var read = TypeReader<T>.Reader;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            items.Add(reader.TokenType == JsonTokenType.Null ? default : read(ref reader));
        return items.ToArray();
    }

    private static List<T> ReadList<T>(ref JsonTokenReader reader)
    {
        Expect(ref reader, JsonTokenType.StartArray, typeof(List<T>));
        var list = new List<T>();
        // Taken once: the reader of a type shared by reference types is looked up at run time on each use.
        var read = TypeReader<T>.Reader;
        bool records = TypeReader<T>.IsRecord;
        while (true)
        {
            if (records && reader.TryReadObjectStart())
            {
                list.Add(read(ref reader)!);
                continue;
            }
            if (!reader.Read() || reader.TokenType == JsonTokenType.EndArray)
                break;
            if (reader.TokenType == JsonTokenType.Null)
            {
                RefuseNull<T>(ref reader);
                list.Add(default!);
            }
            else
            {
                list.Add(read(ref reader)!);
            }
        }
        return list;
    }

    private static Dictionary<TKey, TValue> ReadDictionary<TKey, TValue>(ref JsonTokenReader reader)
        where TKey : notnull
    {
        Expect(ref reader, JsonTokenType.StartObject, typeof(Dictionary<TKey, TValue>));
        var dictionary = new Dictionary<TKey, TValue>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            TKey key = TypeReader<TKey>.ReadName(reader.GetString()!);
            reader.Read();
            if (reader.TokenType == JsonTokenType.Null)
                RefuseNull<TValue>(ref reader);
            dictionary[key] = TypeReader<TValue>.Read(ref reader)!;
        }
        return dictionary;
    }

    private static KeyValuePair<TKey, TValue> ReadPair<TKey, TValue>(ref JsonTokenReader reader)
    {
        Expect(ref reader, JsonTokenType.StartObject, typeof(KeyValuePair<TKey, TValue>));
        TKey? key = default;
        TValue? value = default;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("Key"u8))
            {
                reader.Read();
                key = TypeReader<TKey>.Read(ref reader);
            }
            else if (reader.ValueTextEquals("Value"u8))
            {
                reader.Read();
                value = TypeReader<TValue>.Read(ref reader);
            }
            else
            {
                reader.Read();
                reader.Skip();
            }
        }
        return new KeyValuePair<TKey, TValue>(key!, value!);
    }

    // A list or dictionary of a plain value type cannot hold null (an array takes the default instead).
    private static void RefuseNull<T>(ref JsonTokenReader reader)
    {
        if (reader.TokenType == JsonTokenType.Null && typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) is null)
            throw new ArgumentNullException(nameof(reader), $"null in a collection of {typeof(T)}");
    }

    private static void Expect(ref JsonTokenReader reader, JsonTokenType start, Type type)
    {
        if (reader.TokenType != start)
            throw new JsonException($"Expected a JSON {(start == JsonTokenType.StartArray ? "array" : "object")} for {type}");
    }
}
