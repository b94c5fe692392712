using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

/// <summary>The popup that offers more quest-pass tiers after a purchase.</summary>
public class PanelPopupBuyQuestTierIncrease : UIPopupPanel
{
    /// <summary>The product just bought.</summary>
    public int m_BuyProductID;
}
