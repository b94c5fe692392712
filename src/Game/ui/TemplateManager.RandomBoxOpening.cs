using GolfGame.Game.Chests;

namespace GolfGame.Game.UI;

// The screen of a random box's opening.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupOpenRandomBox" entry: the random-box opening.</summary>
    public static PanelPopupOpenRandomBox? panelPopupOpenRandomBox => Entry<PanelPopupOpenRandomBox>(PanelPopupOpenRandomBoxTemplate.Path);
}
