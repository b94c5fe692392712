using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>The clubhouse and caddie information popup.</summary>
public class PanelPopupCommonManage : UIPopupPanelStandIn
{
    /// <summary>Whether binding an item succeeds.</summary>
    public bool m_bindSucceeds = true;

    /// <summary>Records the call; answers <see cref="m_bindSucceeds"/>.</summary>
    public bool SetClubhouseData(int itemID)
    {
        Record($"SetClubhouseData({itemID})");
        return m_bindSucceeds;
    }

    /// <summary>Records the call; answers <see cref="m_bindSucceeds"/>.</summary>
    public bool SetCaddieData(int itemID)
    {
        Record($"SetCaddieData({itemID})");
        return m_bindSucceeds;
    }
}
