namespace VORN.Engine.NetworkCommon;

/// <summary>The one ordering of frame sequence numbers, used by every table and check of the delivery protocol.</summary>
/// <remarks>
/// Numbers start at 1 per session and grow by one per frame, so 64 bits never wrap; the unnumbered value
/// (the smallest 64-bit number) sorts before every numbered frame and is never newer than any.
/// </remarks>
public sealed class CSequenceComparer : IComparer<long>
{
    /// <summary>The shared instance; the comparer has no state.</summary>
    public static CSequenceComparer Instance { get; } = new();

    private CSequenceComparer()
    {
    }

    /// <inheritdoc />
    public int Compare(long x, long y) => x.CompareTo(y);

    /// <summary>True when <paramref name="sequenceNum"/> comes after <paramref name="reference"/>.</summary>
    public static bool IsAfter(long sequenceNum, long reference) => Instance.Compare(sequenceNum, reference) > 0;

    /// <summary>True for a frame that carries a number of its own (1 and up).</summary>
    public static bool IsNumbered(long sequenceNum) => IsAfter(sequenceNum, CProtocolConstants.NEW_SEQUENCE_NUM);

    /// <summary>The number that follows <paramref name="sequenceNum"/>.</summary>
    public static long Next(long sequenceNum) => sequenceNum + 1;
}
