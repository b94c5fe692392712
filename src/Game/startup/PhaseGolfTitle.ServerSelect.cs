using GolfGame.Game.Platform.DevTools;
using GolfGame.Game.UI;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Startup;

// State 1: with the developer switch, the server-group popup; without it the state passes at once.
public partial class PhaseGolfTitle
{
    private bool m_isServerSelectClosed;

    /// <summary>The group the resource server is asked for: the developer's choice at state 1, else None (no forcing).</summary>
    public EServerGroupType m_eForcedServerGroup;

    /// <summary>State 1: opens the developer's server-group popup with the switch on, else passes at once.</summary>
    public void ServerSelect()
    {
        if (!DeveloperSettings.Of(Host).IsOn || TemplateManager.panelServerForceSelect is not { } popup)
        {
            m_eForcedServerGroup = EServerGroupType.None;
            NextState();
            return;
        }
        m_isServerSelectClosed = false;
        popup.Init(group =>
        {
            m_eForcedServerGroup = group;
            m_isServerSelectClosed = true;
        });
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
