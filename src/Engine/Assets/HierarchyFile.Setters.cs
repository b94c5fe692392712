using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Json;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Assets;

// A registered type's stored fields as the token reader fills them: each with its name as UTF-8 bytes and a setter of
// the field's own type, made once per type, so that a component's fields are read with no reflection, no boxing of
// values and no name or path text per field.
public static partial class HierarchyFile
{
    // Built on a type's first read and kept with its registration.
    private static SlotList SlotsOf(RegisteredType type)
    {
        if (type.TokenReading is SlotList known)
            return known;
        var slots = new FieldSlot[type.Fields.Count];
        var hidden = new bool[slots.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = FieldSlot.For(type.Fields[i]);
            for (int j = 0; j < i; j++)
                hidden[i] |= type.Fields[j].Name == type.Fields[i].Name;
        }
        var list = new SlotList(slots, hidden);
        type.TokenReading = list;
        return list;
    }

    // A type's slots in its fields' order; a slot is hidden when an earlier field of the type has the same name, and
    // so is the one its name finds.
    private sealed record SlotList(FieldSlot[] Slots, bool[] Hidden);

    private static InvalidDataException Wrong(in ValuePath path, string expected) => Wrong(path.ToString(), expected);

    // Where a value is read, made into text only when a message needs it: the object's path, then the component's
    // type name, the field's name and an item's index where the value is one of those.
    private readonly struct ValuePath(string owner, string? component = null, string? member = null, int index = -1)
    {
        public ValuePath Field(string name) => new(owner, component, name);

        public override string ToString()
        {
            if (component is null && member is null && index < 0)
                return owner;
            var text = new StringBuilder(owner);
            if (component is not null)
                text.Append(':').Append(component);
            if (member is not null)
                text.Append('.').Append(member);
            if (index >= 0)
                text.Append('[').Append(index).Append(']');
            return text.ToString();
        }
    }

    private abstract class FieldSlot(FieldInfo field)
    {
        public FieldInfo Field { get; } = field;

        public byte[] Utf8Name { get; } = Encoding.UTF8.GetBytes(field.Name);

        // A settable field whose values read the same whenever they are read: no reference into the hierarchy, no
        // asset, no record. Its value can be set as soon as its component exists.
        public abstract bool IsPlain { get; }

        public abstract void Read(object target, ref Utf8JsonReader reader, ReadContext? context, in ValuePath owner);

        public static FieldSlot For(FieldInfo field) =>
            (FieldSlot)Activator.CreateInstance(typeof(FieldSlot<>).MakeGenericType(field.FieldType), field)!;
    }

    private sealed class FieldSlot<T>(FieldInfo field) : FieldSlot(field)
    {
        private readonly Action<object, T>? _set = field.IsInitOnly || field.IsLiteral ? null : Setter(field);

        public override bool IsPlain { get; } = !(field.IsInitOnly || field.IsLiteral) && IsPlainType(Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T));

        public override void Read(object target, ref Utf8JsonReader reader, ReadContext? context, in ValuePath owner)
        {
            if (_set is null)
                throw new InvalidDataException($"The field \"{Field.Name}\" of \"{owner}\" cannot be set.");
            NextToken(ref reader);
            _set(target, ValueOf<T>(ref reader, context, owner.Field(Field.Name)));
        }

        private static Action<object, T> Setter(FieldInfo field)
        {
            var declaring = field.DeclaringType!;
            // A boxed record's field is set in its box, which a compiled assignment to an unboxed copy would miss.
            if (declaring.IsValueType)
                return (target, value) => field.SetValue(target, value);
            var target = Expression.Parameter(typeof(object), "target");
            var value = Expression.Parameter(typeof(T), "value");
            var assign = Expression.Assign(Expression.Field(Expression.Convert(target, declaring), field), value);
            return Expression.Lambda<Action<object, T>>(assign, target, value).Compile();
        }
    }

    private static bool IsPlainType(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(decimal) || type == typeof(string) || type == typeof(Vector2)
        || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion) || type == typeof(Color);

    // A value of T from the reader, as ReadValue reads it; the common kinds without a box, the rest through it.
    private static T ValueOf<T>(ref Utf8JsonReader reader, ReadContext? context, in ValuePath path)
    {
        var kind = reader.TokenType;
        if (typeof(T) == typeof(float) && kind == JsonTokenType.Number)
        {
            if (reader.TryGetInt64(out long whole))
                return (T)(object)(float)(double)whole;
            double d = reader.GetDouble();
            if (double.IsFinite(d) && (d > float.MaxValue || d < float.MinValue))
                throw Wrong(path, "a number that fits Single");
            return (T)(object)(float)d;
        }
        if (typeof(T) == typeof(int) && kind == JsonTokenType.Number && reader.TryGetInt32(out int i))
            return (T)(object)i;
        if (typeof(T) == typeof(bool) && kind is JsonTokenType.True or JsonTokenType.False)
            return (T)(object)(kind == JsonTokenType.True);
        if (typeof(T) == typeof(string) && kind == JsonTokenType.String)
            return (T)(object)reader.GetString()!;
        if (typeof(T) == typeof(Vector3) && kind == JsonTokenType.StartArray)
        {
            Span<float> f = stackalloc float[3];
            Floats(ref reader, f, 3, path);
            return (T)(object)new Vector3(f[0], f[1], f[2]);
        }
        if (typeof(T) == typeof(Vector2) && kind == JsonTokenType.StartArray)
        {
            Span<float> f = stackalloc float[2];
            Floats(ref reader, f, 2, path);
            return (T)(object)new Vector2(f[0], f[1]);
        }
        if (typeof(T) == typeof(Color) && kind == JsonTokenType.StartArray)
        {
            Span<float> f = stackalloc float[4];
            int count = Floats(ref reader, f, 3, path);
            return (T)(object)new Color(f[0], f[1], f[2], count == 4 ? f[3] : 1f);
        }
        return (T)ReadValue(ref reader, typeof(T), context, path)!;
    }
}
