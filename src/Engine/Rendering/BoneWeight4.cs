namespace GolfGame.Engine.Rendering;

/// <summary>
/// Up to four bones a corner follows and the share of each; unused entries have a share of 0. The shares of a
/// corner sum to one.
/// </summary>
public readonly record struct BoneWeight4(int Bone0, int Bone1, int Bone2, int Bone3, float Weight0, float Weight1, float Weight2, float Weight3)
{
    /// <summary>The number of floats a corner takes in the flat stored form (four bone indices, then four shares).</summary>
    public const int StoredLength = 8;

    /// <summary>The corner's entry <paramref name="i"/> (0 to 3): its bone and share.</summary>
    public (int Bone, float Weight) this[int i] => i switch
    {
        0 => (Bone0, Weight0),
        1 => (Bone1, Weight1),
        2 => (Bone2, Weight2),
        3 => (Bone3, Weight3),
        _ => throw new ArgumentOutOfRangeException(nameof(i)),
    };

    /// <summary>Reads the flat stored form, eight floats per corner; null when its length is not eight per corner.</summary>
    public static BoneWeight4[]? FromStored(float[] stored, int corners)
    {
        if (stored.Length != corners * StoredLength)
            return null;
        var weights = new BoneWeight4[corners];
        for (int i = 0; i < corners; i++)
        {
            var s = stored.AsSpan(i * StoredLength, StoredLength);
            weights[i] = new BoneWeight4((int)s[0], (int)s[1], (int)s[2], (int)s[3], s[4], s[5], s[6], s[7]);
        }
        return weights;
    }
}
