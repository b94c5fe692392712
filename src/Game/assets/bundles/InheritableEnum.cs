using System.Reflection;

namespace GolfGame.Game.Assets.Bundles;

/// <summary>
/// An enumeration open to extension: its members are the public static fields of a class and of its bases, each
/// holding an instance; a subclass adds members by declaring more fields.
/// </summary>
public class InheritableEnum
{
    /// <summary>The member's number.</summary>
    public int m_Value;

    /// <summary>A member with <paramref name="value"/>.</summary>
    public InheritableEnum(int value)
    {
        m_Value = value;
    }

    /// <summary>The member's number.</summary>
    public int Value
    {
        get => m_Value;
        set => m_Value = value;
    }

    /// <summary>Position of this value among the members ordered by value; -1 when no member has it.</summary>
    public int NameIndex
    {
        get
        {
            List<int> values = _OrderedMembers(GetType()).Select(member => member.Value).ToList();
            return values.IndexOf(m_Value);
        }
    }

    /// <summary>The number of members of this instance's class.</summary>
    public int Max => GetNames(GetType()).Length;

    /// <summary>The number of members whose value is at least 0.</summary>
    public int ValidMax => _OrderedMembers(GetType()).Count(member => member.Value >= 0);

    /// <summary>The member's number.</summary>
    public static implicit operator int(InheritableEnum value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.m_Value;
    }

    /// <summary>The public static fields of <paramref name="type"/>, those of its bases included; the class's own first.</summary>
    public static FieldInfo[] GetCurrFieldInfos(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Where(field => typeof(InheritableEnum).IsAssignableFrom(field.FieldType))
            .ToArray();
    }

    /// <summary>Member names ordered by value, ascending.</summary>
    public static string[] GetNames(Type type) => _OrderedMembers(type).Select(member => member.Name).ToArray();

    /// <summary>The name of the first member with this value, the class's own searched first; empty when none.</summary>
    public override string ToString()
    {
        foreach (FieldInfo field in GetCurrFieldInfos(GetType()))
        {
            if (field.GetValue(null) is InheritableEnum member && member.m_Value == m_Value)
                return field.Name;
        }
        return string.Empty;
    }

    /// <summary>True when <paramref name="obj"/> is a member with the same value.</summary>
    public override bool Equals(object? obj) => obj is InheritableEnum other && other.m_Value == m_Value;

    /// <inheritdoc />
    public override int GetHashCode() => m_Value;

    private static List<(string Name, int Value)> _OrderedMembers(Type type) =>
        GetCurrFieldInfos(type)
            .Select(field => (field.Name, Member: field.GetValue(null) as InheritableEnum))
            .Where(pair => pair.Member is not null)
            .Select(pair => (pair.Name, pair.Member!.m_Value))
            .OrderBy(pair => pair.Item2)
            .ToList();
}
