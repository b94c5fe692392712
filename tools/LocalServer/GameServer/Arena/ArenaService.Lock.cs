namespace GolfGame.LocalServer.GameServer.Arena;

// The arena's lock is the innermost of LockOrder's: a heart purchase or a reward reaches it holding the player's lock
// and its unit, so every other path takes those first too (a request is applied under its player's lock, a season's
// tally under the all-accounts lock). Under it nothing else is taken, and what it reads or writes of the stored arenas
// goes through the unit the thread holds, so it never waits on another thread.
public sealed partial class ArenaService
{
    // The arena's lock, over its season, its sessions and games only: for a stored arena use _Stored, or pass isStored
    // where the player's lock and a unit are held already.
    private OwnLock _Own(bool isStored = false)
    {
        LockOrder.BeforeInnermostLock(m_Lock, isStored && m_Accounts is not null, Hooks.AccountLocks.IsAnyHeld, m_Accounts?.InUnit == true);
        Monitor.Enter(m_Lock);
        LockOrder.InnermostLockTaken();
        return new OwnLock(m_Lock);
    }

    // The stored arena of pid read or changed: the player's lock, a unit (joined when one is open) and then the
    // arena's lock; kept whole once it returns, nothing of it when it throws.
    private T _Stored<T>(long pid, Func<T> action)
    {
        using (Hooks.AccountLocks.Of(pid))
        {
            using var unit = m_Accounts!.BeginUnit();
            T result;
            using (_Own(isStored: true))
                result = action();
            unit.Complete();
            return result;
        }
    }

    private readonly struct OwnLock(object gate) : IDisposable
    {
        public void Dispose()
        {
            LockOrder.InnermostLockLetGo();
            Monitor.Exit(gate);
        }
    }
}
