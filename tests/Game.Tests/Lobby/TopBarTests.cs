/*
 * Drives the lobby's top bar through its public members and clicks, then reads back what its
 * widgets show. The constructor builds the lobby's templates and points the sponsor manager at
 * values held in this class, so a test sets the account, sponsor, event or career state it needs,
 * usually opens the lobby with OpenLobby, and lets time pass with Tick. Some tests check the
 * template's own widgets; others first swap parts of the bar for bare, inactive objects made by
 * Part, so that whatever turns active was switched by the bar's code. Layout tests load a font
 * file and keep the screen-check findings that touch the widgets in question.
 */
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;
using Tab = GolfGame.Game.RefData.CommonDefine.MainStateTypes;

namespace GolfGame.Game.Tests.Lobby;

// The top bar's sponsor block, event countdown and career-path rewards, on the bar the lobby opens.
public sealed class TopBarTests : PanelScene
{
    /// <summary>
    /// The sponsor manager reads this through a lambda at the time it asks, so a test may change an
    /// entry after construction. A key that is not here reads as 0.
    /// </summary>
    private readonly Dictionary<string, double> m_config = new() { ["SponsorOnOff"] = 1 };
    /// <summary>
    /// Length of a sponsor's active period in minutes, copied into a sponsor row when the row is
    /// asked for. A test that wants another length has to set it before the bar looks up the row.
    /// </summary>
    private short m_activateMinute = 60;

    /// <summary>
    /// Runs before each test case. The sponsor lookups and the popup setting are in place before
    /// the first tick, because the lobby's queue may act as soon as time moves.
    /// </summary>
    public TopBarTests()
    {
        LobbyScene.Build(Host);
        var sponsor = SponsorSystemManager.Instance;
        sponsor.Config = key => m_config.GetValueOrDefault(key);
        // Every level gets the same row, so the level in a notice does not alter the outcome. The
        // limit of 3 a day is what makes a notice with three activations read as "3/3".
        sponsor.SponsorRows = level => new CRefSponsor { SponsorLevel = level, RewardGroupID = 10, DayLimitCount = 3, ActivateMinute = m_activateMinute };
        // Two point bands that meet without a gap, 0 to 99 and 100 to 299, whatever argument the
        // lookup is given.
        sponsor.RewardRows = _ => [new CRefSponsorReward { Pointmin = 0, PointMax = 99 }, new CRefSponsorReward { Pointmin = 100, PointMax = 299 }];
        // The open sponsor would have the lobby's queue offer its one-time invitation over the bar.
        Host.Settings.SetInt(DisplayPopupManager.KeySponsorGoPopupExposed, 1);
        Tick();
    }

    /// <summary>
    /// Read from the template manager at each use, so it is valid once the constructor has built
    /// the lobby, even in tests that do not open it.
    /// </summary>
    private static PanelMainTop Top => TemplateManager.panelMainTop!;

    /// <summary>
    /// Notices built from this share the network manager's clock, which matters where the time left
    /// is compared with an exact fraction.
    /// </summary>
    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    /// <summary>
    /// Plays the main panel together with the left and top panels, then ticks twice so their
    /// opening steps have run before a test reads or clicks anything. State that the opening itself
    /// must see has to be set before this call.
    /// </summary>
    private void OpenLobby()
    {
        Manager.Play(TemplateManager.panelMain!, [TemplateManager.panelMainLeft!, Top]);
        Tick(2);
    }

