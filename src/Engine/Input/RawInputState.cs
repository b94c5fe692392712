using System.Numerics;

namespace GolfGame.Engine.Input;

/// <summary>
/// What the devices report for one frame: where the pointer is, what is held, what was typed.
/// An input source fills it; the engine's input turns successive states into presses and releases.
/// </summary>
public sealed class RawInputState
{
    /// <summary>Pointer position in screen pixels, origin at the top left.</summary>
    public Vector2 PointerPosition;
    /// <summary>Mouse buttons held this frame (index 0 left, 1 right, 2 middle).</summary>
    public readonly bool[] ButtonsHeld = new bool[3];
    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    public float WheelDelta;
    /// <summary>Keys held this frame.</summary>
    public readonly HashSet<Key> KeysHeld = new();
    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText = "";
    /// <summary>Fingers on a touch screen this frame by id and position; empty on the desktop, where the left button is touch 0.</summary>
    public readonly Dictionary<int, Vector2> Fingers = new();

    /// <summary>Clears the per-frame values (wheel, typed text) and nothing held.</summary>
    public void Reset()
    {
        Array.Clear(ButtonsHeld);
        WheelDelta = 0f;
        KeysHeld.Clear();
        TypedText = "";
        Fingers.Clear();
    }
}
