namespace GolfGame.Game.UI;

// The shop screen as a lobby main screen.
public partial class UIPopupPanelManager
{
    /// <summary>Opens the shop screen, after the lobby's main state has become Shop.</summary>
    public void OpenShop()
    {
        if (TemplateManager.panelShop is { } shop && !shop.IsActive)
            Play(shop);
    }
}
