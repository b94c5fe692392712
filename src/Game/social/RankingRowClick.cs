using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

/// <summary>What a tap on a ranking row opens: another player's profile through the server, the player's own at once.</summary>
public static class RankingRowClick
{
    /// <summary>Opens the profile of <paramref name="pid"/>.</summary>
    public static void Open(long pid)
    {
        var account = GolfAccountManager.Instance;
        if (pid != account.PID)
            GolfNetworkManager.Instance.SendProfileInfoReq(pid, EProfileSceneType.OutGame);
        else
            TemplateManager.panelPopupProfile?.Show(account.GetProfileData(), false);
    }
}
