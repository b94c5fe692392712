using GolfGame.Engine.Platform;
using GolfGame.Engine.Rendering;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Device;

// The device's side of a player against the local server: the token the login carries kept by the server and sent
// again by the next run without asking for a new one; and the notifications the game state predicts scheduled when
// the window goes to the background and cancelled when it comes back.
public sealed class LocalPushTests
{
    [Fact]
    public async Task AFreshGuest_TheServerHoldsTheStandInsToken_AndASecondRunSendsTheStoredOneWithoutAskingForAnother()
    {
        await using var server = await StartupServer.StartAsync();
        using var settings = new TempFolder("golf-device-token");
        string token = new OfflineCloudMessaging(settings.Path).Token;
        long pid;
        using (var client = new StartupClient(server, settings.Path))
        {
            client.Host.Activate();
            await client.ReachLobbyAsync();
            pid = GolfAccountManager.Instance.PID;
            Assert.Equal(token, server.Game.Accounts.Logins.PushIdOf(pid));
        }

        var messaging = new ScriptedCloudMessaging { Token = "a-token-nobody-asked-for" };
        using (var again = new StartupClient(server, settings.Path))
        {
            again.Host.Activate();
            again.Host.Services.Set(new DeviceServices(settings.Path) { CloudMessaging = messaging });
            await again.ReachLobbyAsync();
            Assert.Equal(pid, GolfAccountManager.Instance.PID);
        }
        Assert.Equal((0, 0, 0), (messaging.CheckCount, messaging.DeleteCount, messaging.GetTokenCount));
        Assert.Equal(token, server.Game.Accounts.Logins.PushIdOf(pid));
    }

    [Fact]
    public async Task APlayerWhoLeftTheTutorialsChestLocked_ToTheBackground_SchedulesThePredictedSet_AndBackEveryOneIsCancelled()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.Quests.SampleQuests = true;
        server.Game.UseVictoryChests();
        // The player won the first match's chest and left before unlocking it: the tutorial's chest step is not done.
        var (account, key) = server.Game.Accounts.Create();
        server.Game.Service.Tutorials.SetTutorialStep(account.PID, Galloran.Shared.EFTUEStep.FirstStageWithAI);
        server.Game.Accounts.Chests.StoreVictoryChest(account.PID, new GolfGame.LocalServer.Accounts.StoredVictoryChest(1, 1, null, false));
        using var settings = new TempFolder("golf-device-push");
        using var client = new StartupClient(server, settings.Path);
        client.Host.Activate();
        GolfAccountManager.Instance.Save(account.PID, key);
        var notifications = new OfflineLocalNotifications();
        client.Host.Services.Set(new DeviceServices(settings.Path) { LocalNotifications = notifications });
        await client.ReachLobbyAsync();
        await client.PumpUntilAsync(() => QuestManager.Instance.GetNextDailyGift() is not null && QuestManager.Instance.NextGiftRefillTimeSpan > TimeSpan.Zero
            && GolfGame.Game.Chests.ChestManager.Instance.ListVictoryChest.Exists(c => c.OpenType == GolfGame.Game.RefData.CommonDefine.ChestOpenType.Lock), "a waiting daily gift and the locked chest");
        Assert.Equal(0, GolfAccountManager.Instance.ValidCompleteMainTutorial(Galloran.Shared.EFTUEStep.UnlockChest, false));
        var book = server.Game.Service.Quests.QuestBookOf(account.PID)!;
        var now = server.Clock.GetUtcNow().UtcDateTime;
        long gift = (long)(book.Gifts.Where(g => !g.IsRewarded && g.RewardTime > now).Min(g => g.RewardTime) - now).TotalSeconds;
        long refill = (long)(book.NextGiftRefill - now).TotalSeconds;

        ((HeadlessGraphics)client.Host.Graphics).IsInBackground = true;
        client.Frame();

        // Ids follow the table's rows that gave one (none for the unlocking chest); the delays order them.
        var scheduled = notifications.Scheduled;
        Assert.Equal(scheduled.Select(n => n.DelaySeconds).Order(), scheduled.Select(n => n.DelaySeconds));
        Assert.Equal([1000, 1001, 1002, 1003], scheduled.Select(n => n.Id).Order());
        Assert.Equal(120 * 60, scheduled.Single(n => n.Id == 1000).DelaySeconds);
        // The client counts down the server's remaining time on its own clock, in whole seconds: a second either way.
        Assert.InRange(scheduled.Single(n => n.Id == 1001).DelaySeconds, gift - 2, gift + 1);
        Assert.Equal(60 * 60, scheduled.Single(n => n.Id == 1002).DelaySeconds);
        Assert.InRange(scheduled.Single(n => n.Id == 1003).DelaySeconds, refill - 2, refill + 1);

        ((HeadlessGraphics)client.Host.Graphics).IsInBackground = false;
        client.Frame();
        Assert.Empty(notifications.Scheduled);
        Assert.Equal("cancel", notifications.History[^1]);
    }
}
