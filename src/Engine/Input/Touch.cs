using System.Numerics;

namespace GolfGame.Engine.Input;

/// <summary>One finger on the screen this frame.</summary>
/// <param name="FingerId">The finger's id, stable while it stays down; 0 for the mouse standing in for a touch.</param>
/// <param name="Position">Screen pixels, origin at the top left; the last known position once ended or cancelled.</param>
/// <param name="Delta">Movement since the last frame; zero when the touch began, ended or was cancelled this frame.</param>
/// <param name="Phase">Where the touch is in its life this frame.</param>
/// <param name="DeltaTime">Real seconds since the last frame; zero when the touch began this frame.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase, float DeltaTime)
{
    /// <summary>True while the finger is down: began, moved or stationary.</summary>
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
