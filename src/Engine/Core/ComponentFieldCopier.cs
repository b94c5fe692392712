using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace GolfGame.Engine.Core;

/// <summary>
/// Copies a component's own field values into its clone. References to objects and components inside the cloned
/// hierarchy point at their clones; lists, arrays and dictionaries are copied, so a clone never shares a
/// collection with its template; instances of classes marked <see cref="ClonedByValueAttribute"/> are copied field by
/// field the same way; other references are shared.
/// </summary>
/// <remarks>Each component type's copy is emitted once, on its first clone: a template's fields are copied without a
/// reflection call per field, and values and text, which need no mapping, are assigned as they are.</remarks>
internal static class ComponentFieldCopier
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Copier> s_copiers = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_valueFields = new();
    private static readonly MethodInfo s_copyValue = typeof(ComponentFieldCopier).GetMethod(nameof(CopyValue), BindingFlags.Static | BindingFlags.NonPublic)!;

    private delegate void Copier(Component source, Component target, IReadOnlyDictionary<EngineObject, EngineObject> map);

    internal static void Copy(Component source, Component target, IReadOnlyDictionary<EngineObject, EngineObject> map) =>
        s_copiers.GetOrAdd(source.GetType(), static t => BuildCopier(t))(source, target, map);

    private static Copier BuildCopier(Type type)
    {
        var method = new DynamicMethod("Copy_" + type.Name, null, [typeof(Component), typeof(Component), typeof(IReadOnlyDictionary<EngineObject, EngineObject>)],
            typeof(ComponentFieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var field in FieldsOf(type))
        {
            il.Emit(OpCodes.Ldloc, target);
            il.Emit(OpCodes.Ldloc, source);
            il.Emit(OpCodes.Ldfld, field);
            // A structure is copied whole by the assignment (the attribute marks only classes); text is never changed.
            if (!field.FieldType.IsValueType && field.FieldType != typeof(string))
            {
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Call, s_copyValue);
                il.Emit(OpCodes.Castclass, field.FieldType);
            }

            il.Emit(OpCodes.Stfld, field);
        }

        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Copier>();
    }

    private static object? CopyValue(object? value, IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out var clone) ? clone : engineObject;
            case string:
                return value;
            case Array array:
                var copy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType && array.Rank == 1)
                {
                    for (var i = 0; i < copy.Length; i++)
                    {
                        copy.SetValue(CopyValue(array.GetValue(i), map), i);
                    }
                }

                return copy;
        }

        var type = value.GetType();
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(List<>))
            {
                var list = (IList)Activator.CreateInstance(type, ((IList)value).Count)!;
                foreach (var item in (IList)value)
                {
                    list.Add(CopyValue(item, map));
                }

                return list;
            }

            if (definition == typeof(Dictionary<,>))
            {
                var comparer = type.GetProperty("Comparer")!.GetValue(value);
                var dictionary = (IDictionary)Activator.CreateInstance(type, comparer)!;
                foreach (DictionaryEntry entry in (IDictionary)value)
                {
                    dictionary[CopyValue(entry.Key, map)!] = CopyValue(entry.Value, map);
                }

                return dictionary;
            }
        }

        if (type.IsDefined(typeof(ClonedByValueAttribute), inherit: false))
        {
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            foreach (var field in FieldsOfValue(type))
            {
                field.SetValue(copy, CopyValue(field.GetValue(value), map));
            }

            return copy;
        }

        return value;
    }

    private static FieldInfo[] FieldsOfValue(Type type) => s_valueFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(object); current = current.BaseType)
            fields.AddRange(current.GetFields(Fields));
        return fields.ToArray();
    });

    private static FieldInfo[] FieldsOf(Type t)
    {
        var fields = new List<FieldInfo>();
        // The fields of the component bases hold life-cycle state, which each clone starts afresh.
        for (var current = t; current is not null && current != typeof(ScriptComponent) && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(Fields))
            {
                if (!typeof(Delegate).IsAssignableFrom(field.FieldType)
                    && !field.IsDefined(typeof(NotClonedAttribute))
                    && !field.IsDefined(typeof(NonSerializedAttribute)))
                {
                    fields.Add(field);
                }
            }
        }

        return fields.ToArray();
    }
}
