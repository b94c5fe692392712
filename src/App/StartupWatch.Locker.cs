using System.Globalization;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The locker room: its menus, the popup of the item it shows, the zoom, the menus hidden, the wardrobe's worn items
// (a try-on is a new screen) and the coins (an unlock paid) are screens of their own.
public sealed partial class StartupWatch
{
    private static string LockerScreen()
    {
        if (TemplateManager.Instance_noneCreate?.FindCached(PanelCostumeTemplate.Path) is not PanelCostume { IsActive: true } locker)
            return string.Empty;
        var text = new System.Text.StringBuilder("-Locker-").Append(locker.m_curMainMenu).Append('-').Append(locker.m_curCharMainMenu).Append('-').Append(locker.m_currSubMenu);
        if (locker.m_popupCostumeInfo is { } popup && popup.SceneObject.ActiveSelf)
            text.Append("-Info").Append(popup.SelectEquipment?.ItemID.ToString(CultureInfo.InvariantCulture));
        if (locker.m_curMainMenu != PanelCostume.MainMenuTypes.Character && locker.m_SelectSlot?.EquipInfo is { } managed)
            text.Append("-Sel").Append(managed.ItemID.ToString(CultureInfo.InvariantCulture))
                .Append("-Club").Append(GolfAccountManager.Instance.GetEquippedClubhouse()?.ItemID.ToString(CultureInfo.InvariantCulture))
                .Append("-Caddie").Append(GolfAccountManager.Instance.GetEquippedCaddie()?.ItemID.ToString(CultureInfo.InvariantCulture));
        if (locker.ShopCostume is { } shop && shop.SceneObject.ActiveSelf)
            text.Append(ShopCostumeScreen(shop));
        if (locker.m_isZoomInOut)
            text.Append("-Zoom");
        if (locker.m_btnUIShow?.ActiveSelf == true)
            text.Append("-Hidden");
        var worn = CostumeManager.Instance.m_dicCostumeItem.Values.SelectMany(static l => l).Where(static i => i.IsAttach).Select(static i => i.ItemID).OrderBy(static i => i);
        text.Append("-Char").Append(CostumeManager.Instance.GetEquippedFaceItem()?.ItemID.ToString(CultureInfo.InvariantCulture));
        text.Append("-Wear").Append(string.Join('.', worn));
        text.Append("-Coins").Append(GolfAccountManager.Instance.Coin.ToString(CultureInfo.InvariantCulture));
        // The pay-back notice an unlock may raise covers the locker room until it goes (the costume shop says so itself).
        if (locker.ShopCostume is not { } open || !open.SceneObject.ActiveSelf)
        {
            if (TemplateManager.Instance_noneCreate?.FindCached(GolfGame.Game.Shop.PayBackTemplates.NotiPath) is GolfGame.Game.Shop.PanelPayBackNoti { IsActive: true })
                text.Append("-PayBack");
        }
        // The sale banner's page on screen, last: its pages turn by themselves; one a swipe turned to until it goes.
        if (locker.m_objBanner?.ActiveSelf == true && locker.ShownBannerOffer is { } page)
        {
            text.Append("-Banner").Append(page.ProductID.ToString(CultureInfo.InvariantCulture));
            if (locker.m_MovePage)
                text.Append("-Swiped");
        }
        // The menus on their way off the screen or back: a moment, not a screen to settle on.
        if (locker.IsMenuSliding)
            text.Append(MovingMark);
        return text.ToString();
    }

    // The costume shop's tab, the daily deals bought, and the purchase and emote popups with the emote picked.
    private static string ShopCostumeScreen(GolfGame.Game.Shop.UIShopCostume shop)
    {
        var text = new System.Text.StringBuilder("-Shop").Append(shop.m_curTabType);
        var deals = shop.m_uiCostumeShopDailyDeal;
        if (deals is not null && deals.SceneObject.ActiveSelf)
        {
            // Until the server's deals fill the list the tab has nothing to tap: a screen of its own, so that a
            // driver waiting for the deals does not act on the empty list.
            if (!deals.m_listSlot.Any(static s => s.SceneObject.ActiveSelf && s.m_info is not null))
                text.Append("-Empty");
            else
                text.Append("-Bought").Append(deals.m_listSlot.Count(static s => s.SceneObject.ActiveSelf && s.m_info?.Purchased == 1).ToString(CultureInfo.InvariantCulture));
            // The pay-back notice a purchase may raise covers the tab until it goes.
            if (TemplateManager.Instance_noneCreate?.FindCached(GolfGame.Game.Shop.PayBackTemplates.NotiPath) is GolfGame.Game.Shop.PanelPayBackNoti { IsActive: true })
                text.Append("-PayBack");
        }
        if (deals?.m_uiCostumeShopDailyDealBuyPopup is { } buy && buy.SceneObject.ActiveSelf)
            text.Append("-DealBuy").Append(buy.m_slotID.ToString(CultureInfo.InvariantCulture));
        if (shop.m_uiCostumeShopEmote?.m_popUpCostumeShopEmoteInfo is { } info && info.SceneObject.ActiveSelf)
            text.Append("-Subs").Append(info.m_refData?.ID.ToString(CultureInfo.InvariantCulture)).Append("-Pick").Append(info.m_selectCostumeID.ToString(CultureInfo.InvariantCulture));
        if (shop.m_uiCostumeShopEmote is { } emotes && emotes.SceneObject.ActiveSelf)
            text.Append("-Held").Append(CostumeShopManager.Instance.GetCostumeSubscribeInfoList?.Count.ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }
}
