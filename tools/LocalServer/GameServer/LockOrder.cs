namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// The one order of the game server's locks, checked where each is taken (in every build: the checks cost a look at a
/// few locks): the matches' lock first (the match service's own, over its queue, its pairings and what it keeps across
/// matches), then one match's lock (its seats, turns and timers), then the accounts' lock, then a unit of the accounts'
/// database. A thread may take a later one while it holds an earlier one, never the other way, and never two matches'
/// locks at once: two threads that took the same two in opposite orders would wait on each other (with the database,
/// until it gave up on one of them). A turn takes its own match's lock only, so it never waits on another match, nor on
/// a match's end, which stores under the accounts' lock with every match lock let go. A service's own small lock under
/// which nothing else is taken and nothing waits (the rankings' group ids, a list of the match service) stands outside
/// the order: it may be taken under any of them.
/// </summary>
public static class LockOrder
{
    // The match locks (of any match service) the thread holds, counting each entry of a re-entered one.
    [ThreadStatic]
    private static int t_MatchLocksHeld;

    /// <summary>Checks that the matches' lock may be taken here: no match's lock, nor the accounts' lock, nor a unit is held.</summary>
    /// <exception cref="LockOrderException">The calling thread holds a match's lock, the accounts' lock or a unit.</exception>
    public static void BeforeMatchLock(ServiceHooks hooks, object matchLock)
    {
        ArgumentNullException.ThrowIfNull(hooks);
        if (Monitor.IsEntered(matchLock))
            return;
        if (t_MatchLocksHeld > 0)
            throw new LockOrderException("the matches' lock was taken under a match's lock");
        _BeforeAnyMatchLock(hooks, "the matches' lock");
    }

    /// <summary>
    /// Checks that one match's lock may be taken here: no other match's lock, nor the accounts' lock, nor a unit is
    /// held (the matches' lock may be).
    /// </summary>
    /// <exception cref="LockOrderException">The calling thread holds another match's lock, the accounts' lock or a unit.</exception>
    public static void BeforeOneMatchLock(ServiceHooks hooks, object oneMatchLock)
    {
        ArgumentNullException.ThrowIfNull(hooks);
        if (Monitor.IsEntered(oneMatchLock))
            return;
        if (t_MatchLocksHeld > 0)
            throw new LockOrderException("a match's lock was taken under another match's lock");
        _BeforeAnyMatchLock(hooks, "a match's lock");
    }

    /// <summary>Counts a match's lock as taken by the calling thread, once it holds it.</summary>
    internal static void OneMatchLockTaken() => t_MatchLocksHeld++;

    /// <summary>Counts a match's lock as let go by the calling thread, before it lets go of it.</summary>
    internal static void OneMatchLockLetGo() => t_MatchLocksHeld--;

    /// <summary>Checks that the accounts' lock may be taken here: no unit is open on the thread unless it is held already.</summary>
    /// <exception cref="LockOrderException">The calling thread opened a unit without the accounts' lock.</exception>
    public static void BeforeAccountLock(ServiceHooks hooks)
    {
        ArgumentNullException.ThrowIfNull(hooks);
        if (!Monitor.IsEntered(hooks.AccountLock) && hooks.Accounts?.InUnit == true)
            throw new LockOrderException("the accounts' lock was taken inside a unit of the accounts' database");
    }

    private static void _BeforeAnyMatchLock(ServiceHooks hooks, string what)
    {
        if (Monitor.IsEntered(hooks.AccountLock))
            throw new LockOrderException(what + " was taken under the accounts' lock");
        if (hooks.Accounts?.InUnit == true)
            throw new LockOrderException(what + " was taken inside a unit of the accounts' database");
    }
}

/// <summary>A lock taken out of <see cref="LockOrder"/>'s order.</summary>
public sealed class LockOrderException(string message) : InvalidOperationException(message);
