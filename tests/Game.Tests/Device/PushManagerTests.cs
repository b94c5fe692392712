/*
 * Checks which local notifications PushManager schedules from its condition table and the state of
 * chests, gifts, rankings, tutorial and tournament. The constructor fixes both clocks and swaps in
 * recording device services; helpers such as Rows, Chest and Gifts then fill the singletons the
 * manager reads. A test triggers the build either by calling MakeCallBackPush directly or by
 * Pause, which flips the background flag and ticks a frame. The result is read back as pairs of
 * delay in seconds and id. State and table have to be set before the build, as it works from what
 * it finds at that moment.
 */
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Modes;
using GolfGame.Game.Platform;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.Tests.UI.Panels;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;
using Condition = GolfGame.Game.Platform.EPushConditionType;

namespace GolfGame.Game.Tests.Device;

// The notifications the game state predicts when the window goes to the background, on a server clock and a device
// clock the test holds: ids by the rows that gave one, the Korean night window, the local option, each condition with
// and without its data, and rows of conditions without a builder.
public sealed class PushManagerTests : PanelScene
{
    /// <summary>
    /// Due times in the helpers are offsets from this instant, and the server clock stands still on
    /// it, so expected delays come out as exact seconds.
    /// </summary>
    private static readonly DateTime ServerNow = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    private readonly MovableClock m_Clock = new() { UtcNow = ServerNow };
    /// <summary>
    /// The device's local time differs from the server's by eight hours on purpose: delays follow
    /// the server clock, while the night window is judged by this local hour.
    /// </summary>
    private readonly RecordingDetailServices m_Device = new() { LocalNow = new DateTime(2026, 12, 30, 4, 0, 0, DateTimeKind.Local) };
    private readonly OfflineLocalNotifications m_Notifications = new();

    /// <summary>
    /// The clock, the notification recorder and the device details go in before a test first
    /// touches PushManager.Instance. Chest 7 is registered with a localized name, so a chest title
    /// can be checked in full: T_Chest with Chest_Gold gives "Gold chest is open".
    /// </summary>
    public PushManagerTests()
    {
        CNetworkManager.Instance.UseServerTimeClock(m_Clock);
        Host.Services.Set(new DeviceServices(SettingsFolder) { LocalNotifications = m_Notifications });
        GolfAccountManager.Instance.DetailServices = m_Device;
        CsvImport.Import(LocalizationManager.Of(Host).MainSource,
            "Key,English (en)\nT_Chest,{0} is open\nM,Text\nT,Title\nChest_Gold,Gold chest\n");
        Assert.True(CReferenceManager.Instance.RegistRefChest([new CRefChest { chestID = 7, chestName = "Chest_Gold" }]));
    }

    /// <summary>
    /// Registers the condition table in the order given. That order matters, because notification
    /// ids are handed out row by row; the pushID set here is only the row's own key and is not the
    /// id that gets scheduled. The unlocked-chest condition gets the title with a placeholder, the
    /// others a plain one.
    /// </summary>
    private static void Rows(params (Condition Type, int Value)[] rows)
    {
        int id = 1;
        Assert.True(CReferenceManager.Instance.RegistRefPushInfo([.. rows.Select(r => (object)new CRefPushInfo
        {
            pushID = id++,
            pushConditionType = (int)r.Type,
            pushConditionValue = r.Value,
            pushTitleKey = r.Type == Condition.VictoryChestUnlockedComplete ? "T_Chest" : "T",
            pushMsgKey = "M",
        })]));
    }

    /// <summary>
    /// Appends straight to the manager's list and takes the next slot from its count, so several
    /// chests in one test get slots 1, 2 and so on. The unlock time matters for an unlocking chest;
    /// locked ones are given DateTime.MaxValue.
    /// </summary>
    private static void Chest(CommonDefine.ChestOpenType type, DateTime unlock) =>
        ChestManager.Instance.m_listVictoryChest.Add(new VictoryChestInfo
        {
            ChestInfo = new CVictoryChestInfo { ChestID = 7, Slot = (byte)(ChestManager.Instance.m_listVictoryChest.Count + 1) },
            OpenType = type,
            UnlockTime = unlock,
            RefData = CReferenceManager.Instance.FindRefChest(7),
        });

