using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

/// <summary>The quest popup.</summary>
[StandIn("PanelPopupQuestSystem", "the quests, the quest pass, the career path and the timed events")]
public class PanelPopupQuestSystem : UIPopupPanelStandIn
{
    /// <summary>The tabs the popup opens on.</summary>
    public enum PopupQuestTypes
    {
        QuestPass = 0,
        Quest = 1,
    }

    /// <summary>The tab shown at the next opening.</summary>
    public PopupQuestTypes m_OpenType;

    /// <summary>The quest page is showing.</summary>
    public bool IsActiveQuestPopup => IsActive;

    /// <summary>Records the call.</summary>
    public void RefreshQuestListSlot(bool isReset) => Record($"RefreshQuestListSlot({isReset})");

    /// <summary>Records the call.</summary>
    public void RefreshDailyGiftSlot() => Record("RefreshDailyGiftSlot()");

    /// <summary>Records the call.</summary>
    public void RefershQuestPass(bool isReset) => Record($"RefershQuestPass({isReset})");

    /// <summary>Records the call.</summary>
    public void PurchasePremiumPass() => Record("PurchasePremiumPass()");
}
