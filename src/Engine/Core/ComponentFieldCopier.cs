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
/// reflection call per field, and values and text, which need no mapping, are assigned as they are. How a field's
/// value is copied is likewise decided once per value type (shared, list, dictionary, array or by value).</remarks>
internal static class ComponentFieldCopier
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Copier> s_copiers = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_valueFields = new();
    private static readonly ConcurrentDictionary<Type, ValueCopier> s_valueCopiers = new();
    private static readonly MethodInfo s_copyValue = typeof(ComponentFieldCopier).GetMethod(nameof(CopyValue), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly ValueCopier s_shared = static (value, _) => value;

    private delegate void Copier(Component source, Component target, IReadOnlyDictionary<EngineObject, EngineObject> map);

    private delegate object ValueCopier(object value, IReadOnlyDictionary<EngineObject, EngineObject> map);

    private static readonly IReadOnlyDictionary<EngineObject, EngineObject> s_noMap = new Dictionary<EngineObject, EngineObject>();

    internal static void Copy(Component source, Component target, IReadOnlyDictionary<EngineObject, EngineObject> map) =>
        s_copiers.GetOrAdd(source.GetType(), static t => BuildCopier(t))(source, target, map);

    /// <summary>
    /// Emits and compiles the copy of <paramref name="type"/> and of the lists, dictionaries and by-value classes its
    /// fields hold, as its first clone would; a type that is no cloneable component is passed over.
    /// </summary>
    /// <remarks>
    /// Any thread. An emitted method is compiled on its first call, so each copy is called once here on blank
    /// instances that no constructor has run on and nothing else sees: every field holds its default, nothing is
    /// mapped or shared, and none of the type's own code runs.
    /// </remarks>
    internal static void Prepare(Type type)
    {
        if (type.IsAbstract || type.ContainsGenericParameters || !typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type))
            return;
        var copier = s_copiers.GetOrAdd(type, static t => BuildCopier(t));
        copier((Component)RuntimeHelpers.GetUninitializedObject(type), (Component)RuntimeHelpers.GetUninitializedObject(type), s_noMap);
        foreach (var field in FieldsOf(type))
            PrepareValue(field.FieldType);
    }

    private static void PrepareValue(Type type)
    {
        object? blank;
        if (type.IsGenericType && !type.ContainsGenericParameters
            && (type.GetGenericTypeDefinition() == typeof(List<>) || type.GetGenericTypeDefinition() == typeof(Dictionary<,>)))
            blank = Activator.CreateInstance(type);
        else if (type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters && type.IsDefined(typeof(ClonedByValueAttribute), inherit: false))
            blank = RuntimeHelpers.GetUninitializedObject(type);
        else
            return;
        s_valueCopiers.GetOrAdd(type, static t => BuildValueCopier(t))(blank!, s_noMap);
    }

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

    private static object? CopyValue(object? value, IReadOnlyDictionary<EngineObject, EngineObject> map) => value switch
    {
        null => null,
        EngineObject engineObject => map.TryGetValue(engineObject, out var clone) ? clone : engineObject,
        string => value,
        _ => s_valueCopiers.GetOrAdd(value.GetType(), static t => BuildValueCopier(t))(value, map),
    };

    private static ValueCopier BuildValueCopier(Type type)
    {
        if (type.IsArray)
        {
            // Arrays of values hold nothing to map; other shapes than a plain one-dimensional array are copied as they are.
            if (type.GetElementType()!.IsValueType || type != type.GetElementType()!.MakeArrayType())
                return static (value, _) => ((Array)value).Clone();
            return static (value, map) =>
            {
                // Covariance lets any array of references be walked as one of objects; each copy keeps its element type.
                var copy = (object?[])((Array)value).Clone();
                for (var i = 0; i < copy.Length; i++)
                    copy[i] = CopyValue(copy[i], map);
                return copy;
            };
        }

        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(List<>))
                return Generic(nameof(CopyList), type.GetGenericArguments());
            if (definition == typeof(Dictionary<,>))
                return Generic(nameof(CopyDictionary), type.GetGenericArguments());
        }

        if (!type.IsDefined(typeof(ClonedByValueAttribute), inherit: false))
            return s_shared;
        return type.IsValueType ? CopyFieldByField : BuildByValueCopier(type);
    }

    private static ValueCopier Generic(string name, Type[] arguments) =>
        typeof(ComponentFieldCopier).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(arguments).CreateDelegate<ValueCopier>();

    private static object CopyList<T>(object value, IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        var source = (List<T>)value;
        var list = new List<T>(source.Count);
        if (typeof(T).IsValueType)
        {
            list.AddRange(source);
            return list;
        }

        foreach (var item in source)
            list.Add((T)CopyValue(item, map)!);
        return list;
    }

    private static object CopyDictionary<TKey, TValue>(object value, IReadOnlyDictionary<EngineObject, EngineObject> map)
        where TKey : notnull
    {
        var source = (Dictionary<TKey, TValue>)value;
        var dictionary = new Dictionary<TKey, TValue>(source.Comparer);
        foreach (var (key, item) in source)
            dictionary[(TKey)CopyValue(key, map)!] = (TValue)CopyValue(item, map)!;
        return dictionary;
    }

    // A class copied by value gets the same emitted copy as a component, over all its fields.
    private static ValueCopier BuildByValueCopier(Type type)
    {
        var method = new DynamicMethod("CopyValue_" + type.Name, typeof(object), [typeof(object), typeof(IReadOnlyDictionary<EngineObject, EngineObject>)],
            typeof(ComponentFieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var copy = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldtoken, type);
        il.Emit(OpCodes.Call, typeof(Type).GetMethod(nameof(Type.GetTypeFromHandle))!);
        il.Emit(OpCodes.Call, typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.GetUninitializedObject))!);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, copy);
        foreach (var field in FieldsOfValue(type))
        {
            il.Emit(OpCodes.Ldloc, copy);
            il.Emit(OpCodes.Ldloc, source);
            il.Emit(OpCodes.Ldfld, field);
            if (!field.FieldType.IsValueType && field.FieldType != typeof(string))
            {
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Call, s_copyValue);
                il.Emit(OpCodes.Castclass, field.FieldType);
            }

            il.Emit(OpCodes.Stfld, field);
        }

        il.Emit(OpCodes.Ldloc, copy);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<ValueCopier>();
    }

    private static object CopyFieldByField(object value, IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        var type = value.GetType();
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in FieldsOfValue(type))
        {
            field.SetValue(copy, CopyValue(field.GetValue(value), map));
        }

        return copy;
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
