using System.Runtime.CompilerServices;
using GolfGame.Engine.Core;
using VORN.Engine.Utility;

namespace GolfGame.Game.UI.Common;

/// <summary>
/// Where the game's managers live: on the engine host of the current flow, one per type, so two clients in one
/// process never share one.
/// </summary>
/// <remarks>Main thread of the host only.</remarks>
public static class GameServices
{
    /// <summary>The host of the current flow.</summary>
    /// <exception cref="InvalidOperationException">This flow has made or activated no host.</exception>
    public static EngineHost Host =>
        EngineHost.CurrentInFlow ?? throw new InvalidOperationException("No engine host exists in this flow; the game's managers live on one.");

    /// <summary>The host's <typeparamref name="T"/>, made with its default constructor on first use.</summary>
    public static T Get<T>() where T : class, new() => Host.Services.GetOrAdd(static () => new T());

    /// <summary>The host's <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public static T Get<T>(Func<T> create) where T : class => Host.Services.GetOrAdd(create);

    /// <summary>The host's <typeparamref name="T"/> when one was made, else null; null too when the flow has no host.</summary>
    public static T? Find<T>() where T : class => EngineHost.CurrentInFlow?.Services.Get<T>();

    // The network library keeps a connection and a registry per client; for the game a client is an engine host.
    // Set before any game type runs, so no code of the game ever reaches the process-wide fallback.
#pragma warning disable CA2255 // The game assembly is the program's own, not a reusable library.
    [ModuleInitializer]
    internal static void AttachClientScope() => CClientScope.Resolver = static () => EngineHost.CurrentInFlow;
#pragma warning restore CA2255
}
