/*
 * Tests the quest list by pushing quest records as the server would and reading the rows the open
 * popup shows. The list changes through pushes: each carries some quests, which are merged with
 * those already held, and the rows follow. Slots are pooled, so a slot may exist but be hidden,
 * and Rows and RowOf therefore look only at active ones. The constructor replaces the quest and
 * config tables so that ids, rewards, prices and caps are known numbers. The last tests click a
 * row's buttons and check which popup or request results.
 */
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Quests;

// The quest list through the popup: rows kept by quest id and reused, the headers, the cap, the locked premium rows,
// and the change button's three answers.
public sealed class QuestListTests : QuestScreenScene
{
    /// <summary>
    /// Must run before a quest is pushed, because the rows take their rewards and limits from these
    /// tables.
    /// </summary>
    public QuestListTests()
    {
        // Quests 1 to 12 over the sample's first row.
        var row = CReferenceManager.Instance.FindRefQuest(1)!;
        // Every quest copies its category, condition and description from the sample's quest 1 and
        // differs in id and reward. The amount is 100 times the id, so a label reading 800
        // identifies quest 8.
        Assert.True(CReferenceManager.Instance.RegistRefQuest([.. Enumerable.Range(1, 12).Select(i => (object)new CRefQuest
        {
            ID = i, category = row.category, condition = row.condition, targetNumber = 5, desc = row.desc, rewardQuestPoint = 10, rewardType = 1, rewardAmount = 100 * i,
        })]));
        // The normal cap of 3 gives the "2/3" of the header test, a change costs 10, and a timed
        // cycle of 1,440 minutes lasts one day.
        Assert.True(CReferenceManager.Instance.RegistRefQuestConfig([
            new CRefQuestConfig { name = "ChangeQuest_Price_Unit", value = "2" }, new CRefQuestConfig { name = "ChangeQuest_Price", value = "10" },
            new CRefQuestConfig { name = "NormalQuest_Max_Cnt", value = "3" }, new CRefQuestConfig { name = "TimedQuest_Max_Cnt", value = "2" },
            new CRefQuestConfig { name = "TimedQuest_StartTime", value = "2026-01-01 00:00:00" }, new CRefQuestConfig { name = "TimedQuest_Cycle_Limit", value = "1000" },
            new CRefQuestConfig { name = "TimedQuest_CycleInterval_Minute", value = "1440" }]));
    }

    /// <summary>
    /// Lists normal slots before timed ones, in slot order and not in the order seen on screen, and
    /// drops the hidden ones.
    /// </summary>
    private static List<QuestListSlot> Rows => [.. List.m_listNormalQuestSlots.Concat(List.m_listTimeQuestSlots).Where(s => s!._activeSelf).Select(s => s!)];

    /// <summary>
    /// Throws when the quest has no visible row or has two, so each lookup also checks that a quest
    /// is shown once.
    /// </summary>
    private static QuestListSlot RowOf(int id) => Rows.Single(r => r.QuestID == id);

    /// <summary>
    /// Assert.Same compares the slot object itself: the second push has to update the row in place,
    /// not build another one for the same quest.
    /// </summary>
    [Fact]
    public void ACompletedQuest_KeepsItsRow_WhichSwitchesToTheCompleteBlockWithoutTheChangeButton()
    {
        Push(Quest(1, 2), Quest(2, 1));
        OpenPopup();
        var row = RowOf(1);
        Assert.Equal(("2/5", true), (row.m_labelProgress!.Text, row.m_btnRefresh!.ActiveSelf));

        Push(Quest(1, 5, EQuestState.Complete));

        Assert.Same(row, RowOf(1));
        Assert.Equal((true, false, false), (row.m_objComplete!.ActiveSelf, row.m_objUncomplete!.ActiveSelf, row.m_btnRefresh.ActiveSelf));
    }

