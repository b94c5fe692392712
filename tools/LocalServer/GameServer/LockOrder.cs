namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// The one order of the game server's locks, checked where each is taken (in every build: the checks cost a look at a
/// few locks held by the thread):
/// <list type="number">
/// <item>the matches' lock (the match service's own, over its queue, its pairings and what it keeps across matches);</item>
/// <item>one match's lock (its seats, turns and timers), never two matches' at once;</item>
/// <item>the all-accounts lock (<see cref="AccountLocks.All"/>), for what spans every account; a keyed action holds it
/// shared, so it is never taken under an account's or a clan's lock;</item>
/// <item>clans' locks, by id ascending;</item>
/// <item>accounts' locks, by id ascending;</item>
/// <item>a unit of the accounts' database, under which no further lock of this list is taken, but the lock of an
/// account the unit itself made (<see cref="AccountLocks.OfNewAccount"/>), which no other thread can know yet, and the
/// innermost locks;</item>
/// <item>the innermost locks: the shoot-out challenge's (its season, its tries and the stored chances), then the
/// arena's (its season, its games and the stored arenas it reads and changes); under one no other lock of this list is
/// taken but a later innermost one (a claimed chest's grant may add arena hearts). What such a service reads or changes
/// of stored rows it does only under the player's lock (or the all-accounts lock) and inside a unit, which holds the
/// database's writer already, so that nothing under it waits on another thread: a purchase of hearts or chances comes
/// to it holding the player's lock and the purchase's unit, so an arena game's end or a chest's claim takes the
/// player's lock and its unit before it too.</item>
/// </list>
/// A thread may take a later one while it holds an earlier one, never the other way: two threads that took the same
/// two in opposite orders would wait on each other (with the database, until it gave up on one of them). An action
/// names all its keys before it runs (a gift's giver and receiver, a match end's two players and their clans) and takes
/// them in one call, so its keys come in order. A turn takes its own match's lock only, so it never waits on another
/// match, nor on a match's end, which stores under its players' locks with every match lock let go. A service's own
/// small lock under which nothing else is taken and nothing waits (the rankings' group ids, a list of a service)
/// stands outside the order: it may be taken under any of them.
/// </summary>
public static class LockOrder
{
    // The match locks (of any match service) the thread holds, counting each entry of a re-entered one.
    [ThreadStatic]
    private static int t_MatchLocksHeld;

    // The innermost locks (the arena's, the shoot-out challenge's) the thread holds, counting each entry of a re-entered one.
    [ThreadStatic]
    private static int t_InnermostLocksHeld;

    /// <summary>Checks that the matches' lock may be taken here: no match's lock, nor an account's, a clan's or the all-accounts lock, nor a unit is held.</summary>
    /// <exception cref="LockOrderException">The calling thread holds a match's lock, an account's lock or a unit.</exception>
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
    /// Checks that one match's lock may be taken here: no other match's lock, nor an account's lock, nor a unit is
    /// held (the matches' lock may be).
    /// </summary>
    /// <exception cref="LockOrderException">The calling thread holds another match's lock, an account's lock or a unit.</exception>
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

    /// <summary>
    /// Checks that a service's innermost lock may be taken here, to read or change stored rows when
    /// <paramref name="isStored"/>: then only under an account's lock (or the all-accounts lock) and inside a unit.
    /// </summary>
    /// <exception cref="LockOrderException">Stored rows would be read or changed without the player's lock or outside a unit.</exception>
    public static void BeforeInnermostLock(object innermostLock, bool isStored, bool holdsKeys, bool inUnit)
    {
        ArgumentNullException.ThrowIfNull(innermostLock);
        if (!isStored)
            return;
        if (!holdsKeys)
            throw new LockOrderException("a service's innermost lock was taken over stored rows without the player's lock");
        if (!inUnit)
            throw new LockOrderException("a service's innermost lock was taken over stored rows outside a unit of the accounts' database");
    }

    /// <summary>Counts an innermost lock as taken by the calling thread, once it holds it.</summary>
    internal static void InnermostLockTaken() => t_InnermostLocksHeld++;

    /// <summary>Counts an innermost lock as let go by the calling thread, before it lets go of it.</summary>
    internal static void InnermostLockLetGo() => t_InnermostLocksHeld--;

    /// <summary>
    /// Checks that the clans' locks <paramref name="clans"/> and then the accounts' locks <paramref name="accounts"/>
    /// (each in id order, none held yet) may be taken by a thread that holds <paramref name="heldClans"/> and
    /// <paramref name="heldAccounts"/>.
    /// </summary>
    /// <exception cref="LockOrderException">A key would come before one held, a clan's after an account's, or any inside a unit.</exception>
    internal static void BeforeKeys(IReadOnlyList<int> heldClans, IReadOnlyList<long> heldAccounts, IReadOnlyList<int> clans, IReadOnlyList<long> accounts, bool inUnit)
    {
        // Even no key at all holds off the all-accounts lock, and so may wait for it.
        if (t_InnermostLocksHeld > 0)
            throw new LockOrderException("an account's or a clan's lock was taken under a service's innermost lock");
        if (clans.Count == 0 && accounts.Count == 0)
            return;
        if (inUnit)
            throw new LockOrderException("an account's or a clan's lock was taken inside a unit of the accounts' database");
        if (clans.Count > 0 && heldAccounts.Count > 0)
            throw new LockOrderException($"clan {clans[0]}'s lock was taken under account {heldAccounts[0]}'s lock");
        if (clans.Count > 0 && heldClans.Count > 0 && clans[0] < heldClans.Max())
            throw new LockOrderException($"clan {clans[0]}'s lock was taken under clan {heldClans.Max()}'s lock, out of id order");
        if (accounts.Count > 0 && heldAccounts.Count > 0 && accounts[0] < heldAccounts.Max())
            throw new LockOrderException($"account {accounts[0]}'s lock was taken under account {heldAccounts.Max()}'s lock, out of id order");
    }

    /// <summary>Checks that the all-accounts lock may be taken by a thread that holds keyed locks or not, and has a unit open or not.</summary>
    /// <exception cref="LockOrderException">The thread holds an account's or a clan's lock, or has a unit open.</exception>
    internal static void BeforeAllAccounts(bool holdsKeys, bool inUnit)
    {
        if (t_InnermostLocksHeld > 0)
            throw new LockOrderException("the all-accounts lock was taken under a service's innermost lock");
        if (holdsKeys)
            throw new LockOrderException("the all-accounts lock was taken under an account's or a clan's lock");
        if (inUnit)
            throw new LockOrderException("the all-accounts lock was taken inside a unit of the accounts' database");
    }

    private static void _BeforeAnyMatchLock(ServiceHooks hooks, string what)
    {
        if (t_InnermostLocksHeld > 0)
            throw new LockOrderException(what + " was taken under a service's innermost lock");
        if (hooks.AccountLocks.IsAnyHeld)
            throw new LockOrderException(what + " was taken under an account's lock");
        if (hooks.Accounts?.InUnit == true)
            throw new LockOrderException(what + " was taken inside a unit of the accounts' database");
    }
}

/// <summary>A lock taken out of <see cref="LockOrder"/>'s order.</summary>
public sealed class LockOrderException(string message) : InvalidOperationException(message);