    /// <summary>
    /// There is always one gift already taken an hour ago, which must not produce a notification. A
    /// waiting gift is added only when a delay is given, so null stands for nothing left to
    /// collect. The closing tick lets the manager take up the new data before it is read.
    /// </summary>
    private void Gifts(TimeSpan? waiting, TimeSpan refill)
    {
        var gifts = new List<CDailyGiftInfo> { new() { Slot = 1, IsRewarded = true, RewardTime = ServerNow.AddHours(-1) } };
        if (waiting is { } wait)
            gifts.Add(new CDailyGiftInfo { Slot = 2, RewardTime = ServerNow + wait });
        QuestManager.Instance.SetDailyGiftInfos(new Galloran.Protocol.GS2CProtocolData.CNotifyDailyGiftInfos { DailyGiftInfos = gifts, NextRefillTime = ServerNow + refill });
        Tick();
    }

    /// <summary>
    /// A null start time describes a season whose start is unknown, which is a case of its own
    /// beside a start that has passed.
    /// </summary>
    private static void Season(ERankingType type, DateTime? start) =>
        RankingManager.Instance.UpdateRankingSeasonInfo(new List<CRankingSeasonInfo> { new() { RankingType = type, SeasonNum = 1, State = ERankingSeasonState.Running, StartTime = start, EndTime = ServerNow.AddDays(7) } });

    /// <summary>
    /// The tutorial switch is turned on in both cases, so that only the step decides whether the
    /// player counts as still inside the tutorial.
    /// </summary>
    private static void Tutorial(bool done)
    {
        CommonDefine.TutorialOnOff = true;
        GolfAccountManager.Instance.TutorialStep = done ? EFTUEStep.UnlockChest : EFTUEStep.FirstStageWithAI;
    }

    /// <summary>
    /// Sets up the three things the night filter depends on: the country code, the window hours in
    /// the table (stored as text) and the player's night option.
    /// </summary>
    private void Korea(int start, int end, bool nightOn)
    {
        GolfAccountManager.Instance.SetCountryCode("KR");
        Assert.True(CReferenceManager.Instance.RegistRefPushConfig(
            [new CRefPushConfig { name = "KR_Night_Push_Start_Hour", value = start.ToString() }, new CRefPushConfig { name = "KR_Night_Push_End_Hour", value = end.ToString() }]));
        CommonDefine.UpdateLocalConfig(EPlayerConfigType.NightTimePush, nightOn ? 1 : 0);
    }

    /// <summary>
    /// Setting the flag alone does nothing for the test; the tick gives the game a frame in which
    /// to notice the change. Resume works the same way.
    /// </summary>
    private void Pause()
    {
        Graphics.IsInBackground = true;
        Tick();
    }

    private void Resume()
    {
        Graphics.IsInBackground = false;
        Tick();
    }

    /// <summary>
    /// Keeps the recorder's own order, so comparing with a list also checks the order of
    /// scheduling.
    /// </summary>
    private List<(long Delay, int Id)> Scheduled() => [.. m_Notifications.Scheduled.Select(n => (n.DelaySeconds, n.Id))];

    /// <summary>
    /// No chest is added, so the first row gives no notification and must not use up an id. The
    /// refill in the second row therefore gets the first one.
    /// </summary>
    [Fact]
    public void AChestRowThatGivesNothing_LeavesTheRefillTheFirstId()
    {
        Rows((Condition.VictoryChestUnlockedComplete, 0), (Condition.QuestRefill, 0));
        Gifts(null, TimeSpan.FromHours(5));
        _ = PushManager.Instance;
        Tick();

        Pause();

        Assert.Equal([(5 * 3600L, PushManager.pushid_callback)], Scheduled());
        Assert.True(PushManager.Instance.m_isMakePush);
    }

