using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

/// <summary>What the data manager's queries need of the other subsystems: the player's progress, the shop's cost check, the arena's map list and a random draw.</summary>
/// <remarks>Main thread only. The account, shop and arena subsystems provide the real implementation.</remarks>
public interface IDataQueryServices
{
    /// <summary>The signed-in player's highest unlocked stage id.</summary>
    int MaxUnlockStageID { get; }

    /// <summary>The signed-in player's best trophy count.</summary>
    int BestTrophy { get; }

    /// <summary>True when the player can pay <paramref name="price"/> in <paramref name="costType"/> as the shop counts it.</summary>
    bool ValidCostCheck(ECostType costType, int price);

    /// <summary>A new list of every arena map row: division lists in the arena-map table's key order, rows in table order within each.</summary>
    List<CRefArenaMap> GetAllArenaMapList();

    /// <summary>A uniformly drawn integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> (exclusive).</summary>
    int RandomRange(int minInclusive, int maxExclusive);
}
