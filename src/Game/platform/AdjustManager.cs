using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>
/// Starts the attribution service and reports the player's milestones to it: play time, visits, account links, ad
/// clicks, tutorial progress, shop visits, stage unlocks, logins and revenue. Most are sent once per installation,
/// guarded by a stored flag written before the send.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class AdjustManager : SceneSingleton<AdjustManager>
{
    /// <summary>Hours of play after which the first play-time event is sent.</summary>
    public const int PlayTimeCheck_1 = 2;

    /// <summary>Hours of play after which the second play-time event is sent.</summary>
    public const int PlayTimeCheck_2 = 5;

    /// <summary>The stored play time in seconds.</summary>
    public const string PlayTimeKey = "adjust_playtime";

    public const string PlayTimeTwoHoursKey = "adjust_playtime_two_hours";
    public const string PlayTimeFiveHoursKey = "adjust_playtime_five_hours";
    public const string GameConnectCountKey = "adjust_gameconnectcount";
    public const string SnsConnectKey = "adjust_sns_connect";
    public const string LineSnsConnectKey = "adjust_sns_line_connect";
    public const string SetNickNameKey = "adjust_set_nickname";
    public const string MainAdsClickKey = "adjust_main_ads_click";
    public const string OneMoreAdsClickKey = "adjust_one_more_ads_click";
    public const string AdsTimeReductionClickKey = "adjust_ads_time_reduction_click";
    public const string TutorialCompletedKey = "adjust_tutorial_completed";
    public const string VisitShopKey = "adjust_visit_shop";
    public const string PidRegisteredKey = "adjust_pidRegistered";
    public const string AppleLoginConnectKey = "adjust_appleLoginConnect";

    /// <summary>Names of the events sent at every call (they have no stored flag).</summary>
    public const string RevenueEvent = "revenue", AppOpenEvent = "app_open", LoginEvent = "login";

    /// <summary>The callback parameter carrying the player id.</summary>
    public const string UserIdParameter = "user_id";

    /// <summary>The revenue's currency: the shop's prices are in US cents.</summary>
    public const string RevenueCurrency = "USD";

    // Main tutorial steps that have an event of their own.
    private static readonly HashSet<int> s_StepsWithEvent = [2, 3, 4, 5, 8, 9];

    private double m_lastPlayTimeCheck;
    private bool m_started;

    /// <summary>The stored flag of the unlock of stage <paramref name="stage"/> (2 to 6).</summary>
    public static string StageUnlockKey(int stage) => "adjust_stage_" + stage.ToString(CultureInfo.InvariantCulture) + "_unlock";

    /// <summary>The event name of main tutorial step <paramref name="step"/>.</summary>
    public static string TutorialStepEvent(int step) => "tutorial_step_" + step.ToString(CultureInfo.InvariantCulture);

    private static IAttribution Service => GameServices.Get<StartupPlatformServices>().Attribution;

    private static AttributionSettings Settings => GameServices.Get<AttributionSettings>();

    /// <inheritdoc />
    public override void OnAwake()
    {
        SceneObject.KeepAcrossLoads();
        m_lastPlayTimeCheck = Host.Time.RealTime;
    }

    /// <summary>Starts the service: production, its own log suppressed, signed with the build's secret.</summary>
    protected override void Start() => _EnsureStarted();

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            PlayTimeCheck();
    }

    /// <inheritdoc />
    protected override void OnApplicationQuit() => PlayTimeCheck();

    /// <summary>
    /// Adds the real time since the last check (start-up for the first) to the stored play time and sends the
    /// two- and five-hour events once each when it reaches them.
    /// </summary>
    public void PlayTimeCheck()
    {
        var settings = Host.Settings;
        double now = Host.Time.RealTime;
        double elapsed = Math.Max(0, now - m_lastPlayTimeCheck);
        m_lastPlayTimeCheck = now;
        if (settings.GetInt(PlayTimeTwoHoursKey) != 0 && settings.GetInt(PlayTimeFiveHoursKey) != 0)
            return;
        float total = (float)(settings.GetFloat(PlayTimeKey, 0f) + elapsed);
        settings.SetFloat(PlayTimeKey, total);
        if (settings.GetInt(PlayTimeTwoHoursKey) == 0 && total >= PlayTimeCheck_1 * 3600)
            PlayTimeTwoHours();
        if (total >= PlayTimeCheck_2 * 3600 && settings.GetInt(PlayTimeFiveHoursKey) == 0)
            PlayTimeFiveHours();
        settings.Save();
    }

    public void PlayTimeTwoHours() => _SendOnce(PlayTimeTwoHoursKey, true);

    public void PlayTimeFiveHours() => _SendOnce(PlayTimeFiveHoursKey, true);

    /// <summary>The visit event, once, when the game-connection count just raised is above 2.</summary>
    public void VisitCount(int connectCount)
    {
        if (connectCount > 2)
            _SendOnce(GameConnectCountKey, false);
    }

    public void SNSConnect() => _SendOnce(SnsConnectKey, true);

    public void LineSNSConnect() => _SendOnce(LineSnsConnectKey, false);

    public void SetNickName() => _SendOnce(SetNickNameKey, true);

    public void MainAdsClick() => _SendOnce(MainAdsClickKey, true);

    public void OneMoreAdsClick() => _SendOnce(OneMoreAdsClickKey, true);

    public void AdsTimeReductionClick() => _SendOnce(AdsTimeReductionClickKey, false);

    public void TutorialCompleted() => _SendOnce(TutorialCompletedKey, true);

    public void VisitShop() => _SendOnce(VisitShopKey, true);

    /// <summary>The unlock of stage <paramref name="unlockStage"/>, once; only stages 2 to 6 have an event.</summary>
    public void UnlockStage(int unlockStage)
    {
        if (unlockStage is >= 2 and <= 6)
            _SendOnce(StageUnlockKey(unlockStage), true);
    }

    /// <summary>The player id of a login reply, once per installation, always with its "user_id".</summary>
    public void PidRegistered(long pid)
    {
        if (!_Claim(PidRegisteredKey))
            return;
        var e = _Event(PidRegisteredKey);
        e?.AddCallbackParameter(UserIdParameter, pid.ToString(CultureInfo.InvariantCulture));
        _Send(e);
    }

    public void AppleLoginConnect() => _SendOnce(AppleLoginConnectKey, true);

    /// <summary>A main tutorial step first completed; only steps 2, 3, 4, 5, 8 and 9 have an event.</summary>
    public void CompleteTutorialStep(EFTUEStep step)
    {
        if (s_StepsWithEvent.Contains((int)step))
            _Send(_Event(TutorialStepEvent((int)step)));
    }

    /// <summary>A real-money purchase of <paramref name="amount"/> US cents.</summary>
    public void Revenue(int amount)
    {
        var e = _Event(RevenueEvent);
        if (e is null)
            return;
        e.SetRevenue(amount / 100.0, RevenueCurrency);
        _AddUserId(e);
        _Send(e);
    }

    /// <summary>An app open of a re-targeting campaign's player.</summary>
    public void AppOpen() => _Send(_Event(AppOpenEvent));

    /// <summary>Every login reply.</summary>
    public void Login()
    {
        var e = _Event(LoginEvent);
        if (e is null)
            return;
        _AddUserId(e);
        _Send(e);
    }

    /// <summary>The revenue of one shown ad, to the same service.</summary>
    public void AdRevenue(string source, double amount, string currency)
    {
        _EnsureStarted();
        Service.TrackAdRevenue(source, amount, currency);
    }

    // A once-only event: nothing when its flag is set; else the flag is stored first, then the event is sent.
    private void _SendOnce(string key, bool userIdIfSwitched)
    {
        if (!_Claim(key))
            return;
        var e = _Event(key);
        if (e is not null && userIdIfSwitched)
            _AddUserId(e);
        _Send(e);
    }

    private bool _Claim(string key)
    {
        var settings = Host.Settings;
        if (settings.GetInt(key) != 0)
            return false;
        // Stored before the send; inside a frame the host writes its settings at the frame's end.
        settings.SetInt(key, 1);
        settings.Save();
        return true;
    }

    private static AttributionEvent? _Event(string name) =>
        Settings.TokenOf(name) is { Length: > 0 } token ? new AttributionEvent(token) : null;

    private static void _AddUserId(AttributionEvent e)
    {
        if (CommonDefine.IsAdjustSendPIDOnOff)
            e.AddCallbackParameter(UserIdParameter, GolfAccountManager.Instance.PID.ToString(CultureInfo.InvariantCulture));
    }

    private void _Send(AttributionEvent? e)
    {
        if (e is null)
            return;
        _EnsureStarted();
        Service.TrackEvent(e);
    }

    private void _EnsureStarted()
    {
        if (m_started)
            return;
        m_started = true;
        var settings = Settings;
        Service.Start(new AttributionConfig(settings.AppToken, settings.Secret, Production: true, SuppressLog: true));
    }
}