    /// <summary>
    /// The label is fetched once, before the language changes, and read again without a tick in
    /// between. The new text must therefore reach a caption already on screen at once, not on the
    /// next opening.
    /// </summary>
    [Fact]
    public void CurrencyCaptions_FollowTheLanguageChosen()
    {
        string terms = File.ReadAllText(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        var language = GolfGame.Engine.Localization.LocalizationManager.Of(Host);
        GolfGame.Engine.Localization.CsvImport.Import(language.MainSource, terms);
        OpenLobby();
        var caption = Top.Transform.Find("CoinCaption")!.SceneObject.GetComponent<UILabel>()!;
        Assert.Equal("Coins", caption.Text);

        language.CurrentLanguage = "German";

        Assert.Equal("Münzen", caption.Text);
    }

    // The next reward's caption reads whole at the type's floor in either language (the German word is the longer),
    // neither cut by the badge's ring nor shrunk under it, and clear of the shop's counters under the bar.
    [Theory]
    [InlineData("English", Tab.Home)]
    [InlineData("German", Tab.Home)]
    [InlineData("German", Tab.Shop)]
    public void NextRewardCaption_ReadsWholeInEitherLanguage(string language, Tab tab)
    {
        // The font is set before the lobby opens, since whether a word fits its label depends on
        // the glyph widths of the font in use.
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        string terms = File.ReadAllText(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        var localization = GolfGame.Engine.Localization.LocalizationManager.Of(Host);
        GolfGame.Engine.Localization.CsvImport.Import(localization.MainSource, terms);
        localization.CurrentLanguage = language;
        // The shop's row of counters under the bar shows the kingdom lives.
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Config(("KingdomOpenMaxUnlockedStage", "1"));
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Lives(1, 30);
        OpenLobby();
        if (tab != Tab.Home)
        {
            Click(TemplateManager.panelMainLeft!.m_dicTabs[tab]);
            Tick(2);
        }
        // Switched on by hand because no career path is arranged here: the layout is under test,
        // not the rule that shows the reward.
        Top.m_objNextReward!.SetActive(true);
        Tick();

        var caption = Top.m_objNextReward.Transform.Find("CaptionBack")!.Find("Caption")!.SceneObject.GetComponent<UILabel>()!;
        Assert.Equal(language == "German" ? "Nächste" : "Next", caption.Text);
        // A finding counts if the reward is its subject (Path) or is named in its text (Detail),
        // so a neighbour that reports a clash with the caption is caught too. Turning findings
        // into strings makes a failure list them.
        Assert.Empty(GameScreenCheck.Run(Host, "home").Where(f => f.Path.Contains("NextReward/", StringComparison.Ordinal) || f.Detail.Contains("NextReward/", StringComparison.Ordinal)).Select(f => f.ToString()));
    }

    // The event and lucky-box countdowns read whole at the type's floor in either language, and neither they nor
    // their buttons cover the status buttons under the bar: the German spans are the longer ("22 T. 20 Std.",
    // "23 Std. 59 Min."), and shrank under the floor on a strip of one line.
    [Theory]
    // language | the sponsor button heads the status buttons (else the quest button)
    [InlineData("English", false)]
    [InlineData("German", false)]
    [InlineData("German", true)]
    public void Countdowns_LongestSpans_ReadWholeAtTheTypeFloor_CoveringNoStatusButton(string language, bool sponsor)
    {
        // Written before the lobby opens, because it decides which button stands at the head of
        // the status buttons.
        m_config["SponsorOnOff"] = sponsor ? 1 : 0;
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        string terms = File.ReadAllText(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        var localization = GolfGame.Engine.Localization.LocalizationManager.Of(Host);
        GolfGame.Engine.Localization.CsvImport.Import(localization.MainSource, terms);
        localization.CurrentLanguage = language;
        OpenLobby();
        Top.m_btnEvent!.SetActive(true);
        Top.m_objEventTimer!.SetActive(true);
        Top.m_btnLuckyBox!.SetActive(true);
        Top.m_objLuckyBoxTimer!.SetActive(true);
        // The grid is laid out again after its buttons were switched on by hand, so the event and
        // lucky-box buttons are checked at the places they take together.
        Top.m_btnGrid!.Reposition();
        // The event's badge at the height of its pulse.
        Top.m_objEventBadge!.SetActive(true);
        Top.m_aniEvent!.Play(LobbyTemplates.EventNotiClip);
        Tick(24);
        var main = TemplateManager.panelMain!;
        main.SetTRAnchorType();
        // Guards the case itself: if the head button were hidden, the check that nothing covers it
        // would pass without testing anything.
        Assert.True((sponsor ? main.m_btnSponsor! : main.m_btnQuest!).ActiveInHierarchy);

        // The spans cover the different unit pairs: 22 days 20 hours, 23 hours 59 minutes, 5 hours
        // 59 minutes and 59 minutes 59 seconds. Each is written straight into both labels,
        // followed by a tick before the screen is checked.
        foreach (var span in new[] { new TimeSpan(22, 20, 0, 0), new TimeSpan(0, 23, 59, 0), new TimeSpan(0, 5, 59, 0), new TimeSpan(0, 0, 59, 59) })
        {
            Top.m_labelEventLeftTime!.Text = UIUtility.GetTimeString(span.TotalSeconds);
            Top.m_labelLuckyBoxLeftTime!.Text = UIUtility.GetTimeString(span.TotalSeconds);
            Tick();
            string[] parts = ["/Timer/", "/Event", "/LuckyBox", "/Quest", "/CoinRush", "/Sponsor"];
            // Missing pictures are left out, since this test is about size and overlap. Other
            // findings count when their path or detail names the timers, the two event buttons or
            // one of the status buttons. The span heads the failure text, so it is clear which
            // length broke the layout.
            var findings = GameScreenCheck.Run(Host, "home")
                .Where(f => f.Rule != UIScreenRule.MissingSprite && parts.Any(p => f.Path.Contains(p, StringComparison.Ordinal) || f.Detail.Contains(p, StringComparison.Ordinal)))
                .Select(f => f.ToString()).ToList();
            Assert.True(findings.Count == 0, span + ":\n" + string.Join("\n", findings));
        }
    }

    // Each wallet counter says which currency it counts: its own currency's picture stands just before the amount.
    [Fact]
    public void WalletCounters_EachShowTheirOwnCurrencysPictureBeforeTheAmount()
    {
        GolfGame.Game.Account.GolfAccountManager.Instance.SetMoneyInfo(12345, 250, 40);
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        OpenLobby();
        Tick(80);

        var shown = new[] { (Top.m_Coin!, ECostType.Coin), (Top.m_Goldbar!, ECostType.Cash), (Top.m_Credit!, ECostType.Credit) }.Select(c =>
        {
            var label = c.Item1.m_label!;
            var picture = label.SceneObject.GetComponent<UIPrice>()!.Currency!;
            Assert.True(picture.SceneObject.ActiveInHierarchy, label.Text);
            // The picture's position is its centre, so half its width is added to get its right
            // edge, which may touch the first printed glyph but not pass it. A picture 40 wide
            // centred at -60 ends at -40, and the amount may begin at -40 or further right.
            // PrintedBounds is used because the label's box can be wider than its digits.
            Assert.True(picture.Transform.LocalPosition.X + picture.Width / 2f <= label.PrintedBounds.X, label.Text);
            return (picture.SpriteName, UIUtility.GetCostIconName(c.Item2));
        }).ToList();
        Assert.All(shown, s => Assert.Equal(s.Item2, s.SpriteName));
        // Without this, the comparison above would still pass if the icon lookup gave the same
        // name for all three currencies.
        Assert.Equal(3, shown.Select(s => s.SpriteName).Distinct().Count());
    }

    /// <summary>
    /// Hangs a bare object under the bar and leaves it inactive. A later ActiveSelf of true then
    /// shows that the code under test switched it on.
    /// </summary>
    private static SceneObject Part(string name)
    {
        var obj = UITemplateParts.Child(Top.Transform, name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Swaps the bar's sponsor objects for bare ones, one for each look. Their names are the same
    /// words that SponsorStates uses, which lets a test compare the active object's name with the
    /// expected look. Call it before SetMainTopLeftUI, and after OpenLobby as the tests here do, so
    /// the bar works on these objects.
    /// </summary>
    private void SponsorBlock()
    {
        Top.normalProfileBase = Part("Profile");
        Top.sponsorBase = Part("Sponsor");
        Top.sponsorActivatingBase = Part("Activating");
        Top.sponsorGetRewardBase = Part("GetReward");
        Top.sponsorFreeActivateBase = Part("Free");
        Top.sponsorCoolTimeActivateBase = Part("CoolTime");
        Top.sponsorExceededBase = Part("Exceeded");
        Top.labelSponsorExceededDay = UITemplateParts.Label(Top.sponsorExceededBase.Transform, "Day", "", 16, default, 1);
        Top.labelSponsorActivatingTimeLeft = UITemplateParts.Label(Top.sponsorActivatingBase.Transform, "Left", "", 16, default, 1);
        Top.progressBarSponsorActivatingTimeLeft = Top.sponsorActivatingBase.AddComponent<UIProgressBar>();
    }

    /// <summary>
    /// One notice for each look. An active sponsor is Activating while its expiry lies ahead and
    /// GetReward once it has passed. An inactive one is Free with no reward or expiry recorded,
    /// CoolTime with one of three activations used and the cooldown 20 minutes ahead, and Exceeded
    /// at three of three. Times are taken from the machine's clock when the property is read, with
    /// margins of a minute or more. Keep the Activating row first: another test takes the first
    /// row.
    /// </summary>
    public static TheoryData<string, GS2CProtocolData.CNotifySponsorInfo> SponsorStates => new()
    {
        { "Activating", new() { SponsorLevel = 1, ActiveState = ESponsorAciveState.Active, ExpirationTime = DateTime.UtcNow.AddMinutes(30), RewardedTime = DateTime.UtcNow.AddDays(-1) } },
        { "GetReward", new() { SponsorLevel = 1, ActiveState = ESponsorAciveState.Active, ExpirationTime = DateTime.UtcNow.AddMinutes(-1), RewardedTime = DateTime.UtcNow.AddDays(-1) } },
        { "Free", new() { SponsorLevel = 1, ActiveState = ESponsorAciveState.Deactive, RewardedTime = null } },
        { "CoolTime", new() { SponsorLevel = 1, ActiveState = ESponsorAciveState.Deactive, ExpirationTime = DateTime.UtcNow.AddMinutes(-1), CoolExpirationTime = DateTime.UtcNow.AddMinutes(20), DailyActiveCount = 1, RewardedTime = DateTime.UtcNow.AddHours(-1) } },
        { "Exceeded", new() { SponsorLevel = 1, ActiveState = ESponsorAciveState.Deactive, ExpirationTime = DateTime.UtcNow.AddMinutes(-1), DailyActiveCount = 3, RewardedTime = DateTime.UtcNow.AddHours(-1) } },
    };

    /// <summary>
    /// Runs on the bare parts from SponsorBlock, so it tests the choice of look without the
    /// template's layout.
    /// </summary>
    [Theory]
    [MemberData(nameof(SponsorStates))]
    public void SponsorBlock_ShowsTheOneLookOfTheState(string look, GS2CProtocolData.CNotifySponsorInfo notice)
    {
        OpenLobby();
        SponsorBlock();
        SponsorSystemManager.Instance.SetSponsorInfo(notice);

        Top.SetMainTopLeftUI(false);

        Assert.Equal((false, true), (Top.normalProfileBase!.ActiveSelf, Top.sponsorBase!.ActiveSelf));
        var looks = new[] { Top.sponsorActivatingBase, Top.sponsorGetRewardBase, Top.sponsorFreeActivateBase, Top.sponsorCoolTimeActivateBase, Top.sponsorExceededBase };
        // Single throws when no look or more than one is active, so this line also proves that the
        // looks exclude one another.
        Assert.Equal(look, looks.Single(l => l!.ActiveSelf)!.Name);
        if (look == "Exceeded")
            Assert.Equal("3/3", Top.labelSponsorExceededDay!.Text);
        // The same method switches back: true shows the normal profile and hides the sponsor
        // block, false does the reverse.
        Top.SetMainTopLeftUI(true);
        Assert.Equal((true, false), (Top.normalProfileBase.ActiveSelf, Top.sponsorBase.ActiveSelf));
    }

    /// <summary>
    /// Gives the template's clickable object for a look name. "Exceeded" falls to the last arm, and
    /// so would a misspelt name, so a new look needs an arm of its own.
    /// </summary>
    private static SceneObject LookButton(string look) => look switch
    {
        "Activating" => Top.btnSponsorActivatingBase!,
        "GetReward" => Top.btnSponsorGetRewardBase!,
        "Free" => Top.btnSponsorFreeActivate!,
        "CoolTime" => Top.btnSponsorCoolTimeActivate!,
        _ => Top.btnSponsorExceededBase!,
    };

    /// <summary>
    /// Uses the template's own widgets, not those of SponsorBlock, and gets to the sponsor block by
    /// moving to the stage selection instead of calling the bar directly. The notice is set before
    /// the move, so the bar already knows the state when the tab changes.
    /// </summary>
    [Theory]
    [MemberData(nameof(SponsorStates))]
    public void StageSelection_ShowsTheTemplatesSponsorBlock_ItsLookOpensThePopup_ClosingBringsTheProfileBack(string look, GS2CProtocolData.CNotifySponsorInfo notice)
    {
        OpenLobby();
        SponsorSystemManager.Instance.SetSponsorInfo(notice);
        Manager.MoveMainPanel(Tab.SelectStage);
        Tick(3);
        Assert.Equal((false, true), (Top.normalProfileBase!.ActiveSelf, Top.sponsorBase!.ActiveSelf));

        Click(LookButton(look));
        Tick(2);

        Assert.True(TemplateManager.panelPopupSponsor!.IsActive);
        // The popup is closed before going Home, so that the profile is checked with nothing left
        // open from the click.
        Manager.CloseAll();
        Manager.MoveMainPanel(Tab.Home);
        Tick(3);
        Assert.Equal((true, false), (Top.normalProfileBase.ActiveSelf, Top.sponsorBase.ActiveSelf));
    }

    [Fact]
    public void SponsorBlock_TheClaimSendsTheReward_ThePackButtonOpensThePackInformation()
    {
        OpenLobby();
        var sponsor = SponsorSystemManager.Instance;
        // The first row is the Activating notice, the look that carries the pack button clicked
        // below.
        sponsor.SetSponsorInfo(SponsorStates.Select(row => (GS2CProtocolData.CNotifySponsorInfo)row[1]).First());
        Top.SetMainTopLeftUI(false);
        Tick();
        Click(Top.btnSponsorActivatingReward!);
        Assert.True(TemplateManager.panelPopupSponsorPackInfo!.IsActive);
        // The popup is put away first, because the next click is aimed at the bar beneath it.
        TemplateManager.panelPopupSponsorPackInfo.OutNow();

        sponsor.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo { SponsorLevel = 1, ActiveState = ESponsorAciveState.Active, ExpirationTime = Now.AddMinutes(-1), RewardedTime = Now.AddDays(-1) });
        // The block is already showing, so only its look is worked out again: the new notice is
        // active but a minute past its expiry, which brings up the claim button.
        Top.SetSponsorBaseType();
        Tick();
        Click(Top.btnSponsorGetReward!);

        // The claim is recognised by the request name that the manager holds while input is
        // blocked.
        Assert.Equal("SendRewardSponsorAckEventReq", Manager.InputDefenceName);
    }

    /// <summary>
    /// With 30 minutes left of 60 the bar stands at 0.5. A period of 0 minutes cannot be divided
    /// by, and the bar is expected to read 0 instead.
    /// </summary>
    [Theory]
    // active minutes of the level | bar with 30 minutes left
    [InlineData(60, 0.5f)]
    [InlineData(0, 0f)]
    public void ActivatingBar_TimeLeftOverTheActivePeriod_ZeroForAMissingPeriod(short minutes, float fill)
    {
        m_activateMinute = minutes;
        OpenLobby();
        SponsorBlock();
        // The extra second keeps the time left from slipping under 30 minutes while the test runs.
        // It does not disturb the result: 1801 of 3600 seconds is 0.5003, which is 0.50 at the two
        // decimals compared.
        SponsorSystemManager.Instance.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo
        {
            SponsorLevel = 1, ActiveState = ESponsorAciveState.Active, ExpirationTime = Now.AddMinutes(30).AddSeconds(1), RewardedTime = Now.AddDays(-1),
        });

        Top.SetMainTopLeftUI(false);

        Assert.True(Top.IsSponsorActiveCountdownRunning);
        Assert.Equal(fill, Top.progressBarSponsorActivatingTimeLeft!.Value, 2);
    }

    /// <summary>
    /// The event ends half a second ahead on a clock that the test moves by hand. Ticks advance the
    /// scene but not that clock, so the end is passed by setting the time, and the ticks afterwards
    /// give the countdown its chance to notice.
    /// </summary>
    [Fact]
    public void EventCountdown_SpanOver_ClearsTheLabel_HidesTheButtonOnceNoEventRuns()
    {
        var clock = new MovableServerClock { UtcNow = new DateTime(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc) };
        CNetworkManager.Instance.UseServerTimeClock(clock);
        GolfGame.Game.Quests.MultiEventManager.Instance.SetEventInfos([new() { EventID = 1, EventType = EEventType.Normal, State = EEventState.Running, StartTime = clock.UtcNow.AddDays(-1), EndTime = clock.UtcNow.AddSeconds(0.5) }]);
        // Replaced before the lobby opens, so the opening and the countdown work with these parts.
        // They start inactive, which makes the button's later ActiveSelf meaningful.
        Top.m_btnEvent = Part("Event");
        Top.m_objEventTimer = Part("EventTimer");
        Top.m_labelEventLeftTime = UITemplateParts.Label(Top.m_objEventTimer.Transform, "Left", "", 16, default, 1);
        OpenLobby();
        Top.OnMainTopActive(Tab.Home);
        Assert.True(Top.m_btnEvent.ActiveSelf);
        Assert.True(Top.IsEventCountdownRunning);

        // Two seconds on is past the end at 0.5 seconds, so no event is running when the countdown
        // next looks.
        clock.UtcNow = clock.UtcNow.AddSeconds(2);
        Tick(130);

        Assert.Equal(string.Empty, Top.m_labelEventLeftTime.Text);
        Assert.False(Top.m_btnEvent.ActiveSelf);
        Assert.False(Top.IsEventCountdownRunning);
    }

    /// <summary>
    /// The clock stands still in the middle of the event's two days, so the event runs throughout
    /// and being seen is the one thing that changes.
    /// </summary>
    [Fact]
    public void EventButton_ItsBadgeBeatsWhileAnEventIsUnseenToday_AndRestsOnceSeen()
    {
        var clock = new MovableServerClock { UtcNow = new DateTime(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc) };
        CNetworkManager.Instance.UseServerTimeClock(clock);
        var info = new CEventInfo { EventID = 7, EventType = EEventType.Normal, State = EEventState.Running, StartTime = clock.UtcNow.AddDays(-1), EndTime = clock.UtcNow.AddDays(1) };
        var events = GolfGame.Game.Quests.MultiEventManager.Instance;
        events.SetEventInfos([info]);
        OpenLobby();
        Top.OnMainTopActive(Tab.Home);

        Top.SetRefreshBadge();
        Assert.True(Top.m_objEventBadge!.ActiveSelf);
        Assert.True(Top.m_aniEvent!.IsStatePlaying(LobbyTemplates.EventNotiClip));

        // Marks the event as seen for the day. The bar is then refreshed explicitly, as the
        // badge's state and clip are set from SetRefreshBadge.
        events.SetDayNoti(info);
        Top.SetRefreshBadge();
        Assert.False(Top.m_objEventBadge.ActiveSelf);
        Assert.False(Top.m_aniEvent.IsStatePlaying(LobbyTemplates.EventNotiClip));
        Assert.True(Top.m_aniEvent.IsStatePlaying(LobbyTemplates.EventNormalClip));
    }

    /// <summary>
    /// Works on the bar as the constructor built it, without opening the lobby. The path holds a
    /// single entry, and that entry is already waiting to be collected, so nothing comes after it.
    /// </summary>
    [Fact]
    public void CareerPath_NoNextReward_TheCollectableTakesTheNextOnesPlace()
    {
        Assert.True(CReferenceManager.Instance.RegistRefCareerPath([new CRefCareerPath { ID = 3, requireTrophies = 10, rewardType = 0 }]));
        // The entry goes into the data manager's list as well as the reference tables. Single
        // throws if the tables held another entry, which would also spoil the case of having no
        // next reward.
        GolfGame.Game.RefData.DataManager.Instance.m_listCareerPath.Add(CReferenceManager.Instance.GetRefCareerPaths().Values.Single());
        GolfGame.Game.Chests.RewardManager.Instance.SetCareerPathInfos(new() { CareerPathInfos = [new Galloran.Shared.CCareerPathInfo { CareerID = 3, ItemType = Galloran.Shared.EItemType.Coin }] });
        Top.m_objNextReward = Part("Next");
        // An unmistakable position: the collectable can end up at (11, 22) only by being moved to
        // the next reward's place.
        Top.m_objNextReward.Transform.LocalPosition = new Vector3(11f, 22f, 0f);
        Top.m_objCollectableReward = Part("Collectable");
        Top.m_objNextNoti = Part("NextNoti");
        Top.m_trRewardPos2 = Part("Pos2").Transform;

        Top.RefreshCareerInfo();

        Assert.True(Top.m_objCollectableReward.ActiveSelf);
        Assert.False(Top.m_objNextNoti.ActiveSelf);
        Assert.Equal(new Vector3(11f, 22f, 0f), Top.m_objCollectableReward.Transform.LocalPosition);
    }

    [Fact]
    public void TrophyBlock_EndsBeforeTheCollectableRewardsSecondPlace()
    {
        OpenLobby();

        var trophy = Top.m_TrophyInfo!;
        var count = trophy.m_labelTrophy!;
        // Positions are centres, so a right edge is the centre plus half the width. The label
        // hangs under the trophy block, so both offsets are added.
        float countRight = trophy.Transform.LocalPosition.X + count.Transform.LocalPosition.X + count.Width / 2f;
        // Takes the back as centred on the trophy block, since its own offset is not added. Like
        // the sum above, it can be compared with the reward's place only while the block and that
        // place share a parent.
        float blockRight = trophy.Transform.LocalPosition.X + trophy.Transform.Find("Back")!.SceneObject.GetComponent<UIWidget>()!.Width / 2f;
        var collectable = Top.m_objCollectableReward!.GetComponent<UIWidget>()!;
        float rewardLeft = Top.m_trRewardPos2!.LocalPosition.X - collectable.Width / 2f;

        Assert.True(Math.Max(countRight, blockRight) <= rewardLeft, $"the trophies end at {Math.Max(countRight, blockRight)}, the reward begins at {rewardLeft}");
    }

    /// <summary>
    /// The expected text goes through the same formatter with 99999, so the test fixes the cap and
    /// not the way the number is written.
    /// </summary>
    [Fact]
    public void Trophies_Over99999_ShowCapped()
    {
        OpenLobby();

        Top.m_TrophyInfo!.SetTrophy(123456);

        Assert.Equal(UIUtility.NumToString(99999, 5, true), Top.m_TrophyInfo.m_labelTrophy!.Text);
    }

    /// <summary>
    /// PlayAnimation returns how long the caller has to wait: 0 without a player and clip,
    /// otherwise the clip's length. The animation event is raised by hand, and the callback must
    /// receive the widget itself.
    /// </summary>
    [Fact]
    public void TrophyWidget_WithoutAClip_PlaysNothing_WithOne_ItsLength_TheEventCallsBack()
    {
        OpenLobby();
        var trophy = Top.m_TrophyInfo!;
        Assert.Equal(0f, trophy.PlayAnimation());

        trophy.m_Animation = trophy.SceneObject.AddComponent<GolfGame.Engine.Animation.ClipPlayer>();
        trophy.m_Clip = new GolfGame.Engine.Animation.AnimationClip("Gain", 0.8f);
        UITrophyInfo? called = null;
        trophy.SetEffectAnimationCallback(w => called = w);

        Assert.Equal(0.8f, trophy.PlayAnimation());
        trophy.EffectAnimationEvent();
        Assert.Same(trophy, called);
    }

    [Fact]
    public void TrophyLabel_CountsFromPrevToDest_FirstValueAtOnce()
    {
        OpenLobby();
        var trophy = Top.m_TrophyInfo!;

        trophy.LabelAnimation(100, 1100, 1f);
        // Read before any tick, so the starting value must be written by the call itself. The 70
        // ticks that follow outlast the one-second count.
        Assert.Equal("100", trophy.m_labelTrophy!.Text);
        Tick(70);

        Assert.Equal("1,100", trophy.m_labelTrophy.Text);
    }

    // gain effect seconds | delayed sounds
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.3f, 0)]
    public void GainEffect_LongerThanTheSoundDelay_PlaysItsSoundOnce_CountsToTheNewAmount(float seconds, int sounds)
    {
        // The cases lie on both sides of the sound's delay: an effect of 0.5 seconds still plays
        // it, one of 0.3 does not. The number still has to reach the new amount in all three.
        var account = GolfGame.Game.Account.GolfAccountManager.Instance;
        account.SetMoneyInfo(1000, 50, 5);
        OpenLobby();
        // Keeps 5 as the amount to count from. It has to come before the new amount is set, or
        // there would be no difference to count.
        account.SetPrevCurrency();
        account.SetMoneyInfo(1000, 50, 25);
        Top.m_CounterSeconds = seconds;
        Top.m_DealyEffectSound = GolfGame.Engine.Audio.AudioClip.Silence("Gain", 0.2f);

        Top.PlayButtonEffect(ECostType.Credit);
        Tick();
        Assert.Equal("5", Top.m_Credit!.Text);
        Tick(80);

        // The exact count also catches a sound started twice.
        Assert.Equal(sounds, Speaker.Started.Count(c => c == "Gain"));
        Assert.Equal("25", Top.m_Credit.Text);
    }

    /// <summary>
    /// The lobby is opened twice. The first opening settles the bar at 1,000 coins, and the second
    /// one sees the gain; closing everything in between makes it a real opening.
    /// </summary>
    [Theory]
    // social popup just shown | sponsor reward level rose (never here) | the coins count up
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Opening_WithACoinGain_CountsUp_UnlessTheSocialPopupWasJustShown(bool social, bool countsUp)
    {
        var account = GolfGame.Game.Account.GolfAccountManager.Instance;
        account.SetMoneyInfo(1000, 50, 5);
        OpenLobby();
        Manager.CloseAll();
        Tick(2);
        // A match: the values of before are kept, the coins rise.
        account.SetPrevItemInfo();
        account.SetMoneyInfo(3000, 50, 5);
        GolfGame.Game.Social.FriendManager.Instance.m_isSocialPopupExposed = social;

        OpenLobby();

        Assert.Equal(countsUp, Top.m_EffectCoin!.ActiveSelf);
        // The request to show the gain is used up by the opening in both cases, so a later opening
        // does not repeat it. Skipping the effect does not hold back the amount, which ends at
        // 3,000 either way.
        Assert.False(account.IsCurrecyDirection);
        Tick(80);
        Assert.Equal("3,000", Top.m_Coin!.Text);
    }

    // A gain effect plays around its own counter: the player's name beside the coins and the counters' captions stay
    // uncovered while it shows, however long the name.
    [Theory]
    [InlineData(ECostType.Coin)]
    [InlineData(ECostType.Cash)]
    [InlineData(ECostType.Credit)]
    public void GainEffect_LeavesTheNameAndTheCaptionsUncovered(ECostType costType)
    {
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        var account = GolfGame.Game.Account.GolfAccountManager.Instance;
        // A long name, set before the lobby opens, so the space beside the coin counter is as
        // tight as the test needs.
        account.SetNick("SampleGolfer12", 0, null);
        account.SetMoneyInfo(1000, 50, 5);
        OpenLobby();
        account.SetPrevItemInfo();
        // Only the currency of the case rises.
        account.SetMoneyInfo(costType == ECostType.Coin ? 3000 : 1000, costType == ECostType.Cash ? 80 : 50, costType == ECostType.Credit ? 9 : 5);

        Top.PlayButtonEffect(costType);
        Tick();

        var effect = costType switch { ECostType.Coin => Top.m_EffectCoin, ECostType.Cash => Top.m_EffectGold, _ => Top.m_EffectCredit };
        Assert.True(effect!.ActiveSelf);
        // Looks only for covered text inside the top bar. The single tick before it keeps the
        // effect on screen while the check runs.
        Assert.Empty(GameScreenCheck.Run(Host, "home").Where(f => f.Rule == UIScreenRule.TextCovered && f.Path.StartsWith("PanelMainTop/", StringComparison.Ordinal)).Select(f => f.ToString()));
    }

    // kingdom open from (the player has unlocked stage 1) | arena locked | kingdom lives shown | arena hearts shown
    [Theory]
    [InlineData(1, false, true, true)]
    [InlineData(2, true, false, false)]
    public void ShopTab_ShowsTheKingdomLivesOnceTheKingdomOpens_TheArenaHeartsOnceTheArenaDoes(int kingdomFrom, bool arenaLocked, bool lives, bool hearts)
    {
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Config(("KingdomOpenMaxUnlockedStage", kingdomFrom.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // Four lives now: full in 30 minutes with a life every 30.
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Lives(1, 30);
        GolfGame.Game.Tests.Modes.ArenaStates.Config(("ArenaOpenMaxUnlockedStage", arenaLocked ? "2" : "1"));
        GolfGame.Game.Tests.Modes.ArenaStates.Hearts(2, 90);
        OpenLobby();
        // The counters are shown and hidden through the parents of their labels, so it is the
        // parents' state that is read.
        var back = (Top.m_KingdomLife!.Transform.Parent!.SceneObject, Top.m_ArenaTicket!.Transform.Parent!.SceneObject);
        Assert.False(back.Item1.ActiveSelf || back.Item2.ActiveSelf);

        Click(TemplateManager.panelMainLeft!.m_dicTabs[Tab.Shop]);

        Assert.Equal((lives, hearts), (back.Item1.ActiveSelf, back.Item2.ActiveSelf));
        // Holds in both cases: the numbers are filled in even while their counters stay hidden.
        Assert.Equal(("4", "2"), (Top.m_KingdomLife.Text, Top.m_ArenaTicket.Text));
        Click(TemplateManager.panelMainLeft.m_dicTabs[Tab.Home]);
        Assert.False(back.Item1.ActiveSelf || back.Item2.ActiveSelf);
    }

    [Fact]
    public void ProfileBlock_Click_OpensTheCareerPath()
    {
        OpenLobby();

        Click(Top.m_Profile!.SceneObject);

        Assert.True(TemplateManager.panelPopupCareerPath!.IsActive);
    }

    /// <summary>
    /// Time stands still until a test sets it. Give it a value before use, because the default is
    /// the smallest DateTime, and taking a day from that throws.
    /// </summary>
    private sealed class MovableServerClock : VORN.Engine.NetworkCommon.INetClock
    {
        public DateTime UtcNow { get; set; }
    }
}
