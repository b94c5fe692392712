using System.Reflection;
using System.Reflection.Emit;
using System.Text.Json;

namespace VORN.Engine.Utility;

// A record's reader is one method emitted for its type. It tries its members in the order the writer writes them, each
// name compared whole, and stores each value straight in its field; a member out of that order, one it does not have
// or one whose name is escaped is found by name, after which it goes on in order from the member found.
public static partial class JsonConvert
{
    /// <summary>The reader of a record (a class or a structure): its members by name, each into the fields of that name.</summary>
    private static class ObjectReader<T>
    {
        public static readonly ValueReader<T> Read = BuildRecordReader<T>();
    }

    private static ValueReader<T> BuildRecordReader<T>()
    {
        Type type = typeof(T);
        // One member per field name, in the order the writer writes them; a base type's field of the same name as a
        // derived one's takes the same member.
        FieldInfo[][] members = GetInstanceFields(type)
            .GroupBy(field => field.Name, StringComparer.Ordinal)
            .Select(group => group.ToArray())
            .ToArray();
        var shape = new RecordShape(type, members);
        var method = new DynamicMethod("read_" + type.Name, type, [typeof(RecordShape), typeof(JsonTokenReader).MakeByRefType()],
            typeof(JsonConvert).Module, skipVisibility: true);
        new RecordEmitter(method.GetILGenerator(), type, shape).Emit(members);
        shape.Seal();
        // Bound to its shape: a bound delegate is called directly, an unbound static one through a thunk.
        return method.CreateDelegate<ValueReader<T>>(shape);
    }

    /// <summary>What a record's emitted reader looks up while it reads: its member names and the readers of its reference fields.</summary>
    private sealed class RecordShape
    {
        private const int StackNameLength = 128;

        private readonly Type _type;
        private readonly Dictionary<string, int> _indexes;
        private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> _byName;
        private readonly List<Func<object>> _resolvers = [];

        public RecordShape(Type type, FieldInfo[][] members)
        {
            _type = type;
            // On the pinned heap, where they never move: the emitted reader holds their addresses.
            QuotedNames = members.Select(m => Pinned(System.Text.Encoding.UTF8.GetBytes("\"" + m[0].Name + "\""))).ToArray();
            _indexes = members.Select((m, i) => (m[0].Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);
            _byName = _indexes.GetAlternateLookup<ReadOnlySpan<char>>();
        }

        /// <summary>Each member's name in quotes, as UTF-8, at an address that never changes.</summary>
        public byte[][] QuotedNames { get; }

        /// <summary>The reader of each reference field's type, taken on its first read: a record that holds its own type is still being made.</summary>
        public object?[] Readers { get; private set; } = [];

        /// <summary>A slot in <see cref="Readers"/> for the reader of <paramref name="fieldType"/>.</summary>
        public int AddReader(Type fieldType)
        {
            var take = typeof(JsonConvert).GetMethod(nameof(ReaderOf), StaticMethods)!.MakeGenericMethod(fieldType).CreateDelegate<Func<object>>();
            _resolvers.Add(take);
            return _resolvers.Count - 1;
        }

        /// <summary>Makes the slots once every reference field has one, before the first read.</summary>
        public void Seal() => Readers = new object?[_resolvers.Count];

        // Two threads may both take a slot's reader on its first read: it is the same reader.
        public object Resolve(int slot) => Readers[slot] = _resolvers[slot]();

        public object Create() => Activator.CreateInstance(_type, nonPublic: true)!;

        public void ExpectObject(ref JsonTokenReader reader) => Expect(ref reader, JsonTokenType.StartObject, _type);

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

        private static byte[] Pinned(byte[] bytes)
        {
            var pinned = GC.AllocateUninitializedArray<byte>(bytes.Length, pinned: true);
            bytes.CopyTo(pinned, 0);
            return pinned;
        }
    }

    private static object ReaderOf<TField>() => TypeReader<TField>.Reader;

    /// <summary>Whether <paramref name="type"/> is read by a record's reader: a class or a structure read member by member.</summary>
    private static bool IsRecord(Type type) => CExtensionMethod.GetDataType(type) switch
    {
        EDataType.Class => true,
        EDataType.Value => Nullable.GetUnderlyingType(type) is null && !type.IsPrimitive && type != typeof(decimal) && type != typeof(DateTime),
        _ => false,
    };

    // A field of a record type: most often the record itself, whose start needs no look at what else a value could be.
    private static TField? ReadRecordField<TField>(ref JsonTokenReader reader, ValueReader<TField> read)
        where TField : class
    {
        if (reader.TryReadObjectStart())
            return read(ref reader);
        reader.Read();
        return reader.TokenType == JsonTokenType.Null ? null : read(ref reader);
    }

    // A reference field's value: null or its type's reader's.
    private static TField? ReadReferenceField<TField>(ref JsonTokenReader reader, ValueReader<TField> read)
        where TField : class
    {
        reader.Read();
        return reader.TokenType == JsonTokenType.Null ? null : read(ref reader);
    }
}
