using System.Numerics;

namespace GolfGame.Engine.Input;

/// <summary>
/// The engine's input for the current frame, built from successive raw device states: the pointer, mouse buttons,
/// wheel, keys and typed text, and the touches with their phases.
/// </summary>
/// <remarks>
/// <para>The host calls <see cref="Update"/> once at the start of each tick; everything read in that tick describes
/// that frame. "Down" and "up" are true for the one frame in which a button or key changed; a mouse click pressed and
/// released within one raw frame is down in that frame and up in the next.</para>
/// <para>While <see cref="MouseAsTouch"/> is on (the desktop), the left mouse button is touch 0 at the pointer; when it
/// is off, touches come from the fingers the device reports, with their own ids. Touches are listed in the order they
/// began; fingers that come down in the same frame are listed by id.</para>
/// <para>Main thread only.</para>
/// </remarks>
public sealed class InputState
{
    /// <summary>The finger id the mouse takes when it stands in for a touch.</summary>
    public const int MouseFingerId = 0;

    private readonly bool[] _buttonsHeld = new bool[RawInputState.ButtonCount];
    private readonly bool[] _buttonsDown = new bool[RawInputState.ButtonCount];
    private readonly bool[] _buttonsUp = new bool[RawInputState.ButtonCount];
    // A click whose press and release fell in one frame is held for that frame and let go in the next, so that the
    // press and the release each have a frame of their own.
    private readonly bool[] _releasePending = new bool[RawInputState.ButtonCount];
    private readonly HashSet<Key> _keysHeld = new();
    private readonly HashSet<Key> _keysDown = new();
    private readonly HashSet<Key> _keysUp = new();
    private readonly List<TextInputEvent> _textEvents = new();
    private List<Touch> _touches = new();
    private List<Touch> _nextTouches = new();
    private readonly Dictionary<int, Vector2> _present = new();
    private readonly List<int> _began = new();
    // Fingers still down after a cancel; they stay out of the touch list until lifted, so a held finger does not
    // start a fresh press on whatever appeared under it.
    private readonly HashSet<int> _suppressed = new();
    private bool _updated;
    private bool _lastSourceWasMouse;

    /// <summary>True (the default) when the left mouse button stands in for touch 0; false on a touch screen.</summary>
    public bool MouseAsTouch { get; set; } = true;

    /// <summary>
    /// The key that, held with the left button while <see cref="MouseAsTouch"/> is on, adds a second touch mirrored
    /// about the point where the button went down, so that a two-finger pinch can be played with a mouse; null turns it off.
    /// </summary>
    public Key? PinchModifier { get; set; } = Key.LeftControl;

    /// <summary>The finger id of the mirrored second touch.</summary>
    public const int MirroredFingerId = 1;

    private Vector2 _mousePressPoint;
    private bool _mouseWasHeld;

    /// <summary>The real time given to the last <see cref="Update"/>, in seconds.</summary>
    public float Time { get; private set; }

    /// <summary>Real seconds between the last two updates; zero on the first.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Pointer position in screen pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the last frame; zero on the first.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Characters typed this frame, in order; empty when none.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>The frame's text entry in order: typed characters and the editing keys pressed between them.</summary>
    public IReadOnlyList<TextInputEvent> TextEvents => _textEvents;

