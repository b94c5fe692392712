namespace GolfGame.Game.UI;

/// <summary>The paged help and information popup.</summary>
public class PanelPopupInfo : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void Show(string title, string desc) => Record($"Show({title},{desc})");

    /// <summary>Records the call.</summary>
    public void ChangePanelPageList(int type, int startPageNumber) => Record($"ChangePanelPageList({type},{startPageNumber})");

    /// <summary>Records the call.</summary>
    public void Show(int type, UIPopupLevel level) => Record($"Show({type},{level})");
}
