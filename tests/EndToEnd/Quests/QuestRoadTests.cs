using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Quest;

namespace GolfGame.EndToEnd.Tests.Quests;

// The sample quests on the main road by taps against the local server: a match against the scripted opponent moves
// the quest that counts matches, the toast fills its gauge to the server's count after the result; the complete quest
// is collected and its place counts down to the refill; after a restart of client and server the quests, the free
// changes and the wallet are the server's.
public sealed class QuestRoadTests
{
    private static StoredQuestBook Book(RoadRun run) => run.Server.Game.Service.Quests.QuestBookOf(RoadRun.Pid)!;

    private static PanelPopupQuestSystem Popup => TemplateManager.panelPopupQuestSystem!;

    private static List<QuestListSlot> Rows => [.. Popup.m_popupQuest!.m_QuestList!.m_listNormalQuestSlots.Concat(Popup.m_popupQuest.m_QuestList.m_listTimeQuestSlots)
        .Where(s => s is not null && s.SceneObject.ActiveInHierarchy).Select(s => s!)];

    private static async Task OpenQuestsAsync(RoadRun run)
    {
        // The sample season has pass rewards waiting, which would open the popup on its pass page.
        Popup.SetForceOpen(PanelPopupQuestSystem.PopupQuestTypes.Quest);
        await run.TapAsync("AnchorTR1/Quest");
        await run.UntilAsync(() => Popup.IsActiveQuestPopup, "the quest page");
        await run.FramesAsync(10);
    }

    // What the client holds against what the server stored: every quest not waiting for the refill, with its count.
    private static void AssertSameQuests(RoadRun run)
    {
        var book = Book(run);
        var quests = QuestManager.Instance;
        Assert.Equal(book.Quests.Where(q => q.Kind == QuestService.QUEST_KIND_NORMAL && q.State != (int)EQuestState.RefillWaiting && !q.IsPremium).Select(q => (q.QuestID, q.Progress)).Order(),
            quests.ListNormalQuest.Select(q => (q.QuestID, q.QuestValue)).Order());
        Assert.Equal(book.Quests.Where(q => q.Kind == QuestService.QUEST_KIND_TIMED).Select(q => (q.QuestID, q.Progress)).Order(),
            quests.ListTimeQuest.Select(q => (q.QuestID, q.QuestValue)).Order());
        Assert.Equal(book.Quests.Where(q => q.IsPremium).Select(q => q.QuestID).Order(), quests.ListPremiumQuest.Select(q => q.QuestID).Order());
    }

    [Fact]
    public async Task AMatchMovesAQuest_TheToastFillsToTheServersCount_ThenACollectWaitsForTheRefill_AndARestartShowsTheSame()
    {
        await using var run = await RoadRun.StartAsync("golf-quest-road");
        run.Client.Host.Activate();
        run.Server.Game.Service.Quests.SampleQuests = true;
        run.Server.Game.Service.Quests.FollowQuests(run.Match, GolfGame.EndToEnd.Tests.Hub.HubServer.RefDataFolder);
        await run.SignInAsync();
        await OpenQuestsAsync(run);
        AssertSameQuests(run);
        var under = Book(run).Quests.Single(q => q.Kind == QuestService.QUEST_KIND_NORMAL && q.State == (int)EQuestState.Progress && !q.IsPremium);
        await run.TapAsync("PanelPopupQuestSystem/Close");
        await run.UntilAsync(() => !Popup.IsActive, "the popup closed");

        var toasts = ToastLog.Attach(run.Client.Host);
        await run.ChooseStageAsync();
        await run.PlayMatchAsync();
        // The match counted on the server; the toast shows the quest it moved, from its old count to the new one.
        var moved = Book(run).Quests.Single(q => q.Kind == QuestService.QUEST_KIND_NORMAL && q.QuestID == under.QuestID);
        Assert.Equal(under.Progress + 1, moved.Progress);
        await run.UntilAsync(() => toasts.Seen.Contains((moved.QuestID, $"{moved.Progress}/{moved.Target}")),
            $"the toast at the server's count (seen [{string.Join(",", toasts.Seen)}], queued {QuestManager.Instance.GetQueueProgressQuestCount})", 180);
        // The toast showed the quest from its count before the match.
        Assert.Equal(under.Progress, QuestManager.Instance.ListNormalQuest.Single(q => q.QuestID == moved.QuestID).QuestPrevValue);
        await run.LeaveResultAsync();

        // The complete quest collected: its reward and points are the server's, its place counts down to the refill.
        await OpenQuestsAsync(run);
        var complete = Rows.Single(r => r.QuestInfo?.QuestState == EQuestState.Complete && r.QuestInfo.QuestType == EQuestCampaignType.Normal);
        int id = complete.QuestID;
        await run.TapAsync(complete.m_btnCollect!.GetComponent<UIWidget>()!, "collect");
        await run.UntilAsync(() => Rows.All(r => r.QuestID != id), "the collected quest's row gone");
        Assert.Equal((int)EQuestState.RefillWaiting, Book(run).Quests.Single(q => q.QuestID == id).State);
        var refill = Popup.m_popupQuest!.m_QuestList!.m_QuestListSlotCollected!;
        await run.UntilAsync(() => refill.SceneObject.ActiveInHierarchy && refill.m_labelTime!.Text.Length > 0, "the refill countdown");
        Assert.InRange(QuestManager.Instance.NextQuestRefillTime, TimeSpan.FromSeconds(1), TimeSpan.FromDays(1));
        AssertSameQuests(run);
        var wallet = run.Server.Game.Accounts.Wallets.WalletOf(RoadRun.Pid, 0, 0);
        Assert.Equal((wallet.Coin, wallet.Cash), (GolfAccountManager.Instance.Coin, GolfAccountManager.Instance.Goldbar));

        await run.RestartAsync();
        run.Client.Host.Activate();
        await run.Client.ReachLobbyAsync();
        await run.FramesAsync(10);
        AssertSameQuests(run);
        Assert.Equal(1 - Book(run).FreeChangesUsed, QuestManager.Instance.ChangeQuestFreeChance);
        wallet = run.Server.Game.Accounts.Wallets.WalletOf(RoadRun.Pid, 0, 0);
        Assert.Equal((wallet.Coin, wallet.Cash), (GolfAccountManager.Instance.Coin, GolfAccountManager.Instance.Goldbar));
    }
}
