using System.Runtime.CompilerServices;

namespace VORN.Engine.Utility;

/// <summary>Base of an object of which each client (see <see cref="CClientScope"/>) has one, created on first use.</summary>
/// <typeparam name="T">The singleton's own type.</typeparam>
public abstract class CClientSingleton<T> where T : class, new()
{
    private static readonly ConditionalWeakTable<object, T> s_byClient = new();
    private static readonly Lock s_processGate = new();
    private static T? s_process;

    /// <summary>The current client's <typeparamref name="T"/>, created by its parameterless constructor on first use.</summary>
    /// <remarks>
    /// May be called from any thread whose flow belongs to a client. The instance lives as long as the object that
    /// stands for its client.
    /// </remarks>
    /// <exception cref="InvalidOperationException">A resolver is set and the current code runs for no client.</exception>
    public static T Instance
    {
        get
        {
            var resolver = CClientScope.Resolver;
            if (resolver is null)
            {
                lock (s_processGate)
                    return s_process ??= new T();
            }

            var client = resolver() ?? throw new InvalidOperationException($"{typeof(T).Name} belongs to a client, and the current code runs for none.");
            return s_byClient.GetValue(client, static _ => new T());
        }
    }
}
