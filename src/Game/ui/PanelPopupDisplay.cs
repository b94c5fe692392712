using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>Base of the popups of the lobby's automatic popup queue: a popup that may leave an action to run after it closed.</summary>
public class PanelPopupDisplay : UIPopupPanel
{
    /// <summary>The action to run after the popup closed, or nothing.</summary>
    public Action? m_actionEventAfterOut;

    /// <summary>Whether the popup is showing.</summary>
    public bool IsActivated() => IsActive;

    /// <summary>The opening: forgets an after-close action left by the previous showing.</summary>
    public override void OnIn(bool isFirstCall) => m_actionEventAfterOut = null;

    /// <summary>Whether an after-close action is set.</summary>
    public bool IsExistEventAfterOut() => m_actionEventAfterOut is not null;

    /// <summary>Stores the after-close action.</summary>
    public void SetEventAfterOut(Action? action) => m_actionEventAfterOut = action;

    /// <summary>Runs the after-close action when one is set.</summary>
    public void ExecuteAfterOut() => Utility.SafeInvoke(m_actionEventAfterOut);

    /// <summary>Opens the popup through the panel manager, which runs <see cref="OnIn"/>.</summary>
    public void Open() => UIPopupPanelManager.Instance.PlayPopup(this);
}
