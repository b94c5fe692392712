using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>
/// The UI's pointer handling for one host. Each frame, after the starts and before any script's update, it casts
/// every touch (the mouse is touch 0) through the UI cameras and sends the events to the object hit: press and
/// release, click, double click, drag start, drag and drag end, hover and wheel.
/// </summary>
/// <remarks>
/// <para>Events reach every component on the object as messages (<c>OnPress(bool)</c>, <c>OnClick()</c>,
/// <c>OnDoubleClick()</c>, <c>OnDragStart()</c>, <c>OnDrag(Vector2)</c>, <c>OnDragEnd()</c>, <c>OnHover(bool)</c>,
/// <c>OnScroll(float)</c>); <see cref="UIEventListener"/> turns them into handlers.</para>
/// <para>A release goes to the object that got the press, wherever the pointer is by then; it is a click only when
/// the pointer is still over that object's collider and never moved past <see cref="DragThreshold"/>.</para>
/// <para>Main thread only.</para>
/// </remarks>
public sealed class UIEventSystem
{
    private readonly EngineHost _host;
    private readonly List<UI2DCamera> _cameras = new();
    private readonly List<UIRoot> _roots = new();
    // In the order they were attached; a removed collider leaves a hole, closed up before the list is next read, so a
    // removal costs the same however many colliders there are.
    private readonly List<BoxColliderUI?> _colliders = new();
    private int _colliderHoles;
    private readonly Dictionary<int, TouchState> _touches = new();
    private readonly List<int> _ended = new();
    private readonly List<UIRoot> _preparing = new();
    private readonly List<UIHit> _hits = new();
    private SceneObject? _lastClicked;
    private float _lastClickTime = float.NegativeInfinity;

    // The last pointer cast: what it hit, through which cameras' rays, at which version of what hits depend on. The
    // pointer usually stands still over a UI that does not change, and then the cast's answer is the same.
    private int _hitsVersion;
    private int _castVersion = -1;
    private readonly List<(Ray Ray, int Mask)> _castRays = new();
    private SceneObject? _castObject;
    private Vector3 _castWorldTouch;

    internal UIEventSystem(EngineHost host) => _host = host;

    /// <summary>How far, in screen pixels, a pressed pointer may move before the press becomes a drag and no longer clicks.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The longest time, in real seconds, between two clicks on one object that makes them a double click.</summary>
    public float DoubleClickTime { get; set; } = 0.25f;

    /// <summary>The object the pointer is over while no touch is down; null when none.</summary>
    public SceneObject? HoveredObject { get; private set; }

    /// <summary>The object pressed by finger <paramref name="fingerId"/>, or null.</summary>
    public SceneObject? GetPressedObject(int fingerId = InputState.MouseFingerId) =>
        _touches.TryGetValue(fingerId, out var state) ? state.Pressed : null;

    /// <summary>True while any touch holds a press on a UI object.</summary>
    public bool IsPressing => _touches.Values.Any(t => t.Pressed is not null);

    /// <summary>The font of labels that name none; the program sets it once it has loaded its font.</summary>
    public UIFont? DefaultFont { get; set; }

    /// <summary>Raised when a UI element asks for a sound by name (a button's click sound); the game's sound plays it.</summary>
    public event Action<string>? SoundRequested;

    /// <summary>The finger whose event is being sent now (the mouse is 0); -100 outside an event.</summary>
    public int CurrentTouchId { get; private set; } = NoTouch;

    /// <summary>The screen position of the touch whose event is being sent now.</summary>
    public Vector2 CurrentTouchPosition { get; private set; }

    /// <summary>The world point the touch that sent the latest event hit, or its point in the camera's plane when it hit nothing.</summary>
    public Vector3 LastWorldTouch { get; private set; }

    /// <summary>The camera the current touch is cast through.</summary>
    public UI2DCamera? CurrentCamera => FirstCamera;

    /// <summary>The value of <see cref="CurrentTouchId"/> outside an event.</summary>
    public const int NoTouch = -100;

    /// <summary>The enabled UI cameras, highest camera depth first.</summary>
    public IReadOnlyList<UI2DCamera> Cameras => _cameras;

    internal UI2DCamera? FirstCamera => _cameras.Count > 0 ? _cameras[0] : null;

    internal IReadOnlyList<BoxColliderUI> Colliders
    {
        get
        {
            CloseColliderHoles();
            return _colliders!;
        }
    }

