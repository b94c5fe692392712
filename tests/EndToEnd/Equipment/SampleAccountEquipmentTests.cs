/*
 * Plays the equipment screen, the level-up popup, the ball shop and the player's profile against a
 * StartupServer whose SampleAccount flag is set before any client signs in. Each test brings a
 * StartupClient to the lobby, opens the Equip tab, and then alternates between an action and
 * pumping frames until the server's answer shows in the client's account. Expected values are
 * checked on both sides, in StartupClient.Account and in the server's stored inventory. The
 * restart tests dispose the first client, stop and restart the game server, and sign in again from
 * the same settings folder. Only the early-tab test uses scripted mouse input; the others call the
 * panels' click handlers directly.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Equipment;

// The equipment screen against the local server's sample account: a level-up with its whole sequence, two slot
// moves, a ball attached and a package bought; the server's values, which the client shows, survive a restart.
public class SampleAccountEquipmentTests
{
    /// <summary>
    /// Looked up at each use and not kept in a field, so no panel is held over from one client to
    /// the next.
    /// </summary>
    private static PanelEquip Equip => TemplateManager.panelEquip!;

    private static PanelPopupEquipLvUp LvUp => TemplateManager.panelPopupEquipLvUp!;

    /// <summary>
    /// The list can hold null entries and inactive ones, which are skipped. First throws when the
    /// club has no visible entry, so a missing club fails here and not at a later click.
    /// </summary>
    private static PanelEquipClubSlot Entry(int clubID) =>
        Equip.EquipClubList!.ListClubSlot.First(s => s is not null && s.SceneObject.ActiveSelf && s.ClubID == clubID)!;

    // The ball tab pressed by the mouse in the frames right after the Equip tab, while the screen still builds its
    // lists and loads the driver's model: the ball tab is what shows, and stays shown. A short click whose press and
    // release both fall in one long frame is a click too.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public async Task BallTabPressed_WhileTheScreenStillLoads_IsHonoured_AndStays(int framesAfterOpening, bool pressAndReleaseInOneFrame)
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-equip-early-tab");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);

        var equipTab = TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Equip];
        // Press and release are given to separate frames here; only the ball tab's click below
        // varies in timing.
        input.MoveTo(equipTab.GetComponent<GolfGame.Engine.UI.UIWidget>()!).Press();
        client.Frame();
        input.Release();
        client.Frame();
        Assert.True(Equip.IsActive);
        // With 0 the ball tab is pressed in the very next frame after the Equip tab's release was
        // handled; 1 and 3 let the screen get that much further with its loading.
        for (int i = 0; i < framesAfterOpening; i++)
            client.Frame();
        // Toggle 0 is the ball tab. Single also fails the test if two toggles carry that index.
        var ballTab = Equip.m_ToggleController!.ListToggles.Single(t => t!.ToggleIndex == 0)!;
        input.MoveTo(ballTab.SceneObject.GetComponent<GolfGame.Engine.UI.UIWidget>()!);
        // Click puts press and release before the one frame run after this block. In the other
        // branch the press gets a frame of its own, and that same later frame handles the release.
        if (pressAndReleaseInOneFrame)
            input.Click();
        else
        {
            input.Press();
            client.Frame();
            input.Release();
        }
        client.Frame();

        // Two seconds of frames: whatever finishes loading meanwhile leaves the ball tab up.
        await client.PumpFramesAsync(120);
        // The index and the toggle alone could be right while the wrong lists are drawn, so the
        // visibility of both the ball side and the club side is checked too.
        Assert.Equal(0, Equip.m_CurrToggleIndex);
        Assert.True(ballTab.IsToggle);
        Assert.True(Equip.m_BallLeft!.SceneObject.ActiveInHierarchy);
        Assert.True(Equip.m_EquipBallList!.SceneObject.ActiveInHierarchy);
        Assert.False(Equip.m_ClubLeft!.SceneObject.ActiveInHierarchy);
        Assert.False(Equip.EquipClubList!.SceneObject.ActiveInHierarchy);
        Assert.Empty(client.Failures);
    }

    [Fact]
    public async Task LevelUp_SlotMoves_BallAndPackageBought_MatchTheServer_AndSurviveARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-equip-sample");
        long pid;
        using (var client = new StartupClient(server, settings.Path))
        {
            await client.ReachLobbyAsync();
            pid = StartupClient.Account.PID;
            TemplateManager.panelMainLeft!.OnClickTab(CommonDefine.MainStateTypes.Equip);
            await client.PumpFramesAsync(3);
            Assert.True(Equip.IsActive);
            var account = StartupClient.Account;

            // The level-up: request, notices, acknowledgement, the whole sequence, then the experience button.
            var details = Equip.m_ClubLeft!.m_ClubInfo!;
            // The screen opens on club 102, so the upgrade button pressed next belongs to that
            // club.
            Assert.Equal(102, details.CurrClubInfo!.ItemID);
            details.m_btnLvUpActiveUpgrade!.GetComponent<GolfGame.Engine.UI.UIEventListener>()!.Click!(details.m_btnLvUpActiveUpgrade);
            await client.PumpFramesAsync(2);
            LvUp.OnClickFunction(LvUp.m_btnBuy!);
            await client.PumpUntilAsync(() => LvUp.IsLvUpRoutinePlaying, "the level-up sequence");
            // The sample's club 102 starts at level 2 with 25 cards, so the level-up to 3 used 20
            // cards and 900 coins and left 5 cards. These values are already in the account while
            // the sequence is still playing.
            Assert.Equal((3, 5, AccountServiceSample.Coin - 900), (account.GetClubEquipment(102)!.Level, account.GetClubEquipment(102)!.Amount, account.Coin));
            // The sequence runs seconds of game time; a loaded machine gives fewer frames a second.
            await client.PumpUntilAsync(() => !LvUp.IsLvUpRoutinePlaying, "the end of the sequence", TimeSpan.FromSeconds(60));
            // The experience button appears once the sequence is over, and pressing it is what
            // closes the popup.
            Assert.True(LvUp.m_btnPlayerExp!.ActiveSelf);
            LvUp.OnClickFunction(LvUp.m_btnPlayerExp);
            await client.PumpFramesAsync(2);
            Assert.False(LvUp.IsActive);

            // 103 to slot 2 through the picker, then to slot 1: the second move changes two clubs.
            Equip.OnClickClubSlot(Entry(103));
            Equip.EquipClubCompare!.m_SelectClubInfo!.m_btnEquip!.GetComponent<GolfGame.Engine.UI.UIEventListener>()!.Click!(Equip.EquipClubCompare.m_SelectClubInfo.m_btnEquip);
            // The picker's list counts from 0 and SlotIndex from 1, so entry 1 is slot 2.
            Equip.m_EquipSelectSlot!.m_listEquipSlots[1]!.OnClick();
            await client.PumpUntilAsync(() => account.GetClubEquipment(103)!.SlotIndex == 2, "103 in slot 2");
            Equip.OnClickClubSlot(Entry(103));
            // No picker entry is clicked this time: the equip button alone sends 103 to slot 1.
            // The wait above matters, since this move has to start from 103 already being in slot
            // 2.
            Equip.EquipClubCompare.m_SelectClubInfo.m_btnEquip.GetComponent<GolfGame.Engine.UI.UIEventListener>()!.Click!(Equip.EquipClubCompare.m_SelectClubInfo.m_btnEquip);
            await client.PumpUntilAsync(() => account.GetClubEquipment(103)!.SlotIndex == 1, "103 in slot 1");
            // The two clubs trade places: 103 takes slot 1 and 102 goes to slot 2, which 103 has
            // just left.
            Assert.Equal(2, account.GetClubEquipment(102)!.SlotIndex);
            Assert.Equal((1, 103), (Equip.m_ClubLeft.CurrSelectSlot, Equip.m_ClubLeft.CurrClubInfo!.ItemID));
            var attaches = server.Game.Service.Requests.Where(r => r.ID == C2GSProtocol.AttachClubReq).Select(r => (C2GSProtocolData.CAttachClubReq)r.Record!).ToList();
            // Exactly two requests, in this order, so the exchange of the two clubs took a single
            // request and not one for each club.
            Assert.Equal([EClubSlot.Driver2, EClubSlot.Driver1], attaches.Select(a => a.ClubSlot));

            // A ball attached, and a package checked by the server.
            Equip.OnToggleClickBall(0, -1, null);
            // Opens the ball tab through its toggle handler, index 0, and lets its lists fill
            // before a ball is picked from them.
            await client.PumpFramesAsync(2);
            Equip.OnClickBallSlot(Equip.m_EquipBallList!.m_listBallSlot.First(s => s!.BallID == 102)!);
            Equip.m_BallLeft!.m_btnEquip!.GetComponent<GolfGame.Engine.UI.UIEventListener>()!.Click!(Equip.m_BallLeft.m_btnEquip);
            // GetEquippedBall may give null until the server's answer is in, hence the
            // null-conditional read inside the wait.
            await client.PumpUntilAsync(() => account.GetEquippedBall()?.ItemID == 102, "ball 102 attached");
            Assert.Equal(102, Equip.m_BallLeft.CurrSelectBallID);
            // Its first package (10 balls for 1,000 coins): check, purchase, the notices, the answer, the claim popup.
            var package = Equip.m_BallLeft.m_listShopBallInfo[0];
            package.Root!.GetComponent<GolfGame.Engine.UI.UIEventListener>()!.Click!(package.Root);
            var claim = TemplateManager.panelPopupCommonClaim!;
            await client.PumpUntilAsync(() => claim.IsActive, "the claim popup");
            Assert.Equal(("X10", EItemType.Ball), (claim.m_labelAmount!.Text, claim.m_ItemType));
            Assert.Equal(GolfGame.Game.Chests.RewardManager.Instance.GetRewardAssetID(EItemType.Ball, 102), claim.m_AssetID);
            // The ball's picture is the one shown, not the clubhouse's; the window run shows it drawn.
            Assert.Equal((true, false), (claim.m_texItem!.SceneObject.ActiveSelf, claim.m_texClubhouse!.SceneObject.ActiveSelf));
            VORN.Engine.NetworkCommon.EProtocolID[] exchange = [C2GSProtocol.CheckPurchaseProductReq, C2GSProtocol.PurchaseProductReq];
            // Other traffic is filtered out, and what remains must be one check followed by one
            // purchase. A repeated request or a swapped order fails the comparison.
            Assert.Equal(exchange, server.Game.Service.Received.Where(id => exchange.Contains(id)));
            var held = server.Game.Service.Wallet.InventoryOf(pid);
            Assert.Equal((held.Coin, held.Balls.Single(b => b.ID == 102).Amount), (account.Coin, account.GetBallEquipment(102)!.Amount));
            // 900 coins went on the level-up and 1,000 on the package. The 15 balls are the 10
            // bought and the 5 held before. The line above only proves that client and server
            // agree; this one pins the amounts.
            Assert.Equal((AccountServiceSample.Coin - 900 - 1000, 15), (account.Coin, account.GetBallEquipment(102)!.Amount));
            Assert.Contains("15", Equip.m_BallLeft.m_labelBallCount!.Text, StringComparison.Ordinal);
            // The shop must have left its purchasing state once the claim popup is up.
            Assert.False(ShopManager.Instance.IsPurchase);
            await client.PumpUntilAsync(() => !claim.IsActive, "the claim popup closing itself");
            Assert.Empty(client.Failures);
        }

        // Read after the client is disposed and before the server stops, so it is the server's own
        // record, to be compared with what the restart brings back.
        var stored = server.Game.Service.Wallet.InventoryOf(pid);
        Assert.Equal((3, 5, 1), (stored.Clubs.Single(c => c.ID == 102).Level, stored.Clubs.Single(c => c.ID == 102).CardAmount, stored.Clubs.Single(c => c.ID == 103).Slot));
        await server.StopGameAsync();
        await server.RestartGameAsync();
        // Set again on the restarted game and before the second client signs in, as at the first
        // start.
        server.Game.Service.SampleAccount = true;
        using (var again = new StartupClient(server, settings.Path))
        {
            await again.ReachLobbyAsync();
            var account = StartupClient.Account;
            Assert.Equal(pid, account.PID);
            Assert.Equal(AccountServiceSample.Coin - 900 - 1000, account.Coin);
            Assert.Equal(15, account.GetBallEquipment(102)!.Amount);
            // The same figures as before the restart, with 102 still in slot 2, where the exchange
            // left it.
            Assert.Equal((3, 5, 2), (account.GetClubEquipment(102)!.Level, account.GetClubEquipment(102)!.Amount, account.GetClubEquipment(102)!.SlotIndex));
            Assert.Equal(1, account.GetClubEquipment(103)!.SlotIndex);
            Assert.Equal(102, account.GetEquippedBall()?.ItemID);
        }
    }

    /// <summary>
    /// Follows one grant of experience across the player's level limit, from the server's stored
    /// inventory to the profile's text, and then through a restart.
    /// </summary>
    [Fact]
    public async Task LevelUp_ItsExperienceCompletesThePlayersLevel_TheServerRaisesIt_TheProfileShowsIt_AndARestartKeepsIt()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-equip-player-level");
        long pid;
        using (var client = new StartupClient(server, settings.Path))
        {
            await client.ReachLobbyAsync();
            var account = StartupClient.Account;
            pid = account.PID;
            // Checked first so that the later change has a known start: level 7 with 0 of 700. The
            // bracketed parts are colour tags within the label's text.
            Assert.Equal((7, "0[9baad4]/700[-]"), (account.Level, await ProfileExpAsync(client)));
            // 60 short of the 700 that complete level 7, as the server holds it; the club's level-up grants 60.
            var stored = server.Game.Service.Wallet.InventoryOf(pid);
            // 640 + 60 = 700 completes level 7 exactly, so nothing carries over and level 8 starts
            // at 0. A higher value here would leave a remainder and change the expectations below.
            stored.Exp = 640;
            // The changed inventory is put back in the server's store before the level-up is
            // requested, so that the 60 is added to 640 and not to the old 0.
            server.Game.Accounts.Wallets.StoreInventory(pid, stored);

            TemplateManager.panelMainLeft!.OnClickTab(CommonDefine.MainStateTypes.Equip);
            await client.PumpFramesAsync(3);
            var details = Equip.m_ClubLeft!.m_ClubInfo!;
            details.m_btnLvUpActiveUpgrade!.GetComponent<GolfGame.Engine.UI.UIEventListener>()!.Click!(details.m_btnLvUpActiveUpgrade);
            await client.PumpFramesAsync(2);
            LvUp.OnClickFunction(LvUp.m_btnBuy!);
            // Waits for the player's level and not for the popup's sequence, which may still be
            // running when the level changes.
            await client.PumpUntilAsync(() => account.Level == 8, "the player's level 8");
            Assert.Equal((8, 0, true), (account.Level, account.Exp, account.IsLevelUp()));
            Assert.Equal((8, 0), (server.Game.Service.Wallet.InventoryOf(pid).Level, server.Game.Service.Wallet.InventoryOf(pid).Exp));
            // The sequence is played to its end before the client is disposed, so that a failure
            // during it is still caught by the check below.
            await client.PumpUntilAsync(() => !LvUp.IsLvUpRoutinePlaying, "the end of the sequence", TimeSpan.FromSeconds(60));
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        Assert.Equal((pid, 8, 0), (StartupClient.Account.PID, StartupClient.Account.Level, StartupClient.Account.Exp));
        // The limit shown is now level 8's 800, where level 7 had 700.
        Assert.Equal("0[9baad4]/800[-]", await ProfileExpAsync(again));
        // Relies on the call just above, which filled the profile; the label keeps its text after
        // the popup is closed.
        Assert.Equal("8", TemplateManager.panelPopupProfile!.scriptProfile!.m_labelLevel!.Text);
    }

    // The own profile's experience text, opened as the lobby's profile button does.
    private static async Task<string> ProfileExpAsync(StartupClient client)
    {
        var profile = TemplateManager.panelPopupProfile!;
        profile.Show(StartupClient.Account.GetProfileData(), false);
        await client.PumpFramesAsync(2);
        string text = profile.labelExp!.Text;
        profile.OutNow();
        await client.PumpFramesAsync(2);
        return text;
    }

    /// <summary>
    /// Covers a client whose coins are out of date: its own figures allow the level-up, and the
    /// server's do not.
    /// </summary>
    [Fact]
    public async Task LevelUp_TheServerRefuses_CoinsSpentElsewhere_ShowsError14_KeepsTheButtons_ChangesNothing()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-equip-refused");
        using var client = new StartupClient(server, settings.Path);
        await client.ReachLobbyAsync();
        var account = StartupClient.Account;
        long pid = account.PID;
        TemplateManager.panelMainLeft!.OnClickTab(CommonDefine.MainStateTypes.Equip);
        await client.PumpFramesAsync(3);
        var details = Equip.m_ClubLeft!.m_ClubInfo!;
        details.m_btnLvUpActiveUpgrade!.GetComponent<GolfGame.Engine.UI.UIEventListener>()!.Click!(details.m_btnLvUpActiveUpgrade);
        await client.PumpFramesAsync(2);
        // The buy button is offered because the client still counts the full sample coins; without
        // it there would be no request for the server to refuse.
        Assert.True(LvUp.IsActive && LvUp.m_btnBuy!.ActiveSelf);
        // Another device spends all but 100 coins; this client still shows the sample's coins.
        server.Game.Accounts.Wallets.AddCoin(pid, 100 - AccountServiceSample.Coin, AccountServiceSample.Coin, GolfGame.LocalServer.GameServer.Account.AccountService.SAMPLE_CASH);

        LvUp.OnClickFunction(LvUp.m_btnBuy);
        await client.PumpUntilAsync(() => (UIPopupPanelManager.Instance.LastNotice is { } n && (n.Term == "Error_14")), "the refusal's notice");
        // Ten more frames after the notice give a late change to the popup or the account time to
        // show before the checks.
        await client.PumpFramesAsync(10);

        // The popup must still offer both buying and leaving, so that the refusal does not trap
        // the player in it.
        Assert.True(LvUp.IsActive && LvUp.m_btnBuy.ActiveSelf && LvUp.m_btnExit!.ActiveSelf);
        Assert.False(LvUp.IsLvUpRoutinePlaying || LvUp.m_btnPlayerExp!.ActiveSelf);
        // The client keeps its old coin figure: the refusal changes nothing in its account, not
        // even the outdated amount.
        Assert.Equal((2, 25, AccountServiceSample.Coin), (account.GetClubEquipment(102)!.Level, account.GetClubEquipment(102)!.Amount, account.Coin));
        var stored = server.Game.Service.Wallet.InventoryOf(pid);
        var club = stored.Clubs.Single(c => c.ID == 102);
        // On the server the club still has level 2 and its 25 cards, and the 100 coins are
        // untouched, so nothing was taken in part before the refusal.
        Assert.Equal((2, 25, 100L), (club.Level, club.CardAmount, stored.Coin));
    }

    /// <summary>
    /// A short local name for the server's own constant, so the expected sums follow the sample
    /// account if its coins change.
    /// </summary>
    private static class AccountServiceSample
    {
        public const long Coin = GolfGame.LocalServer.GameServer.Account.AccountService.SAMPLE_COIN;
    }
}
