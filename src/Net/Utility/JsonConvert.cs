using System.Reflection;
using System.Text.Json;

namespace VORN.Engine.Utility;

/// <summary>
/// A JSON reader and writer that maps a record's instance fields, public or not, to JSON members by name.
/// </summary>
/// <remarks>Safe to call from any thread: what it keeps between calls is each type's reader, made once and never changed.</remarks>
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
    public static T? Deserialize<T>(string? json) =>
        string.IsNullOrEmpty(json) ? default : Deserialize<T>(System.Text.Encoding.UTF8.GetBytes(json));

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
