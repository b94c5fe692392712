/*
 * Checks the rules by which an account allows the login, home, free-coin and rating popups, asks
 * for advertising consent and unlocks content. Inputs come from three places: settings written
 * directly, configuration tables replaced through DetailFixture.Config, and the clock and answers
 * of the recording services. Several of the questions also write, storing the day or resetting a
 * counter, so the order and number of calls in a test matter. Restart is used where a value has to
 * survive into the next run.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Account2;

public sealed class PopupRuleTests : IDisposable
{
    private readonly DetailFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// Ten o'clock UTC on the given day, so tests vary the date alone.
    /// </summary>
    private static DateTime Utc(int year, int month, int day) => new(year, month, day, 10, 0, 0, DateTimeKind.Utc);

    [Theory]
    // home visits | daily check | stored day check | today | allowed | stored afterwards
    [InlineData(1, false, 0, "2024-04-05", true, 0)]
    [InlineData(2, false, 0, "2024-04-05", false, 0)]
    [InlineData(2, true, 0, "2024-04-05", false, 0)]
    [InlineData(1, true, 0, "2024-04-05", true, 20240405)]
    [InlineData(1, true, 20240405, "2024-04-05", false, 20240405)]
    [InlineData(1, true, 20240405, "2024-04-06", true, 20240406)]
    // The same day number a month later is another day.
    [InlineData(1, true, 20240405, "2024-05-05", true, 20240505)]
    // A day of the month stored by an earlier version is read once and kept whole from then on.
    [InlineData(1, true, 5, "2024-05-05", false, 20240505)]
    [InlineData(1, true, 5, "2024-05-06", true, 20240506)]
    public void IsLoginPopup_VisitsAndDayCheck_DecideOncePerDay(int homeVisits, bool dailyCheck, int stored, string today, bool allowed, int storedAfter)
    {
        // A static switch shared by all accounts, so each row sets it, the rows with false
        // included.
        CommonDefine.IsLoginPopUp1dayCheckEnable = dailyCheck;
        m_Fixture.Settings.SetInt("loginpopupdaycheck", stored);
        // Parsing gives a time without a kind. SpecifyKind stamps it as UTC without shifting it,
        // so the date stays the one in the row.
        m_Fixture.Services.UtcNow = DateTime.SpecifyKind(DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture).AddHours(10), DateTimeKind.Utc);
        m_Fixture.Account.InMainHomeCount = homeVisits;

        // Days are compared as whole numbers: 20240405 against 5 May 2024 differs, so the popup is
        // allowed and 20240505 is stored. A stored 5 matches the 5th by day alone, so the popup is
        // refused, but the full number replaces it.
        Assert.Equal(allowed, m_Fixture.Account.IsLoginPopup());
        Assert.Equal(storedAfter, m_Fixture.Settings.GetInt("loginpopupdaycheck"));
    }

    [Fact]
    public void IsLoginPopup_DailyCheck_ShownOnceOnTheFifthAndAgainOnTheSixth()
    {
        CommonDefine.IsLoginPopUp1dayCheckEnable = true;
        var account = m_Fixture.Account;
        account.InMainHomeCount = 1;

        m_Fixture.Services.UtcNow = Utc(2024, 4, 5);
        Assert.True(account.IsLoginPopup());
        // The answer before this one stored the day, so asking again on the same day is refused.
        Assert.False(account.IsLoginPopup());
        m_Fixture.Services.UtcNow = Utc(2024, 5, 5);
        Assert.True(account.IsLoginPopup());
        m_Fixture.Services.UtcNow = Utc(2024, 5, 6);
        Assert.True(account.IsLoginPopup());
    }

    [Fact]
    public void IsHomePopup_IntervalThree_WaitsForMatchesAndShowsAtMostTwice()
    {
        // Replaces the whole table, so this row is the only shop setting present during the test.
        DetailFixture.Config("RefShopConfig", ("MainPopUpOfferReIntervalPlayCount", "3"));
        var account = m_Fixture.Account;
        // With the login popup already shown, even the first home popup has to wait for the
        // interval. Without this flag, zero matches would be enough, as the row (3, 0, 0) of the
        // next test shows.
        account.IsLoginPopupExposed = true;
        var allowed = new List<bool>();
        for (int matches = 0; matches <= 3; matches++)
        {
            account.HomePopupExposeCounter = matches;
            allowed.Add(account.IsHomePopup());
        }
        Assert.Equal([false, false, false, true], allowed);
        // The wait is over once the popup has been allowed at three matches, and the flag is gone
        // with it.
        Assert.False(account.IsLoginPopupExposed);

        // Shown once: allowed again only after three more matches, and never a third time.
        account.HomePopupCount = 1;
        account.HomePopupExposeCounter = 0;
        Assert.False(account.IsHomePopup());
        account.HomePopupExposeCounter = 3;
        Assert.True(account.IsHomePopup());
        // Two shows are the limit: the counter still stands at 3, which was enough a moment ago,
        // and the answer is now false.
        account.HomePopupCount = 2;
        Assert.False(account.IsHomePopup());
    }

    [Theory]
    // interval | shown this run | matches since | allowed
    [InlineData(-1, 1, 100, false)]
    [InlineData(0, 1, 0, true)]
    [InlineData(3, 0, 0, true)]
    public void IsHomePopup_AfterFirstShow_FollowsTheInterval(int interval, int shown, int matches, bool allowed)
    {
        DetailFixture.Config("RefShopConfig", ("MainPopUpOfferReIntervalPlayCount", interval.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        m_Fixture.Account.HomePopupCount = shown;
        m_Fixture.Account.HomePopupExposeCounter = matches;

        // An interval of -1 forbids a second show even after 100 matches, 0 allows it at once, and
        // a first show needs no matches at all.
        Assert.Equal(allowed, m_Fixture.Account.IsHomePopup());
    }

    [Theory]
    // stored day check | offers to show | allowed | stored afterwards | counter afterwards
    [InlineData(20240405, true, false, 20240405, 7)]
    [InlineData(20240404, true, true, 20240405, 0)]
    [InlineData(20240404, false, true, 20240404, 7)]
    [InlineData(5, true, false, 20240405, 7)]
    public void IsHomePopup_DailyCheck_StoresTheDayOnlyWithOffers(int stored, bool offers, bool allowed, int storedAfter, int counterAfter)
    {
        CommonDefine.IsHomePopUp1dayCheckEnable = true;
        m_Fixture.Settings.SetInt("homepopupdaycheck", stored);
        m_Fixture.Services.HomePopupOffers = offers;
        // Any value other than 0 serves here, so that a reset can be told from a counter left
        // alone.
        m_Fixture.Account.HomePopupExposeCounter = 7;

        // The recorder's clock stands at 5 April 2024. With 20240404 stored and offers to show,
        // the day is taken and the counter reset. Without offers the answer is still true, but
        // nothing is written, so the day is not used up. A stored 5 is refused and rewritten as
        // 20240405.
        Assert.Equal(allowed, m_Fixture.Account.IsHomePopup());
        Assert.Equal(storedAfter, m_Fixture.Settings.GetInt("homepopupdaycheck"));
        Assert.Equal(counterAfter, m_Fixture.Account.HomePopupExposeCounter);
    }

    [Theory]
    // switch | coins | ads left | free coins today | daily limit | allowed | form
    [InlineData("1", 100, 2, 0, 3, true, 0)]
    [InlineData("1", 100, 0, 3, 3, true, 1)]
    [InlineData("1", 100, 0, 4, 3, false, 0)]
    [InlineData("1", 300, 2, 0, 3, false, 0)]
    [InlineData("0", 100, 2, 0, 3, false, 0)]
    [InlineData("2", 100, 2, 0, 3, false, 0)]
    public void IsHomeNoneCoinPopup_CoinsAdsAndFreeCoins_ChooseTheForm(string motivate, long coins, int adsLeft, int freeCoins, int limit, bool allowed, int form)
    {
        // Sample stage 1 offers the popup below 300 coins.
        DetailFixture.Config("RefCommonConfig", ("AdsMotivatePopUp", motivate), ("FreeCoinRewardDayCount", limit.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var account = m_Fixture.Account;
        account.SetCoin(coins);
        account.FreeCoinRewardCount = freeCoins;
        m_Fixture.Services.AdsLeft = adsLeft;

        // The popup needs the switch at exactly "1" and fewer than 300 coins, so 300 itself is
        // refused. Ads left choose form 0; without ads, form 1 is allowed while the free coins are
        // at or below the limit, so 3 of 3 passes and 4 of 3 does not. A refusal leaves the form
        // at 0.
        Assert.Equal(allowed, account.IsHomeNoneCoinPopup(out int type));
        Assert.Equal(form, type);
    }

    [Theory]
    // minutes since it was closed unanswered (none: never) | cool-down minutes | cooling down
    [InlineData(null, 60, false)]
    [InlineData(30, 60, true)]
    [InlineData(90, 60, false)]
    [InlineData(1, 0, false)]
    public void IsReatePopReviewRetry_CoolDown_RunsOnTheDeviceClock(int? minutesAgo, int coolMinutes, bool coolingDown)
    {
        DetailFixture.Config("RefCommonConfig", ("StoreRateReactiveCoolTime", coolMinutes.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var account = m_Fixture.Account;
        // The null row leaves the time unset, which must read as no cool-down.
        if (minutesAgo is { } ago)
            account.RatePopUpReviewRetryTime = m_Fixture.Services.LocalNow.AddMinutes(-ago);

        // Read back by the next run, so the stored form of the time is part of what is tested.
        Assert.Equal(coolingDown, m_Fixture.Restart().IsReatePopReviewRetry);
    }

    [Theory]
    [InlineData("DE,FR", "DE", true)]
    [InlineData("DE,FR", "IT", false)]
    [InlineData("ALL", "IT", true)]
    [InlineData("NONE", "DE", false)]
    [InlineData("", "DE", false)]
    [InlineData("DE,FR", "", false)]
    // Mended: a list with blanks, or a code in another case, still asks for consent.
    [InlineData("DE, FR", "FR", true)]
    [InlineData("DE,FR", "de", true)]
    [InlineData(" de ,fr", "FR ", true)]
    public void GetEnableTargetedAds_CountryList_MatchesTrimmedCodesInAnyCase(string list, string country, bool enabled)
    {
        DetailFixture.Config("RefGDPRConfig", ("GDPRCountry", list));

        // ALL takes in any country, while NONE and an empty list take in none. An empty country
        // code matches nothing in a list of codes.
        Assert.Equal(enabled, m_Fixture.Account.GetEnableTargetedAds(country));
    }

    [Theory]
    // consent applies | allowed by the player | allowed afterwards | stored prompt count afterwards
    [InlineData("DE", true, true, 0)]
    [InlineData("DE", false, false, 5)]
    [InlineData("IT", false, true, 5)]
    public void SetGDPRInfo_Answers_AllowAdsWhereConsentDoesNotApply(string country, bool allowTargeted, bool allowedAfter, int countAfter)
    {
        DetailFixture.Config("RefGDPRConfig", ("GDPRCountry", "DE"));
        var account = m_Fixture.Account;
        account.SetCountryCode(country);
        // A count to start from, so that the reset to 0 on an allowing answer can be seen.
        account.TargetAdCount = 5;

        account.SetGDPRInfo(new GS2CProtocolData.CNotifyGDPRInfo { AllowTargetedAd = allowTargeted });

        Assert.True(account.IsGDPRInfo);
        Assert.Equal(country == "DE", account.IsEnableTargetedAds);
        // The player's answer counts only where consent applies: Italy is not in the list, so ads
        // stay allowed although the notice says false.
        Assert.Equal(allowedAfter, account.IsAllowTargetedAds);
        Assert.Equal(countAfter, account.TargetAdCount);
        // Ads are started once whatever the answer was.
        Assert.Equal(["InitAds"], m_Fixture.Services.Calls);
    }

    [Fact]
    public void UnlockContent_Counts_OnlyRise()
    {
        var account = m_Fixture.Account;

        account.UnlockContent(EUnlockContentType.VictoryChestSlot, 3, false);
        // Lower than the 3 already reached, so it is ignored and causes no second refresh of the
        // chests.
        account.UnlockContent(EUnlockContentType.VictoryChestSlot, 2, false);
        account.UnlockContent(EUnlockContentType.Quest, 0, false);
        account.UnlockContent(EUnlockContentType.Quest, 0, false);
        account.UnlockContent(EUnlockContentType.Stage, 9, false);

        Assert.Equal(3, account.AbleVictoryChestSlot);
        Assert.True(account.IsAbleQuest);
        // The repeated Quest unlock adds no entry, and neither does the Stage unlock.
        Assert.Equal(["VictoryChest", "QuestNoti"], m_Fixture.Services.Calls);
    }

    [Fact]
    public void UnlockContent_SecondClubSlotAtLogin_ReportsTheOpenSlotHintOnce()
    {
        var account = m_Fixture.Account;

        account.UnlockContent(EUnlockContentType.EquipSlot, 2, false);
        account.UnlockContent(EUnlockContentType.EquipSlot, 3, true);
        account.UnlockContent(EUnlockContentType.EquipSlot, 3, true);

        Assert.True(account.IsAbleClubSlot2 && account.IsAbleClubSlot3);
        Assert.Equal(["SubTutorial 104"], m_Fixture.Services.Calls);
        // The recorder hands reported sub-steps back to the account before noting the call, which
        // is how the step comes to read as completed here.
        Assert.Equal(1, account.ValidCompleteSubTutorial(EFTUESubStep.OpenEquipSlot));
    }

    [Fact]
    public void SaveClanEntered_FirstVisitOnly_AndSurvivesARestart()
    {
        Assert.False(m_Fixture.Account.GetClanEntered());
        // The result says whether this was the first visit: true when the mark is newly stored,
        // false when it was already there.
        Assert.True(m_Fixture.Account.SaveClanEntered());
        Assert.False(m_Fixture.Account.SaveClanEntered());
        Assert.True(m_Fixture.Restart().GetClanEntered());
    }

    [Fact]
    public void FirstAd_IsStoredInverted()
    {
        Assert.True(m_Fixture.Account.FirstAd);
        m_Fixture.Account.FirstAd = false;
        // Stored as 1 when the first ad is over, so a folder with nothing stored yet still reads
        // as true.
        Assert.Equal(1, m_Fixture.Settings.GetInt("gdpr_first_ad"));
        Assert.False(m_Fixture.Restart().FirstAd);
    }
}
