using System.Globalization;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.EndToEnd.Tests.Modes;

// The arena ticket popup against the local server by the UI's hit path, with the ticket sale open for the player's id:
// the arena screen's heart button opens it over the hearts held and their countdown, the arena offer of the offer tab
// and the sample's two heart products with their prices; the three-heart product bought by tap for its gold bars
// raises the hearts to the server's, above the maximum, and the popup redraws them, the day's purchase counted.
public sealed class ArenaTicketPopupTests
{
    private const int OneHeart = 6301;
    private const int ThreeHearts = 6302;

    private static List<T> Shown<T>(UIShopListBase? list)
        where T : UIShopSlotBase => [.. list!.ListSlots.OfType<T>().Where(s => s.SceneObject.ActiveSelf)];

    [Fact]
    public async Task HeartButton_OpensTheTicketPopup_AProductBoughtByTap_ShowsTheServersHearts()
    {
        await using var server = await ArenaSeasonTests.StartAsync();
        using var settings = new TempFolder("golf-arena-tickets");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        var visit = new ArenaSeasonTests.Visit(server, client, input);
        // The sale opens by the player id's last digit.
        CReferenceManager.Instance.FindRefArenaConfig("ArenaTicketSaleNewMethod_IDCheck")!.Value = (visit.Pid % 10).ToString(CultureInfo.InvariantCulture);
        await visit.EnterAsync();

        await visit.Click(ArenaSeasonTests.Visit.Screen.btnHeartInfo, "the heart button");
        var popup = TemplateManager.panelPopupArenaBuyTicket!;
        await client.PumpUntilAsync(() => popup.IsActive && Shown<UIShopArenaTicketSlot>(popup.m_baseListArenaTicket).Count == 2, "the ticket products");
        Assert.False(TemplateManager.panelPopupArenaRefill!.IsActive);
        Assert.Equal("X3", popup.labelArenaTicketCount!.Text);
        Assert.Equal(UIUtility.GetTimeString(ArenaManager.Instance.GetHeartLeftTime()), popup.labelArenaTicketRefillTime!.Text);
        Assert.Contains(7501, Shown<UIShopOfferSlot>(popup.m_baseListOffer).Select(o => o.TableID));
        var products = Shown<UIShopArenaTicketSlot>(popup.m_baseListArenaTicket);
        Assert.Equal([OneHeart, ThreeHearts], products.Select(p => p.TableID));
        Assert.Equal(("1", "200", LocalizeUtility.LocalizeFormat("ArenaTicket_Today", 0, 3)), (products[0].m_labelValue!.Text, products[0].m_labelItemPrice!.Text, products[0].m_labelTodayCount!.Text));
        Assert.Equal(("3", "10"), (products[1].m_labelValue!.Text, products[1].m_labelItemPrice!.Text));

        long cash = visit.ServerCash;
        await visit.Click(products[1].m_btnBuy, "the three-heart product's buy button");
        if (CommonDefine.EnableSoftPurchaseConfirm)
            await visit.Click(TemplateManager.panelPopupCommon!.m_RightOkBtn, "the purchase's confirmation");
        await client.PumpUntilAsync(() => !ShopManager.Instance.IsPurchase && popup.labelArenaTicketCount.Text == "X6", "the bought hearts shown");
        Assert.Equal(6, visit.Arena.HeartsNowOf(visit.Pid));
        Assert.Equal((cash - 10, cash - 10), (visit.ServerCash, GolfAccountManager.Instance.Goldbar));
        Assert.Equal(LocalizeUtility.Localize("ArenHeartFull"), popup.labelArenaTicketRefillTime.Text);
        await client.PumpUntilAsync(() => Shown<UIShopArenaTicketSlot>(popup.m_baseListArenaTicket)[1] is { m_ableCount: 1, IsSoldOut: true }, "the day's purchase counted");
        Assert.Equal(1, server.Game.Service.Shop.OffersOf(visit.Pid).Single(o => o.ProductID == ThreeHearts).PurchaseCnt);
        await client.PumpUntilAsync(() => ArenaSeasonTests.Visit.Screen.labelHeartNumber!.Text == "X6", "the screen's hearts");
        Assert.Empty(client.Failures);
    }
}
