namespace GolfGame.Engine.Input;

/// <summary>Mouse buttons, numbered as <see cref="RawInputState.ButtonsHeld"/> indexes them.</summary>
public enum MouseButton
{
    /// <summary>The left button; also touch 0 while the mouse stands in for touches.</summary>
    Left = 0,
    /// <summary>The right button.</summary>
    Right = 1,
    /// <summary>The middle button.</summary>
    Middle = 2,
}
