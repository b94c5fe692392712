namespace GolfGame.Game.UI;

/// <summary>The maintenance notice.</summary>
public class PanelPopupNotice : UIPopupPanel
{
}
