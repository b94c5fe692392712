using System.Collections.Concurrent;
using System.Runtime.Serialization;

namespace VORN.Engine.NetworkCommon;

/// <summary>
/// Encodes a message record into a frame body and back, field by field in a fixed order, each field by its declared type.
/// The record classes are the schema: there is no other description of the wire form.
/// </summary>
/// <remarks>
/// Thread-safe: the per-type encoders are built once and cached. Decoding never fills in missing data:
/// a body that ends early, or a count that the remaining bytes cannot hold, fails with <see cref="InvalidDataException"/>.
/// </remarks>
public static partial class CBinaryConverter
{
    /// <summary>Deepest nesting of records and collections that is read or written.</summary>
    /// <remarks>Bounds the recursion that a hostile body of nested presence bytes could cause.</remarks>
    public const int MAX_DEPTH = 64;

    private static readonly ConcurrentDictionary<Type, CCodec> s_Codecs = new();

    /// <summary>The bytes of <paramref name="obj"/> encoded as <paramref name="type"/>.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="type"/> is null.</exception>
    /// <exception cref="SerializationException">The encoder failed; the cause is the inner exception.</exception>
    public static byte[] Serialize(object? obj, Type type)
    {
        _CheckType(type);
        try
        {
            var buf = new CBuffer();
            Write(buf, obj, type);
            return buf.Data;
        }
        catch (Exception ex)
        {
            throw new SerializationException($"Failed to serialize: {type.Name}. exception: {ex.Message}\r\n{ex.StackTrace}", ex);
        }
    }

