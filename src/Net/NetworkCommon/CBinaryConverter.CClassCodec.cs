/*
 * Turns objects of a class into wire bytes and back with code generated for that class. On first
 * use _Build walks the fields and compiles a writer and a reader, which m_Accessors keeps for
 * later calls. Write puts out the presence byte itself and then runs the compiled writer, while
 * the compiled reader takes the presence byte, checks the depth, creates the object and fills it.
 * Both sides get their fields from _Fields, so its order is the wire order. Fixed-size fields go
 * straight to the buffer; types such as arrays and nested records go through their own codecs.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace VORN.Engine.NetworkCommon;

public static partial class CBinaryConverter
{
    /// <summary>
    /// A record: presence byte (1 absent, 0 present), then every public instance field, the class's own in declaration
    /// order first, then its base's, up to the root.
    /// </summary>
    /// <remarks>
    /// The field walk is compiled once into one writer and one reader per class, so a record costs no reflection per
    /// field; where code cannot be generated the same expressions are interpreted.
    /// </remarks>
    private sealed class CClassCodec<T> : CCodec<T?>, IRecordCodec
        where T : class
    {
        /// <summary>
        /// Null until first use. Writer and reader are published as one reference, so a thread
        /// never sees one without the other.
        /// </summary>
        private CAccessors? m_Accessors;

        /// <summary>
        /// Compiles ahead of the first read or write and returns the field types in wire order,
        /// repeats included.
        /// </summary>
        public Type[] BuildNow()
        {
            _Accessors();
            return [.. _Fields().Select(field => field.FieldType)];
        }

        /// <summary>
        /// An absent record is its presence byte alone.
        /// </summary>
        public override int MinSize => 1;

        public override void Write(CBuffer buf, T? value, int depth)
        {
            if (value is null)
            {
                buf.Write((byte)1);
                return;
            }
            // Reached only by a present record, so an absent one costs no depth.
            int inner = _Deeper(depth);
            buf.Write((byte)0);
            _Accessors().Write(value, buf, inner);
        }

        /// <summary>
        /// Depth goes in unchanged because the compiled reader checks and increments it itself,
        /// whereas Write steps it before calling the writer.
        /// </summary>
        public override T? Read(CBuffer buf, int depth) => _Accessors().Read(buf, depth);

        /// <summary>
        /// Asking for the delegate builds the accessors if needed; a caller that holds it skips
        /// that lookup for each record.
        /// </summary>
        public override Func<CBuffer, int, T?> DirectReader => _Accessors().Read;

        // Built on first use rather than at construction, so a record may contain itself.
        private CAccessors _Accessors()
        {
            // Two threads may both find null and both build; the results are equivalent and the
            // later write stands, so no lock is needed. The volatile pair makes sure that whoever
            // sees the reference sees a finished object.
            var accessors = Volatile.Read(ref m_Accessors);
            if (accessors is null)
            {
                accessors = _Build();
                Volatile.Write(ref m_Accessors, accessors);
            }
            return accessors;
        }

        private static CAccessors _Build()
        {
            var fields = _Fields().ToList();
            var record = Expression.Parameter(typeof(T), "record");
            var buf = Expression.Parameter(typeof(CBuffer), "buf");
            var depth = Expression.Parameter(typeof(int), "depth");
            var writes = new List<Expression>();
            foreach (var field in fields)
                writes.Add(_Access(field, buf, Expression.Field(record, field), depth).Write);
            // For a class without public instance fields this is the whole body, and a present
            // record is just its presence byte.
            writes.Add(Expression.Empty());

            // A non-public parameterless constructor will do. A class that is abstract or has none
            // still gets its writer; only reading a present record fails, and only when that
            // happens.
            var constructor = typeof(T).IsAbstract
                ? null
                : typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            Func<CBuffer, int, T?> read = constructor is null
                ? _Unconstructible
                : _BuildReader(fields, constructor, buf, depth);
            return new CAccessors(
                Expression.Lambda<Action<T, CBuffer, int>>(Expression.Block(writes), record, buf, depth).Compile(),
                read);
        }

        /// <summary>
        /// One reader that creates the record and fills it field by field. A run of fixed-size fields is taken with one
        /// length check and read at its offsets, since such runs are most of every record.
        /// </summary>
        private static Func<CBuffer, int, T?> _BuildReader(List<FieldInfo> fields, ConstructorInfo constructor, ParameterExpression buf, ParameterExpression depth)
        {
            var record = Expression.Variable(typeof(T), "record");
            // Start of the bytes taken last. Each take moves it, so the reads of one run must be
            // emitted before the next take.
            var at = Expression.Variable(typeof(int), "at");
            var inner = Expression.Variable(typeof(int), "inner");
            var absent = Expression.Label(typeof(T), "absent");
            // The order matters: presence, depth, construction. An absent record is thus neither
            // refused for its depth nor constructed. At depth MAX_DEPTH - 1 a record is still
            // read, but its nested records get MAX_DEPTH, where a present one throws.
            var reads = new List<Expression>
            {
                // The presence byte: anything but 0 is an absent record.
                _InlineTake(buf, at, 1),
                Expression.IfThen(
                    Expression.NotEqual(Expression.ArrayIndex(_InlineStore(buf), at), Expression.Constant((byte)0)),
                    Expression.Return(absent, Expression.Constant(null, typeof(T)))),
                Expression.IfThen(
                    Expression.GreaterThanOrEqual(depth, Expression.Constant(MAX_DEPTH)),
                    Expression.Throw(Expression.Call(typeof(CBinaryConverter).GetMethod(nameof(_TooDeep), BindingFlags.Static | BindingFlags.NonPublic)!))),
                Expression.Assign(inner, Expression.Increment(depth)),
                Expression.Assign(record, Expression.New(constructor)),
            };
            for (int i = 0; i < fields.Count;)
            {
                int end = i;
                int size = 0;
                // Extends the run as far as it goes. For fields int, int, string, int the first
                // run is 8 bytes with offsets 0 and 4, the string is read alone, and the last int
                // is a run of 4. This relies on MinSize being the exact wire size of a fixed-size
                // type. An init-only field ends the run because it cannot be assigned below.
                while (end < fields.Count && !fields[end].IsInitOnly && _IsFixedSize(fields[end].FieldType))
                    size += _GetCodec(fields[end++].FieldType).MinSize;
                if (end > i)
                {
                    reads.Add(_InlineTake(buf, at, size));
                    for (int offset = 0; i < end; i++)
                    {
                        var type = fields[i].FieldType;
                        reads.Add(Expression.Assign(Expression.Field(record, fields[i]), _InlineReadAt(type, _InlineStore(buf), Expression.Add(at, Expression.Constant(offset)))));
                        offset += _GetCodec(type).MinSize;
                    }
                    continue;
                }

                var field = fields[i++];
                var underlying = Nullable.GetUnderlyingType(field.FieldType);
                var value = field.IsInitOnly ? _Access(field, buf, Expression.Field(record, field), inner).Read
                    : underlying is not null && _IsFixedSize(underlying) ? _InlineNullableRead(field.FieldType, underlying, buf, at)
                    : field.FieldType == typeof(string) ? _InlineTextRead(buf, at)
                    : _Access(field, buf, Expression.Field(record, field), inner).Read;
                // Expression.Assign refuses an init-only field, so that one is set through
                // reflection with its value boxed, at a higher cost per record.
                reads.Add(field.IsInitOnly
                    ? Expression.Call(Expression.Constant(field), typeof(FieldInfo).GetMethod(nameof(FieldInfo.SetValue), [typeof(object), typeof(object)])!,
                        Expression.Convert(record, typeof(object)), Expression.Convert(value, typeof(object)))
                    : Expression.Assign(Expression.Field(record, field), value));
            }
            // Gives the block its value: null when the presence test jumped here, otherwise the
            // filled record.
            reads.Add(Expression.Label(absent, record));
            return Expression.Lambda<Func<CBuffer, int, T?>>(Expression.Block(typeof(T), [record, at, inner], reads), buf, depth).Compile();
        }

        // A presence byte (0 present), then the value.
        private static Expression _InlineNullableRead(Type fieldType, Type underlying, ParameterExpression buf, ParameterExpression at) =>
            Expression.Block(
                _InlineTake(buf, at, 1),
                Expression.Condition(
                    Expression.NotEqual(Expression.ArrayIndex(_InlineStore(buf), at), Expression.Constant((byte)0)),
                    Expression.Constant(null, fieldType),
                    Expression.Block(
                        _InlineTake(buf, at, _GetCodec(underlying).MinSize),
                        Expression.Convert(_InlineReadAt(underlying, _InlineStore(buf), at), fieldType))));

        /// <summary>
        /// Serves all fields when writing, but when reading only those _BuildReader does not
        /// inline, such as init-only fields, enums, arrays and nested records. Only the write half
        /// uses access.
        /// </summary>
        private static (Expression Write, Expression Read) _Access(FieldInfo field, ParameterExpression buf, Expression access, ParameterExpression depth)
        {
            var underlying = Nullable.GetUnderlyingType(field.FieldType);
            return _IsFixedSize(field.FieldType) ? _FixedSizeAccess(field.FieldType, buf, access)
                : underlying is not null && _IsFixedSize(underlying) ? _NullableFixedSizeAccess(field.FieldType, underlying, buf, access)
                : _CodecAccess(field.FieldType, buf, access, depth);
        }

        private static (Expression Write, Expression Read) _CodecAccess(Type fieldType, ParameterExpression buf, Expression access, ParameterExpression depth)
        {
            // The codec is looked up once, at build time, and baked in under its concrete type.
            // Lookup by name alone needs each codec class to show a single public Write and Read;
            // an overload would make it ambiguous.
            var codec = _GetCodec(fieldType);
            var codecType = codec.GetType();
            var codecConstant = Expression.Constant(codec, codecType);
            return (
                Expression.Call(codecConstant, codecType.GetMethod(nameof(CCodec<int>.Write))!, buf, access, depth),
                Expression.Call(codecConstant, codecType.GetMethod(nameof(CCodec<int>.Read))!, buf, depth));
        }

        // Fixed-size fields, most of every record, call the buffer directly: no codec, no delegate in between.
        private static (Expression Write, Expression Read) _FixedSizeAccess(Type fieldType, ParameterExpression buf, Expression access)
        {
            var value = Expression.Variable(fieldType, "value");
            // Finds the overload that fills a by-reference argument and returns false when data
            // runs out. Each type _IsFixedSize accepts needs one, or building the accessors fails.
            var read = typeof(CBuffer).GetMethod(nameof(CBuffer.Read), [fieldType.MakeByRefType()])!;
            var endOfData = typeof(CBinaryConverter).GetMethod(nameof(_EndOfData), BindingFlags.NonPublic | BindingFlags.Static)!;
            var readBlock = Expression.Block(
                fieldType,
                [value],
                Expression.IfThen(
                    Expression.Not(Expression.Call(buf, read, value)),
                    Expression.Throw(Expression.Call(endOfData, Expression.Constant(fieldType, typeof(Type)), Expression.Constant(_GetCodec(fieldType).MinSize), buf))),
                value);
            return (Expression.Call(buf, typeof(CBuffer).GetMethod(nameof(CBuffer.Write), [fieldType])!, access), readBlock);
        }

        // A presence byte and then the value, also without a codec in between.
        private static (Expression Write, Expression Read) _NullableFixedSizeAccess(Type fieldType, Type underlying, ParameterExpression buf, Expression access)
        {
            var writeByte = typeof(CBuffer).GetMethod(nameof(CBuffer.Write), [typeof(byte)])!;
            // Only the read halves are wanted here, so the constant and the default below merely
            // fill the access argument.
            var (_, presence) = _FixedSizeAccess(typeof(byte), buf, Expression.Constant((byte)0));
            var (_, value) = _FixedSizeAccess(underlying, buf, Expression.Default(underlying));
            var (writeValue, _) = _FixedSizeAccess(underlying, buf, Expression.Call(access, fieldType.GetMethod(nameof(Nullable<int>.GetValueOrDefault), Type.EmptyTypes)!));
            var write = Expression.IfThenElse(
                Expression.Property(access, nameof(Nullable<int>.HasValue)),
                Expression.Block(Expression.Call(buf, writeByte, Expression.Constant((byte)0)), writeValue),
                Expression.Call(buf, writeByte, Expression.Constant((byte)1)));
            // The presence byte is consumed by the test, and the value is read only in the branch
            // where that byte was 0.
            var read = Expression.Condition(
                Expression.NotEqual(presence, Expression.Constant((byte)0)),
                Expression.Constant(null, fieldType),
                Expression.Convert(value, fieldType));
            return (write, read);
        }

        /// <summary>
        /// The range covers the primitive numbers, bool, char, decimal and DateTime; string lies
        /// outside it, and a nullable reports Object. Enums are excluded by name because
        /// GetTypeCode reports their underlying type.
        /// </summary>
        private static bool _IsFixedSize(Type type) =>
            !type.IsEnum && Type.GetTypeCode(type) is >= TypeCode.Boolean and <= TypeCode.DateTime;

        /// <summary>
        /// With B holding c and its base A holding a and b, the order is c, a, b. DeclaredOnly
        /// keeps inherited fields from appearing twice. Adding, removing or moving a public field
        /// changes the wire form, so both ends must agree.
        /// </summary>
        private static IEnumerable<FieldInfo> _Fields()
        {
            for (var type = typeof(T); type is not null && type != typeof(object); type = type.BaseType)
            {
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                    yield return field;
            }
        }

        // An absent record still reads; a present one cannot be made.
        private static T? _Unconstructible(CBuffer buf, int depth)
        {
            // Takes the presence byte just as the compiled reader does, so an absent record leaves
            // the buffer at the same place.
            if (!buf.Read(out byte absent))
                throw _EndOfData(typeof(T), 1, buf);
            if (absent != 0)
                return null;
            throw new NotSupportedException($"Type : {typeof(T)} has no parameterless constructor");
        }

        /// <summary>
        /// The two are not symmetrical: Read consumes the presence byte, while Write expects it to
        /// be written already and its record not to be null.
        /// </summary>
        private sealed record CAccessors(Action<T, CBuffer, int> Write, Func<CBuffer, int, T?> Read);
    }
}
