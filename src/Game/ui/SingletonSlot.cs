using System.Runtime.CompilerServices;

namespace GolfGame.Game.UI;

/// <summary>
/// The stored instance of one scene singleton type, kept per engine host so that a host's singletons never leak
/// into another (each test has its own host).
/// </summary>
internal sealed class SingletonSlot<T> where T : class
{
    private readonly ConditionalWeakTable<EngineHost, Box> _byHost = new();

    /// <summary>The instance stored for <paramref name="host"/>, or null.</summary>
    internal T? Get(EngineHost host) => _byHost.TryGetValue(host, out var box) ? box.Instance : null;

    internal void Set(EngineHost host, T? instance) => _byHost.GetValue(host, static _ => new Box()).Instance = instance;

    private sealed class Box
    {
        public T? Instance;
    }
}
