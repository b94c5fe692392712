using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

/// <summary>The popup that offers more quest-pass tiers after a purchase.</summary>
[StandIn("PanelPopupBuyQuestTierIncrease", "the quests, the quest pass, the career path and the timed events")]
public class PanelPopupBuyQuestTierIncrease : UIPopupPanel
{
    /// <summary>The product just bought.</summary>
    public int m_BuyProductID;
}
