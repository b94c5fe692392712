using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

/// <summary>The quest-pass tier purchase popup.</summary>
[StandIn("PanelPopupBuyQuestPassTier", "the quests, the quest pass, the career path and the timed events")]
public class PanelPopupBuyQuestPassTier : UIPopupPanel
{
    /// <summary>Times <see cref="RefreshUI"/> ran.</summary>
    public int RefreshCount { get; private set; }

    /// <summary>Refreshes or closes the popup.</summary>
    public void RefreshUI() => RefreshCount++;
}
