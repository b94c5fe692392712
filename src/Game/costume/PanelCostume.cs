using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Costume;

/// <summary>The costume screen.</summary>
[StandIn("PanelCostume", "the costume screen, the costume shop and dressing the golfer")]
public partial class PanelCostume : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void RefreshUpdateNewItem() => Record($"RefreshUpdateNewItem()");

    /// <summary>Records the call.</summary>
    public void RefreshManageSlot(bool isReset) => Record($"RefreshManageSlot({isReset})");

    /// <summary>Records the call.</summary>
    public void RefreshOffer() => Record($"RefreshOffer()");

    /// <summary>Records the call.</summary>
    public void RefreshSlot(bool isReset) => Record($"RefreshSlot({isReset})");

    /// <summary>Redraws the costume shop's emote subscriptions.</summary>
    public void RefreshCostumeShopEmote(bool isReset)
    {
        Record($"RefreshCostumeShopEmote({isReset})");
        ShopCostume?.RefreshEmote(isReset);
    }

    /// <summary>Redraws the costume shop's daily deals.</summary>
    public void RefreshCostumeShopDailyDeal(bool isReset)
    {
        Record($"RefreshCostumeShopDailyDeal({isReset})");
        ShopCostume?.RefreshDailyDeal(isReset);
    }

    /// <summary>Records the call.</summary>
    public void HideOrShowZoomInOutButton(bool isShow) => Record($"HideOrShowZoomInOutButton({isShow})");
}
