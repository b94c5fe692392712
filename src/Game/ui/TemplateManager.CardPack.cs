using GolfGame.Game.Chests;

namespace GolfGame.Game.UI;

// The screens of a chest's opening.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupOpenPack" entry: the card-pack opening.</summary>
    public static PanelPopupOpenPack? panelPopupOpenPack => Entry<PanelPopupOpenPack>(PanelPopupOpenPackTemplate.Path);

    /// <summary>The "UI/PanelPopupSendingMailBox" entry: the sent-to-inbox notice.</summary>
    public static PanelPopupSendingMailBox? panelPopupSendingMailBox => Entry<PanelPopupSendingMailBox>(PanelPopupSendingMailBoxTemplate.Path);
}
