using GolfGame.Game.Equipment;

namespace GolfGame.Game.UI;

// The sponsor point notice after a sponsor match.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelSponsorNoti" entry.</summary>
    public static PanelSponsorNoti? panelSponsorNoti => Entry<PanelSponsorNoti>("UI/PanelSponsorNoti");
}