    /// <summary>The touches this frame, including those that ended or were cancelled this frame, in the order they began.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>How many touches <see cref="Touches"/> holds.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>True in the frame the back key (Escape) went down.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>The touch at <paramref name="index"/> in <see cref="Touches"/>.</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touches.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {_touches.Count} touches this frame.");
        return _touches[index];
    }

    /// <summary>Finds this frame's touch of a finger.</summary>
    public bool TryGetTouch(int fingerId, out Touch touch)
    {
        foreach (var t in _touches)
        {
            if (t.FingerId == fingerId)
            {
                touch = t;
                return true;
            }
        }
        touch = default;
        return false;
    }

    /// <summary>True while <paramref name="button"/> is held.</summary>
    public bool GetButton(MouseButton button) => _buttonsHeld[RawInputState.ButtonIndex(button)];

    /// <summary>True in the frame <paramref name="button"/> went down.</summary>
    public bool GetButtonDown(MouseButton button) => _buttonsDown[RawInputState.ButtonIndex(button)];

    /// <summary>True in the frame <paramref name="button"/> was released.</summary>
    public bool GetButtonUp(MouseButton button) => _buttonsUp[RawInputState.ButtonIndex(button)];

    /// <summary>True while <paramref name="key"/> is held.</summary>
    public bool GetKey(Key key) => _keysHeld.Contains(key);

    /// <summary>True in the frame <paramref name="key"/> went down.</summary>
    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    /// <summary>True in the frame <paramref name="key"/> was released.</summary>
    public bool GetKeyUp(Key key) => _keysUp.Contains(key);

    /// <summary>Turns this frame's raw device state into the frame's input. Called by the host once per tick, first.</summary>
    /// <param name="raw">What the input source reported this frame; read, not kept.</param>
    /// <param name="realTime">Real seconds since start, independent of the time scale.</param>
    public void Update(RawInputState raw, float realTime)
    {
        ArgumentNullException.ThrowIfNull(raw);
        DeltaTime = _updated ? Math.Max(0f, realTime - Time) : 0f;
        Time = realTime;

        PointerDelta = _updated ? raw.PointerPosition - PointerPosition : Vector2.Zero;
        PointerPosition = raw.PointerPosition;
        WheelDelta = raw.WheelDelta;
        TypedText = raw.TypedText ?? "";

        for (int i = 0; i < RawInputState.ButtonCount; i++)
        {
            bool held = raw.ButtonsHeld[i];
            if (_releasePending[i])
            {
                // A new press already held shows from the next frame on, after this release.
                held = false;
                _releasePending[i] = false;
            }
            else if (!held && !_buttonsHeld[i] && raw.ButtonsClicked[i])
            {
                held = true;
                _releasePending[i] = true;
            }
            _buttonsDown[i] = held && !_buttonsHeld[i];
            _buttonsUp[i] = !held && _buttonsHeld[i];
            _buttonsHeld[i] = held;
        }

        _keysDown.Clear();
        _keysUp.Clear();
        foreach (var key in raw.KeysHeld)
        {
            if (!_keysHeld.Contains(key))
                _keysDown.Add(key);
        }
        foreach (var key in _keysHeld)
        {
            if (!raw.KeysHeld.Contains(key))
                _keysUp.Add(key);
        }
        _keysHeld.Clear();
        _keysHeld.UnionWith(raw.KeysHeld);

        _textEvents.Clear();
        if (raw.TextEvents.Count > 0)
        {
            _textEvents.AddRange(raw.TextEvents);
            TypedText = string.Concat(raw.TextEvents.Select(static e => e.Text));
        }
        else
        {
            if (TypedText.Length > 0)
                _textEvents.Add(TextInputEvent.Typed(TypedText));
            foreach (var key in _keysDown)
            {
                if (TextInputEvent.EditingKeys.Contains(key))
                    _textEvents.Add(TextInputEvent.Pressed(key));
            }
        }

        UpdateTouches(raw);
        _updated = true;
    }

    private void UpdateTouches(RawInputState raw)
    {
        _present.Clear();
        if (MouseAsTouch)
        {
            bool held = _buttonsHeld[(int)MouseButton.Left];
            if (held && !_mouseWasHeld)
                _mousePressPoint = raw.PointerPosition;
            _mouseWasHeld = held;
            if (held)
            {
                _present[MouseFingerId] = raw.PointerPosition;
                if (PinchModifier is { } modifier && raw.KeysHeld.Contains(modifier))
                    _present[MirroredFingerId] = 2f * _mousePressPoint - raw.PointerPosition;
            }
        }
        else
        {
            foreach (var (id, position) in raw.Fingers)
                _present[id] = position;
        }

        // Touches of the source that was just switched off cannot end normally: nothing reports their lifting.
        bool cancel = raw.TouchesCancelled || (_updated && MouseAsTouch != _lastSourceWasMouse);
        _lastSourceWasMouse = MouseAsTouch;

        _suppressed.RemoveWhere(id => !_present.ContainsKey(id));
        if (cancel)
            _suppressed.UnionWith(_present.Keys);

        _nextTouches.Clear();
        foreach (var t in _touches)
        {
            if (!t.IsDown)
                continue;
            if (cancel)
                _nextTouches.Add(t with { Delta = Vector2.Zero, Phase = TouchPhase.Cancelled, DeltaTime = DeltaTime });
            else if (_present.TryGetValue(t.FingerId, out var position))
            {
                var phase = position == t.Position ? TouchPhase.Stationary : TouchPhase.Moved;
                _nextTouches.Add(new Touch(t.FingerId, position, position - t.Position, phase, DeltaTime));
            }
            else
                _nextTouches.Add(t with { Delta = Vector2.Zero, Phase = TouchPhase.Ended, DeltaTime = DeltaTime });
        }

        _began.Clear();
        foreach (int id in _present.Keys)
        {
            if (!_suppressed.Contains(id) && !IsTracked(id))
                _began.Add(id);
        }
        _began.Sort();
        foreach (int id in _began)
            _nextTouches.Add(new Touch(id, _present[id], Vector2.Zero, TouchPhase.Began, 0f));

        (_touches, _nextTouches) = (_nextTouches, _touches);
    }

    private bool IsTracked(int fingerId)
    {
        foreach (var t in _nextTouches)
        {
            if (t.FingerId == fingerId)
                return true;
        }
        return false;
    }
}
