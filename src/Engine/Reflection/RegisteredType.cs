using System.Reflection;

namespace GolfGame.Engine.Reflection;

/// <summary>A type known to the <see cref="TypeRegistry"/>: its name, its instance fields in declaration order, and how to make one.</summary>
public sealed class RegisteredType
{
    private readonly Func<object> _factory;

    internal RegisteredType(string name, Type type, IReadOnlyList<FieldInfo> fields, Func<object> factory, bool includesNonPublicFields = false)
    {
        IncludesNonPublicFields = includesNonPublicFields;
        Name = name;
        Type = type;
        Fields = fields;
        _factory = factory;
    }

    /// <summary>The name the type is registered under.</summary>
    public string Name { get; }

    /// <summary>The registered type.</summary>
    public Type Type { get; }

    /// <summary>True when <see cref="Fields"/> lists non-public fields as well as public ones.</summary>
    public bool IncludesNonPublicFields { get; }

    /// <summary>
    /// The instance fields (public ones, and non-public ones when <see cref="IncludesNonPublicFields"/>), inherited ones first (the most basic class's fields first), each class's own fields
    /// in the order its source declares them.
    /// </summary>
    public IReadOnlyList<FieldInfo> Fields { get; }

    /// <summary>The listed instance field named <paramref name="name"/> (case-sensitive), or null.</summary>
    public FieldInfo? FindField(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var field in Fields)
        {
            if (field.Name == name)
                return field;
        }
        return null;
    }

    // The hierarchy reader's setters for the fields, built on the type's first read; a type read on two threads at
    // once may build them twice, and either is right.
    internal object? TokenReading { get; set; }

    /// <summary>Makes a new instance with the registered factory.</summary>
    public object Create() =>
        _factory() ?? throw new InvalidOperationException($"The factory of '{Name}' returned null.");

    /// <inheritdoc />
    public override string ToString() => Name;
}
