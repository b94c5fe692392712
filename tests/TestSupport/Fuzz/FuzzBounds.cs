namespace GolfGame.TestSupport.Fuzz;

/// <summary>
/// What one case of a surface may take: a time that grows with the input's size, past which the case counts as a
/// hang, and an allocation that grows with it on top of the surface's own setting (its largest inflated entry).
/// </summary>
/// <param name="BaseTime">The time any case may take, however small: a guard against a hang, many times a sound read's time
/// even on a loaded machine in the whole suite's parallel run (a 64 KB case once took over 20 s there).</param>
/// <param name="TimePerMiB">The time added per MiB of input.</param>
/// <param name="BaseAllocation">The bytes any case may allocate: a few times the surface's inflation setting.</param>
/// <param name="AllocationPerInputByte">The bytes added per byte of input.</param>
public sealed record FuzzBounds(TimeSpan BaseTime, TimeSpan TimePerMiB, long BaseAllocation, long AllocationPerInputByte)
{
    /// <summary>The time a case of <paramref name="size"/> bytes may take before it counts as a hang.</summary>
    public TimeSpan TimeFor(long size) => BaseTime + TimePerMiB * (size / (1024.0 * 1024.0));

    /// <summary>The bytes a case of <paramref name="size"/> bytes may allocate.</summary>
    public long AllocationFor(long size) => BaseAllocation + AllocationPerInputByte * size;
}
