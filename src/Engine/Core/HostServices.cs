namespace GolfGame.Engine.Core;

/// <summary>
/// The objects that live as long as one engine host: the game's managers and settings, one per type. Two hosts in one
/// process (two clients in a test) each have their own.
/// </summary>
/// <remarks>Main thread of the owning host only. Lookups index an array by a number given to each type once.</remarks>
public sealed class HostServices
{
    private static int s_nextIndex;

    private object?[] _slots = new object?[64];

    /// <summary>The object stored for <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class
    {
        var index = ServiceIndex<T>.Value;
        return index < _slots.Length ? (T?)_slots[index] : null;
    }

    /// <summary>The object stored for <typeparamref name="T"/>; when there is none, the one <paramref name="create"/> makes, stored first.</summary>
    /// <remarks>
    /// The new object is stored after <paramref name="create"/> returns; code that <paramref name="create"/> reaches and
    /// that asks for the same type gets a second object, so a constructor must not look itself up.
    /// </remarks>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        var existing = Get<T>();
        if (existing is not null)
        {
            return existing;
        }

        var created = create() ?? throw new InvalidOperationException($"The factory of {typeof(T).Name} made nothing.");
        // The factory may have stored one itself (an object that publishes itself before initialising).
        existing = Get<T>();
        if (existing is not null)
        {
            return existing;
        }

        Set(created);
        return created;
    }

    /// <summary>Stores <paramref name="value"/> for <typeparamref name="T"/>; null removes it.</summary>
    public void Set<T>(T? value) where T : class
    {
        var index = ServiceIndex<T>.Value;
        if (index >= _slots.Length)
        {
            Array.Resize(ref _slots, Math.Max(index + 1, _slots.Length * 2));
        }

        _slots[index] = value;
    }

    /// <summary>Every stored object, in no particular order.</summary>
    public IEnumerable<object> All()
    {
        foreach (var slot in _slots)
        {
            if (slot is not null)
            {
                yield return slot;
            }
        }
    }

    private static class ServiceIndex<T>
    {
        internal static readonly int Value = Interlocked.Increment(ref s_nextIndex) - 1;
    }
}
