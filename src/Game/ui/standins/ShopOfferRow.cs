namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of a shop offer row.</summary>
public sealed class ShopOfferRow
{
    /// <summary>The shop product.</summary>
    public int ProductID;
}
