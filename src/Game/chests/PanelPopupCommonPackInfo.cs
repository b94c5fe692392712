using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>The chest contents information popup.</summary>
[StandIn("PanelPopupCommonPackInfo", "the chests, card packs, rewards and the gift inbox")]
public class PanelPopupCommonPackInfo : UIPopupPanelStandIn
{
    /// <summary>Whether binding an item succeeds.</summary>
    public bool m_bindSucceeds = true;

    /// <summary>Records the call; answers <see cref="m_bindSucceeds"/>.</summary>
    public bool SetCardPack(int itemID, EItemType type)
    {
        Record($"SetCardPack({itemID},{type})");
        return m_bindSucceeds;
    }
}
