namespace GolfGame.Engine.Input;

/// <summary>Where device input comes from: the window, or a script in a headless run.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="state"/> with this frame's device state. Called once at the start of each tick.</summary>
    void Sample(RawInputState state);
}
