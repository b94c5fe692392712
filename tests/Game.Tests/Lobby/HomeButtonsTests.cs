/*
 * Drives the lobby's home screen as a player and the server would, and checks which buttons,
 * badges, timers and texts it shows. The constructor builds the lobby scene; a test then puts the
 * managers into a state, plays the panels with OpenLobby and reads the fields of PanelMain. Mode
 * states are mostly set after opening and followed by SetBtnPlayType or a new activation, while
 * quests, coin rush, news and language are set before it, since those are drawn on opening. The
 * state lives in manager singletons, so the helpers Open, Quests and CoinRush write to the same
 * objects the panel reads. Time passes only through Tick, at sixty frames a second, except where a
 * test installs its own server clock.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;
using Mode = GolfGame.Game.Lobby.PanelMain.BtnPlayType;

namespace GolfGame.Game.Tests.Lobby;

// The home screen's play button rotation, its badges and countdowns, and the status and shortcut buttons.
public sealed class HomeButtonsTests : PanelScene
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one starts from a freshly built lobby. The
    /// tick comes before any test plays the panels.
    /// </summary>
    public HomeButtonsTests()
    {
        LobbyScene.Build(Host);
        Tick();
    }

    private static LobbyServices Services => LobbyServices.Instance;

    private static PanelMain Main => TemplateManager.panelMain!;

    /// <summary>
    /// Plays the home panel together with its left and top panels, then runs two frames so that
    /// activation and the first pass of its routines are done before a test reads anything.
    /// </summary>
    private void OpenLobby()
    {
        Manager.Play(Main, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Tick(2);
    }

    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    /// <summary>
    /// Puts every mode into a definite state: the ones named are opened and the others closed, so a
    /// second call replaces the first instead of adding to it. Mode.Normal is never looked up here;
    /// Open(Mode.Normal) therefore just closes the five special modes. The panel isn't told, so a
    /// test must call SetBtnPlayType or activate it again to see the change.
    /// </summary>
    private static void Open(params Mode[] modes)
    {
        if (modes.Contains(Mode.Tournament))
            Modes.TournamentFixture.Run(Now);
        else
            Modes.TournamentFixture.Over(Now);
        Modes.ShootoutFixture.Push(modes.Contains(Mode.Shootout) ? Modes.ShootoutFixture.Info(Modes.ShootoutFixture.Season(Now, endIn: TimeSpan.FromHours(1))) : null);
        var golden = GoldenChallengeManager.Instance;
        golden.seasonState = modes.Contains(Mode.GoldenChallenge) ? EGoldenChallengeSeasonState.Running : EGoldenChallengeSeasonState.None;
        golden.playerState = EGoldenChallengePlayerState.Join;
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Open(modes.Contains(Mode.Kingdom));
        GolfGame.Game.Tests.Modes.ArenaStates.Config();
        // Start and end are given in hours from now: the season began a day ago and ends in two
        // days.
        GolfGame.Game.Tests.Modes.ArenaStates.Season(modes.Contains(Mode.Arena) ? ERankingSeasonState.Running : ERankingSeasonState.None, -24, 48);
        // Seasons well ahead: a countdown at zero would choose again at once.
        golden.seasonEndTime = Now.AddDays(2);
    }

    /// <summary>
    /// The order here must match the columns of the rows in OneModeOpen, which compares the two
    /// arrays place by place.
    /// </summary>
    private static bool[] PlayGroup() =>
        [Main.m_btnPlayBig!.ActiveSelf, Main.m_btnPlaySmall!.ActiveSelf, Main.m_btnTournament!.ActiveSelf, Main.m_btnShootOutChallenge!.ActiveSelf,
         Main.m_btnGoldenChallenge!.ActiveSelf, Main.m_btnKingdom!.ActiveSelf, Main.m_btnArena!.ActiveSelf];

    /// <summary>
    /// The big play button stands alone when no special mode is open. As soon as one is, the small
    /// button takes its place and the mode's own button appears beside it, so each special row has
    /// exactly two values true.
    /// </summary>
    [Theory]
    // the one open mode | big, small, tournament, shoot-out, golden, kingdom, arena
    [InlineData(Mode.Normal, new[] { true, false, false, false, false, false, false })]
    [InlineData(Mode.Tournament, new[] { false, true, true, false, false, false, false })]
    [InlineData(Mode.Shootout, new[] { false, true, false, true, false, false, false })]
    [InlineData(Mode.GoldenChallenge, new[] { false, true, false, false, true, false, false })]
    [InlineData(Mode.Kingdom, new[] { false, true, false, false, false, true, false })]
    [InlineData(Mode.Arena, new[] { false, true, false, false, false, false, true })]
    public void OneModeOpen_ShowsItsButtonBesideTheSmallPlayButton(Mode mode, bool[] shown)
    {
        OpenLobby();
        Open(mode);

        Main.SetBtnPlayType();

        Assert.Equal(mode, Main.m_btnPlayType);
        Assert.Equal(shown, PlayGroup());
    }

    /// <summary>
    /// Each activation moves the rotation on by one place. With two modes open the third activation
    /// has run past the end of the list and must come back to the tournament; two rounds alone
    /// wouldn't show that wrap.
    /// </summary>
    [Fact]
    public void TournamentAndArenaOpen_ActivationsAlternate()
    {
        OpenLobby();
        Open(Mode.Tournament, Mode.Arena);
        var featured = new List<Mode>();

        for (int i = 0; i < 3; i++)
        {
            // Switched off and on again, because it is the activation that makes the panel choose.
            Main.OnMainActive(false, false);
            Main.OnMainActive(true, false);
            featured.Add(Main.m_btnPlayType);
        }

        Assert.Equal([Mode.Tournament, Mode.Arena, Mode.Tournament], featured);
    }

    // The tournament's logo, once it arrived, must not stay over the golden challenge when that mode takes its turn:
    // the golden challenge shows its own star.
    [Fact]
    public void TournamentThenGoldenChallenge_TheLogoGoesWithTheTournament_AndTheGoldenChallengeShowsItsOwnIcon()
    {
        OpenLobby();
        Open(Mode.Tournament, Mode.GoldenChallenge);
        Main.OnMainActive(true, false);
        Assert.Equal(Mode.Tournament, Main.m_btnPlayType);
        // Switched on by hand, standing in for the moment when the downloaded logo arrives.
        Main.m_TexTournamentIcon!.SceneObject.SetActive(true);

        Main.OnMainActive(false, false);
        Main.OnMainActive(true, false);

        Assert.Equal(Mode.GoldenChallenge, Main.m_btnPlayType);
        // Read through the hierarchy, so the logo counts as gone whether it was switched off
        // itself or sits under a hidden parent.
        Assert.False(Main.m_TexTournamentIcon.SceneObject.ActiveInHierarchy);
        // Single also fails the test if the button holds more than one sprite, so a second picture
        // laid over the star would be noticed.
        var icon = Main.m_btnGoldenChallenge!.GetComponentsInChildren<UISprite>().Single();
        Assert.True(icon.SceneObject.ActiveInHierarchy);
        Assert.Equal("GoldenChallengeIcon", icon.SpriteName);
    }

    /// <summary>
    /// A push can make a mode playable while the player is looking at the home screen. The choice
    /// made after the first push is kept and compared after an equal second one, so a repeated push
    /// must not advance the rotation. The golden challenge is listed ahead of the arena although it
    /// opened later: the list follows a fixed mode order and not the order of opening.
    /// </summary>
    [Fact]
    public void AGoldenChallengePushWhileHomeShows_FeaturesTheModeOnce_AndLaterPushesMoveNothing()
    {
        OpenLobby();
        Open(Mode.Arena);
        var golden = GoldenChallengeManager.Instance;
        golden.seasonState = EGoldenChallengeSeasonState.None;
        Main.OnMainActive(true, false);
        Assert.Equal(Mode.Arena, Main.m_btnPlayType);
        var season = new CGoldenChallengeSeasonInfo { SeasonNum = 1, StartTime = Now.AddDays(-1), EndTime = Now.AddDays(2), RewardEndTime = Now.AddDays(3), State = EGoldenChallengeSeasonState.Running };
        // Builds a new message for each call with the same season in it, so the two pushes are
        // equal in content but are not the same object.
        GS2CProtocolData.CNotifyGoldenChallengInfo Push() => new() { SeasonNum = 1, State = EGoldenChallengePlayerState.Join, Life = 3, SeasonInfo = season };

        golden.SetGoldenChallengeInfo(Push());
        var featured = Main.m_btnPlayType;
        golden.SetGoldenChallengeInfo(Push());

        Assert.True(Main.m_isGoldenChallengePlayable);
        Assert.Equal([Mode.GoldenChallenge, Mode.Arena], Main.playableModeList);
        Assert.Equal(featured, Main.m_btnPlayType);
    }

    /// <summary>
    /// btnTypeIndex holds the place to take next. From 0, two choices among three modes leave it at
    /// 2. Closing the arena shortens the list to two, so 2 lies past the end; the next choice must
    /// start again at the head, take the tournament and leave the index at 1, instead of reading
    /// outside the list.
    /// </summary>
    [Fact]
    public void ThreeOpen_OneClosesWhileTheIndexIsTwo_RestartsAtTheHead()
    {
        OpenLobby();
        Open(Mode.Tournament, Mode.Kingdom, Mode.Arena);
        Main.btnTypeIndex = 0;
        Main.SetBtnPlayType();
        Main.SetBtnPlayType();
        Assert.Equal(2, Main.btnTypeIndex);

        Open(Mode.Tournament, Mode.Kingdom);
        Main.SetBtnPlayType();

        Assert.Equal(Mode.Tournament, Main.m_btnPlayType);
        Assert.Equal(1, Main.btnTypeIndex);
    }

    /// <summary>
    /// The kingdom's timer has two possible targets, and the reward period decides between them.
    /// Both ends are set in both rows, so that picking the wrong one shows a wrong number and not
    /// an empty label.
    /// </summary>
    [Theory]
    // reward period | seconds the timer shows
    [InlineData(false, 9000)]
    [InlineData(true, 4000)]
    public void OnlyKingdomOpen_TimerCountsToTheSeasonEnd_OrTheRewardEndInTheRewardPeriod(bool rewardTime, int seconds)
    {
        OpenLobby();
        Open(Mode.Kingdom);
        // Replaces the state Open has just set with exact ends. The extra half second lets a
        // little time pass before the label is written while the whole seconds still read 9000 or
        // 4000.
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Open(true, rewardTime, 9000.5, 4000.5);

        Main.SetBtnPlayType();

        Assert.True(Main.m_objTimer!.ActiveSelf);
        Assert.False(Main.m_objJoinNoti!.ActiveSelf);
        Assert.Equal(UIUtility.GetTimeString(seconds), Main.m_labelTimerTime!.Text);
        Assert.True(Main.IsLabelTimeRunning);
    }

    /// <summary>
    /// One look at a time: with no entry used the free one is on offer, with the free entry used
    /// and the run ended the player can join again, and during a run the timer shows instead of a
    /// badge. The label's routine must run only in that last case.
    /// </summary>
    [Theory]
    // entries used, run state | timer, free badge, join badge (the sample: one free entry of five)
    [InlineData(0, EGoldenChallengePlayerState.None, false, true, false)]
    [InlineData(1, EGoldenChallengePlayerState.End, false, false, true)]
    [InlineData(1, EGoldenChallengePlayerState.Join, true, false, false)]
    public void GoldenChallenge_Badges(int joins, EGoldenChallengePlayerState state, bool timer, bool freeBadge, bool join)
    {
        var data = DataManager.Instance;
        // The tables are loaded before the lobby opens, and the load is asserted with the
        // archive's own error as the message, so that a broken sample isn't mistaken for a wrong
        // badge.
        data.ArchiveSource = new SampleArchive();
        Assert.True(data.Load(), data.LastArchiveError?.ToString());
        OpenLobby();
        Open(Mode.GoldenChallenge);
        var golden = GoldenChallengeManager.Instance;
        (golden.joinCount, golden.playerState, golden.freeEntryCount) = (joins, state, 1);
        golden.seasonEndTime = Now.AddHours(5);

        Main.SetBtnPlayType();

        Assert.Equal(Mode.GoldenChallenge, Main.m_btnPlayType);
        Assert.Equal((timer, freeBadge, join), (Main.m_objTimer!.ActiveSelf, Main.m_objNotiFree!.ActiveSelf, Main.m_objJoinNoti!.ActiveSelf));
        Assert.Equal(timer, Main.IsLabelTimeRunning);
    }

    private sealed class SampleArchive : IReferenceArchiveSource
    {
        public byte[]? GetCacheData() => TestArchives.Sample;
    }

    /// <summary>
    /// An ended countdown makes the panel choose again, and the choice can fall on the same ended
    /// mode while its state still says Running. Without a pause between choices that would never
    /// finish, so the routine must wait a second each time and still be alive after the 130 frames,
    /// a little over two seconds.
    /// </summary>
    [Fact]
    public void CountdownAlreadyOver_ModeStillListed_ChoosesAgainOncePerSecond_NoEndlessRechoice()
    {
        OpenLobby();
        Open(Mode.Arena);
        // Still Running by its state, its end already passed.
        GolfGame.Game.Tests.Modes.ArenaStates.Season(ERankingSeasonState.Running, -24, -5 / 3600d);

        Main.SetBtnPlayType();
        Tick(130);

        Assert.Equal(Mode.Arena, Main.m_btnPlayType);
        Assert.True(Main.IsLabelTimeRunning);
        // Once the state itself closes, the next choice within about a second finds no special
        // mode and falls back to the normal play button, which needs no countdown.
        GolfGame.Game.Tests.Modes.ArenaStates.Season(ERankingSeasonState.None, -24, -5 / 3600d);
        Tick(70);
        Assert.Equal(Mode.Normal, Main.m_btnPlayType);
        Assert.False(Main.IsLabelTimeRunning);
        Assert.True(Main.m_btnPlayBig!.ActiveSelf);
    }

    /// <summary>
    /// Opening the mode and choosing once puts its button on show before the click. The click must
    /// then change the main state and also activate the stage selection; either one alone would
    /// leave the lobby half moved.
    /// </summary>
    [Theory]
    [InlineData("Tournament")]
    [InlineData("ShootOut")]
    [InlineData("Kingdom")]
    public void Buttons_OpenWhatTheirRowSays(string button)
    {
        OpenLobby();
        Open(button switch { "Tournament" => Mode.Tournament, "ShootOut" => Mode.Shootout, "Kingdom" => Mode.Kingdom, _ => Mode.Normal });
        Main.SetBtnPlayType();
        var target = button switch
        {
            "Tournament" => Main.m_btnTournament,
            "ShootOut" => Main.m_btnShootOutChallenge,
            "Kingdom" => Main.m_btnKingdom,
            "CoinRush" => Main.m_btnCoinRush,
            _ => Main.m_btnQuest,
        };

        Click(target!);

        // The stage selection itself takes the shortcut: the lobby moves to it (the carousel's centring on a mode is
        // the carousel's own test).
        Assert.Equal(GolfGame.Game.RefData.CommonDefine.MainStateTypes.SelectStage, PanelMainLeft.MainStateType);
        Assert.True(TemplateManager.panelSelectStage!.IsActive);
    }

    /// <summary>
    /// The counter is set to 3 while the list holds two entries, so a badge that counted the list
    /// would read 2 and fail.
    /// </summary>
    [Fact]
    public void News_ShownWithNews_BadgeCountsNew_TapOpensAndClearsTheBadge()
    {
        var news = GolfGame.Game.Lobby.News.NewsManager.Instance;
        news.IsNewsInfo = true;
        news.ShowNewsInfosList = [new Galloran.Shared.CNewsInfo(), new Galloran.Shared.CNewsInfo()];
        news.NewNewsCounter = 3;
        OpenLobby();
        Assert.True(Main.m_btnNews!.ActiveSelf);
        // The count stands on a badge, as the home screen's other counts do, and reads whole at the type's floor.
        var badge = Main.m_labelNotiNews!.Transform.Parent!.SceneObject.GetComponent<UIStyleBox>();
        Assert.Equal((UIStyleRole.Badge, "3", true), (badge?.Role, Main.m_labelNotiNews.Text, Main.m_labelNotiNews.SceneObject.ActiveInHierarchy));
        // The check runs over the whole home screen, but only findings under the news button count
        // here. Missing sprites are left aside.
        Assert.Empty(GameScreenCheck.Run(Host, "home")
            .Where(f => f.Rule != UIScreenRule.MissingSprite && f.Path.Contains("/News/", StringComparison.Ordinal)).Select(f => f.ToString()));

        Click(Main.m_btnNews);

        Assert.Equal(0, news.NewNewsCounter);
        Assert.False(badge!.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Only an address with a web scheme may leave the game. An empty address and the file and
    /// javascript schemes open nothing, yet the update notice is expected on every row.
    /// </summary>
    [Theory]
    // store address | opened
    [InlineData("https://store.example/app", "https://store.example/app")]
    [InlineData("", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    public void UpdateNotice_Ok_OpensOnlyAnHttpStoreAddress(string address, string? opened)
    {
        // The raw table holds name and value parted by a semicolon, and rows parted by a double
        // hash, so an address put in here must contain neither.
        Assert.True(CReferenceManager.Instance.Load(TestArchives.Raw(("RefCommonConfig.ref", $"StoreRateStoreURL_aOS;{address}##IsUpdateAppPopupOnOff;1"))));
        GolfAccountManager.Instance.IsUpdateApp = true;
        OpenLobby();
        Assert.True(Main.m_btnUpdateApp!.ActiveSelf);

        Main.OpenStoreLink();

        Assert.Equal(opened is null ? [] : [opened], Urls.Opened.Select(u => u.OriginalString));
        Assert.Equal(NoticeType.UpdateApp, Manager.LastNotice!.Type);
    }

    /// <summary>
    /// A clock that stands still until a test assigns UtcNow, so countdowns can be compared to the
    /// exact second and ended without waiting.
    /// </summary>
    private sealed class MovableClock : VORN.Engine.NetworkCommon.INetClock
    {
        public DateTime UtcNow { get; set; } = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    }

    // The quests as the server pushes them, over rows of the quest table that name their order, text and target.
    private static void Quests(DateTime refill, params (int ID, int Order, int Value, int Dest, string Desc, int Target, short Stages, EQuestState State)[] quests)
    {
        // Target goes into the table row and feeds the quest's text, while Dest goes into the
        // server's message and feeds the gauge, so the two can differ. With no quests given, the
        // table isn't registered and the push carries an empty list, which is how the tests reach
        // the waiting look.
        if (quests.Length > 0)
            Assert.True(CReferenceManager.Instance.RegistRefQuest([.. quests.Select(q => (object)new CRefQuest { ID = q.ID, displayOrder = q.Order, desc = q.Desc, targetNumber = q.Target, subconditionStage = q.Stages })]));
        var manager = GolfGame.Game.Quests.QuestManager.Instance;
        manager.SetQuestInfos(new Galloran.Protocol.GS2CProtocolData.CNotifyQuestInfos_V2
        {
            NextNormalRefillTime = refill,
            NextTimedRefillTime = refill,
            QuestInfos = [.. quests.Select(q => new CQuestInfo_V2 { QuestID = q.ID, QuestCampaignType = EQuestCampaignType.Normal, ProgressCnt = q.Value, TargetProgressCnt = q.Dest, State = q.State })],
        });
    }

    /// <summary>
    /// The order of precedence: locked hides everything, even a quest under way; something to claim
    /// beats a quest in progress; with neither the button waits for the refill. The claim count
    /// adds completed quests and free pass tiers, here 2 + 1 = 3.
    /// </summary>
    [Theory]
    // quest open, completed quests, pass tiers to claim (free), quests under way | look shown, claim count
    [InlineData(false, 0, 0, 1, "Locked", "")]
    [InlineData(true, 2, 1, 1, "Claim", "3")]
    [InlineData(true, 0, 0, 0, "Wait", "")]
    [InlineData(true, 0, 0, 1, "Normal", "")]
    public void QuestButton_Looks(bool open, int claims, int free, int quests, string look, string count)
    {
        if (open)
            GolfAccountManager.Instance.UnlockContent(EUnlockContentType.Quest, 0, true);
        // Completed quests are numbered from 1 and those under way from 10, which keeps the IDs
        // apart while there are fewer than ten completed ones.
        Quests(Now.AddHours(1), [.. Enumerable.Range(1, claims).Select(i => (i, 1, 4, 4, "Quest_Desc", 4, (short)0, EQuestState.Complete)),
            .. Enumerable.Range(10, quests).Select(i => (i, 1, 1, 4, "Quest_Desc", 4, (short)0, EQuestState.Progress))]);
        if (free > 0)
            Tests.Quests.QuestPassFixture.Push(maxUnlockTier: 1, tiers: [new CQuestPassTierInfo { TierID = 1, FreeRewardInfo = new CQuestPassRewardInfo { RewardInfo = new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 10 } } }]);
        OpenLobby();

        foreach (var copy in new[] { Main.dataQuestBtn, Main.dataQuestBtn_2 })
        {
            // Both copies of the button must agree. Single fails if two looks are active at once
            // or none is, so it also proves that the looks exclude each other.
            Assert.Equal(look, new[] { copy.m_goQuestNormal, copy.m_goQuestClaim, copy.m_goQuestWait, copy.m_goQuestLocked }.Single(o => o!.ActiveSelf)!.Name);
            if (count.Length > 0)
                Assert.Equal(count, copy.m_labelQuestClaimNotiCount!.Text);
        }
        Assert.Equal(!open, Main.m_isLockQuest);
    }

    // Every look of the quest and coin-rush buttons in either language prints its words at the type's floor or above,
    // inside their boxes and clear of the button's picture: the longest quest of the sample terms included.
    [Theory]
    [InlineData("English", "Locked")]
    [InlineData("German", "Locked")]
    [InlineData("English", "Normal")]
    [InlineData("German", "Normal")]
    [InlineData("German", "Claim")]
    [InlineData("German", "Wait")]
    [InlineData("German", "RushRank")]
    [InlineData("German", "RushNoRank")]
    [InlineData("German", "RushClosed")]
    public void StatusButtons_EveryLook_PrintsReadableTextInsideTheButton(string language, string look)
    {
        // The check measures printed text, so a real font, the sample terms and the language must
        // all be in place before the lobby opens and lays out its labels.
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        var terms = LocalizationManager.Of(Host);
        CsvImport.Import(terms.MainSource, File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv")));
        terms.CurrentLanguage = language;
        if (look != "Locked")
            GolfAccountManager.Instance.UnlockContent(EUnlockContentType.Quest, 0, true);
        // The quest state for each look: a finished quest for Claim, an empty list for Wait, and
        // for all the others a quest in progress. The locked rows get that quest as well and must
        // still show the lock.
        if (look == "Claim")
            Quests(Now.AddHours(1), (1, 1, 4, 4, "Quest_5_Desc", 4, (short)0, EQuestState.Complete));
        else if (look != "Wait")
            Quests(Now.AddHours(1), (1, 1, 1, 3, "Quest_5_Desc", 3, (short)1, EQuestState.Progress));
        else
            Quests(Now.AddHours(5));
        // A rank of 0 means that none is pushed. The three digits of 123 make the rank text longer
        // than a single digit would.
        if (look.StartsWith("Rush", StringComparison.Ordinal))
            CoinRush(look == "RushClosed" ? RankingState.Dormancy : RankingState.Running, Now.AddHours(30), look == "RushRank" ? 123 : 0);
        OpenLobby();
        Tick(2);

        var buttons = new[] { Main.m_btnQuest!, Main.m_btnCoinRush! };
        // Findings are kept only if their path runs through one of the two buttons, so trouble
        // elsewhere on the home screen doesn't fail this test.
        var findings = GameScreenCheck.Run(Host, "home")
            .Where(f => f.Rule != UIScreenRule.MissingSprite && buttons.Any(b => f.Path.Contains("/" + b.Name + "/", StringComparison.Ordinal)))
            .Select(f => f.ToString());
        Assert.Empty(findings);
        // Proves that the translated sentence was printed. If the terms hadn't been loaded, the
        // layout check could pass on a short key or an empty label.
        if (look == "Normal")
            Assert.Contains(language == "German" ? "Loch unter Par" : "hole under par", Main.dataQuestBtn.m_labelQuestNormalDesc!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The click is made in both cases and only the unlock differs, so a locked button must take
    /// the tap without opening the popup.
    /// </summary>
    [Theory]
    // quests open | the quest popup opens
    [InlineData(true)]
    [InlineData(false)]
    public void QuestButtons_OpenTheQuestPopup_OnlyOnceQuestsAreOpen(bool open)
    {
        if (open)
            GolfAccountManager.Instance.UnlockContent(EUnlockContentType.Quest, 0, true);
        OpenLobby();

        Click(Main.m_btnQuest!);

        Assert.Equal(open, TemplateManager.panelPopupQuestSystem!.IsActive);
    }

    /// <summary>
    /// Three quests, of which one is shown. Display order 1 puts quests 9 and 7 ahead of quest 5.
    /// Quest 9 stands at 3/4, while quest 7 has 5/0, which counts as no progress and not as
    /// infinite, and the lower progress comes first; so quest 7 wins. Its text takes the target
    /// number 5, and its stage value of 1 prints as All. The gauge prints the raw pair 5/0.
    /// </summary>
    [Fact]
    public void QuestNormal_OrderedByDisplayThenProgressThenId_ZeroDestinationSortsAsNoProgress_AllForNoStages()
    {
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, "Key,English (en)\nQuest_A,A {0}\nQuest_B,B {0} {1}\nQuest_C,C {0}\n");
        GolfAccountManager.Instance.UnlockContent(EUnlockContentType.Quest, 0, true);
        Quests(Now.AddHours(1), (5, 2, 0, 1, "Quest_A", 1, 0, EQuestState.Progress), (9, 1, 3, 4, "Quest_C", 4, 0, EQuestState.Progress), (7, 1, 5, 0, "Quest_B", 5, 1, EQuestState.Progress));
        OpenLobby();

        Assert.Equal("B 5 All", Main.dataQuestBtn.m_labelQuestNormalDesc!.Text);
        Assert.Equal("5/0", Main.dataQuestBtn_2.m_labelQuestNormalGauge!.Text);
    }

    /// <summary>
    /// The fixed clock goes in before the quests are pushed, so the refill lies exactly 600 seconds
    /// ahead and the label can be compared as text. Moving it on by 601 passes the refill, and
    /// within half a second the routine must end by itself.
    /// </summary>
    [Fact]
    public void QuestWait_CountsWhileTheRefillIsAhead_StopsAtZero()
    {
        var clock = new MovableClock();
        CNetworkManager.Instance.UseServerTimeClock(clock);
        GolfAccountManager.Instance.UnlockContent(EUnlockContentType.Quest, 0, true);
        Quests(clock.UtcNow.AddSeconds(600));
        OpenLobby();
        Assert.True(Main.IsQuestWaitRunning);
        Assert.Equal(UIUtility.GetTimeString(600), Main.dataQuestBtn_2.m_labelQuestWaitTime!.Text);

        clock.UtcNow = clock.UtcNow.AddSeconds(601);
        Tick(30);

        Assert.False(Main.IsQuestWaitRunning);
    }

    /// <summary>
    /// A running season shows either the rank or, at rank 0, the icon in its place. Waiting for the
    /// server's reply still counts as in progress and keeps a rank that is already known. A dormant
    /// season is closed even though the player has a rank.
    /// </summary>
    [Theory]
    // season running | state | rank | closed, in progress, icon, rank text
    [InlineData(false, RankingState.None, 0, true, false, false, "")]
    [InlineData(true, RankingState.Running, 0, false, true, true, "")]
    [InlineData(true, RankingState.Running_WaitingReply, 3, false, true, false, "3rd")]
    [InlineData(true, RankingState.Dormancy, 3, true, false, false, "")]
    public void CoinRush_ClosedOrInProgressWithRankOrIcon(bool season, RankingState state, int rank, bool closed, bool running, bool icon, string rankText)
    {
        // A marker value: if it is still there afterwards, the panel didn't write the key.
        Host.Settings.SetString(PanelMain.RankBtnDataKey, "Old");
        if (season)
            CoinRush(state, Now.AddHours(3), rank);
        OpenLobby();

        foreach (var copy in new[] { Main.dataRushBtn, Main.dataRushBtn_2 })
        {
            Assert.Equal((closed, running), (copy.objRootClosed!.ActiveSelf, copy.objRootInProgress!.ActiveSelf));
            if (running)
                Assert.Equal((icon, !icon), (copy.goCoinRushIcon!.ActiveSelf, copy.labelRank!.SceneObject.ActiveSelf));
            if (rankText.Length > 0)
                Assert.Equal(UIUtility.GetOrdinalNumber(rank), copy.labelRank!.Text);
        }
        // No running season keeps the stored name as it was; a dormant season does not run.
        Assert.Equal(running ? "CoinRush" : "Old", Host.Settings.GetString(PanelMain.RankBtnDataKey, string.Empty));
    }

    // The coin rush as the ranking store holds it: its season pushed, refreshed into <paramref name="state"/>, and the
    // player's rank told by a first placement.
    private static void CoinRush(RankingState state, DateTime end, int rank = 0)
    {
        // The order matters. The season must be known before the refresh can leave the ranking
        // waiting for a reply, and the empty successful reply then settles it.
        // Running_WaitingReply is reached by holding that reply back.
        var ranking = Game.Social.RankingManager.Instance;
        var seasonState = state == RankingState.Dormancy ? ERankingSeasonState.Dormancy : ERankingSeasonState.Running;
        ranking.UpdateRankingSeasonInfo(new List<CRankingSeasonInfo> { new() { RankingType = ERankingType.CoinRush, SeasonNum = 1, State = seasonState, EndTime = end } });
        ranking.UpdateAndGetRankingStates(ERankingType.CoinRush, false);
        if (state != RankingState.Running_WaitingReply)
            ranking.UpdateRankingData(EErrorCode.SUCCESS, ERankingType.CoinRush, false, new CRankingSeasonRankingRecordInfo_V4 { RankingType = ERankingType.CoinRush, RankingRecordInfos = [] });
        // The rank comes by its own message, filed under the player's own PID, so it can be set
        // even while the reply is still outstanding.
        if (rank > 0)
            ranking.UpdateRankingRiseInfo(new CRankingSeasonRankingRecordInfo_V4 { RankingType = ERankingType.CoinRush, RankingRecordInfos = [new CRankingRecordInfo_V4 { PID = Game.Account.GolfAccountManager.Instance.PID, Rank = rank }] });
        // Checks the setup itself, so that a change in the ranking store's transitions fails here
        // and not as a puzzling button look.
        Assert.Equal(state, ranking.GetRankingState(ERankingType.CoinRush, false));
    }

    /// <summary>
    /// The season ended three seconds ago but its state still says Running. The label must stop at
    /// zero instead of going negative, and the renewed choice must come once a second, or the 130
    /// frames would never finish.
    /// </summary>
    [Fact]
    public void CoinRushSeasonOver_ShownAsRunning_ZeroLabel_ChoosesAgainEverySecond_NoEndlessRechoice()
    {
        CoinRush(RankingState.Running, Now.AddSeconds(-3));
        OpenLobby();
        Tick(130);

        Assert.Equal("00:00:00", Main.dataRushBtn.labelTime!.Text);
        Assert.True(Main.dataRushBtn.objRootInProgress!.ActiveSelf);
    }

    /// <summary>
    /// Compared with the count before opening, because others may follow the same callback. A
    /// delegate without subscribers is null, hence the fallback to 0. A callback left behind would
    /// be called on a closed panel and doubled at the next opening.
    /// </summary>
    [Fact]
    public void Closing_RemovesTheRankCallbacks_AddedOnOpening()
    {
        var network = GolfNetworkManager.Instance;
        int before = network.OnRankSeasonUpdateCallback?.GetInvocationList().Length ?? 0;
        OpenLobby();
        Assert.Equal(before + 1, network.OnRankSeasonUpdateCallback?.GetInvocationList().Length ?? 0);

        Manager.CloseAll();
        Main.OutNow();

        Assert.Equal(before, network.OnRankSeasonUpdateCallback?.GetInvocationList().Length ?? 0);
    }

    /// <summary>
    /// The union worked out: half of 130 on either side of 250 gives 185 and 315, the lower edge is
    /// 148 - 40 = 108 and the upper edge 242 + 48 = 290. Without a widget list the method must
    /// return bounds of zero size instead of throwing.
    /// </summary>
    [Fact]
    public void ScrollBounds_TheUnionOfItsWidgets_RelativeToThePanel_EmptyWithoutThem()
    {
        OpenLobby();

        var bounds = Main.GetScrollBounds();

        // Quest (250, 242), 130 x 96, over coin rush (250, 148), 130 x 80.
        Assert.Equal((185f, 108f, 315f, 290f), (bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y));
        Main.widgetBounds = null;
        Assert.Equal(new GolfGame.Engine.UI.UIBounds(System.Numerics.Vector3.Zero, System.Numerics.Vector3.Zero), Main.GetScrollBounds());
    }
}
