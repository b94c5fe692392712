namespace GolfGame.Game.UI;

/// <summary>Stand-in of the account linking popup: records how it was set up.</summary>
public class PanelPopupLoginAccount : UIPopupPanelStandIn
{
    /// <summary>Records the mode and whether a callback was given.</summary>
    public void SetInfo(bool isOptionPopup, Action? callback) => Record($"SetInfo({isOptionPopup},{callback is not null})");
}
