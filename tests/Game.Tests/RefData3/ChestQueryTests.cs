/*
 * Checks the chest queries: the lowest and highest amount of a reward group, the chest a variation
 * gives for a stage, and the chest row behind a reward item. The last builds on the second, since
 * a variation chest is resolved through the player's highest unlocked stage, which the fake
 * services supply.
 */
using Galloran.Shared;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.RefData3;

public class ChestQueryTests
{
    /// <summary>
    /// Func cannot carry ref parameters, so the queries need a delegate type of their own.
    /// </summary>
    public delegate bool RangeQuery(DataManager data, int group, ref int min, ref int max);

    /// <summary>
    /// The -7 and 7 in the failing cases are the values the test passes in, which must come back
    /// untouched.
    /// </summary>
    public static TheoryData<string, int, bool, int, int> Ranges => new()
    {
        { "coin", 2, true, 100, 250 },
        { "coin", 3, true, 500, 800 },
        { "cash", 1, true, 5, 10 },
        { "credit", 1, true, 1, 3 },
        { "kingdomLife", 1, true, 1, 2 },
        { "arenaHeart", 1, true, 1, 3 },
        { "coin", 4242, false, -7, 7 },
        { "cash", 4242, false, -7, 7 },
        { "credit", 4242, false, -7, 7 },
        { "kingdomLife", 4242, false, -7, 7 },
        { "arenaHeart", 4242, false, -7, 7 },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void GetChestGroupRange_Group_GivesLowestAndHighestOrLeavesTheCallersValues(string kind, int group, bool found, int min, int max)
    {
        var data = SampleData.Registry();
        // "arenaHeart" is served by the default arm, so a new kind without its own arm would query
        // the arena group.
        RangeQuery query = kind switch
        {
            "coin" => (DataManager d, int g, ref int lo, ref int hi) => d.GetChestCoinGroup(g, ref lo, ref hi),
            "cash" => (DataManager d, int g, ref int lo, ref int hi) => d.GetChestCashGroup(g, ref lo, ref hi),
            "credit" => (DataManager d, int g, ref int lo, ref int hi) => d.GetChestCreditGroup(g, ref lo, ref hi),
            "kingdomLife" => (DataManager d, int g, ref int lo, ref int hi) => d.GetChestKingdomLifeGroup(g, ref lo, ref hi),
            _ => (DataManager d, int g, ref int lo, ref int hi) => d.GetChestArenaLifeGroup(g, ref lo, ref hi),
        };
        int actualMin = -7, actualMax = 7;

        Assert.Equal(found, query(data, group, ref actualMin, ref actualMax));
        Assert.Equal((min, max), (actualMin, actualMax));
    }

    /// <summary>
    /// Stages 0 and 9999 have no row in variation 1 and fall back to chest 3, that of its highest
    /// stage. An unknown variation gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 3, 3)]
    [InlineData(2, 2, 3)]
    [InlineData(2, 1, 2)]
    [InlineData(1, 0, 3)]
    [InlineData(1, 9999, 3)]
    [InlineData(4242, 1, 0)]
    public void GetChestIDFromChestVariation_Stage_GivesThatStagesChestElseTheHighestStages(int variation, int stage, int chest)
    {
        Assert.Equal(chest, SampleData.Registry().GetChestIDFromChestVariation(variation, stage));
    }

    /// <summary>
    /// The fallback considers only stages above zero, so asking for stage 3 finds nothing. An exact
    /// match has no such limit, and stage 0 still gives chest 4.
    /// </summary>
    [Fact]
    public void GetChestIDFromChestVariation_NoStageAboveZero_GivesZero()
    {
        var data = SampleData.Tables(("RefChestVariationGroup", [
            SampleData.Row<VORN.ReferenceTable.CRefChestVariationGroup>(("variationGroupID", 9), ("stageID", 0), ("chestID", 4)),
            SampleData.Row<VORN.ReferenceTable.CRefChestVariationGroup>(("variationGroupID", 9), ("stageID", -2), ("chestID", 5)),
        ]));

        Assert.Equal(0, data.GetChestIDFromChestVariation(9, 3));
        Assert.Equal(4, data.GetChestIDFromChestVariation(9, 0));
    }

    /// <summary>
    /// A plain chest is looked up by its id, whatever the stage. A variation chest depends on it:
    /// variation 2 gives chest 2 at stage 1 and chest 3 at stage 3. Other item types give null.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Chest, 3, 1, 3)]
    [InlineData(EItemType.Chest, 4242, 1, null)]
    [InlineData(EItemType.VariationChest, 2, 1, 2)]
    [InlineData(EItemType.VariationChest, 2, 3, 3)]
    [InlineData(EItemType.VariationChest, 4242, 1, null)]
    [InlineData(EItemType.Coin, 3, 1, null)]
    public void GetChestRef_RewardItem_GivesTheChestRowForThePlayersStage(EItemType type, int id, int playerStage, int? chest)
    {
        var data = SampleData.Registry(new FakeQueryServices { MaxUnlockStageID = playerStage });

        Assert.Equal(chest, data.GetChestRef(type, id)?.chestID);
    }
}
