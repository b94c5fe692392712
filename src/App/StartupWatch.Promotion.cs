using GolfGame.Game.Lobby.Select;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The mode carousel with the promotion card in the centre, its banner in: a screen of its own to photograph.
public sealed partial class StartupWatch
{
    private static string PromotionScreen()
    {
        if (TemplateManager.IfMade(() => TemplateManager.panelSelectStage) is not { IsActive: true } stage
            || stage.m_uiSelectMode?.m_ScrollView?.CenteredObject?.GetComponent<PanelSelectStageCrossPromotionSlot>() is not { } card)
            return string.Empty;
        return "-CrossPromotionCard" + (card.uiTexture?.MainTexture is not null ? "-Banner" : string.Empty);
    }
}