    /// <summary>Asks for the sound <paramref name="name"/>; nothing for an empty name.</summary>
    public void PlaySound(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            SoundRequested?.Invoke(name);
    }

    /// <summary>The first UI hit at a screen point, through the cameras in depth order; false when none is hit.</summary>
    public bool Raycast(Vector2 screenPoint, out UIHit hit)
    {
        foreach (var camera in _cameras)
        {
            if (UIHitTest.Raycast(camera, screenPoint, out hit))
                return true;
        }
        hit = default;
        return false;
    }

    /// <summary>
    /// Says that something a pointer's hit depends on may have changed: a transform, an object's activity or layer, a
    /// component added or destroyed, a collider's box, a panel's depth or clip, a widget's depth or rectangle.
    /// </summary>
    internal void MarkHitsStale() => _hitsVersion++;

    /// <summary>Counts the calls of <see cref="MarkHitsStale"/>: unchanged, nothing a hit or an anchor depends on moved.</summary>
    internal int HitsVersion => _hitsVersion;

    internal void AddCamera(UI2DCamera camera)
    {
        MarkHitsStale();
        if (_cameras.Contains(camera))
            return;
        _cameras.Add(camera);
        // Stable: cameras of equal depth keep the order they were enabled in.
        var ordered = _cameras.OrderByDescending(c => c.Camera.Depth).ToList();
        _cameras.Clear();
        _cameras.AddRange(ordered);
    }

    internal void RemoveCamera(UI2DCamera camera)
    {
        MarkHitsStale();
        _cameras.Remove(camera);
    }

    internal void AddRoot(UIRoot root)
    {
        if (!_roots.Contains(root))
            _roots.Add(root);
    }

    internal void RemoveRoot(UIRoot root) => _roots.Remove(root);

    internal void AddCollider(BoxColliderUI collider)
    {
        MarkHitsStale();
        // Holes are closed once they are half the list, so a list that only comes and goes stays its own size.
        if (_colliderHoles > _colliders.Count / 2)
            CloseColliderHoles();
        collider.ListIndex = _colliders.Count;
        _colliders.Add(collider);
    }

    internal void RemoveCollider(BoxColliderUI collider)
    {
        MarkHitsStale();
        int index = collider.ListIndex;
        if (index < 0 || index >= _colliders.Count || _colliders[index] != collider)
            return;
        _colliders[index] = null;
        collider.ListIndex = -1;
        _colliderHoles++;
    }

