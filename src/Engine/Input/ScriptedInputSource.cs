using System.Numerics;

namespace GolfGame.Engine.Input;

/// <summary>
/// Input for headless runs and tests: the test says what the devices are doing, and each sample reports it.
/// </summary>
/// <remarks>
/// Held things (pointer position, buttons, keys, fingers) stay until changed. One-frame things (a click, wheel movement,
/// typed text, a touch cancel) are reported by the next sample only. Main thread only.
/// </remarks>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly bool[] _buttonsHeld = new bool[RawInputState.ButtonCount];
    private readonly bool[] _buttonsClicked = new bool[RawInputState.ButtonCount];
    private readonly HashSet<Key> _keysHeld = new();
    private readonly Dictionary<int, Vector2> _fingers = new();
    private readonly System.Text.StringBuilder _typed = new();
    private readonly List<TextInputEvent> _entry = new();
    private float _wheel;
    private bool _cancel;

    /// <summary>Where the pointer is, in screen pixels with the origin at the top left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Moves the pointer to (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public ScriptedInputSource MoveTo(float x, float y)
    {
        PointerPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Holds <paramref name="button"/> down from the next sample on.</summary>
    public ScriptedInputSource Press(MouseButton button = MouseButton.Left)
    {
        _buttonsHeld[RawInputState.ButtonIndex(button)] = true;
        return this;
    }

    /// <summary>Lets go of <paramref name="button"/>.</summary>
    public ScriptedInputSource Release(MouseButton button = MouseButton.Left)
    {
        _buttonsHeld[RawInputState.ButtonIndex(button)] = false;
        return this;
    }

    /// <summary>Presses and releases <paramref name="button"/> within the next sample, as a short click in a long frame.</summary>
    public ScriptedInputSource Click(MouseButton button = MouseButton.Left)
    {
        _buttonsClicked[RawInputState.ButtonIndex(button)] = true;
        return this;
    }

    /// <summary>Turns the wheel by <paramref name="delta"/> (positive up) in the next sample; several calls add up.</summary>
    public ScriptedInputSource Scroll(float delta)
    {
        _wheel += delta;
        return this;
    }

    /// <summary>Holds <paramref name="key"/> down from the next sample on.</summary>
    public ScriptedInputSource HoldKey(Key key)
    {
        _keysHeld.Add(key);
        return this;
    }

    /// <summary>Lets go of <paramref name="key"/>.</summary>
    public ScriptedInputSource ReleaseKey(Key key)
    {
        _keysHeld.Remove(key);
        return this;
    }

    /// <summary>Types <paramref name="text"/>, reported by the next sample after any text typed before it.</summary>
    public ScriptedInputSource Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _typed.Append(text);
        _entry.Add(TextInputEvent.Typed(text));
        return this;
    }

    /// <summary>
    /// Presses the editing key <paramref name="key"/> once between the text typed before and after it, as a window
    /// reports a press it took between two frames; the key is not held.
    /// </summary>
    public ScriptedInputSource PressKey(Key key)
    {
        _entry.Add(TextInputEvent.Pressed(key));
        return this;
    }

    /// <summary>Puts finger <paramref name="fingerId"/> down at <paramref name="position"/>.</summary>
    /// <exception cref="InvalidOperationException">The finger is already down.</exception>
    public ScriptedInputSource FingerDown(int fingerId, Vector2 position)
    {
        if (!_fingers.TryAdd(fingerId, position))
            throw new InvalidOperationException($"Finger {fingerId} is already down.");
        return this;
    }

    /// <summary>Moves finger <paramref name="fingerId"/>, which is down, to <paramref name="position"/>.</summary>
    /// <exception cref="InvalidOperationException">The finger is not down.</exception>
    public ScriptedInputSource FingerMove(int fingerId, Vector2 position)
    {
        if (!_fingers.ContainsKey(fingerId))
            throw new InvalidOperationException($"Finger {fingerId} is not down.");
        _fingers[fingerId] = position;
        return this;
    }

    /// <summary>Lifts finger <paramref name="fingerId"/>, which is down.</summary>
    /// <exception cref="InvalidOperationException">The finger is not down.</exception>
    public ScriptedInputSource FingerUp(int fingerId)
    {
        if (!_fingers.Remove(fingerId))
            throw new InvalidOperationException($"Finger {fingerId} is not down.");
        return this;
    }

    /// <summary>Makes the next sample report that the system took every touch away.</summary>
    public ScriptedInputSource CancelTouches()
    {
        _cancel = true;
        return this;
    }

    /// <summary>Lets go of every button, key and finger.</summary>
    public ScriptedInputSource ReleaseAll()
    {
        Array.Clear(_buttonsHeld);
        _keysHeld.Clear();
        _fingers.Clear();
        return this;
    }

    /// <inheritdoc />
    public void Sample(RawInputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.PointerPosition = PointerPosition;
        _buttonsHeld.CopyTo(state.ButtonsHeld, 0);
        _buttonsClicked.CopyTo(state.ButtonsClicked, 0);
        Array.Clear(_buttonsClicked);
        state.WheelDelta = _wheel;
        state.KeysHeld.Clear();
        state.KeysHeld.UnionWith(_keysHeld);
        state.TypedText = _typed.ToString();
        state.TextEvents.Clear();
        // Typing alone reports as typed text; a pressed key keeps its place among the characters.
        if (_entry.Exists(static e => e.Key != Key.None))
            state.TextEvents.AddRange(_entry);
        state.Fingers.Clear();
        foreach (var (id, position) in _fingers)
            state.Fingers[id] = position;
        state.TouchesCancelled = _cancel;

        _wheel = 0f;
        _typed.Clear();
        _entry.Clear();
        _cancel = false;
    }
}
