using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.UI;

// The match screen's ball-change action, asked for by the turn set-up and by an equipment change.
public partial class UIPopupPanelManager
{
    /// <summary>
    /// Plays the open match screen's ball-change animation for the golfer's equipped ball (without a golfer, the
    /// current one); with the screen closed nothing happens.
    /// </summary>
    public void ShowBallAction(GolfPlayer? player)
    {
        if (TemplateManager.panelInGameUI is not { IsActive: true } screen)
            return;
        player ??= GolfPlayerManager.Instance.GetCurrentPlayer();
        if (player is not null)
            screen.ShowBallAction(player.GetEquippedBall());
    }
}
