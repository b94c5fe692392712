using GolfGame.Game.Platform.DevTools;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

// State 1: with the developer switch, the server-group popup; without it the state passes at once.
public partial class PhaseGolfTitle
{
    private bool m_isServerSelectClosed;

    /// <summary>State 1: opens the developer's server-group popup with the switch on, else passes at once.</summary>
    public void ServerSelect()
    {
        if (!DeveloperSettings.Of(Host).IsOn || TemplateManager.panelServerForceSelect is not { } popup)
        {
            NextState();
            return;
        }
        m_isServerSelectClosed = false;
        popup.Init(_ => m_isServerSelectClosed = true);
        UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Top);
    }

    /// <summary>State 1 per frame: moves on once the popup has closed, its wiping done.</summary>
    public void ServerSelectUpdate()
    {
        if (!m_isServerSelectClosed)
            return;
        m_isServerSelectClosed = false;
        NextState();
    }
}