    /// <summary>
    /// The end hour belongs to the window as a whole: with 22 to 8, 08:59 is dropped and 09:00 is
    /// kept. A window with start below end does not wrap, so with 1 to 5 00:59 is kept, and equal
    /// hours give an empty window, so 03:30 passes with 3 to 3. With the night option on, 07:30 is
    /// kept as well.
    /// </summary>
    [Theory]
    [InlineData(22, 8, false, "07:30", false)]
    [InlineData(22, 8, false, "08:59", false)]
    [InlineData(22, 8, false, "09:00", true)]
    [InlineData(22, 8, false, "23:00", false)]
    [InlineData(22, 8, true, "07:30", true)]
    [InlineData(1, 5, false, "05:59", false)]
    [InlineData(1, 5, false, "06:00", true)]
    [InlineData(1, 5, false, "00:59", true)]
    [InlineData(3, 3, false, "03:30", true)]
    public void TheNightWindow_DropsOnlyTheKoreanNotificationsDueInIt_EndHourIncluded(int start, int end, bool nightOn, string due, bool kept)
    {
        Korea(start, end, nightOn);
        // The device is at 04:00 local; the tutorial row's minutes put the notification at the due time of the row.
        var at = TimeSpan.Parse(due, System.Globalization.CultureInfo.InvariantCulture);
        // Adding a day before the remainder keeps due times earlier than 04:00 positive: 07:30
        // gives 210 minutes, while 00:59 gives -181 + 1440 = 1259, meaning the next night.
        int minutes = (int)((at - TimeSpan.FromHours(4)).TotalMinutes + 24 * 60) % (24 * 60);
        Rows((Condition.TutorialExit, minutes));
        Tutorial(done: false);

        PushManager.Instance.MakeCallBackPush();

        Assert.Equal(kept ? 1 : 0, m_Notifications.Scheduled.Count);
    }

    [Fact]
    public void OutsideKorea_TheNightWindowFiltersNothing()
    {
        // A window from 0 to 23 with the end hour included covers the whole day, so anything that
        // survives was spared because of the country alone. The country code is changed afterwards
        // because Korea sets it to KR.
        Korea(0, 23, nightOn: false);
        GolfAccountManager.Instance.SetCountryCode("US");
        Rows((Condition.TutorialExit, 60));
        Tutorial(done: false);

        PushManager.Instance.MakeCallBackPush();

        Assert.Single(m_Notifications.Scheduled);
    }

    [Fact]
    public void WithThePushOptionOff_APauseSchedulesNothing_ButAResumeStillCancels()
    {
        Rows((Condition.TutorialExit, 60));
        Tutorial(done: false);
        CommonDefine.UpdateLocalConfig(EPlayerConfigType.Push, 0);
        _ = PushManager.Instance;
        Tick();
        // Starting the manager already cancels once, so the count is taken after the first tick
        // and later values are compared with it.
        int cancels = m_Notifications.CancelCount;

        Pause();
        Assert.Empty(m_Notifications.Scheduled);
        Assert.Equal(cancels, m_Notifications.CancelCount);

        Resume();
        Assert.Equal(cancels + 1, m_Notifications.CancelCount);
        Assert.False(PushManager.Instance.m_isMakePush);
    }

    /// <summary>
    /// Ids follow the rows and the schedule follows the delays: the tutorial row comes first and
    /// gets 1000 at 3600 seconds, the gift gets 1001 at 1800 and the chest 1002 at 7200, so the
    /// gift leads the list. The server clock does not move, so the second pause must give the very
    /// same set.
    /// </summary>
    [Fact]
    public void APause_SchedulesTheSetSoonestFirst_AResumeCancelsIt_AndTheNextPauseBuildsItAgain()
    {
        Rows((Condition.TutorialExit, 60), (Condition.DailyGiftPossible, 0), (Condition.VictoryChestUnlockPossible, 120));
        Tutorial(done: false);
        Gifts(TimeSpan.FromMinutes(30), TimeSpan.FromHours(20));
        Chest(CommonDefine.ChestOpenType.Lock, DateTime.MaxValue);
        // A short trip to the background: the game comes back as it was, without a fresh login.
        Assert.True(CReferenceManager.Instance.RegistRefCommonConfig([new CRefCommonConfig { name = "ApplicationPauseRestartTime", value = "600" }]));
        _ = PushManager.Instance;
        Tick();
        Assert.Equal(["cancel"], m_Notifications.History);

        Pause();
        Assert.Equal([(1800L, 1001), (3600L, 1000), (7200L, 1002)], Scheduled());
        Assert.Equal(["Title", "Title", "Title"], m_Notifications.Scheduled.Select(n => n.Title));

        Resume();
        Assert.Empty(m_Notifications.Scheduled);

        Pause();
        Assert.Equal([(1800L, 1001), (3600L, 1000), (7200L, 1002)], Scheduled());
    }

