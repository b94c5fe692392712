using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// Turns the pointer's events on its object into handlers. Setting a handler (<c>listener.Click = f</c>) replaces
/// those there were; adding (<c>listener.Click += f</c>) keeps them. Each handler gets the object.
/// </summary>
/// <remarks>
/// <para>Handlers run on the main thread, in the update phase, before the frame's script updates.</para>
/// <para>An event runs each handler once, in the order they were first added: adding a handler it already has (the
/// same method on the same object, as a screen that binds on every opening does) adds no second run. A component's
/// own method that the event's message reaches gets the event from the message; a handler that calls it as well
/// would run it twice.</para>
/// </remarks>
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

    private void OnClick() => Run(Click, SceneObject, static (h, o) => h(o));

    private void OnDoubleClick() => Run(DoubleClick, SceneObject, static (h, o) => h(o));

    private void OnPress(bool pressed) => Run(Press, (SceneObject, pressed), static (h, a) => h(a.SceneObject, a.pressed));

    private void OnHover(bool over) => Run(Hover, (SceneObject, over), static (h, a) => h(a.SceneObject, a.over));

    private void OnDragStart() => Run(DragStart, SceneObject, static (h, o) => h(o));

    private void OnDrag(Vector2 delta) => Run(Drag, (SceneObject, delta), static (h, a) => h(a.SceneObject, a.delta));

    private void OnDragEnd() => Run(DragEnd, SceneObject, static (h, o) => h(o));

    private void OnScroll(float delta) => Run(Scroll, (SceneObject, delta), static (h, a) => h(a.SceneObject, a.delta));

    // Runs each handler of an event once: one equal to an earlier one in the list is skipped. The list is taken before
    // any runs, so a handler that changes it changes the next event, not this one.
    private static void Run<T, TArgument>(T? handlers, TArgument argument, Action<T, TArgument> call) where T : Delegate
    {
        if (handlers is null)
            return;
        if (handlers.HasSingleTarget)
        {
            call(handlers, argument);
            return;
        }
        var list = handlers.GetInvocationList();
        for (int i = 0; i < list.Length; i++)
        {
            if (Array.IndexOf(list, list[i], 0, i) < 0)
                call((T)list[i], argument);
        }
    }
}
