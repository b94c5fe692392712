/*
 * Shows the selected item's details and acts on the buttons below them. SetSelectSlotInfo stores
 * the slot and registers FillInfo as the localize handler; FillInfo reads the slot's record,
 * writes the labels, leaves the button state to DrawOwnership and starts IncomeRoutine for a
 * clubhouse whose benefit has a duration. OnClickFunction works on the same slot and sends equip
 * or buy requests, with Offer deciding whether there is a price to pay. The selection and the
 * countdown handle are shared state that OnOut clears when the panel closes.
 */
using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Lobby.Manage;

// The info block of the selected item, the next-income countdown and the equip, buy and help buttons.
public partial class PanelManage
{
    /// <summary>The selected slot fills the info block, now and after every language change; a record without a row is ignored.</summary>
    public void SetSelectSlotInfo(PanelManageSlot slot)
    {
        // Tests for a row before anything is touched, so a rejected slot leaves the previous
        // selection and its countdown as they were.
        bool hasRow = slot.EquipInfo switch
        {
            ClubhouseEquipment { RefData: not null } => true,
            CaddieEquipment { RefData: not null } => true,
            _ => false,
        };
        if (!hasRow)
            return;
        // The former item's countdown ends here, because FillInfo starts one just for a clubhouse
        // with a lasting benefit and nothing in it hides this block for other items.
        m_objNextIncomeInfo?.SetActive(false);
        UtilRoutine.ClearRoutine(ref m_incomeRoutine, this);
        // Needed for an owned caddie: FillInfo's caddie branch doesn't touch this label and
        // DrawOwnership returns before hiding it, so a former clubhouse's days would stay visible.
        if (slot.EquipInfo is CaddieEquipment)
            m_labelLeftDay?.SceneObject.SetActive(false);
        // Must be set before the handler is registered, since FillInfo takes no argument and reads
        // the slot from this field. The delegate is created once and reused for later selections.
        m_SelectSlot = slot;
        m_infoText ??= FillInfo;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_infoText);
    }

    /// <summary>A click on the equip, buy or help button.</summary>
    public void OnClickFunction(SceneObject go)
    {
        var record = m_SelectSlot?.EquipInfo;
        // Equipping just sends a request; neither the record nor the buttons change here.
        if (go == m_btnEquip && record is not null)
        {
            if (record is CaddieEquipment)
                GolfNetworkManager.Instance.SendChangeCaddieReq(record.ItemID);
            else
                GolfNetworkManager.Instance.SendChangeClubHouseReq(record.ItemID);
        }
        else if (go == m_btnInfo)
        {
            UIPopupPanelManager.Instance.ShowPopupInfo(LocalizeUtility.Localize("ClubhouseInfoPopupTitle"), LocalizeUtility.Localize("ClubhouseInfoPopupDesc"));
        }
        else if (m_btnBuy.IsAlive() && go == m_btnBuy.SceneObject && Offer(record) is { } offer)
        {
            // Offer returns null for a null record, so the record is known to exist in this
            // branch.
            var cost = (ECostType)offer.PriceType;
            var shop = ShopManager.Instance;
            if (shop.ValidCostCheck(cost, offer.Price))
            {
                // The id and kind are read before the confirmation, so the callback buys the item
                // that was clicked even if another slot is selected meanwhile.
                int id = record!.ItemID;
                bool caddie = record is CaddieEquipment;
                shop.ConfirmSoftPurchase(m_ItemName, () =>
                {
                    if (caddie)
                        GolfNetworkManager.Instance.SendBuyCaddieReq(id);
                    else
                        GolfNetworkManager.Instance.SendBuyClubHouseReq(id);
                }, cost, offer.Price);
            }
            else
            {
                shop.ShowEnoughPopup(cost);
            }
        }
    }

    /// <summary>The price and currency of an item on sale; null when it is not.</summary>
    public static (int Price, short PriceType)? Offer(BaseEquipment? record)
    {
        var details = GolfAccountManager.Instance.DetailServices;
        // The sale period decides whether there is an offer at all; the discount period only
        // affects which price BuyPrice returns. An item with a running discount but no valid sale
        // therefore gives null.
        return record switch
        {
            ClubhouseEquipment { RefData: { } r } when details.ValidSale(r.salePolicy, r.saleStartTime, r.saleEndTime) =>
                (ManageRules.BuyPrice(details.ValidSale(r.discountPolicy, r.discountStartTime, r.discountEndTime), r.priceNormal, r.priceDiscounted, r.discountRate), r.priceType),
            CaddieEquipment { RefData: { } r } when details.ValidSale(r.salePolicy, r.saleStartTime, r.saleEndTime) =>
                (ManageRules.BuyPrice(details.ValidSale(r.discountPolicy, r.discountStartTime, r.discountEndTime), r.priceNormal, r.priceDiscounted, r.discountRate), r.priceType),
            _ => null,
        };
    }

    /// <summary>
    /// Reads the record afresh on each call, so a language change redraws whatever the selected
    /// slot holds by then, including a record that RefreshSlot has swapped in.
    /// </summary>
    private void FillInfo()
    {
        var record = m_SelectSlot?.EquipInfo;
        string? name = null, desc = null;
        if (record is ClubhouseEquipment { RefData: { } row } clubhouse)
        {
            (name, desc) = (row.name, row.desc);
            bool benefit = row.rewardType != 0;
            m_objNoneEffect?.SetActive(!benefit);
            m_objEffectInfo?.SetActive(benefit);
            if (benefit)
            {
                SetText(m_labelBenefit, LocalizeUtility.LocalizeFormat("ClubHouse_utilityDesc_new", row.rewardDurationDay));
                SetText(m_lableBenefitNum, string.Format(UIUtility.CultureInfo, "X{0}", row.rewardAmount));
                // A rate of 0 hides the label, while 1 or more shows and fills it.
                m_lableBenefitBonusRate?.SceneObject.SetActive(row.BonusRate_Displayed >= 1);
                if (row.BonusRate_Displayed >= 1)
                    SetText(m_lableBenefitBonusRate, LocalizeUtility.LocalizeFormat("ClubHouse_utilityDesc_BonusRate", row.BonusRate_Displayed));
                if (row.rewardDurationDay > 0)
                    UtilRoutine.PlayRoutine(ref m_incomeRoutine, IncomeRoutine(), this);
            }
            // Days left need all three: an owned clubhouse, a row with a duration and a known
            // expiry. An owned clubhouse with a duration of 0 shows none.
            bool rental = clubhouse.IsCompletion() && row.rewardDurationDay > 0 && clubhouse.ExpireTime is not null;
            m_labelLeftDay?.SceneObject.SetActive(rental);
            if (rental)
                SetText(m_labelLeftDay, string.Format(UIUtility.CultureInfo, "{0} : {1}", LocalizeUtility.Localize("ClubhouseInUse"),
                    ManageRules.DaysLeftText(clubhouse.ExpireTime!.Value - CNetworkManager.Instance.ServerTime)));
            DrawOwnership(record, row.rewardDurationDay > 0 ? LocalizeUtility.LocalizeFormat("ClubhouseRentNow", row.rewardDurationDay) : string.Empty);
        }
        else if (record is CaddieEquipment { RefData: { } caddieRow })
        {
            (name, desc) = (caddieRow.name, caddieRow.desc);
            m_objNoneEffect?.SetActive(true);
            m_objEffectInfo?.SetActive(false);
            DrawOwnership(record, LocalizeUtility.Localize("RecruitNow"));
        }
        m_ItemName = LocalizeUtility.Localize(name);
        SetText(m_labelName, m_ItemName);
        SetText(m_labelDesc, LocalizeUtility.Localize(desc));
    }

    /// <summary>
    /// Leaves one of three states: owned shows either the equip button or the equipped mark, not
    /// owned and on sale shows the buy button with the caption, and anything else shows none of
    /// them.
    /// </summary>
    private void DrawOwnership(BaseEquipment record, string caption)
    {
        bool owned = record.IsCompletion();
        if (owned)
        {
            m_btnEquip?.SetActive(!record.IsAttach);
            m_objEquipped?.SetActive(record.IsAttach);
            m_btnBuy?.SetActive(false);
            return;
        }
        m_labelLeftDay?.SceneObject.SetActive(false);
        m_btnEquip?.SetActive(false);
        m_objEquipped?.SetActive(false);
        if (m_btnBuy is null)
            return;
        // Clubhouse and caddie rows are brought to one shape here, so the sale and discount checks
        // below are written once.
        var shop = record switch
        {
            ClubhouseEquipment { RefData: { } r } => ShopFields.Of(r),
            CaddieEquipment { RefData: { } r } => ShopFields.Of(r),
            _ => (ShopFields?)null,
        };
        var details = GolfAccountManager.Instance.DetailServices;
        if (record.IsAttach || shop is not { } f)
        {
            m_btnBuy.SceneObject.SetActive(false);
            return;
        }
        if (!details.ValidSale(f.SalePolicy, f.SaleStart, f.SaleEnd))
        {
            m_btnBuy.SetNotSale();
            m_btnBuy.SceneObject.SetActive(false);
            return;
        }
        m_btnBuy.SceneObject.SetActive(true);
        // Reached only with a valid sale, so the discount merely selects how the button is drawn.
        if (details.ValidSale(f.DiscountPolicy, f.DiscountStart, f.DiscountEnd))
            m_btnBuy.SetDiscountBuyButton(f.DiscountPolicy, f.SalePolicy, f.DiscountEnd, f.SaleEnd, (ECostType)f.PriceType, f.DiscountRate, f.PriceNormal, f.PriceDiscounted, true, -1, caption);
        else
            m_btnBuy.SetBuyButton(f.SalePolicy, f.PriceNormal, (ECostType)f.PriceType, f.SaleEnd, false, true, caption);
    }

    private IEnumerator IncomeRoutine()
    {
        if (m_objNextIncomeInfo is null || m_labelNextIncomeTime is null)
            yield break;
        // Without a next income time the routine ends before showing the block, which
        // SetSelectSlotInfo has left hidden.
        string? refill = DataManager.Instance.GetManageConfig<string>(IncomeKey);
        if (ManageRules.NextIncome(refill, CNetworkManager.Instance.ServerTime) is not { } target)
            yield break;
        m_objNextIncomeInfo.SetActive(true);
        while (true)
        {
            var now = CNetworkManager.Instance.ServerTime;
            var left = target - now;
            // Once the target is reached, the next one is worked out from the current server time.
            // With a target of 05:00:00 and a tick at 05:00:00.3, the remainder is -0.3 s, so a
            // new target is taken before the label is written and no negative time appears.
            if (left <= TimeSpan.Zero)
            {
                target = ManageRules.NextIncome(refill, now)!.Value;
                left = target - now;
            }
            m_labelNextIncomeTime.Text = UIUtility.GetTimeString(left);
            yield return Wait.Seconds(0.5f);
        }
    }

    private static void SetText(GolfGame.Engine.UI.UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
