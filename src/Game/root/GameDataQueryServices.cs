using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using VORN.ReferenceTable;

namespace GolfGame.Game.Root;

/// <summary>
/// The data manager's queries answered by the running client: the signed-in account's progress and the shop's cost
/// check. The arena's map list stays empty until the arena keeps one.
/// </summary>
public sealed class GameDataQueryServices : IDataQueryServices
{
    public int MaxUnlockStageID => GolfAccountManager.Instance.MaxUnlockStageID;

    public int BestTrophy => GolfAccountManager.Instance.BestTrophy;

    public bool ValidCostCheck(ECostType costType, int price) => ShopManager.Instance.ValidCostCheck(costType, price);

    public List<CRefArenaMap> GetAllArenaMapList() => [];

    public int RandomRange(int minInclusive, int maxExclusive) => Random.Shared.Next(minInclusive, maxExclusive);
}
