using GolfGame.Game.Modes;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

// The arena screen is the lobby's Arena state: opened at the bottom level when the state is entered, closed on leaving it.
public partial class PanelMainLeft
{
    private static void ShowArena(bool isArena)
    {
        var arena = isArena ? TemplateManager.panelArena : TemplateManager.Instance.FindCached(ArenaTemplates.PanelPath) as PanelArena;
        if (arena is null)
            return;
        if (isArena && !arena.IsActive)
            UIPopupPanelManager.Instance.Play(arena, UIPopupLevel.Bottom);
        else if (!isArena && arena.IsActive)
            arena.OutNow();
    }
}
