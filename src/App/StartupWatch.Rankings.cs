using System.Globalization;
using GolfGame.Game.Social;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The ranking screen: its tab, the division list over the weekly page, and the rows shown are screens of their own;
// so are the moments of the rise and division popups.
public sealed partial class StartupWatch
{
    private static string RankingScreen() => RankPageScreen() + RankingPopupsScreen();

    // The rise popup's moments (before the climb, the row flying, risen) and the division popup's (before the move,
    // moved), each a screen to photograph.
    private static string RankingPopupsScreen()
    {
        var templates = TemplateManager.Instance_noneCreate;
        string text = string.Empty;
        if (templates?.FindCached(RankingTemplates.PromotePath) is PanelPopupRankingPromotion { IsActive: true } rise)
        {
            bool flying = rise.scriptMyItem?.SceneObject.GetComponent<GolfGame.Engine.UI.SpringPosition>() is { Enabled: true } && rise.scriptMyItem.SceneObject.ActiveSelf;
            text += rise.btnContinue?.ActiveSelf == true ? "-Risen" : flying ? "-Flying" : "-Climbing";
        }
        if (templates?.FindCached(RankingTemplates.DivisionResultPath) is PanelPopupDivisionResult { IsActive: true } division)
            text += division.m_activatedDivisionID == division.m_toDivisionID ? "-Moved" : "-Moving";
        return text;
    }

    private static string RankPageScreen()
    {
        if (TemplateManager.Instance_noneCreate?.FindCached(RankingTemplates.RankPath) is not PanelRank { IsActive: true } rank)
            return string.Empty;
        var weekly = rank.uIObjectWeeklyLeague;
        int rows = rank.m_activatedType == PanelRank.ShowType.WeeklyLeague ? weekly?.m_listSlots.Count ?? 0 : rank.m_listData.Count;
        string divisions = weekly?.scriptDivisionInfo?.objSelf?.ActiveSelf == true ? "-Divisions" : string.Empty;
        return "-Rank" + rank.m_activatedType + divisions + "-Rows" + rows.ToString(CultureInfo.InvariantCulture);
    }
}
