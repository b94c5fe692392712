using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>The match's emoticon and chat buttons.</summary>
public class PanelEmoticon : UIPopupPanel
{
}
