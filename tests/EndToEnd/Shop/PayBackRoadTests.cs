using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Chests;
using GolfGame.LocalServer.GameServer.Shop;

namespace GolfGame.EndToEnd.Tests.Shop;

// The pay-back pack and the lucky box on the sample account's road, by taps against the local server: a ball package
// bought in the shop fills the server's pack, whose notice counts up to it once the shop's popup is closed; back home
// the queue opens the pack, bought for gold bars into the chest's opening; after a match the lucky box opens by
// itself and is bought into its claim, its button gone, and bought again from a device still showing it, refused.
// After a restart the marks of the automatic offer hold and the pack is as the server keeps it.
public sealed class PayBackRoadTests
{
    private const int BallTab = 3;
    private const int Ball = 102;

    [Fact]
    public async Task SampleAccount_CoinsSpentFillThePack_BoughtFromTheQueue_LuckyBoxAfterAMatch_AndARestartKeepsBoth()
    {
        var run = await RoadRun.StartAsync("golf-payback-road");
        await using var _ = run;
        run.Client.Host.Activate();
        var service = run.Server.Game.Service;
        service.VictoryChests.Chests = ChestTable.Load(HubServer.RefDataFolder);
        service.Shop.RegisterPayBack(run.Server.Game.Game);
        // The device's day of the month, which the once-a-day rule reads, stands still for the whole run.
        var today = run.Server.Clock.GetUtcNow().UtcDateTime;
        LuckyBoxManager.Instance.DeviceUtcNow = () => today;
        await run.SignInAsync();
        long pid = RoadRun.Pid;
        var account = GolfAccountManager.Instance;
        var payBack = PayBackManager.Instance;
        var luckyBox = LuckyBoxManager.Instance;
        var top = TemplateManager.panelMainTop!;
        Task Tap(SceneObject target, string label)
        {
            Assert.True(target.ActiveInHierarchy, $"{label} is not shown");
            return run.TapAsync(target.GetComponent<UIWidget>()!, label);
        }

        // The login told the pack and the offer: a baseline, no notice; the top bar shows the lucky box.
        Assert.Equal((ShopService.SAMPLE_PAYBACK_COINS, ShopService.SAMPLE_PAYBACK_COINS), (payBack.PrevCoinAccumulated, payBack.CurrCoinAccumulated));
        Assert.Equal(service.Shop.SampleLuckyBoxRewardID, luckyBox.GetLuckyBoxRewardID);
        await run.UntilAsync(() => top.m_btnLuckyBox!.ActiveInHierarchy, "the lucky box's button");
        var cash = account.Goldbar;

        // A ball package for 1,000 coins from the shop's ball tab, confirmed.
        CommonDefine.EnableSoftPurchaseConfirm = true;
        var shop = TemplateManager.panelShop!;
        await Tap(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Shop], "the shop tab");
        await run.UntilAsync(() => shop.IsActive && !shop.IsResettingPosition && shop.SelectCategory is not null, "the shop open");
        var ballTab = shop.ListCategorySlot.First(t => t is not null && t.ShopTabID == BallTab)!;
        await Tap(ballTab.SceneObject, "the ball tab");
        await run.UntilAsync(() => shop.SelectCategory == ballTab && shop.m_scrollViewItemList!.isScroll, "the ball section in place");
        var slot = shop.ListShopItemList.Where(l => l is not null && l.ShopTabID == BallTab).SelectMany(l => l!.ListSlots)
            .OfType<UIShopBallSlot>().First(s => s.SceneObject.ActiveSelf && s.BallID == Ball);
        await Tap(slot.SceneObject, "the ball's slot");
        var ballPopup = TemplateManager.panelPopupShopBallInfo!;
        await run.UntilAsync(() => ballPopup.IsActive, "the ball popup");
        await Tap(ballPopup.ListBallInfos[0].Root!, "the package");
        await run.UntilAsync(() => TemplateManager.panelPopupCommon!.IsActive, "the confirmation");
        await Tap(TemplateManager.panelPopupCommon!.m_RightOkBtn!, "confirm");
        await run.UntilAsync(() => !ShopManager.Instance.IsPurchase, "the purchase answered");

