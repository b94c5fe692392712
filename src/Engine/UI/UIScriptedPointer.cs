using GolfGame.Engine.Input;

namespace GolfGame.Engine.UI;

/// <summary>Scripted input aimed at widgets, so a test clicks through the real hit path as a player would.</summary>
public static class UIScriptedPointer
{
    /// <summary>
    /// Moves the pointer to the screen pixel at the centre of <paramref name="widget"/>, seen through the UI camera
    /// that shows it. A click is then a press, a tick, a release and a tick.
    /// </summary>
    /// <exception cref="InvalidOperationException">No UI camera shows the widget.</exception>
    public static ScriptedInputSource MoveTo(this ScriptedInputSource input, UIWidget widget)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(widget);
        var camera = widget.Panel?.FindCamera() ?? widget.Host.UI.Cameras.FirstOrDefault()
            ?? throw new InvalidOperationException($"No UI camera shows \"{widget.Name}\".");
        var point = camera.GetScreenPosition(widget);
        return input.MoveTo(point.X, point.Y);
    }
}
