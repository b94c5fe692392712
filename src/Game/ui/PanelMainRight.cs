namespace GolfGame.Game.UI;

/// <summary>Stand-in of the lobby's right-hand menu: records each refresh of its new-item marks.</summary>
public class PanelMainRight : UIPopupPanelStandIn
{
    /// <summary>Refreshes the new-item marks.</summary>
    public void SetNoti() => Record("SetNoti()");
}
