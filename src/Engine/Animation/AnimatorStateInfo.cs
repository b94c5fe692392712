namespace GolfGame.Engine.Animation;

/// <summary>What a layer plays: its current state's hash and path, its normalised time, clip length and speed.</summary>
/// <param name="FullPathHash">The hash of the state's full path ("Layer.Group.State").</param>
/// <param name="FullPath">The state's full path.</param>
/// <param name="NormalizedTime">Seconds in the state over the clip's length; grows past 1 as the state keeps running.</param>
/// <param name="Length">The length of the clip the state plays (after overrides), 0 without a clip.</param>
/// <param name="Speed">The state's own speed.</param>
public readonly record struct AnimatorStateInfo(int FullPathHash, string FullPath, float NormalizedTime, float Length, float Speed)
{
    /// <summary>True when the state's full path hashes to <paramref name="hash"/>.</summary>
    public bool IsHash(int hash) => FullPathHash == hash;
}
