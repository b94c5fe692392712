namespace GolfGame.Engine.Core;

/// <summary>Waits a number of seconds of scaled game time; it does not pass while the time scale is 0.</summary>
public sealed class WaitSeconds : RoutineWait
{
    /// <summary>Creates a wait of <paramref name="seconds"/> of game time, measured from the yield.</summary>
    public WaitSeconds(float seconds) => Seconds = seconds;

    /// <summary>The length of the wait.</summary>
    public float Seconds { get; }
}
