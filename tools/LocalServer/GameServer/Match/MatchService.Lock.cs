using System.Collections.Concurrent;

namespace GolfGame.LocalServer.GameServer.Match;

// The locks, taken through scopes: the matches' lock (the service's own: the queue, the pairings, the records kept
// across matches) and each match's own (its pair, seats, turns and timers), in the order LockOrder checks. A turn takes
// its own match's lock only, so that no match waits on another. Work that must not run under either (a match end's
// replay, store and pushes, whose hooks reach the other services, and through them may come back here from another
// thread) is queued while a lock is held and handed, once the thread holds none of them, to the ends' own threads.
public sealed partial class MatchService
{
    // At most this many ends are stored at once, each on a thread of its own, under their players' locks; their units
    // still write one at a time: run on the sockets' threads, two hundred ends waiting there held as many of the pool's threads, and
    // every other match's next turn waited for the pool to grow. A few side by side still overlap what an end does
    // outside its unit (its replay, the features' head start).
    private const int END_THREADS = 3;

    // At most this many matches' entry fees are stored at once. A start's unit waits for the database's one writer:
    // on the sockets' threads, two hundred matches starting together held as many of the pool's threads while every
    // other match's next turn waited for the pool to grow.
    private const int START_THREADS = 2;

    private readonly Workers m_Ends = new("Match ends", END_THREADS);
    private readonly Workers m_Starts = new("Match starts", START_THREADS);

    // The thread's work for once it holds no lock of a match service, and how many of those locks it holds (each entry
    // of a re-entered one counted).
    [ThreadStatic]
    private static List<Action>? t_AfterLock;
    [ThreadStatic]
    private static int t_LockDepth;

    // True when the calling thread holds a lock of a match service: a step due now must not break into its change.
    private static bool _IsInLock => t_LockDepth > 0;

    private LockScope _Locked()
    {
        LockOrder.BeforeMatchLock(Hooks, m_Lock);
        Monitor.Enter(m_Lock);
        t_LockDepth++;
        return new LockScope(this, m_Lock);
    }

    // One match's lock: that of its pair, which its game shares.
    private LockScope _Locked(object oneMatchLock)
    {
        LockOrder.BeforeOneMatchLock(Hooks, oneMatchLock);
        Monitor.Enter(oneMatchLock);
        LockOrder.OneMatchLockTaken();
        t_LockDepth++;
        return new LockScope(this, oneMatchLock, isOneMatch: true);
    }

    // The lock of the pair the session is in, taken, with that pair; no lock and no pair when it is in none. A session
    // that moved to another pair while the lock was awaited (a new match, a return on another socket) is looked up again.
    private LockScope _LockedPairOf(GameSession session, out Pair? pair)
    {
        while (m_Paired.TryGetValue(session, out var found))
        {
            var scope = _Locked(found.Lock);
            if (m_Paired.TryGetValue(session, out var again) && again == found)
            {
                pair = found;
                return scope;
            }
            scope.Dispose();
        }
        pair = null;
        return default;
    }

    // Waits until the matches' starts and ends queued so far have run (their fees, results, replays and pushes), for
    // a server that stops before its database closes; false when some are still running after the timeout.
    private bool _WaitForQueuedWork(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        // A start may end its match (its fees not stored), which queues an end.
        while (m_Starts.WaitIdle(deadline) && m_Ends.WaitIdle(deadline))
        {
            if (m_Starts.IsIdle && m_Ends.IsIdle)
                return true;
        }
        return false;
    }

    // Called under a lock: runs once the thread holds none, on an ends' thread.
    private static void _AfterLock(Action work) => (t_AfterLock ??= []).Add(work);

    private void _Release(object gate, bool isOneMatch)
    {
        Action[]? work = null;
        if (--t_LockDepth == 0 && t_AfterLock is { Count: > 0 } queued)
        {
            work = [.. queued];
            queued.Clear();
        }
        if (isOneMatch)
            LockOrder.OneMatchLockLetGo();
        Monitor.Exit(gate);
        // In the order queued, on one thread: a match's replay is kept before its end is stored.
        if (work is not null)
            _QueueEnd(work);
    }

    private void _QueueEnd(Action[] work) => m_Ends.Enqueue(() =>
    {
        // Each match's end is its own: one that fails keeps none of the others from being stored and sent.
        foreach (var step in work)
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                Hooks.Log?.Invoke($"[Match] a match's end failed: {e.GetType().Name}: {e.Message}");
            }
        }
    });

    // Work run in the order queued on at most a few threads of its own, started when work comes and gone once none is
    // queued.
    private sealed class Workers(string name, int threads)
    {
        private readonly ConcurrentQueue<Action> m_Queue = new();
        private readonly object m_IdleGate = new();
        private int m_Running;
        // Queued or running.
        private int m_Pending;

        public void Enqueue(Action work)
        {
            Interlocked.Increment(ref m_Pending);
            m_Queue.Enqueue(work);
            _Start();
        }

        public bool IsIdle => Volatile.Read(ref m_Pending) == 0;

        // False when work is still queued or running at the deadline.
        public bool WaitIdle(DateTime deadline)
        {
            lock (m_IdleGate)
            {
                while (!IsIdle)
                {
                    var left = deadline - DateTime.UtcNow;
                    if (left <= TimeSpan.Zero || !Monitor.Wait(m_IdleGate, left))
                        return IsIdle;
                }
                return true;
            }
        }

        private void _Start()
        {
            for (int running = Volatile.Read(ref m_Running); running < threads; running = Volatile.Read(ref m_Running))
            {
                if (Interlocked.CompareExchange(ref m_Running, running + 1, running) != running)
                    continue;
                new Thread(_Run) { IsBackground = true, Name = name }.Start();
                return;
            }
        }

        private void _Run()
        {
            while (m_Queue.TryDequeue(out var work))
            {
                try
                {
                    work();
                }
                finally
                {
                    if (Interlocked.Decrement(ref m_Pending) == 0)
                    {
                        lock (m_IdleGate)
                            Monitor.PulseAll(m_IdleGate);
                    }
                }
            }
            Interlocked.Decrement(ref m_Running);
            // Work queued while this thread was leaving, when every other thread was still counted, is not left behind.
            if (!m_Queue.IsEmpty)
                _Start();
        }
    }

    // A default scope (no lock taken) lets go of nothing.
    private readonly struct LockScope(MatchService? service, object? gate, bool isOneMatch = false) : IDisposable
    {
        public void Dispose()
        {
            if (gate is not null)
                service!._Release(gate, isOneMatch);
        }
    }
}
