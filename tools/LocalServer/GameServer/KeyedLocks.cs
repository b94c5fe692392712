namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// One lock per key (an account's id, a clan's), made when a thread first asks for it and dropped once no thread
/// holds or awaits it: a server with ten thousand accounts keeps a lock only for those in an action right now.
/// </summary>
/// <remarks>Thread-safe. A key's lock is re-entrant on the thread that holds it, as a monitor is.</remarks>
internal sealed class KeyedLocks<TKey>
    where TKey : notnull
{
    private readonly Dictionary<TKey, Entry> m_Entries = [];

    /// <summary>How many keys have a lock now (held or awaited).</summary>
    public int Count
    {
        get
        {
            lock (m_Entries)
                return m_Entries.Count;
        }
    }

    /// <summary>How many threads hold or await the lock of <paramref name="key"/> now.</summary>
    public int UsersOf(TKey key)
    {
        lock (m_Entries)
            return m_Entries.TryGetValue(key, out var entry) ? entry.Users : 0;
    }

    /// <summary>Takes the lock of <paramref name="key"/>, waiting while another thread holds it.</summary>
    public void Enter(TKey key)
    {
        Entry entry;
        lock (m_Entries)
        {
            if (!m_Entries.TryGetValue(key, out entry!))
                m_Entries[key] = entry = new Entry();
            // Counted before the wait, so that a holder letting go meanwhile does not drop the lock being awaited.
            entry.Users++;
        }
        Monitor.Enter(entry);
    }

    /// <summary>Lets go of the lock of <paramref name="key"/>, which the calling thread holds.</summary>
    public void Exit(TKey key)
    {
        lock (m_Entries)
        {
            var entry = m_Entries[key];
            Monitor.Exit(entry);
            if (--entry.Users == 0)
                m_Entries.Remove(key);
        }
    }

    private sealed class Entry
    {
        public int Users;
    }
}
