using VORN.ReferenceTable;

namespace GolfGame.Game.Lobby.Manage;

/// <summary>The shop columns that clubhouse and caddie rows share: sale window, price and discount.</summary>
public readonly record struct ShopFields(
    byte SalePolicy, string? SaleStart, string? SaleEnd, short PriceType, int PriceNormal,
    byte DiscountPolicy, string? DiscountStart, string? DiscountEnd, int PriceDiscounted, int DiscountRate)
{
    /// <summary>A clubhouse row's shop columns.</summary>
    public static ShopFields Of(CRefClubhouse r) => new(r.salePolicy, r.saleStartTime, r.saleEndTime, r.priceType, r.priceNormal,
        r.discountPolicy, r.discountStartTime, r.discountEndTime, r.priceDiscounted, r.discountRate);

    /// <summary>A caddie row's shop columns.</summary>
    public static ShopFields Of(CRefCaddie r) => new(r.salePolicy, r.saleStartTime, r.saleEndTime, r.priceType, r.priceNormal,
        r.discountPolicy, r.discountStartTime, r.discountEndTime, r.priceDiscounted, r.discountRate);
}
