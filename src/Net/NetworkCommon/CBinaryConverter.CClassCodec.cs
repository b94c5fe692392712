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
    private sealed class CClassCodec<T> : CCodec<T?>
        where T : class
    {
        private CAccessors? m_Accessors;

        public override int MinSize => 1;

        public override void Write(CBuffer buf, T? value, int depth)
        {
            if (value is null)
            {
                buf.Write((byte)1);
                return;
            }
            int inner = _Deeper(depth);
            buf.Write((byte)0);
            _Accessors().Write(value, buf, inner);
        }

        public override T? Read(CBuffer buf, int depth)
        {
            if (!buf.Read(out byte absent))
                throw _EndOfData(typeof(T), 1, buf);
            if (absent != 0)
                return null;
            int inner = _Deeper(depth);
            var accessors = _Accessors();
            var record = accessors.Create();
            accessors.Read(record, buf, inner);
            return record;
        }

        // Built on first use rather than at construction, so a record may contain itself.
        private CAccessors _Accessors()
        {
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
            var record = Expression.Parameter(typeof(T), "record");
            var buf = Expression.Parameter(typeof(CBuffer), "buf");
            var depth = Expression.Parameter(typeof(int), "depth");
            var writes = new List<Expression>();
            var reads = new List<Expression>();
            foreach (var field in _Fields())
            {
                var access = Expression.Field(record, field);
                var underlying = Nullable.GetUnderlyingType(field.FieldType);
                var (write, read) = _IsFixedSize(field.FieldType) ? _FixedSizeAccess(field.FieldType, buf, access)
                    : underlying is not null && _IsFixedSize(underlying) ? _NullableFixedSizeAccess(field.FieldType, underlying, buf, access)
                    : _CodecAccess(field.FieldType, buf, access, depth);
                writes.Add(write);
                reads.Add(field.IsInitOnly
                    ? Expression.Call(Expression.Constant(field), typeof(FieldInfo).GetMethod(nameof(FieldInfo.SetValue), [typeof(object), typeof(object)])!,
                        Expression.Convert(record, typeof(object)), Expression.Convert(read, typeof(object)))
                    : Expression.Assign(access, read));
            }
            writes.Add(Expression.Empty());
            reads.Add(Expression.Empty());

            var constructor = typeof(T).IsAbstract
                ? null
                : typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            Func<T> create = constructor is null
                ? () => throw new NotSupportedException($"Type : {typeof(T)} has no parameterless constructor")
                : Expression.Lambda<Func<T>>(Expression.New(constructor)).Compile();
            return new CAccessors(
                create,
                Expression.Lambda<Action<T, CBuffer, int>>(Expression.Block(writes), record, buf, depth).Compile(),
                Expression.Lambda<Action<T, CBuffer, int>>(Expression.Block(reads), record, buf, depth).Compile());
        }

        private static (Expression Write, Expression Read) _CodecAccess(Type fieldType, ParameterExpression buf, Expression access, ParameterExpression depth)
        {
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
            var (_, presence) = _FixedSizeAccess(typeof(byte), buf, Expression.Constant((byte)0));
            var (_, value) = _FixedSizeAccess(underlying, buf, Expression.Default(underlying));
            var (writeValue, _) = _FixedSizeAccess(underlying, buf, Expression.Call(access, fieldType.GetMethod(nameof(Nullable<int>.GetValueOrDefault), Type.EmptyTypes)!));
            var write = Expression.IfThenElse(
                Expression.Property(access, nameof(Nullable<int>.HasValue)),
                Expression.Block(Expression.Call(buf, writeByte, Expression.Constant((byte)0)), writeValue),
                Expression.Call(buf, writeByte, Expression.Constant((byte)1)));
            var read = Expression.Condition(
                Expression.NotEqual(presence, Expression.Constant((byte)0)),
                Expression.Constant(null, fieldType),
                Expression.Convert(value, fieldType));
            return (write, read);
        }

        private static bool _IsFixedSize(Type type) =>
            !type.IsEnum && Type.GetTypeCode(type) is >= TypeCode.Boolean and <= TypeCode.DateTime;

        private static IEnumerable<FieldInfo> _Fields()
        {
            for (var type = typeof(T); type is not null && type != typeof(object); type = type.BaseType)
            {
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                    yield return field;
            }
        }

        private sealed record CAccessors(Func<T> Create, Action<T, CBuffer, int> Write, Action<T, CBuffer, int> Read);
    }
}
