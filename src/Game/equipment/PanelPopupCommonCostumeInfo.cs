using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The character and costume information popup.</summary>
public class PanelPopupCommonCostumeInfo : UIPopupPanelStandIn
{
    /// <summary>Whether binding an item succeeds.</summary>
    public bool m_bindSucceeds = true;

    /// <summary>Records the call; answers <see cref="m_bindSucceeds"/>.</summary>
    public bool SetCharacterData(int itemID)
    {
        Record($"SetCharacterData({itemID})");
        return m_bindSucceeds;
    }

    /// <summary>Records the call; answers <see cref="m_bindSucceeds"/>.</summary>
    public bool SetCostumeData(int itemID)
    {
        Record($"SetCostumeData({itemID})");
        return m_bindSucceeds;
    }
}
