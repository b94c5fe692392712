using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>The match's combined ball, club and spin popup.</summary>
public class PanelPopupSelectBallClubHanded : UIPopupPanel
{
}
