/*
 * Plays the lobby's quest page with scripted taps and checks both ends of every exchange: what the
 * client's page and managers show, and the quest book and wallet the server stores. StartAsync
 * prepares the server before a client connects; each test then reaches the lobby, wraps server,
 * client and input in a Lobby, and opens the quest page through it. The client's state sits in
 * shared singletons, which the helpers read afresh on each call. Progress comes from pumping
 * client frames until a condition holds, so an assertion belongs after the wait that makes it
 * true.
 */
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Quest;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Quests;

// The sample quests from the lobby by taps against the local server: the daily gift claimed and the next counting
// down; a free change then a paid one whose gold bars the server spends; and the server's refusals (a quest it has not
// completed, a gift before its time, a paid change without the gold bars) shown as their notices, with the list and
// the server's state as they were.
public sealed class QuestLobbyTests
{
    /// <summary>
    /// Bundles one test's server, client and input. It is of use only after ReachLobbyAsync, since
    /// Pid, and with it the book and the wallet, comes from the signed-in account.
    /// </summary>
    private sealed class Lobby(StartupServer server, StartupClient client, ScriptedInputSource input)
    {
        public StartupServer Server => server;

        public StartupClient Client => client;

        public long Pid => GolfAccountManager.Instance.PID;

        /// <summary>
        /// Asks the server on each read, so state before and after an action needs two reads.
        /// </summary>
        public StoredQuestBook Book => server.Game.Service.Quests.QuestBookOf(Pid)!;

        /// <summary>
        /// The gold bars by the server's count, to be held against the client's own figure in
        /// GolfAccountManager.Goldbar.
        /// </summary>
        public long ServerCash => server.Game.Accounts.Wallets.WalletOf(Pid, 0, 0).Cash;

        /// <summary>
        /// Taps the middle of the real input path rather than calling a handler, so the target must
        /// carry a UIWidget, from which the position is taken.
        /// </summary>
        public async Task Click(SceneObject? target)
        {
            // Checked first, because the wait below reads the target in its condition and in its
            // message.
            Assert.NotNull(target);
            // A player's tap waits for the blocker's collider too, which stays up a moment after a change's answer.
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && !UIPopupPanelManager.Instance.IsInputDefence && target.ActiveInHierarchy, $"{target.Name} to take taps");
            // The frame between press and release lets the client see the button held down; with
            // both in one frame there would be no held state to turn into a click.
            input.MoveTo(target.GetComponent<UIWidget>()!).Press();
            client.Frame();
            input.Release();
            await client.PumpFramesAsync(3);
        }

        public async Task OpenQuestsAsync()
        {
            // The sample season has pass rewards waiting, which would open the popup on its pass page.
            TemplateManager.panelPopupQuestSystem!.SetForceOpen(PanelPopupQuestSystem.PopupQuestTypes.Quest);
            // The page opens only through this tap; the forced page set above merely decides which
            // one it shows.
            await Click(TemplateManager.panelMain!.m_btnQuest);
            await client.PumpUntilAsync(() => TemplateManager.panelPopupQuestSystem!.IsActiveQuestPopup, "the quest page");
            await client.PumpFramesAsync(5);
        }

        public static UIPopupQuest Page => TemplateManager.panelPopupQuestSystem!.m_popupQuest!;

        /// <summary>
        /// Exactly one showing row must carry the ID: none or two makes Single throw. A slot that
        /// is dead or hidden is passed over even if it still holds the ID.
        /// </summary>
        public static QuestListSlot Row(int questID) => Page.m_QuestList!.m_listNormalQuestSlots.Single(s => s.IsAlive() && s.SceneObject.ActiveInHierarchy && s.QuestID == questID)!;

        /// <summary>
        /// Leaves out ID 0, which stands for no quest here, so exactly one normal quest may be in
        /// progress when this is read.
        /// </summary>
        public int UnderWay => UnderWayBut(0);

