namespace GolfGame.Game.Shop;

// The tutorial random box of the new player's costume steps.
public partial class ShopManager
{
    /// <summary>The tutorial random box is still waiting to be bought.</summary>
    public bool IsTutorialRandomBox { get; set; }
}
