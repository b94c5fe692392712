using GolfGame.Game.Costume;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

// The locker room opens with the Costume tab and closes at once when another tab is chosen.
public partial class PanelMainLeft
{
    private static void ShowCostume(bool isCostume)
    {
        var costume = isCostume ? TemplateManager.panelCostume : TemplateManager.Instance.FindCached(PanelCostumeTemplate.Path) as PanelCostume;
        if (costume is null)
            return;
        if (isCostume)
        {
            if (!costume.IsActive)
                UIPopupPanelManager.Instance.Play(costume, UIPopupLevel.Bottom);
        }
        else if (costume.IsActive)
        {
            costume.OutNow();
        }
    }
}