    [Fact]
    public void AVanishedQuest_HidesItsRow_AndTheNextNewQuestTakesIt()
    {
        Push(Quest(1, 2), Quest(2, 1));
        OpenPopup();
        var row = RowOf(2);

        // State None removes a quest that is already held. Its slot is hidden but stays in the
        // list, so quest 3 takes it over and the slot count remains 2.
        Push(Quest(2, 1, EQuestState.None));
        Assert.False(row._activeSelf);
        Push(Quest(3, 0));

        Assert.Same(row, RowOf(3));
        Assert.Equal(2, List.m_listNormalQuestSlots.Count);
    }

    [Fact]
    public void TimedQuests_ComeFirstUnderTheCampaignHeader_AndTheCapCountsOnlyNormalQuestsWithoutThem()
    {
        // Supplies just the one term needed, a plain "{0}/{1}", so the label shows the bare
        // numbers: 2 normal quests of at most 3.
        GolfGame.Engine.Localization.CsvImport.Import(GolfGame.Engine.Localization.LocalizationManager.Of(Host).MainSource, "Key,English (en)\nQuestInProgress,{0}/{1}\n");
        Push(Quest(1, 2), Quest(2, 1));
        OpenPopup();
        Assert.Equal((true, false), (List.m_labelHeader!.SceneObject.ActiveSelf, List.m_objTimeQuestHeader!.ActiveSelf));
        Assert.True(List.m_labelQuestInProgress!.SceneObject.ActiveSelf);
        Assert.Equal("2/3", List.m_labelQuestInProgress.Text);

        Push(Quest(7, 1, type: EQuestCampaignType.Timed));

        Assert.Equal((false, true), (List.m_labelHeader.SceneObject.ActiveSelf, List.m_objTimeQuestHeader.ActiveSelf));
        // Sorting by object name gives the order on screen, which the slot lists do not: the timed
        // quest 7 comes before 1 and 2.
        var names = Rows.OrderBy(r => r._sceneObject.Name, StringComparer.Ordinal).Select(r => r.QuestID);
        Assert.Equal([7, 1, 2], names);
        Assert.Equal(UIUtility.GetTimeString(Noon.AddDays(1) - Noon), List.m_labelTime!.Text);
    }

    /// <summary>
    /// Without the pass, each premium quest is represented by a locked row that carries no quest
    /// record. Its labels come from the quest table: 10 quest points and 100 x 8 = 800 as the
    /// reward.
    /// </summary>
    [Fact]
    public void LockedPremiumRows_OnePerPremiumPassQuest_RebuiltWhenTheirNumberChanges_GoneWithThePass()
    {
        Push(Quest(1, 2), Quest(8, 0, premium: true));
        OpenPopup();
        Assert.Single(List.m_listPremiumQuestSlots);
        var first = List.m_listPremiumQuestSlots[0]!;
        Assert.Equal(("10", "800"), (first.m_labelReward1!.Text, first.m_labelReward2!.Text));

        // Quest 8 is not in this push but is still held, so there are now two locked rows, for 8
        // and 9.
        Push(Quest(9, 0, premium: true));
        Assert.Equal(["800", "900"], List.m_listPremiumQuestSlots.Select(s => s!.m_labelReward2!.Text));
        Assert.True(List.m_listPremiumQuestSlots.TrueForAll(s => s!.m_objPremiumPassLocked!.ActiveSelf && s.QuestInfo is null));

        // The quest push after the pass push lets the list rebuild; the locked rows are then gone
        // and quest 8 has an ordinary row with the premium background.
        QuestPassFixture.Push(isPremium: true);
        Push(Quest(1, 3));
        Assert.Empty(List.m_listPremiumQuestSlots);
        Assert.True(RowOf(8).m_objBGPremium!.ActiveSelf);
    }

