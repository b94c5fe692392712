namespace GolfGame.Engine.Assets;

/// <summary>
/// What one read of a downloaded file may allocate: a reader starts one, asks before each large step whether the
/// step still fits, and refuses the file with its own documented failure once it does not. A format's caps count the
/// bytes of its entries; this counts what is built from them (copies, UTF-16 text, rows and objects), which a small
/// file inside every cap can still make hundreds of times larger.
/// </summary>
/// <remarks>
/// It counts the allocations of the thread that started it, so a read keeps it on that thread and between frames
/// takes none of it along. A step asked for in advance is its own estimate; the rest is counted as it happens, and a
/// reader asks at least every few megabytes of what it builds so that it stops close to the bound.
/// </remarks>
public readonly struct ReadBudget
{
    /// <summary>The bound of any one downloaded file: many times what the largest sound one builds.</summary>
    public const long DefaultBytes = 256L * 1024 * 1024;

    private readonly long _start;

    private ReadBudget(long bytes)
    {
        Bytes = bytes;
        _start = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The bound in bytes.</summary>
    public long Bytes { get; }

    /// <summary>The bytes the thread has allocated since the read began.</summary>
    public long Used => GC.GetAllocatedBytesForCurrentThread() - _start;

    /// <summary>Starts a budget of <paramref name="bytes"/> on the calling thread.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="bytes"/> is below 1.</exception>
    public static ReadBudget Start(long bytes = DefaultBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bytes, 1);
        return new ReadBudget(bytes);
    }

    /// <summary>True when <paramref name="more"/> bytes still fit after what the read allocated so far.</summary>
    public bool Fits(long more = 0) => Bytes > 0 && more >= 0 && Used <= Bytes - more;

    /// <summary>Throws <see cref="InvalidDataException"/> naming <paramref name="what"/> unless <paramref name="more"/> bytes still fit.</summary>
    /// <exception cref="InvalidDataException">The step does not fit.</exception>
    public void Take(long more, string what)
    {
        if (!Fits(more))
            throw new InvalidDataException($"{what} needs more than the {Bytes} bytes one downloaded file may take to read");
    }
}
