using Galloran.Shared;

namespace GolfGame.Game.Shop;

// The popup that says the player cannot pay a price.
public partial class ShopManager
{
    private readonly List<ECostType> m_enoughPopups = [];

    /// <summary>The currencies whose not-enough popup was opened, in order.</summary>
    public IReadOnlyList<ECostType> EnoughPopups => m_enoughPopups;

    /// <summary>Opens the popup telling the player that the currency does not suffice.</summary>
    public void ShowEnoughPopup(ECostType type)
    {
        m_enoughPopups.Add(type);
        m_calls.Add($"ShowEnoughPopup({type})");
    }

    /// <summary>The product offered three times over after a match; 0 when none.</summary>
    public int m_ThreeTimesOfferProductID;
}
