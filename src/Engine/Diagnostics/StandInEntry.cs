using System.Reflection;

namespace GolfGame.Engine.Diagnostics;

/// <summary>One marked seam: the type or member that carries a <see cref="StandInAttribute"/>, and its mark.</summary>
/// <param name="Member">The marked type or member.</param>
/// <param name="Mark">Its mark.</param>
public sealed record StandInEntry(MemberInfo Member, StandInAttribute Mark)
{
    /// <summary>The seam's readable name: the type's full name, or "Type.Member" for a member.</summary>
    public string Name => Member is Type type
        ? type.FullName ?? type.Name
        : $"{Member.DeclaringType?.FullName ?? "?"}.{Member.Name}";

    /// <summary>True when the mark sits on a whole type rather than on one member.</summary>
    public bool IsType => Member is Type;
}
