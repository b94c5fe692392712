using Galloran.Shared;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData3;

/// <summary>A player whose progress, balances and arena maps a test sets, with a random draw it scripts.</summary>
internal sealed class FakeQueryServices : IDataQueryServices
{
    public int MaxUnlockStageID { get; set; } = 1;

    public int BestTrophy { get; set; }

    /// <summary>The player's balance per cost type; a type without an entry has 0.</summary>
    public Dictionary<ECostType, int> Balances { get; } = [];

    public List<CRefArenaMap> ArenaMaps { get; set; } = [];

    /// <summary>The draws <see cref="RandomRange"/> returns, in order; each must lie in the asked range.</summary>
    public Queue<int> Draws { get; } = new();

    public List<(ECostType Type, int Price)> CostChecks { get; } = [];

    public bool ValidCostCheck(ECostType costType, int price)
    {
        CostChecks.Add((costType, price));
        return Balances.GetValueOrDefault(costType) >= price;
    }

    public List<CRefArenaMap> GetAllArenaMapList() => [.. ArenaMaps];

    public int RandomRange(int minInclusive, int maxExclusive)
    {
        int draw = Draws.Count > 0 ? Draws.Dequeue() : minInclusive;
        Assert.InRange(draw, minInclusive, maxExclusive - 1);
        return draw;
    }
}
