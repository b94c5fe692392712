using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

/// <summary>
/// The query services before the other subsystems have started: a player at stage 1 with no trophies and no money,
/// no arena participation, and the process's shared random source.
/// </summary>
public sealed class OfflineDataQueryServices : IDataQueryServices
{
    public int MaxUnlockStageID => 1;

    public int BestTrophy => 0;

    public bool ValidCostCheck(ECostType costType, int price) => price <= 0;

    public List<CRefArenaMap> GetAllArenaMapList() => [];

    public int RandomRange(int minInclusive, int maxExclusive) => Random.Shared.Next(minInclusive, maxExclusive);
}
