namespace GolfGame.Engine.Animation;

/// <summary>
/// Where a curve's value goes: the object at <see cref="Path"/> below the animated object (child names joined by
/// "/", empty for the object itself) and what on it the curve sets.
/// </summary>
public sealed record CurveBinding
{
    /// <summary>Creates a binding to a transform channel or the active flag.</summary>
    /// <exception cref="ArgumentException"><paramref name="target"/> is <see cref="CurveTarget.Member"/>, which needs a component and member.</exception>
    public CurveBinding(string path, CurveTarget target)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (target == CurveTarget.Member || !Enum.IsDefined(target))
        {
            throw new ArgumentException("Use the component and member form for a member binding.", nameof(target));
        }

        Path = path;
        Target = target;
    }

    /// <summary>Creates a binding to the member <paramref name="member"/> of the first component of type <paramref name="componentType"/>.</summary>
    /// <param name="path">The path of child names to the object.</param>
    /// <param name="componentType">The component's type name; a base type's name matches its subclasses; a full name also matches.</param>
    /// <param name="member">The field or property name, optionally with one float of a struct after a dot ("color.a").</param>
    public CurveBinding(string path, string componentType, string member)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentException.ThrowIfNullOrEmpty(componentType);
        ArgumentException.ThrowIfNullOrEmpty(member);
        Path = path;
        Target = CurveTarget.Member;
        ComponentType = componentType;
        Member = member;
    }

    /// <summary>Child names from the animated object to the target object, joined by "/"; empty for the object itself.</summary>
    public string Path { get; }

    /// <summary>What the curve sets.</summary>
    public CurveTarget Target { get; }

    /// <summary>The component's type name for a member binding, else null.</summary>
    public string? ComponentType { get; }

    /// <summary>The member's name for a member binding, else null.</summary>
    public string? Member { get; }
}
