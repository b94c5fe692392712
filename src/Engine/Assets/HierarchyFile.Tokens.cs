using System.Collections;
using System.Numerics;
using System.Text.Json;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.Reflection;

namespace GolfGame.Engine.Assets;

// Reading straight from the tokens: objects are made as their text is read, with no document of the text first.
// An object's members are taken in the order the writer writes them (name; active, tag, layer; transform; components;
// children), and that order is what makes reading in one pass give what reading a document gives (the flag before
// the components, the name before anything, an object's components before its children's). Children that come
// before the components are built as they are read when nothing of their object follows them, else taken back and
// read again from where their text starts once the object is complete; a hierarchy whose members come in another
// order, or twice, is read again from a document of its text, so that both ways always build the same objects. A
// component's plain fields are set as they are read; the others are filled once the whole hierarchy exists, each
// read again from where its text starts.
public static partial class HierarchyFile
{
    private const int MemberActive = 1;
    private const int MemberTag = 2;
    private const int MemberLayer = 3;
    private const int MemberTransform = 4;
    private const int MemberComponents = 5;
    private const int MemberChildren = 6;

    /// <summary>
    /// Builds the hierarchy whose object starts at <paramref name="reader"/>'s current token, reading its text from
    /// <paramref name="text"/>, and leaves the reader on the object's last token.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is malformed, or names a type or field that is not registered; nothing is left built.</exception>
    internal static SceneObject ReadObject(EngineHost host, ReadOnlySpan<byte> text, ref Utf8JsonReader reader, TypeRegistry types, Func<string, Type, object?>? assets)
    {
        var start = reader;
        var built = new List<SceneObject>();
        var fills = new List<TokenFill>();
        try
        {
            var root = BuildFromTokens(host, text, 0, ref reader, null, types, built, fills, "");
            var context = new ReadContext(types, assets, root);
            foreach (var fill in fills)
            {
                var values = new Utf8JsonReader(text[fill.Start..]);
                values.Read();
                FillFields(target: fill.Target, fill.Slots, ref values, context, new ValuePath(fill.Path, component: fill.Component));
            }
            return root;
        }
        catch (OutOfWriterOrderException)
        {
            DestroyBuilt(built);
            // The same object read as a document, from its first token to its last.
            reader = start;
            long first = reader.TokenStartIndex;
            reader.Skip();
            var slice = text[(int)first..(int)(reader.TokenStartIndex + 1)];
            using var document = JsonDocument.Parse(slice.ToArray());
            return ReadObject(host, document.RootElement, types, assets);
        }
        catch (JsonException e)
        {
            DestroyBuilt(built);
            throw new InvalidDataException($"The hierarchy is not JSON: {e.Message}", e);
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            DestroyBuilt(built);
            throw e as InvalidDataException ?? new InvalidDataException(e.Message, e);
        }
    }

    private static void DestroyBuilt(List<SceneObject> built)
    {
        if (built.Count > 0 && !built[0].IsDestroyed)
            built[0].DestroyNow();
    }

    // The reader reads text from origin on: its token offsets are from there.
    private static SceneObject BuildFromTokens(EngineHost host, ReadOnlySpan<byte> text, int origin, ref Utf8JsonReader reader, Transform? parent,
        TypeRegistry types, List<SceneObject> built, List<TokenFill> fills, string where)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new InvalidDataException($"The hierarchy object at \"{where}\" is not a JSON object.");
        NextToken(ref reader);
        if (reader.TokenType == JsonTokenType.EndObject)
            throw new InvalidDataException($"The hierarchy object at \"{where}\" has no name.");
        if (!reader.ValueTextEquals("name"u8))
            throw new OutOfWriterOrderException();
        NextToken(ref reader);
        string name = reader.TokenType == JsonTokenType.String
            ? reader.GetString()!
            : throw new InvalidDataException($"The hierarchy object at \"{where}\" has no name.");
        string path = where.Length == 0 ? name : where + "/" + name;
        var obj = new SceneObject(host, name);
        built.Add(obj);
        if (parent is not null)
            obj.Transform.SetParent(parent, keepWorld: false);

