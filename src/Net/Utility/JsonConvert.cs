using System.Reflection;
using System.Text.Json;

namespace VORN.Engine.Utility;

/// <summary>
/// A JSON reader and writer that maps a record's instance fields, public or not, to JSON members by name.
/// </summary>
/// <remarks>Keeps no shared state; safe to call from any thread.</remarks>
public static partial class JsonConvert
{
    /// <summary>The deepest nesting of objects and arrays that is read or written; deeper text fails like malformed text.</summary>
    public const int MaxDepth = 64;

    private const BindingFlags InstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Reads a value of <typeparamref name="T"/> from JSON text; absent, empty or null text gives no value.</summary>
    /// <exception cref="JsonException">Malformed text, nesting deeper than <see cref="MaxDepth"/>, or a value of the wrong shape.</exception>
    /// <exception cref="OverflowException">A number outside the target field's range.</exception>
    /// <exception cref="NotSupportedException">A target type that cannot be read.</exception>
    public static T? Deserialize<T>(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return default;
        object? tree = Parse(json);
        return tree is null ? default : (T?)ToType(tree, typeof(T));
    }

    /// <summary>Writes a value as JSON text; an absent value gives no text.</summary>
    /// <exception cref="NotSupportedException">A value, or a value inside it, of a type that cannot be written.</exception>
    /// <exception cref="JsonException">Nesting deeper than <see cref="MaxDepth"/>, as a value that refers to itself would be.</exception>
    public static string? Serialize(object? obj)
    {
        if (obj is null)
            return null;
        var writer = new System.Text.StringBuilder();
        Write(writer, obj, 0);
        return writer.ToString();
    }

    /// <summary>
    /// The value tree of a JSON text: objects as name/value dictionaries (a repeated name keeps its last value),
    /// arrays as lists, strings, integers as 64-bit numbers, other numbers as doubles, bools and null.
    /// </summary>
    private static object? Parse(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth });
        return ToTree(document.RootElement);
    }

    private static object? ToTree(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new Dictionary<string, object?>(StringComparer.Ordinal);
                foreach (JsonProperty property in element.EnumerateObject())
                    members[property.Name] = ToTree(property.Value);
                return members;
            case JsonValueKind.Array:
                var items = new List<object?>(element.GetArrayLength());
                foreach (JsonElement item in element.EnumerateArray())
                    items.Add(ToTree(item));
                return items;
            case JsonValueKind.String:
                return element.GetString();
            case JsonValueKind.Number:
                if (element.TryGetInt64(out long integer))
                    return integer;
                // Unsigned 64-bit fields above the signed range would lose digits as doubles.
                if (element.TryGetUInt64(out ulong large))
                    return large;
                return element.GetDouble();
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            default:
                return null;
        }
    }

    /// <summary>Instance fields, public or not: the type's own in declaration order, then its base's, up to the root.</summary>
    private static IEnumerable<FieldInfo> GetInstanceFields(Type type)
    {
        for (Type? current = type; current is not null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
        {
            foreach (FieldInfo field in current.GetFields(InstanceFields))
                yield return field;
        }
    }
}
