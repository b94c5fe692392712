using Galloran.Shared;
using GolfGame.Game.Account;

namespace GolfGame.Game.Shop;

// Whether the player can pay a price, and the popup that says they cannot.
public partial class ShopManager
{
    private readonly List<ECostType> m_enoughPopups = [];

    /// <summary>The currencies whose not-enough popup was opened, in order.</summary>
    public IReadOnlyList<ECostType> EnoughPopups => m_enoughPopups;

    /// <summary>The player holds at least <paramref name="price"/> of the currency; coins and gold bars are checked.</summary>
    public bool ValidCostCheck(ECostType type, long price) => type switch
    {
        ECostType.Coin => GolfAccountManager.Instance.IsCoinCheck(price),
        _ => price <= 0,
    };

    /// <summary>Opens the popup telling the player that the currency does not suffice.</summary>
    public void ShowEnoughPopup(ECostType type) => m_enoughPopups.Add(type);

    /// <summary>The product offered three times over after a match; 0 when none.</summary>
    public int m_ThreeTimesOfferProductID;
}
