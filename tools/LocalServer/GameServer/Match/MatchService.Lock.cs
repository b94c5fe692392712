namespace GolfGame.LocalServer.GameServer.Match;

// The match's lock, taken through a scope: work that must not run under it (a match end's store and pushes, whose
// hooks reach the other services, and through them may come back here from another thread) is queued while the lock
// is held and run by the thread that lets go of it last, before that thread's call returns.
public sealed partial class MatchService
{
    // Guarded by the lock, as the depth of the thread that holds it.
    private readonly List<Action> m_AfterLock = [];
    private int m_LockDepth;

    private LockScope _Locked()
    {
        LockOrder.BeforeMatchLock(Hooks, m_Lock);
        Monitor.Enter(m_Lock);
        m_LockDepth++;
        return new LockScope(this);
    }

    // Called under the lock: runs once the lock is let go.
    private void _AfterLock(Action work) => m_AfterLock.Add(work);

    private void _Release()
    {
        Action[] work = [];
        if (--m_LockDepth == 0 && m_AfterLock.Count > 0)
        {
            work = [.. m_AfterLock];
            m_AfterLock.Clear();
        }
        Monitor.Exit(m_Lock);
        List<Exception>? failures = null;
        // Each match's end is its own: one that fails keeps none of the others from being stored and sent.
        foreach (var step in work)
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                (failures ??= []).Add(e);
            }
        }
        if (failures is [var only])
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(only);
        if (failures is not null)
            throw new AggregateException(failures);
    }

    private readonly struct LockScope(MatchService service) : IDisposable
    {
        public void Dispose() => service._Release();
    }
}
