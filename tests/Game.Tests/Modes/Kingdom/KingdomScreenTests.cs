/*
 * Drives the kingdom's screens without a server and checks what a player would read, tap or send.
 * A test first stores season, participation, ranking or lives through KingdomFixture or the
 * manager, then calls SetUI, SetData or PlayPopup, and last compares label texts, active flags and
 * sent messages. That order matters, because the widgets draw from the stored state when they are
 * called. Popups come from TemplateManager, while the stage card is built by hand. Time stands
 * still unless a test moves the server clock or the ranking page's device clock, and frames run
 * only through the Tick calls.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.ReferenceTable;
using Notice = GolfGame.Game.Modes.PanelPopupKingdomNotice.KingdomNoticeType;

namespace GolfGame.Game.Tests.Modes.Kingdom;

/// <summary>The kingdom's card, notice, popup, ranking, division overview and profile widgets over the sample terms.</summary>
public sealed class KingdomScreenTests : KingdomScene
{
    /// <summary>
    /// The base constructor has already set the clock, the player, the configuration and the texts
    /// when this adds four divisions. Tests that depend on a cap, a life gift or another number of
    /// divisions call Divisions again before they touch a widget.
    /// </summary>
    public KingdomScreenTests() => KingdomFixture.Divisions(4);

    /// <summary>
    /// Builds a card outside the lobby. The view roots are attached before OnAwake is called by
    /// hand, and nothing is drawn until the test calls SetUI, so state stored between the two still
    /// counts.
    /// </summary>
    private PanelSelectStageKingdomSlot NewCard()
    {
        var root = new SceneObject(Host, "Card");
        var card = root.AddComponent<PanelSelectStageKingdomSlot>();
        KingdomTemplates.AddCardRoots(card, root.Transform);
        card.OnAwake();
        card.m_isCenter = true;
        return card;
    }

    // opening stage | joined | division cap | points | view | point text | gauge | lock shown
    [Theory]
    [InlineData(1, true, 300, 150, "150/300", 0.5f, false)]
    [InlineData(1, true, 0, 150, "150", 0f, false)]
    [InlineData(1, true, 300, 450, "450/300", 1f, false)]
    [InlineData(1, false, 300, 0, "0/300", 0f, false)]
    [InlineData(99, false, 300, 0, "0/300", 0f, true)]
    public void Card_Entry_PointsTowardTheCap_TheLockBelowTheOpeningStage(int openStage, bool joined, int cap, int points, string text, float gauge, bool locked)
    {
        // This overrides the opening stage alone. With 1 the card is open; with 99 the player is
        // below it, and the lock text must quote that same number.
        KingdomFixture.Config(("KingdomOpenMaxUnlockedStage", openStage.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The cap is the right-hand figure and the gauge's divisor. 150 of 300 gives 0.5; 450 of
        // 300 keeps its text but the gauge stops at 1; a cap of 0 drops the "/cap" part and leaves
        // the gauge at 0 instead of dividing by zero.
        KingdomFixture.Divisions(4, cap);
        KingdomFixture.Season(ERankingSeasonState.Running);
        if (joined)
            KingdomFixture.Joined(1, points);
        var card = NewCard();

        card.SetUI();

        Assert.Equal("Enter", card.ShownView);
        Assert.Equal((text, gauge, locked), (card.labelEnterPoint!.Text, card.gaugeBarEnterPoint!.Value, card.objLock!.ActiveSelf));
        if (locked)
            Assert.Equal("Unlocks at stage 99", card.labelBtnLock!.Text);
    }

    /// <summary>
    /// The season is running, so the stage alone stands in the way. The tap goes straight to the
    /// click handler, which must refuse by itself: no participation request goes out and the popup
    /// stays closed.
    /// </summary>
    [Fact]
    public void Card_Locked_TheEnterButtonDoesNothing()
    {
        KingdomFixture.Config(("KingdomOpenMaxUnlockedStage", "99"));
        KingdomFixture.Season(ERankingSeasonState.Running);
        var card = NewCard();
        card.SetUI();

        card.OnClickFunction(card.btnEnter!);

        Assert.DoesNotContain(C2GSProtocol.ParticipateKingdomSeasonReq, SentMessages.OfCurrentHost.Ids);
        Assert.False(TemplateManager.panelPopupKingdom!.IsActive);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Card_RewardView_TheCloseButtonWithoutParticipation(bool joined, bool enter)
    {
        // The two offsets are hours from now: the season began 48 hours ago and ended 2 hours ago,
        // which puts the card in the reward period.
        KingdomFixture.Season(ERankingSeasonState.GetReward, -48, -2);
        KingdomFixture.Joined(1);
        KingdomFixture.Pass(1, false, (false, null));
        if (!joined)
        {
            // The pass reward left is the stored pass's; the card reads the participation only for its buttons.
            var card0 = NewCard();
            // Takes back the participation stored by Joined above while the season and the pass
            // stay. SetUI then picks no view at all, and ShownView is the empty string.
            Kingdom.SetParticipationInfo(null);
            card0.SetUI();
            Assert.Equal(string.Empty, card0.ShownView);
            return;
        }
        var card = NewCard();

        card.SetUI();

        Assert.Equal("Rewards", card.ShownView);
        Assert.Equal((enter, !enter), (card.btnRewardEnter!.ActiveSelf, card.btnRewardClose!.ActiveSelf));
    }

    /// <summary>
    /// The card has to move on by itself: SetUI is called once at the start, and both later changes
    /// must be picked up by its own refresh while frames run.
    /// </summary>
    [Fact]
    public void Card_ACountdownAtZeroShowsZero_ThenTheNextPhaseWithinASecond()
    {
        // 1.5 / 3600 of an hour is 1.5 seconds to the end. Moving the clock on by 2 seconds passes
        // the end by half a second, so a countdown without a floor would go negative here.
        KingdomFixture.Season(ERankingSeasonState.Running, -24, 1.5 / 3600);
        KingdomFixture.Joined(1);
        var card = NewCard();
        card.SetUI();
        Assert.Equal("Enter", card.ShownView);

        Clock.UtcNow = Clock.UtcNow.AddSeconds(2);
        // Slightly more than a second of frames, so that a refresh made once a second is sure to
        // fall inside it. The server clock is moved separately, by assignment.
        TickSeconds(1.1f);
        Assert.Equal("00:00:00", card.labelEnterLeftTime!.Text);
        KingdomFixture.Season(ERankingSeasonState.End, -24, -2 / 3600d);
        TickSeconds(1.1f);

        Assert.Equal("Close", card.ShownView);
    }

    // type | layout | title | description | rank label | lives label
    [Theory]
    [InlineData(Notice.SeasonStart, 1, "Kingdom season 2", "You start the season in Silver 2. Win matches to climb!", null, null)]
    [InlineData(Notice.Promoted, 1, "Promoted to Silver 2!", "Bigger prizes wait in your new division.", null, null)]
    [InlineData(Notice.Promoted_MAX, 1, "Promoted to Silver 2!", "You reached the top division. Finish in the top 10 for extra rewards.", null, null)]
    [InlineData(Notice.SeasonEnded_RewardOnly, 1, "Season 2 is over", "You finished the season in Silver 2.", null, null)]
    [InlineData(Notice.SeasonEnded_RewardWithRank, 2, "Season 2 is over", "You finished the season in Silver 2 at rank 3 of the top 10.", "3", null)]
    [InlineData(Notice.Promoted_LifeGift, 3, "Promoted to Silver 2!", "Your promotion brings 2 extra lives.", null, "+2")]
    public void Notice_SixTypes_TheirLayoutAndTexts(Notice type, int layout, string title, string desc, string? rank, string? lives)
    {
        // The gift of 2 is the number behind both "2 extra lives" and "+2" in the life gift row.
        // Division 2 of the sample is the "Silver 2" in the texts.
        KingdomFixture.Divisions(4, gift: 2);
        KingdomFixture.Joined(2);
        // Three wins last season are enough for the ordinary season start text. The test below
        // stores two and gets the other text, so the pair marks the border between them.
        Kingdom.SetPrevSeasonWinCount(3);
        KingdomFixture.Ranking((9001, 1), (MyPid, 3));
        var notice = TemplateManager.panelPopupKingdomNotice!;

        notice.SetData(type);

        // All three layout roots are compared together, so a layout left on from another type
        // fails as surely as one that is missing.
        Assert.Equal(new[] { layout == 1, layout == 2, layout == 3 }, new[] { notice.objBase_Type1!.ActiveSelf, notice.objBase_Type2!.ActiveSelf, notice.objBase_Type3!.ActiveSelf });
        Assert.Equal((title, desc), (notice.labelTitle!.Text, notice.labelDesc!.Text));
        if (rank is not null)
            Assert.Equal(rank, notice.labelRank!.Text);
        if (lives is not null)
            Assert.Equal(lives, notice.labelNumLives!.Text);
    }

    [Fact]
    public void Notice_SeasonStart_TheSecondTextBelowTheMinimumWins_OtherTypesChangeNothing()
    {
        KingdomFixture.Joined(1);
        Kingdom.SetPrevSeasonWinCount(2);
        var notice = TemplateManager.panelPopupKingdomNotice!;

        notice.SetData(Notice.SeasonStart);
        Assert.Equal("You start the season in Bronze 1. Win at least the minimum of matches to keep your rank.", notice.labelDesc!.Text);
        // None has no texts of its own. The notice must ignore it and keep the type set by the
        // call before.
        notice.SetData(Notice.None);

        Assert.Equal(Notice.SeasonStart, notice.Type);
    }

    private static PanelPopupKingdom Popup => TemplateManager.panelPopupKingdom!;

    /// <summary>
    /// Opens the popup and runs three frames so that its opening work is done before the test
    /// looks. Season and participation must be stored first. The tutorial key should be set to 1
    /// beforehand by tests with no games played, or the help opens as well.
    /// </summary>
    private void OpenPopup()
    {
        Manager.PlayPopup(Popup, false, UIPopupLevel.Bottom);
        Tick(3);
    }

    // games played before | stored key (null: absent) | help opened | key after
    [Theory]
    [InlineData(0, null, true, 1)]
    [InlineData(0, 0, true, 0)]
    [InlineData(0, 1, false, 1)]
    [InlineData(4, null, false, null)]
    public void Popup_FirstHelp_OnceWhileTheKeyIsAbsent_AgainWhileItHoldsZero_NeverAfterGames(int games, int? key, bool opened, int? after)
    {
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(1);
        Kingdom.OnNotifyKingdomPrevSeasonHistoryInfo(new GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo { KingdomTotalGames = games });
        // A null row skips the write, so the key is truly absent. That differs from a stored 0:
        // absent opens the help and becomes 1, while 0 opens it and stays 0.
        if (key is { } stored)
            Host.Settings.SetInt(PanelPopupKingdom.KeyKingdomTutorialExposed, stored);

        OpenPopup();

        Assert.Equal(opened, Manager.OpenPopups.Contains(TemplateManager.panelPopupInfo));
        // HasKey is asked first so that an absent key compares as null and not as some number. The
        // last row relies on this: after four games the popup must not create the key.
        Assert.Equal(after, Host.Settings.HasKey(PanelPopupKingdom.KeyKingdomTutorialExposed) ? Host.Settings.GetInt(PanelPopupKingdom.KeyKingdomTutorialExposed) : null);
    }

    // history entries (season:division) | header
    [Theory]
    [InlineData("5:3,6:2", "Season 6")]
    [InlineData("5:3", "Season 0")]
    public void Popup_Header_InTheRewardPeriodWithoutParticipation_FromTheHistory(string entries, string header)
    {
        KingdomFixture.Season(ERankingSeasonState.GetReward, -48, -2);
        // The previous division is 2. The entry "6:2" carries that division and the header reads
        // season 6; with only "5:3" no entry matches it and the header falls to season 0. No
        // participation is stored, so the season number cannot come from there.
        Kingdom.OnNotifyKingdomPrevSeasonHistoryInfo(new GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo
        {
            KingdomTotalGames = 3,
            PrevKingdomDivisionID = 2,
            KingdomPrevSeasonHistoryInfos = [.. entries.Split(',').Select(e => e.Split(':')).Select(p => new CKingdomPrevSeasonHistoryInfo { SeasonNum = int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), DivisionID = int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture) })],
        });

        OpenPopup();

        Assert.Equal(header, Popup.labelSeasonNum!.Text);
        Assert.Contains("Pass rewards expire in", Popup.labelSeasonLeftTime!.Text, StringComparison.Ordinal);
    }

    // division after the promotion (4 rows) | life division raised | gift | notice
    [Theory]
    [InlineData(4, true, 2, Notice.Promoted_LifeGift)]
    [InlineData(4, false, 2, Notice.Promoted_MAX)]
    [InlineData(3, true, 0, Notice.Promoted)]
    [InlineData(2, false, 0, Notice.Promoted)]
    public void Popup_PromotionNotice_LifeGiftFirst_ThenTheTop_BothFlagsCleared(int division, bool lifeRaised, byte gift, Notice notice)
    {
        // The life gift notice needs both the raised flag and a gift above zero. Division 4 with a
        // gift of 2 but no flag gives the top division notice, and division 3 with the flag but a
        // gift of 0 gives the plain one.
        KingdomFixture.Divisions(4, gift: gift);
        KingdomFixture.Season(ERankingSeasonState.Running);
        // Joining division 1 and then the target is what makes the manager see a promotion, since
        // nothing else here sets IsDivisionPromoted. The life flag is assigned after both joins so
        // that the row's value is the one that counts.
        KingdomFixture.Joined(1);
        KingdomFixture.Joined(division);
        Kingdom.IsLifeDivisionPromoted = lifeRaised;
        Host.Settings.SetInt(PanelPopupKingdom.KeyKingdomTutorialExposed, 1);

        OpenPopup();

        Assert.Equal(notice, TemplateManager.panelPopupKingdomNotice!.Type);
        Assert.True(TemplateManager.panelPopupKingdomNotice.IsActive);
        // Opening uses up both flags, whichever notice was chosen. In the first row the life gift
        // wins, and the ordinary promotion flag must still be cleared with it.
        Assert.False(Kingdom.IsDivisionPromoted || Kingdom.IsLifeDivisionPromoted);
    }

    [Theory]
    [InlineData("101,102", new[] { 102 }, 102)]
    [InlineData("101,102", new[] { 103 }, 0)]
    public void Popup_OfferButton_TheFirstConfiguredIdWithAShowableOffer_ElseThePopupStays(string configured, int[] showable, int opened)
    {
        KingdomFixture.Config(("KingdomOffer_ProductID", configured));
        // A showable offer takes two things, a table row of the kingdom type and an offer info for
        // the same id. Both are made from the same list, so 101 in the first row is configured but
        // has neither, and the button passes on to 102.
        Assert.True(CReferenceManager.Instance.RegistRefShopOffer([.. showable.Select(id =>
        {
            var row = Shop.OfferRows.Row(id, tabID: 40);
            row.offerType = (int)EOfferType.Kingdom;
            return (object)row;
        })]));
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(1);
        Kingdom.SetKingdomOfferInfo([.. showable.Select(id => new CKingdomOfferInfo { ProductID = id })]);
        Host.Settings.SetInt(PanelPopupKingdom.KeyKingdomTutorialExposed, 1);
        OpenPopup();

        Popup.OnClickFunction(Popup.btnKingdomOffer!);
        Tick(3);

        // The row's id is used only as zero or not zero. A found offer takes the player away from
        // this popup; 0 means nothing matched, as with 103, which has an offer but is not
        // configured.
        Assert.Equal(opened == 0, Popup.IsActive);
    }

    // The kingdom offer named by "KingdomOffer_PopUp_ProductID" on the Offer tab and a kingdom-life product of the
    // KingdomLifePopUp tab, bought once of three today, each in the shop's own slot: picture, name, price and buy button;
    // the life product with its amount, today's count and its renewal countdown. Every word of the popup reads at the
    // type's floor, in either language, inside its box and uncovered (the slots were shrunk to fit three to a row). A
    // test run loads no pictures, so their rules are left out.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void BuyLives_TheKingdomOfferAndTheLifeProduct_FillTheShopsOwnSlots(string language)
    {
        // The screen check measures words against their boxes, so the font and the language are
        // set before any slot is filled.
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        GolfGame.Engine.Localization.LocalizationManager.Of(Host).CurrentLanguage = language;
        KingdomFixture.Config(("KingdomOffer_ProductID", "101"), ("KingdomOffer_PopUp_ProductID", "101"));
        Assert.True(CReferenceManager.Instance.RegistRefShopTab([
            new CRefShopTab { tabID = 40, viewOrder = 1, tabType = (byte)EShopTabType.Offer },
            new CRefShopTab { tabID = 41, viewOrder = 2, tabType = (byte)EShopTabType.KingdomLifePopUp }]));
        var offer = Shop.OfferRows.Row(101, tabID: 40);
        offer.offerType = (int)EOfferType.Kingdom;
        // The amount of 3, the price of 500 and the stock of 3 come back below as the slot's
        // value, price and daily limit. The start lies a day before the server's time, so the
        // product is already on sale.
        var life = Shop.OfferRows.Row(201, tabID: 41, priceType: "1", priceAmount: "500");
        (life.offerType, life.itemType, life.itemAmount, life.PeriodLimitProductStock) = ((int)EOfferType.DailySales, (int)EItemType.KingdomLife, 3, 3);
        (life.activeStart, life.activeDuration) = (Now.AddDays(-1), 60 * 24 * 30);
        Shop.OfferRows.Offers(offer, life);
        // The lists the tables' load derives: the tabs by view order and each tab's offers; this tab ahead of the
        // sample tables' own kingdom-life tab.
        var data = DataManager.Instance;
        data.m_listShopTab.Insert(0, CReferenceManager.Instance.GetRefShopTabs()[41]);
        data.m_dicShopOffers[41] = [life];
        // The two edits above change DataManager's own collections in place. The finally block
        // takes tab 41 out again even when an assertion fails, so the edits do not outlive the
        // test.
        try
        {
            KingdomFixture.Season(ERankingSeasonState.Running);
            KingdomFixture.Joined(1);
            Kingdom.SetKingdomOfferInfo([new CKingdomOfferInfo { ProductID = 101, SeasonNum = 2 }]);
            // One purchase against a stock of 3 gives the "1 of 3" count and keeps the sold-out
            // mark hidden. The renewal three hours ahead is what makes the reset countdown appear.
            GolfGame.Game.Shop.ShopManager.Instance.SetLimitedProductOfferInfos(new GS2CProtocolData.CNotifyLimitedProductOfferInfos
            {
                DeletedProductIDs = [], LimitedProductOfferInfos = [new CLimitedProductOfferInfo { ProductID = 201, PurchaseCnt = 1, NextRenewalTime = Now.AddHours(3) }],
            });
            Host.Settings.SetInt(PanelPopupKingdom.KeyKingdomTutorialExposed, 1);
            OpenPopup();

            Tap(Popup.btnKingdomLifePopup);
            var lives = TemplateManager.panelPopupBuyKingdomLives!;
            Assert.True(lives.IsActive);
            // Inactive slots are skipped because a list may hold more slots than it shows. Cast
            // throws on any other slot type, so this line also proves that the popup uses the
            // shop's slots.
            var offers = lives.m_baseListOffer!.ListSlots.Where(s => s!.SceneObject.ActiveSelf).Cast<GolfGame.Game.Shop.UIShopOfferSlot>().ToList();
            var products = lives.m_baseListKingdomLife!.ListSlots.Where(s => s!.SceneObject.ActiveSelf).Cast<GolfGame.Game.Shop.UIShopKingdomLifeSlot>().ToList();
            var shownOffer = Assert.Single(offers);
            var product = Assert.Single(products);
            Assert.Equal((LocalizeUtility.Localize("Offer_101"), LocalizeUtility.Localize("Offer_201")), (shownOffer.m_labelItemName!.Text, product.m_labelItemName!.Text));
            Assert.True(shownOffer.m_btnBuy!.ActiveInHierarchy);
            // No price was passed for this offer, so 50 is the default of the row helper.
            Assert.Equal("50", shownOffer.m_labelItemPrice!.Text);
            Assert.Equal(("3", "500"), (product.m_labelValue!.Text, product.m_labelItemPrice!.Text));
            Assert.Equal(LocalizeUtility.LocalizeFormat("KingdomLife_Today", 1, 3), product.m_labelTodayCount!.Text);
            Assert.True(product.m_labelResetTime!.SceneObject.ActiveSelf);
            Assert.False(product.m_objSoldOut!.ActiveSelf);
            Tick(2);
            // A finding is kept when the popup appears in its path or in its detail, since a clash
            // between two widgets may name the popup only as the other party.
            var findings = GameScreenCheck.Run(Host, "lives")
                .Where(f => f.Rule is not (GolfGame.Engine.UI.UIScreenRule.MissingSprite or GolfGame.Engine.UI.UIScreenRule.PlaceholderPicture) && (f.Path.Contains("PanelPopupBuyKingdomLives/", StringComparison.Ordinal) || f.Detail.Contains("PanelPopupBuyKingdomLives/", StringComparison.Ordinal)))
                .Select(f => f.ToString()).ToList();
            Assert.True(findings.Count == 0, string.Join("\n", findings));
        }
        finally
        {
            data.m_listShopTab.RemoveAll(t => t.tabID == 41);
            data.m_dicShopOffers.Remove(41);
        }
    }

    // stored lives | full in minutes | count shown | refill text
    [Theory]
    [InlineData(4, -5d, "5", "Full")]
    [InlineData(9, 30d, "9", "Full")]
    [InlineData(2, 45d, "3", "15m 0s")]
    public void Popup_LifeRow_FullWhenTheComputedLivesReachTheMaximum_ElseTheNextLife(int count, double fullIn, string shown, string refill)
    {
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(1);
        // The count shown is worked out from the time to full, not read from the store. With a
        // maximum of 5, 45 minutes to full and the next life in 15 leave a further 30 for one more
        // life: two are missing, so 3 is shown though 2 are stored. A stored 9 is above the
        // maximum and is kept as it is.
        KingdomFixture.Lives(count, fullIn);
        Host.Settings.SetInt(PanelPopupKingdom.KeyKingdomTutorialExposed, 1);

        OpenPopup();

        Assert.Equal((shown, refill), (Popup.labelKingdomLifeCount!.Text, Popup.labelKingdomLifeRefillTime!.Text));
    }

    [Fact]
    public void Ranking_OneRequestPerInterval_OnTheDeviceClock()
    {
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(1);
        var page = Popup.kingdomRank!;
        var device = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // The lambda captures the local variable, so each later assignment to it moves the page's
        // clock. The server clock does not move here, which shows that the interval does not
        // depend on it.
        page.DeviceNow = () => device;
        int Sent() => SentMessages.OfCurrentHost.Count(C2GSProtocol.SearchKingdomSeasonTopRankingRecordReq);

        page.SetData();
        page.SetData();
        // 4.9 minutes after the first request is still too early, and the further 0.2 makes 5.1,
        // which lets the second one out. The limit is therefore pinned between those two.
        device = device.AddMinutes(4.9);
        page.SetData();
        Assert.Equal(1, Sent());
        device = device.AddMinutes(0.2);
        page.SetData();

        Assert.Equal(2, Sent());
    }

    // own rank | rows listed of three stored | pinned row shown
    [Theory]
    [InlineData(3, 3)]
    [InlineData(12, 2)]
    public void Ranking_TheOwnRecordBeyondTheRangeIsLeftOutOfTheList_ButPinned(int ownRank, int listed)
    {
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(4);
        // Rank 12 lies beyond the range of ten, so two of the three records are listed; rank 3
        // lies inside and all three are.
        KingdomFixture.Ranking((9001, 1), (9002, 2), (MyPid, ownRank));
        var page = _OpenRankTab();

        Popup.RefreshKingdomRank();
        Tick(2);

        Assert.Equal(listed, page.exposedRankList.Count);
        Assert.Equal(listed, page.rankSlotList.Count(r => r.SceneObject.ActiveSelf));
        Assert.True(page.objMyRankBase!.ActiveSelf);
        Assert.Equal(ownRank.ToString(System.Globalization.CultureInfo.InvariantCulture), page.myRankScript!.labelRankNumber!.Text);
        // The range filters only what the page lists. The manager's stored records must stay
        // whole, because the pinned row still needs the player's own.
        Assert.Equal(3, Kingdom.SeasonRankingRecordInfos!.RankingRecordInfos!.Count);
    }

    // The ranking tab as a player opens it: the popup on its ranking page, the server's answer already stored.
    private UIKingdomRank _OpenRankTab()
    {
        Host.Settings.SetInt(PanelPopupKingdom.KeyKingdomTutorialExposed, 1);
        // The wanted tab has to be set before PlayPopup, which opens the popup on it.
        Popup.SetForeceOpen(CommonDefine.KingdomTabType.RankTop);
        Manager.PlayPopup(Popup, false, UIPopupLevel.Bottom);
        Tick(3);
        var page = Popup.kingdomRank!;
        Assert.True(page.SceneObject.ActiveInHierarchy);
        return page;
    }

    [Fact]
    public void Ranking_ThirtyRecordsScrollThroughTheFixedPoolOfRows_EachRowBoundToTheRecordAtItsPlace()
    {
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(4);
        // The range is raised from ten to thirty before the page opens; otherwise the list would
        // stop at rank 10 and leave too little to scroll.
        KingdomFixture.Config(("KingdomTopDivisionRankingRange", "30"));
        KingdomFixture.Ranking([.. Enumerable.Range(1, 30).Select(r => (9000L + r, r))]);
        var page = _OpenRankTab();
        Popup.RefreshKingdomRank();
        Tick(2);

        Assert.Equal(30, page.exposedRankList.Count);
        Assert.Equal(KingdomTemplates.RankPoolRows, page.rankSlotList.Count);
        // The pool's order need not follow the ranks once rows are reused, so the labels are
        // sorted first, and as numbers, because as text "10" would come before "2".
        string Shown() => string.Join(",", page.rankSlotList.Where(r => r.SceneObject.ActiveSelf).Select(r => r.labelRankNumber!.Text).OrderBy(t => int.Parse(t, System.Globalization.CultureInfo.InvariantCulture)).Take(3));
        Assert.Equal("1,2,3", Shown());

        // The list scrolled up by twelve rows: the rows that left the top come back bound to later ranks.
        var scroll = page.rankListWrapContent!.ScrollView!;
        // One row height per step with a frame after each, so the wrapping can move rows from the
        // top to the bottom as it would during a drag.
        for (int i = 0; i < 12; i++)
        {
            scroll.MoveRelative(new System.Numerics.Vector3(0f, UIKingdomRankSlotItem.RowHeight, 0f));
            Tick();
        }
        Assert.Equal(KingdomTemplates.RankPoolRows, page.rankSlotList.Count);
        // At the start the pool can show no rank above its own size, so a higher number proves
        // that a row was reused for a later record.
        Assert.Contains(page.rankSlotList, r => r.SceneObject.ActiveSelf && int.Parse(r.labelRankNumber!.Text, System.Globalization.CultureInfo.InvariantCulture) > KingdomTemplates.RankPoolRows);
        Assert.All(page.rankSlotList.Where(r => r.SceneObject.ActiveSelf), r => Assert.Equal(r.infoData!.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture), r.labelRankNumber!.Text));
    }

    // reward item type | view A (picture and amount) | view B (picture only)
    [Theory]
    [InlineData(10, false, true)]
    [InlineData(11, false, true)]
    [InlineData(1, true, false)]
    public void RankingRow_AChestShowsOnlyItsPicture_ACoinItsPictureAndAmount(byte type, bool viewA, bool viewB)
    {
        // The reward band covers ranks 1 to 3. Rank 2 falls inside and gets a reward view; rank 9
        // falls outside.
        Assert.True(CReferenceManager.Instance.RegistRefKingdomTopDivisionRankingReward([new CRefKingdomTopDivisionRankingReward { RankStart = 1, RankEnd = 3, RewardType = type, RewardKey = 1, RewardAmount = 500 }]));
        var row = Popup.kingdomRank!.myRankScript!;

        row.SetData(new CKingdomRecordInfo { PID = 9001, Rank = 2, Nickname = "King", Point = 420 });

        Assert.Equal((viewA, viewB), (row.rewardType_A!.ActiveSelf, row.rewardType_B!.ActiveSelf));
        Assert.Equal(viewA ? "500" : string.Empty, viewA ? row.labelReward_A!.Text : string.Empty);
        // The same row is filled again on purpose: a row without a reward must switch off the view
        // left by the record before it.
        row.SetData(new CKingdomRecordInfo { PID = 9002, Rank = 9 });
        Assert.False(row.rewardType_A.ActiveSelf || row.rewardType_B.ActiveSelf);
    }

    // division (28 rows) | target y, in cells of the grid above 90 (t = n: 90; 1 and 2 low; others centred)
    [Theory]
    [InlineData(28, 0d, 0d)]
    [InlineData(1, 24.5d, 0d)]
    [InlineData(2, 24.5d, 0d)]
    [InlineData(10, 18d, -350d)]
    public void Overview_ShortcutScroll_TopAt90_LowestTwoLow_OthersCentred(int division, double cells, double viewOffset)
    {
        KingdomFixture.Divisions(28);
        var overview = Popup.kingdomPopupRank!;
        // The overview sits under the popup, so both must be active before its rows are laid out.
        // The scroll target depends on that layout, hence the frames before it is asked for.
        Popup.SceneObject.SetActive(true);
        overview.SceneObject.SetActive(true);
        Tick(2);
        Assert.Equal(28, overview.rankSlotList.Count(s => s.SceneObject.ActiveSelf));
        // One row under the other, the highest division first.
        Assert.Equal([0f, -KingdomTemplates.OverviewRowHeight, -2 * KingdomTemplates.OverviewRowHeight], overview.rankSlotList.Take(3).Select(s => s.Transform.LocalPosition.Y));
        float h = KingdomTemplates.OverviewRowHeight;

        overview.MoveShotcutTier(division);

        // Row 0 holds division 28, so 28 - n rows lie above division n. For division 10 that is 90
        // + 18 rows + half a row to reach its middle - 350. Divisions 1 and 2 share one target of
        // 90 + 24.5 rows, and the top one stays at 90. The last argument compares to two decimals.
        Assert.Equal(90f + (cells * h) + viewOffset + (division is 1 or 2 or 28 ? 0 : h / 2), overview.LastShortcutTarget.Y, 2);
        Assert.Equal(28, overview.rankSlotList[0].TierID);
    }

    // The sample kingdom's four divisions fit the overview's list: the scroll to the player's division leaves every
    // row inside the list, and the overview takes every tap while it is open, the popup's X and Divisions button too.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Overview_FewDivisions_EveryRowInItsList_NothingOfThePopupTappableUnderIt(int division)
    {
        KingdomFixture.Divisions(4);
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(division);
        Popup.SceneObject.SetActive(true);
        Tick(2);
        Popup.PlayPopupDivRankInfo();
        // The list that fits is not moved, not even for the frames a spring would take.
        Tick(3);
        // Checked once during the first frames and again after three seconds, so a row pushed out
        // only while the list moves is caught as well as one that ends up outside.
        Assert.Empty(GameScreenCheck.Run(Host, "overview").Where(f => f.Rule == GolfGame.Engine.UI.UIScreenRule.OffClip).Select(f => f.Key));
        TickSeconds(3f);

        var findings = GameScreenCheck.Run(Host, "overview")
            .Where(f => f.Rule is GolfGame.Engine.UI.UIScreenRule.Covered or GolfGame.Engine.UI.UIScreenRule.OffClip)
            .Select(f => f.Key);

        Assert.Empty(findings);
        var camera = TemplateManager.Instance.UI2DCamera!;
        // The X's top edge and the Divisions button's bottom edge, which lie past a frame the size of the list's.
        foreach (var (button, edge) in new[] { (Popup.btnX!, 1f), (Popup.btnDivisions!, -1f) })
        {
            float h = button.GetComponent<GolfGame.Engine.UI.UIWidget>()!.Height;
            // The point lies 4 units inside the button's edge, at h / 2 - 4 above or below its
            // centre, and is then carried through the world to the screen. The hit must belong to
            // the overview itself; hitting nothing also fails.
            var at = camera.WorldToScreenPoint(button.Transform.TransformPoint(new System.Numerics.Vector3(0f, edge * (h / 2f - 4f), 0f)));
            Assert.True(GolfGame.Engine.UI.UIHitTest.Raycast(camera, at, out var hit) && hit.Collider.Transform.IsChildOf(Popup.kingdomPopupRank!.Transform),
                $"{button.Name} takes a tap under the overview");
        }
    }

    // won | games | shown
    [Theory]
    [InlineData(3, 7, "42.9%")]
    [InlineData(0, 0, "0%")]
    [InlineData(5, 5, "100.0%")]
    public void Profile_WinPercentage_OneDecimal_ZeroWithoutGames(int won, int games, string shown) =>
        Assert.Equal(shown, UIObjectProfileKingdom.WinPercentage(won, games));

    [Fact]
    public void Profile_HistoryFigures_DashWithoutDivisionOrRank_OneRowPerSeason()
    {
        var popup = TemplateManager.panelPopupProfile!;
        // Season 1 appears twice, once with division 4 and rank 3 and once with division 2 and no
        // rank. The three entries must give two rows, and the one kept for season 1 is the ranked
        // one, shown as "3rd". Division 0 and a null rank are the cases that print a dash.
        var profile = new CProfileWithMedalInfo { KingdomHighestDivision = 0, KingdomHighestRank = null, KingdomTotalGames = 1200, KingdomGamesWon = 3, KingdomPrevSeasonHistoryInfos = [new() { SeasonNum = 1, DivisionID = 4, Rank = 3 }, new() { SeasonNum = 1, DivisionID = 2 }, new() { SeasonNum = 2, DivisionID = 2 }] };

        popup.profileKingdom!.SetData(profile);
        popup.profileKingdomDivInfo!.SetData(profile);

        string Figure(GolfGame.Game.RefData.CommonDefine.ProfileKingdomHistory type) => popup.profileKingdom.items.Single(i => i.type == type).labelData!.Text;
        Assert.Equal(("-", "-", "1,200", "Best division"), (Figure(GolfGame.Game.RefData.CommonDefine.ProfileKingdomHistory.HighestDivision), Figure(GolfGame.Game.RefData.CommonDefine.ProfileKingdomHistory.HighestRank),
            Figure(GolfGame.Game.RefData.CommonDefine.ProfileKingdomHistory.TotalGames), popup.profileKingdom.items[0].labelTitle!.Text));
        Assert.Equal([1, 2], popup.profileKingdomDivInfo.slotList.Select(s => s.SlotInfo!.SeasonNum));
        Assert.Equal(("Season 1", "3rd"), (popup.profileKingdomDivInfo.slotList[0].labelSeason!.Text, popup.profileKingdomDivInfo.slotList[0].labelRank!.Text));
        // Season 2 has no rank, so its label is hidden rather than left empty or showing a dash.
        Assert.False(popup.profileKingdomDivInfo.slotList[1].labelRank!.SceneObject.ActiveSelf);
    }

    // markers | shown marker for division 10 (level 5); -1: all left as they were
    [Theory]
    [InlineData(5, 4)]
    [InlineData(4, -1)]
    public void Profile_CurrentDivision_OnlyItsLevelMarker_TooFewMarkersLeftAsTheyWere(int markers, int shown)
    {
        KingdomFixture.Divisions(10);
        var widget = TemplateManager.panelPopupProfile!.profileKingdomInfo!;
        // Division 10 is level 5, which is marker index 4. With five markers that one exists; cut
        // to four, the index is past the end, and the widget must neither throw nor change
        // anything.
        widget.spriteKingdomLevel = widget.spriteKingdomLevel.Take(markers).ToArray();
        // All markers start switched on, so the two outcomes can be told apart: one left on means
        // the others were switched off, and all on means none was touched.
        foreach (var marker in widget.spriteKingdomLevel)
            marker!.SetActive(true);

        widget.SetData(10, KingdomManager.GetRefKingdomDivision(10));

        Assert.Equal(Enumerable.Range(0, markers).Select(i => shown < 0 || i == shown), widget.spriteKingdomLevel.Select(m => m!.ActiveSelf));
    }
}
