using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace GolfGame.Engine.Reflection;

/// <summary>
/// The program's component and record types by name, each with its instance fields in declaration order (public
/// ones, or public and non-public for a registration that asks for them) and a factory; stored data (bundle script data, templates) names types and fields, and this turns the names back into them.
/// </summary>
/// <remarks>
/// <para>Types are registered one by one with a generic call; nothing scans assemblies. The generic parameter's
/// annotation tells the trimmer to keep the public fields (and the constructor the factory calls), so a trimmed
/// program still finds them.</para>
/// <para>Declaration order is read from metadata order: the compiler emits a class's fields in the order the source
/// declares them, so within each class fields are sorted by metadata token. For a partial class spread over several
/// files the order between files is the compiler's.</para>
/// <para>Thread-safe. Registration normally happens once at start-up; lookups may come from any thread.</para>
/// </remarks>
public sealed class TypeRegistry
{
    private const DynamicallyAccessedMemberTypes FieldsAndConstructor =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    private const DynamicallyAccessedMemberTypes AllFields =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private const DynamicallyAccessedMemberTypes AllFieldsAndConstructor =
        AllFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    // Registering takes the gate so that a name and a type are claimed together; finding takes no lock, as every
    // component of a loaded hierarchy is found here by name.
    private readonly Lock _gate = new();
    private readonly ConcurrentDictionary<string, RegisteredType> _byName = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<Type, RegisteredType> _byType = new();

    /// <summary>Every registered type, in no particular order.</summary>
    public IReadOnlyList<RegisteredType> Types
    {
        get
        {
            return _byName.Values.ToArray();
        }
    }

    /// <summary>Registers <typeparamref name="T"/> under <paramref name="name"/> (its own name when null), made with its parameterless constructor.</summary>
    /// <exception cref="InvalidOperationException">The name belongs to another type, or the type is registered under another name.</exception>
    public RegisteredType Register<[DynamicallyAccessedMembers(FieldsAndConstructor)] T>(string? name = null)
        where T : new() =>
        Add(typeof(T), name, static () => new T(), includeNonPublic: false);

    /// <summary>
    /// Registers <typeparamref name="T"/> under <paramref name="name"/> (its own name when null), made with its
    /// parameterless constructor, listing its non-public instance fields as well as its public ones (compiler-made
    /// backing fields of properties excepted, and the non-public fields of engine base classes such as
    /// <see cref="Core.Component"/>).
    /// </summary>
    /// <exception cref="InvalidOperationException">The name belongs to another type, or the type is registered under another name.</exception>
    public RegisteredType RegisterWithNonPublicFields<[DynamicallyAccessedMembers(AllFieldsAndConstructor)] T>(string? name = null)
        where T : new() =>
        Add(typeof(T), name, static () => new T(), includeNonPublic: true);

    /// <summary>Registers <typeparamref name="T"/> under <paramref name="name"/>, made by <paramref name="factory"/>.</summary>
    /// <exception cref="InvalidOperationException">The name belongs to another type, or the type is registered under another name.</exception>
    public RegisteredType Register<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>(string name, Func<T> factory)
        where T : notnull
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(factory);
        return Add(typeof(T), name, () => factory(), includeNonPublic: false);
    }

    /// <summary>Finds the type registered under <paramref name="name"/>.</summary>
    public bool TryGet(string name, [NotNullWhen(true)] out RegisteredType? type)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _byName.TryGetValue(name, out type);
    }

    /// <summary>Finds the type registered under <paramref name="name"/>, without a text of the name.</summary>
    public bool TryGet(ReadOnlySpan<char> name, [NotNullWhen(true)] out RegisteredType? type) =>
        _byName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out type);

    /// <summary>Finds the registration of <paramref name="type"/>.</summary>
    public bool TryGet(Type type, [NotNullWhen(true)] out RegisteredType? registered)
    {
        ArgumentNullException.ThrowIfNull(type);
        return _byType.TryGetValue(type, out registered);
    }

    /// <summary>The type registered under <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">No type has that name.</exception>
    public RegisteredType Get(string name) =>
        TryGet(name, out var type) ? type : throw new KeyNotFoundException($"No type is registered as '{name}'.");

    /// <summary>The registration of <paramref name="type"/>.</summary>
    /// <exception cref="KeyNotFoundException">The type is not registered.</exception>
    public RegisteredType Get(Type type) =>
        TryGet(type, out var registered) ? registered : throw new KeyNotFoundException($"The type {type} is not registered.");

    /// <summary>Makes a new instance of the type registered under <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">No type has that name.</exception>
    public object Create(string name) => Get(name).Create();

    private RegisteredType Add([DynamicallyAccessedMembers(AllFields)] Type type, string? name, Func<object> factory, bool includeNonPublic)
    {
        name ??= type.Name;
        if (name.Length == 0)
            throw new ArgumentException("A type needs a name.", nameof(name));
        lock (_gate)
        {
            if (_byName.TryGetValue(name, out var existing))
            {
                // Registering the same type under the same name again is harmless, so start-up code may run twice.
                if (existing.Type == type)
                    return existing;
                throw new InvalidOperationException($"The name '{name}' is already registered for {existing.Type}.");
            }
            if (_byType.TryGetValue(type, out var other))
                throw new InvalidOperationException($"The type {type} is already registered as '{other.Name}'.");

            var registered = new RegisteredType(name, type, OrderedFields(type, includeNonPublic), factory, includeNonPublic);
            _byName[name] = registered;
            _byType[type] = registered;
            return registered;
        }
    }

    private static FieldInfo[] OrderedFields([DynamicallyAccessedMembers(AllFields)] Type type, bool includeNonPublic) =>
        (includeNonPublic ? AllInstanceFields(type) : type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            .OrderBy(f => Depth(f.DeclaringType))
            .ThenBy(f => f.MetadataToken)
            .ToArray();

    // Private fields of base classes are not returned for the derived type, so each class in the chain is asked for its own.
    // The engine's own bases (components, script components) keep their inner state out of the list: stored and
    // downloaded data may fill a program type's hidden fields, never the engine's bookkeeping under them.
    private static IEnumerable<FieldInfo> AllInstanceFields([DynamicallyAccessedMembers(AllFields)] Type type)
    {
        const BindingFlags Own = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var engine = typeof(TypeRegistry).Assembly;
        var fields = new List<FieldInfo>();
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
#pragma warning disable IL2075 // Base classes of an annotated type keep their fields too.
            foreach (var field in t.GetFields(Own))
#pragma warning restore IL2075
            {
                if (!field.IsDefined(typeof(CompilerGeneratedAttribute), false) && (field.IsPublic || t == type || t.Assembly != engine))
                    fields.Add(field);
            }
        }
        return fields;
    }

    private static int Depth(Type? type)
    {
        int depth = 0;
        for (var t = type?.BaseType; t is not null; t = t.BaseType)
            depth++;
        return depth;
    }
}
