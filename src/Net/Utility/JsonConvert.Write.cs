/*
 * Turns an object graph into JSON text, appended piece by piece to one StringBuilder that the
 * whole call shares. Write picks the form from the value's runtime type: scalars are appended at
 * once, while containers go to WriteItems, WriteDictionary or WriteFields, which call Write again
 * for what they hold. The depth passed along grows by one per container and bounds that recursion.
 * An exception leaves partial text in the builder, so its content is usable only after a normal
 * return.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace VORN.Engine.Utility;

public static partial class JsonConvert
{
    /// <summary>
    /// Here depth counts the containers already open around the value; Serialize starts it at 0.
    /// </summary>
    private static void Write(StringBuilder writer, object? value, int depth)
    {
        switch (value)
        {
            case null:
                writer.Append("null");
                return;
            case bool flag:
                writer.Append(flag ? "true" : "false");
                return;
            case float single:
                WriteFloat(writer, single, float.IsFinite(single));
                return;
            case double number:
                WriteFloat(writer, number, double.IsFinite(number));
                return;
            case decimal exact:
                writer.Append(exact.ToString(CultureInfo.InvariantCulture));
                return;
            case DateTime time:
                WriteString(writer, time.ToString("O", CultureInfo.InvariantCulture));
                return;
            // Written as its UTF-16 code, so 'A' gives 65. This has to precede the primitive
            // branch, which would append the bare character.
            case char unit:
                writer.Append(((int)unit).ToString(CultureInfo.InvariantCulture));
                return;
            case string text:
                WriteString(writer, text);
                return;
            // Converted to the underlying integer first, since Convert.ToString on the enum itself
            // would give the member's name.
            case Enum member:
                writer.Append(Convert.ToString(
                    Convert.ChangeType(member, Enum.GetUnderlyingType(member.GetType()), CultureInfo.InvariantCulture),
                    CultureInfo.InvariantCulture));
                return;
        }

        // A boxed nullable has the type of its value, so nullables need no case of their own.
        Type type = value.GetType();
        if (type.IsPrimitive)
        {
            writer.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
            return;
        }
        // Scalars have returned by now, so only containers count: with a limit of 64 the 64th
        // nested one is opened at depth 63 and the next throws. This also ends a cycle of
        // references.
        if (depth >= MaxDepth)
            throw new JsonException($"Value nested deeper than {MaxDepth} levels: {type}");
        switch (CExtensionMethod.GetDataType(type))
        {
            case EDataType.Array:
            case EDataType.List:
                WriteItems(writer, (IEnumerable)value, depth + 1);
                return;
            case EDataType.Dictionary:
                WriteDictionary(writer, (IDictionary)value, depth + 1);
                return;
            // Read through its properties by reflection, as the type arguments are known only at
            // run time.
            case EDataType.KeyValuePair:
                writer.Append("{\"Key\":");
                Write(writer, type.GetProperty("Key")!.GetValue(value), depth + 1);
                writer.Append(",\"Value\":");
                Write(writer, type.GetProperty("Value")!.GetValue(value), depth + 1);
                writer.Append('}');
                return;
            case EDataType.Class:
            case EDataType.Value:
                WriteFields(writer, value, depth + 1);
                return;
            default:
                throw new NotSupportedException($"Type - {type}");
        }
    }

    private static void WriteFloat(StringBuilder writer, IFormattable number, bool isFinite)
    {
        // JSON has no literal for NaN or the infinities; as strings they still read back to the same value.
        string text = number.ToString("R", CultureInfo.InvariantCulture);
        if (isFinite)
            writer.Append(text);
        else
            WriteString(writer, text);
    }

    private static void WriteItems(StringBuilder writer, IEnumerable items, int depth)
    {
        writer.Append('[');
        bool first = true;
        foreach (object? item in items)
        {
            if (!first)
                writer.Append(',');
            first = false;
            Write(writer, item, depth);
        }
        writer.Append(']');
    }

    private static void WriteDictionary(StringBuilder writer, IDictionary dictionary, int depth)
    {
        writer.Append('{');
        bool first = true;
        // Enumerating as IDictionary yields DictionaryEntry. Keys become text whatever their type:
        // 5 gives "5", and an enum key gives its name although an enum value is written as a
        // number.
        foreach (DictionaryEntry entry in dictionary)
        {
            if (!first)
                writer.Append(',');
            first = false;
            WriteString(writer, Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? string.Empty);
            writer.Append(':');
            Write(writer, entry.Value, depth);
        }
        writer.Append('}');
    }

    private static void WriteFields(StringBuilder writer, object value, int depth)
    {
        writer.Append('{');
        bool first = true;
        // The emitted record reader tries members in this same order, so a different order here
        // would send it to its slower lookup by name.
        foreach (FieldInfo field in GetInstanceFields(value.GetType()))
        {
            if (!first)
                writer.Append(',');
            first = false;
            WriteString(writer, field.Name);
            writer.Append(':');
            Write(writer, field.GetValue(value), depth);
        }
        writer.Append('}');
    }

    private static void WriteString(StringBuilder writer, string text)
    {
        writer.Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"': writer.Append("\\\""); break;
                case '\\': writer.Append("\\\\"); break;
                case '\n': writer.Append("\\n"); break;
                case '\r': writer.Append("\\r"); break;
                case '\t': writer.Append("\\t"); break;
                case '\b': writer.Append("\\b"); break;
                case '\f': writer.Append("\\f"); break;
                default:
                    if (c < 0x20)
                        writer.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        writer.Append(c);
                    break;
            }
        }
        writer.Append('"');
    }
}
