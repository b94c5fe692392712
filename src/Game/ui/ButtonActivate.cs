using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>A template-bound button that hides itself when activated and shows itself when deactivated.</summary>
public class ButtonActivate : SceneBehaviourObject
{
    /// <summary>True while the object is active.</summary>
    public bool IsActivate => _activeSelf;

    /// <summary>Hides the object.</summary>
    public void Activate() => SetActive(false);

    /// <summary>Shows the object.</summary>
    public void Deactivate() => SetActive(true);
}
