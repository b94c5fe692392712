using System.Globalization;

namespace GolfGame.TestSupport.Fuzz;

/// <summary>The figures of one surface's pass: cases run, their failures by kind, the slowest and the largest allocation.</summary>
public sealed class FuzzSummary(string surface, int seed)
{
    /// <summary>The surface's name.</summary>
    public string Surface { get; } = surface;

    /// <summary>The cases run.</summary>
    public int Cases { get; private set; }

    /// <summary>The slowest case's number.</summary>
    public int SlowestCase { get; private set; } = -1;

    /// <summary>The slowest case's input size in bytes.</summary>
    public long SlowestSize { get; private set; }

    /// <summary>The slowest case's time.</summary>
    public TimeSpan Slowest { get; private set; }

    /// <summary>The exceptions the cases ended with, by type name.</summary>
    public SortedDictionary<string, int> Failures { get; } = new(StringComparer.Ordinal);

    /// <summary>The most bytes one case allocated.</summary>
    public long LargestAllocation { get; private set; }

    /// <summary>The number of the case that allocated the most.</summary>
    public int LargestAllocationCase { get; private set; } = -1;

    internal void Count(int number, long size, TimeSpan elapsed, long allocated, Exception? error)
    {
        Cases++;
        if (error is not null)
            Failures[error.GetType().Name] = Failures.GetValueOrDefault(error.GetType().Name) + 1;
        if (allocated > LargestAllocation)
        {
            LargestAllocation = allocated;
            LargestAllocationCase = number;
        }
        if (elapsed > Slowest)
        {
            Slowest = elapsed;
            SlowestCase = number;
            SlowestSize = size;
        }
    }

    internal void Report() => FuzzPass.AppendReport(string.Create(CultureInfo.InvariantCulture,
        $"{Surface}: seed {seed}, {Cases} cases, failures {(Failures.Count == 0 ? "none thrown" : string.Join(", ", Failures.Select(f => $"{f.Key} {f.Value}")))}, "
        + $"slowest case {SlowestCase} ({SlowestSize} bytes) in {Slowest.TotalMilliseconds:0.0} ms, largest allocation {LargestAllocation} bytes (case {LargestAllocationCase})"));
}
