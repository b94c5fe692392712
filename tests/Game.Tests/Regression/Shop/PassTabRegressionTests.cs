/*
 * Puts one quest pass and one kingdom pass on sale, opens the shop, and reads the name label of
 * each slot listed under the pass tab.
 */
using Galloran.Shared;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.Modes.Kingdom;
using GolfGame.Game.Tests.Quests;
using GolfGame.Game.Tests.Shop;
using PassType = GolfGame.Game.Shop.UIShopQuestPassSlot.PassType;

namespace GolfGame.Game.Tests.Regression.Shop;

// The pass tab over the sample shop: each pass's slot names its package.
public sealed class PassTabRegressionTests : ShopScreenScene
{
    private const int PassTab = 8;

    [Fact]
    public void EachPassSlot_NamesItsPackage()
    {
        QuestPassFixture.Sell(PassTab, 4001);
        QuestPassFixture.Push(isSaleOn: true);
        KingdomFixture.Config(("KingdomPass_Premium_productID", "4002"), ("KingdomPass_Premium_tabID", "15"));
        KingdomFixture.Divisions(4);
        KingdomFixture.Joined(1);
        KingdomFixture.Season(ERankingSeasonState.Running);
        OpenShop();

        // Keying by pass type makes a second slot of the same type fail here, since ToDictionary
        // throws on a duplicate key; a slot that is missing fails at its lookup below.
        var names = Shown<UIShopQuestPassSlot>(ListOf(PassTab)).ToDictionary(s => s.CurrentPassType, s => s.m_labelItemName!.Text);
        Assert.Equal("Premium quest pass", names[PassType.QuestPass]);
        Assert.Equal("Premium kingdom pass", names[PassType.KingdomPass]);
    }
}