        int seen = 0;
        int stage = 0;
        int childrenAt = -1;
        // Where the children built ahead of the object's later members begin in built and fills; -1 when none are.
        int earlyBuilt = -1, earlyFills = -1;
        while (NextToken(ref reader) == JsonTokenType.PropertyName)
        {
            int member = MemberOf(ref reader);
            NextToken(ref reader);
            if (member == 0)
            {
                reader.Skip();
                continue;
            }
            // Children before the components are built once the object is complete, as they would be after them.
            // They are built at once, as they would be when nothing of the object follows them (a grouping object
            // with only a name, its flags and children), and taken back to be built again at the end if something does.
            if (member == MemberChildren && (seen & (1 << MemberComponents)) == 0 && (seen & (1 << MemberChildren)) == 0)
            {
                seen |= 1 << MemberChildren;
                childrenAt = origin + (int)reader.TokenStartIndex;
                var before = reader;
                earlyBuilt = built.Count;
                earlyFills = fills.Count;
                try
                {
                    BuildChildren(host, text, origin, ref reader, obj, types, built, fills, path);
                }
                // A fault among them is raised when they are built at the end, after any fault of the object's own.
                catch (Exception e) when (e is InvalidDataException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
                {
                    TakeBackChildren(obj, built, fills, earlyBuilt, earlyFills);
                    earlyBuilt = -1;
                    reader = before;
                    reader.Skip();
                }
                continue;
            }
            // Active, tag and layer share the first stage: among themselves their order changes nothing.
            int memberStage = member <= MemberLayer ? 1 : member - MemberLayer + 1;
            if (member < 0 || (seen & (1 << member)) != 0 || memberStage < stage)
                throw new OutOfWriterOrderException();
            if (earlyBuilt >= 0)
            {
                TakeBackChildren(obj, built, fills, earlyBuilt, earlyFills);
                earlyBuilt = -1;
            }
            seen |= 1 << member;
            stage = memberStage;
            switch (member)
            {
                case MemberActive:
                    obj.SetActive(reader.TokenType == JsonTokenType.True ? true
                        : reader.TokenType == JsonTokenType.False ? false
                        : throw new InvalidDataException($"\"active\" of \"{path}\" is not a truth value."));
                    break;
                case MemberTag:
                    obj.Tag = reader.TokenType == JsonTokenType.String ? reader.GetString()! : throw new InvalidDataException($"\"tag\" of \"{path}\" is not a text.");
                    break;
                case MemberLayer:
                    obj.Layer = reader.TryGetInt32(out int l) && l is >= 0 and < 32 ? l : throw new InvalidDataException($"\"layer\" of \"{path}\" is not a layer.");
                    break;
                case MemberTransform:
                    ReadTransform(obj.Transform, ref reader, path);
                    break;
                case MemberComponents:
                    if (reader.TokenType != JsonTokenType.StartArray)
                        throw new InvalidDataException($"\"components\" of \"{path}\" is not an array.");
                    while (NextToken(ref reader) != JsonTokenType.EndArray)
                        AddComponent(obj, origin, ref reader, types, fills, path);
                    break;
                default:
                    BuildChildren(host, text, origin, ref reader, obj, types, built, fills, path);
                    break;
            }
        }
        if (childrenAt >= 0 && earlyBuilt < 0)
        {
            var children = new Utf8JsonReader(text[childrenAt..]);
            children.Read();
            BuildChildren(host, text, childrenAt, ref children, obj, types, built, fills, path);
        }
        return obj;
    }

