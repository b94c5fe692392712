namespace GolfGame.Tables;

/// <summary>
/// What one read of a table archive may allocate: the reader starts one, asks before each large step whether the
/// step still fits, and refuses the archive once it does not. The archive's caps count the bytes of its entries; this
/// counts what is built from them (texts, rows and their objects), which an archive inside every cap can still make
/// many times larger.
/// </summary>
/// <remarks>
/// It counts the allocations of the thread that started it, so a read keeps it on that thread. A step asked for in
/// advance is its own estimate; the rest is counted as it happens.
/// </remarks>
public readonly struct ArchiveReadBudget
{
    /// <summary>The bound of one archive's read: many times what the largest set of tables builds.</summary>
    public const long DefaultBytes = 256L * 1024 * 1024;

    private readonly long m_Start;

    private ArchiveReadBudget(long bytes)
    {
        Bytes = bytes;
        m_Start = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The bound in bytes.</summary>
    public long Bytes { get; }

    /// <summary>Starts a budget of <paramref name="bytes"/> on the calling thread.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="bytes"/> is below 1.</exception>
    public static ArchiveReadBudget Start(long bytes = DefaultBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bytes, 1);
        return new ArchiveReadBudget(bytes);
    }

    /// <summary>True when <paramref name="more"/> bytes still fit after what the read allocated so far.</summary>
    public bool Fits(long more = 0) =>
        Bytes > 0 && more >= 0 && GC.GetAllocatedBytesForCurrentThread() - m_Start <= Bytes - more;

    /// <summary>Throws <see cref="InvalidDataException"/> naming <paramref name="what"/> unless <paramref name="more"/> bytes still fit.</summary>
    /// <exception cref="InvalidDataException">The step does not fit.</exception>
    public void Take(long more, string what)
    {
        if (!Fits(more))
            throw new InvalidDataException($"{what} needs more than the {Bytes} bytes one table archive may take to read");
    }
}
