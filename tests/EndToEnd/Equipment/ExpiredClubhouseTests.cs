using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.EndToEnd.Tests.Equipment;

// A rented clubhouse whose rental the server ends: the server's notice takes it from the inventory, the next
// clubhouse list offers it again, and its buy button and the confirmation (real taps) rent it again at the price
// the server charges.
public sealed class ExpiredClubhouseTests
{
    // Sample clubhouse 3: rented for 7 days, 42 gold bars while its discount runs.
    private const int Rented = 3;
    private const int Price = 42;

    private static UIWidget W(SceneObject? obj) => obj?.GetComponent<UIWidget>() ?? throw new InvalidOperationException($"{obj?.Name} has no widget");

    private static long ServerCash(RoadRun run) => run.Match.Accounts!.Wallets.WalletOf(RoadRun.Pid, run.Match.StartCoin, run.Match.StartCash).Cash;

    [Fact]
    public async Task EndedRental_IsOfferedOnceByTheNextList_AndRentsAgainByTaps()
    {
        await using var run = await RoadRun.StartAsync("golf-expired-clubhouse");
        run.Server.Game.UseClubhouseShop();
        run.Client.Host.Activate();
        await run.SignInAsync();
        // The sample tables switch the offer off; this client offers up to two.
        CReferenceManager.Instance.FindRefCommonConfig(PanelPopupExpiredClubhouse.LimitKey)!.value = "2";
        // The purchase asks for confirmation, as a device with the setting on does.
        GolfGame.Game.RefData.CommonDefine.EnableSoftPurchaseConfirm = true;
        var account = GolfAccountManager.Instance;
        GolfNetworkManager.Instance.SendBuyClubHouseReq(Rented);
        await run.UntilAsync(() => account.GetClubhouseEquipment(Rented) is not null && !UIPopupPanelManager.Instance.IsInputDefence, "the first rental");
        UIPopupPanelManager.Instance.CloseAll();

        Assert.True(run.Server.Game.Service.Locker.EndClubhouseRental(RoadRun.Pid, Rented));
        await run.UntilAsync(() => account.GetClubhouseEquipment(Rented) is null && account.DeleteClubhouse?.Contains(Rented) == true, "the server's notice of the end");

        // No control of the lobby opens the management lists yet: the test opens them as the locker room will.
        var popup = TemplateManager.panelPopupExpiredClubhouse!;
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelManage, false, UIPopupLevel.Bottom);
        await run.UntilAsync(() => popup.IsActive && popup.m_btnBuy is { ActiveInHierarchy: true }, "the expired clubhouse popup");
        Assert.Equal((Rented, Price.ToString(System.Globalization.CultureInfo.InvariantCulture)), (popup.m_CurrClubhouse!.ID, popup.m_labelPrice!.Text));
        Assert.False(popup.m_btnLeft!.ActiveSelf || popup.m_btnRight!.ActiveSelf);

        long cash = account.Goldbar;
        await run.FramesAsync(10);
        await run.TapAsync(W(popup.m_btnBuy), "rent again");
        await run.TapAsync("PanelPopupCommon/RightOk");
        await run.UntilAsync(() => account.GetClubhouseEquipment(Rented) is not null && account.Goldbar == cash - Price, "rented again");
        Assert.Equal(cash - Price, ServerCash(run));
        Assert.Null(account.GetDeleteClubhouseInfos());
        Assert.Empty(run.Client.Failures);
    }
}
