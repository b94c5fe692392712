namespace GolfGame.Game.UI;

/// <summary>The paged help and information popup.</summary>
public class PanelPopupInfo : UIPopupPanel
{
}
