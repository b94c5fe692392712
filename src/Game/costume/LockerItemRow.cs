using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Costume;

/// <summary>
/// The columns the locker room reads of a character, costume or costume-set row, alike for the three kinds: names,
/// grade, icon, pieces, price, and the sale, discount and sticker windows.
/// </summary>
public sealed record LockerItemRow(
    int SortID, int Rarity, string Name, string Desc, bool DescSwitch, string IconID, int PiecesRequired, int PriceBase, int PricePiece,
    int PriceType, int SalePolicy, string? SaleStartTime, string? SaleEndTime, int DiscountPolicy, int DiscountRate, string? DiscountStartTime,
    string? DiscountEndTime, int DiscountRateDisplayed, int StickerPolicy, int StickerType, string? StickerStartTime, string? StickerEndTime,
    bool IsInRandomBox, int BonusStatType, float BonusStatAmount, int BonusStatClubType)
{
    /// <summary>The row of <paramref name="item"/> by its kind, or null for another kind or a missing row.</summary>
    public static LockerItemRow? Of(BaseEquipment? item) => item switch
    {
        CharacterEquipment { RefData: { } c } => new(c.sortID, c.rarity, c.name ?? "", c.desc ?? "", c.descSwitch, c.assetIconID ?? "", c.piecesRequired,
            c.priceBase, c.pricePiece, c.priceType, c.salePolicy, c.saleStartTime, c.saleEndTime, c.discountPolicy, c.discountRate, c.discountStartTime,
            c.discountEndTime, c.discountRateDisplayed, c.stickerPolicy, c.stickerType, c.stickerStartTime, c.stickerEndTime,
            c.isInNormalRandomBox || c.isInPremiumRandomBox || c.isInPromotionRandomBox, c.bonusStatType, c.bonusStatAmount, c.bonusStatClubType),
        CostumeEquipment { RefData: { } c } => new(c.sortID, c.rarity, c.name ?? "", c.desc ?? "", c.descSwitch, c.assetIconID ?? "", c.piecesRequired,
            c.priceBase, c.pricePiece, c.priceType, c.salePolicy, c.saleStartTime, c.saleEndTime, c.discountPolicy, c.discountRate, c.discountStartTime,
            c.discountEndTime, c.discountRateDisplayed, c.stickerPolicy, c.stickerType, c.stickerStartTime, c.stickerEndTime,
            c.isInNormalRandomBox || c.isInPremiumRandomBox || c.isInPromotionRandomBox, c.bonusStatType, c.bonusStatAmount, c.bonusStatClubType),
        SetItemEquipment { RefData: { } s } set => new(s.sortID, s.rarity, s.name ?? "", s.desc ?? "", s.descSwitch, s.assetID ?? "", set.SetItemCount,
            0, 0, s.priceType, s.salePolicy, s.saleStartTime, s.saleEndTime, s.discountPolicy, s.discountRate, s.discountStartTime, s.discountEndTime,
            s.discountRateDisplayed, s.stickerPolicy, s.stickerType, s.stickerStartTime, s.stickerEndTime, false, 0, 0f, 0),
        _ => null,
    };

    /// <summary>
    /// The unlock price of <paramref name="item"/>: the base price and the missing pieces at the piece price; for a set,
    /// that sum over its parts not unlocked, by the player's own records; 0 without a row.
    /// </summary>
    public static int UnlockPrice(BaseEquipment? item)
    {
        if (item is SetItemEquipment set)
        {
            int sum = 0;
            foreach (var row in DataManager.Instance.GetSetItemList(set.ItemID) ?? [])
            {
                if (row is null)
                    continue;
                var owned = GolfAccountManager.Instance.GetCostumeEquipment(row.ID);
                if (owned is { IsUnLock: true })
                    continue;
                int missing = row.piecesRequired - (owned?.Amount ?? 0);
                if (missing >= 1)
                    sum += row.priceBase + missing * row.pricePiece;
            }
            return sum;
        }
        return Of(item) is { } r ? r.PriceBase + Math.Max(0, r.PiecesRequired - item!.Amount) * r.PricePiece : 0;
    }

    /// <summary>The costume part whose icon the item shows.</summary>
    public static ECostumePart PartOf(BaseEquipment? item) => item is CostumeEquipment c ? c.Type : ECostumePart.None;

    /// <summary>The item's gender.</summary>
    public static CommonDefine.GenderTypes GenderOf(BaseEquipment? item) => item switch
    {
        CharacterEquipment c => c.GenderType,
        CostumeEquipment c => c.GenderType,
        SetItemEquipment s => s.GenderType,
        _ => CommonDefine.GenderTypes.None,
    };
}
