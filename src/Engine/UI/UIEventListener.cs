using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// Turns the pointer's events on its object into handlers. Setting a handler (<c>listener.Click = f</c>) replaces
/// those there were; adding (<c>listener.Click += f</c>) keeps them. Each handler gets the object.
/// </summary>
/// <remarks>Handlers run on the main thread, in the update phase, before the frame's script updates.</remarks>
public sealed class UIEventListener : ScriptComponent
{
    /// <summary>A press and release on the object's collider without a drag.</summary>
    public Action<SceneObject>? Click { get; set; }

    /// <summary>A second click on the object soon after the first.</summary>
    public Action<SceneObject>? DoubleClick { get; set; }

    /// <summary>Pressed (true) and released (false).</summary>
    public Action<SceneObject, bool>? Press { get; set; }

    /// <summary>The pointer came over the object (true) or left it (false).</summary>
    public Action<SceneObject, bool>? Hover { get; set; }

    /// <summary>A press moved past the drag threshold.</summary>
    public Action<SceneObject>? DragStart { get; set; }

    /// <summary>A dragging pointer moved by the given screen pixels.</summary>
    public Action<SceneObject, Vector2>? Drag { get; set; }

    /// <summary>A drag ended with the release.</summary>
    public Action<SceneObject>? DragEnd { get; set; }

    /// <summary>The wheel turned over the object (positive up).</summary>
    public Action<SceneObject, float>? Scroll { get; set; }

    /// <summary>The listener on <paramref name="obj"/>, added when it has none.</summary>
    public static UIEventListener Get(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetComponent<UIEventListener>() ?? obj.AddComponent<UIEventListener>();
    }

    private void OnClick() => Click?.Invoke(SceneObject);

    private void OnDoubleClick() => DoubleClick?.Invoke(SceneObject);

    private void OnPress(bool pressed) => Press?.Invoke(SceneObject, pressed);

    private void OnHover(bool over) => Hover?.Invoke(SceneObject, over);

    private void OnDragStart() => DragStart?.Invoke(SceneObject);

    private void OnDrag(Vector2 delta) => Drag?.Invoke(SceneObject, delta);

    private void OnDragEnd() => DragEnd?.Invoke(SceneObject);

    private void OnScroll(float delta) => Scroll?.Invoke(SceneObject, delta);
}
