using GolfGame.Game.Sim;

namespace GolfGame.Game.UI.Common;

public static partial class Utility
{
    /// <summary>The current match's shared random values, each the delivered ten-thousandths as a fraction.</summary>
    public static List<float> m_listRandomValueInfos => Sequence.Values;

    /// <summary>
    /// Where the next shared value is read. Eight bits wide, as the server sends it: a list longer than 256 values
    /// is never read past its 256th.
    /// </summary>
    public static byte m_RandomIndex
    {
        get => Sequence.Index;
        private set => Sequence.Index = value;
    }

    /// <summary>Replaces the shared list by <paramref name="list"/>'s values (none when it is missing) and reads from its start.</summary>
    public static void SetRandValueInfo(IEnumerable<short>? list)
    {
        var values = Sequence.Values;
        values.Clear();
        if (list is not null)
        {
            foreach (var value in list)
                values.Add(value / 10000f);
        }
        SetRandomIndex(0);
    }

    /// <summary>Moves the read position to <paramref name="index"/>, or to 0 when the list has no value there.</summary>
    public static void SetRandomIndex(byte index) => m_RandomIndex = index < Sequence.Values.Count ? index : (byte)0;

    /// <summary>The number of shared values.</summary>
    public static int GetRandomCount() => Sequence.Values.Count;

    /// <summary>The shared value at <paramref name="id"/>, or 0 outside the list.</summary>
    public static float GetRandomValue(int id)
    {
        var values = Sequence.Values;
        return id >= 0 && id < values.Count ? values[id] : 0f;
    }

    /// <summary>The shared value at the read position (0 outside the list); the position then moves on by one, back to 0 past the end.</summary>
    public static float GetRandomValue()
    {
        var value = GetRandomValue(m_RandomIndex);
        var next = unchecked((byte)(m_RandomIndex + 1));
        m_RandomIndex = next < Sequence.Values.Count ? next : (byte)0;
        return value;
    }

    /// <summary>
    /// A float in [<paramref name="min"/>, <paramref name="max"/>]: from the shared list in multi-round and replay
    /// matches that have one, so every side of the match draws the same; from the engine's generator otherwise.
    /// </summary>
    public static float RandomRange(float min, float max)
    {
        if (!UsesSharedList())
            return GameServices.Host.Random.Range(min, max);
        var v = GetRandomValue();
        var result = min + (max - min) * v;
        if (result > max)
            result = max;
        if (result < min)
            result = min;
        return result;
    }

    /// <summary>
    /// An integer in [<paramref name="min"/>, <paramref name="max"/>): from the shared list as the float form chooses,
    /// rounded to the nearest with halves to even, so the two end results each cover half as much of the list's range
    /// as the others; from the engine's generator otherwise.
    /// </summary>
    public static int RandomRange(int min, int max)
    {
        if (!UsesSharedList())
            return GameServices.Host.Random.Range(min, max);
        var v = GetRandomValue();
        var result = (int)MathF.Round(v * (max - min - 1) + min, MidpointRounding.ToEven);
        if (result > max - 1)
            result = max - 1;
        if (result < min)
            result = min;
        return result;
    }

    private static bool UsesSharedList()
    {
        var players = GolfPlayerManager.Instance;
        return (players.IsMultiGame() || players.IsReplayMatch()) && Sequence.Values.Count > 0;
    }

    private static RandomSequence Sequence => GameServices.Get<RandomSequence>();

    private sealed class RandomSequence
    {
        public readonly List<float> Values = new();
        public byte Index;
    }
}