    private void CloseColliderHoles()
    {
        if (_colliderHoles == 0)
            return;
        int kept = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i] is { } collider)
            {
                collider.ListIndex = kept;
                _colliders[kept++] = collider;
            }
        }
        _colliders.RemoveRange(kept, _colliders.Count - kept);
        _colliderHoles = 0;
    }

    /// <summary>Runs the frame's pointer events. Called by the host before the scripts' updates.</summary>
    internal void ProcessPointer()
    {
        if (_cameras.Count == 0 && _touches.Count == 0)
            return;
        // A root may go while the roots prepare: they are walked from a copy.
        _preparing.Clear();
        _preparing.AddRange(_roots);
        foreach (var root in _preparing)
            root.PrepareForPointer();
        _preparing.Clear();

        var input = _host.Input;
        foreach (var touch in input.Touches)
            ProcessTouch(touch);
        // A finger the input no longer reports (its source switched) lets go of its press without a click.
        _ended.Clear();
        foreach (int id in _touches.Keys)
        {
            if (!input.TryGetTouch(id, out _))
                _ended.Add(id);
        }
        foreach (int id in _ended)
        {
            Release(_touches[id], click: false);
            _touches.Remove(id);
        }

        UpdateHover(input);
        if (input.WheelDelta != 0f && HitObject(input.PointerPosition) is { } wheelTarget)
            Send(wheelTarget, "OnScroll", input.WheelDelta);
    }

    private void ProcessTouch(Touch touch)
    {
        CurrentTouchId = touch.FingerId;
        CurrentTouchPosition = touch.Position;
        try
        {
            ProcessTouchEvents(touch);
        }
        finally
        {
            CurrentTouchId = NoTouch;
        }
    }

    private void ProcessTouchEvents(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
            {
                var target = HitObject(touch.Position);
                var state = new TouchState { Pressed = target, Start = touch.Position };
                _touches[touch.FingerId] = state;
                if (target is not null)
                {
                    if (HoveredObject is { } hovered)
                    {
                        // A press takes the hover away; the pointer is pressing, no longer just over things.
                        HoveredObject = null;
                        Send(hovered, "OnHover", false);
                    }
                    Send(target, "OnPress", true);
                }
                break;
            }
            case TouchPhase.Moved or TouchPhase.Stationary:
            {
                if (!_touches.TryGetValue(touch.FingerId, out var state) || state.Pressed is not { } pressed)
                    break;
                if (!state.Dragging && Vector2.Distance(touch.Position, state.Start) > DragThreshold)
                {
                    state.Dragging = true;
                    Send(pressed, "OnDragStart");
                }
                if (state.Dragging && touch.Delta != Vector2.Zero && !pressed.IsDestroyed)
                    Send(pressed, "OnDrag", touch.Delta);
                break;
            }
            case TouchPhase.Ended or TouchPhase.Cancelled:
            {
                if (!_touches.Remove(touch.FingerId, out var state))
                    break;
                bool click = touch.Phase == TouchPhase.Ended && !state.Dragging && state.Pressed is not null
                    && HitObject(touch.Position) == state.Pressed;
                Release(state, click);
                break;
            }
        }
    }

    private void Release(TouchState state, bool click)
    {
        if (state.Pressed is not { } pressed || pressed.IsDestroyed)
            return;
        Send(pressed, "OnPress", false);
        if (state.Dragging)
            Send(pressed, "OnDragEnd");
        if (!click)
            return;
        Send(pressed, "OnClick");
        float now = _host.Time.RealTime;
        if (_lastClicked == pressed && now - _lastClickTime <= DoubleClickTime)
        {
            _lastClicked = null;
            Send(pressed, "OnDoubleClick");
        }
        else
        {
            _lastClicked = pressed;
            _lastClickTime = now;
        }
    }

    private void UpdateHover(InputState input)
    {
        if (_touches.Count > 0)
            return;
        var over = HitObject(input.PointerPosition);
        if (over == HoveredObject)
            return;
        var previous = HoveredObject;
        HoveredObject = over;
        if (previous is { IsDestroyed: false })
            Send(previous, "OnHover", false);
        if (over is not null)
            Send(over, "OnHover", true);
    }

    private SceneObject? HitObject(Vector2 screenPoint)
    {
        if (!IsCastCurrent(screenPoint))
        {
            _castObject = null;
            _castWorldTouch = LastWorldTouch;
            bool found = false;
            foreach (var camera in _cameras)
            {
                UIHitTest.RaycastAll(camera, camera.ScreenPointToRay(screenPoint), camera.EventMask, UI2DCamera.DefaultRayLength, _hits);
                if (_hits.Count == 0)
                    continue;
                _castObject = _hits[0].Object;
                _castWorldTouch = _hits[0].Point;
                found = true;
                break;
            }
            if (!found && FirstCamera is { } first)
                _castWorldTouch = first.ScreenToWorldPoint(screenPoint);
            _hits.Clear();
        }
        LastWorldTouch = _castWorldTouch;
        return _castObject;
    }

    // True when the last cast answers for this one: the same rays through the same cameras and nothing it depends on
    // changed since. The rays are compared rather than the point, so a moved or resized camera casts again.
    private bool IsCastCurrent(Vector2 screenPoint)
    {
        bool current = _castVersion == _hitsVersion && _castRays.Count == _cameras.Count && _castObject is not { IsDestroyed: true };
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var key = (camera.ScreenPointToRay(screenPoint), camera.EventMask);
            if (current && !_castRays[i].Equals(key))
                current = false;
            if (i < _castRays.Count)
                _castRays[i] = key;
            else
                _castRays.Add(key);
        }
        if (_castRays.Count > _cameras.Count)
            _castRays.RemoveRange(_cameras.Count, _castRays.Count - _cameras.Count);
        _castVersion = _hitsVersion;
        return current;
    }

    private static void Send(SceneObject target, string message) => target.SendMessage(message);

    private static void Send(SceneObject target, string message, object argument) => target.SendMessage(message, argument);

    private sealed class TouchState
    {
        public SceneObject? Pressed;
        public Vector2 Start;
        public bool Dragging;
    }
}
