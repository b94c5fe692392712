namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// How many times the rows of each stripe of keys were written (a key falls in one stripe by its hash): a caller that
/// read rows outside any unit can tell, later, whether they may have changed since. A write moves its stripes as it
/// starts and again once it is stored (when its unit commits), so a read between the two is never taken as current.
/// </summary>
/// <remarks>Any thread.</remarks>
public sealed class StripedWriteCount
{
    private const int STRIPES = 256;

    private readonly long[] m_Writes = new long[STRIPES];

    /// <summary>The stripe of a key whose hash is <paramref name="hash"/>.</summary>
    public static int StripeOf(int hash) => (int)((uint)hash % STRIPES);

    /// <summary>
    /// The count of <paramref name="stripe"/>: read it before reading the rows, and while it still reads the same the
    /// rows read are the stored ones.
    /// </summary>
    public long Of(int stripe) => Volatile.Read(ref m_Writes[stripe]);

    /// <summary>Runs <paramref name="write"/>, moving <paramref name="stripes"/> before it and again once it is stored.</summary>
    public T Writing<T>(IReadOnlyCollection<int> stripes, Func<T> write)
    {
        ArgumentNullException.ThrowIfNull(stripes);
        ArgumentNullException.ThrowIfNull(write);
        foreach (int stripe in stripes)
            Interlocked.Increment(ref m_Writes[stripe]);
        var written = write();
        AccountDatabase.WhenStored(() =>
        {
            foreach (int stripe in stripes)
                Interlocked.Increment(ref m_Writes[stripe]);
        });
        return written;
    }
}
