namespace GolfGame.LocalServer.GameServer;

// A service's innermost lock (LockOrder's last): for a service a purchase or a grant reaches holding the player's lock
// and its unit (the arena's hearts, the shoot-out challenge's paid chances), so that every other path of the service
// takes those first too. Under it nothing else is taken, and what it reads or writes of the stored rows goes through
// the unit the thread holds, so it never waits on another thread.
public abstract partial class GameService
{
    /// <summary>
    /// Takes the service's lock as the innermost: over what it keeps in memory only, or, with
    /// <paramref name="isStored"/>, over stored rows too, where the player's lock and a unit are held already.
    /// </summary>
    /// <exception cref="LockOrderException">Stored rows without the player's lock or outside a unit.</exception>
    protected InnermostLock _Own(bool isStored = false)
    {
        LockOrder.BeforeInnermostLock(m_Lock, isStored && Hooks.Accounts is not null, Hooks.AccountLocks.IsAnyHeld, Hooks.Accounts?.InUnit == true);
        Monitor.Enter(m_Lock);
        LockOrder.InnermostLockTaken();
        return new InnermostLock(m_Lock);
    }

    /// <summary>
    /// Runs <paramref name="action"/> over the stored rows of <paramref name="pid"/>: the player's lock (kept when held),
    /// a unit (joined when open), then the service's lock; kept whole once it returns, nothing of it when it throws.
    /// </summary>
    protected T _Stored<T>(long pid, Func<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        using (Hooks.AccountLocks.Of(pid))
        {
            using var unit = Hooks.Accounts?.BeginUnit();
            T result;
            using (_Own(isStored: true))
                result = action();
            unit?.Complete();
            return result;
        }
    }

    /// <summary>The service's lock as <see cref="_Own"/> took it; disposing lets go of it.</summary>
    protected readonly struct InnermostLock : IDisposable
    {
        private readonly object m_Gate;

        internal InnermostLock(object gate) => m_Gate = gate;

        /// <summary>Lets go of the lock.</summary>
        public void Dispose()
        {
            LockOrder.InnermostLockLetGo();
            Monitor.Exit(m_Gate);
        }
    }
}