    // The children built ahead of a member of their object go again, with what they added to built and fills.
    private static void TakeBackChildren(SceneObject obj, List<SceneObject> built, List<TokenFill> fills, int builtFrom, int fillsFrom)
    {
        for (int i = built.Count - 1; i >= builtFrom; i--)
        {
            if (built[i].Transform.Parent == obj.Transform && !built[i].IsDestroyed)
                built[i].DestroyNow();
        }
        built.RemoveRange(builtFrom, built.Count - builtFrom);
        fills.RemoveRange(fillsFrom, fills.Count - fillsFrom);
    }

    private static void BuildChildren(EngineHost host, ReadOnlySpan<byte> text, int origin, ref Utf8JsonReader reader, SceneObject obj,
        TypeRegistry types, List<SceneObject> built, List<TokenFill> fills, string path)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new InvalidDataException($"\"children\" of \"{path}\" is not an array.");
        while (NextToken(ref reader) != JsonTokenType.EndArray)
            BuildFromTokens(host, text, origin, ref reader, obj.Transform, types, built, fills, path);
    }

    // The object member at the reader's name: 0 for one this form does not read, -1 for a second name.
    private static int MemberOf(ref Utf8JsonReader reader)
    {
        if (reader.ValueTextEquals("transform"u8))
            return MemberTransform;
        if (reader.ValueTextEquals("components"u8))
            return MemberComponents;
        if (reader.ValueTextEquals("children"u8))
            return MemberChildren;
        if (reader.ValueTextEquals("layer"u8))
            return MemberLayer;
        if (reader.ValueTextEquals("tag"u8))
            return MemberTag;
        if (reader.ValueTextEquals("active"u8))
            return MemberActive;
        return reader.ValueTextEquals("name"u8) ? -1 : 0;
    }

    private static void ReadTransform(Transform transform, ref Utf8JsonReader reader, string path)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new InvalidDataException($"\"transform\" of \"{path}\" is not an object.");
        while (NextToken(ref reader) == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("position"u8))
            {
                NextToken(ref reader);
                transform.LocalPosition = ValueOf<Vector3>(ref reader, null, new ValuePath(path, member: "position"));
            }
            else if (reader.ValueTextEquals("rotation"u8))
            {
                NextToken(ref reader);
                transform.LocalRotation = ValueOf<Quaternion>(ref reader, null, new ValuePath(path, member: "rotation"));
            }
            else if (reader.ValueTextEquals("scale"u8))
            {
                NextToken(ref reader);
                transform.LocalScale = ValueOf<Vector3>(ref reader, null, new ValuePath(path, member: "scale"));
            }
            else
            {
                NextToken(ref reader);
                reader.Skip();
            }
        }
    }

    // A component's fields whose every value is plain (the writer's "type" before "fields", as it writes them) are
    // set as they are read; any other fields are read again once the whole hierarchy exists. A component that names
    // its type or its fields twice after its fields were set is read from a document, as an object naming a member twice is.
    private static void AddComponent(SceneObject obj, int origin, ref Utf8JsonReader reader, TypeRegistry types, List<TokenFill> fills, string path)
    {
        string? name = null;
        bool named = reader.TokenType == JsonTokenType.StartObject;
        int fieldsAt = -1;
        Component? component = null;
        RegisteredType? registered = null;
        if (named)
        {
            while (NextToken(ref reader) == JsonTokenType.PropertyName)
            {
                bool isType = reader.ValueTextEquals("type"u8);
                bool isFields = !isType && reader.ValueTextEquals("fields"u8);
                if (component is not null && (isType || isFields))
                    throw new OutOfWriterOrderException();
                NextToken(ref reader);
                if (isType)
                {
                    name = reader.TokenType == JsonTokenType.String ? TypeName(ref reader, types) : null;
                }
                else if (isFields)
                {
                    fieldsAt = origin + (int)reader.TokenStartIndex;
                    if (name is not null && reader.TokenType == JsonTokenType.StartObject && ComponentType(types, name) is { } known)
                    {
                        registered = known;
                        component = obj.AddComponent(known.Type);
                        if (FillPlainFields(component, SlotsOf(known), ref reader, new ValuePath(path, component: name)))
                            fieldsAt = -1;
                        continue;
                    }
                }
                reader.Skip();
            }
        }
        else
        {
            reader.Skip();
        }
        if (component is null)
        {
            if (name is null)
                throw new InvalidDataException($"A component of \"{path}\" has no type name.");
            registered = ComponentType(types, name)
                ?? throw new InvalidDataException($"The component type \"{name}\" of \"{path}\" is not registered.");
            component = obj.AddComponent(registered.Type);
        }
        if (fieldsAt >= 0)
            fills.Add(new TokenFill(component, SlotsOf(registered!), fieldsAt, path, name!));
    }

    // The type name at the reader, a string: the registration's own name when one is registered under it, so that no
    // text is made per component.
    private static string TypeName(ref Utf8JsonReader reader, TypeRegistry types)
    {
        const int MaxCopied = 128;
        if (!reader.HasValueSequence && reader.ValueSpan.Length <= MaxCopied)
        {
            // Unescaped text is never longer than its escaped form, nor are its UTF-16 units more than its UTF-8 bytes.
            Span<char> chars = stackalloc char[MaxCopied];
            int length = reader.CopyString(chars);
            if (types.TryGet(chars[..length], out var registered))
                return registered.Name;
        }
        return reader.GetString()!;
    }

    // Stored data may name only what the program registered, never any type of the program.
    private static RegisteredType? ComponentType(TypeRegistry types, string name) =>
        types.TryGet(name, out var registered) && typeof(Component).IsAssignableFrom(registered.Type) && registered.Type != typeof(Transform)
            ? registered
            : null;

    // The fields at the reader set now when every one is plain and reads well; false, with the reader on the fields'
    // last token either way, when they must wait for the whole hierarchy (their reading then sets them all again, and
    // raises whatever this reading met, at the time it would have).
    private static bool FillPlainFields(object target, SlotList slots, ref Utf8JsonReader reader, in ValuePath owner)
    {
        var start = reader;
        try
        {
            if (FillFields(target, slots, ref reader, null, owner, plainOnly: true))
                return true;
            // On the name of a field that must wait: the rest of the fields are passed over from there.
            do
            {
                NextToken(ref reader);
                reader.Skip();
            }
            while (NextToken(ref reader) == JsonTokenType.PropertyName);
            return false;
        }
        catch (InvalidDataException)
        {
        }
        reader = start;
        reader.Skip();
        return false;
    }

    // With plainOnly, false at the first field that is not plain (the reader left inside the fields).
    private static bool FillFields(object target, SlotList slots, ref Utf8JsonReader reader, ReadContext? context, in ValuePath owner, bool plainOnly = false)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new InvalidDataException($"The fields of \"{owner}\" are not an object.");
        int next = 0;
        while (NextToken(ref reader) == JsonTokenType.PropertyName)
        {
            int at = SlotNamed(slots, ref reader, next);
            if (plainOnly && (at < 0 || !slots.Slots[at].IsPlain))
                return false;
            if (at < 0)
                throw new InvalidDataException($"\"{owner}\" has no stored field \"{reader.GetString()}\".");
            slots.Slots[at].Read(target, ref reader, context, owner);
            next = at + 1;
        }
        return true;
    }

    // The slot named at the reader, searched from the one after the last field read: the writer writes fields in
    // their declared order, so the search nearly always ends at its first look. A field hidden by an earlier one of
    // the same name is never found, as a search from the start would not find it.
    private static int SlotNamed(SlotList slots, ref Utf8JsonReader reader, int from)
    {
        int count = slots.Slots.Length;
        for (int k = 0; k < count; k++)
        {
            int i = from + k < count ? from + k : from + k - count;
            if (!slots.Hidden[i] && reader.ValueTextEquals(slots.Slots[i].Utf8Name))
                return i;
        }
        return -1;
    }

    // As the document's reading of a value, token by token; the reader ends on the value's last token.
    private static object? ReadValue(ref Utf8JsonReader reader, Type type, ReadContext? context, in ValuePath path)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        var kind = reader.TokenType;
        if (kind == JsonTokenType.Null)
        {
            if (type.IsValueType && underlying is null)
                throw new InvalidDataException($"\"{path}\" cannot be null.");
            return null;
        }
        type = underlying ?? type;

        if (type == typeof(string))
            return kind == JsonTokenType.String ? reader.GetString() : throw Wrong(path, "a text");
        if (type == typeof(bool))
            return kind switch { JsonTokenType.True => true, JsonTokenType.False => false, _ => throw Wrong(path, "a truth value") };
        if (type.IsEnum)
        {
            if (kind == JsonTokenType.String && Enum.TryParse(type, reader.GetString(), false, out var member) && Enum.IsDefined(type, member))
                return member;
            throw Wrong(path, $"a member of {type.Name}");
        }
        if (type.IsPrimitive || type == typeof(decimal))
        {
            if (kind != JsonTokenType.Number)
                throw Wrong(path, "a number");
            // Whole numbers past a double's exact range and decimals are read as what they are, not through a double.
            object number = reader.TryGetInt64(out long whole) ? whole
                : reader.TryGetUInt64(out ulong large) ? large
                : type == typeof(decimal) && reader.TryGetDecimal(out decimal exact) ? exact
                : reader.GetDouble();
            return FieldValueConverter.TryConvert(number, type, out var converted) ? converted : throw Wrong(path, $"a number that fits {type.Name}");
        }
        if (type == typeof(Vector2))
        {
            Span<float> f = stackalloc float[2];
            Floats(ref reader, f, 2, path);
            return new Vector2(f[0], f[1]);
        }
        if (type == typeof(Vector3))
        {
            Span<float> f = stackalloc float[3];
            Floats(ref reader, f, 3, path);
            return new Vector3(f[0], f[1], f[2]);
        }
        if (type == typeof(Vector4))
        {
            Span<float> f = stackalloc float[4];
            Floats(ref reader, f, 4, path);
            return new Vector4(f[0], f[1], f[2], f[3]);
        }
        if (type == typeof(Quaternion))
        {
            Span<float> f = stackalloc float[4];
            Floats(ref reader, f, 4, path);
            return new Quaternion(f[0], f[1], f[2], f[3]);
        }
        if (type == typeof(Color))
        {
            Span<float> f = stackalloc float[4];
            int count = Floats(ref reader, f, 3, path);
            return new Color(f[0], f[1], f[2], count == 4 ? f[3] : 1f);
        }
        if (context is not null && kind == JsonTokenType.StartObject && (type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type))
            && ReferenceIn(reader) is { } reference)
        {
            reader.Skip();
            return context.Resolve(reference, type, path);
        }
        if (IsAssetType(type))
        {
            if (kind != JsonTokenType.String)
                throw Wrong(path, "an asset name");
            string name = reader.GetString()!;
            return context?.Assets?.Invoke(name, type) ?? throw new InvalidDataException($"\"{path}\" names the asset \"{name}\", which its bundle does not hold as {type.Name}.");
        }
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            var elementType = type.GetElementType()!;
            var items = Items(ref reader, elementType, context, path);
            var array = Array.CreateInstance(elementType, items.Count);
            for (int i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in Items(ref reader, type.GetGenericArguments()[0], context, path))
                list.Add(item);
            return list;
        }
        if (typeof(EngineObject).IsAssignableFrom(type) || context is null)
            throw new InvalidDataException($"\"{path}\" is of a type this form does not store ({type.Name}).");
        if (kind != JsonTokenType.StartObject)
            throw Wrong(path, "an object of fields");
        if (!context.Types.TryGet(type, out var record))
            throw new InvalidDataException($"The record type {type.Name} of \"{path}\" is not registered.");
        object instance = record.Create();
        FillFields(instance, SlotsOf(record), ref reader, context, new ValuePath(path.ToString()));
        return instance;
    }

    // The path named by an object's reference member, read from a copy so that the object is still to be read; none
    // when it has no such member. A member that is not a text fails as the document's reading of it does.
    private static string? ReferenceIn(Utf8JsonReader reader)
    {
        while (NextToken(ref reader) == JsonTokenType.PropertyName)
        {
            bool isReference = reader.ValueTextEquals(ReferenceMember);
            NextToken(ref reader);
            if (isReference)
                return reader.GetString() ?? string.Empty;
            reader.Skip();
        }
        return null;
    }

    private static List<object?> Items(ref Utf8JsonReader reader, Type elementType, ReadContext? context, in ValuePath path)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw Wrong(path, "an array");
        var items = new List<object?>();
        string owner = path.ToString();
        int index = 0;
        while (NextToken(ref reader) != JsonTokenType.EndArray)
            items.Add(ReadValue(ref reader, elementType, context, new ValuePath(owner, index: index++)));
        return items;
    }

    // The numbers of an array of min to into.Length of them into into; how many. Its length is checked before its
    // items' kinds, as the document's reading does, so a bad array fails the same way; it is read once, as copying
    // the reader to count first costs more than the numbers.
    private static int Floats(ref Utf8JsonReader reader, scoped Span<float> into, int min, in ValuePath path)
    {
        int max = into.Length;
        if (reader.TokenType != JsonTokenType.StartArray)
            throw Wrong(path, min == max ? $"an array of {min} numbers" : $"an array of {min} to {max} numbers");
        int count = 0;
        bool allNumbers = true;
        while (NextToken(ref reader) != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number)
            {
                allNumbers = false;
                reader.Skip();
            }
            else if (count < max)
            {
                into[count] = ShortDecimal(reader.ValueSpan, out float value) || reader.TryGetSingle(out value) ? value : reader.GetSingle();
            }
            count++;
        }
        if (count < min || count > max)
            throw Wrong(path, min == max ? $"an array of {min} numbers" : $"an array of {min} to {max} numbers");
        if (!allNumbers)
            throw Wrong(path, "an array of numbers");
        return count;
    }

    // A number of the text written as a plain decimal of below 2^24 in its digits and at most ten of them after the
    // point ("-0.5", "105", "0.72"): the quotient of two floats that hold the digits and the power of ten exactly,
    // which is the nearest float to the number, as the reader's own parsing gives it. False for any other number.
    private static bool ShortDecimal(ReadOnlySpan<byte> number, out float value)
    {
        value = 0f;
        int at = number.Length > 0 && number[0] == '-' ? 1 : 0;
        int digits = 0, places = -1;
        for (; at < number.Length; at++)
        {
            uint digit = (uint)(number[at] - '0');
            if (digit <= 9)
            {
                digits = digits * 10 + (int)digit;
                if (digits >= 1 << 24)
                    return false;
                if (places >= 0 && ++places > 10)
                    return false;
            }
            else if (number[at] == '.' && places < 0)
            {
                places = 0;
            }
            else
            {
                return false;
            }
        }
        // A negative zero is left to the reader, whose sign for it is its own.
        if (digits == 0 && number[0] == '-')
            return false;
        float magnitude = places > 0 ? digits / s_powersOfTen[places] : digits;
        value = number[0] == '-' ? -magnitude : magnitude;
        return true;
    }

    private static readonly float[] s_powersOfTen = [1f, 1e1f, 1e2f, 1e3f, 1e4f, 1e5f, 1e6f, 1e7f, 1e8f, 1e9f, 1e10f];

    // The next token; the text's end inside a value is malformed text.
    private static JsonTokenType NextToken(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonException("The text ends inside a value.");

    private readonly record struct TokenFill(object Target, SlotList Slots, int Start, string Path, string Component);

    // A hierarchy whose members do not come in the writer's order: read from a document instead.
    private sealed class OutOfWriterOrderException : Exception
    {
    }
}
