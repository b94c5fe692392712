using GolfGame.Game.Results.Review;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

// The review tool's button: shown only when the program was started for review; the tool's first search is the
// check, as the game server answers it for staff accounts only.
public partial class PanelMain
{
    private void SetReviewToolButton()
    {
        if (ReviewToolSettings.Current.IsButtonShown)
            SetActive(m_btnReportReplay, true);
    }

    private void OnClickReviewTool()
    {
        if (!ReviewToolSettings.Current.IsButtonShown)
            return;
        UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupReportReplay, UIPopupLevel.Bottom);
    }
}
