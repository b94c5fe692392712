/*
 * Steps the pay-back notice, the pay-back pack popup and the lucky-box popup through their frames
 * with Tick, and reads what their labels, gauges and steps show. Pay-back state goes in through
 * Pack, and two calls in a row, old coins and then new, give the notice a change to count.
 * Purchases start with a tap, are checked among the sent message ids, and are then answered by
 * calling the network manager's handlers or events directly. The constructor sets the sponsor
 * level and clears the popup records and sent messages, so each test judges its own traffic.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The pay-back notice's count, frame by frame at the fixed step, over the sample's first level of 1000 coins; the
// pack popup's gauge label and its buy tap; and the lucky-box popup by price, rate and confirmation, bought by a tap,
// closing on the server's answer into the claim.
public sealed class PayBackPanelTests : ShopScene
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this setup runs before each of them. The
    /// clearing comes last, so that nothing recorded during the setup counts in a test.
    /// </summary>
    public PayBackPanelTests()
    {
        SponsorSystemManager.Instance.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo { SponsorLevel = 1 });
        // The value is dropped: the access to the singleton is what matters here.
        _ = GolfNetworkManager.Instance;
        Manager.ResetRecords();
        SentMessages.OfCurrentHost.Clear();
    }

    private static PanelPayBackNoti Notice => TemplateManager.panelPayBackNoti!;

    /// <summary>
    /// The record is active and its sale ends an hour ahead, so the coin total is all that differs
    /// between calls. A second call turns the first total into the coins before: Pack(400) and then
    /// Pack(550) give a count from 40% to 55%.
    /// </summary>
    private static void Pack(long coins) =>
        PayBackManager.Instance.SetPayBackPackInfo(new CPayBackPackInfo { Level = 1, CoinAccumulated = coins, IsActive = true, SaleEndTime = DateTime.UtcNow.AddHours(1) });

    // Runs the notice to its end; each frame of its count gives the label and the fill it showed.
    private List<(string Label, float Fill)> RunNotice(int frameBound = 600)
    {
        // Frames outside the count, such as the intro's, are left out, so a notice that opens on a
        // full gauge returns an empty list. The frame bound ends the loop for a notice that does
        // not close, and the assertion below then fails instead of the run hanging.
        var counted = new List<(string, float)>();
        for (int i = 0; i < frameBound && Notice.IsActive; i++)
        {
            Tick();
            if (Notice.IsCounting)
                counted.Add((Notice.labelGauge!.Text, Notice.spriteGauge!.FillAmount));
        }
        Assert.False(Notice.IsActive, "the notice did not close");
        return counted;
    }

    /// <summary>
    /// Against the 1000 needed, 400 to 550 is 15 points, so 30 half steps. 990 starts at 99% and
    /// the gauge stops at 100%, so 2 steps remain of a rise to 1200. From 1000 on the gauge starts
    /// full and no frame counts.
    /// </summary>
    [Theory]
    // coins before, coins now, the count's half-percent steps, the label it ends on
    [InlineData(400, 550, 30, "55%")]
    [InlineData(990, 1200, 2, "100%")]
    [InlineData(1000, 1200, 0, "100%")]
    [InlineData(1500, 1800, 0, "100%")]
    public void Notice_CountsInHalfPercentStepsOnePerFrame_FromTheCoinsBeforeToTheCoinsNow_AFullGaugeAtOnce(long before, long now, int steps, string last)
    {
        Pack(before);
        Pack(now);
        Manager.Play(Notice, UIPopupLevel.Bottom);

        var counted = RunNotice();

        // Each step waits 0.01 s, less than a frame: one step a frame, the label the step's whole percent.
        int start = (int)(before / 10);
        // The range begins at 1 because the starting percent is not itself a counted frame: 400
        // coins give 40.5, 41, 41.5 and so on up to 55. At 40.5 the fill is 0.405, while the label
        // drops the half and reads 40%.
        var expected = Enumerable.Range(1, steps).Select(i => start + 0.5f * i).ToList();
        Assert.Equal(expected.Select(p => p / 100f), counted.Select(c => c.Fill));
        Assert.Equal(expected.Select(p => $"{(int)p}%"), counted.Select(c => c.Label));
        Assert.Equal(last, Notice.labelGauge!.Text);
        // Closing aligns the previous coins, so the same record raises no second notice.
        Assert.False(PayBackManager.Instance.IsPaybackCoinChanged());
    }

    // The notice comes and goes over a screen that stands still: on every frame it shows, its texts print at their
    // own size, never squeezed under the type's floor by its coming or going.
    [Fact]
    public void Notice_FromItsIntroToItsClose_EveryFramePrintsItsTextsAtTheTypeFloor()
    {
        // The font is set before the notice plays, so the text check has a real typeface to work
        // on from the first frame.
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        Pack(400);
        Pack(550);
        Manager.Play(Notice, UIPopupLevel.Bottom);
        var findings = new List<string>();
        // Guards against an empty pass: a notice that closed without showing its contents would
        // give no findings either.
        int shown = 0;
        for (int i = 0; i < 600 && Notice.IsActive; i++)
        {
            Tick();
            if (Notice.m_objContents!.ActiveInHierarchy)
                shown++;
            // Findings of other rules, or of other panels on the same screen, are filtered out.
            findings.AddRange(GameScreenCheck.Run(Host, $"notice-{i}")
                .Where(f => f.Rule == GolfGame.Engine.UI.UIScreenRule.TextSmall && f.Path.StartsWith("PanelPayBackNoti/", StringComparison.Ordinal))
                .Select(f => f.ToString()));
        }

        Assert.False(Notice.IsActive, "the notice did not close");
        Assert.True(shown > 30, $"the notice showed on {shown} frames");
        Assert.Empty(findings);
    }

    [Fact]
    public void Notice_WaitsWhileAPopupIsOpen_AndStartsItsIntroOnlyOnceNoneIs()
    {
        Pack(400);
        Pack(550);
        var other = Panel("Other", 30);
        Manager.PlayPopup(other, false, UIPopupLevel.Bottom);
        Manager.Play(Notice, UIPopupLevel.Bottom);

        // The long wait shows that the notice is held back by the popup and is not just slow to
        // start; once the popup closes, 10 frames are enough for the intro.
        Tick(120);
        Assert.Equal(CommonDefine.PopupNotiStep.None, Notice.m_CurrStep);
        Assert.False(Notice.m_objContents!.ActiveSelf);
        Assert.Equal("", Notice.labelGauge!.Text);

        Manager.ClosePopup(true);
        Tick(10);
        Assert.Equal(CommonDefine.PopupNotiStep.Intro, Notice.m_CurrStep);
        Assert.True(Notice.m_objContents.ActiveSelf);
        // The intro already shows the percent of the coins before, and the count goes on from
        // there.
        Assert.Equal("40%", Notice.labelGauge.Text);
        Assert.Equal("55%", RunNotice()[^1].Label);
    }

    /// <summary>
    /// 996 of 1000 is 99.6%, and rounding would show a full gauge too early; the label must stay at
    /// 99%.
    /// </summary>
    [Theory]
    [InlineData(400, "40%")]
    [InlineData(996, "99%")]
    [InlineData(1000, "100%")]
    [InlineData(1200, "100%")]
    public void PackPopup_GaugeLabel_TruncatedPercent_FullFromTheNeedOn(long coins, string label)
    {
        Pack(coins);
        Manager.PlayPopup(TemplateManager.panelPopupPayBackPackInfo, false, UIPopupLevel.Bottom);
        Tick(2);
        Assert.Equal(label, TemplateManager.panelPopupPayBackPackInfo!.m_labelPackGauge!.Text);
    }

    [Fact]
    public void LuckyBoxPopup_BoughtByATap_SendsAtOnce_ClosesOnTheAnswerIntoTheClaim()
    {
        var row = DataManager.Instance.RefManager.FindRefLuckyBoxReward(2)!;
        Account.SetMoneyInfo(12345, 250, 40);
        // This has to come before the popup is played, as it names the row the popup then holds in
        // m_refData.
        LuckyBoxManager.Instance.OnNotifyLuckyBoxInfoEvent(row.ID, DateTime.UtcNow.AddHours(6));
        var popup = TemplateManager.panelPopupLuckyBox!;
        Manager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        Tick(2);
        Assert.True(popup.IsActive);
        Assert.Equal(row, popup.m_refData);

        Click(popup.btnSalePrice!);
        Assert.Contains(C2GSProtocol.PurchaseLuckyBoxReq, SentMessages.OfCurrentHost.Ids);
        Assert.True(popup.IsActive);

        // The answer carries just the reward's ID, so the claim's type and amount are expected
        // from the reference row.
        CNetworkManager.Instance.PurchaseLuckyBoxAckEvent!(new GS2CProtocolData.CPurchaseLuckyBoxAck { RewardID = row.ID });
        Tick(2);
        Assert.False(popup.IsActive);
        Assert.Null(popup.m_refData);
        Assert.False(popup.IsCountdownRunning);
        var claim = TemplateManager.panelPopupCommonClaim!;
        Assert.True(claim.IsActive);
        Assert.Equal((EItemType)row.itemType, claim.m_ItemType);
        Assert.Equal(UIUtility.GetNumberChange(row.itemAmount), claim.m_labelAmount!.Text);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void PackPopup_BuyTapSendsAtOnce_ClosesOnTheAnswerOnlyOnceThePackIsInactive(bool bought, bool staysOpen)
    {
        Account.SetMoneyInfo(12345, 250, 40);
        // The total passes the 1000 of the first level, so the pack is full when the popup opens
        // and m_btnBuyOn can be tapped.
        Pack(800);
        Pack(1200);
        var popup = TemplateManager.panelPopupPayBackPackInfo!;
        Manager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        Tick(2);

        Click(popup.m_btnBuyOn!);
        Assert.Contains(C2GSProtocol.BuyPayBackPackReq, SentMessages.OfCurrentHost.Ids);
        Assert.False(TemplateManager.panelPopupCommon!.IsActive);

        var network = GolfNetworkManager.Instance;
        // The pack notice goes before the answer, so the stored record already tells whether the
        // pack is inactive when the answer is handled.
        network.OnNotifyPayBackPackInfo(new GS2CProtocolData.CNotifyPayBackPackInfo
        {
            PayBackPackInfo = new CPayBackPackInfo { Level = 1, CoinAccumulated = 1200, IsActive = !bought, RewardedTime = bought ? DateTime.UtcNow : null, SaleEndTime = DateTime.UtcNow.AddHours(1) },
        });
        network.OnBuyPayBackPackAck(new GS2CProtocolData.CBuyPayBackPackAck { ErrorCode = bought ? EErrorCode.SUCCESS : EErrorCode.INVALID });
        Tick(2);
        Assert.Equal(staysOpen, popup.IsActive);
    }

    [Theory]
    // price type, sale rate, confirmation switch, the rate's text, whether the tap asks first
    [InlineData(0, 0, 1, "", false)]
    [InlineData(1, 30, 0, "-30%", false)]
    [InlineData(1, 0, 1, "", true)]
    public void LuckyBoxPopup_FreeOrPriced_RateText_AndTheConfirmationTheBackKeyCloses(int priceType, int rate, int confirm, string rateText, bool asks)
    {
        var references = DataManager.Instance.RefManager;
        // The rate text follows SaleRate and not the two amounts: they stay at 200 and 150 in all
        // cases, while 30 gives -30% and 0 gives no text.
        Assert.True(references.RegistRefLuckyBoxReward([new CRefLuckyBoxReward { ID = 9, itemType = (int)EItemType.Cash, itemAmount = 20, priceType = priceType, priceBeforeAmount = 200, priceAfterAmount = 150, SaleRate = rate, CurrencyRewardUIType = "Currency_Cash" }]));
        // The confirmation switch has no say over a free box: the first case has it on and still
        // sends at once.
        Assert.True(references.RegistRefLuckyBoxConfig([new CRefLuckyBoxConfig { name = "LuckyBoxOnOff", value = "1" }, new CRefLuckyBoxConfig { name = "CheckPopUpOnOff", value = confirm.ToString(System.Globalization.CultureInfo.InvariantCulture) }]));
        Account.SetMoneyInfo(12345, 250, 40);
        LuckyBoxManager.Instance.OnNotifyLuckyBoxInfoEvent(9, DateTime.UtcNow.AddHours(6));
        var popup = TemplateManager.panelPopupLuckyBox!;
        Manager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        Tick(2);
        Assert.Equal((priceType == 0, priceType != 0), (popup.btnFree!.ActiveSelf, popup.btnSalePrice!.ActiveSelf));
        Assert.Equal(rateText, popup.labelSaleRate!.Text);

        Click(priceType == 0 ? popup.btnFree : popup.btnSalePrice);
        Assert.Equal(!asks, SentMessages.OfCurrentHost.Ids.Contains(C2GSProtocol.PurchaseLuckyBoxReq));
        Assert.Equal(asks, popup.uiPopupBuy!.IsShowing);
        if (!asks)
            return;
        // Back takes away the question alone; the lucky-box popup below keeps its row, so the
        // purchase can be tried again.
        PressBack();
        Assert.False(popup.uiPopupBuy.IsShowing);
        Assert.True(popup.IsActive);
        Assert.Equal(9, popup.m_refData!.ID);
    }
}
