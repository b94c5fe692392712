using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Widgets;

/// <summary>A press highlight: one object while pressed, another otherwise, and a callback with the press state.</summary>
public class UIHoverButton : SceneBehaviourObject
{
    /// <summary>Shown when not pressed.</summary>
    public SceneObject? m_NoneActvieTarget;

    /// <summary>Shown while pressed.</summary>
    public SceneObject? m_OnHoverActiveTarget;

    /// <summary>Told of presses (true) and releases or drags off the button (false).</summary>
    public Action<bool>? m_Callback;

    private bool _pressed;

    /// <summary>Sets the callback.</summary>
    public void SetCallback(Action<bool>? callback) => m_Callback = callback;

    /// <summary>Shows the pressed or the normal object.</summary>
    public void SetActiveObject(bool isState)
    {
        UITools.SetActive(m_NoneActvieTarget, !isState);
        UITools.SetActive(m_OnHoverActiveTarget, isState);
    }

    /// <inheritdoc />
    protected override void OnEnable() => SetActiveObject(false);

    /// <inheritdoc />
    protected override void OnDisable() => SetActiveObject(false);

    private void OnPress(bool isPress)
    {
        _pressed = isPress;
        SetActiveObject(isPress);
        m_Callback?.Invoke(isPress);
    }

    // The pointer system reports drags to the pressed object only; leaving the button is seen here.
    private void OnDrag(Vector2 delta)
    {
        if (!_pressed)
            return;
        var ui = Host.UI;
        if (ui.Raycast(ui.CurrentTouchPosition, out var hit) && hit.Object == _sceneObject)
            return;
        _pressed = false;
        SetActiveObject(false);
        m_Callback?.Invoke(false);
    }
}