    /// <summary>
    /// Columns are state, condition, the row's value and the expected delay in seconds, with null
    /// for no notification. The value's unit depends on the condition: minutes for the tutorial and
    /// the locked chest, hours after the season's start for the rankings. A season begun an hour
    /// ago with value 3 is thus due in 2 hours, and with value 0 it is already past.
    /// </summary>
    public static TheoryData<string, Condition, int, long?> Builders => new()
    {
        { "unlocking chest", Condition.VictoryChestUnlockedComplete, 0, 2 * 3600 },
        { "no chest", Condition.VictoryChestUnlockedComplete, 0, null },
        { "unlocking chest already open", Condition.VictoryChestUnlockedComplete, 0, null },
        { "locked chest", Condition.VictoryChestUnlockPossible, 120, 7200 },
        { "locked chest beside an unlocking one", Condition.VictoryChestUnlockPossible, 120, null },
        { "no chest", Condition.VictoryChestUnlockPossible, 120, null },
        { "waiting gift", Condition.DailyGiftPossible, 0, 1800 },
        { "no waiting gift", Condition.DailyGiftPossible, 0, null },
        { "refill", Condition.QuestRefill, 0, 5 * 3600 },
        { "no refill", Condition.QuestRefill, 0, null },
        { "season start", Condition.WeeklyLeagueStart, 2, 3600 },
        { "no season start", Condition.WeeklyLeagueStart, 2, null },
        { "season start", Condition.CoinRushStart, 3, 2 * 3600 },
        { "season start passed", Condition.CoinRushStart, 0, null },
        { "tutorial not done", Condition.TutorialExit, 60, 3600 },
        { "tutorial done", Condition.TutorialExit, 60, null },
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void EachBuilder_GivesItsNotificationOnlyWithItsData(string state, Condition type, int value, long? delay)
    {
        Rows((type, value));
        // The tutorial is marked done in each state but one, so it cannot stand in for the data
        // under test.
        Tutorial(done: state != "tutorial not done");
        // States without a branch, such as "no chest" and "no refill", run on purpose with nothing
        // set up.
        switch (state)
        {
            case "unlocking chest": Chest(CommonDefine.ChestOpenType.Unlocking, ServerNow.AddHours(2)); break;
            case "unlocking chest already open": Chest(CommonDefine.ChestOpenType.Unlocking, ServerNow.AddSeconds(-1)); break;
            case "locked chest": Chest(CommonDefine.ChestOpenType.Lock, DateTime.MaxValue); break;
            // One running unlock is enough to silence the reminder that a chest could be unlocked,
            // even though a locked chest is waiting.
            case "locked chest beside an unlocking one":
                Chest(CommonDefine.ChestOpenType.Lock, DateTime.MaxValue);
                Chest(CommonDefine.ChestOpenType.Unlocking, ServerNow.AddHours(1));
                break;
            case "waiting gift": Gifts(TimeSpan.FromMinutes(30), TimeSpan.FromHours(20)); break;
            case "no waiting gift": Gifts(null, TimeSpan.FromHours(20)); break;
            case "refill": Gifts(null, TimeSpan.FromHours(5)); break;
            case "season start": Season(type == Condition.WeeklyLeagueStart ? ERankingType.WeeklyLeague : ERankingType.CoinRush, ServerNow.AddHours(-1)); break;
            case "no season start": Season(ERankingType.WeeklyLeague, null); break;
            case "season start passed": Season(ERankingType.CoinRush, ServerNow.AddHours(-1)); break;
        }

        PushManager.Instance.MakeCallBackPush();

        Assert.Equal(delay is { } d ? [(d, PushManager.pushid_callback)] : [], Scheduled());
        if (state == "unlocking chest")
            Assert.Equal("Gold chest is open", m_Notifications.Scheduled[0].Title);
    }

    /// <summary>
    /// The running round has 7200 seconds left and the interval adds 20 minutes, so its end is due
    /// after 8400 seconds. With three qualifying rounds of 60 minutes, the opening round seen from
    /// round 1 lies two more rounds of 80 minutes away: 8400 + 9600 = 18000. Round 4 is then the
    /// opening round and round 5 the final, and round 0 stands for a tournament that is over.
    /// </summary>
    [Theory]
    // condition | round | the player's state in it (qualifying, opening or final) | delay
    [InlineData(Condition.Tournament_QualifyingRoundEnd, 1, "Entered_CanPlay", 2L * 3600 + 20 * 60)]
    [InlineData(Condition.Tournament_QualifyingRoundEnd, 3, "Entered_NotPlay", 2L * 3600 + 20 * 60)]
    [InlineData(Condition.Tournament_QualifyingRoundEnd, 2, "Absence_Pass", null)]
    [InlineData(Condition.Tournament_QualifyingRoundEnd, 4, "Entered_CanPlay", null)]
    [InlineData(Condition.Tournament_OpeningRoundStart, 1, "Absence_Pass", 2L * 3600 + 20 * 60 + 2 * 80 * 60)]
    [InlineData(Condition.Tournament_OpeningRoundStart, 3, "Absence_Pass", 2L * 3600 + 20 * 60)]
    [InlineData(Condition.Tournament_OpeningRoundStart, 1, "Entered_CanPlay", null)]
    [InlineData(Condition.Tournament_OpeningRoundEnd, 4, "Pass_NotPlay", 2L * 3600 + 20 * 60)]
    [InlineData(Condition.Tournament_OpeningRoundEnd, 4, "Fail_EnteredQualifyingRound", null)]
    [InlineData(Condition.Tournament_FinalRoundEnd, 5, "Pass_CanPlay", 2L * 3600 + 20 * 60)]
    [InlineData(Condition.Tournament_FinalRoundEnd, 4, "Pass_CanPlay", null)]
    [InlineData(Condition.Tournament_FinalRoundEnd, 0, "Pass_CanPlay", null)]
    public void TournamentBuilders_AreDueAfterTheRoundsEndAndInterval_OnlyInTheirRoundAndState(Condition type, int round, string state, long? delay)
    {
        Assert.True(CReferenceManager.Instance.RegistRefTournamentConfig([.. new[] { ("TournamentBottomLine", "0"), ("TournamentTeaserPeriodMinute", "0"), ("RoundIntervalMinute", "20"), ("QualifyingRoundCnt", "3"), ("QualifyingRoundMinute", "60") }
            .Select(c => (object)new CRefTournamentConfig { ConfigName = c.Item1, Value = c.Item2 })]));
        Rows((type, 0));
        if (round == 0)
            Tests.Modes.TournamentFixture.Over(ServerNow);
        else
            Tests.Modes.TournamentFixture.Run(ServerNow, round, secondsLeft: 7200);
        var tournament = TournamentManager.Instance;
        // The state arrives as text and is tried against each of the three round enums. Only the
        // ones that know the name are set, so one column can serve the three kinds of round.
        if (Enum.TryParse<CommonDefine.QualifyingRoundState>(state, out var qualifying))
            tournament.m_QualifyingRoundState = qualifying;
        if (Enum.TryParse<CommonDefine.OpeningRoundState>(state, out var opening))
            tournament.m_OpeningRoundState = opening;
        if (Enum.TryParse<CommonDefine.FinalRoundState>(state, out var final))
            tournament.m_FinalRoundState = final;

        PushManager.Instance.MakeCallBackPush();

        Assert.Equal(delay is { } d ? [(d, PushManager.pushid_callback)] : [], Scheduled());
    }

    /// <summary>
    /// The tutorial row behind the unknown condition still gets the first id, which shows that the
    /// skipped row neither stops the loop nor takes a number.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(0)]
    [InlineData(18)]
    [InlineData(99)]
    public void ARowOfAConditionWithoutABuilder_IsSkipped_AndTheIdCounterDoesNotMove(int condition)
    {
        Rows(((Condition)condition, 60), (Condition.TutorialExit, 60));
        Tutorial(done: false);

        PushManager.Instance.MakeCallBackPush();

        Assert.Equal([(3600L, PushManager.pushid_callback)], Scheduled());
    }

    [Fact]
    public void WithoutAPushTable_NothingIsScheduled_ButWhatWasIsCancelled()
    {
        Tutorial(done: false);
        // Something is scheduled beforehand so that an empty list at the end proves a cancel and
        // not just an idle manager.
        m_Notifications.Schedule(10, "old", "old", 5);

        PushManager.Instance.MakeCallBackPush();

        Assert.Empty(m_Notifications.Scheduled);
        Assert.True(PushManager.Instance.m_isMakePush);
    }

    private sealed class MovableClock : VORN.Engine.NetworkCommon.INetClock
    {
        public DateTime UtcNow { get; set; }
    }
}
