using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>The clan's short toast message.</summary>
public class PanelPopupClanMsgNoti : UIPopupPanelStandIn
{
    /// <summary>Shows <paramref name="text"/> for a while, after <paramref name="delay"/> seconds.</summary>
    public void Show(string text, float delay, UIPopupLevel level) => Record($"Show({text},{delay},{level})");
}
