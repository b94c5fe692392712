namespace GolfGame.Engine.Core;

/// <summary>The waits a routine can yield, by name.</summary>
public static class Wait
{
    /// <summary>The end of the current frame.</summary>
    public static readonly WaitEndOfFrame EndOfFrame = new();

    /// <summary>Just after the next fixed step.</summary>
    public static readonly WaitFixedStep FixedStep = new();

    /// <summary>The next frame (the same as yielding null).</summary>
    public static object? NextFrame => null;

    /// <summary>Seconds of scaled game time.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Seconds of real time.</summary>
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);
}
