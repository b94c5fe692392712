namespace GolfGame.LocalServer.Tests.Support;

/// <summary>
/// A lock taken and held on a thread of its own until disposed (a lock is let go by the thread that took it, and a
/// test's continuations move between threads); held at most twice the guard, so that a test that fails lets it go.
/// </summary>
internal sealed class HeldLock : IDisposable
{
    private readonly ManualResetEventSlim m_LetGo = new();
    private readonly Thread m_Holder;
    private readonly TimeSpan m_Guard;

    private HeldLock(Func<IDisposable> take, TimeSpan guard)
    {
        m_Guard = guard;
        using var taken = new ManualResetEventSlim();
        m_Holder = new Thread(() =>
        {
            using (take())
            {
                taken.Set();
                m_LetGo.Wait(guard * 2);
            }
        });
        m_Holder.Start();
        Assert.True(taken.Wait(guard), "the lock was never taken");
    }

    /// <summary>Takes the lock <paramref name="take"/> answers on a thread of its own; returns once it is held.</summary>
    public static HeldLock Take(Func<IDisposable> take, TimeSpan guard) => new(take, guard);

    /// <summary>Lets the lock go and waits for its thread to end.</summary>
    public void Dispose()
    {
        m_LetGo.Set();
        Assert.True(m_Holder.Join(m_Guard), "the lock's thread did not end");
        m_LetGo.Dispose();
    }
}
