/*
 * Checks the pay-back pack from two sides. Successive records are fed to PayBackManager.Instance
 * to see how previous and current coins and the popup triggers follow from each other, so the
 * order of those calls matters. The buy rule and the gauge figures are static and are checked with
 * plain values and a fixed time. The constructor registers level 1 with a need of 1000 coins,
 * which decides when a pack counts as full.
 */
using Galloran.Shared;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.UI.Panels;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The pay-back pack's record rules, buy rule and gauge figures, over a level of 1000 coins.
public sealed class PayBackManagerTests : PanelScene
{
    private static readonly DateTime Now = new(2026, 3, 5, 12, 0, 0, DateTimeKind.Utc);

    public PayBackManagerTests() =>
        Assert.True(CReferenceManager.Instance.RegistRefPayBackPack([new CRefPayBackPack { Level = 1, CoinNeedAmount = 1000, ChestID = 2, Price = 50 }]));

    private static CPayBackPackInfo Pack(long coins, bool active = true, short level = 1) => new() { Level = level, CoinAccumulated = coins, IsActive = active };

    [Fact]
    public void SetPayBackPackInfo_FirstRecord_SetsTheBaselineAndNoTrigger_SecondWithMoreCoinsIsNews()
    {
        var payBack = PayBackManager.Instance;
        payBack.SetPayBackPackInfo(Pack(1200));
        Assert.Equal((1200L, 1200L), (payBack.PrevCoinAccumulated, payBack.CurrCoinAccumulated));
        // 1200 coins already exceed the need of 1000, yet no trigger is set: the first record only
        // gives later ones something to compare with.
        Assert.False(payBack.TurnActiveForPopup || payBack.TurnPurchaseableForPopup || payBack.IsNoticeDue());

        payBack.SetPayBackPackInfo(Pack(1300));
        Assert.Equal((1200L, 1300L), (payBack.PrevCoinAccumulated, payBack.CurrCoinAccumulated));
        Assert.True(payBack.IsNoticeDue());
        Assert.True(payBack.TurnPurchaseableForPopup);
    }

    [Fact]
    public void SetPayBackPackInfo_UnchangedCoins_KeepThePreviousValueAndSetThePurchasableTriggerAgain()
    {
        var payBack = PayBackManager.Instance;
        payBack.SetPayBackPackInfo(Pack(900));
        payBack.SetPayBackPackInfo(Pack(1100));
        // Cleared by hand so that the next record has to set it again. 1100 coins still meet the
        // need of 1000, and the trigger does not require the amount to have changed.
        payBack.TurnPurchaseableForPopup = false;

        payBack.SetPayBackPackInfo(Pack(1100));

        Assert.Equal((900L, 1100L), (payBack.PrevCoinAccumulated, payBack.CurrCoinAccumulated));
        Assert.True(payBack.TurnPurchaseableForPopup);
        // Brings the previous value of 900 up to the current 1100, after which no change is
        // reported.
        payBack.UpdatePrevPaybackInfo();
        Assert.False(payBack.IsPaybackCoinChanged());
    }

    [Fact]
    public void SetPayBackPackInfo_PackTurningActive_SetsTheActiveTrigger()
    {
        var payBack = PayBackManager.Instance;
        payBack.SetPayBackPackInfo(Pack(0, active: false));
        payBack.SetPayBackPackInfo(Pack(0));
        Assert.True(payBack.TurnActiveForPopup);
        // Turning active and becoming purchasable are separate triggers: 0 coins are far below the
        // need.
        Assert.False(payBack.TurnPurchaseableForPopup);
    }

    /// <summary>
    /// Times are minutes from Now, negative for the past and null for not set. A sale that ended 60
    /// minutes ago with a reactivation 1 minute ago is buyable again, while a reward already taken
    /// blocks the purchase even with full coins.
    /// </summary>
    public static TheoryData<string, long, int?, int?, bool, bool> BuyCases => new()
    {
        { "sale running, full", 1000, 60, null, false, true },
        { "sale running, short of coins", 999, 60, null, false, false },
        { "rewarded: never, whatever the times", 1000, 60, -60, true, false },
        { "sale ended, reactivation past", 1000, -60, -1, false, true },
        { "sale ended, reactivation ahead", 1000, -60, 60, false, false },
        { "sale ended, no reactivation", 1000, -60, null, false, false },
    };

    [Theory]
    [MemberData(nameof(BuyCases))]
    public void IsBuyAvailable_ByRewardCoinsSaleAndReactivation(string name, long coins, int? saleEndMinutes, int? reActiveMinutes, bool rewarded, bool buyable)
    {
        var info = Pack(coins);
        info.SaleEndTime = saleEndMinutes is { } s ? Now.AddMinutes(s) : null;
        info.ReActiveStartTime = reActiveMinutes is { } r ? Now.AddMinutes(r) : null;
        info.RewardedTime = rewarded ? Now.AddMinutes(-1) : null;
        // The case name is passed as the failure message, since the bare comparison would not tell
        // which rule broke.
        Assert.True(buyable == PayBackManager.IsBuyAvailable(info, Now), name);
    }

    /// <summary>
    /// 996 of 1000 is 99.6 percent and must show 99, so the gauge reads 100 only once the pack is
    /// full.
    /// </summary>
    [Theory]
    [InlineData(996, 1000, 99)]
    [InlineData(1000, 1000, 100)]
    [InlineData(400, 1000, 40)]
    [InlineData(500, 0, 0)]
    [InlineData(500, -5, 0)]
    public void GaugePercent_TruncatedAndZeroForANonPositiveNeed(long coins, int need, int percent)
    {
        Assert.Equal(percent, PayBackManager.GaugePercent(coins, need));
        // A need of 0 would mean dividing by zero, so the fill has to be 0 for it and for negative
        // needs.
        if (need <= 0)
            Assert.Equal(0f, PayBackManager.GaugeFill(coins, need));
    }
}