    /// <summary>
    /// Quest 2 waits for its refill, so the shared refill row appears inside the grid, counting
    /// down to the refill time pushed, ten minutes after Noon.
    /// </summary>
    [Fact]
    public void RefillRow_ShowsWhileAClaimedQuestWaits_AndCountsDown()
    {
        Push(1, Noon.AddMinutes(10), Noon.AddDays(1), Quest(1, 2), Quest(2, 5, EQuestState.RefillWaiting));
        OpenPopup();

        var refill = List.m_QuestListSlotCollected!;
        Assert.True(refill._activeSelf);
        Assert.Same(List.m_Grid!.Transform, refill._transform.Parent);
        Assert.Equal(UIUtility.GetTimeString(TimeSpan.FromMinutes(10)), refill.m_labelTime!.Text);
    }

    /// <summary>
    /// Free changes are considered first, then the wallet: 10 gold bars just cover the price of 10,
    /// while 9 lead to the shop. Cost type 2 is paid in cash and 1 in coins, which decides the
    /// shop's currency.
    /// </summary>
    [Theory]
    // free changes, gold bars, change cost type | what the change button opens
    [InlineData(2, 0, 2, "notice")]
    [InlineData(0, 10, 2, "buy")]
    [InlineData(0, 9, 2, "cash")]
    [InlineData(0, 0, 1, "coin")]
    public void ChangeButton_FreeAsksToConfirm_PaidOpensTheBuyPopup_UnaffordableTheShopOfItsCurrency(byte free, long cash, int costType, string opened)
    {
        Assert.True(CReferenceManager.Instance.RegistRefQuestConfig([
            new CRefQuestConfig { name = "ChangeQuest_Price_Unit", value = costType.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            new CRefQuestConfig { name = "ChangeQuest_Price", value = "10" }]));
        // The notice's sentence is compared in full, so the real terms are needed here and not
        // just the keys.
        string terms = File.ReadAllText(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        GolfGame.Engine.Localization.CsvImport.Import(GolfGame.Engine.Localization.LocalizationManager.Of(Host).MainSource, terms);
        GolfAccountManager.Instance.SetMoneyInfo(0, cash, 0);
        Push(free, Noon.AddHours(1), null, Quest(1, 2));
        OpenPopup();

        Click(RowOf(1).m_btnRefresh!);

        switch (opened)
        {
            case "notice":
                Assert.Equal(NoticeType.ChangeQuest, Manager.LastNotice!.Type);
                Assert.Equal("Free changes left: 2", TemplateManager.panelPopupCommon!.m_NoticeLabel!.Text);
                break;
            case "buy":
                Assert.True(TemplateManager.panelPopupCommonBuy!.IsActive);
                break;
            default:
                Assert.True(TemplateManager.panelPopupSoftPurchase!.IsActive);
                Assert.Equal(opened == "cash" ? ECostType.Cash : ECostType.Coin, TemplateManager.panelPopupSoftPurchase.m_CostType);
                break;
        }
    }

    /// <summary>
    /// Clicking sends the request and changes nothing locally; the complete block stays until the
    /// server pushes the quest's new state.
    /// </summary>
    [Fact]
    public void Collect_SendsTheClaim_AndTheRowsStayUntilThePush()
    {
        Push(Quest(1, 5, EQuestState.Complete));
        OpenPopup();

        Click(RowOf(1).m_btnCollect!);

        Assert.Equal(nameof(GolfNetworkManager.SendRewardQuestReq), Manager.InputDefenceName);
        Assert.True(RowOf(1).m_objComplete!.ActiveSelf);
    }

    /// <summary>
    /// Dividing 3 by a target of 0 has no usable fill value, so the gauge must stay at 0 while the
    /// label still prints both numbers.
    /// </summary>
    [Fact]
    public void ARowGauge_WithATargetOfZero_IsEmpty()
    {
        Push(Quest(1, 3, target: 0));
        OpenPopup();

        Assert.Equal((0f, "3/0"), (RowOf(1).m_spriteGaugeBar!.Value, RowOf(1).m_labelProgress!.Text));
    }
}
