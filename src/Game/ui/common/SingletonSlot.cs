using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Common;

/// <summary>
/// The stored instance of one scene singleton type, kept per engine host so that a host's singletons never leak
/// into another (each test has its own host).
/// </summary>
internal sealed class SingletonSlot<T> where T : class
{
    /// <summary>The instance stored for <paramref name="host"/>, or null.</summary>
    internal T? Get(EngineHost host) => host.Services.Get<Box>()?.Instance;

    internal void Set(EngineHost host, T? instance) => host.Services.GetOrAdd(static () => new Box()).Instance = instance;

    private sealed class Box
    {
        public T? Instance;
    }
}
