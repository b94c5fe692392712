using System.Globalization;

namespace GolfGame.TestSupport.Fuzz;

/// <summary>The figures of one surface's pass: cases run and the slowest of them.</summary>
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

    internal void Count(int number, long size, TimeSpan elapsed)
    {
        Cases++;
        if (elapsed > Slowest)
        {
            Slowest = elapsed;
            SlowestCase = number;
            SlowestSize = size;
        }
    }

    internal void Report() => FuzzPass.AppendReport(string.Create(CultureInfo.InvariantCulture,
        $"{Surface}: seed {seed}, {Cases} cases, slowest case {SlowestCase} ({SlowestSize} bytes) in {Slowest.TotalMilliseconds:0.0} ms"));
}
