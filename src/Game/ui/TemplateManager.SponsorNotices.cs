using GolfGame.Game.Equipment;

namespace GolfGame.Game.UI;

// The sponsor point notice after a sponsor match and the one-time sponsor invitation.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelSponsorNoti" entry.</summary>
    public static PanelSponsorNoti? panelSponsorNoti => Entry<PanelSponsorNoti>("UI/PanelSponsorNoti");

    /// <summary>The "UI/PanelPopupGoSponsor" entry.</summary>
    public static PanelPopupGoSponsor? panelPopupGoSponsor => Entry<PanelPopupGoSponsor>("UI/PanelPopupGoSponsor");

    /// <summary>The "UI/PanelPopupSponsorPackInfo" entry.</summary>
    public static PanelPopupSponsorPackInfo? panelPopupSponsorPackInfo => Entry<PanelPopupSponsorPackInfo>("UI/PanelPopupSponsorPackInfo");
}
