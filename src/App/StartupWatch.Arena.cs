using System.Globalization;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The arena screen's tab and hearts: a tab switched or a heart bought is a screen to photograph.
public sealed partial class StartupWatch
{
    private static string ArenaScreen()
    {
        if (TemplateManager.Instance_noneCreate?.FindCached(ArenaTemplates.PanelPath) is not PanelArena { IsActive: true } arena)
            return string.Empty;
        return string.Create(CultureInfo.InvariantCulture, $"-Arena{arena.currentTabType}-H{ArenaManager.Instance.GetCurrentHeartCount()}");
    }
}
