namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// The locks of the players' state: one per account and one per clan, each taken by the actions that read or change
/// that account's or clan's rows and what the services keep of them, and the all-accounts lock over them, taken by
/// what spans every account (a season's roll-over, a clan season's end). An action names its keys before it
/// runs and takes them together (<see cref="Of(IEnumerable{int}, IEnumerable{long})"/>), in the order
/// <see cref="LockOrder"/> checks; two actions of other accounts go on side by side.
/// </summary>
/// <remarks>
/// Thread-safe. A thread's keys are re-entrant: asking again for keys it holds takes nothing, and under the all-accounts
/// lock every key is held already. Scopes are let go of on the thread that took them, innermost first.
/// </remarks>
public sealed class AccountLocks
{
    // Writers are the all-accounts lock; every keyed action holds it shared for as long as it holds its keys.
    private readonly ReaderWriterLockSlim m_All = new(LockRecursionPolicy.NoRecursion);
    private readonly KeyedLocks<long> m_Accounts = new();
    private readonly KeyedLocks<int> m_Clans = new();
    private readonly ThreadLocal<Held> m_Held = new(() => new Held());
    private readonly Func<bool> m_InUnit;

    /// <summary>Creates the locks; <paramref name="inUnit"/> tells whether the calling thread has a unit of the accounts' database open.</summary>
    public AccountLocks(Func<bool> inUnit) => m_InUnit = inUnit ?? throw new ArgumentNullException(nameof(inUnit));

    /// <summary>How many accounts and clans have a lock now (held or awaited): none once every action is over.</summary>
    public int KeyCount => m_Accounts.Count + m_Clans.Count;

    /// <summary>How many threads hold or await the lock of the account <paramref name="pid"/> now.</summary>
    internal int UsersOf(long pid) => m_Accounts.UsersOf(pid);

    /// <summary>True when the calling thread holds the all-accounts lock or any account's or clan's.</summary>
    public bool IsAnyHeld => m_Held.Value!.Exclusive > 0 || m_Held.Value.Shared > 0;

    /// <summary>True when the calling thread holds the all-accounts lock.</summary>
    public bool IsAllHeld => m_Held.Value!.Exclusive > 0;

    /// <summary>True when the calling thread may change <paramref name="pid"/>'s state: it holds that account's lock or the all-accounts lock.</summary>
    public bool Holds(long pid) => m_Held.Value!.Exclusive > 0 || m_Held.Value.Accounts.Contains(pid);

    /// <summary>True when the calling thread holds clan <paramref name="clanID"/>'s lock or the all-accounts lock.</summary>
    public bool HoldsClan(int clanID) => m_Held.Value!.Exclusive > 0 || m_Held.Value.Clans.Contains(clanID);

    /// <summary>Takes the locks of the accounts <paramref name="pids"/> (in id order); see <see cref="Of(IEnumerable{int}, IEnumerable{long})"/>.</summary>
    public Scope Of(params long[] pids) => Of([], pids);

    /// <summary>
    /// Takes the locks of the clans <paramref name="clanIDs"/>, then of the accounts <paramref name="pids"/>, each in id
    /// order, the keys the thread holds already left as they are; lets go of what it took when disposed.
    /// </summary>
    /// <exception cref="LockOrderException">A key would be taken out of <see cref="LockOrder"/>'s order.</exception>
    public Scope Of(IEnumerable<int> clanIDs, IEnumerable<long> pids)
    {
        ArgumentNullException.ThrowIfNull(clanIDs);
        ArgumentNullException.ThrowIfNull(pids);
        return _Take(clanIDs, pids, m_InUnit());
    }

    /// <summary>
    /// Takes the lock of the account <paramref name="pid"/> that the unit open on this thread has just made: no other
    /// thread can know it before that unit commits, so none holds its lock, and it may be taken inside the unit.
    /// </summary>
    /// <exception cref="LockOrderException">The key would be taken out of <see cref="LockOrder"/>'s order.</exception>
    public Scope OfNewAccount(long pid) => _Take([], [pid], inUnit: false);

    private Scope _Take(IEnumerable<int> clanIDs, IEnumerable<long> pids, bool inUnit)
    {
        var held = m_Held.Value!;
        if (held.Exclusive > 0)
            return default;
        int[] clans = [.. clanIDs.Distinct().Where(c => !held.Clans.Contains(c)).Order()];
        long[] accounts = [.. pids.Distinct().Where(p => !held.Accounts.Contains(p)).Order()];
        if (clans.Length == 0 && accounts.Length == 0 && held.Shared > 0)
        {
            held.Shared++;
            return new Scope(this, [], []);
        }
        LockOrder.BeforeKeys(held.Clans, held.Accounts, clans, accounts, inUnit);
        if (held.Shared++ == 0)
            m_All.EnterReadLock();
        foreach (int clan in clans)
        {
            m_Clans.Enter(clan);
            held.Clans.Add(clan);
        }
        foreach (long pid in accounts)
        {
            m_Accounts.Enter(pid);
            held.Accounts.Add(pid);
        }
        return new Scope(this, clans, accounts);
    }

    /// <summary>
    /// Takes the all-accounts lock: it waits until no account's or clan's lock is held, and no keyed action starts
    /// until it is let go of. For what spans every account; re-entrant.
    /// </summary>
    /// <exception cref="LockOrderException">The thread holds an account's or a clan's lock, or has a unit open.</exception>
    public Scope All()
    {
        var held = m_Held.Value!;
        if (held.Exclusive++ > 0)
            return new Scope(this, null, null);
        try
        {
            LockOrder.BeforeAllAccounts(held.Shared > 0, m_InUnit());
        }
        catch
        {
            held.Exclusive--;
            throw;
        }
        m_All.EnterWriteLock();
        return new Scope(this, null, null);
    }

    private void _Release(int[]? clans, long[]? accounts)
    {
        var held = m_Held.Value!;
        if (clans is null || accounts is null)
        {
            if (--held.Exclusive == 0)
                m_All.ExitWriteLock();
            return;
        }
        for (int i = accounts.Length - 1; i >= 0; i--)
        {
            held.Accounts.Remove(accounts[i]);
            m_Accounts.Exit(accounts[i]);
        }
        for (int i = clans.Length - 1; i >= 0; i--)
        {
            held.Clans.Remove(clans[i]);
            m_Clans.Exit(clans[i]);
        }
        if (--held.Shared == 0)
            m_All.ExitReadLock();
    }

    /// <summary>What one call took; disposing lets go of it. A default scope (nothing taken) lets go of nothing.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly AccountLocks? m_Owner;
        private readonly int[]? m_Clans;
        private readonly long[]? m_Accounts;

        internal Scope(AccountLocks owner, int[]? clans, long[]? accounts) => (m_Owner, m_Clans, m_Accounts) = (owner, clans, accounts);

        /// <summary>Lets go of what the call took.</summary>
        public void Dispose() => m_Owner?._Release(m_Clans, m_Accounts);
    }

    // What the calling thread holds: the all-accounts lock's depth, the keyed scopes open, and their keys.
    private sealed class Held
    {
        public int Exclusive;
        public int Shared;
        public readonly List<int> Clans = [];
        public readonly List<long> Accounts = [];
    }
}
