using GolfGame.Engine.Core;
using GolfGame.Game.Account;

namespace GolfGame.Game.Lobby;

// The clan tab's lock and new badge.
public partial class PanelMainLeft
{
    /// <summary>Locks the clan tab until the account may use clans; an open tab shows its new badge until the clan screen was visited.</summary>
    public void RefreshClanTab()
    {
        if (GetClanTabScript() is not { } tab)
            return;
        var account = GolfAccountManager.Instance;
        bool able = account.IsUsableClanTab;
        tab.SetLockToggle(!able, true);
        if (able)
            tab.SetData([account.GetClanEntered()]);
    }

    /// <summary>The clan tab's notice mark: something waits in the clan screen.</summary>
    public SceneObject? m_clanNewNoti;

    // Something new waits in the clan screen: a bonus road result, rewards to claim or a league result.
    private static bool IsClanNews()
    {
        var clans = Clan.ClanManager.Instance;
        return clans.GetBonusRoadResult() is not null || clans.BonusRoadClaimableCount > 0 || clans.IsClanRankingResultExisiting();
    }
}
