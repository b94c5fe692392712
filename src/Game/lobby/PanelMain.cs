using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>The lobby home screen.</summary>
public class PanelMain : UIPopupPanelStandIn
{
    /// <summary>The home screen is showing its main content.</summary>
    public bool m_isMainActive;

    /// <summary>Records the call.</summary>
    public void UpdateQuestNoti() => Record($"UpdateQuestNoti()");

    /// <summary>Records the call.</summary>
    public void RefreshVictoryChest(bool isServerRefresh) => Record($"RefreshVictoryChest({isServerRefresh})");

    /// <summary>Records the call.</summary>
    public void RefreshOffer() => Record($"RefreshOffer()");

    /// <summary>Redraws the home screen's sponsor button.</summary>
    public void UpdateSponsor() => Record("UpdateSponsor()");
}
