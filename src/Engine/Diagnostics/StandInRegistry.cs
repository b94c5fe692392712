using System.Reflection;

namespace GolfGame.Engine.Diagnostics;

/// <summary>
/// Finds the <see cref="StandInAttribute"/> marks of a set of assemblies, and the stand-ins whose real type is built
/// among them.
/// </summary>
public static class StandInRegistry
{
    private const BindingFlags DeclaredMembers =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Every marked type and member of <paramref name="assemblies"/>, ordered by name.</summary>
    public static IReadOnlyList<StandInEntry> FindAll(IEnumerable<Assembly> assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var entries = new List<StandInEntry>();
        foreach (var type in assemblies.Distinct().SelectMany(LoadableTypes))
        {
            if (type.GetCustomAttribute<StandInAttribute>(inherit: false) is { } mark)
                entries.Add(new StandInEntry(type, mark));
            foreach (var member in type.GetMembers(DeclaredMembers))
            {
                if (member is Type)
                    continue;
                if (member.GetCustomAttribute<StandInAttribute>(inherit: false) is { } memberMark)
                    entries.Add(new StandInEntry(member, memberMark));
            }
        }
        entries.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return entries;
    }

    /// <summary>
    /// The stand-ins of <paramref name="assemblies"/> whose real type exists and is not itself marked as a stand-in:
    /// the type a mark gives, or a type of the mark's name in <paramref name="assemblies"/>.
    /// </summary>
    public static IReadOnlyList<OutlivedStandIn> FindOutlived(IEnumerable<Assembly> assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var scanned = assemblies.Distinct().ToList();
        var byName = scanned.SelectMany(LoadableTypes)
            .Where(t => !t.Name.Contains('<', StringComparison.Ordinal))
            .ToLookup(StandInAttribute.SimpleName, StringComparer.Ordinal);
        var outlived = new List<OutlivedStandIn>();
        foreach (var entry in FindAll(scanned))
        {
            IEnumerable<Type> candidates = entry.Mark.RealType is { } given ? [given] : byName[entry.Mark.RealTypeName];
            if (candidates.FirstOrDefault(t => !IsStandIn(t)) is { } built)
                outlived.Add(new OutlivedStandIn(entry, built));
        }
        return outlived;
    }

    /// <summary>True when <paramref name="type"/> itself carries a stand-in mark.</summary>
    public static bool IsStandIn(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.IsDefined(typeof(StandInAttribute), inherit: false);
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // A type whose dependency is missing cannot be a built real type either; the rest still count.
            return e.Types.OfType<Type>();
        }
    }
}
