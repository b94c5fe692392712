namespace GolfGame.Engine.Core;

/// <summary>Waits until the current frame has been drawn (the next frame's end when yielded at a frame's end).</summary>
public sealed class WaitEndOfFrame : RoutineWait
{
    internal WaitEndOfFrame()
    {
    }
}
