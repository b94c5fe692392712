using System.Diagnostics.CodeAnalysis;

namespace GolfGame.Engine.Core;

/// <summary>The one presence test for engine objects.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when <paramref name="obj"/> is set and not destroyed; a pending deferred destroy still counts as alive.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
