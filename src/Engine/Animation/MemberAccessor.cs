using System.Collections.Concurrent;
using System.Reflection;

namespace GolfGame.Engine.Animation;

/// <summary>
/// Reads and writes one animatable member of a component type as a float: a float, double, int or bool field or
/// property, or one float of a struct member ("color.a"). Names match ignoring case; a public property is preferred,
/// so that a setter's side effects (a widget marking itself changed) run.
/// </summary>
/// <remarks>The cache is shared by every host, so it is safe for several threads.</remarks>
internal sealed class MemberAccessor
{
    private static readonly ConcurrentDictionary<(Type Type, string Member), MemberAccessor?> s_cache = new();

    private readonly MemberInfo _outer;
    private readonly MemberInfo? _inner;
    private readonly Type _valueType;

    private MemberAccessor(MemberInfo outer, MemberInfo? inner, Type valueType)
    {
        _outer = outer;
        _inner = inner;
        _valueType = valueType;
    }

    /// <summary>The accessor of <paramref name="member"/> on <paramref name="type"/>, or null when it has none that can be animated.</summary>
    internal static MemberAccessor? For(Type type, string member) =>
        s_cache.GetOrAdd((type, member), static key => Create(key.Type, key.Member));

    internal float Get(object target)
    {
        var value = GetValue(_outer, target);
        if (_inner is not null && value is not null)
        {
            value = GetValue(_inner, value);
        }

        return value switch
        {
            float f => f,
            double d => (float)d,
            int i => i,
            bool b => b ? 1f : 0f,
            _ => 0f,
        };
    }

    internal void Set(object target, float value)
    {
        object converted = Type.GetTypeCode(_valueType) switch
        {
            TypeCode.Double => (double)value,
            TypeCode.Int32 => (int)MathF.Round(value),
            TypeCode.Boolean => value > 0.5f,
            _ => value,
        };

        if (_inner is null)
        {
            SetValue(_outer, target, converted);
            return;
        }

        // A struct comes back boxed: the one float is changed in the box, and the box is written back whole.
        var holder = GetValue(_outer, target);
        if (holder is null)
        {
            return;
        }

        SetValue(_inner, holder, converted);
        SetValue(_outer, target, holder);
    }

    private static MemberAccessor? Create(Type type, string member)
    {
        var dot = member.IndexOf('.');
        var outerName = dot < 0 ? member : member[..dot];
        var outer = Find(type, outerName);
        if (outer is null)
        {
            return null;
        }

        var outerType = TypeOf(outer);
        if (dot < 0)
        {
            return IsAnimatable(outerType) ? new MemberAccessor(outer, null, outerType) : null;
        }

        var inner = Find(outerType, member[(dot + 1)..]);
        if (inner is null || !IsAnimatable(TypeOf(inner)))
        {
            return null;
        }

        return new MemberAccessor(outer, inner, TypeOf(inner));
    }

    private static MemberInfo? Find(Type type, string name)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var found = Match(t.GetProperties(Public), name, StringComparison.OrdinalIgnoreCase)
                ?? Match(t.GetFields(Public), name, StringComparison.OrdinalIgnoreCase)
                ?? Match(t.GetFields(Private), name, StringComparison.Ordinal)
                ?? Match(t.GetProperties(Private), name, StringComparison.Ordinal);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The member of that name that can be read and written; the exact spelling wins over another case.</summary>
    private static MemberInfo? Match(MemberInfo[] members, string name, StringComparison comparison)
    {
        MemberInfo? caseless = null;
        foreach (var member in members)
        {
            var usable = member switch
            {
                PropertyInfo p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0,
                FieldInfo f => !f.IsInitOnly && !f.IsLiteral,
                _ => false,
            };
            if (!usable)
            {
                continue;
            }

            if (member.Name == name)
            {
                return member;
            }

            if (caseless is null && string.Equals(member.Name, name, comparison))
            {
                caseless = member;
            }
        }

        return caseless;
    }

    private static bool IsAnimatable(Type type) =>
        type == typeof(float) || type == typeof(double) || type == typeof(int) || type == typeof(bool);

    private static Type TypeOf(MemberInfo member) => member is PropertyInfo p ? p.PropertyType : ((FieldInfo)member).FieldType;

    private static object? GetValue(MemberInfo member, object target) =>
        member is PropertyInfo p ? p.GetValue(target) : ((FieldInfo)member).GetValue(target);

    private static void SetValue(MemberInfo member, object target, object? value)
    {
        if (member is PropertyInfo p)
        {
            p.SetValue(target, value);
        }
        else
        {
            ((FieldInfo)member).SetValue(target, value);
        }
    }
}
