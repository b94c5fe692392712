namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// Bounds the logins the server works on at once, and those waiting for a turn: a login is the heaviest request (an
/// account's rows written and its start pushes built), and the account database takes one writer at a time, so
/// logins side by side only wait for each other, on threads the sockets' reads and handshakes need.
/// </summary>
/// <remarks>
/// Thread-safe. A waiting login waits without a thread; one whose socket closes meanwhile leaves the line without
/// costing anything, and one that waited past <see cref="GameServerOptions.LoginWaitLimit"/>, or finds the line full,
/// is answered that the server is busy.
/// </remarks>
internal sealed class LoginGate(int concurrent, int waiting, TimeSpan waitLimit)
{
    private readonly SemaphoreSlim m_Turns = new(concurrent, concurrent);
    private int m_Waiting;

    /// <summary>What came of a login's wait for its turn.</summary>
    public enum EOutcome
    {
        /// <summary>The login's turn: do its work, then <see cref="Leave"/>.</summary>
        Entered,

        /// <summary>The line is full, or the wait ran out: answer busy.</summary>
        Busy,

        /// <summary>The socket closed while it waited: nothing is done for it.</summary>
        Gone,
    }

    /// <summary>The logins waiting for a turn now.</summary>
    public int Waiting => Volatile.Read(ref m_Waiting);

    /// <summary>Waits for a turn; the caller calls <see cref="Leave"/> after an <see cref="EOutcome.Entered"/>.</summary>
    public async ValueTask<EOutcome> EnterAsync(CancellationToken closed)
    {
        if (m_Turns.Wait(0))
            return EOutcome.Entered;
        if (Interlocked.Increment(ref m_Waiting) > waiting)
        {
            Interlocked.Decrement(ref m_Waiting);
            return EOutcome.Busy;
        }
        try
        {
            return await m_Turns.WaitAsync(waitLimit, closed).ConfigureAwait(false) ? EOutcome.Entered : EOutcome.Busy;
        }
        catch (OperationCanceledException)
        {
            return EOutcome.Gone;
        }
        finally
        {
            Interlocked.Decrement(ref m_Waiting);
        }
    }

    /// <summary>Ends an entered login's turn.</summary>
    public void Leave() => m_Turns.Release();
}
