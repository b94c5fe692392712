using Galloran.Shared;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The common buy confirmation popup.</summary>
public class PanelPopupCommonBuy : UIPopupPanelStandIn
{
    /// <summary>Run by the buy button.</summary>
    public Action? m_OkCallback;

    /// <summary>Run by the close button.</summary>
    public Action? m_CancelCallback;

    /// <summary>Fills the confirmation; records what it shows.</summary>
    public void SetCommonBuyPopup(CommonBuyType type, NoticeButtonType btnType, ECostType costType, int price, Action? okCallback, Action? cancelCallback, string msg, string title)
    {
        m_OkCallback = okCallback;
        m_CancelCallback = cancelCallback;
        Record($"SetCommonBuyPopup({type},{btnType},{costType},{price},{msg},{title})");
    }
}
