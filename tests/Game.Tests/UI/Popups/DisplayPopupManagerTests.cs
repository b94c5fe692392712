/*
 * Tests the queue that shows due popups one after another. ExecuteDisplayingPopups asks the
 * sources what is due at a CheckPosition, queues a DisplayData for each popup and starts the
 * DisplayPopups routine, which opens one, waits for it to close, moves on in a later frame and
 * finally runs the callback. ScriptedSources stands between the manager and the game, answering
 * from fields that a test sets and noting what was opened. Tests close a popup with OutNow and
 * then call Frame to let the routine advance. The manager, the panels and the account are shared
 * objects reached through their own accessors, not built here.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;
using static GolfGame.Game.Social.RankingManager;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI.Popups;

public class DisplayPopupManagerTests : HostedTest
{
    private readonly ScriptedSources _sources = new();
    private readonly DisplayPopupManager _manager;
    private int _callbacks;

    public DisplayPopupManagerTests()
    {
        // The manager comes from its shared accessor, so its sources are swapped before a test
        // body runs. xUnit builds a new test object per case, which starts the callback count and
        // the scripted answers afresh.
        _manager = DisplayPopupManager.Instance;
        _manager.Sources = _sources;
    }

    /// <summary>
    /// Answers queries from its public fields and logs the opening calls in Opened. Anything not
    /// overridden falls through to the real sources, and two of the opening overrides also call
    /// their base after logging.
    /// </summary>
    private sealed class ScriptedSources : DisplayPopupSources
    {
        public readonly Dictionary<RankingEventType, List<RankingEvent>> Events = new();
        public List<MainOfferInfo> Login = new();
        public List<MainOfferInfo> Home = new();
        public bool Direct;
        public bool Sponsor;
        public int Season;
        public override bool IsSponsorDisplayedAtPanelMain() => Sponsor;
        public override int KingdomSeasonEndedWithRecord() => Season;
        public ClanManager.ClanBonusRoadResult? Bonus;
        public List<CClanRequestToJoinInfo> Requests = new();
        public string Tag = string.Empty;
        public bool Interstitial;
        public override bool IsInterstitialCheck() => Interstitial;
        public int Clan;

        /// <summary>
        /// Reading consumes: matching events leave the dictionary, so a second run at the same
        /// position does not queue them again. The mask may combine several types, and any shared
        /// bit is a match.
        /// </summary>
        public override List<RankingEvent> TakeRankingEvents(RankingEventType mask)
        {
            var taken = new List<RankingEvent>();
            // The keys are copied to a list first because the loop removes entries from the same
            // dictionary.
            foreach (var key in Events.Keys.Where(k => (k & mask) != 0).ToList())
            {
                taken.AddRange(Events[key]);
                Events.Remove(key);
            }
            return taken;
        }

        public override List<MainOfferInfo> LoginOffers() => Login;
        public override List<MainOfferInfo> HomeOffers() => Home;
        public override string ClanInviteTag() => Tag;
        public override int ClanID() => Clan;
        /// <summary>
        /// Unlike the ranking events, this result stays set after being taken, until a test changes
        /// the field.
        /// </summary>
        public override ClanManager.ClanBonusRoadResult? TakeClanBonusResult() => Bonus;
        public override List<CClanRequestToJoinInfo> ClanJoinRequests() => Requests;

        /// <summary>What the queue opened through these sources, in order.</summary>
        public List<string> Opened { get; } = [];

        /// <summary>
        /// The return value tells the manager whether a popup was opened; false lets it carry on as
        /// if none was due.
        /// </summary>
        public override bool OpenPayBackPackPopup()
        {
            if (!Direct)
                return false;
            Opened.Add("direct");
            return true;
        }

        public override void OpenKingdomSeasonEndNotice() => Opened.Add("kingdomSeasonEnd");

        public override void OpenInterstitialOrLuckyBox(bool isPopupActive)
        {
            // Logs which choice the manager offered: with a popup already active the lucky box is
            // ruled out, so the two cases get different names.
            Opened.Add(isPopupActive ? "interstitial" : "interstitial-or-luckybox");
            base.OpenInterstitialOrLuckyBox(isPopupActive);
        }

        public override void UpdateClanMedal(int medalID)
        {
            Opened.Add("UpdateClanMedal:" + medalID);
            base.UpdateClanMedal(medalID);
        }
    }

    private void Frame() => Host.Tick(1f / 30f);

    /// <summary>
    /// Starts a series whose end is counted in _callbacks, so a test can tell a callback that ran
    /// twice from one that ran once.
    /// </summary>
    private void Run(CheckPosition position, bool clear = true) => _manager.ExecuteDisplayingPopups(position, clear, () => _callbacks++);

    [Fact]
    public void Queue_ThreeEntries_ShowOneAfterAnotherOnlyAfterTheFrameThePreviousClosed()
    {
        _sources.Events[RankingEventType.Entry] = [new RankingEntryEvent { type = RankingEventType.Entry, rank = 1 }, new RankingEntryEvent { type = RankingEventType.Entry, rank = 2 }];
        long pid = GolfAccountManager.Instance.PID;
        // The player's own record climbs from rank 2 to 1, while the other belongs to a different
        // PID and has no previous rank.
        var group = new CTournamentSeasonRankingRecordInfo_V4
        {
            RankingType = ERankingType.Tournament,
            RankingRecordInfos = [new CTournamentRecordInfo_V4 { PID = pid, Rank = 1, PrevRank = 2 }, new CTournamentRecordInfo_V4 { PID = pid + 1, Rank = 2 }],
        };
        _sources.Events[RankingEventType.RiseRank] = [new RankingPromotionEvent { type = RankingEventType.RiseRank, rank_type = ERankingType.Tournament, tournamentRecord = group, arg = 50 }];
        // Both entry events share this one panel, so the second showing is seen as the same object
        // becoming active again.
        var entry = _manager.Popup<GolfGame.Game.Social.PanelPopupRankingEntry>();
        var rankup = _manager.Popup<GolfGame.Game.Modes.PanelPopupTournamentRankup>();

        Run(CheckPosition.GameResult);
        // The first popup opens inside Run, before any frame has passed.
        Assert.True(entry.IsActive && entry.m_isInResult);
        Frame();
        Assert.True(entry.IsActive);

        entry.OutNow();
        // Closing does not open the next popup by itself; the routine notices in the following
        // frame.
        Assert.False(entry.IsActive);
        Frame();
        Assert.True(entry.IsActive && entry.m_isInResult);
        Assert.False(rankup.IsActive);

        entry.OutNow();
        Frame();
        Assert.True(rankup.IsActive);
        Assert.Equal("Tournament_RankUp", rankup.TitleTerm);
        Assert.Equal([1, 2], rankup.m_listData.Select(r => r!.Rank));
        // The last popup is still open, so the series has not ended and the callback must wait.
        Assert.Equal(0, _callbacks);

        rankup.OutNow();
        Frame();
        Assert.Equal(1, _callbacks);
        Assert.Null(_manager.m_activatedData);
    }

    [Theory]
    [InlineData(CheckPosition.GameResult, true)]
    [InlineData(CheckPosition.Ranking, false)]
    public void RankingEntry_InResultOnlyForTheGameResultPosition(CheckPosition position, bool inResult)
    {
        // Ranking results reach the Ranking position; entries reach it only through a routine started for it.
        _manager.m_queuePopups.Enqueue(new DisplayData { panel = _manager.Popup<GolfGame.Game.Social.PanelPopupRankingEntry>(), data = new RankingEntryEvent { type = RankingEventType.Entry, rank = 3 }, type = DisplayDataType.RankingEntryAndRise });
        // Starts the routine directly on the hand-filled queue, skipping the collecting step. The
        // in-result flag must then come from the position given here, as the event data is the
        // same in both cases.
        _manager.StartRoutine(_manager.DisplayPopups(position));

        var entry = _manager.Popup<GolfGame.Game.Social.PanelPopupRankingEntry>();
        Assert.True(entry.IsActive);
        Assert.Equal(inResult, entry.m_isInResult);
    }

    [Fact]
    public void AfterCloseAction_EndsTheSeries_RunsTheActionThenTheCallbackOnce()
    {
        var request = _manager.Popup<PanelPopupRequestToJoin>();
        _sources.Requests = [new CClanRequestToJoinInfo { PID = 1, State = EClanRequestToJoinState.RequestToJoin }, new CClanRequestToJoinInfo { PID = 2, State = EClanRequestToJoinState.RequestToJoin }, new CClanRequestToJoinInfo { PID = 3, State = EClanRequestToJoinState.RequestToJoin }];
        var log = new List<string>();

        _manager.ExecuteDisplayingPopups(CheckPosition.Clan, true, () => log.Add("callback"));
        // The first request is already on show and has left the queue, so two waiting plus one
        // showing make three.
        Assert.Equal(3, _manager.m_queuePopups.Count + 1);
        Assert.Equal(1, request.RequestData?.PID);
        // An action set to follow the close takes the player elsewhere in the flow, so requests 2
        // and 3 are dropped instead of shown, and the action runs ahead of the callback.
        request.SetEventAfterOut(() => log.Add("after"));
        request.OutNow();
        Frame();
        // A further frame would expose a second callback or a request that was still waiting.
        Frame();

        Assert.Equal(["after", "callback"], log);
        Assert.False(request.IsActive);
        Assert.Empty(_manager.m_queuePopups);
    }

    [Fact]
    public void EmptyPayloads_ArePassedOverWithoutDelay_AndTheCallbackRunsOnce()
    {
        var division = _manager.Popup<GolfGame.Game.Social.PanelPopupDivisionResult>();
        var invite = _manager.Popup<PanelPopupClanClosedJoin>();
        _manager.m_queuePopups.Enqueue(new DisplayData { panel = division, data = (0, 0) });
        _manager.m_queuePopups.Enqueue(new DisplayData { panel = invite, data = string.Empty });
        _manager.m_queuePopups.Enqueue(new DisplayData { panel = null });
        // Set by hand because starting the routine directly bypasses ExecuteDisplayingPopups,
        // which otherwise receives the callback.
        _manager.m_callback = () => _callbacks++;

        _manager.StartRoutine(_manager.DisplayPopups(CheckPosition.Home));

        // No frame has run: the zero pair, the empty string and the missing panel are all passed
        // over within the starting call.
        Assert.False(division.IsActive);
        Assert.False(invite.IsActive);
        Assert.Equal(1, _callbacks);
    }

    private static MainOfferInfo Normal(int product) =>
        new() { NormalOffer = new() { ProductID = product }, OfferType = CommonDefine.MainOfferType.Normal };

    [Fact]
    public void Home_LoginOfferDue_QueuesOnlyIt_DirectPopupsWaitForAnotherVisit()
    {
        _sources.Login = [Normal(7)];
        _sources.Direct = true;

        Run(CheckPosition.Home);

        // A login offer takes the whole visit, so the direct popup is not even tried although its
        // source is ready.
        Assert.DoesNotContain("direct", _sources.Opened);
        var offer = _manager.Popup<PanelPopupOffer>();
        Assert.Equal(PanelPopupOffer.OpenOfferTypes.Home, offer.m_ShopOfferType);
        // The panel receives the very list the source returned, and login offers are shown under
        // the Home offer type.
        Assert.Same(_sources.Login, offer.m_HomeOfferInfo);
        Assert.True(GolfAccountManager.Instance.IsLoginPopupExposed);
    }

    [Fact]
    public void HomeOffer_RaisesTheCountOncePerShowing_AndRecordsEachProductOnce()
    {
        // Three offers in one showing: product 7 appears twice and 8 comes from the purchase
        // condition part. The count rises by 1, not 3, and the recorded products are 7 and 8.
        _sources.Home = [Normal(7), Normal(7), new MainOfferInfo { PurchaseConditionOffer = new() { ProductID = 8 }, OfferType = CommonDefine.MainOfferType.PurchaseCondition }];
        var account = GolfAccountManager.Instance;
        int before = account.HomePopupCount;

        Run(CheckPosition.Home);

        Assert.Equal(before + 1, account.HomePopupCount);
        Assert.Equal([7, 8], account.ExposedHomePopupProductIDList);
        Assert.True(account.IsPurchaseConditionOfferExposed);
    }

    [Fact]
    public void WeeklyLeagueResultWithGift_QueuesResultDivisionAndRewardInOrder()
    {
        // One event fans out into three popups: the result itself, a division popup for the move
        // from 2 to 3, and a reward for the gift.
        _sources.Events[RankingEventType.RankingResult] = [new RankingResultEvent(new GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2 { DivisionID = 2, CurDivisionID = 3, GiftID = 99 }) { rank_type = ERankingType.WeeklyLeague }];

        Run(CheckPosition.Ranking);

        Assert.Equal(DisplayDataType.RankingResult, _manager.m_activatedData?.type);
        // Two remain here because the result is already on show and is held in m_activatedData.
        Assert.Equal([DisplayDataType.RankingResult_Sub_DivisionResult, DisplayDataType.RankingResult_Sub_Reward], _manager.m_queuePopups.Select(d => d.type));
    }

    [Fact]
    public void ChampionsWithMedal_QueuesResultAndCrown_ACrownForAMissingClanShowsRankZero()
    {
        _sources.Clan = 5;
        // The player's clan is 5 but the records list only clan 9, so no rank or date can be found
        // for the crown.
        var record = new GS2CProtocolData.CNotifyClanLeagueChampionsSeasonResultInfo { MedalID = 4, ClanLeagueChampionsRankingRecordInfos = [new CClanLeagueChampionsRankingRecordInfo { ClanID = 9, Rank = 1 }] };
        _sources.Events[RankingEventType.RankingResult_ClanChampions] = [new ClanChampionsLeagueRankingResultEvent(record) { rank_type = ERankingType.Max }];
        _sources.Requests = [new CClanRequestToJoinInfo { State = EClanRequestToJoinState.RequestToJoin }];

        Run(CheckPosition.Clan);
        // A champions result does not hold back join requests, unlike the league and bonus
        // results.
        Assert.Equal([DisplayDataType.RankingResult_Sub_ClanChampions_Medal, DisplayDataType.ClanRequestToJoin], _manager.m_queuePopups.Select(d => d.type));
        _manager.Popup<PanelPopupClanChampionsResult>().OutNow();
        Frame();

        var crown = _manager.Popup<PanelPopupClanChampionsCrown>();
        // The crown still opens with medal 4, falling back to rank 0 and the default date.
        Assert.Equal((4, 0, default(DateTime)), crown.LastShown);
        Assert.True(crown.IsActive);
        Assert.Contains("UpdateClanMedal:4", _sources.Opened);
    }

    /// <summary>
    /// Either result alone is enough to hold back the join requests.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Clan_JoinRequestsOnlyWithoutLeagueOrBonusResult(bool league, bool bonus)
    {
        if (league)
            _sources.Events[RankingEventType.RankingResult_ClanLeague] = [new ClanleagueRankingResultEvent(new GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo())];
        if (bonus)
            _sources.Bonus = new ClanManager.ClanBonusRoadResult();
        _sources.Requests = [new CClanRequestToJoinInfo { State = EClanRequestToJoinState.RequestToJoin }];

        Run(CheckPosition.Clan);

        // The popup on show has left the queue, so it is added back for the check; looking at the
        // queue alone could miss a join request already opened.
        Assert.DoesNotContain(_manager.m_queuePopups.Append(_manager.m_activatedData!), d => d.type == DisplayDataType.ClanRequestToJoin);
    }

    [Fact]
    public void NotClearing_WhileShowing_AddsBehindAndReplacesTheCallback()
    {
        _sources.Events[RankingEventType.RankingResult_ClanLeague] = [new ClanleagueRankingResultEvent(new GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo())];
        Run(CheckPosition.Clan);
        var league = _manager.Popup<PanelPopupClanLeagueResult>();
        Assert.NotNull(league.m_result);

        _sources.Bonus = new ClanManager.ClanBonusRoadResult { SeasonNum = 3 };
        // The league event was consumed by the first run, so this adds just the bonus behind the
        // open popup. Passing null replaces the counting callback, which is why the count is still
        // 0 after both have closed.
        _manager.ExecuteDisplayingPopups(CheckPosition.Clan, false, null);
        league.OutNow();
        Frame();

        var bonus = _manager.Popup<PanelPopupClanBonusRoadResult>();
        Assert.Equal((true, 3), (bonus.IsActive, bonus.m_result?.SeasonNum));
        bonus.OutNow();
        Frame();
        Assert.Equal(0, _callbacks);
        Assert.Null(_manager.m_activatedData);
    }

    [Fact]
    public void NothingToQueue_RunsTheCallbackBeforeReturning()
    {
        Run(CheckPosition.StageSelect);

        Assert.Equal(1, _callbacks);
        // With nothing due, the callback runs within the call and no routine is left waiting for a
        // frame.
        Assert.Equal(0, _manager.RunningRoutineCount);
    }

    [Fact]
    public void SponsorPopup_OpensOncePerInstallation_KingdomSeasonEndOncePerSeason()
    {
        _sources.Sponsor = true;
        var sponsor = TemplateManager.panelPopupGoSponsor!;
        Run(CheckPosition.Home);
        Assert.True(sponsor.IsActive);
        sponsor.OutNow();
        // The source still says the sponsor popup is due, so its absence now comes from what the
        // first showing stored.
        Run(CheckPosition.Home);
        Assert.False(sponsor.IsActive);

        _sources.Season = 3;
        // Season 3 is offered twice but opens one notice, and season 4 opens another, since the
        // last season shown is kept in the settings and compared.
        Run(CheckPosition.Home);
        Run(CheckPosition.Home);
        _sources.Season = 4;
        Run(CheckPosition.Home);

        Assert.Equal(["kingdomSeasonEnd", "kingdomSeasonEnd"], _sources.Opened);
        Assert.False(sponsor.IsActive);
        Assert.Equal(4, Host.Settings.GetInt(DisplayPopupManager.KeyExposedEndPopupSeason));
    }

    [Fact]
    public void DirectPopupOpened_KeepsTheLuckyBoxAway()
    {
        _sources.Sponsor = true;
        _sources.Interstitial = true;

        Run(CheckPosition.Home);

        Assert.True(TemplateManager.panelPopupGoSponsor!.IsActive);
        // The opened sponsor popup is reported as active, which leaves the interstitial as the
        // sole choice.
        Assert.Equal(["interstitial"], _sources.Opened);
    }

    [Fact]
    public void RatePrompt_NotDueWithoutTheStoreRatingSwitchedOn()
    {
        Assert.False(_manager.GetRatePopUpEvent());
        Assert.Empty(_manager.m_queuePopups);
    }

    [Fact]
    public void RatePrompt_SwitchedOn_TheHomeQueueOpensTheRatingPopupWithItsQuestion()
    {
        // The registration is asserted because a config that failed to load would look just like a
        // prompt that is not due.
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefCommonConfig([new VORN.ReferenceTable.CRefCommonConfig { name = "StoreRateOnOff", value = "2" }]));

        Run(CheckPosition.Home);
        Frame();
        Frame();
        Frame();

        var rate = TemplateManager.panelPopupRate!;
        Assert.True(rate.IsActive);
        Assert.Same(rate, _manager.Popup<GolfGame.Game.Startup.PanelPopupRate>());
        // Of the three sections, the base one with the first question is visible, while the forum
        // and reward sections stay hidden.
        Assert.Equal((true, false, false), (rate.objBase!.ActiveSelf, rate.objForum_Rate!.ActiveSelf, rate.objRateReward!.ActiveSelf));
        Assert.Equal(LocalizeUtility.Localize("StoreRatePopup1_body"), rate.labelBase!.Text);
    }

    /// <summary>
    /// The cool-down is counted in minutes: with 4320 set, a prompt closed 4319 minutes ago stays
    /// away and one closed 4321 minutes ago returns. The exact limit is not pinned.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(4319, false)]
    [InlineData(4321, true)]
    public void RatePrompt_ClosedUnanswered_ComesBackOnlyAfterItsCoolDown(int minutesSinceClosed, bool due)
    {
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefCommonConfig(
        [
            new VORN.ReferenceTable.CRefCommonConfig { name = "StoreRateOnOff", value = "2" },
            new VORN.ReferenceTable.CRefCommonConfig { name = "StoreRateReactiveCoolTime", value = "4320" },
        ]));
        var account = GolfAccountManager.Instance;
        // Despite its name, this holds the moment the prompt was closed, not the time of the next
        // try. It is taken from the account's own clock, so the elapsed minutes are exact.
        account.RatePopUpReviewRetryTime = account.DetailServices.LocalNow.AddMinutes(-minutesSinceClosed);

        Assert.Equal(due, _manager.GetRatePopUpEvent());
    }

    /// <summary>
    /// A positive count passes through unchanged, while a negative one, such as -2, reads as no
    /// streak.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(-2, 0)]
    public void LinkInvitation_ReadsTheAccountsWinStreak_FromItsStageRecords(int noticed, int streak)
    {
        GolfAccountManager.Instance.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { StreakCnt = noticed });

        // Uses the real sources instead of the scripted ones, as the path from the account's stage
        // records to the answer is what is being tested.
        Assert.Equal(streak, new DisplayPopupSources().CurrentWinStreak());
    }
}