        // The server counted the coins; the notice waits while the balls' claim and the ball popup are open.
        var pack = service.Shop.PayBackPackOf(pid);
        Assert.Equal(ShopService.SAMPLE_PAYBACK_COINS + 1000, pack.CoinAccumulated);
        Assert.NotNull(pack.SaleEndTime);
        var notice = TemplateManager.panelPayBackNoti!;
        await run.UntilAsync(() => notice.IsActive && payBack.CurrCoinAccumulated == pack.CoinAccumulated, "the coin notice");
        await run.FramesAsync(30);
        Assert.Equal(CommonDefine.PopupNotiStep.None, notice.m_CurrStep);

        var claim = TemplateManager.panelPopupCommonClaim!;
        await run.UntilAsync(() => !claim.IsActive, "the balls' claim closed");

        // Closed, the notice counts from the coins before to the server's share (full: 100 %), then goes.
        await Tap(ballPopup.m_btnClose!, "the ball popup's close");
        var shown = new List<string>();
        await run.UntilAsync(() =>
        {
            if (notice.IsActive && notice.m_CurrStep != CommonDefine.PopupNotiStep.None && (shown.Count == 0 || shown[^1] != notice.labelGauge!.Text))
                shown.Add(notice.labelGauge!.Text);
            return !notice.IsActive;
        }, "the coin notice's count");
        Assert.Equal("80%", shown[0]);
        Assert.Equal("100%", shown[^1]);
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.Equal(1f, notice.spriteGauge!.FillAmount);

