namespace GolfGame.Engine.Core;

/// <summary>
/// The host's general-purpose random generator: floats with both ends included, integers with the upper end excluded.
/// Seeded from the system at creation; tests seed it to replay a run.
/// </summary>
/// <remarks>Main thread only. Nothing compares its values between hosts: shared sequences come from elsewhere.</remarks>
public sealed class EngineRandom
{
    private Random _random = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>; the same seed gives the same values.</summary>
    public void InitState(int seed) => _random = new Random(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)(_random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>], both ends included; the ends may come in either order.</summary>
    public float Range(float min, float max)
    {
        var v = Value;
        // Clamped: a float lerp can overshoot the far end by a rounding step.
        var result = min + (max - min) * v;
        return min <= max ? Math.Clamp(result, min, max) : Math.Clamp(result, max, min);
    }

    /// <summary>
    /// An integer in [<paramref name="min"/>, <paramref name="max"/>), the upper end excluded; <paramref name="min"/>
    /// when the range is empty. With the ends swapped the range is (max, min].
    /// </summary>
    public int Range(int min, int max)
    {
        if (min == max)
        {
            return min;
        }

        return min < max ? _random.Next(min, max) : max + 1 + _random.Next(0, min - max);
    }
}
