using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The ball information popup.</summary>
public class PanelPopupCommonBallInfo : UIPopupPanelStandIn
{
    /// <summary>Whether binding an item succeeds.</summary>
    public bool m_bindSucceeds = true;

    /// <summary>Records the call; answers <see cref="m_bindSucceeds"/>.</summary>
    public bool SetBallData(int itemID)
    {
        Record($"SetBallData({itemID})");
        return m_bindSucceeds;
    }
}
