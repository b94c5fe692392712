using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

// The step each shop tab kind takes after a successful purchase answer, and the claim popup of a bought item.
public partial class ShopManager
{
    /// <summary>
    /// Opens the claim popup of a bought item: clubs, balls, arena hearts and kingdom lives through the shop's
    /// product; a clubhouse or caddie as one item of its id; other kinds open nothing.
    /// </summary>
    public void OpenInfoPurchaseItem(EItemType itemType, int itemID)
    {
        if (TemplateManager.panelPopupCommonClaim is not { } claim)
            return;
        switch (itemType)
        {
            case EItemType.Club or EItemType.Ball or EItemType.Arenaheart or EItemType.KingdomLife:
                claim.SetPurchaseShopItem(itemType, itemID);
                break;
            case EItemType.ClubHouse or EItemType.Caddie:
                claim.SetItemInfo(itemType, itemID, 1, 0);
                break;
        }
    }

    // An offer that grants one item (a club, ball, character, costume, clubhouse or caddie) shows it in the claim
    // popup: without it a paid offer ends with nothing on screen to tell that it was granted. Currencies count up in
    // the top bar and a chest plays its opening, so neither is shown here.
    private static void _ShowBoughtOfferItem(int productID)
    {
        if (DataManager.Instance.RefManager.FindRefShopOffer(productID) is { } row && (EItemType)row.itemType is >= EItemType.Club and <= EItemType.Caddie
            && row.itemAmount > 0 && TemplateManager.panelPopupCommonClaim is { } claim)
            claim.SetItemInfo((EItemType)row.itemType, row.itemKey, row.itemAmount, 0);
    }

    // A restored purchase shown: a currency pack's own step is only the top bar's gain effect, so it shows what it gave
    // in the claim popup; every other tab takes its step. The claim popup, when one opened.
    private UIPopupPanel? _ShowHeldPurchase(EShopTabType tabType, int productID)
    {
        if (tabType is EShopTabType.Money or EShopTabType.CoinPopUp or EShopTabType.CashPopUp or EShopTabType.CreditPopUp
            && DataManager.Instance.RefManager.FindRefShopOffer(productID) is { } row)
            UIPopupPanelManager.Instance.ShowItemClaim((EItemType)row.itemType, row.itemKey, row.itemAmount);
        else
            _CompleteTabStep(tabType, productID);
        return TemplateManager.panelPopupCommonClaim is { IsActive: true } claim ? claim : null;
    }

    private void _CompleteTabStep(EShopTabType tabType, int productID)
    {
        var popups = UIPopupPanelManager.Instance;
        switch (tabType)
        {
            case EShopTabType.DailyDeal:
                OpenInfoPurchaseItem(EItemType.Club, productID);
                break;
            case EShopTabType.Offer:
                if (_OfferType(productID) == EOfferType.ThreeTimesEntryFee && TemplateManager.panelPopupOffer is { IsActive: true } offer)
                    offer.OutNow();
                _ShowBoughtOfferItem(productID);
                break;
            case EShopTabType.Ball:
                popups.RefreshUIEquipmentBall();
                OpenInfoPurchaseItem(EItemType.Ball, productID);
                break;
            case EShopTabType.Money or EShopTabType.CoinPopUp or EShopTabType.CashPopUp or EShopTabType.CreditPopUp:
                if (_OfferType(productID) == EOfferType.Money)
                    popups.PlayEffectCurrency((ECostType)DataManager.Instance.RefManager.FindRefShopOffer(productID)!.itemType);
                popups.RefreshCurrencyPurchase();
                break;
            case EShopTabType.QuestPass:
                if (TemplateManager.panelPopupQuestSystem is { IsActive: true } quests)
                    quests.PurchasePremiumPass();
                if (TemplateManager.panelPopupQuestPassOffer is { IsActive: true } passOffer)
                    passOffer.OutNow();
                popups.RefreshShop(EShopTabType.QuestPass);
                popups.PlayPopup(TemplateManager.panelPopupPremiumPassUnlock, false, UIPopupLevel.Bottom);
                break;
            case EShopTabType.CostumeDailyDeal:
                if (TemplateManager.panelCostume is { IsActive: true } costume)
                    costume.RefreshCostumeShopDailyDeal(true);
                break;
            case EShopTabType.ShootOutChallenge:
                // The bought tries are pushed before the answer: the play buttons follow them.
                if (TemplateManager.FindCachedPanelChallenge() is { IsActive: true } challenge)
                    challenge.UpdatePlayBtnState();
                break;
            case EShopTabType.KingdomPass:
                if (TemplateManager.panelPopupKingdomPassOffer is { IsActive: true } kingdomOffer)
                    kingdomOffer.OutNow();
                popups.PlayPopup(TemplateManager.panelPopupPremiumPassUnlock, false, UIPopupLevel.Bottom);
                if (TemplateManager.panelPopupKingdom is { IsActive: true } kingdom)
                    kingdom.RefreshKingdomPass();
                popups.RefreshShop(EShopTabType.KingdomPass);
                break;
            case EShopTabType.KingdomLife or EShopTabType.KingdomLifePopUp:
                OpenInfoPurchaseItem(EItemType.KingdomLife, productID);
                break;
            case EShopTabType.ArenaHeart or EShopTabType.ArenaHeartPopUp:
                OpenInfoPurchaseItem(EItemType.Arenaheart, productID);
                if (TemplateManager.panelPopupArenaBuyTicket is { IsActive: true } tickets)
                    tickets.Refresh();
                break;
        }
    }

    private static EOfferType _OfferType(int productID) =>
        DataManager.Instance.RefManager.FindRefShopOffer(productID) is { } row ? (EOfferType)row.offerType : 0;
}
