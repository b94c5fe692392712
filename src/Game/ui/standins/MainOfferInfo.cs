namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of a lobby offer.</summary>
public sealed class MainOfferInfo
{
    /// <summary>The shop product.</summary>
    public int ProductID;

    /// <summary>Whether it is a purchase-condition offer.</summary>
    public bool PurchaseConditionOffer;
}
