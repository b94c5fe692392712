using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Gifts;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// The sample account's gift inbox by taps from the lobby's side menu against the local server: coins received with
// their notice, claim and badge; epic club points given to a chosen club after a refusal, its cards as the server
// keeps them; the emote subscription with its pick; the chest gift's opening; a gift the server expired before the
// tap; and after a restart the gifts the server still keeps.
public class GiftInboxLobbyTests
{
    [Fact]
    public async Task SampleAccount_ReceivesItsGiftsByTaps_AsTheServerGrantsThem_AndARestartShowsTheRest()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.UseVictoryChests();
        using var settings = new TempFolder("golf-gift-inbox");
        var input = new ScriptedInputSource();
        long pid;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            pid = GolfAccountManager.Instance.PID;
            var service = server.Game.Service;
            var rewards = RewardManager.Instance;
            Assert.Equal(service.Gifts.GiftsOf(pid).Select(g => g.GiftID), rewards.ListRewardBoxInfo!.Select(g => g.GiftID));

            async Task Click(SceneObject? target)
            {
                Assert.NotNull(target);
                await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && target.ActiveInHierarchy, $"{target.Name} to take taps");
                input.MoveTo(target.GetComponent<UIWidget>()!).Press();
                client.Frame();
                input.Release();
                await client.PumpFramesAsync(2);
            }

            var inbox = TemplateManager.panelPopupRewardBox!;
            PanelPopupRewardBoxSlot RowOf(EItemType type) =>
                inbox.m_wrapGift!.Transform.Children.Select(c => c.SceneObject.GetComponent<PanelPopupRewardBoxSlot>()!)
                    .First(s => s.SceneObject.ActiveInHierarchy && s.GiftInfo?.ItemType == type);

            // The side menu's rewards button opens the inbox on its gifts.
            await Click(TemplateManager.panelMainTop!.btnMainRight);
            var menu = TemplateManager.panelMainRight!;
            await client.PumpUntilAsync(() => menu.IsActive && !menu.isMenuAnimationActive, "the side menu");
            await Click(menu.m_btnRewards);
            await client.PumpUntilAsync(() => inbox.IsActive, "the gift inbox");
            Assert.Equal(PanelPopupRewardBox.State.RewardBox, inbox.m_state);
            Assert.Equal("6", inbox.m_labelGiftNoti!.Text);
            // The side menu counted the gifts with the two unread clan mails.
            Assert.Equal("8", menu.m_labelNotiRewardBox!.Text);
            Assert.Equal(GiftService.SAMPLE_CLAN_MAILS.ToString(System.Globalization.CultureInfo.InvariantCulture), inbox.m_labelMailNoti!.Text);

            // 500 coins: the request, the money notice before the acknowledgement, the claim, one gift fewer.
            long coins = GolfAccountManager.Instance.Coin;
            await Click(RowOf(EItemType.Coin).m_btnRecv);
            var claim = TemplateManager.panelPopupCommonClaim!;
            await client.PumpUntilAsync(() => claim.IsActive, "the coins' claim");
            Assert.Equal((EItemType.Coin, "500"), (claim.m_ItemType, claim.m_labelAmount!.Text));
            Assert.Equal(coins + GiftService.SAMPLE_GIFT_COIN, GolfAccountManager.Instance.Coin);
            Assert.Equal(server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Coin, GolfAccountManager.Instance.Coin);
            Assert.Equal("5", inbox.m_labelGiftNoti.Text);
            Assert.Equal(5, service.Gifts.GiftsOf(pid).Count);
            await client.PumpUntilAsync(() => !claim.IsActive, "the claim's end");

            // Epic club points: the choice lists the clubs the grade may go to; a refused claim keeps it open, the
            // next gives the cards the server counts to the chosen club.
            await Click(RowOf(EItemType.EpicClubPoint).m_btnRecv);
            var choice = TemplateManager.panelPopupSelectClubCard!;
            await client.PumpUntilAsync(() => choice.IsActive, "the club card choice");
            var row = choice.m_listClub.SelectMany(l => l.m_listSlots).First(s => s.SceneObject.ActiveInHierarchy && s.ClubInfo?.ItemID == 103);
            await Click(row.SceneObject);
            Assert.True(choice.m_objStat!.ActiveSelf);
            server.Game.Hooks.FailNext(C2GSProtocol.RecvGiftReq, EErrorCode.INVALID);
            await Click(choice.m_btnClaim);
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_" + (int)EErrorCode.INVALID, "the refusal's notice");
            Assert.True(choice.IsActive);
            TemplateManager.panelPopupCommon!.OutNow();
            await Click(choice.m_btnClaim);
            await client.PumpUntilAsync(() => !choice.IsActive, "the choice closed by the answer");
            int cards = server.Game.Accounts.Wallets.InventoryOf(pid, 0, 0)!.Clubs.Single(c => c.ID == 103).CardAmount;
            await client.PumpUntilAsync(() => GolfAccountManager.Instance.GetClubEquipment(103)!.Amount == cards, "the club's cards");
            Assert.DoesNotContain(service.Gifts.GiftsOf(pid), g => g.ItemType == (int)EItemType.EpicClubPoint);
            // The points' claim shows the chosen club; it takes every tap until it has closed itself.
            await client.PumpUntilAsync(() => claim.IsActive, "the club points' claim");
            await client.PumpUntilAsync(() => !claim.IsActive, "the claim's end");

            // The emote subscription: its pick of one male emote, sent with the costume.
            int subscription = service.Gifts.GiftsOf(pid).Single(g => g.ItemType == (int)EItemType.CostumeSubscribe).ItemID;
            await Click(RowOf(EItemType.CostumeSubscribe).m_btnRecv);
            var emote = TemplateManager.panelPopupEmoteSubscribeReward!;
            await client.PumpUntilAsync(() => emote.IsActive, "the emote popup");
            await Click(emote.m_listSlot.Single(s => s.SceneObject.ActiveSelf).SceneObject);
            Assert.Equal(1107, emote.m_selectCostumeID);
            await Click(emote.m_btnReceive);
            await client.PumpUntilAsync(() => rewards.ListRewardBoxInfo!.TrueForAll(g => g.ItemType != EItemType.CostumeSubscribe), "the subscription received");
            Assert.DoesNotContain(service.Gifts.GiftsOf(pid), g => g.ItemType == (int)EItemType.CostumeSubscribe);
            // The gift became the subscription of the picked emote: the account holds it.
            Assert.Contains((subscription, 1107), server.Game.Accounts.CostumeShop.CostumeSubscriptionsOf(pid).Select(s => (s.SubscribeID, s.CostumeID)));
            // Its claim shows the picked emote, the costume the server answered with.
            await client.PumpUntilAsync(() => claim.IsActive, "the subscription's claim");
            Assert.Equal(EItemType.Costume, claim.m_ItemType);
            Assert.Contains("Icon_Costume_Emote_M_Wave", claim.m_AssetID);
            await client.PumpUntilAsync(() => !claim.IsActive, "the claim's end");

            // The chest gift plays its opening; its coins are the server's.
            await Click(RowOf(EItemType.Chest).m_btnRecv);
            var pack = TemplateManager.panelPopupOpenPack!;
            await client.PumpUntilAsync(() => pack.IsActive && pack.m_btnSkip!.ActiveInHierarchy, "the chest gift's opening");
            await Click(pack.m_btnSkip);
            await client.PumpUntilAsync(() => pack.m_btnGetAll!.ActiveInHierarchy, "the opening's end");
            await Click(pack.m_btnGetAll);
            await client.PumpUntilAsync(() => !pack.IsActive, "the opening closed");
            await client.PumpUntilAsync(() => GolfAccountManager.Instance.Coin == server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Coin, "the chest's coins");

            // The gold bars' gift expires on the server before the player taps it.
            server.Game.Game.Options.ServerClockOffset = TimeSpan.FromSeconds(GiftService.SAMPLE_GIFT_EXPIRY_SECONDS + 30);
            await Click(RowOf(EItemType.Cash).m_btnRecv);
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_3002", "the expired gift's notice");
            Assert.Contains(service.Gifts.GiftsOf(pid), g => g.ItemType == (int)EItemType.Cash);

            // The mail tab lists the clan mails, latest expiry first, and reading them clears their badge.
            TemplateManager.panelPopupCommon!.OutNow();
            await Click(inbox.m_btnMailBoxTab!.objRootDisable);
            Assert.Equal(PanelPopupRewardBox.State.MailBox, inbox.m_state);
            Assert.Equal(["Weekend league", "Welcome"], inbox.m_listMailData.Select(m => m.Title));
            Assert.False(inbox.m_labelMailNoti.SceneObject.ActiveSelf);
        }

        // After a restart the inbox holds what the server still keeps, the expired gift no longer told.
        var left = server.Game.Service.Gifts.GiftsOf(pid).Where(g => g.ItemType != (int)EItemType.Cash).Select(g => g.GiftID).ToList();
        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Game.Options.ServerClockOffset = TimeSpan.FromSeconds(GiftService.SAMPLE_GIFT_EXPIRY_SECONDS + 30);
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        await again.PumpFramesAsync(3);
        Assert.Single(left);
        Assert.Equal(left, RewardManager.Instance.ListRewardBoxInfo!.Select(g => g.GiftID));
        Assert.Equal(EGiftType.WeeklyLeagueRanking, RewardManager.Instance.ListRewardBoxInfo![0].GiftType);
    }

    // A gift that runs out while the player holds another row's receive button takes only its own row: the pressed
    // row keeps its place and its press, and the release receives its gift.
    [Fact]
    public async Task ChestRowPressed_TheLastGiftExpiresBeforeTheRelease_TheChestStillOpensAndIsTheAccounts()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.UseVictoryChests();
        using var settings = new TempFolder("golf-gift-expiry-press");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);
        long pid = GolfAccountManager.Instance.PID;
        var gifts = server.Game.Service.Gifts;
        var rewards = RewardManager.Instance;
        var inbox = TemplateManager.panelPopupRewardBox!;
        PanelPopupRewardBoxSlot Row(int index) =>
            inbox.m_wrapGift!.Transform.Children.Select(c => c.SceneObject.GetComponent<PanelPopupRewardBoxSlot>()!)
                .Single(s => s.SceneObject.ActiveInHierarchy && s.SceneObject.Name == index.ToString(System.Globalization.CultureInfo.InvariantCulture));

        await OpenInboxAsync(client, input);
        // The coins at the top are received, so that the chest heads the list.
        await client.TapAsync(input, Row(0).m_btnRecv!);
        await client.PumpUntilAsync(() => rewards.GetGiftCount() == 5 && TemplateManager.panelPopupCommonClaim is { IsActive: false }, "the coins received");
        var chest = Row(0);
        Assert.Equal(EItemType.Chest, chest.GiftInfo!.ItemType);
        long chestGift = chest.GiftInfo.GiftID;
        long coins = server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Coin;

        // Down on the chest's receive; the gold bars run out on the server's clock, and their row waits for the release
        // to leave the list.
        await client.PumpUntilAsync(() => !UIPopupPanelManager.Instance.IsInputDefence, "no input blocker");
        input.MoveTo(chest.m_btnRecv!.GetComponent<UIWidget>()!).Press();
        client.Frame();
        server.Clock.Skip(TimeSpan.FromSeconds(GiftService.SAMPLE_GIFT_EXPIRY_SECONDS + 1));
        await client.PumpFramesAsync(30);
        Assert.Equal(5, rewards.GetGiftCount());
        Assert.Equal(chestGift, chest.GiftInfo!.GiftID);
        input.Release();
        await client.PumpUntilAsync(() => rewards.ListRewardBoxInfo!.TrueForAll(g => g.ItemType != EItemType.Cash), "the gold bars expired");

        var pack = TemplateManager.panelPopupOpenPack!;
        await client.PumpUntilAsync(() => pack.IsActive, "the chest's opening");
        await client.PumpUntilAsync(() => gifts.GiftsOf(pid).All(g => g.GiftID != chestGift), "the chest received on the server");
        Assert.True(server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Coin > coins);
        await client.PumpUntilAsync(() => pack.m_btnSkip!.ActiveInHierarchy, "the opening's skip");
        await client.TapAsync(input, pack.m_btnSkip!);
        await client.PumpUntilAsync(() => pack.m_btnGetAll!.ActiveInHierarchy, "the opening's end");
        await client.TapAsync(input, pack.m_btnGetAll!);
        await client.PumpUntilAsync(() => !pack.IsActive, "the opening closed");
        await client.PumpUntilAsync(() => GolfAccountManager.Instance.Coin == server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Coin, "the chest's coins on the account");
    }

    // The side menu's rewards button opens the inbox.
    private static async Task OpenInboxAsync(StartupClient client, ScriptedInputSource input)
    {
        await client.TapAsync(input, TemplateManager.panelMainTop!.btnMainRight!);
        var menu = TemplateManager.panelMainRight!;
        await client.PumpUntilAsync(() => menu.IsActive && !menu.isMenuAnimationActive, "the side menu");
        await client.TapAsync(input, menu.m_btnRewards!);
        await client.PumpUntilAsync(() => TemplateManager.panelPopupRewardBox!.IsActive, "the gift inbox");
    }

    // The gold bars run out while the club card choice of the epic points is open, with or without the pointer down on
    // its claim: the choice stays open over the inbox, its claim gives the points to the picked club, and the expired
    // row leaves the list under it (after the release, for a press held).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ClubCardChoiceOpen_TheGoldBarsExpire_TheClaimStillGivesThePointsToThePickedClub(bool pressedOnClaim)
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-gift-expiry-choice");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);
        long pid = GolfAccountManager.Instance.PID;
        var gifts = server.Game.Service.Gifts;
        var rewards = RewardManager.Instance;
        var inbox = TemplateManager.panelPopupRewardBox!;
        await OpenInboxAsync(client, input);
        var points = inbox.m_wrapGift!.Transform.Children.Select(c => c.SceneObject.GetComponent<PanelPopupRewardBoxSlot>()!)
            .First(s => s.SceneObject.ActiveInHierarchy && s.GiftInfo?.ItemType == EItemType.EpicClubPoint);
        long pointsGift = points.GiftInfo!.GiftID;
        await client.TapAsync(input, points.m_btnRecv!);
        var choice = TemplateManager.panelPopupSelectClubCard!;
        await client.PumpUntilAsync(() => choice.IsActive, "the club card choice");
        await client.PumpFramesAsync(3);
        var club = choice.m_listClub.SelectMany(l => l.m_listSlots).First(s => s.SceneObject.ActiveInHierarchy && s.ClubInfo?.ItemID == 103);
        await client.TapAsync(input, club.SceneObject);
        Assert.Equal(103, choice.selectedClubID);
        int cards = server.Game.Accounts.Wallets.InventoryOf(pid, 0, 0)!.Clubs.SingleOrDefault(c => c.ID == 103)?.CardAmount ?? 0;

        if (pressedOnClaim)
        {
            input.MoveTo(choice.m_btnClaim!.GetComponent<UIWidget>()!).Press();
            client.Frame();
        }
        server.Clock.Skip(TimeSpan.FromSeconds(GiftService.SAMPLE_GIFT_EXPIRY_SECONDS + 1));
        if (pressedOnClaim)
        {
            await client.PumpFramesAsync(30);
            Assert.True(choice.IsActive);
            input.Release();
            await client.PumpFramesAsync(2);
            await client.PumpUntilAsync(() => rewards.ListRewardBoxInfo!.TrueForAll(g => g.ItemType != EItemType.Cash), "the gold bars expired");
        }
        else
        {
            await client.PumpUntilAsync(() => rewards.ListRewardBoxInfo!.TrueForAll(g => g.ItemType != EItemType.Cash), "the gold bars expired");
            await client.PumpFramesAsync(2);
            Assert.True(choice.IsActive);
            Assert.Equal(103, choice.selectedClubID);
            await client.TapAsync(input, choice.m_btnClaim!);
        }

        await client.PumpUntilAsync(() => gifts.GiftsOf(pid).All(g => g.GiftID != pointsGift), "the points received on the server");
        Assert.Equal(cards + (int)GiftService.SAMPLE_GIFT_CLUB_POINTS, server.Game.Accounts.Wallets.InventoryOf(pid, 0, 0)!.Clubs.Single(c => c.ID == 103).CardAmount);
        var claim = TemplateManager.panelPopupCommonClaim!;
        await client.PumpUntilAsync(() => claim.IsActive && !choice.IsActive, "the points' claim in place of the choice");
        Assert.Equal(EItemType.EpicClubPoint, claim.m_ItemType);
        Assert.DoesNotContain(rewards.ListRewardBoxInfo!, g => g.GiftID == pointsGift || g.ItemType == EItemType.Cash);
    }

    [Fact]
    public async Task SampleAccount_CareerClubPoints_FlyIntoThePickedClub_WithTheCardsTheServerGave()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-career-points");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);
        long pid = GolfAccountManager.Instance.PID;
        var rewards = RewardManager.Instance;
        Assert.Equal(8, rewards.GetCareerPathAbleReward());

        // The career path's screen opens the popup for its claimable step, as the lobby's career popup does.
        var popup = TemplateManager.panelPopupClubPointReward!;
        popup.SetClubPoint(VORN.ReferenceTable.CReferenceManager.Instance.FindRefCareerPath(8));
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
        await client.PumpUntilAsync(() => popup.IsActive, "the club-point reward");
        await client.PumpFramesAsync(3);
        var row = popup.m_listClub.SelectMany(l => l.m_listSlots).First(s => s.SceneObject.ActiveInHierarchy && s.ClubInfo?.ItemID == 102);
        int before = row.ClubInfo!.Amount;

        async Task Click(SceneObject? target)
        {
            Assert.NotNull(target);
            input.MoveTo(target.GetComponent<UIWidget>()!).Press();
            client.Frame();
            input.Release();
            await client.PumpFramesAsync(2);
        }

        await Click(row.SceneObject);
        await Click(popup.m_btnOk);
        await client.PumpUntilAsync(() => popup.m_objEffect!.ActiveSelf, "the points in flight");
        await client.PumpUntilAsync(() => !popup.IsActive, "the popup closed after the flight");

        int cards = server.Game.Accounts.Wallets.InventoryOf(pid, 0, 0)!.Clubs.Single(c => c.ID == 102).CardAmount;
        Assert.Equal(before + 10, cards);
        Assert.Equal(cards, GolfAccountManager.Instance.GetClubEquipment(102)!.Amount);
        Assert.True(rewards.GetCareerPathInfo(8)!.IsRewarded);
        Assert.Equal(-1, rewards.GetCareerPathAbleReward());
    }
}
