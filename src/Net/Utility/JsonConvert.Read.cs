using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace VORN.Engine.Utility;

public static partial class JsonConvert
{
    private static object? ToType(object? node, Type type)
    {
        if (node is null)
            return null;
        switch (CExtensionMethod.GetDataType(type))
        {
            case EDataType.Value:
                return ToValue(node, type);
            case EDataType.Enum:
                return Enum.Parse(type, ToText(node, type));
            case EDataType.Class:
                return Fill(Activator.CreateInstance(type, nonPublic: true)!, Expect<Dictionary<string, object?>>(node, type));
            case EDataType.String:
                return ToText(node, type);
            case EDataType.Array:
                return ToArray(Expect<List<object?>>(node, type), type.GetElementType()!);
            case EDataType.List:
                return ToList(Expect<List<object?>>(node, type), type);
            case EDataType.Dictionary:
                return ToDictionary(Expect<Dictionary<string, object?>>(node, type), type);
            case EDataType.KeyValuePair:
                return ToPair(Expect<Dictionary<string, object?>>(node, type), type);
            default:
                throw new NotSupportedException($"Type - {type}");
        }
    }

    private static object? ToValue(object node, Type type)
    {
        Type? underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null)
            return ToType(node, underlying);
        if (type.IsPrimitive || type == typeof(decimal))
        {
            if (node is Dictionary<string, object?> or List<object?>)
                throw new JsonException($"Expected a JSON value for {type}");
            return Convert.ChangeType(node, type, CultureInfo.InvariantCulture);
        }
        if (type == typeof(DateTime))
            return DateTime.Parse(ToText(node, type), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        return Fill(Activator.CreateInstance(type)!, Expect<Dictionary<string, object?>>(node, type));
    }

    private static object Fill(object instance, Dictionary<string, object?> members)
    {
        foreach (FieldInfo field in GetInstanceFields(instance.GetType()))
        {
            if (members.TryGetValue(field.Name, out object? member))
                field.SetValue(instance, ToType(member, field.FieldType));
        }
        return instance;
    }

    private static Array ToArray(List<object?> items, Type elementType)
    {
        var array = Array.CreateInstance(elementType, items.Count);
        for (int i = 0; i < items.Count; i++)
            array.SetValue(ToType(items[i], elementType), i);
        return array;
    }

    private static IList ToList(List<object?> items, Type type)
    {
        Type elementType = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (object? item in items)
            list.Add(ToType(item, elementType));
        return list;
    }

    private static IDictionary ToDictionary(Dictionary<string, object?> members, Type type)
    {
        Type[] arguments = type.GetGenericArguments();
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        foreach ((string name, object? value) in members)
            dictionary[ToType(name, arguments[0])!] = ToType(value, arguments[1]);
        return dictionary;
    }

    private static object ToPair(Dictionary<string, object?> members, Type type)
    {
        Type[] arguments = type.GetGenericArguments();
        members.TryGetValue("Key", out object? key);
        members.TryGetValue("Value", out object? value);
        return Activator.CreateInstance(type, ToType(key, arguments[0]), ToType(value, arguments[1]))!;
    }

    private static string ToText(object node, Type type) => node switch
    {
        string text => text,
        bool flag => flag ? "true" : "false",
        IConvertible number => number.ToString(CultureInfo.InvariantCulture),
        _ => throw new JsonException($"Expected a JSON value for {type}"),
    };

    private static TNode Expect<TNode>(object node, Type type) where TNode : class =>
        node as TNode ?? throw new JsonException(
            $"Expected a JSON {(typeof(TNode) == typeof(List<object?>) ? "array" : "object")} for {type}");
}
