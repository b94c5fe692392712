namespace GolfGame.Game.UI;

/// <summary>
/// A popup that opens itself at a level through the panel manager: the notice, toast, help and option popups, which
/// their callers open with a level rather than through a shortcut of the manager.
/// </summary>
public abstract class UIPopupComponent : UIPopupPanel
{
    /// <summary>The level the popup was last opened at.</summary>
    public UIPopupLevel Level { get; private set; }

    /// <summary>True while the popup is closing and waits for its deactivation.</summary>
    public bool IsClosing => IsOut;

    /// <summary>Opens the popup at <paramref name="level"/> through the panel manager, which runs <see cref="UIPopupPanel.OnIn"/>.</summary>
    public void Open(UIPopupLevel level)
    {
        Level = level;
        UIPopupPanelManager.Instance.PlayPopup(this, false, level);
    }
}
