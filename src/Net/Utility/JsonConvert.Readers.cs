using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace VORN.Engine.Utility;

// The reader of each type, made on its first read and kept for the life of the process. A record's reader is a method
// emitted for its type (JsonConvert.Records.cs).
public static partial class JsonConvert
{
    private delegate T? ValueReader<T>(ref JsonTokenReader reader);

    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.NonPublic;

    /// <summary>The reader of <typeparamref name="T"/>: from the value's first token to its last; null reads as the type's default.</summary>
    private static class TypeReader<T>
    {
        private static readonly ValueReader<T> s_read = Build();

        /// <summary>Reads dictionary keys: a member name read as a string value of <typeparamref name="T"/> would be.</summary>
        public static readonly Func<string, T> ReadName = BuildNameReader();

        /// <summary>Whether values of <typeparamref name="T"/> are read by a record's reader.</summary>
        public static readonly bool IsRecord = JsonConvert.IsRecord(typeof(T));

        /// <summary>The reader of a value that is not null.</summary>
        public static ValueReader<T> Reader => s_read;

        public static T? Read(ref JsonTokenReader reader) => reader.TokenType == JsonTokenType.Null ? default : s_read(ref reader);

        private static ValueReader<T> Build()
        {
            Type type = typeof(T);
            switch (CExtensionMethod.GetDataType(type))
            {
                case EDataType.Value:
                    if (Nullable.GetUnderlyingType(type) is { } underlying)
                        return Generic(nameof(ReadNullable), underlying);
                    if (type.IsPrimitive || type == typeof(decimal))
                        return Generic(nameof(ReadPrimitive), type);
                    if (type == typeof(DateTime))
                        return (ValueReader<T>)(object)new ValueReader<DateTime>(ReadDateTime);
                    return ObjectReader<T>.Read;
                case EDataType.Enum:
                    return Generic(nameof(ReadEnum), type);
                case EDataType.Class:
                    return ObjectReader<T>.Read;
                case EDataType.String:
                    return (ValueReader<T>)(object)new ValueReader<string>(ReadString);
                case EDataType.Array when type.IsSZArray:
                    return Generic(nameof(ReadArray), type.GetElementType()!);
                case EDataType.List:
                    return Generic(nameof(ReadList), type.GetGenericArguments());
                case EDataType.Dictionary:
                    return Generic(nameof(ReadDictionary), type.GetGenericArguments());
                case EDataType.KeyValuePair:
                    return Generic(nameof(ReadPair), type.GetGenericArguments());
                default:
                    return (ref JsonTokenReader _) => throw new NotSupportedException($"Type - {type}");
            }
        }

        private static ValueReader<T> Generic(string name, params Type[] arguments) =>
            typeof(JsonConvert).GetMethod(name, StaticMethods)!.MakeGenericMethod(arguments).CreateDelegate<ValueReader<T>>();

        private static Func<string, T> BuildNameReader()
        {
            if (typeof(T) == typeof(string))
                return (Func<string, T>)(object)new Func<string, string>(name => name);
            if (typeof(T) == typeof(int))
                return (Func<string, T>)(object)new Func<string, int>(name => int.Parse(name, NumberStyles.Integer, CultureInfo.InvariantCulture));
            // Any other key type reads the name as the JSON string it was written as.
            return name =>
            {
                var reader = new JsonTokenReader(JsonSerializer.SerializeToUtf8Bytes(name), MaxDepth);
                reader.Read();
                return Read(ref reader)!;
            };
        }

        private static string ReadString(ref JsonTokenReader reader) => ReadText(ref reader, typeof(string));
    }

    /// <summary>The value of a field of <typeparamref name="TField"/>, its type's reader taken once.</summary>
    private static class FieldValue<TField>
    {
        // Taken on the first read, not when the member is made: a record that holds its own type is still being made.
        private static ValueReader<TField>? s_read;

        internal static TField Read(ref JsonTokenReader reader) => ReadField(ref reader, ref s_read);
    }

    // From the member's name to the end of its value. Plain numbers and truth values, most of a record's fields, are
    // read without a call through their type's reader, a number straight from its digits.
    private static TField ReadField<TField>(ref JsonTokenReader reader, ref ValueReader<TField>? read)
    {
        bool isNumber = typeof(TField) == typeof(float) || typeof(TField) == typeof(int) || typeof(TField) == typeof(long) || typeof(TField) == typeof(double);
        if (isNumber && reader.TryReadNumber())
            return ReadNumber<TField>(ref reader);
        reader.Read();
        if (reader.TokenType == JsonTokenType.Null)
            return default!;
        if (isNumber || typeof(TField) == typeof(bool))
            return ReadPrimitive<TField>(ref reader);
        return (read ??= TypeReader<TField>.Reader)(ref reader)!;
    }

    private static T? ReadNullable<T>(ref JsonTokenReader reader)
        where T : struct => TypeReader<T>.Read(ref reader);
}