    /// <summary>A value of <paramref name="type"/> read from <paramref name="bytes"/>, which must hold that value and nothing more.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="bytes"/> or <paramref name="type"/> is null.</exception>
    /// <exception cref="SerializationException">The decoder failed, or bytes were left after the value; the cause is the inner exception.</exception>
    public static object? Deserialize(byte[] bytes, Type type)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return _Deserialize(bytes, type);
    }

    // A received plain body is decoded where it lies in its frame.
    internal static object? _Deserialize(ArraySegment<byte> bytes, Type type)
    {
        _CheckType(type);
        try
        {
            var buf = new CBuffer(bytes);
            object? value = Read(buf, type);
            // A body is exactly one record: bytes left over mean the frame and its class disagree on the layout.
            if (buf.Size != 0)
                throw new InvalidDataException($"{buf.Size} bytes left after the value");
            return value;
        }
        catch (Exception ex)
        {
            throw new SerializationException($"Failed to deserialize: {type.Name}. exception: {ex.Message}\r\n{ex.StackTrace}", ex);
        }
    }

    /// <summary>Appends <paramref name="obj"/> encoded as <paramref name="type"/> to <paramref name="buf"/>.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="buf"/> or <paramref name="type"/> is null.</exception>
    /// <exception cref="NotSupportedException">The type, or a type inside it, has no wire form.</exception>
    public static void Write(CBuffer buf, object? obj, Type type)
    {
        if (buf is null)
            throw new ArgumentNullException(nameof(buf), "buf is null");
        _CheckType(type);
        _GetCodec(type).WriteObject(buf, obj, 0);
    }

    /// <summary>Reads one value of <paramref name="type"/> from the unread data of <paramref name="buf"/>.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="buf"/> or <paramref name="type"/> is null.</exception>
    /// <exception cref="NotSupportedException">The type, or a type inside it, has no wire form.</exception>
    /// <exception cref="InvalidDataException">The data ends early, or holds a count it cannot hold.</exception>
    public static object? Read(CBuffer buf, Type type)
    {
        if (buf is null)
            throw new ArgumentNullException(nameof(buf), "buf is null");
        _CheckType(type);
        return _GetCodec(type).ReadObject(buf, 0);
    }

    private static void _CheckType(Type type)
    {
        if (type is null)
            throw new ArgumentNullException(nameof(type), "type is null");
    }

    private static CCodec _GetCodec(Type type)
    {
        if (s_Codecs.TryGetValue(type, out var codec))
            return codec;
        // Built outside the cache's lock: a record codec resolves its fields lazily, so a record that
        // contains itself never recurses here, and a lost race only builds an equal codec twice.
        codec = _CreateCodec(type);
        return s_Codecs.GetOrAdd(type, codec);
    }

    /// <summary>
    /// Builds the decoders and encoders of <paramref name="types"/> and of every type inside them, so that a message's
    /// first arrival does not build them on the thread that reads it. A type with no wire form is passed over.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        ArgumentNullException.ThrowIfNull(types);
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(types);
        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type))
                continue;
            Type[] inner;
            try
            {
                inner = _GetCodec(type) is IRecordCodec record ? record.BuildNow()
                    : type.IsArray ? [type.GetElementType()!]
                    : type.IsGenericType ? type.GetGenericArguments()
                    : [];
            }
            catch (NotSupportedException)
            {
                // Its first message fails as it would have.
                continue;
            }
            foreach (var next in inner)
                pending.Push(next);
        }
    }

    /// <summary>A record's codec, whose field walk is otherwise compiled on its first use.</summary>
    private interface IRecordCodec
    {
        /// <summary>Compiles the walk now; the types of the record's fields.</summary>
        Type[] BuildNow();
    }

    private static CCodec _CreateCodec(Type type)
    {
        switch (type.GetDataType())
        {
            case EDataType.Value when type.IsNullable():
            case EDataType.Enum when type.IsNullable():
                var underlying = Nullable.GetUnderlyingType(type)!;
                return _Generic(typeof(CNullableCodec<>), [underlying], _GetCodec(underlying));
            case EDataType.Value:
                return _CreatePrimitive(type);
            case EDataType.Enum:
                return _Generic(typeof(CEnumCodec<>), [type]);
            case EDataType.Class:
                return _Generic(typeof(CClassCodec<>), [type]);
            case EDataType.String:
                return new CStringCodec();
            case EDataType.Array:
                var element = type.GetElementType()!;
                if (type.GetArrayRank() != 1)
                    throw new NotSupportedException($"Type - {type}");
                return element == typeof(byte) ? new CByteArrayCodec() : _Generic(typeof(CArrayCodec<>), [element], _GetCodec(element));
            case EDataType.List:
                var item = type.GetGenericArguments()[0];
                return _Generic(typeof(CListCodec<>), [item], _GetCodec(item));
            case EDataType.Dictionary:
                var arguments = type.GetGenericArguments();
                return _Generic(typeof(CDictionaryCodec<,>), arguments, _GetCodec(arguments[0]), _GetCodec(arguments[1]));
            default:
                throw new NotSupportedException($"Type - {type}");
        }
    }

    private static CCodec _Generic(Type definition, Type[] arguments, params object[] codecs) =>
        (CCodec)Activator.CreateInstance(definition.MakeGenericType(arguments), codecs)!;

    private static InvalidDataException _EndOfData(Type type, int needed, CBuffer buf) =>
        new($"Data ends early: {type.Name} needs {needed} bytes, {buf.Size} remain");

    private static int _ReadCount(CBuffer buf, Type type, int minElementSize)
    {
        if (!buf.Read(out int count))
            throw _EndOfData(type, 4, buf);
        if (count < 0)
            throw new InvalidDataException($"Negative count {count} for {type.Name}");
        // Checked before anything is allocated: every element takes at least its minimum size.
        if ((long)count * minElementSize > buf.Size)
            throw new InvalidDataException($"Count {count} of {type.Name} exceeds the {buf.Size} bytes that remain");
        return count;
    }

    private static int _Deeper(int depth)
    {
        if (depth >= MAX_DEPTH)
            throw _TooDeep();
        return depth + 1;
    }

    private static InvalidDataException _TooDeep() => new($"Records nest deeper than {MAX_DEPTH} levels");
}
