using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// A plain button: on a click it plays its click sound and runs its click handlers in order. It needs a
/// <see cref="BoxColliderUI"/> on its object to be hit.
/// </summary>
/// <remarks>Open for the game's buttons; override <see cref="OnClicked"/>. Main thread only.</remarks>
public class UIButton : ScriptComponent
{
    /// <summary>False to ignore clicks.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>The name of the sound a click asks for; null or empty for none.</summary>
    public string? ClickSound { get; set; }

    /// <summary>What runs on a click, in order; each handler once, however often it was added.</summary>
    public List<Action> ClickHandlers { get; } = new();

    /// <summary>Runs on a click while enabled, before the handlers; the base plays the click sound.</summary>
    protected virtual void OnClicked() => Host.UI.PlaySound(ClickSound);

    private void OnClick()
    {
        if (!IsEnabled)
            return;
        OnClicked();
        // A handler added twice still runs once per click.
        foreach (var handler in ClickHandlers.Distinct().ToArray())
            handler();
    }
}
