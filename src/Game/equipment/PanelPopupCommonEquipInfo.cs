using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The club information popup.</summary>
public class PanelPopupCommonEquipInfo : UIPopupPanelStandIn
{
    /// <summary>Whether binding an item succeeds.</summary>
    public bool m_bindSucceeds = true;

    /// <summary>Records the call; answers <see cref="m_bindSucceeds"/>.</summary>
    public bool SetClubData(int itemID)
    {
        Record($"SetClubData({itemID})");
        return m_bindSucceeds;
    }
}
