using System.Reflection;
using System.Reflection.Emit;
using System.Text.Json;

namespace VORN.Engine.Utility;

public static partial class JsonConvert
{
    /// <summary>Writes the body of one record type's reader: (shape, ref reader) to the record read.</summary>
    /// <remarks>
    /// Each member's value is read at one place in the body. Members in the writer's order run from one to the next
    /// through a name compared whole; any other name goes to the loop that looks it up and jumps to its member.
    /// </remarks>
    private sealed class RecordEmitter
    {
        private static readonly MethodInfo s_tryReadName = typeof(JsonTokenReader).GetMethod(nameof(JsonTokenReader.TryReadName))!;
        private static readonly MethodInfo s_read = typeof(JsonTokenReader).GetMethod(nameof(JsonTokenReader.Read))!;
        private static readonly MethodInfo s_tryReadObjectEnd = typeof(JsonTokenReader).GetMethod(nameof(JsonTokenReader.TryReadObjectEnd))!;
        private static readonly MethodInfo s_skip = typeof(JsonTokenReader).GetMethod(nameof(JsonTokenReader.Skip))!;
        private static readonly MethodInfo s_tokenType = typeof(JsonTokenReader).GetProperty(nameof(JsonTokenReader.TokenType))!.GetMethod!;
        private static readonly ConstructorInfo s_span = typeof(ReadOnlySpan<byte>).GetConstructor([typeof(void*), typeof(int)])!;
        private static readonly MethodInfo s_readers = typeof(RecordShape).GetProperty(nameof(RecordShape.Readers))!.GetMethod!;
        private static readonly MethodInfo s_resolve = typeof(RecordShape).GetMethod(nameof(RecordShape.Resolve))!;
        private static readonly MethodInfo s_create = typeof(RecordShape).GetMethod(nameof(RecordShape.Create))!;
        private static readonly MethodInfo s_expectObject = typeof(RecordShape).GetMethod(nameof(RecordShape.ExpectObject))!;
        private static readonly MethodInfo s_indexOf = typeof(RecordShape).GetMethod(nameof(RecordShape.IndexOf))!;
        private static readonly MethodInfo s_referenceField = typeof(JsonConvert).GetMethod(nameof(ReadReferenceField), StaticMethods)!;
        private static readonly MethodInfo s_recordField = typeof(JsonConvert).GetMethod(nameof(ReadRecordField), StaticMethods)!;

        private readonly ILGenerator _il;
        private readonly Type _type;
        private readonly RecordShape _shape;
        private readonly LocalBuilder _target;
        private LocalBuilder? _again;

        public RecordEmitter(ILGenerator il, Type type, RecordShape shape)
        {
            _il = il;
            _type = type;
            _shape = shape;
            _target = il.DeclareLocal(type);
        }

        public void Emit(FieldInfo[][] members)
        {
            var il = _il;
            Label start = il.DefineLabel();
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Call, s_tokenType);
            il.Emit(OpCodes.Ldc_I4, (int)JsonTokenType.StartObject);
            il.Emit(OpCodes.Beq, start);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Call, s_expectObject);
            il.MarkLabel(start);
            EmitCreate();

            Label byName = il.DefineLabel();
            Label done = il.DefineLabel();
            var values = new Label[members.Length];
            for (int i = 0; i < members.Length; i++)
            {
                values[i] = il.DefineLabel();
                // In order: the next member's name, compared whole, or the loop by name.
                il.Emit(OpCodes.Ldarg_1);
                EmitName(_shape.QuotedNames[i]);
                il.Emit(OpCodes.Call, s_tryReadName);
                il.Emit(OpCodes.Brfalse, byName);
                il.MarkLabel(values[i]);
                EmitMember(members[i]);
            }

