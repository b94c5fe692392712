using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>Binds button events through the toolkit's event listener of an object, doing nothing when the object is missing.</summary>
public static class ButtonEventUtility
{
    /// <summary>Makes <paramref name="callback"/> the click handler of <paramref name="btn"/>, replacing the one it had.</summary>
    public static void SetSafeClickEvent(SceneObject? btn, Action<SceneObject>? callback)
    {
        if (btn.IsAlive())
            UIEventListener.Get(btn).Click = callback;
    }

    /// <summary>Makes <paramref name="callback"/> the click handler of the widget's object.</summary>
    public static void SetSafeClickEvent(UIWidget? btn, Action<SceneObject>? callback)
    {
        if (btn.IsAlive())
            SetSafeClickEvent(btn.SceneObject, callback);
    }

    /// <summary>Makes <paramref name="callback"/> the drag handler (with the drag delta) of the widget's object.</summary>
    public static void SetSafeDragEvent(UIWidget? btn, Action<SceneObject, Vector2>? callback)
    {
        if (btn.IsAlive())
            UIEventListener.Get(btn.SceneObject).Drag = callback;
    }

    /// <summary>Makes <paramref name="callback"/> the drag-start handler of the widget's object.</summary>
    public static void SetSafeDragStartEvent(UIWidget? btn, Action<SceneObject>? callback)
    {
        if (btn.IsAlive())
            UIEventListener.Get(btn.SceneObject).DragStart = callback;
    }

    /// <summary>Makes <paramref name="callback"/> the drag-end handler of the widget's object.</summary>
    public static void SetSafeDragEndEvent(UIWidget? btn, Action<SceneObject>? callback)
    {
        if (btn.IsAlive())
            UIEventListener.Get(btn.SceneObject).DragEnd = callback;
    }

    /// <summary>Makes <paramref name="callback"/> the press handler (with the pressed state) of <paramref name="btn"/>.</summary>
    public static void SetSafePressEvent(SceneObject? btn, Action<SceneObject, bool>? callback)
    {
        if (btn.IsAlive())
            UIEventListener.Get(btn).Press = callback;
    }
}
