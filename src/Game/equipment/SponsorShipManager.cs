using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The player's sponsorship items and their stat bonuses.</summary>
public class SponsorShipManager : Singleton<SponsorShipManager>
{
    public void Clear()
    {
    }
}
