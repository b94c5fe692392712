using Galloran.Shared;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>The lobby's top bar.</summary>
public class PanelMainTop : UIPopupPanelStandIn
{
    /// <summary>Times the player information was refreshed.</summary>
    public int RefreshCount { get; private set; }

    /// <summary>Refreshes the player information.</summary>
    public void RefreshPlyerInfo(bool isRefreshTrophy)
    {
        RefreshCount++;
        Record($"RefreshPlyerInfo({isRefreshTrophy})");
    }

    /// <summary>Records the call.</summary>
    public void RefreshCost() => Record("RefreshCost()");

    /// <summary>Records the call.</summary>
    public void RefreshCareerInfo() => Record("RefreshCareerInfo()");

    /// <summary>Records the call.</summary>
    public void PlayButtonEffect(ECostType costType) => Record($"PlayButtonEffect({costType})");

    /// <summary>Records the call.</summary>
    public void PlayEffectTrophy() => Record("PlayEffectTrophy()");

    /// <summary>Shows the sponsor state in the top bar.</summary>
    public void SetSponsorBaseType() => Record("SetSponsorBaseType()");
}