        /// <summary>
        /// Finds the one normal, non-premium quest in progress on the server besides the given one.
        /// The refusals test needs the exception: it sets a complete quest back to progress, so two
        /// would match and Single would throw.
        /// </summary>
        public int UnderWayBut(int questID) =>
            Book.Quests.Single(q => q.Kind == QuestService.QUEST_KIND_NORMAL && !q.IsPremium && q.State == (int)EQuestState.Progress && q.QuestID != questID).QuestID;

        public async Task NoticeAsync(string term)
        {
            // Told before its popup opens: closed once it shows.
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == term && TemplateManager.panelPopupCommon is { IsActive: true }, "the notice " + term);
            // An open notice would lie over the page and take the next tap.
            TemplateManager.panelPopupCommon!.OutNow();
            await client.PumpFramesAsync(3);
        }
    }

    /// <summary>
    /// The sample switches and the quest tracking are set before any client signs in, so the first
    /// book it is sent already holds the samples. The caller owns the server and disposes it.
    /// </summary>
    private static async Task<StartupServer> StartAsync()
    {
        var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Quests.SampleQuests = true;
        server.Game.Service.Quests.FollowQuests(server.Game.Match, GolfGame.EndToEnd.Tests.Hub.HubServer.RefDataFolder);
        return server;
    }

    /// <summary>
    /// Follows one balance through three steps: the gift adds 5 gold bars, the free change costs
    /// none, the paid change takes 10.
    /// </summary>
    [Fact]
    public async Task TheDailyGiftTakenOnce_ThenAFreeChangeAndAPaidOne_TheServerSpendsTheGoldBars()
    {
        await using var server = await StartAsync();
        using var settings = new TempFolder("golf-quest-lobby");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        client.Host.Activate();
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        var lobby = new Lobby(server, client, input);
        {
            await lobby.OpenQuestsAsync();
            // The ready gift: taken once, the next counts down to its time.
            long before = lobby.ServerCash;
            await lobby.Click(Lobby.Page.m_btnDailyGiftClaimBG);
            // Waits for the manager and the page both, as the slot's state alone does not show
            // that the page has moved on to slot 3.
            await client.PumpUntilAsync(() => QuestManager.Instance.ListDailyGift.Find(g => g.DailyGiftSlot == 2)?.StateType == GolfGame.Game.RefData.CommonDefine.DailyGiftStateType.Collected
                && Lobby.Page.m_objDailyGiftNormal!.ActiveSelf, "the next gift waiting on its time");
            Assert.Equal(3, Lobby.Page.m_DailyGiftInfo!.DailyGiftSlot);
            Assert.True(lobby.Book.Gifts.Single(g => g.Slot == 2).IsRewarded);
            // The server's sum is checked first, then the client's against it, so a client that
            // only guessed the reward would not pass.
            Assert.Equal(before + 5, lobby.ServerCash);
            Assert.Equal(lobby.ServerCash, GolfAccountManager.Instance.Goldbar);

            // Kept before the change, because afterwards the book names the replacement.
            int first = lobby.UnderWay;
            await lobby.Click(Lobby.Row(first).m_btnRefresh);
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Type == NoticeType.ChangeQuest, "the free change's question");
            await lobby.Click(TemplateManager.panelPopupCommon!.m_RightOkBtn);
            // The old ID must be gone from every normal slot, hidden ones included, not just from
            // the visible row.
            await client.PumpUntilAsync(() => QuestManager.Instance.ChangeQuestFreeChance == 0 && Lobby.Page.m_QuestList!.m_listNormalQuestSlots.All(s => s!.QuestID != first), "the free change");
            Assert.Equal(1, lobby.Book.FreeChangesUsed);
            int second = lobby.UnderWay;
            Assert.NotEqual(first, second);

            // Read after the free change, so the difference of 10 below belongs to the paid change
            // alone.
            long cash = lobby.ServerCash;
            await lobby.Click(Lobby.Row(second).m_btnRefresh);
            var buy = TemplateManager.panelPopupCommonBuy!;
            await client.PumpUntilAsync(() => buy.IsActive, "the paid change's buy popup");
            await lobby.Click(buy.m_CenterBuy);
            // The server's new quest and the client's new balance are both awaited, since the
            // answer reaches the client after the server has acted.
            await client.PumpUntilAsync(() => lobby.UnderWay != second && GolfAccountManager.Instance.Goldbar == cash - 10, "the paid change");
            Assert.Equal(cash - 10, lobby.ServerCash);
            // The row may be drawn later than the balance, so it gets its own wait.
            await client.PumpUntilAsync(() => Lobby.Page.m_QuestList!.m_listNormalQuestSlots.Any(s => s!.SceneObject.ActiveInHierarchy && s.QuestID == lobby.UnderWay), "the new quest's row");

        }
    }

    /// <summary>
    /// Each case alters the server's store behind the client's back, so the client still offers the
    /// button and the server has to say no. The altered quest stays in progress to the end, which
    /// is why later steps use UnderWayBut.
    /// </summary>
    [Fact]
    public async Task TheServersRefusals_ShowTheirNotices_AndLeaveTheListAndTheServerAsTheyWere()
    {
        await using var server = await StartAsync();
        using var settings = new TempFolder("golf-quest-lobby");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        client.Host.Activate();
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        var lobby = new Lobby(server, client, input);
        {
            await lobby.OpenQuestsAsync();
            var accounts = server.Game.Accounts;

            // A quest the client holds complete that the server has not completed.
            var book = lobby.Book;
            var complete = book.Quests.Single(q => q.State == (int)EQuestState.Complete);
            int index = book.Quests.IndexOf(complete);
            // One short of the target, so a target of 5 leaves 4. The with expression builds a new
            // record, and complete keeps its ID for the steps below.
            book.Quests[index] = complete with { State = (int)EQuestState.Progress, Progress = complete.Target - 1 };
            // Written straight to the store without a message to the client, whose row goes on
            // showing the quest as complete.
            accounts.Quests.StoreQuestBook(lobby.Pid, book);
            await lobby.Click(Lobby.Row(complete.QuestID).m_btnCollect);
            await lobby.NoticeAsync("Error_5004");
            Assert.True(Lobby.Row(complete.QuestID).m_objComplete!.ActiveSelf);
            Assert.Equal((int)EQuestState.Progress, lobby.Book.Quests[index].State);

            // A gift the client shows ready that the server holds for later.
            book = lobby.Book;
            int gift = book.Gifts.FindIndex(g => g.Slot == 2);
            // Two days ahead, so the time cannot come while the test runs.
            book.Gifts[gift] = book.Gifts[gift] with { RewardTime = DateTime.UtcNow.AddDays(2) };
            accounts.Quests.StoreQuestBook(lobby.Pid, book);
            long cash = lobby.ServerCash;
            await lobby.Click(Lobby.Page.m_btnDailyGiftClaimBG);
            await lobby.NoticeAsync("Error_3004");
            Assert.Equal(cash, lobby.ServerCash);
            Assert.True(Lobby.Page.m_objDailyGiftClaim!.ActiveSelf);
            Assert.False(lobby.Book.Gifts[gift].IsRewarded);

            // A paid change the client thinks it can pay for, the server's wallet empty of gold bars.
            int under = lobby.UnderWayBut(complete.QuestID);
            // The free change is used up first, as the buy popup comes only when none is left.
            await lobby.Click(Lobby.Row(under).m_btnRefresh);
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Type == NoticeType.ChangeQuest, "the free change's question");
            await lobby.Click(TemplateManager.panelPopupCommon!.m_RightOkBtn);
            await client.PumpUntilAsync(() => QuestManager.Instance.ChangeQuestFreeChance == 0, "the free change");
            // Read again, since the free change replaced the quest.
            under = lobby.UnderWayBut(complete.QuestID);
            var inventory = accounts.Wallets.InventoryOf(lobby.Pid, 0, 0)!;
            // Only the stored wallet is emptied; the client keeps its old balance and so still
            // opens the buy popup.
            inventory.Cash = 0;
            accounts.Wallets.StoreInventory(lobby.Pid, inventory);
            await lobby.Click(Lobby.Row(under).m_btnRefresh);
            var buy = TemplateManager.panelPopupCommonBuy!;
            await client.PumpUntilAsync(() => buy.IsActive, "the paid change's buy popup");
            await lobby.Click(buy.m_CenterBuy);
            await lobby.NoticeAsync("Error_15");
            Assert.Equal(under, lobby.UnderWayBut(complete.QuestID));
            Assert.Equal(0, lobby.ServerCash);
            Assert.True(Lobby.Row(under).SceneObject.ActiveInHierarchy);
        }
    }

    /// <summary>
    /// Collecting and changing touch normal quests only; the timed rows must come through both
    /// answers unchanged.
    /// </summary>
    [Fact]
    public async Task ACollectAndAChange_KeepTheTimedQuestsTheServerHolds_OnThePage()
    {
        await using var server = await StartAsync();
        using var settings = new TempFolder("golf-quest-lobby");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        client.Host.Activate();
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        var lobby = new Lobby(server, client, input);
        await lobby.OpenQuestsAsync();
        // Sorted, because the page may order its rows differently from the book, and copied to a
        // list as the picture from before the actions.
        var timed = lobby.Book.Quests.Where(q => q.Kind == QuestService.QUEST_KIND_TIMED).Select(q => q.QuestID).Order().ToList();
        // Without this, two empty lists would agree and the test would prove nothing.
        Assert.NotEmpty(timed);
        Assert.Equal(timed, TimedRows());

        var complete = lobby.Book.Quests.Single(q => q.Kind == QuestService.QUEST_KIND_NORMAL && q.State == (int)EQuestState.Complete);
        await lobby.Click(Lobby.Row(complete.QuestID).m_btnCollect);
        // The collected quest stays in the server's book as waiting for a refill, while its row
        // leaves the page.
        await client.PumpUntilAsync(() => lobby.Book.Quests.Single(q => q.QuestID == complete.QuestID).State == (int)EQuestState.RefillWaiting
            && Lobby.Page.m_QuestList!.m_listNormalQuestSlots.All(s => !s.IsAlive() || !s.SceneObject.ActiveInHierarchy || s.QuestID != complete.QuestID), "the collect");
        // Gives a late redraw time to disturb the timed rows before they are compared.
        await client.PumpFramesAsync(30);
        Assert.Equal(timed, TimedRows());

        int under = lobby.UnderWay;
        await lobby.Click(Lobby.Row(under).m_btnRefresh);
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Type == NoticeType.ChangeQuest, "the free change's question");
        await lobby.Click(TemplateManager.panelPopupCommon!.m_RightOkBtn);
        await client.PumpUntilAsync(() => QuestManager.Instance.ChangeQuestFreeChance == 0, "the free change");
        await client.PumpFramesAsync(30);
        Assert.Equal(timed, TimedRows());
        Assert.Equal(timed, lobby.Book.Quests.Where(q => q.Kind == QuestService.QUEST_KIND_TIMED).Select(q => q.QuestID).Order());
    }

    /// <summary>
    /// Counts only rows a player can see. Duplicates are kept, so a timed quest drawn twice fails
    /// the comparison too.
    /// </summary>
    private static List<int> TimedRows() =>
        [.. Lobby.Page.m_QuestList!.m_listTimeQuestSlots.Where(s => s.IsAlive() && s.SceneObject.ActiveInHierarchy).Select(s => s!.QuestID).Order()];
}
