using Galloran.Shared;
using GolfGame.Game.RefData;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Shop;

/// <summary>One entry of a lobby offer list: the server's record of one family, or a costume-shop banner.</summary>
/// <remarks>Main thread only; the records are the shop's own, so a later notice that replaces them is not seen here.</remarks>
public sealed class MainOfferInfo
{
    /// <summary>Set for type Normal.</summary>
    public CNormalOfferInfo? NormalOffer;

    /// <summary>Set for type Unlock.</summary>
    public CUnlockOfferInfo_V2? UnlockOffer;

    /// <summary>Set for type Tournament.</summary>
    public CTournamentOfferInfo? TournamentOffer;

    /// <summary>Set for type PurchaseCondition.</summary>
    public CPurchaseConditionOfferInfo? PurchaseConditionOffer;

    /// <summary>The product of a costume-shop banner.</summary>
    public int costumeShopProductID;

    /// <summary>The offer row's sort id (home popup only; 0 otherwise).</summary>
    public int sortID;

    /// <summary>Which of the records this entry stands for.</summary>
    public CommonDefine.MainOfferType OfferType;

    /// <summary>The product of the record this entry stands for; 0 when that record is missing.</summary>
    public int ProductID => OfferType switch
    {
        CommonDefine.MainOfferType.Normal => NormalOffer?.ProductID ?? 0,
        CommonDefine.MainOfferType.Tournament => TournamentOffer?.ProductID ?? 0,
        CommonDefine.MainOfferType.CostumeShop => costumeShopProductID,
        CommonDefine.MainOfferType.PurchaseCondition => PurchaseConditionOffer?.ProductID ?? 0,
        _ => UnlockOffer?.ProductID ?? 0,
    };

    /// <summary>Whether the record of this entry's type is present; a costume-shop banner has none and answers false.</summary>
    public bool IsValidData => OfferType switch
    {
        CommonDefine.MainOfferType.PurchaseCondition => PurchaseConditionOffer is not null,
        CommonDefine.MainOfferType.Tournament => TournamentOffer is not null,
        CommonDefine.MainOfferType.Normal => NormalOffer is not null,
        _ => UnlockOffer is not null,
    };

    /// <summary>When the offer ends: the costume shop now, an offer without an end none; none when the record is missing.</summary>
    public DateTime? ExpireTime => OfferType switch
    {
        CommonDefine.MainOfferType.Normal => NormalOffer?.ExpirationTime,
        CommonDefine.MainOfferType.Tournament => TournamentOffer?.ExpirationTime,
        CommonDefine.MainOfferType.CostumeShop => CNetworkManager.Instance.ServerTime,
        CommonDefine.MainOfferType.PurchaseCondition => PurchaseConditionOffer?.ExpirationTime,
        _ => UnlockOffer?.ExpirationTime,
    };

    /// <summary>True while the offer may still be shown by its end time (and, for an unlock offer, its state).</summary>
    public bool ValidExpireTime()
    {
        var now = CNetworkManager.Instance.ServerTime;
        switch (OfferType)
        {
            case CommonDefine.MainOfferType.Normal:
                return NormalOffer is not null && NormalOffer.ExpirationTime > now;
            case CommonDefine.MainOfferType.Tournament:
                return TournamentOffer is not null && TournamentOffer.ExpirationTime > now;
            case CommonDefine.MainOfferType.PurchaseCondition:
                return PurchaseConditionOffer is not null && (PurchaseConditionOffer.ExpirationTime is not { } end || end > now);
            case CommonDefine.MainOfferType.CostumeShop:
                return true;
            default:
                return UnlockOffer is { State: EUnlockOfferState.Activation or EUnlockOfferState.ReActivation } unlock
                    && (unlock.ExpirationTime is not { } unlockEnd || unlockEnd > now);
        }
    }
}