        // Home: the queue opens the pack, buyable for the server's price, and it is bought at once.
        var popup = TemplateManager.panelPopupPayBackPackInfo!;
        await Tap(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Home], "the home tab");
        await run.UntilAsync(() => popup.IsActive, "the pack popup from the queue");
        Assert.True(popup.m_btnBuyOn!.ActiveInHierarchy);
        Assert.Equal(("100%", "50"), (popup.m_labelPackGauge!.Text, popup.m_labelPrice_On!.Text));
        Assert.True(popup.IsCountdownRunning);
        await Tap(popup.m_btnBuyOn!, "buy the pack");
        var opening = TemplateManager.panelPopupOpenPack!;
        await run.UntilAsync(() => !popup.IsActive && opening.IsActive && opening.m_btnSkip!.ActiveInHierarchy, "the chest's opening");
        var bought = service.Shop.PayBackPackOf(pid);
        Assert.False(bought.IsActive);
        Assert.NotNull(bought.RewardedTime);
        Assert.Equal(2, ChestManager.Instance.CurrOpenChestID);
        long drawnCash = ChestManager.Instance.ListReward!.Where(r => r.ItemType == EItemType.Cash).Sum(r => r.ItemValue);
        Assert.Equal(cash - 50 + drawnCash, service.Wallet.InventoryOf(pid).Cash);
        await run.UntilAsync(() => account.Goldbar == service.Wallet.InventoryOf(pid).Cash, "the gold bars told");
        await Tap(opening.m_btnSkip!, "skip");
        await run.UntilAsync(() => opening.m_btnGetAll!.ActiveInHierarchy, "the opening's end");
        await Tap(opening.m_btnGetAll!, "take all");
        await run.UntilAsync(() => !opening.IsActive, "the opening closed");
        Assert.False(TemplateManager.panelMain!.m_objPaybackPackBase!.ActiveSelf);

        // A match, and back home the lucky box opens by itself, once; its marks are stored.
        await run.ChooseStageAsync();
        await run.PlayMatchAsync();
        await run.LeaveResultAsync();
        var lucky = TemplateManager.panelPopupLuckyBox!;
        await run.UntilAsync(() => lucky.IsActive, "the lucky box by itself");
        var settings = run.Client.Host.Settings;
        Assert.Equal((today.Day, service.Shop.SampleLuckyBoxRewardID),
            (settings.GetInt(LuckyBoxManager.playerpref_LuckyBoxRewardDayliyCheck), settings.GetInt(LuckyBoxManager.playerpref_LuckyBoxRewardIDCheck)));
        var row = DataManager.Instance.RefManager.FindRefLuckyBoxReward(service.Shop.SampleLuckyBoxRewardID)!;
        Assert.Equal((UIUtility.GetNumberChange(row.priceAfterAmount), $"-{row.SaleRate}%"), (lucky.labelAfterPrice!.Text, lucky.labelSaleRate!.Text));

        // Bought for its reduced price: the claim popup shows the reward, the popup and the top bar's button go.
        var (coin, gold) = (account.Coin, account.Goldbar);
        var expiry = luckyBox.GetExpirationTime!.Value;
        await Tap(lucky.btnSalePrice!, "buy the lucky box");
        await run.UntilAsync(() => claim.IsActive && !lucky.IsActive, "the claim popup");
        Assert.Equal((EItemType)row.itemType, claim.m_ItemType);
        var wallet = service.Wallet.InventoryOf(pid);
        Assert.Equal((coin - row.priceAfterAmount, gold + row.itemAmount), (wallet.Coin, wallet.Cash));
        await run.UntilAsync(() => account.Coin == wallet.Coin && account.Goldbar == wallet.Cash && !top.m_btnLuckyBox!.ActiveSelf, "the wallet told and the button gone");
        Assert.Equal(0, luckyBox.GetLuckyBoxRewardID);
        await run.UntilAsync(() => !claim.IsActive, "the claim popup closed");

        // A device that still shows the offer buys it again: refused with the server's code, nothing spent, the popup stays.
        luckyBox.OnNotifyLuckyBoxInfoEvent(row.ID, expiry);
        top.OnMainTopActive(CommonDefine.MainStateTypes.Home);
        await Tap(top.m_btnLuckyBox!, "the lucky box's button");
        await run.UntilAsync(() => lucky.IsActive, "the lucky box again");
        await Tap(lucky.btnSalePrice!, "buy it again");
        await run.UntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_22004", "the second purchase refused");
        Assert.True(lucky.IsActive);
        Assert.Equal((wallet.Coin, wallet.Cash), (service.Wallet.InventoryOf(pid).Coin, service.Wallet.InventoryOf(pid).Cash));
        Assert.Equal(2, service.Received.Count(id => id == C2GSProtocol.PurchaseLuckyBoxReq));
        Assert.Empty(run.Client.Failures);

        // A restart: the marks hold, so a new offer is shown on the top bar but not offered by itself that day; the
        // pack is the server's.
        service.Shop.SampleLuckyBoxRewardID = 3;
        run.Server.Clock.Skip(ShopService.LUCKY_BOX_DURATION);
        await run.RestartAsync();
        run.Client.Host.Activate();
        run.Server.Game.Service.VictoryChests.Chests = ChestTable.Load(HubServer.RefDataFolder);
        run.Server.Game.Service.Shop.RegisterPayBack(run.Server.Game.Game);
        run.Server.Game.Service.Shop.SampleLuckyBoxRewardID = 3;
        LuckyBoxManager.Instance.DeviceUtcNow = () => today;
        await run.Client.ReachLobbyAsync();
        await run.UntilAsync(() => TemplateManager.panelMainTop!.m_btnLuckyBox!.ActiveInHierarchy, "the new offer's button");
        Assert.Equal(3, LuckyBoxManager.Instance.GetLuckyBoxRewardID);
        PhaseManager.Instance.m_lastPhase = CommonDefine.Phase.GolfResult;
        Assert.False(LuckyBoxManager.Instance.IsLuckyBoxReward());
        var kept = run.Server.Game.Service.Shop.PayBackPackOf(pid);
        var record = PayBackManager.Instance.PayBackPackInfo!;
        Assert.Equal((kept.Level, kept.CoinAccumulated, kept.IsActive, kept.RewardedTime), (record.Level, record.CoinAccumulated, record.IsActive, record.RewardedTime));
        Assert.False(TemplateManager.panelMain!.m_objPaybackPackBase!.ActiveSelf);
        Assert.Empty(run.Client.Failures);
    }
}
