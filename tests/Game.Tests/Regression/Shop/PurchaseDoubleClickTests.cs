/*
 * Checks how long the input blocker stays up around a request by counting the clicks that get
 * through to one button. Each test opens the button on a popup, sends a request through the
 * network manager, plays the answer by calling CloseTouchDefence, then clicks and reads the
 * counter.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Regression.Shop;

/// <summary>
/// Every request that buys or spends, answered within the frame it went: the second click of a double click on the
/// control falls on the blocker, which stays up a moment after the answer; a click once that moment is over reaches
/// the control. A request that buys nothing lowers its blocker with the answer.
/// </summary>
public sealed class PurchaseDoubleClickTests : PanelScene
{
    /// <summary>
    /// Purchases hands out the keys alone and the theory looks the action up again by name, so an
    /// entry added here becomes a test case without further wiring.
    /// </summary>
    private static readonly Dictionary<string, Action<GolfNetworkManager>> s_purchases = new()
    {
        ["check purchase"] = hub => hub.SendCheckPurchaseProductReq(new GolfGame.Game.Shop.PurchaseProductInfo { ShowTabID = 6, ProductID = 2101 }),
        ["purchase"] = hub => hub.SendPurchaseProductReq(6, 2101, Galloran.Shared.ECostType.Cash, null, null, false),
        ["arena heart"] = hub => hub.SendBuyArenaHeartReq(),
        ["clubhouse"] = hub => hub.SendBuyClubHouseReq(1),
        ["caddie"] = hub => hub.SendBuyCaddieReq(1),
        ["daily deal refresh"] = hub => hub.SendRefreshDailyDealReq(false),
        ["costume daily deal refresh"] = hub => hub.SendRefreshCostumeDailyDealReq(true),
        ["pay-back pack"] = hub => hub.SendBuyPayBackPack(1),
        ["club level-up"] = hub => hub.SendLevelUpClubReq(101),
        ["character"] = hub => hub.SendUnlockCharacterReq(1),
        ["costume"] = hub => hub.SendUnlockCostumeReq(1, 1),
        ["quest pass tiers"] = hub => hub.SendPurchaseQuestPassTiersReq(1),
        ["lucky box"] = hub => hub.SendPurchaseLuckyBoxReq(1),
        ["quest change"] = hub => hub.SendChangeQuestReq(1, false),
    };

    public static TheoryData<string> Purchases => new(s_purchases.Keys);

    private int m_Clicks;

    private SceneObject OpenControl()
    {
        var panel = Panel("Buy");
        var control = UITemplateParts.Button(panel.Transform, "BuyButton", "", Color.White, 5, default);
        UIEventListener.Get(control).Click = _ => m_Clicks++;
        Manager.PlayPopup(panel);
        Tick();
        return control;
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void AnsweredAtOnce_TheSecondClickFallsOnTheBlocker_AClickAfterTheMomentReachesTheControl(string purchase)
    {
        var control = OpenControl();
        // Proves the button can be reached before any request goes out, so a count still at 1
        // after the next click means that click was held back.
        Click(control);
        Assert.Equal(1, m_Clicks);

        s_purchases[purchase](GolfNetworkManager.Instance);
        Manager.CloseTouchDefence();
        Click(control);
        Assert.Equal(1, m_Clicks);
        Assert.True(Manager.IsPurchaseSettling);

        // Turns the settle time into whole frames; the cast drops any remainder.
        Tick((int)(UIPopupPanelManager.PurchaseSettleSeconds / Frame));
        Assert.False(Manager.IsInputDefence);
        Click(control);
        Assert.Equal(2, m_Clicks);
    }

    [Fact]
    public void ARequestThatBuysNothing_LowersItsBlockerWithTheAnswer()
    {
        var control = OpenControl();

        GolfNetworkManager.Instance.SendParticipateArenaSeasonReq();
        Assert.True(Manager.IsInputDefence);
        Manager.CloseTouchDefence();
        // The first click of this test, made with no tick after the answer: a count of 1 below
        // means the blocker was already down.
        Click(control);

        Assert.Equal((false, 1), (Manager.IsInputDefence, m_Clicks));
    }

    [Fact]
    public void ANewRequestWhileTheBlockerSettles_KeepsItUpUntilItsOwnAnswer()
    {
        var control = OpenControl();
        GolfNetworkManager.Instance.SendBuyArenaHeartReq();
        Manager.CloseTouchDefence();

        GolfNetworkManager.Instance.SendParticipateArenaSeasonReq();
        // Runs five frames past the settle time, so the heart purchase alone would no longer hold
        // the blocker; what keeps it up is the second request, still unanswered.
        Tick((int)(UIPopupPanelManager.PurchaseSettleSeconds / Frame) + 5);
        Assert.True(Manager.IsInputDefence);
        // Answers the second request, which buys nothing, so no new settle time starts and the
        // click right after it is counted.
        Manager.CloseTouchDefence();
        Click(control);

        Assert.Equal((false, 1), (Manager.IsInputDefence, m_Clicks));
    }
}
