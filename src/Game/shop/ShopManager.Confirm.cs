using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

// The confirmation asked before a purchase with a currency.
public partial class ShopManager
{
    /// <summary>
    /// Asks the player to confirm buying <paramref name="itemName"/> and runs <paramref name="callback"/> on OK; runs it
    /// at once while confirmation is switched off, or for a currency price below 1.
    /// </summary>
    public void ConfirmSoftPurchase(string? itemName, Action? callback, ECostType costType, int price)
    {
        if (!CommonDefine.EnableSoftPurchaseConfirm || (costType != ECostType.IAP && price < 1))
        {
            callback?.Invoke();
            return;
        }
        UIPopupPanelManager.Instance.SetNoticePopup(
            LocalizeUtility.LocalizeFormat("ConfirmSoftPurchase_Body", itemName ?? string.Empty),
            LocalizeUtility.Localize("ConfirmSoftPurchase_Title"),
            NoticeType.ConfirmSoftPurchase, NoticeButtonType.CancelOk, callback, null,
            LocalizeUtility.Localize("ConfirmSOftPurchase_Btn_Yes"), UIPopupLevel.Top);
    }
}
