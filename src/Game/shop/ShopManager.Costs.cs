using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

// What a price is and whether the player can pay it, and the popup that says when not.
public partial class ShopManager
{
    /// <summary>True when the player holds the price in coins, gold bars, credits or flags; real money always; other cost types never.</summary>
    public bool ValidCostCheck(ECostType costType, int price) => GolfAccountManager.Instance.CostCheck(costType, price);

    /// <summary>
    /// The random box's price while it is on sale: the discounted price inside its discount period, else the normal
    /// one. False, leaving the outputs unchanged, when the box is missing or not on sale.
    /// </summary>
    public bool GetCostRandomBox(int randomBoxID, ref int price, ref ECostType costType, ref bool isDiscount) =>
        GetCostRandomBox(DataManager.Instance.RefManager.FindRefRandomBox2(randomBoxID), ref price, ref costType, ref isDiscount);

    /// <inheritdoc cref="GetCostRandomBox(int, ref int, ref ECostType, ref bool)"/>
    public bool GetCostRandomBox(CRefRandomBox2? row, ref int price, ref ECostType costType, ref bool isDiscount)
    {
        if (!ValidRandomBox(row))
            return false;
        isDiscount = ValidSale(row!.discountPolicy, row.discountStartTime, row.discountEndTime);
        price = isDiscount ? row.priceDiscounted : row.priceNormal;
        costType = (ECostType)row.priceType;
        return true;
    }

    /// <summary>True when the box is on sale and its price affordable; real money does not pass here.</summary>
    public bool ValidCostCheckRandomBox(int randomBoxID, out int price, out ECostType costType)
    {
        price = 0;
        costType = ECostType.None;
        bool isDiscount = false;
        return GetCostRandomBox(randomBoxID, ref price, ref costType, ref isDiscount) && GolfAccountManager.Instance.CostCheck((int)costType, price);
    }

    /// <summary>True when the box's row exists and it is on sale.</summary>
    public bool ValidRandomBox(int randomBoxID) => ValidRandomBox(DataManager.Instance.RefManager.FindRefRandomBox2(randomBoxID));

    /// <inheritdoc cref="ValidRandomBox(int)"/>
    public static bool ValidRandomBox(CRefRandomBox2? row) => row is not null && ValidSale(row.salePolicy, row.saleStartTime, row.saleEndTime);

    /// <summary>
    /// −2 when the player does not own the club, it has no row or no next level; −1 when the cards are short of the
    /// next level's need; else 1 when the next level's price is affordable and 0 when not.
    /// </summary>
    public int ValidLevelUpClub(int clubID)
    {
        var club = GolfAccountManager.Instance.GetClubEquipment(clubID);
        if (club?.RefData is null || club.RefLevelData is not { } next)
            return -2;
        if (club.Amount < next.cardAmount)
            return -1;
        return GolfAccountManager.Instance.CostCheck(next.costType, next.costAmount) ? 1 : 0;
    }

    /// <summary>
    /// Opens the popup telling the player that the currency does not suffice, above the popup that asked: the packs of
    /// the currency, or, for a currency sold in no pack (flags), the notice the server gives for the same shortfall.
    /// </summary>
    public void ShowEnoughPopup(ECostType costType)
    {
        if (!PanelPopupSoftPurchase.HasPacks(costType))
        {
            // The pack popup would close at once and the tap would seem to do nothing.
            if (NotEnoughError(costType) is { } error)
                UIPopupPanelManager.Instance.SetNoticeError((int)error);
            return;
        }
        if (TemplateManager.panelPopupSoftPurchase is not { } popup)
            return;
        popup.SetCostType(costType);
        UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Top);
    }

    private static EErrorCode? NotEnoughError(ECostType costType) => costType switch
    {
        ECostType.Coin => EErrorCode.NOT_ENOUGH_COIN,
        ECostType.Cash => EErrorCode.NOT_ENOUGH_CASH,
        ECostType.Credit => EErrorCode.NOT_ENOUGH_CREDIT,
        ECostType.Flag => EErrorCode.NOT_ENOUGH_FLAG,
        _ => null,
    };
}
