using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Widgets;

/// <summary>Sends named messages with a bool to a target on press, hover, click and double click.</summary>
public class UICustomButtonMessage : ScriptComponent
{
    /// <summary>Where messages go; the own object when missing.</summary>
    public SceneObject? target;

    /// <summary>The message of presses and releases.</summary>
    public string functionPressName = "";

    /// <summary>The message of hovering.</summary>
    public string functionHoverName = "";

    /// <summary>The message of clicks.</summary>
    public string functionClickName = "";

    /// <summary>The message of double clicks.</summary>
    public string functionDoubleClickName = "";

    /// <summary>True to send to the target and every active object below it.</summary>
    public bool includeChildren;

    /// <summary>True once started.</summary>
    public bool mStarted;

    /// <summary>True while hovered.</summary>
    public bool mHighlighted;

    /// <inheritdoc />
    protected override void Start() => mStarted = true;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (mStarted && mHighlighted)
            OnHover(Host.UI.HoveredObject == SceneObject);
    }

    /// <summary>Sends <paramref name="functionName"/> with <paramref name="isPressed"/>; no receiver is needed.</summary>
    public void Send(string functionName, bool isPressed)
    {
        if (string.IsNullOrEmpty(functionName))
            return;
        if (!target.IsAlive())
            target = SceneObject;
        if (includeChildren)
            target.BroadcastMessage(functionName, isPressed);
        else
            target.SendMessage(functionName, isPressed);
    }

    private void OnHover(bool isOver)
    {
        if (!IsActiveAndEnabled)
            return;
        if (!string.IsNullOrEmpty(functionHoverName))
            Send(functionHoverName, isOver);
        mHighlighted = isOver;
    }

    private void OnPress(bool isPressed)
    {
        if (IsActiveAndEnabled)
            Send(functionPressName, isPressed);
    }

    private void OnClick()
    {
        if (IsActiveAndEnabled)
            Send(functionClickName, true);
    }

    private void OnDoubleClick()
    {
        if (IsActiveAndEnabled)
            Send(functionDoubleClickName, true);
    }
}
