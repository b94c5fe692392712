using System.Collections;
using System.Reflection;
using Galloran.Shared;

namespace GolfGame.Net.Tests.Catalogue;

/// <summary>
/// Finds every record of the shared catalogue and builds instances of them with every field holding a value that
/// differs from its default, each field a different value, so that a swapped or dropped field shows.
/// </summary>
internal sealed class RecordFixture
{
    // Records that hold each other (a reward may carry a chest of rewards) stop nesting here.
    private const int MaxDepth = 3;

    private int m_next = 1;

    /// <summary>Every record class of the shared catalogue, nested records included.</summary>
    public static IReadOnlyList<Type> RecordTypes { get; } = typeof(CRewardInfo).Assembly.GetTypes()
        .Where(t => t.Namespace == "Galloran.Shared" && t.IsClass && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null)
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToList();

    public static IEnumerable<object[]> RecordTypeData => RecordTypes.Select(t => new object[] { t });

    /// <summary>The wire order of a record: its own public fields, then its base's, up to the root.</summary>
    public static IEnumerable<FieldInfo> WireFields(Type type)
    {
        var chain = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            chain.AddRange(t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly));
        return chain;
    }

    /// <summary>A new record of <paramref name="type"/> with every field set.</summary>
    public object Filled(Type type) => Record(type, 0)!;

    private object? Record(Type type, int depth)
    {
        if (depth >= MaxDepth)
            return null;
        var record = Activator.CreateInstance(type)!;
        foreach (var field in WireFields(type))
            field.SetValue(record, Value(field.FieldType, depth + 1));
        return record;
    }

    private object? Value(Type type, int depth)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying != null)
            return Value(underlying, depth);
        int n = m_next++;
        if (type == typeof(bool)) return true;
        if (type == typeof(byte)) return (byte)(n % 250 + 1);
        if (type == typeof(short)) return (short)(-n * 7);
        if (type == typeof(int)) return n * 1009 - 70000;
        if (type == typeof(long)) return n * 4_000_000_007L;
        if (type == typeof(float)) return n * 1.25f;
        if (type == typeof(double)) return n * 2.5;
        if (type == typeof(string)) return $"v{n} é€";
        if (type == typeof(DateTime)) return new DateTime(2024, 1, 1).AddTicks(n * 10_000_001L);
        if (type.IsEnum)
        {
            var members = Enum.GetValues(type).Cast<object>().Where(v => Convert.ToInt64(v) != 0).ToArray();
            return members[n % members.Length];
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            var element = type.GetGenericArguments()[0];
            for (int i = 0; i < 2; i++)
                list.Add(Value(element, depth));
            return list;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            var args = type.GetGenericArguments();
            for (int i = 0; i < 2; i++)
                dictionary[Value(args[0], depth)!] = Value(args[1], depth);
            return dictionary;
        }
        if (type.IsClass)
            return Record(type, depth);
        throw new NotSupportedException($"No test value for {type}");
    }
}
