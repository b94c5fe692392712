namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// The one order of the game server's locks, checked where each is taken (in every build: the checks cost a look at two locks): the matches' lock first,
/// then the accounts' lock, then a unit of the accounts' database. A thread may take a later one while it holds an
/// earlier one, never the other way: two threads that took the same two in opposite orders would wait on each other
/// (with the database, until it gave up on one of them). A service's own small lock under which nothing else is taken
/// and nothing waits (the rankings' group ids) stands outside the order: it may be taken under any of them.
/// </summary>
public static class LockOrder
{
    /// <summary>Checks that the matches' lock may be taken here: neither the accounts' lock nor a unit is held.</summary>
    /// <exception cref="LockOrderException">The calling thread holds the accounts' lock or a unit.</exception>
    public static void BeforeMatchLock(ServiceHooks hooks, object matchLock)
    {
        ArgumentNullException.ThrowIfNull(hooks);
        if (Monitor.IsEntered(matchLock))
            return;
        if (Monitor.IsEntered(hooks.AccountLock))
            throw new LockOrderException("the matches' lock was taken under the accounts' lock");
        if (hooks.Accounts?.InUnit == true)
            throw new LockOrderException("the matches' lock was taken inside a unit of the accounts' database");
    }

    /// <summary>Checks that the accounts' lock may be taken here: no unit is open on the thread unless it is held already.</summary>
    /// <exception cref="LockOrderException">The calling thread opened a unit without the accounts' lock.</exception>
    public static void BeforeAccountLock(ServiceHooks hooks)
    {
        ArgumentNullException.ThrowIfNull(hooks);
        if (!Monitor.IsEntered(hooks.AccountLock) && hooks.Accounts?.InUnit == true)
            throw new LockOrderException("the accounts' lock was taken inside a unit of the accounts' database");
    }
}

/// <summary>A lock taken out of <see cref="LockOrder"/>'s order.</summary>
public sealed class LockOrderException(string message) : InvalidOperationException(message);
