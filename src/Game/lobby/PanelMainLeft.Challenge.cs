using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

// The shoot-out challenge screen opens with the Challenge state and closes at once when another is chosen.
public partial class PanelMainLeft
{
    private static void ShowChallenge(bool isChallenge)
    {
        var challenge = isChallenge ? TemplateManager.panelChallenge : TemplateManager.FindCachedPanelChallenge();
        if (challenge is null)
            return;
        if (isChallenge)
        {
            if (!challenge.IsActive)
                UIPopupPanelManager.Instance.Play(challenge, UIPopupLevel.Bottom);
        }
        else if (challenge.IsActive)
        {
            challenge.OutNow();
        }
    }
}
