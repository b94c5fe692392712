/*
 * Serialize turns a value into entries of a string-keyed map by recursion, and Deserialize
 * rebuilds a value from one entry through Read, which recurses for elements and hands objects to
 * ReadClass. The two directions agree only by convention: elements sit under "0", "1", "2", a
 * map's keys and values alternate in that same numbering, and an object carries its type name
 * beside its fields. A change to the format on one side therefore needs the matching change on the
 * other. The methods are static and keep no state between calls, but reading an object needs the
 * TypeRegistry to be available from GameServices.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using GolfGame.Engine.Reflection;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

// A converter between objects and nested string-keyed maps, offered beside the play-record store. Maps can come
// from files, so reading one back only ever creates the program's own record types that the type registry knows,
// never whatever type a map names.
public partial class AIManager
{
    /// <summary>
    /// Shares one map with the field names of an object: Serialize writes it after the fields, and
    /// ReadClass demands it before creating anything.
    /// </summary>
    private const string ClassNameKey = "classname";
    /// <summary>
    /// The closing dot is part of each prefix, so a namespace that merely begins with the same
    /// letters does not match.
    /// </summary>
    private static readonly string[] s_OwnNamespaces = ["VORN.", "Galloran."];

    /// <summary>True for a field that is written: a public instance field not marked as not serialized (the program marks no private field as serialized).</summary>
    public static bool IsSaveData(FieldInfo field_info)
    {
        ArgumentNullException.ThrowIfNull(field_info);
        return !field_info.IsStatic && field_info.IsPublic && !field_info.IsDefined(typeof(NonSerializedAttribute), false);
    }

    /// <summary>Adds <paramref name="value"/> to <paramref name="out_dic"/> under <paramref name="name"/>; nothing for no value.</summary>
    public static void Serialize(Type type, string name, object? value, Dictionary<string, object> out_dic, int countIndoex)
    {
        // The form is chosen by the runtime type of the value. The count matters only for a
        // key-value pair, which ignores the name and writes straight into the given map.
        ArgumentNullException.ThrowIfNull(out_dic);
        if (value is null)
            return;
        switch (value)
        {
            // Must come before the IConvertible case, which enums also satisfy; here they are
            // stored by name, the text that Read parses.
            case Enum e:
                out_dic[name] = e.ToString();
                return;
            case Vector2 v2:
                out_dic[name] = v2.ToString("G", CultureInfo.InvariantCulture);
                return;
            case Vector3 v3:
                out_dic[name] = v3.ToString("G", CultureInfo.InvariantCulture);
                return;
            case Vector4 v4:
                out_dic[name] = v4.ToString("G", CultureInfo.InvariantCulture);
                return;
            // Numbers, strings and the like are stored as they are, not as text. Strings have to
            // leave here, because they are also IEnumerable and would otherwise be split into
            // characters below.
            case string or bool or char or IConvertible when !IsOwnClass(value.GetType()):
                out_dic[name] = value;
                return;
        }

        var nested = new Dictionary<string, object>();
        var valueType = value.GetType();
        if (valueType.IsGenericType && valueType.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
        {
            // A pair with count 3 puts its key under "6" and its value under "7", the same even
            // and odd layout as a whole map.
            Serialize(valueType.GetGenericArguments()[0], (2 * countIndoex).ToString(CultureInfo.InvariantCulture), valueType.GetProperty("Key")!.GetValue(value), out_dic, 0);
            Serialize(valueType.GetGenericArguments()[1], (2 * countIndoex + 1).ToString(CultureInfo.InvariantCulture), valueType.GetProperty("Value")!.GetValue(value), out_dic, 0);
            return;
        }

        // Collections are tested before own classes because an array of an own type has a full
        // name with the own prefix and would pass IsOwnClass.
        if (value is IDictionary map)
        {
            var i = 0;
            foreach (DictionaryEntry entry in map)
            {
                Serialize(entry.Key.GetType(), (2 * i).ToString(CultureInfo.InvariantCulture), entry.Key, nested, 0);
                Serialize(entry.Value?.GetType() ?? typeof(object), (2 * i + 1).ToString(CultureInfo.InvariantCulture), entry.Value, nested, 0);
                i++;
            }
        }
        else if (value is IEnumerable list)
        {
            var i = 0;
            foreach (var item in list)
            {
                Serialize(item?.GetType() ?? typeof(object), i.ToString(CultureInfo.InvariantCulture), item, nested, 0);
                i++;
            }
        }
        else if (IsOwnClass(valueType))
        {
            // Types in the own namespaces write their non-public fields too, while GolfGame
            // classes write only what IsSaveData admits.
            var all = IsOwnNamespace(valueType);
            foreach (var field in valueType.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
            {
                if (field.IsStatic || (!all && !IsSaveData(field)))
                    continue;
                Serialize(field.FieldType, field.Name, field.GetValue(value), nested, 0);
            }

            // Only the own namespaces get a full name. A GolfGame class gets its bare name, which
            // lacks the prefix ReadClass asks for, so it is written but not rebuilt.
            nested[ClassNameKey] = all ? $"{valueType.Namespace}.{valueType.Name}" : valueType.Name;
        }
        else
        {
            // What fits no case above, such as some other struct, is stored as the object itself;
            // Read gives it back only if it already has the wanted type.
            out_dic[name] = value;
            return;
        }

        // An empty list or map leaves no entry, so reading it later yields null and not an empty
        // collection.
        if (nested.Count > 0 && nested.Values.First() is not "")
            out_dic[name] = nested;
    }

    /// <summary>
    /// The value stored under <paramref name="data_name"/> as <paramref name="target_type"/>; none when there is no
    /// such entry, or when it names a class that is not one of the registry's "VORN." or "Galloran." types.
    /// </summary>
    public static object? Deserialize(Type target_type, string data_name, Dictionary<string, object> script_data, object? parent_class, int countIndex)
    {
        ArgumentNullException.ThrowIfNull(target_type);
        ArgumentNullException.ThrowIfNull(script_data);
        if (!script_data.TryGetValue(data_name, out var raw))
            return null;
        // Read has no catch of its own, so one bad element deep inside makes the whole requested
        // value null, not just that element. Exceptions outside this list reach the caller.
        try
        {
            return Read(target_type, raw);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>
    /// Picks the conversion from the wanted type, not from what is stored. Simple types are handled
    /// first, since everything after the map check needs a nested map.
    /// </summary>
    private static object? Read(Type type, object? raw)
    {
        // An int? is read as an int; a stored null has already lost its type and returns null.
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (raw is null)
            return null;
        if (target.IsEnum)
            return Enum.Parse(target, Convert.ToString(raw, CultureInfo.InvariantCulture)!, false);
        if (target == typeof(Vector2) || target == typeof(Vector3) || target == typeof(Vector4))
            return ParseVector(target, Convert.ToString(raw, CultureInfo.InvariantCulture)!);
        if (target == typeof(string))
            return Convert.ToString(raw, CultureInfo.InvariantCulture);
        if (target.IsPrimitive || target == typeof(decimal))
            return Convert.ChangeType(raw, target, CultureInfo.InvariantCulture);
        if (raw is not Dictionary<string, object> nested)
            return target.IsInstanceOfType(raw) ? raw : null;
        if (target.IsArray)
        {
            // The elements are read into a list first because the array needs its length at
            // creation.
            var element = target.GetElementType()!;
            var items = Items(nested).Select(v => Read(element, v)).ToList();
            var array = Array.CreateInstance(element, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }

        if (target.IsGenericType && target.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(target)!;
            foreach (var v in Items(nested))
                list.Add(Read(target.GetGenericArguments()[0], v));
            return list;
        }

        if (target.IsGenericType && target.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var map = (IDictionary)Activator.CreateInstance(target)!;
            var args = target.GetGenericArguments();
            var items = Items(nested).ToList();
            // Takes the items two at a time, so five items give two pairs and the fifth is
            // ignored. An entry whose key reads as null is skipped, and a repeated key keeps its
            // last value.
            for (var i = 0; i + 1 < items.Count; i += 2)
            {
                if (Read(args[0], items[i]) is { } key)
                    map[key] = Read(args[1], items[i + 1]);
            }

            return map;
        }

        return ReadClass(target, nested);
    }

    // Only a type the registry knows, in the program's own namespaces, and of the type asked for.
    private static object? ReadClass(Type target, Dictionary<string, object> nested)
    {
        if (!nested.TryGetValue(ClassNameKey, out var named) || named is not string className || !s_OwnNamespaces.Any(className.StartsWith))
            return null;
        var registry = GameServices.Get<TypeRegistry>();
        // "Galloran.Shared.Foo" is looked up as "Foo". Comparing the full name afterwards rejects
        // a registered type that has the same short name in another namespace.
        var shortName = className[(className.LastIndexOf('.') + 1)..];
        if (!registry.TryGet(shortName, out var registered) || registered.Type.FullName != className || !target.IsAssignableFrom(registered.Type))
            return null;
        var instance = registered.Create();
        foreach (var field in registered.Fields)
        {
            // Fields with no entry keep what Create gave them, and entries that match no
            // registered field are ignored.
            if (!field.IsStatic && nested.TryGetValue(field.Name, out var v))
                field.SetValue(instance, Read(field.FieldType, v));
        }

        return instance;
    }

    /// <summary>
    /// Counts up from "0" and stops at the first missing number, so the map's own order does not
    /// matter and other keys such as the class name are passed over.
    /// </summary>
    private static IEnumerable<object?> Items(Dictionary<string, object> nested)
    {
        for (var i = 0; nested.TryGetValue(i.ToString(CultureInfo.InvariantCulture), out var v); i++)
            yield return v;
    }

    private static object ParseVector(Type target, string text)
    {
        // Reads the "<1, 2, 3>" form that Serialize writes. Both sides need the invariant culture,
        // because the separator between components depends on the culture. Too few components
        // raise an index error, which Deserialize turns into null; extra ones are ignored.
        var parts = text.Trim('<', '>', '(', ')', ' ').Split(',').Select(p => float.Parse(p.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();
        return target == typeof(Vector2) ? new Vector2(parts[0], parts[1])
            : target == typeof(Vector3) ? new Vector3(parts[0], parts[1], parts[2])
            : new Vector4(parts[0], parts[1], parts[2], parts[3]);
    }

    private static bool IsOwnNamespace(Type type) => s_OwnNamespaces.Any(ns => type.FullName?.StartsWith(ns, StringComparison.Ordinal) == true);

    /// <summary>
    /// Wider than IsOwnNamespace, as it also admits GolfGame classes, but it takes classes only, so
    /// structs of any namespace fail it.
    /// </summary>
    private static bool IsOwnClass(Type type) =>
        type.IsClass && type != typeof(string) && (IsOwnNamespace(type) || type.FullName?.StartsWith("GolfGame.", StringComparison.Ordinal) == true);
}
