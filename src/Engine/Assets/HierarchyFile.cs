using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Assets;

/// <summary>
/// The JSON form of a scene-object hierarchy, shared by bundle templates and bundle scenes:
/// <code>
/// { "name": "Ball", "tag": "Untagged", "layer": 8, "active": true,
///   "transform": { "position": [0, 1, 0], "rotation": [0, 0, 0, 1], "scale": [1, 1, 1] },
///   "components": [ { "type": "BallSkin", "fields": { "speed": 2.5, "tint": [1, 0.5, 0, 1], "icon": "icon_ball" } } ],
///   "children": [ { "name": "Shadow" } ] }
/// </code>
/// Only "name" is needed. Components are named by their <see cref="TypeRegistry"/> name and their fields are the
/// registration's fields; a type the registry does not know, or a field it does not list, is refused.
/// Values: numbers (any width that holds them), truth values, texts, enumeration members by name, vectors,
/// quaternions and colours as arrays of numbers, lists and arrays as JSON arrays, records (registered types) as
/// objects of their fields, assets of the same bundle (textures, materials, clips, sounds, texts, templates) by
/// asset name (a field of type object holds an asset of any kind), and objects or components of the same hierarchy as <c>{ "object": "Child/Grandchild" }</c>, a path
/// of names from the root ("" is the root). Fields are filled once every object and component exists.
/// </summary>
public static partial class HierarchyFile
{
    /// <summary>
    /// Builds the hierarchy described by <paramref name="utf8"/> as a new root of <paramref name="host"/>'s scene
    /// being filled. <paramref name="assets"/> answers an asset field's name with the asset of the wanted type, or null.
    /// </summary>
    /// <remarks>The caller holds wakes back around the call when the objects must not wake yet.</remarks>
    /// <exception cref="InvalidDataException">The text is malformed, or names a type or field that is not registered; nothing is left built.</exception>
    public static SceneObject Read(EngineHost host, ReadOnlySpan<byte> utf8, TypeRegistry types, Func<string, Type, object?>? assets = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(types);
        var reader = new Utf8JsonReader(utf8);
        ReadFirstToken(ref reader, "hierarchy");
        var root = ReadObject(host, utf8, ref reader, types, assets);
        ReadToTheEnd(ref reader, "hierarchy", root.DestroyNow);
        return root;
    }

    /// <summary>Moves a reader at the start of a text to its first token.</summary>
    /// <exception cref="InvalidDataException">The text holds no JSON value, or starts with malformed text.</exception>
    internal static void ReadFirstToken(ref Utf8JsonReader reader, string what)
    {
        try
        {
            if (!reader.Read())
                throw new JsonException("The text holds no JSON value.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The {what} is not JSON: {e.Message}", e);
        }
    }

    /// <summary>
    /// Reads the rest of a text whose value has been read up to its last token: past it there may be only white space.
    /// <paramref name="undo"/> takes back what was built from the text before the failure is raised.
    /// </summary>
    /// <exception cref="InvalidDataException">Malformed text follows.</exception>
    internal static void ReadToTheEnd(ref Utf8JsonReader reader, string what, Action undo)
    {
        try
        {
            while (reader.Read())
            {
            }
        }
        catch (JsonException e)
        {
            undo();
            throw new InvalidDataException($"The {what} is not JSON: {e.Message}", e);
        }
    }

    /// <summary>Builds a hierarchy from an element of a larger document, as <see cref="Read"/> does.</summary>
    /// <exception cref="InvalidDataException">The element is malformed or names an unregistered type or field; nothing is left built.</exception>
    public static SceneObject ReadObject(EngineHost host, JsonElement element, TypeRegistry types, Func<string, Type, object?>? assets = null)
    {
        var built = new List<SceneObject>();
        var fills = new List<(object Target, IReadOnlyList<FieldInfo> Fields, JsonElement Values, string Path)>();
        try
        {
            var root = Build(host, element, null, types, built, fills, "");
            // Fields are filled once every object and component exists, so a reference may point anywhere in the hierarchy.
            var context = new ReadContext(types, assets, root);
            foreach (var (target, fields, values, path) in fills)
                FillFields(target, fields, values, context, path);
            return root;
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            if (built.Count > 0 && !built[0].IsDestroyed)
                built[0].DestroyNow();
            throw e as InvalidDataException ?? new InvalidDataException(e.Message, e);
        }
    }

