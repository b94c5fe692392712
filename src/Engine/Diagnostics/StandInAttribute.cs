namespace GolfGame.Engine.Diagnostics;

/// <summary>
/// Marks a seam that stands in for a real type not built yet: a class or member that records what it is given, or
/// answers as a missing service would, until the real type lands. The seam goes when its real type is built.
/// </summary>
/// <remarks>
/// Not inherited: a class deriving from a marked one is a stand-in only when it carries its own mark. On a member,
/// the mark says that this one member is the seam and the rest of its type is real.
/// </remarks>
[AttributeUsage(
    AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field,
    AllowMultiple = false,
    Inherited = false)]
public sealed class StandInAttribute : Attribute
{
    /// <summary>Marks a stand-in for <paramref name="realType"/>, a type that already exists (a stand-in itself, or built).</summary>
    /// <param name="realType">The type the seam stands in for.</param>
    /// <param name="waitsFor">What the seam waits for, in a player's or maintainer's words.</param>
    public StandInAttribute(Type realType, string waitsFor)
    {
        ArgumentNullException.ThrowIfNull(realType);
        ArgumentException.ThrowIfNullOrWhiteSpace(waitsFor);
        RealType = realType;
        RealTypeName = SimpleName(realType);
        WaitsFor = waitsFor;
    }

    /// <summary>Marks a stand-in for the type named <paramref name="realTypeName"/>, which does not exist yet.</summary>
    /// <param name="realTypeName">The simple name the real type will have, without namespace.</param>
    /// <param name="waitsFor">What the seam waits for, in a player's or maintainer's words.</param>
    public StandInAttribute(string realTypeName, string waitsFor)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(realTypeName);
        ArgumentException.ThrowIfNullOrWhiteSpace(waitsFor);
        RealTypeName = realTypeName;
        WaitsFor = waitsFor;
    }

    /// <summary>The real type, when the mark was given one; null for a type named by text only.</summary>
    public Type? RealType { get; }

    /// <summary>The real type's simple name, without namespace or generic arity.</summary>
    public string RealTypeName { get; }

    /// <summary>What the seam waits for, in a player's or maintainer's words.</summary>
    public string WaitsFor { get; }

    /// <summary>The simple name of <paramref name="type"/> as a mark names it: no namespace, no generic arity.</summary>
    public static string SimpleName(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        int tick = type.Name.IndexOf('`', StringComparison.Ordinal);
        return tick < 0 ? type.Name : type.Name[..tick];
    }
}
