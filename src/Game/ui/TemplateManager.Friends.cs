using GolfGame.Game.Social;

namespace GolfGame.Game.UI;

// The friend-match list and the floating friend-match invitation.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupFriendMatchList" entry.</summary>
    public static PanelPopupFriendMatchList? panelPopupFriendMatchList => Entry<PanelPopupFriendMatchList>(FriendTemplates.PanelPopupFriendMatchListPath);

    /// <summary>The "UI/PanelFriendMatchNoti" entry.</summary>
    public static PanelFriendMatchNoti? panelFriendMatchNoti => Entry<PanelFriendMatchNoti>(FriendTemplates.PanelFriendMatchNotiPath);
}
