namespace GolfGame.Engine.Platform;

/// <summary>One vibration asked of the device: a single pulse (one time, no repeat) or a pattern with its repeat index.</summary>
/// <param name="Times">The pulse's length, or the pattern's off and on times, in milliseconds.</param>
/// <param name="Repeat">The index the pattern repeats from; -1 plays it once.</param>
/// <param name="IsPattern">True for a pattern, false for a single pulse.</param>
public sealed record VibrationCall(long[] Times, int Repeat, bool IsPattern)
{
    /// <summary>The times as one comma-separated text, for tables of expected calls.</summary>
    public override string ToString() => (IsPattern ? "pattern " : "pulse ") + string.Join(",", Times) + (IsPattern ? $" repeat {Repeat}" : string.Empty);
}
