namespace GolfGame.Engine.Core;

/// <summary>Waits until just after the next fixed (physics) step.</summary>
public sealed class WaitFixedStep : RoutineWait
{
    internal WaitFixedStep()
    {
    }
}
