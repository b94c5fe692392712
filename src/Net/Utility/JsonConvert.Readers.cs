using System.Globalization;
using System.Reflection;
using System.Reflection.Emit;
using System.Text.Json;

namespace VORN.Engine.Utility;

// The reader of each type, made on its first read and kept for the life of the process. A record's fields are set
// through setters emitted once per field, and its members found by name without making a string per name.
public static partial class JsonConvert
{
    private delegate T? ValueReader<T>(ref JsonTokenReader reader);

    private delegate void MemberReader<T>(ref T target, ref JsonTokenReader reader);

    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.NonPublic;

    /// <summary>The reader of <typeparamref name="T"/>: from the value's first token to its last; null reads as the type's default.</summary>
    private static class TypeReader<T>
    {
        private static readonly ValueReader<T> s_read = Build();

        /// <summary>Reads dictionary keys: a member name read as a string value of <typeparamref name="T"/> would be.</summary>
        public static readonly Func<string, T> ReadName = BuildNameReader();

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

    /// <summary>The reader of a record (a class or a structure): its members by name, each into the fields of that name.</summary>
    private static class ObjectReader<T>
    {
        private const int StackNameLength = 128;

        // One static read per record: the statics of a type shared by reference types are looked up at run time.
        private static readonly Shape s_shape = new(BuildCreate(), BuildMembers());

        public static T? Read(ref JsonTokenReader reader)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
                Expect(ref reader, JsonTokenType.StartObject, typeof(T));
            var shape = s_shape;
            var inOrder = shape.InOrder;
            T target = shape.Create();
            int next = 0;
            while (true)
            {
                // Records are written in field order, so the next field's name is tried first, as bytes.
                int index;
                if (next < inOrder.Length && reader.TryReadName(inOrder[next].QuotedName))
                    index = next;
                else if (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                    index = shape.IndexOf(ref reader);
                else
                    break;

                // The member's reader reads the value after its name, so that it may look for the kind it expects.
                if (index < 0)
                {
                    reader.Skip();
                    continue;
                }

                next = index + 1;
                var members = inOrder[index].Readers;
                // A base type's field of the same name as a derived one's takes the same member: each reads it.
                for (int i = 0; i < members.Length - 1; i++)
                {
                    var again = reader;
                    members[i](ref target, ref again);
                }
                members[^1](ref target, ref reader);
            }
            return target;
        }

        private static Func<T> BuildCreate()
        {
            Type type = typeof(T);
            if (type.IsValueType)
                return Activator.CreateInstance<T>;
            var constructor = type.IsAbstract ? null : type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (constructor is null)
                return () => (T)Activator.CreateInstance(type, nonPublic: true)!;
            // Bound to its constructor, as the setters are to their fields, so that it is called without a thunk.
            var method = new DynamicMethod("new_" + type.Name, type, [typeof(object)], typeof(JsonConvert).Module, skipVisibility: true);
            var il = method.GetILGenerator();
            il.Emit(OpCodes.Newobj, constructor);
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Func<T>>(constructor);
        }

        // One member per field name, in the order the writer writes them.
        private static Member[] BuildMembers()
        {
            var make = typeof(JsonConvert).GetMethod(nameof(Member), StaticMethods)!;
            return GetInstanceFields(typeof(T))
                .GroupBy(field => field.Name, StringComparer.Ordinal)
                .Select(group => new Member(group.Key, System.Text.Encoding.UTF8.GetBytes("\"" + group.Key + "\""),
                    group.Select(field => (MemberReader<T>)make.MakeGenericMethod(typeof(T), field.FieldType).Invoke(null, [field])!).ToArray()))
                .ToArray();
        }

        private sealed record Member(string Name, byte[] QuotedName, MemberReader<T>[] Readers);

        private sealed class Shape
        {
            private readonly Dictionary<string, int> _indexes;
            private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> _byName;

            public Shape(Func<T> create, Member[] inOrder)
            {
                Create = create;
                InOrder = inOrder;
                _indexes = inOrder.Select((m, i) => (m.Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);
                _byName = _indexes.GetAlternateLookup<ReadOnlySpan<char>>();
            }

            public Func<T> Create { get; }

            public Member[] InOrder { get; }

            /// <summary>The member named by the reader's current name; -1 for a name the record does not have.</summary>
            public int IndexOf(ref JsonTokenReader reader)
            {
                int index;
                // A name's characters never outnumber its UTF-8 bytes, escaped or not.
                Span<char> buffer = stackalloc char[StackNameLength];
                bool known = reader.ValueSpan.Length <= StackNameLength
                    ? _byName.TryGetValue(buffer[..reader.CopyString(buffer)], out index)
                    : _indexes.TryGetValue(reader.GetString(), out index);
                return known ? index : -1;
            }
        }
    }

    // One method emitted per field that reads the value and stores it in the field, so that a member costs one call.
    private static MemberReader<TTarget> Member<TTarget, TField>(FieldInfo field)
    {
        // Bound to its field (an argument it ignores): a bound delegate is called directly, an unbound static one
        // through a thunk that moves its arguments.
        var method = new DynamicMethod("read_" + field.Name, null, [typeof(object), typeof(TTarget).MakeByRefType(), typeof(JsonTokenReader).MakeByRefType()],
            typeof(JsonConvert).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_1);
        if (!typeof(TTarget).IsValueType)
            il.Emit(OpCodes.Ldind_Ref);
        il.Emit(OpCodes.Ldarg_2);
        il.Emit(OpCodes.Call, typeof(FieldValue<TField>).GetMethod(nameof(FieldValue<TField>.Read), StaticMethods)!);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<MemberReader<TTarget>>(field);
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