            // Past its last member a record ends, read without a look at what else could follow.
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Call, s_tryReadObjectEnd);
            il.Emit(OpCodes.Brtrue, done);

            // By name: the reader's next token is a member name or the record's end.
            il.MarkLabel(byName);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Call, s_read);
            il.Emit(OpCodes.Brfalse, done);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Call, s_tokenType);
            il.Emit(OpCodes.Ldc_I4, (int)JsonTokenType.PropertyName);
            il.Emit(OpCodes.Bne_Un, done);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Call, s_indexOf);
            il.Emit(OpCodes.Switch, values);
            // A member the record does not have.
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Call, s_skip);
            il.Emit(OpCodes.Br, byName);

            il.MarkLabel(done);
            il.Emit(OpCodes.Ldloc, _target);
            il.Emit(OpCodes.Ret);
        }

        // The name as a span over its pinned bytes, their address a constant of the method: no look-up per member.
        private void EmitName(byte[] pinned)
        {
            _il.Emit(OpCodes.Ldc_I8, (long)System.Runtime.InteropServices.Marshal.UnsafeAddrOfPinnedArrayElement(pinned, 0));
            _il.Emit(OpCodes.Conv_U);
            _il.Emit(OpCodes.Ldc_I4, pinned.Length);
            _il.Emit(OpCodes.Newobj, s_span);
        }

        private void EmitCreate()
        {
            var il = _il;
            if (_type.IsValueType)
            {
                if (_type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } own)
                {
                    il.Emit(OpCodes.Newobj, own);
                    il.Emit(OpCodes.Stloc, _target);
                }
                else
                {
                    il.Emit(OpCodes.Ldloca, _target);
                    il.Emit(OpCodes.Initobj, _type);
                }
                return;
            }
            var constructor = _type.IsAbstract ? null : _type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (constructor is not null)
            {
                il.Emit(OpCodes.Newobj, constructor);
            }
            else
            {
                // Fails as creating the type fails, on the first record read.
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Call, s_create);
                il.Emit(OpCodes.Castclass, _type);
            }
            il.Emit(OpCodes.Stloc, _target);
        }

        // The member's value, read after its name, into each of its fields: all but the last read from a copy of the
        // reader, so that each reads the same value.
        private void EmitMember(FieldInfo[] fields)
        {
            for (int i = 0; i < fields.Length - 1; i++)
            {
                _again ??= _il.DeclareLocal(typeof(JsonTokenReader));
                _il.Emit(OpCodes.Ldarg_1);
                _il.Emit(OpCodes.Ldobj, typeof(JsonTokenReader));
                _il.Emit(OpCodes.Stloc, _again);
                EmitField(fields[i], fromCopy: true);
            }
            EmitField(fields[^1], fromCopy: false);
        }

        private void EmitField(FieldInfo field, bool fromCopy)
        {
            var il = _il;
            Type fieldType = field.FieldType;
            il.Emit(_type.IsValueType ? OpCodes.Ldloca : OpCodes.Ldloc, _target);
            if (fromCopy)
                il.Emit(OpCodes.Ldloca, _again!);
            else
                il.Emit(OpCodes.Ldarg_1);
            if (fieldType.IsValueType)
            {
                // Plain numbers and truth values are read without a call through their type's reader.
                var read = typeof(FieldValue<>).MakeGenericType(fieldType).GetMethod("Read", StaticMethods)!;
                il.Emit(OpCodes.Call, read);
            }
            else
            {
                int slot = _shape.AddReader(fieldType);
                Label have = il.DefineLabel();
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Call, s_readers);
                il.Emit(OpCodes.Ldc_I4, slot);
                il.Emit(OpCodes.Ldelem_Ref);
                il.Emit(OpCodes.Dup);
                il.Emit(OpCodes.Brtrue, have);
                il.Emit(OpCodes.Pop);
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Ldc_I4, slot);
                il.Emit(OpCodes.Call, s_resolve);
                il.MarkLabel(have);
                il.Emit(OpCodes.Castclass, typeof(ValueReader<>).MakeGenericType(fieldType));
                il.Emit(OpCodes.Call, (IsRecord(fieldType) ? s_recordField : s_referenceField).MakeGenericMethod(fieldType));
            }
            il.Emit(OpCodes.Stfld, field);
        }
    }
}
