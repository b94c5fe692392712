/*
 * Calls the attribution manager and reads what reached the recording service through
 * AttributionLog. HostedTest supplies the host, whose ticks move time on and whose settings hold
 * the once-only flags and the stored play time. Tests seed those settings to stand for an earlier
 * run and read them back to see what was saved. Where time or frames matter, the manager is
 * touched first, so that it exists before the host ticks.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Platform;

// The attribution events: once-only flags stored before the send, play time added per check, the "user_id"
// parameter, revenue in dollars and the tutorial and stage events that have a token.
public sealed class AttributionTests : HostedTest
{
    /// <summary>
    /// Differs from the 99 passed to PidRegistered below, so the two sources of "user_id" cannot be
    /// confused.
    /// </summary>
    private const long Pid = 4_711;

    public AttributionTests()
    {
        // The switch is static and one test turns it on, so each test starts by turning it off.
        CommonDefine.IsAdjustSendPIDOnOff = false;
        GolfAccountManager.Instance.m_PID = Pid;
    }

    private static AdjustManager Adjust => AdjustManager.Instance;

    private static RecordingAttribution Service => AttributionLog.Service;

    [Fact]
    public void FirstFrame_StartsTheServiceOnce_InProduction_WithTheBuildsToken_SecretNeverPrinted()
    {
        // Touching the instance creates the manager before the first frame. The second tick and
        // the login then give it chances to start the service again, which Single would catch.
        _ = Adjust;
        Host.Tick(0.02f);
        Host.Tick(0.02f);
        Adjust.Login();

        var start = Assert.Single(Service.Starts);
        var settings = GolfGame.Game.UI.Common.GameServices.Get<AttributionSettings>();
        Assert.Equal((settings.AppToken, true, true), (start.AppToken, start.Production, start.SuppressLog));
        Assert.Equal(settings.Secret, start.Secret);
        // The equality above has shown that the right secret was passed; this checks just its
        // printed text.
        Assert.DoesNotContain("Info", start.Secret.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TwoPauses_TenAndTwentyMinutesAfterStart_StoreTenThenTwentyMinutes()
    {
        _ = Adjust;
        Host.Tick(600f);
        Host.NotifyApplicationPause(true);
        Assert.Equal(600f, Host.Settings.GetFloat(AdjustManager.PlayTimeKey), 1f);
        Host.NotifyApplicationPause(false);

        Host.Tick(600f);
        Host.NotifyApplicationPause(true);

        // The time since the last check is added, not the whole time since start-up again (which would give 30).
        Assert.Equal(1200f, Host.Settings.GetFloat(AdjustManager.PlayTimeKey), 1f);
        // 1,200 seconds is well short of the 7,200 of the two-hour event, so nothing is sent.
        Assert.Empty(Service.Events);
    }

    [Theory]
    // stored seconds before | seconds played | two-hour events | five-hour events
    [InlineData(0f, 7_199f, 0, 0)]
    [InlineData(7_000f, 200f, 1, 0)]
    [InlineData(17_000f, 1_000f, 1, 1)]
    public void PlayTime_ReachingTwoAndFiveHours_SendsEachOnce(float stored, float played, int two, int five)
    {
        // Seeded before the manager is touched, so it counts as time from an earlier run. 7,000 +
        // 200 reaches two hours exactly, and 17,000 + 1,000 reaches five; 7,199 is one second
        // short. The last row sends both events, because the two-hour flag was not yet set.
        Host.Settings.SetFloat(AdjustManager.PlayTimeKey, stored);
        _ = Adjust;
        Host.Tick(played);
        Host.Quit();
        // A further check after the quit must not send an event again, nor add time that would
        // change the counts.
        Adjust.PlayTimeCheck();

        Assert.Equal(two, AttributionLog.Count(AdjustManager.PlayTimeTwoHoursKey));
        Assert.Equal(five, AttributionLog.Count(AdjustManager.PlayTimeFiveHoursKey));
    }

    [Fact]
    public void PlayTime_BothFlagsSet_StoresNothingMore()
    {
        // The flag is stored under the same key as the event's name, so setting it here means
        // "already sent".
        Host.Settings.SetInt(AdjustManager.PlayTimeTwoHoursKey, 1);
        Host.Settings.SetInt(AdjustManager.PlayTimeFiveHoursKey, 1);
        Host.Settings.SetFloat(AdjustManager.PlayTimeKey, 100f);
        _ = Adjust;
        Host.Tick(600f);
        Host.NotifyApplicationPause(true);

        // Compared without a tolerance: if time were still added, the value would be near 700.
        Assert.Equal(100f, Host.Settings.GetFloat(AdjustManager.PlayTimeKey));
        Assert.Empty(Service.Events);
    }

    [Fact]
    public void VisitCount_TheThirdConnectionSendsTheVisitOnce_LaterOnesNothing()
    {
        foreach (int count in new[] { 1, 2, 3, 4, 5 })
            Adjust.VisitCount(count);

        // Single covers all five calls together. That a count of 3 sends by itself is seen in the
        // "user_id" test below.
        var visit = Assert.Single(AttributionLog.Of(AdjustManager.GameConnectCountKey));
        Assert.Empty(visit.CallbackParameters);
        Assert.Equal(1, Host.Settings.GetInt(AdjustManager.GameConnectCountKey));
    }

    // amount in cents | revenue in dollars
    [Theory]
    [InlineData(499, 4.99)]
    [InlineData(99, 0.99)]
    [InlineData(0, 0.0)]
    public void Revenue_ReportsDollars(int cents, double dollars)
    {
        // Cents are divided by 100, so 499 becomes 4.99. An amount of 0 is still reported as an
        // event.
        Adjust.Revenue(cents);

        var e = Assert.Single(AttributionLog.Of(AdjustManager.RevenueEvent));
        Assert.Equal((dollars, "USD"), (e.Revenue!.Value, e.Currency));
    }

    // stage | stage with an event
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(-3, false)]
    public void UnlockStage_OnlyStagesTwoToSix_Once(int stage, bool sent)
    {
        Adjust.UnlockStage(stage);
        // The repeated call must add nothing, as the stage's own flag is set by then.
        Adjust.UnlockStage(stage);

        // Counts events of every name, so a stage outside 2 to 6 may not cause any other event
        // either.
        Assert.Equal(sent ? 1 : 0, Service.Events.Count);
        if (sent)
            Assert.Equal(1, Host.Settings.GetInt(AdjustManager.StageUnlockKey(stage)));
    }

    // The switch adds the player id to the events that name it; the registration always carries the reply's id.
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "4711")]
    public void UserId_OnlyWithTheSwitch_TheRegistrationAlways(bool isSwitched, string? userId)
    {
        // Set before the calls, since the id is added when an event is sent.
        CommonDefine.IsAdjustSendPIDOnOff = isSwitched;
        Adjust.Login();
        Adjust.SNSConnect();
        Adjust.VisitCount(3);
        Adjust.PidRegistered(99);

        Assert.Equal(userId, AttributionLog.Of(AdjustManager.LoginEvent).Single().CallbackParameter("user_id"));
        Assert.Equal(userId, AttributionLog.Of(AdjustManager.SnsConnectKey).Single().CallbackParameter("user_id"));
        // The visit event carries no id even when the switch is on.
        Assert.Null(AttributionLog.Of(AdjustManager.GameConnectCountKey).Single().CallbackParameter("user_id"));
        // 99 is the argument and not m_PID, which proves that the id comes from the call.
        Assert.Equal("99", AttributionLog.Of(AdjustManager.PidRegisteredKey).Single().CallbackParameter("user_id"));
    }

    // Each once-only event, called twice, is sent once, its flag stored before the send (read by the service's stand-in
    // as the event arrives); the events without a flag are sent at every call.
    public static TheoryData<string, Action<AdjustManager>, bool> Events => new()
    {
        { AdjustManager.SnsConnectKey, a => a.SNSConnect(), true },
        { AdjustManager.LineSnsConnectKey, a => a.LineSNSConnect(), true },
        { AdjustManager.SetNickNameKey, a => a.SetNickName(), true },
        { AdjustManager.MainAdsClickKey, a => a.MainAdsClick(), true },
        { AdjustManager.OneMoreAdsClickKey, a => a.OneMoreAdsClick(), true },
        { AdjustManager.AdsTimeReductionClickKey, a => a.AdsTimeReductionClick(), true },
        { AdjustManager.VisitShopKey, a => a.VisitShop(), true },
        { AdjustManager.AppleLoginConnectKey, a => a.AppleLoginConnect(), true },
        { AdjustManager.PlayTimeTwoHoursKey, a => a.PlayTimeTwoHours(), true },
        { AdjustManager.PidRegisteredKey, a => a.PidRegistered(1), true },
        { AdjustManager.LoginEvent, a => a.Login(), false },
        { AdjustManager.AppOpenEvent, a => a.AppOpen(), false },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Event_TwoCalls_OnceOnlyOnesSentOnce_FlagStoredFirst(string name, Action<AdjustManager> send, bool isOnceOnly)
    {
        var flags = new List<int>();
        // Runs as each event arrives and notes the stored flag at that moment. A 1 means the flag
        // was written before the send; a 0 would mean that a crash in between could send the event
        // twice.
        var watching = new WatchingAttribution(() => flags.Add(Host.Settings.GetInt(name)));
        // Replaced before the manager is used, so both sends reach the watcher. The events are
        // read from it directly, because AttributionLog.Service casts to RecordingAttribution and
        // would throw here.
        Host.Services.Set(new StartupPlatformServices { Attribution = watching });

        send(Adjust);
        send(Adjust);

        Assert.Equal(isOnceOnly ? 1 : 2, watching.Events.Count(e => e.Token == AttributionLog.Token(name)));
        if (isOnceOnly)
            Assert.Equal([1], flags);
    }

    [Fact]
    public void OnceOnlyFlags_SurviveARestart()
    {
        Adjust.SetNickName();
        // A second host over the same settings folder stands for a restart: the flag can reach it
        // just through what the first host saved.
        var restarted = new EngineHost(new EngineHostOptions { SettingsFolder = SettingsFolder });
        try
        {
            // Activation makes the new host current, so the instance and the services on the next
            // lines are its own.
            restarted.Activate();
            AdjustManager.Instance.SetNickName();
            Assert.Empty(((RecordingAttribution)GolfGame.Game.UI.Common.GameServices.Get<StartupPlatformServices>().Attribution).Events);
        }
        finally
        {
            restarted.Shutdown();
            // Makes the first host current again, so that Service below reads the first run's
            // events and the test's clean-up finds its own host.
            Host.Activate();
        }
        Assert.Single(Service.Events);
    }

    /// <summary>
    /// An attribution service that lets a test look at the state at the very moment an event
    /// arrives; starts and ad revenue are ignored.
    /// </summary>
    private sealed class WatchingAttribution(Action onEvent) : IAttribution
    {
        public List<AttributionEvent> Events { get; } = [];

        public void Start(AttributionConfig config)
        {
        }

        public void TrackEvent(AttributionEvent attributionEvent)
        {
            // Must come before the event is recorded and within the call, so the flag is read
            // while the manager is still sending.
            onEvent();
            Events.Add(attributionEvent);
        }

        public void TrackAdRevenue(string source, double amount, string currency)
        {
        }
    }
}