    /// <summary>The hierarchy under <paramref name="root"/> as UTF-8 JSON; <paramref name="assetName"/> names an asset held in a field.</summary>
    /// <exception cref="InvalidOperationException">A component's type is not registered, or a field holds a value this form cannot write.</exception>
    public static byte[] Write(SceneObject root, TypeRegistry types, Func<object, string?>? assetName = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(types);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            WriteObject(writer, root, types, assetName);
        return buffer.ToArray();
    }

    /// <summary>The member of a JSON object that refers to an object of the same hierarchy by its path of names.</summary>
    public const string ReferenceMember = "object";

    /// <summary>
    /// The object at <paramref name="path"/> under <paramref name="root"/>: names of children separated by "/", the
    /// first child of each name; the empty path is the root itself.
    /// </summary>
    public static SceneObject? FindByPath(SceneObject root, string path)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(path);
        var current = root;
        if (path.Length == 0)
            return current;
        foreach (string name in path.Split('/'))
        {
            var next = current.Transform.Children.FirstOrDefault(c => c.SceneObject.Name == name);
            if (next is null)
                return null;
            current = next.SceneObject;
        }
        return current;
    }

    /// <summary>Writes one hierarchy into a larger document, as <see cref="Write"/> does.</summary>
    public static void WriteObject(Utf8JsonWriter writer, SceneObject root, TypeRegistry types, Func<object, string?>? assetName = null)
    {
        ArgumentNullException.ThrowIfNull(writer);
        WriteObject(writer, root, root, types, assetName);
    }

    private static void WriteObject(Utf8JsonWriter writer, SceneObject root, SceneObject top, TypeRegistry types, Func<object, string?>? assetName)
    {
        writer.WriteStartObject();
        writer.WriteString("name", root.Name);
        if (root.Tag != SceneObject.Untagged)
            writer.WriteString("tag", root.Tag);
        if (root.Layer != 0)
            writer.WriteNumber("layer", root.Layer);
        if (!root.ActiveSelf)
            writer.WriteBoolean("active", false);
        var t = root.Transform;
        writer.WriteStartObject("transform");
        WriteFloats(writer, "position", t.LocalPosition.X, t.LocalPosition.Y, t.LocalPosition.Z);
        WriteFloats(writer, "rotation", t.LocalRotation.X, t.LocalRotation.Y, t.LocalRotation.Z, t.LocalRotation.W);
        WriteFloats(writer, "scale", t.LocalScale.X, t.LocalScale.Y, t.LocalScale.Z);
        writer.WriteEndObject();
        writer.WriteStartArray("components");
        foreach (var component in root.Components)
        {
            if (component is Transform)
                continue;
            if (!types.TryGet(component.GetType(), out var registered))
                throw new InvalidOperationException($"The component type {component.GetType().Name} of \"{root.Name}\" is not registered.");
            writer.WriteStartObject();
            writer.WriteString("type", registered.Name);
            writer.WritePropertyName("fields");
            WriteFields(writer, component, registered.Fields, top, types, assetName);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        if (root.Transform.Children.Count > 0)
        {
            writer.WriteStartArray("children");
            foreach (var child in root.Transform.Children)
                WriteObject(writer, child.SceneObject, top, types, assetName);
            writer.WriteEndArray();
        }
        writer.WriteEndObject();
    }

    private static SceneObject Build(EngineHost host, JsonElement element, Transform? parent, TypeRegistry types,
        List<SceneObject> built, List<(object, IReadOnlyList<FieldInfo>, JsonElement, string)> fills, string where)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"The hierarchy object at \"{where}\" is not a JSON object.");
        string name = element.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String
            ? n.GetString()!
            : throw new InvalidDataException($"The hierarchy object at \"{where}\" has no name.");
        string path = where.Length == 0 ? name : where + "/" + name;
        var obj = new SceneObject(host, name);
        built.Add(obj);
        if (parent is not null)
            obj.Transform.SetParent(parent, keepWorld: false);
        // The flag goes first, so that nothing under an inactive object wakes while it is built.
        if (element.TryGetProperty("active", out var active))
            obj.SetActive(active.ValueKind == JsonValueKind.True ? true
                : active.ValueKind == JsonValueKind.False ? false
                : throw new InvalidDataException($"\"active\" of \"{path}\" is not a truth value."));
        if (element.TryGetProperty("tag", out var tag))
            obj.Tag = tag.ValueKind == JsonValueKind.String ? tag.GetString()! : throw new InvalidDataException($"\"tag\" of \"{path}\" is not a text.");
        if (element.TryGetProperty("layer", out var layer))
            obj.Layer = layer.TryGetInt32(out int l) && l is >= 0 and < 32 ? l : throw new InvalidDataException($"\"layer\" of \"{path}\" is not a layer.");
        if (element.TryGetProperty("transform", out var transform))
            ReadTransform(obj.Transform, transform, path);
        if (element.TryGetProperty("components", out var components))
        {
            if (components.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException($"\"components\" of \"{path}\" is not an array.");
            foreach (var entry in components.EnumerateArray())
                AddComponent(obj, entry, types, fills, path);
        }
        if (element.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException($"\"children\" of \"{path}\" is not an array.");
            foreach (var child in children.EnumerateArray())
                Build(host, child, obj.Transform, types, built, fills, path);
        }
        return obj;
    }

    private static void ReadTransform(Transform transform, JsonElement element, string path)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"\"transform\" of \"{path}\" is not an object.");
        if (element.TryGetProperty("position", out var p))
            transform.LocalPosition = (Vector3)ReadValue(p, typeof(Vector3), null, path + ".position")!;
        if (element.TryGetProperty("rotation", out var r))
            transform.LocalRotation = (Quaternion)ReadValue(r, typeof(Quaternion), null, path + ".rotation")!;
        if (element.TryGetProperty("scale", out var s))
            transform.LocalScale = (Vector3)ReadValue(s, typeof(Vector3), null, path + ".scale")!;
    }

    private static void AddComponent(SceneObject obj, JsonElement entry, TypeRegistry types,
        List<(object, IReadOnlyList<FieldInfo>, JsonElement, string)> fills, string path)
    {
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
            throw new InvalidDataException($"A component of \"{path}\" has no type name.");
        string name = typeName.GetString()!;
        // Stored data may name only what the program registered, never any type of the program.
        if (!types.TryGet(name, out var registered) || !typeof(Component).IsAssignableFrom(registered.Type) || registered.Type == typeof(Transform))
            throw new InvalidDataException($"The component type \"{name}\" of \"{path}\" is not registered.");
        var component = obj.AddComponent(registered.Type);
        if (entry.TryGetProperty("fields", out var fields))
            fills.Add((component, registered.Fields, fields, $"{path}:{name}"));
    }

    private static void FillFields(object target, IReadOnlyList<FieldInfo> fields, JsonElement values, ReadContext context, string path)
    {
        if (values.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"The fields of \"{path}\" are not an object.");
        foreach (var property in values.EnumerateObject())
        {
            var field = fields.FirstOrDefault(f => f.Name == property.Name)
                ?? throw new InvalidDataException($"\"{path}\" has no stored field \"{property.Name}\".");
            if (field.IsInitOnly || field.IsLiteral)
                throw new InvalidDataException($"The field \"{property.Name}\" of \"{path}\" cannot be set.");
            field.SetValue(target, ReadValue(property.Value, field.FieldType, context, $"{path}.{property.Name}"));
        }
    }

    private static object? ReadValue(JsonElement value, Type type, ReadContext? context, string path)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (value.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType && underlying is null)
                throw new InvalidDataException($"\"{path}\" cannot be null.");
            return null;
        }
        type = underlying ?? type;

        if (type == typeof(string))
            return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Wrong(path, "a text");
        if (type == typeof(bool))
            return value.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => throw Wrong(path, "a truth value") };
        if (type.IsEnum)
        {
            if (value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), false, out var member) && Enum.IsDefined(type, member))
                return member;
            throw Wrong(path, $"a member of {type.Name}");
        }
        if (type.IsPrimitive || type == typeof(decimal))
        {
            if (value.ValueKind != JsonValueKind.Number)
                throw Wrong(path, "a number");
            // Whole numbers past a double's exact range and decimals are read as what they are, not through a double.
            object number = value.TryGetInt64(out long whole) ? whole
                : value.TryGetUInt64(out ulong large) ? large
                : type == typeof(decimal) && value.TryGetDecimal(out decimal exact) ? exact
                : value.GetDouble();
            return FieldValueConverter.TryConvert(number, type, out var converted) ? converted : throw Wrong(path, $"a number that fits {type.Name}");
        }
        if (type == typeof(Vector2))
        {
            var f = Floats(value, 2, 2, path);
            return new Vector2(f[0], f[1]);
        }
        if (type == typeof(Vector3))
        {
            var f = Floats(value, 3, 3, path);
            return new Vector3(f[0], f[1], f[2]);
        }
        if (type == typeof(Vector4))
        {
            var f = Floats(value, 4, 4, path);
            return new Vector4(f[0], f[1], f[2], f[3]);
        }
        if (type == typeof(Quaternion))
        {
            var f = Floats(value, 4, 4, path);
            return new Quaternion(f[0], f[1], f[2], f[3]);
        }
        if (type == typeof(Color))
        {
            var f = Floats(value, 3, 4, path);
            return new Color(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1f);
        }
        if (context is not null && value.ValueKind == JsonValueKind.Object && value.TryGetProperty(ReferenceMember, out var reference)
            && (type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type)))
            return context.Resolve(reference.GetString() ?? string.Empty, type, path);
        if (IsAssetType(type))
        {
            if (value.ValueKind != JsonValueKind.String)
                throw Wrong(path, "an asset name");
            string name = value.GetString()!;
            return context?.Assets?.Invoke(name, type) ?? throw new InvalidDataException($"\"{path}\" names the asset \"{name}\", which its bundle does not hold as {type.Name}.");
        }
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            var elementType = type.GetElementType()!;
            var items = Items(value, elementType, context, path);
            var array = Array.CreateInstance(elementType, items.Count);
            for (int i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in Items(value, type.GetGenericArguments()[0], context, path))
                list.Add(item);
            return list;
        }
        if (typeof(EngineObject).IsAssignableFrom(type) || context is null)
            throw new InvalidDataException($"\"{path}\" is of a type this form does not store ({type.Name}).");
        if (value.ValueKind != JsonValueKind.Object)
            throw Wrong(path, "an object of fields");
        if (!context.Types.TryGet(type, out var record))
            throw new InvalidDataException($"The record type {type.Name} of \"{path}\" is not registered.");
        object instance = record.Create();
        FillFields(instance, record.Fields, value, context, path);
        return instance;
    }

    private static List<object?> Items(JsonElement value, Type elementType, ReadContext? context, string path)
    {
        if (value.ValueKind != JsonValueKind.Array)
            throw Wrong(path, "an array");
        var items = new List<object?>();
        int index = 0;
        foreach (var item in value.EnumerateArray())
            items.Add(ReadValue(item, elementType, context, $"{path}[{index++}]"));
        return items;
    }

    private static float[] Floats(JsonElement value, int min, int max, string path)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < min || value.GetArrayLength() > max)
            throw Wrong(path, min == max ? $"an array of {min} numbers" : $"an array of {min} to {max} numbers");
        var result = new float[value.GetArrayLength()];
        int i = 0;
        foreach (var item in value.EnumerateArray())
            result[i++] = item.ValueKind == JsonValueKind.Number ? item.GetSingle() : throw Wrong(path, "an array of numbers");
        return result;
    }

    private static bool IsAssetType(Type type) =>
        type == typeof(TextureRef) || type == typeof(Material) || type == typeof(Animation.AnimationClip)
        || type == typeof(Audio.AudioClip) || type == typeof(TextResource) || type == typeof(SceneObject) || type == typeof(object);

    private static InvalidDataException Wrong(string path, string expected) => new($"\"{path}\" is not {expected}.");

    private static void WriteFields(Utf8JsonWriter writer, object target, IReadOnlyList<FieldInfo> fields, SceneObject top, TypeRegistry types, Func<object, string?>? assetName)
    {
        writer.WriteStartObject();
        foreach (var field in fields)
        {
            if (field.IsInitOnly || field.IsLiteral)
                continue;
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(target), field.FieldType, top, types, assetName, field.Name);
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, Type type, SceneObject top, TypeRegistry types, Func<object, string?>? assetName, string path)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); return;
            case string s: writer.WriteStringValue(s); return;
            case bool b: writer.WriteBooleanValue(b); return;
            case Enum e: writer.WriteStringValue(e.ToString()); return;
            case float f: writer.WriteNumberValue(f); return;
            case double d: writer.WriteNumberValue(d); return;
            case decimal m: writer.WriteNumberValue(m); return;
            case ulong u: writer.WriteNumberValue(u); return;
            case sbyte or byte or short or ushort or int or uint or long: writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)); return;
            case Vector2 v2: WriteFloats(writer, null, v2.X, v2.Y); return;
            case Vector3 v3: WriteFloats(writer, null, v3.X, v3.Y, v3.Z); return;
            case Vector4 v4: WriteFloats(writer, null, v4.X, v4.Y, v4.Z, v4.W); return;
            case Quaternion q: WriteFloats(writer, null, q.X, q.Y, q.Z, q.W); return;
            case Color c: WriteFloats(writer, null, c.R, c.G, c.B, c.A); return;
        }
        if (value is SceneObject or Component && PathWithin(value as SceneObject ?? ((Component)value).SceneObject, top) is { } reference)
        {
            writer.WriteStartObject();
            writer.WriteString(ReferenceMember, reference);
            writer.WriteEndObject();
            return;
        }
        if (IsAssetType(value.GetType()))
        {
            writer.WriteStringValue(assetName?.Invoke(value) ?? throw new InvalidOperationException($"\"{path}\" holds an asset that has no name in the bundle."));
            return;
        }
        if (value is IList list && (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))))
        {
            var elementType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            writer.WriteStartArray();
            for (int i = 0; i < list.Count; i++)
                WriteValue(writer, list[i], elementType, top, types, assetName, $"{path}[{i}]");
            writer.WriteEndArray();
            return;
        }
        if (value is EngineObject || !types.TryGet(value.GetType(), out var record))
            throw new InvalidOperationException($"\"{path}\" holds a value this form cannot write ({value.GetType().Name}).");
        WriteFields(writer, value, record.Fields, top, types, assetName);
    }

    private static string? PathWithin(SceneObject target, SceneObject top)
    {
        var names = new List<string>();
        for (var t = target.Transform; t != top.Transform; t = t.Parent)
        {
            if (t is null)
                return null;
            names.Add(t.SceneObject.Name);
        }
        names.Reverse();
        string path = string.Join('/', names);
        return FindByPath(top, path) == target ? path : null;
    }

    private sealed class ReadContext(TypeRegistry types, Func<string, Type, object?>? assets, SceneObject root)
    {
        public TypeRegistry Types { get; } = types;

        public Func<string, Type, object?>? Assets { get; } = assets;

        // Each object's children by name (the first of each name), built once on the first reference through it:
        // references are resolved after the whole hierarchy is built, and a file of many references to many children
        // must not search the children once per reference.
        private readonly Dictionary<Transform, Dictionary<string, SceneObject>> _childrenByName = [];

        public object Resolve<TPath>(string reference, Type type, TPath path)
        {
            var target = Find(reference)
                ?? throw new InvalidDataException($"\"{path}\" refers to \"{reference}\", which the hierarchy does not hold.");
            if (type == typeof(SceneObject))
                return target;
            return target.GetComponent(type) ?? throw new InvalidDataException($"\"{path}\" refers to \"{reference}\", which has no {type.Name}.");
        }

        private SceneObject? Find(string reference)
        {
            var current = root;
            if (reference.Length == 0)
                return current;
            foreach (string name in reference.Split('/'))
            {
                if (!_childrenByName.TryGetValue(current.Transform, out var children))
                {
                    children = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
                    foreach (var child in current.Transform.Children)
                        children.TryAdd(child.SceneObject.Name, child.SceneObject);
                    _childrenByName.Add(current.Transform, children);
                }
                if (!children.TryGetValue(name, out var next))
                    return null;
                current = next;
            }
            return current;
        }
    }

    private static void WriteFloats(Utf8JsonWriter writer, string? name, params float[] values)
    {
        if (name is null)
            writer.WriteStartArray();
        else
            writer.WriteStartArray(name);
        foreach (float v in values)
            writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }
}
