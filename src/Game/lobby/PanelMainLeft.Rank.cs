using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

// The Rank tab's screen: the ranking screen opens with its tab and closes when another tab is chosen.
public partial class PanelMainLeft
{
    private static void ShowRank(bool isRank)
    {
        var rank = isRank ? TemplateManager.panelRank : TemplateManager.Instance.FindCached(Social.RankingTemplates.RankPath) as Social.PanelRank;
        if (rank is null)
            return;
        if (isRank)
            UIPopupPanelManager.Instance.Play(rank);
        else if (rank.IsActive)
            rank.OutNow();
    }
}
