using GolfGame.Engine.UI;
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

    /// <summary>Hides the clan notice mark: the clan screen is open and shows what waited.</summary>
    public void ClearClanNewNoti() => UITools.SetActive(m_clanNewNoti, false);

    /// <summary>Shows the clan notice mark while a bonus-road result, bonus-road rewards to claim or a league result wait.</summary>
    public void SetClanNewNoti() => UITools.SetActive(m_clanNewNoti, IsClanNews());
}
