/*
 * Drives the ads manager through a scripted ad service, so each test decides how a load, a show or
 * a payment answers. The constructor loads the sample reference data, builds the lobby and
 * installs the script. A test then sets reference values, the account, the phases or the script's
 * answers, asks for an ad and reads the result from m_ads.Shown, m_watched, the popups or the last
 * notice. Much of this state sits in singletons and statics, so it has to be in place before the
 * request is made.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Platform;

// The ads manager over the scripted ads: the PC build's refusal, the consent gate's turns, the early close's notice
// by phase, the server's reward list, the interstitial's daily caps and a late load, and one restore poller.
public sealed class AdsManagerTests : PanelScene
{
    private readonly ScriptedAdsService m_ads;
    /// <summary>
    /// Counts runs of the reward action passed by Watch; it stays 0 when no reward was earned.
    /// </summary>
    private int m_watched;

    public AdsManagerTests()
    {
        SampleRefData.Load();
        LobbyScene.Build(Host);
        Tick();
        // The default script is a show that earns, so tests of failure change ShowAnswer or
        // LoadAnswer before they call Watch.
        m_ads = ScriptedVideo.Install(ScriptedAdShow.Earns);
    }

    private static AdsManager Ads => AdsManager.Instance;

    private static GolfAccountManager Account => GolfAccountManager.Instance;

    private void Watch() => Ads.ShowRewardedVideo(AdsManager.eRewardedPos.Main, () => m_watched++);

    /// <summary>
    /// Writes into the loaded row itself. A name missing from the sample data throws here, so a
    /// misspelt setting cannot let a test pass unnoticed.
    /// </summary>
    private static void Gdpr(string name, string value) => CReferenceManager.Instance.FindRefGDPRConfig(name)!.value = value;

    private static void Config(string name, string value) => CReferenceManager.Instance.FindRefCommonConfig(name)!.value = value;

    // A player of a consent country (the sample's list holds DE) who has not allowed targeted ads.
    private static void ConsentCountryPlayer(bool underSixteen)
    {
        Account.SetCountryCode("DE");
        Account.SetGDPRInfo(new GS2CProtocolData.CNotifyGDPRInfo { AllowTargetedAd = false, IsUnderAge = underSixteen });
        // Counting from zero makes the popup turns predictable: the tests below reason in first,
        // second and third requests.
        Account.TargetAdCount = 0;
        Account.FirstAd = true;
    }

    /// <summary>
    /// Names the popup that is up and closes it, so the next call reports a newly opened one. A
    /// panel that is null or inactive fails the pattern, and null comes back when neither is up.
    /// </summary>
    private static string? Opened()
    {
        if (StartupSignInTemplates.panelPopupGDPRAdReward is { IsActive: true } consent)
        {
            consent.OutNow();
            return "consent";
        }
        if (StartupSignInTemplates.panelPopupGDPRMessageOnly is { IsActive: true } message)
        {
            message.OutNow();
            return "message";
        }
        return null;
    }

    [Fact]
    public void PcBuild_ShowsNothing_AndNeverRunsTheAction()
    {
        Ads.AdsForbidden = true;

        Watch();
        Tick();

        Assert.Empty(m_ads.Shown);
        Assert.Equal(0, m_watched);
    }

    [Fact]
    public void ConsentCountry_RepopupEveryThird_ConsentThenMessageOnlyThenConsent_NoVideo()
    {
        // With a repopup interval of 3, the first request opens the consent as the first ad and
        // the third opens it again. The second is no popup turn, and because "not now" is off it
        // gets the message instead of a video.
        Gdpr("AdRepopupEntryPoint", "3");
        Gdpr("ConsentTargetedVideoAdOfferWallNotNow", "0");
        ConsentCountryPlayer(underSixteen: false);

        var seen = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            Watch();
            Tick();
            seen.Add(Opened());
        }

        Assert.Equal(["consent", "message", "consent"], seen);
        // The turn that showed just the message is counted too, otherwise the third request would
        // not have been turn 3.
        Assert.Equal(3, Account.TargetAdCount);
        Assert.Empty(m_ads.Shown);
    }

    [Fact]
    public void ConsentCountry_NotNowAllowed_PlaysNonPersonalisedOnTurnsThatAreNoPopupTurns()
    {
        Gdpr("AdRepopupEntryPoint", "3");
        Gdpr("ConsentTargetedVideoAdOfferWallNotNow", "1");
        ConsentCountryPlayer(underSixteen: false);
        // Without the first-ad popup, this request is turn 1 of 3 and so no consent turn. With
        // "not now" allowed, the video plays.
        Account.FirstAd = false;

        Watch();
        Tick();

        Assert.Null(Opened());
        Assert.Single(m_ads.Shown);
        Assert.Equal(1, m_watched);
        // The ad request must carry npa=1, the mark for non-personalised ads, since the player has
        // not allowed targeted ones.
        var ad = (AdsServiceBase.StandInAd)Ads.Placement(AdsManager.eRewardedPos.Main)!.Ad!;
        Assert.Equal("1", ad.Extras["npa"]);
    }

    [Fact]
    public void UnderSixteen_WithoutTheirSwitch_NeverPlays_EveryRequestTheMessageOnly()
    {
        Gdpr("TargetAdUnder16", "0");
        // This setting lets the older player above watch a video, so the message here has to come
        // from the age rule.
        Gdpr("ConsentTargetedVideoAdOfferWallNotNow", "1");
        ConsentCountryPlayer(underSixteen: true);

        for (int i = 0; i < 3; i++)
        {
            Watch();
            Tick();
            Assert.Equal("message", Opened());
        }
        Assert.Empty(m_ads.Shown);
    }

    [Theory]
    // phase | the notice after an early close
    [InlineData(CommonDefine.Phase.GolfMain, true)]
    [InlineData(CommonDefine.Phase.Golf, false)]
    public void EarlyClose_NoReward_TheNoticeOnlyInTheLobby(CommonDefine.Phase phase, bool notice)
    {
        // The show opens but closes before the reward is earned, so the action must not run in
        // either phase.
        m_ads.ShowAnswer = ScriptedAdShow.ClosesEarly;
        PhaseManager.Instance.m_currentPhase = phase;

        Watch();
        Tick(2);

        Assert.Equal(0, m_watched);
        // The pattern is false when there is no notice at all, so one comparison covers both the
        // lobby and the course.
        Assert.Equal(notice, (Manager.LastNotice is { } n && (n.Type == NoticeType.VideoRewardError_2)));
    }

    [Fact]
    public void LoadFailure_TheNoticeOfNoVideo_NoAction()
    {
        m_ads.LoadAnswer = ScriptedAdLoad.Fails;

        Watch();
        Tick(2);

        Assert.Equal(0, m_watched);
        Assert.Equal(NoticeType.VideoRewardError_1, Manager.LastNotice!.Type);
        // A failed load must not leave input blocked, or the player would be stuck in the lobby.
        Assert.False(Manager.IsInputDefence);
    }

    [Fact]
    public void PaidEvent_ReportsTheValueInWholeCurrency()
    {
        // The payment arrives in millionths: 2,500,000 / 1,000,000 = 2.5. There is no Tick before
        // the check, so the report has to be made during the request itself.
        m_ads.PaidMicros = 2_500_000;

        Watch();

        Assert.Equal(["admob_sdk:2.5:USD"], AttributionLog.Service.AdRevenues);
    }

    [Theory]
    // the list as (order, rewarded) | the next order | left
    [InlineData(new byte[] { 1, 2, 3 }, new[] { true, false, false }, 2, 2)]
    [InlineData(new byte[] { 1, 2 }, new[] { true, true }, 0, 0)]
    public void RewardList_NextIsTheFirstNotRewarded(byte[] orders, bool[] rewarded, int next, int left)
    {
        // Zip pairs each order with its flag. For orders 1, 2, 3 with just the first rewarded, the
        // next is 2 and two are left; when all are rewarded there is no next entry, which the
        // check reads as 0.
        Ads.SetAdsRewardInfo(DateTime.UtcNow, [.. orders.Zip(rewarded).Select(static p => new CAdsRewardInfo { OrderID = p.First, IsRewarded = p.Second })]);

        Assert.Equal(next, Ads.GetAdsRewardInfo()?.OrderID ?? 0);
        Assert.Equal(left, Ads.LeftAdCount());
    }

    [Fact]
    public void RewardList_None_NoneAndZero()
    {
        // No list has been set in this test, and both queries must cope with that.
        Assert.Null(Ads.GetAdsRewardInfo());
        Assert.Equal(0, Ads.LeftAdCount());
    }

    /// <summary>
    /// Sets the switches, the stage and the phases of a return from the result to the lobby. Call
    /// it before IsMainHomeInterstitial, which decides from this state.
    /// </summary>
    private void InterstitialSwitchedOn()
    {
        Config("Ads_Interstitial_OnOff", "1");
        Config("Ads_Interstitial_OS", "2");
        Config("Ads_Interstitial_PU", "3");
        // Stage 1's row: two a day, no play-count minimums.
        Account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = 1, StageRecordInfos = [] });
        PhaseManager.Instance.m_lastPhase = CommonDefine.Phase.GolfResult;
        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.GolfMain;
    }

    [Fact]
    public void Interstitial_DayCountMaxTwo_ThreeShowInADay_TheFourthCheckFails()
    {
        InterstitialSwitchedOn();

        var checks = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            // The check passes at day counts 0, 1 and 2 and fails at 3, so a maximum of two lets a
            // third ad through. Playing after a passed check is what moves the count on.
            bool due = Ads.IsMainHomeInterstitial();
            checks.Add(due);
            if (due)
                Ads.PlayInterstitial();
        }

        Assert.Equal([true, true, true, false], checks);
        Assert.Equal(3, m_ads.Shown.Count(u => u == AdsManager.DefaultInterstitialUnit));
        Assert.Equal(3, AdsManager.DayCount);
    }

    [Fact]
    public void Interstitial_LoadedAfterTheLobbyWasLeft_NeitherShownNorCounted()
    {
        InterstitialSwitchedOn();
        // Keeps the load pending, so the test can leave the lobby first and answer the load
        // afterwards.
        m_ads.LoadAnswer = ScriptedAdLoad.NeverAnswers;
        // Shows that the ad was due, so the empty list below is owed to the phase change and not
        // to a failed check.
        Assert.True(Ads.IsMainHomeInterstitial());
        Ads.PlayInterstitial();

        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.GolfReady;
        m_ads.AnswerPendingLoads(true);

        Assert.Empty(m_ads.Shown);
        Assert.Equal(0, AdsManager.DayCount);
    }

    [Fact]
    public void RestorePoller_ASecondLoginWhileTheFirstWaits_StopsIt_OnePollerRemains()
    {
        // With an hour between polls, the first thread can end within the 30 second join just if
        // the stop cuts its wait short.
        AdsManager.RestorePollInterval = TimeSpan.FromHours(1);
        try
        {
            Ads.CheckRestoreRewardGift();
            var first = AdsManager.RewardGiftThread!;
            Ads.CheckRestoreRewardGift();
            var second = AdsManager.RewardGiftThread!;

            Assert.NotSame(first, second);
            Assert.True(first.Join(TimeSpan.FromSeconds(30)), "the first poller stopped");
            Assert.True(second.IsAlive);
            // A background thread does not keep the process alive at exit.
            Assert.True(second.IsBackground);
        }
        finally
        {
            // The thread and the interval are static and would outlast this test, so both are put
            // back even when a check fails.
            AdsManager.RewardGiftThreadStop();
            AdsManager.RestorePollInterval = TimeSpan.FromSeconds(30);
        }
    }
}
