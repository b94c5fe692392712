using System.Numerics;

namespace GolfGame.Engine.Input;

/// <summary>
/// What the devices report for one frame: where the pointer is, what is held, what was typed.
/// An input source fills it; the engine's input turns successive states into presses and releases.
/// </summary>
public sealed class RawInputState
{
    /// <summary>How many mouse buttons are reported.</summary>
    public const int ButtonCount = 3;

    /// <summary>Pointer position in screen pixels, origin at the top left.</summary>
    public Vector2 PointerPosition;
    /// <summary>Mouse buttons held this frame (index 0 left, 1 right, 2 middle).</summary>
    public readonly bool[] ButtonsHeld = new bool[ButtonCount];
    /// <summary>
    /// Mouse buttons that went down and came up again within this frame, so that <see cref="ButtonsHeld"/> no longer
    /// shows them: a short click in a long frame.
    /// </summary>
    public readonly bool[] ButtonsClicked = new bool[ButtonCount];
    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    public float WheelDelta;
    /// <summary>Keys held this frame.</summary>
    public readonly HashSet<Key> KeysHeld = new();
    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText = "";
    /// <summary>
    /// The frame's typed characters and editing keys in the order they came; a source that leaves it empty has its
    /// <see cref="TypedText"/> and newly held editing keys taken in their place.
    /// </summary>
    public readonly List<TextInputEvent> TextEvents = new();
    /// <summary>Fingers on a touch screen this frame by id and position; empty on the desktop, where the left button is touch 0.</summary>
    public readonly Dictionary<int, Vector2> Fingers = new();
    /// <summary>True when the system took every touch away this frame (focus lost, an overlay opened).</summary>
    public bool TouchesCancelled;

    /// <summary>Clears every value: nothing held, no pointer movement to report, no text, no fingers.</summary>
    public void Reset()
    {
        Array.Clear(ButtonsHeld);
        Array.Clear(ButtonsClicked);
        WheelDelta = 0f;
        KeysHeld.Clear();
        TypedText = "";
        TextEvents.Clear();
        Fingers.Clear();
        TouchesCancelled = false;
    }

    /// <summary>The index of <paramref name="button"/> in <see cref="ButtonsHeld"/>.</summary>
    internal static int ButtonIndex(MouseButton button)
    {
        int i = (int)button;
        if ((uint)i >= ButtonCount)
            throw new ArgumentOutOfRangeException(nameof(button), button, "Unknown mouse button.");
        return i;
    }
}
