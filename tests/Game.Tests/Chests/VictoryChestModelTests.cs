/*
 * Feeds server notices and answers into the shared ChestManager and reads back slots, states,
 * prices and times. The constructor registers three chest rows, Notice sends the records together
 * with the reserved slots, and States reduces the result to pairs of slot and state. The states
 * depend on the server clock, so open times are given relative to Now. Price and time tests also
 * set the quest-pass percentage through ReducePercent and push a premium or a plain pass before
 * they calculate.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Chests;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.UI.Panels;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;
using Open = GolfGame.Game.RefData.CommonDefine.ChestOpenType;
using GolfGame.Game.Tests.Quests;

namespace GolfGame.Game.Tests.Chests;

// The victory-chest model as the notices and answers leave it: states on the server clock, removals, the reserved
// queue, the open-now prices and the open times shown, and the held cooldown answer.
public sealed class VictoryChestModelTests : PanelScene
{
    // Chest 1: 3600 s or 60 gold bars; chest 2: 7200 s; chest 3: no open time.
    public VictoryChestModelTests()
    {
        // Runs before each test case, because xUnit builds a new instance every time. The
        // assertion stops a test early if the rows were not accepted.
        Assert.True(CReferenceManager.Instance.RegistRefChest([
            new CRefChest { chestID = 1, totalOpenTime = 3600, totalOpenCost = 60 },
            new CRefChest { chestID = 2, totalOpenTime = 7200, totalOpenCost = 100 },
            new CRefChest { chestID = 3, totalOpenTime = 0, totalOpenCost = 0 },
        ]));
    }

    private static ChestManager Chests => ChestManager.Instance;

    /// <summary>
    /// Reads the clock anew at each use and so moves on during a test. A time that is compared
    /// later has to be kept in a variable.
    /// </summary>
    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    /// <summary>
    /// The reserved list may be empty or null, and both are used below.
    /// </summary>
    private static void Notice(List<byte>? reserved, params CVictoryChestInfo[] records) =>
        Chests.SetVictoryChestInfo(new GS2CProtocolData.CNotifyVictoryChestInfos { VictoryChestInfos = [.. records], UnlockReservedVictoryChestSlots = reserved });

    /// <summary>
    /// The pairs follow the order of the manager's list, so comparing them checks the order of the
    /// slots too.
    /// </summary>
    private static (byte, Open)[] States => [.. Chests.ListVictoryChest.Select(c => (c.Slot, c.OpenType))];

    [Fact]
    public void FirstNotice_DerivesEachState_WithoutRefreshingTheLobby_ALaterZeroRecordRemovesAndRefreshes()
    {
        // One record for each state: an open time ahead is Unlocking, none is Lock, chest id 0 is
        // None, and a time already passed is Unlock.
        Notice([], new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = Now.AddHours(1) },
            new CVictoryChestInfo { ChestID = 2, Slot = 2 }, new CVictoryChestInfo { ChestID = 0, Slot = 3 },
            new CVictoryChestInfo { ChestID = 1, Slot = 4, OpenTime = Now.AddSeconds(-1) });

        Assert.Equal([(1, Open.Unlocking), (2, Open.Lock), (3, Open.None), (4, Open.Unlock)], States);
        Assert.True(Chests.IsVictroyChestInfo);
        Assert.False(Chests.ValidUnlockingChest());
        // Slot 3 has an entry but holds no chest, so it is missing here.
        Assert.Equal([1, 2, 4], Chests.GetVictoryChestSlot());

        // Slot 2 is removed by its zero record and slot 5 is added, while the slots not mentioned
        // stay as they were. In the first notice a zero record left a None entry instead.
        Notice([], new CVictoryChestInfo { ChestID = 0, Slot = 2 }, new CVictoryChestInfo { ChestID = 2, Slot = 5 });

        Assert.Equal([(1, Open.Unlocking), (3, Open.None), (4, Open.Unlock), (5, Open.Lock)], States);
    }

    [Fact]
    public void LaterRecord_ForAHeldSlot_ReplacesItsChest_NeverAddsASecond()
    {
        Notice([], new CVictoryChestInfo { ChestID = 2, Slot = 1 });
        var held = Chests.GetSlotVictoryChestInfo(1);

        Notice([], new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = Now.AddMinutes(15) });

        // The entry is updated in place, so a reference taken before the notice shows the new
        // chest and state.
        Assert.Same(held, Chests.ListVictoryChest.Single());
        Assert.Equal((1, Open.Unlocking), (held!.ChestID, held.OpenType));
        Assert.True(Chests.ValidUnlockingChest() is false);
    }

    [Theory]
    // queue count, premium, valid
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(3, false, false)]
    public void ReservedList_MarksItsSlotsQueued_OverTheirRecords(byte queueCount, bool premium, bool valid)
    {
        // Two slots are reserved below. A queue count of 2 is therefore full, and a count of 3
        // leaves room, but only with the premium pass.
        CommonDefine.QueueChestUnlockCnt = queueCount;
        QuestPassFixture.Push(premium);

        Notice([3, 1], new CVictoryChestInfo { ChestID = 1, Slot = 1 }, new CVictoryChestInfo { ChestID = 2, Slot = 2 }, new CVictoryChestInfo { ChestID = 2, Slot = 3 });

        // Without the reserved list, slots 1 and 3 would be Lock, as their records have no open
        // time. The list was sent as 3, 1, yet the entries keep the order of the records.
        Assert.Equal([(1, Open.Queue), (2, Open.Lock), (3, Open.Queue)], States);
        Assert.Equal(valid, Chests.ValidQueueVictoryChest());
        Assert.True(Chests.IsCheckQueueSlot(3));
        Assert.False(Chests.IsCheckQueueSlot(2));
    }

    [Fact]
    public void Clear_EmptiesTheSlots_AndTheNextFirstNoticeFillsThemAgain()
    {
        Notice([1], new CVictoryChestInfo { ChestID = 1, Slot = 1 });
        // Clearing drops the entries, the flag for a received notice and the reserved slots
        // together, so the next notice counts as a first one again.
        Chests.Clear();
        Assert.Empty(Chests.ListVictoryChest);
        Assert.False(Chests.IsVictroyChestInfo);
        Assert.False(Chests.IsCheckQueueSlot(1));

        Notice(null, new CVictoryChestInfo { ChestID = 2, Slot = 2 });
        Assert.Equal([(2, Open.Lock)], States);
        Assert.False(Chests.ValidQueueVictoryChest());
    }

    /// <summary>
    /// Chest 1 costs 60 bars for 3600 s, or one bar a minute: 1000 s left come to about 16.7 and
    /// are priced at 17. A share of 0.2 lowers the full price to 60 * 0.8 = 48. A chest without
    /// open time costs 0, and an id without a row gives UNPRICED.
    /// </summary>
    public static TheoryData<string, int, double?, float, bool, int> Prices => new()
    {
        // because, chest, seconds left (none: locked), quest-pass share, result screen with the switch on, price
        { "unlocking, 1000 s of 3600 left", 1, 1000, 0f, false, 17 },
        { "unlocking, time passed", 1, -5, 0f, false, 0 },
        { "locked, full price", 1, null, 0f, false, 60 },
        { "locked, 20 % quest-pass share", 1, null, 0.2f, false, 48 },
        { "locked, result screen's switch removes the share", 1, null, 0.2f, true, 60 },
        { "locked, no open time", 3, null, 0f, false, 0 },
        { "unlocking, no open time", 3, 100, 0f, false, 0 },
        { "no row", 9, null, 0f, false, ChestManager.UNPRICED },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void CalculateCash_FollowsTheTimeLeft_TheQuestPass_AndTheResultSwitch(string because, int chestID, double? secondsLeft, float share, bool resultSwitch, int price)
    {
        // Rounded before the cast, since a cast alone would cut a product just below a whole
        // number down to the next lower percent.
        ReducePercent((int)Math.Round(share * 100));
        QuestPassFixture.Push(share > 0);
        // The configuration switch and the argument passed to CalculateCash are turned on
        // together, so no case covers one without the other.
        Assert.True(CReferenceManager.Instance.RegistRefCommonConfig([new CRefCommonConfig { name = "ChestOpen_GameFinished_OnOff", value = resultSwitch ? "1" : "0" }]));
        // Half a second more, so that the time the test takes does not cross a whole gold bar.
        var open = secondsLeft is { } left ? Now.AddSeconds(left + 0.5) : (DateTime?)null;
        var chest = new VictoryChestInfo();
        chest.SetChestInfo(new CVictoryChestInfo { ChestID = chestID, Slot = 1, OpenTime = open });
        // A chest still shown unlocking after its time ran out, as the record left it before the countdown ended.
        if (open is not null)
            chest.OpenType = Open.Unlocking;

        Assert.True(price == Chests.CalculateCash(chest, resultSwitch), because);
    }

    /// <summary>
    /// A quest-pass cut of 25 percent leaves 7200 * 0.75 = 5400 s. With the reduction flag set, the
    /// same 7200 s are shown as 1.
    /// </summary>
    [Theory]
    // open time, reduction flag, quest-pass percent, shown seconds
    [InlineData(7200, true, 0, 1)]
    [InlineData(7200, false, 25, 5400)]
    [InlineData(7200, false, 0, 7200)]
    public void CalculateReductionTime_ShortensByTheRatioAndTheQuestPass(int openTime, bool isReduction, int percent, int shown)
    {
        ReducePercent(percent);
        QuestPassFixture.Push(percent > 0);
        Assert.Equal(shown, Chests.CalculateReductionTime(new CRefChest { chestID = 5, totalOpenTime = openTime }, isReduction));
        // A missing row gives UNTIMED whatever the flag says, so callers can tell it from a real
        // number of seconds.
        Assert.Equal(ChestManager.UNTIMED, Chests.CalculateReductionTime(null, isReduction));
    }

    [Fact]
    public void AdsNotice_OutsideTheLobby_IsNotTaken_AndAReductionForAnEmptySlotChangesNothing()
    {
        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.GolfResult);
        Chests.OpenPanelPopupReduceOpenTime(new GS2CProtocolData.CNotifyVictoryChestAdsInfo { Slot = 1, Percent = 30 });
        // IfMade guards the access, and a popup that was not made counts as not open.
        Assert.False(GolfGame.Game.UI.TemplateManager.IfMade(() => GolfGame.Game.UI.TemplateManager.panelPopupReduceOpenTime)?.IsActive ?? false);

        Notice([], new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = Now.AddHours(1) });
        // Slot 2 holds no chest, so slot 1 must still have its 50 afterwards. The second call, for
        // slot 1, changes it to 30.
        Chests.SetReducePercentage(2, 30);
        Assert.Equal(50, Chests.GetSlotVictoryChestInfo(1)!.Percentage);
        Chests.SetReducePercentage(1, 30);
        Assert.Equal(30, Chests.GetSlotVictoryChestInfo(1)!.Percentage);
    }

    [Fact]
    public void CooldownAnswer_IsAppliedOnce_ALaterNoticeIsNotOverwritten()
    {
        Notice([], new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = Now.AddHours(1) });
        var shortened = Now.AddMinutes(10);
        // The answer is only held at this point. The slot keeps its hour until the cooldown
        // animation reports its end.
        Chests.SetCooldownVictoryChestInfo(new GS2CProtocolData.CCooldownVictoryChestAck { VictoryChestInfos = [new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = shortened }] });
        Assert.NotEqual(shortened, Chests.GetSlotVictoryChestInfo(1)!.UnlockTime);

        Chests.OnCompleteDisplayCoolDownAnimation();
        Assert.Equal(shortened, Chests.GetSlotVictoryChestInfo(1)!.UnlockTime);

        var later = Now.AddMinutes(3);
        Notice([], new CVictoryChestInfo { ChestID = 1, Slot = 1, OpenTime = later });
        // The held answer was used up by the first call. If it were applied again, the 10-minute
        // time would replace the newer 3-minute one.
        Chests.OnCompleteDisplayCoolDownAnimation();
        Assert.Equal(later, Chests.GetSlotVictoryChestInfo(1)!.UnlockTime);
    }

    // The premium perk's cut as the quest-pass configuration gives it, read as at a reference-data load.
    private static void ReducePercent(int percent)
    {
        // The percentage is stored as text, so it is written with the invariant culture to read
        // the same on any machine.
        Assert.True(CReferenceManager.Instance.RegistRefQuestPassConfig([
            new CRefQuestPassConfig { name = "QuestPass_Premium_Perk_ReduceVictoryChestUnlockTime_Percent", value = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) }]));
        // The row has no effect on the quest manager until it loads its data again, so this call
        // must follow the registration.
        QuestManager.Instance.LoadData();
    }
}
