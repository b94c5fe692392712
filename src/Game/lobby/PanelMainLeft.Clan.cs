using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

// The clan screen opens with the Clan tab when the account may use clans, else the unlock notice; another tab closes it.
public partial class PanelMainLeft
{
    private static void ShowClan(bool isClan)
    {
        if (!isClan)
        {
            if (TemplateManager.Instance.FindCached(ClanTemplates.PanelClanPath) is PanelPopupClan { IsActive: true } open)
                open.OutNow();
            return;
        }
        if (!GolfAccountManager.Instance.IsUsableClanTab)
        {
            if (TemplateManager.panelPopupClanUpdate is { IsActive: false } update)
                UIPopupPanelManager.Instance.Play(update, UIPopupLevel.Bottom);
            return;
        }
        if (TemplateManager.panelPopupClan is { IsActive: false } clan)
            UIPopupPanelManager.Instance.Play(clan, UIPopupLevel.Bottom);
    }

    /// <summary>Hides the clan tab's "new" mark once the clan screen was visited.</summary>
    public void ClearClanNewNoti() => RefreshClanTab();

    /// <summary>Shows the clan tab's "new" mark while the clan screen was never visited.</summary>
    public void SetClanNewNoti() => RefreshClanTab();
}
