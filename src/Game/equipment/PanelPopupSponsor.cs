using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The sponsorship popup.</summary>
public class PanelPopupSponsor : UIPopupPanel
{
}
